using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the player is told when the server refuses the end of a battle, a revive or a field report.</summary>
internal static class PlayRefusals
{
    /// <summary>A won episode's end, played once or in a series.</summary>
    public static readonly Refusals EpisodeEnd = Refusals.Of(NONE_START_EPISODE, STAR_COUNT_ERROR_EPISODE);

    /// <summary>A revive in an episode.</summary>
    public static readonly Refusals EpisodeContinue = Refusals
        .Of(LACK_CASH)
        .Explain(NONE_FAIL_EPISODE, Text.ReviveRefused, Text.Error);

    /// <summary>A supernova's end, told in the words of an episode's.</summary>
    public static readonly Refusals NovaEnd = EpisodeEnd;

    /// <summary>A revive in a supernova, told in the words of an episode's.</summary>
    public static readonly Refusals NovaContinue = EpisodeContinue;

    public static readonly Refusals SupplyEnd = Refusals.Of(NOT_START_SUPPLYSTAGE);

    public static readonly Refusals OutpostEnd = Refusals.Of(NOT_START_OUTPOST);

    public static readonly Refusals ScenarioEnd = Refusals.Of(NOT_START_SCENARIO);

    public static readonly Refusals FleetBattleEnd = Refusals.Of(NEVER_STARTED_SHIP_ATTACK);

    /// <summary>An arena match's end; a revenge tells of its rival in its own words.</summary>
    public static readonly Refusals ArenaEnd = Refused.Character + Refusals.Of(EMPTY_PVPINFO, NOT_START_PVP);

    public static readonly Refusals RevengeEnd = ArenaEnd.Explain(EMPTY_PVPINFO, Text.RevengeRivalGone, Text.Error);

    public static readonly Refusals DuelEnd = Refusals.Of(NEVER_STARTED_PVPVS1);

    public static readonly Refusals ClanBattleEnd = Refusals.Of(NOT_START_CLANPVP);

    public static readonly Refusals ClanMatchList = Refusals.Of(NONE_CLAN_REGISTER);

    /// <summary>A report of the monsters killed for a mission.</summary>
    public static readonly Refusals MonsterMission = MissionRefusals.Report;
}
