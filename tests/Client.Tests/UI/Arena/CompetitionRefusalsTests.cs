using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client.Tests;

/// <summary>
/// Each request of the clan, arena, ranking and duel windows answers the codes it knows, with its own title; a code
/// that only another request of the same chain knows takes the general popup (no answer).
/// </summary>
public sealed class CompetitionRefusalsTests
{
    private static readonly Dictionary<string, Refusals> Sets = new()
    {
        ["clan list"] = ClanRefusals.List,
        ["clan search"] = ClanRefusals.Search,
        ["clan page"] = ClanRefusals.Page,
        ["clan settings"] = ClanRefusals.Settings,
        ["arena page"] = ArenaRefusals.Page,
        ["arena refresh"] = ArenaRefusals.Refresh,
        ["arena season reward"] = ArenaRefusals.SeasonReward,
        ["arena ready"] = ArenaRefusals.Ready,
        ["arena start"] = ArenaRefusals.Start,
        ["arena revenge start"] = ArenaRefusals.RevengeStart,
        ["clan ready"] = ArenaRefusals.ClanReady,
        ["clan arena page"] = ArenaRefusals.ClanPage,
        ["clan awards"] = ArenaRefusals.ClanAwards,
        ["clan attack"] = ArenaRefusals.ClanAttack,
        ["duel betting check"] = DuelRefusals.BettingCheck,
        ["duel betting"] = DuelRefusals.Betting,
        ["duel start"] = DuelRefusals.Start,
        ["duel tool end"] = DuelRefusals.ToolEnd,
        ["arena end"] = PlayRefusals.ArenaEnd,
        ["revenge end"] = PlayRefusals.RevengeEnd,
        ["arena formation"] = DroneRefusals.ArenaFormation,
        ["worship"] = RankRefusals.Worship,
        ["rank pages"] = RankRefusals.Pages,
        ["mark apply"] = ClanRefusals.ApplyMark,
        ["mark purchase"] = ClanRefusals.BuyMark,
        ["clan raid create"] = ClanRaidRefusals.Create,
    };

    private const int Notice = Text.Notice;
    private const int Error = Text.Error;

