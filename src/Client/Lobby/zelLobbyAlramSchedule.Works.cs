using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using Command = Ironlark.Protocol.HttpRequest.CommandType;
using ServerDungeon = Ironlark.Protocol.ServerDungeon;

namespace Ironlark.Client;

// What each alarm asks the server, in the background. Every way a chain can end releases its alarm.
public sealed partial class zelLobbyAlramSchedule
{
    public enum TrainingType
    {
        None = 0,
        Event = 1,
        Normal = 2,
    }

    /// <summary>An event-mission group that the server has yet to start, with its first mission.</summary>
    public sealed record MissionInitData(int m_GroupID, int m_FirstID);

    private static readonly PackageType[] s_packageTypes =
    [
        PackageType.One,
        PackageType.Step,
        PackageType.Month,
        PackageType.Level,
        PackageType.Condition,
    ];

    private bool m_MissionBelong_Rewarded;
    private PackageType m_SendPackageType;
    private List<MissionInitData> m_MissionInitList = [];
    private ServerDungeon m_ServerDungeon;
    private int m_StageIdx;
    private TrainingType m_TrainingType;
    private List<int> m_TrainingEventIDList = [];
    private List<int> m_TrainingIDList = [];

    private static HttpNetwork Net => HttpNetwork.Instance;
    private static int Pilot => ms_LastSelect_CharacterID;

    // A reply that succeeded and carries what its command promises.
    private static bool Ok(Response aRecv) => ChainStep.IsWhole(aRecv);

    private void OnAlramScheduleWork_ShopPackage()
    {
        DebugLog.Write("<color=#FE74C2>ShopPackage Work</color>");
        Windows.Shown<zelGUILogic_PackageSeminal>()?.DoHide();
        ms_PackageList.Clear();
        m_SendPackageType = PackageType.One;
        Net.Send_ShopPackageList((int)m_SendPackageType, OnResponseEvent_LobbAlram_ShopPackage);
    }

    /// <summary>Gathers the packages type by type; a refused type leaves the rest out, unsorted, and goes on.</summary>
    private void OnResponseEvent_LobbAlram_ShopPackage(HttpNetwork aSender, Command aCommand, Response aRecv)
    {
        switch (aCommand)
        {
            case Command.ShopPackageList when !Ok(aRecv):
                Net.Send_ShopPackagePurchased(OnResponseEvent_LobbAlram_ShopPackage);
                break;
            case Command.ShopPackageList:
                foreach (var package in ((ShopPackageList)aRecv).result)
                {
                    package.m_PackageType = m_SendPackageType;
                    ms_PackageList.Add(package);
                }
                int next = Array.IndexOf(s_packageTypes, m_SendPackageType) + 1;
                if (next < s_packageTypes.Length)
                {
                    m_SendPackageType = s_packageTypes[next];
                    Net.Send_ShopPackageList((int)m_SendPackageType, OnResponseEvent_LobbAlram_ShopPackage);
                    break;
                }
                ms_PackageList = [.. ms_PackageList.OrderBy(package => package.order)];
                Net.Send_ShopPackagePurchased(OnResponseEvent_LobbAlram_ShopPackage);
                break;
            case Command.ShopPackagePurchased:
                if (Ok(aRecv))
                    ms_PackagePurchasedList = ((ShopPackagePurchased)aRecv).result;
                Net.Send_ShopPackageView(OnResponseEvent_LobbAlram_ShopPackage);
                break;
            case Command.ShopPackageView:
                if (Ok(aRecv))
                {
                    ms_PackageViewList = [.. ((ShopPackageView)aRecv).result.OrderBy(view => view.view_order)];
                    Windows.Get<zelGUILogic_Lobby>()?.SetPackageIconList();
                }
                OnAlramScheduleAction_ShopPackage();
                break;
        }
    }

    private void OnAlramScheduleAction_ShopPackage()
    {
        DebugLog.Write("<color=#FE74C2>ShopPackage Action</color>");
        Release(LobbyAlramScheduleID.ShopPackage);
    }

