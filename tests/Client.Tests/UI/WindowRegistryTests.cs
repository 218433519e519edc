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
}
