namespace Ironlark.Client;

/// <summary>
/// Announces a cleared event mission, a content that the last play opened, or drone missions achieved one after
/// another with the gear score each brings.
/// </summary>
public sealed class zelGUILogic_EventMissionClearAlarmPopup : WindowLogic
{
    private const float SecondsPerDroneMission = 1.2f;

    // The result window's answers to a newly opened content.
    private const int GoToContent = 1;
    private const int StayHere = 0;

    public enum PopupType
    {
        None,
        MissionAlarm,
        OpenStage,
        DroneMissionAlarm,
    }

    private PopupType m_PopupType;
    private Node m_BG;
    private Node m_Part1;
    private Label m_Part1_TitleLabel;
    private Label m_Part1_InfoLabel;
    private Label m_Part1_DescLabel;
    private Node m_Part2;
    private Label m_Part2_TitleLabel;
    private Label m_Part2_InfoLabel;
    private Node m_Part3;
    private Label m_Part3_TitleLabel;
    private Label m_Part3_InfoLabel;
    private Label m_Part3_DescLabel;
    private List<int> m_IDList = [];

    protected override void Bind(WindowBinder window)
    {
        m_BG = window.Find("Tween");
        (m_Part1, m_Part2, m_Part3) = (window.Find("Part1"), window.Find("Part2"), window.Find("Part3"));
        var part1 = window.Within("Part1");
        var part2 = window.Within("Part2");
        var part3 = window.Within("Part3");
        (m_Part1_TitleLabel, m_Part1_InfoLabel) = (part1.Label("Title_Label"), part1.Label("Main_Label"));
        m_Part1_DescLabel = part1.Label("Label");
        (m_Part2_TitleLabel, m_Part2_InfoLabel) = (part2.Label("Title_Label"), part2.Label("Main_Label"));
        (m_Part3_TitleLabel, m_Part3_InfoLabel) = (part3.Label("Title_Label"), part3.Label("Main_Label"));
        m_Part3_DescLabel = part3.Label("Label");
        // Each part that has buttons answers for its own type, which the handlers read at the click.
        foreach (var part in new[] { part1, part2 })
        {
            part.Button("Okay_Btn", OnClick_OK);
            part.Button("Close_Btn", OnClick_Close);
        }
    }

    public void DoShow(PopupType aPopupType, List<int> aIDList)
    {
        (m_PopupType, m_IDList) = (aPopupType, aIDList);
        m_BG.SetActive(false);
        m_Part1.SetActive(aPopupType == PopupType.MissionAlarm);
        m_Part2.SetActive(aPopupType == PopupType.OpenStage);
        m_Part3.SetActive(aPopupType == PopupType.DroneMissionAlarm);
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        switch (m_PopupType)
        {
            case PopupType.MissionAlarm:
                BuildMissionAlarm();
                break;
            case PopupType.OpenStage:
                m_Part2_TitleLabel.Text = Str(Text.ContentOpenedTitle);
                m_Part2_InfoLabel.Text = zelGlobalData.GetStringByOpenContentsType(zelGlobalData.ms_ShowOpenStage);
                CloseLabel(m_Part2).Text = Str(Text.ContentOpenedLater);
                m_BG.SetActive(true);
                break;
            case PopupType.DroneMissionAlarm:
                m_Part3_TitleLabel.Text = Str(Text.DroneMissionsAchieved);
                StopRoutines(nameof(ShowDroneMissionAlarm));
                StartRoutine(ShowDroneMissionAlarm());
                break;
        }
    }

    private void BuildMissionAlarm()
    {
        int id = m_IDList.Count > 0 ? m_IDList[0] : 0;
        var mission = zelTableMission.Instance.GetMissionByID(id);
        var missionEvent = zelTableMissionEvent.Instance.GetMissionEventByMissionID(id);
        if (missionEvent is not null)
            m_Part1_TitleLabel.Text = missionEvent.GetSet_View_name();
        if (mission is not null)
            m_Part1_InfoLabel.Text = mission.Get_View_name();
        // The event window opens on this event, now and later.
        zelGlobalData.ms_CheckEventMissionData = missionEvent;
        m_Part1_DescLabel.Node.SetActive(true);
        CloseLabel(m_Part1).Text = Str(Text.EventMissionClose);
        m_BG.SetActive(true);
    }

