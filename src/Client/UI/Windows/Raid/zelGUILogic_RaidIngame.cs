namespace Ironlark.Client;

/// <summary>
/// The raid's HUD: the time left, the player's card with her drones and their summon buttons, the other members'
/// cards, the boss's bar, the score that pops as the player's damage grows, the skill alarm and the chat bubbles.
/// The battle, its actors and the chat drive it by actor client ids; it keeps no battle state of its own.
/// </summary>
public sealed partial class zelGUILogic_RaidIngame : WindowLogic, IRaidChatScreen
{
    private const int OtherCards = 3;
    private const float AlarmFor = 8;
    private const float StartBannerDelay = 0.2f;
    private const float StartBannerTime = 5;

    private Node m_Timer;
    private Label m_Timer_Min;
    private Label m_Timer_Sec;
    private Node m_BossBG;
    private Node m_GameStart;
    private Label m_ScoreLabel;
    private Node m_TweenScore;
    private Label m_Raid_AlarmMsg;
    private float m_ScoreNumStartTime;
    private UIPCIcon m_UICenter;
    private readonly List<UIOtherIcon> m_UIOtherIconList = [];
    public UIBossIcon m_UIBoss;
    private Grid m_SummonsGrid;
    private RaidPalettes m_Palettes;

    protected override void Bind(WindowBinder window)
    {
        m_Timer = window.Find("Timer");
        m_Timer_Min = window.Label("MinuteLabel");
        m_Timer_Sec = window.Label("SecondLabel");
        m_BossBG = window.Find("BossBG");
        m_GameStart = window.Find("GameStart");
        m_ScoreLabel = window.Label("ScoreLabel");
        m_TweenScore = window.Find("ScoreNum");
        m_Raid_AlarmMsg = window.Label("Raid_Alarm");
        m_UICenter = new UIPCIcon(window, "Other1");
        m_UICenter.BindSummons(window, this);
        m_SummonsGrid = window.Find<Grid>("SummonsDrone_Grid");
        m_UIOtherIconList.Clear();
        for (int n = 2; n <= OtherCards + 1; n++)
            m_UIOtherIconList.Add(new UIOtherIcon(window, $"Other{n}"));
        m_UIBoss = new UIBossIcon(window);
        m_Palettes = new RaidPalettes(window);
        window.Button("Chat_Btn", OnClick_Chat);
        window.Button("Menu_Btn", OnClick_Pause);
        Follow(
            zelGlobalData.RaidChatLineArrived,
            chat =>
            {
                if (chat.Room == zelGlobalData.RaidRoom.Battle)
                    ShowChatBG(chat.Line);
            }
        );
    }

    /// <summary>The level script's show: the loading screen goes, and the HUD comes.</summary>
    public void DoShow()
    {
        zelMainSystem.HideRaidLoadingGameTip();
        m_Window.DoShow();
    }

    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        UpdateTimer();
        if (m_TweenScore.ActiveSelf && Time.Elapsed > m_ScoreNumStartTime + zelTableCommon.Instance.m_ComboTimeDuration)
            m_TweenScore.SetActive(false);
        m_UICenter.m_Bubble.UpdateChat(Time.DeltaTime);
        m_UIOtherIconList.ForEach(card => card.m_Bubble.UpdateChat(Time.DeltaTime));
        m_UIBoss.m_HPBar.UpdateHP();
    }

    private void UpdateTimer()
    {
        if (
            !zelMainSystem.IsInGame()
            || zelGameSystem.InstanceOrNull is not { m_GameState: zelGameSystem.GameState.PlayIng }
            || zelGameSystem.GetCurrentStageType() != StageType.Raid_Real
        )
            return;
        float left = zelGlobalData.ms_StagePlayTimeSec;
        int minutes = (int)(left / 60);
        m_Timer_Min.Text = minutes.ToString("D2");
        m_Timer_Sec.Text = ((int)(left - 60 * minutes)).ToString("D2");
    }

    public void ShowScore(int aScore)
    {
        m_TweenScore.SetActive(false);
        m_ScoreLabel.Text = aScore.ToString();
        m_TweenScore.SetActive(true);
        m_TweenScore.RestartTweens();
        m_ScoreNumStartTime = Time.Elapsed;
    }

    /// <summary>A skill's warning, for eight seconds after each call; a later one takes the line at once.</summary>
    public Routine SetRaidAlarmMsg(string aText)
    {
        if (string.IsNullOrEmpty(aText) || !m_Init)
            yield break;
        m_Raid_AlarmMsg.Text = aText;
        m_Raid_AlarmMsg.Node.SetActive(true);
        yield return Wait.Seconds(AlarmFor);
        m_Raid_AlarmMsg.Node.SetActive(false);
    }

    /// <summary>
    /// A line's bubble goes on its sender's card, found by the user index that the server vouches for rather than by
    /// the nickname inside the line, which any member could write.
    /// </summary>
    public void ShowChatBG(zelGlobalData.RaidChattingData aData)
    {
        var clientID =
            aData.m_UserIdx == zelGlobalData.ms_UserIdx
                ? m_UICenter.m_ClinetID
                : zelLocalRealGameServer.Instance.User(aData.m_UserIdx)?.m_PlayerInfo?.m_ClientID ?? 0;
        if (clientID == 0)
            return;
        UIPCIcon? card =
            m_UICenter.m_ClinetID == clientID
                ? m_UICenter
                : m_UIOtherIconList.Find(other => other.m_ClinetID == clientID);
        card?.m_Bubble.Show(aData, zelTableCommon.Instance.GetRaidFixedTextDataInByIndex);
    }

    /// <summary>The start banner; the buttons come back a moment after it, and it stays up.</summary>
    public Routine ShowGameStartUI()
    {
        m_GameStart.SetActive(true);
        yield return Wait.Seconds(StartBannerDelay);
        SetEnableIngameBtn(true);
        yield return Wait.Seconds(StartBannerTime);
    }

    public void SetEnableIngameBtn(bool aEnable)
    {
        foreach (var button in m_Window.Node.GetAllInChildren<Button>())
            button.Interactable = aEnable;
    }

    public Routine ShowIngamePauseMenu()
    {
        yield return Wait.For(Flow.ShowIngamePauseMenu());
    }

    public void SetActiveFixedText(bool aActive) => m_Palettes.SetActiveFixedText(aActive);

    public void SetActiveEmoticon(bool aActive) => m_Palettes.SetActiveEmoticon(aActive);

    private void OnClick_Chat() => Flow.ShowChat().Run();

    private void OnClick_Pause()
    {
        if (zelGameSystem.GetCurrentStageType() != StageType.Raid_Real)
            return;
        Flow.ShowYesNoPopup(CallBack_OnClickEVent_Pause, Str(Text.Notice), Str(Text.RaidLeaveQuestion)).Run();
    }

    // Leaving sends nothing: the lobby's state change closes the raid connection, and the server's leave path ends
    // the player's part in the fight.
    private void CallBack_OnClickEVent_Pause(zelGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        aVisble = false;
        if (aOK)
            RaidResultWay.LoadLobby(GameState.RaidReal_Main);
    }
}
