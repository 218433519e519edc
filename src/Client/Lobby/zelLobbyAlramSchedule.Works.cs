using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using ServerDungeon = Ironlark.Protocol.ServerDungeon;

namespace Ironlark.Client;

// What each alarm asks the server, in the background: each work is a chain of requests that shows nothing when one is
// refused, and every way a chain can end releases its alarm.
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

    private int m_StageIdx;
    private bool m_BattleZoneNew;

    private static HttpNetwork Net => HttpNetwork.Instance;
    private static int Pilot => ms_LastSelect_CharacterID;

    private static void Run(IEnumerable<ChainStep> aSteps, Action aRelease) =>
        RequestChain.Of(aSteps).Silent().WhenRefused(aRelease).Start(aRelease);

    private void OnAlramScheduleWork_ShopPackage()
    {
        DebugLog.Write("<color=#FE74C2>ShopPackage Work</color>");
        // The offers on screen go by themselves, perhaps as the player reaches for one of their buttons.
        Windows.Shown<zelGUILogic_Package>()?.HideByItself();
        Windows.Shown<zelGUILogic_PackageSeminal>()?.HideByItself();
        ClearPackageList();
        Run(ShopPackages(), OnAlramScheduleAction_ShopPackage);
    }

    /// <summary>Gathers the packages type by type; a refused type leaves the rest out, unsorted, and goes on.</summary>
    private static IEnumerable<ChainStep> ShopPackages()
    {
        bool whole = true;
        foreach (var type in s_packageTypes)
        {
            bool listed = false;
            yield return Try<ShopPackageList>(
                then => Net.Send_ShopPackageList((int)type, then),
                reply =>
                {
                    listed = true;
                    AddShopPackageList(type, reply);
                }
            );
            if (!listed)
            {
                whole = false;
                break;
            }
        }
        if (whole)
            SortPackages();
        yield return Try<ShopPackagePurchased>(Net.Send_ShopPackagePurchased, StoreShopPackagePurchased);
        yield return Try<ShopPackageView>(
            Net.Send_ShopPackageView,
            reply =>
            {
                StoreShopPackageView(reply);
                Windows.Get<zelGUILogic_Lobby>()?.SetPackageIconList();
            }
        );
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
        ClearEventHottimes();
        Run(
            [
                Try<EventHottimeList>(
                    Net.Send_EventHottimeList,
                    reply =>
                    {
                        StoreEventHottimeList(reply);
                        Windows.Get<zelGUILogic_Lobby>()?.SetEventHotTimeIcon();
                    }
                ),
            ],
            OnAlramScheduleAction_HotTime
        );
    }

    private void OnAlramScheduleAction_HotTime()
    {
        DebugLog.Write("<color=#FE74C2>HotTime Action</color>");
        Release(LobbyAlramScheduleID.HotTime);
    }

    private void OnAlramScheduleWork_EventMission()
    {
        DebugLog.Write("<color=#FE74C2>EventMission Work</color>");
        Run(EventMissions(), OnAlramScheduleAction_EventMission);
    }

    /// <summary>
    /// A new day may bring event missions that the server has to start before they can be followed: the rewarded
    /// missions of the account and of the pilot, the events, the groups still to start, then the missions under way.
    /// </summary>
    private static IEnumerable<ChainStep> EventMissions()
    {
        yield return RewardedMissions(0);
        yield return RewardedMissions(Pilot);
        yield return Ask<EventMissionList>(Net.Send_EventMissionList, StoreEventMissions);
        var unstarted = UnstartedEventMissions();
        if (unstarted.Count == 0)
            yield break;
        foreach (var group in unstarted)
            yield return Tell(then => Net.Send_MissionEventInit(group.m_GroupID, group.m_FirstID, then));
        yield return Ask<MissionListDoing>(then => Net.Send_MissionListDoing(0, then), StoreJoinedEventMissions);
    }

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
        Run(GearScores(), OnAlramScheduleAction_GearScore);
    }

    /// <summary>Tells the rankings the pilot's score, and that of the best drone when one scores enough to rank.</summary>
    internal static IEnumerable<ChainStep> GearScores()
    {
        int score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        bool told = false;
        yield return Try<HonorRefreshCharacter>(
            then => Net.Send_HonorRefreshCharacter(Pilot, score, then),
            _ => told = true
        );
        if (!told || ms_DroneList.Count == 0 || BestDrone() is not var (drone, droneScore))
            yield break;
        // Whatever the rankings answer, the work is done.
        yield return new ChainStep(then => Net.Send_HonorRefreshDrone(Pilot, drone, droneScore, then), _ => { })
        {
            Accepts = _ => true,
        };
    }

    private static (int Drone, int Score)? BestDrone()
    {
        int score = 0;
        return GetDroneByBestGearScore(ref score) is { } best ? (best.drone_id, score) : null;
    }

    private void OnAlramScheduleAction_GearScore() => Release(LobbyAlramScheduleID.GearScore);

    private void OnAlramScheduleWork_BattleZone()
    {
        DebugLog.Write("<color=#FE74C2>BattleZone Work</color>");
        m_BattleZoneNew = false;
        if (IsOpenStage(StageType.Dungeon_Outpost))
            RunBattleZone(BattleZone(aOutpostsFirst: true));
        else if (IsOpenStage(StageType.Dungeon_Training))
            RunBattleZone(BattleZone(aOutpostsFirst: false));
        else
            MarkBattleZone(false);
    }

    private void RunBattleZone(IEnumerable<ChainStep> aSteps) =>
        RequestChain
            .Of(aSteps)
            .Silent()
            .WhenRefused(() => MarkBattleZone(false))
            .Start(() => MarkBattleZone(m_BattleZoneNew));

    /// <summary>
    /// Marks the battle zone while an outpost run is left today, or a training division with plays to spare: outposts
    /// first, then event training, then normal training, one division after another.
    /// </summary>
    private IEnumerable<ChainStep> BattleZone(bool aOutpostsFirst)
    {
        if (aOutpostsFirst)
        {
            bool open = false;
            yield return Try<HttpResponse.ServerDungeon>(
                then => Net.Send_ServerDungeon((int)ServerDungeon.Outpost, then),
                _ => open = true
            );
            if (open)
            {
                PlayOutpostList.Result? outposts = null;
                yield return Try<PlayOutpostList>(
                    then => Net.Send_PlayOutpostList(Pilot, then),
                    reply =>
                    {
                        StorePlayOutpostList(reply);
                        outposts = ms_OutpostInfo;
                    }
                );
                if (outposts is { sweep: 0 })
                {
                    m_BattleZoneNew = true;
                    yield break;
                }
            }
        }
        bool training = false;
        yield return Try<HttpResponse.ServerDungeon>(
            then => Net.Send_ServerDungeon((int)ServerDungeon.Training, then),
            _ => training = true
        );
        if (!training)
            yield break;
        foreach (var step in TrainingLists(Pilot))
            yield return step;
        if (ms_PlayTrainingDivisionList.Count > 0)
            m_BattleZoneNew = IsTrainingLeft();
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
