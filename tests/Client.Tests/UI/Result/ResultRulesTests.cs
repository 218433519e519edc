/*
 * Checks the rules behind the result window and the pause menu's leave question by calling static
 * methods directly with hand-made rows and amounts, so no window, scene or server answer is set
 * up. The drop tests build their lists with a small factory, let the code under test change those
 * lists, and compare the rows in order. The level tests fill an experience table of their own. The
 * leave question is the exception to plain arguments: it also depends on a static betting flag,
 * which its test sets and puts back.
 */
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Drop = Ironlark.Client.zelGlobalData.IngameResultDrop;

namespace Ironlark.Client.Tests;

/// <summary>The sums and orders behind the result window.</summary>
public sealed class ResultRulesTests
{
    /// <summary>
    /// Hundredths are cut off, not rounded: 75.456 s is 1 min, 15 s and 45.6 hundredths, shown as
    /// 45. There is no hours field, so 3725 s reads as 62 minutes.
    /// </summary>
    [Theory]
    [InlineData(75.456f, "01:15:45")]
    [InlineData(3725f, "62:05:00")]
    [InlineData(0f, "00:00:00")]
    public void TheClearTimeReadsMinutesSecondsAndHundredths(float seconds, string shown) =>
        Assert.Equal(shown, zelGUILogic_IngameResult.ClearTimeText(seconds));

    /// <summary>
    /// Outpost and training clocks hold the time left, so 120 - 110 gives 10 s taken. A clock that
    /// ran just below zero counts as zero, which keeps the result at the limit of 120. With a limit
    /// of 0, or in an episode or supply stage, the clock is returned as it stands.
    /// </summary>
    [Theory]
    [InlineData(StageType.Dungeon_Outpost, 120, 110f, 10f)]
    [InlineData(StageType.Dungeon_Outpost, 120, -0.5f, 120f)]
    [InlineData(StageType.Dungeon_Training, 60, 0f, 60f)]
    [InlineData(StageType.Dungeon_Outpost, 0, 42f, 42f)]
    [InlineData(StageType.Dungeon_Episode, 0, 75.5f, 75.5f)]
    [InlineData(StageType.Dungeon_Supply, 120, 33f, 33f)]
    public void AClockThatCountsDownClearsInTheTimeItLost(StageType type, int limit, float clock, float taken) =>
        Assert.Equal(taken, zelGUILogic_IngameResult.TimeTaken(type, limit, clock), 3);

    [Fact]
    public void ABetTakesItsShareOfTheStagesRewardRoundedDown()
    {
        // The rates are parts of 10,000: 333 * 5000 / 10000 = 166.5, cut to 166, and 1000 * 2500 /
        // 10000 = 250.
        var bet = new zelTableStageBetting.StageBetting { m_Exp_per = 5000, m_Gold_per = 2500 };

        Assert.Equal((166, 250), zelGUILogic_IngameResult.BettingShares(333, 1000, bet));
    }

    [Fact]
    public void BoostersSplitTheirDoubledDropsAndTheRarestCardsLead()
    {
        List<Drop> drops =
        [
            New(UserAssetType.Gold, 0, 301),
            New(UserAssetType.Battery, 0, 5),
            New(UserAssetType.Material, 10002, 4, EpisodeDropType.Nova),
            New(UserAssetType.Mineral, 0, 10, EpisodeDropType.Betting_NotNova),
            New(UserAssetType.Equipment, 7, 1),
        ];

        // The shares come back as a separate list that the caller must add, while the drops passed
        // in are lowered in place. A single piece of equipment halves to zero and so yields no
        // share.
        var shares = zelGlobalData.BoosterShares(drops, aGoldBooster: true, aItemBooster: true);
        drops.AddRange(shares);
        zelGlobalData.SortDrops(drops);

        // Only drops of the stage itself are doubled; a nova drop is not.
        Assert.Equal(
            [(UserAssetType.Gold, 150, true), (UserAssetType.Battery, 2, true)],
            shares.Select(share => (share.m_UserAssetType, share.m_Amount, share.m_IsBooster))
        );
        // The kind of drop is compared before the type of asset, which brings each appended share
        // back beside the drop it came from. Which half of a pair comes first is not checked here.
        Assert.Equal(
            [
                (EpisodeDropType.Nova, UserAssetType.Material),
                (EpisodeDropType.Betting_NotNova, UserAssetType.Mineral),
                (EpisodeDropType.Episode, UserAssetType.Gold),
                (EpisodeDropType.Episode, UserAssetType.Gold),
                (EpisodeDropType.Episode, UserAssetType.Battery),
                (EpisodeDropType.Episode, UserAssetType.Battery),
                (EpisodeDropType.Episode, UserAssetType.Equipment),
            ],
            drops.Select(drop => (drop.m_EpisodeDropType, drop.m_UserAssetType))
        );
        // Both halves are 150, so the odd unit of 301 is in neither of them.
        Assert.Equal(300, drops.Where(drop => drop.m_UserAssetType == UserAssetType.Gold).Sum(drop => drop.m_Amount));
    }

