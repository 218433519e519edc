namespace Ironlark.Client.Tests;

/// <summary>The popup of one of the player's drones while its lesson is still to come.</summary>
public sealed class DronePopupLessonTests() : StateStage("drones", "slots")
{
    /// <summary>
    /// The lesson runs only on the screens it belongs to; elsewhere the popup keeps its buttons, or nothing could
    /// close it.
    /// </summary>
    [Fact]
    public void OutsideTheLessonsScreensThePopupStillCloses()
    {
        const int Drone = 7;
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.S,
            },
        ];
        zelGlobalData.ms_DroneList = [new() { drone_id = Drone, level = 1 }];
        zelGlobalData.ms_TutorialGroupID.Remove((int)TutorialGroupState.TU_F_EquipmentDrone);
        Flow.ShowDronePopupRight(Drone).Run();
        Run();
        Assert.Contains("FrmDronePopup", Shown);

        Tap("Close_Btn");

        Assert.DoesNotContain("FrmDronePopup", Shown);
    }
}
