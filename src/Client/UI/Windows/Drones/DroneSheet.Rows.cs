using static Ironlark.Protocol.OptionType;

namespace Ironlark.Client;

public sealed partial class DroneSheet
{
    /// <summary>
    /// One option row: whether it counts in points or in hundredths of a percent, what the drone row adds before it is
    /// shown, and whether the detail windows write it at all.
    /// </summary>
    public readonly record struct OptionRow(OptionType Type, bool IsFlat, bool Filled);

    /// <summary>Every row the sheet knows, in the order the windows list them.</summary>
    public static readonly IReadOnlyList<OptionRow> AllRows =
    [
        new(Attack, true, true),
        new(Hit_Rate, false, true),
        new(Critical_Rate, false, true),
        new(Critical_Damage, false, true),
        new(Damage_Increase_Rate, false, true),
        new(Penetration_Rate, false, true),
        new(Increase_Boss_Damage, false, true),
        new(Increase_Raid_Damage, false, true),
        new(Increase_Normal_Damage, false, true),
        new(Increase_Skill_Damage, false, true),
        new(Penetration_Damage, false, false),
        new(Raid_Critical_Damage, false, false),
        new(Increase_PVP_Damage, false, true),
        new(PVP_Attack, true, false),
        new(PVP_Critical_Rate, false, false),
        new(PVP_Critical_Damage, false, false),
        new(PVP_Increase_Skill_Damage, false, false),
        new(PVP_Increase_Normal_Damage, false, false),
        new(PVP_Penetration_Rate, false, false),
        new(PVP_Penetration_Damage, false, false),
        new(HP, true, true),
        new(Defense, true, true),
        new(Defense_Rate, false, true),
        new(Evasion_Rate, false, true),
        new(Decrease_Critical_Rate, false, true),
        new(Decrease_Critical_Damage, false, true),
        new(Damage_Decrease_Rate, false, true),
        new(Decrease_Boss_Damage, false, true),
        new(Decrease_Raid_Damage, false, true),
        new(Recover_HP_When_Attack, false, true),
        new(Decrease_Skill_Damage, false, false),
        new(Decrease_Normal_Damage, false, false),
        new(Decrease_Penetration_Rate, false, false),
        new(Decrease_Penetration_Damage, false, false),
        new(Raid_HP, true, false),
        new(Decrease_PVP_Damage, false, true),
        new(PVP_Defense, true, false),
        new(PVP_Defense_Rate, false, false),
        new(PVP_Decrease_Critical_Rate, false, false),
        new(PVP_Decrease_Critical_Damage, false, false),
        new(PVP_HP, true, false),
        new(Decrease_Fire_Time, false, true),
        new(Decrease_Ice_Time, false, true),
        new(Decrease_Lightning_Time, false, true),
    ];

    private static readonly Dictionary<OptionType, OptionRow> RowOf = AllRows.ToDictionary(row => row.Type);

    /// <summary>The 44 rows of the single drone detail window.</summary>
    public static readonly IReadOnlyList<OptionType> EveryRow = [.. AllRows.Select(row => row.Type)];

    /// <summary>The 43 rows of the popups, which leave out the raid critical damage.</summary>
    public static readonly IReadOnlyList<OptionType> PopupRows =
    [
        .. EveryRow.Where(type => type != Raid_Critical_Damage),
    ];

    public static bool IsFlatRow(OptionType aType) => RowOf.TryGetValue(aType, out var row) && row.IsFlat;

    /// <summary>What a row's text starts as before a fill writes it.</summary>
    public static string InitialText(OptionType aType) => IsFlatRow(aType) ? "0" : "0%";

    /// <summary>A rate in hundredths of a percent, as "15.5%".</summary>
    public static string Percent(int aValue) => $"{aValue / 100f:0.##}%";

    /// <summary>What the drone row itself adds to a rate before it is shown.</summary>
    public static int RowBase(zelTableDrone.Drone aDrone, OptionType aType) =>
        aType switch
        {
            Hit_Rate => aDrone.m_Hit_rate,
            Critical_Rate => aDrone.m_Cri_rate,
            Critical_Damage => aDrone.m_Cri_damage,
            Evasion_Rate => aDrone.m_Evade_rate,
            _ => 0,
        };

    /// <summary>
    /// The text of a row whose sum (base included) is known. The detail windows write only the rows that carry a value;
    /// the own-drone popups write every row, and two of them as the hangar's ability list does: the raid HP whole with a
    /// percent sign, the PVP damage decrease in percent without one.
    /// </summary>
    public static string RowText(OptionType aType, int aValue, RowWriting aWriting)
    {
        var row = RowOf[aType];
        if (aWriting == RowWriting.Filled && !row.Filled)
            return InitialText(aType);
        return (aWriting, aType) switch
        {
            (RowWriting.All, Raid_HP) => $"{aValue:0.##}%",
            (RowWriting.All, Decrease_PVP_Damage) => $"{aValue / 100f}",
            _ => row.IsFlat ? $"{aValue}" : Percent(aValue),
        };
    }
}
