using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using StarState = Ironlark.Client.zelGUILogic_EpisodeStarPopup.StarRewardState;

namespace Ironlark.Client;

// The four pages: linked missions, daily orders, time on deck and the exchange with its point steps.
public sealed partial class zelGUILogic_Event
{
    private void LoadLinkMission()
    {
        m_LinkMission.SetActive(true);
        // The page of the first mission under way or waiting for its reward.
        int index = m_MissionEventList.FindIndex(row =>
            GetEventMissionDoingInfo(row.m_Mission_id) is not null || GetEventMissionUnrewared(row.m_Mission_id)
        );
        m_LinkPageIndex = index < 0 ? 0 : index / m_LinkMissionCountInPage;
        SetLinkArrow();
        SetLinkMissionList();
    }

    private void TurnLinkPage(int aStep)
    {
        m_LinkPageIndex += aStep;
        SetLinkArrow();
        SetLinkMissionList();
    }

    private void SetLinkArrow()
    {
        int last = (m_MissionEventList.Count - 1) / m_LinkMissionCountInPage;
        m_LinkBackwardBtn.SetActive(m_MissionEventList.Count > 0 && m_LinkPageIndex != 0);
        m_LinkForwardBtn.SetActive(m_MissionEventList.Count > 0 && m_LinkPageIndex != last);
    }

    private void SetLinkMissionList()
    {
        var page = m_MissionEventList
            .Skip(m_LinkPageIndex * m_LinkMissionCountInPage)
            .Take(m_LinkMissionCountInPage)
            .ToList();
        if (page.Count > 0)
        {
            if (zelTableMission.Instance.GetMissionByID(page[0].m_Mission_id) is { } first)
                m_EventTitle.Text = first.Get_View_name();
            else
                DebugLog.Write("MissionData is null!! MissionID : " + page[0].m_Mission_id);
        }
        m_LinkGrid.Show<zelGUI_EventMission_ListItem, zelTableMissionEvent.MissionEvent>(
            m_EventMissionListItem,
            page,
            (row, mission) =>
                row.SetEventMissionListItem(mission.m_Mission_id, mission.m_Group_id, EventMissionCompleteType.Link)
        );
    }

    /// <summary>After a linked reward, every row of the page looks again at where its mission stands.</summary>
    public void SetLinkMissionListByNextMission()
    {
        foreach (var row in m_LinkGrid.Rows<zelGUI_EventMission_ListItem>())
            row.SetEventMissionState();
    }

    /// <summary>
    /// A linked step entered as under way takes the server's count: the lists of missions waiting and under way come
    /// again, as at the opening, and the page looks again at where its missions stand. Counted from nothing, a step
    /// done before it opened read 0 / 1 with its shortcut ("Defeat the Foreman in stage 1-5" for a pilot who had
    /// beaten him) until the window's next opening, and the shortcut led her to pay for the fight again.
    /// </summary>
    public void ReloadLinkMissionStates(int aGroupID) =>
        RequestChain
            .Of(AskUnrewarded(), AskInProgress())
            .Explain(MissionRefusals.Lists)
            .Locked()
            .Start(() =>
            {
                CheckEventMissionNewIcon(aGroupID);
                SetLinkMissionListByNextMission();
            });

    /// <summary>The days in a row; the first whose reward waits stands first, with the last days still in view.</summary>
    private void SetDailyMissionList()
    {
        m_DailyMission.SetActive(true);
        m_DailyGrid.Show<zelGUI_EventMission_ListItem, zelTableMissionEvent.MissionEvent>(
            m_EventMissionListItem,
            m_MissionEventList,
            (row, mission) =>
                row.SetEventMissionListItem(
                    mission.m_Mission_id,
                    mission.m_Group_id,
                    EventMissionCompleteType.EventDaily
                )
        );
        int waiting = m_MissionEventList.FindIndex(row => GetEventMissionUnrewared(row.m_Mission_id));
        int shift = Math.Min(waiting, m_MissionEventList.Count - DaysInView);
        // With no more days than stay in view the cap falls below nothing, and moving by it would push the days to
        // the right, away from the list's start, with empty cells before the first: such a list stays where it is.
        if (waiting > 0 && shift > 0)
            m_DailyPanel.MoveRelative(new Vector2(-shift * m_DailyGrid.Grid.CellSize.X, 0));
    }

    private void LoadAccumulateList()
    {
        m_Accumulate.SetActive(true);
        m_AccumulateServerLabel.SetActive(true);
        m_AccumulateGrid.Clear();
        var missions = zelTableMission.Instance.GetMissionAccumulateList();
        if (missions.Count > 0)
            m_MissionIDList = zelTableMissionEvent.Instance.GetMissionIDByGroupID(missions[0].m_Id);
        // The chat server counts the time on deck; its answer brings the missions. Unsent, the panel keeps waiting.
        TCPObject.Instance.m_TCPChatting.Send_C_MISSION_CONNECTION_REFRESH();
    }

    /// <summary>
    /// Any answer of the chat server reloads the time on deck, also one that comes after the page has gone. The
    /// request shows no lock of its own; its answer lifts whatever lock is up.
    /// </summary>
    private void OnRecieveCMissionConnectionRefreshResEvent()
    {
        ForgetAccumulated();
        HttpNetwork.Instance.Send_MissionListDoing(
            0,
            Reply.LiftsLock<MissionListDoing>(OnResponseEvent_AccumulateMission)
        );
    }

