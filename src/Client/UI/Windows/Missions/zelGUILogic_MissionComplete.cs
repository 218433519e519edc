namespace Ironlark.Client;

/// <summary>
/// Announces the missions in <see cref="zelGlobalData.ms_QuestCompleteAlarmList"/>: a notice every half second, each
/// of which leaves after a few seconds; the window closes with the last of them.
/// </summary>
public sealed class zelGUILogic_MissionComplete : WindowLogic
{
    public const string NoticeTemplate = "PF_MissisonComplete_ListItem";
    private const float SecondsBetweenNotices = 0.5f;

    private RowGrid m_Grid;

    protected override void Bind(WindowBinder window)
    {
        m_Grid = window.Grid("Grid");
        m_Grid.Grid.CustomSort = SortRewardGrid;
        m_Window.OnHide += OnHide;
    }

    public void DoShow()
    {
        m_Window.DoShow();
        StartRoutine(ShowMissionItemList());
    }

    /// <summary>One run over the missions waiting now; those that complete meanwhile wait for the next.</summary>
    public Routine ShowMissionItemList()
    {
        m_Grid.Clear();
        var missions = zelGlobalData.ms_QuestCompleteAlarmList.ToList();
        for (int sortId = 0; sortId < missions.Count; sortId++)
        {
            zelGlobalData.RemoveQusetComplete(missions[sortId].m_Id);
            ShowMissionData(missions[sortId], sortId);
            yield return Wait.Seconds(SecondsBetweenNotices);
        }
    }

    public void ShowMissionData(zelTableMission.Mission aMissionData, int aSortID)
    {
        m_Grid.TryAdd<zelGUI_MissisonComplete_ListItem>(NoticeTemplate, Log.Error)?.DoShow(aMissionData, aSortID);
        m_Grid.Layout();
    }

    /// <summary>The newest notice comes first.</summary>
    public static int SortRewardGrid(Node a, Node b) => SortID(b).CompareTo(SortID(a));

    private static int SortID(Node node) => node.Get<zelGUI_MissisonComplete_ListItem>()!.m_SortID;

    public void CheckHide()
    {
        if (m_Grid.Grid.Items().Count == 0)
            DoHide();
    }

    private void OnHide(zelGUIWindow aWindow) => zelGlobalData.ForgetQuestComplete();
}
