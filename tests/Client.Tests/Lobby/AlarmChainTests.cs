/*
 * Plays single lobby alarms against canned server answers and checks the requests sent, the lists
 * left in zelGlobalData and whether the alarm ends unlocked. The constructor fills the schedule
 * with Init; a test then sets its answers and seeds the global lists before Run starts the alarm's
 * work directly, past the schedule's own choice of what is due. Only the test of a lost reply goes
 * through Reset and Update instead.
 */
using static Ironlark.Client.zelLobbyAlramSchedule;

namespace Ironlark.Client.Tests;

/// <summary>What the lobby's alarms ask the server, and how each chain ends when the server refuses.</summary>
public sealed class AlarmChainTests : StateStage
{
    private readonly zelLobbyAlramSchedule _schedule = new();

    public AlarmChainTests() => _schedule.Init();

    [Fact]
    public void ARefusedPackageListStillAsksForPurchasesAndOffersAndReleasesTheAlarm()
    {
        Answer("/shop/package/list", code: 1);
        Answer("/shop/package/purchased", members: "\"result\":[{\"package_id\":7,\"count\":1}],");
        Answer("/shop/package/view", code: 1);
        // The old entry gives the later check for an empty list its meaning: it is gone only if
        // the refused chain clears what was there before.
        zelGlobalData.ms_PackageList = [new() { package_id = 3 }];

        var alarm = Run(LobbyAlramScheduleID.ShopPackage);

        // The list request appears once, not once per package type: the first refusal ends that
        // walk, while the two requests after it are still sent.
        Assert.Equal(["/shop/package/list", "/shop/package/purchased", "/shop/package/view"], Paths);
        Assert.Empty(zelGlobalData.ms_PackageList);
        Assert.Equal(7, Assert.Single(zelGlobalData.ms_PackagePurchasedList).package_id);
        Assert.False(alarm.m_Lock);
    }

    [Fact]
    public void PackagesOfEveryKindAreGatheredInTheirOrder()
    {
        Answer(
            "/shop/package/list",
            members: "\"result\":[{\"package_id\":5,\"order\":2},{\"package_id\":6,\"order\":1}],"
        );
        Answer("/shop/package/purchased", members: "\"result\":[],");
        Answer("/shop/package/view", members: "\"result\":[],");

        var alarm = Run(LobbyAlramScheduleID.ShopPackage);

        // The list is asked for once per package type, five times here; the purchased and view
        // requests that follow carry no type, hence the two empty entries.
        Assert.Equal(["1", "3", "4", "5", "6", "", ""], Posted("package_type"));
        // Five replies of two packages each make ten. Packages of equal order keep the order of
        // their requests, so those of order 1 read from One to Condition.
        Assert.Equal(10, zelGlobalData.ms_PackageList.Count);
        Assert.Equal(
            [PackageType.One, PackageType.Step, PackageType.Month, PackageType.Level, PackageType.Condition],
            zelGlobalData.ms_PackageList.Where(package => package.order == 1).Select(package => package.m_PackageType)
        );
        // Each reply names its order 2 package first, so five of order 1 at the front prove a sort
        // over the whole gathered list.
        Assert.True(zelGlobalData.ms_PackageList[..5].All(package => package.order == 1));
        Assert.False(alarm.m_Lock);
    }

    [Fact]
    public void TheDailyPackageRefreshOffersEvenWhatWasDismissedOnThisDevice()
    {
        Answer("/shop/package/list", code: 1);
        Answer("/shop/package/purchased", members: "\"result\":[],");
        Answer("/shop/package/view", members: "\"result\":[{\"package_idx\":9,\"view_order\":1,\"view_type\":101}],");
        Preferences.SetInt("_IsPackageWebView101", 1);

        var alarm = Run(LobbyAlramScheduleID.ShopPackage);

        Assert.Equal(0, Assert.Single(zelGlobalData.ms_PackageViewList).m_IsPackageWebView);
        Assert.Equal(1, Preferences.GetInt("_IsPackageWebView101"));
        Assert.False(alarm.m_Lock);
    }

