/*
 * Adds up attack, defence and HP once, in the constructor: Totals starts from the character's
 * table row and grows by gear, sets, costumes, passive skills and drones. Each source ends in the
 * Add that takes a type and an int, which drops stats other than the three. Percentages from
 * missions, base options and skills refer to _base, which does not grow, so the order of the
 * sources does not change the result.
 */
namespace Ironlark.Client;

/// <summary>A character's attack, defence and HP, with everything that the player has built up.</summary>
internal sealed class StatSheet
{
    /// <summary>The stats of the sheet, in its order.</summary>
    public static readonly OptionType[] Stats = [OptionType.Attack, OptionType.Defense, OptionType.HP];

    /// <summary>
    /// Indexed like Stats, as Totals is, so the order of the three must change together.
    /// </summary>
    private readonly int[] _base;

    public StatSheet(zelTableCharacter.CharacterData character, zelGlobalData.SubCharList holdings, bool isSelected)
    {
        _base = [character.m_AttackPower, character.m_DefensivePower, character.m_HP];
        // A copy, because Totals grows while _base must keep the values that percentages refer to.
        Totals = [.. _base];

        if (isSelected)
            AddDroneMissions(holdings.m_DroneMissionList);
        var worn = holdings.WornGear(aReportMissing: true).ConvertAll(item => item.Gear);
        worn.ForEach(AddGear);
        Add(SetBonuses.Of(worn));
        Add(holdings.CostumeBonuses());
        AddPassiveSkills(holdings.m_SkillList_Episode, honourPercent: isSelected);
        Add(holdings.DroneBonuses());
    }

    public int[] Totals { get; }

    /// <summary>
    /// Truncates toward zero: 15 percent of 250 gives 37.
    /// </summary>
    private static int Percent(int percent, int of) => (int)(of * percent / 100f);

    private void AddDroneMissions(List<int> missionIDs)
    {
        foreach (var mission in zelGlobalData.DroneMissionRows(missionIDs))
            Add(
                mission.m_Option_type,
                Amount(mission.m_Option_type, mission.m_Value, mission.m_Sign_type == SignType.Percent)
            );
    }

    /// <summary>
    /// Only a base option's grade part can be a percentage; its growth joins as a plain amount, and
    /// research then raises the sum. With a base attack of 1000, a grade value of 5 percent and a
    /// growth of 20 make 70, which a research rate of 5000 raises to 105.
    /// </summary>
    private void AddGear(Gear gear)
    {
        // A base option that the table lacks adds nothing, and is not worth a line of its own here.
        foreach (var option in gear.BaseOptions(reportsMissing: false))
            Add(
                option.Type,
                (int)
                    gear.Raised(
                        Research.Own,
                        option with
                        {
                            GradeValue = Amount(option.Type, option.GradeValue, option.IsPercent),
                        }
                    )
            );
        foreach (var option in gear.AddedOptions())
        {
            // Here a percentage is one of the item row's own value for that stat and level, not of
            // the character's base.
            var value = option.IsPercent
                ? Percent(option.Value, of: gear.Row.GetAddOptionValue(option.Type, gear.Level))
                : option.Value;
            Add(option.Type, (int)gear.Raised(Research.Own, option with { Value = value }));
        }
        // The research part is truncated before it joins the rune: a value of 15 at rate 5000 adds
        // 15 + 7 = 22.
        foreach (var rune in gear.Runes(Research.Own, learnedOnly: true, Gear.Reported.Runes))
            Add(rune.Type, rune.Value + (int)(rune.Rate / Rates.Whole * rune.Value));
        Add(gear.AwakeningBonuses());
    }

    private void AddPassiveSkills(List<HttpResponse.SkillList.Result> skills, bool honourPercent)
    {
        // A skill without a description row yields null, which is not 1, and is left out.
        foreach (
            var skill in skills.Where(skill => zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.id)?.m_Always == 1)
        )
        {
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(skill.id, skill.level) is not { } row)
                continue;
            var type = (OptionType)row.m_Param1;
            Add(type, Amount(type, row.m_Param3, honourPercent && row.m_Param2 == SignType.Percent));
        }
    }

    /// <summary>A percentage is one of the character's base stat, never of the running total.</summary>
    private int Amount(OptionType type, int value, bool isPercent) =>
        isPercent ? Percent(value, of: _base.ElementAtOrDefault(Array.IndexOf(Stats, type))) : value;

    private void Add(IEnumerable<StatBonus> bonuses)
    {
        // Each bonus is truncated on its own, so two of 1.5 add 2, not 3.
        foreach (var (type, value) in bonuses)
            Add(type, (int)value);
    }

    private void Add(OptionType type, int value)
    {
        if (Array.IndexOf(Stats, type) is >= 0 and var index)
            Totals[index] += value;
    }
}
