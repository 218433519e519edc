/*
 * Checks the text of each line that AbilityTexts makes from a drone's table row, its build and its
 * options. Row and Build are shared and only read, and each theory case makes the same options and
 * looks at one line of the result.
 */
using static Ironlark.Protocol.OptionType;

namespace Ironlark.Client.Tests;

/// <summary>The lines of another player's drone sheet, worked out by hand from a row and a few options.</summary>
public sealed class ArenaAbilitySheetTests
{
    // Attack 100 + level 2 × (10 × (50 + 1 × 10) %) = 100 + 12; HP 1000 + 2 × (40 × 100 %) = 1080; defence 50.
    private static readonly zelTableDrone.Drone Row = new()
    {
        m_Base_att = 100,
        m_Default_att = 10,
        m_Att_percent = 50,
        m_Att_percent_add = 10,
        m_Base_hp = 1000,
        m_Default_hp = 40,
        m_Hp_percent = 100,
        m_Base_def = 50,
        m_Hit_rate = 500,
        m_Cri_rate = 1000,
    };

    /// <summary>
    /// In the attack sum above, level is the factor 2 and rank_level the 1 that multiplies the
    /// added percent.
    /// </summary>
    private static readonly zelGlobalData.DroneInfoOtherUser Build = new() { level = 2, rank_level = 1 };

    private static zelGlobalData.DroneOptionType Option(OptionType type, int value) =>
        new() { m_TypeIndex = type, m_Value = value };

    /// <summary>
    /// Most rates are held in hundredths of a percent: the critical rate is 1000 + 1234 = 2234,
    /// shown as 22.34%, and the two penetration options make 1200, or 12%. Raid_HP shows its 500
    /// undivided, Decrease_PVP_Damage divides 250 by 100 but has no percent sign, and critical
    /// damage, with no base or option, still gets a line.
    /// </summary>
    public static TheoryData<OptionType, string> Expected =>
        new()
        {
            { Attack, "112" },
            { HP, "1080" },
            { Defense, "50" },
            { Hit_Rate, "5%" },
            { Critical_Rate, "22.34%" },
            { Critical_Damage, "0%" },
            { Penetration_Rate, "12%" },
            { Evasion_Rate, "0.05%" },
            { Raid_HP, "500%" },
            { Decrease_PVP_Damage, "2.5" },
            { PVP_HP, "70" },
        };

    [Theory]
    [MemberData(nameof(Expected))]
    public void EachLineSumsItsOptionsOnTheRowsBase(OptionType line, string text)
    {
        var options = new[]
        {
            Option(Critical_Rate, 1234),
            Option(Penetration_Rate, 700),
            Option(Penetration_Rate, 500),
            Option(Evasion_Rate, 5),
            Option(Raid_HP, 500),
            Option(Decrease_PVP_Damage, 250),
            Option(PVP_HP, 70),
            // A kind that the sheet has no line for changes none.
            Option(Raid_Critical_Damage, 9999),
        };
        // ToDictionary throws on a repeated key, so this also proves that no option type has two
        // lines.
        var texts = zelGUILogic_ArenaDroneDetail.AbilityTexts(Row, Build, options).ToDictionary();
        Assert.Equal(43, texts.Count);
        Assert.Equal(text, texts[line]);
    }
}
