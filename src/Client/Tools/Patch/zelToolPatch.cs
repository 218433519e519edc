using static Ironlark.Client.zelGlobalData.DownloadVersionFileResult;

namespace Ironlark.Client;

/// <summary>
/// The step with which a developer tool brings the content up to date before it offers anything: the version file of
/// its deployment on the development patch server, the patch list it points to, the bundles that the cache lacks. The
/// tools differ only in their <see cref="Settings"/>; the step tells its tool what to show and when it is done.
/// </summary>
public sealed class zelToolPatch(Component owner, zelToolPatch.Settings settings, Action<string> message, Action done)
{
    /// <summary>
    /// What a tool shows at each point (null: nothing), how long it waits, and how it reports progress: null for a
    /// developer log line only.
    /// </summary>
    public sealed record Settings
    {
        public string? Starting { get; init; }
        public float StartDelay { get; init; }
        public string? Unusable { get; init; }
        public string? Checking { get; init; }
        public float CheckDelay { get; init; } = 1;
        public string? NothingToFetch { get; init; }
        public string? Fetching { get; init; }
        public float FetchDelay { get; init; }

        /// <summary>Given the count, the index from 0, the percent and the file.</summary>
        public Func<int, int, int, string, string>? Progress { get; init; }
        public string? Complete { get; init; }

        /// <summary>How long the last message stands before the tool goes on.</summary>
        public float EndDelay { get; init; }

        /// <summary>Whether a failed bundle lets the tool go on with what it has, where a developer works.</summary>
        public bool GoesOnAfterFailedFetch { get; init; } = true;
    }

    private static zelAssetbundleLoader Loader => zelAssetbundleLoader.Instance!;

    /// <summary>Makes this tool the one that hears the loader; the last tool to ask hears it alone.</summary>
    public void Listen()
    {
        var loader = Loader;
        loader.OnDownloadError = OnDownloadErrorEvent;
        loader.OnDownloadComplete = OnDownloadCompleteEvent;
        loader.OnDownloading = OnDownloadingEvent;
        // The loader lasts the whole run; what it hears of the tool would keep the tool's scene after it has gone.
        owner.WhenDestroyed(() =>
        {
            if (loader.OnDownloadError == OnDownloadErrorEvent)
                loader.OnDownloadError = null;
            if (loader.OnDownloadComplete == OnDownloadCompleteEvent)
                loader.OnDownloadComplete = null;
            if (loader.OnDownloading == OnDownloadingEvent)
                loader.OnDownloading = null;
        });
    }

    /// <summary>Starts with the version file of the deployment under the base address.</summary>
    public void Start(string patchBase)
    {
        Show(settings.Starting);
        owner.StartRoutine(RequestVersionFile(patchBase + "/" + zelGlobalData.Instance.m_ServerPathType + "/info.xml"));
    }

    public void OnDownloadVersionFileCompleteEvent(zelGlobalData.DownloadVersionFileResult aResult)
    {
        if (aResult is ForceUpdate or ChoiceUpdate or Accpet)
        {
            owner.StartRoutine(DoDownloadCheck());
            return;
        }
        Unusable();
    }

    public Routine DoDownloadCheck()
    {
        Show(settings.Checking);
        yield return Wait.Seconds(settings.CheckDelay);

        if (Loader.m_LoadState != zelAssetbundleLoader.LoadState.InitComplete)
        {
            string content = zelGlobalData.ms_clientpatch_URL;
            if (content.Length > 0)
            {
                string root = content + "/" + zelGlobalData.ms_server_version;
                DebugLog.Write(root + "/patch.xml");
                Loader.m_RootPath = root;
                // A patch list that cannot be had ends the step as an unusable version file does: checking the
                // loader's old list would let the tool play on content it never compared with this version's. The
                // state is cleared first so that an earlier failure is not taken for this one.
                Loader.m_LoadState = zelAssetbundleLoader.LoadState.None;
                yield return Wait.For(Loader.LoadFromWeb(root + "/patch.xml"));
                if (Loader.m_LoadState == zelAssetbundleLoader.LoadState.Error)
                {
                    Unusable();
                    yield break;
                }
            }
            yield return Wait.For(Loader.InitData(0));
        }

        if (Loader.m_DownList.Count == 0)
        {
            yield return Wait.For(Finish(settings.NothingToFetch));
            yield break;
        }
        Show(settings.Fetching);
        yield return Wait.Seconds(settings.FetchDelay);
        owner.StartRoutine(Loader.DownLoad());
    }

    public void OnDownloadingEvent(
        zelAssetbundleLoader aSender,
        int aMaxCount,
        int aCurIndex,
        int aCurProgress,
        string aCurFileInfo
    )
    {
        if (settings.Progress is { } format)
            message(format(aMaxCount, aCurIndex, aCurProgress, aCurFileInfo));
        else
            DebugLog.Write($"{aMaxCount}  {aCurIndex}  {aCurProgress}  {aCurFileInfo}");
    }

    public void OnDownloadCompleteEvent(zelAssetbundleLoader aSender) => owner.StartRoutine(Finish(settings.Complete));

    public void OnDownloadErrorEvent(zelAssetbundleLoader aSender, string aError)
    {
        if (settings.GoesOnAfterFailedFetch && ToolScenes.RunsInEditor)
            done();
    }

    private Routine RequestVersionFile(string address)
    {
        yield return Wait.Seconds(settings.StartDelay);
        yield return Wait.For(zelGlobalData.Instance.DownloadVersionFile(address, OnDownloadVersionFileCompleteEvent));
    }

    /// <summary>Shows the last message, and goes on at once where the tool lets it stand for no time.</summary>
    private Routine Finish(string? last)
    {
        Show(last);
        if (settings.EndDelay > 0)
            yield return Wait.Seconds(settings.EndDelay);
        done();
    }

    private void Unusable()
    {
        Show(settings.Unusable);
        Log.Error("패치파일을 받을수 없음.");
    }

    private void Show(string? text)
    {
        if (text is not null)
            message(text);
    }
}
