/*
 * Fills one row of the clan raid creation window and starts a raid at that row's level. Bind finds
 * the row's widgets, then SetClanRaidCreate stores the level and writes its rewards, price and
 * lock state. A click checks the player's position and the clan's points against the stored level
 * before asking the server to create the stage. Only the reply books the cost and moves the window
 * on to the stage list.
 */
namespace Ironlark.Client;

/// <summary>One level of a clan raid kind in the creation window.</summary>
[BindsIn(zelGUILogic_RaidClanCreat.m_CRCresteListItem)]
public sealed class zelGUI_RaidClan_Dungeon_ExploreReward_ListItem : ListRow
{
    private Label m_ClanRaidLeague;
    private Label m_ClanRaidAward;
    private Label m_ClanRaidPoint;
    private Node m_ClanRaidCreateBtn;
    private Label m_ClanRaidCreatePoint;
    private Node m_ClanRaidLock;
    private Label m_ClanRaidLimit;
    private zelTableClanRaid.ClanRaid m_ClanRaid = new();

    // A level row lives only in the creation window's list, so the window is there whenever a row answers.
    private static zelGUILogic_RaidClanCreat Window => Windows.Get<zelGUILogic_RaidClanCreat>()!;

    protected override void Bind(WindowBinder row)
    {
        m_ClanRaidLeague = row.Label("LVStage_Label");
        m_ClanRaidAward = row.Label("RankingRewardPoint_Label");
        m_ClanRaidPoint = row.Label("PartRewardPoint_Label");
        m_ClanRaidCreateBtn = row.Button("Creat_Btn", OnClick_ClanRaidCreate).Node;
        m_ClanRaidCreatePoint = row.Label("Point_Label");
        m_ClanRaidLock = row.Find("CreatRock");
        m_ClanRaidLimit = row.Label("CreatRock_Label");
        Node.SetActive(true);
    }

    public void SetClanRaidCreate(zelTableClanRaid.ClanRaid aLevel, int aDivision)
    {
        m_ClanRaid = aLevel;
        var awards = zelTableClanRaidAward.Instance.GetClanRaidAwardListByLeagueType(aLevel.m_Stage_type);
        int low = AmountOf(zelTableClanRaidAward.Instance.GetClanRaidMinRewardByCRList(awards));
        int high = AmountOf(zelTableClanRaidAward.Instance.GetClanRaidMaxRewardByCRList(awards));
        m_ClanRaidLeague.Text = Str(Text.LevelOf, aLevel.m_Stage_type);
        m_ClanRaidAward.Text = $"{low} ~ {high}";
        m_ClanRaidPoint.Text = $"{aLevel.m_Join_point}";
        m_ClanRaidCreatePoint.Text = $"-{aLevel.m_Point}";
        m_ClanRaidLimit.Text = Str(Text.ClanRaidLevelLocked, aLevel.m_Stage_type - 1);
        // A level opens once the division reaches it: with division 2, level 2 shows its button,
        // while level 3 shows the lock and a label naming level 2.
        bool locked = aDivision < aLevel.m_Stage_type;
        m_ClanRaidCreateBtn.SetActive(!locked);
        m_ClanRaidLock.SetActive(locked);
    }

    /// <summary>
    /// The award id must have a reward row; a missing one throws here.
    /// </summary>
    private static int AmountOf(int aAwardID) =>
        zelTableClanRaidReward.Instance.GetClanRaidRewardByAwardID(aAwardID)!.m_Amount;

    private void OnClick_ClanRaidCreate()
    {
        // Elite and normal members are stopped here, before the points are looked at.
        if (zelGlobalData.ms_ClanMyPosition is ClanPositionType.Elite or ClanPositionType.Normal)
        {
            Popups.Notice(Text.ClanRaidOnlyLeaders);
            return;
        }
        // A clan holding exactly the price may create: 500 points pass for a price of 500, 499 do
        // not.
        if (zelGlobalData.ms_MyClanInfo.point_total < m_ClanRaid.m_Point)
        {
            Popups.Notice(Text.ClanPointsShort);
            return;
        }
        zelGlobalData.ChooseClanRaidStage(m_ClanRaid.m_Stage_type, 1);
        var stage = zelTableStage.Instance.GetStageIndexByTypeDivisionStageID(
            zelGlobalData.ms_ClanRaidType,
            m_ClanRaid.m_Stage_type,
            1
        )!;
        // Copied now because the row may be given another level before the reply comes, and the
        // booking must use the price of the stage requested.
        int cost = m_ClanRaid.m_Point;
        HttpNetwork.Instance.Send_ClanRaidStageCreate(
            stage.m_Index,
            Reply.Locked<HttpResponse.ClanRaidStageCreate>(_ => OnCreated(stage, cost)).Explain(ClanRaidRefusals.Create)
        );
    }

    private static void OnCreated(zelTableStage.Stage aStage, int aCost)
    {
        zelGlobalData.BookClanRaidStageCreate(aCost, aStage.m_Index, (int)ClanRaidLook.BossOf(aStage)!.m_HP);
        Window.GoClanRaidStageList();
    }
}
