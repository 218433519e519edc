namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Routine ShowTutorial(
        TutorialGroupState aMainGroup,
        zelGUILogic_Tutorial.CallBackEvent_Tutorial? aCallBack_TutorialComplete,
        float aIntervalTime
    )
    {
        // As every window that the flow opens, never within the call: a screen that asks for its lesson as it shows
        // gets it after its change of state has hidden the windows of the screen before.
        yield return Wait.Frame;
        if (Windows.Get<zelGUILogic_Tutorial>() is not { } tutorial || !tutorial.InitWindow())
            yield break;
        yield return Wait.For(tutorial.DoShow(aMainGroup, aCallBack_TutorialComplete, aIntervalTime));
        HideLock();
    }

    public Routine ShowTutorialAlarmPopup(StageType aStageType) =>
        Open<zelGUILogic_TutorialAlarmPopup>(popup => popup.DoShow(aStageType));
}