    [Theory]
    // The clan list's chain: each code belongs to one request.
    [InlineData("clan list", Command.UserInfo, Code.NONE_USERINFO, Error, Text.AccountNotFound)]
    [InlineData("clan list", Command.ClanRegisterList, Code.NONE_USERINFO, 0, 0)]
    [InlineData("clan list", Command.ClanSearchList, Code.ALREADY_CLAN_REGISTER, Notice, Text.ClanAlreadyApplied)]
    [InlineData("clan list", Command.ClanLeavetime, Code.ALREADY_CLAN_REGISTER, 0, 0)]
    [InlineData("clan list", Command.ClanBasic, Code.NONE_CLAN_INFO, Error, Text.ClanGone)]
    [InlineData("clan list", Command.ClanRank, Code.NONE_CLAN_INFO, 0, 0)]
    [InlineData("clan search", Command.ClanSearchName, Code.CLAN_NAME_LENGTH, Notice, Text.ClanNameLength)]
    [InlineData("clan page", Command.ClanBasic, Code.NONE_CLAN_INFO, Error, Text.ClanGone)]
    [InlineData("clan page", Command.ClanMemberRewardList, Code.NONE_CLAN_REGISTER, Error, Text.ClanNotRegistered)]
    // A player outside every clan is told so in the same words wherever she meets it.
    [InlineData("mark apply", Command.ClanManageMark, Code.NONE_CLAN_REGISTER, Error, Text.ClanNotRegistered)]
    [InlineData("mark purchase", Command.ClanMarkBuy, Code.NONE_CLAN_REGISTER, Error, Text.ClanNotRegistered)]
    [InlineData(
        "clan raid create",
        Command.ClanRaidStageCreate,
        Code.NONE_CLAN_REGISTER,
        Error,
        Text.ClanNotRegistered
    )]
    [InlineData("clan page", Command.ClanMembers, Code.NONE_CLAN_INFO, 0, 0)]
    [InlineData("clan page", Command.ClanMembers, Code.NONE_CLAN_REGISTER, 0, 0)]
    [InlineData(
        "clan settings",
        Command.ClanManageType,
        Code.ERROR_CLAN_REGISTER_CONDIOTION,
        Error,
        Text.ClanJoinTypeRefused
    )]
    [InlineData("clan settings", Command.ClanManageNotice, Code.ERROR_CLAN_REGISTER_LEVEL, 0, 0)]
    // The server's refusal of a long notice is not the tab's own check's words.
    [InlineData("clan settings", Command.ClanManageNotice, Code.CLAN_NOTICE_LENGTH, Notice, Text.ClanNoticeLength)]
    [InlineData("clan settings", Command.ClanManageLevel, Code.NONE_POWER, Notice, Text.ClanNoPower)]
    // The arena page: only the reward list tells a missing record or ranking; the positions tell nothing of their own.
    [InlineData("arena page", Command.PvpRewardList, Code.EMPTY_PVPINFO, Error, Text.ArenaNoRecord)]
    [InlineData("arena page", Command.PvpRewardList, Code.EMPTY_PVPRANKINGINFO, Error, Text.ArenaNoRanking)]
    [InlineData("arena page", Command.PvpRankAll, Code.EMPTY_PVPRANKINGINFO, 0, 0)]
    [InlineData("arena page", Command.PvpInfoEnemy, Code.EMPTY_PVPINFO, 0, 0)]
    [InlineData("arena page", Command.PvpRankLeague, Code.ERROR_CHARACTERTYPE, Error, Text.InvalidCharacter)]
    [InlineData("arena page", Command.PvpPositionInfo, Code.ERROR_CHARACTERTYPE, 0, 0)]
    // The paid refresh: its record is told in words other than the reward list's.
    // A season reward the server cannot find is not told as the button's own check that none waits.
    [InlineData(
        "arena season reward",
        Command.PvpRewardRecv,
        Code.NONE_PVP_REWARDINFO,
        Error,
        Text.ArenaSeasonRewardGone
    )]
    [InlineData("arena refresh", Command.PvpListRefresh, Code.EMPTY_PVPINFO, Notice, Text.ArenaRefreshNoRecord)]
    [InlineData("arena refresh", Command.PvpListRefresh, Code.LACK_CASH, Notice, Text.NotEnoughMinerals)]
    [InlineData("arena refresh", Command.PvpInfoEnemy, Code.LACK_CASH, 0, 0)]
    [InlineData("arena refresh", Command.PvpInfoEnemy, Code.ERROR_CHARACTERTYPE, Error, Text.InvalidCharacter)]
    [InlineData("arena ready", Command.PvpReady, Code.EMPTY_PVPINFO, Error, Text.ArenaNoRecord)]
    [InlineData("arena ready", Command.PvpReady, Code.EMPTY_PVPRANKINGINFO, Error, Text.ArenaNoRanking)]
    [InlineData("arena ready", Command.PvpReady, Code.NONE_ENEMY_CHARACTER, Error, Text.ArenaOpponentUnavailable)]
    [InlineData("arena ready", Command.PvpReady, Code.NOT_SETTING_DRONEDEFPOSITION, Notice, Text.ArenaDefenceMissing)]
    [InlineData("arena start", Command.PvpStart, Code.EMPTY_PVPINFO, Notice, Text.ArenaStartNoRecord)]
    [InlineData("arena start", Command.PvpStart, Code.NOT_READY_PVP, Notice, Text.ArenaNotReadied)]
    [InlineData(
        "arena start",
        Command.PvpStart,
        Code.DIFFERENT_ENEMY_READYINFO,
        Notice,
        Text.ArenaOtherOpponentReadied
    )]
    [InlineData("arena start", Command.PvpStart, Code.START_IMPOSSIBLE_TOOLOPTION, Error, Text.BattleStartClosed)]
    [InlineData(
        "arena start",
        Command.PvpStart,
        Code.START_IMPOSSIBLE_RANKING_CALCUL,
        Notice,
        Text.BattlesClosedForRanking
    )]
    [InlineData("arena start", Command.PvpStart, Code.SAME_MY_CHARACTER, Notice, Text.ArenaOwnDefence)]
    [InlineData("arena start", Command.PvpStart, Code.CHANGE_SEASON_DRONEPVP, 0, 0)]
    [InlineData("arena revenge start", Command.PvpRevengeStart, Code.EMPTY_PVPINFO, Error, Text.ArenaNoRecord)]
    // A player without a record is told so in one text wherever she meets it, but at a revenge's end.
    [InlineData("arena end", Command.PvpEnd, Code.EMPTY_PVPINFO, Error, Text.ArenaNoRecord)]
    [InlineData("arena formation", Command.PvpPositionSet, Code.EMPTY_PVPINFO, Error, Text.ArenaNoRecord)]
    [InlineData("revenge end", Command.PvpRevengeEnd, Code.EMPTY_PVPINFO, Error, Text.RevengeRivalGone)]
    [InlineData("arena revenge start", Command.PvpRevengeStart, Code.SAME_MY_CHARACTER, 0, 0)]
    [InlineData("arena revenge start", Command.PvpRevengeStart, Code.DIFFERENT_ENEMY_READYINFO, 0, 0)]
    [InlineData("arena revenge start", Command.PvpRevengeStart, Code.NOT_READY_PVP, Notice, Text.ArenaNotReadied)]
    [InlineData("arena revenge start", Command.PvpRevengeStart, Code.LACK_PVPBATTERY, Notice, Text.ArenaNoTickets)]
    // The clan arena: the opponent list answers nothing of its own; the ready and the start answer their own codes.
    [InlineData("clan arena page", Command.ClanBattleInfo, Code.NONE_CLAN_REGISTER, Error, Text.ClanNotRegistered)]
    [InlineData("clan arena page", Command.ClanBattleRank, Code.NONE_CLAN_REGISTER, 0, 0)]
    // The season's claim answers with the day's words.
    [InlineData(
        "clan awards",
        Command.ClanBattleRewardMonthly,
        Code.NOT_REWARD_CLANPVP_MONTHLY,
        Error,
        Text.ClanArenaNothingToClaim
    )]
    [InlineData(
        "clan awards",
        Command.ClanBattleRewardMonthly,
        Code.ALREADY_REWARD_CLANPVP_MONTHLY,
        Notice,
        Text.RewardAlreadyClaimed
    )]
    [InlineData(
        "clan awards",
        Command.ClanBattleRewardDaily,
        Code.NOT_REWARD_CLANPVP_DAILY,
        Notice,
        Text.ClanArenaNothingToClaim
    )]
    [InlineData("clan awards", Command.ClanBattleRewardMonthly, Code.NONE_ENTER_CLANPVP, 0, 0)]
    // A start that the operators closed is told in one text by the drone arena, the clan battle and the duel.
    [InlineData("clan ready", Command.ClanBattleReady, Code.IMPOSSIBLE_START_BYTOOL, Error, Text.BattleStartClosed)]
    // The server's refusals of an attack out of hours or without attacks left are not told as the checks before sending.
    [InlineData("clan ready", Command.ClanBattleReady, Code.IMPOSSIBLE_ATK_TIME, Notice, Text.ClanArenaNotAttackTime)]
    [InlineData("clan ready", Command.ClanBattleReady, Code.ATTACKING_ENEMY, Notice, Text.ClanArenaTargetUnderAttack)]
    [InlineData("clan ready", Command.ClanBattleReady, Code.NONE_MYCLANPVP_INFO, 0, 0)]
    [InlineData("clan ready", Command.ClanBattleReady, Code.NONE_CLAN_INFO, 0, 0)]
    [InlineData("clan attack", Command.ClanBattleStart, Code.IMPOSSIBLE_ATK_TIME, Error, Text.ClanArenaNotAttackTime)]
    [InlineData("clan attack", Command.ClanBattleStart, Code.LACK_CLANPVP_COUNT, Notice, Text.ClanArenaAttacksUsedUp)]
    [InlineData("clan attack", Command.ClanBattleStart, Code.IMPOSSIBLE_START_BYTOOL, Error, Text.BattleStartClosed)]
    [InlineData("clan attack", Command.ClanBattleStart, Code.NONE_CLAN_INFO, 0, 0)]
    [InlineData("duel betting", Command.Vs1GambleBetting, Code.LACK_BATTERY, 0, 0)]
    [InlineData("duel start", Command.Vs1Start, Code.LACK_PVPVS1TICKET, Error, Text.DuelNoTicketLeft)]
    [InlineData("duel start", Command.Vs1Start, Code.EMPTY_OPPOSITE, Error, Text.DuelNoOpponent)]
    [InlineData("rank pages", Command.HonorFirstClan, Code.NONE_CLAN_INFO, Error, Text.ClanGone)]
    [InlineData("rank pages", Command.ClanBattleRank, Code.ERROR_CHARACTERTYPE, 0, 0)]
    [InlineData("rank pages", Command.HonorRankDrone, Code.ERROR_CHARACTERTYPE, Error, Text.InvalidCharacter)]
    [InlineData("worship", Command.HonorLikeOther, Code.MAXIMUM_GOLD, Notice, Text.GoldIsFull)]
    [InlineData("worship", Command.HonorLikeOther, Code.ALREADY_HONOR, 0, 0)]
    [InlineData("worship", Command.HonorLikeOther, Code.ERROR_HONORTYPE, 0, 0)]
    public void EachRequestAnswersItsOwnCodes(string set, Command command, Code code, int title, int text) =>
        Assert.Equal(title == 0 ? null : new Refusal(title, text), Sets[set].Find(command, code));

