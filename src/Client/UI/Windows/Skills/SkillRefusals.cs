using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the skill window tells the player when the server refuses one of its requests.</summary>
internal static class SkillRefusals
{
    /// <summary>Any skill request: the pilot, the skill and the set-up that it names.</summary>
    public static readonly Refusals Any = Refused
        .Character.Explain(ERROR_SKILLID, Text.SkillUnknown, Text.Error)
        .Explain(ERROR_SKILLPLAYTYPE, Text.SkillSetUnknown, Text.Error);

    public static readonly Refusals LevelUp = Refusals
        .None.Explain(IMPOSSIBLE_SKILL_LEVELUP, Text.SkillCannotLevelUp)
        .Explain(LIMITLEVEL_SKILL_OPEN, Text.SkillNotOpen)
        .Explain(MAXIMUM_SKILLLEVEL, Text.SkillIsAtCap)
        .Explain(LACK_SKILLPOINT, Text.NoSkillPoints);

    /// <summary>Fitting a module into a tab's slot.</summary>
    public static readonly Refusals Fit = Refusals
        .None.Explain(ERROR_SKILLTAB_INDEX, Text.SkillTabUnknown, Text.Error)
        .Explain(ERROR_SKILLSLOTID, Text.SkillModuleUnknown, Text.Error);

    public static readonly Refusals Reset = Refusals
        .None.Explain(NONE_INIT_SKILL, Text.NothingToReset)
        .Explain(LACK_CASH, Text.NotEnoughMinerals);
}
