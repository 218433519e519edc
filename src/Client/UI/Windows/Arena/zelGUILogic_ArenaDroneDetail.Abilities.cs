using static Ironlark.Protocol.OptionType;

namespace Ironlark.Client;

// The sheet of one drone's abilities: its options summed by kind, on the row's base where it has one.
public sealed partial class zelGUILogic_ArenaDroneDetail
{
    /// <summary>How a line writes its sum.</summary>
    public enum LineForm
    {
        /// <summary>A plain number.</summary>
        Points,

        /// <summary>Hundredths of a percent, as "12.34%".</summary>
        Rate,

        /// <summary>The whole number, then a percent sign.</summary>
        WholePercent,

        /// <summary>Hundredths, as a number without a percent sign.</summary>
        Hundredths,
    }

    /// <summary>The 43 lines of the sheet, in its order, each named as its label.</summary>
    public static readonly IReadOnlyList<(OptionType Type, LineForm Form)> Lines =
    [
        (Attack, LineForm.Points),
        (Hit_Rate, LineForm.Rate),
        (Critical_Rate, LineForm.Rate),
        (Critical_Damage, LineForm.Rate),
        (Damage_Increase_Rate, LineForm.Rate),
        (Penetration_Rate, LineForm.Rate),
        (Increase_Boss_Damage, LineForm.Rate),
        (Increase_Raid_Damage, LineForm.Rate),
        (Increase_Normal_Damage, LineForm.Rate),
        (Increase_Skill_Damage, LineForm.Rate),
        (Penetration_Damage, LineForm.Rate),
        (Increase_PVP_Damage, LineForm.Rate),
        (PVP_Attack, LineForm.Points),
        (PVP_Critical_Rate, LineForm.Rate),
        (PVP_Critical_Damage, LineForm.Rate),
        (PVP_Increase_Skill_Damage, LineForm.Rate),
        (PVP_Increase_Normal_Damage, LineForm.Rate),
        (PVP_Penetration_Rate, LineForm.Rate),
        (PVP_Penetration_Damage, LineForm.Rate),
        (HP, LineForm.Points),
        (Defense, LineForm.Points),
        (Defense_Rate, LineForm.Rate),
        (Evasion_Rate, LineForm.Rate),
        (Decrease_Critical_Rate, LineForm.Rate),
        (Decrease_Critical_Damage, LineForm.Rate),
        (Damage_Decrease_Rate, LineForm.Rate),
        (Decrease_Boss_Damage, LineForm.Rate),
        (Decrease_Raid_Damage, LineForm.Rate),
        (Recover_HP_When_Attack, LineForm.Rate),
        (Decrease_Skill_Damage, LineForm.Rate),
        (Decrease_Normal_Damage, LineForm.Rate),
        (Decrease_Penetration_Rate, LineForm.Rate),
        (Decrease_Penetration_Damage, LineForm.Rate),
        (Raid_HP, LineForm.WholePercent),
        (Decrease_PVP_Damage, LineForm.Hundredths),
        (PVP_Defense, LineForm.Points),
        (PVP_Defense_Rate, LineForm.Rate),
        (PVP_Decrease_Critical_Rate, LineForm.Rate),
        (PVP_Decrease_Critical_Damage, LineForm.Rate),
        (PVP_HP, LineForm.Points),
        (Decrease_Fire_Time, LineForm.Rate),
        (Decrease_Ice_Time, LineForm.Rate),
        (Decrease_Lightning_Time, LineForm.Rate),
    ];

    private readonly Dictionary<OptionType, Label> m_Abilities = [];

    private void BindAbilities(WindowBinder window)
    {
        foreach (var (type, _) in Lines)
            m_Abilities[type] = window.Label(type.ToString());
    }

    /// <summary>Fills the sheet for one build and opens it; a drone the table lacks changes nothing.</summary>
    public void SetDroneAbility(zelGlobalData.DroneInfoOtherUser aDrone)
    {
        if (zelTableDrone.Instance.GetDroneDataByID(aDrone.drone_id) is not { } row)
        {
            DebugLog.Write("DroneTable is Null! : " + aDrone.drone_id);
            return;
        }
        foreach (
            var (type, text) in AbilityTexts(
                row,
                aDrone,
                zelGlobalData.GetDroneAbilityOtherUser(aDrone.drone_id, aDrone)
            )
        )
            m_Abilities[type].Text = text;
        OnClick_Desc();
    }

    /// <summary>The text of every line: the options of each kind summed, on the drone row's own base.</summary>
    public static IEnumerable<(OptionType Type, string Text)> AbilityTexts(
        zelTableDrone.Drone aRow,
        zelGlobalData.DroneInfoOtherUser aDrone,
        IEnumerable<zelGlobalData.DroneOptionType> aOptions
    )
    {
        var sums = aOptions.GroupBy(option => option.m_TypeIndex).ToDictionary(g => g.Key, g => g.Sum(o => o.m_Value));
        foreach (var (type, form) in Lines)
        {
            int value = sums.GetValueOrDefault(type) + Base(aRow, type, aDrone);
            yield return (type, Write(value, form));
        }
    }

    private static int Base(zelTableDrone.Drone aRow, OptionType aType, zelGlobalData.DroneInfoOtherUser aDrone) =>
        aType switch
        {
            Attack or HP or Defense => aRow.GetAbilityValue(aType, aDrone.level, aDrone.rank_level),
            Hit_Rate => aRow.m_Hit_rate,
            Critical_Rate => aRow.m_Cri_rate,
            Critical_Damage => aRow.m_Cri_damage,
            Evasion_Rate => aRow.m_Evade_rate,
            _ => 0,
        };

    public static string Write(int aValue, LineForm aForm) =>
        aForm switch
        {
            LineForm.Rate => $"{aValue / 100f:0.##}%",
            LineForm.WholePercent => $"{aValue:0.##}%",
            LineForm.Hundredths => $"{aValue / 100f}",
            _ => $"{aValue}",
        };
}
