namespace Ironlark.Client;

// The watchdog that restarts a stalled attempt, and the popups.
public sealed partial class zelPatchMain
{
    private const float StallSeconds = 20;
    private const float RetryDelay = 2;

    // Retried without a word for ever, a server that never answers would leave the player before a bar that never
    // moves: every third stall asks whether to go on trying.
    private const int StallsBeforeAsking = 3;

    private (int Index, int Percent) m_CurProgress;
    private float m_PersistTime;
    private int _stalls;

    /// <summary>A popup waits for the player, who may take as long as they like.</summary>
    private bool m_isPopup;

    protected override void OnUpdate()
    {
        if (m_ViewMode != ViewMode.patch || m_isPopup || (m_PersistTime += Time.DeltaTime) <= StallSeconds)
            return;

        m_PersistTime = 0;
        Loader.LoadDelayError();
    }

    private void OnDownloadingEvent(
        zelAssetbundleLoader aSender,
        int aMaxCount,
        int aCurIndex,
        int aCurProgress,
        string aCurFileInfo
    )
    {
        if (m_CurProgress != (aCurIndex, aCurProgress))
            m_PersistTime = 0;

        m_CurProgress = (aCurIndex, aCurProgress);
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
        if (++_stalls % StallsBeforeAsking != 0)
        {
            DoViewMode_Patch();
            yield break;
        }

        m_isPopup = true;
        HttpNetwork.AskToRetry(Str(Text.ConnectionLost), () => Resume(DoViewMode_Patch));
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

    /// <summary>
    /// The game cannot start without its content: a player who declines the download is told so, and the log says
    /// why the game closed, before it ends.
    /// </summary>
    private void DeclineDownload()
    {
        Log.Info("Patch download declined by the player; the game closes");
        EndWith(Text.Notice, Str(Text.DownloadDeclined));
    }
}
