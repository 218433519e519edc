/*
 * Switches an open hangar from the pilot's drone list to the developer list and back, checking
 * both the sorted entries and the rows on the screen. Editor_ShowAllDrone replaces the list, and
 * the next DoBuild restores the pilot's rows.
 */
namespace Ironlark.Client.Tests;

/// <summary>The hangar's developer list of every drone group, beside the pilot's own list.</summary>
public sealed class HangarEditorListTests() : StateStage("drones", "slots")
{
    [Fact]
    public void TheDeveloperListShowsEveryGroupInTableOrderAndThePilotsListComesBackWithTheNextBuild()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                // Limited to another pilot and placed before group 7, this row is absent from the
                // pilot's list and makes table order differ from id order.
                m_Index = 9,
                m_Group = 9,
                m_Grade = DroneGrade.D,
                m_Birth = 2,
                m_Drone_limit_job = PCType.Rory,
            },
            new()
            {
                m_Index = 7,
                m_Group = 7,
                m_Grade = DroneGrade.C,
                m_Birth = 3,
            },
        ];
        zelGlobalData.ms_DroneList = [new() { drone_id = 7, level = 10 }];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst);
        var hangar = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Drone>("GUILogic_Drone")!;
        Assert.True(hangar.InitWindow());
        hangar.DoShow();
        Run(0.5f);
        Assert.Equal([7], hangar.m_DroneSortList.Select(entry => entry.m_Index));

        hangar.Editor_ShowAllDrone();
        Run(0.1f);

        Assert.Equal([9, 7], hangar.m_DroneSortList.Select(entry => entry.m_Index));
        // The search also returns pooled rows that are hidden or never filled, so those are
        // dropped by activity and id.
        var rows = Scenes
            .FindAll<zelGUI_DroneSlot>(includeInactive: true)
            .Where(row => row.Node.ActiveSelf && row.m_DroneID != 0)
            .ToList();
        Assert.Equal([7, 9], rows.Select(row => row.m_DroneID).Order());
        Assert.All(rows, row => Assert.Equal(zelGUI_DroneSlot.DroneIconState.DroneList_Editor, row.m_DroneIconState));
        // The selection made in the pilot's list survives the switch.
        Assert.True(rows.Single(row => row.m_DroneID == 7).m_SelBG.ActiveSelf);

        hangar.DoBuild();
        Run(0.1f);
        Assert.All(
            Scenes.FindAll<zelGUI_DroneSlot>().Where(row => row.Node.ActiveSelf && row.m_DroneID != 0),
            row => Assert.Equal(zelGUI_DroneSlot.DroneIconState.DroneList, row.m_DroneIconState)
        );
        Errors.RemoveAll(line => line.StartsWith("DroneMission is Null!", StringComparison.Ordinal));
    }
}
