using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

/// <summary>
/// The Hall of Fame: seven rankings under three tabs, each growing page by page to its hundredth place, the player's
/// own place, the leader with her salute, and the first three standing in the lobby behind.
/// </summary>
public sealed partial class zelGUILogic_TotalRank : WindowLogic
{
    public const string m_PF_TotalRank_UserRanking_ListItem = "PF_TotalRank_UserRanking_ListItem";
    public const string m_PF_TotalRank_DroneRanking_ListItem = "PF_TotalRank_DroneRanking_ListItem";
    public const string m_PF_TotalRank_ClanRanking_ListItem = "PF_TotalRank_ClanRanking_ListItem";

    public MainTabType m_MainTabType = MainTabType.Personal;
    public int m_SubTabType = 1;
    private List<(Node Active, Node Root, List<Node> SubActive)> m_MainTabs = [];
    private Node m_ClanBattleTab;
    private Node m_MyData;
    private Label m_MyRankLabel;
    private Node m_MyGearScoreBG;
    private Label m_MyGearScoreLabel;
    private Label m_MyGearScoreValueLabel;
    private ScrollView m_Panel;
    private Vector3 m_PanelHome;

    // One recycled list per kind of row, all in the one scroll view; a ranking shows in the list of its rows' kind.
    private ListView<UserItemData> m_UserList;
    private ListView<UserItemData> m_DroneList;
    private ListView<UserItemData> m_ClanList;
    private Node m_BestUserBG;
    private Label m_BestUser_Nickname;
    private Label m_BestUser_ValueTitle;
    private Label m_BestUser_Value;
    private Button m_BestUser_Worship;
    public UserItemData? m_BestUserInfo;

    /// <summary>The first page of the pilots' ranking, which the lobby menu reads before this window opens.</summary>
    public List<UserItemData> m_Personal_SingleDataList => m_Rankings[0].Rows;

    public List<UserItemData> m_Battle_PVP_SingleDataList => m_Rankings[2].Rows;

    public List<UserItemData> m_Battle_RaidDataList => m_Rankings[4].Rows;

    /// <summary>The room between the ranking's rows.</summary>
    private static readonly Vector2 RowPadding = new(0, 10);

    /// <summary>The sub-tabs of the three main tabs.</summary>
    private static readonly int[] SubTabs = [2, 3, 2];

    public zelGUILogic_TotalRank() => m_Rankings = MakeRankings();

    protected override void Bind(WindowBinder window)
    {
        m_MainTabs.Clear();
        for (int main = 1; main <= 3; main++)
        {
            int tab = main;
            window.Button($"Tab0{main}_Btn", () => OnClick_MainTab((MainTabType)tab));
            var root = window.Within($"Ranking_Tab{main}");
            List<Node> subs = [];
            for (int sub = 1; sub <= SubTabs[main - 1]; sub++)
            {
                int chosen = sub;
                var button = root.Button($"RankingTab0{sub}_Btn", () => OnClick_SubTab(chosen));
                if (main == (int)MainTabType.Clan && sub == (int)ClanTabType.PVP)
                    m_ClanBattleTab = button.Node;
                subs.Add(root.Find($"RankingTab0{sub}_Active"));
            }
            m_MainTabs.Add((window.Find($"Tab_Select{main}"), root.Root, subs));
        }
        m_MyData = window.Find("My_Data");
        m_MyRankLabel = window.Label("My_Rank_Number");
        m_MyGearScoreBG = window.Find("My_RankingPoint");
        m_MyGearScoreLabel = window.Label("My_RankingPoint_Label");
        m_MyGearScoreValueLabel = window.Label("My_RankingPoint_Number");
        m_Panel = window.Find<ScrollView>("Panel");
        m_Panel.DragFinished = OnDragFinishedEvent;
        m_PanelHome = m_Panel.Node.LocalPosition;
        m_UserList = window.List<zelGUI_TotalRank_UserRanking_ListItem, UserItemData>(
            "Panel",
            m_PF_TotalRank_UserRanking_ListItem,
            (row, item) => row.DoBuild(item),
            RowPadding
        );
        m_DroneList = window.List<zelGUI_TotalRank_DroneRanking_ListItem, UserItemData>(
            "Panel",
            m_PF_TotalRank_DroneRanking_ListItem,
            (row, item) => row.DoBuild(item),
            RowPadding
        );
        m_ClanList = window.List<zelGUI_TotalRank_ClanRanking_ListItem, UserItemData>(
            "Panel",
            m_PF_TotalRank_ClanRanking_ListItem,
            (row, item) => row.DoBuild(item),
            RowPadding
        );
        m_BestUserBG = window.Find("Ranking_UserInfo");
        m_BestUser_Nickname = window.Label("User_Name");
        m_BestUser_ValueTitle = window.Label("RankingPoint_Label");
        m_BestUser_Value = window.Label("RankingPoint_Number");
        window.Button("Detail_Btn", OnClick_BestUser_DetailBtn);
        m_BestUser_Worship = window.Button("Worship_Btn", OnClick_BestUser_Worship);
        Listener.Of(window.Find("DragArea")).Drag = (_, delta) => zelLobbyMain.Instance.RotateTotalRank(delta.X);
    }

