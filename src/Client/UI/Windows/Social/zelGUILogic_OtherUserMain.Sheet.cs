/*
 * Fills the stat sheet of the viewed player and turns each stat into its text. UpdateUserInfo
 * works in two passes: it writes the pilot's own value on each line of Sheet, then overwrites the
 * lines for which a bonus total was handed in. LineText picks the format by the line's SheetLine
 * and takes the pilot's share from OwnPoints or OwnRate. Attack, defense and HP are also kept as
 * numbers in m_OthersAtk, m_OthersDef and m_OthersHp.
 */
using System.Globalization;
using static Ironlark.Client.zelGlobalData;
using Stat = Ironlark.Protocol.OptionType;

namespace Ironlark.Client;

// The stat sheet: the pilot's own value of each stat, raised by what her gear and the rest add.
public sealed partial class zelGUILogic_OtherUserMain
{
    /// <summary>How a line of the sheet reads: points, a rate of her own, a bonus rate or a bonus count.</summary>
    public enum SheetLine
    {
        /// <summary>
        /// Own value plus bonus as a whole number: 100 and 30 read "130".
        /// </summary>
        Points,
        /// <summary>
        /// Bonuses come in hundredths of a percent: an own rate of 5 and a total of 250 read
        /// "7.5%".
        /// </summary>
        OwnRate,
        /// <summary>
        /// The bonus alone, so a total of 1250 reads "12.5%"; without one the line reads "0%".
        /// </summary>
        Rate,
        /// <summary>
        /// The bonus undivided and without a percent sign: 1250 reads "1250".
        /// </summary>
        Count,
        /// <summary>
        /// Like Rate once there is a total, but "0" instead of "0%" before that.
        /// </summary>
        RateFromNothing,
    }

    /// <summary>The 44 lines in the order of the sheet.</summary>
    public static readonly (Stat Stat, SheetLine Line)[] Sheet =
    [
        (Stat.Attack, SheetLine.Points),
        (Stat.Hit_Rate, SheetLine.OwnRate),
        (Stat.Critical_Rate, SheetLine.OwnRate),
        (Stat.Critical_Damage, SheetLine.OwnRate),
        (Stat.Damage_Increase_Rate, SheetLine.Rate),
        (Stat.Penetration_Rate, SheetLine.OwnRate),
        (Stat.Increase_Boss_Damage, SheetLine.Rate),
        (Stat.Increase_Raid_Damage, SheetLine.Rate),
        (Stat.Increase_Normal_Damage, SheetLine.Rate),
        (Stat.Increase_Skill_Damage, SheetLine.Rate),
        (Stat.Penetration_Damage, SheetLine.OwnRate),
        (Stat.Raid_Critical_Damage, SheetLine.Rate),
        (Stat.Increase_PVP_Damage, SheetLine.Rate),
        (Stat.PVP_Attack, SheetLine.Count),
        (Stat.PVP_Critical_Rate, SheetLine.Rate),
        (Stat.PVP_Critical_Damage, SheetLine.Rate),
        (Stat.PVP_Increase_Skill_Damage, SheetLine.Rate),
        (Stat.PVP_Increase_Normal_Damage, SheetLine.Rate),
        (Stat.PVP_Penetration_Rate, SheetLine.Rate),
        (Stat.PVP_Penetration_Damage, SheetLine.Rate),
        (Stat.HP, SheetLine.Points),
        (Stat.Defense, SheetLine.Points),
        (Stat.Defense_Rate, SheetLine.Rate),
        (Stat.Evasion_Rate, SheetLine.OwnRate),
        (Stat.Decrease_Critical_Rate, SheetLine.Rate),
        (Stat.Decrease_Critical_Damage, SheetLine.Rate),
        (Stat.Damage_Decrease_Rate, SheetLine.Rate),
        (Stat.Decrease_Boss_Damage, SheetLine.Rate),
        (Stat.Decrease_Raid_Damage, SheetLine.Rate),
        (Stat.Recover_HP_When_Attack, SheetLine.Rate),
        (Stat.Decrease_Skill_Damage, SheetLine.Rate),
        (Stat.Decrease_Normal_Damage, SheetLine.Rate),
        (Stat.Decrease_Penetration_Rate, SheetLine.Rate),
        (Stat.Decrease_Penetration_Damage, SheetLine.Rate),
        (Stat.Raid_HP, SheetLine.RateFromNothing),
        (Stat.Decrease_PVP_Damage, SheetLine.Rate),
        (Stat.PVP_Defense, SheetLine.Rate),
        (Stat.PVP_Defense_Rate, SheetLine.RateFromNothing),
        (Stat.PVP_Decrease_Critical_Rate, SheetLine.Rate),
        (Stat.PVP_Decrease_Critical_Damage, SheetLine.Rate),
        (Stat.PVP_HP, SheetLine.RateFromNothing),
        (Stat.Decrease_Fire_Time, SheetLine.Rate),
        (Stat.Decrease_Ice_Time, SheetLine.Rate),
        (Stat.Decrease_Lightning_Time, SheetLine.Rate),
    ];

