using static Ironlark.Client.GameState;

namespace Ironlark.Client.Tests;

public sealed class HelpTutorialTests() : FlowStage("equipment")
{
    [Theory]
    [InlineData(EquipMain, false)]
    [InlineData(Inventory, true)]
    public void TheHelpButtonClosesTheItemDetailsOnlyOnTheEquipmentScreen(GameState state, bool staysOpen)
    {
        var details = Windows.Get<zelGUILogic_EquipPopup>()!;
        Assert.True(details.InitWindow());
        details.m_Window.DoShow();
        Flow.m_GameState = state;
        Flow.ShowHelpTutorial();
        Run();
        Assert.Equal(staysOpen, details.m_Window.IsShown);
    }
}
