namespace Ironlark.Client;

/// <summary>Knows which bundle holds each table, loads tables on demand and drops them between scenes.</summary>
[WhenMissing("Failed to get zelTableManager Instance")]
public sealed class zelTableManager : SceneSingleton<zelTableManager>
{
    /// <summary>The base name of the bundle that carries the current versions of all other content.</summary>
    public const string ManagerBundle = "resmanager";

    public string m_AssetbundleResourceName = "";
    public List<TableData> m_TableList = [];

    /// <summary>The manager, or null where the scenes hold none.</summary>
    public static new zelTableManager? Instance => InstanceOrNull;

    public zelTableObject? GetTableObject(string aAssetBundleName)
    {
        if (Entry(aAssetBundleName) is not { } entry)
            return null;

        if (!entry.m_Table.IsAlive)
            entry.m_Table = Scenes.FindNode(aAssetBundleName)?.Get<zelTableObject>() ?? LoadTable(entry);
        return entry.m_Table;
    }

    /// <summary>The manager that the patch brought, which lists the current versions.</summary>
    public zelTableManager? GetTableManager() => Downloaded<zelTableManager>("TableManager");

    public zelTableUI? GetTableUI() => Downloaded<zelTableUI>(zelTableUI.ms_TableName);

    /// <summary>Copies this list's versions into the live manager. They apply to each table's next load.</summary>
    public void UpdateTableManagerVersion()
    {
        foreach (var entry in m_TableList)
            Instance!.Entry(entry.m_AssetBundleName)?.m_Version = entry.m_Version;
    }

    public void ClearRes()
    {
        var loaded = m_TableList.FindAll(entry => entry.m_Table.IsAlive);
        loaded.ForEach(entry => entry.m_Table!.ClearRes());

        // At once, or a lookup later in this frame would be answered by a table of the version before the patch.
        loaded.ForEach(entry => entry.m_Table!.Node.DestroyNow());
        loaded.ForEach(entry => entry.m_Table = null);
    }

    public static void Free() => Existing?.Node.Destroy();

    internal static T? Downloaded<T>(string aName)
        where T : Component => RowAssets.Load<T>(ManagerBundle, zelTableObject.FirstVersion, aName);

    protected override void OnCreate() => Node.KeepAcrossScenes();

    private TableData? Entry(string aName) => m_TableList.Find(entry => entry.m_AssetBundleName == aName);

    private zelTableObject? LoadTable(TableData aData)
    {
        string bundleName = $"{m_AssetbundleResourceName}{zelGlobalData.Instance.m_GlobalTableType}_{aData.m_Version}";
        var record = zelAssetbundleLoader.Instance!.GetAssetbundle(bundleName);
        if (record is null)
            Log.Error($"not find prefab Assetbundle: {bundleName}");
        if (record?.m_AssetBundle is not { } bundle)
            return null;

        var template = bundle.Load<Node>(aData.m_AssetBundleName);
        if (template is null)
        {
            Log.Error($"not find table {aData.m_AssetBundleName}");
            return null;
        }
        var copy = template.Instantiate(Node);
        if (copy.Get<zelTableObject>() is { } table)
            return table;
        // A copy that carries no table would stay, and every later request would add another.
        copy.Destroy();
        return null;
    }

    /// <summary>One table: its template's name, its bundle's version and, once loaded, the table itself.</summary>
    public sealed class TableData
    {
        public string m_AssetBundleName = "";
        public string m_Version = zelTableObject.FirstVersion;

        internal zelTableObject? m_Table;
    }
}
