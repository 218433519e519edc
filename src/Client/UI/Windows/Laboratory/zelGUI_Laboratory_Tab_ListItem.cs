/*
 * Shows one sub group as a tab and, when clicked, passes its m_Sub_group to SetDataByTab of the
 * zelGUILogic_LaboratoryEquipment window. DoBuild stores the table row that the click reads later,
 * and starts the tab unselected; SetActiveSelect sets the mark from outside.
 */
namespace Ironlark.Client;

/// <summary>One tab of the research skill window: a sub group of the research, which may still be closed.</summary>
[BindsIn("PF_Laboratory_Tab_ListItem")]
public sealed class zelGUI_Laboratory_Tab_ListItem : ListRow
{
    private Label m_TabNameLabel;
    private Label m_TabActiveLabel;
    private Node m_TabActive;
    private Node m_Lock;

    public zelTableLapDes.LapDes m_TabLabData = new();

    protected override void Bind(WindowBinder row)
    {
        m_TabNameLabel = row.Label("Tab_Name");
        m_TabActiveLabel = row.Label("Active_Name");
        m_TabActive = row.Find("Btns_Active");
        m_Lock = row.Find("Tab_Lock_Contents");
        Listener.Of(Node).Click = _ => OnClick_BG();
    }

    public void DoBuild(zelTableLapDes.LapDes aLapDesData)
    {
        m_TabActive.SetActive(false);
        m_TabLabData = aLapDesData;
        m_Lock.SetActive(aLapDesData.m_Sub_group_lock == 1);
        // Both labels take the same name, so the tab reads alike whether or not its active node is
        // showing.
        m_TabNameLabel.Text = m_TabActiveLabel.Text = aLapDesData.GetSubGroupName();
    }

    public void SetActiveSelect(bool aActive) => m_TabActive.SetActive(aActive);

    private void OnClick_BG()
    {
        var laboratory = Windows.Get<zelGUILogic_LaboratoryEquipment>()!;
        // Checked before the lock, so during a level-up even a closed tab gives no alarm.
        if (laboratory.IsLevellingUp)
            return;
        if (m_TabLabData.m_Sub_group_lock == 1)
        {
            Popups.Alarm(Localized.Str(Text.ResearchNotOpen));
            return;
        }
        laboratory.SetDataByTab(m_TabLabData.m_Sub_group);
    }
}
