namespace Ironlark.Client.Tests;

/// <summary>The drone slots of the battle HUD, set up for an episode, on the real layout.</summary>
public sealed class HudDroneSetUpTests() : FlowStage("hud")
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ADroneWithoutItsRowIsAnErrorForTheDevelopersAndLeavesTheSlotEmpty(bool writeLog, int errors)
    {
        new Node("Drones").Add<zelTableDrone>();
        var battle = new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        battle.m_CenterPC = new Node("Pilot").Add<zelActor>(actor => (actor.Enabled, actor.m_DroneID_L) = (false, 999));
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        zelGlobalData.ms_WriteLog = writeLog;
        try
        {
            shown!.SetSingleDrone();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(errors, Errors.RemoveAll(line => line == "dronedata is null. DroneID :999"));
        Assert.Equal(0, shown.m_SummonsDroneList[0].m_DroneID);
    }
}
