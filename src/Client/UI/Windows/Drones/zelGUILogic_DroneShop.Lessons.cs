using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

// The first visit's lessons: the first drone is bought for the player, and she is shown back to the hangar.
public sealed partial class zelGUILogic_DroneShop
{
    public void TutorialCheck()
    {
        if (!IsDoneTutorial(TU_F_EquipmentDrone))
            Flow.TutorialCheck(TU_F_EquipmentDrone, OnTutoCompleteEvent_TU_EquipmentDrone1, 0);
        else if (!IsDoneTutorial(TU_F_EquipmentDrone_Shop))
            Flow.TutorialCheck(TU_F_EquipmentDrone_Shop, OnTutoCompleteEvent_TU_EquipmentDroneShop, 0);
        else
            ShowDefeatPackage();
    }

    /// <summary>The buy button of the shown drone's row is pressed; the next page points at the confirmation.</summary>
    private void OnTutoCompleteEvent_TU_EquipmentDrone1(zelGUILogic_Tutorial aSender)
    {
        Flow.TutorialCheck(TU_F_EquipmentDrone, OnTutoCompleteEvent_TU_EquipmentDrone2, 0);
        ShownRow()?.OnClick_Buy();
    }

    /// <summary>The confirmation is answered for the player: the drone is bought.</summary>
    private void OnTutoCompleteEvent_TU_EquipmentDrone2(zelGUILogic_Tutorial aSender)
    {
        Windows.Shown<zelGUILogic_PopupYesNo>()?.DoHide();
        ShownRow()?.BuyDrone();
    }

    /// <summary>After the first purchase's rewards: the lesson that leads back to the hangar.</summary>
    public static void AfterPurchaseLesson()
    {
        if (!IsDoneTutorial(TU_F_EquipmentDrone_Shop) && Windows.Bound<zelGUILogic_DroneShop>() is { } shop)
            zelMainSystem.Instance.TutorialCheck(
                TU_F_EquipmentDrone_Shop,
                shop.OnTutoCompleteEvent_TU_EquipmentDroneShop,
                0
            );
    }

    private void OnTutoCompleteEvent_TU_EquipmentDroneShop(zelGUILogic_Tutorial aSender) =>
        Flow.Send_TutorialDone(TU_F_EquipmentDrone_Shop, CallBack_TU_F_EquipmentDrone_Shop);

    private void CallBack_TU_F_EquipmentDrone_Shop() => Flow.GoBackState();

    /// <summary>
    /// The confirmation stands above the lesson that frames its button, so its yes answers the lesson's page, whose
    /// end buys the drone. False when no lesson waits for it.
    /// </summary>
    /// <remarks>
    /// A yes that bought the drone itself would leave the lesson to buy it a second time at its end, a purchase that
    /// the server refuses as a drone already owned.
    /// </remarks>
    public static bool LessonTakesConfirmation()
    {
        if (Windows.Shown<zelGUILogic_Tutorial>() is not { m_MainGroup: TU_F_EquipmentDrone } lesson)
            return false;
        lesson.DoComplete();
        return true;
    }

    private zelGUI_DroneShop_ListItem? ShownRow() =>
        m_Window
            .Node.GetAllInChildren<zelGUI_DroneShop_ListItem>()
            .FirstOrDefault(row => row.Node.ActiveInHierarchy && row.m_DroneID == m_CurDroneID);
}
