using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The running events as tabs, and the selected one's page by its kind: a chain of linked missions eight to a page,
/// daily orders, time on deck, or an exchange with its point steps. Every opening loads the mission lists afresh.
/// </summary>
public sealed partial class zelGUILogic_Event : WindowLogic, IRewardInfoHost
{
    /// <summary>One point step of an exchange.</summary>
    public sealed class PointReward
    {
        public Slider m_Slider;
        public Button m_RewardBtn;
        public Label m_Count_Label;
        public Node m_NoClear;
        public Node m_Active;
        public Node m_Clear;
        public Node m_NewIcon;
        public zelGUILogic_EpisodeStarPopup.StarRewardState m_StarRewardState = zelGUILogic_EpisodeStarPopup
            .StarRewardState
            .NORMAL;
        public int m_StarCount;
    }

    public const string m_TabListItem = "PF_Tab_ListItem";
    public const string m_EventMissionListItem = "PF_EventMission_ListItem";
    public const string m_ChangeListItem = "PF_EventChange_ListItem";
    private const int m_LinkMissionCountInPage = 8;
    private const int DaysInView = 4;

    private RowGrid m_TabGrid;
    private Label m_EventTitle;
    private Label m_EventDate;
    private Node m_LinkMission;
    private RowGrid m_LinkGrid;
    private Node m_LinkBackwardBtn;
    private Node m_LinkForwardBtn;
    private Node m_ChangeMission;
    private RowGrid m_ChangeGrid;
    private bool m_ChangeReset = true;
    private readonly List<PointReward> m_PointReward = [];
    private Node m_Point_Result;
    private Label m_Pointlb;
    private Node m_DailyMission;
    private ScrollView m_DailyPanel;
    private RowGrid m_DailyGrid;
    private Node m_Accumulate;
    private Label m_AccumulateTimelb;
    private RowGrid m_AccumulateGrid;
    private Node m_AccumulateServerLabel;
    private RewardTooltip m_ItemInfo;

    // The clips of the four pages' lists, by which a row's reward box is placed.
    private Panel m_LinkPanel;
    private Panel m_ChangePanel;
    private Panel m_DailyClip;
    private Panel m_AccumulatePanel;

    public int m_GroupId;
    public int m_LinkPageIndex;
    public EventMissionList.Result? m_EventMissionInfo;
    public List<zelTableMissionEvent.MissionEvent> m_MissionEventList = [];
    public List<int> m_MissionIDList = [];
    public int m_AccumulateTimer;