    private void OnAlramScheduleWork_MailPush()
    {
        DebugLog.Write("<color=#FE74C2>MailPush Work</color>");
        if (zelGlobalData.Instance.m_LoginType != LoginType.Develop)
            zelMoblieBrevolt.InstanceOrNull?.Brevolt_PlayerInfo();
        OnAlramScheduleAction_MailPush();
    }

    private void OnAlramScheduleAction_MailPush()
    {
        DebugLog.Write("<color=#FE74C2>MailPush Action</color>");
        Release(LobbyAlramScheduleID.MailPush);
    }

    private void OnAlramScheduleWork_HotTime()
    {
        DebugLog.Write("<color=#FE74C2>HotTime Work</color>");
        ms_EventHottimeList.Clear();
        Net.Send_EventHottimeList(OnResponseEvent_LobbAlram_HotTime);
    }

    private void OnResponseEvent_LobbAlram_HotTime(HttpNetwork aSender, Command aCommand, Response aRecv)
    {
        if (aCommand != Command.EventHottimeList)
            return;
        if (Ok(aRecv))
        {
            ms_EventHottimeList = ((EventHottimeList)aRecv).result;
            Windows.Get<zelGUILogic_Lobby>()?.SetEventHotTimeIcon();
        }
        OnAlramScheduleAction_HotTime();
    }

    private void OnAlramScheduleAction_HotTime()
    {
        DebugLog.Write("<color=#FE74C2>HotTime Action</color>");
        Release(LobbyAlramScheduleID.HotTime);
    }

    private void OnAlramScheduleWork_EventMission()
    {
        DebugLog.Write("<color=#FE74C2>EventMission Work</color>");
        m_MissionBelong_Rewarded = false;
        Net.Send_MissionListCompleteRewarded(0, OnResponseEvent_LobbAlram_EventMission);
    }

    /// <summary>
    /// A new day may bring event missions that the server has to start before they can be followed: the rewarded
    /// missions of the account and of the pilot, the events, the groups still to start, then the missions under way.
    /// </summary>
    private void OnResponseEvent_LobbAlram_EventMission(HttpNetwork aSender, Command aCommand, Response aRecv)
    {
        if (
            aCommand
            is not (
                Command.MissionListCompleteRewarded
                or Command.EventMissionList
                or Command.MissionEventInit
                or Command.MissionListDoing
            )
        )
            return;
        if (!Ok(aRecv))
        {
            OnAlramScheduleAction_EventMission();
            return;
        }
        switch (aRecv)
        {
            case MissionListCompleteRewarded rewarded when !m_MissionBelong_Rewarded:
                m_MissionBelong_Rewarded = true;
                ms_MissionListCompleteRewarded = rewarded.result;
                Net.Send_MissionListCompleteRewarded(Pilot, OnResponseEvent_LobbAlram_EventMission);
                break;
            case MissionListCompleteRewarded rewarded:
                m_MissionBelong_Rewarded = false;
                ms_MissionListCompleteRewarded.AddRange(rewarded.result);
                Net.Send_EventMissionList(OnResponseEvent_LobbAlram_EventMission);
                break;
            case EventMissionList events:
                ms_EventMissionList = events.result;
                m_MissionInitList = UnstartedEventMissions();
                if (m_MissionInitList.Count > 0)
                    SendMissionEventInit();
                else
                    OnAlramScheduleAction_EventMission();
                break;
            case MissionEventInit:
                m_MissionInitList.RemoveAt(0);
                if (m_MissionInitList.Count > 0)
                    SendMissionEventInit();
                else
                    Net.Send_MissionListDoing(0, OnResponseEvent_LobbAlram_EventMission);
                break;
            case MissionListDoing doing:
                ms_EventMissionDoingList.Clear();
                foreach (var mission in doing.result)
                {
                    if (GetEventMissionDoingInfo(mission.id) is null)
                        ms_MissionListDoing.Add(mission);
                    ms_EventMissionDoingList.Add(mission);
                }
                OnAlramScheduleAction_EventMission();
                break;
        }
    }

