/*
 * Carries out the level script's UI commands on the HUD: DoShow and DoHide walk a list in order
 * and pass each entry to Show or Hide. A whole-stage command turns on a set of panels that depends
 * on the kind of stage, and hiding one closes the window as a whole. Commands without a case of
 * their own fall to ShowPart, with true to show and false to hide. Showing mostly switches panels
 * on, so it relies on DoInit having hidden those that the stage must not have.
 */
namespace Ironlark.Client;

// The level script's commands: the panels that each kind of stage shows, the episode's nova counters and
// start banner, and what each command takes away again.
public sealed partial class zelGUILogic_Ingame
{
    /// <summary>Shows the window, turns its buttons on and reveals the parts that the level script names.</summary>
    public void DoShow(List<LevelDataUICommand> aCommands)
    {
        m_Window.DoShow();
        // DoInit turned the buttons off while the stage was set up; they come back here, before
        // the commands run.
        SetEnableIngameBtn(true);
        foreach (var command in aCommands)
            Show(command);
    }

    /// <summary>Takes away the parts that the level script names.</summary>
    public void DoHide(List<LevelDataUICommand> aCommands)
    {
        foreach (var command in aCommands)
            Hide(command);
    }

    private void Show(LevelDataUICommand aCommand)
    {
        switch (aCommand)
        {
            case LevelDataUICommand.Episode_InGame:
                ShowEpisode();
                break;
            case LevelDataUICommand.Scenario_InGame:
                ConnectOnClickEvent();
                foreach (var node in (Node[])[m_TopLeftBG, m_TopCenterBG, m_TopRightBG, m_Star, m_Timer])
                    node.SetActive(true);
                m_PauseMenu.Node.SetActive(true);
                ResetStars();
                foreach (var node in (Node[])[m_BottomLeftBG, m_BottomCenterBG, m_BottomRightBG])
                    node.SetActive(true);
                // Chat sits at x 814 here, 90 units left of the pause button at 904; an episode
                // puts it at 754, 150 units left.
                PlaceInWindow(m_Chat.Node, ScenarioChatButtonPlace);
                PlaceInWindow(m_PauseMenu.Node, PauseButtonPlace);
                break;
            case LevelDataUICommand.Supply_InGame:
                ConnectOnClickEvent();
                Node[] supply =
                [
                    m_TopLeftBG,
                    m_TopCenterBG,
                    m_TopRightBG,
                    m_Timer,
                    m_DroneSlot,
                    m_Chat.Node,
                    m_PauseMenu.Node,
                    m_BottomLeftBG,
                    m_BottomCenterBG,
                ];
                foreach (var node in supply)
                    node.SetActive(true);
                m_Camera.SetActive(false);
                m_BottomRightBG.SetActive(true);
                PlaceInWindow(m_Chat.Node, SupplyChatButtonPlace);
                PlaceInWindow(m_PauseMenu.Node, PauseButtonPlace);
                break;
            case LevelDataUICommand.PVPVS1_InGame:
                ShowDuel();
                break;
            case LevelDataUICommand.PVPDrone_InGame or LevelDataUICommand.ClanPvp_InGame:
                ShowDroneArena();
                break;
            case LevelDataUICommand.Training_InGame:
                ShowTraining();
                break;
            case LevelDataUICommand.OutPost_InGame:
                ShowOutpost();
                break;
            // The loading tip goes first, then the stage info window opens; Hide closes that
            // window under the same command.
            case LevelDataUICommand.Episode_BlackBG:
                zelMainSystem.HideLoadingGameTip();
                Flow.ShowIngameStageInfo();
                break;
            case LevelDataUICommand.GameStartBG:
                ShowStartBanner();
                break;
            default:
                ShowPart(aCommand, true);
                break;
        }
    }

    /// <summary>
    /// Mirrors Show, with the stage kinds gathered into one case, since closing the window takes
    /// their panels with it. The panels' own active flags are not touched by that; ResetPanels
    /// deals with them at the next DoInit.
    /// </summary>
    private void Hide(LevelDataUICommand aCommand)
    {
        switch (aCommand)
        {
            case LevelDataUICommand.Episode_InGame
            or LevelDataUICommand.Scenario_InGame
            or LevelDataUICommand.PVPVS1_InGame
            or LevelDataUICommand.PVPDrone_InGame
            or LevelDataUICommand.Training_InGame
            or LevelDataUICommand.OutPost_InGame
            or LevelDataUICommand.Supply_InGame
            or LevelDataUICommand.ClanPvp_InGame:
                m_Window.DoHide();
                break;
            case LevelDataUICommand.Episode_BlackBG:
                Windows.Get<zelGUILogic_IngameStageInfo>()!.DoHide();
                break;
            case LevelDataUICommand.GameLoading:
                zelMainSystem.HideLoadingGameTip();
                break;
            case LevelDataUICommand.Episode_UserInfo:
                m_TopLeftBG.SetActive(false);
                break;
            // These two must be named although nothing is done: without the case they would reach
            // ShowPart with false.
            case LevelDataUICommand.Episode_Combo_Bar or LevelDataUICommand.GameStartBG:
                break;
            default:
                ShowPart(aCommand, false);
                break;
        }
    }

