using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What each alarm asks the server, in the background. A refused step ends the alarm quietly.
public sealed partial class zelLobbyAlramSchedule
{
    private static readonly PackageType[] s_packageTypes =
    [
        PackageType.One,
        PackageType.Step,
        PackageType.Month,
        PackageType.Level,
        PackageType.Condition,
    ];

    private static HttpNetwork Net => HttpNetwork.Instance;
    private static int Pilot => ms_LastSelect_CharacterID;

    private void Work_ShopPackage()
    {
        Windows.Shown<zelGUILogic_PackageSeminal>()?.DoHide();
        Quietly(LobbyAlramScheduleID.ShopPackage, ReloadPackages());
    }

    private void Work_MailPush()
    {
        if (zelGlobalData.Instance.m_LoginType != LoginType.Develop)
            zelMoblieBrevolt.InstanceOrNull?.Brevolt_PlayerInfo();
        Release(LobbyAlramScheduleID.MailPush);
    }

    private void Work_HotTime()
    {
        ms_EventHottimeList.Clear();
        Quietly(
            LobbyAlramScheduleID.HotTime,
            [Ask<EventHottimeList>(Net.Send_EventHottimeList, reply => ms_EventHottimeList = reply.result)]
        );
    }

    private void Work_EventMission() => Quietly(LobbyAlramScheduleID.EventMission, ReloadEventMissions());

    private void Work_GearScore() => Quietly(LobbyAlramScheduleID.GearScore, RefreshHonours());

    private void Work_BattleZone()
    {
        bool marked = false;
        Quietly(
            LobbyAlramScheduleID.BattleZone,
            CheckBattleZone(() => marked = true),
            () => zelMainSystem.Instance.OnLobbyBattleZoneNewMark(marked)
        );
    }

    private static IEnumerable<ChainStep> ReloadPackages()
    {
        List<ShopPackageList.Result> packages = [];
        foreach (var type in s_packageTypes)
        {
            int first = packages.Count;
            yield return Ask<ShopPackageList>(
                then => Net.Send_ShopPackageList((int)type, then),
                reply => packages.AddRange(reply.result)
            );
            packages[first..].ForEach(package => package.m_PackageType = type);
        }
        ms_PackageList = [.. packages.OrderBy(package => package.order)];
        yield return Ask<ShopPackagePurchased>(
            Net.Send_ShopPackagePurchased,
            reply => ms_PackagePurchasedList = reply.result
        );
        yield return Ask<ShopPackageView>(
            Net.Send_ShopPackageView,
            reply => ms_PackageViewList = [.. reply.result.OrderBy(view => view.view_order)]
        );
    }

    /// <summary>A new day may bring event missions that the server has to set up before they can be followed.</summary>
    private static IEnumerable<ChainStep> ReloadEventMissions()
    {
        yield return Ask<MissionListCompleteRewarded>(
            then => Net.Send_MissionListCompleteRewarded(0, then),
            reply => ms_MissionListCompleteRewarded = reply.result
        );
        yield return Ask<MissionListCompleteRewarded>(
            then => Net.Send_MissionListCompleteRewarded(Pilot, then),
            reply => ms_MissionListCompleteRewarded.AddRange(reply.result)
        );
        yield return Ask<EventMissionList>(Net.Send_EventMissionList, reply => ms_EventMissionList = reply.result);
        foreach (var (group, first) in UnstartedEventMissions())
            yield return Tell(then => Net.Send_MissionEventInit(group, first, then));
        yield return Ask<MissionListDoing>(
            then => Net.Send_MissionListDoing(0, then),
            reply =>
            {
                ms_EventMissionDoingList.Clear();
                foreach (var mission in reply.result)
                {
                    if (GetEventMissionDoingInfo(mission.id) is null)
                        ms_MissionListDoing.Add(mission);
                    ms_EventMissionDoingList.Add(mission);
                }
            }
        );
    }

