namespace Ironlark.Client;

/// <summary>Finds the widgets below a node by name, depth first. A missing one is a fault of the layout, and throws.</summary>
public readonly struct WindowBinder(Node root)
{
    public Node Root => root;

    public Node Find(string name) => TryFind(name) ?? throw Missing(name, nameof(Node));

    public T Find<T>(string name)
        where T : Component => Find(name).Get<T>() ?? throw Missing(name, typeof(T).Name);

    public Node? TryFind(string name) => root.FindDeep(name);

    public Label Label(string name) => Find<Label>(name);

    public Sprite Sprite(string name) => Find<Sprite>(name);

    /// <summary>Searches below one child only, for names that occur more than once.</summary>
    public WindowBinder Within(string name) => new(Find(name));

    /// <summary>The numbered children that exist, such as "Tab01_Btn" onwards for "Tab0{0}_Btn".</summary>
    public List<Node> Series(string format, int first = 1)
    {
        List<Node> nodes = [];
        while (TryFind(string.Format(format, first + nodes.Count)) is { } node)
            nodes.Add(node);
        return nodes.Count > 0 ? nodes : throw Missing(string.Format(format, first), nameof(Node));
    }

    public List<T> Series<T>(string format, int first = 1)
        where T : Component
    {
        var window = this;
        return Series(format, first).ConvertAll(node => window.Find<T>(node.Name));
    }

    public Button Button(string name, Action onClick) => Button(name, _ => onClick());

    public Button Button(string name, Action<Node> onClick)
    {
        var button = Find<Button>(name);
        Listener.Of(button.Node).Click = onClick;
        return button;
    }

    /// <summary>Numbered buttons with one handler, which gets the position of the one clicked, counted from 0.</summary>
    public List<Button> Buttons(string format, Action<int> onClick, int first = 1)
    {
        var buttons = Series<Button>(format, first);
        foreach (var (index, button) in buttons.Index())
            Listener.Of(button.Node).Click = _ => onClick(index);
        return buttons;
    }

    /// <summary>Handles clicks on something that is no button, such as a backdrop or an icon.</summary>
    public Node OnClick(string name, Action onClick)
    {
        var node = Find(name);
        Listener.Of(node).Click = _ => onClick();
        return node;
    }

    /// <summary>A row or slot that is part of the layout.</summary>
    public T Row<T>(string name)
        where T : ListRow => ListRow.Of<T>(Find(name));

    /// <summary>A place for one slot copied from a template.</summary>
    public SlotHolder Holder(string name) => new(Find(name));

    /// <summary>Numbered places for one slot each, as many as the layout has.</summary>
    public List<SlotHolder> Holders(string format, int first = 1) =>
        Series(format, first).ConvertAll(node => new SlotHolder(node));

    /// <summary>A scrolling list of any length. It is empty until its <see cref="ListView{TItem}.Show"/> is called.</summary>
    public ListView<TItem> List<TRow, TItem>(string name, string template, Action<TRow, TItem> fill, float gap = 8)
        where TRow : ListRow => List(name, template, fill, new Vector2(gap));

    /// <summary>
    /// A scrolling list whose rows keep <paramref name="padding"/> after them across and along it, which may be less
    /// than none.
    /// </summary>
    public ListView<TItem> List<TRow, TItem>(string name, string template, Action<TRow, TItem> fill, Vector2 padding)
        where TRow : ListRow =>
        new(Find(name), Windows.Template(template), (node, item) => fill(ListRow.Of<TRow>(node), item), padding);

    /// <summary>A grid filled from a collection, scrolled back to its start in <paramref name="scroll"/> if given.</summary>
    public RowGrid Grid(string name, string? scroll = null) =>
        new(Find<Grid>(name), scroll is null ? null : Find<ScrollView>(scroll));

    private InvalidOperationException Missing(string name, string kind) =>
        new($"not find UI Object: {kind} \"{name}\" in \"{root.Name}\"");
}
