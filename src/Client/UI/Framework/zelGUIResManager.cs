namespace Ironlark.Client;

/// <summary>The registry of windows, which it makes from their bundle on first use and keeps until a scene load.</summary>
[WhenMissing("Failed to get zelGUIResManager Instance")]
public sealed partial class zelGUIResManager : SceneSingleton<zelGUIResManager>
{
    /// <summary>The bundle version of everything that no patch has moved to a later one.</summary>
    public const string BaseVersion = "1.1.1";

    /// <summary>One registered window.</summary>
    public sealed class FrmData
    {
        public string m_FrmName = "";
        public string m_Version = BaseVersion;

        [Unsaved]
        public zelGUIWindow? m_Window;
    }

    public Node m_GUIRoot;
    public Node m_GUIPopupRoot;
    public string m_AssetbundleResourceName = "";
    public List<FrmData> m_FrmList = [];

    [Unsaved]
    public Dictionary<string, FrmData> m_FrmMap = [];

    /// <summary>The windows that are on screen.</summary>
    public IEnumerable<zelGUIWindow> ShownWindows =>
        m_FrmList.Select(data => data.m_Window).OfType<zelGUIWindow>().Where(window => window.IsShown);

    public static void Free() => Existing?.Node.Destroy();

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnStart() => m_FrmMap = m_FrmList.ToDictionary(data => data.m_FrmName);

    protected override void OnDestroy() => m_FrmList.ForEach(Unload);

    /// <summary>The window of that name, loaded now, and hidden, if it was not loaded; null if it cannot be.</summary>
    public zelGUIWindow? LoadGUI(string aWindowName)
    {
        if (!m_FrmMap.TryGetValue(aWindowName, out var data))
            return null;
        if (!data.m_Window.IsAlive && Load<Node>(aWindowName, data.m_Version) is { } template)
        {
            // Its components wake when it is first shown, not now.
            template.SetActive(false);
            Adopt(data, template.Instantiate().Require<zelGUIWindow>());
        }
        return data.m_Window.OrNull();
    }

    public zelGUIWindow? GetGUIWindowGUISystem(string aWindowName) =>
        m_FrmMap.GetValueOrDefault(aWindowName)?.m_Window.OrNull();

    /// <summary>Loads the window if need be and shows it; ends a frame later.</summary>
    public Routine ShowWindow(string aWindowName)
    {
        LoadGUI(aWindowName)?.DoShow();
        yield return Wait.Frame;
    }

    public void HideWindow(string aWindowName) => GetGUIWindowGUISystem(aWindowName)?.DoHide();

    public void HideAll(IReadOnlyCollection<string> aIgnoreList)
    {
        foreach (var window in ShownWindows.Where(window => !aIgnoreList.Contains(window.Node.Name)))
            window.DoHide();
    }

    /// <summary>Destroys every window but the one named.</summary>
    public void Clear(string aIgnoreWindow)
    {
        m_FrmList.FindAll(data => data.m_FrmName != aIgnoreWindow).ForEach(Unload);
    }

    public void ClearWindow(string aWindowName)
    {
        if (m_FrmMap.TryGetValue(aWindowName, out var data))
            Unload(data);
    }

    /// <summary>Takes over the windows that the scene carries, for screens shown before any bundle is loaded.</summary>
    public void DoPreloadingHierarchy()
    {
        foreach (var window in Scenes.FindAll<zelGUIWindow>())
        {
            if (!m_FrmMap.TryGetValue(window.Node.Name, out var data) || data.m_Window == window)
                continue;
            // A window kept from the last scene wins; the scene's own copy would stay up with nobody to hide it.
            if (data.m_Window.IsAlive)
                window.Node.Destroy();
            else
                Adopt(data, window);
        }
    }

    /// <summary>Keeps the popup root active exactly while a popup is.</summary>
    public void UpdatePopupRoot() =>
        m_GUIPopupRoot.SetActive(m_GUIPopupRoot.Children.ToArray().Any(child => child.ActiveSelf));

    private void Adopt(FrmData aData, zelGUIWindow aWindow)
    {
        var node = aWindow.Node;
        node.Name = aData.m_FrmName;
        node.SetActive(false);
        node.SetParent(aWindow.m_WindowType == zelGUIWindow.WindowType.Popup ? m_GUIPopupRoot : m_GUIRoot);
        node.LocalScale = Vector3.One;
        aData.m_Window = aWindow;
    }

    private static void Unload(FrmData aData)
    {
        if (aData.m_Window.IsAlive)
        {
            aData.m_Window.Node.SetActive(false);
            aData.m_Window.Node.Destroy();
        }
        aData.m_Window = null;
    }
}
