/*
 * Each call adds one row from the notice template to the grid and lays the grid out again, so rows
 * add up from call to call.
 */
namespace Ironlark.Client;

/// <summary>Fills a grid with finished-mission notices, the highest sort id first.</summary>
public sealed class MissionCompleteTest : Component
{
    public Grid? m_Grid;

    public void ShowMissionData(zelTableMission.Mission aMissionData, int aSortID)
    {
        Grid grid = m_Grid!;
        if (zelGUIResManager.Instance.GetUIRes(zelGUILogic_MissionComplete.NoticeTemplate) is { } template)
        {
            Node item = grid.Node.AddChild(template);
            item.SetActive(true);
            ListRow.Of<zelGUI_MissisonComplete_ListItem>(item).DoShow(aMissionData, aSortID);
        }
        else
            Log.Error("not finde ui res name: " + zelGUILogic_MissionComplete.NoticeTemplate);
        // Set before Reposition so that this layout already sorts with it; both lines run even
        // when no template was found.
        grid.CustomSort = SortRewardGrid;
        grid.Reposition();
    }

    public static int SortRewardGrid(Node a, Node b) => zelGUILogic_MissionComplete.SortRewardGrid(a, b);
}
