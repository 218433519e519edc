namespace Ironlark.Client.Tests;

/// <summary>The skip over a battle's intro, on the real window.</summary>
public sealed class SkipButtonTests() : StateStage
{
    /// <summary>The first tap takes the button's handler away and leaves its look; a new showing gives it back.</summary>
    [Fact]
    public void TheFirstTapDisarmsTheButtonWithoutGreyingItUntilItShowsAgain()
    {
        new Node("Battle").Add<zelGameSystem>(system =>
            (system.Enabled, system.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        Flow.ShowSkip().Run();
        Run();
        var button = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmSkip")!.Node).Find<Button>(
            "Skip_Btn"
        );

        Tap("Skip_Btn");
        Assert.Null(Listener.Of(button.Node).Click);
        Assert.True(button.Interactable, "the button keeps its look");

        Windows.Get<zelGUILogic_Skip>()!.DoShow();
        Assert.NotNull(Listener.Of(button.Node).Click);
    }
}
