/*
 * Adds up what gives another player's pilot her stats: worn gear, set bonuses, costumes, skills,
 * drones and drone missions. LoadTargetMemberEquip is the way in, called once the profile's
 * requests have filled the static ms_Target lists that are read here. Each Add method looks up
 * table rows and puts its amounts into one Totals, whose list goes to UpdateUserInfo. AddEquipment
 * must run before AddSets, because it also counts the set pieces that AddSets reads.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// Another player's stat totals, worked out from what the profile's requests stored and from the tables.
public sealed partial class zelGUILogic_OtherUserMain
{
    /// <summary>The summed bonus of one stat.</summary>
    public sealed class OptionType
    {
        /// <summary>
        /// The enum is written with its namespace because this nested class has the same simple
        /// name and hides it.
        /// </summary>
        public Ironlark.Protocol.OptionType m_TypeIndex;
        public int m_Value;
    }

    /// <summary>
    /// Worn pieces counted per set, one entry for each set ID. Armour is counted by its awakening's
    /// set, accessories by the item's own.
    /// </summary>
    public List<EquipSetOption> m_SetOptionArmorList = [];
    public List<EquipSetOption> m_SetOptionAccList = [];

    /// <summary>Works out the totals and the three gear scores, then fills the sheet.</summary>
    public void LoadTargetMemberEquip()
    {
        // CountPiece only ever adds, so without fresh lists a second load would count the same
        // pieces again.
        m_SetOptionArmorList = [];
        m_SetOptionAccList = [];
        var character = zelTableCharacter.Instance.GetDataByCharType((PCType)ms_OtherUserCharType, ms_OtherUserLevel);
        var totals = new Totals(character);
        AddEquipment(totals);
        // Armour sets pay out at two, three and four pieces, accessory sets at three, four and
        // five.
        AddSets(totals, m_SetOptionArmorList, fewest: 2, most: 4);
        AddSets(totals, m_SetOptionAccList, fewest: 3, most: 5);
        AddCostumes(totals);
        AddSkills(totals);
        AddDrones(totals);
        // A mission ID without a table row adds nothing and is not logged.
        foreach (int id in ms_TargetDroneMissionList)
            if (zelTableDroneMission.Instance.GetDroneMissionByID(id) is { } mission)
                totals.Add(mission.m_Option_type, mission.m_Value);
        m_OtherAttackGearScore = GetTargetGearScore(GearScoreType.Attack);
        m_OtherDefenseGearScore = GetTargetGearScore(GearScoreType.Defense);
        m_OtherGearScore = GetTargetGearScore(GearScoreType.All);
        UpdateUserInfo(character, totals.List);
    }

    /// <summary>
    /// The worn items with the detail that was fetched for each, in the order they were asked for. Pairing by place,
    /// not by item id, keeps two copies of one item (a pair of rings) from both being read with the first one's level
    /// and options. An item whose reply brought no detail of it is passed over, and named in the log when
    /// <paramref name="aLogMissing"/>.
    /// </summary>
    private static IEnumerable<(TargetEquipmentList.Result Entry, TargetEquipmentInfo.Result Detail)> WornDetails(
        bool aLogMissing = false
    )
    {
        // Pairing comes before filtering. The request chain asks for a detail for every entry,
        // empty places too, so dropping entries first would shift the later pairs. Zip stops at
        // the shorter list.
        foreach (var (entry, detail) in ms_TargetEquipmentList.Zip(ms_TargetEquipmentInfoList))
        {
            // An empty place has the text "0" or "null" for its index. It is skipped before the
            // check below, so it is not logged as missing.
            if (entry.equip_idx is "0" or "null" || IsDroneSlot(entry.slot_id))
                continue;
            // A null detail fails this comparison as well as one for a different item.
            if (detail?.equip_id == entry.equip_id)
                yield return (entry, detail);
            else if (aLogMissing)
                Log.Error($"EquipInfoList is Null! : {entry.equip_id}");
        }
    }

    /// <summary>
    /// Adds each item's base options, added options, socket chips and awakening, and counts it
    /// towards its set.
    /// </summary>
    private void AddEquipment(Totals aTotals)
    {
        foreach (var (entry, detail) in WornDetails(aLogMissing: true))
        {
            // An item without a table row is logged and dropped whole, so it does not count
            // towards a set either.
            if (
                zelTableItem
                    .Instance.GetEquipItemByID(detail.equip_id)
                    .OrLog($"EquipTable is Null! : {detail.equip_id}")
                is not { } item
            )
                continue;
            var slot = (EquipKindType)entry.slot_id;
            // Accessories have research for their base options only; the weapon and the four
            // armour slots have it for all three kinds.
            var research = ResearchOf(slot);
            // Base options are numbered from 1 to match the slot numbers in the detail's beyond
            // list: the first index, at offset 0, is slot 1.
            foreach (var (offset, index) in item.BaseOptionIndices.Index())
                AddBaseOption(aTotals, item, detail, offset + 1, index, research.Base);
            foreach (var added in detail.option.Where(option => option.position >= Gear.FirstAddedPosition))
                AddAddedOption(aTotals, item, detail, added, research.Added);
            // Chip 0 is an empty socket, and skipping it here keeps it from being logged as a
            // missing material.
            foreach (var socket in detail.socket.Where(socket => socket.chip_id != 0))
            {
                if (
                    zelTableItemMaterial
                        .Instance.GetItemMaterialByID(socket.chip_id)
                        .OrLog($"ItemMaterial is Null! : {socket.chip_id}")
                    is not { } chip
                )
                    continue;
                // The research is matched by its type and by the first number in its m_Value1,
                // which must equal the socket's index. A chip of 250 with an m_Value2 of 500 gets
                // 250 * 500 / 10000 = 12.5, cut to 12, so 262 is added.
                float share = SocketShare(research.Socket, socket.socket_idx, chip.m_Value_1);
                aTotals.Add(chip.m_Option_type_1, chip.m_Value_1 + (int)share);
            }
            var awakening = zelTableItemAwaken.Instance.GetItemAwakenDataByID(
                item.m_Awaken_id,
                (AwakenType)entry.awaken_type,
                entry.awaken_level
            );
            // No row for this awakening type and level means no awakening bonus, and for armour no
            // set piece below.
            if (awakening is not null)
            {
                if (awakening.m_Option_type_add != Ironlark.Protocol.OptionType.None)
                    aTotals.Add(awakening.m_Option_type_add, awakening.m_value_add);
                aTotals.Add(awakening.m_Option_type_1, awakening.m_Value_1);
                aTotals.Add(awakening.m_Option_type_2, awakening.m_Value_2);
                aTotals.Add(awakening.m_Option_type_3, awakening.m_Value_3);
            }
            // Armour belongs to a set only through its awakening row, so a piece without one
            // counts for none. Items of other groups are not counted.
            if (item.m_Group == EquipGroupType.Accessory)
                CountPiece(m_SetOptionAccList, item.m_Item_set);
            else if (item.m_Group == EquipGroupType.Armor && awakening is not null)
                CountPiece(m_SetOptionArmorList, awakening.m_Set_id);
        }
    }

    /// <summary>
    /// The order of steps decides the result: the value for grade and level, its conversion if it
    /// is a percentage, limit break, beyond, and research last, on the sum of them all.
    /// </summary>
    private static void AddBaseOption(
        Totals aTotals,
        zelTableItem.Item aItem,
        TargetEquipmentInfo.Result aDetail,
        int aSlot,
        int aIndex,
        LabSkillType aResearch
    )
    {
        if (
            zelTableItemBaseOption.Instance.GetBaseOptionByIndex(aIndex).OrLog($"baseoption is null _index : {aIndex}")
            is not { } option
        )
            return;
        int value = option.GetTotalGradeValue(aItem.m_Grade, aDetail.level);
        // Converted before the next two steps, so that limit break and beyond are added as plain
        // amounts and not scaled by the pilot's stat.
        if (option.m_Sign_type == SignType.Percent)
            value = aTotals.PercentOfBase(option.m_Option_type, value);
        if (aDetail.limit_level >= 1)
            value += option.GetLimitBreakValue() * aDetail.limit_level;
        // A missing beyond list, or one with no entry for this slot, counts as level 0. An entry
        // for slot 2 at level 4 adds four times the beyond value to the second base option only.
        int beyond = aDetail.beyond?.FirstOrDefault(level => level.slot == aSlot)?.level ?? 0;
        if (beyond >= 1)
            value += option.GetBeyondValue() * beyond;
        // Shares of several researches are summed before the cut to a whole number. For a value of
        // 150 and two researches of 50, each gives 0.75; together they add 1, where cutting each
        // alone would add 0.
        aTotals.Add(option.m_Option_type, value + (int)OptionShare(aResearch, option.m_Option_type, value));
    }

    private static void AddAddedOption(
        Totals aTotals,
        zelTableItem.Item aItem,
        TargetEquipmentInfo.Result aDetail,
        EquipmentListOptions.Option aAdded,
        LabSkillType aResearch
    )
    {
        if (
            zelTableItemOption
                .Instance.GetItemOptionByIndex(aAdded.index)
                .OrLog($"ItemOption is Null! : {aAdded.index}")
            is not { } option
        )
            return;
        // The rolled value stands as it is unless the option is a percentage. Then it is a share
        // of the item's own amount at this level, not of the pilot's stat: 2500 of an amount of
        // 400 gives 2500 * 400 / 10000 = 100.
        int value = aAdded.value;
        if (option.m_Sign_type == SignType.Percent)
            value = (int)(
                (float)(aAdded.value * aItem.GetAddOptionValue(option.m_Option_type, aDetail.level)) / 10000f
            );
        aTotals.Add(option.m_Option_type, value + (int)OptionShare(aResearch, option.m_Option_type, value));
    }

    private void AddCostumes(Totals aTotals)
    {
        // The rewarded count is held between 0 and 5 before the lookup, so 7 reads as 5. A costume
        // without a row is logged and skipped.
        foreach (var costume in ms_TargetCostumeMissionInfoList)
            if (
                zelTableCostume
                    .Instance.GetCostumeByID(costume.m_CostumeID)
                    .OrLog($"CostumeTable is Null! : {costume.m_CostumeID}") is
                { } row
            )
                aTotals.Add(
                    row.m_Option_type1,
                    row.ValueAfterMissions(Math.Clamp(costume.m_RewardedMissionCount, 0, 5))
                );
    }

    private static void AddSkills(Totals aTotals)
    {
        foreach (var skill in ms_TargetEvery.every_skill_list)
        {
            // Only skills whose description row has m_Always at 1 count; a missing row fails the
            // same test.
            if (zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.skill_id) is not { m_Always: 1 })
                continue;
            if (zelTableSkillBase.GetSkillDataByIDAndLevel(skill.skill_id, skill.level) is not { } row)
                continue;
            // In these skill rows m_Param1 is the stat, m_Param2 tells whether the amount is a
            // percentage, and m_Param3 is the amount.
            var type = (Ironlark.Protocol.OptionType)row.m_Param1;
            aTotals.Add(
                type,
                row.m_Param2 == SignType.Percent ? aTotals.PercentOfBase(type, row.m_Param3) : row.m_Param3
            );
        }
    }

    private static void AddDrones(Totals aTotals)
    {
        foreach (var (type, value) in DronePartBonuses(Log.Error))
            aTotals.Add(type, value);
    }

    /// <summary>
    /// Each part of each drone, top, body and leg, at its own level. A missing drone or part row is told to
    /// <paramref name="aMissing"/>: the totals log it as an error, the gear score as a developer note.
    /// </summary>
    private static IEnumerable<(Ironlark.Protocol.OptionType Type, int Value)> DronePartBonuses(Action<string> aMissing)
    {
        // Being an iterator, this runs only while a caller loops over it, and every new loop
        // reports the missing rows again.
        foreach (var drone in ms_TargetDroneInfoList)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not { } row)
            {
                aMissing($"DroneTable is Null! : {drone.drone_id}");
                continue;
            }
            // Level 1 gives the part's base value alone: with a base of 100 and 10 per level,
            // level 4 gives 100 + 3 * 10 = 130. A missing part row costs only that part, while a
            // missing drone row above costs all three.
            foreach (
                var (index, level) in new[]
                {
                    (row.m_Top_part, drone.part1),
                    (row.m_Body_part, drone.part2),
                    (row.m_Leg_part, drone.part3),
                }
            )
                if (zelTableDronePart.Instance.GetDronePartByIndex(index) is { } part)
                    yield return (part.m_Bot_option_type, part.m_Bot_value + (level - 1) * part.m_Bot_level_value);
                else
                    aMissing($"DronePartTable is Null! : {index}");
        }
    }

    private static void AddSets(Totals aTotals, List<EquipSetOption> aCounts, int fewest, int most)
    {
        foreach (var (type, value) in SetPieces(aCounts, fewest, most))
            aTotals.Add(type, value);
    }

    /// <summary>
    /// Bonuses build up: four armour pieces yield the bonuses for two, three and four, and three
    /// accessories only the one for three.
    /// </summary>
    private static IEnumerable<(Ironlark.Protocol.OptionType Type, int Value)> SetPieces(
        List<EquipSetOption> aCounts,
        int fewest,
        int most
    )
    {
        foreach (var counted in aCounts.Where(counted => counted.m_Count >= fewest))
        {
            if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(counted.m_SetID) is not { } set)
                continue;
            // Both bounds must lie between 2 and 5, since the last arm takes any other number as
            // five.
            for (int pieces = fewest; pieces <= Math.Min(counted.m_Count, most); pieces++)
                yield return pieces switch
                {
                    2 => (set.m_Piece_option_type2, set.m_Piece_value2),
                    3 => (set.m_Piece_option_type3, set.m_Piece_value3),
                    4 => (set.m_Piece_option_type4, set.m_Piece_value4),
                    _ => (set.m_Piece_option_type5, set.m_Piece_value5),
                };
        }
    }

    /// <summary>
    /// The first piece of a set opens its entry at 1 and later ones raise it, so four matching
    /// pieces end as one entry of 4.
    /// </summary>
    private static void CountPiece(List<EquipSetOption> aCounts, int aSetID)
    {
        if (aCounts.Find(counted => counted.m_SetID == aSetID) is { } counted)
            counted.m_Count++;
        else
            aCounts.Add(new EquipSetOption { m_SetID = aSetID, m_Count = 1 });
    }

    /// <summary>Which research raises an item's base options, added options and sockets, by its slot.</summary>
    private static (LabSkillType Base, LabSkillType Added, LabSkillType Socket) ResearchOf(EquipKindType aSlot) =>
        aSlot switch
        {
            EquipKindType.Weapon => (
                LabSkillType.Weapon_BaseAttribute,
                LabSkillType.Weapon_AddOption,
                LabSkillType.Weapon_Socket
            ),
            EquipKindType.Helmet or EquipKindType.Suit or EquipKindType.Pants or EquipKindType.Gloves => (
                LabSkillType.Armor_BaseAttribute,
                LabSkillType.Armor_AddOption,
                LabSkillType.Armor_Socket
            ),
            EquipKindType.Necklace
            or EquipKindType.EarringL
            or EquipKindType.EarringR
            or EquipKindType.RingL
            or EquipKindType.RingR => (LabSkillType.Accessory_BaseAttribute, LabSkillType.None, LabSkillType.None),
            _ => default,
        };

    /// <summary>
    /// Row is null when the table has none for that skill and level, so callers must test it before
    /// use.
    /// </summary>
    private static IEnumerable<(TargetEvery.SkillList Learned, zelTableLapSkill.LapSkill? Row)> ResearchRows() =>
        ms_TargetEvery.research_skill_list.Select(skill =>
            (skill, zelTableLapSkill.Instance.GetLapSkillBySkillID(skill.skill_id, skill.level))
        );

    /// <summary>What learned research adds to an option of a value, summed before it is truncated.</summary>
    private static float OptionShare(LabSkillType aType, Ironlark.Protocol.OptionType aOption, int aValue) =>
        ResearchRows()
            .Where(pair =>
                pair.Learned.level > 0
                && pair.Row is { } row
                && row.m_Type == aType
                && row.m_Value1.Contains((int)aOption)
            )
            .SumInOrder(pair => aValue * (pair.Row!.m_Value2 / 10000f));

    /// <summary>Only the first research for a socket counts, learned or not.</summary>
    private static float SocketShare(LabSkillType aType, int aSocket, int aChipValue) =>
        ResearchRows()
            .Select(pair => pair.Row)
            .FirstOrDefault(row =>
                row is { } found && found.m_Type == aType && found.m_Value1 is [var first, ..] && first == aSocket
            )
            is { } match
            ? (float)(aChipValue * match.m_Value2) / 10000f
            : 0;

    /// <summary>One running total per stat, in the order in which the stats first contribute.</summary>
    private sealed class Totals(zelTableCharacter.CharacterData? aCharacter)
    {
        /// <summary>
        /// Changing the order of the Add calls in LoadTargetMemberEquip can change the order of
        /// this list.
        /// </summary>
        public List<OptionType> List { get; } = [];

        /// <summary>
        /// An amount of 0 still opens an entry for its stat.
        /// </summary>
        public void Add(Ironlark.Protocol.OptionType aType, int aAmount)
        {
            if (List.Find(total => total.m_TypeIndex == aType) is { } total)
                total.m_Value += aAmount;
            else
                List.Add(new OptionType { m_TypeIndex = aType, m_Value = aAmount });
        }

        /// <summary>A share in hundredths of a percent of the pilot's own stat, for the stats that she has.</summary>
        public int PercentOfBase(Ironlark.Protocol.OptionType aType, int aValue)
        {
            // Null here means a stat outside this list or a pilot without a table row; the amount
            // is then returned unchanged.
            int? stat = aType switch
            {
                Ironlark.Protocol.OptionType.Attack => aCharacter?.m_AttackPower,
                Ironlark.Protocol.OptionType.Hit_Rate => aCharacter?.m_HitRate,
                Ironlark.Protocol.OptionType.Critical_Rate => aCharacter?.m_CriticalRate,
                Ironlark.Protocol.OptionType.Critical_Damage => aCharacter?.m_CriticalDamage,
                Ironlark.Protocol.OptionType.HP => aCharacter?.m_HP,
                Ironlark.Protocol.OptionType.Defense => aCharacter?.m_DefensivePower,
                Ironlark.Protocol.OptionType.Evasion_Rate => aCharacter?.m_EvadeRate,
                _ => null,
            };
            return stat is { } baseStat ? (int)((float)(baseStat * aValue) / 100f) : aValue;
        }
    }
}
