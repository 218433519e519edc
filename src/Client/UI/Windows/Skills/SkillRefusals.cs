using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the skill window tells the player when the server refuses one of its requests.</summary>
internal static class SkillRefusals
{
    /// <summary>Any skill request: the pilot, the skill and the set-up that it names.</summary>
    public static readonly Refusals Any = Refused.Character + Refusals.Of(ERROR_SKILLID, ERROR_SKILLPLAYTYPE);

    public static readonly Refusals LevelUp = Refusals.Of(
        IMPOSSIBLE_SKILL_LEVELUP,
        LIMITLEVEL_SKILL_OPEN,
        MAXIMUM_SKILLLEVEL,
        LACK_SKILLPOINT
    );

    /// <summary>Fitting a module into a tab's slot.</summary>
    public static readonly Refusals Fit = Refusals.Of(ERROR_SKILLTAB_INDEX, ERROR_SKILLSLOTID);

    public static readonly Refusals Reset = Refusals.Of(NONE_INIT_SKILL, LACK_CASH);

    /// <summary>A module taken out of a tab's slot.</summary>
    public static readonly Refusals Release = Refusals.Of(ERROR_SKILLTAB_INDEX);

    /// <summary>A main skill changed in the skill change popup; the learned skills are read again after.</summary>
    public static readonly Refusals Change =
        Refused.Character + Refusals.Of(ERROR_SKILLSLOT, ERROR_SKILLID, ERROR_SKILLTYPE, ERROR_SKILLPLAYTYPE);
}
