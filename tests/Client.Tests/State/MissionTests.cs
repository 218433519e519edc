using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.MissionType;

namespace Ironlark.Client.Tests;

public sealed class MissionTests : StateStage
{
    private const string UpdatePath = "/mission/update";
    private const string UnrewardedPath = "/mission/list/complete/unrewarded";

    // Each mission stands at 4 of 5 and has sub-type 1.
    [Theory]
    [InlineData(Kill_Monsters, 1, 3, 7, true)]
    [InlineData(Kill_Monsters, 2, 3, 4, false)]
    [InlineData(Gold_Obtain, 2, 3, 7, true)]
    [InlineData(Drone_RankUp, 2, 1, 5, true)]
    [InlineData(Drone_RankUp, 2, 2, 6, false)]
    [InlineData(OutPost_Sweep, 2, 1, 4, false)]
    [InlineData(Episode_Achievement_Combo, 0, 4, 4, false)]
    [InlineData(Episode_Achievement_Combo, 0, 5, 4, true)]
    [InlineData(Attendance, 1, 1, 4, false)]
    public void EventsCountByTheRuleOfTheirType(MissionType type, int subType, int amount, int value, bool completes)
    {
        Begin(1, type, target: 5).m_Mission_sub_type = 1;
        var progress = ms_MissionListDoing[0];
        progress.value = 4;

        SetMissionDoingValueByViewType(type, subType, amount);

        Assert.Equal(value, progress.value);
        Assert.Equal(
            (!completes, completes, completes),
            (
                GetMissionInfo(1) is not null,
                ms_MissionListCompleteUnrewarded.Contains(1),
                ms_QuestCompleteAlarmList.Count == 1
            )
        );
    }

    [Fact]
    public void ACostumeCountsOnlyWhenWornAndNeitherItNorAStoppedEventIsAnnounced()
    {
        var costume = Begin(1, Gold_Obtain);
        (costume.m_View_type, costume.m_Costume_id) = (MissionViewType.Costume, 9);
        Begin(2, Gold_Obtain);
        zelTableMissionEvent.Instance.m_MissionEvent = [new() { m_Group_id = 3, m_Mission_id = 2 }];

        AddUserAsset(UserAssetType.Gold, 0, 100, false);
        Assert.Equal([2], ms_MissionListCompleteUnrewarded);
        ms_CostumeList.Add(new() { costume_id = 9, is_equip = 1 });
        AddUserAsset(UserAssetType.Gold, 0, 100, false);

        Assert.Equal([2, 1], ms_MissionListCompleteUnrewarded);
        Assert.Empty(ms_QuestCompleteAlarmList);
    }

    [Fact]
    public void EventsDuringAReportAreNeitherRepeatedNorLost()
    {
        Begin(1, LobbyCharacter_Touch);
        Answer(UpdatePath);
        Save_MissionUpdateData(ShowRoom_Enter, 0, 1);

        for (var touch = 0; touch < 3; touch++)
        {
            Save_MissionUpdateData(LobbyCharacter_Touch, 0, 1);
            Send_MissionUpdateData();
        }
        Run(1);

        Assert.Equal(["1", "2"], Posted("count"));
        Assert.Equal(3, GetMissionInfo(1)?.value);
    }

