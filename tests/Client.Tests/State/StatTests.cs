/*
 * Checks how the client turns a pilot's holdings into the stat sheet (attack, defence, HP) and
 * into gear scores, where each stat is weighed and the parts are added. A test fills the static
 * lists of zelGlobalData or changes stocked table rows, runs a calculation and compares it with
 * worked sums. Wear puts on one item, OwnEverything builds full holdings for both pilots, and
 * RaidMember describes a similar build as a raid record. Item scores are stored, so
 * UpdateAllEquipGearScore must run after the lists are filled. Calculations also report to Errors,
 * from which a test takes the lines it expects.
 */
using static Ironlark.Client.Tests.SmallArmoury;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

// The grown rifle gives: attack 154 (161.7 with research), HP 550, an option of 25 (27.5), a rune of 150 (180.45),
// and 30 attack and 100 HP from its awakening. Attack weighs 2, defence 1.5, HP 0.25, critical chance 0.125.
public sealed partial class StatTests : StateStage
{
    /// <summary>
    /// Scores such as 796.9 have no exact binary float, so those comparisons allow a thousandth.
    /// Scores made of halves and quarters, such as 162.5, are compared exactly.
    /// </summary>
    private const float Tolerance = 0.001f;

    /// <summary>
    /// xUnit builds the class anew for each test case, so Stock runs before every one, ahead of the
    /// rows that a test adds or changes.
    /// </summary>
    public StatTests() => Stock();

    /// <summary>
    /// Each read builds a new list, so the records that use it share no option objects. The
    /// expected sums hold only the 25 at position 4; a calculation that took in the 999 at position
    /// 3 would fail them.
    /// </summary>
    private static List<HttpResponse.EquipmentListOptions.Option> RifleOptions =>
        [
            new()
            {
                position = 3,
                index = 1,
                value = 999,
            },
            new()
            {
                position = 4,
                index = 1,
                value = 25,
            },
        ];

    /// <summary>
    /// Socket 1 names no chip, so its chip_id stays 0 and it adds nothing; the whole rune value
    /// comes from socket 2.
    /// </summary>
    private static List<HttpResponse.EquipmentListSockets.Socket> RifleSockets =>
        [new() { socket_idx = 1 }, new() { socket_idx = 2, chip_id = Rune }];

    [Fact]
    public void TheSheetTruncatesEachTermAndOtherCharactersGetNoPercentages()
    {
        // The sheet lists attack, defence and HP in that order. With nothing owned these are the
        // character's own figures, of which the percentages below are taken.
        Assert.Equal([1234, 200, 5000], GetStat());

        OwnEverything();

        // Terms are cut to whole numbers before they are added: 161.7, 27.5 and 180.45 give 161 +
        // 27 + 180 = 368, while their uncut sum of 369.65 would give 369. The 61 is 5% of 1234,
        // which is 61.7 before the cut.
        Assert.Equal([1234 + 161 + 27 + 180 + 30 + 61, 200 + 20 + 11, 5000 + 550 + 100 + 100], GetStat());
        // The other pilot has the same holdings, but here the 5% counts as a flat 5 attack and the
        // 20 defence drops out. The flat amounts, and so the HP, are unchanged.
        Assert.Equal([1234 + 161 + 27 + 180 + 30 + 5, 200 + 11, 5750], GetStat(OtherPilot));
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    [Fact]
    public void EmptySlotsAndPanelsAddNothingEvenWhenTheyNameAnItem()
    {
        // An equip_idx of "0" or "null" marks an empty slot, and slots 6 and 7 are not item slots.
        // Each names a rifle that is really in the equipment list, so a lookup without these
        // checks would find it and raise the attack.
        foreach (var (idx, slot) in new[] { ("0", 1), ("null", 2), ("p", 6), ("q", 7) })
            Wear(idx, Rifle, slot);
        // This idx is no marker for an empty slot, yet no owned item has it: the slot adds nothing
        // and is reported.
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = 3, equip_idx = "sold" });

