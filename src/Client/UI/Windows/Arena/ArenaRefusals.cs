using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the drone arena's requests say when the server refuses them.</summary>
public static class ArenaRefusals
{
    /// <summary>The page's own lists: a missing record is told in the page's words.</summary>
    public static readonly Refusals Page = Refused.Character.Explain(EMPTY_PVPINFO, Text.ArenaNoRecord);

    public static readonly Refusals Ranked = Page.Explain(EMPTY_PVPRANKINGINFO);

    public static readonly Refusals Refresh = Page.Explain(LACK_CASH)
        .Explain(NOT_SETTING_DRONEDEFPOSITION, Text.ArenaRefreshNeedsDefence)
        .Explain(NOT_CLEAR_LIMITSTAGE, Text.ArenaRefreshNotOpen);

    public static readonly Refusals SeasonReward = Refused.Character.Explain(NONE_PVP_REWARDINFO);

    public static readonly Refusals Ready = Ranked
        .Explain(SAME_MY_CHARACTER)
        .Explain(NONE_ENEMY_CHARACTER)
        .Explain(ALREADY_PVP_VICTORY)
        .Explain(NOT_SETTING_DRONEDEFPOSITION)
        .Explain(NOT_CLEAR_LIMITSTAGE);

    public static readonly Refusals RevengeReady = Refused
        .Character.Explain(EMPTY_PVPRANKINGINFO, Text.ArenaRevengeNoRanking)
        .Explain(NONE_ENEMY_CHARACTER, Text.ArenaRevengeGone)
        .Explain(ALREADY_PVP_VICTORY)
        .Explain(NOT_CLEAR_LIMITSTAGE);

    public static readonly Refusals Start = Page.Explain(NOT_READY_PVP)
        .Explain(DIFFERENT_ENEMY_READYINFO)
        .Explain(LACK_PVPBATTERY);

    /// <summary>A revenge is started against the attacker whom the log names.</summary>
    public static readonly Refusals RevengeStart = Refused
        .Character.Explain(NONE_ENEMY_CHARACTER)
        .Explain(NOT_READY_PVP)
        .Explain(LACK_PVPBATTERY);

    public static readonly Refusals Drones = Refusals.Of(NONE_USERINFO);

    /// <summary>The clan arena's page: a player without a clan is told so.</summary>
    public static readonly Refusals ClanPage = Refusals.Of(NONE_CLAN_REGISTER);

    public static readonly Refusals ClanAwards = ClanPage
        .Explain(NONE_ENTER_CLANPVP)
        .Explain(ALREADY_REWARD_CLANPVP_DAILY)
        .Explain(NOT_REWARD_CLANPVP_DAILY)
        .Explain(ALREADY_REWARD_CLANPVP_MONTHLY)
        .Explain(NOT_REWARD_CLANPVP_MONTHLY);

    /// <summary>An attack: out of the hours, on someone no longer paired, by a member not in the day's battle.</summary>
    public static readonly Refusals ClanAttack = Refusals
        .Of(NONE_CLAN_INFO)
        .Explain(IMPOSSIBLE_ATK_TIME)
        .Explain(NONE_ENEMY_INFO)
        .Explain(NONE_MYCLANPVP_INFO)
        .Explain(LACK_CLANPVP_COUNT);
}
