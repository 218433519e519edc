namespace Ironlark.Client.Tests;

/// <summary>The gamepad on the battle HUD, on its real layout.</summary>
public sealed class HudPadTests() : FlowStage("hud")
{
    // A touch calls a drone out in an episode only; the thumbsticks call out whatever drone a slot holds ready.
    [Fact]
    public void AThumbstickCallsOutTheReadyDroneOfItsSlotInASupernovaStageToo()
    {
        new Node("Stages").Add<zelTableStage>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage, battle.m_GameState) = (
                false,
                new() { m_Type = StageType.Super_Nova },
                zelGameSystem.GameState.PlayIng
            )
        );
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        var right = shown!.m_SummonsDroneList[1];
        right.m_DroneID = 7;
        right.SetStateActive();

        PressKey(Key.PadRightStick);

        Assert.Equal(zelGUILogic_Ingame.EpisodeDrone.DroneState.Spawn, right.m_DroneState);
    }
}
