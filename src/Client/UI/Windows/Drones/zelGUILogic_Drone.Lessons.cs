/*
 * Runs the lesson of the drone window's first visit. TutorialCheck starts it unless it is already
 * done, the page events switch the window's tab as the lesson advances, and its completion is sent
 * before the window is left.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

// The first visit's lesson: its pages turn the window's pages, and when it ends the pilot goes back where she was.
public sealed partial class zelGUILogic_Drone
{
    public void TutorialCheck()
    {
        if (IsDoneTutorial(TU_F_EquipmentDrone_LobbyFirst))
        {
            ShowDefeatPackage();
            return;
        }
        Flow.TutorialCheck(TU_F_EquipmentDrone_LobbyFirst, OnTutoCompleteEvent_TU_F_EquipmentDrone_LobbyFirst1, 0);
    }

    private void OnTutoCompleteEvent_TU_F_EquipmentDrone_LobbyFirst1(zelGUILogic_Tutorial aSender)
    {
        // Leaving hangs on the answer to this request, so a lesson already marked done neither
        // sends again nor goes back.
        if (!IsDoneTutorial(TU_F_EquipmentDrone_LobbyFirst))
            Flow.Send_TutorialDone(
                TU_F_EquipmentDrone_LobbyFirst,
                CallBack_TutorialDone_TU_F_EquipmentDrone_LobbyFirst
            );
    }

    private void CallBack_TutorialDone_TU_F_EquipmentDrone_LobbyFirst() => Flow.GoBackState();

    /// <summary>
    /// The lesson's numbers skip the level page: its second page is parts, which lights
    /// m_TabActive[2].
    /// </summary>
    public void TutorialPageEvent_Tab1() => SetDroneTabInfo(TabType.DroneInfo);

    public void TutorialPageEvent_Tab2() => SetDroneTabInfo(TabType.PartsEnhance);

    public void TutorialPageEvent_Tab3() => SetDroneTabInfo(TabType.GradeUp);

    public void TutorialPageEvent_Tab4() => SetDroneTabInfo(TabType.SkillEnhace);
}
