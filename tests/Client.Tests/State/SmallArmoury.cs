/*
 * Fills the static game tables with a few rows whose numbers are small enough for a test to
 * predict a total by hand. Stock is the entry point and runs the groups of tables in turn. Rows
 * refer to one another by bare number, such as an item's base option or a drone's parts, so an
 * index has to be changed on both sides. Some tables are replaced and others appended to, so Stock
 * needs the appended ones to start without these rows.
 */
using static Ironlark.Protocol.OptionType;

namespace Ironlark.Client.Tests;

/// <summary>A handful of rows whose sums can be worked out on paper.</summary>
internal static class SmallArmoury
{
    public const int Rifle = 100,
        PercentRifle = 101,
        RareRifle = 102,
        Armour = 200,
        Ring = 300;
    /// <summary>
    /// The drone's id also appears as text in equipment slots, where it can coincide with an item's
    /// index. The costume and the mission can both be 1 because they live in separate tables.
    /// </summary>
    public const int Rune = 900,
        Drone = 50001,
        Costume = 1,
        DroneMission = 1;
    public const int ActiveSkill = 10,
        PassiveSkill = 11,
        VariantSkill = 12,
        AwakeningSkill = 77;

    public static void Stock()
    {
        // These weights are exact in binary, so multiplying them by modest whole stats leaves no
        // rounding error: 5000 HP at 0.25 is exactly 1250.
        zelTableCommon.Instance.m_GearScore =
        [
            Weight(HP, 0.25f),
            Weight(Attack, 2),
            Weight(Defense, 1.5f),
            Weight(Critical_Rate, 0.125f),
            Weight(Decrease_Fire_Time, 1),
        ];
        // Both pilot types get the same figures, so a sum does not depend on which of the two is
        // played. The rows are appended, and a second call would duplicate them.
        foreach (var type in new[] { PCType.Ghost, PCType.Rory })
            zelTableCharacter.Instance.m_CharacterList.Add(
                new()
                {
                    m_Type = type,
                    m_Level = 10,
                    m_AttackPower = 1234,
                    m_DefensivePower = 200,
                    m_HP = 5000,
                    m_CriticalRate = 500,
                }
            );
        StockItems();
        StockGrowth();
        StockSkills();
        StockCollections();
    }

    private static zelTableCommon.GearScore Weight(OptionType type, float value) =>
        new() { m_Type = type, m_Value = value };

    private static void StockItems()
    {
        // An item's base option fields point at m_Index. No row has index 0, so an unset field
        // finds nothing, and tests count on the error that some lookups then write.
        zelTableItemBaseOption.Instance.m_ItemBaseOption =
        [
            new()
            {
                // At level 3 this row gives 100 + 2 * 10 = 120 attack, as the first level adds
                // nothing.
                m_Index = 1,
                m_Option_type = Attack,
                m_Grade1_value = 100,
                m_Grade1_add_value = 10,
                m_Limit_break_add = 7,
                m_Beyond_slot_add = 20,
            },
            new()
            {
                m_Index = 2,
                m_Option_type = HP,
                m_Grade1_value = 400,
                m_Beyond_slot_add = 50,
            },
            new()
            {
                m_Index = 3,
                m_Option_type = Attack,
                m_Sign_type = 2,
                m_Grade1_value = 5,
                m_Limit_break_add = 10,
            },
            new()
            {
                m_Index = 4,
                m_Option_type = Defense,
                m_Grade1_value = 10,
            },
        ];
        // The returned row is already in the table, so setting a field here changes the stocked
        // item. The rifle's third base option stays 0.
        Item(Rifle, EquipKindType.Weapon, EquipGroupType.Weapon, 1).m_Base_option_2 = 2;
        Item(PercentRifle, EquipKindType.Weapon, EquipGroupType.Weapon, 3);
        Item(RareRifle, EquipKindType.Weapon, EquipGroupType.Weapon, 1).m_Grade_type = EquipGradeType.Rare;
        Item(Armour, EquipKindType.Helmet, EquipGroupType.Armor, 4);
        // The ring names set 8 in its own row, whereas set 7 is named by an awakening row.
        Item(Ring, EquipKindType.RingL, EquipGroupType.Accessory, 4).m_Item_set = 8;

        static zelTableItem.Item Item(int id, EquipKindType kind, EquipGroupType group, int option)
        {
            // The awakening id is the group's number, so items of one group share their awakening
            // rows; for weapons that is id 1.
            zelTableItem.Item row = new()
            {
                m_Id = id,
                m_Kind = kind,
                m_Group = group,
                m_Grade = EquipGrade.E,
                m_Base_option_1 = option,
                m_Awaken_id = (int)group,
            };
            zelTableItem.Instance.m_Item.Add(row);
            return row;
        }
    }

