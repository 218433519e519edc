namespace Ironlark.Client;

/// <summary>The battle HUD of the pilot modes: her state, the clock and stars, the boss, and the controls.</summary>
public sealed partial class zelGUILogic_Ingame : WindowLogic, IJoystickHud
{
    private const float SecondsPerMinute = 60;
    private const float HpDrainPower = 1.5f;
    private const string PlayTimeFormat = "00";

    public zelUISlider m_UserHPSlider = new(),
        m_BossHP = new();

    private Node m_TopLeftBG,
        m_TopCenterBG,
        m_TopRightBG,
        m_BottomLeftBG,
        m_BottomCenterBG,
        m_BottomRightBG;
    private Picture m_UserIcon;
    private Label m_UserLevel;
    private Label m_UserNickname;
    private Node m_Star;
    private List<Node> m_StarList = [];
    private Node m_Timer;
    private Label m_Timer_Minute;
    private Label m_Timer_Second;
    private Node m_BossHP_BG;
    private Label m_BossNameLabel;
    private Label m_BossHPCount;
    private Label m_KillNumLabel;
    private Node m_KillComboRoot;
    private Button m_Camera;
    private Node m_AutoOn;
    private Button m_PauseBtn;
    private Node m_DroneSlot;
    private Node m_GameStartBG;
    private Node m_MoveBtn;
    private Node m_AttackBtn;
    private List<Node> m_SkillBG = [];

    public int m_KillComboCount;

    protected override void Bind(WindowBinder window)
    {
        m_TopLeftBG = window.Find("TopLeftBG");
        m_TopCenterBG = window.Find("TopCenterBG");
        m_TopRightBG = window.Find("TopRightBG");
        m_BottomLeftBG = window.Find("BottomLeftBG");
        m_BottomCenterBG = window.Find("BottomCenterBG");
        m_BottomRightBG = window.Find("BottomRightBG");
        m_UserIcon = window.Find<Picture>("User_Icon");
        m_UserLevel = window.Label("User_Level");
        m_UserNickname = window.Label("User_Nickname");
        m_Star = window.Find("Star");
        m_StarList = window.Series("Star0{0}");
        m_Timer = window.Find("Timer");
        m_Timer_Minute = window.Label("Timer_Minute");
        m_Timer_Second = window.Label("Timer_Second");
        m_BossHP_BG = window.Find("BossHP_BG");
        m_BossNameLabel = window.Label("BossName_Label");
        m_BossHPCount = window.Label("BossHPCount_Label");
        m_KillNumLabel = window.Label("KillNum_Label");
        m_KillComboRoot = window.Find("KillCombo");
        m_Camera = window.Button("Camera_Btn", OnClick_Camera);
        window.Button("Auto_Btn", OnClick_Auto);
        m_AutoOn = window.Find("Auto_On");
        m_PauseBtn = window.Button("Pause_Btn", ShowIngamePauseMenu);
        m_DroneSlot = window.Find("DroneSlot");
        m_GameStartBG = window.Find("GameStartBG");
        m_MoveBtn = window.Find("Move_Btn");
        m_AttackBtn = window.Find("Attack_Btn");
        m_SkillBG = [.. ((string[])["Skill01", "Skill02", "Skill03", "Skill04", "SkillSpecial"]).Select(window.Find)];
        m_UserHPSlider.Init(
            window.Root,
            "UserHP_Slider",
            "UserHP_Decrease",
            "UserHP_BG",
            HpDrainPower,
            null,
            "UserHP_Cur",
            "UserHP_Max"
        );
        m_BossHP.Init(window.Root, "BossHP_Slider", "BossHP_Decrease", "", HpDrainPower, null, "", "");
        BindSkills(window);
        BindTutorialWait(window);
    }

