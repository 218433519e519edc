using GearScoreType = Ironlark.Client.zelGlobalData.GearScoreType;

namespace Ironlark.Client;

/// <summary>The gear score of a single item, for each kind of record that the server describes one with.</summary>
public static class ItemScores
{
    /// <summary>Scores an item of the player's and keeps the result on its record.</summary>
    public static void SetGearScore(this HttpResponse.EquipmentListEquipments.Result item)
    {
        if (Gear.FindRow(item.equip_id) is not { } row)
            return;

        var gear = Gear.Owned(item, row, [zelGlobalData.SelectedHoldings(), .. zelGlobalData.ms_SubCharList]);
        // Each of the three base options is looked up, an unset one too, which the log then reports.
        var baseOptions = row.m_Kind == EquipKindType.Exp ? [] : gear.BaseOptions(looksUpUnset: true);
        StatBonus[] bonuses =
        [
            .. gear.AwakeningBonuses(),
            .. baseOptions.Select(option => new StatBonus(option.Type, (int)gear.Raised(Research.Own, option))),
            .. gear.AddedOptions().Select(option => new StatBonus(option.Type, (int)gear.Raised(Research.Own, option))),
            .. gear.Runes(Research.Own, learnedOnly: true, Gear.Reported.Runes | Gear.Reported.SocketSkills)
                .Select(rune => rune.Bonus),
        ];
        item.m_GearScoreAttack = bonuses.Score(GearScoreType.Attack);
        item.m_GearScoreDefense = bonuses.Score(GearScoreType.Defense);
        item.m_GearScoreAll = item.m_GearScoreDefense + item.m_GearScoreAttack;
    }

    /// <summary>Scores an item of the player whose profile is open, with that player's research.</summary>
    public static float GetGearScore(
        this HttpResponse.TargetEquipmentInfo.Result item,
        AwakenType aAwakenType,
        int aAwakenLevel,
        GearScoreType aGearScoreType
    )
    {
        if (Gear.FindRow(item.equip_id) is not { } row)
            return 0;

        var gear = new Gear(row, item.level, item.limit_level)
            .With(item.option, item.socket)
            .With(item.beyond)
            .Awakened((int)aAwakenType, aAwakenLevel);
        var research = Research.Of(
            zelGlobalData.ms_TargetEvery.research_skill_list?.Select(skill => (skill.skill_id, skill.level))
        );
        // A rune that the tables lack is passed over without a word here: the item is another player's. Each of
        // the three base options is looked up, an unset one too, which the log then reports.
        return gear.AwakeningBonuses()
            .Concat(
                OtherPlayersBonuses(
                    gear,
                    research,
                    option => option.Value,
                    Gear.Reported.None,
                    looksUpUnsetBaseOptions: true
                )
            )
            .Score(aGearScoreType);
    }

    /// <summary>Scores an item linked in the chat, by its options alone.</summary>
    public static int GetGearScore(this HttpResponse.ChatInfoEquipment.Result item, GearScoreType aGearScoreType)
    {
        if (Gear.FindRow(item.equip_id) is not { } row)
            return 0;
        var gear = new Gear(row, item.level, LimitLevel: 0).With(item.option, sockets: null);
        // Each of the three base options is looked up, an unset one too, which the log then reports.
        return (int)
            OtherPlayersBonuses(
                    gear,
                    Research.Of([]),
                    option => option.Value,
                    Gear.Reported.None,
                    looksUpUnsetBaseOptions: true
                )
                .Score(aGearScoreType);
    }

    /// <summary>
    /// A raid member's item. Its beyond levels do not count, a percentage is one of its own base value, and each of its
    /// three base options is looked up, an unset one too, which the log then reports.
    /// </summary>
    internal static IEnumerable<StatBonus> RaidMembersBonuses(Gear gear, Research research)
    {
        return OtherPlayersBonuses(
                gear with
                {
                    Beyond = [],
                },
                research,
                ValueOf,
                Gear.Reported.Runes,
                Gear.MemberOptionMissing,
                looksUpUnsetBaseOptions: true
            )
            .Concat(gear.AwakeningBonuses());

        float ValueOf(Gear.AddedOption option) =>
            option.IsPercent
                ? option.Value * gear.Row.GetAddOptionValue(option.Type, gear.Level) * 0.0001f
                : option.Value;
    }

    /// <summary>For other players the research bonus is truncated on its own, before it joins the option.</summary>
    private static IEnumerable<StatBonus> OtherPlayersBonuses(
        Gear gear,
        Research research,
        Func<Gear.AddedOption, float> valueOf,
        Gear.Reported reported,
        string? optionMissing = null,
        bool looksUpUnsetBaseOptions = false
    )
    {
        foreach (var option in gear.BaseOptions(looksUpUnset: looksUpUnsetBaseOptions))
            yield return new(
                option.Type,
                option.Value + (int)research.BaseOptionBonus(gear.Group, option.Type, option.Value)
            );
        var addedOptions = optionMissing is null ? gear.AddedOptions() : gear.AddedOptions(optionMissing);
        foreach (var option in addedOptions)
            yield return new(
                option.Type,
                valueOf(option) + (int)research.AddedOptionBonus(gear.Group, option.Type, valueOf(option))
            );
        foreach (var rune in gear.Runes(research, learnedOnly: false, reported))
            yield return rune.Bonus;
    }
}
