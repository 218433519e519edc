using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public delegate void Callback_DeleteShip();

    /// <summary>
    /// Takes a ship's drones off one by one, then the ship out of its position, then calls back. A refused step ends
    /// the release where it stands, with the drones taken off so far booked.
    /// </summary>
    [TellsThePlayer("a release that cannot start says why here, for every window that starts one")]
    public static void ReleaseShip(string aShipIdx, Callback_DeleteShip aCallback_DeleteShip)
    {
        if (aShipIdx == "")
            Popups.Notice(Text.SelectShipFirst);
        else if (
            (ShipState?)GetShipListDetailByIndex(aShipIdx)?.ship_state is ShipState.GatherMoving or ShipState.Gathering
        )
            Popups.Notice(Text.ShipIsGathering);
        else if (GetShipListPositionByIndex(aShipIdx) is { } place)
        {
            var position = (ShipPositionType)place.position_type;
            var aboard =
                GetShipPropertyDroneList(position)?.GetShipPropertyDroneListByPositionSlot(place.position_slot) ?? [];
            RequestChain
                .Of(ReleaseSteps(aShipIdx, position, place.position_slot, aboard.ConvertAll(drone => drone.drone_id)))
                .Explain(ShipRefusals.Release)
                .LockedAtEveryStep()
                .LiftedByGeneralPopup(HttpRequest.CommandType.ShipPropertyDroneRelease)
                // The lock goes after the caller has heard of the release, unless the caller has put it up again:
                // lifting it then would free the input while the caller's own request is under way.
                .Start(() => aCallback_DeleteShip());
        }
    }

    private static IEnumerable<ChainStep> ReleaseSteps(
        string aShipIdx,
        ShipPositionType aPosition,
        int aSlot,
        List<int> aDroneIDs
    )
    {
        foreach (int droneID in aDroneIDs)
            yield return ChainStep.Ask<ShipPropertyDroneRelease>(
                then => HttpNetwork.Instance.Send_ShipPropertyDroneRelease(ms_LastSelect_CharacterID, droneID, then),
                _ => StoreShipPropertyDroneRelease(aPosition, droneID)
            );
        yield return ChainStep.Ask<ShipPlaceRelease>(
            then => HttpNetwork.Instance.Send_ShipPlaceRelease(ms_LastSelect_CharacterID, (int)aPosition, aSlot, then),
            _ => ms_ShipListPosition.RemoveFirst(place => place.ship_idx == aShipIdx)
        );
    }
}
