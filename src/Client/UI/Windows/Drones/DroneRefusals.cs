using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the drone screens say when the server refuses a growth step.</summary>
public static class DroneRefusals
{
    public static readonly Refusals RankUp =
        Refused.Character
        + Refused.Drone
        + Refusals
            .None.Explain(MAXIMUM_GRADE_DRONE, Text.DroneAtTopGrade)
            .Explain(LACK_DRONE_PIECE, Text.DronePiecesShort)
            .Explain(LACK_GOLD, Text.NotEnoughGold);

    public static readonly Refusals SkillUp =
        Refused.Pilot
        + Refused.Drone
        + Refusals
            .None.Explain(ERROR_SKILLID, Text.DroneSkillUnknown, Text.Error)
            .Explain(ERROR_DRONE_SKILLSOLT, Text.DroneSkillSlotUnknown, Text.Error)
            .Explain(NOT_OPEN_DRONE_SKILL, Text.SkillNotOpen, Text.Error)
            .Explain(MAXIMUM_SKILL_DRONE, Text.SkillIsAtCap, Text.Error)
            .Explain(LACK_GOLD, Text.NotEnoughGold);

    public static readonly Refusals PartUp =
        Refused.Character
        + Refused.Drone
        + Refusals
            .None.Explain(ERROR_DRONEPART_SLOT, Text.DronePartUnknown, Text.Error)
            .Explain(NONE_DRONEPART_INFO, Text.DronePartLevelUnknown, Text.Error)
            .Explain(MAXIMUM_LEVEL_DRONEPART, Text.DronePartAtTop)
            .Explain(LACK_GOLD, Text.NotEnoughGold)
            .Explain(LACK_MATERIAL, Text.NotEnoughMaterials);

    public static readonly Refusals Feed =
        Refused.Character
        + Refused.Drone
        + Refusals.None.Explain(NOT_DRONEMEDIC, Text.NotAMemoryCore).Explain(LACK_MATERIAL, Text.NotEnoughMaterials);

    public static readonly Refusals MissionList = Refused.Character;

    public static readonly Refusals SupplyDrone =
        Refused.Character
        + Refused.Drone
        + Refusals.None.Explain(EQUIPDRONE_INANOTHERSLOT_SUPPLY, Text.DroneInAnotherSlot, Text.Error);
}
