/*
 * Checks how stored records and server replies become a fighting pilot, and how ships and drones
 * are released, stamped and rated. The constructor stocks the small tables before each case, as
 * xUnit builds a new instance for it; a test then adds the rows it needs to the static lists. Two
 * tests build the same pilot both as a raid member and as a duel opponent, because the two replies
 * have their own types and their own Setup. Many results are read from the Errors and Notes lines,
 * since missing table rows are logged and skipped.
 */
using System.Globalization;
using static Ironlark.Client.Tests.SmallArmoury;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class PlayerRecordTests : StateStage
{
    public PlayerRecordTests() => Stock();

    /// <summary>
    /// Both skill lists hold the skill at level 2 and then at level 5. The player's own lookup
    /// answers with the first match, 2; the lookup for a raid member answers with the last, 5.
    /// </summary>
    [Fact]
    public void ASkillLearnedTwiceFightsAtTheFirstLevelOfOneselfAndTheLastOfAnother()
    {
        // The slot only names the skill; its level has to be looked up in the skill list, where
        // the id stands twice.
        ms_SkillSlotList_Episode[0] = new() { slot = 1, skill_id = ActiveSkill };
        ms_SkillList_Episode = [new() { id = ActiveSkill, level = 2 }, new() { id = ActiveSkill, level = 5 }];
        var member = new pn.RaidUserInfo { character_type = Pilot };
        member.skill_list.Add(new() { slot = 1, skill_id = ActiveSkill });
        member.every_skill_list.AddRange(
            new() { skill_id = ActiveSkill, skill_level = 2 },
            new() { skill_id = ActiveSkill, skill_level = 5 }
        );

        GetSkillAndLevel(ActiveSkill, out var ownID, out var ownLevel, StageType.Dungeon_Episode);
        GetRaidOtherSkillAndLevel(member, ActiveSkill, out var otherID, out var otherLevel);

        Assert.Equal((ActiveSkill, 2, ActiveSkill, 5), (ownID, ownLevel, otherID, otherLevel));
        // The match takes each slotted skill as the lookup resolves it.
        var (own, other) = (new ClinetProtocal.PlayerInfo(), new ClinetProtocal.PlayerInfo());
        SetUpInGameSkillList(own, StageType.Dungeon_Episode);
        SetUpRaidOterSkillSkillList(other, member);
        Assert.Equal(
            [(ActiveSkill, 2), (ActiveSkill, 5)],
            own.m_Skill.Concat(other.m_Skill).Select(skill => (skill.m_SkillID, skill.m_SkillLevel))
        );
    }

    // The offer asks for 1, 2, 3, 4 and 10 pieces from rank 0 to 4; the player holds 4.
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    [InlineData(5, true, true)]
    public void ADroneRankBeyondTheOfferNeedsNoPiecesAndIsLogged(int rank, bool marked, bool logged)
    {
        zelTableDroneOffer.Instance.m_DroneOffer =
        [
            new()
            {
                m_Grade = DroneGrade.B,
                m_Rank_piece1 = 1,
                m_Rank_piece2 = 2,
                m_Rank_piece3 = 3,
                m_Rank_piece4 = 4,
                m_Rank_piece5 = 10,
            },
        ];
        ms_InventoryList.Add(
            new()
            {
                m_UserAssetType = UserAssetType.DronePiece,
                id = Drone,
                amount = 4,
            }
        );
        // Parts and skills are the same in each case, and rank 4 is unmarked with them, so the
        // mark turns on the pieces alone. Rank 3 needs 4 and 4 are held; rank 4 needs 10; rank 5
        // has no entry, needs 0 and is marked.
        var drone = new HttpResponse.DroneList.Result
        {
            drone_id = Drone,
            level = 1,
            rank_level = rank,
            part1 = 1,
            part2 = 1,
            part3 = 1,
            skill1 = 1,
            skill2 = 1,
            skill3 = 1,
            skill4 = 1,
        };

        Assert.Equal(marked, GetDroneNew(zelTableDrone.Instance.GetDroneDataByID(Drone)!, drone));
        // RemoveAll counts the matching lines and takes them out, which lets the Empty check below
        // prove that the second call wrote nothing as an error.
        Assert.Equal(logged ? 1 : 0, Errors.RemoveAll(line => line.Contains($"DroneRankLevel is Error! : {rank}")));
        // The drone slot's new mark writes the same line as a plain one.
        GetDroneNew(zelTableDrone.Instance.GetDroneDataByID(Drone)!, drone, Log.Info);
        Assert.Empty(Errors);
        Assert.Equal(logged ? 1 : 0, Notes.RemoveAll(line => line.Contains($"DroneRankLevel is Error! : {rank}")));
    }

    // The table awakens the rifle with fire at grade 1 only.
    [Fact]
    public void AnotherPilotsMissingResearchRowIsReportedButAMissingRuneIsNot()
    {
        var member = new pn.RaidUserInfo { character_type = Pilot };
        // The rifle's awaken is left unset, and the set-up looks it up as type None at grade 0,
        // which gives the note expected at the end.
        var rifle = new pn.RaidEquipmentInfo
        {
            slot_id = 1,
            equip_id = Rifle,
            level = 1,
        };
        // Chip 999 has no rune row, and the pilot is set up without an error line about it;
        // research skill 9 at level 2, added below, has no row either and is reported.
        rifle.sockets.Add(new() { socket = 1, chip_id = 999 });
        member.equipment_list.Add(rifle);
        member.research_skill_list.Add(new() { skill_id = 9, skill_level = 2 });

        new ClinetProtocal.PlayerInfo().Setup(member);

        Assert.DoesNotContain(Errors, line => line.Contains("RuneData"));
        ExpectError("LapSkillTable is Null!  >>  id : 9, level : 2");
        // Written whatever the switch says, as information.
        Assert.Contains(Notes, line => line.Contains("not find ItemAwaken type: None grade: 0"));
    }

    /// <summary>
    /// Level 0 counts as not awakened: type 2 at level 3 leaves an error line, while the same type
    /// at level 0 leaves none.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 3, true)]
    [InlineData(2, 0, false)]
    public void AnAwakeningTheTableLacksIsReportedWhenThePilotIsDressed(int type, int level, bool logged)
    {
        // Three lists describe one item and are joined by the index r: the item itself, the slot
        // it is worn in and its awakening. The slot row is what puts the rifle on the pilot.
        ms_EquipmentList.Add(
            new()
            {
                equipment_idx = "r",
                equip_id = Rifle,
                level = 1,
            }
        );
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = 1, equip_idx = "r" });
        ms_EquipmentListAwaken.Add(
            new()
            {
                equipment_idx = "r",
                awaken_type = type,
                awaken_level = level,
            }
        );

        DescribePilot(new ClinetProtocal.PlayerInfo(), StageType.Dungeon_Episode, aIsTutorial: false);

        var missing = Errors.RemoveAll(line => line.Contains($"not find ItemAwaken type: Ice grade: {level}"));
        Assert.Equal(logged ? 1 : 0, missing);
    }

    // Option 99, the ice awakening, item 999, drone 777 and costume 888 are missing from the tables; costume 889 and
    // the drone mission give a share, which battles do not add.
    [Theory]
    [InlineData("raid member", null)]
    [InlineData("duel opponent", "not find item id: 999")]
    public void AnotherPilotsItemsSkipWhatTheTablesLackAndCountTheRest(string who, string? missingItem)
    {
        const int ShareCostume = 889;
        zelTableCostume.Instance.m_CostumeList.Add(
            new()
            {
                m_Id = ShareCostume,
                m_Option_type1 = OptionType.HP,
                m_Sign_type1 = 2,
                m_Value1 = 100,
            }
        );
        var pilot = new ClinetProtocal.PlayerInfo();
        (int Position, int Index, int Value)[] options = [(4, 99, 5), (5, 1, 20)];
        // The same pilot is described once per reply type, so that both Setup overloads are held
        // to one result. The one difference is the item without a row, which the duel notes and
        // the raid member's set-up passes over in silence.
        if (who == "raid member")
        {
            var member = new pn.RaidUserInfo { character_type = Pilot };
            member.drone_list.Add(new() { drone_id = 777 });
            member.costume_id_list.AddRange([888, ShareCostume]);
            member.drone_mission_list.Add(DroneMission);
            // The known rifle and the unknown 999 carry the same options and awakening. Item 999
            // is dropped before these are counted: otherwise attack would come to 140 and option
            // 99 would be noted twice.
            foreach (var id in new[] { Rifle, 999 })
            {
                var item = new pn.RaidEquipmentInfo
                {
                    slot_id = 1,
                    equip_id = id,
                    level = 1,
                    awaken = new() { awaken_type = (int)AwakenType.Ice, awaken_level = 3 },
                };
                item.options.AddRange(
                    options.Select(option => new pn.RaidEquipmentOption
                    {
                        position = option.Position,
                        index = option.Index,
                        value = option.Value,
                    })
                );
                member.equipment_list.Add(item);
            }
            pilot.Setup(member);
        }
        else
        {
            var rival = new HttpResponse.Vs1Start.Result
            {
                vs1_character = Pilot,
                nickname = "Rook",
                custom = [],
                skill_list = [],
                research_skill_list = [],
                every_drone_list = [new() { drone_id = 777 }],
                every_costume_list = [888, ShareCostume],
                every_drone_mission_list = [DroneMission],
                equip_list =
                [
                    .. new[] { Rifle, 999 }.Select(id => new HttpResponse.Vs1Start.EquipList
                    {
                        slot_id = 1,
                        equip_id = id,
                        level = 1,
                        awaken_type = (int)AwakenType.Ice,
                        awaken_level = 3,
                        option =
                        [
                            .. options.Select(option => new HttpResponse.EquipmentListOptions.Option
                            {
                                position = option.Position,
                                index = option.Index,
                                value = option.Value,
                            }),
                        ],
                        socket = [],
                    }),
                ],
            };
            pilot.Setup(rival);
        }

        // The rifle's base attack of 100, and the option that follows the missing one.
        Assert.Equal(120, pilot.m_EquipAddAttribute.GetValue(OptionType.Attack));
        // Each missing row is noted as information, written whatever the switch says; of the shares that battles do
        // not add, the costume's alone is an error.
        string[] noted =
        [
            "ItemOption Index is None: 99",
            "not find ItemAwaken type: Ice grade: 3",
            .. missingItem is null ? Array.Empty<string>() : [missingItem],
            "not find drone id: 777",
            "not find Costume id: 888",
            "작업안됨.",
        ];
        // Exactly one note per line is required, so a row that is reported twice fails here just
        // as an unreported one does.
        Assert.All(noted, line => Assert.Equal(1, Notes.Count(note => note.Contains(line))));
        // The whole line is compared here, and once it is taken out Errors must be empty, so
        // nothing else was reported as an error.
        Assert.Equal(1, Errors.RemoveAll(line => line == "작업안됨."));
        Assert.Empty(Errors);
    }

    // A rifle in a drone's slot counts as any item; a cloak's rune is raised by research of the cloak's kind, which
    // is none, though it belongs to the armour; neither item was ever awakened, and the log names both.
    [Theory]
    [InlineData("raid member")]
    [InlineData("duel opponent")]
    public void AnotherPilotsItemsCountWhereverWornAndTheirRunesRiseByTheItemsKind(string who)
    {
        const int Cloak = 400;
        // The cloak's kind is Costume while its group is Armor, which separates the two ways in
        // which research could be matched to it. If the group decided, research of type
        // Armor_Socket would raise the rune.
        zelTableItem.Instance.m_Item.Add(
            new()
            {
                m_Id = Cloak,
                m_Kind = EquipKindType.Costume,
                m_Group = EquipGroupType.Armor,
                m_Grade = EquipGrade.E,
            }
        );
        // This row matches the skill 4 at level 1 that both replies list. The lookup therefore
        // finds it, and the rune stays at 150 because of the cloak's kind, not for want of
        // research.
        zelTableLapSkill.Instance.m_LapSkill.Add(
            new()
            {
                m_Skill_id = 4,
                m_Skill_level = 1,
                m_Type = LabSkillType.Armor_Socket,
                m_Value1 = [1],
                m_Value2 = 1000,
            }
        );
        var pilot = new ClinetProtocal.PlayerInfo();
        if (who == "raid member")
        {
            var member = new pn.RaidUserInfo { character_type = Pilot };
            member.research_skill_list.Add(new() { skill_id = 4, skill_level = 1 });
            member.equipment_list.Add(
                new()
                {
                    slot_id = (int)EquipKindType.Panel_L,
                    equip_id = Rifle,
                    level = 1,
                }
            );
            var cloak = new pn.RaidEquipmentInfo
            {
                slot_id = 9,
                equip_id = Cloak,
                level = 1,
            };
            cloak.sockets.Add(new() { socket = 1, chip_id = Rune });
            member.equipment_list.Add(cloak);
            pilot.Setup(member);
        }
        else
        {
            // The duel reply names the same data differently: level for skill_level and socket_idx
            // for socket. The awakening fields left out stay at 0, which is read as None at grade
            // 0.
            pilot.Setup(
                new HttpResponse.Vs1Start.Result
                {
                    vs1_character = Pilot,
                    nickname = "Rook",
                    custom = [],
                    skill_list = [],
                    research_skill_list = [new() { skill_id = 4, level = 1 }],
                    equip_list =
                    [
                        new()
                        {
                            slot_id = (int)EquipKindType.Panel_L,
                            equip_id = Rifle,
                            level = 1,
                            option = [],
                            socket = [],
                        },
                        new()
                        {
                            slot_id = 9,
                            equip_id = Cloak,
                            level = 1,
                            option = [],
                            socket = [new() { socket_idx = 1, chip_id = Rune }],
                        },
                    ],
                }
            );
        }

        // The rifle's base attack of 100 and the rune's 150, unraised.
        Assert.Equal(250, pilot.m_EquipAddAttribute.GetValue(OptionType.Attack));
        Assert.Equal(2, Notes.Count(line => line.Contains("not find ItemAwaken type: None grade: 0")));
    }

    // Each request words only its own code (a number in the log line): a busy drone, a ship that cannot leave.
    // Every other code, the other request's and the set-up's included, takes the general popup, whose line names it.
    [Theory]
    // Each step sent puts the lock up again. A refused drone takes it down once, by its own popup or the general one;
    // a refused place takes it down after the general popup has too.
    [InlineData(424, 0, "ShipPropertyDroneRelease recv Error: 424", new[] { "5" }, 1)]
    [InlineData(425, 0, "ShipPropertyDroneRelease recv Error: EMPTY_DRONESLOT", new[] { "5" }, 1)]
    [InlineData(435, 0, "ShipPropertyDroneRelease recv Error: DISABLE_RELEASESTATE", new[] { "5" }, 1)]
    [InlineData(0, 435, "ShipPlaceRelease recv Error: 435", new[] { "5", "" }, 1)]
    [InlineData(0, 438, "ShipPlaceRelease recv Error: EMPTY_SHIP_INSLOT", new[] { "5", "" }, 2)]
    [InlineData(0, 424, "ShipPlaceRelease recv Error: DISABLE_MANIPULATION_DRONE", new[] { "5", "" }, 2)]
    public void ARefusedStepEndsTheShipReleaseInItsOwnWords(
        int droneCode,
        int placeCode,
        string error,
        string[] posts,
        int lifts
    )
    {
        // The ship stands at position 1, slot 2, and drone 5 sits in slot 2 of Attack1, so a
        // release has two steps: first the drone's request, then the place's.
        ms_ShipListPosition =
        [
            new()
            {
                ship_idx = "s",
                position_type = 1,
                position_slot = 2,
            },
        ];
        ms_ShipPropertyDroneListDataList =
        [
            new()
            {
                m_PositionType = ShipPositionType.Attack1,
                m_ShipPropertyDroneList = [new() { drone_id = 5, position_slot = 2 }],
            },
        ];
        // A code of 0 lets the drone step through to the place step; the other codes end the
        // release there, which is why those rows post 5 alone.
        Answer("/ship/property/drone/release", droneCode);
        Answer("/ship/place/release", placeCode);
        var callbacks = 0;
        // The lock counters are static and may carry counts from earlier tests, so their values
        // are kept here and only the differences are compared.
        var (shown, lifted) = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted);

        ReleaseShip("s", () => callbacks++);
        Run(1);

        // The place request carries no drone_id and shows as an empty text in the list.
        Assert.Equal(posts, Posted("drone_id"));
        // After a refusal the callback has not run, the ship is still in its place and the player
        // is not left behind a lock.
        Assert.Equal((0, 1, false), (callbacks, ms_ShipListPosition.Count, IsLocked));
        Assert.Equal((posts.Length, lifts), (zelMainSystem.LocksShown - shown, zelMainSystem.LocksLifted - lifted));
        ExpectError(error);
    }

    /// <summary>A ship bought is stamped with the device's clock, not the server's, however far apart the two are.</summary>
    [Fact]
    public void AShipBoughtStandsByStampedWithTheDevicesClock()
    {
        // With the server three hours ahead, a stamp taken from its clock would differ from the
        // one expected below.
        SetServerTime(FormatServerTime(Time.Now.AddHours(3)));
        // AddShip writes to both the index and the details, so both lists are there and empty
        // before it runs.
        ms_ShipListIndex = new() { result = [] };
        ms_ShipListDetail = [];

        AddShip("s", 70011, []);

        // A bought ship enters at level 1 in StandBy. Its time is compared as text in the current
        // culture, so the form of the stamp is checked along with its hour.
        var ship = Assert.Single(ms_ShipListDetail);
        Assert.Equal(
            ("s", 70011, 1, (int)ShipState.StandBy, Time.Now.ToString(CultureInfo.CurrentCulture)),
            (ship.m_Index, ship.ship_id, ship.level, ship.ship_state, ship.action_time)
        );
        Assert.Equal(["s"], ms_ShipListIndex.result);
    }

    [Fact]
    public void AShipReleaseStartedWhenAnotherEndsRunsToItsEnd()
    {
        // Ship s stands in slot 1, where no drone is, so its release is the place request alone;
        // ship t in slot 2 has drone 5 to take off first. Together that makes three posts.
        ms_ShipListPosition =
        [
            new()
            {
                ship_idx = "s",
                position_type = 1,
                position_slot = 1,
            },
            new()
            {
                ship_idx = "t",
                position_type = 1,
                position_slot = 2,
            },
        ];
        ms_ShipPropertyDroneListDataList =
        [
            new()
            {
                m_PositionType = ShipPositionType.Attack1,
                m_ShipPropertyDroneList = [new() { drone_id = 5, position_slot = 2 }],
            },
        ];
        Answer("/ship/property/drone/release");
        Answer("/ship/place/release");
        var released = new List<string>();
        var (shown, lifted) = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted);

        // The second release is asked for inside the first one's callback. The first must not lift
        // the lock once it has called back, or it would uncover the release just begun.
        ReleaseShip(
            "s",
            () =>
            {
                released.Add("s");
                ReleaseShip("t", () => released.Add("t"));
            }
        );
        Run(1);

        Assert.Equal(["", "5", ""], Posted("drone_id"));
        Assert.Equal(["s", "t"], released);
        Assert.Empty(ms_ShipListPosition);
        // The first release leaves the lock to the second, whose request is under way as the first ends.
        Assert.Equal((3, 1, false), (zelMainSystem.LocksShown - shown, zelMainSystem.LocksLifted - lifted, IsLocked));
    }

    /// <summary>
    /// Asked about a drone that has no table row, the four questions answer with an empty list or 0
    /// and leave four error lines, three in one wording and one in another.
    /// </summary>
    [Fact]
    public void ADroneWithoutARowReportsItInTheWordsOfEachQuestion()
    {
        const int Unknown = 404;

        Assert.Empty(GetDroneAbility(Unknown));
        Assert.Equal(0, GetDroneGearScore(Unknown, 1, 0));
        Assert.Equal(0, GetDroneGearScoreByActiveSkill(Unknown));
        Assert.Equal(0, GetDroneAbilityByOptionType(OptionType.Attack, Unknown, 1, 0));

        // The three lines of the common wording are taken out first, so that the other wording is
        // what is left to expect.
        Assert.Equal(3, Errors.RemoveAll(line => line.Contains($"Drone is Null! : {Unknown}")));
        ExpectError($"DroneTable is Null! : {Unknown}");
    }
}
