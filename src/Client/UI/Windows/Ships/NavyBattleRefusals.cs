using static Ironlark.Protocol.HttpRequest.CommandType;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the fleet battles tell the player when the server refuses a raid, a revenge or a start.</summary>
internal static class NavyBattleRefusals
{
    /// <summary>
    /// The opponent's drones, asked ship by ship after a ready: a missing raider, a revenge taken or nothing to take
    /// back, on a raid as on a revenge.
    /// </summary>
    private static readonly Refusals EnemyDrones = Refusals.Of(
        EMPTY_USER_INDEFENCELIST,
        ALREADY_SHIPREVENGE,
        EMPTY_SHIPITEM
    );

    /// <summary>
    /// A raid on a player of the raid list, and the drones of her fleet. Each request words its own codes; the other's
    /// take the general popup.
    /// </summary>
    public static readonly Refusals Raid =
        Refusals.Of(EMPTY_USER_INATTACKLIST, ALREADY_SHIPATTACK, REARRANGE_STATE_SHIP).For(ShipAttackReady)
        + EnemyDrones.For(ShipEnemyDrone);

    /// <summary>A revenge on a player of the revenge list, and the drones of her fleet, which word the same codes.</summary>
    public static readonly Refusals Revenge = EnemyDrones.For(ShipDefenceReady, ShipEnemyDrone);

    /// <summary>The start of a battle from the target screen, raid and revenge alike.</summary>
    public static readonly Refusals Start = Refusals.Of(
        NOT_ATTACKSLOT_SHIP,
        EMPTY_SHIP_INPOSITIONTYPE,
        DISABLE_ATTACKSTATE_SHIPSLOT,
        NOT_STANDBY_STATE_ATTACK_DRONE
    );

    /// <summary>The opponent's profile, opened from the list.</summary>
    public static readonly Refusals Profile = Refused.Character;
}
