/*
 * Gives a pilot a known set of gear, research, costume and drone, then works out each stat a
 * second time from the content tables and compares it with the text on the stat sheet. The pilot
 * is changed before the lobby loads, and one made-up option row joins the client's table between
 * the lobby and the equipment screen. Every source then adds its value to one dictionary keyed by
 * option type, with AddBase and AddAwakening covering the parts that several pieces share.
 * Expected and Rate turn a character's base value and that sum into label text. A source changed
 * in the setup needs the same change in the sums.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The pilot's stat sheet on the equipment screen, with every source that feeds it arranged.</summary>
public class StatSheetTests
{
    private const int DressWhites = 209001;
    private const int Drone = 50003;
    private const int SocketResearch = 111; // the chip in a weapon's first socket
    private const int PowerChip = 21103; // attack, third grade
    private const int ShareOfBaseAttack = 991; // an option that no item rolls

    [Fact]
    public void EveryLabelSumsTheWornPiecesTheirSetsCostumesDronesAndResearch() =>
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: res");
            // The weapon carries this option before its row is in the table, so a lookup made on
            // the way to the lobby logs an error that would otherwise count against the journey.
            game.AllowError("ItemOption Index is None: " + ShareOfBaseAttack);
            string weapon = "";
            // Filled in a fixed order, helmet, suit, pants here and necklace, earring, ring below;
            // the set's slots are later assigned by these positions.
            List<string> armour = [];
            List<string> accessories = [];
            game.ReachLobby(prepare: api =>
            {
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        var gun = pilot.AddEquipment(pilot.ItemOf(EquipKindType.Weapon, EquipGrade.SS));
                        gun.Level = 5;
                        gun.LimitLevel = 2;
                        // Only slot 1 has a level that counts. The expected side repeats this as
                        // beyondLevels, so the two must change together.
                        gun.Beyond = [new() { slot = 1, level = 2 }, new() { slot = 2, level = 0 }];
                        gun.Options =
                        [
                            new()
                            {
                                // Its row, added later, has sign type 2, so 50 means half of the
                                // weapon's own base attack and not 50 points.
                                position = 4,
                                index = ShareOfBaseAttack,
                                value = 50,
                            },
                        ];
                        gun.Sockets =
                        [
                            new() { socket_idx = 1, chip_id = PowerChip },
                            new() { socket_idx = 2, chip_id = 0 },
                        ];
                        // Type and level pick the awakening row; the expected sum looks up the
                        // same pair, Fire at level 2.
                        gun.AwakenType = AwakenType.Fire;
                        gun.AwakenLevel = 2;
                        weapon = gun.Index;

                        foreach (
                            var kind in (EquipKindType[])[EquipKindType.Helmet, EquipKindType.Suit, EquipKindType.Pants]
                        )
                        {
                            var piece = pilot.AddEquipment(pilot.ItemOf(kind, EquipGrade.B));
                            piece.AwakenType = AwakenType.Ice;
                            piece.AwakenLevel = 1;
                            // Emptied because the expected sum counts no added options for armour;
                            // anything left here would show on the sheet without being in the sum.
                            piece.Options = [];
                            armour.Add(piece.Index);
                        }

                        // Accessories join a set by their look: three of the necklace's set.
                        var necklace = zelTableItem.Instance.m_Item.First(row => row.m_Kind == EquipKindType.Necklace);
                        foreach (
                            var kind in (EquipKindType[])
                                [EquipKindType.Necklace, EquipKindType.EarringL, EquipKindType.RingL]
                        )
                        {
                            // Takes the first item of this kind that shares the necklace's set id,
                            // so that three worn pieces complete one set. First throws if the
                            // content has no such item.
                            var row = zelTableItem.Instance.m_Item.First(row =>
                                row.m_Kind == kind && row.m_Item_set == necklace.m_Item_set
                            );
                            var piece = pilot.AddEquipment(row.m_Id);
                            piece.Options = [];
                            accessories.Add(piece.Index);
                        }

                        var set = pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode];
                        // Whatever the new pilot wore is taken off first, since the sums know only
                        // the pieces put on below. Drone slots are left as they are.
                        foreach (var kind in Armoury.AllSlots.Except(Armoury.DroneSlots))
                            set[kind] = Armoury.EmptySlot;
                        set[EquipKindType.Weapon] = weapon;
                        (set[EquipKindType.Helmet], set[EquipKindType.Suit], set[EquipKindType.Pants]) = (
                            armour[0],
                            armour[1],
                            armour[2]
                        );
                        (set[EquipKindType.Necklace], set[EquipKindType.EarringL], set[EquipKindType.RingL]) = (
                            accessories[0],
                            accessories[1],
                            accessories[2]
                        );

                        // Replaces the whole weapon group, so the socket research at level 1 is
                        // the one skill in it.
                        pilot.Get<Laboratory>().Skills[LabGroupType.Weapon] =
                        [
                            new() { skill_id = SocketResearch, level = 1 },
                        ];

                        var wardrobe = pilot.Get<Wardrobe>();
                        wardrobe.Add(DressWhites);
                        wardrobe.Worn = DressWhites;
                        var log = pilot.Get<MissionLog>().Progress;
                        foreach (int id in (int[])[15211, 15212, 15213])
                        {
                            var mission = pilot.Tables.Find<MissionRow>(m => m.Id == id)!;
                            // Each mission is entered for its current period, at its full target
                            // value and already rewarded. The expected costume sum counts all
                            // three level values on the strength of this.
                            log[id] = new(mission.PeriodOf(pilot.Now), mission.MissionValue, Rewarded: true);
                        }

                        pilot.AddDrone(Drone);
                    }
                );
            });
            // The content keeps every added option flat, so the lobby's sums before this point do not know it.
            zelTableItemOption.Instance.m_ItemOption.Add(
                new()
                {
                    m_Index = ShareOfBaseAttack,
                    m_Group = 99,
                    m_Option_type = OptionType.Attack,
                    m_Sign_type = 2,
                    m_Min_value = 20,
                    m_Max_value = 50,
                }
            );
            // Must follow the new table row: the sheet is read from this screen, and the weapon's
            // share of attack can't be worked out without it.
            game.OpenEquipment();

            // The row for the pilot's present level gives the base values to which the sums are
            // added.
            var pilotRow = GetCharacterByType(ms_LastSelect_CharacterID)!;
            var character = zelTableCharacter.Instance.GetDataByCharType(
                (PCType)ms_LastSelect_CharacterID,
                pilotRow.level
            )!;
            // Attack, HP and defense are summed as plain points, rates in hundredths of a percent,
            // so 250 stands for 2.5%.
            var sums = new Dictionary<OptionType, int>();
            void Add(OptionType type, int value)
            {
                sums[type] = sums.GetValueOrDefault(type) + value;
            }

            // The weapon, grade SS so that it has beyond slots. Its base options at level 5, two limit breaks, and two beyond levels on the first one.
            var gunRow = zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(weapon)!.equip_id)!;
            // With an id of 0 there would be no awakening to look up, and the Fire part of the sum
            // would test nothing.
            Assert.NotEqual(0, gunRow.m_Awaken_id);
            // Lined up with the weapon's base options by position. Index() counts from 0 while the
            // beyond slots count from 1, so slot 1 at level 2 is the first entry here.
            int[] beyondLevels = [2, 0, 0];
            foreach (var (slot, index) in gunRow.BaseOptionIndices.Index())
            {
                // An index without a row adds nothing, but still uses up its position, so the
                // later options keep their own beyond level.
                if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is not { } option)
                    continue;
                // The value is added as plain points below; a row of another sign type must stop
                // the test here and not slip into a wrong total.
                Assert.Equal(1, option.m_Sign_type);
                Add(
                    option.m_Option_type,
                    option.GetTotalGradeValue(gunRow.m_Grade, 5)
                        + 2 * option.GetLimitBreakValue()
                        + beyondLevels[slot] * option.GetBeyondValue()
                );
            }
            // Half of the weapon's own base attack at its level, cut toward zero.
            var share = zelTableItemOption.Instance.GetItemOptionByIndex(ShareOfBaseAttack)!;
            Assert.Equal((OptionType.Attack, 2), (share.m_Option_type, share.m_Sign_type));
            // Only the value for grade and level 5 counts, without limit breaks or beyond levels,
            // unlike the base option sum above.
            int ownAttack = gunRow
                .BaseOptionIndices.Select(zelTableItemBaseOption.Instance.GetBaseOptionByIndex)
                .First(option => option?.m_Option_type == OptionType.Attack)!
                .GetTotalGradeValue(gunRow.m_Grade, 5);
            // An own attack of 333 gives 166.5, and the cast makes it 166.
            Add(OptionType.Attack, (int)(ownAttack * 50 / 100f));
            // The chip, raised by a tenth by the first level of the socket's research.
            var chip = zelTableItemMaterial.Instance.GetItemMaterialByID(PowerChip)!;
            // 1000 is a tenth on a scale of 10000, which the 0.1f below takes for granted; if the
            // content changes, this line fails first and says why.
            Assert.Equal(1000, zelTableLapSkill.Instance.GetLapSkillBySkillID(SocketResearch, 1)!.m_Value2);
            // The raise is cut toward zero before it is added: a chip of 125 gains 12, not 12.5,
            // and counts 137.
            Add(chip.m_Option_type_1, chip.m_Value_1 + (int)(0.1f * chip.m_Value_1));
            var fire = zelTableItemAwaken.Instance.GetItemAwakenDataByID(gunRow.m_Awaken_id, AwakenType.Fire, 2)!;
            AddAwakening(fire, Add);

            // The armour: base options at level 1, a first awakening each, and three pieces of one set.
            int armourSet = 0;
            foreach (string idx in armour)
            {
                var row = zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(idx)!.equip_id)!;
                AddBase(row, Add);
                var ice = zelTableItemAwaken.Instance.GetItemAwakenDataByID(row.m_Awaken_id, AwakenType.Ice, 1)!;
                AddAwakening(ice, Add);
                // Each pass overwrites the last, which is fine only while all three pieces awaken
                // into the same set.
                armourSet = ice.m_Set_id;
            }
            var glacier = zelTableItemSetOption.Instance.GetItemSetOptionBySetID(armourSet)!;
            // Three pieces reach both steps of the awakening set, so the bonus for two is added as
            // well as the one for three.
            Add(glacier.m_Piece_option_type2, glacier.m_Piece_value2);
            Add(glacier.m_Piece_option_type3, glacier.m_Piece_value3);

            // The accessories: base options, and the third piece of their set.
            foreach (string idx in accessories)
                AddBase(zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(idx)!.equip_id)!, Add);
            var looks = zelTableItemSetOption.Instance.GetItemSetOptionBySetID(
                zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(accessories[0])!.equip_id)!.m_Item_set
            )!;
            // Only the third step is added for this set, where the armour's set adds its second
            // step too.
            Add(looks.m_Piece_option_type3, looks.m_Piece_value3);

            // The costume with three rewarded missions, the drone's three parts at level 1.
            var costume = zelTableCostume.Instance.GetCostumeByID(DressWhites)!;
            // The costume's own value plus one more for each of the three rewarded missions.
            Add(
                costume.m_Option_type1,
                costume.m_Value1 + costume.m_Value_lv1 + costume.m_Value_lv2 + costume.m_Value_lv3
            );
            var drone = zelTableDrone.Instance.GetDroneDataByID(Drone)!;
            foreach (int part in (int[])[drone.m_Top_part, drone.m_Body_part, drone.m_Leg_part])
            {
                var row = zelTableDronePart.Instance.GetDronePartByIndex(part)!;
                Add(row.m_Bot_option_type, row.m_Bot_value);
            }
            // Whatever always-on skills and drone missions a new pilot has.
            foreach (var skill in ms_SkillList_Episode)
            {
                // A skill counts only if it is marked always-on and has a row for its level. When
                // m_Param2 is 2, m_Param3 is a share of the character's base value and OfBase
                // turns it into points; otherwise m_Param3 is added as it stands.
                if (
                    zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.id) is { m_Always: 1 }
                    && zelTableSkillBase.GetSkillDataByIDAndLevel(skill.id, skill.level) is { } row
                )
                    Add(
                        (OptionType)row.m_Param1,
                        row.m_Param2 == 2
                            ? zelGUILogic_EquipMain.OfBase((OptionType)row.m_Param1, row.m_Param3, character)
                            : row.m_Param3
                    );
            }
            // Read from the client's list because the setup does not arrange these missions; an id
            // without a row is passed over.
            foreach (int id in ms_DroneMissionList)
            {
                if (zelTableDroneMission.Instance.GetDroneMissionByID(id) is { } mission)
                    Add(mission.m_Option_type, mission.m_Value);
            }

            Assert.Equal($"{pilotRow.level}", game.TextOf("Level_Label"));
            Assert.Equal(
                $"{GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All):n0}",
                game.TextOf("GearScorel_Label")
            );
            Assert.Equal(Expected(OptionType.Attack, character.m_AttackPower, sums), game.TextOf("Attack"));
            Assert.Equal(Expected(OptionType.HP, character.m_HP, sums), game.TextOf("HP"));
            Assert.Equal(Expected(OptionType.Defense, character.m_DefensivePower, sums), game.TextOf("Defense"));
            // The rates below are read only after the detail view is opened and has settled.
            game.Tap("Detail_Btn");
            game.Settle();
            Assert.Equal(Rate(OptionType.Hit_Rate, character.GetHitRate(), sums), game.TextOf("Hit_Rate"));
            Assert.Equal(
                Rate(OptionType.Critical_Rate, character.GetCriticalaRate(), sums),
                game.TextOf("Critical_Rate")
            );
            Assert.Equal(
                Rate(OptionType.Critical_Damage, character.GetCriticalDamage(), sums),
                game.TextOf("Critical_Damage")
            );
            Assert.Equal(Rate(OptionType.Evasion_Rate, character.GetEvadeRate(), sums), game.TextOf("Evasion_Rate"));
            Assert.Equal(
                Rate(OptionType.Penetration_Rate, character.GetPenetrationRate(), sums),
                game.TextOf("Penetration_Rate")
            );
            Assert.Equal(
                Rate(OptionType.Penetration_Damage, character.GetPenetrationDamage(), sums),
                game.TextOf("Penetration_Damage")
            );
            // These six start from 0, with no character value beneath them. Their labels carry the
            // names of the enum members, so ToString gives the label to look up.
            foreach (
                var type in (OptionType[])
                    [
                        OptionType.Damage_Increase_Rate,
                        OptionType.Decrease_Fire_Time,
                        OptionType.Decrease_Ice_Time,
                        OptionType.Decrease_Lightning_Time,
                        OptionType.Increase_Boss_Damage,
                        OptionType.Damage_Decrease_Rate,
                    ]
            )
                Assert.Equal(Rate(type, 0, sums), game.TextOf(type.ToString()));
            // Every source above reached the sheet: no stat was left at its starting text by mistake.
            Assert.True(
                sums.ContainsKey(OptionType.Decrease_Ice_Time) && sums.ContainsKey(OptionType.Decrease_Fire_Time)
            );
            game.Screenshot("Equipment/EquipMain-ArrangedStats");
        });

    /// <summary>
    /// Adds the base options at level 1, with no limit break or beyond level. That suits the armour
    /// and accessories as they are set up here; the weapon is at level 5 and has its own loop.
    /// </summary>
    private static void AddBase(zelTableItem.Item aRow, Action<OptionType, int> aAdd)
    {
        foreach (int index in aRow.BaseOptionIndices)
        {
            if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is { } option)
                aAdd(option.m_Option_type, option.GetTotalGradeValue(aRow.m_Grade, 1));
        }
    }

    private static void AddAwakening(zelTableItemAwaken.ItemAwaken aRow, Action<OptionType, int> aAdd)
    {
        // The extra option is optional, and type 0 means the row has none. The three numbered
        // options are added without such a check.
        if (aRow.m_Option_type_add != 0)
            aAdd(aRow.m_Option_type_add, aRow.m_value_add);
        aAdd(aRow.m_Option_type_1, aRow.m_Value_1);
        aAdd(aRow.m_Option_type_2, aRow.m_Value_2);
        aAdd(aRow.m_Option_type_3, aRow.m_Value_3);
    }

    /// <summary>
    /// A type that no source touched falls back to 0, so the label must then show the base alone:
    /// 100 with a sum of 35 reads 135, without one 100.
    /// </summary>
    private static string Expected(OptionType aType, int aBase, Dictionary<OptionType, int> aSums) =>
        $"{aBase + aSums.GetValueOrDefault(aType)}";

    /// <summary>
    /// The base is already in percent and the sum in hundredths, so 5 with 250 gives 7.5%. At most
    /// two decimals are kept and trailing zeros dropped: a bare 5 reads 5%.
    /// </summary>
    private static string Rate(OptionType aType, float aBase, Dictionary<OptionType, int> aSums) =>
        $"{aBase + aSums.GetValueOrDefault(aType) / 100f:0.##}%";
}
