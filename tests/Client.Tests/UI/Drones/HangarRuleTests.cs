/*
 * Checks the hangar's rules as plain functions: sorting of drones and missions, level and grade
 * previews, slider limits, rank prices and the texts for abilities, parts and gains. Most tests
 * hand the values in and compare the result, without opening a window. The exceptions read static
 * state that must be set first: the experience curve, the list of newly completed missions, and
 * the language table with the chosen language.
 */
using static Ironlark.Protocol.OptionType;
using Hangar = Ironlark.Client.zelGUILogic_Drone;
using Missions = Ironlark.Client.zelGUILogic_DroneMission;

namespace Ironlark.Client.Tests;

/// <summary>The hangar's rules: the order of its list and missions, the growth previews, prices and formats.</summary>
public sealed class HangarRuleTests : StateStage
{
    /// <summary>
    /// Builds a list entry whose group equals its index. Ownership is a number that sorts upwards,
    /// 1 for owned and 2 for not owned.
    /// </summary>
    private static Hangar.DroneSort Entry(int index, int birth, bool owned, bool use = false) =>
        new()
        {
            m_Index = index,
            m_GroupID = index,
            m_Birth = birth,
            m_Obtain = owned ? 1 : 2,
            m_IsUse = use,
        };

    [Fact]
    public void ThePreselectedGroupLeadsThenOwnedThenTheHigherBirthGradeThenTheHigherBirthDrone()
    {
        List<Hangar.DroneSort> list =
        [
            Entry(10, birth: 4, owned: false),
            Entry(11, birth: 2, owned: true),
            Entry(12, birth: 3, owned: true),
            Entry(13, birth: 3, owned: true),
            Entry(14, birth: 2, owned: false, use: true),
            Entry(15, birth: 4, owned: false),
        ];
        list.Sort(Hangar.CompareForList);
        // Entry 14 leads because it is preselected, though it is not owned. Of the owned ones, 13
        // and 12 share birth 3 and the higher id wins, then comes 11 with birth 2. The unowned 15
        // and 10 close the list, again with the higher id first.
        Assert.Equal([14, 13, 12, 11, 15, 10], list.Select(entry => entry.m_Index));
    }

    [Fact]
    public void MissionsCompletedSinceTheLastVisitLeadThenTheUnfinishedEachByItsOrder()
    {
        zelGlobalData.ms_NewCompleteDroneMissionList = [3];
        Missions.ShowMissionData Mission(int id, int sort, bool complete) =>
            new()
            {
                m_MissionData = new() { m_Id = id, m_Sort_id = sort },
                m_Complete = complete,
            };
        List<Missions.ShowMissionData> list =
        [
            Mission(1, sort: 1, complete: true),
            Mission(2, sort: 3, complete: false),
            Mission(3, sort: 4, complete: true),
            Mission(4, sort: 2, complete: false),
        ];
        list.Sort(Missions.CompareForList);
        // Mission 3 is newly completed and leads despite its order 4. The unfinished 4 and 2
        // follow by their orders 2 and 3. Mission 1 was completed earlier and comes last although
        // its order is 1.
        Assert.Equal([3, 4, 2, 1], list.Select(mission => mission.m_MissionData.m_Id));
    }

    // The curve of a drone born at grade C: 75, 115, 160, 210 and 265 to reach levels 2 to 6.
    private static void BirthCurve()
    {
        // The entry at index i belongs to level i + 1 and is the cost of the step from the level
        // below, not a running total. Level 1 costs nothing.
        int[] needs = [0, 75, 115, 160, 210, 265];
        zelTableDroneExp.Instance.m_DroneExp =
        [
            .. needs.Select(
                (need, i) =>
                    new zelTableDroneExp.DroneExp
                    {
                        m_Birth = 3,
                        m_Level = i + 1,
                        m_Need_exp = need,
                    }
            ),
        ];
    }

    /// <summary>
    /// Each step's cost is taken off the gain. From level 1, 500 less 75, 115 and 160 leaves 150,
    /// too little for the 210 of level 5, so the preview is level 4 with 150. A pilot of level 3
    /// stops it there and the remaining 310 is not shown. In the fourth case 150 + 325 = 475 pays
    /// exactly 210 and 265. At the pilot's level a gain changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 500, 6, 4, 150)]
    [InlineData(1, 0, 500, 3, 3, 0)]
    [InlineData(1, 0, 74, 6, 1, 74)]
    [InlineData(4, 150, 325, 6, 6, 0)]
    [InlineData(6, 0, 100, 6, 6, 0)]
    public void APreviewStopsAtThePilotsLevelWithAnEmptyBar(
        int level,
        int exp,
        int gain,
        int pilot,
        int expectedLevel,
        int expectedExp
    )
    {
        BirthCurve();
        var (previewLevel, previewExp, from) = Hangar.PreviewLevel(3, level, exp, gain, pilot);
        Assert.Equal((expectedLevel, expectedExp, level), (previewLevel, previewExp, from));
    }

