/*
 * Checks the table lookups that work out an answer: levels from experience, drone and awakening
 * values, chapters, drone pair buffs, banned words, skills and donation rewards. Each test fills
 * small tables by hand and compares the results with worked numbers. Tables that are called
 * directly are plain objects, while those that a lookup must find for itself are added to the
 * shared Tables node. Need supplies the costs for the experience curves, and the world is disposed
 * after each test.
 */
namespace Ironlark.Client.Tests;

/// <summary>The lookups that calculate. Every curve here needs 0, 100 and 200 for its three levels.</summary>
public sealed class LookupTests : IDisposable
{
    private static readonly int[] Levels = [1, 2, 3];

    /// <summary>
    /// Field initialisers run in written order, so the world exists before the node below is made.
    /// </summary>
    private readonly World _world = new();
    private readonly Node _tables = new("Tables");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Costs add up, so level 2 starts at 100 and level 3 at 100 + 200 = 300. From 300 on there is
    /// no further level in the curve and the before-level lookup gives 0. A clan total far past the
    /// curve gives 10, not the last row's 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(99, 1, 1, 1)]
    [InlineData(100, 2, 2, 2)]
    [InlineData(299, 2, 2, 2)]
    [InlineData(300, 3, 0, 3)]
    [InlineData(5000, 3, 0, 10)]
    public void ATotalReachesALevel(int total, int level, int before, int clanLevel)
    {
        var pilots = PilotCurve();
        var ships = new zelTableShipExp
        {
            m_ShipExp = [.. Levels.Select(n => new zelTableShipExp.ShipExp { m_Level = n, m_Need_exp_3 = Need(n) })],
        };
        var clans = new zelTableClanExp
        {
            m_ClanExp = [.. Levels.Select(n => new zelTableClanExp.ClanExp { m_Level = n, m_Need_exp = Need(n) })],
        };

        Assert.Equal((level, before), (pilots.GetLevelByExp(total), pilots.GetBeforeLevelByExp(total)));
        Assert.Equal(level, ships.GetLevelByExp(ShipGrade.C, total));
        Assert.Equal(clanLevel, clans.GetClanLevelByAccExp(total));
    }

    /// <summary>
    /// A total of zero or less stays at level 1 even though level 2 is free; a single point is
    /// enough to reach level 2. The shifted costs are clamped because Need(0) would be -100.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(1, 2)]
    public void NoExperienceIsTheFirstLevelThoughTheNextCostsNothing(int total, int level)
    {
        // Levels 1 and 2 cost nothing, level 3 costs 100.
        var pilots = new zelTableCharacterExp
        {
            m_CharacterExp =
            [
                .. Levels.Select(n => new zelTableCharacterExp.CharacterExp
                {
                    m_Level = n,
                    m_Need_exp = Math.Max(0, Need(n - 1)),
                }),
            ],
        };
        var drones = new zelTableDroneExp
        {
            m_DroneExp =
            [
                .. Levels.Select(n => new zelTableDroneExp.DroneExp
                {
                    m_Birth = 2,
                    m_Level = n,
                    m_Need_exp = Math.Max(0, Need(n - 1)),
                }),
            ],
        };

        Assert.Equal(
            (level, level, level),
            (pilots.GetLevelByExp(total), pilots.GetBeforeLevelByExp(total), drones.GetLevelByBirthAndExp(2, total))
        );
    }

    /// <summary>
    /// A row holds the cost of reaching its level. From level 1, 250 pays 100 for level 2 and
    /// leaves 150, too little for the 200 of level 3. Level 3 keeps its 500 because the curve has
    /// no level 4. From 49, 5000 buys level 50 and the other 4000 is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 250, 2, 150)]
    [InlineData(1, 300, 3, 0)]
    [InlineData(3, 500, 3, 500)]
    [InlineData(49, 999, 49, 999)]
    [InlineData(49, 5000, 50, 0)]
    public void ExperienceBuysLevelsUpToTheCap(int level, int exp, int reached, int left)
    {
        var pilots = PilotCurve();
        // Level 51 costs just 1, so stopping at 50 shows the cap at work and not a lack of
        // experience.
        pilots.m_CharacterExp.AddRange(
            new() { m_Level = 50, m_Need_exp = 1000 },
            new() { m_Level = 51, m_Need_exp = 1 }
        );

        pilots.GetLevelAndExpByLevelUp(level, exp, out int newLevel, out int remaining);

        Assert.Equal((reached, left), (newLevel, remaining));
    }

