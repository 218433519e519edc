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

    // As many notices as stand at once: each stays four seconds and the next comes half a second later.
    private const int NoticesAtOnce = 8;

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
        var side = OverTheResult ? -1 : 1;
        stack.Position = stack.Position with { X = middle + side * Math.Abs(stack.Position.X - middle) };
    }

    private static bool OverTheResult => Windows.Bound<zelGUILogic_IngameResult>() is { IsShown: true };

    /// <summary>
    /// Clear of the controls below: the stack goes lower, under the controls that stand where its notices would, such
    /// as the difficulty tabs and the stage cards of the episode map; a notice takes no touch, but it would hide them
    /// while it stays. The whole stack counts, since each notice moves down a place as the next arrives. Where no place
    /// on its side leaves every control in sight, it tries the other side (not over a stage's result, whose right side
    /// it keeps clear), and failing that it stands only below the controls at the first notice's place.
    /// </summary>
    private void KeepClearOfControls()
    {
        var stack = m_Grid.Node;
        var controls = HitMap
            .Survey()
            .Areas.Where(area => !area.Visible.IsEmpty && !area.Owner.Node.IsUnder(m_Window.Node))
            .Select(area => area.Visible)
            .ToList();
        int notices = Math.Clamp(zelGlobalData.ms_QuestCompleteAlarmList.Count, 1, NoticesAtOnce);
        var place = stack.Position;
        float? drop = FreeDrop(controls, notices);
        if (drop is null && !OverTheResult)
        {
            var middle = Canvas.Of(stack)?.Node.Position.X ?? 0;
            stack.Position = place with { X = 2 * middle - place.X };
            drop = FreeDrop(controls, notices);
        }
        if (drop is null)
        {
            stack.Position = place;
            // Below the controls at its first place, but never so low that the stack leaves the canvas: over a popup
            // that fills the screen, such as a pass's result, the notices would stand cut off at the window's edge.
            var first = FirstPlace();
            float lowest = first.Max.Y - Canvas.Area.Min.Y - m_Grid.Grid.CellSize.Y * notices;
            drop = Math.Clamp(DropBelow(controls, first, first), 0, Math.Max(lowest, 0));
        }
        stack.LocalPosition -= new Vector3(0, drop.Value, 0);
    }

    private Box FirstPlace()
    {
        var centre = m_Grid.Node.Root.InverseTransformPoint(m_Grid.Node.Position);
        return Box.Around(new Vector2(centre.X, centre.Y), m_Grid.Grid.CellSize);
    }

    /// <summary>
    /// The least drop that leaves the stack of this many notices clear of every control and on the canvas, trying
    /// the places just under each control in turn; none where there is no such place.
    /// </summary>
    private float? FreeDrop(List<Box> controls, int notices)
    {
        var first = FirstPlace();
        var height = m_Grid.Grid.CellSize.Y * notices;
        var drops = controls
            .Select(control => first.Max.Y - (control.Min.Y - GapBelowControls))
            .Where(drop => drop > 0)
            .Append(0)
            .Order();
        foreach (var drop in drops)
        {
            var top = first.Max.Y - drop;
            var column = new Box(first.Min.X, top - height, first.Max.X, top);
            if (column.Min.Y < Canvas.Area.Min.Y)
                return null;
            if (DropBelow(controls, first.Moved(new Vector2(0, -drop)), column) == 0)
                return drop;
        }
        return null;
    }

    /// <summary>How far a notice at this place must go down to leave the controls that the area meets.</summary>
    private static float DropBelow(List<Box> controls, Box notice, Box area)
    {
        float lowest = area.Max.Y;
        foreach (var control in controls)
        {
            // A backdrop or a click catcher holds the whole notice; it is no control that the notice would hide.
            if (control.Intersect(notice) == notice || !control.Overlaps(area))
                continue;
            lowest = Math.Min(lowest, control.Min.Y - GapBelowControls);
        }
        return area.Max.Y - lowest;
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
