namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static List<int> ms_MissionListCompleteRewarded = [];
    public static List<int> ms_MissionListCompleteUnrewarded = [];
    public static List<HttpResponse.MissionListDoing.Result> ms_MissionListDoing = [];
    public static List<int> ms_MissionIDList = [];
    public static List<int> ms_MissionNotAlarmList = [];
    public static int ms_MonsterMissionCount;

    /// <summary>Completed missions that have not been announced yet.</summary>
    public static List<zelTableMission.Mission> ms_QuestCompleteAlarmList = [];

    public static HttpResponse.MissionListDoing.Result? GetMissionInfo(int aID) =>
        ms_MissionListDoing.Find(mission => mission.id == aID);

    /// <summary>Where a mission stands, by the lists in this order: rewarded, waiting for its reward, under way.</summary>
    public static MissionState GetMissionState(int aID) =>
        ms_MissionListCompleteRewarded.Contains(aID) ? MissionState.MissionRewarded
        : ms_MissionListCompleteUnrewarded.Contains(aID) ? MissionState.MissionUnrewarded
        : GetMissionInfo(aID) is not null ? MissionState.MissionDoing
        : MissionState.MissionNotDoing;

    public static List<zelTableMission.Mission> GetMonsterMissionIDList() =>
        [
            .. zelTableMission
                .Instance.GetMissionMonsterList()
                .Where(mission => GetMissionInfo(mission.m_Id) is not null),
        ];

    /// <summary>Counts a tab's missions; whatever is not under way counts as done.</summary>
    public static void GetMissionProgressByViewType(
        MissionViewType aMissionViewType,
        out int aCompleteValue,
        out int aTotalValue
    )
    {
        var missions = zelTableMission.Instance.GetMissionListByViewType(aMissionViewType);
        aTotalValue = missions.Count;
        aCompleteValue =
            aTotalValue - missions.Sum(mission => ms_MissionListDoing.Count(doing => doing.id == mission.m_Id));
    }

    /// <summary>Raised in the lobby when a mission of the costume worn is completed.</summary>
    public static readonly StateEvent CostumeMissionDone = new();

    /// <summary>Advances the missions under way by one event, as the server has just done.</summary>
    /// <param name="aMissionID">Only this mission, when the server counted the event for it alone.</param>
    public static void SetMissionDoingValueByViewType(
        MissionType aMissionType,
        int aSubType,
        int aAddValue,
        int aMissionID = 0
    )
    {
        HashSet<int> completed = [];
        foreach (var (progress, mission) in MissionsUnderWay())
        {
            var isCostumeMission = mission.m_View_type == MissionViewType.Costume;
            if (
                mission.m_Mission_type != aMissionType
                || (aMissionID != 0 && mission.m_Id != aMissionID)
                || (isCostumeMission && mission.m_Costume_id != GetEquipCostumeID())
            )
                continue;
            if (!MissionRules.Advance(progress, mission, aSubType, aAddValue))
                continue;

            completed.Add(progress.id);
            if (!isCostumeMission)
                AddQuestComplete(mission);
            else if (IsInLobby)
                CostumeMissionDone.Raise();
        }

        ms_MissionListCompleteUnrewarded.AddRange(
            ms_MissionListDoing.Select(doing => doing.id).Where(completed.Contains).Reverse()
        );
        ms_MissionListDoing.RemoveAll(doing => completed.Contains(doing.id));
    }

    public static void AddQuestComplete(zelTableMission.Mission aMission)
    {
        if (!BelongsToStoppedEvent(aMission.m_Id) && !ms_QuestCompleteAlarmList.Contains(aMission))
            ms_QuestCompleteAlarmList.Add(aMission);
    }

    public static void RemoveQusetComplete(int aMissionID) =>
        ms_QuestCompleteAlarmList.RemoveFirst(mission => mission.m_Id == aMissionID);

    public static void DeleteMissionNotAlarm(int aMissionID) =>
        ms_MissionNotAlarmList.RemoveLast(id => id == aMissionID);

    /// <summary>A cleared mission whose popup the player has closed: it does not pop up again.</summary>
    public static void AddMissionNotAlarm(int aMissionID) => ms_MissionNotAlarmList.Add(aMissionID);

    /// <summary>The completed missions have been shown.</summary>
    public static void ForgetQuestComplete() => ms_QuestCompleteAlarmList.Clear();

    /// <summary>A mission's reward has been received, once.</summary>
    public static void BookMissionRewarded(int aMissionID)
    {
        if (!ms_MissionListCompleteRewarded.Contains(aMissionID))
            ms_MissionListCompleteRewarded.Add(aMissionID);
    }

    /// <summary>A mission's reward has been received: the mission leaves the unclaimed for the claimed.</summary>
    public static void BookMissionClaimed(int aMissionID)
    {
        ms_MissionListCompleteUnrewarded.Remove(aMissionID);
        BookMissionRewarded(aMissionID);
    }

    /// <summary>A day of the daily check claimed: it moves to the claimed days, and the next day is under way.</summary>
    public static void BookDailyCheckClaimed(int aDayID)
    {
        ms_MissionListCompleteUnrewarded.Remove(aDayID);
        ms_MissionListCompleteRewarded.Add(aDayID);
        if (zelTableMission.Instance.GetMissionByID(aDayID) is { } day)
            StartMission(day.m_Next_mission);
        else
            Log.Error("MissionTable is Null! : " + aDayID);
    }

    /// <summary>A mission that is under way from now, with nothing counted yet.</summary>
    public static void StartMission(int aMissionID) =>
        ms_MissionListDoing.Add(new HttpResponse.MissionListDoing.Result { id = aMissionID, value = 0 });

    private static IEnumerable<(
        HttpResponse.MissionListDoing.Result Progress,
        zelTableMission.Mission Row
    )> MissionsUnderWay()
    {
        foreach (var progress in ms_MissionListDoing)
        {
            if (zelTableMission.Instance.GetMissionByID(progress.id) is { } row)
                yield return (progress, row);
        }
    }

    private static void ClearMissions()
    {
        ms_MissionListCompleteRewarded.Clear();
        ms_MissionListCompleteUnrewarded.Clear();
        ms_MissionListDoing.Clear();
        ms_MissionIDList.Clear();
        ms_MissionNotAlarmList.Clear();
        ms_MonsterMissionCount = 0;
    }

    /// <summary>Missions under way: the whole account's (holder 0) replace the list, a pilot's join them.</summary>
    public static void StoreMissionsInProgress(int aHolder, HttpResponse.MissionListDoing aReply)
    {
        if (aHolder == 0)
            ms_MissionListDoing = [.. aReply.result];
        else
            ms_MissionListDoing.AddRange(aReply.result);
    }

    /// <summary>Completed missions whose reward waits: the whole account's replace the list, a pilot's join them.</summary>
    public static void StoreMissionsUnrewarded(int aHolder, HttpResponse.MissionListCompleteUnrewared aReply)
    {
        if (aHolder == 0)
            ms_MissionListCompleteUnrewarded = [.. aReply.result];
        else
            ms_MissionListCompleteUnrewarded.AddRange(aReply.result);
    }

    /// <summary>The account's missions, as the sign-in lists them: first those rewarded.</summary>
    public static void StartAccountMissionIDs() => ms_MissionIDList = [.. ms_MissionListCompleteRewarded];

    /// <summary>Then the account's missions that wait for their rewards.</summary>
    public static void AddAccountUnrewardedMissionIDs() => ms_MissionIDList.AddRange(ms_MissionListCompleteUnrewarded);

    /// <summary>Then the account's missions under way, which are also the events' under way.</summary>
    public static void AddAccountMissionsInProgress()
    {
        ms_MissionIDList.AddRange(ms_MissionListDoing.Select(mission => mission.id));
        ms_EventMissionDoingList = [.. ms_MissionListDoing];
    }
}
