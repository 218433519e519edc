using Slot = Ironlark.Client.zelGUILogic_Ingame.EpisodeDrone;

namespace Ironlark.Client.Tests;

/// <summary>Auto play's call of a drone, made on the frame after it was decided, on the battle HUD.</summary>
public sealed class HudAutoDroneTests() : FlowStage("hud")
{
    // A story that cuts in on that frame takes the drone with it; a boss that has fallen keeps the slot marked, so
    // that auto play calls that slot no more in the stage.
    [Theory]
    [InlineData(zelGameSystem.GameState.PlayIng, false, Slot.DroneState.Spawn, false)]
    [InlineData(zelGameSystem.GameState.PlayStartStory, false, Slot.DroneState.Spawn, false)]
    [InlineData(zelGameSystem.GameState.PlayFinish, false, Slot.DroneState.Active, false)]
    [InlineData(zelGameSystem.GameState.PlayIng, true, Slot.DroneState.Active, true)]
    public void TheCallComesIntoABattleThatHasNotFinished(
        zelGameSystem.GameState aNextFrame,
        bool aBossDead,
        Slot.DroneState aSlot,
        bool aStillMarked
    )
    {
        var (battle, shown, left) = EpisodeHud(zelGameSystem.GameState.PlayIng);
        left.m_AutoDroneSpwan = true;

        shown.StartRoutine(shown.AutoSpwanDrone(left));
        (battle.m_GameState, battle.m_BossDead) = (aNextFrame, aBossDead);
        Run();

        Assert.Equal((aSlot, aStillMarked), (left.m_DroneState, left.m_AutoDroneSpwan));
    }

    [Theory]
    [InlineData(zelGameSystem.GameState.CenterSpwan, Slot.DroneState.Spawn)]
    [InlineData(zelGameSystem.GameState.PlayIng, Slot.DroneState.Spawn)]
    [InlineData(zelGameSystem.GameState.PlayFinish, Slot.DroneState.Active)]
    [InlineData(zelGameSystem.GameState.PlayResultWait, Slot.DroneState.Active)]
    [InlineData(zelGameSystem.GameState.PlayResult, Slot.DroneState.Active)]
    public void ASlotCalledByHandBringsNoDroneOnceThePlayHasFinished(
        zelGameSystem.GameState aState,
        Slot.DroneState aSlot
    )
    {
        var (_, shown, left) = EpisodeHud(aState);

        shown.DroneSummon(0);

        Assert.Equal(aSlot, left.m_DroneState);
    }

    /// <summary>An episode's battle in that state, and its HUD with a ready drone in the left slot.</summary>
    private (zelGameSystem Battle, zelGUILogic_Ingame Hud, Slot Left) EpisodeHud(zelGameSystem.GameState aState)
    {
        new Node("Stages").Add<zelTableStage>();
        var battle = new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentStage, system.m_GameState) = (
                false,
                new() { m_Type = StageType.Dungeon_Episode },
                aState
            )
        );
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var left = shown!.m_SummonsDroneList[0];
        left.m_DroneID = 7;
        left.SetStateActive();
        return (battle, shown, left);
    }
}