    private void SendMissionEventInit() =>
        Net.Send_MissionEventInit(
            m_MissionInitList[0].m_GroupID,
            m_MissionInitList[0].m_FirstID,
            OnResponseEvent_LobbAlram_EventMission
        );

    private static List<MissionInitData> UnstartedEventMissions()
    {
        List<MissionInitData> unstarted = [];
        foreach (var row in ms_EventMissionList)
        {
            int first = zelTableMissionEvent.Instance.GetMissionFirstIDByGroupID(row.group_id);
            if (zelTableMission.Instance.GetMissionByID(first) is not { } mission)
                Log.Error($"MissionTable is Null! : {first}, MissionEventTable is Null: {row.group_id}");
            else if (mission.m_View_type == MissionViewType.Event && !GetEventMissionByID(first))
                unstarted.Add(new MissionInitData(row.group_id, first));
        }
        return unstarted;
    }

    private void OnAlramScheduleAction_EventMission()
    {
        DebugLog.Write("<color=#FE74C2>EventMission Action</color>");
        Release(LobbyAlramScheduleID.EventMission);
    }

    private void OnAlramScheduleWork_GearScore()
    {
        DebugLog.Write("<color=#FE74C2>GearScore</color>");
        int score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        Net.Send_HonorRefreshCharacter(Pilot, score, OnResponseEvent_LobbAlram_GearScore);
    }

    /// <summary>Tells the rankings the pilot's score, and that of the best drone when one scores enough to rank.</summary>
    private void OnResponseEvent_LobbAlram_GearScore(HttpNetwork aSender, Command aCommand, Response aRecv)
    {
        if (aCommand == Command.HonorRefreshDrone)
        {
            OnAlramScheduleAction_GearScore();
            return;
        }
        if (aCommand != Command.HonorRefreshCharacter)
            return;
        if (Ok(aRecv) && ms_DroneList.Count > 0 && GetDroneByBestGearScore(out int droneScore) is { } best)
            Net.Send_HonorRefreshDrone(Pilot, best.drone_id, droneScore, OnResponseEvent_LobbAlram_GearScore);
        else
            OnAlramScheduleAction_GearScore();
    }

    private void OnAlramScheduleAction_GearScore() => Release(LobbyAlramScheduleID.GearScore);

    private void OnAlramScheduleWork_BattleZone()
    {
        DebugLog.Write("<color=#FE74C2>BattleZone Work</color>");
        if (IsOpenStage(StageType.Dungeon_Outpost))
            Send_Outpost();
        else if (IsOpenStage(StageType.Dungeon_Training))
            Send_Training();
        else
            MarkBattleZone(false);
    }

    public void Send_Outpost()
    {
        m_ServerDungeon = ServerDungeon.Outpost;
        Net.Send_ServerDungeon((int)m_ServerDungeon, OnResponseEvent_LobbAlram_BattleZone);
    }

    public void Send_Training()
    {
        m_ServerDungeon = ServerDungeon.Training;
        Net.Send_ServerDungeon((int)m_ServerDungeon, OnResponseEvent_LobbAlram_BattleZone);
    }