    [Theory]
    // A duel's betting only tells the player why it is refused; the start of a duel logs its refusals as well.
    [InlineData("duel betting check", Command.Vs1GambleCheck, Code.EMPTY_PVPVSINFO, Error, Text.DuelNoRecord, false)]
    [InlineData("duel betting", Command.Vs1GambleBetting, Code.EMPTY_PVPVSINFO, Error, Text.DuelNoRecord, false)]
    [InlineData("duel betting", Command.Vs1GambleBetting, Code.LACK_PVPVS1TICKET, Notice, Text.LackBattlePoints, false)]
    [InlineData("duel start", Command.Vs1Start, Code.EMPTY_PVPVSINFO, Error, Text.DuelNoRecord, true)]
    // The search logs a closed start itself before it ends the series, and tells it in the arenas' words.
    [InlineData("duel tool end", Command.Vs1Start, Code.FAIL_BYTOOLSETTTING_VS1, Error, Text.BattleStartClosed, false)]
    public void ADuelsBettingOnlyTellsItsRefusals(
        string set,
        Command command,
        Code code,
        int title,
        int text,
        bool logged
    ) => Assert.Equal(new Refusal(title, text, logged), Sets[set].Find(command, code));

    [Theory]
    // An application decided: one gone meanwhile is told alike either way, and a full clan as the boss's own.
    [InlineData(Code.NONE_CLAN_USER_REGISTER, Notice, Text.ClanApplicationGone)]
    [InlineData(Code.ALREADY_CLAN_REGISTER, Notice, Text.ClanApplicationGone)]
    [InlineData(Code.MAXIMUM_CLAN_MEMBER, Notice, Text.ClanNoRoomToAccept)]
    [InlineData(Code.ERROR_APPLY_TYPE, Error, Text.ClanAnswerUnknown)]
    public void ADecisionTellsTheBossHerOwnWords(Code code, int title, int text) =>
        Assert.Equal(new Refusal(title, text), ClanRefusals.Decide.Find(Command.ClanMemberRaegisterApply, code));