    protected override void Bind(WindowBinder window)
    {
        m_TabGrid = window.Grid("Tab_Grid", scroll: "Tab_Panel");
        m_EventTitle = window.Label("Event_Title");
        m_EventDate = window.Label("Date_Label");
        m_LinkMission = window.Find("Page01");
        m_LinkGrid = window.Grid("Page01_Grid", scroll: "Page01_Panel");
        m_LinkBackwardBtn = window.Button("Page01_BackwardBtn", () => TurnLinkPage(-1)).Node;
        m_LinkForwardBtn = window.Button("Page01_ForwardBtn", () => TurnLinkPage(1)).Node;
        m_ChangeMission = window.Find("Page02");
        m_ChangeGrid = window.Grid("Page02_Grid", scroll: "Page02_Panel");
        m_PointReward.Clear();
        for (int n = 1; n <= 3; n++)
            m_PointReward.Add(
                new PointReward
                {
                    m_Slider = window.Find<Slider>($"BonusEXP_0{n}"),
                    m_RewardBtn = window.Button($"Bonus_0{n}", OnClick_PointReward),
                    m_Count_Label = window.Label($"Bonus_0{n}_Star_Label"),
                    m_NoClear = window.Find($"Bonus_0{n}_Normal"),
                    m_Active = window.Find($"Bonus_0{n}_Active"),
                    m_Clear = window.Find($"Bonus_0{n}_Clear"),
                    m_NewIcon = window.Find($"Bonus_0{n}_NewIcon"),
                }
            );
        m_Point_Result = window.Find("Point_Result");
        m_Pointlb = window.Label("PointNum_Label");
        m_DailyMission = window.Find("Page03");
        m_DailyPanel = window.Find<ScrollView>("Page03_Panel");
        m_DailyGrid = window.Grid("Page03_Grid", scroll: "Page03_Panel");
        m_Accumulate = window.Find("Page04");
        m_AccumulateTimelb = window.Label("Access_Time");
        m_AccumulateGrid = window.Grid("Page04_Grid", scroll: "Page04_Panel");
        m_AccumulateServerLabel = window.Find("ServerLabel");
        window.Button("Calendar_Btn", () => Flow.ShowDailyCheckPopup(false).Run());
        window.Button("Close_Btn", OnClick_Close);
        m_LinkPanel = window.Find<Panel>("Page01_Panel");
        m_ChangePanel = window.Find<Panel>("Page02_Panel");
        m_DailyClip = window.Find<Panel>("Page03_Panel");
        m_AccumulatePanel = window.Find<Panel>("Page04_Panel");
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", m_ItemInfo.Hide);
        var sockets = TCPObject.Instance;
        Action<TCPObject> refresh = _ => OnRecieveCMissionConnectionRefreshResEvent();
        sockets.OnRecieveCMissionConnectionRefreshRes = refresh;
        // The sockets last the whole run; kept on, the callback would keep this window after its scene has gone.
        WhenDestroyed(() =>
        {
            if (sockets.OnRecieveCMissionConnectionRefreshRes == refresh)
                sockets.OnRecieveCMissionConnectionRefreshRes = null;
        });
    }

