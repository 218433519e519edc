/*
 * Opens the battle HUD for a pilot with 1000 HP at most, revives her at 400 and checks her bar's
 * label and the flag that lets the stage time run on.
 */
namespace Ironlark.Client.Tests;

/// <summary>The battle HUD when the pilot is revived, on its real layout.</summary>
public sealed class HudReviveTests() : FlowStage("hud")
{
    [Fact]
    public void ARevivedPilotsBarReadsTheHPSheIsBackWith()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        var pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        pilot.m_Attribute.m_Att[OptionType.HP] = 1000;
        battle.m_CenterPC = pilot;
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        // Set after the HUD has run, with no frame before the checks: ReviveGame itself must write
        // the 400.
        pilot.m_CurHP = 400;

        shown!.ReviveGame();

        Assert.Equal("400", TextOf("FrmIngame", "User_HP_Label"));
        Assert.True(zelGlobalData.ms_StagePlayTimeAccept);
    }
}
