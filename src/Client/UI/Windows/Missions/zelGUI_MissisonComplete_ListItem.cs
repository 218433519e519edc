namespace Ironlark.Client;

/// <summary>One notice of a completed mission, which leaves by itself.</summary>
[BindsIn("PF_MissisonComplete_ListItem")]
public sealed class zelGUI_MissisonComplete_ListItem : ListRow
{
    private const float SecondsShown = 4;

    private Label m_Title;
    private Label m_Desc;
    public int m_SortID;
    public zelTableMission.Mission? m_MissionData;

    protected override void Bind(WindowBinder row)
    {
        m_Title = row.Label("Main_Label");
        m_Desc = row.Label("Sub_Label");
    }

    public void DoShow(zelTableMission.Mission aMissionData, int iSortID)
    {
        (m_MissionData, m_SortID) = (aMissionData, iSortID);
        m_Title.Text = aMissionData.Get_View_name();
        m_Desc.Text = aMissionData.Get_View_des();
        StartRoutine(DestoryItem());
    }

    private Routine DestoryItem()
    {
        yield return Wait.Seconds(SecondsShown);
        // Detached first, so that the window finds it gone in this very frame.
        Node.SetParent(null, keepWorldPlacement: false);
        Node.Destroy();
        if (Windows.Bound<zelGUILogic_MissionComplete>() is { IsShown: true } window)
            window.CheckHide();
    }
}