    /// <summary>
    /// Marks the battle zone while an outpost run is left today, or a training division with plays to spare: outposts
    /// first, then event training, then normal training, one division after another.
    /// </summary>
    private void OnResponseEvent_LobbAlram_BattleZone(HttpNetwork aSender, Command aCommand, Response aRecv)
    {
        switch (aCommand)
        {
            case Command.ServerDungeon when !Ok(aRecv):
                if (m_ServerDungeon == ServerDungeon.Outpost)
                    Send_Training();
                else
                    MarkBattleZone(false);
                break;
            case Command.ServerDungeon when m_ServerDungeon == ServerDungeon.Outpost:
                Net.Send_PlayOutpostList(Pilot, OnResponseEvent_LobbAlram_BattleZone);
                break;
            case Command.ServerDungeon:
                m_TrainingEventIDList.Clear();
                m_TrainingIDList.Clear();
                ms_PlayTrainingList.Clear();
                Net.Send_PlayTrainingEvent(OnResponseEvent_LobbAlram_BattleZone);
                break;
            case Command.PlayOutpostList:
                if (Ok(aRecv) && ((PlayOutpostList)aRecv).result is { sweep: 0 } outposts)
                {
                    ms_OutpostInfo = outposts;
                    MarkBattleZone(true);
                    break;
                }
                if (Ok(aRecv))
                    ms_OutpostInfo = ((PlayOutpostList)aRecv).result;
                Send_Training();
                break;
            case Command.PlayTrainingEvent when Ok(aRecv):
                ms_PlayTrainingEventList = [.. ((PlayTrainingEvent)aRecv).result];
                m_TrainingEventIDList = ms_PlayTrainingEventList.ConvertAll(row => row.division);
                if (m_TrainingEventIDList.Count == 0)
                    Net.Send_PlayTrainingDivision(OnResponseEvent_LobbAlram_BattleZone);
                else
                    SendTrainingList(TrainingType.Event, m_TrainingEventIDList);
                break;
            case Command.PlayTrainingDivision when Ok(aRecv):
                ms_PlayTrainingDivisionList = [.. ((PlayTrainingDivision)aRecv).result];
                m_TrainingIDList = ms_PlayTrainingDivisionList.ConvertAll(row => row.division);
                if (m_TrainingIDList.Count == 0)
                    MarkBattleZone(false);
                else
                    SendTrainingList(TrainingType.Normal, m_TrainingIDList);
                break;
            case Command.PlayTrainingList when Ok(aRecv):
                OnTrainingList(((PlayTrainingList)aRecv).result);
                break;
            case Command.PlayTrainingEvent or Command.PlayTrainingDivision or Command.PlayTrainingList:
                MarkBattleZone(false);
                break;
        }
    }

    private void SendTrainingList(TrainingType aType, List<int> aDivisions)
    {
        m_TrainingType = aType;
        Net.Send_PlayTrainingList(Pilot, aDivisions[0], OnResponseEvent_LobbAlram_BattleZone);
    }

    private void OnTrainingList(PlayTrainingList.Result aDivision)
    {
        var divisions = m_TrainingType switch
        {
            TrainingType.Event => m_TrainingEventIDList,
            TrainingType.Normal => m_TrainingIDList,
            _ => null,
        };
        if (divisions is null)
        {
            Log.Error("TraingType is Error! : " + m_TrainingType);
            MarkBattleZone(false);
            return;
        }
        aDivision.division = divisions[0];
        ms_PlayTrainingList.Add(aDivision);
        divisions.RemoveAt(0);
        if (divisions.Count > 0)
            SendTrainingList(m_TrainingType, divisions);
        else if (m_TrainingType == TrainingType.Event)
            Net.Send_PlayTrainingDivision(OnResponseEvent_LobbAlram_BattleZone);
        else
            MarkBattleZone(TrainingIsLeft());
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

    private void MarkBattleZone(bool aIsNew)
    {
        zelMainSystem.Instance.OnLobbyBattleZoneNewMark(aIsNew);
        OnAlramScheduleAction_BattleZone();
    }

    private void OnAlramScheduleAction_BattleZone()
    {
        DebugLog.Write("<color=#FE74C2>BattleZone Action</color>");
        Release(LobbyAlramScheduleID.BattleZone);
    }

    /// <summary>Whether the stage that opens a kind of play is among those played; keeps that stage.</summary>
    private bool IsOpenStage(StageType aStageType)
    {
        zelTableStage.Instance.GetStageLimitByDungeon((int)aStageType, out m_StageIdx, out _, out _);
        return GetEpisode(m_StageIdx) is not null;
    }
}
