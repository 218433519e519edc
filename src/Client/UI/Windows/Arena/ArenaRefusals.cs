using static Ironlark.Protocol.HttpRequest.CommandType;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// What the drone arena's and the clan arena's requests say when the server refuses them. Each request answers the
/// codes it knows; the rest, and a code that only another request of the same chain knows, take the general popup.
/// </summary>
public static class ArenaRefusals
{
    private static readonly Refusals NoRecord = Refusals.Of(EMPTY_PVPINFO);

    private static readonly Refusals NoRanking = Refusals.None.Titled(EMPTY_PVPRANKINGINFO, Text.Error);

    private static readonly Refusals OpponentGone = Refusals.None.Titled(NONE_ENEMY_CHARACTER, Text.Error);

    private static readonly Refusals NotReadied = Refusals.None.Titled(NOT_READY_PVP, Text.Notice);

    /// <summary>
    /// The page's chain, its hourly refresh and its ranking pages. A player without a record or a ranking still gets
    /// the lists: only the season reward list tells her so, and the defence positions leave every code to the
    /// general popup.
    /// </summary>
    public static readonly Refusals Page =
        Refused.Character.For(PvpRewardList, PvpInfo, PvpList, PvpInfoEnemy, PvpHistory, PvpRankAll, PvpRankLeague)
        + (NoRecord + NoRanking).For(PvpRewardList);

    /// <summary>The paid refresh of the opponents, and the defences of the new ones.</summary>
    public static readonly Refusals Refresh =
        Refused.Character
        + Refusals
            .Of(LACK_CASH)
            .Explain(EMPTY_PVPINFO, Text.ArenaRefreshNoRecord)
            .Explain(NOT_SETTING_DRONEDEFPOSITION, Text.ArenaRefreshNeedsDefence)
            .Explain(NOT_CLEAR_LIMITSTAGE, Text.ArenaRefreshNotOpen)
            .For(PvpListRefresh);

    public static readonly Refusals SeasonReward = Refused.Character.Titled(NONE_PVP_REWARDINFO, Text.Error);

    /// <summary>An opponent chosen from the list.</summary>
    public static readonly Refusals Ready =
        Refused.Character
        + NoRecord
        + NoRanking
        + OpponentGone
        + Refusals.Of(SAME_MY_CHARACTER, ALREADY_PVP_VICTORY, NOT_SETTING_DRONEDEFPOSITION, NOT_CLEAR_LIMITSTAGE);

    public static readonly Refusals RevengeReady = Refused
        .Character.Explain(EMPTY_PVPRANKINGINFO, Text.ArenaRevengeNoRanking)
        .Explain(NONE_ENEMY_CHARACTER, Text.ArenaRevengeGone)
        .Explain(ALREADY_PVP_VICTORY)
        .Explain(NOT_CLEAR_LIMITSTAGE);

    /// <summary>The battle against the opponent readied; a season that turned meanwhile is the window's to answer.</summary>
    public static readonly Refusals Start =
        Refused.Character
        + OpponentGone
        + NotReadied
        + Refusals
            .None.Explain(EMPTY_PVPINFO, Text.ArenaStartNoRecord)
            .Explain(SAME_MY_CHARACTER)
            .Titled(DIFFERENT_ENEMY_READYINFO, Text.Notice)
            .Explain(START_IMPOSSIBLE_TOOLOPTION, Text.BattleStartClosed, Text.Error)
            .Explain(START_IMPOSSIBLE_RANKING_CALCUL)
            .Explain(LACK_PVPBATTERY);

    /// <summary>A revenge is started against the attacker whom the log names.</summary>
    public static readonly Refusals RevengeStart =
        Refused.Character + NoRecord + OpponentGone + NotReadied + Refusals.Of(LACK_PVPBATTERY);

    /// <summary>Another player's drone builds: only a wrong pilot is told in words of its own.</summary>
    public static readonly Refusals Drones = Refused.Character;

    /// <summary>
    /// The clan arena's page: a player without a clan is told so by its standing, its matches and its rewards; the
    /// defence, the rankings, the log and the contributions leave every code to the general popup.
    /// </summary>
    public static readonly Refusals ClanPage = Refusals
        .Of(NONE_CLAN_REGISTER)
        .For(ClanBattleInfo, ClanBattleMatchList, ClanBattleRewardList, ClanBattleRewardDaily, ClanBattleRewardMonthly);

    /// <summary>The day's award, then the season's, each with the refusals of its own claim.</summary>
    public static readonly Refusals ClanAwards =
        ClanPage
        + Refusals
            .Of(NONE_ENTER_CLANPVP, ALREADY_REWARD_CLANPVP_DAILY, NOT_REWARD_CLANPVP_DAILY)
            .For(ClanBattleRewardDaily)
        + Refusals
            .Of(ALREADY_REWARD_CLANPVP_MONTHLY)
            .Titled(NOT_REWARD_CLANPVP_MONTHLY, Text.Error)
            .For(ClanBattleRewardMonthly);

    /// <summary>
    /// A member chosen to attack: the battle closed by the operators or out of the hours, or someone else attacking
    /// her. A target no longer paired is the row's to answer.
    /// </summary>
    public static readonly Refusals ClanReady = Refusals.Of(
        IMPOSSIBLE_START_BYTOOL,
        IMPOSSIBLE_ATK_TIME,
        ATTACKING_ENEMY
    );

    /// <summary>The attack itself, which also counts the player's attacks and her place in the day's battle.</summary>
    public static readonly Refusals ClanAttack = Refusals
        .Of(IMPOSSIBLE_START_BYTOOL, ATTACKING_ENEMY, NONE_MYCLANPVP_INFO, LACK_CLANPVP_COUNT)
        .Titled(IMPOSSIBLE_ATK_TIME, Text.Error);
}
