/*
 * Checks what the help button does on a given screen and which lessons that screen admits.
 * ShowHelpTutorial is run over an open item details popup, with only the game state differing
 * between cases. The screen-to-lesson rule is asked of TutorialScreens.Admits directly, without a
 * window.
 */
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

    /// <summary>
    /// Single_Ingame refuses TU_Ingame although the names match, so a pairing cannot be read off
    /// the names.
    /// </summary>
    [Theory]
    [InlineData(Lobby, TutorialGroupState.TU_Ship, true)]
    [InlineData(Scenario_Main, TutorialGroupState.TU_Scenario, true)]
    [InlineData(EpisodeZone, TutorialGroupState.TU_Stage_Chapter, true)]
    [InlineData(ClanMain, TutorialGroupState.TU_Clan, true)]
    [InlineData(Single_IngameResult, TutorialGroupState.TU_F_SuperNova, true)]
    [InlineData(Costume, TutorialGroupState.TU_Shop, false)]
    [InlineData(Single_Ingame, TutorialGroupState.TU_Ingame, false)]
    public void AScreenAdmitsOnlyItsOwnLessons(GameState state, TutorialGroupState group, bool admitted) =>
        Assert.Equal(admitted, TutorialScreens.Admits(state, group));
}
