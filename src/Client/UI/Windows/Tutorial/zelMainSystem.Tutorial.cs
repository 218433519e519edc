namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Routine ShowTutorial(
        TutorialGroupState aMainGroup,
        zelGUILogic_Tutorial.CallBackEvent_Tutorial? aCallBack_TutorialComplete,
        float aIntervalTime
    )
    {
        if (Windows.Get<zelGUILogic_Tutorial>() is { } tutorial && tutorial.InitWindow())
            yield return Wait.For(tutorial.DoShow(aMainGroup, aCallBack_TutorialComplete, aIntervalTime));
        HideLock();
    }

    public Routine ShowTutorialAlarmPopup(StageType aStageType) =>
        Open<zelGUILogic_TutorialAlarmPopup>(popup => popup.DoShow(aStageType));
}
