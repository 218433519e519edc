using static Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client;

/// <summary>What the player is told when the server refuses a step of the fleet's windows; each chain ends there.</summary>
internal static class ShipRefusals
{
    /// <summary>
    /// A drone that the set-up cannot move, aboard or off; a ship's release words the same code as the crew's.
    /// </summary>
    private static readonly Refusals BusyDrone = Refusals.None.Explain(
        DISABLE_MANIPULATION_DRONE,
        Text.DroneCannotBeMoved,
        Text.Error
    );

    /// <summary>A drone taken off the ship by the set-up, which may be busy elsewhere or already off.</summary>
    public static readonly Refusals DroneRelease = Refusals.Of(EMPTY_DRONESLOT) + BusyDrone;

    /// <summary>
    /// A ship's release as the player state runs it: a drone taken off that is still busy, then the ship taken off
    /// its place when it cannot leave. Each request answers only its own code; every other code, the other one's
    /// included, takes the general popup.
    /// </summary>
    public static readonly Refusals Release =
        Refusals.Of(DISABLE_MANIPULATION_DRONE).For(Command.ShipPropertyDroneRelease)
        + Refusals.Of(DISABLE_RELEASESTATE).For(Command.ShipPlaceRelease);

    /// <summary>The positions, raid lists and revenge list that the fleet home opens with.</summary>
    public static readonly Refusals Opening = Refused.Character;

    /// <summary>A new raid list bought for Minerals.</summary>
    public static readonly Refusals RaidListRedraw = Refusals.Of(LACK_CASH);

    /// <summary>A ship sent out, whose crew must stand by with it.</summary>
    public static readonly Refusals GatheringStart = Refusals.Of(NOT_STANDBY_STATE_GATHER_DRONE, DISABLE_GATHERSTATE);

    /// <summary>The loads of a ship called back.</summary>
    public static readonly Refusals GatheringRefresh = Refusals.Of(DISABLE_RELEASESTATE);

    /// <summary>A ship home with its loads.</summary>
    public static readonly Refusals GatheringReturn = Refusals.Of(NOT_GATHER_STATE_SHIP);

    /// <summary>A ship put on a position by the set-up.</summary>
    public static readonly Refusals PlaceSet = Refusals.Of(
        DISBALE_ALREADYSETTING,
        DISABLE_SETSTATE,
        ALREADYSETTING_ANOTEHRSHIPSLOT,
        LACK_CHARACTERLEVEL
    );

    /// <summary>A ship broken down; a locked or placed one is refused with the same words.</summary>
    public static readonly Refusals Destroy = Refusals
        .Of(DISABLE_LOCK)
        .Explain(DISBALE_ALREADYSETTING, Text.ShipIsLocked, Text.Error);

    /// <summary>Both rank-ups, whose every refusal gets the general popup.</summary>
    public static readonly Refusals RankUp = Refusals.None;

    /// <summary>A drone put aboard by the set-up.</summary>
    public static readonly Refusals DroneSet = Refusals.Of(EQUIPDRONE_INANOTHERSLOT, FULLSLOT_DRONE) + BusyDrone;

    /// <summary>
    /// The set-up's save: each of its three requests answers only its own codes, so a code that another of them words
    /// takes the general popup.
    /// </summary>
    public static readonly Refusals Save =
        PlaceSet.For(Command.ShipPlaceSet)
        + DroneRelease.For(Command.ShipPropertyDroneRelease)
        + DroneSet.For(Command.ShipPropertyDroneSet);

    /// <summary>A purchase in the ship shop, which also names a full equipment bag.</summary>
    public static readonly Refusals Shop = ShopRefusals.Purchase + Refusals.Of(MAXIMUM_EQUIPMENT);
}
