namespace Ironlark.Client;

/// <summary>The levels of one clan raid kind, each with its rewards, its cost and its create button or lock.</summary>
public sealed class zelGUILogic_RaidClanCreat : WindowLogic
{
    public const string m_CRCresteListItem = "PF_RaidClan_Dungeon_ExploreReward_ListItem";

    private RowGrid m_CRCreateGrid;
    private Label m_ClanRaidName;
    public StageType m_ClanRaidType;
    private int m_Division;

    protected override void Bind(WindowBinder window)
    {
        m_CRCreateGrid = window.Grid("Grid", scroll: "Page_01_Panel");
        m_ClanRaidName = window.Label("ClanRaid_Title");
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(StageType aType)
    {
        m_Window.DoShow();
        DoBuild(aType);
    }

    private void DoBuild(StageType aType)
    {
        m_ClanRaidType = aType;
        m_Division = zelGlobalData.ClanRaidDivisionOf(aType);
        if (ClanRaidLook.TitleOf(aType) is { } title)
            m_ClanRaidName.Text = Str(title);
        m_CRCreateGrid.Show<zelGUI_RaidClan_Dungeon_ExploreReward_ListItem, zelTableClanRaid.ClanRaid>(
            m_CRCresteListItem,
            zelTableClanRaid.Instance.GetClanRaidListByStageID((int)aType),
            (row, level) => row.SetClanRaidCreate(level, m_Division)
        );
    }

    /// <summary>A raid created: the stage list of its kind comes next.</summary>
    public void GoClanRaidStageList()
    {
        DoHide();
        zelMainSystem.SetGameState(GameState.ClanRaid_List, aShowLoading: true);
    }
}
