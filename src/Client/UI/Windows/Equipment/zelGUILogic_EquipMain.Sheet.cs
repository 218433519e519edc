/*
 * Fills the pilot's panel and adds up the stats behind it. BindSheet must run first, as it finds
 * one label for each entry of Lines; UserInfoSetting then empties the set counters, calls
 * Accumulate and writes each label through Read. Accumulate walks the sources in a fixed order and
 * hands its local Add to the helpers, which report a stat and an amount without knowing the
 * running sums. Amounts are whole numbers throughout, and for rates they are hundredths of a
 * percent, turned into percent only when a label is written.
 */
using static Ironlark.Client.zelGlobalData;
using Stat = Ironlark.Protocol.OptionType;

namespace Ironlark.Client;

// The pilot's panel: level, call sign, gear score, and the sum of every stat that the player has built up.
public sealed partial class zelGUILogic_EquipMain
{
    /// <summary>
    /// The mark, in an option's m_Sign_type or a skill's m_Param2, that an amount is a percentage
    /// of some other value and must be converted before it is added.
    /// </summary>
    private const int PercentSign = 2;

    /// <summary>One stat of the sheet and what all sources add to it.</summary>
    public sealed class OptionType(Stat aType, int aValue)
    {
        public Stat m_TypeIndex = aType;
        /// <summary>
        /// Raised in place by Accumulate, which relies on this being a class and not a struct.
        /// </summary>
        public int m_Value = aValue;
    }

    /// <summary>How one label of the sheet reads: its base, and whether the sum is a rate in hundredths.</summary>
    private readonly record struct SheetLine(Stat Type, Func<zelTableCharacter.CharacterData, int>? Points, bool IsRate)
    {
        /// <summary>
        /// The base of a rate line, already in percent, while the sums are in hundredths of a
        /// percent. Points stays null on such a line.
        /// </summary>
        public Func<zelTableCharacter.CharacterData, float>? Rate { get; init; }
    }

    /// <summary>
    /// Each stat may stand here once, since labels are keyed by stat. The label's layout name is
    /// made from the stat's name, so a new entry needs a matching label in the window. A stat left
    /// out is still summed by Accumulate but not shown on the panel.
    /// </summary>
    private static readonly SheetLine[] Lines =
    [
        Points(Stat.Attack, row => row.m_AttackPower),
        Rate(Stat.Hit_Rate, row => row.GetHitRate()),
        Rate(Stat.Critical_Rate, row => row.GetCriticalaRate()),
        Rate(Stat.Critical_Damage, row => row.GetCriticalDamage()),
        Rate(Stat.Damage_Increase_Rate),
        Rate(Stat.Penetration_Rate, row => row.GetPenetrationRate()),
        Rate(Stat.Increase_Boss_Damage),
        Rate(Stat.Increase_Raid_Damage),
        Rate(Stat.Increase_Normal_Damage),
        Rate(Stat.Increase_Skill_Damage),
        Rate(Stat.Penetration_Damage, row => row.GetPenetrationDamage()),
        Rate(Stat.Raid_Critical_Damage),
        Rate(Stat.Increase_PVP_Damage),
        Points(Stat.PVP_Attack),
        Rate(Stat.PVP_Critical_Rate),
        Rate(Stat.PVP_Critical_Damage),
        Rate(Stat.PVP_Increase_Skill_Damage),
        Rate(Stat.PVP_Increase_Normal_Damage),
        Rate(Stat.PVP_Penetration_Rate),
        Rate(Stat.PVP_Penetration_Damage),
        Points(Stat.HP, row => row.m_HP),
        Points(Stat.Defense, row => row.m_DefensivePower),
        Rate(Stat.Defense_Rate),
        Rate(Stat.Evasion_Rate, row => row.GetEvadeRate()),
        Rate(Stat.Decrease_Critical_Rate),
        Rate(Stat.Decrease_Critical_Damage),
        Rate(Stat.Damage_Decrease_Rate),
        Rate(Stat.Decrease_Boss_Damage),
        Rate(Stat.Decrease_Raid_Damage),
        Rate(Stat.Recover_HP_When_Attack),
        Rate(Stat.Decrease_Skill_Damage),
        Rate(Stat.Decrease_Normal_Damage),
        Rate(Stat.Decrease_Penetration_Rate),
        Rate(Stat.Decrease_Penetration_Damage),
        Points(Stat.Raid_HP),
        Rate(Stat.Decrease_PVP_Damage),
        Points(Stat.PVP_Defense),
        Rate(Stat.PVP_Defense_Rate),
        Rate(Stat.PVP_Decrease_Critical_Rate),
        Rate(Stat.PVP_Decrease_Critical_Damage),
        Points(Stat.PVP_HP),
        Rate(Stat.Decrease_Fire_Time),
        Rate(Stat.Decrease_Ice_Time),
        Rate(Stat.Decrease_Lightning_Time),
    ];

