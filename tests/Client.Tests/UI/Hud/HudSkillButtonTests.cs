namespace Ironlark.Client.Tests;

/// <summary>The skill buttons of the battle HUD, on its real layout.</summary>
public sealed class HudSkillButtonTests() : FlowStage("hud")
{
    private const int FirstSkill = 20100;

    // A raid plays under its own HUD and sets up no skill buttons on this one, so a skill that the pilot begins
    // there finds none, and says so as anywhere else.
    [Fact]
    public void ASkillWithoutItsButtonIsReportedInARaidToo()
    {
        new Node("Stages").Add<zelTableStage>();
        new Node("Skills").Add<zelTableSkillCharacter>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage, battle.m_GameState) = (
                false,
                new() { m_Type = StageType.Raid_Real },
                zelGameSystem.GameState.PlayIng
            )
        );
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();

        shown!.UsedSkill(FirstSkill, 1, false);

        Assert.Equal(["not find Skill Btn  id: 20100"], Errors);
        Errors.Clear();
    }
}