    private static List<(int Group, int First)> UnstartedEventMissions()
    {
        List<(int, int)> unstarted = [];
        foreach (var row in ms_EventMissionList)
        {
            int first = zelTableMissionEvent.Instance.GetMissionFirstIDByGroupID(row.group_id);
            if (zelTableMission.Instance.GetMissionByID(first) is not { } mission)
                Log.Error($"MissionTable is Null! : {first}, MissionEventTable is Null: {row.group_id}");
            else if (mission.m_View_type == MissionViewType.Event && !GetEventMissionByID(first))
                unstarted.Add((row.group_id, first));
        }
        return unstarted;
    }

    private static IEnumerable<ChainStep> RefreshHonours()
    {
        int score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        yield return Tell(then => Net.Send_HonorRefreshCharacter(Pilot, score, then));
        if (ms_DroneList.Count > 0 && GetDroneByBestGearScore(out int droneScore) is { } best)
            yield return Tell(then => Net.Send_HonorRefreshDrone(Pilot, best.drone_id, droneScore, then));
    }

    /// <summary>Marks the battle zone while an outpost run or a training division is left to play today.</summary>
    private static IEnumerable<ChainStep> CheckBattleZone(Action aMark)
    {
        bool outpostsOpen = IsOpen(StageType.Dungeon_Outpost);
        if (outpostsOpen)
        {
            bool swept = true;
            yield return Tell(then => Net.Send_ServerDungeon((int)Ironlark.Protocol.ServerDungeon.Outpost, then));
            yield return Ask<PlayOutpostList>(
                then => Net.Send_PlayOutpostList(Pilot, then),
                reply => (ms_OutpostInfo, swept) = (reply.result, reply.result.sweep != 0)
            );
            if (!swept)
            {
                aMark();
                yield break;
            }
        }
        if (!outpostsOpen && !IsOpen(StageType.Dungeon_Training))
            yield break;

        yield return Tell(then => Net.Send_ServerDungeon((int)Ironlark.Protocol.ServerDungeon.Training, then));
        ms_PlayTrainingList.Clear();
        yield return Ask<PlayTrainingEvent>(
            Net.Send_PlayTrainingEvent,
            reply => ms_PlayTrainingEventList = reply.result
        );
        yield return Ask<PlayTrainingDivision>(
            Net.Send_PlayTrainingDivision,
            reply => ms_PlayTrainingDivisionList = reply.result
        );
        var divisions = ms_PlayTrainingEventList
            .Select(row => row.division)
            .Concat(ms_PlayTrainingDivisionList.Select(row => row.division));
        foreach (int division in divisions)
        {
            yield return Ask<PlayTrainingList>(
                then => Net.Send_PlayTrainingList(Pilot, division, then),
                reply =>
                {
                    reply.result.division = division;
                    ms_PlayTrainingList.Add(reply.result);
                }
            );
        }
        if (TrainingIsLeft())
            aMark();
    }

    private static bool TrainingIsLeft()
    {
        for (int division = 1; division <= ms_PlayTrainingList.Count; division++)
        {
            int played = GetTrainingPlayCount(division);
            if (GetPlayTrainingByDivision(division)?.coin_max > played)
                return true;
            if (GetPlayTrainingEventByDivision(division)?.coin_max > played)
                return true;
        }
        return false;
    }

    private static bool IsOpen(StageType aStageType)
    {
        zelTableStage.Instance.GetStageLimitByDungeon((int)aStageType, out int stage);
        return GetEpisode(stage) is not null;
    }

    /// <summary>Runs the steps one after another; the alarm is released when they end, however they end.</summary>
    private void Quietly(LobbyAlramScheduleID aID, IEnumerable<ChainStep> aSteps, Action? aThen = null)
    {
        var steps = aSteps.GetEnumerator();
        void Next()
        {
            if (!steps.MoveNext())
            {
                Finish();
                return;
            }
            var step = steps.Current;
            step.Send(
                (_, command, reply) =>
                {
                    if (!step.Accepts(reply))
                    {
                        DebugLog.Write($"{command} left the lobby's {aID} alarm: {reply.result_code}");
                        Finish();
                        return;
                    }
                    step.Store(reply);
                    Next();
                }
            );
        }
        void Finish()
        {
            aThen?.Invoke();
            Release(aID);
        }
        Next();
    }
}
