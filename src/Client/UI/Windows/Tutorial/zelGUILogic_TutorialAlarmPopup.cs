using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Invites the player to the first lessons, or announces a feature that a cleared stage has opened and offers to go
/// there. A skip of the first lessons passes over all of them.
/// </summary>
public sealed class zelGUILogic_TutorialAlarmPopup : WindowLogic
{
    /// <summary>The lesson, feature name and screen of each kind of play that announces itself.</summary>
    private static readonly Dictionary<StageType, (TutorialGroupState Group, int Name, GameState Screen)> s_features =
        new()
        {
            [StageType.Dungeon_Training] = (TutorialGroupState.TU_Training, Text.Training, GameState.Training_Ready),
            [StageType.Dungeon_Supply] = (TutorialGroupState.TU_Remains, Text.SupplyBase, GameState.Supply_Ready),
            [StageType.Dungeon_Outpost] = (TutorialGroupState.TU_Outpost, Text.Outpost, GameState.Outpost_Ready),
            [StageType.PVP_Drone] = (TutorialGroupState.TU_PVPDrone, Text.DroneArena, GameState.PVPDrone_Main),
            [StageType.PVP_Single_1VS] = (TutorialGroupState.TU_PVPVS1, Text.Duel, GameState.PVPRealVS_Main),
            [StageType.Raid_Real] = (TutorialGroupState.TU_Raid, Text.Raid, GameState.RaidReal_Main),
            [StageType.Scenario] = (TutorialGroupState.TU_Scenario, Text.Scenario, GameState.Scenario_Main),
        };

    private Listener m_SkipBtn;
    private Label m_SkipLabel;
    private Listener m_OKBtn;
    private Label m_OKBtnLabel;
    private Label m_MainLabel;
    private Node m_MainSecondLabel;

    [Unsaved]
    public TutorialGroupState m_TutoShowState;

    [Unsaved]
    public bool m_Skip;

    protected override void Bind(WindowBinder window)
    {
        m_SkipBtn = Listener.Of(window.Find("Skip_Btn"));
        m_SkipLabel = window.Label("Skip_Label");
        m_OKBtn = Listener.Of(window.Find("Okay_Btn"));
        m_OKBtnLabel = window.Label("Okay_Label");
        m_MainLabel = window.Label("Main_Label");
        m_MainSecondLabel = window.Find("MainSecond_Label");
        ConnectOnClickEvent();
        m_Window.OnHide += OnHide;
        Follow(ForcedTutorialsReported, OnSkipReported);
        Follow(ForcedTutorialSkipRefused, OnSkipRefused);
    }

    public void DoShow(StageType aStageType)
    {
        m_Skip = false;
        if (s_features.TryGetValue(aStageType, out var feature))
            m_TutoShowState = feature.Group;
        DoBuild();
        m_Window.DoShow();
    }

    public void DoBuild()
    {
        m_MainSecondLabel.SetActive(false);
        if (m_TutoShowState == TutorialGroupState.None)
        {
            m_OKBtnLabel.Text = zelGlobalData.Str(Text.TutorialStart);
            m_MainLabel.Text = zelGlobalData.Str(Text.TutorialInvite);
            m_SkipLabel.Text = zelGlobalData.Str(Text.ContentOpenedLater);
            return;
        }
        m_OKBtnLabel.Text = zelGlobalData.Str(Text.TutorialShowMe);
        m_SkipLabel.Text = zelGlobalData.Str(Text.TutorialLater);
        var name = zelGlobalData.Str(FeatureOf(m_TutoShowState)!.Value.Name);
        m_MainLabel.Text = zelGlobalData.Str(Text.TutorialFeatureOpened, Markup.Coloured("F7AE61", name));
    }

    public void ConnectOnClickEvent()
    {
        m_OKBtn.Click = _ => OnClick_OKBtn();
        m_SkipBtn.Click = _ => OnClick_SkipBtn();
    }

    public void DisconnectOnClickEvent() => (m_OKBtn.Click, m_SkipBtn.Click) = (null, null);