    private static void StockGrowth()
    {
        // These rows name a stat but hold no amount, which comes with the piece that carries the
        // option.
        zelTableItemOption.Instance.m_ItemOption =
        [
            new() { m_Index = 1, m_Option_type = Attack },
            new()
            {
                m_Index = 2,
                m_Option_type = Attack,
                m_Sign_type = 2,
            },
        ];
        zelTableItemMaterial.Instance.m_ItemMaterial =
        [
            new()
            {
                m_Id = Rune,
                m_Option_type_1 = Attack,
                m_Value_1 = 150,
            },
        ];
        zelTableItemAwaken.Instance.m_ItemAwaken =
        [
            new()
            {
                // A weapon with this awakening gains 30 attack, 100 HP and the skill. The row with
                // id 2 has no stats of its own and names set 7.
                m_Id = 1,
                m_Awaken_type = AwakenType.Fire,
                m_Grade = 1,
                m_Option_type_1 = Attack,
                m_Sign_type_1 = 1,
                m_Value_1 = 30,
                m_Option_type_2 = HP,
                m_Sign_type_2 = 1,
                m_Value_2 = 100,
                m_Action_skill = AwakeningSkill,
            },
            new()
            {
                m_Id = 2,
                m_Awaken_type = AwakenType.Fire,
                m_Grade = 1,
                m_Set_id = 7,
            },
        ];
        zelTableItemSetOption.Instance.m_ItemSetOption = [Set(7), Set(8)];
        zelTableLapSkill.Instance.m_LapSkill =
        [
            Lab(1, LabSkillType.Weapon_BaseAttribute, (int)Attack, 500),
            Lab(2, LabSkillType.Weapon_AddOption, (int)Attack, 1000),
            Lab(3, LabSkillType.Weapon_Socket, 2, 2030),
        ];

        // The four values fill different decimal places, so a total shows which tiers were
        // counted: 2 and 3 pieces together give 32, and a fourth makes it 432.
        static zelTableItemSetOption.ItemSetOption Set(int id) =>
            new()
            {
                m_Set_id = id,
                m_Piece_option_type2 = HP,
                m_Piece_value2 = 2,
                m_Piece_option_type3 = HP,
                m_Piece_value3 = 30,
                m_Piece_option_type4 = HP,
                m_Piece_value4 = 400,
                m_Piece_option_type5 = HP,
                m_Piece_value5 = 5000,
            };

        // What the subject stands for depends on the type: an option type cast to int in the first
        // two rows, a plain number for the socket.
        static zelTableLapSkill.LapSkill Lab(int id, LabSkillType type, int subject, int rate) =>
            new()
            {
                m_Skill_id = id,
                m_Skill_level = 1,
                m_Type = type,
                m_Value1 = [subject],
                m_Value2 = rate,
            };
    }

    private static void StockSkills()
    {
        zelTableSkillDes.Instance.m_SkillDes =
        [
            new()
            {
                // The active skill and its variant agree in bot and job type and differ in slot,
                // which lets a chosen tab swap one for the other. Level type 1 leads to the level
                // row with the gear score of 40.
                m_Skill_id = ActiveSkill,
                m_Bot_type = 2,
                m_Job_type = 1,
                m_Slot_id = 1,
                m_Level_type = 1,
            },
            new()
            {
                m_Skill_id = VariantSkill,
                m_Bot_type = 2,
                m_Job_type = 1,
                m_Slot_id = 2,
            },
            new() { m_Skill_id = PassiveSkill, m_Always = 1 },
        ];
        zelTableSkillLevel.Instance.m_SkillLevel =
        [
            new()
            {
                m_Level_type = 1,
                m_Skill_level = 1,
                m_Gear_score = 40,
            },
        ];
        zelTableSkillCharacter.Instance.m_SkillList =
        [
            new()
            {
                m_ID = PassiveSkill,
                m_SkillLevel = 1,
                m_Type = SkillType.Passive_Status,
                m_Param1 = (int)Attack,
                m_Param2 = 2,
                m_Param3 = 5,
            },
        ];
    }

    private static void StockCollections()
    {
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                // Top, body and leg all name part 1, so the one part row serves three places and a
                // change to it is felt in each.
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.B,
                m_Top_part = 1,
                m_Body_part = 1,
                m_Leg_part = 1,
                m_Skill1 = ActiveSkill,
                m_Base_att = 100,
                m_Base_def = 50,
                m_Base_hp = 1000,
                m_Cri_rate = 80,
            },
        ];
        zelTableDronePart.Instance.m_DronePart =
        [
            new()
            {
                m_Index = 1,
                m_Option_type = Attack,
                m_Value = 10,
                m_Level_value = 5,
                m_Bot_option_type = Defense,
                m_Bot_sign_type = 1,
                m_Bot_value = 3,
                m_Bot_level_value = 2,
            },
        ];
        zelTableDroneMission.Instance.m_DroneMission =
        [
            new()
            {
                // This accounts for the 10 defence that a pilot has beyond the 11 expected once
                // the missions are cleared.
                m_Id = DroneMission,
                m_Option_type = Defense,
                m_Sign_type = 2,
                m_Value = 10,
            },
        ];
        zelTableCostume.Instance.m_CostumeList =
        [
            new()
            {
                // With both mission steps done, the costume gives 100 + 8 + 16 = 124 HP.
                m_Id = Costume,
                m_Option_type1 = HP,
                m_Sign_type1 = 1,
                m_Value1 = 100,
                m_Value_lv1 = 8,
                m_Value_lv2 = 16,
            },
        ];
        // The two steps share one costume and differ in id and sort id, matching the costume's two
        // level values. They too are appended.
        foreach (var step in new[] { 1, 2 })
            zelTableMission.Instance.m_Mission.Add(
                new()
                {
                    m_Id = 70 + step,
                    m_Sort_id = step,
                    m_View_type = MissionViewType.Costume,
                    m_Complete_type = EventMissionCompleteType.Costume,
                    m_Costume_id = Costume,
                }
            );
    }
}
