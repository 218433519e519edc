namespace Ironlark.Client.Tests;

/// <summary>The hangar's growth pages, filled on the real window from small tables.</summary>
public sealed class HangarTabTests() : StateStage("drones", "slots")
{
    private const int Drone = 7;

    private zelGUILogic_Drone Hangar()
    {
        var hangar = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Drone>("GUILogic_Drone")!;
        Assert.True(hangar.InitWindow());
        hangar.m_DroneID = Drone;
        return hangar;
    }

    [Fact]
    public void AGroupWithoutATopGradeRowStillShowsTheOwnedSkillLevels()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.C,
            },
        ];
        zelGlobalData.ms_DroneList =
        [
            new()
            {
                drone_id = Drone,
                level = 10,
                skill1 = 3,
                skill2 = 2,
            },
        ];

        Hangar().SetSkillBG();

        Assert.Equal("Lv.3", TextOf("FrmDrone", "Skill_01_Level_Label"));
        Assert.Equal("Lv.2", TextOf("FrmDrone", "Skill_02_Level_Label"));
        ExpectError("SkillDes is Null! : 0");
    }
}
