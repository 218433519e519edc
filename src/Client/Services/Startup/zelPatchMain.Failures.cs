namespace Ironlark.Client;

// The watchdog that restarts a stalled attempt, and the popups.
public sealed partial class zelPatchMain
{
    private const float StallSeconds = 20;
    private const float RetryDelay = 2;

    private int m_CurProgress;
    private int m_PreProgress;
    private float m_PersistTime;

    /// <summary>A popup is open that ends the start or asks for the download; no retry starts behind it.</summary>
    private bool m_isPopup;

    private bool m_AskingForDownload;

    // The watchdog rests while the download question waits: a retry behind it would unload the bundles the check
    // has just loaded, and a yes would then bring up the game without them. Behind the popups that end the start it
    // counts on, and its retry clears the loader but starts nothing.
    protected override void OnUpdate()
    {
        if (m_ViewMode != ViewMode.patch || m_AskingForDownload)
            return;
        if (m_CurProgress != m_PreProgress)
            m_PersistTime = 0;
        else if ((m_PersistTime += Time.DeltaTime) > StallSeconds)
        {
            m_PersistTime = 0;
            Loader.LoadDelayError();
        }
        m_PreProgress = m_CurProgress;
    }

    private void OnDownloadingEvent(
        zelAssetbundleLoader aSender,
        int aMaxCount,
        int aCurIndex,
        int aCurProgress,
        string aCurFileInfo
    )
    {
        m_CurProgress = aCurProgress;
        Windows.Bound<zelGUILogic_Patch>()?.OnDownloadingEvent(aMaxCount, aCurIndex, aCurProgress, aCurFileInfo);
    }

    private void DownLoadErrorCheck(bool aDelay)
    {
        if (!Device.IsNetworkReachable)
        {
            EndWith(Text.Error, Str(Text.NoNetworkAtStart));
        }
        else if (aDelay)
        {
            // Whatever the old attempt still waits for must not report into the new one.
            StopAllRoutines();
            StartRoutine(DelayErrorRetry());
        }
        else
        {
            EndWith(Text.GameTitle, Str(Text.DownloadFailed));
        }
    }

    private Routine DelayErrorRetry()
    {
        yield return Wait.For(Loader.Clear());
        yield return Wait.Seconds(RetryDelay);
        if (!m_isPopup)
            DoViewMode_Patch();
    }

    private static void Ask(string aQuestion, Action aYes, Action aNo) =>
        Popups.Ask(Str(Text.Notice), aQuestion, aYes, aNo);

    private void AskForDownload(string aSize)
    {
        (m_isPopup, m_AskingForDownload) = (true, true);
        Popups.Ask(
            Str(Text.Notice),
            Str(Text.DownloadQuestion, aSize),
            () => CallBack_PatchDown(true),
            () => CallBack_PatchDown(false)
        );
    }

    private void CallBack_PatchDown(bool aOK)
    {
        (m_isPopup, m_AskingForDownload, m_PersistTime) = (false, false, 0);
        if (aOK)
            StartRoutine(Loader.DownLoad());
        else
            End();
    }

    private void EndWith(int aTitle, string aMessage)
    {
        m_isPopup = true;
        Popups.Ok(Str(aTitle), aMessage, End);
    }

    private static void End() => zelMainSystem.ms_ShutDown = true;
}
