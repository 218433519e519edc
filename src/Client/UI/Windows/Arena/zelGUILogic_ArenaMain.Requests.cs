using static Ironlark.Protocol.HttpResponse;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// The page's requests: the opening chain, the hourly refresh of the standing and the opponents, the paid refresh,
// the ranking pages and the claim of the season rewards.
public sealed partial class zelGUILogic_ArenaMain
{
    private const int RankPage = 10;

    /// <summary>The last league page answered that the player is in no league.</summary>
    private bool m_InNoLeague;
    private const int RankCap = 100;

    private static HttpNetwork Net => HttpNetwork.Instance;

    private static int Pilot => zelGlobalData.ms_LastSelect_CharacterID;

    /// <summary>
    /// The page stands free while its standing and opponents load; the rankings and the log hold the input, from the
    /// first ranking page to the log's answer, and a refusal lifts the lock once its popup is shown (the general error
    /// popup lifts it itself).
    /// </summary>
    private void StartOpeningChain() =>
        RequestChain
            .Of(Opening())
            .Explain(ArenaRefusals.Page)
            .LiftsLockWhenRefused()
            .Start(() => SetMainTabListBG(m_MainTabType));

    /// <summary>
    /// After a defence is saved for the first time: the standing, positions and opponents, and the rankings and the
    /// log that the player now has.
    /// </summary>
    public void ReloadStanding() =>
        RequestChain
            .Of(Standing().Concat(AllRanking(1)).Concat(LeagueRanking(1)).Concat(History()))
            .Explain(ArenaRefusals.Page)
            .Locked()
            .Start(() => SetMainTabListBG(m_MainTabType));

    /// <summary>
    /// When the hour of the opponents is up: the standing, the opponents and the first ranks of the overall ranking
    /// again; the league ranking and the log stay as they are. The input lock goes up only as the first ranks come,
    /// for their players' defences; a refusal is told as it is when the page opens.
    /// </summary>
    private void RefreshStanding() =>
        RequestChain
            .Of(Standing().Concat(AllRanking(1, aAnswered: zelMainSystem.ShowLock)))
            .Explain(ArenaRefusals.Page)
            .LiftsLockWhenRefused()
            .Start(() =>
            {
                zelMainSystem.HideLock();
                RefreshShownTab();
            });

    private IEnumerable<ChainStep> Opening()
    {
        yield return ChainStep.Ask<PvpRewardList>(reply => Net.Send_PvpRewardList(Pilot, reply), StoreRewardList);
        foreach (var step in Standing())
            yield return step;
        foreach (var step in AllRanking(1, aAnswered: zelMainSystem.ShowLock))
            yield return step;
        foreach (var step in LeagueRanking(1))
            yield return step;
        foreach (var step in History(aAnswered: zelMainSystem.HideLock))
            yield return step;
    }

    /// <param name="aAnswered">Runs as the log is stored, before its attackers are asked for.</param>
    private IEnumerable<ChainStep> History(Action? aAnswered = null)
    {
        List<ulong>? attackers = null;
        yield return Noted<PvpHistory>(
            Net.Send_PvpHistory,
            reply => attackers = zelGlobalData.StorePvpHistory(reply),
            EMPTY_PVPINFO,
            NOT_SETTING_DRONEDEFPOSITION
        );
        aAnswered?.Invoke();
        // A log that came, empty or not, asks for its attackers' defences; one noted as not there yet asks nothing.
        if (attackers is not null)
            yield return Enemies(attackers);
    }

    private IEnumerable<ChainStep> Standing()
    {
        yield return Noted<PvpInfo>(
            reply => Net.Send_PvpInfo(Pilot, reply),
            StoreStanding,
            EMPTY_PVPINFO,
            EMPTY_PVPRANKINGINFO,
            NOT_SETTING_DRONEDEFPOSITION,
            NOT_CLEAR_LIMITSTAGE
        );
        SetMyInfo();
        yield return Noted<PvpPositionInfo>(
            Net.Send_PvpPositionInfo,
            zelGlobalData.StorePvpPositionInfo,
            EMPTY_PVPINFO
        );
        List<ulong>? listed = null;
        yield return Noted<PvpList>(
            Net.Send_PvpList,
            reply => listed = zelGlobalData.StorePvpList(reply),
            EMPTY_PVPINFO,
            NOT_SETTING_DRONEDEFPOSITION,
            NOT_CLEAR_LIMITSTAGE
        );
        if (listed is not null)
            yield return Enemies(listed);
    }

