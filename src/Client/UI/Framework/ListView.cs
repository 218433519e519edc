namespace Ironlark.Client;

/// <summary>A <see cref="CUIListView"/> over a list of items.</summary>
public sealed class ListView<TItem> : CUIListView
{
    public ListView(Node scrollView, Node template, Action<Node, TItem> fill, float gap)
        : this(scrollView, template, fill, new Vector2(gap)) { }

    /// <param name="padding">The room after each row across and along the list, which may be less than none.</param>
    public ListView(Node scrollView, Node template, Action<Node, TItem> fill, Vector2 padding)
    {
        m_ItemList = scrollView;
        m_Item = template;
        m_ItemPadding = padding;
        OnGetItemCount = () => Items.Count;
        OnUpdateItem = (index, row) => fill(row, Items[index]);
    }

    public IReadOnlyList<TItem> Items { get; private set; } = [];

    /// <summary>Shows other items, from the start.</summary>
    public void Show(IEnumerable<TItem> items)
    {
        Items = [.. items];
        if (GetList().Count == 0)
            Init();
        else
            Reset();
    }

    /// <summary>Shows other items from the start, with another room between the rows: the rows are laid out anew.</summary>
    public void Show(IEnumerable<TItem> items, Vector2 gap)
    {
        Items = [.. items];
        m_ItemPadding = gap;
        Init();
    }

    /// <summary>Takes every row away until the next <c>Show</c>.</summary>
    public void Empty()
    {
        Items = [];
        Clear();
    }

    /// <summary>Shows the items as they are now, staying where the player has scrolled to.</summary>
    public void Refresh(IEnumerable<TItem> items)
    {
        Items = [.. items];
        if (GetList().Count == 0)
            Init();
        else
            Refresh();
    }
}