    [Fact]
    public void APassSplitsEveryDropThatABoosterDoubledThoughItsDropsCarryNoKind()
    {
        List<Drop> drops =
        [
            New(UserAssetType.Gold, 0, 300, EpisodeDropType.None),
            New(UserAssetType.Equipment, 7, 1, EpisodeDropType.None),
            New(UserAssetType.Equipment, 7, 1, EpisodeDropType.None),
        ];

        // This variant edits the list itself. Gold is split by amount into two rows of 150;
        // equipment comes as single pieces, so one of the two equal rows is marked as the
        // booster's instead. Without aEveryDrop the kind None would matter, as these are not
        // Episode drops.
        zelGlobalData.ListBoosterShares(drops, aGoldBooster: true, aItemBooster: true, aEveryDrop: true);

        Assert.Equal(
            [
                (UserAssetType.Gold, 150, false),
                (UserAssetType.Gold, 150, true),
                (UserAssetType.Equipment, 1, false),
                (UserAssetType.Equipment, 1, true),
            ],
            drops.Select(drop => (drop.m_UserAssetType, drop.m_Amount, drop.m_IsBooster))
        );
    }

    /// <summary>
    /// Both ends of the range count: 15 to 15 still offers 15. From 5 to 9 offers nothing, since 5
    /// is a multiple of five but lies below ten.
    /// </summary>
    [Theory]
    [InlineData(9, 11, 10)]
    [InlineData(12, 14, null)]
    [InlineData(5, 9, null)]
    [InlineData(15, 15, 15)]
    public void ALevelPackageIsOfferedAtTheFirstFifthLevelFromTen(int from, int to, int? offered) =>
        Assert.Equal(offered, zelGUILogic_IngameResult.PackageLevel(from, to));

    /// <summary>
    /// A power equal to a bound falls in the lower band: 2000 still has the middle colour and 1000
    /// the lowest one.
    /// </summary>
    [Theory]
    [InlineData(2001, "05B7E7FF")]
    [InlineData(2000, "FFFF1EFF")]
    [InlineData(1001, "FFFF1EFF")]
    [InlineData(1000, "FF0000FF")]
    public void TheOutpostWarningColoursThePowerByTheNextStagesBounds(int power, string colour)
    {
        var next = new zelTableStage.Stage { m_Gear_point_min = 1000, m_Gear_point_max = 2000 };

        Assert.StartsWith($"[{colour}]", zelGUILogic_IngameResult.GearScoreMarkup(power, next));
    }

    [Theory]
    // Levels start at 0, 100 and 300 experience; the third is the cap.
    [InlineData(2, 50, 1)]
    [InlineData(2, 150, 2)]
    [InlineData(3, 150, 3)]
    [InlineData(3, 300, 3)]
    [InlineData(3, 5000, 3)]
    [InlineData(1, -20, 1)]
    // Experience before the play that reaches past her level reads as the level it reaches, gaining none.
    [InlineData(1, 150, 2)]
    public void APilotAtTheCapGainedNoLevel(int level, int totalBefore, int before)
    {
        // Each need is the step from the level before, so 0, 100 and 200 add up to starts at 0,
        // 100 and 300.
        var pilots = new zelTableCharacterExp
        {
            m_CharacterExp =
            [
                .. new[] { 0, 100, 200 }.Select(
                    (need, i) => new zelTableCharacterExp.CharacterExp { m_Level = i + 1, m_Need_exp = need }
                ),
            ],
        };

        Assert.Equal(before, zelGUILogic_IngameResult.LevelBefore(pilots, level, 3, totalBefore));
    }