    /// <summary>
    /// A page of the overall ranking and its players' defences. The first page replaces what is held, so that the
    /// hourly refresh does not list the first ranks twice.
    /// </summary>
    /// <param name="aAnswered">Runs as the page is stored, before its players are asked for.</param>
    private IEnumerable<ChainStep> AllRanking(int aBegin, Action? aAnswered = null)
    {
        List<PvpRankReply.Result> page = [];
        yield return ChainStep.Ask<PvpRankAll>(
            reply => Net.Send_PvpRankAll(Pilot, aBegin, Math.Min(aBegin + RankPage - 1, RankCap), reply),
            reply => page = zelGlobalData.StorePvpRank(reply)
        );
        aAnswered?.Invoke();
        yield return Enemies([.. page.Select(entry => entry.user_idx)]);
        m_PvpAllRanking = aBegin == 1 ? page : [.. m_PvpAllRanking, .. page];
        m_IsAllRankEnd = page.Count < RankPage || m_PvpAllRanking.Count >= RankCap;
    }

    /// <summary>
    /// A page of the league ranking and its players' defences; as with the overall ranking, the first page replaces
    /// what is held.
    /// </summary>
    private IEnumerable<ChainStep> LeagueRanking(int aBegin)
    {
        List<PvpRankReply.Result>? page = null;
        yield return Noted<PvpRankLeague>(
            reply => Net.Send_PvpRankLeague(Pilot, aBegin, Math.Min(aBegin + RankPage - 1, RankCap), reply),
            reply => page = zelGlobalData.StorePvpRank(reply),
            EMPTY_LEAGUEINFO
        );
        m_InNoLeague = page is null;
        if (page is null)
            yield break;
        yield return Enemies([.. page.Select(entry => entry.user_idx)]);
        m_PvpLeagueRanking = aBegin == 1 ? page : [.. m_PvpLeagueRanking, .. page];
        m_IsLeagueRankEnd = page.Count < RankPage || m_PvpLeagueRanking.Count >= RankCap;
    }

    private static ChainStep Enemies(List<ulong> aUsers) =>
        ChainStep.Ask<PvpInfoEnemy>(reply => Net.Send_PvpInfoEnemy(aUsers, reply), zelGlobalData.StorePvpInfoEnemy);

    /// <summary>A step whose codes of "nothing there yet" are no failure: they are noted, and the chain goes on.</summary>
    private static ChainStep Noted<T>(
        Action<HttpNetwork.OnResponseEvent> aSend,
        Action<T> aStore,
        params ResultCodeType[] aNothingYet
    )
        where T : Response =>
        new(
            aSend,
            reply =>
            {
                if (ChainStep.IsSuccess(reply))
                    aStore((T)reply);
                else
                    DebugLog.Write(
                        $"{ArenaNotes.Of(reply.GetResultCode()) ?? ArenaNotes.OfLeague(reply.GetResultCode())}{(int)reply.GetResultCode()}"
                    );
            }
        )
        {
            Accepts = reply => ChainStep.IsWhole(reply) || aNothingYet.Contains(reply.GetResultCode()),
        };

    private void StoreRewardList(PvpRewardList aReply)
    {
        zelGlobalData.StorePvpRewardList(aReply);
        m_PvpRewardIDList = [.. zelGlobalData.ms_PvpRewardList.Select(reward => reward.reward_id)];
        // Greyed with nothing to claim, the button still answers, to say that no reward waits.
        m_RewardBtn.LooksDisabled = zelGlobalData.ms_PvpRewardList.Count == 0;
    }

    /// <summary>
    /// The standing, and the hour of the opponents counted from their last renewal on the device's clock. The renewal
    /// time is taken as it stands: with the hour and its second added here as well as in the countdown, the free list
    /// would come an hour late and the countdown would read a wrong hour.
    /// </summary>
    private void StoreStanding(PvpInfo aReply)
    {
        zelGlobalData.StorePvpInfo(aReply);
        var now = Time.Now;
        m_RefreshTime = zelGlobalData.ms_PvpInfo.refresh_time is { } made ? zelGlobalData.ToDeviceTime(made) : now;
        if (m_RefreshTime + RefreshWait < now)
            m_RefreshTime = now;
        m_SaveRefreshTime = true;
        DebugLog.Write("m_RefreshTime : " + m_RefreshTime);
    }

