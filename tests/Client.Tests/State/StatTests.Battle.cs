/*
 * Covers the values that a pilot or a monster carries into a stage, worked out from the rows and
 * constants of SmallArmoury. A test arranges the static player state or another player's record,
 * builds a PlayerInfo through Describe or Setup, and compares its added attributes in
 * AssertBonuses; monsters and critical chance go through zelActorAttribute instead. Log lines
 * count as results too: expected ones are taken out of Errors or Notes as they are checked. The
 * ms_WriteLog switch is static, so tests that turn it on set it back in a finally block.
 */
using static Ironlark.Client.Tests.SmallArmoury;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

// What the pilot, a raid member and the monsters take into battle from the sheet.
public sealed partial class StatTests
{
    [Fact]
    public void ThePilotEntersBattleWithUntruncatedBonusesVariantsAndCompanions()
    {
        OwnEverything();
        // The drone's id is stored as text, and slot 7 comes out as the right-hand drone while the
        // left one stays 0.
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = 7, equip_idx = $"{Drone}" });
        ms_SkillSlotList_Episode[0] = new() { slot = 1, skill_id = ActiveSkill };
        // Slot 1 holds the active skill, but its tab selects slot 2, so the variant is expected in
        // its place.
        ms_SkillTabList_Episode.Add(new() { skill_tab = 1, slot_id = 2 });

        var pilot = Describe(StageType.Dungeon_Episode);

        // The sums are split by source: 124 of the HP is the costume's, and 10 of the defence is
        // the drone mission's.
        AssertBonuses(pilot, attack: 399.65f, defense: 11 + 10, hp: 650 + 124);
        Assert.Equal((Rifle, 0, Drone), (pilot.m_Weapon, pilot.m_DroneL.m_Drone_id, pilot.m_DroneR.m_Drone_id));
        Assert.Equal(
            [(AwakeningSkill, 1), (VariantSkill, 1), (PassiveSkill, 1)],
            pilot.m_Skill.Select(skill => (skill.m_SkillID, skill.m_SkillLevel))
        );
        // Gear is chosen by stage. The episode's slots do not count here, so the attack and the
        // 650 HP go, while the bonuses that need no episode slot remain.
        AssertBonuses(Describe(StageType.Super_Nova), attack: 0, defense: 21, hp: 124);
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    [Fact]
    public void ASupplyBuffIsAShareOfTheSheet()
    {
        zelTableRemainsShop.Instance.m_RemainsShop =
        [
            new()
            {
                m_Index = 1,
                m_Stat_type = OptionType.HP,
                m_Buff_value = 2500,
            },
        ];
        // A share of 2500 in ten thousand of the sheet's 5000 HP is 1250, and a count of 2 makes
        // 2500. The null entry must be passed over.
        ms_SupplyInfo = new() { buff = [null!, new() { index = 1, count = 2 }] };

        AssertBonuses(Describe(StageType.Dungeon_Supply), attack: 0, defense: 0, hp: 2500);
    }

    [Fact]
    public void APanelSlotsDroneIsNeverTakenForAnItemWhoseIndexHasTheSameDigits()
    {
        // The item's index is the text of the drone's id. The rifle's first base option alone
        // gives 100 attack, so a match by digits would show in the bonuses.
        Wear($"{Drone}", Rifle, slot: (int)EquipKindType.Panel_L);

        var pilot = Describe(StageType.Dungeon_Episode);

        AssertBonuses(pilot, attack: 0, defense: 0, hp: 0);
        Assert.Equal(0, pilot.m_Weapon);
    }

    // The player's own record names an owned drone or costume that the tables lack as an error; another player's
    // notes it as information. Both are written whatever the switch says.
    [Theory]
    [InlineData("own pilot")]
    [InlineData("raid member")]
    [InlineData("duel opponent")]
    public void AnOwnedDroneThatTheTablesLackIsReportedByTheBattleRecordsOfEveryPilot(string who)
    {
        // Drone 999 and costume 888 have no stocked rows. The three records are built by different
        // routes, yet must write the same two lines.
        switch (who)
        {
            case "own pilot":
                ms_DroneList.Add(new() { drone_id = 999 });
                ms_CostumeList.Add(new() { costume_id = 888 });
                Describe(StageType.Dungeon_Episode);
                break;
            case "raid member":
                var member = RaidMember();
                member.drone_mission_list.Clear();
                member.drone_list.Add(new() { drone_id = 999 });
                member.costume_id_list.Add(888);
                new ClinetProtocal.PlayerInfo().Setup(member);
                break;
            default:
                new ClinetProtocal.PlayerInfo().Setup(
                    new HttpResponse.Vs1Start.Result
                    {
                        vs1_character = Pilot,
                        nickname = "Rook",
                        custom = [],
                        skill_list = [],
                        equip_list = [],
                        every_drone_list = [new() { drone_id = 999 }],
                        every_costume_list = [888],
                    }
                );
                break;
        }

        string[] missing = ["not find drone id: 999", "not find Costume id: 888"];
        // RemoveAll both counts a line and takes it out, so a line written twice gives 2 and
        // fails. The other list must not hold it at all.
        var (written, other) = who == "own pilot" ? (Errors, Notes) : (Notes, Errors);
        Assert.All(missing, line => Assert.Equal(1, written.RemoveAll(entry => entry == line)));
        Assert.All(missing, line => Assert.DoesNotContain(line, other));
    }

    [Fact]
    public void ARaidMembersScoreReportsEachBaseOptionAndItemRowThatTheTablesLack()
    {
        var member = RaidMember();
        // No item row has this id; scoring must report the piece without throwing.
        member.equipment_list.Add(new() { slot_id = 2, equip_id = 12345 });

        GetRaidOtherUserEquipmentGS(member);

        // The rifle's third base option is unset, and is looked up all the same.
        Assert.Equal(1, Errors.RemoveAll(line => line == "baseoption is null _index : 0"));
        Assert.Equal(1, Errors.RemoveAll(line => line == "EquipTable is Null! : 12345"));
    }

    [Fact]
    public void ARaidMemberEntersBattleWithTheSameBonuses()
    {
        var member = RaidMember();
        // Without missions the defence is 11 instead of the own pilot's 21, while attack and HP
        // come to the same sums.
        member.drone_mission_list.Clear();
        var pilot = new ClinetProtocal.PlayerInfo();

        pilot.Setup(member);

        AssertBonuses(pilot, attack: 399.65f, defense: 11, hp: 650 + 124);
        Assert.Equal(Rifle, pilot.m_Weapon);
    }

    [Fact]
    public void MonstersScaleWithTheStageRatingAndTheBetButNotInRaids()
    {
        zelTableCommon.Instance.m_GearLevel.m_HardNum = 25;
        // A rating of 25 adds a quarter and a bet of 5000, counted in ten-thousandths, adds half.
        // Both are taken from the base: 1000 + 250 + 500 = 1750 HP, where compounding would give
        // 1875.
        zelTableStageBetting.Instance.m_StageBetting = [new() { m_Betting = 1, m_Mon_hp_per = 5000 }];
        (ms_StageGearLevel, ms_NovaBetting) = (GearScoreLevel.Hard, 1);
        var battle = Managers.Add<zelGameSystem>();

        Assert.Equal((125, 1750), Monster(StageType.Dungeon_Episode));
        // The outpost applies the rating but not the bet; the raid applies neither.
        Assert.Equal((125, 1250), Monster(StageType.Dungeon_Outpost));
        Assert.Equal((100, 1000), Monster(StageType.Raid_Real));

        (float, float) Monster(StageType stage)
        {
            // SetUpOptionsMonster is given no stage and goes by the game system's current one, so
            // this has to be set first. New attributes for each call keep the values from adding
            // up.
            battle.m_CurrentStage = new() { m_Type = stage };
            var stats = new zelActorAttribute();
            stats.SetUpOptionsMonster(new() { m_AttackPower = 100, m_HP = 1000 });
            return (stats.GetValue(OptionType.Attack), stats.GetValue(OptionType.HP));
        }
    }

    // A monster's missing bet row is an error that only developers are told of.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMonstersMissingBetRowIsAnErrorForDevelopersOnly(bool writeLog)
    {
        (ms_NovaBetting, ms_WriteLog) = (9, writeLog);
        // The bet counts in an episode, so the row for bet 9 is looked for and not found.
        Managers.Add<zelGameSystem>().m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
        try
        {
            new zelActorAttribute().SetUpOptionsMonster(new() { m_HP = 1000 });
        }
        finally
        {
            ms_WriteLog = false;
        }

        Assert.Equal(writeLog ? 1 : 0, Errors.RemoveAll(line => line == "StageBettingTable Data is null. Betting :9"));
    }

    // A critical-chance upgrade raises every attack under the Korean tables, elsewhere only the action skills of its
    // tab; each one applied is noted with the chance so far.
    [Theory]
    [InlineData(GlobalTableType.korea, SkillCategory.NormalSkill, 1500)]
    [InlineData(GlobalTableType.global_1, SkillCategory.NormalSkill, 1000)]
    [InlineData(GlobalTableType.global_1, SkillCategory.ActionSkill, 1500)]
    public void ACriticalUpgradeRaisesTheAttacksThatItsTablesName(
        GlobalTableType aTables,
        SkillCategory aCategory,
        float aExpected
    )
    {
        // Both rows have job type 1, so the attack shares the upgrade's tab and the cases differ
        // only in table set and category.
        zelTableSkillDes.Instance.m_SkillDes =
        [
            new() { m_Skill_id = 9001, m_Job_type = 1 },
            new() { m_Skill_id = 9002, m_Job_type = 1 },
        ];
        zelGlobalData.Instance.m_GlobalTableType = aTables;
        var pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        pilot.m_Attribute.AddValue(OptionType.Critical_Rate, 1000);
        var keen = new zelTableSkillBase.Skill
        {
            m_ID = 9001,
            m_Type = SkillType.Skill_Upgrade,
            m_Param1 = 1,
            m_Param2 = 3,
            m_Param3 = 500,
            m_Memo = "Keen",
        };
        pilot.m_PassiveBuffList.Add(new() { m_Skill = keen });
        ms_WriteLog = true;
        float rate;
        try
        {
            // The upgrade adds its third parameter, 1000 + 500 = 1500; where it does not apply,
            // the pilot's own 1000 comes back.
            rate = zelActorAttribute.GetCritical_Rate(
                new() { m_ID = 9002, m_Category = aCategory },
                OptionType.Critical_Rate,
                pilot
            );
        }
        finally
        {
            ms_WriteLog = false;
        }

        Assert.Equal(aExpected, rate);
        // Comparing with a bool makes the 1000 case prove that no such note was written.
        Assert.Equal(
            aExpected > 1000,
            Notes.Contains("Pilot    <color=#FFD135>Skill_Upgrade>> Keen적용 1000 + 500</color>")
        );
    }

    private static void AssertBonuses(ClinetProtocal.PlayerInfo pilot, float attack, float defense, float hp)
    {
        // Attack sums such as 399.65 have no exact float and need a tolerance; defence and HP are
        // whole numbers and must match exactly.
        Assert.Equal(attack, pilot.m_EquipAddAttribute.GetValue(OptionType.Attack), Tolerance);
        Assert.Equal(defense, pilot.m_EquipAddAttribute.GetValue(OptionType.Defense));
        Assert.Equal(hp, pilot.m_EquipAddAttribute.GetValue(OptionType.HP));
    }

    [Fact]
    public void AWornSlotsOptionValueIsItsFirstBaseOptionOfThatTypeAndAMissingOneIsReported()
    {
        Wear("r", Rifle, slot: 1);

        // The rifle's first option is 100 attack and its second 400 HP. The empty slot 2 gives 0
        // and no error, which has to be checked before the defence lookup writes one.
        Assert.Equal(100, GetSlotEquipValue(1, OptionType.Attack));
        Assert.Equal(400, GetSlotEquipValue(1, OptionType.HP));
        Assert.Equal(0, GetSlotEquipValue(2, OptionType.Attack));
        Assert.Empty(Errors);
        // The rifle's third base option is unset: a type that no earlier option has reaches it, and says so.
        Assert.Equal(0, GetSlotEquipValue(1, OptionType.Defense));
        Assert.Equal(1, Errors.RemoveAll(line => line.Contains("baseoption is null _index : 0")));
    }

    // The training sortie lends its pieces: each gives its base options at the level the kit names, and its
    // awakening with the awakening's skill.
    [Fact]
    public void ALentPieceGivesItsBaseOptionsAtItsLevelAndItsAwakening()
    {
        // The bare pilot must come first: this call creates the training row that the next
        // statement indexes, while it has no gear yet.
        var bare = Lent();
        zelTableCharacter.Instance.m_TutorialPCList[0].m_EquipList =
        [
            new()
            {
                m_EquipKindType = EquipKindType.Weapon,
                m_EquipID = Rifle,
                m_Level = 3,
                m_Awaken = new() { Awaken_Type = AwakenType.Fire, Awaken_Grade = 1 },
            },
        ];
        var armed = Lent();

        // Subtracting the bare pilot leaves the piece alone: 100 attack, 10 for each of the two
        // levels above the first and 30 from the awakening, with 400 + 100 HP.
        Assert.Equal(
            (100f + 2 * 10 + 30, 400f + 100),
            (
                armed.m_EquipAddAttribute.GetValue(OptionType.Attack)
                    - bare.m_EquipAddAttribute.GetValue(OptionType.Attack),
                armed.m_EquipAddAttribute.GetValue(OptionType.HP) - bare.m_EquipAddAttribute.GetValue(OptionType.HP)
            )
        );
        Assert.Equal((3, Rifle), (armed.m_PlayerLevel, armed.m_Weapon));
        Assert.Contains(armed.m_Skill, skill => skill.m_SkillID == AwakeningSkill);
        Assert.DoesNotContain(bare.m_Skill, skill => skill.m_SkillID == AwakeningSkill);

        static ClinetProtocal.PlayerInfo Lent()
        {
            // The row is added only to an empty list, so the second call reuses it with the gear
            // since put on it.
            if (zelTableCharacter.Instance.m_TutorialPCList is [])
                zelTableCharacter.Instance.m_TutorialPCList.Add(new() { m_PCType = (PCType)Pilot, m_Level = 3 });
            var pilot = new ClinetProtocal.PlayerInfo();
            DescribePilot(pilot, StageType.Dungeon_Training, aIsTutorial: true);
            return pilot;
        }
    }

    private static ClinetProtocal.PlayerInfo Describe(StageType stage)
    {
        // The record is drawn from the static player state, which a test must therefore arrange
        // before calling.
        var pilot = new ClinetProtocal.PlayerInfo();
        DescribePilot(pilot, stage, aIsTutorial: false);
        return pilot;
    }

    [Fact]
    public void AMissingOptionRowIsLoggedInTheWordsOfEachReaderOrNotAtAll()
    {
        // This changes the shared table row, so it affects the worn rifle and the raid member's
        // alike, and the message names 555 instead of 0.
        zelTableItem.Instance.GetEquipItemByID(Rifle)!.m_Base_option_3 = 555;
        Wear("r", Rifle, slot: 1);
        var member = RaidMember();
        member.equipment_list[0].options.Add(new() { position = 5, index = 777 });

        // The sheet passes a missing base option over without a word.
        GetStat();
        Assert.Empty(Errors);
        // The raid room's score of a member names both.
        GetRaidOtherUserEquipmentGS(member);
        ExpectError("baseoption is null _index : 555");
        ExpectError("ItemOption is Null! : 777");
        Assert.Empty(Errors);
    }

    [Theory]
    // Only positions 4 to 6 count in battle, and an option missing from the table ends the item's list.
    [InlineData(new[] { 1, 4, 7 }, new[] { 1, 1, 1 }, 1)]
    [InlineData(new[] { 4, 5 }, new[] { 777, 1 }, 0)]
    [InlineData(new[] { 7, 5 }, new[] { 777, 1 }, 1)]
    public void BattleOptionsStopAtTheFirstOptionTheTableLacks(int[] positions, int[] indices, int applied)
    {
        var rifle = zelTableItem.Instance.GetEquipItemByID(Rifle)!;
        var options = positions.Zip(indices, (position, index) => (position, index, 25));
        // Position is judged before the table is read: 777 at position 7 is skipped and 5 still
        // counts, but at position 4 it ends the list before 5 is reached.
        var gear = new Gear(rifle, 1, 0) { Options = [.. options] };
        Assert.Equal(applied, gear.BattleOptions(Research.Own).Count());
        // The number removed is not checked, because a case without 777 has no such line.
        Errors.RemoveAll(line => line.StartsWith("ItemOption Index is None: 777"));
    }
}
