using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The clan arena: the clan's and the player's season, today's two opponents, the month's countdown on the device's
/// clock, the claim of the day's and the month's awards, the clan shop, the defence in the morning and the way to
/// the opponents in the afternoon; four tabs list the ranking, the members' shares, the awards and the log.
/// </summary>
public sealed partial class zelGUILogic_ArenaClanMain : WindowLogic, IArenaRewardInfo
{
    public enum ClanPvpType
    {
        Ranking = 0,
        Contribution = 1,
        RankAward = 2,
        Record = 3,
    }

    public const string m_RankingListItem = "PF_ClanPVP_Rank_ListItem";
    public const string m_ContributionListItem = "PF_ClanPVP_Contribution_ListItem";
    public const string m_RankAwardListItem = "PF_ClanPVP_Reward_ListItem";
    public const string m_RecordListItem = "PF_ClanPVP_VS_Log_ListItem";
    private const int Slots = 2;
    private const int RankPage = 10;
    private const int RankCap = 100;
    private const float RowGap = 5;

    private Label m_ClanPvpTitle;
    private Label m_PvpEndTime;
    private Node m_ClanPvpObj;
    private Sprite m_ClanSkin;
    private Sprite m_ClanSymbol;
    private Label m_ClanLevel;
    private Label m_ClanName;
    private Label m_ClanRanking;
    private Label m_ClanRankRate;
    private Label m_ClanFlag;
    private Label m_ClanPvpScore;
    private Label m_MyFlag;
    private Label m_MyPvpScore;
    private Label m_ClanPvpPoint;
    private readonly List<ClanMatchSlot> m_ClanMatchList = [];
    private List<Node> m_ClanPvpActive;
    private Node m_Page01;
    private ScrollView m_ClanPvpPanel;
    private ListView<ClanBattleRank.Result> m_RankView;
    private ListView<ClanBattleContribution.Result> m_ContributionView;
    private ListView<zelTablePvpClanAward.PvpClanAward> m_RankAwardView;
    private Node m_Page02;
    private RowGrid m_RecordGrid;
    private Button m_VSRewardBtn;
    private RewardTooltip m_ItemInfo;

    public ClanPvpType m_ClanPvpType;
    private List<ClanBattleRank.Result> m_ClanPvpRankList = [];
    private bool m_IsClanRankEnd;
    private bool m_IsClanRankAsked;
    private List<ClanBattleContribution.Result> m_ContributionList = [];
    private bool m_HasPvpInfo;

    /// <summary>
    /// The log and its day are kept together, and a reopened page keeps both until the log's reply replaces them:
    /// zeroing the day alone would write every day of the kept log as today's while that reply is awaited or after it
    /// was refused.
    /// </summary>
    private ClanBattleHistory.Result m_History = new();

    private static HttpNetwork Net => HttpNetwork.Instance;

    protected override void Bind(WindowBinder window)
    {
        m_ClanPvpTitle = window.Label("PvpTitleNum_Label");
        m_PvpEndTime = window.Label("PvpEndTime_Label");
        m_ClanPvpObj = window.Find("Clan_Info");
        m_ClanSkin = window.Sprite("MyClan_Skin");
        m_ClanSymbol = window.Sprite("MyClan_Symbol");
        m_ClanLevel = window.Label("MyClan_Level");
        m_ClanName = window.Label("MyClan_Name");
        m_ClanRanking = window.Label("MyClan_Ranking");
        m_ClanRankRate = window.Label("MyClan_Battle_Record");
        m_ClanFlag = window.Label("ClanGetBooty_Label");
        m_ClanPvpScore = window.Label("ClanGetPoint_Label");
        m_MyFlag = window.Label("MyGetBooty_Label");
        m_MyPvpScore = window.Label("MyGetPoint_Label");
        m_ClanPvpPoint = window.Label("Money_Number");
        for (int slot = 1; slot <= Slots; slot++)
            m_ClanMatchList.Add(new ClanMatchSlot(window, slot));
        window.Buttons("Tab0{0}_Btn", index => OnClick_ClanPvpTab((ClanPvpType)index));
        m_ClanPvpActive = window.Series("Tab0{0}_Active");
        m_Page01 = window.Find("Page01");
        m_ClanPvpPanel = window.Find<ScrollView>("Panel1");
        m_ClanPvpPanel.DragFinished = OnDragFinishedEvent;
        m_RankView = window.List<zelGUI_ClanPVP_Rank_ListItem, ClanBattleRank.Result>(
            "Panel1",
            m_RankingListItem,
            (row, clan) => row.SetData(clan),
            RowGap
        );
        m_ContributionView = window.List<zelGUI_ClanPVP_Contribution_ListItem, ClanBattleContribution.Result>(
            "Panel1",
            m_ContributionListItem,
            (row, member) => row.SetData(member.m_Rank, member),
            RowGap
        );
        m_RankAwardView = window.List<zelGUI_ClanPVP_Reward_ListItem, zelTablePvpClanAward.PvpClanAward>(
            "Panel1",
            m_RankAwardListItem,
            (row, award) => row.SetData(award.m_Award_id),
            RowGap
        );
        m_Page02 = window.Find("Page02");
        m_RecordGrid = window.Grid("Page02_Grid", scroll: "Panel2");
        window.Button("Shop_Btn", () => Flow.GoShop(ShopTabType.Clan));
        m_VSRewardBtn = window.Button("Reward_Btn", OnClick_VSReward);
        window.Button("Formation_Btn", OnClick_Formation);
        window.Button("Start_Btn", OnClick_ClanPvpEnter);
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", m_ItemInfo.Hide);
    }

