using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// The plays that the local match host runs: the drone arena, the clan battle, the duel and the raid. The host loads
// the map on every client once it has sent its roster. The navy plays alone, against the rival's fleet.
public sealed partial class zelMainSystem
{
    private const int FleetSlots = 5;

    public Routine GameStart_PVPDroneInGame() =>
        StartMatch(
            () => { },
            () => zelTableStage.Instance.m_DronePVPStageID,
            StageType.PVP_Drone,
            host =>
            {
                host.DronePVP_InitRed();
                host.DronePVP_InitBlue();
            }
        );

    public Routine GameStart_ClanPvpInGame() =>
        StartMatch(
            () => zelGlobalData.PlayStage(zelTableStage.Instance.m_ClanPvpStageID),
            () => zelGlobalData.ms_PlayStageIndex,
            StageType.ClanDronePvp,
            host =>
            {
                host.ClanPvp_InitRed();
                host.ClanPvp_InitBlue();
            }
        );

    public Routine GameStart_PVPVS1InGame() =>
        StartMatch(
            () => { },
            () => zelTableStage.Instance.m_PVPVS1_StageID,
            StageType.PVP_Single_1VS,
            host =>
            {
                host.AddCentertUser();
                // Without a kept opponent the add would throw and end the start before the host is started, leaving
                // the loading screen up for good; the duel starts with the local player alone.
                if (zelGlobalData.ms_PVPVS1OtherInfo is { } rival)
                    host.AddPVPVS1OtherUser(rival);
            }
        );

    // The rival side is never a real user, so the host waits for the local player alone.
    private Routine StartMatch(
        Action aBefore,
        Func<int> aStage,
        StageType aType,
        Action<zelLocalRealGameServer> aRoster
    )
    {
        aBefore();
        yield return Wait.For(SetGameState(GameState.LoadingGame, "", false));
        var host = zelLocalRealGameServer.Instance;
        host.Clear();
        zelGlobalData.PlayStage(aStage());
        ClientGameTCPNetwork.Instance?.BeginMatch(aType);
        aRoster(host);
        host.m_Master = true;
        host.SetGameServerState(zelLocalRealGameServer.State.GameStart);
        yield return Wait.Frame;
    }

    /// <summary>Starts a raid on every member; the master alone sets up the match, the others follow its packets.</summary>
    public Routine GameStart_Raid_RealInGame()
    {
        zelGlobalData.PlayStage(zelGlobalData.ms_RaidDungeonType);
        yield return Wait.For(SetGameState(GameState.RaidReal_LoadingGame, "", false));
        ClientGameTCPNetwork.Instance?.BeginMatch(StageType.Raid_Real);
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_PlayStageIndex);
        var host = zelLocalRealGameServer.Instance;
        host.m_Master = zelGlobalData.ms_UserIdx == zelGlobalData.ms_Raid_LeaderIdx;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                $"<color=#FEC869>Raid Game Start idx: {zelGlobalData.ms_UserIdx} master: "
                    + $"{zelGlobalData.ms_Raid_LeaderIdx} ({host.m_Master})  </color>"
            );
        if (TCPObject.InstanceOrNull is { } sockets)
        {
            sockets.OnRecieveRPlayLeaveNoti = host.OnRecieveRPlayLeaveNotiEvent;
            sockets.OnRecieveRPlayMasterChangeNoti = host.OnRecieveRPlayMasterChangeNotiEvent;
        }
        if (host.m_Master)
        {
            host.Clear();
            host.AddCentertUser();
            foreach (var (position, member) in zelGlobalData.ms_RaidUserInfoList.Index())
                host.AddUser(member, position + 1);
            host.SetGameServerState(zelLocalRealGameServer.State.GameStart);
        }
        yield return Wait.Frame;
    }

    /// <summary>Builds both fleets and their banners, then loads the navy stage.</summary>
    public Routine GameStart_Navy()
    {
        zelGlobalData.StartNavyBattle(
            OwnFleet(zelGlobalData.ms_ShipAttackPositionType),
            RivalFleet(zelGlobalData.ms_CurShipEnemyData!)
        );
        yield return Wait.For(SetGameState(GameState.LoadingGame, "", false));
        zelLocalRealGameServer.Instance.m_Master = true;
        yield return Wait.For(LoadMap(zelGlobalData.ms_PlayStageIndex));
    }

    private static zelGlobalData.ShipData?[] OwnFleet(ShipPositionType aPosition)
    {
        var fleet = new zelGlobalData.ShipData?[FleetSlots];
        var crews = zelGlobalData.GetShipPropertyDroneList(aPosition);
        foreach (var place in zelGlobalData.GetShipListPositionListByPositionType(aPosition))
        {
            if (zelGlobalData.GetShipListDetailByIndex(place.ship_idx) is not { } ship)
                continue;
            fleet[place.position_slot - 1] = new zelGlobalData.ShipData
            {
                m_ShipID = ship.ship_id,
                m_Level = ship.level,
                m_ClientID = zelLocalRealGameServer.CreateClientID(),
                m_Skill = [.. ship.skill.Select(skill => skill.id)],
                m_DroneList =
                [
                    .. (crews?.GetShipPropertyDroneListByPositionSlot(place.position_slot) ?? [])
                        .Select(crew => zelGlobalData.GetDroneInfoInAllDroneByID(crew.drone_id))
                        .OfType<HttpResponse.DroneList.Result>(),
                ],
            };
        }
        return fleet;
    }

    private static zelGlobalData.ShipData?[] RivalFleet(zelGlobalData.ShipEnemyInfoData aRival)
    {
        var fleet = new zelGlobalData.ShipData?[FleetSlots];
        foreach (var ship in aRival.m_ShipInfoList)
        {
            fleet[ship.m_PositionSlot - 1] = new zelGlobalData.ShipData
            {
                m_ShipID = ship.m_ShipID,
                m_ClientID = zelLocalRealGameServer.CreateClientID(),
                m_Level = ship.m_Level,
                m_Skill = ship.m_SkillIDList,
                m_DroneList = [.. ship.m_DroneInfoList.Select(DroneBuilds.CopyAs<HttpResponse.DroneList.Result>)],
            };
        }
        return fleet;
    }
}