        Assert.Equal([1234, 200, 5000], GetStat());
        ExpectError("not find equip_idx: sold");
    }

    [Fact]
    public void APercentOptionIsOneOfTheBaseStatAndItsGrowthIsFlat()
    {
        // The option's 5% of 1234 is 61.7, cut to 61. The two limit breaks add 20 attack points on
        // top, not a larger percentage.
        Wear("a", PercentRifle, slot: 1).limit_level = 2;
        Assert.Equal(1234 + 61 + 20, GetStat()[0]);

        // An added percentage is one of the item's own grade value, 5.
        ms_EquipmentListOptions.Add(
            new()
            {
                equip_idx = "a",
                option =
                [
                    new()
                    {
                        position = 5,
                        index = 2,
                        value = 70,
                    },
                ],
            }
        );
        // 70% of the grade value 5 is 3.5, cut to 3. Taken of the pilot's 1234 it would have been
        // 863.
        Assert.Equal(1234 + 61 + 20 + 3, GetStat()[0]);
    }

    // The rifle at level 1 has 100 attack, each limit break adds 7 and each beyond level 20; a study adds 5%.
    [Theory]
    [InlineData(0, 0, new[] { 1 }, 105)]
    [InlineData(4, 0, new[] { 1 }, 134)]
    [InlineData(4, 3, new[] { 1 }, 197)]
    [InlineData(10, 0, new[] { 1, 1 }, 187)]
    [InlineData(4, 3, new[] { 0, 1 }, 197)]
    public void ResearchRaisesTheWholeBaseOptionAndIsTruncatedOnce(
        int limitLevel,
        int beyondLevel,
        int[] studyLevels,
        int attack
    )
    {
        // With limit break 4 and beyond level 3 the base is 100 + 4 * 7 + 3 * 20 = 188, and 5%
        // more makes 197.4, cut to 197. Two studies are added before the cut: at limit break 10,
        // 170 * 1.1 is 187, whereas two shares of 8.5 cut one by one would give 186.
        var rifle = Wear("r", Rifle, slot: 1);
        rifle.limit_level = limitLevel;
        ms_EquipmentBeyondList.Add(new() { equip_idx = "r", beyond = [new() { slot = 1, level = beyondLevel }] });
        // A second study of the same attribute, where an m_Value2 of 500 means 5%. The last row
        // has skill 1 at level 0, so its 197 comes from this study alone.
        zelTableLapSkill.Instance.m_LapSkill.Add(
            new()
            {
                m_Skill_id = 4,
                m_Skill_level = 1,
                m_Type = LabSkillType.Weapon_BaseAttribute,
                m_Value1 = [(int)OptionType.Attack],
                m_Value2 = 500,
            }
        );
        // Zip stops at the shorter list, so a row with one study level never stores skill 4. A
        // level of 0 is stored but adds nothing.
        foreach (var (id, level) in new[] { 1, 4 }.Zip(studyLevels))
            SetResearchSkill(LabGroupType.Weapon, new() { skill_id = id, level = level });

        Assert.Equal(1234 + attack, GetStat()[0]);
    }

    /// <summary>
    /// A single piece adds no HP, so the expected HP is set bonus alone. Two armour pieces pay 2 HP
    /// at awakening 1 and nothing at awakening 0, while rings pay without awakening, from the third
    /// piece.
    /// </summary>
    [Theory]
    [InlineData(Armour, 1, 1, 0)]
    [InlineData(Armour, 2, 0, 0)]
    [InlineData(Armour, 2, 1, 2)]
    [InlineData(Armour, 5, 1, 432)]
    [InlineData(Ring, 2, 0, 0)]
    [InlineData(Ring, 3, 0, 30)]
    [InlineData(Ring, 5, 0, 5430)]
    public void SetsPayByThePiecesWorn(int item, int pieces, int awakening, int hp)
    {
        for (var piece = 0; piece < pieces; piece++)
        {
            Wear($"p{piece}", item, slot: 11 + piece);
            ms_EquipmentListAwaken.Add(
                new()
                {
                    equipment_idx = $"p{piece}",
                    awaken_type = 1,
                    awaken_level = awakening,
                }
            );
        }
        // A piece in slot 6 must not count towards the set: with two rings worn it would make a
        // third and pay 30 HP where the row expects 0.
        Wear("in a drone slot", item, slot: 6);

        Assert.Equal(5000 + hp, GetStat()[2]);
        // HP weighs 0.25, so 432 HP is worth 108. The set bonus is in this score even though no
        // item score has been refreshed.
        Assert.Equal(hp * 0.25f, GetEquipmentGS(EquipmentPlayType.Episode, GearScoreType.All));
    }

    [Fact]
    public void EachRecordOfTheSameRifleScoresByItsOwnRule()
    {
        OwnEverything();
        // These are the same three studies that OwnEverything gives the player, so the viewed
        // rifle can reach the total of the player's own, 796.9 + 162.5 = 959.4.
        ms_TargetEvery = new()
        {
            research_skill_list =
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(id => new HttpResponse.TargetEvery.SkillList { skill_id = id, level = 1 }),
            ],
        };
        HttpResponse.TargetEquipmentInfo.Result viewed = new()
        {
            equip_id = Rifle,
            level = 5,
            limit_level = 2,
            option = RifleOptions,
            socket = RifleSockets,
            beyond = [new() { slot = 2, level = 3 }],
        };
        HttpResponse.ChatInfoEquipment.Result linked = new()
        {
            equip_id = Rifle,
            level = 5,
            option = RifleOptions,
            socket = RifleSockets,
        };

        // The item score cuts the base and added options but keeps the rune's fraction: (161 + 27
        // + 180.45 + 30) * 2 = 796.9. The defence side is the HP, (550 + 100) * 0.25 = 162.5.
        Assert.Equal(796.9f, ms_EquipmentList[0].m_GearScoreAttack, Tolerance);
        Assert.Equal(162.5f, ms_EquipmentList[0].m_GearScoreDefense);
        Assert.Equal(959.4f, viewed.GetGearScore(AwakenType.Fire, 1, GearScoreType.All), Tolerance);
        // A raid member's rifle scores 37.5 less than the viewed one, the worth of the 150 HP
        // between the rifle's 400 at level 1 and its grown 550.
        Assert.Equal(921.9f, GetRaidOtherUserEquipmentGS(RaidMember()), Tolerance);
        // A rifle linked in chat counts its level and added option, but neither research nor the
        // rune in its socket: attack 140 + 25 at weight 2 and 400 HP at 0.25 make 430.
        Assert.Equal(2 * (140 + 25) + 100, linked.GetGearScore(GearScoreType.All));
        // The rifle's third base option is unset: each score looks it up, and says so.
        ExpectError(UnsetBaseOption);
        // Counts the reports of one score and removes them, so the next count starts from none.
        // The ExpectError above has to clear those of the earlier scores first.
        int Reports(Action score)
        {
            score();
            return Errors.RemoveAll(line => line == UnsetBaseOption);
        }
        Assert.Equal(1, Reports(ms_EquipmentList[0].SetGearScore));
        Assert.Equal(1, Reports(() => viewed.GetGearScore(AwakenType.Fire, 1, GearScoreType.All)));
        Assert.Equal(1, Reports(() => GetRaidOtherUserEquipmentGS(RaidMember())));
        Assert.Equal(1, Reports(() => linked.GetGearScore(GearScoreType.All)));
    }

    [Fact]
    public void OnlyThePlayersOwnItemsReportAMissingRuneOrSocketResearchRow()
    {
        Wear("r", Rifle, slot: 1);
        List<HttpResponse.EquipmentListSockets.Socket> sockets =
        [
            new() { socket_idx = 1, chip_id = 999 },
            new() { socket_idx = 2, chip_id = Rune },
        ];
        ms_EquipmentListSockets.Add(new() { equip_idx = "r", socket = sockets });
        // Skill 9 at level 2 has no table row, while skill 3 has one and raises the rune by 20.3%.
        // The viewed player gets the same two, so the scores agree and only the reports differ.
        SetResearchSkill(LabGroupType.Weapon, new() { skill_id = 9, level = 2 });
        SetResearchSkill(LabGroupType.Weapon, new() { skill_id = 3, level = 1 });
        ms_TargetEvery = new()
        {
            research_skill_list = [new() { skill_id = 9, level = 2 }, new() { skill_id = 3, level = 1 }],
        };
        HttpResponse.TargetEquipmentInfo.Result viewed = new()
        {
            equip_id = Rifle,
            level = 1,
            socket = sockets,
        };

        // Attack 100 and HP 400 at level 1, and the rune of 150 raised by 20.3% in its socket.
        const float score = 100 * 2 + 400 * 0.25f + 180.45f * 2;
        // The total is 200 + 100 + 360.9 = 660.9; the unknown chip 999 and the unknown study add
        // nothing. The viewed rifle is scored before the player's own, whose reports would
        // otherwise be in Errors already.
        Assert.Equal(score, viewed.GetGearScore(AwakenType.None, 0, GearScoreType.All), Tolerance);
        ExpectError(UnsetBaseOption);
        // ExpectError has taken its line out of Errors, so an empty list proves that the viewed
        // item reported nothing about the chip or the study.
        Assert.Empty(Errors);

        UpdateAllEquipGearScore();
        Assert.Equal(score, ms_EquipmentList[0].m_GearScoreAll, Tolerance);
        ExpectError("RuneData: ItemMaterialTable is Null!      >>  999");
        ExpectError("LapSkillTable is Null!  >>      id: 9, level: 2");
        ExpectError("LapSkillTable is Null!  >>  id : 9, level : 2");
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    /// <summary>
    /// The markers of a base option tell of a skill that the table lacks where the sheet asks them to, as a developer
    /// error.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void TheMarkersOfABaseOptionReportAMissingSkillWhenAsked(bool reportsMissing, bool developerLog, int lines)
    {
        ms_WriteLog = developerLog;
        SetResearchSkill(LabGroupType.Weapon, new() { skill_id = 9, level = 2 });

        // The line appears only when both flags are set. ToList walks the sequence to its end, so
        // anything reported along the way is in Errors before the count.
        _ = Research.Own.BaseOptionMarkers(EquipGroupType.Weapon, OptionType.Attack, reportsMissing).ToList();

        Assert.Equal(lines, Errors.RemoveAll(line => line.Contains("LapSkillTable is Null!  >>  id : 9, level : 2")));
    }

    [Fact]
    public void TheGearScoreAddsCharacterSkillsEquipmentCostumesAndDrones()
    {
        OwnEverything();
        DoAddRaidUser(RaidMember());

        // The terms are character, skills, equipment, costumes and drones. The player's own total
        // keeps their fractions until the end: 5152.4 becomes 5152.
        Assert.Equal(
            (int)(4095.5 + 50 + 959.4 + 31 + 16.5),
            GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All)
        );
        Assert.Equal((int)(2530.5 + 50 + 796.9), GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.Attack));
        // The active skill's 40 counts in the attack score and in the defence score, so the two
        // make 3377 + 1815 = 5192, which is 40 more than the full score of 5152.
        Assert.Equal(
            (int)(1565 + 40 + 162.5 + 31 + 16.5),
            GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.Defense)
        );
        // OwnEverything fills the skills and slots of the Episode formation only, so for a raid
        // those two terms are missing.
        Assert.Equal((int)(4095.5 + 31 + 16.5), GetCenterGearScore(EquipmentPlayType.Raid, GearScoreType.All));
        // Another pilot's terms lose their fractions one by one, and her costume gives 25 without
        // the 6 that its missions add for the player.
        Assert.Equal(4095 + 50 + 959 + 25 + 16, ms_SubCharList[0].GetGearScore(GearScoreType.All));
        // The raid member is found by her user_idx of 7. Her fractions are kept until the end, so
        // 5110.9 becomes 5110.
        Assert.Equal((int)(4095.5 + 50 + 921.9 + 27 + 16.5), GetRaidUserGearScore(7));
        ExpectError("baseoption is null _index : 0");
        Assert.Equal(9, GetValueGearScoreByOptionType(GearScoreType.Attack, OptionType.Decrease_Fire_Time, 9));
    }

    [Fact]
    public void TheOwnSkillScoreIsWholeWhileARaidMembersKeepsItsFraction()
    {
        // The passive skill now gives 5 HP, worth 1.25; the active skill's level is worth 40 whatever is counted.
        zelTableSkillCharacter.Instance.m_SkillList[0].m_Param1 = (int)OptionType.HP;
        ms_SkillList_Episode = [new() { id = ActiveSkill, level = 1 }, new() { id = PassiveSkill, level = 1 }];

        // 40 + 1.25 is cut to 41. HP belongs to the defence side, so the attack score below keeps
        // only the active skill's 40.
        Assert.Equal(41, GetSkillGS(EquipmentPlayType.Episode, GearScoreType.All));
        Assert.Equal(40, GetSkillGS(EquipmentPlayType.Episode, GearScoreType.Attack));
        Assert.Equal(41, GetSkillGS(EquipmentPlayType.Episode, GearScoreType.Defense));
        Assert.Equal(41.25f, GetRaidOtherUserSkillGS(RaidMember()));
    }

    [Fact]
    public void EachDroneAbilityOfATypeThatTheScoreDoesNotKnowIsReported()
    {
        // All three parts below draw on this row, so one unknown type must give three reports, one
        // for each ability and not one for the type.
        zelTableDronePart.Instance.m_DronePart[0].m_Option_type = (OptionType)999;

        GetDroneGearScoreOtherUser(
            Drone,
            1,
            0,
            new DroneInfoOtherUser()
            {
                part1 = 1,
                part2 = 1,
                part3 = 1,
            }
        );

        Assert.Equal(3, Errors.RemoveAll(line => line == "Not Setting! : 999"));
    }

    [Fact]
    public void ADroneThatNobodyOwnsIsNotedOnlyWhenTheTablesHaveIt()
    {
        ms_WriteLog = true;

        // The first call asks for a drone that the tables have but nobody owns, which leaves a
        // note. The two calls with 999 leave no note and account for the two errors counted at the
        // end.
        GetDroneAbility(Drone);
        GetDroneAbility(999);
        GetDroneGearScoreByActiveSkill(999);
        Assert.Equal([$"미보유 드론 >>   {Drone}"], Notes.Where(line => line.StartsWith("미보유")));
        Notes.Clear();

        // The score looks for the owned drone for its abilities and again for its skills; a single stat once.
        GetDroneGearScore(Drone, 1, 0);
        GetDroneAbilityByOptionType(OptionType.Attack, Drone, 1, 0);
        Assert.Equal(3, Notes.Count(line => line == $"미보유 드론 >>   {Drone}"));
        Assert.Equal(2, Errors.RemoveAll(line => line == "Drone is Null! : 999"));
    }

    [Fact]
    public void ADroneScoresItsPartsAndSkillsOnlyWhenOwned()
    {
        // An unowned drone still scores its base stats, 535, with attack 100 worth 200. Owning it
        // lets the parts raise attack to 135, worth 270, and adds 40 for the skill, which makes
        // 645.
        Assert.Equal(200 + 75 + 250 + 10, GetDroneGearScore(Drone, 1, 0));

        OwnEverything();

        Assert.Equal(135, GetDroneAbilityByOptionType(OptionType.Attack, Drone, 1, 0));
        Assert.Equal(270 + 75 + 250 + 10 + 40, GetDroneGearScore(Drone, 1, 0));
        Assert.Equal(
            645,
            GetDroneGearScoreOtherUser(
                Drone,
                1,
                0,
                new DroneInfoOtherUser()
                {
                    part1 = 1,
                    part2 = 2,
                    part3 = 1,
                    skill1 = 1,
                }
            )
        );
        // Its items lack a third base option, which every score of them reports.
        ExpectError(UnsetBaseOption);
    }

    // The costume gives 101 HP, worth 25.25, and 8 and 16 more after its first two missions. Another pilot's
    // costumes count no missions, stop at a missing one too, and lose their fraction.
    [Theory]
    [InlineData(new[] { Costume, Costume }, 0, 50.5f, 50)]
    [InlineData(new[] { Costume, 999, Costume }, 0, 25, 25)]
    [InlineData(new[] { Costume }, 7, 31.25f, 25)]
    public void CostumesKeepTheirFractionsUntilOneIsMissing(int[] costumes, int missions, float score, int otherPilots)
    {
        // 101 HP is worth 25.25, so the cut to a whole number can be seen; a multiple of four
        // would hide it.
        zelTableCostume.Instance.m_CostumeList[0].m_Value1 = 101;
        SubCharList other = new()
        {
            m_CostumeList = [.. costumes.Select(id => new HttpResponse.CostumeList.Result { costume_id = id })],
        };

        Assert.Equal(otherPilots, other.GetCostumeGS(GearScoreType.All));

        // The count of 7 goes past the two missions that pay, so only their 8 and 16 HP are added:
        // (101 + 8 + 16) * 0.25 = 31.25. An unknown costume ends the sum, so the one after it is
        // lost, and 25.25 becomes 25.
        Assert.Equal(
            score,
            GetCostumeGS(
                [
                    .. costumes.Select(id => new CostumeMissionInfo
                    {
                        m_CostumeID = id,
                        m_RewardedMissionCount = missions,
                    }),
                ],
                GearScoreType.All
            )
        );
        if (costumes.Contains(999))
            ExpectError("CostumeTable is Null! : 999");
    }

    [Fact]
    public void EveryWeightRowCountsForTheCharacterButAnOptionIsWeighedByTheFirst()
    {
        // Attack now has two weight rows, 2 and 1. The character's score uses both, hence 1234 *
        // 3, while a single option of 1 still scores 2.
        zelTableCommon.Instance.m_GearScore.Add(new() { m_Type = OptionType.Attack, m_Value = 1 });

        Assert.Equal(1234 * 3 + 62.5f, GetCharacterGS(PCType.Ghost, 10, [], GearScoreType.Attack));
        Assert.Equal(2, GetValueGearScoreByOptionType(GearScoreType.All, OptionType.Attack, 1));
    }

    [Fact]
    public void TheBestDroneMustScoreTenThousandAndTheLaterOfEqualsWins()
    {
        // Scores of 6666 defence at 1.5 and 6000 attack at 2: 9999, 12000 and 12000.
        zelTableDrone.Instance.m_Drone.AddRange(
            new() { m_Index = 61, m_Base_def = 6666 },
            new() { m_Index = 62, m_Base_att = 6000 },
            new() { m_Index = 63, m_Base_att = 6000 }
        );
        ms_DroneList =
        [
            .. new[] { 61, 62, 63 }.Select(id => new HttpResponse.DroneList.Result { drone_id = id, level = 1 }),
        ];

        int score = 0;
        // Tuple elements are evaluated from left to right, so score is read after the call has
        // written to it.
        Assert.Equal((63, 12000), (GetDroneByBestGearScore(ref score)?.drone_id, score));

        // Below the mark nothing is taken, and the score the caller holds stays as it was.
        ms_DroneList.RemoveRange(1, 2);
        score = 77;
        Assert.Equal((null, 77), (GetDroneByBestGearScore(ref score), score));
    }

    // The first drone is at the given level, four more at level 10; the mission asks for level 5.
    [Theory]
    [InlineData(10, 3, 3)]
    [InlineData(1, 9, 4)]
    [InlineData(10, 0, 1)]
    [InlineData(1, 0, 0)]
    public void ADroneMissionCountsUntilItsTargetButLooksAtTheFirstDrone(int firstLevel, int target, int progress)
    {
        ms_DroneList =
        [
            .. new[] { firstLevel, 10, 10, 10, 10 }.Select(level => new HttpResponse.DroneList.Result
            {
                drone_id = Drone,
                level = level,
            }),
        ];

        // With five drones at level 10 and a target of 3 the count stops at 3. With a target of 0
        // the first drone is still tested before the count can stop, so progress is 1 if it
        // qualifies and 0 if not.
        Assert.Equal(
            progress,
            GetDroneMissionValue(
                new()
                {
                    m_View_type = DroneMissionViewType.Level,
                    m_Mission_sub_type1 = 5,
                    m_Mission_value = target,
                }
            )
        );
    }

    // The mission asks for drone 71 (group 7, grade C) and drone 72 (group 8, grade B); 73 is of group 8 at grade S.
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 71 }, 0)]
    [InlineData(new[] { 71, 73 }, 1)]
    public void ACollectionMissionIsDoneOnlyWithEveryDroneItAsksFor(int[] owned, int progress)
    {
        zelTableDrone.Instance.m_Drone.AddRange(
            new()
            {
                m_Index = 71,
                m_Group = 7,
                m_Grade = DroneGrade.C,
            },
            new()
            {
                m_Index = 72,
                m_Group = 8,
                m_Grade = DroneGrade.B,
            },
            new()
            {
                m_Index = 73,
                m_Group = 8,
                m_Grade = DroneGrade.S,
            }
        );
        zelTableItemGroup.Instance.m_ItemGroup =
        [
            new() { m_Index = 1, m_Ghost_item = 71 },
            new() { m_Index = 2, m_Ghost_item = 72 },
        ];
        // Owning 73 satisfies the demand for 72, because it is of the same group 8 and of a higher
        // grade. Drone 71 alone leaves one demand open, and progress stays 0 because there is no
        // partial credit.
        ms_DroneList = [.. owned.Select(id => new HttpResponse.DroneList.Result { drone_id = id })];

        Assert.Equal(
            progress,
            GetDroneMissionValue(
                new()
                {
                    m_View_type = DroneMissionViewType.Collection,
                    m_Mission_sub_type1 = 1,
                    m_Mission_sub_type2 = 2,
                    m_Mission_value = 1,
                }
            )
        );
    }

    /// <summary>
    /// The rows close in on the player's score of 4080: a minimum above it is Hard, a maximum below
    /// it is Easy, and a range that holds it is Normal.
    /// </summary>
    [Theory]
    [InlineData(4081, 5000, 0, GearScoreLevel.Hard)]
    [InlineData(4080, 4080, 0, GearScoreLevel.Normal)]
    [InlineData(3000, 4079, 0, GearScoreLevel.Easy)]
    [InlineData(3000, 4079, 1, GearScoreLevel.Hard)]
    public void AStageIsRatedAgainstTheScoreAndTheBet(int min, int max, int bet, GearScoreLevel level)
    {
        // A bet of 1 brings in this row's 5000. That is above the player's 4080, so the stage that
        // was Easy without a bet becomes Hard.
        zelTableStageBetting.Instance.m_StageBetting = [new() { m_Betting = 1, m_Gear_point = 5000 }];
        ms_NovaBetting = bet;

        SetGearScoreLevelByStage(
            new()
            {
                m_Type = StageType.Dungeon_Episode,
                m_Gear_point_min = min,
                m_Gear_point_max = max,
            }
        );

        Assert.Equal(level, ms_StageGearLevel);
    }

    /// <summary>
    /// Adds a level 1 item and puts it in the given slot of the Episode formation only. It returns
    /// the record held in the list, so what a caller changes on it counts in later calculations.
    /// </summary>
    private static HttpResponse.EquipmentListEquipments.Result Wear(string idx, int item, int slot)
    {
        ms_EquipmentList.Add(
            new()
            {
                equipment_idx = idx,
                equip_id = item,
                level = 1,
            }
        );
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = slot, equip_idx = idx });
        return ms_EquipmentList[^1];
    }

    /// <summary>Gives both characters the grown rifle, two skills, a costume, a drone and a drone mission.</summary>
    private static void OwnEverything()
    {
        var rifle = Wear("r", Rifle, slot: 1);
        (rifle.level, rifle.limit_level) = (5, 2);
        ms_EquipmentListOptions.Add(new() { equip_idx = "r", option = RifleOptions });
        ms_EquipmentListSockets.Add(new() { equip_idx = "r", socket = RifleSockets });
        ms_EquipmentListAwaken.Add(
            new()
            {
                equipment_idx = "r",
                awaken_type = 1,
                awaken_level = 1,
            }
        );
        ms_EquipmentBeyondList.Add(new() { equip_idx = "r", beyond = [new() { slot = 2, level = 3 }] });
        // Skill 1 raises the base option by 5%, skill 2 the added option by 10% and skill 3 the
        // rune by 20.3%.
        for (var id = 1; id <= 3; id++)
            SetResearchSkill(LabGroupType.Weapon, new() { skill_id = id, level = 1 });
        // Stores each item's score, so it has to follow the level, options, sockets, awakening,
        // beyond levels and research set above.
        UpdateAllEquipGearScore();

        ms_SkillList_Episode = [new() { id = ActiveSkill, level = 1 }, new() { id = PassiveSkill, level = 1 }];
        ms_CostumeList.Add(new() { costume_id = Costume });
        ms_MissionListCompleteRewarded = [71, 72];
        // Runs after both the costume and its rewarded missions are listed, since it works out the
        // count from them.
        UpdateCostumeMissionCount();
        ms_DroneList.Add(
            new()
            {
                drone_id = Drone,
                level = 1,
                part1 = 1,
                part2 = 2,
                part3 = 1,
                skill1 = 1,
            }
        );
        ms_DroneMissionList.Add(DroneMission);

        // The other pilot's record is made from the player's holdings, so it comes last, when they
        // are complete.
        ms_SubCharList.Add(SelectedHoldings());
        ms_SubCharList[0].m_CharacterType = OtherPilot;
    }

    /// <summary>
    /// The rifle matches OwnEverything's, without the empty socket and the uncounted option. The
    /// drone carries no skill here.
    /// </summary>
    private static pn.RaidUserInfo RaidMember() =>
        new()
        {
            user_idx = 7,
            character_type = Pilot,
            level = 10,
            equipment_list =
            {
                new()
                {
                    slot_id = 1,
                    equip_id = Rifle,
                    level = 5,
                    limit_level = 2,
                    awaken = new() { awaken_type = 1, awaken_level = 1 },
                    options =
                    {
                        new()
                        {
                            position = 4,
                            index = 1,
                            value = 25,
                        },
                    },
                    sockets =
                    {
                        new() { socket = 2, chip_id = Rune },
                    },
                    beyond =
                    {
                        new() { slot = 2, level = 3 },
                    },
                },
            },
            research_skill_list =
            {
                new() { skill_id = 1, skill_level = 1 },
                new() { skill_id = 2, skill_level = 1 },
                new() { skill_id = 3, skill_level = 1 },
            },
            every_skill_list =
            {
                new() { skill_id = ActiveSkill, skill_level = 1 },
                new() { skill_id = PassiveSkill, skill_level = 1 },
            },
            drone_list =
            {
                new()
                {
                    drone_id = Drone,
                    part1 = 1,
                    part2 = 2,
                    part3 = 1,
                },
            },
            drone_mission_list = { DroneMission },
            costume_id_list = { Costume },
            costume_mission_list = { 71, 72 },
        };
}