    [Fact]
    public void EquipmentLevelsStopAtTheCapOfTheirGroup()
    {
        _tables
            .Add<zelTableItemOffer>()
            .m_ItemOffer.Add(
                new()
                {
                    m_Item_group = EquipGroupType.Armor,
                    m_Item_grade = EquipGrade.D,
                    m_Max_level = 2,
                }
            );
        var levels = new zelTableItemLevel
        {
            m_ItemLevel =
            [
                .. Levels.Select(n => new zelTableItemLevel.ItemLevel { m_Item_level = n, m_Grade2 = Need(n) }),
            ],
        };

        // The last argument raises the cap of 2 taken from the offer table. With 0, level 3 is out
        // of reach and its accumulated experience is 0; with 1, level 3 is allowed and costs 0 +
        // 100 + 200 = 300.
        Assert.Equal(2, levels.GetLevelByTotalExp(EquipGroupType.Armor, EquipGrade.D, 5000, 0));
        Assert.Equal(3, levels.GetLevelByTotalExp(EquipGroupType.Armor, EquipGrade.D, 5000, 1));
        Assert.Equal(0, levels.GetAccumulationExp(EquipGroupType.Armor, EquipGrade.D, 3, 0));
        Assert.Equal(300, levels.GetAccumulationExp(EquipGroupType.Armor, EquipGrade.D, 3, 1));
    }

    /// <summary>
    /// The maximum comes from the common table, not from the curve: 5000 covers all three levels
    /// but stops at 2 when the maximum is 2. A maximum of 0 still gives level 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 100, 2)]
    [InlineData(2, 5000, 2)]
    [InlineData(3, 299, 2)]
    [InlineData(3, 300, 3)]
    [InlineData(0, 300, 1)]
    public void ABeyondSlotReachesTheLastLevelItsExperienceCoversUpToTheMaximum(int maxLevel, int total, int level)
    {
        _tables.Add<zelTableCommon>().m_BeyondMaxLevel = maxLevel;
        var levels = BeyondCurve();

        levels.GetLevelExpAndPointByAccExp(1, total, out int reached);

        Assert.Equal(level, reached);
    }

    [Fact]
    public void BeyondExperienceAccumulatesOverTheLevelsBelow()
    {
        var levels = BeyondCurve();

        // Level 2 with 7 in hand makes 0 + 100 + 7 = 107. Level 0 adds no costs, and neither does
        // option 4, for which BeyondCurve sets none, so both return the 7 alone.
        Assert.Equal(
            (107, 7, 7),
            (levels.GetAcculmulateExp(1, 2, 7), levels.GetAcculmulateExp(1, 0, 7), levels.GetAcculmulateExp(4, 3, 7))
        );
    }

    /// <summary>
    /// Each rank adds 10 to the percentage, which scales the growth per level but not the base. At
    /// level 10 and rank 2, 20 * 170% * 10 = 340 on top of 100 gives 440. In the second case 3 *
    /// 155% = 4.65 loses its fraction, giving 104.
    /// </summary>
    [Theory]
    [InlineData(20, 150, 10, 2, 440)]
    [InlineData(3, 155, 1, 0, 104)]
    public void ADroneGrowsByLevelAndRank(int perLevel, int percent, int level, int rank, int attack)
    {
        var drone = new zelTableDrone.Drone
        {
            m_Base_att = 100,
            m_Default_att = perLevel,
            m_Att_percent = percent,
            m_Att_percent_add = 10,
        };

        Assert.Equal(attack, drone.GetAbilityValue(OptionType.Attack, level, rank));
    }

    /// <summary>
    /// Options apply in order, and a percent value of 1000 means 10%. Attack goes from 900 to 1000
    /// by the flat option, then gains 100 to reach 1100; reckoned from the starting 900 it would be
    /// 1090. HP was never added, so its percentage leaves 0.
    /// </summary>
    [Fact]
    public void AnAwakeningsPercentageSeesEarlierOptionsAndToleratesAnAbsentStat()
    {
        var stats = new zelActorAttribute();
        stats.AddValue(OptionType.Attack, 900);
        var row = new zelTableItemAwaken.ItemAwaken();
        (row.m_Option_type_1, row.m_Sign_type_1, row.m_Value_1) = (OptionType.Attack, SignType.Flat, 100);
        (row.m_Option_type_2, row.m_Sign_type_2, row.m_Value_2) = (OptionType.Attack, SignType.Percent, 1000);
        (row.m_Option_type_3, row.m_Sign_type_3, row.m_Value_3) = (OptionType.HP, SignType.Percent, 1000);

        row.Setup(stats, 0);

        Assert.Equal((1100, 0), (stats.GetValue(OptionType.Attack), stats.GetValue(OptionType.HP)));
    }

