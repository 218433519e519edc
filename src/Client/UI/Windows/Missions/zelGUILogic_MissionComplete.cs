namespace Ironlark.Client;

/// <summary>
/// Announces the missions in <see cref="zelGlobalData.ms_QuestCompleteAlarmList"/>: a notice every half second, each
/// of which leaves after a few seconds; the window closes with the last of them.
/// </summary>
public sealed class zelGUILogic_MissionComplete : WindowLogic
{
    public const string NoticeTemplate = "PF_MissisonComplete_ListItem";
    private const float SecondsBetweenNotices = 0.5f;

    // The room kept between a control and the notice under it.
    private const float GapBelowControls = 8;

    private RowGrid m_Grid;
    private Vector3 m_Place;

    protected override void Bind(WindowBinder window)
    {
        m_Grid = window.Grid("Grid");
        m_Place = m_Grid.Node.LocalPosition;
        m_Grid.Grid.CustomSort = SortRewardGrid;
        m_Window.OnHide += OnHide;
    }

    public void DoShow()
    {
        m_Grid.Node.LocalPosition = m_Place;
        KeepClearOfTheResult();
        KeepClearOfControls();
        m_Window.DoShow();
        StartRoutine(ShowMissionItemList());
    }

    /// <summary>
    /// The notices stand at the right, under the lobby's top bar; over a stage's result they move to its left side,
    /// where only the pilot stands, so that they hide neither the stage title nor the clear time.
    /// </summary>
    private void KeepClearOfTheResult()
    {
        var stack = m_Grid.Node;
        var middle = Canvas.Of(stack)?.Node.Position.X ?? 0;
        var side = Windows.Bound<zelGUILogic_IngameResult>() is { IsShown: true } ? -1 : 1;
        stack.Position = stack.Position with { X = middle + side * Math.Abs(stack.Position.X - middle) };
    }

    /// <summary>
    /// Lower, under the controls that stand where the first notice would, such as the difficulty tabs of the episode
    /// map: a notice takes no touch, but it would hide them while it stays.
    /// </summary>
    private void KeepClearOfControls()
    {
        var stack = m_Grid.Node;
        var centre = stack.Root.InverseTransformPoint(stack.Position);
        var first = Box.Around(new Vector2(centre.X, centre.Y), m_Grid.Grid.CellSize);
        float lowest = first.Max.Y;
        foreach (var area in HitMap.Survey().Areas)
        {
            // A backdrop or a click catcher holds the whole notice; it is no control that the notice would hide.
            if (
                area.Visible.IsEmpty
                || area.Owner.Node.IsUnder(m_Window.Node)
                || area.Visible.Intersect(first) == first
                || !area.Visible.Overlaps(first)
            )
                continue;
            lowest = Math.Min(lowest, area.Visible.Min.Y - GapBelowControls);
        }
        stack.LocalPosition -= new Vector3(0, first.Max.Y - lowest, 0);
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
        m_Grid.TryAdd<zelGUI_MissisonComplete_ListItem>(NoticeTemplate)?.DoShow(aMissionData, aSortID);
        m_Grid.Layout();
    }

    /// <summary>The newest notice comes first.</summary>
    public static int SortRewardGrid(Node a, Node b) => SortID(b).CompareTo(SortID(a));

    private static int SortID(Node node) => node.Get<zelGUI_MissisonComplete_ListItem>()?.m_SortID ?? 0;

    public void CheckHide()
    {
        if (m_Grid.Grid.Items().Count == 0)
            DoHide();
    }

    private void OnHide(zelGUIWindow aWindow) => zelGlobalData.ForgetQuestComplete();
}
