namespace Ironlark.Client;

/// <summary>The registry of window logic objects, which it makes from their bundle on first use.</summary>
public sealed class zelGUISystem : SceneSingleton<zelGUISystem>
{
    private const string FallbackName = "GUIManager";

    // These cover a scene load, so they have to outlive it.
    private static readonly string[] LoadingScreens = ["GUILogic_LoadingGame", "GUILogic_RaidIngameLoading"];

    /// <summary>One registered logic object.</summary>
    public sealed class Item
    {
        public string m_ItemName = "";
        public string m_Version = zelGUIResManager.BaseVersion;

        [Unsaved]
        public Node? m_GUIItem;
    }

    public Node m_Root;
    public string m_AssetbundleResourceName = "";
    public List<Item> m_FrmList = [];

    private Dictionary<string, Item> m_FrmMap = [];

    /// <summary>The registry; where the scene has none, an empty one.</summary>
    public static new zelGUISystem Instance =>
        Existing ?? (Scenes.FindNode(FallbackName) ?? new Node(FallbackName)).Add<zelGUISystem>();

    protected override void OnCreate() => m_FrmMap = m_FrmList.ToDictionary(item => item.m_ItemName);

    protected override void OnDestroy() => Clear();

    /// <summary>The logic of that name, made on first use; null when it is not registered or cannot be made.</summary>
    public T? GetGUILogic<T>(string aLogicName)
        where T : Component
    {
        if (m_FrmMap.TryGetValue(aLogicName, out var item) && !item.m_GUIItem.IsAlive)
            Load(item);
        return FindGUILogic<T>(aLogicName);
    }

    /// <summary>The logic of that name if it exists already.</summary>
    public T? FindGUILogic<T>(string aLogicName)
        where T : Component =>
        m_FrmMap.GetValueOrDefault(aLogicName)?.m_GUIItem is { IsAlive: true } node ? node.Get<T>() : null;

    /// <summary>Takes over the logic objects that the scene carries, for screens shown before any bundle is loaded.</summary>
    public void DoPreloadingHierarchy()
    {
        foreach (var node in Scenes.FindAllWithTag(zelGameDefines.GUILogic_Tag))
        {
            if (m_FrmMap.TryGetValue(node.Name, out var item) && !item.m_GUIItem.IsAlive)
                Adopt(item, node);
        }
    }

    public void Clear()
    {
        foreach (var item in m_FrmList.Where(item => !LoadingScreens.Contains(item.m_ItemName)))
        {
            item.m_GUIItem?.Destroy();
            item.m_GUIItem = null;
        }
    }

    public void HideAllGUI() => zelGUIResManager.Instance.HideAll([]);

    private void Load(Item aItem)
    {
        if (zelAssetbundleLoader.Loaded(m_AssetbundleResourceName, aItem.m_Version) is not { } bundle)
            Log.Error($"not find {m_AssetbundleResourceName}_{aItem.m_Version} m_AssetBundle null!!!");
        else if (bundle.Load<Node>(aItem.m_ItemName) is not { } template)
            Log.Error("not find GUI System name: " + aItem.m_ItemName);
        else
            Adopt(aItem, template.Instantiate());
    }

    private void Adopt(Item aItem, Node aNode)
    {
        aNode.Name = aItem.m_ItemName;
        aNode.SetParent(m_Root);
        aItem.m_GUIItem = aNode;
    }
}