    /// <summary>
    /// Stage 20 ends the first chapter and already shows 21. Stage 40 ends the second, but the row
    /// after it is blank, so it keeps 21. Stage 41 lies past both chapters and gives 0.
    /// </summary>
    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 21)]
    [InlineData(40, 21)]
    [InlineData(41, 0)]
    public void AChaptersLastStageLeadsIntoTheNextChapter(int stage, int start)
    {
        var chapters = new zelTableStageChapter
        {
            m_StageChapter =
            [
                new() { m_Start_id = 1, m_End_stage = 20 },
                new() { m_Start_id = 21, m_End_stage = 40 },
                new(),
            ],
        };

        chapters.GetEpisodeSeasonIDByStageIndex(stage, out int shown, out _);

        Assert.Equal(start, shown);
    }

    /// <summary>
    /// The tens digit of an id is its group and the units digit its grade. The buff asks for 13 and
    /// 21: drone 14 also serves, being of group 1 with a higher grade, while 12 is a grade too low.
    /// The pair 13 and 14 has nobody from group 2.
    /// </summary>
    [Theory]
    [InlineData(13, 21, true)]
    [InlineData(21, 14, true)]
    [InlineData(12, 21, false)]
    [InlineData(13, 14, false)]
    public void APairOfDronesEarnsItsBuffInEitherOrder(int first, int second, bool earned)
    {
        int[] ids = [12, 13, 14, 21];
        // The selected character decides which item column of a group is read, so Ghost goes with
        // the m_Ghost_item values filled in below.
        zelGlobalData.ms_LastSelect_CharacterID = (int)PCType.Ghost;
        _tables
            .Add<zelTableDrone>()
            .m_Drone.AddRange(
                ids.Select(id => new zelTableDrone.Drone
                {
                    m_Index = id,
                    m_Group = id / 10,
                    m_Grade = (DroneGrade)(id % 10),
                })
            );
        _tables
            .Add<zelTableItemGroup>()
            .m_ItemGroup.AddRange(
                ids.Select(id => new zelTableItemGroup.ItemGroup { m_Index = id, m_Ghost_item = id })
            );
        var buffs = new zelTableRemainsBuff { m_RemainsBuff = [new() { m_Drone1 = 13, m_Drone2 = 21 }] };

        Assert.Equal(earned, buffs.GetRemainsBuffByDroneId(first, second) is not null);
    }

    /// <summary>
    /// A name is refused both when it contains the banned nickname and when it is merely a piece of
    /// it, as "bcd" is of "abcdef". The chat filter hands out the word it found, and the row
    /// holding "*" is never reported.
    /// </summary>
    [Theory]
    [InlineData("bcd", true, "")]
    [InlineData("xabcdefx", true, "ab")]
    [InlineData("ab**", false, "ab")]
    [InlineData("**", false, "")]
    public void BannedWordsAreFound(string text, bool refusedAsName, string masked)
    {
        var filter = new zelTableFilteringWord
        {
            m_FilteringWord =
            [
                new() { m_ChattingFilter = "*" },
                new() { m_ChattingFilter = "ab", m_Nickname = "abcdef" },
            ],
        };

        filter.ChattingFilter(text, out string found);

        Assert.Equal((refusedAsName, masked), (filter.NicknameFilter(text), found));
    }

    [Fact]
    public void ASkillOfATypeIsFoundBehindARowOfAnotherTypeOfTheSameLevel()
    {
        // Both rows share id and level, and the wanted one stands second, so a search that stopped
        // at the first match of those two would miss it. The 7 tells the rows apart.
        var drones = _tables.Add<zelTableSkillDrone>();
        drones.m_SkillList.AddRange(
            new()
            {
                m_ID = 1_000_001,
                m_SkillLevel = 2,
                m_Type = SkillType.EffectAttack,
            },
            new()
            {
                m_ID = 1_000_001,
                m_SkillLevel = 2,
                m_Type = SkillType.Passive_Status,
                m_Param3 = 7,
            }
        );

        var passive = zelTableSkillBase.GetSkillDataByIDLevelAndSkillType(1_000_001, 2, SkillType.Passive_Status);

        Assert.Equal(7, passive?.m_Param3);
        Assert.Null(zelTableSkillBase.GetSkillDataByIDLevelAndSkillType(1_000_001, 3, SkillType.Passive_Status));
    }

    [Fact]
    public void TheDonationRewardsOfAStepComeInOneListThatTheNextStepRefills()
    {
        var rewards = new zelTableClanDonateReward
        {
            m_ClanDonateReward =
            [
                new() { m_Division = 1, m_Reward_id = 11 },
                new() { m_Division = 2, m_Reward_id = 21 },
                new() { m_Division = 1, m_Reward_id = 12 },
            ],
        };

        var first = rewards.GetDonateRewardListByDivision(1);
        Assert.Equal([11, 12], first.Select(row => row.m_Reward_id));
        var second = rewards.GetDonateRewardListByDivision(2);

        // Both calls return the same list object, so the first result now holds the second step's
        // rows. A caller that needs a step's rewards later must copy them before asking again.
        Assert.Same(first, second);
        Assert.Equal([21], first.Select(row => row.m_Reward_id));
    }

    /// <summary>
    /// Gives the cost of one level, not a running total: 0, 100 and 200 for levels 1 to 3, which
    /// add up to 0, 100 and 300.
    /// </summary>
    private static int Need(int level) => 100 * (level - 1);

    private static zelTableItemLevel BeyondCurve() =>
        new()
        {
            m_ItemLevel =
            [
                .. Levels.Select(n => new zelTableItemLevel.ItemLevel { m_Item_level = n, m_Beyond_option1 = Need(n) }),
            ],
        };

    private static zelTableCharacterExp PilotCurve() =>
        new()
        {
            m_CharacterExp =
            [
                .. Levels.Select(n => new zelTableCharacterExp.CharacterExp { m_Level = n, m_Need_exp = Need(n) }),
            ],
        };
}