    /// <summary>The player's own places are asked for behind an open window: its lock is lifted at once.</summary>
    public void DoShow()
    {
        TutorialCheck();
        DoInit();
        zelMainSystem.HideLock();
        m_Window.DoShow();
    }

    /// <summary>Every ranking but the pilots' is read anew; the player's places come first.</summary>
    private void DoInit()
    {
        foreach (var list in new[] { m_UserList, m_DroneList, m_ClanList })
            list.Empty();
        m_BestUserBG.SetActive(false);
        m_MyData.SetActive(false);
        // The pilots' rows are those that the lobby menu has just read; however few, the pages after them are asked.
        foreach (var ranking in m_Rankings)
        {
            if (ranking != m_Rankings[0])
                ranking.Rows.Clear();
            ranking.End = false;
        }
        m_ClanBattleTab.SetActive(true);
        (m_MainTabType, m_SubTabType) = (MainTabType.Personal, 1);
        SetTabUI();
        // The lock shown here is lifted as the window shows; the reply lifts none, for by then it may be a tab's first
        // load that holds the input.
        zelMainSystem.ShowLock();
        HttpNetwork.Instance.Send_HonorLikeMe(
            Reply
                .Unlocked<HonorLikeMe>(reply =>
                {
                    StoreHonorLikeMe(reply);
                    m_BestUser_Worship.Interactable = !HasHonouredToday;
                    DoBuild();
                })
                .LiftsLockWhenRefused()
                .Explain(RankRefusals.Pages)
        );
    }

    private Ranking Current => Array.Find(m_Rankings, r => r.Main == m_MainTabType && r.Sub == m_SubTabType)!;

    private void SetTabUI()
    {
        for (int i = 0; i < m_MainTabs.Count; i++)
        {
            var (active, root, subs) = m_MainTabs[i];
            bool shown = (int)m_MainTabType == i + 1;
            active.SetActive(shown);
            root.SetActive(shown);
            if (shown)
                for (int j = 0; j < subs.Count; j++)
                    subs[j].SetActive(m_SubTabType == j + 1);
        }
    }

    private void OnClick_MainTab(MainTabType aTab)
    {
        if (aTab != m_MainTabType)
            (m_MainTabType, m_SubTabType) = (aTab, 1);
        SetTabUI();
        ChangeTab();
    }

    private void OnClick_SubTab(int aSub)
    {
        m_SubTabType = aSub;
        SetTabUI();
        ChangeTab();
    }

    /// <summary>
    /// Draws a ranking from its rows, or loads its first page and its leaders' looks first. The input stays locked
    /// until the first page is drawn: a ranking's rows are empty until then, so its tab taken again during the load,
    /// after another or by a second tap, would load the first page once more and list every place twice.
    /// </summary>
    private void ChangeTab()
    {
        var ranking = Current;
        var page = ranking.Page!;
        if (ranking.Rows.Count > 0 || ranking == m_Rankings[0])
        {
            DoBuild();
            return;
        }
        RequestChain
            .Of(FirstLoad(ranking, page))
            .Explain(RankRefusals.Pages)
            .Locked()
            .Start(() =>
            {
                // An empty first page is drawn too, the clans' as well: left undrawn, the tab before's rows and leader
                // would stand under the clan tab as if they were its own.
                if (ranking == Current)
                    DoBuild();
            });
    }

    private static IEnumerable<ChainStep> FirstLoad(Ranking aRanking, Func<int, int, IEnumerable<ChainStep>> aPage)
    {
        foreach (var step in aRanking.Opening())
            yield return step;
        foreach (var step in aPage(1, PageSize))
            yield return step;
        foreach (var step in LookSteps(aRanking))
            yield return step;
    }

    public void DoBuild()
    {
        var ranking = Current;
        SetListItem(ranking);
        SetDataByTab(ranking);
    }

