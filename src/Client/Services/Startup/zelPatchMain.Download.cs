/*
 * Carries one patch attempt from the version file to the download question. StartPatch hooks up
 * the loader and enters the patch mode, whose delayed routine calls DoViewMode_Patch; from there
 * each completed step starts the next: version file, configuration, then DoDownloadCheck. The
 * attempt ends in patch_finish when nothing is missing or the loader reports completion, and
 * otherwise in a popup. A retry after a stall re-enters at DoViewMode_Patch, so the steps from
 * there on must bear being run again.
 */
using static Ironlark.Client.zelGlobalData.DownloadVersionFileResult;

namespace Ironlark.Client;

// One attempt: the version file, the configuration, the patch list, the cache check and the download.
public sealed partial class zelPatchMain
{
    private const float DownloadCheckDelay = 0.3f;

    private static readonly string[] SizeUnits = ["B", "KB", "MB", "GB", "TB"];

    private static zelAssetbundleLoader Loader => zelAssetbundleLoader.Instance!;

    /// <summary>
    /// Divides by 1024 until the value is below it or the units run out: 1536 gives "1.5 KB" and
    /// 1048576 gives "1 MB".
    /// </summary>
    internal static string SizeText(double aBytes)
    {
        int unit = 0;
        for (; aBytes >= 1024 && unit < SizeUnits.Length - 1; unit++)
            aBytes /= 1024;

        return $"{aBytes:0.##} {SizeUnits[unit]}";
    }

    private void StartPatch()
    {
        var loader = Loader;
        loader.OnLoadFromWebError = (_, _) => EndWith(Text.Notice, Str(Text.DownloadFailed));
        loader.OnDownloadError = (_, _) => DownLoadErrorCheck(aDelay: false);
        loader.OnDownloadDelayError = _ => DownLoadErrorCheck(aDelay: true);
        loader.OnDownloadComplete = _ => SetViewMode(ViewMode.patch_finish);
        loader.OnDownloading = OnDownloadingEvent;
        // The loader lasts the whole run; its callbacks would keep the start-up screen after it has gone.
        WhenDestroyed(() =>
            (
                loader.OnLoadFromWebError,
                loader.OnDownloadError,
                loader.OnDownloadDelayError,
                loader.OnDownloadComplete,
                loader.OnDownloading
            ) = (null, null, null, null, null)
        );
        // The callbacks are set before this because the mode change leads to the requests.
        // SetViewMode ignores a mode that is already current, so calling it again does not restart
        // the attempt.
        SetViewMode(ViewMode.patch);
    }

    private void DoViewMode_Patch() =>
        StartRoutine(
            zelGlobalData.Instance.DownloadVersionFile(
                zelGlobalData.GetContentURL("/info.xml"),
                OnDownloadVersionFileCompleteEvent
            )
        );

    private void OnDownloadVersionFileCompleteEvent(zelGlobalData.DownloadVersionFileResult aResult)
    {
        switch (aResult)
        {
            case Accpet:
                FetchConfig();
                break;
            // A forced update ends the client on either answer; the optional cases below let a
            // refusal go on with the present version.
            case ForceUpdate:
                Ask(Str(Text.UpdateRequired), OpenStoreAndEnd, End);
                break;
            case ChoiceUpdate:
                Ask(Str(Text.UpdateOffered), OpenStoreAndEnd, KeepClientVersion);
                break;
            case ChoicePatch:
                Ask(Str(Text.PatchOffered), FetchConfig, KeepClientVersion);
                break;
            case NotFindNetwork:
                EndWith(Text.Error, Str(Text.NoNetworkAtStart));
                break;
            default:
                Log.Error("패치파일을 받을수 없음. " + aResult);
                EndWith(Text.GameTitle, Str(Text.VersionFileFailed, aResult));
                break;
        }
    }

    private static void OpenStoreAndEnd()
    {
        Device.OpenUrl(zelGlobalData.ms_market_URL);
        End();
    }

    /// <summary>
    /// The version must be settled before FetchConfig, which builds the configuration address from
    /// it.
    /// </summary>
    private void KeepClientVersion()
    {
        zelGlobalData.KeepClientVersion();
        FetchConfig();
    }

    private void FetchConfig()
    {
        // A developer login skips the server list, where the address is otherwise handed to the
        // network layer, so it is done here.
        if (IsDeveloperLogin)
            UseServerAddress();

        string address = zelGlobalData.GetContentURL($"/data/{zelGlobalData.GetClientVersion()}/config.xml");
        StartRoutine(zelGlobalData.Instance.DownloadConfig(address, OnDownloadConfigFileCompleteEvent));
    }

    private void OnDownloadConfigFileCompleteEvent(bool aSuccess)
    {
        // Without a configuration there is no way on: both answers shut the client down.
        if (aSuccess)
            StartRoutine(DoDownloadCheck());
        else
            Ask(Str(Text.ConfigFileFailed), End, End);
    }

    private Routine DoDownloadCheck()
    {
        // The state is reset so that the checks below see the result of this attempt and not of an
        // earlier one.
        Loader.m_LoadState = zelAssetbundleLoader.LoadState.None;
        yield return Wait.Seconds(DownloadCheckDelay);

        if (Loader.m_LoadState != zelAssetbundleLoader.LoadState.InitComplete)
        {
            // Without a patch address no list is fetched, and InitData runs on what the loader
            // already has.
            if (zelGlobalData.GetPatchURL() != "")
            {
                Loader.m_RootPath = zelGlobalData.GetContentURL("/data/" + zelGlobalData.ms_server_version);
                DebugLog.Write(Loader.m_RootPath + "/patch.xml");
                yield return Wait.For(Loader.LoadFromWeb(Loader.m_RootPath + "/patch.xml"));
                if (Loader.m_LoadState == zelAssetbundleLoader.LoadState.Error)
                    yield break;
            }
            yield return Wait.For(Loader.InitData(0));
        }

        if (Loader.m_LoadState == zelAssetbundleLoader.LoadState.Error)
            yield break;

        // Nothing is missing, so the question and the download are both skipped.
        if (Loader.m_DownList.Count == 0)
        {
            SetViewMode(ViewMode.patch_finish);
            yield break;
        }

        // The routine ends here; the download starts from the popup's yes, and OnDownloadComplete
        // then moves on to patch_finish.
        AskForDownload(SizeText(Loader.m_DownList.Sum(bundle => bundle.m_Size)));
    }
}