    private void ShowEpisode()
    {
        // The tutorial keeps the pilot's panel as its script left it.
        if (!zelGameSystem.IsTutorialStage())
            m_TopLeftBG.SetActive(true);
        foreach (var node in (Node[])[m_TopCenterBG, m_TopRightBG, m_Star, m_Timer, m_DroneSlot])
            node.SetActive(true);
        ResetStars();
        foreach (var node in (Node[])[m_BottomLeftBG, m_BottomCenterBG, m_BottomRightBG, m_Chat.Node])
            node.SetActive(true);
        PlaceInWindow(m_Chat.Node, ChatButtonPlace);
        // Until tutorial group 141 is done the pause button stays as DoInit left it, hidden, and
        // the stages with index 1 or 3 run ShowPlayTip instead.
        if (zelGlobalData.IsDoneTutorial(PauseTutorialGroup))
        {
            m_PauseMenu.Node.SetActive(true);
            PlaceInWindow(m_PauseMenu.Node, PauseButtonPlace);
        }
        else if (CurrentStage()?.m_Index is 1 or 3)
            StartRoutine(ShowPlayTip());
        // A stage without a nova row gives null here, and null == 1 is false, so the key is
        // hidden.
        m_SuperNovaKey.SetActive(zelGlobalData.GetNovaByStageIdx(zelGlobalData.ms_PlayStageIndex)?.ticket == 1);
        ShowNovaCounters();
    }

    /// <summary>
    /// Adds counters to a HUD on which ResetPanels has hidden them, so a branch only turns on what
    /// it needs, with m_NovaStageUI beside it. On a Nova stage with 3 start drops and a bet of 2
    /// the labels read X3 and X2; with a bet of 0 only X3 shows.
    /// </summary>
    private void ShowNovaCounters()
    {
        string drops = $"X{zelGlobalData.ms_IngameStartNovaDrop.Count}";
        switch (zelGlobalData.ms_NovaStageType)
        {
            case NovaStageType.SuperNova:
                m_SuperNovaStageDropBG.SetActive(true);
                m_NovaStageUI.SetActive(true);
                m_SuperNovaDropCount.Text = drops;
                break;
            case NovaStageType.Nova:
                m_NovaStageUI.SetActive(true);
                m_NovaBG.SetActive(true);
                m_NovaDropCount.Text = drops;
                if (zelGlobalData.ms_NovaBetting >= 1)
                {
                    m_NovaBettingCount.Text = $"X{zelGlobalData.ms_NovaBetting}";
                    m_NovaBettingBG.SetActive(true);
                }
                break;
            // An ordinary stage has no drop counter here, and without a bet nothing is turned on
            // at all.
            default:
                if (zelGlobalData.ms_NovaBetting >= 1)
                {
                    m_NovaStageUI.SetActive(true);
                    m_BettingCount.Text = $"X{zelGlobalData.ms_NovaBetting}";
                    m_BettingBG.SetActive(true);
                }
                break;
        }
    }

    /// <summary>
    /// A nova banner needs the nova type and the stage type to agree: SuperNova with Super_Nova,
    /// Nova with Dungeon_Episode. When they disagree no banner plays, not even the ordinary one.
    /// </summary>
    private void ShowStartBanner()
    {
        var stage = zelGameSystem.GetCurrentStageType();
        switch (zelGlobalData.ms_NovaStageType)
        {
            case NovaStageType.SuperNova:
                if (stage == StageType.Super_Nova)
                    StartRoutine(NovaEff());
                break;
            case NovaStageType.Nova:
                if (stage == StageType.Dungeon_Episode)
                    StartRoutine(NovaEff());
                break;
            default:
                StartRoutine(ShowGameStartUI());
                break;
        }
    }

    /// <summary>Puts a control at a point of the window, whatever panel it lies in.</summary>
    private void PlaceInWindow(Node aNode, Vector3 aPlace) => aNode.Position = m_Window.Node.TransformPoint(aPlace);
}