    private static Label CloseLabel(Node part) => new WindowBinder(part).Label("Close_Label");

    private void OnClick_OK()
    {
        if (m_PopupType == PopupType.MissionAlarm)
        {
            zelGlobalData.LookAtClearedEventMission();
            if (Flow.m_GameState != GameState.Lobby)
            {
                // The lobby's greeting opens the event window when it sees the mark.
                Flow.GoLobby();
                return;
            }
            Flow.ShowEvent().Run();
            DoHide();
        }
        else if (m_PopupType == PopupType.OpenStage)
        {
            // The result window goes to the content, and that change of scene closes this.
            Windows.Bound<zelGUILogic_IngameResult>()?.SetOpenStage(GoToContent);
        }
    }

    private void OnClick_Close()
    {
        if (m_PopupType == PopupType.MissionAlarm)
            CloseMissionAlarm();
        else if (m_PopupType == PopupType.OpenStage)
            Popups.Ok(Str(Text.Notice), Str(Text.ContentOpenedLaterInfo), OnClick_OpenStageLater);
        DoHide();
    }

    private static void CloseMissionAlarm()
    {
        switch (Flow.m_GameState)
        {
            case GameState.Single_Ready:
                Windows.Get<zelGUILogic_EpisodePass>()!.CheckShowWebViewByLevel();
                break;
            case GameState.Single_IngameResult or GameState.Training_IngameResult:
                Windows
                    .Bound<zelGUILogic_IngameResult>()
                    ?.SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.WebView);
                break;
            case GameState.Lobby:
                Windows
                    .Get<zelGUILogic_Lobby>()!
                    .SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.CanPurchaseDroneShop);
                break;
        }
    }

    private static void OnClick_OpenStageLater()
    {
        // The result window then goes on with its next popup, but only while its result is on screen: a window still
        // loaded from an earlier result would run its popups over whatever screen stands there now.
        if (Flow.m_GameState is GameState.Single_IngameResult)
            Windows.Bound<zelGUILogic_IngameResult>()?.SetOpenStage(StayHere);
        zelGlobalData.ForgetOpenedContent();
    }

    /// <summary>Shows the drone missions of the list one by one, each with its gear score, and empties the list.</summary>
    private Routine ShowDroneMissionAlarm()
    {
        while (m_IDList.Count > 0)
        {
            if (zelTableDroneMission.Instance.GetDroneMissionByID(m_IDList[0]) is { } mission)
            {
                // The line closes its bracket after the mission's name: an opening bracket alone, before the name and
                // its description run together, would be a broken line on screen.
                m_Part3_InfoLabel.Text = Str(Text.DroneMissionDoneLine, mission.GetView_name(), mission.GetView_des());
                m_Part3_DescLabel.Text = zelGlobalData.GetOptionText(
                    mission.m_Option_type,
                    mission.m_Value,
                    mission.m_Sign_type
                );
            }
            NoticeGearScore();
            m_BG.SetActive(true);
            yield return Wait.Seconds(SecondsPerDroneMission);
            // Between two missions the card only blinks; the last one goes with the window, which shields its shade.
            if (m_IDList.Count > 0)
                m_BG.SetActive(false);
        }

        HideByItself();
    }

    /// <summary>The gear score with the first mission's bonus and without it; the mission then leaves the list.</summary>
    private void NoticeGearScore()
    {
        int now = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
        var all = zelGlobalData.GearScoreType.All;
        int before = now - zelGlobalData.GetDroneMissionGearScore(m_IDList, all);
        m_IDList.RemoveAt(0);
        zelGlobalData.ms_GearScoreAlarmData.Between(
            before,
            now - zelGlobalData.GetDroneMissionGearScore(m_IDList, all)
        );
        zelMainSystem.ShowGearScoreAlarmPopup();
    }
}
