/*
 * Checks the tables through which players earn, buy and win things: missions, shops, arena and
 * raid contests, and clans. CheckMissions hands each mission to CheckMissionTarget, and
 * CheckContests sends four pairs of award and reward tables through Awards before it ends with
 * CheckClans; CheckShops works alone. Rows that grant something go to Reward, which chooses the id
 * set from the asset type, or to PlainReward where equipment is not allowed.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class TableCheck
{
    private const int FreeCrate = 203;
    private const int FreeVault = 103;

    private void CheckMissions()
    {
        var missions = Open<zelTableMission>();
        var rewards = tables.Get<zelTableMissionReward>();
        Must(
            missions.AllClearMission() is not null && missions.GetEventMissionLinkMissionByMissionType().Count > 0,
            "an all-clear mission and a linked event are needed"
        );
        Unique(missions.m_Mission, row => row.m_Id);
        Each(
            missions.m_Mission,
            row =>
            {
                May(Missions, row.m_Prev_mission);
                May(QuickLinks, row.m_Quick_link);
                May(Costumes, row.m_Costume_id);
                // The chain must agree from both ends, and a next id of 0 ends it. If mission 10
                // names 11 as next, row 11 must carry 10 as its previous mission. A missing row
                // yields null, which equals no id, so the one comparison covers both a lost row
                // and a wrong back link.
                Must(
                    row.m_Next_mission == 0 || missions.GetMissionByID(row.m_Next_mission)?.m_Prev_mission == row.m_Id,
                    $"mission {row.m_Next_mission} must exist and point back"
                );
                Must(rewards.GetMissionRewardByID(row.m_Id) is not null, $"mission {row.m_Id} has no reward");
                CheckMissionTarget(row);
            }
        );
        // The lookup above asks that each mission has a reward; this pass goes the other way, so a
        // reward row left behind by a removed mission is reported too.
        Each(
            rewards.m_MissionReward,
            row =>
            {
                Need(Missions, row.m_Mission_id);
                PlainReward(row.m_Reward_type, row.m_Reward_id);
            }
        );
        Each(Open<zelTableMissionEvent>().m_MissionEvent, row => Need(Missions, row.m_Group_id, row.m_Mission_id));
        Each(
            Open<zelTableEventMissionFeat>().m_EventMissionFeat,
            row =>
            {
                Need(Events, row.m_Group_id);
                Reward(row.m_Reward_type, row.m_Reward_id);
            }
        );
    }

    /// <summary>
    /// What m_Mission_sub_type holds depends on the mission type: a stage id, a material id or a
    /// MonsterType value. Types without a case pass with the column unread, so a new type that
    /// stores an id there needs its own case.
    /// </summary>
    private void CheckMissionTarget(zelTableMission.Mission row)
    {
        switch (row.m_Mission_type)
        {
            case MissionType.Stage_Particular_Clear
            or MissionType.OutPost_ParticularStage_Clear
            or MissionType.Supply_ParticularStage_Clear:
                Need(Stages, row.m_Mission_sub_type);
                break;
            case MissionType.Change:
                Need(Materials, row.m_Mission_sub_type);
                break;
            case MissionType.Kill_Monsters:
                // Casting a number to an enum succeeds in C# even when no member has that value,
                // so the pattern also turns away numbers that are no MonsterType.
                Must(
                    (MonsterType)row.m_Mission_sub_type is MonsterType.NormalMonster or MonsterType.BossMonster,
                    "only normal monsters and bosses are counted"
                );
                break;
        }
    }

    private void CheckShops()
    {
        var shop = Open<zelTableShopPaid>();
        // The ids come from the rows that list a package's contents, so an offer whose package has
        // no content row is reported.
        var packages = Keys.Of("package", tables.Get<zelTableShopPackage>().m_ShopPackage, row => row.m_Package_id);
        var rations = Keys.Of(
            "monthly package",
            tables.Get<zelTableShopMonthlyReward>().m_ShopMonthlyReward,
            row => row.m_Package_id
        );
        Need(Offers, FreeCrate, FreeVault);
        Unique(shop.m_ShopPaid, row => row.m_Shop_id);
        Each(shop.m_ShopPaidActionList, row => Need(Offers, row.m_ID));
        Each(
            shop.m_ShopPaid,
            row =>
            {
                May(Offers, row.m_Free_shop);
                May(Stages, row.m_Limit_drone_buy);
                // For these types the id names a package, and for Ship_SummonTicket a gacha. They
                // must be caught before Reward, whose default branch only tests that the type is
                // defined and never looks at the id; a package type missing from this list would
                // pass with an unknown id.
                if (
                    row.m_Item_type
                    is UserAssetType.Package_InShop
                        or UserAssetType.Package_Monthly
                        or UserAssetType.Package_Level
                        or UserAssetType.Package_Limit
                        or UserAssetType.CostumePackage
                        or UserAssetType.LottoPackage
                )
                    Need(packages, row.m_Item_type_id);
                else if (row.m_Item_type is UserAssetType.Ship_SummonTicket)
                    Need(Gachas, row.m_Item_type_id);
                else
                    Reward(row.m_Item_type, row.m_Item_type_id);
            }
        );
        Each(
            Open<zelTableShopPackage>().m_ShopPackage,
            row =>
            {
                // A monthly offer is followed in two steps: the shop row must name a package, and
                // a monthly line inside a package must name a row of the monthly table. Reward
                // would not look at that id.
                if (row.m_Item_type == UserAssetType.Package_Monthly)
                    Need(rations, row.m_Item_type_id);
                else
                    Reward(row.m_Item_type, row.m_Item_type_id);
            }
        );
        Each(Open<zelTableShopMonthlyReward>().m_ShopMonthlyReward, row => Reward(row.m_Item_type, row.m_Item_type_id));
        Each(Open<zelTableShopVisit>().m_ShopVisit, row => Reward(row.m_Item_type, row.m_Item_type_id));
        Each(
            Open<zelTableGachaRate>().m_GachaRate,
            row =>
            {
                // After the cast a number that is no UserAssetType falls into Reward's default
                // branch, where Enum.IsDefined rejects it.
                Reward((UserAssetType)row.m_Item_type, row.m_Item_type_id);
                Must(row.m_Rate > 0, "the reward can never be drawn");
            }
        );
    }

    private void CheckContests()
    {
        var classes = Open<zelTablePvpClass>().m_PvpClass;
        // Zip with Skip(1) pairs each class with the one after it in table order. A class ending
        // at 999 must be followed by one starting at 1000, so gaps, overlaps and rows out of order
        // all fail. With fewer than two rows there are no pairs and the test passes.
        Must(
            classes.Zip(classes.Skip(1), (lower, higher) => lower.m_Max + 1 == higher.m_Min).All(meets => meets),
            "the arena's classes must leave no score out"
        );
        Awards(Open<zelTablePvpAward>().m_PvpAward, row => row.m_Award_id, tables.Get<zelTablePvpReward>().m_PvpReward);
        Awards(
            Open<zelTablePvpVs1Award>().m_PvpVs1Award,
            row => row.m_Award_id,
            tables.Get<zelTablePvpVs1Reward>().m_PvpVs1Reward
        );
        Awards(
            Open<zelTablePvpClanAward>().m_PvpClanAward,
            row => row.m_Award_id,
            tables.Get<zelTablePvpClanReward>().m_PvpClanReward
        );
        Awards(
            Open<zelTableRaidAward>().m_RaidAward,
            row => row.m_Award_id,
            tables.Get<zelTableRaidReward>().m_RaidReward
        );
        Each(Open<zelTableRaidPoint>().m_RaidPoint, row => Need(Stages, row.m_Stage_id));
        Each(Open<zelTableRaidSkillLevel>().m_RaidSkillLevel, row => Need(Skills, row.m_Skill_id));

        var pairs = Open<zelTableRemainsBuff>();
        Each(
            pairs.m_RemainsBuff,
            row =>
            {
                Must(pairs.GetRemainsByTab(row.m_Tab).Count == 2, $"tab {row.m_Tab} must hold two buffs");
                DroneGroups(row.m_Drone1, row.m_Drone2);
                Need(Skills, row.m_SkillIDList);
            }
        );
        Each(Open<zelTableRemains>().m_Remains, row => Need(Stages, row.m_Index, row.m_Reset_stage));
        CheckClans();
    }

    /// <summary>
    /// Ties an award table to its reward table in both directions: each award needs at least one
    /// reward row, and each reward row must name an existing award and grant something Reward
    /// accepts. Award rows may be of any class, so their id comes through a function; reward rows
    /// are read directly as AwardReward. Both id sets are built from the given rows and live only
    /// for this call.
    /// </summary>
    private void Awards<T>(List<T> awards, Func<T, int> id, IEnumerable<AwardReward> rewards)
        where T : class
    {
        var (awarded, paid) = (
            Keys.Of("award", awards, id),
            Keys.Of("reward for award", rewards, row => row.m_Award_id)
        );
        Each(awards, row => Need(paid, id(row)));
        Each(
            rewards,
            row =>
            {
                Need(awarded, row.m_Award_id);
                Reward(row.m_Item_type, row.m_Item_type_id);
            }
        );
    }

    private void CheckClans()
    {
        Curve(
            "a clan",
            Open<zelTableClanExp>().m_ClanExp,
            row => (row.m_Level, row.m_Need_exp),
            zelTableClanExp.MaxLevel
        );
        Counts("the donations", Open<zelTableClanDonate>().m_ClanDonate.Select(row => row.m_Index), 1, 3);
        Each(Open<zelTableClanDonateReward>().m_ClanDonateReward, row => Reward(row.m_Reward_type, row.m_Reward_id));

        var bands = Open<zelTableClanRaidAward>();
        Each(
            bands.m_ClanRaidAward,
            row =>
                Must(
                    tables.Get<zelTableClanRaidReward>().GetClanRaidRewardByAwardID(row.m_Award_id) is not null,
                    $"award {row.m_Award_id} has no reward"
                )
        );
        Each(
            Open<zelTableClanRaid>().m_ClanRaid,
            row =>
            {
                // m_Stage_type is used twice: here as the league type that selects the awards, and
                // below as the division of the raid's stage. A change to its values must suit both
                // lookups.
                Must(
                    bands.GetClanRaidAwardListByLeagueType(row.m_Stage_type).Count > 0,
                    $"level {row.m_Stage_type} has no awards"
                );
                // m_Stage_id is no row index here but a StageType; together with the division and
                // stage number 1 it must resolve to a stage.
                Must(
                    tables
                        .Get<zelTableStage>()
                        .GetStageIndexByTypeDivisionStageID((StageType)row.m_Stage_id, row.m_Stage_type, 1)
                        is not null,
                    "the raid has no first stage"
                );
            }
        );
    }
}
