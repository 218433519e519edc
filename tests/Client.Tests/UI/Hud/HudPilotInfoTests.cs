namespace Ironlark.Client.Tests;

/// <summary>The pilot's corner of the battle HUD as a stage sets it up, on its real layout.</summary>
public sealed class HudPilotInfoTests() : FlowStage("hud")
{
    // The battle fills her HP bar when it makes her the centre; the HUD's set-up writes who she is and nothing more.
    [Fact]
    public void SettingUpTheStageNamesThePilotAndLeavesHerBarAsTheBattleSetIt()
    {
        new Node("Stages").Add<zelTableStage>(table => table.m_Stage = []);
        var battle = new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        var pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        pilot.m_Attribute.m_Att[OptionType.HP] = 1000;
        (pilot.m_Level, pilot.m_NickName, pilot.m_CurHP) = (17, "Wren", 1000);
        battle.m_CenterPC = pilot;
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        shown!.m_UserHPSlider.ResetHP(700, 1000);

        shown.DoInit();

        Assert.Equal(("17", "Wren"), (TextOf("FrmIngame", "User_Level_Label"), TextOf("FrmIngame", "User_Name_Label")));
        Assert.Equal("700", TextOf("FrmIngame", "User_HP_Label"));
    }
}