    /// <summary>
    /// The count is limited by the wish, by the units held, and by the units before plus those
    /// still needed, rounded up. With 1 before and 200 missing at 100 each, the limit is 1 + 2 = 3.
    /// With nothing missing, none is stored.
    /// </summary>
    [Theory]
    // 250 experience missing, 100 a unit, 8 held: a drag to the end stores the two full units and the partial third.
    [InlineData(0, 8, 250, 100, 8, 3)]
    [InlineData(0, 2, 250, 100, 8, 2)]
    [InlineData(1, 8, 200, 100, 8, 3)]
    [InlineData(0, 8, 5000, 100, 8, 8)]
    [InlineData(0, 3, 0, 100, 8, 0)]
    public void ADragIsHeldToTheUnitsThatStillFit(
        int before,
        int wanted,
        int missing,
        int each,
        int held,
        int stored
    ) => Assert.Equal(stored, Hangar.CappedCount(before, wanted, missing, each, held));

    [Fact]
    public void EveryStepOfACoreSliderReadsBackAsTheUnitsThatPlacedIt()
    {
        // Every pair up to 120 is tried because units / held is often inexact as a float, and a
        // reading that rounded down could lose a unit. A slider for held units has held + 1 steps,
        // since zero is one of them.
        for (int held = 1; held <= 120; held++)
        {
            for (int units = 0; units <= held; units++)
                Assert.Equal((held, units), (held, Hangar.UnitsAt((float)units / held, held + 1)));
        }
    }

    /// <summary>
    /// Rates are divided by 100 and lose trailing zeros, so 1234 reads 12.34% and 1200 reads 12%.
    /// Raid HP is already in whole percent, the PVP damage decrease is divided but carries no sign,
    /// and PVP attack stays as it is. Hit and evasion add the drone's own rate first: 9500 + 500
    /// gives 100%, and 300 + 0 gives 3%.
    /// </summary>
    [Theory]
    [InlineData(Critical_Rate, 1234, "12.34%")]
    [InlineData(Damage_Increase_Rate, 1200, "12%")]
    [InlineData(Raid_HP, 500, "500%")]
    [InlineData(Decrease_PVP_Damage, 150, "1.5")]
    [InlineData(Decrease_PVP_Damage, 1234, "12.34")]
    [InlineData(PVP_Attack, 40, "40")]
    [InlineData(Hit_Rate, 500, "100%")]
    [InlineData(Evasion_Rate, 0, "3%")]
    public void AbilitiesShowRatesInHundredthsOfAPercentAndAmountsPlain(OptionType type, int sum, string shown)
    {
        var row = new zelTableDrone.Drone { m_Hit_rate = 9500, m_Evade_rate = 300 };
        Assert.Equal(shown, Hangar.AbilityText(type, sum, row, 1, 0));
    }

    [Fact]
    public void AttackDefenceAndHpAddTheDronesBaseForItsLevelAndRank()
    {
        var row = new zelTableDrone.Drone
        {
            m_Base_att = 100,
            m_Default_att = 10,
            m_Att_percent = 100,
            m_Att_percent_add = 5,
        };
        // 100 + 4 levels x 10 x (100% + 2 ranks x 5%) = 144, and the parts' 6.
        Assert.Equal("150", Hangar.AbilityText(Attack, 6, row, 4, 2));
    }

