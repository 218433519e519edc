/*
 * Downloads the selected pilot's stages, ships, missions and events as lazy sequences of steps,
 * one request each. Several requests are chosen from replies stored just before: the ship index
 * decides which details are asked for, a ship's detail whether its gathering time follows, and the
 * event list which events are joined. The plain calls between the steps work on what has been
 * stored so far, so their places in the sequence matter.
 */
using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The selected pilot's stages, ships, missions and events.
public sealed partial class HttpObject
{
    /// <summary>
    /// Goes where a pilot's number otherwise stands in the mission requests. Signing in likewise
    /// takes pilot 0 as none chosen, so no pilot may bear this number.
    /// </summary>
    private const int WholeAccount = 0;

    private static IEnumerable<ChainStep> LoadPlayProgress()
    {
        yield return Ask<PlayEpisodeList>(then => Net.Send_PlayEpisodeList(Pilot, then), StorePlayEpisodeList);
        yield return Ask<PlayEpisodeStarList>(
            then => Net.Send_PlayEpisodeStarList(Pilot, then),
            StorePlayEpisodeStarList
        );
        yield return Ask<PlayEpisodePointList>(
            then => Net.Send_PlayEpisodePointList(Pilot, then),
            StorePlayEpisodePointList
        );
        yield return Ask<PlayEpisodeNova>(then => Net.Send_PlayEpisodeNova(Pilot, then), StoreNova);
        yield return Ask<PlaySupplyList>(then => Net.Send_PlaySupplyList(Pilot, then), StorePlaySupplyList);
        yield return Ask<PlayOutpostList>(then => Net.Send_PlayOutpostList(Pilot, then), StorePlayOutpostList);
    }

    private static IEnumerable<ChainStep> LoadShips()
    {
        ClearShipCrews();
        // Counts through the enum's numeric values, both ends included, so a position numbered
        // outside this range is not asked for. Both lambdas share the one position variable and
        // must have run before the loop raises it.
        for (var position = ShipPositionType.UnEquip; position <= ShipPositionType.Attack3; position++)
            yield return Ask<ShipPropertyDroneList>(
                then => Net.Send_ShipPropertyDroneList(Pilot, (int)position, then),
                reply => StoreShipPropertyDroneList(position, reply)
            );

        yield return Ask<ShipListIndex>(then => Net.Send_ShipListIndex(Pilot, then), StoreShipListIndex);
        if (ms_ShipListIndex.result.Count > 0)
            LoadShipIngameSpeed();
        // The list stays open across these requests, so nothing may be added to it or removed
        // while they run.
        foreach (var index in ms_ShipListIndex.result)
        {
            yield return Ask<ShipListDetail>(
                then => Net.Send_ShipListDetail(Pilot, index, then),
                reply => StoreShipListDetail(index, reply)
            );
            // Reads back the detail that the step above has just stored; one gathering ship among
            // four makes five requests in this loop.
            if (GetShipListDetailByIndex(index) is { ship_state: (int)ShipState.Gathering })
                yield return Ask<ShipGatheringRefresh>(
                    then => Net.Send_ShipGatheringRefresh(Pilot, index, then),
                    reply => StoreShipGatheringTime(index, reply)
                );
        }
    }

    /// <summary>Each list holds the account's missions and then the pilot's.</summary>
    private static IEnumerable<ChainStep> LoadMissions()
    {
        yield return RewardedMissions(WholeAccount);
        StartAccountMissionIDs();
        yield return RewardedMissions(Pilot);
        zelMainSystem.Instance.m_RefreshMissionRewardedDay = Time.Now.Day;
        UpdateCostumeMissionCount();

        yield return Unrewarded(WholeAccount);
        AddAccountUnrewardedMissionIDs();
        yield return Unrewarded(Pilot);
        StartAccumulating();

        yield return InProgress(WholeAccount);
        AddAccountMissionsInProgress();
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
        // Settled as a list before the first join, as EventsToJoin is lazy and would otherwise
        // check the later groups while joins are under way.
        var toJoin = EventsToJoin().ToList();
        if (toJoin.Count == 0)
            yield break;

        foreach (var (group, firstMission) in toJoin)
            yield return Tell(then => Net.Send_MissionEventInit(group, firstMission, then));
        // The joins above are given nothing to store, so the account's missions are asked for
        // again afterwards.
        yield return Ask<MissionListDoing>(
            then => Net.Send_MissionListDoing(WholeAccount, then),
            StoreJoinedEventMissions
        );
    }

    private static IEnumerable<(int Group, int FirstMission)> EventsToJoin()
    {
        foreach (var group in ms_EventMissionList.Select(running => running.group_id))
        {
            var first = zelTableMissionEvent.Instance.GetMissionFirstIDByGroupID(group);
            // A first mission without a table row is logged and only its group is skipped.
            // Otherwise an event's group is yielded when its first mission is not found: group 7
            // with mission 701 absent gives (7, 701).
            if (zelTableMission.Instance.GetMissionByID(first) is not { } mission)
                Log.Error($"MissionTable is Null! : {first}, MissionEventTable is Null: {group}");
            else if (mission.m_View_type == MissionViewType.Event && !GetEventMissionByID(first))
                yield return (group, first);
        }
    }
}
