namespace Ironlark.Client;

/// <summary>
/// A grid of rows or slots filled from a collection. Each <c>Show</c> empties it, copies a template per item, fills
/// the copy, lays the grid out and, in a scroll view, scrolls back to the start. For a long list whose rows should be
/// pooled, use <see cref="WindowBinder.List{TRow, TItem}"/> instead.
/// </summary>
public sealed class RowGrid(Grid grid, ScrollView? scroll = null)
{
    public Grid Grid => grid;

    public Node Node => grid.Node;

    /// <summary>The rows now shown, in the order they were added.</summary>
    public IEnumerable<T> Rows<T>()
        where T : ListRow =>
        grid.Node.Children.ToArray().Where(child => child.IsAlive).Select(child => child.Get<T>()).OfType<T>();

    /// <summary>One row of a template per item.</summary>
    /// <param name="fromStart">False keeps the scroll where the player left it, as when rows are added below.</param>
    public List<TRow> Show<TRow, TItem>(
        string template,
        IEnumerable<TItem> items,
        Action<TRow, TItem> fill,
        bool fromStart = true
    )
        where TRow : ListRow
    {
        Clear();
        List<TRow> rows = [];
        foreach (var item in items)
        {
            var row = Add<TRow>(template);
            fill(row, item);
            rows.Add(row);
        }
        Layout(fromStart);
        return rows;
    }

    /// <summary>Rows of several kinds: <paramref name="add"/> adds the rows of an item with <see cref="Add{T}"/>.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<RowGrid, TItem> add)
    {
        Clear();
        foreach (var item in items)
            add(this, item);
        Layout();
    }

    /// <summary>Copies a template into the grid, bound and visible; <see cref="Layout"/> places it.</summary>
    public T Add<T>(string template)
        where T : ListRow => Windows.Spawn<T>(template, grid.Node);

    /// <summary>Copies a row that the window itself holds, bound and visible.</summary>
    public T Add<T>(Node template)
        where T : ListRow
    {
        var node = grid.Node.AddChild(template);
        node.SetActive(true);
        return ListRow.Of<T>(node);
    }

    /// <summary>
    /// Like <see cref="Add{T}(string)"/>, but a missing template is logged and gives no row; see
    /// <see cref="Windows.TrySpawn{T}"/> for <paramref name="missing"/>.
    /// </summary>
    public T? TryAdd<T>(string template, Action<string>? missing = null)
        where T : ListRow => Windows.TrySpawn<T>(template, grid.Node, missing);

    public void Clear() => grid.Node.DestroyChildren();

    /// <summary>Places the rows and shows the start of them, or keeps the scroll where the player left it.</summary>
    public void Layout(bool fromStart = true)
    {
        grid.Reposition();
        if (fromStart)
            scroll?.ResetPosition();
    }
}
