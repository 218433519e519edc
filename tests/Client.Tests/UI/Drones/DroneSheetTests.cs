/*
 * Checks the drone sheet's texts, row lists and tooltip positions, mostly by calling its static
 * functions directly with made-up values. The starting growth of a shop drone is read through
 * CommonDroneData, built from what zelGlobalData.StartingDrone returns. Only the part tooltip
 * needs a language table, which its test sets up first.
 */
using static Ironlark.Client.DroneSheet;
using static Ironlark.Protocol.OptionType;

namespace Ironlark.Client.Tests;

/// <summary>How the drone sheet writes its option rows, tooltips and a shop drone's starting growth.</summary>
public sealed class DroneSheetTests : StateStage
{
    /// <summary>
    /// Most rates are held in hundredths of a percent, so 1550 reads 15.5%. Raid_HP takes the sign
    /// undivided, and Decrease_PVP_Damage is divided but has no sign. With Filled, the PVP and raid
    /// rows here read zero whatever their value, keeping the percent sign where they have one.
    /// </summary>
    [Theory]
    [InlineData(Hit_Rate, 9800, RowWriting.Filled, "98%")]
    [InlineData(Critical_Rate, 1550, RowWriting.Filled, "15.5%")]
    [InlineData(Damage_Increase_Rate, 1234, RowWriting.Filled, "12.34%")]
    [InlineData(Damage_Increase_Rate, 0, RowWriting.Filled, "0%")]
    [InlineData(Attack, 493, RowWriting.Filled, "493")]
    [InlineData(PVP_Defense, 120, RowWriting.Filled, "0")]
    [InlineData(PVP_Defense_Rate, 300, RowWriting.Filled, "0%")]
    [InlineData(Raid_Critical_Damage, 300, RowWriting.Filled, "0%")]
    [InlineData(PVP_Defense, 120, RowWriting.All, "120")]
    [InlineData(PVP_Defense_Rate, 300, RowWriting.All, "3%")]
    [InlineData(Raid_HP, 250, RowWriting.All, "250%")]
    [InlineData(Decrease_PVP_Damage, 1250, RowWriting.All, "12.5")]
    public void RowsAreWrittenByTheirKindAndOnlyTheFilledOnesInTheDetailWindows(
        OptionType type,
        int value,
        RowWriting writing,
        string expected
    ) => Assert.Equal(expected, RowText(type, value, writing));

    [Fact]
    public void ThePopupsLeaveOutTheRaidCriticalDamageRowAndTheDetailWindowHasAll44()
    {
        Assert.Equal(44, EveryRow.Count);
        Assert.Equal(43, PopupRows.Count);
        Assert.DoesNotContain(Raid_Critical_Damage, PopupRows);
        // Fixes the order as well: the row that the popups omit comes directly after
        // Penetration_Damage.
        Assert.Equal(Penetration_Damage, EveryRow[EveryRow.ToList().IndexOf(Raid_Critical_Damage) - 1]);
    }

    /// <summary>
    /// The open skills stand at 1 and the closed ones at 0, filled from the front: one for E, three
    /// for C and all six for S.
    /// </summary>
    [Theory]
    [InlineData(DroneGrade.E, new[] { 1, 0, 0, 0, 0, 0 })]
    [InlineData(DroneGrade.C, new[] { 1, 1, 1, 0, 0, 0 })]
    [InlineData(DroneGrade.S, new[] { 1, 1, 1, 1, 1, 1 })]
    public void AShopDroneStartsWithTheSkillsItsGradeOpens(DroneGrade grade, int[] skills)
    {
        var data = CommonDroneData.Of(zelGlobalData.StartingDrone(new() { m_Index = 7, m_Grade = grade }));
        Assert.Equal((7, 1, 0), (data.drone_id, data.level, data.rank_level));
        Assert.Equal([1, 1, 1], data.Parts);
        Assert.Equal(skills, data.Skills);
    }

    [Fact]
    public void SkillTipsStepAlongTheRowAndTheLastStaysOnTheSheet()
    {
        Assert.Equal(new Vector3(-186, -172, 0), SkillTipPosition(0));
        Assert.Equal(new Vector3(378, -172, 0), SkillTipPosition(4));
        // Each tip stands 141 further right than the one before, from -186 to 378 at index 4.
        // Index 5 would reach 519 and is held at 325.
        Assert.Equal(new Vector3(325, -172, 0), SkillTipPosition(5));
    }

    [Fact]
    public void APartTipNamesItsOptionAndTheValueAtThePartsLevel()
    {
        var texts = Managers.Add<zelLanguage>();
        texts.m_Language = [new() { m_Index = Text.OptionGain, m_English = "{0} +{1}" }];
        texts.InitLevelMap();
        zelGlobalData.ms_Languagetype = LanguageType.English;
        var emitter = new zelTableDronePart.DronePart
        {
            m_Option_type = Attack,
            m_Value = 100,
            m_Level_value = 10,
        };
        // Level 1 has the bare value, so level 3 adds two steps: 100 + 2 * 10 = 120.
        Assert.Equal($"{zelGlobalData.GetStringIdxByOptionType(Attack)} +120", PartTipText(emitter, 3));
        var lens = new zelTableDronePart.DronePart
        {
            m_Option_type = Critical_Rate,
            m_Value = 250,
            m_Level_value = 0,
        };
        // A rate is written as a percentage here too, so 250 becomes 2.5%.
        Assert.EndsWith(" +2.5%", PartTipText(lens, 1));
    }
}
