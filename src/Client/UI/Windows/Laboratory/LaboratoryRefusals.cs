using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the laboratory tells the player when the server refuses one of its requests.</summary>
internal static class LaboratoryRefusals
{
    /// <summary>Equipment fed to a research group.</summary>
    public static readonly Refusals Feed =
        Refused.Character
        + Refusals.Of(
            OVER_LABMAT,
            NOT_LABMAT,
            LOCKED_EQUIPMENT,
            MAXLEVEL_LABGROUP,
            NOTEQUAL_MATEQUIPMENT,
            LOCKED_LABGROUP
        );

    /// <summary>A research group's points claimed.</summary>
    public static readonly Refusals Claim = Refused.Character + Refusals.Of(ERROR_GROUPTYPE, LOCKED_LABGROUP);

    /// <summary>A research skill raised.</summary>
    public static readonly Refusals SkillLevelUp =
        Refused.Character + Refusals.Of(MAXLEVEL_LABSKILL, LACK_LABPOINT, LACK_GOLD);
}