    /// <summary>
    /// Below the cap, experience past the whole table counts as the level she stands at: read as level 0, the play
    /// would count every level from the first as gained and announce a level-up that never happened.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(5000)]
    public void ExperiencePastTheWholeTableGainsNoLevel(int totalBefore)
    {
        var pilots = new zelTableCharacterExp
        {
            m_CharacterExp =
            [
                .. new[] { 0, 100, 200 }.Select(
                    (need, i) => new zelTableCharacterExp.CharacterExp { m_Level = i + 1, m_Need_exp = need }
                ),
            ],
        };

        // The cap of 10 keeps level 3 below it, so the rule for a capped pilot cannot supply this
        // answer.
        Assert.Equal(3, zelGUILogic_IngameResult.LevelBefore(pilots, 3, 10, totalBefore));
    }

    /// <summary>
    /// The share is (150 - 100) / (300 - 100) = 0.25. Null means that there is nothing to move, and
    /// it also covers a level of no width, where the division would be by zero.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 300, 0.25f)]
    [InlineData(100, 100, 300, null)]
    [InlineData(100, 100, 100, null)]
    [InlineData(150, 100, 100, null)]
    public void ABarMovesOnlyOnceTheExperienceIsPastTheStartOfItsLevel(int exp, int start, int end, float? fraction) =>
        Assert.Equal(fraction, zelGUILogic_IngameResult.ExpFraction(exp, start, end));

    /// <summary>
    /// The booster flag stays false here, so a true one in a result was set by the code under test.
    /// </summary>
    private static Drop New(UserAssetType type, int id, int amount, EpisodeDropType drop = EpisodeDropType.Episode) =>
        new()
        {
            m_UserAssetType = type,
            m_ID = id,
            m_Amount = amount,
            m_EpisodeDropType = drop,
        };
}

/// <summary>Which refusals of a sequential supply start end the series.</summary>
public sealed class SupplySeriesTests
{
    /// <summary>
    /// A full gold store does not end the series, though a full inventory does.
    /// </summary>
    [Theory]
    [InlineData(Code.OATOOL_PROHIBIT_SUPPLYPLAY, true)]
    [InlineData(Code.LACK_BATTERY, true)]
    [InlineData(Code.MAXIMUM_EQUIPMENT, true)]
    [InlineData(Code.ERROR_CHARACTERTYPE, false)]
    [InlineData(Code.NONE_ACT_OR_EPISODEID, false)]
    [InlineData(Code.ALREADY_COMPLETE_SUPPLYSTAGE, false)]
    [InlineData(Code.MAXIMUM_GOLD, false)]
    public void OnlyAClosedBaseNoEnergyOrAFullInventoryEndsTheSeries(Code code, bool stops) =>
        Assert.Equal(stops, zelGUILogic_IngameResult.StopsSupplySeries(code));
}

/// <summary>The line over the question before leaving a battle from the pause menu; a raid has none.</summary>
public sealed class GiveUpMessageTests
{
    [Theory]
    [InlineData(StageType.Dungeon_Episode, false, Text.PilotDown)]
    [InlineData(StageType.Dungeon_Training, false, Text.PilotDown)]
    [InlineData(StageType.Dungeon_Supply, false, Text.PilotDown)]
    [InlineData(StageType.Dungeon_Outpost, false, Text.PilotDown)]
    [InlineData(StageType.Scenario, false, Text.PilotDown)]
    [InlineData(StageType.Super_Nova, false, Text.PilotDown)]
    [InlineData(StageType.PVP_Drone, false, Text.MatchLost)]
    [InlineData(StageType.Navy, false, Text.MatchLost)]
    [InlineData(StageType.ClanDronePvp, false, Text.MatchLost)]
    [InlineData(StageType.PVP_Single_1VS, false, Text.MatchLost)]
    [InlineData(StageType.PVP_Single_1VS, true, Text.BetLost)]
    [InlineData(StageType.Raid_Real, false, null)]
    public void EachBattleSaysWhatLeavingItCosts(StageType stage, bool betting, int? text)
    {
        // GiveUpMessageOf takes the stage alone and reads the bet from this static flag, so the
        // old value must return even when the assertion fails, or later tests would see it.
        bool before = zelGlobalData.ms_IsArenaVsBetting;
        zelGlobalData.ms_IsArenaVsBetting = betting;
        try
        {
            Assert.Equal(text, zelGUILogic_IngameDie.GiveUpMessageOf(stage));
        }
        finally
        {
            zelGlobalData.ms_IsArenaVsBetting = before;
        }
    }
}
