using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The battle zone's way into the scenario, which asks for the open chapters first.</summary>
public sealed class ScenarioEntryTests() : StateStage("zones")
{
    /// <summary>
    /// A refused chapter list keeps the player in the battle zone with the general error popup, which lifts the input
    /// lock itself: lifted once more, it would take away a lock that the next screen needs.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(98765)]
    public void ARefusedChapterListIsLiftedByTheGeneralPopupAlone(int code)
    {
        Answer("/play/chapter/open", code);
        var zone = zelGUISystem.Instance.GetGUILogic<zelGUILogic_BattleZone>("GUILogic_BattleZone")!;
        int lifted = zelMainSystem.LocksLifted;

        zone.EnterScenario();
        Run(1);

        Assert.Equal(1, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
        Assert.Contains("FrmPopup", Shown);
        Assert.NotEqual(GameState.Scenario_Main, Flow.m_GameState);
        Assert.Equal(
            1,
            Errors.RemoveAll(line => line.StartsWith("PlayChapterOpen recv Error: ", StringComparison.Ordinal))
        );
    }
}