    public void DoShow()
    {
        TutorialCheck();
        DoInitUI();
        m_ClanPvpRankList = [];
        (m_IsClanRankEnd, m_IsClanRankAsked) = (false, false);
        zelGlobalData.ForgetClanBattleAwards();
        // The lock covers the standing and the matches only: the tabs can be clicked while their lists load.
        RequestChain
            .Of(Standing())
            .Explain(ArenaRefusals.ClanPage)
            .Locked()
            .Start(() =>
            {
                LoadClanPvpInfo();
                RequestChain
                    .Of(TabLists())
                    .Explain(ArenaRefusals.ClanPage)
                    .WhenRefused(OnTabListRefused)
                    .Start(() => SetTab(m_ClanPvpType));
            });
        m_Window.DoShow();
    }

    private void DoInitUI()
    {
        m_ClanPvpType = ClanPvpType.Ranking;
        m_ClanPvpActive.ForEach(mark => mark.SetActive(false));
        m_ClanPvpActive[0].SetActive(true);
        m_Page01.SetActive(false);
        m_Page02.SetActive(false);
        (m_ClanPvpTitle.Text, m_PvpEndTime.Text) = ("", "");
        m_ClanPvpObj.SetActive(false);
        m_ClanMatchList.ForEach(slot => slot.Searching());
        m_ClanPvpPoint.Text = "";
        m_VSRewardBtn.Interactable = false;
        m_ItemInfo.Hide();
        EmptyLists();
        m_RecordGrid.Clear();
    }

    private void EmptyLists()
    {
        m_RankView.Empty();
        m_ContributionView.Empty();
        m_RankAwardView.Empty();
    }

    /// <summary>The clan's standing, its awards waiting, its defence and today's matches.</summary>
    private IEnumerable<ChainStep> Standing()
    {
        yield return ChainStep.Ask<ClanBattleInfo>(
            Net.Send_ClanBattleInfo,
            reply =>
            {
                m_HasPvpInfo = reply.result is not null;
                zelGlobalData.StoreClanBattleInfo(reply);
            }
        ) with
        {
            // A standing that the server leaves out is the page's to tell, and the chain goes on without it.
            Accepts = ChainStep.IsSuccess,
        };
        yield return ChainStep.Ask<ClanBattleRewardList>(
            Net.Send_ClanBattleRewardList,
            zelGlobalData.StoreClanBattleRewardList
        );
        yield return ChainStep.Ask<ClanBattleDefInfo>(Net.Send_ClanBattleDefInfo, zelGlobalData.StoreClanBattleDefInfo);
        yield return ChainStep.Ask<ClanBattleMatchList>(
            Net.Send_ClanBattleMatchList,
            zelGlobalData.StoreClanBattleMatchList
        );
    }

    /// <summary>What the tabs list: the ranking's first page, the members' shares and the log.</summary>
    private IEnumerable<ChainStep> TabLists()
    {
        yield return RankPageStep(aFirst: true);
        int clan = zelGlobalData.ms_Userinfo.clan_idx;
        yield return ChainStep.Ask<ClanBattleContribution>(
            reply => Net.Send_ClanBattleContribution(clan, reply),
            reply => m_ContributionList = [.. reply.result]
        );
        yield return ChainStep.Ask<ClanBattleHistory>(
            reply => Net.Send_ClanBattleHistory(clan, reply),
            reply => m_History = reply.result
        );
    }