    [Fact]
    public void AReplyThatWentToAnotherSenderDoesNotBlockTheQueue()
    {
        Begin(1, LobbyCharacter_Touch);
        Answer(UpdatePath);
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 1);
        Send_MissionUpdateData();
        HttpNetwork.Instance.Send_MissionUpdate(Pilot, 9, 2, (_, _, _) => { });
        Run(1);

        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 3);
        Send_MissionUpdateData();
        Run(1);

        Assert.Equal(["1", "2", "3"], Posted("count"));
    }

    /// <summary>
    /// A report whose request went with a forgotten session gets no reply; the queue goes on without it rather than
    /// waiting for ever, which would leave every later event unreported.
    /// </summary>
    [Fact]
    public void AReportDroppedWithItsSessionDoesNotBlockTheQueue()
    {
        Begin(1, LobbyCharacter_Touch);
        Answer(UpdatePath);
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 1);
        Send_MissionUpdateData();
        HttpNetwork.Instance.ForgetSession();

        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 2);
        Send_MissionUpdateData();
        Run(1);

        Assert.Equal(["2"], Posted("count"));
    }

    [Theory]
    [InlineData(111, new[] { "1", "2" }, 0)]
    [InlineData(31, new[] { "1" }, 2)]
    public void ARefusedReportIsKeptUnlessItsMissionIsOverAndLiftsTheLock(int code, string[] sent, int queued)
    {
        Begin(1, LobbyCharacter_Touch);
        Begin(2, ShowRoom_Enter);
        Answer(UpdatePath, code);
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 1);
        Save_MissionUpdateData(ShowRoom_Enter, 0, 1);
        zelMainSystem.ShowLock();

        Send_MissionUpdateData();
        Run(1);

        Assert.Equal(sent, Posted("mission_id"));
        Assert.Equal(queued, ms_SaveMissionUpdateDataList.Count);
        Assert.False(IsLocked, "a refused report lifts the lock that its player waits under");
        ExpectError($"MissionUpdate recv Error: {code}");
    }

    /// <summary>
    /// The event check calls back with false at once where nothing is under way, also where the table links no mission
    /// at all, and a refused check calls back too, so that its caller goes on; only a mission under way is asked for.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, new[] { false }, 0)]
    [InlineData(true, false, 0, new[] { false }, 0)]
    [InlineData(true, true, 0, new[] { true }, 1)]
    [InlineData(true, true, 1, new[] { false }, 1)]
    public void TheEventCheckAlwaysCallsBackAndAsksOnlyForMissionsUnderWay(
        bool linked,
        bool underWay,
        int code,
        bool[] answered,
        int asked
    )
    {
        if (linked)
        {
            var mission = Begin(1, Shop_Purchase);
            (mission.m_View_type, mission.m_Complete_type) = (MissionViewType.Event, EventMissionCompleteType.Link);
        }
        if (underWay)
            ms_EventMissionDoingList.Add(new() { id = 1 });
        Answer(UnrewardedPath, code, "\"result\":[5,1],");
        List<bool> answers = [];

        bool checking = CheckEventMissionClear(answers.Add, aShowEventMission: false);
        Run(1);

        Assert.Equal(answered, answers);
        Assert.Equal(underWay, checking);
        Assert.Equal(asked, Posts.Count(post => post.Path.EndsWith(UnrewardedPath)));
        Assert.False(IsLocked);
        if (code != 0)
            ExpectError("FAIL");
    }

    /// <summary>
    /// A check that another follows before it is answered still calls its own caller back: the result window, whose
    /// experience bar starts from that call, waits on it.
    /// </summary>
    [Fact]
    public void AnEventCheckFollowedByAnotherBeforeItsReplyStillCallsItsCallerBack()
    {
        var mission = Begin(1, Shop_Purchase);
        (mission.m_View_type, mission.m_Complete_type) = (MissionViewType.Event, EventMissionCompleteType.Link);
        ms_EventMissionDoingList.Add(new() { id = 1 });
        Answer(UnrewardedPath, 0, "\"result\":[1],");
        List<bool> answers = [];

        CheckEventMissionClear(answers.Add, aShowEventMission: false);
        CheckEventMissionClear(null, aShowEventMission: false);
        Run(1);

        Assert.Equal([true], answers);
        Assert.Equal(2, Posts.Count(post => post.Path.EndsWith(UnrewardedPath)));
        Assert.False(IsLocked);
    }

    // A pass is booked before its kill missions hear of it, so the chain must reach the pass's result whatever a mission
    // makes of it: a mission of a kind that counts no monster is passed over, and a refused report costs its mission the
    // count, with the refusal's popup, not the player the result. The refusal lifts the lock after its popup, besides
    // the general error popup's own lift.
    [Theory]
    [InlineData(0, new[] { "1", "3" }, 0)]
    [InlineData(111, new[] { "1", "3" }, 1)]
    [InlineData(31, new[] { "1", "3" }, 1)]
    [InlineData(98765, new[] { "1", "3" }, 2)]
    public void APassesKillReportsAlwaysEndAtItsResult(int code, string[] sent, int lifts)
    {
        Begin(1, Kill_Monsters).m_Mission_sub_type = 1;
        Begin(2, Kill_Monsters).m_Mission_sub_type = 2;
        Begin(3, Kill_Monsters).m_Mission_sub_type = 3;
        Answer(UpdatePath, code);
        bool reachedResult = false;

        int lifted = zelMainSystem.LocksLifted;

        Flow.Send_MonsterMissionByEpisodePass(10, 1, () => reachedResult = true);
        Run(1);
        Assert.Equal(lifts, zelMainSystem.LocksLifted - lifted);
        if (code != 0)
        {
            Assert.Contains("FrmPopup", Shown);
            Tap("Okay_Btn");
        }

        Assert.Equal(code == 0 ? sent : sent[..1], Posted("mission_id"));
        Assert.True(reachedResult);
        Assert.False(IsLocked);
        if (code != 0)
            ExpectError($"MissionUpdate recv Error: {code}");
    }

    // The tickets asked for at the end of a pass: a refusal lifts the lock after the general error popup as well.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(98765, 2)]
    public void APassesTicketListLiftsTheLockOnlyWhenRefused(int code, int lifts)
    {
        Answer("/ticket/list", code, "\"result\":[],");
        var popup = new Node("GUILogic_EpisodePopup").Add<zelGUILogic_EpisodePopup>();
        int lifted = zelMainSystem.LocksLifted;

        typeof(zelGUILogic_EpisodePopup)
            .GetMethod(
                "Send_TicketList",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .Invoke(popup, []);
        Run(0.5f);

        Assert.Equal(lifts, zelMainSystem.LocksLifted - lifted);
        if (code != 0)
        {
            Assert.Contains("FrmPopup", Shown);
            ExpectError($"TicketList recv Error: {code}");
        }
    }

    /// <summary>
    /// Each accepted kill report moves only its own mission on, as the server counts it: moving every kill mission of
    /// the kind would count two running missions twice.
    /// </summary>
    [Fact]
    public void AnAcceptedKillReportMovesOnlyItsOwnMission()
    {
        Begin(1, Kill_Monsters).m_Mission_sub_type = 1;
        Begin(4, Kill_Monsters).m_Mission_sub_type = 1;
        Answer(UpdatePath, 0);

        Flow.Send_MonsterMissionByEpisodePass(10, 0, () => { });
        Run(1);

        Assert.Equal(["1", "4"], Posted("mission_id"));
        Assert.Equal([10, 10], ms_MissionListDoing.Select(progress => progress.value));
    }

    /// <summary>
    /// A training play cut short reports fewer kills than its stage is built with, and the server counts what was
    /// reported: the mission moves on by that count, not by the stage's, or it would show kills that nobody booked.
    /// </summary>
    [Fact]
    public void AShortTrainingPlayMovesItsKillMissionOnlyByTheKillsReported()
    {
        Begin(1, Kill_Monsters).m_Mission_sub_type = 1;
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = 7,
                m_Nor_mon_count = 10,
                m_Boss_mon_count = 1,
            },
        ];
        ms_PlayStageIndex = 7;
        Answer(UpdatePath, 0);
        Flow.m_MonsterTraining = 4;

        Flow.StartMonsterMissions(Flow.Send_MonsterMissionByTraining);
        Run(1);

        Assert.Equal(["3"], Posted("count").Where(count => count != ""));
        Assert.Equal([3], ms_MissionListDoing.Select(progress => progress.value));
        // The result that the reports lead on to has no scene to open here.
        Errors.Clear();
    }

    /// <summary>Joining events adds only the missions it brought: one listed twice would be counted twice.</summary>
    [Fact]
    public void JoinedEventsAddOnlyTheMissionsTheyBrought()
    {
        Begin(1, Gold_Obtain, target: 10);

        StoreJoinedEventMissions(new() { result = [new() { id = 1 }, new() { id = 2 }] });
        SetMissionDoingValueByViewType(Gold_Obtain, 0, 4);

        Assert.Equal([1, 2], ms_MissionListDoing.Select(mission => mission.id));
        Assert.Equal([1, 2], ms_EventMissionDoingList.Select(mission => mission.id));
        Assert.Equal(4, GetMissionInfo(1)?.value);
    }

    /// <summary>Every mission of the tab counts, the all-clear bonus too; one not under way counts as done.</summary>
    [Fact]
    public void ATabsProgressCountsEveryMissionOfIt()
    {
        Begin(1, Gold_Obtain).m_View_type = MissionViewType.Daily;
        Begin(2, Mission_AllClear).m_View_type = MissionViewType.Daily;
        Begin(3, Gold_Obtain).m_View_type = MissionViewType.Daily;
        Begin(4, Gold_Obtain).m_View_type = MissionViewType.Weekly;
        ms_MissionListDoing.RemoveAll(doing => doing.id == 3);

        GetMissionProgressByViewType(MissionViewType.Daily, out var done, out var total);
        GetMissionProgressByViewType(MissionViewType.Monthly, out var noneDone, out var none);

        Assert.Equal((1, 3, 0, 0), (done, total, noneDone, none));
    }

    /// <summary>
    /// Time on deck, when no event lists it, joins the events with its order of 999 before they are sorted: an event
    /// ordered above it comes after it.
    /// </summary>
    [Fact]
    public void TimeOnDeckTakesItsPlaceAmongTheEventsByItsOrder()
    {
        zelTableMission.Instance.m_Mission.Add(new() { m_Id = 70, m_View_type = MissionViewType.Accumulate });
        ms_EventMissionList =
        [
            new() { group_id = 3, order = 1000 },
            new() { group_id = 1, order = 5 },
            new() { group_id = 2, order = 998 },
        ];

        SortEvents();

        Assert.Equal([1, 2, 70, 3], ms_EventMissionList.Select(entry => entry.group_id));
        Assert.Equal(999, ms_EventMissionList[2].order);
    }

    private static zelTableMission.Mission Begin(int id, MissionType type, int target = 100)
    {
        ms_MissionListDoing.Add(new() { id = id });
        zelTableMission.Instance.m_Mission.Add(
            new()
            {
                m_Id = id,
                m_Mission_type = type,
                m_Mission_value = target,
            }
        );
        return zelTableMission.Instance.m_Mission[^1];
    }
}