    /// <summary>Shows the ranking from its first place in the list of its rows' kind; the other lists are emptied.</summary>
    private void SetListItem(Ranking aRanking)
    {
        var shown = ListOf(aRanking);
        foreach (var list in new[] { m_UserList, m_DroneList, m_ClanList }.Where(list => list != shown))
            list.Empty();
        // Back to the start, wherever the list before was pulled to.
        m_Panel.Stop();
        m_Panel.Node.LocalPosition = m_PanelHome;
        m_Panel.Panel.ClipOffset = Vector2.Zero;
        shown.Show(aRanking.Rows, RowPadding);
    }

    private ListView<UserItemData> ListOf(Ranking aRanking) =>
        aRanking.Template switch
        {
            m_PF_TotalRank_DroneRanking_ListItem => m_DroneList,
            m_PF_TotalRank_ClanRanking_ListItem => m_ClanList,
            _ => m_UserList,
        };

    private void SetDataByTab(Ranking aRanking)
    {
        m_BestUserInfo = null;
        m_BestUserBG.SetActive(false);
        m_BestUser_Worship.Node.SetActive(false);
        var lobby = zelLobbyMain.Instance;
        lobby.StopTotalRank();
        var rows = aRanking.Rows;
        if (rows.Count == 0)
            lobby.DestroyTotalRankModel();
        else
        {
            m_BestUserInfo = rows[0];
            m_BestUser_ValueTitle.Text = Localized.Str(aRanking.ValueTitle);
            if (aRanking is { Main: MainTabType.Personal, Sub: 2 })
                lobby.StartRoutine(
                    lobby.MakePC_TotalRank_Drone([
                        .. rows.Take(Leaders)
                            .Select(
                                (row, k) =>
                                    new DronePosData
                                    {
                                        m_Position = k,
                                        m_DroneID = row.m_DroneList[0].m_DroneID,
                                        m_Level = row.m_DroneList[0].m_Level,
                                    }
                            ),
                    ])
                );
            else if (aRanking is { Main: MainTabType.Battle, Sub: 2 })
                lobby.StartRoutine(lobby.MakePC_TotalRank_Drone(rows[0].m_DroneList));
            else
                lobby.StartRoutine(lobby.MakePC_TotalRank_PC([.. rows.Take(Leaders)]));
        }
        var own = aRanking.Own();
        m_MyGearScoreBG.SetActive(own.Rank is not null);
        if (own.NoClan)
            m_MyRankLabel.Text = Localized.Str(Text.NoClan);
        else if (own.Rank is { } rank)
        {
            m_MyRankLabel.Text = Localized.Str(Text.RankFormat, rank);
            m_MyGearScoreLabel.Text = Localized.Str(aRanking.ValueTitle);
            m_MyGearScoreValueLabel.Text = Grouped(own.Value);
        }
        else
            m_MyRankLabel.Text = Localized.Str(Text.RankUnranked);
        m_MyData.SetActive(true);
        m_BestUser_Worship.Node.SetActive(aRanking.Main != MainTabType.Clan);
        if (m_BestUserInfo is { } best)
        {
            m_BestUser_Value.Text = Grouped(best.m_RankValue);
            m_BestUser_Nickname.Text = best.m_Nickname;
            m_BestUserBG.SetActive(true);
        }
    }

    /// <summary>Past the end of the list, the next ten places, never past the hundredth.</summary>
    private void OnDragFinishedEvent()
    {
        if (m_Panel.Panel.ConstrainOffset(m_Panel.ContentBounds).Y >= 0)
            return;
        AddRankListItem();
    }

    private void AddRankListItem()
    {
        var ranking = Current;
        if (NextPage(ranking.Rows.Count, ranking.End) is not var (begin, end))
            return;
        var page = ranking.Page!;
        var chain = RequestChain.Of(page(begin, end)).Explain(RankRefusals.Pages);
        // A page asked without the lock lifts none with its answer, stored or refused: the only lock up then is one that
        // a press made meanwhile put up, such as a ranked player's profile, and taking it away would let a second press
        // through before that request is answered.
        if (ranking.LockedPaging)
            chain = chain.Locked();
        // The list takes the new places in where the player has pulled it to.
        chain.Start(() =>
        {
            if (ranking == Current)
                ListOf(ranking).Refresh(ranking.Rows);
        });
    }

    private void TutorialCheck()
    {
        if (!IsDoneTutorial(TU_Hall_Fame))
            Flow.TutorialCheck(TU_Hall_Fame, OnTutoCompleteEvent_TU_Hall_Fame, 0);
    }

    private void OnTutoCompleteEvent_TU_Hall_Fame(zelGUILogic_Tutorial aSender)
    {
        FinishConditionalLesson(TU_Hall_Fame);
        Popups.LessonRewards();
    }
}