    [Theory]
    // An application: a clan gone is an error and goes to the log with an application made already; the clan's or
    // the player's limits are only told.
    [InlineData(Code.NONE_CLAN_INFO, Error, Text.ClanGone, true)]
    [InlineData(Code.ALREADY_CLAN_REGISTER, Notice, Text.ClanAlreadyApplied, true)]
    [InlineData(Code.MAXIMUM_CLAN_MEMBER, Notice, Text.ClanFull, false)]
    [InlineData(Code.MAXIMUM_APPLYING_CLAN, Notice, Text.ClanTooManyApplications, false)]
    [InlineData(Code.MAXIMUM_APPLYINGLIST_CLAN, Notice, Text.ClanApplicationsFull, false)]
    [InlineData(Code.LIMIT_CLAN_LEVEL, Notice, Text.ClanLevelTooLow, false)]
    public void AnApplicationLogsOnlyAClanGoneOrAnApplicationMadeAlready(Code code, int title, int text, bool logged) =>
        Assert.Equal(new Refusal(title, text, logged), ClanRefusals.Apply.Find(Command.ClanRegisterRequest, code));

    [Theory]
    // The battle zone and the PvP zone: a mode closed by the server is told alike, and only told.
    [InlineData(Command.ServerDungeon, Code.OATOOL_PROHIBIT_SUPPLYPLAY, Text.ModeClosedNow)]
    [InlineData(Command.ServerDungeon, Code.OATOOL_PROHIBIT_OUTPOSTPLAY, Text.ModeClosedNow)]
    [InlineData(Command.ServerDungeon, Code.OATOOL_PROHIBIT_TRAINING, Text.ModeClosedNow)]
    [InlineData(Command.ServerDungeon, Code.FAIL_BYTOOLSETTTING_RAID, Text.ModeClosedNow)]
    [InlineData(Command.ServerDungeon, Code.FAIL_BYRANK_RAID, Text.RaidNeedsRank)]
    [InlineData(Command.ServerDungeon, Code.FAIL_BYPLAYTIME_RAID, Text.RaidClosedNow)]
    [InlineData(Command.ServerDungeon, Code.FAIL_BYTOOLSETTTING_VS1, Text.ModeClosedNow)]
    [InlineData(Command.ServerDungeon, Code.FAIL_BYRANK_VS1, Text.DuelsRefusedByRank)]
    [InlineData(Command.ServerDungeon, Code.START_IMPOSSIBLE_TOOLOPTION, Text.ModeClosedNow)]
    [InlineData(Command.ServerDungeon, Code.START_IMPOSSIBLE_RANKING_CALCUL, Text.DroneArenaWaitsForRanking)]
    public void AZoneTellsAClosedModeInItsOwnWords(Command command, Code code, int text)
    {
        var sets = new[]
        {
            ZoneRefusals.Supply,
            ZoneRefusals.Outpost,
            ZoneRefusals.Training,
            ZoneRefusals.Raid,
            ZoneRefusals.Duel,
            ZoneRefusals.DroneArena,
        };
        Assert.Contains(new Refusal(Notice, text, Logged: false), sets.Select(set => set.Find(command, code)));
    }

    [Theory]
    // A wrong pilot is told, without a log line, by the rewarded missions and the training lists; the open check and
    // the mode lists leave it to the general popup.
    [InlineData(Command.MissionListCompleteRewarded, true)]
    [InlineData(Command.PlayTrainingList, true)]
    [InlineData(Command.ServerDungeon, false)]
    [InlineData(Command.PlaySupplyList, false)]
    [InlineData(Command.PlayOutpostList, false)]
    public void AZoneEntryTellsAWrongPilotOnlyWhereItsChainDoes(Command command, bool told) =>
        Assert.Equal(
            told ? new Refusal(Error, Text.InvalidCharacter, Logged: false) : null,
            ZoneRefusals.Training.Find(command, Code.ERROR_CHARACTERTYPE)
        );
}
