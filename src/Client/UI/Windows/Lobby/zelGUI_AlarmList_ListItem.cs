/*
 * Shows one alarm in a row and keeps its link values, which a click hands to the top menu's
 * QuickLink_Alarm; SetData must therefore fill the row before it is clicked.
 */
namespace Ironlark.Client;

/// <summary>One hint of the top menu's alarm list; a click follows it.</summary>
[BindsIn("PF_AlarmList_ListItem")]
public sealed class zelGUI_AlarmList_ListItem : ListRow
{
    private Sprite m_Icon;
    private Label m_Mainlb;
    private Label m_Sublb;

    [Unsaved]
    public AlarmQuickLinkType m_AlarmQuickLinkType;

    [Unsaved]
    public MissionViewType m_MissionViewType;

    [Unsaved]
    public int m_MissionID;

    protected override void Bind(WindowBinder row)
    {
        m_Icon = row.Sprite("Icon_Img");
        m_Mainlb = row.Label("Main_Label");
        m_Sublb = row.Label("Sub_Label");
        Listener.Of(Node).Click = _ => OnClick_Link();
    }

    public void SetData(zelGlobalData.Alarm aAlarm)
    {
        m_Mainlb.Text = aAlarm.m_Title;
        m_Sublb.Text = aAlarm.m_Des;
        m_Icon.SpriteName = aAlarm.m_IconName;
        m_MissionID = aAlarm.m_MissionID;
        m_AlarmQuickLinkType = aAlarm.m_QuickLinkType;
        // For links in this range the row keeps its earlier mission type; QuickLink_Alarm returns
        // on the equipment and RaidMain links before it reads that value.
        if (aAlarm.m_QuickLinkType is not (>= AlarmQuickLinkType.EquipMain_Episode and <= AlarmQuickLinkType.RaidMain))
            m_MissionViewType = aAlarm.m_MissionViewType;
    }

    private void OnClick_Link()
    {
        if (Windows.Bound<zelGUILogic_TopMenu>() is not { } menu)
            return;
        // Closed first, because following a link may change the screen and QuickLink_Alarm does
        // not close the list itself.
        menu.SetAlarmActive(false);
        menu.QuickLink_Alarm(m_AlarmQuickLinkType, m_MissionViewType, m_MissionID);
    }
}
