/*
 * Holds the stage and chapter picked for the scenario window, and the lists of opened chapters,
 * cleared stages and drone searches. The lookups scan those lists on each call and change nothing;
 * a miss gives null, or 0 for a stage not cleared. ClearScenario empties it all.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    // The stage that the quests picked for the scenario window, and the chapter that it handed the quests.
    [SetByWindows]
    public static bool ms_ScenarioBack;

    [SetByWindows]
    public static int ms_ScenarioStageIdx;

    [SetByWindows]
    public static int ms_ScenarioDivision;

    [SetByWindows]
    public static HttpResponse.PlayChapterOpen.Result ms_ChapterOpen = new();
    public static List<HttpResponse.PlayChapterOpen.Result> ms_ChapterOpenList = [];
    public static List<int> ms_ScenarioClearList = [];
    public static List<HttpResponse.PlayChapterList.Result> ms_ChapterSearchList = [];
    public static List<HttpResponse.PlayChapterDrone.Result> ms_ChapterDroneCompleteList = [];

    public static HttpResponse.PlayChapterOpen.Result? GetChapterOpenByDivision(int aDivision) =>
        ms_ChapterOpenList.Find(chapter => chapter.division == aDivision);

    /// <summary>The stage's id if it has been cleared, else 0.</summary>
    public static int GetScenarioClearList(int aStageID) => ms_ScenarioClearList.Contains(aStageID) ? aStageID : 0;

    public static HttpResponse.PlayChapterList.Result? GetSearchingDroneByDivision(int aDivision) =>
        ms_ChapterSearchList.Find(search => search.division == aDivision);

    public static HttpResponse.PlayChapterList.Result? GetSearchingDroneByDroneID(int aDroneID) =>
        ms_ChapterSearchList.Find(search => search.drone_id == aDroneID);

    /// <summary>
    /// Matches on the group id, not on the drone id that GetSearchingDroneByDroneID takes, so the
    /// two keys must not be swapped.
    /// </summary>
    public static HttpResponse.PlayChapterDrone.Result? GetRestingDroneByGroupID(int aGroupID) =>
        ms_ChapterDroneCompleteList.Find(drone => drone.drone_group_id == aGroupID);

    private static void ClearScenario()
    {
        ms_ScenarioBack = false;
        ms_ScenarioStageIdx = 0;
        ms_ScenarioDivision = 0;
        // A fresh object, not null, because the field's type is not nullable and readers may use
        // it unchecked. Whoever holds the earlier object keeps its values.
        ms_ChapterOpen = new();
        ms_ChapterOpenList.Clear();
        ms_ScenarioClearList.Clear();
        ms_ChapterSearchList.Clear();
        ms_ChapterDroneCompleteList.Clear();
    }
}