    /// <summary>Sets the HUD up for the stage about to be played: everything hidden until the script shows it.</summary>
    public void DoInit()
    {
        foreach (var panel in Panels)
            panel.SetActive(false);
        foreach (var node in (Node[])[m_Star, m_Timer, m_GameStartBG, m_DroneSlot])
            node.SetActive(false);
        HideTutoEffects();
        m_AttackBtn.SetActive(true);
        m_SkillBG.ForEach(group => group.SetActive(true));
        HideBossHP();
        zelGlobalData.ms_KillComboCount = m_KillComboCount = 0;
        ShowKillNumber();
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } center)
        {
            center.GetIconString(m_UserIcon);
            m_UserLevel.Text = center.m_Level.ToString();
            m_UserNickname.Text = center.m_NickName;
            m_UserHPSlider.ResetHP(center.m_CurHP, center.GetMaxHP());
        }
        zelGlobalData.ms_StagePlayTimeSec = 0;
        zelGlobalData.ms_StageStarCount = 3;
        SetUserSkill();
        UpdateCameraMode();
        UpdateAutoMode();
        SetEnableIngameBtn(false);
    }

    private Node[] Panels =>
        [m_TopLeftBG, m_TopCenterBG, m_TopRightBG, m_BottomLeftBG, m_BottomCenterBG, m_BottomRightBG];

    /// <summary>Applies the level script's show commands.</summary>
    public void DoShow(List<LevelDataUICommand> aCommands)
    {
        m_Window.DoShow();
        SetEnableIngameBtn(true);
        foreach (var command in aCommands)
            Show(command);
    }

    /// <summary>Applies the level script's hide commands.</summary>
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
                foreach (var panel in Panels)
                    panel.SetActive(true);
                m_TopLeftBG.SetActive(!zelGameSystem.IsTutorialStage());
                m_Star.SetActive(true);
                m_Timer.SetActive(true);
                m_DroneSlot.SetActive(true);
                m_StarList.ForEach(star => star.SetActive(true));
                break;
            case LevelDataUICommand.Episode_BlackBG:
                zelMainSystem.HideLoadingGameTip();
                Flow.ShowIngameStageInfo().Run();
                break;
            case LevelDataUICommand.GameStartBG:
                ShowGameStartUI();
                break;
            case LevelDataUICommand.Episode_UserInfo:
                m_TopCenterBG.SetActive(true);
                break;
            case LevelDataUICommand.Episode_JoyStick:
                m_BottomLeftBG.SetActive(true);
                break;
            case LevelDataUICommand.Episode_AttackBtn:
                // The lesson on attacking shows the attack button alone; the skills come one lesson at a time.
                m_SkillBG.ForEach(group => group.SetActive(false));
                m_AttackBtn.SetActive(true);
                m_BottomRightBG.SetActive(true);
                break;
            case LevelDataUICommand.Episode_SkillBtn:
                m_SkillBG.Take(3).ToList().ForEach(group => group.SetActive(true));
                break;
            case LevelDataUICommand.Episode_EvadeBtn:
                m_SkillBG[EvadeSlot].SetActive(true);
                break;
            case LevelDataUICommand.Episode_ActionKeyBtn:
                m_SkillBG[^1].SetActive(true);
                break;
            default:
                ShowTutoEffect(aCommand, true);
                break;
        }
    }

    private void Hide(LevelDataUICommand aCommand)
    {
        switch (aCommand)
        {
            case LevelDataUICommand.Episode_InGame:
                m_Window.DoHide();
                break;
            case LevelDataUICommand.GameLoading:
                zelMainSystem.HideLoadingGameTip();
                break;
            case LevelDataUICommand.Episode_BlackBG:
                Windows.Bound<zelGUILogic_IngameStageInfo>()?.DoHide();
                break;
            case LevelDataUICommand.Episode_UserInfo:
                m_TopLeftBG.SetActive(false);
                break;
            case LevelDataUICommand.Episode_JoyStick:
                m_BottomLeftBG.SetActive(false);
                break;
            case LevelDataUICommand.Episode_AttackBtn:
                m_AttackBtn.SetActive(false);
                break;
            case LevelDataUICommand.Episode_SkillBtn:
                m_SkillBG.Take(3).ToList().ForEach(group => group.SetActive(false));
                break;
            case LevelDataUICommand.Episode_EvadeBtn:
                m_SkillBG[EvadeSlot].SetActive(false);
                break;
            case LevelDataUICommand.Episode_ActionKeyBtn:
                m_SkillBG[^1].SetActive(false);
                break;
            default:
                ShowTutoEffect(aCommand, false);
                break;
        }
    }

    private void ShowGameStartUI()
    {
        m_GameStartBG.SetActive(false);
        m_GameStartBG.SetActive(true);
        StartRoutine(HideGameStartUI());
    }

    private Routine HideGameStartUI()
    {
        yield return Wait.Seconds(2);
        m_GameStartBG.SetActive(false);
    }

    public void GamePlayTimeStop() => zelGlobalData.ms_StagePlayTimeAccept = false;

    public void GamePlayTimeStart() => zelGlobalData.ms_StagePlayTimeAccept = true;

    protected override void OnUpdate()
    {
        if (zelGameSystem.InstanceOrNull is not { m_GameState: zelGameSystem.GameState.PlayIng })
            return;
        UpdateSkillButtons();
        if (zelGameSystem.IsTutorialStage())
            return;
        UpdateTime();
        if (Flow.m_GameState == GameState.Single_Ingame)
            SetStar();
    }

    /// <summary>The episode clock counts up while play time runs.</summary>
    private void UpdateTime()
    {
        if (zelGameSystem.GetCurrentStageType() is not (StageType.Dungeon_Episode or StageType.Dungeon_Supply))
            return;
        if (zelGlobalData.ms_StagePlayTimeAccept)
            zelGlobalData.ms_StagePlayTimeSec += Time.DeltaTime;
        float time = zelGlobalData.ms_StagePlayTimeSec;
        m_Timer_Minute.Text = ((int)(time / SecondsPerMinute)).ToString(PlayTimeFormat);
        m_Timer_Second.Text = ((int)(time % SecondsPerMinute)).ToString(PlayTimeFormat);
    }

    /// <summary>Three stars under the first time, two under the second, one after; they only fall.</summary>
    private void SetStar()
    {
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { } stage)
            return;
        zelGlobalData.ms_StageStarCount = StarsFor(zelGlobalData.ms_StagePlayTimeSec, stage.m_Grade_time);
        foreach (var (k, star) in m_StarList.Index())
            star.SetActive(k >= 3 - zelGlobalData.ms_StageStarCount);
    }

    public static int StarsFor(float aPlayTime, IReadOnlyList<int> aGradeTimes) =>
        aGradeTimes is [var three, var two, ..]
            ? (
                aPlayTime < three ? 3
                : aPlayTime < two ? 2
                : 1
            )
            : 3;

    public void ShowKillCombo(int aAdd, int aForceLevel)
    {
        m_KillComboCount += aAdd;
        zelGlobalData.ms_KillComboCount = m_KillComboCount;
        ShowKillNumber();
    }

    private void ShowKillNumber()
    {
        m_KillComboRoot.SetActive(m_KillComboCount > 0);
        m_KillNumLabel.Text = m_KillComboCount.ToString();
    }

    /// <summary>A combo-gauge buff raises the kill combo at once.</summary>
    public void SetKillCombo(int aLevel) => ShowKillCombo(aLevel, 0);

    public void ResetKillCombo()
    {
        m_KillComboCount = 0;
        ShowKillNumber();
    }

    public void ShowTweenUserIcon() => m_UserIcon.Node.Get<TweenScale>()?.Restart();

    public void SetEnableIngameBtn(bool aEnable)
    {
        foreach (var button in m_SkillBtnList)
            button.m_Lock = !aEnable;
    }

    public void ShowBossHP(float aCurrent, float aMax, string? aName)
    {
        m_BossHP_BG.SetActive(true);
        if (aName is not null)
            m_BossNameLabel.Text = aName;
        m_BossHPCount.Text = "";
        m_BossHP.ResetHP(aCurrent, aMax);
    }

    public void HideBossHP() => m_BossHP_BG.SetActive(false);

    /// <summary>The entering boss's name goes over its bar.</summary>
    public void ShowBossTitle(int aMonsterID)
    {
        if (zelTableMonster.Instance.GetMonsterByID(aMonsterID) is { } monster)
            m_BossNameLabel.Text = monster.GetNameString();
    }

    public void ReviveGame()
    {
        GamePlayTimeStart();
        m_SkillBtnList.ForEach(button => button.StateReset());
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } center)
            m_UserHPSlider.ResetHP(center.m_CurHP, center.GetMaxHP());
    }

    public void SetJoySickAlphaByPress(bool aPress) => m_MoveBtn.Get<Widget>()?.Alpha = aPress ? 1 : 0.8f;

    private void OnClick_Camera()
    {
        if (zelGameSystem.InstanceOrNull is not { } battle)
            return;
        battle.ChangeSingleInGameCamera(
            zelGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action
                ? SingleInGameCameraType.Normal
                : SingleInGameCameraType.Action
        );
        zelGameSystem.SaveCameraValue();
        UpdateCameraMode();
    }

    private void UpdateCameraMode() =>
        m_Camera.Node.SetActive(
            zelGameSystem.GetCurrentStageType() == StageType.Dungeon_Episode && !zelGameSystem.IsTutorialStage()
        );

    private void OnClick_Auto()
    {
        var next = zelGameSystem.ms_AutoPlayMode == AutoPlayMode.Off ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;
        zelGameSystem.InstanceOrNull?.SetAutoPlay(next);
        UpdateAutoMode();
    }

    private void UpdateAutoMode() => m_AutoOn.SetActive(zelGameSystem.ms_AutoPlayMode != AutoPlayMode.Off);

    /// <summary>Pauses the battle behind the pause menu.</summary>
    public void ShowIngamePauseMenu()
    {
        if (zelGameSystem.InstanceOrNull is not { m_GameState: zelGameSystem.GameState.PlayIng })
            return;
        Flow.ShowIngamePauseMenu().Run();
    }
}
