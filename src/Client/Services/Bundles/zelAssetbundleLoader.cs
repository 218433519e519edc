using System.Xml;

namespace Ironlark.Client;

/// <summary>Owns the content bundles: reads the patch list, downloads what is missing and keeps all of it loaded.</summary>
[WhenMissing("Failed to get zelAssetbundleLoader Instance")]
public sealed partial class zelAssetbundleLoader : SceneSingleton<zelAssetbundleLoader>
{
    private const long CacheLimitBytes = 2000L * 1024 * 1024;

    public enum DataState
    {
        None,
        Error,
        NotDown,
        LocalDown,
        DownComplete,
        Downloading,
    }

    public enum LoadState
    {
        None,
        InitComplete,
        Downloading,
        DownLoadComplete,
        Error,
    }

    /// <summary>One bundle of the patch list.</summary>
    public sealed class AssetbundleData
    {
        public string m_AssetbundleName = "";
        public Bundle? m_AssetBundle;
        public string m_AssetBundleURL = "";
        public int m_Version;
        public double m_Size;
        public DataState m_DataState;

        public void Unload()
        {
            m_AssetBundle?.Unload();
            m_AssetBundle = null;
        }
    }

    public delegate void OnLoadFromWebErrorEvent(zelAssetbundleLoader aSender, string aURL);
    public delegate void OnLoadFromWebFinishEvent(zelAssetbundleLoader aSender, string aURL);

    /// <summary>The loader, or null where the scenes hold none.</summary>
    public static new zelAssetbundleLoader? Instance => InstanceOrNull;

    public OnLoadFromWebErrorEvent? OnLoadFromWebError { get; set; }

    public OnLoadFromWebFinishEvent? OnLoadFromWebFinish { get; set; }

    [Unsaved]
    public List<AssetbundleData> m_DataList = [];

    public string m_RootPath = "";
    public bool m_WriteLog;
    public LoadState m_LoadState;

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        BundleCache.MaxBytes = CacheLimitBytes;
    }

    /// <summary>The loaded bundle of a base name at a version, or null.</summary>
    public static Bundle? Loaded(string aBaseName, string aVersion) =>
        InstanceOrNull?.GetAssetbundle($"{aBaseName}_{aVersion}")?.m_AssetBundle;

    public AssetbundleData? GetAssetbundle(string aName) =>
        m_DataList.Find(data => data.m_AssetbundleName.Equals(aName, StringComparison.OrdinalIgnoreCase));

    public string GetDownLoadURL(AssetbundleData aData) => $"{m_RootPath}/{aData.m_AssetBundleURL}";

    /// <summary>Fetches the patch list. One that cannot be read is reported like one that cannot be fetched: its
    /// exception would otherwise end this routine unheard, and the patch would hang until its watchdog.</summary>
    public Routine LoadFromWeb(string aURL)
    {
        using var request = WebRequest.Get(aURL);
        yield return request;

        if (request.Error is null && TryRead(request.Text))
        {
            OnLoadFromWebFinish?.Invoke(this, aURL);
            yield break;
        }
        Log.Error("download fail url: " + aURL);
        OnLoadFromWebError?.Invoke(this, aURL);
        m_LoadState = LoadState.Error;
    }

    public void LoadFromXMLFile(string aFileName) => LoadFromXMLDocument(RemoteXml.Parse(File.ReadAllText(aFileName)));

    // Only elements are bundles: a comment or stray text in the list would be a nameless bundle that always fails.
    public void LoadFromXMLDocument(XmlDocument aXMLDoc) =>
        m_DataList = [.. aXMLDoc.DocumentElement!.Elements().Select(ReadRecord).OrderBy(data => data.m_Size)];

    /// <summary>Unloads every bundle, so that the next cache check starts afresh.</summary>
    public Routine Clear()
    {
        foreach (var data in m_DataList)
        {
            data.m_DataState = DataState.None;
            data.Unload();
        }
        yield return Wait.Frame;
    }

    private bool TryRead(string aText)
    {
        try
        {
            LoadFromXMLDocument(RemoteXml.Parse(aText));
            return true;
        }
        catch (Exception error) when (RemoteXml.IsMalformed(error))
        {
            return false;
        }
    }

    private AssetbundleData ReadRecord(XmlElement aElement)
    {
        var data = new AssetbundleData
        {
            m_AssetbundleName = aElement.GetAttribute("name"),
            m_AssetBundleURL = aElement.GetAttribute("url"),
            m_Version = zelXMLUtils.ReadInt("version", aElement),
            m_Size = zelXMLUtils.ReadInt("size", aElement),
        };
        Trace($"xml {data.m_AssetbundleName}  {data.m_Version}");
        return data;
    }

    private void Trace(string aLine)
    {
        if (m_WriteLog)
            Log.Info(aLine);
    }
}