    private void OnClick_OKBtn()
    {
        if (m_TutoShowState == TutorialGroupState.None)
        {
            SaveForceTutorial(ForceTutorialState.Ongoing);
            Flow.TutorialCheck(TutorialGroupState.TU_F_Episode, OnTutoCompleteEvent_TU_Episode);
            DoHide();
            return;
        }
        StartConditionalLesson(m_TutoShowState);
        if (Flow.m_GameState is GameState.Lobby or GameState.Single_Ready or GameState.Single_IngameResult)
            MoveScene();
        DoHide();
    }

    private void OnClick_SkipBtn()
    {
        if (m_TutoShowState != TutorialGroupState.None)
        {
            ForgetOpenedContent();
            if (Flow.m_GameState == GameState.Single_IngameResult)
                Windows
                    .Bound<zelGUILogic_IngameResult>()
                    ?.SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.Finish);
            DoHide();
            return;
        }
        DisconnectOnClickEvent();
        m_Skip = true;
        SkipAllForceTutorial(ForceTutorialState.Skip);
    }

    /// <summary>The skip that this popup asked for has been reported.</summary>
    private void OnSkipReported()
    {
        if (m_Skip && IsShown)
            DoHide();
    }

    // The buttons were disconnected for the skip; a refusal of it left them so, and the player with nothing to tap
    // behind the told refusal. They answer again, and the skip may be asked once more.
    private void OnSkipRefused()
    {
        if (!m_Skip || !IsShown)
            return;
        m_Skip = false;
        ConnectOnClickEvent();
    }

    private static void OnTutoCompleteEvent_TU_Episode(zelGUILogic_Tutorial aSender) =>
        zelMainSystem.SetGameState(GameState.EpisodeMain, aShowLoading: true);

    /// <summary>Takes the player to the announced feature, from the lobby, the stage popup or a result.</summary>
    public void MoveScene()
    {
        if (FeatureOf(m_TutoShowState) is not { } feature)
            return;
        Flow.RemovePrevGameStateAll();
        if (m_TutoShowState == TutorialGroupState.TU_Training)
        {
            Flow.EnterTraining(MoveTraining);
            return;
        }
        MoveTo(feature.Screen);
    }

    /// <summary>Training lets the player in: it opens on its first division, from the lobby or a result alike.</summary>
    public void MoveTraining()
    {
        if (Flow.m_GameState is GameState.Lobby or GameState.Single_Ready)
            ForgetTrainingDivision();
        MoveTo(GameState.Training_Ready);
    }

    private void MoveTo(GameState aScreen)
    {
        switch (Flow.m_GameState)
        {
            case GameState.Lobby or GameState.Single_Ready:
                zelMainSystem.SetGameState(aScreen, aShowLoading: true);
                break;
            case GameState.Single_IngameResult:
                zelGameSystem.Instance.Node.SetActive(false);
                Flow.GoLobbyScene(aScreen);
                break;
        }
    }

    /// <summary>Once hidden, the lobby's greeting goes on where this popup took it over.</summary>
    private void OnHide(zelGUIWindow aWindow)
    {
        if (Flow.m_GameState == GameState.Lobby && Windows.Get<zelGUILogic_Lobby>() is { } lobby)
        {
            if (ms_ShowOpenStage != OpenContentsType.None)
            {
                ForgetOpenedContent();
                lobby.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.EventMissionAlarmPopup);
            }
            else if (m_Skip)
                Popups.LessonRewards(CallBack_TutorialClearSkip);
        }
        ConnectOnClickEvent();
    }

    private static void CallBack_TutorialClearSkip() =>
        Windows.Get<zelGUILogic_Lobby>()!.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.DailyCheck);

    private static (TutorialGroupState Group, int Name, GameState Screen)? FeatureOf(TutorialGroupState aGroup) =>
        s_features.Values.FirstOrDefault(feature => feature.Group == aGroup)
            is { Group: not TutorialGroupState.None } found
            ? found
            : null;
}
