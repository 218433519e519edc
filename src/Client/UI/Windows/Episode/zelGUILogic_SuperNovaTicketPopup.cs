namespace Ironlark.Client;

/// <summary>Announces a supernova key that the last play found: over the result, and again over the episode map.</summary>
public sealed class zelGUILogic_SuperNovaTicketPopup : WindowLogic
{
    private const float SecondsOverTheMap = 1.85f;

    public enum ShowType
    {
        None = 0,
        IngameResult = 1,
        EpisodeMain = 2,
    }

    private Node m_IngameResultPopup;
    private Node m_EpisodeMainPopup;
    private Node m_SubLabel;
    private Action? m_Then;

    public ShowType m_ShowType;
    public bool m_ForceMove;

    protected override void Bind(WindowBinder window)
    {
        m_IngameResultPopup = window.Find("Part1");
        m_EpisodeMainPopup = window.Find("Part2");
        window.OnClick("ColliderBG", OnClick_Col);
        m_SubLabel = window.Find("SubLabel");
    }

    /// <param name="aThen">Over the result, what goes on once the popup is closed where it was shown.</param>
    public void DoShow(ShowType aShowType, bool aForceMove, Action? aThen = null)
    {
        (m_ShowType, m_ForceMove, m_Then) = (aShowType, aForceMove, aThen);
        DoBuild();
        m_Window.DoShow();
    }

    public void DoBuild()
    {
        m_IngameResultPopup.SetActive(false);
        m_EpisodeMainPopup.SetActive(false);
        if (m_ShowType == ShowType.EpisodeMain)
        {
            m_EpisodeMainPopup.SetActive(true);
            Restart(HideWindow());
        }
        else if (m_ShowType == ShowType.IngameResult)
        {
            m_IngameResultPopup.SetActive(true);
            m_SubLabel.SetActive(m_ForceMove);
        }
    }

    private Routine HideWindow()
    {
        yield return Wait.Seconds(SecondsOverTheMap);
        if (m_ShowType == ShowType.EpisodeMain)
            Windows
                .Get<zelGUILogic_EpisodeMain>()!
                .SetPopupCheckState(zelGUILogic_EpisodeMain.PopupCheckState.ForceTutorial);
        HideByItself();
    }

    public void OnClick_Col()
    {
        if (m_ShowType != ShowType.IngameResult)
            return;
        if (m_ForceMove)
        {
            MoveSceneGoLobby();
            return;
        }
        DoHide();
        m_Then?.Invoke();
    }

    /// <summary>Leaves the result for the episode map, where the key is shown once more.</summary>
    public static void MoveSceneGoLobby()
    {
        zelGameSystem.Instance.Node.SetActive(false);
        Flow.GoLobbyScene(GameState.EpisodeMain);
    }
}