    /// <summary>Fills the name, level, gear score and every line of the sheet.</summary>
    public void UpdateUserInfo(zelTableCharacter.CharacterData? aCharData, List<OptionType>? aOptionTypeList)
    {
        // A missing argument is only logged. Without character data the pilot's own values count
        // as 0, and without totals the first pass stands.
        if (aCharData is null)
            DebugLog.Write("CharData is Null");
        if (aOptionTypeList is null)
            DebugLog.Write("OptionTypeList is Null");
        m_CharInfo_Nickname.Text = ms_OtherUserNickName;
        m_CharInfo_Level.Text = $"{ms_OtherUserLevel}";
        // Thousands are grouped by the current culture, unlike the rates, which use the invariant
        // one. The score is read here, not worked out, so it must be set beforehand.
        m_CharInfo_GearScore.Text = $"{m_OtherGearScore:n0}";
        (m_OthersAtk, m_OthersDef, m_OthersHp) = (
            aCharData?.m_AttackPower ?? 0,
            aCharData?.m_DefensivePower ?? 0,
            aCharData?.m_HP ?? 0
        );
        // Gives each line a text even if no total follows, so nothing stays from the player shown
        // before. Each stat in Sheet needs its label in m_StatLabels.
        foreach (var (stat, line) in Sheet)
            m_StatLabels[stat].Text = LineText(stat, line, aCharData, total: null);
        // Each total is added to the pilot's own value, not to the text already shown, so if a
        // stat came twice the later total would win.
        foreach (var total in aOptionTypeList ?? [])
        {
            if (!m_StatLabels.TryGetValue(total.m_TypeIndex, out var label))
                continue;
            // A stat that has a label but no entry in Sheet gets the default tuple, whose Line is
            // Points, the enum's first value, and so reads as a whole number.
            var line = Array.Find(Sheet, entry => entry.Stat == total.m_TypeIndex).Line;
            label.Text = LineText(total.m_TypeIndex, line, aCharData, total.m_Value);
            switch (total.m_TypeIndex)
            {
                case Stat.Attack:
                    m_OthersAtk = (aCharData?.m_AttackPower ?? 0) + total.m_Value;
                    break;
                case Stat.HP:
                    m_OthersHp = (aCharData?.m_HP ?? 0) + total.m_Value;
                    break;
                case Stat.Defense:
                    m_OthersDef = (aCharData?.m_DefensivePower ?? 0) + total.m_Value;
                    break;
            }
        }
        m_CharInfo_Part1.SetActive(true);
    }

    /// <summary>A line's text, before any bonus (<paramref name="total"/> null) or with it.</summary>
    public static string LineText(Stat aStat, SheetLine aLine, zelTableCharacter.CharacterData? aCharData, int? total)
    {
        int bonus = total ?? 0;
        // No total and a total of 0 are different cases: RateFromNothing gives "0" for null, but
        // with 0 its guard fails and the last arm gives "0%".
        return aLine switch
        {
            SheetLine.Points => $"{OwnPoints(aStat, aCharData) + bonus}",
            SheetLine.OwnRate => Percent(OwnRate(aStat, aCharData) + bonus / 100f),
            SheetLine.Count => total is null ? "0" : bonus.ToString("0.##", CultureInfo.InvariantCulture),
            SheetLine.RateFromNothing when total is null => "0",
            _ => total is null ? "0%" : Percent(bonus / 100f),
        };
    }

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros, so 12.50 becomes "12.5%", with a point
    /// in every culture.
    /// </summary>
    private static string Percent(float aValue) => aValue.ToString("0.##", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Covers the three stats that Sheet marks as Points; a new Points line needs a case here, or
    /// it starts from 0.
    /// </summary>
    private static int OwnPoints(Stat aStat, zelTableCharacter.CharacterData? aCharData) =>
        aStat switch
        {
            Stat.Attack => aCharData?.m_AttackPower ?? 0,
            Stat.HP => aCharData?.m_HP ?? 0,
            Stat.Defense => aCharData?.m_DefensivePower ?? 0,
            _ => 0,
        };

    /// <summary>
    /// The getters' values are added to a bonus already divided by 100, so they count in percent.
    /// The cases match the OwnRate lines of Sheet, and a new one without a case would show its
    /// bonus alone.
    /// </summary>
    private static float OwnRate(Stat aStat, zelTableCharacter.CharacterData? aCharData) =>
        aCharData is null
            ? 0
            : aStat switch
            {
                Stat.Hit_Rate => aCharData.GetHitRate(),
                Stat.Critical_Rate => aCharData.GetCriticalaRate(),
                Stat.Critical_Damage => aCharData.GetCriticalDamage(),
                Stat.Penetration_Rate => aCharData.GetPenetrationRate(),
                Stat.Penetration_Damage => aCharData.GetPenetrationDamage(),
                Stat.Evasion_Rate => aCharData.GetEvadeRate(),
                _ => 0,
            };
}
