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

    /// <summary>
    /// A drone's report goes to the first slot, left before right, that holds its id, an empty slot holding id 0; an id
    /// that no slot holds changes nothing.
    /// </summary>
    /// <param name="reached">The slot that takes its time on the field: 0 left, 1 right, -1 neither.</param>
    [Theory]
    [InlineData(7, 9, 9, 1)]
    [InlineData(7, 7, 7, 0)]
    [InlineData(7, 9, 5, -1)]
    [InlineData(7, 0, 0, 1)]
    public void AReportGoesToTheFirstSlotHoldingItsDrone(int left, int right, int reported, int reached)
    {
        new Node("Drones").Add<zelTableDrone>(table => table.m_RetentionTime = 20);
        new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var slots = shown!.m_SummonsDroneList;
        (slots[0].m_DroneID, slots[1].m_DroneID) = (left, right);

        shown.SetSummonsDrone_RetentionStart(reported);

        Assert.Equal(
            new[] { 0, 1 }.Select(i => i == reached ? 20f : 0f),
            slots.Select(slot => slot.m_RemainRetentionTime)
        );
    }

    private static bool? Touch(zelGUILogic_Ingame.EpisodeDrone slot) => slot.m_DroneBGColl?.Enabled;
}