    /// <summary>
    /// The missions under way after an event is joined come back with the account's others; those already listed stay
    /// listed once, so that none is shown or counted twice.
    /// </summary>
    [Fact]
    public void JoiningAnEventAddsOnlyItsOwnMissionsToThoseUnderWay()
    {
        zelTableMissionEvent.Instance.m_MissionEvent = [new() { m_Group_id = 70, m_Mission_id = 7001 }];
        zelTableMission.Instance.m_Mission = [new() { m_Id = 7001, m_View_type = MissionViewType.Event }];
        zelTableMission.Instance.MakeMap();
        // Mission 5001 is already listed and comes again in the reply below, so a plain append
        // would give 5001, 5001, 7001.
        zelGlobalData.ms_MissionListDoing = [new() { id = 5001, value = 2 }];
        Answer("/mission/list/complete/rewarded", members: "\"result\":[],");
        Answer("/event/mission/list", members: "\"result\":[{\"group_id\":70}],");
        Answer("/mission/event/init");
        Answer("/mission/list/doing", members: "\"result\":[{\"id\":5001,\"value\":2},{\"id\":7001,\"value\":0}],");

        var alarm = Run(LobbyAlramScheduleID.EventMission);

        Assert.Contains("/mission/event/init", Paths);
        Assert.Equal([5001, 7001], zelGlobalData.ms_MissionListDoing.Select(mission => mission.id));
        Assert.Equal([5001, 7001], zelGlobalData.ms_EventMissionDoingList.Select(mission => mission.id));
        Assert.False(alarm.m_Lock);
    }

    [Fact]
    public void ARefusedHotTimeListReleasesTheAlarmAndLeavesTheListEmpty()
    {
        Answer("/event/hottime/list", code: 1);
        zelGlobalData.ms_EventHottimeList = [new()];

        var alarm = Run(LobbyAlramScheduleID.HotTime);

        Assert.Empty(zelGlobalData.ms_EventHottimeList);
        Assert.False(alarm.m_Lock);
    }

    /// <summary>
    /// An alarm whose reply never came stays locked, and a locked alarm does not count down: the next entry into the
    /// lobby frees it, so that it runs on that visit after its second of lobby time.
    /// </summary>
    [Fact]
    public void AnAlarmLeftLockedByALostReplyRunsAgainOnTheNextVisit()
    {
        var alarm = _schedule.GetLobbyAlramScheduleByType(LobbyAlramScheduleID.GearScore)!;
        (alarm.m_Lock, alarm.m_CycleOnce) = (true, true);
        Answer(HttpRequest.HonorRefreshCharacter.command);
        zelGUIResManager.Instance.m_GUIPopupRoot.SetActive(false);

        _schedule.Reset();
        // 80 frames of 0.02 s make 1.6 s, enough for the one-second countdown to run out. The
        // single request expected below shows that the alarm does not run twice in that time.
        for (int frame = 0; frame < 80; frame++)
        {
            Run(0.02f);
            _schedule.Update();
        }

        Assert.Equal([HttpRequest.HonorRefreshCharacter.command], Paths);
        Assert.False(alarm.m_Lock);
    }

    private string[] Paths => [.. Posts.Select(post => post.Path)];

    /// <summary>
    /// The lock is set by hand first, so that an unlocked alarm afterwards means that its chain
    /// released it. One second of flow then lets the replies arrive. The ID has to be in the
    /// schedule, as a null from the lookup is not handled.
    /// </summary>
    private LobbyAlramScheduleData Run(LobbyAlramScheduleID aID)
    {
        var alarm = _schedule.GetLobbyAlramScheduleByType(aID)!;
        alarm.m_Lock = true;
        alarm.OnAlramScheduleWork();
        Run(1);
        return alarm;
    }
}