    /// <summary>
    /// The next ten places, up to the hundredth. The first page ends nothing, so a short one is followed by one more
    /// request on the next drag past the end; a later page ends the paging when it is short or reaches the hundredth.
    /// The input is not locked meanwhile, so a page is asked for only once: asked again before its answer, it would be
    /// listed twice.
    /// </summary>
    private ChainStep RankPageStep(bool aFirst)
    {
        int begin = m_ClanPvpRankList.Count + 1;
        return ChainStep.Ask<ClanBattleRank>(
            reply =>
            {
                m_IsClanRankAsked = true;
                Net.Send_ClanBattleRank(begin, Math.Min(begin + RankPage - 1, RankCap), reply);
            },
            reply =>
            {
                m_IsClanRankAsked = false;
                var page = reply.result.OrderBy(row => row.rank).ToList();
                m_ClanPvpRankList = [.. m_ClanPvpRankList, .. page];
                if (!aFirst)
                    m_IsClanRankEnd = m_ClanPvpRankList.Count >= RankCap || page.Count < RankPage;
            }
        );
    }

    private void OnDragFinishedEvent()
    {
        if (m_ClanPvpType != ClanPvpType.Ranking || m_IsClanRankEnd || m_IsClanRankAsked)
            return;
        if (m_ClanPvpPanel.Panel.ConstrainOffset(m_ClanPvpPanel.ContentBounds).Y >= 0)
            return;
        RequestChain
            .Of(RankPageStep(aFirst: false))
            .Explain(ArenaRefusals.ClanPage)
            .WhenRefused(OnTabListRefused)
            .Start(() => SetTab(m_ClanPvpType));
    }

    /// <summary>
    /// The lists go without the lock, yet a refusal lifts it before its popup as every refusal of the page does: a
    /// ranking page may be asked for again.
    /// </summary>
    private void OnTabListRefused()
    {
        m_IsClanRankAsked = false;
        zelMainSystem.HideLock();
    }

    /// <summary>The clan's standing and the player's, her clan points, and today's two opponents.</summary>
    private void LoadClanPvpInfo()
    {
        if (m_HasPvpInfo)
            LoadClanStanding(zelGlobalData.ms_MyClanPvpInfo, zelGlobalData.ms_MyClanInfo);
        else
            DebugLog.Write("ClanPvpInfo is Null!");
        m_VSRewardBtn.Interactable =
            zelGlobalData.ms_ClanPvpDailyReward > 0 || zelGlobalData.ms_ClanPvpMonthlyReward > 0;
        var matches = zelGlobalData.ms_ClanPvpMatchList;
        // More matches than the page has places for fill none of them.
        if (matches.Count > m_ClanMatchList.Count)
            return;
        for (int slot = 0; slot < matches.Count; slot++)
            m_ClanMatchList[slot].Show(matches[slot]);
    }

    private void LoadClanStanding(ClanBattleInfo.Result info, ClanBasic.Result clan)
    {
        m_ClanPvpTitle.Text = $"{info.season}";
        ClanMarks.Show(m_ClanSkin, m_ClanSymbol, clan.skin, clan.symbol);
        m_ClanLevel.Text = $"Lv.{clan.level}";
        m_ClanName.Text = clan.name;
        m_ClanRanking.Text = Str(Text.RankFormat, info.rank < 1 ? "-" : $"{info.rank}");
        m_ClanRankRate.Text = Str(Text.ClanArenaRecord, info.win, info.draw, info.lose);
        m_ClanFlag.Text = $"{info.clan_flag}";
        m_ClanPvpScore.Text = Str(Text.PointCount, info.clan_score);
        m_MyFlag.Text = $"{info.flag}";
        m_MyPvpScore.Text = Str(Text.PointCount, info.score);
        m_ClanPvpPoint.Text = Grouped(zelGlobalData.ms_Userinfo.clan_point);
        m_ClanPvpObj.SetActive(true);
    }

    /// <summary>
    /// A reward's box to the right of its row: the first reward's 182 from the row, the second's 507. The row's place
    /// on the canvas already counts the list's scroll. A reward that the tables do not describe opens the box empty.
    /// </summary>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, int aSlot)
    {
        m_ItemInfo.ShowRewardInfo(aAssetType, aID, aPos, InfoShift(aSlot));
        // Our rows stand wider and further right than the offsets were made for: the second reward's box would end
        // past the screen's right edge, so it is pulled back to end at it.
        m_ItemInfo.KeepOnCanvas();
    }

    public static Vector3 InfoShift(int aSlot) => new(aSlot == 0 ? 182 : 507, 0, 0);

