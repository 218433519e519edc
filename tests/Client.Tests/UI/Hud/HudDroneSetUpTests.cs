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

    /// <summary>
    /// The set-up leaves each slot's touch area and ready glow as the layout has them, so that a supernova or supply
    /// slot, which never ticks, and an empty slot keep theirs.
    /// </summary>
    [Theory]
    [InlineData(StageType.Super_Nova)]
    [InlineData(StageType.Dungeon_Supply)]
    [InlineData(StageType.Dungeon_Episode)]
    public void TheSetUpLeavesEachSlotsTouchAndGlowAsTheLayoutHasThem(StageType stage)
    {
        new Node("Drones").Add<zelTableDrone>();
        var battle = new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentStage) = (false, new() { m_Type = stage })
        );
        battle.m_CenterPC = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var looks = shown!.m_SummonsDroneList.Select(slot => (slot.m_ActiveEff.ActiveSelf, Touch(slot))).ToList();

        shown.SetSingleDrone();

        Assert.Equal(looks, shown.m_SummonsDroneList.Select(slot => (slot.m_ActiveEff.ActiveSelf, Touch(slot))));
    }

    private static bool? Touch(zelGUILogic_Ingame.EpisodeDrone slot) => slot.m_DroneBGColl?.Enabled;
}