    private void OnDragFinishedEvent()
    {
        if (m_MainTabType != MainTabType.AllRankList)
            return;
        if (m_SubScroll.Panel.ConstrainOffset(m_SubScroll.ContentBounds).Y >= 0)
            return;
        if (m_RankingTabType == RankingTabType.All && !m_IsAllRankEnd)
            SendPVPRank(RankingTabType.All);
        else if (m_RankingTabType == RankingTabType.League && !m_IsLeagueRankEnd)
            SendPVPRank(RankingTabType.League);
    }

    public void SendPVPRank(RankingTabType aRankingTabType)
    {
        bool logAsked = false;
        var steps =
            aRankingTabType == RankingTabType.All
                ? AllRanking(m_PvpAllRanking.Count + 1)
                : LeagueRanking(m_PvpLeagueRanking.Count + 1).Concat(LogIfInNoLeague(() => logAsked = true));
        RequestChain
            .Of(steps)
            .Explain(ArenaRefusals.Page)
            .Locked()
            .Start(() =>
            {
                // A league page that found her in no league went on to the log, after which the tab is drawn anew.
                if (logAsked)
                    SetMainTabListBG(m_MainTabType);
                else
                    SetRankingList(m_RankingTabType, aKeepScroll: true);
            });
    }

    /// <summary>A league page answered that the player is in no league goes on to her log, as the first page does.</summary>
    private IEnumerable<ChainStep> LogIfInNoLeague(Action aAsked)
    {
        if (!m_InNoLeague)
            yield break;
        aAsked();
        foreach (var step in History())
            yield return step;
    }

    /// <summary>With fewer Minerals than the price the player is offered the Mineral shop, and nothing is sent.</summary>
    private void OnClick_RefreshBtn()
    {
        if (zelGlobalData.ms_Userinfo.cash < zelTableCommon.Instance.m_PVPDroneRefreshPrice)
        {
            Popups.OfferMinerals();
            return;
        }
        Popups.Ask(Text.ArenaRefreshQuestion, yes: SendRefresh);
    }

    private void SendRefresh()
    {
        List<ulong> listed = [];
        RequestChain
            .Of(
                ChainStep.Ask<PvpListRefresh>(
                    Net.Send_PvpListRefresh,
                    reply =>
                    {
                        m_RefreshTime = Time.Now;
                        listed = zelGlobalData.StorePvpListRefresh(reply);
                    }
                ),
                ChainStep.Ask<PvpInfoEnemy>(
                    reply => Net.Send_PvpInfoEnemy(listed, reply),
                    zelGlobalData.StorePvpInfoEnemy
                )
            )
            .Explain(ArenaRefusals.Refresh)
            .Locked()
            .Start(SetPvpList);
    }

    /// <summary>One click claims every waiting season reward, one request each, and shows them in one popup.</summary>
    private void OnClick_RewardBtn()
    {
        if (zelGlobalData.ms_PvpRewardList.Count == 0)
        {
            Popups.Alarm(Str(Text.ArenaNoSeasonRewards));
            return;
        }
        RequestChain
            .Of(zelGlobalData.ms_PvpRewardList.ToList().Select(ClaimStep))
            .Explain(ArenaRefusals.SeasonReward)
            .Locked()
            .Start(OnSeasonRewardsClaimed);
    }

    private ChainStep ClaimStep(PvpRewardList.Result aReward) =>
        ChainStep.Ask<PvpRewardRecv>(
            reply => Net.Send_PvpRewardRecv(Pilot, aReward.season_idx, aReward.league_type, aReward.reward_id, reply),
            _ => zelGlobalData.BookPvpRewardReceived(aReward)
        );

    private void OnSeasonRewardsClaimed()
    {
        zelGlobalData.ListPvpSeasonRewards(m_PvpRewardIDList);
        SetDisaableRewardBtn();
        Popups.Rewards(Str(Text.SeasonRewardsTitle), Str(Text.SeasonRewardsSent));
        Windows.Bound<zelGUILogic_TopMenu>()?.SetVisible_MailNew(true);
    }
}
