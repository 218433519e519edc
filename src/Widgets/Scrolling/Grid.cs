namespace Ironlark.Widgets;

public enum Arrangement
{
    /// <summary>Left to right, then the next row.</summary>
    Horizontal,

    /// <summary>Top to bottom, then the next column.</summary>
    Vertical,
}

/// <summary>Places its active children in equal cells, in its first frame and whenever it is asked to.</summary>
public sealed class Grid : Component
{
    public Arrangement Arrangement;
    public Vector2 CellSize = new(200, 200);

    /// <summary>Zero puts all in one line.</summary>
    public int MaxPerLine;

    /// <summary>
    /// The point of the block of cell centres that lies on the node: top left puts the first child there.
    /// </summary>
    public Pivot Pivot = Pivot.TopLeft;
    public bool SortsByName;
    public bool SkipsInactive = true;

    public Comparison<Node>? CustomSort { get; set; }

    /// <summary>The children that get a cell, in the order of their cells.</summary>
    public List<Node> Items()
    {
        var items = Node.Children.ToArray().Where(child => child.IsAlive && (child.ActiveSelf || !SkipsInactive));
        if (CustomSort is not null)
            return [.. items.Order(Comparer<Node>.Create(CustomSort))];
        return [.. SortsByName ? items.OrderBy(child => child.Name, StringComparer.Ordinal) : items];
    }

    public void Reposition()
    {
        var items = Items();
        int perLine = Math.Max(1, MaxPerLine > 0 ? Math.Min(MaxPerLine, items.Count) : items.Count);
        var span = Cell(perLine - 1, (items.Count - 1) / perLine);
        var fraction = Pivot.Fraction();
        var origin = -span * new Vector2(fraction.X, 1 - fraction.Y);
        for (int i = 0; i < items.Count; i++)
            items[i].LocalPosition = new Vector3(origin + Cell(i % perLine, i / perLine), items[i].LocalPosition.Z);
    }

    protected override void OnStart() => Reposition();

    private Vector2 Cell(int along, int line) =>
        CellSize * (Arrangement == Arrangement.Horizontal ? new Vector2(along, -line) : new Vector2(line, -along));
}
