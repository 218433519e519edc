namespace Ironlark.Client;

// Setting the HUD up for the stage about to be played: the panels reset, the pilot, the stick, the stage's kind and its
// stars. The level script's commands are in Script, a tutorial's single controls in TutorialParts.
public sealed partial class zelGUILogic_Ingame
{
    private const int PauseTutorialGroup = 141;
    private static readonly Vector3 ChatButtonPlace = new(754, 500, 0);
    private static readonly Vector3 ScenarioChatButtonPlace = new(814, 500, 0);
    private static readonly Vector3 SupplyChatButtonPlace = new(755, 500, 0);
    private static readonly Vector3 PauseButtonPlace = new(904, 500, 0);
    private static readonly Vector3 FloatingStickCentre = new(50, -60, 0);
    private static readonly Vector2 FloatingStickReach = new(550, 550);

    /// <summary>Sets the HUD up for the stage about to be played: all hidden but what its kind of stage shows.</summary>
    public void DoInit()
    {
        // The shooting stages have a HUD of their own.
        if (BattleMode.Of(zelGameSystem.GetCurrentStageType())?.Hud == BattleHud.Shooting)
        {
            m_Window.DoHide();
            return;
        }
        ResetPanels();
        ShowPilot();
        zelGlobalData.SetPlayClock(0);
        // The clock waits for play to begin. A stage won before leaves it running, and the next stage's loading and
        // opening cut-scene, played before the pilot lands, then counted against its stars as the same stage played
        // first in a run does not.
        GamePlayTimeStop();
        // The clock reads 00:00 from here: left alone it would show the last stage's time until play begins, and for
        // good in the training sortie, whose clock never runs.
        WriteMinutesAndSeconds();
        var stage = zelGameSystem.GetCurrentStageType();
        if (!stage.IsDroneArena)
            SetUserSkill();
        UpdateCameraMode();
        m_DroneSlot.SetActive(false);
        SetEnableIngameBtn(false);
        ResetKillCombo();
        ChooseStick();
        SetUpFor(stage);
    }

    private void ResetPanels()
    {
        foreach (var panel in Panels)
            panel.SetActive(false);
        m_IsKillNumOn = false;
        m_KillNumRoot.SetActive(true);
        foreach (var node in (Node[])[m_KillNumBG, m_KillTween, m_KillHitIcon.Node])
            node.SetActive(false);
        foreach (var effect in TutorialEffects)
            effect.SetActive(false);
        HideBossHP();
        UpdateBuffUI();
        UpdateBossBuffUI();
        HideModePanels();
        HideVersus();
        Node[] hidden =
        [
            m_NovaStageUI,
            m_SuperNovaStageDropBG,
            m_BettingBG,
            m_NovaBettingBG,
            m_NovaBG,
            m_SuperNovaKey,
            m_GameStartBG,
            m_EvadeEffect,
            m_Timer,
            m_Star,
            m_Chat.Node,
            m_PauseMenu.Node,
            m_ChatBG,
            m_ReplayAutoBG,
            m_NovaEffect_Even,
            m_NovaEffect_Odd,
            m_SupplyBuffInfoBG,
        ];
        foreach (var node in hidden)
            node.SetActive(false);
        SetActiveComboEff(false);
        m_ChatTime = 0;
        m_KillComboCount = 0;
        zelGlobalData.ResetKillCombo();
    }

    private void ShowPilot()
    {
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is not { } center)
            return;
        center.GetIconString(m_UserIcon);
        m_UserLevel.Text = center.m_Level.ToString();
        m_UserNickname.Text = center.m_NickName;
    }

    private void ChooseStick()
    {
        if (zelGlobalData.ms_JoyStickMove != 1 || zelGameSystem.IsTutorialStage())
            return;
        m_MoveController.SetActive(false);
        m_MoveController_2.SetActive(true);
        if (m_Move_Btn.Get<HitBox>() is { } box)
            (box.Center, box.Size) = (FloatingStickCentre.AsVector2(), FloatingStickReach);
    }

    private void SetUpFor(StageType aStage)
    {
        switch (aStage)
        {
            case StageType.Dungeon_Episode or StageType.Super_Nova:
                SetSingleDrone();
                m_KillComboAddLock = zelGameSystem.IsTutorialStage();
                if (m_KillComboAddLock)
                    ConnectOnClickEvent();
                ShowRepeatBanner();
                UpdateAutoMode();
                break;
            case StageType.Dungeon_Supply:
                m_ReplayAutoBG.SetActive(false);
                if (zelGlobalData.ms_IsSequentialSupply)
                {
                    zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalAndSkill);
                    if (CurrentStage() is { } row)
                        m_ReplayCount.Text = row.GetSubtitle();
                    m_ReplayAutoBG.SetActive(true);
                    m_ReplayState.Text = Str(Text.SequentialPlay);
                }
                SetSingleDrone();
                UpdateAutoMode();
                break;
            case StageType.Scenario:
                foreach (var node in (Node[])[m_TopLeftBG, m_Star, m_Timer, m_PauseMenu.Node])
                    node.SetActive(true);
                if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } center)
                    m_UserLevel.Text = center.m_Level.ToString();
                ResetStars();
                bool repeats = zelGlobalData.ms_AutoReplay != EpisodePlayRepeatType.None;
                if (repeats)
                {
                    zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalAndSkill);
                    m_ReplayCount.Text = zelGlobalData.ms_AutoReplayCount.ToString();
                }
                m_ReplayAutoBG.SetActive(repeats);
                UpdateAutoMode();
                break;
            case StageType.Raid_Real:
                Log.Error("작업 안됨.");
                break;
            case StageType.Dungeon_Training
            or StageType.Dungeon_Outpost
            or StageType.PVP_Drone
            or StageType.PVP_Single_1VS
            or StageType.ClanDronePvp:
                SetUpModePanels(aStage);
                break;
        }
    }

    private void ShowRepeatBanner()
    {
        switch (zelGlobalData.ms_AutoReplay)
        {
            case EpisodePlayRepeatType.Sequential:
                zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalAndSkill);
                // The act as the map's tab numbers it, not the division: Normal's first stage read "ACT3-1" above a
                // stage title that says "ACT 1", naming an act that the map never shows.
                if (CurrentStage() is { } row)
                    m_ReplayCount.Text = $"ACT{row.GetShownAct()}-{row.m_Stage_id}";
                m_ReplayAutoBG.SetActive(true);
                m_ReplayState.Text = Str(Text.SequentialPlay);
                break;
            case EpisodePlayRepeatType.Repeat:
                zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalAndSkill);
                m_ReplayAutoBG.SetActive(true);
                m_ReplayCount.Text = zelGlobalData.ms_AutoReplayCount.ToString();
                m_ReplayState.Text = Str(Text.RepeatPlay);
                break;
            default:
                m_ReplayAutoBG.SetActive(false);
                break;
        }
    }

    private static zelTableStage.Stage? CurrentStage() =>
        zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex);

    private void ResetStars()
    {
        foreach (var star in m_StarList)
        {
            foreach (var tween in star.GetAll<Tween>())
                tween.ResetToBeginning();
            star.SetActive(true);
        }
        m_Star.SetActive(true);
    }
}
