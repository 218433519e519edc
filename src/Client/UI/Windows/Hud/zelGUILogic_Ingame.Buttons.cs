/*
 * Answers the HUD's touches in a stage (pause, chat, auto play, camera, stopping repeat play) and
 * runs the start banner and the first tips. The auto and camera handlers put the choice into state
 * held by zelGameSystem, then call UpdateAutoMode or UpdateCameraMode, which redraw the buttons
 * from that state; a change made elsewhere shows only once the matching method is called. Stopping
 * a repeat goes through a question, and only its callback changes anything. Clicks work only after
 * ShowGameStartUI has connected them.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    private const float PlayTipSeconds = 10;

    private Button m_Auto_Btn;
    private Button m_AutoSkill_Btn;
    private Button m_AutoOFF_Btn;
    private Node m_ReplayAutoBG;
    private Label m_ReplayCount;
    private Label m_ReplayState;
    private Button m_ReplayCancel;
    private Node m_Camera;
    private Node m_Camera_Action;
    private Node m_Camera_Normal;
    private Node m_Camera_Max;

    /// <summary>Freezes the battle behind the pause menu.</summary>
    private void OnClick_Menu(Node aSender)
    {
        Time.Scale = 0;
        StartRoutine(ShowIngamePauseMenu());
    }

    private Routine ShowIngamePauseMenu()
    {
        yield return Wait.For(Flow.ShowIngamePauseMenu());
    }

    private void OnClick_Chat(Node aSender)
    {
        // Chat opens only in these five states; in any other the click just writes the state to
        // the debug log.
        if (
            Flow.m_GameState
            is GameState.ClanPVPDrone_Ingame
                or GameState.Single_Ingame
                or GameState.Outpost_Ingame
                or GameState.Supply_Ingame
                or GameState.PVPDrone_Ingame
        )
            Flow.ShowChat().Run();
        else
            DebugLog.Write(Flow.m_GameState + "!");
    }

    private void OnChatLine(zelGlobalData.ChatBar aBar, zelGlobalData.ChattingData aLine)
    {
        if (aBar == zelGlobalData.ChatBar.Battle)
            SetChatBG(aLine);
    }

    /// <summary>A chat line runs along the ticker for a few seconds; a long one scrolls.</summary>
    public void SetChatBG(zelGlobalData.ChattingData aChattingData)
    {
        // A line that comes before m_Init is set is dropped, not kept for later.
        if (!m_Init)
            return;
        m_ChatTime = ChatTicker.Show(aChattingData, m_ChatText, m_ChatTextTween, m_ChatBG);
    }

    /// <summary>Each auto button stands for a mode, and a click moves on to the next.</summary>
    private void OnClick_Auto(Node aSender)
    {
        // The button on show stands for the current mode, so its name tells which mode comes next:
        // Off, NormalOnly, NormalAndSkill, then Off again. The names must match the window's
        // nodes; an unknown one changes no mode and only redraws.
        AutoPlayMode? next = aSender.Name switch
        {
            "Auto_Btn" => AutoPlayMode.NormalAndSkill,
            "AutoSkill_Btn" => AutoPlayMode.Off,
            "AutoOFF_Btn" => AutoPlayMode.NormalOnly,
            _ => null,
        };
        if (next is { } mode)
            zelGameSystem.Instance.SetAutoPlay(mode);
        UpdateAutoMode();
    }

    public void UpdateAutoMode()
    {
        var mode = zelGameSystem.ms_AutoPlayMode;
        var stage = zelGameSystem.GetCurrentStageType();
        // These two stages are tested first, so they show an auto button even while ms_AutoReplay
        // is Repeat or Sequential, which hides the buttons in other stages. They are also the only
        // ones whose mode is handed to KeepAutoPlayMode here.
        if (stage is StageType.Dungeon_Training or StageType.Dungeon_Outpost)
        {
            zelGlobalData.KeepAutoPlayMode(mode);
            ShowAutoButton(mode);
        }
        else if (
            stage is StageType.PVP_Drone or StageType.PVP_Single_1VS or StageType.Scenario or StageType.ClanDronePvp
            || zelGlobalData.ms_AutoReplay is EpisodePlayRepeatType.Repeat or EpisodePlayRepeatType.Sequential
        )
        {
            foreach (var button in (Button[])[m_Auto_Btn, m_AutoSkill_Btn, m_AutoOFF_Btn])
                button.Node.SetActive(false);
        }
        else
            ShowAutoButton(mode);
    }

    private void ShowAutoButton(AutoPlayMode aMode)
    {
        // Guard has no button of its own. Returning here leaves the buttons as they stand, where
        // going on would hide all three.
        if (aMode == AutoPlayMode.Guard)
            return;
        m_Auto_Btn.Node.SetActive(aMode == AutoPlayMode.NormalOnly);
        m_AutoSkill_Btn.Node.SetActive(aMode == AutoPlayMode.NormalAndSkill);
        m_AutoOFF_Btn.Node.SetActive(aMode == AutoPlayMode.Off);
    }

    private void OnClick_Camera(Node aSender)
    {
        // The node on show is the current camera, so touching the Action one switches to Normal
        // and the other way round. Any other sender leaves before the save.
        if (aSender == m_Camera_Action)
            zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
        else if (aSender == m_Camera_Normal)
            zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Action;
        else
            return;
        zelGameSystem.SaveCameraValue();
        UpdateCameraMode();
    }

    public void UpdateCameraMode()
    {
        // A one-on-one fight allows no choice: both buttons go and the type is forced to Normal.
        // It returns before ChangeSingleInGameCamera, so this method does not switch the camera
        // there.
        if (zelGameSystem.GetCurrentStageType() == StageType.PVP_Single_1VS)
        {
            m_Camera_Normal.SetActive(false);
            m_Camera_Action.SetActive(false);
            zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
            return;
        }
        var type = zelGameSystem.ms_SingleInGameCameraType;
        // None leaves both buttons as they are, yet it is still passed on to
        // ChangeSingleInGameCamera below.
        if (type != SingleInGameCameraType.None)
        {
            m_Camera_Normal.SetActive(type == SingleInGameCameraType.Normal);
            m_Camera_Action.SetActive(type == SingleInGameCameraType.Action);
        }
        zelGameSystem.Instance.ChangeSingleInGameCamera(type);
    }

    public void SetEnableCameraBtn(bool aActive)
    {
        // Only the hit boxes are switched, so the buttons stay in view while they take no touches.
        // A node without a hit box is passed over.
        foreach (var node in (Node[])[m_Camera_Action, m_Camera_Normal])
            node.Get<HitBox>()?.Enabled = aActive;
    }

    private void OnClick_ReplayCancel(Node aSender)
    {
        var stage = zelGameSystem.GetCurrentStageType();
        // Sequential play, in supply or episode, and repeat play ask first, each with its own
        // words. An episode with neither just hides the banner, and a supply stage that is not
        // sequential does nothing.
        if (
            stage == StageType.Dungeon_Supply && zelGlobalData.ms_IsSequentialSupply
            || stage == StageType.Dungeon_Episode && zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential
        )
            Popups.Ask(Str(Text.StopSequentialPlay), Str(Text.StopSequentialPlayQuestion), CallBack_ReplayCancel);
        else if (stage == StageType.Dungeon_Episode && zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Repeat)
            Popups.Ask(Str(Text.StopRepeatPlay), Str(Text.StopRepeatPlayQuestion), CallBack_ReplayCancel);
        else if (stage == StageType.Dungeon_Episode)
            m_ReplayAutoBG.SetActive(false);
    }

    private void CallBack_ReplayCancel(bool aOK)
    {
        if (!aOK)
            return;
        // The stage is read again because the answer comes later than the click. The repeat is
        // stopped before Cancel_Replay, since UpdateAutoMode reads ms_AutoReplay and would keep
        // the auto buttons hidden while it still said Repeat or Sequential.
        switch (zelGameSystem.GetCurrentStageType())
        {
            case StageType.Dungeon_Supply:
                zelGlobalData.StopSequentialSupply();
                break;
            case StageType.Dungeon_Episode:
                zelGlobalData.CancelAutoReplay();
                break;
        }
        Cancel_Replay();
    }

    /// <summary>The repeat banner goes; auto play stays as repeat play left it.</summary>
    public void Cancel_Replay()
    {
        m_ReplayAutoBG.SetActive(false);
        UpdateAutoMode();
    }

    /// <summary>The pilot is back: the clock runs on and every skill is ready at once.</summary>
    public void ReviveGame()
    {
        GamePlayTimeStart();
        m_SkillBtnList.ForEach(button => button.StateReset());
        // The rebirth sets her HP without telling the HUD: the bar would read empty until her next hit.
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } center)
            m_UserHPSlider.ResetHP(center.m_CurHP, center.GetMaxHP());
    }

    /// <summary>The start banner: the buttons wake after a moment and take touches a second later.</summary>
    public Routine ShowGameStartUI()
    {
        // Counted from here, the buttons are enabled at 0.2 seconds, their clicks are connected at
        // 1.2 and the banner goes at 3.2.
        m_GameStartBG.SetActive(true);
        yield return Wait.Seconds(0.2f);
        SetEnableIngameBtn(true);
        yield return Wait.Seconds(1);
        ConnectOnClickEvent();
        yield return Wait.Seconds(2);
        m_GameStartBG.SetActive(false);
    }

    /// <summary>The first stages explain the skills and the drones, one tip at a time.</summary>
    public Routine ShowPlayTip()
    {
        // Any other stage, or no stage at all, gives an empty list and the routine ends at once.
        // Each tip is hidden before the next one shows, so three tips would take 30 seconds.
        var tips = CurrentStage()?.m_Index switch
        {
            1 => m_PlayTip_Skill,
            3 => m_PlayTip_Drone,
            _ => [],
        };
        foreach (var tip in tips)
        {
            tip.SetActive(true);
            yield return Wait.Seconds(PlayTipSeconds);
            tip.SetActive(false);
        }
    }

    public void TutorialSetting()
    {
        zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.Off);
        m_BottomCenterBG.SetActive(false);
    }
}