    /// <summary>
    /// Rank n reads the columns numbered n + 1, and rank 5 has no further step, so it yields zeros
    /// instead of failing. In this row a piece costs 1,500 gold at each step: 6 pieces make 9,000
    /// and 24 make 36,000.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 9_000)]
    [InlineData(1, 9, 13_500)]
    [InlineData(2, 12, 18_000)]
    [InlineData(3, 15, 22_500)]
    [InlineData(4, 24, 36_000)]
    [InlineData(5, 0, 0)]
    public void EachRankStepHasItsOwnPiecesAndGold(int rank, int pieces, int gold)
    {
        // The offer row of grade C.
        var offer = new zelTableDroneOffer.DroneOffer
        {
            m_Grade = DroneGrade.C,
            m_Rank_piece1 = 6,
            m_Rank_piece2 = 9,
            m_Rank_piece3 = 12,
            m_Rank_piece4 = 15,
            m_Rank_piece5 = 24,
            m_Rank_gold1 = 9_000,
            m_Rank_gold2 = 13_500,
            m_Rank_gold3 = 18_000,
            m_Rank_gold4 = 22_500,
            m_Rank_gold5 = 36_000,
        };
        Assert.Equal((pieces, gold), zelGlobalData.DroneRankStep(offer, rank));
    }

    /// <summary>
    /// The share is percent plus add for each rank, shown divided by 100. From rank 0 the next step
    /// is 160 + 5 = 165, a gain of 0.05. At rank 4 the given next value counts instead: 190 against
    /// the present 160 + 4 x 5 = 180 is a gain of 0.10. Grade S at rank 2 shows only its present
    /// 260.
    /// </summary>
    [Theory]
    [InlineData(160, 5, 0, DroneGrade.C, null, "1.65[c0ff16] (+0.05)")]
    [InlineData(160, 5, 3, DroneGrade.C, null, "1.80[c0ff16] (+0.05)")]
    [InlineData(160, 5, 4, DroneGrade.C, 190, "1.90[c0ff16] (+0.10)")]
    [InlineData(250, 5, 2, DroneGrade.S, null, "2.60")]
    public void TheGradePagePreviewsTheNextStepsShare(
        int percent,
        int add,
        int rank,
        DroneGrade grade,
        int? next,
        string shown
    ) => Assert.Equal(shown, Hangar.GradePreview(percent, add, rank, grade, next));

    /// <summary>
    /// An equal value and a loss read the same; a rise shows the difference, here 134 - 95 = 39.
    /// </summary>
    [Theory]
    [InlineData(95, 134, "(39▲)")]
    [InlineData(4, 4, "(-)")]
    [InlineData(5, 3, "(-)")]
    public void APopupShowsOnlyGains(int before, int after, string shown) =>
        Assert.Equal(shown, DroneComparison.Gain(before, after));

    /// <summary>
    /// The Basic grade has no letter, so its place stays empty and the blanks on both sides of it
    /// remain.
    /// </summary>
    [Theory]
    [InlineData(DroneGrade.C, "New grade C skill")]
    [InlineData(DroneGrade.S, "New grade S skill")]
    [InlineData(DroneGrade.Basic, "New grade  skill")]
    public void TheNewGradesSkillTitleNamesTheGradeByItsLetter(DroneGrade grade, string shown)
    {
        var texts = Managers.Add<zelLanguage>();
        texts.m_Language = [new() { m_Index = Text.DroneGradeSkillTitle, m_English = "New grade {0} skill" }];
        texts.InitLevelMap();
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Assert.Equal(shown, zelGUILogic_DroneRankupSuccessPopup.SkillTitle(grade));
    }

    [Fact]
    public void APartDescribesWhatItAddsAtItsLevelForTheDroneAndThePilot()
    {
        var part = new zelTableDronePart.DronePart
        {
            m_Option_type = Attack,
            m_Sign_type = SignType.Flat,
            m_Value = 10,
            m_Level_value = 5,
            m_Bot_option_type = HP,
            m_Bot_sign_type = SignType.Flat,
            m_Bot_value = 100,
            m_Bot_level_value = 20,
        };
        var texts = Managers.Add<zelLanguage>();
        texts.m_Language =
        [
            new() { m_Index = Text.DronePartBonuses, m_English = "{0}\n{1} {2}{3}" },
            new() { m_Index = Text.OptionWithValue, m_English = "{0} {1}" },
        ];
        texts.InitLevelMap();
        zelGlobalData.ms_Languagetype = LanguageType.English;
        // At level 3: 10 + 2 x 5 for the drone and 100 + 2 x 20 for the pilot, as the stat sheets add them.
        string[] lines = Hangar.PartText(part, 3, "Ghost").Split('\n');
        // Only the end of the line is compared, because the option's name stands before the value.
        Assert.EndsWith("+ 20", lines[0]);
        // The pilot's option and its value stand together, without a blank between them.
        Assert.Equal($"Ghost {zelGlobalData.GetStringIdxByOptionType(HP)}+ 140", lines[1]);
    }
}
