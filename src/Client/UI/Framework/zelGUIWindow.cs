namespace Ironlark.Client;

/// <summary>The root of a window: shows and hides it, and says how it behaves as a popup.</summary>
public sealed class zelGUIWindow : Component
{
    public enum WindowType
    {
        Default,
        Popup,
    }

    /// <summary>What the back key does while this is the topmost popup.</summary>
    public enum PopupBackStateType
    {
        OnlyPopupHide,
        PopupHideAndGoBack,
        DisablePopupHide,
    }

    public enum PopupSoundType
    {
        None,
        PopupSound,
        PopupErrorSound,
    }

    public delegate void DoHideEvent(zelGUIWindow aWindow);

    public WindowType m_WindowType;
    public PopupBackStateType m_PopupBackStateType;
    public PopupSoundType m_PopupSoundType;

    [Unsaved]
    public int m_Depth;

    /// <summary>Raised at the start of every <see cref="DoHide"/>, whoever asked for it.</summary>
    public event DoHideEvent? OnHide;

    public bool IsShown => this.IsAlive && Node.ActiveInHierarchy;

    protected override void OnStart() => m_Depth = Node.Get<Panel>()?.Depth ?? 0;

    public void DoShow()
    {
        UpdateUILanguage();
        Node.LocalPosition = Vector3.Zero;
        Node.SetActive(true);
        zelGUIResManager.Instance.UpdatePopupRoot();

        if (m_PopupSoundType != PopupSoundType.None)
        {
            bool isError = m_PopupSoundType == PopupSoundType.PopupErrorSound;
            zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(
                isError ? SoundGameState.PopupError : SoundGameState.Popup
            );
        }
    }

    public void DoHide()
    {
        OnHide?.Invoke(this);
        Node.SetActive(false);
        zelGUIResManager.Instance.UpdatePopupRoot();
    }

    /// <summary>
    /// Moves the window's panels down together, in the order they have, until the highest lies under the depth given,
    /// and the back key reads the new depth. A window that lies there already stays as it is.
    /// </summary>
    public void LieUnder(int aDepth)
    {
        var panels = Node.GetAllInChildren<Panel>(includeInactive: true);
        if (panels.Count == 0)
            return;
        int drop = panels.Max(panel => panel.Depth) - aDepth + 1;
        if (drop <= 0)
            return;
        foreach (var panel in panels)
            panel.Depth -= drop;
        m_Depth = Node.Get<Panel>()?.Depth ?? 0;
    }

    /// <summary>
    /// Hides the window at the end of a closing animation, and nothing more: its listeners are not told, and the
    /// popup root stays as it is until the next show or hide.
    /// </summary>
    public void CallBack_AutoClose() => Node.SetActive(false);

    public void UpdateUILanguage()
    {
        if (this.IsAlive)
            zelUILanguage.UpdateAll(Node);
    }
}
