using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The selected pilot's stages, ships, missions and events.
public sealed partial class HttpObject
{
    private const int WholeAccount = 0;

    private static IEnumerable<ChainStep> LoadPlayProgress()
    {
        yield return Ask<PlayEpisodeList>(
            then => Net.Send_PlayEpisodeList(Pilot, then),
            reply => ms_PlayEpisodeList = reply.result
        );
        ms_PlayEpisodeList.RemoveFirst(stage => stage.episode_idx == zelTableStage.Instance.m_Tutorial_StageID);
        ms_ShowEpisodeAct = ms_ShowEpisodeGrade = ms_EpisodeStartID = ms_EpisodeEndID = 0;
        yield return Ask<PlayEpisodeStarList>(
            then => Net.Send_PlayEpisodeStarList(Pilot, then),
            reply => ms_PlayEpisodeStarList = reply.result
        );
        yield return Ask<PlayEpisodePointList>(
            then => Net.Send_PlayEpisodePointList(Pilot, then),
            reply => ms_PlayEpisodePointList = reply.result
        );
        yield return Ask<PlayEpisodeNova>(then => Net.Send_PlayEpisodeNova(Pilot, then), StoreNova);
        yield return Ask<PlaySupplyList>(then => Net.Send_PlaySupplyList(Pilot, then), StorePlaySupplyList);
        yield return Ask<PlayOutpostList>(then => Net.Send_PlayOutpostList(Pilot, then), StorePlayOutpostList);

        // The arena reads its positions when it opens.
        for (var i = 0; i < ms_DronePvp_PositionInfo.Length; i++)
            ms_DronePvp_PositionInfo[i] = new() { position = i + 1 };
    }

    private static IEnumerable<ChainStep> LoadShips()
    {
        ms_ShipPropertyDroneListDataList.Clear();
        for (var position = ShipPositionType.UnEquip; position <= ShipPositionType.Attack3; position++)
            yield return Ask<ShipPropertyDroneList>(
                then => Net.Send_ShipPropertyDroneList(Pilot, (int)position, then),
                reply => StoreCrew(position, reply.result)
            );

        yield return Ask<ShipListIndex>(then => Net.Send_ShipListIndex(Pilot, then), reply => ms_ShipListIndex = reply);
        ms_ShipListDetail.Clear();
        if (ms_ShipListIndex.result.Count > 0)
            LoadShipIngameSpeed();
        foreach (var index in ms_ShipListIndex.result)
        {
            yield return Ask<ShipListDetail>(
                then => Net.Send_ShipListDetail(Pilot, index, then),
                reply => ms_ShipListDetail.Add(reply.result)
            );
            var ship = ms_ShipListDetail[^1];
            ship.m_Index = index;

            // Reading the time that remains moves a ship whose wait is over on to its next state.
            _ = ship.m_RemainTime;
            if (ship.ship_state == (int)ShipState.Gathering)
                yield return Ask<ShipGatheringRefresh>(
                    then => Net.Send_ShipGatheringRefresh(Pilot, index, then),
                    reply => (ship.action_time, ship.m_GatherCount) = (reply.action_time, reply.result.Count)
                );
        }
    }

    private static void StoreCrew(ShipPositionType position, List<ShipPropertyDroneList.Result> drones)
    {
        foreach (var drone in drones)
        {
            _ = drone.m_RemainTime;
            drone.m_PositionType = (int)position;
        }
        ms_ShipPropertyDroneListDataList.Add(new() { m_PositionType = position, m_ShipPropertyDroneList = drones });
    }

    /// <summary>Each list holds the account's missions and then the pilot's.</summary>
    private static IEnumerable<ChainStep> LoadMissions()
    {
        yield return RewardedMissions(WholeAccount);
        ms_MissionIDList = [.. ms_MissionListCompleteRewarded];
        yield return RewardedMissions(Pilot);
        zelMainSystem.Instance.m_RefreshMissionRewardedDay = Time.Now.Day;
        UpdateCostumeMissionCount();

        yield return Unrewarded(WholeAccount);
        ms_MissionIDList.AddRange(ms_MissionListCompleteUnrewarded);
        yield return Unrewarded(Pilot);
        ms_AccumulateFirstdt = Time.Now;

        yield return InProgress(WholeAccount);
        ms_MissionIDList.AddRange(ms_MissionListDoing.Select(mission => mission.id));
        ms_EventMissionDoingList = [.. ms_MissionListDoing];
        yield return InProgress(Pilot);

        static ChainStep Unrewarded(int holder) =>
            Ask<MissionListCompleteUnrewared>(
                then => Net.Send_MissionListCompleteUnrewared(holder, then),
                reply => StoreMissionsUnrewarded(holder, reply)
            );
    }

    private static ChainStep InProgress(int holder) =>
        Ask<MissionListDoing>(
            then => Net.Send_MissionListDoing(holder, then),
            reply => StoreMissionsInProgress(holder, reply)
        );

    private static IEnumerable<ChainStep> LoadEvents()
    {
        yield return Ask<EventMissionList>(Net.Send_EventMissionList, StoreEventMissions);
        var toJoin = EventsToJoin().ToList();
        if (toJoin.Count == 0)
            yield break;

        foreach (var (group, firstMission) in toJoin)
            yield return Tell(then => Net.Send_MissionEventInit(group, firstMission, then));
        yield return Ask<MissionListDoing>(
            then => Net.Send_MissionListDoing(WholeAccount, then),
            StoreEventMissionsInProgress
        );
        // Only the missions that joining brought are added: the account's others are listed already, and a mission
        // listed twice would be shown and counted twice.
        foreach (var mission in ms_EventMissionDoingList.Where(mission => GetMissionInfo(mission.id) == null))
            ms_MissionListDoing.Add(mission);
    }

    private static IEnumerable<(int Group, int FirstMission)> EventsToJoin()
    {
        foreach (var group in ms_EventMissionList.Select(running => running.group_id))
        {
            var first = zelTableMissionEvent.Instance.GetMissionFirstIDByGroupID(group);
            if (zelTableMission.Instance.GetMissionByID(first) is not { } mission)
                Log.Error($"MissionTable is Null! : {first}, MissionEventTable is Null: {group}");
            else if (mission.m_View_type == MissionViewType.Event && !GetEventMissionByID(first))
                yield return (group, first);
        }
    }
}
