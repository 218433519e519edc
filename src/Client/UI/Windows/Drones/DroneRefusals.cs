using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the drone screens say when the server refuses a growth step.</summary>
public static class DroneRefusals
{
    public static readonly Refusals RankUp =
        Refused.Character + Refused.Drone + Refusals.Of(MAXIMUM_GRADE_DRONE, LACK_DRONE_PIECE, LACK_GOLD);

    public static readonly Refusals SkillUp =
        Refused.Pilot
        + Refused.Drone
        + Refusals
            .None.Explain(ERROR_SKILLID, Text.DroneSkillUnknown, Text.Error)
            .Explain(ERROR_DRONE_SKILLSOLT)
            .Explain(NOT_OPEN_DRONE_SKILL)
            .Explain(MAXIMUM_SKILL_DRONE)
            .Explain(LACK_GOLD);

    public static readonly Refusals PartUp =
        Refused.Character
        + Refused.Drone
        + Refusals.Of(ERROR_DRONEPART_SLOT, NONE_DRONEPART_INFO, MAXIMUM_LEVEL_DRONEPART, LACK_GOLD, LACK_MATERIAL);

    public static readonly Refusals Feed =
        Refused.Character + Refused.Drone + Refusals.Of(NOT_DRONEMEDIC, LACK_MATERIAL);

    public static readonly Refusals MissionList = Refused.Character;

    /// <summary>A drone bought in the drone shop: the catalogue's purchase with a full equipment bag.</summary>
    public static readonly Refusals ShopBuy = ShopRefusals.Purchase.Explain(MAXIMUM_EQUIPMENT);

    public static readonly Refusals SupplyDrone =
        Refused.Character + Refused.Drone + Refusals.Of(EQUIPDRONE_INANOTHERSLOT_SUPPLY);

    /// <summary>The attackers of a clan battle saved.</summary>
    public static readonly Refusals ClanAttack =
        Refused.Character + Refused.Drone + Refusals.Of(OVERLAP_ATK_DRONE, ERROR_DRONE_SLOT);

    /// <summary>The defenders of a clan battle saved.</summary>
    public static readonly Refusals ClanDefence =
        Refused.Pilot + Refused.Drone + Refusals.Of(NOT_SETTING_TIME, OVERLAP_DEF_DRONE);

    /// <summary>The arena's formation saved.</summary>
    public static readonly Refusals ArenaFormation =
        Refused.Character
        + Refused.Drone
        + Refusals.Of(
            ERROR_PVP_POSITION,
            OVERLAP_DRONE,
            EMPTY_PVPINFO,
            NOT_CLEAR_LIMITSTAGE,
            IMPOSSIBLE_DEF_DRONEPOSITION
        );
}
