using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One raid dungeon of the raid page: open or locked, and marked when selected.</summary>
[BindsIn("PF_Raid_Dungeon_ListItem")]
public sealed class zelGUI_Raid_Dungeon_ListItem : ListRow
{
    private Label m_LevelName;
    private Picture m_Icon;
    private Node m_Select;
    private Node m_Lock;
    private Label m_Limit;
    private Label m_GearScore;

    public int m_RaidDungeonType;

    protected override void Bind(WindowBinder row)
    {
        m_LevelName = row.Label("Dungeon_Name");
        m_Icon = row.Find<Picture>("Dungeon_Icon");
        m_Select = row.Find("Dungeon_SelectFx");
        m_Lock = row.Find("Dungeon_Disable");
        m_Limit = row.Label("Dungeon_LimitIndex");
        m_GearScore = row.Label("Dungeon_GearScore");
        row.Button("Dungeon_Btn", OnClick_RaidDougen);
        Node.SetActive(true);
    }

    public void DoShow(bool bOpen, zelTableStage.Stage aStageData, Color aColor)
    {
        m_Select.SetActive(false);
        m_RaidDungeonType = aStageData.m_Index;
        m_LevelName.Text = aStageData.GetSubtitle();
        m_LevelName.Color = aColor;
        m_GearScore.Text = aStageData.GetIntitle();
        if (zelTableCommon.Instance.GetRaidTexData(aStageData.m_Index)?.GetDungeonTexure() is { } picture)
            m_Icon.Texture = picture;
        m_Lock.SetActive(!bOpen);
        if (bOpen)
            return;
        // The opening stage is named by the act as the episode map's tabs name it, not by its bare division: our
        // stage table numbers divisions across the difficulties, so a division would send the player to "4-5", a
        // stage no tab of hers is called.
        if (zelTableStage.Instance.GetStageByIndex(aStageData.m_Limit_index) is { } opener)
            m_Limit.Text = Localized.Str(Text.RaidOpensWith, opener.GetShownActName(), opener.m_Stage_id);
        else if (ms_WriteLog)
            DebugLog.Write("stage is null! idx:" + aStageData.m_Limit_index);
    }

    public void SetActiveSelect(bool aActive) => m_Select.SetActive(aActive);

    /// <summary>A locked dungeon can be chosen too; the raid server refuses a room for it.</summary>
    /// The row lives only in the raid page's list, so the page is there whenever a row is tapped.
    private void OnClick_RaidDougen() => Windows.Get<zelGUILogic_RaidMain>()!.SelectRaidDougen(m_RaidDungeonType);
}
