using static Ironlark.Protocol.HttpRequest.CommandType;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// What the scenario windows tell the player when the server refuses a stage, an exploration or a quest. Where a
/// chain sends a list after a start or a finish, each request tells only its own codes: a code that the start words,
/// answered to the list, would tell the player of a refusal that nobody made.
/// </summary>
internal static class ScenarioRefusals
{
    /// <summary>The quests' lists of missions; only a wrong pilot is told.</summary>
    public static readonly Refusals Lists = Refused.Character;

    /// <summary>
    /// The explorations, the cleared stages and the resting drones listed; only a wrong pilot is told. The chapters,
    /// which the page lists itself when it opens with none known, tell no code of their own.
    /// </summary>
    public static readonly Refusals ChapterLists = Refused.Character.OnlyFor(
        PlayChapterList,
        PlayScenarioList,
        PlayChapterDrone
    );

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

    /// <summary>
    /// A drone sent exploring a chapter, and the explorations listed after it. A drone the account lacks is told in
    /// words of its own, as a notice.
    /// </summary>
    public static readonly Refusals Explore =
        (
            Refused.Character
            + Refusals.None.Explain(NONE_DRONEINFO, Text.ExploringDroneNotFound)
            + Refusals.Of(
                NOT_OPENCHAPTER,
                NONE_CHAPTERINFO,
                NOT_CLEAR_CHAPTER,
                ALREADY_START_CHAPTER,
                ALREADY_SEARCHING_DRONE,
                WAITTING_DRONE
            )
        ).OnlyFor(PlayChapterStart) + ChapterLists;

    /// <summary>An exploration finished at once for minerals, and the explorations listed after it.</summary>
    public static readonly Refusals FinishNow =
        (Refused.Character + Refusals.Of(NOT_SEARCHING_CHAPTER, ALREADY_COMPLETE_CHAPTER, LACK_CASH)).OnlyFor(
            PlayChapterClear
        ) + ChapterLists;

    /// <summary>A finished exploration collected. A full inventory offers the equipment window instead.</summary>
    public static readonly Refusals Collect =
        Refused.Character + Refused.FullWallet + Refusals.Of(NONE_CHAPTERINFO, NOT_COMPLETE_SEARCH);
}
