namespace Ironlark.Client;

/// <summary>
/// The attendance calendar, a cell for each attendance mission. At the day's first visit to the lobby it claims that
/// day's reward first, and cannot be closed until the reward has been shown.
/// </summary>
public sealed class zelGUILogic_DailyCheck : WindowLogic
{
    /// <summary>One day of the calendar.</summary>
    public sealed class DailyItem
    {
        public Node m_ItemIcon;
        public Label m_ItemName;
        public Label m_DayNum;
        public Node m_ItemActive;
        public Node m_ItemComplete;
        public int m_MissionID;
    }

    private readonly List<DailyItem> m_DailyItem = [];
    private bool m_IsFirst;
    private int m_ID;
    private bool _canClose;

    protected override void Bind(WindowBinder window)
    {
        m_DailyItem.Clear();
        var icons = window.Series("Item_Icon{0}");
        for (int n = 1; n <= icons.Count; n++)
        {
            m_DailyItem.Add(
                new DailyItem
                {
                    m_ItemIcon = icons[n - 1],
                    m_ItemName = window.Label($"ItemName_Label{n}"),
                    m_DayNum = window.Label($"DayNum_Label{n}"),
                    m_ItemActive = window.Find($"Active{n}"),
                    m_ItemComplete = window.Find($"Complete{n}"),
                }
            );
        }
        window.Button("Close_Btn", OnClick_Close);
        m_Window.OnHide += OnHide;
    }

    /// <param name="aFirst">Whether this is the day's first visit to the lobby, which claims the day's reward.</param>
    public void DoShow(bool aFirst)
    {
        DisconnectOnClickEvent();
        DoBuild(aFirst);
    }

    public void DoBuild(bool aFirst)
    {
        m_IsFirst = aFirst;
        foreach (var item in m_DailyItem)
            item.m_ItemActive.SetActive(false);
        SetDailyCheckReward();

        if (!aFirst)
        {
            int doing = FirstAttendance(zelGlobalData.ms_MissionListDoing.Select(mission => mission.id));
            ConnectOnClickEvent();
            SetActive(doing);
            m_Window.DoShow();
            return;
        }

        m_ID = FirstAttendance(zelGlobalData.ms_MissionListCompleteUnrewarded);
        if (m_ID == 0)
        {
            m_Window.DoShow();
            ConnectOnClickEvent();
            Log.Error("DailyCheck: no attendance mission waits for its reward.");
            return;
        }
        // The calendar waits for the claim's answer before it shows.
        HttpNetwork.Instance.Send_MissionComplete(0, m_ID, ClaimReply());
    }

    /// <summary>The first of the missions that is an attendance day; 0 when none is.</summary>
    private static int FirstAttendance(IEnumerable<int> aMissionIDs)
    {
        foreach (int id in aMissionIDs)
        {
            var mission = zelTableMission.Instance.GetMissionByID(id);
            if (mission is null)
                DebugLog.Write("MissionTable is Null! : " + id);
            else if (mission.m_View_type == MissionViewType.Attendance)
                return id;
        }
        return 0;
    }

    public void SetDailyCheckReward()
    {
        var days = zelTableMission.Instance.GetMissionListByViewType(MissionViewType.Attendance);
        for (int i = 0; i < days.Count && i < m_DailyItem.Count; i++)
        {
            var item = m_DailyItem[i];
            item.m_MissionID = days[i].m_Id;
            if (zelTableMissionReward.Instance.GetMissionRewardByID(item.m_MissionID) is not { } reward)
            {
                Log.Error("MissionReward is Null! : " + item.m_MissionID);
                continue;
            }
            zelGlobalData.SetIconSpriteName(item.m_ItemIcon, reward.m_Reward_type, reward.m_Reward_id, true);
            zelGlobalData.SetAssetTypeFormat(
                item.m_ItemName,
                reward.m_Reward_type,
                reward.m_Reward_id,
                reward.m_Reward_value
            );
        }
    }

    /// <summary>
    /// Marks the days. At the first visit the claimed day is today's and those before it are done; later the day under
    /// way is the next to attend, and those before it are done.
    /// </summary>
    public void SetActive(int aID)
    {
        foreach (var item in m_DailyItem)
        {
            item.m_ItemActive.SetActive(false);
            item.m_ItemComplete.SetActive(false);
        }
        var mission = zelTableMission.Instance.GetMissionByID(aID);
        if (!m_IsFirst && mission is null)
        {
            // Each cell looks for the day it is marked by, and says so when there is none, the day 0 of a calendar
            // with no day under way included.
            foreach (var _ in m_DailyItem)
                Log.Error("MissionTable is Null! : " + aID);
            return;
        }
        // The first day of the chain has none before it, so nothing is done yet.
        bool daysBeforeAreDone = m_IsFirst || mission?.m_Prev_mission != 0;
        foreach (var item in m_DailyItem)
        {
            if (m_IsFirst && item.m_MissionID == aID)
                item.m_ItemActive.SetActive(true);
            if (daysBeforeAreDone && item.m_MissionID != 0 && item.m_MissionID < aID)
                item.m_ItemComplete.SetActive(true);
        }
    }

    private Reply<HttpResponse.MissionComplete> ClaimReply() =>
        Reply
            .Locked<HttpResponse.MissionComplete>(OnResponseEvent_DailyCheckComplete)
            .WhenRefused(OnClaimRefused)
            .Explain(MissionRefusals.EventClaim)
            // A day already claimed is logged, not shown.
            .On(HttpResponse.ResultCodeType.ALREADY_COMPLETE_MISSION, _ => { });

    /// <summary>The calendar stays shut, and the lobby's greeting goes on to the event missions.</summary>
    private void OnClaimRefused()
    {
        ConnectOnClickEvent();
        Windows
            .Get<zelGUILogic_Lobby>()!
            .SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.MoveEventMissionAlarm);
    }

    private void OnResponseEvent_DailyCheckComplete(HttpResponse.MissionComplete aRecv)
    {
        if (aRecv.result is null)
            DebugLog.Write("MissionComplete Result is Null!");
        foreach (var line in aRecv.result ?? [])
            zelGlobalData.AddUserAsset((UserAssetType)line.item_type, line.item_id, line.amount, true);

        zelGlobalData.BookDailyCheckClaimed(m_ID);

        SetActive(m_ID);
        Flow.ShowDailyCheckItemPopup(m_ID).Run();
    }

    /// <summary>Marks the claimed day done, once its reward has been seen, and lets the calendar close.</summary>
    public void SetDailyCompleteActive(int aID)
    {
        ConnectOnClickEvent();
        foreach (var item in m_DailyItem.Where(item => item.m_MissionID == aID))
            item.m_ItemComplete.SetActive(true);
    }

    public void ConnectOnClickEvent() => _canClose = true;

    public void DisconnectOnClickEvent() => _canClose = false;

    /// <summary>Closes the calendar once the day's reward has been seen; the close button and Escape.</summary>
    public void OnClick_Close()
    {
        if (_canClose)
            DoHide();
    }

    private void OnHide(zelGUIWindow aWindow)
    {
        if (m_IsFirst)
            Windows.Bound<zelGUILogic_Lobby>()?.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.OpenStage);
    }
}
