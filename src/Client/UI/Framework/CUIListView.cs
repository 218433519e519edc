namespace Ironlark.Client;

/// <summary>One pooled row of a <see cref="CUIListView"/> and the index that it shows.</summary>
public sealed class CListViewItem(Node node)
{
    public int m_Index;
    public Node m_GameObject => node;
}

/// <summary>Shows a list of any length in a scroll view, with only as many rows as fit and a few to spare.</summary>
/// <remarks>
/// Positions along the list (<see cref="m_InitPosition"/>, <see cref="m_InitBound"/> and the view's centre) are
/// measured from the centre of the panel's clip before any scrolling.
/// </remarks>
public partial class CUIListView
{
    private const float SpringStrength = 8;

    public Node? m_ItemList;
    public Node? m_Item;
    public int m_AddRowORColumn = 2;
    public Vector2 m_ItemPadding;
    public ScrollBar? m_Scrollbar;
    public Action<int, Node>? OnUpdateItem;
    public Func<int>? OnGetItemCount;

    private readonly LinkedList<CListViewItem> m_listItem = [];
    private Panel m_Panel = null!;
    private ScrollView m_ScrollView = null!;
    private Vector2 m_ItemSize;
    private Vector3 m_TotalItemSize;
    private Vector3 m_InitPosition;
    private float m_InitBound;
    private int m_rowCount;
    private int m_columnCount;
    private int m_MaxItemCount;
    private float m_ExtentX2;
    private float m_ExtentY2;
    private float m_ExtentX;
    private float m_ExtentY;
    private bool m_bHorizontal;

    private int Count => OnGetItemCount?.Invoke() ?? 0;

    /// <summary>The view's centre, from where it stood before any scrolling.</summary>
    private Vector2 ViewCenter => m_Panel.ClipOffset;
    private Vector2 ViewSize => m_Panel.ClipSize;

    public IReadOnlyCollection<CListViewItem> GetList() => m_listItem;

    public Node? GetItem(int index) => m_listItem.FirstOrDefault(item => item.m_Index == index)?.m_GameObject;

    /// <summary>The length of the whole list along its direction: whole lines, less the padding after the last.</summary>
    public float GetContentsSize()
    {
        int count = Count;
        if (m_bHorizontal)
            return Lines(count, m_rowCount) * m_TotalItemSize.X;
        // An empty list is no length at all: less its padding, it would be shorter than nothing, and its bar would
        // read a negative share.
        return Math.Max(0, Lines(count, m_columnCount) * m_TotalItemSize.Y - m_ItemPadding.Y);
    }

    /// <summary>Measures the view and the template, makes the pool of rows and shows the list from its start.</summary>
    public void Init()
    {
        Clear();
        if (!m_ItemList.IsAlive || !m_Item.IsAlive)
            return;
        m_Panel = m_ItemList.Get<Panel>()!;
        m_ScrollView = m_ItemList.Get<ScrollView>()!;
        m_Panel.ClipMoved = _ => OnMove();
        m_ScrollView.MeasureContent = ContentBounds;
        TakeScrollBar();

        var (w, h) = (ViewSize.X, ViewSize.Y);
        m_Item.SetActive(false);
        m_ItemSize = MeasureItem(m_Item);
        m_TotalItemSize = new Vector3(m_ItemSize + m_ItemPadding, 0);
        // A view shorter than half a cell across still gets one line of cells.
        int columns = Math.Max(1, (int)MathF.Round(w / m_TotalItemSize.X));
        int rows = Math.Max(1, (int)MathF.Round(h / m_TotalItemSize.Y));
        ChooseAxis(w, h, ref columns, ref rows);

        (m_rowCount, m_columnCount, m_MaxItemCount) = (rows, columns, rows * columns);
        (m_ExtentX2, m_ExtentY2) = (m_TotalItemSize.X * columns, m_TotalItemSize.Y * rows);
        (m_ExtentX, m_ExtentY) = (m_ExtentX2 / 2, m_ExtentY2 / 2);
        for (int i = 0; i < m_MaxItemCount; i++)
            m_listItem.AddLast(new CListViewItem(m_ItemList.AddChild(m_Item)) { m_Index = i });
        Reset();
    }

    /// <summary>Shows the list from its start.</summary>
    public void Reset()
    {
        if (m_listItem.Count == 0)
            return;
        int count = Count;
        int index = 0;
        foreach (var item in m_listItem)
        {
            item.m_Index = index++;
            Bind(item, count);
            item.m_GameObject.LocalPosition = CellPosition(item.m_Index);
        }

        bool fits = GetContentsSize() < Along(ViewSize);
        m_ScrollView.ResetPosition();
        if (fits)
            m_ScrollView.SetRelativePosition(m_ItemPadding / ViewSize * Axis);
        m_ScrollView.Enabled = !fits;
    }

