namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public delegate void CallBack_TutorialDone();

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
