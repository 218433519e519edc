using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One raid of the quick start; a raid that the player has not opened cannot be chosen.</summary>
[BindsIn("PF_Raid_QuickStartBtn")]
public sealed class zelGUI_Raid_QuickStart_ListItem : ListRow
{
    private Button m_RaidBtn;
    private Node m_RaidActive;
    private Label m_RaidName;

    public bool m_DungeonSelect;
    public int m_RaidDungeonType;

    protected override void Bind(WindowBinder row)
    {
        m_RaidBtn = row.Button("Raid_Btn", OnClick_Choice);
        m_RaidActive = row.Find("Raid_Active");
        m_RaidName = row.Label("RaidName");
        Node.SetActive(true);
    }

    public void DoShow(zelTableStage.Stage aStage, Color aColor)
    {
        SetActiveDungeon(false);
        m_RaidName.Text = aStage.GetSubtitle();
        m_RaidName.Color = aColor;
        m_RaidDungeonType = aStage.m_Index;
        m_RaidBtn.Interactable = IsRaidOpen(aStage);
    }

    public void SetActiveDungeon(bool aActive)
    {
        m_RaidActive.SetActive(aActive);
        m_DungeonSelect = aActive;
    }

    /// <summary>Always selects, also the row that was selected: at most one is.</summary>
    private void OnClick_Choice()
    {
        // The row lives only in the quick start's grid, so the popup is there whenever a row is tapped.
        var popup = Windows.Get<zelGUILogic_RaidMainPopup>()!;
        popup.SetActiveAllDungeon(false);
        SetActiveDungeon(true);
        popup.SetSelectBtn();
    }
}