    private void OnResponseEvent_AccumulateMission(MissionListDoing aReply)
    {
        var last = StoreAccumulated(aReply, m_MissionIDList);
        if (last is not null)
            m_AccumulateTimer = last.value;
        LoadAccumulateTime(last is not null);
        SetAccumulateMissionList();
    }

    private void LoadAccumulateTime(bool aFound) =>
        m_AccumulateTimelb.Text = aFound
            ? Localized.Str(Text.SpanMinutes, m_AccumulateTimer / 60000)
            : Localized.Str(Text.EventCollected);

    private void SetAccumulateMissionList()
    {
        m_AccumulateServerLabel.SetActive(false);
        int group = m_MissionIDList.FirstOrDefault();
        m_AccumulateGrid.Show<zelGUI_EventMission_ListItem, int>(
            m_EventMissionListItem,
            m_MissionIDList,
            (row, id) => row.SetEventMissionListItem(id, group, EventMissionCompleteType.Accumulate)
        );
    }

    private void LoadChangeMission()
    {
        m_ChangeMission.SetActive(true);
        for (int n = 1; n <= m_PointReward.Count; n++)
        {
            var step = m_PointReward[n - 1];
            ShowStep(step, StarState.NORMAL);
            step.m_Slider.Value = 0;
            step.m_StarCount = zelTableEventMissionFeat
                .Instance.GetEventMissionFeatByGroupID(m_GroupId, n)!
                .m_Point_count;
            step.m_Count_Label.Text = $"{step.m_StarCount}";
        }
        m_Point_Result.SetActive(false);
        m_Pointlb.Text = "";
        int group = m_GroupId;
        // The page's build lifts this lock as soon as the page is up, with the points still on their way: their
        // answers lift nothing, so that a press made meanwhile keeps its lock until its own answer. A refusal lifts
        // it, besides the general error popup's own lift.
        zelMainSystem.ShowLock();
        RequestChain
            .Of(
                ChainStep.Ask<EventMissionPoint>(
                    then => HttpNetwork.Instance.Send_EventMissionPoint(group, then),
                    StoreEventPoints
                ),
                ChainStep.Ask<EventMissionPointList>(
                    then => HttpNetwork.Instance.Send_EventMissionPointList(group, then),
                    StoreEventPointRewards
                )
            )
            .WhenRefused(zelMainSystem.HideLock)
            .Start(SetPointStateByChangeMission);
    }

    /// <summary>Fills the sliders up to the points, opens the steps they reach, and rebuilds the exchange.</summary>
    public void SetPointStateByChangeMission()
    {
        foreach (var step in m_PointReward)
            step.m_StarRewardState = StarState.NORMAL;
        int points = ms_EventMissionPoint;
        int reached = 0;
        int before = 0;
        foreach (var step in m_PointReward)
        {
            if (points >= step.m_StarCount)
            {
                step.m_Slider.Value = 1;
                reached++;
                before = step.m_StarCount;
                continue;
            }
            step.m_Slider.Value = (float)(points - before) / (step.m_StarCount - before);
            break;
        }
        GetNotStarReward(reached);
        m_Pointlb.Text = $"{points}/{m_PointReward[^1].m_StarCount}";
        GetStarReward();
        m_Point_Result.SetActive(true);
        SetChangeMissionList();
    }

    private void GetNotStarReward(int aCount)
    {
        foreach (var step in m_PointReward.Take(aCount))
            ShowStep(step, StarState.ACTIVE);
    }

    /// <summary>Marks the steps whose rewards were taken.</summary>
    public void GetStarReward()
    {
        foreach (int taken in ms_ChangeEventRewardedList)
        {
            if (m_PointReward.Find(step => step.m_StarCount == taken) is { } step)
                ShowStep(step, StarState.CLEAR);
        }
    }

    private static void ShowStep(PointReward aStep, StarState aState)
    {
        aStep.m_StarRewardState = aState;
        aStep.m_NewIcon.SetActive(aState == StarState.ACTIVE);
        aStep.m_Active.SetActive(aState == StarState.ACTIVE);
        aStep.m_Clear.SetActive(aState == StarState.CLEAR);
        aStep.m_NoClear.SetActive(aState == StarState.NORMAL);
    }

    private void OnClick_PointReward(Node aClicked)
    {
        int index = aClicked.Name switch
        {
            "Bonus_02" => 1,
            "Bonus_03" => 2,
            _ => 0,
        };
        var step = m_PointReward[index];
        Flow.ShowEpisodeStarPopup(
                m_GroupId,
                aClicked.Name == "Bonus_01" || index > 0 ? step.m_StarCount : 0,
                m_PointReward[^1].m_StarCount,
                ms_EventMissionPoint,
                step.m_StarRewardState,
                zelGUILogic_EpisodeStarPopup.OpenState.Event_Star
            )
            .Run();
    }

    /// <summary>A row for each chain of the exchange; only the first build after a selection scrolls to the start.</summary>
    private void SetChangeMissionList()
    {
        var heads = m_MissionEventList
            .Select(row => zelTableMission.Instance.GetChangeMissionDataByID(row.m_Mission_id))
            .Where(id => id != 0)
            .ToList();
        int group = m_MissionEventList.FirstOrDefault()?.m_Group_id ?? 0;
        m_ChangeGrid.Clear();
        foreach (int head in heads)
            m_ChangeGrid.Add<zelGUI_EventChange_ListItem>(m_ChangeListItem).SetEventChange(head, group);
        m_ChangeGrid.Layout(fromStart: m_ChangeReset);
        m_ChangeReset = false;
    }
}
