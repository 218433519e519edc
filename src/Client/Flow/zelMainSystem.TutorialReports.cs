namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public delegate void CallBack_TutorialDone();

    // Set while the rest of the forced lessons is skipped for a lesson that led to something not built.
    private bool m_ResumeLobbyAfterSkip;

    /// <summary>Skips the rest of the forced lessons, and shows the lobby again once they have been reported.</summary>
    public void SkipLessonsAndResumeLobby()
    {
        m_ResumeLobbyAfterSkip = true;
        zelGlobalData.SkipAllForceTutorial(ForceTutorialState.Skip);
    }

    /// <summary>The lobby connects its buttons only at the end of the checks that it runs when it is shown.</summary>
    private void OnForcedTutorialsReported()
    {
        HideLock();
        if (m_ResumeLobbyAfterSkip)
            Windows.Shown<zelGUILogic_Lobby>()?.DoShow();
        m_ResumeLobbyAfterSkip = false;
    }

    /// <summary>
    /// Reports a finished group and books its rewards, through the player state's queue of reports; the callback runs
    /// only if the server accepts, and <paramref name="aOnRefused"/> ahead of the error popup otherwise.
    /// </summary>
    public void Send_TutorialDone(
        TutorialGroupState aGroupIndex,
        CallBack_TutorialDone? aCallBack_TutorialDone,
        Action? aOnRefused = null
    ) =>
        zelGlobalData.ReportTutorialDone(
            aGroupIndex,
            aCallBack_TutorialDone is null ? null : aCallBack_TutorialDone.Invoke,
            aOnRefused
        );
}