    /// <summary>Fills the rows again after the data has changed, and pulls the view back if the list has shrunk.</summary>
    public void Refresh()
    {
        if (m_listItem.Count == 0)
            return;
        int count = Count;
        foreach (var item in m_listItem)
            Bind(item, count);

        float length = GetContentsSize();
        float half = Along(ViewSize) / 2;
        if (m_bHorizontal)
        {
            float end = m_InitBound + length;
            if (ViewCenter.X + half > end - half)
                MoveViewTo(Math.Max(end - half, m_InitBound + half));
        }
        else
        {
            float end = m_InitBound - length;
            if (ViewCenter.Y - half < end + half)
                MoveViewTo(Math.Min(end + half, m_InitBound - half));
        }
        m_ScrollView.Enabled = length >= Along(ViewSize);
    }

    /// <summary>Scrolls the start of an index's line to the middle of the view, or as near as the ends allow.</summary>
    public void SetFocus(int index)
    {
        if (m_listItem.Count == 0 || index >= Count)
            return;
        float length = GetContentsSize();
        float half = Along(ViewSize) / 2;
        // The end is bounded last: a list shorter than its view goes to the view's far end.
        if (m_bHorizontal)
        {
            float target = m_InitBound + index / m_rowCount * m_TotalItemSize.X;
            MoveViewTo(Math.Min(Math.Max(target, m_InitBound + half), m_InitBound + length - half));
        }
        else
        {
            float target = m_InitBound - index / m_columnCount * m_TotalItemSize.Y;
            MoveViewTo(Math.Max(Math.Min(target, m_InitBound - half), m_InitBound - length + half));
        }
    }

    private static int Lines(int aCount, int aPerLine) => (aCount + aPerLine - 1) / Math.Max(1, aPerLine);

    // Our row templates give their root the size of their cell, and let glows, badges and marks reach past it; the
    // bounds of all their widgets would space the rows apart by what only decorates them.
    private static Vector2 MeasureItem(Node aItem) =>
        aItem.Get<Widget>()?.Size ?? aItem.WidgetBounds(includeInactive: true).Size;

    /// <summary>Picks the direction of the list and places the first cell and the start of the content.</summary>
    private void ChooseAxis(float w, float h, ref int columns, ref int rows)
    {
        var cell = m_TotalItemSize;
        switch (m_ScrollView.Movement)
        {
            case Movement.Horizontal:
                m_bHorizontal = true;
                columns += m_AddRowORColumn;
                m_InitPosition = new Vector3(cell.X / 2 - w / 2, cell.Y * (rows - 1) / 2, 0);
                m_InitBound = -(w + m_ItemPadding.X) / 2;
                break;
            case Movement.Vertical:
                m_bHorizontal = false;
                rows += m_AddRowORColumn;
                m_InitPosition = new Vector3(-cell.X * (columns - 1) / 2, h / 2 - cell.Y / 2, 0);
                m_InitBound = (h - m_ItemPadding.Y) / 2;
                break;
        }
    }

    /// <summary>Columns fill top to bottom in a horizontal list, rows left to right in a vertical one.</summary>
    private Vector3 CellPosition(int aIndex)
    {
        var (column, row) = m_bHorizontal
            ? (aIndex / m_rowCount, aIndex % m_rowCount)
            : (aIndex % m_columnCount, aIndex / m_columnCount);
        var position = new Vector3(
            m_InitPosition.X + column * m_TotalItemSize.X,
            m_InitPosition.Y - row * m_TotalItemSize.Y,
            0
        );
        return position + new Vector3(m_Panel.ClipCenter, 0);
    }

    private void Bind(CListViewItem aItem, int aCount)
    {
        var node = aItem.m_GameObject;
        node.Name = aItem.m_Index.ToString();
        bool shown = aItem.m_Index < aCount;
        if (shown)
            OnUpdateItem?.Invoke(aItem.m_Index, node);
        node.SetActive(shown);
    }

    /// <summary>Springs the panel so that the view's centre comes to a place along the list.</summary>
    private void MoveViewTo(float aCenter)
    {
        var change = (aCenter - Along(ViewCenter)) * Axis;
        var panel = m_Panel.Node;
        PanelSpring.Begin(panel, panel.LocalPosition - new Vector3(change, 0), SpringStrength);
    }

    /// <summary>What the scroll view may show: the content, across the whole width of the view.</summary>
    private Box ContentBounds()
    {
        float length = GetContentsSize();
        var view = Box.Around(m_Panel.ClipCenter, ViewSize);
        var start = m_Panel.ClipCenter + m_InitBound * Axis;
        return m_bHorizontal
            ? new Box(start.X, view.Min.Y, start.X + length, view.Max.Y)
            : new Box(view.Min.X, start.Y - length, view.Max.X, start.Y);
    }

    private Vector2 Axis => m_bHorizontal ? Vector2.UnitX : Vector2.UnitY;

    private float Along(Vector2 aSize) => m_bHorizontal ? aSize.X : aSize.Y;

    /// <summary>Destroys the pooled rows; <see cref="Init"/> makes them anew.</summary>
    protected void Clear()
    {
        foreach (var item in m_listItem)
            item.m_GameObject.Destroy();
        m_listItem.Clear();
    }
}
