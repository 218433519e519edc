namespace Ironlark.Client.Tests;

/// <summary>The registry of windows, as a scene load hands it the windows that the new scene carries.</summary>
public sealed class WindowRegistryTests : LoggedWorld
{
    // A window that the scene carries is taken over, hidden, under the root of its kind; one that the registry kept
    // from the last scene wins over the scene's copy, which would otherwise stay up with nobody to hide it.
    [Fact]
    public void A_scene_load_takes_over_the_scenes_windows_and_keeps_the_one_kept()
    {
        var root = new Node("Root");
        var registry = new Node("GUI").Add<zelGUIResManager>(manager =>
            (manager.m_GUIRoot, manager.m_GUIPopupRoot, manager.m_FrmList) = (
                root,
                new Node("Popups"),
                [new() { m_FrmName = "FrmLoadingGame" }, new() { m_FrmName = "FrmLobby" }]
            )
        );
        Step();
        var kept = new Node("FrmLoadingGame").Add<zelGUIWindow>();
        registry.m_FrmList[0].m_Window = kept;
        var copy = new Node("FrmLoadingGame").Add<zelGUIWindow>();
        var lobby = new Node("FrmLobby").Add<zelGUIWindow>();

        registry.DoPreloadingHierarchy();
        Step();

        Assert.False(copy.IsAlive);
        Assert.Same(kept, registry.GetGUIWindowGUISystem("FrmLoadingGame"));
        Assert.Same(lobby, registry.GetGUIWindowGUISystem("FrmLobby"));
        Assert.Equal((false, root), (lobby.Node.ActiveSelf, lobby.Node.Parent));
    }

    // The registry takes in its list on its first frame: a window asked for before that has no entry.
    [Fact]
    public void The_registry_knows_its_windows_from_its_first_frame_on()
    {
        var registry = new Node("GUI").Add<zelGUIResManager>(manager =>
            (manager.m_GUIRoot, manager.m_GUIPopupRoot, manager.m_FrmList) = (
                new Node("Root"),
                new Node("Popups"),
                [new() { m_FrmName = "FrmLobby" }]
            )
        );
        var lobby = new Node("FrmLobby").Add<zelGUIWindow>();

        registry.DoPreloadingHierarchy();
        Assert.Null(registry.GetGUIWindowGUISystem("FrmLobby"));
        Step();
        registry.DoPreloadingHierarchy();
        Assert.Same(lobby, registry.GetGUIWindowGUISystem("FrmLobby"));
    }

    // A clear leaves the popup root as it was; the next window shown or hidden sets it again.
    [Fact]
    public void A_clear_leaves_the_popup_root_until_a_window_is_next_shown_or_hidden()
    {
        var popups = new Node("Popups");
        var registry = new Node("GUI").Add<zelGUIResManager>(manager =>
            (manager.m_GUIRoot, manager.m_GUIPopupRoot, manager.m_FrmList) = (
                new Node("Root"),
                popups,
                [new() { m_FrmName = "FrmPopup" }]
            )
        );
        Step();
        var popup = new Node("FrmPopup").Add<zelGUIWindow>(window =>
            window.m_WindowType = zelGUIWindow.WindowType.Popup
        );
        registry.DoPreloadingHierarchy();
        popup.DoShow();
        Assert.True(popups.ActiveSelf);

        registry.Clear("");
        Step();
        Assert.True(popups.ActiveSelf);
        registry.ClearWindow("FrmPopup");
        Assert.True(popups.ActiveSelf);
    }
}