    /// <summary>
    /// Worn pieces by set for the shown play type, armour here and accessories below. Accumulate
    /// fills both lists as it goes.
    /// </summary>
    public List<EquipSetOption> m_SetOptionArmorList = [];
    public List<EquipSetOption> m_SetOptionAccList = [];

    private readonly Dictionary<Stat, Label> m_StatLabels = [];
    private Label m_CharInfo_Level;
    private Label m_CharInfo_Nickname;
    private Label m_CharInfo_GearScore;

    private static SheetLine Points(Stat aType, Func<zelTableCharacter.CharacterData, int>? aBase = null) =>
        new(aType, aBase, IsRate: false);

    private static SheetLine Rate(Stat aType, Func<zelTableCharacter.CharacterData, float>? aBase = null) =>
        new(aType, null, IsRate: true) { Rate = aBase };

    private void BindSheet(WindowBinder window)
    {
        m_CharInfo_Level = window.Label("Level_Label");
        m_CharInfo_Nickname = window.Label("NickName_Label");
        m_CharInfo_GearScore = window.Label("GearScorel_Label");
        m_StatLabels.Clear();
        foreach (var line in Lines)
            m_StatLabels[line.Type] = window.Label(LayoutName.FromData(line.Type.ToString()));
    }

    /// <summary>Rebuilds the pilot's panel for the shown play type.</summary>
    public void UserInfoSetting()
    {
        // Accumulate counts onto what the lists hold, so without this a second call would count
        // the same pieces twice and grant set bonuses too early.
        m_SetOptionArmorList.Clear();
        m_SetOptionAccList.Clear();
        SetEquipCostume();
        CollapseDetail();
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } pilot)
            return;

        m_CharInfo_Level.Text = $"{pilot.level}";
        m_CharInfo_Nickname.Text = ms_Nickname;
        m_CharInfo_GearScore.Text = $"{GetCenterGearScore(m_EquipmentPlayType, GearScoreType.All):n0}";
        var row = zelTableCharacter.Instance.GetDataByCharType((PCType)ms_LastSelect_CharacterID, pilot.level);
        if (row is null)
        {
            Log.Error($"chardata is null    PCType :{(PCType)ms_LastSelect_CharacterID}\tlevel : {pilot.level}");
            return;
        }
        var sums = Accumulate(row, m_EquipmentPlayType, m_SetOptionArmorList, m_SetOptionAccList);
        // First every label gets the base alone, so that a stat which has lost its last source
        // falls back; then the stats with a sum are written over it.
        foreach (var line in Lines)
            m_StatLabels[line.Type].Text = Read(line, row, sum: null);
        foreach (var entry in sums)
        {
            // Sources may give a stat that has no line; looking up its label would throw, so it is
            // passed over.
            if (Array.FindIndex(Lines, line => line.Type == entry.m_TypeIndex) is >= 0 and var index)
                m_StatLabels[entry.m_TypeIndex].Text = Read(Lines[index], row, entry.m_Value);
        }
    }

    /// <summary>What the label of a stat shows for a sum.</summary>
    internal static string ReadStat(Stat aType, zelTableCharacter.CharacterData aRow, int sum) =>
        Read(Array.Find(Lines, line => line.Type == aType), aRow, sum);

    /// <summary>What a label shows: its base alone, or its base with the sum of the sources.</summary>
    private static string Read(SheetLine aLine, zelTableCharacter.CharacterData aRow, int? sum)
    {
        // Flat points are written as whole numbers: as single-precision values, sums past 16,777,216 would lose their
        // last digits and read wrong.
        if (!aLine.IsRate)
        {
            // A stat without a base of its own, such as PVP_Attack, starts from zero. A type that
            // ReadStat does not find in Lines arrives as a default line, neither a rate nor with a
            // base, and so reads as the plain sum.
            int points = aLine.Points?.Invoke(aRow) ?? 0;
            return sum is { } added ? $"{points + added}" : $"{points}";
        }
        if (sum is null)
            return aLine.Rate is { } start ? $"{start(aRow):0.##}%" : "0%";
        // A base of 5 percent with a sum of 250 reads 7.5%.
        float rate = (aLine.Rate?.Invoke(aRow) ?? 0) + sum.Value / 100f;
        return $"{rate:0.##}%";
    }

    /// <summary>
    /// Sums what every source gives to each stat, in the order in which stats first receive something: the worn items
    /// of the play type, their sets, costumes, always-on skills, drones and drone missions.
    /// </summary>
    public static List<OptionType> Accumulate(
        zelTableCharacter.CharacterData aBase,
        EquipmentPlayType aPlayType,
        List<EquipSetOption> aArmourSets,
        List<EquipSetOption> aAccessorySets
    )
    {
        // A list and not a dictionary, because the order of first receipt is part of the result.
        List<OptionType> sums = [];
        void Add(Stat type, int value)
        {
            if (sums.Find(entry => entry.m_TypeIndex == type) is { } entry)
                entry.m_Value += value;
            else
                sums.Add(new(type, value));
        }

        foreach (var slot in GetEquipmentSlots(aPlayType))
        {
            // An empty place may hold null, "0" or "null". Drone slots are left out since
            // AddDrones adds the drones from their own list.
            if (slot.equip_idx is null or "0" or "null" || IsDroneSlot(slot.slot_id))
                continue;
            // A broken reference is logged and costs only its own item; the rest of the sum goes
            // on.
            if (GetEquipInfoByIdx(slot.equip_idx) is not { } owned)
            {
                Log.Error("not find equip_idx: " + slot.equip_idx);
                continue;
            }
            if (RowOf(owned) is { } item)
                AddItem(owned, item, aBase, Add, aArmourSets, aAccessorySets);
        }

        // Runs after the loop over the slots, because the counts are complete only then. Armour
        // sets give from two pieces up to four, accessory sets from three up to five.
        foreach (var counter in aArmourSets.Where(counter => counter.m_Count >= 2))
            AddSetPieces(counter, fewest: 2, most: 4, Add);
        foreach (var counter in aAccessorySets.Where(counter => counter.m_Count >= 3))
            AddSetPieces(counter, fewest: 3, most: 5, Add);
        // From here on the play type has no influence: these sources are read from the player's
        // lists as a whole.
        AddCostumes(Add);
        AddSkills(aBase, Add);
        AddDrones(Add);
        foreach (var id in ms_DroneMissionList)
        {
            if (zelTableDroneMission.Instance.GetDroneMissionByID(id) is { } mission)
                Add(mission.m_Option_type, mission.m_Value);
        }
        return sums;
    }

    private static void AddItem(
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aItem,
        zelTableCharacter.CharacterData aBase,
        Action<Stat, int> aAdd,
        List<EquipSetOption> aArmourSets,
        List<EquipSetOption> aAccessorySets
    )
    {
        string idx = aOwned.equipment_idx;
        // Null when the item has no awakening, its level is zero or the table has no such row. All
        // three then mean no awakening bonus and, for armour, no part in a set.
        var awakening = GetEquipmentAwakenByIdx(idx) is { awaken_level: not 0 } awakened
            ? zelTableItemAwaken.Instance.GetItemAwakenDataByID(
                aItem.m_Awaken_id,
                (AwakenType)awakened.awaken_type,
                awakened.awaken_level
            )
            : null;
        var beyond = GetEquipmentBeyond(idx);

        foreach (var (offset, index) in aItem.BaseOptionIndices.Index())
        {
            if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is not { } option)
                continue;
            // The order matters: a percentage is turned into points first, and the limit break and
            // beyond amounts are added to the result unscaled. With a base attack of 1000, a value
            // of 5 percent gives 50; limit_level 2 at 10 each makes 70, and one beyond level at 5
            // makes 75. Research is applied to that total.
            int v = option.GetTotalGradeValue(aItem.m_Grade, aOwned.level);
            if (option.m_Sign_type == PercentSign)
                v = OfBase(option.m_Option_type, v, aBase);
            if (aOwned.limit_level >= 1)
                v += option.GetLimitBreakValue() * aOwned.limit_level;
            // Beyond slots are counted from one, so the first base option looks for slot 1. No
            // record or no matching slot counts as level zero.
            int beyondLevel = beyond?.beyond.FirstOrDefault(entry => entry.slot == offset + 1)?.level ?? 0;
            if (beyondLevel >= 1)
                v += option.GetBeyondValue() * beyondLevel;
            aAdd(
                option.m_Option_type,
                (int)GetEquipmentBaseOptionAddResearchSkill(aItem.m_Group, option.m_Option_type, v)
            );
        }

        foreach (var added in GetEquipOptionsByIdx(idx)?.option ?? [])
        {
            // Lower positions are not added here; the base options come from the item table in the
            // loop above.
            if (added.position < Gear.FirstAddedPosition)
                continue;
            if (zelTableItemOption.Instance.GetItemOptionByIndex(added.index) is not { } option)
            {
                Log.Error("ItemOption Index is None: " + added.index);
                continue;
            }
            int v = added.value;
            // The percentage here is of the item's own value for that option at its level, not of
            // the pilot's base: 25 percent of 400 adds 100.
            if (option.m_Sign_type == PercentSign)
                v = (int)(aItem.GetAddOptionValue(option.m_Option_type, aOwned.level) * added.value / 100f);
            aAdd(
                option.m_Option_type,
                (int)GetEquipmentAddOptionAddResearchSkill(aItem.m_Group, option.m_Option_type, v)
            );
        }

        // An accessory belongs to the set of its item row, armour to the set of its awakening, so
        // armour that is not awakened counts for none. Weapons are not counted.
        if (aItem.m_Group == EquipGroupType.Accessory)
            Count(aAccessorySets, aItem.m_Item_set);
        else if (aItem.m_Group == EquipGroupType.Armor && awakening is not null)
            Count(aArmourSets, awakening.m_Set_id);

        foreach (var socket in GetEquipmentSockets(idx)?.socket ?? [])
        {
            // Zero marks an empty socket, which is no error and is not logged.
            if (socket.chip_id == 0)
                continue;
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(socket.chip_id) is not { } rune)
            {
                Log.Error("RuneData: ItemMaterialTable is Null!      >>  " + socket.chip_id);
                continue;
            }
            // The research rate comes in ten-thousandths: 2500 becomes 0.25, and a rune of 200
            // then gives 200 + 50 = 250.
            float rate = Research.Own.SocketRate(aItem.m_Group, socket.socket_idx, learnedOnly: true) / 10000f;
            aAdd(rune.m_Option_type_1, rune.m_Value_1 + (int)(rate * rune.m_Value_1));
        }

        // Stays behind the sockets, because this return would otherwise drop the runes of an item
        // without awakening.
        if (awakening is null)
            return;
        // Type 0 means that the row has no additional option; the three numbered options are added
        // without such a test.
        if (awakening.m_Option_type_add != 0)
            aAdd(awakening.m_Option_type_add, awakening.m_value_add);
        aAdd(awakening.m_Option_type_1, awakening.m_Value_1);
        aAdd(awakening.m_Option_type_2, awakening.m_Value_2);
        aAdd(awakening.m_Option_type_3, awakening.m_Value_3);
    }

    private static void Count(List<EquipSetOption> aCounters, int aSetID)
    {
        // One counter for each set id, so the callers can test m_Count directly against the fewest
        // pieces needed.
        if (aCounters.Find(counter => counter.m_SetID == aSetID) is { } counter)
            counter.m_Count++;
        else
            aCounters.Add(new EquipSetOption { m_SetID = aSetID, m_Count = 1 });
    }

    private static void AddSetPieces(EquipSetOption aCounter, int fewest, int most, Action<Stat, int> aAdd)
    {
        // A set id without a table row gives nothing, which also covers items that belong to no
        // known set.
        if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(aCounter.m_SetID) is not { } set)
            return;
        (Stat, int)[] pieces =
        [
            (set.m_Piece_option_type1, set.m_Piece_value1),
            (set.m_Piece_option_type2, set.m_Piece_value2),
            (set.m_Piece_option_type3, set.m_Piece_value3),
            (set.m_Piece_option_type4, set.m_Piece_value4),
            (set.m_Piece_option_type5, set.m_Piece_value5),
        ];
        // Bonuses pile up: three pieces of an armour set give the entries for two and for three.
        // Pieces beyond the highest step add nothing more.
        for (int count = fewest; count <= Math.Min(aCounter.m_Count, most); count++)
            aAdd(pieces[count - 1].Item1, pieces[count - 1].Item2);
    }

    private static void AddCostumes(Action<Stat, int> aAdd)
    {
        foreach (var owned in ms_CostumeList)
        {
            if (zelTableCostume.Instance.GetCostumeByID(owned.costume_id) is not { } costume)
                continue;
            // No mission record counts as zero missions, and the count is held within 0 to 5
            // before it picks the costume's value.
            int missions = Math.Clamp(GetCostumeMissionInfo(owned.costume_id)?.m_RewardedMissionCount ?? 0, 0, 5);
            // Each listed costume with a table row counts, with no test of which one is worn.
            aAdd(costume.m_Option_type1, costume.ValueAfterMissions(missions));
        }
    }

    private static void AddSkills(zelTableCharacter.CharacterData aBase, Action<Stat, int> aAdd)
    {
        foreach (var skill in ms_SkillList_Episode)
        {
            // Only skills marked as always on count, and only if their level has a row; others are
            // passed over without a log entry.
            if (
                zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.id) is not { m_Always: 1 }
                || zelTableSkillBase.GetSkillDataByIDAndLevel(skill.id, skill.level) is not { } row
            )
                continue;
            // For these skills the row's parameters are read as stat, sign and amount, in that
            // order.
            var type = (Stat)row.m_Param1;
            aAdd(type, row.m_Param2 == PercentSign ? OfBase(type, row.m_Param3, aBase) : row.m_Param3);
        }
    }

    private static void AddDrones(Action<Stat, int> aAdd)
    {
        foreach (var drone in ms_DroneList)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(drone.drone_id) is not { } row)
            {
                Log.Error("DroneTable is Null! : " + drone.drone_id);
                continue;
            }
            // Pairs each part of the drone's row with its level. A part missing from the table is
            // logged and skipped alone, so the drone's other parts still count.
            foreach (
                var (partIndex, level) in new[]
                {
                    (row.m_Top_part, drone.part1),
                    (row.m_Body_part, drone.part2),
                    (row.m_Leg_part, drone.part3),
                }
            )
            {
                if (zelTableDronePart.Instance.GetDronePartByIndex(partIndex) is not { } part)
                {
                    Log.Error("DronePartTable is Null! : " + partIndex);
                    continue;
                }
                // Level one gives the starting value alone: with a start of 100 and 10 a level,
                // level 4 gives 130.
                aAdd(part.m_Bot_option_type, part.m_Bot_value + part.m_Bot_level_value * (level - 1));
            }
        }
    }

    /// <summary>A percentage of the pilot's own base stat of that type, cut toward zero.</summary>
    internal static int OfBase(Stat aType, int aValue, zelTableCharacter.CharacterData aBase)
    {
        // Reads the table's raw whole-number columns, not the percent getters that Lines uses, so
        // a rate's result stays in the unit of the sums.
        int? column = aType switch
        {
            Stat.Attack => aBase.m_AttackPower,
            Stat.Hit_Rate => aBase.m_HitRate,
            Stat.Critical_Rate => aBase.m_CriticalRate,
            Stat.Critical_Damage => aBase.m_CriticalDamage,
            Stat.HP => aBase.m_HP,
            Stat.Defense => aBase.m_DefensivePower,
            Stat.Evasion_Rate => aBase.m_EvadeRate,
            _ => null,
        };
        // 15 percent of 1050 HP is 157.5 and gives 157. A type with no base column returns its
        // amount unchanged.
        return column is { } b ? (int)(aValue * b / 100f) : aValue;
    }
}
