/*
 * Brings the listed bundles into memory, from the cache or the network. InitData loads what is
 * cached and queues the rest in m_DownList; DownLoad then works through that queue, so it has to
 * run after InitData. Both wait on LoadCache, which handles one bundle at a time and publishes its
 * request in m_WR. OnLateUpdate reads progress from that field, and clearing it is how
 * LoadDelayError abandons a transfer. Callers learn the outcome from m_LoadState and the
 * callbacks.
 */
namespace Ironlark.Client;

public sealed partial class zelAssetbundleLoader
{
    private const float DownloadStartDelay = 0.1f;

    public delegate void OnDownloadErrorEvent(zelAssetbundleLoader aSender, string aError);
    public delegate void OnDownloadDelayErrorEvent(zelAssetbundleLoader aSender);
    public delegate void OnDownloadCompleteEvent(zelAssetbundleLoader aSender);
    public delegate void OnDownloadingEvent(
        zelAssetbundleLoader aSender,
        int aMaxCount,
        int aCurIndex,
        int aCurProgress,
        string aCurFileInfo
    );

    public OnDownloadErrorEvent? OnDownloadError { get; set; }

    public OnDownloadDelayErrorEvent? OnDownloadDelayError { get; set; }

    public OnDownloadCompleteEvent? OnDownloadComplete { get; set; }

    public OnDownloadingEvent? OnDownloading { get; set; }

    /// <summary>
    /// Rebuilt by each InitData. It keeps the order of m_DataList, which is sorted by size, so the
    /// smallest bundles download first.
    /// </summary>
    [Unsaved]
    public List<AssetbundleData> m_DownList = [];

    private int m_DownloadCount;
    private int m_CurDownloadIndex;
    private float m_CurProgress;
    private string m_CurFileInfo = "";
    private AssetbundleData? m_CurDownAssetBundle;
    /// <summary>
    /// The request now in progress, or null. LoadCache compares it with its own request to learn
    /// whether it has been given up.
    /// </summary>
    private BundleRequest? m_WR;

    /// <summary>Whether any listed bundle is missing from the cache.</summary>
    public bool IsDownload() => !m_DataList.TrueForAll(IsCached);

    /// <summary>Loads the bundles that the cache holds and queues the others in <see cref="m_DownList"/>.</summary>
    public Routine InitData(float aWaitTime)
    {
        yield return Wait.Seconds(aWaitTime);
        m_LoadState = LoadState.None;
        // Bundles are released for every entry, yet only entries in state None are sorted below. A
        // list that has been loaded before must go through Clear first, which puts its entries
        // back to None.
        m_DataList.ForEach(data => data.Unload());

        m_DownList = [];
        foreach (var data in m_DataList.FindAll(data => data.m_DataState == DataState.None))
        {
            string line = $"{data.m_AssetbundleName} {GetDownLoadURL(data)} {data.m_Version}";
            Trace(line);
            data.m_DataState = IsCached(data) ? DataState.LocalDown : DataState.NotDown;
            if (data.m_DataState == DataState.NotDown)
            {
                m_DownList.Add(data);
                Trace(line);
            }
        }

        foreach (var data in m_DataList.FindAll(data => data.m_DataState == DataState.LocalDown))
        {
            yield return Wait.For(LoadCache(data));
            // LoadCache has already set the error state and raised the callback, so this only
            // stops. InitComplete is then never reached.
            if (data.m_DataState != DataState.DownComplete)
                yield break;
        }
        m_LoadState = LoadState.InitComplete;
        yield return Wait.Frame;
    }

    /// <summary>Downloads the queued bundles one after another, and stops at the first that fails.</summary>
    public Routine DownLoad()
    {
        m_LoadState = LoadState.Downloading;
        (m_DownloadCount, m_CurDownloadIndex, m_CurProgress) = (m_DownList.Count, 0, 0);
        yield return Wait.Seconds(DownloadStartDelay);

        foreach (var data in m_DownList)
        {
            m_CurFileInfo = $"{data.m_AssetbundleName}  v {data.m_Version}";
            // Downloads as well as loading from the cache: the request gets the address and the
            // listing, whichever of the two applies.
            yield return Wait.For(LoadCache(data));
            // After a failure or an abandoned transfer the entry is not DownComplete, so the rest
            // of the queue is left and OnDownloadComplete stays silent.
            if (data.m_DataState != DataState.DownComplete)
                yield break;
            // Reports 100 before the index moves on. With three bundles queued, finishing the
            // second reports count 3, index 1, progress 100; only then does the index become 2.
            ReportProgress(1);
            m_CurDownloadIndex++;
        }
        m_LoadState = LoadState.DownLoadComplete;
        OnDownloadComplete?.Invoke(this);
    }

