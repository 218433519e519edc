/*
 * Checks the methods that write the outcome of a server reply or a player's action into the static
 * state of zelGlobalData: clan, arena, drones, friends, missions, sockets and research. A test
 * sets up the lists it needs, calls one or more of these methods and then reads the same lists
 * back. The cases dwell on what must stay untouched, on repeated calls and on entries that are
 * missing or held twice. Several methods act on more than one list at once, so the assertions look
 * at each list that a call could change.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

public sealed class StateOperationTests : StateStage
{
    /// <summary>
    /// A clan joined or founded changes the player's clan and nothing else of hers: her applications elsewhere, the
    /// day's donations and her position are the clan page's to load.
    /// </summary>
    [Fact]
    public void AClanJoinedOrFoundedSetsOnlyTheClansIndex()
    {
        ms_ClanRegisterList = [3, 4];
        ms_ClanDonateCount = 2;
        ms_ClanDonateRewardList = [1];
        ms_ClanMyPosition = ClanPositionType.Elite;

        BookClanJoined(9);
        Assert.Equal(9, ms_Userinfo.clan_idx);
        // The result of a founding reply is the new clan's index, so 11 replaces the 9 that
        // joining has just set.
        BookClanCreate(new ClanCreate { result = 11 });

        Assert.Equal(
            (11, 2, 2, 1, ClanPositionType.Elite),
            (
                ms_Userinfo.clan_idx,
                ms_ClanRegisterList.Count,
                ms_ClanDonateCount,
                ms_ClanDonateRewardList.Count,
                ms_ClanMyPosition
            )
        );
    }

    /// <summary>
    /// The arena's positions are rebuilt whole: a position the reply leaves out is empty, a later row for a position
    /// wins, and a row for a position that does not exist is passed over rather than ending the page's chain.
    /// </summary>
    [Fact]
    public void TheArenaPositionsAreRebuiltFromTheReplyAndAPositionBeyondTheSixIsPassedOver()
    {
        // Position 5 stands at index 4. The reply has no row for it, so its drone 40 must be gone
        // afterwards, while positions 0 and 7 have no place in the array of six.
        ms_DronePvp_PositionInfo[4] = new() { position = 5, drone_id = 40 };

        StorePvpPositionInfo(
            new PvpPositionInfo
            {
                result =
                [
                    new() { position = 2, drone_id = 20 },
                    new() { position = 7, drone_id = 70 },
                    new() { position = 0, drone_id = 10 },
                    new() { position = 2, drone_id = 21 },
                ],
            }
        );

        Assert.Equal(
            [(1, 0), (2, 21), (3, 0), (4, 0), (5, 0), (6, 0)],
            ms_DronePvp_PositionInfo.Select(place => (place!.position, place.drone_id))
        );
    }

    /// <summary>A fed drone keeps its level before only when it grew from below its pilot's level.</summary>
    [Theory]
    [InlineData(8, 10, 8, 40)]
    [InlineData(10, 10, 3, 5)]
    public void AFedDroneKeepsItsLevelBeforeOnlyWhenItGrew(int level, int pilotLevel, int beforeLevel, int beforeExp)
    {
        var drone = new HttpResponse.DroneList.Result
        {
            level = level,
            exp = 40,
            before_level = 3,
            before_exp = 5,
        };

        // The drone goes to level 10 with 0 exp. From level 8, below the pilot's 10, the old 8 and
        // 40 are kept as its level before; from level 10 it cannot grow, so the earlier 3 and 5
        // stay.
        BookDroneFed([], drone, 10, 0, pilotLevel);

        Assert.Equal((beforeLevel, beforeExp, 10, 0), (drone.before_level, drone.before_exp, drone.level, drone.exp));
    }

    /// <summary>An arena match given up keeps its standing; only a revenge's end says that its season stands.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AGivenUpArenaMatchClearsTheSeasonTurnOnlyForARevenge(bool revenge, bool seasonTurned)
    {
        // The flag starts set, so the revenge case shows it being cleared and the plain match
        // shows it left alone. The score of -12 is stored in both.
        ms_DronePvpSeasonChange = true;
        var result = new PvpEndReply.Result { score = -12 };
        PvpEndReply reply = revenge ? new PvpRevengeEnd { result = result } : new PvpEnd { result = result };

        BookPvpGivenUp(reply);

        Assert.Equal((seasonTurned, -12), (ms_DronePvpSeasonChange, ms_PvpEnd.score));
    }

    [Fact]
    public void ARandomBoxOffersThePackageOfEachShortfallOnceMineralsFirst()
    {
        // Gold is noted first but minerals are offered first. Minerals are noted as declined twice
        // and still come out once, and a third take finds nothing and gives null.
        NoteRandomBoxShortfall(UserAssetType.Gold, aDeclined: true);
        NoteRandomBoxShortfall(UserAssetType.Mineral, aDeclined: true);
        NoteRandomBoxShortfall(UserAssetType.Mineral, aDeclined: false);
        NoteRandomBoxShortfall(UserAssetType.Mineral, aDeclined: true);

        Assert.Equal(
            [UserAssetType.Mineral, UserAssetType.Gold, null],
            new[] { TakeRandomBoxShortfall(), TakeRandomBoxShortfall(), TakeRandomBoxShortfall() }
        );
    }

    /// <summary>
    /// A handed-in exchange step leaves the event's missions under way, also when the event's list came in its own
    /// reply and so holds a record of its own for the step, not the account's.
    /// </summary>
    [Fact]
    public void AnExchangeStepHandedInIsNoLongerUnderWayInTheEventsList()
    {
        const int Step = 7001;
        ms_MissionListDoing = [new() { id = Step, value = 3 }];
        // The event list gets a record of its own with the same id as the account's, so the step
        // has to be removed by its id; comparing the objects would leave one behind.
        StoreEventMissionsInProgress(new MissionListDoing { result = [new() { id = Step, value = 3 }] });
        ms_EventMissionUnrewaredList = [Step];

        BookEventExchange(Step);

        Assert.Equal([Step], ms_EventMissionRewarded);
        Assert.Empty(ms_EventMissionDoingList);
        Assert.Empty(ms_EventMissionUnrewaredList);
    }

    [Fact]
    public void AChipIsFittedAndTakenOutByTheSocketsPositionWhereverItStandsInTheList()
    {
        SocketWindowTests.OwnRifle("gun");
        zelTableItemMaterial.Instance.m_ItemMaterial = [new() { m_Id = 5 }, new() { m_Id = 7 }, new() { m_Id = 9 }];
        // The sockets are listed in reverse, so a chip placed by its order in the list would land
        // in the wrong one. Below, chip 0 empties socket 1, and 7 replaces the 5 in socket 2.
        ms_EquipmentListSockets.Add(
            new()
            {
                equip_idx = "gun",
                socket = [new() { socket_idx = 2, chip_id = 5 }, new() { socket_idx = 1, chip_id = 9 }],
            }
        );

        StoreSocketChip("gun", 1, 0);
        StoreSocketChip("gun", 2, 7);

        Assert.Equal(
            [(2, 7), (1, 0)],
            GetEquipmentSockets("gun")!.socket.Select(socket => (socket.socket_idx, socket.chip_id))
        );
    }

    [Fact]
    public void APromotedDroneIsRenamedOnEveryShipPlaceThatHoldsItAsTheServerRenamesIt()
    {
        ms_SupplyInfo = new() { drone = [] };
        // Drone 11 appears twice in one crew and again in the next, so stopping at the first match
        // would leave old ids behind. Drone 30 must keep its id.
        ms_ShipPropertyDroneListDataList =
        [
            new() { m_ShipPropertyDroneList = [new() { drone_id = 11 }, new() { drone_id = 11 }] },
            new() { m_ShipPropertyDroneList = [new() { drone_id = 11 }, new() { drone_id = 30 }] },
        ];
        // These slots hold a drone's id as text, so the rename has to change the string "11" to
        // "12".
        ms_EquipmentListSlots_Episode =
        [
            new() { slot_id = 6, equip_idx = "11" },
            new() { slot_id = 7, equip_idx = "30" },
        ];

        RenameDrone(11, 12);

        Assert.Equal(
            [12, 12, 12, 30],
            ms_ShipPropertyDroneListDataList.SelectMany(crew => crew.m_ShipPropertyDroneList).Select(d => d.drone_id)
        );
        Assert.Equal(["12", "30"], ms_EquipmentListSlots_Episode.Select(slot => slot.equip_idx));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 11)]
    public void APromotedDroneIsRenamedInEveryFormationAndTheArenaKeepsTheOldIdThatAnotherPilotHolds(
        bool heldByAnother,
        int arenaID
    )
    {
        ms_EquipmentListSlots_Battle = [new() { slot_id = 6, equip_idx = "11" }];
        ms_EquipmentListSlots_Raid = [new() { slot_id = 7, equip_idx = "11" }];
        ms_SupplyInfo = new() { drone = [new() { slot = 1, drone_id = 11 }] };
        // With another pilot still holding a drone 11, the arena position may mean hers, so it
        // keeps the old id. The formations and the supply list are renamed in either case.
        ms_SubCharList = heldByAnother ? [new() { m_DroneList = [new() { drone_id = 11 }] }] : [];
        // The second place is null, and the rename has to get past it.
        ms_DronePvp_PositionInfo = [new() { position = 4, drone_id = 11 }, null];

        RenameDrone(11, 12);

        Assert.Equal(
            ["12", "12"],
            new[] { ms_EquipmentListSlots_Battle[0], ms_EquipmentListSlots_Raid[0] }.Select(slot => slot.equip_idx)
        );
        Assert.Equal(12, ms_SupplyInfo.drone[0].drone_id);
        Assert.Equal(arenaID, ms_DronePvp_PositionInfo[0]!.drone_id);
    }

    [Fact]
    public void FriendRequestsMoveBetweenTheListsAndKeepTheCounts()
    {
        ms_FriendRecommendList.Add(
            new()
            {
                user_idx = 1,
                nickname = "Ace",
                level = 7,
            }
        );
        ms_FriendResponseList.AddRange([new() { user_idx = 2, nickname = "Bo" }, new() { user_idx = 3 }]);
        (ms_FriendRequestCount, ms_FriendResponseCount) = (0, 2);

        // The request takes Ace's record, level included, out of the recommended list. Number 9 is
        // not recommended, so the second call adds no record and leaves the count at 1.
        BookFriendRequest(1, "Ace");
        BookFriendRequest(9, "Nobody");
        BookFriendAccepted(2);
        BookFriendRefused(3);
        // The second refusal finds nobody to remove, so the count of responses stays at 0 and does
        // not fall below it.
        BookFriendRefused(3);

        Assert.Empty(ms_FriendRecommendList);
        Assert.Equal(("Ace", 7), (ms_FriendRequestList.Single().nickname, ms_FriendRequestList.Single().level));
        Assert.Equal("Bo", ms_FriendNormalList.Single().nickname);
        Assert.Empty(ms_FriendResponseList);
        Assert.Equal((1, 1, 0), (ms_FriendRequestCount, ms_FriendNormalCount, ms_FriendResponseCount));

        BookFriendRequestCancelled(1);
        BookFriendDeleted(2);
        Assert.Equal((0, 0), (ms_FriendRequestCount, ms_FriendNormalCount));
    }

    [Fact]
    public void AClaimedMissionIsRewardedOnceAndLeavesTheUnclaimed()
    {
        ms_MissionListCompleteUnrewarded.AddRange([5, 6]);
        // Claiming moves 5 from the unclaimed to the rewarded list, and a second claim must not
        // list it twice. BookMissionRewarded only adds 6 to the rewarded list and leaves it among
        // the unclaimed.
        BookMissionClaimed(5);
        BookMissionClaimed(5);
        BookMissionRewarded(6);

        Assert.Equal([6], ms_MissionListCompleteUnrewarded);
        Assert.Equal([5, 6], ms_MissionListCompleteRewarded);
    }

    [Fact]
    public void AnotherPilotsSlotAndItemAreSoughtInEachOfHerRecords()
    {
        // The same pilot has two records and the first is empty, so a search that stopped at the
        // first match on m_CharacterType would find nothing. The selected pilot does not own item
        // 7 and gets null.
        ms_SubCharList =
        [
            new() { m_CharacterType = OtherPilot },
            new()
            {
                m_CharacterType = OtherPilot,
                m_EquipmentList = [new() { equipment_idx = "7" }],
                m_EquipmentListSlots = [new() { slot_id = 1, equip_idx = "7" }],
            },
        ];

        Assert.Equal("7", GetEquipmentListSlotBySlotID(1, (PCType)OtherPilot)?.equip_idx);
        Assert.Same(ms_SubCharList[1].m_EquipmentList[0], GetEquipInfoByIdx("7", (PCType)OtherPilot));
        Assert.Null(GetEquipInfoByIdx("7", (PCType)Pilot));
    }

    /// <summary>
    /// A research skill is sought in every group of its laboratory type, and stored in the first: a known skill keeps
    /// its record and takes the new level, an unknown one joins the first group, and a new type starts a group.
    /// </summary>
    [Fact]
    public void AResearchSkillIsSoughtInEveryGroupOfItsTypeAndStoredInTheFirst()
    {
        ResearchSkillList.Result first = new() { skill_id = 1, level = 1 };
        ResearchSkillList.Result later = new() { skill_id = 2, level = 3 };
        ms_ResearchSkill =
        [
            new() { m_LabGroupType = LabGroupType.Weapon, m_ResearchSkillList = [first] },
            new() { m_LabGroupType = LabGroupType.Weapon, m_ResearchSkillList = [later] },
        ];

        Assert.Same(later, GetResearchSkillData(LabGroupType.Weapon, 2));
        Assert.Null(GetResearchSkillData(LabGroupType.Armor, 2));

        SetResearchSkill(LabGroupType.Weapon, new() { skill_id = 1, level = 4 });
        // Skill 2 is known only in the second Weapon group, so the first group gets a new record
        // at level 5 and the later one stays at 3.
        SetResearchSkill(LabGroupType.Weapon, new() { skill_id = 2, level = 5 });
        SetResearchSkill(LabGroupType.Armor, new() { skill_id = 2, level = 6 });

        Assert.Equal(
            [(1, 4), (2, 5)],
            ms_ResearchSkill[0].m_ResearchSkillList.Select(skill => (skill.skill_id, skill.level))
        );
        // The known skill's record was updated in place, so code that already holds it sees the
        // new level.
        Assert.Same(first, ms_ResearchSkill[0].m_ResearchSkillList[0]);
        Assert.Equal(3, later.level);
        Assert.Equal(
            (LabGroupType.Armor, 6),
            (ms_ResearchSkill[2].m_LabGroupType, ms_ResearchSkill[2].m_ResearchSkillList[0].level)
        );
    }

    [Theory]
    [InlineData(OtherPilot, 1)]
    [InlineData(Pilot, 0)]
    [InlineData(0, 0)]
    public void OnlyAnotherPilotChosenSetsThePreviousOneAside(int previous, int records)
    {
        ms_PrevCharacterID = previous;
        ms_SubCharList = [];

        // A record is made only when the previous pilot differs from the chosen one and is not 0,
        // which stands for no previous pilot.
        SetPreviousPilotAside(Pilot);

        Assert.Equal(records, ms_SubCharList.Count);
        // Assert.All passes on an empty list, so the count above is what decides the two cases
        // without a record.
        Assert.All(ms_SubCharList, record => Assert.Equal(previous, record.m_CharacterType));
    }
}