    /// <summary>One click claims the day's award, then the month's if it waits too; one popup shows both.</summary>
    private void OnClick_VSReward()
    {
        if (zelGlobalData.ms_ClanPvpDailyReward < 1 && zelGlobalData.ms_ClanPvpMonthlyReward < 1)
            return;
        List<int> awards = [];
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        IEnumerable<ChainStep> Claims()
        {
            if (zelGlobalData.ms_ClanPvpDailyReward >= 1)
                yield return ChainStep.Ask<ClanBattleRewardDaily>(
                    reply => Net.Send_ClanBattleRewardDaily(pilot, zelGlobalData.ms_ClanPvpDailyReward, reply),
                    reply => awards.Add(reply.result.award_id)
                );
            if (zelGlobalData.ms_ClanPvpMonthlyReward >= 1)
                yield return ChainStep.Ask<ClanBattleRewardMonthly>(
                    reply => Net.Send_ClanBattleRewardMonthly(pilot, zelGlobalData.ms_ClanPvpMonthlyReward, reply),
                    reply => awards.Add(reply.result.award_id)
                );
        }
        RequestChain
            .Of(Claims())
            .Explain(ArenaRefusals.ClanAwards)
            .Locked()
            .Start(() =>
            {
                // The waiting seasons stay as the list gave them: the button is off until the page reads them anew.
                zelGlobalData.ListClanBattleAwards(awards);
                m_VSRewardBtn.Interactable = false;
                Popups.Rewards(Str(Text.ClanArenaAwardsTitle), Str(Text.ClanArenaAwardsSent));
                Windows.Bound<zelGUILogic_TopMenu>()?.SetVisible_MailNew(true);
            });
    }

    /// <summary>The defence is set in the morning of the server's clock.</summary>
    private static bool IsDefenceTime(DateTime aServerNow) => aServerNow.Hour < 12;

    private void OnClick_Formation()
    {
        if (!IsDefenceTime(zelGlobalData.GetServerNowTime()))
        {
            Popups.Alarm(Str(Text.ClanArenaDefenceMorning));
            return;
        }
        Flow.ShowFormationDronePopup(GameState.ClanPVPDrone_Main).Run();
    }

    private void OnClick_ClanPvpEnter()
    {
        var defence = zelGlobalData.ms_ClanPvpDefInfo;
        if (zelGlobalData.ms_ClanPvpMatchList.Count == 0)
            Popups.Alarm(Str(Text.ClanArenaNoOpponents));
        else if (defence is { drone_id_1: 0, drone_id_2: 0, drone_id_3: 0 })
            Popups.Alarm(Str(Text.ClanArenaNoDefence));
        else
            zelMainSystem.SetGameState(GameState.ClanPVPDrone_List, aShowLoading: true);
    }

    private void TutorialCheck()
    {
        if (!zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Clan_Battle))
            Flow.TutorialCheck(TutorialGroupState.TU_Clan_Battle, OnTutoCompleteEvent_TU_Clan_Battle, 0);
    }

    private void OnTutoCompleteEvent_TU_Clan_Battle(zelGUILogic_Tutorial aSender)
    {
        zelGlobalData.FinishConditionalLesson(TutorialGroupState.TU_Clan_Battle);
        Popups.LessonRewards();
    }

    /// <summary>The month's countdown, rewritten every frame on the device's clock.</summary>
    protected override void OnUpdate()
    {
        if (!m_Init || Flow.m_GameState != GameState.ClanPVPDrone_Main)
            return;
        m_PvpEndTime.Text = MonthLeftText(Time.Now);
    }

    /// <summary>
    /// The season's caption with, after it, the days to the season's end counted as a countdown to the month's first day, with the hours and minutes to
    /// the device's next midnight; on the month's last day hours and minutes, then minutes alone. The server's gap is
    /// not added.
    /// </summary>
    public static string MonthLeftText(DateTime aDeviceNow)
    {
        int days = DateTime.DaysInMonth(aDeviceNow.Year, aDeviceNow.Month) - aDeviceNow.Day;
        var rest = aDeviceNow.Date.AddDays(1) - aDeviceNow;
        return days >= 1 ? Str(Text.ArenaSeasonEnds, Str(Text.ClanArenaDaysLeft, days + 1, rest.Hours, rest.Minutes))
            : rest.Hours >= 1 ? Str(Text.SupplyLastDayLeft, rest.Hours, rest.Minutes)
            : Str(Text.MinutesShort, rest.Minutes);
    }
}
