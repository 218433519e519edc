/*
 * Fills the rows of the total ranking, for pilots, drone arena pilots and clans. DoBuild is the
 * way in: it keeps the record, writes what the three kinds share, then calls the subclass's Build
 * for the score title and the parts only that kind has. Each subclass's Bind calls the base one,
 * and binding must come before DoBuild, which writes to the widgets found there. A tap on the
 * detail button passes the kept record to TotalRankDetails.
 */
using static Ironlark.Client.zelGUILogic_TotalRank;

namespace Ironlark.Client;

/// <summary>What the three kinds of ranking rows share: the place or its mark, the level, the name and the value.</summary>
public abstract class TotalRankRow : ListRow
{
    private Label m_RankLabel;
    private Label m_LevelLabel;
    private Label m_NicknameLabel;
    /// <summary>
    /// Open to subclasses because its words depend on the tab: the base only looks it up, and each
    /// Build writes it.
    /// </summary>
    protected Label m_ScoreTitleLabel;
    private Label m_ScoreLabel;
    private List<Node> m_RankDeco = [];
    private Node m_MyRankDeco;
    /// <summary>
    /// Null until DoBuild accepts a record, which is why the detail handlers test it before opening
    /// anything.
    /// </summary>
    public UserItemData? m_UserItemData;

    protected override void Bind(WindowBinder row)
    {
        m_RankLabel = row.Label("Rank_Label");
        m_LevelLabel = row.Label("Level_label");
        m_NicknameLabel = row.Label("Name_label");
        m_ScoreTitleLabel = row.Label("Point");
        m_ScoreLabel = row.Label("Point_Number");
        m_RankDeco = row.Series("{0}_Deco");
        m_MyRankDeco = row.Find("MyRanking_Line");
        row.Button("Formation_Btn", OnClick_DetailBtn);
    }

    public void DoBuild(UserItemData aRow)
    {
        // A record without a main tab leaves the row untouched, the kept record included, so a tap
        // still opens the earlier one.
        if (aRow.m_MainTabType == MainTabType.None)
            return;
        m_UserItemData = aRow;
        // A place below 1 has no decoration to show: it takes the label, where the decoration's index would fail.
        bool decorated = aRow.m_Rank >= 1 && aRow.m_Rank <= m_RankDeco.Count;
        // Sets each decoration on or off, which also clears the one lit for an earlier record.
        // Rank 2 lights index 1.
        for (int i = 0; i < m_RankDeco.Count; i++)
            m_RankDeco[i].SetActive(decorated && i == aRow.m_Rank - 1);
        m_RankLabel.Node.SetActive(!decorated);
        // Written even while the decoration hides it, so the label's words match the current
        // record.
        m_RankLabel.Text = Str(Text.RankFormat, aRow.m_Rank);
        m_MyRankDeco.SetActive(aRow.m_UserIdx == zelGlobalData.ms_UserIdx);
        m_LevelLabel.Text = Str(Text.RankLevel, aRow.m_Level);
        m_NicknameLabel.Text = aRow.m_Nickname;
        m_ScoreLabel.Text = Grouped(aRow.m_RankValue);
        // Comes last, when the record is kept and the shared labels are written, so a subclass can
        // rely on both.
        Build(aRow);
    }

    protected abstract void Build(UserItemData aRow);

    protected abstract void OnClick_DetailBtn();
}

/// <summary>A pilot of a ranking, with her portrait or her best drone's.</summary>
[BindsIn("PF_TotalRank_UserRanking_ListItem")]
public sealed class zelGUI_TotalRank_UserRanking_ListItem : TotalRankRow
{
    private Label m_ClanNameLabel;
    private Picture m_UserIcon;

    protected override void Bind(WindowBinder row)
    {
        base.Bind(row);
        m_ClanNameLabel = row.Label("ClanName_label");
        m_UserIcon = row.Find<Picture>("Pvp_UserIcon");
    }

    protected override void Build(UserItemData aRow)
    {
        m_ClanNameLabel.Text = aRow.m_ClanValue is "" ? Str(Text.NoClan) : aRow.m_ClanValue;
        // The title and portrait belong to the duel, raid, pilot and drone rankings; any other leaves both as they were.
        switch (aRow.m_MainTabType, aRow.m_SubTabType)
        {
            // The sub tab is a plain int whose meaning depends on the main tab, so the two are
            // matched as a pair and the number is compared with that tab's own enum. The named sub
            // tabs stand before the catch-all of their main tab, which would take them otherwise.
            case (MainTabType.Battle, (int)BattleTabType.PVP_Single or (int)BattleTabType.Raid):
                m_ScoreTitleLabel.Text = Str(Text.RankBattleScore);
                zelGlobalData.SetCharIcon(m_UserIcon, (int)aRow.m_PCType);
                break;
            case (MainTabType.Battle, _):
                m_ScoreTitleLabel.Text = Str(Text.RankBattleScore);
                break;
            case (MainTabType.Personal, (int)PersonalTabType.Drone):
                m_ScoreTitleLabel.Text = Str(Text.GearScore);
                // Only the first drone of the list gives the picture, and one that the drone table
                // does not know sets the texture to null. An empty list keeps the earlier picture
                // and is logged only when logging is on.
                if (aRow.m_DroneList is [var first, ..])
                    m_UserIcon.Texture = zelTableDrone.Instance.GetDroneDataByID(first.m_DroneID)?.GetIconImage();
                else if (zelGlobalData.ms_WriteLog)
                    Log.Error("DroneList is null!!");
                break;
            case (MainTabType.Personal, (int)PersonalTabType.Single):
                m_ScoreTitleLabel.Text = Str(Text.GearScore);
                zelGlobalData.SetCharIcon(m_UserIcon, (int)aRow.m_PCType);
                break;
            case (MainTabType.Personal, _):
                m_ScoreTitleLabel.Text = Str(Text.GearScore);
                break;
        }
    }

