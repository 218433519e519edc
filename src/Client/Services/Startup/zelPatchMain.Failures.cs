namespace Ironlark.Client;

// The watchdog that restarts a stalled attempt, and the popups.
public sealed partial class zelPatchMain
{
    private const float StallSeconds = 20;
    private const float RetryDelay = 2;

    private int m_CurProgress;
    private int m_PreProgress;
    private float m_PersistTime;

    /// <summary>A popup waits for the player, who may take as long as they like.</summary>
    private bool m_isPopup;

    protected override void OnUpdate()
    {
        if (m_ViewMode != ViewMode.patch || m_isPopup)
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

    private void Ask(string aQuestion, Action aYes, Action aNo)
    {
        m_isPopup = true;
        Popups.Ask(Str(Text.Notice), aQuestion, () => Resume(aYes), () => Resume(aNo));
    }

    private void Resume(Action aStep)
    {
        (m_isPopup, m_PersistTime) = (false, 0);
        aStep();
    }

    private void EndWith(int aTitle, string aMessage)
    {
        m_isPopup = true;
        Popups.Ok(Str(aTitle), aMessage, End);
    }

    private static void End() => zelMainSystem.ms_ShutDown = true;
}
