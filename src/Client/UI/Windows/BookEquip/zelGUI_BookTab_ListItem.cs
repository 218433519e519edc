namespace Ironlark.Client;

/// <summary>One sub tab of the book: a group of items, or all of them.</summary>
[BindsIn("PF_BookTab_ListItem")]
public sealed class zelGUI_BookTab_ListItem : ListRow
{
    private Node m_TabActive;
    private Label m_TabName;
    private Label m_TabActiveName;
    public int m_GroupID;

    protected override void Bind(WindowBinder row)
    {
        // A sub tab lives only in the book's strip, so the book is there whenever one is tapped.
        row.Button("BookTab_Background", () => Windows.Get<zelGUILogic_BookEquip>()!.ChangeSubTab(m_GroupID));
        m_TabActive = row.Find("BookTab_Active");
        m_TabName = row.Label("BookTab_Label");
        m_TabActiveName = row.Label("BookTab_ActiveLabel");
        Node.SetActive(true);
    }

    public string Name
    {
        get => m_TabName.Text;
        set => m_TabName.Text = m_TabActiveName.Text = value;
    }

    public void SetActive(bool aActive) => m_TabActive.SetActive(aActive);
}