    protected override void OnClick_DetailBtn()
    {
        // Reads the record at the moment of the tap, so a row filled again opens the pilot it
        // shows now.
        if (m_UserItemData is { } row)
            TotalRankDetails.Open(row);
    }
}

/// <summary>A pilot of the drone arena, with the drones that defend her.</summary>
[BindsIn("PF_TotalRank_DroneRanking_ListItem")]
public sealed class zelGUI_TotalRank_DroneRanking_ListItem : TotalRankRow
{
    private Label m_ClanNameLabel;
    private List<Picture> m_DroneTexList = [];

    protected override void Bind(WindowBinder row)
    {
        base.Bind(row);
        m_ClanNameLabel = row.Label("ClanName_label");
        m_DroneTexList = row.Series<Picture>("Slot0{0}_Drone");
    }

    protected override void Build(UserItemData aRow)
    {
        m_ClanNameLabel.Text = aRow.m_ClanValue is "" ? Str(Text.NoClan) : aRow.m_ClanValue;
        if (aRow.m_MainTabType != MainTabType.Battle)
            return;
        // This title serves all battle tabs, while the drone pictures below are touched only for
        // the drone arena.
        m_ScoreTitleLabel.Text = Str(Text.RankArenaScore);
        if (aRow.m_SubTabType != (int)BattleTabType.PVP_Drone)
            return;
        // Hidden first, because the loop only switches slots on: drones at positions 0 and 2 leave
        // slot 1 hidden instead of showing an earlier pilot's drone.
        m_DroneTexList.ForEach(slot => slot.Node.SetActive(false));
        // A position is a zero-based index into the slots, so with three slots position 3 is
        // skipped. A drone missing from the table is skipped too, and its slot stays hidden.
        foreach (var drone in aRow.m_DroneList)
            if (drone.m_Position >= 0 && drone.m_Position < m_DroneTexList.Count)
                if (zelTableDrone.Instance.GetDroneDataByID(drone.m_DroneID) is { } row)
                {
                    m_DroneTexList[drone.m_Position].Texture = row.GetIconImage();
                    m_DroneTexList[drone.m_Position].Node.SetActive(true);
                }
    }

    protected override void OnClick_DetailBtn()
    {
        if (m_UserItemData is { } row)
            TotalRankDetails.Open(row);
    }
}

/// <summary>A clan of a ranking: its mark, its members and its value.</summary>
[BindsIn("PF_TotalRank_ClanRanking_ListItem")]
public sealed class zelGUI_TotalRank_ClanRanking_ListItem : TotalRankRow
{
    private Label m_ClanPersonnelLabel;
    private Sprite m_ClanSymbol;
    private Sprite m_ClanSkin;

    protected override void Bind(WindowBinder row)
    {
        base.Bind(row);
        m_ClanPersonnelLabel = row.Label("ClanPeople_Label");
        m_ClanSymbol = row.Sprite("Pvp_Symbol");
        m_ClanSkin = row.Sprite("Skin");
    }

    protected override void Build(UserItemData aRow)
    {
        // For a clan this field carries the text of the members label, whereas the pilot rows read
        // a clan name from it.
        m_ClanPersonnelLabel.Text = aRow.m_ClanValue;
        // The sub tab is read as a clan tab without a look at the main tab, so this row must be
        // given clan records only; a sub tab that is neither of the two keeps the title as it was.
        if (aRow.m_SubTabType == (int)ClanTabType.PVP)
            m_ScoreTitleLabel.Text = Str(Text.RankClanFlags);
        else if (aRow.m_SubTabType == (int)ClanTabType.Score)
            m_ScoreTitleLabel.Text = Str(Text.RankClanScore);
        // Skin and symbol are separate ids looked up in the same table. An id without an entry
        // gives an empty sprite name, so the mark of the clan shown before does not stay.
        Mark(m_ClanSkin, aRow.m_ClanSkin);
        Mark(m_ClanSymbol, aRow.m_ClanSymbol);
    }

    /// <summary>A clan's mark, as the mark table names its picture.</summary>
    private static void Mark(Sprite aSprite, int aMark) =>
        aSprite.SpriteName = zelTableClanMark.Instance.GetClanMarkInfoByMarkID(aMark)?.m_Icon ?? "";

    protected override void OnClick_DetailBtn()
    {
        if (m_UserItemData is { } row)
            TotalRankDetails.Open(row);
    }
}