    public void DoShow()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_F_Event_Mission))
            Flow.TutorialCheck(TutorialGroupState.TU_F_Event_Mission, OnTutoCompleteEvent_TU_F_EventMission);
        InitUI();
        RequestChain
            .Of(
                ChainStep.Ask<MissionListCompleteRewarded>(
                    then => HttpNetwork.Instance.Send_MissionListCompleteRewarded(0, then),
                    StoreEventMissionsRewarded
                ),
                AskUnrewarded(),
                AskInProgress()
            )
            .Explain(MissionRefusals.Lists)
            .WhenRefused(EndGreetingOnRefusal)
            .Locked()
            .Start(OnListsLoaded);
    }

    /// <summary>
    /// A refused list keeps the window from showing, so no close of it would move on a lobby greeting that waits for
    /// it, and the lobby's buttons, which wait for the greeting, would take no press until the next visit: the
    /// refusal ends the greeting as an opening with no event to show does.
    /// </summary>
    private void EndGreetingOnRefusal()
    {
        if (Flow.m_GameState == GameState.Lobby)
            Windows.Bound<zelGUILogic_Lobby>()?.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.Finish);
    }

    private ChainStep AskUnrewarded() =>
        ChainStep.Ask<MissionListCompleteUnrewared>(
            then => HttpNetwork.Instance.Send_MissionListCompleteUnrewared(0, then),
            StoreEventMissionsUnrewarded
        );

    private ChainStep AskInProgress() =>
        ChainStep.Ask<MissionListDoing>(
            then => HttpNetwork.Instance.Send_MissionListDoing(0, then),
            StoreEventMissionsInProgress
        );

    private void InitUI()
    {
        HidePages();
        m_ItemInfo.Hide();
        m_ChangeReset = false;
        m_AccumulateServerLabel.SetActive(false);
        m_AccumulateTimelb.Text = "";
    }

    private void HidePages()
    {
        m_LinkMission.SetActive(false);
        m_ChangeMission.SetActive(false);
        m_DailyMission.SetActive(false);
        m_Accumulate.SetActive(false);
    }

    /// <summary>
    /// The tabs; the first to show selects itself and builds its page. Then the page of the event selected last is
    /// built once more, which is the event of the opening before where no tab selected itself.
    /// </summary>
    private void OnListsLoaded()
    {
        LoadEventTabList();
        FinishEventCheckByClick();
        SetEventMissionByEventType();
    }

    public void LoadEventTabList()
    {
        m_TabGrid.Clear();
        SortEvents();
        int first =
            ms_CheckEventMissionData is { } check
            && zelTableMissionEvent.Instance.GetMissionEventByMissionID(check.m_Group_id) is not null
                ? check.m_Group_id
                : ms_EventMissionList.FirstOrDefault()?.group_id ?? 0;
        foreach (var entry in ms_EventMissionList.ToList())
        {
            if (zelTableMission.Instance.GetMissionByID(entry.group_id) is not { } row)
            {
                DebugLog.Write("Missiondata is null!! Mission ID : " + entry.group_id);
                continue;
            }
            if (row.m_Complete_type == EventMissionCompleteType.Package_LevelUp)
                continue;
            m_TabGrid.Add<zelGUI_Tab_ListItem>(m_TabListItem).SetEventTab(entry, first, row.m_Complete_type);
        }
        m_TabGrid.Layout();
    }

    public void SetOffSelectTab()
    {
        foreach (var tab in m_TabGrid.Rows<zelGUI_Tab_ListItem>())
            tab.SetSelected(false);
    }

    public void CheckEventMissionNewIcon(int aGroupID)
    {
        if (aGroupID == 0)
            return;
        foreach (var tab in m_TabGrid.Rows<zelGUI_Tab_ListItem>())
            tab.CheckEventTabNewIcon(aGroupID);
    }

    /// <summary>Selects an event and builds its page.</summary>
    public void LoadEventMissionInfo(EventMissionList.Result aEventMission)
    {
        HidePages();
        m_EventDate.Node.SetActive(false);
        m_ChangeReset = true;
        (m_EventMissionInfo, m_GroupId) = (aEventMission, aEventMission.group_id);
        m_MissionEventList = zelTableMissionEvent.Instance.GetMissionListBGroupID(m_GroupId);
        if (m_MissionEventList.Count > 0)
            m_EventTitle.Text = m_MissionEventList[0].GetSet_View_name();
        else
        {
            m_EventTitle.Text = "";
            Log.Info("MissionEvent is Null!: " + m_GroupId);
        }
        if (GetEventDateDataShowByID(m_GroupId))
        {
            m_EventDate.Text = Localized.Str(
                Text.TimeRange,
                GetStringTime_Time(ReadDate(aEventMission.start_time)),
                GetStringTime_Time(ReadDate(aEventMission.end_time))
            );
            m_EventDate.Node.SetActive(true);
        }
        FinishEventCheckByClick();
        SetEventMissionByEventType();
    }

    private static DateTime ReadDate(string aText) => TryParseLottoTime(aText, out var time) ? time : default;

    /// <summary>The page of the selected event, by the kind of its first mission.</summary>
    private void SetEventMissionByEventType()
    {
        if (m_MissionEventList.Count == 0)
        {
            Log.Info("MissionEventList is Error!");
            Popups.Alarm(Localized.Str(Text.NoEventsRunning));
            zelMainSystem.HideLock();
            if (Flow.m_GameState == GameState.Lobby)
                Windows.Bound<zelGUILogic_Lobby>()?.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.Finish);
            return;
        }
        var first = zelTableMission.Instance.GetMissionByID(m_MissionEventList[0].m_Mission_id);
        if (first is null)
            DebugLog.Write("EventMissonData is null! Mission ID : " + m_MissionEventList[0].m_Mission_id);
        switch (first?.m_Complete_type)
        {
            case EventMissionCompleteType.Accumulate:
                LoadAccumulateList();
                break;
            case EventMissionCompleteType.Link:
                LoadLinkMission();
                break;
            case EventMissionCompleteType.Change:
                LoadChangeMission();
                break;
            case EventMissionCompleteType.EventDaily:
                SetDailyMissionList();
                break;
        }
        m_Window.DoShow();
        // The page is up: the input is free, also while what a page asks for is still on its way.
        zelMainSystem.HideLock();
    }

    /// <summary>
    /// Describes a reward by the row that holds it, where the row stands in its page's list as scrolled now; a kind
    /// of row without a list of its own puts the box at the window's middle. The box opens even for a reward that the
    /// tables do not know.
    /// </summary>
    /// <param name="aPos">The row's place in its list.</param>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, EventMissionCompleteType aKind)
    {
        var (panel, shift) = aKind switch
        {
            EventMissionCompleteType.Accumulate => (m_AccumulatePanel, new Vector2(-232, -46)),
            EventMissionCompleteType.Link => (m_LinkPanel, new Vector2(-180, 162)),
            EventMissionCompleteType.Change => (m_ChangePanel, new Vector2(84, 95)),
            EventMissionCompleteType.EventDaily => (m_DailyClip, new Vector2(-207, -26)),
            _ => ((Panel?)null, Vector2.Zero),
        };
        var place = panel is null
            ? Vector3.Zero
            : new Vector3(aPos.X - panel.ClipOffset.X + shift.X, aPos.Y - panel.ClipOffset.Y + shift.Y, 0);
        m_ItemInfo.ShowRewardInfoInPlace(aAssetType, aID, place);
    }

    /// <summary>A reward slot of an exchange row is described from a little to the right of its row.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        const float SlotShift = 200;
        if (aSlot.Node.GetInParent<zelGUI_EventChange_ListItem>() is not { } row)
        {
            Log.Error("zelGUI_EventChange_ListItem is Null!");
            return;
        }
        var place = row.Node.LocalPosition + new Vector3(SlotShift, 0, 0);
        SetItemItemInfo(aAssetType, aID, place, EventMissionCompleteType.Change);
    }

    /// <summary>Leaves for a feature; the lobby's greeting, if it waits, is over.</summary>
    public void QuickLink(zelTableQuickLink.QuickLink aQuickLink)
    {
        Flow.ShortCutByQuickLink(aQuickLink);
        EndLookAtClearedEventMission();
        if (Flow.m_GameState == GameState.Lobby)
            Windows.Bound<zelGUILogic_Lobby>()?.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.Finish);
        else
            zelMainSystem.HideLock();
        OnCheckNew_MissionFinish();
    }

    /// <summary>
    /// The close button: the events looked at are done with, and the lobby's greeting goes on. The back key does not
    /// come here: over the lobby it asks to quit and leaves the events open, and over another screen it only hides
    /// them, by their window's own back rule.
    /// </summary>
    public void OnClick_Close()
    {
        EndLookAtClearedEventMission();
        if (Flow.m_GameState == GameState.Lobby)
            Windows
                .Bound<zelGUILogic_Lobby>()
                ?.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.EventMissionAlarmPopup);
        OnCheckNew_MissionFinish();
        DoHide();
    }

    public void OnTutoCompleteEvent_TU_F_EventMission(zelGUILogic_Tutorial aSender)
    {
        CompleteLesson(TutorialGroupState.TU_F_Event_Mission);
        Popups.LessonRewards(CallBack_TutorialClear);
    }

    /// <summary>
    /// The lesson ends in the lobby. Opened over the lobby, the window stays after it, since a change to the state the
    /// game is in does nothing: the player leaves it by its close, which ends the check of the events and moves the
    /// lobby's greeting on. Hidden here, it would leave that check under way, and with it the lobby's event tile and
    /// the notices' way to the events, which wait for its end.
    /// </summary>
    public void CallBack_TutorialClear() => zelMainSystem.SetGameState(GameState.Lobby, aShowLoading: true);
}
