namespace Ironlark.Client;

// The level script's rows of the modes with panels of their own: the duel, the drone arenas, training and the
// outpost. The duel and the arenas carry their own menu, chat and speed buttons in the versus panel, since their
// corners stay hidden.
public sealed partial class zelGUILogic_Ingame
{
    private Node m_PVPUI;
    private Node m_PVPDrone;
    private Label m_Pvp_Timer;
    private Button m_SinglePVPMenuBtn;
    private Button m_PVPDroneMenuBtn;
    private Button m_PVPDroneChatBtn;
    private Button m_PVPDroneSpeedBtn;
    private Node m_KillComboBG;
    private Node m_TrainingUI;
    private Node m_OutpostUI;
    private int m_PvpTimerShown = -1;

    private void BindVersus(WindowBinder window)
    {
        m_PVPUI = window.Find("PVP");
        m_PVPDrone = window.Find("PVP_Drone");
        m_Pvp_Timer = window.Label("Timer_Label");
        m_SinglePVPMenuBtn = window.Find<Button>("PVP_Menu_Btn");
        m_PVPDroneMenuBtn = window.Find<Button>("PVP_Drone_Menu_Btn");
        m_PVPDroneChatBtn = window.Find<Button>("PVP_Drone_Chat_Btn");
        m_PVPDroneSpeedBtn = window.Find<Button>("PVP_Drone_Speed_Btn");
        m_KillComboBG = window.Find("ComboBG");
        m_TrainingUI = window.Find("Training_InfoBG");
        m_OutpostUI = window.Find("Outpost");
    }

    /// <summary>Every stage starts with the versus panel and its buttons away; the mode's row brings them.</summary>
    private void HideVersus()
    {
        m_PVPUI.SetActive(false);
        m_PvpTimerShown = -1;
        foreach (var button in (Button[])[m_PVPDroneChatBtn, m_PVPDroneSpeedBtn, m_PVPDroneMenuBtn, m_SinglePVPMenuBtn])
            button.Node.SetActive(false);
    }

    /// <summary>The match clock, written only when its second changes, since it is asked every frame.</summary>
    private void WritePvpTimer(float aClock)
    {
        var (minutes, seconds) = MinutesAndSeconds(aClock);
        int shown = minutes * (int)SecondsPerMinute + seconds;
        if (shown == m_PvpTimerShown)
            return;
        m_PvpTimerShown = shown;
        m_Pvp_Timer.Text = $"{minutes:D2}:{seconds:D2}";
    }

    private void ConnectVersusButtons()
    {
        Listener.Of(m_SinglePVPMenuBtn.Node).Click = OnClick_Menu;
        Listener.Of(m_PVPDroneMenuBtn.Node).Click = OnClick_Menu;
        Listener.Of(m_PVPDroneChatBtn.Node).Click = OnClick_Chat;
    }

    /// <summary>The duel: the two fighters and the menu button; the fight plays itself, so no controls.</summary>
    private void ShowDuel()
    {
        ConnectOnClickEvent();
        m_PVPUI.SetActive(true);
        foreach (var node in (Node[])[m_PVPDrone, m_KillComboBG, m_TopRightBG, m_Timer])
            node.SetActive(false);
        m_SinglePVPMenuBtn.Node.SetActive(true);
        m_BottomCenterBG.SetActive(true);
        m_BottomRightBG.SetActive(false);
        m_BottomLeftBG.SetActive(false);
    }

    /// <summary>A drone arena, plain or between clans: both line-ups, the chat line and the arena's own buttons.</summary>
    private void ShowDroneArena()
    {
        ConnectOnClickEvent();
        foreach (var node in (Node[])[m_PVPUI, m_PVPDrone, m_TopRightBG])
            node.SetActive(true);
        m_Timer.SetActive(false);
        foreach (var button in (Button[])[m_PVPDroneChatBtn, m_PVPDroneSpeedBtn, m_PVPDroneMenuBtn])
            button.Node.SetActive(true);
        foreach (var node in (Node[])[m_Camera, m_BottomLeftBG, m_BottomCenterBG, m_BottomRightBG])
            node.SetActive(false);
    }

    private void ShowTraining()
    {
        ConnectOnClickEvent();
        foreach (var node in (Node[])[m_TopLeftBG, m_TopCenterBG, m_TopRightBG, m_PauseMenu.Node, m_TrainingUI])
            node.SetActive(true);
        m_BottomLeftBG.SetActive(true);
        m_BottomCenterBG.SetActive(true);
        m_Camera.SetActive(false);
        m_BottomRightBG.SetActive(true);
        PlaceInWindow(m_PauseMenu.Node, PauseButtonPlace);
    }

    private void ShowOutpost()
    {
        ConnectOnClickEvent();
        Node[] shown = [m_TopLeftBG, m_TopCenterBG, m_TopRightBG, m_Chat.Node, m_PauseMenu.Node, m_BottomLeftBG];
        foreach (var node in shown)
            node.SetActive(true);
        m_BottomCenterBG.SetActive(true);
        m_Camera.SetActive(false);
        m_BottomRightBG.SetActive(true);
        PlaceInWindow(m_PauseMenu.Node, PauseButtonPlace);
        m_OutpostUI.SetActive(true);
    }
}
