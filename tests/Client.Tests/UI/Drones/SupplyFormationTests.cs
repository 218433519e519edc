namespace Ironlark.Client.Tests;

/// <summary>The supply base's drone formation, filled on the real window from small tables.</summary>
public sealed class SupplyFormationTests() : StateStage("drones", "slots")
{
    private const int Known = 7,
        Unknown = 99;

    [Fact]
    public void ASavedDroneThatIsUnknownOrNotOwnedIsReportedAsAnErrorAndLeftOffItsSlot()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Known,
                m_Group = Known,
                m_Grade = DroneGrade.C,
            },
        ];
        zelGlobalData.ms_SupplyInfo = new()
        {
            drone = [new() { slot = 1, drone_id = Known }, new() { slot = 2, drone_id = Unknown }],
        };

        Flow.ShowSupplyBaseFormationDronePopup().Run();
        Run();

        ExpectError($"DroneList is Null! : {Known}");
        ExpectError($"DroneTable is Null! : {Unknown}");
    }

    /// <summary>
    /// The lock of a save's first step stays up through the next, until the last reply lifts it: lifted in between,
    /// a second OK would start a second save over the same slots.
    /// </summary>
    [Fact]
    public void ASaveOfTwoStepsKeepsTheInputLockedFromItsFirstRequestToItsLastReply()
    {
        const int Second = Known + 1;
        zelTableDrone.Instance.m_Drone =
        [
            new() { m_Index = Known, m_Group = Known },
            new() { m_Index = Second, m_Group = Second },
        ];
        zelGlobalData.ms_DroneList = [new() { drone_id = Known, level = 1 }, new() { drone_id = Second, level = 1 }];
        zelGlobalData.ms_SupplyInfo = new() { drone = [] };
        Flow.ShowSupplyBaseFormationDronePopup().Run();
        Run();
        var popup = zelGUISystem.Instance.GetGUILogic<zelGUILogic_SupplyBaseFormationDronePopup>(
            "GUILogic_SupplyBaseFormationDronePopup"
        )!;
        popup.AddPosDrone(Known);
        popup.AddPosDrone(Second);
        Answer("/play/supply/drone");
        zelGlobalData.ms_WriteLog = true;
        Notes.Clear();

        popup.Send_SupplyPositionSet();
        Run();

        zelGlobalData.ms_WriteLog = false;
        Assert.Equal(2, Posts.Count(post => post.Path == "/play/supply/drone"));
        Assert.Equal(["ShowLock.", "ShowLock.", "HideLock."], Notes.Where(line => line is "ShowLock." or "HideLock."));
        Assert.False(IsLocked);
    }
}
