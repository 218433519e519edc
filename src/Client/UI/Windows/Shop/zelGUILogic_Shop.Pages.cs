namespace Ironlark.Client;

// The offers lie in pages of four columns of two. The arrows glide a page at a time; a drag may leave the list
// between pages, and the arrows then follow where it stands.
public sealed partial class zelGUILogic_Shop
{
    private const float PageWidth = 1600;
    private const int RowsPerColumn = 2;
    private const float GlideSpeed = 3;

    private ScrollView m_ScrollPanel;
    private Button m_LeftArrow;
    private Button m_RightArrow;
    private Vector3 m_PanelHome;
    public bool m_IsMove;
    public float m_LerpValue;
    public float m_Panel_BeforePosX;
    public float m_Panel_AfterPosX;

    private void BindPages(WindowBinder window)
    {
        m_ScrollPanel = window.Find<ScrollView>("Panel");
        m_PanelHome = m_ScrollPanel.Node.LocalPosition;
        m_Grid.Grid.Arrangement = Arrangement.Vertical;
        m_Grid.Grid.MaxPerLine = RowsPerColumn;
        m_LeftArrow = window.Button("LeftArrow", OnClick_LeftArrow);
        m_RightArrow = window.Button("RightArrow", OnClick_RightArrow);
    }

    /// <summary>How far the list has been moved from its first page; the first page is 0, the next -1600.</summary>
    private float PanelX => m_ScrollPanel.Node.LocalPosition.X - m_PanelHome.X;

    private int LastPage => m_ShopItemCount / SHOPITEM_MAX_COUNT;

    private static int PageOf(float aX) => (int)Math.Abs(aX / PageWidth);

    private bool HasPages => m_ShopItemCount > SHOPITEM_MAX_COUNT;

    /// <summary>
    /// The grid fills columns of two, while a page reads in rows of four: each offer takes its cell in that order,
    /// with an empty cell where the last page's lower row ends early.
    /// </summary>
    private void ArrangeInPages(List<zelGUI_ShopListItem> aRows)
    {
        Dictionary<Node, int> cells = [];
        for (int i = 0; i < aRows.Count; i++)
            cells[aRows[i].Node] = CellOf(i);
        int count = cells.Count == 0 ? 0 : cells.Values.Max() + 1;
        var taken = cells.Values.ToHashSet();
        for (int cell = 0; cell < count; cell++)
        {
            if (!taken.Contains(cell))
                cells[m_Grid.Node.AddChild("Gap")] = cell;
        }
        m_Grid.Grid.CustomSort = (a, b) => cells.GetValueOrDefault(a).CompareTo(cells.GetValueOrDefault(b));
        m_Grid.Layout();
    }

    private static int CellOf(int aIndex)
    {
        const int perLine = SHOPITEM_MAX_COUNT / RowsPerColumn;
        int page = aIndex / SHOPITEM_MAX_COUNT;
        int line = aIndex % SHOPITEM_MAX_COUNT / perLine;
        int column = aIndex % perLine;
        return page * SHOPITEM_MAX_COUNT + column * RowsPerColumn + line;
    }

    /// <summary>Back on the first page; a glide under way goes on, and the arrows keep what they were last set to.</summary>
    private void ResetPages()
    {
        PlacePanel(0);
        m_LeftArrow.Node.SetActive(HasPages);
        m_RightArrow.Node.SetActive(HasPages);
    }

    private void PlacePanel(float aX)
    {
        m_ScrollPanel.Stop();
        m_ScrollPanel.Node.LocalPosition = m_PanelHome + new Vector3(aX, 0, 0);
        m_ScrollPanel.Panel.ClipOffset = new Vector2(-aX, 0);
    }

    private void OnClick_RightArrow() => GlideTo(Math.Min(LastPage, PageOf(PanelX) + 1));

    private void OnClick_LeftArrow() => GlideTo(Math.Max(0, PageOf(PanelX) - 1));

    private void GlideTo(int aPage)
    {
        if (!HasPages || m_IsMove)
            return;
        m_Panel_BeforePosX = PanelX;
        m_Panel_AfterPosX = -PageWidth * aPage;
        m_LerpValue = 0;
        m_IsMove = true;
    }

    /// <summary>
    /// A list at rest goes on to the daily refresh: were a frame at rest to end here, as a glide's frames do, a shop
    /// of two pages or more left open over midnight would never fetch the new day's offers.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_Init && HasPages && FollowPanel())
            return;
        CheckDailyRefresh();
    }

    /// <summary>Moves the list on by a frame; true while it glides.</summary>
    private bool FollowPanel()
    {
        if (m_IsMove)
        {
            m_LerpValue = Math.Min(1, m_LerpValue + GlideSpeed * Time.DeltaTime);
            PlacePanel(float.Lerp(m_Panel_BeforePosX, m_Panel_AfterPosX, m_LerpValue));
            if (m_LerpValue >= 1)
            {
                SetArrows(PageOf(PanelX) >= LastPage);
                m_LerpValue = 0;
                m_IsMove = false;
            }
            return true;
        }
        if (PanelX != m_Panel_AfterPosX)
        {
            SetArrows(PageOf(PanelX) > LastPage);
            m_Panel_AfterPosX = PanelX;
        }
        return false;
    }

    private void SetArrows(bool aAtEnd)
    {
        m_LeftArrow.Interactable = PageOf(PanelX) != 0;
        m_RightArrow.Interactable = !aAtEnd;
    }
}
