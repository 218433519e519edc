using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the skill window tells the player when the server refuses one of its requests.</summary>
internal static class SkillRefusals
{
    /// <summary>
    /// Every skill request: a pilot the server does not know. Each request adds only the refusals it can meet; any
    /// other code gets the general error popup.
    /// </summary>
    private static readonly Refusals Any = Refused.Character;

    /// <summary>A level learned for a skill point.</summary>
    public static readonly Refusals LevelUp =
        Any
        + Refusals.Of(
            ERROR_SKILLID,
            IMPOSSIBLE_SKILL_LEVELUP,
            LIMITLEVEL_SKILL_OPEN,
            MAXIMUM_SKILLLEVEL,
            ERROR_SKILLPLAYTYPE,
            LACK_SKILLPOINT
        );

    /// <summary>Fitting a module into a tab's slot.</summary>
    public static readonly Refusals Fit =
        Any + Refusals.Of(ERROR_SKILLTAB_INDEX, ERROR_SKILLSLOTID, ERROR_SKILLPLAYTYPE);

    public static readonly Refusals Reset = Any + Refusals.Of(NONE_INIT_SKILL, LACK_CASH);

    /// <summary>A module taken out of a tab's slot.</summary>
    public static readonly Refusals Release = Any + Refusals.Of(ERROR_SKILLTAB_INDEX, ERROR_SKILLPLAYTYPE);

    /// <summary>A main skill changed in the skill change popup; the learned skills are read again after.</summary>
    public static readonly Refusals Change =
        Refused.Character + Refusals.Of(ERROR_SKILLSLOT, ERROR_SKILLID, ERROR_SKILLTYPE, ERROR_SKILLPLAYTYPE);
}
