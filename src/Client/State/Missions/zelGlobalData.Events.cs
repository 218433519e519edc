namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The order of time on deck among the events' tabs, which are sorted by it.</summary>
    private const int TimeOnDeckOrder = 999;

    public static int ms_EventMissionPoint;
    public static List<HttpResponse.EventMissionList.Result> ms_EventMissionList = [];
    public static List<HttpResponse.MissionListDoing.Result> ms_EventMissionDoingList = [];
    public static List<int> ms_EventMissionUnrewaredList = [];
    public static List<int> ms_EventMissionRewarded = [];
    public static List<int> ms_ChangeEventRewardedList = [];
    public static List<int> ms_EventMissionIDCheckList = [];

    // Missions that count play time, in milliseconds, and when the time was last counted.
    public static List<HttpResponse.MissionListDoing.Result> ms_AccumulateList = [];
    public static DateTime ms_AccumulateFirstdt;

    public static bool GetEventMissionContianByGroupID(int aGroupID) =>
        ms_EventMissionList.Exists(running => running.group_id == aGroupID);

    public static HttpResponse.MissionListDoing.Result? GetEventMissionDoingInfo(int aID) =>
        ms_EventMissionDoingList.Find(mission => mission.id == aID);

    public static bool GetEventMissionUnrewared(int aID) => ms_EventMissionUnrewaredList.Contains(aID);

    public static bool GetEventMissionByID(int aID) => ms_MissionIDList.Contains(aID);

    /// <summary>Whether the player holds the materials that an exchange mission asks for.</summary>
    public static bool GetEventMissionUnrewared_ChangeEvent(int aID) =>
        GetEventMissionDoingInfo(aID) is not null
        && zelTableMission.Instance.GetMissionByID(aID) is { } mission
        && HoldsMaterial(mission.m_Mission_sub_type, mission.m_Mission_value);

    public static void RemoveAccumulateID(int iMissionID) =>
        ms_AccumulateList.RemoveFirst(mission => mission.id == iMissionID);

    /// <summary>Forgets the missions of time on deck under way, for an event window that asks for them again.</summary>
    public static void ForgetAccumulated() => ms_AccumulateList.Clear();

    /// <summary>Adds the missions of time on deck that the reply has among those of the given ids.</summary>
    /// <returns>The last of them, or null when the reply has none.</returns>
    public static HttpResponse.MissionListDoing.Result? StoreAccumulated(
        HttpResponse.MissionListDoing aReply,
        ICollection<int> aMissionIDs
    )
    {
        HttpResponse.MissionListDoing.Result? last = null;
        foreach (var entry in aReply.result.Where(entry => aMissionIDs.Contains(entry.id)))
        {
            ms_AccumulateList.Add(entry);
            last = entry;
        }
        return last;
    }

    /// <summary>The events in their order, with time on deck among them by its own when it runs outside them.</summary>
    public static void SortEvents()
    {
        int accumulate = zelTableMission.Instance.GetMissionAccumulateGroupID();
        if (accumulate != 0 && !GetEventMissionContianByGroupID(accumulate))
            ms_EventMissionList.Add(
                new()
                {
                    group_id = accumulate,
                    name = Localized.Str(Text.TimeOnDeck),
                    start_time = "",
                    end_time = "",
                    order = TimeOnDeckOrder,
                }
            );
        ms_EventMissionList.Sort((a, b) => a.order.CompareTo(b.order));
    }

    /// <summary>An event mission's reward has been received.</summary>
    public static void BookEventMissionRewarded(int aMissionID) => ms_EventMissionRewarded.Add(aMissionID);

    /// <summary>An event mission claimed: it leaves the unclaimed missions.</summary>
    public static void BookEventMissionClaimed(int aMissionID)
    {
        ms_MissionListCompleteUnrewarded.Remove(aMissionID);
        ms_EventMissionUnrewaredList.Remove(aMissionID);
    }

    /// <summary>
    /// An exchange handed in: its step is claimed and leaves the event's missions under way, so that the tab's mark
    /// follows the hand-in. It leaves by its id: the event's list may hold a record of its own reply for the step,
    /// which the account's record would not find.
    /// </summary>
    public static void BookEventExchange(int aMissionID)
    {
        BookEventMissionRewarded(aMissionID);
        BookEventMissionClaimed(aMissionID);
        // Every entry of the step, also one that the event's list holds of its own from its own reply: left there, the
        // step handed in would still count as under way, and its tab would offer it again with its new mark.
        ms_EventMissionDoingList.RemoveAll(doing => doing.id == aMissionID);
    }

    /// <summary>A mission of time on deck claimed: it is no longer under way.</summary>
    public static void BookAccumulatedClaimed(int aMissionID)
    {
        RemoveAccumulateID(aMissionID);
        if (GetMissionInfo(aMissionID) is { } doing)
            ms_MissionListDoing.Remove(doing);
    }

    /// <summary>The next mission of an event's chain: done already when the player meets it, or under way.</summary>
    public static void StartEventMission(int aMissionID, bool aMet)
    {
        if (aMet)
            ms_EventMissionUnrewaredList.Add(aMissionID);
        else
            ms_EventMissionDoingList.Add(new() { id = aMissionID, value = 0 });
    }

    /// <summary>The milliseconds since the last call, without whole days.</summary>
    public static int SetAccumulateTime()
    {
        var elapsed = Time.Now - ms_AccumulateFirstdt;
        ms_AccumulateFirstdt = Time.Now;
        return (int)(elapsed.Ticks % TimeSpan.TicksPerDay / TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Counts the time played, stopping at the first mission that it completes.</summary>
    public static bool SetAccumulateNewMark()
    {
        var elapsed = SetAccumulateTime();
        foreach (var mission in zelTableMission.Instance.GetMissionAccumulateList())
        {
            if (GetMissionInfo(mission.m_Id) is not { } progress)
                continue;
            progress.value += elapsed;
            if (progress.value >= mission.m_Mission_value)
                return true;
        }
        return false;
    }

    private static bool BelongsToStoppedEvent(int aMissionID) =>
        zelTableMissionEvent.Instance.GetMissionEventByMissionID(aMissionID) is { } row
        && !GetEventMissionContianByGroupID(row.m_Group_id);

    private static void ClearEvents()
    {
        ms_EventMissionPoint = 0;
        ms_EventMissionList.Clear();
        ms_EventMissionDoingList.Clear();
        ms_EventMissionUnrewaredList.Clear();
        ms_EventMissionRewarded.Clear();
        ms_ChangeEventRewardedList.Clear();
        ms_AccumulateList.Clear();
        ms_AccumulateFirstdt = default;
    }

    /// <summary>The event groups that run now.</summary>
    public static void StoreEventMissions(HttpResponse.EventMissionList aReply) => ms_EventMissionList = aReply.result;

    /// <summary>The whole account's missions under way, as the event window counts them.</summary>
    public static void StoreEventMissionsRewarded(HttpResponse.MissionListCompleteRewarded aReply) =>
        ms_EventMissionRewarded = [.. aReply.result];

    public static void StoreEventMissionsUnrewarded(HttpResponse.MissionListCompleteUnrewared aReply) =>
        ms_EventMissionUnrewaredList = [.. aReply.result];

    /// <summary>An event's points; the rewards taken for them follow in a reply of their own.</summary>
    public static void StoreEventPoints(HttpResponse.EventMissionPoint aReply)
    {
        ms_EventMissionPoint = aReply.result;
        ms_ChangeEventRewardedList.Clear();
    }

    public static void StoreEventPointRewards(HttpResponse.EventMissionPointList aReply) =>
        ms_ChangeEventRewardedList = [.. aReply.result];

    /// <summary>The reward for an event's points, taken: it is not offered again.</summary>
    public static void BookEventPointReward(int aPoint) => ms_ChangeEventRewardedList.Add(aPoint);

    public static void StoreEventMissionsInProgress(HttpResponse.MissionListDoing aReply) =>
        ms_EventMissionDoingList = [.. aReply.result];

    /// <summary>
    /// The account's missions under way once events were joined. Only the missions that joining brought are added to
    /// those under way: the account's others are listed already, and a mission listed twice would be shown and counted
    /// twice.
    /// </summary>
    public static void StoreJoinedEventMissions(HttpResponse.MissionListDoing aReply)
    {
        StoreEventMissionsInProgress(aReply);
        foreach (var mission in ms_EventMissionDoingList.Where(mission => GetMissionInfo(mission.id) == null))
            ms_MissionListDoing.Add(mission);
    }

    /// <summary>The moment from which the accumulating events count, at sign-in.</summary>
    public static void StartAccumulating() => ms_AccumulateFirstdt = Time.Now;
}
