using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public delegate void Callback_DeleteShip();

    /// <summary>A ship on its way out of its position, and the drones still aboard.</summary>
    public sealed class SendShipData
    {
        public List<int> m_DroneIDList = [];
        public string m_ShipIndex = "";
        public int m_ShipPositionSlot;
        public ShipPositionType m_ShipPositionType = ShipPositionType.UnEquip;
    }

    public static SendShipData? m_DeleteShipData;
    public static Callback_DeleteShip? ms_Callback_DeleteShip;

    /// <summary>Takes a ship's drones off one by one, then the ship out of its position, then calls back.</summary>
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
            ms_Callback_DeleteShip = aCallback_DeleteShip;
            m_DeleteShipData = new()
            {
                m_ShipIndex = aShipIdx,
                m_ShipPositionType = position,
                m_ShipPositionSlot = place.position_slot,
                m_DroneIDList = aboard.ConvertAll(drone => drone.drone_id),
            };
            DeleteDrone();
        }
    }

    /// <summary>Sends the next step of the release.</summary>
    public static void DeleteDrone()
    {
        if (m_DeleteShipData is not { } release)
            return;
        if (release.m_DroneIDList is [var droneID, ..])
        {
            var reply = Reply
                .Locked<ShipPropertyDroneRelease>(_ => OnDroneReleased(release))
                .Explain(ShipRefusals.DroneRelease);
            HttpNetwork.Instance.Send_ShipPropertyDroneRelease(ms_LastSelect_CharacterID, droneID, reply);
        }
        else
        {
            var reply = Reply.Locked<ShipPlaceRelease>(_ => OnShipReleased(release)).Explain(ShipRefusals.PlaceRelease);
            HttpNetwork.Instance.Send_ShipPlaceRelease(
                ms_LastSelect_CharacterID,
                (int)release.m_ShipPositionType,
                release.m_ShipPositionSlot,
                reply
            );
        }
    }

    private static void OnShipReleased(SendShipData aRelease)
    {
        ms_ShipListPosition.RemoveFirst(place => place.ship_idx == aRelease.m_ShipIndex);
        // Cleared before the caller hears of it, so that a release which the caller starts from there keeps its own.
        m_DeleteShipData = null;
        ms_Callback_DeleteShip?.Invoke();
    }

    private static void OnDroneReleased(SendShipData aRelease)
    {
        StoreShipPropertyDroneRelease(aRelease.m_ShipPositionType, aRelease.m_DroneIDList[0]);
        aRelease.m_DroneIDList.RemoveAt(0);
        DeleteDrone();
    }
}