    /// <summary>
    /// Loads every entry whatever its state, and stops at the first that fails. Unlike InitData and
    /// DownLoad it sets no load state on success.
    /// </summary>
    public Routine ReLoad()
    {
        foreach (var data in m_DataList)
        {
            yield return Wait.For(LoadCache(data));
            if (data.m_DataState != DataState.DownComplete)
                yield break;
        }
        yield return Wait.Frame;
    }

    /// <summary>Loads one bundle, from the cache when it is there.</summary>
    public Routine LoadCache(AssetbundleData aAssetbundleData)
    {
        string address = GetDownLoadURL(aAssetbundleData);
        m_CurDownAssetBundle = aAssetbundleData;
        using var request = new BundleRequest(address, ListingOf(aAssetbundleData));
        m_WR = request;
        // Leaves the loop when the request is done, or when LoadDelayError has cleared m_WR in the
        // meantime.
        while (m_WR == request && !request.IsDone)
            yield return Wait.Frame;
        // The transfer was given up and already reported, so neither the entry nor the callbacks
        // are touched. Leaving the routine disposes the request.
        if (m_WR != request)
            yield break;

        if (request.Error is { } error)
        {
            Log.Error($"WWW download:{error} {address}");
            aAssetbundleData.m_DataState = DataState.Error;
            // m_WR must still hold this request here, because LoadCacheError takes the error text
            // from it.
            LoadCacheError();
            yield break;
        }
        aAssetbundleData.m_AssetBundle = request.Bundle;
        aAssetbundleData.m_DataState = DataState.DownComplete;
        Trace($"{address} {aAssetbundleData.m_Version}");
        // Ends the progress reports from OnLateUpdate before the request is disposed.
        m_WR = null;
    }

    /// <summary>Gives up a stalled transfer; the routine that waited for it ends without further calls.</summary>
    public void LoadDelayError()
    {
        m_LoadState = LoadState.Error;
        // The waiting LoadCache notices this when it next resumes, and ends by itself.
        m_WR = null;
        OnDownloadDelayError?.Invoke(this);
    }

    /// <summary>
    /// Acts on the entry last handed to LoadCache, which stays remembered after its load has ended.
    /// Before the first load it does nothing.
    /// </summary>
    public void UnloadCurDownAssetBundle() => m_CurDownAssetBundle?.Unload();

    protected override void OnLateUpdate()
    {
        // Follows any unfinished request, so OnDownloading is raised during InitData and ReLoad
        // too, not only during DownLoad.
        if (m_WR is not { IsDone: false } request)
            return;
        m_CurProgress = request.Progress;
        if (zelGlobalData.ms_WriteLog)
            Log.Info($"{m_CurProgress}   {request.ReceivedBytes}");
        ReportProgress(m_CurProgress);
        Trace($"{m_CurProgress}");
    }

    private void LoadCacheError()
    {
        m_LoadState = LoadState.Error;
        OnDownloadError?.Invoke(this, m_WR!.Error!);
        // Cleared after the callback, since the error text is read from m_WR to call it.
        m_WR = null;
    }

    private bool IsCached(AssetbundleData aData) => BundleCache.Has(GetDownLoadURL(aData), ListingOf(aData));

    /// <summary>
    /// The cache check and the request both build their listing here, so that they ask for the same
    /// name, version and size.
    /// </summary>
    private static BundleListing ListingOf(AssetbundleData aData) =>
        new(aData.m_AssetbundleName, aData.m_Version, (long)aData.m_Size);

    private void ReportProgress(float aFraction)
    {
        m_CurProgress = aFraction;
        // The cast cuts the fraction off: 0.756 is reported as 75, and 100 appears only when the
        // fraction reaches 1.
        OnDownloading?.Invoke(this, m_DownloadCount, m_CurDownloadIndex, (int)(m_CurProgress * 100), m_CurFileInfo);
    }
}
