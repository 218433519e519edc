using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the scenario windows tell the player when the server refuses a stage, an exploration or a quest.</summary>
internal static class ScenarioRefusals
{
    /// <summary>The chapters, the cleared stages and the explorations listed; only a wrong pilot is told.</summary>
    public static readonly Refusals Lists = Refused.Character;

    /// <summary>A stage's start. A full inventory offers the equipment window instead.</summary>
    public static readonly Refusals Start =
        Refused.Character
        + Refused.FullWallet
        + Refusals.Of(
            FAIL_BYTOOLSETTING_SCENARIO,
            NONE_SCENARIO,
            NOT_CLEAR_PREVSCENARIO,
            LIMIT_LEVEL_SCENARIO,
            LIMIT_CLEARSTAGE_SCENARIO,
            LACK_MATERIAL
        );

    /// <summary>A drone sent exploring a chapter. A drone the account lacks is told in words of its own, as a notice.</summary>
    public static readonly Refusals Explore =
        Refused.Character
        + Refusals.None.Explain(NONE_DRONEINFO, Text.ExploringDroneNotFound)
        + Refusals.Of(
            NOT_OPENCHAPTER,
            NONE_CHAPTERINFO,
            NOT_CLEAR_CHAPTER,
            ALREADY_START_CHAPTER,
            ALREADY_SEARCHING_DRONE,
            WAITTING_DRONE
        );

    /// <summary>An exploration finished at once for minerals.</summary>
    public static readonly Refusals FinishNow =
        Refused.Character + Refusals.Of(NOT_SEARCHING_CHAPTER, ALREADY_COMPLETE_CHAPTER, LACK_CASH);

    /// <summary>A finished exploration collected. A full inventory offers the equipment window instead.</summary>
    public static readonly Refusals Collect =
        Refused.Character + Refused.FullWallet + Refusals.Of(NONE_CHAPTERINFO, NOT_COMPLETE_SEARCH);
}
