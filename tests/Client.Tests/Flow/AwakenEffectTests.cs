/*
 * Checks that the awakening effect window takes its piece from ms_UpgradeIdx as it stands when the
 * routine runs, not when the routine is created.
 */
namespace Ironlark.Client.Tests;

public sealed class AwakenEffectTests() : FlowStage("equipment")
{
    [Fact]
    public void TheEffectShowsThePieceBeingUpgradedWhenItOpensNotTheIndexHandedIn()
    {
        zelGlobalData.ms_UpgradeIdx = "first";
        var routine = Flow.ShowEquipAwaken_FX(new Node("piece"), [], "handed-in", true);
        zelGlobalData.ms_UpgradeIdx = "upgraded";
        routine.Run();
        Run();
        Assert.Equal("upgraded", Windows.Get<zelGUILogic_EquipAwaken_FX>()!.m_EquipIdx);
    }
}
