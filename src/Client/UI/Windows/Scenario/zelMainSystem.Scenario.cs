/*
 * Opens the scenario popups and pages: the popups through methods that callers run with their
 * argument, the two pages through static routines tagged with the game state they serve.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Routine ShowScenarioExplore_Popup(int aDivision) =>
        Open<zelGUILogic_ScenarioExplore_Popup>(popup => popup.DoShow(aDivision));

    public Routine ShowScenarioExploreResult_Popup(string aTitle) =>
        Open<zelGUILogic_ScenarioExploreResult_Popup>(popup => popup.DoShow(aTitle));

    [Opens(GameState.Scenario_Main)]
    private static Routine OpenScenarioMain(StateChange change)
    {
        // The window's opening is yielded first, and the menu calls follow once the routine
        // resumes.
        yield return change.Open<zelGUILogic_ScenarioMain>(main => main.DoShow());
        change.PrepareMenu();
        change.MenuState();
        change.HideTip();
    }

    [Opens(GameState.Scenario_Achievements)]
    private static Routine OpenScenarioQuest(StateChange change)
    {
        yield return change.Open<zelGUILogic_ScenarioQuest>(quest => quest.DoShow());
        change.PrepareMenu();
        change.MenuState();
    }
}
