namespace Ironlark.Client;

/// <summary>One pooled row of a <see cref="CUIListView"/> and the index that it shows.</summary>
public sealed class CListViewItem(Node node)
{
    public int m_Index;
    public Node m_GameObject => node;
}

/// <summary>Shows a list of any length in a scroll view, with only as many rows as fit and a few to spare.</summary>
/// <remarks>A <i>line</i> is a row of cells in a vertical list and a column of them in a horizontal one.</remarks>
public class CUIListView
{
    private const float SpringStrength = 8;

    public Node? m_ItemList;
    public Node? m_Item;
    public int m_AddRowORColumn = 2;
    public Vector2 m_ItemPadding;
    public ScrollBar? m_Scrollbar;
    public Action<int, Node>? OnUpdateItem;
    public Func<int>? OnGetItemCount;

    private readonly List<CListViewItem> m_listItem = [];
    private Panel m_Panel;
    private ScrollView m_ScrollView;
    private Vector2 m_TotalItemSize;
    private bool m_bHorizontal;
    private int _cellsPerLine;
    private int _pooledLines;

    private int Count => OnGetItemCount?.Invoke() ?? 0;
    private int LineCount => (Count + _cellsPerLine - 1) / _cellsPerLine;
    private float LineLength => Along(m_TotalItemSize);
    private Vector2 ViewSize => m_Panel.ClipSize - 2 * m_Panel.ClipSoftness;
    private float ViewLength => Along(ViewSize);
    private float MaxScroll => Math.Max(0, GetContentsSize() - ViewLength);

    /// <summary>The direction in which the list runs on, and the one in which a line fills.</summary>
    private Vector2 Onward => m_bHorizontal ? Vector2.UnitX : -Vector2.UnitY;
    private Vector2 Sideways => m_bHorizontal ? -Vector2.UnitY : Vector2.UnitX;

    /// <summary>How far the view has moved from the start of the list.</summary>
    private float Scroll => Vector2.Dot(m_Panel.ClipOffset, Onward);

    public IReadOnlyList<CListViewItem> GetList() => m_listItem;

    public Node? GetItem(int index) => m_listItem.Find(item => item.m_Index == index)?.m_GameObject;

    public float GetContentsSize() => Math.Max(0, LineCount * LineLength - Along(m_ItemPadding));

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
        m_ScrollView.Bar = m_Scrollbar ?? m_ScrollView.Bar;
        m_bHorizontal = m_ScrollView.Movement == Movement.Horizontal;

        m_TotalItemSize = MeasureItem(m_Item) + m_ItemPadding;
        var fitting = Vector2.Max(Vector2.Round(ViewSize / m_TotalItemSize), Vector2.One);
        _cellsPerLine = (int)(m_bHorizontal ? fitting.Y : fitting.X);
        _pooledLines = (int)Along(fitting) + m_AddRowORColumn;
        for (int i = 0; i < _pooledLines * _cellsPerLine; i++)
            m_listItem.Add(new CListViewItem(m_ItemList.AddChild(m_Item)));
        Reset();
    }

    /// <summary>Shows the list from its start.</summary>
    public void Reset()
    {
        if (m_listItem.Count == 0)
            return;
        BindFrom(0, rebindAll: true);
        m_ScrollView.ResetPosition();
    }

    /// <summary>Fills the rows again after the data has changed, and pulls the view back if the list has shrunk.</summary>
    public void Refresh()
    {
        if (m_listItem.Count == 0)
            return;
        BindFrom(FirstPooledLine(), rebindAll: true);
        if (Scroll > MaxScroll)
            ScrollTo(MaxScroll);
    }

    /// <summary>Scrolls the start of an index's line to the middle of the view, or as near as the ends allow.</summary>
    public void SetFocus(int index)
    {
        if (m_listItem.Count > 0 && index < Count)
            ScrollTo(index / _cellsPerLine * LineLength - ViewLength / 2);
    }

    private static Vector2 MeasureItem(Node aItem) =>
        aItem.Get<Widget>()?.Size ?? aItem.WidgetBounds(includeInactive: true).Size;

    private void OnMove()
    {
        if (m_listItem.Count > 0 && FirstPooledLine() * _cellsPerLine != m_listItem[0].m_Index)
            BindFrom(FirstPooledLine(), rebindAll: false);
    }

    private int FirstPooledLine()
    {
        int centred = (int)MathF.Round((Scroll + ViewLength / 2) / LineLength - _pooledLines / 2f);
        return Math.Clamp(centred, 0, Math.Max(0, LineCount - _pooledLines));
    }

    /// <summary>Moves the pool to start at a line. Rows that keep their index are left alone unless all are asked for.</summary>
    private void BindFrom(int aLine, bool rebindAll)
    {
        int first = aLine * _cellsPerLine;
        int count = Count;
        int shift = first - m_listItem[0].m_Index;
        int turn = (shift % m_listItem.Count + m_listItem.Count) % m_listItem.Count;
        m_listItem.AddRange(m_listItem[..turn]);
        m_listItem.RemoveRange(0, turn);

        foreach (var (offset, item) in m_listItem.Index())
        {
            if (rebindAll || item.m_Index != first + offset)
                Bind(item, first + offset, count);
        }
    }

    private void Bind(CListViewItem aItem, int aIndex, int aCount)
    {
        var node = aItem.m_GameObject;
        aItem.m_Index = aIndex;
        node.Name = aIndex.ToString();
        node.LocalPosition = new Vector3(CellCentre(aIndex), 0);
        node.SetActive(aIndex < aCount);
        if (node.ActiveSelf)
            OnUpdateItem?.Invoke(aIndex, node);
    }

    private Vector2 CellCentre(int aIndex)
    {
        var (line, cell) = Math.DivRem(aIndex, _cellsPerLine);
        float onward = line * LineLength + (LineLength - Along(m_ItemPadding) - ViewLength) / 2;
        float sideways = cell - (_cellsPerLine - 1) / 2f;
        return m_Panel.ClipCenter + Onward * onward + Sideways * m_TotalItemSize * sideways;
    }

    private Box ContentBounds()
    {
        var view = Box.Around(m_Panel.ClipCenter, ViewSize);
        return view.Union(view.Moved(Onward * MaxScroll));
    }

    private void ScrollTo(float aScroll)
    {
        var move = Onward * (Math.Clamp(aScroll, 0, MaxScroll) - Scroll);
        PanelSpring.Begin(m_Panel.Node, m_Panel.Node.LocalPosition - new Vector3(move, 0), SpringStrength);
    }

    private float Along(Vector2 aSize) => m_bHorizontal ? aSize.X : aSize.Y;

    private void Clear()
    {
        m_listItem.ForEach(item => item.m_GameObject.Destroy());
        m_listItem.Clear();
    }
}
