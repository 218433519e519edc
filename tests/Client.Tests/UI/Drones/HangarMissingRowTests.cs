/*
 * Opens the hangar over deliberately small drone tables and checks what it does where a row is
 * missing or the list is short. The window tests fill the table, record the lobby lesson, call
 * InitWindow and DoShow, and run half a second before they touch a row. The last test needs no
 * window: it books a skill raise straight on zelGlobalData and checks the result and the log line.
 */
namespace Ironlark.Client.Tests;

/// <summary>The hangar opened over drone rows that the content lacks.</summary>
public sealed class HangarMissingRowTests() : StateStage("drones", "slots")
{
    [Fact]
    public void APilotWhoseOnlyGroupLacksItsBirthRowGetsAnEmptyListAndALogLine()
    {
        // The group's one row is of grade B, though the group is born at grade C.
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = 8,
                m_Group = 7,
                m_Grade = DroneGrade.B,
                m_Birth = 3,
            },
        ];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst);
        var hangar = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Drone>("GUILogic_Drone")!;
        Assert.True(hangar.InitWindow());

        hangar.DoShow();
        Run(0.5f);

        Assert.Empty(hangar.m_DroneSortList);
        // With nothing to list, no drone is selected. The id stays 0, and that is the id named by
        // the expected log line.
        Assert.Equal(0, hangar.m_DroneID);
        ExpectError("DroneTable is Null! : 0");
    }

    [Fact]
    public void TouchingTheOnlyRowOfAShortListSelectsItThoughThePoolHoldsRowsNeverFilled()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = 7,
                m_Group = 7,
                m_Grade = DroneGrade.C,
                m_Birth = 3,
            },
        ];
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst);
        var hangar = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Drone>("GUILogic_Drone")!;
        Assert.True(hangar.InitWindow());
        hangar.DoShow();
        Run(0.5f);

        var rows = Scenes.FindAll<zelGUI_DroneSlot>(includeInactive: true).ToList();
        // Without spare rows in the pool the test would prove nothing, since the touch has to find
        // its entry among rows that were never filled.
        Assert.True(rows.Count > 1, "the pool should hold more rows than the list");
        var shown = Assert.Single(rows, row => row.Node.ActiveSelf && row.m_DroneID == 7);
        shown.OnClick_BG();

        Assert.Equal(7, hangar.m_DroneID);
        Assert.True(shown.m_SelBG.ActiveSelf);
        // The small table has no team for the drone.
        ExpectError("DroneMission is Null! : 0");
    }

    [Fact]
    public void TouchingTheSelectedRowAgainRefillsTheOpenPage()
    {
        zelTableDrone.Instance.m_Drone =
        [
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
        hangar.m_CurTabType = zelGUILogic_Drone.TabType.SkillEnhace;
        hangar.DoShow();
        Run(0.5f);
        // A selection other than 0, so that the return to 0 after the touch shows that the page
        // was filled afresh.
        hangar.m_SelSkillIdx = 2;

        var row = Assert.Single(
            Scenes.FindAll<zelGUI_DroneSlot>(includeInactive: true),
            row => row.Node.ActiveSelf && row.m_DroneID == 7
        );
        // Drone 7 is the only entry and already selected, so this touch changes no selection and
        // can only refill the page.
        row.OnClick_BG();

        Assert.Equal(0, hangar.m_SelSkillIdx);
        // The small tables have no team for the drone, and no description of its skills: both fills tell of it.
        Assert.Equal(2, Errors.RemoveAll(line => line == "DroneMission is Null! : 0"));
        // A developer's note, and the switch is off.
        Assert.DoesNotContain("SkillDes is Null! : 0", Notes);
    }

    /// <summary>
    /// Two gaps, each with the log switch on and off. Skill 424242 has no description row, and the
    /// raise still counts as booked. Skill 7001 has a description, but its level type 424242 has no
    /// level rows, and the raise is not booked. The switch decides only whether the line is
    /// written, never the result.
    /// </summary>
    [Theory]
    [InlineData(424242, 0, true, "SkillDesTable is Null! : 424242", true)]
    [InlineData(424242, 0, true, "SkillDesTable is Null! : 424242", false)]
    [InlineData(7001, 424242, false, "SkilllevelTable is None! LevelType: 424242, skilllevel: 2", true)]
    [InlineData(7001, 424242, false, "SkilllevelTable is None! LevelType: 424242, skilllevel: 2", false)]
    public void ASkillRaisedWithoutItsRowsIsToldOnADeveloperLine(
        int skill,
        int levelType,
        bool booked,
        string line,
        bool logOn
    )
    {
        zelGlobalData.ms_WriteLog = logOn;
        zelTableSkillDes.Instance.m_SkillDes = [new() { m_Skill_id = 7001, m_Level_type = levelType }];
        var row = new zelTableDrone.Drone { m_Index = 7, m_Skill1 = skill };
        // The owned drone holds the skill at level 2, the level that the second log line names.
        var drone = new HttpResponse.DroneList.Result { drone_id = 7, skill1 = 2 };

        Assert.Equal(booked, zelGlobalData.BookDroneSkillUp(drone, row, 1, 1, 0));

        Assert.Equal(2, drone.skill1);
        Assert.Equal(logOn, Notes.Contains(line));
    }
}
