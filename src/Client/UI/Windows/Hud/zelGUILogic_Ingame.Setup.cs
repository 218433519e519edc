namespace Ironlark.Client;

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
        // Until the clock first runs (never, in the training sortie) it still reads as a clock.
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
        m_UserHPSlider.ResetHP(center.m_CurHP, center.GetMaxHP());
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
                    zelGameSystem.InstanceOrNull?.SetAutoPlay(AutoPlayMode.NormalAndSkill);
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
                    zelGameSystem.InstanceOrNull?.SetAutoPlay(AutoPlayMode.NormalAndSkill);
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
                zelGameSystem.InstanceOrNull?.SetAutoPlay(AutoPlayMode.NormalAndSkill);
                if (CurrentStage() is { } row)
                    m_ReplayCount.Text = $"ACT{row.m_Division}-{row.m_Stage_id}";
                m_ReplayAutoBG.SetActive(true);
                m_ReplayState.Text = Str(Text.SequentialPlay);
                break;
            case EpisodePlayRepeatType.Repeat:
                zelGameSystem.InstanceOrNull?.SetAutoPlay(AutoPlayMode.NormalAndSkill);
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

    /// <summary>Shows the window, turns its buttons on and reveals the parts that the level script names.</summary>
    public void DoShow(List<LevelDataUICommand> aCommands)
    {
        m_Window.DoShow();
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
            case LevelDataUICommand.PVPVS1_InGame
            or LevelDataUICommand.PVPDrone_InGame
            or LevelDataUICommand.Training_InGame
            or LevelDataUICommand.OutPost_InGame
            or LevelDataUICommand.ClanPvp_InGame:
                ShowModePanels(aCommand);
                break;
            case LevelDataUICommand.Episode_BlackBG:
                zelMainSystem.HideLoadingGameTip();
                Flow.ShowIngameStageInfo().Run();
                break;
            case LevelDataUICommand.GameStartBG:
                ShowStartBanner();
                break;
            default:
                ShowPart(aCommand, true);
                break;
        }
    }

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
                Windows.Bound<zelGUILogic_IngameStageInfo>()?.DoHide();
                break;
            case LevelDataUICommand.GameLoading:
                zelMainSystem.HideLoadingGameTip();
                break;
            case LevelDataUICommand.Episode_UserInfo:
                m_TopLeftBG.SetActive(false);
                break;
            case LevelDataUICommand.Episode_Combo_Bar or LevelDataUICommand.GameStartBG:
                break;
            default:
                ShowPart(aCommand, false);
                break;
        }
    }

    private void ShowEpisode()
    {
        bool tutorial = zelGameSystem.IsTutorialStage();
        m_TopLeftBG.SetActive(!tutorial);
        foreach (var node in (Node[])[m_TopCenterBG, m_TopRightBG, m_Star, m_Timer, m_DroneSlot])
            node.SetActive(true);
        ResetStars();
        foreach (var node in (Node[])[m_BottomLeftBG, m_BottomCenterBG, m_BottomRightBG, m_Chat.Node])
            node.SetActive(true);
        PlaceInWindow(m_Chat.Node, ChatButtonPlace);
        if (zelGlobalData.IsDoneTutorial(PauseTutorialGroup))
        {
            m_PauseMenu.Node.SetActive(true);
            PlaceInWindow(m_PauseMenu.Node, PauseButtonPlace);
        }
        else if (CurrentStage()?.m_Index is 1 or 3)
        {
            StopRoutines(nameof(ShowPlayTip));
            StartRoutine(ShowPlayTip());
        }
        m_SuperNovaKey.SetActive(zelGlobalData.GetNovaByStageIdx(zelGlobalData.ms_PlayStageIndex)?.ticket == 1);
        ShowNovaCounters();
    }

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

    /// <summary>The single parts that a tutorial reveals one at a time, each with its highlight.</summary>
    private void ShowPart(LevelDataUICommand aCommand, bool aShow)
    {
        switch (aCommand)
        {
            case LevelDataUICommand.Episode_UserInfo:
                m_TopCenterBG.SetActive(true);
                break;
            case LevelDataUICommand.Episode_JoyStick:
                m_BottomLeftBG.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_JoyStick_TutoEffect:
                m_MoveBtnTutoEffect.SetActive(aShow);
                m_MoveBtnTutoEffect2.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_AttackBtn when aShow:
                foreach (var button in m_SkillBtnList)
                    button.m_SkillBG?.SetActive(false);
                m_SkillSpecialBtnBG.SetActive(false);
                m_Attack_Btn.Node.SetActive(true);
                m_BottomRightBG.SetActive(true);
                break;
            case LevelDataUICommand.Episode_AttackBtn:
                m_Attack_Btn.Node.SetActive(false);
                break;
            case LevelDataUICommand.Episode_AttackBtn_TutoEffect:
                m_AttackBtnTutoEffect.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_SkillBtn:
                m_SkillBtnList.Take(EvadeSlot).ToList().ForEach(button => button.m_SkillBG?.SetActive(aShow));
                break;
            case LevelDataUICommand.Episode_SkillBtn_TutoEffect:
                m_Skill01TutoEffect.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_EvadeBtn:
                m_SkillBtnList[EvadeSlot].m_SkillBG?.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_EvadeBtn_TutoEffetct:
                m_EvadeBtnTutoEffect.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_ActionKeyBtn:
                m_SkillSpecialBtnBG.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect:
                m_ActionKeyBtnTutoEffect.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_Combo_Bar:
                m_KillComboAddLock = false;
                break;
        }
    }

    /// <summary>Puts a control at a point of the window, whatever panel it lies in.</summary>
    private void PlaceInWindow(Node aNode, Vector3 aPlace) => aNode.Position = m_Window.Node.TransformPoint(aPlace);
}
