using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the player is told when the server refuses the end of a battle, a revive or a field report.</summary>
internal static class PlayRefusals
{
    /// <summary>An episode's end, won or lost, once or in a repeat.</summary>
    public static readonly Refusals EpisodeEnd = Refusals
        .None.Explain(NONE_START_EPISODE, Text.EpisodeNotStarted, Text.Error)
        .Explain(STAR_COUNT_ERROR_EPISODE, Text.EpisodeStarsRefused, Text.Error);

    /// <summary>A revive in an episode.</summary>
    public static readonly Refusals EpisodeContinue = Refusals
        .None.Explain(LACK_CASH, Text.NotEnoughMinerals)
        .Explain(NONE_FAIL_EPISODE, Text.EpisodeNotStarted);

    public static readonly Refusals NovaEnd = Refusals
        .None.Explain(NONE_START_EPISODE, Text.NovaEndNotStarted, Text.Error)
        .Explain(STAR_COUNT_ERROR_EPISODE, Text.NovaEndRefused, Text.Error);

    public static readonly Refusals NovaContinue = Refusals
        .None.Explain(LACK_CASH, Text.NotEnoughMinerals)
        .Explain(NONE_FAIL_EPISODE, Text.NovaReviveRefused, Text.Error);

    public static readonly Refusals SupplyEnd = AnError(NOT_START_SUPPLYSTAGE, Text.SupplyNotStarted);

    public static readonly Refusals OutpostEnd = AnError(NOT_START_OUTPOST, Text.OutpostNotStarted);

    public static readonly Refusals ScenarioEnd = AnError(NOT_START_SCENARIO, Text.ScenarioNotStarted);

    public static readonly Refusals FleetBattleEnd = AnError(NEVER_STARTED_SHIP_ATTACK, Text.FleetBattleNotStarted);

    /// <summary>An arena match's end; a revenge tells of its rival in its own words.</summary>
    public static readonly Refusals ArenaEnd =
        Refused.Character
        + Refusals
            .None.Explain(EMPTY_PVPINFO, Text.ArenaRivalGone, Text.Error)
            .Explain(NOT_START_PVP, Text.MatchNotStarted, Text.Error);

    public static readonly Refusals RevengeEnd = ArenaEnd.Explain(EMPTY_PVPINFO, Text.RevengeRivalGone, Text.Error);

    public static readonly Refusals DuelEnd = AnError(NEVER_STARTED_PVPVS1, Text.DuelNotStarted);

    public static readonly Refusals ClanBattleEnd = AnError(NOT_START_CLANPVP, Text.MatchNotStarted);

    public static readonly Refusals ClanMatchList = AnError(NONE_CLAN_REGISTER, Text.ClanNotRegistered);

    /// <summary>A report of the monsters killed for a mission.</summary>
    public static readonly Refusals MonsterMission =
        Refused.Character + Refusals.None.Explain(NOT_PROGRESS_MISSION, Text.MissionNotInProgress);

    // Most ends have one refusal of their own, told under the error caption.
    private static Refusals AnError(Protocol.HttpResponse.ResultCodeType aCode, int aText) =>
        Refusals.None.Explain(aCode, aText, Text.Error);
}
