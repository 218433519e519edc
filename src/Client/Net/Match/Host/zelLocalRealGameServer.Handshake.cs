/*
 * Carries a match from loading to spawning and keeps it going when the raid's master changes or a
 * member leaves. A client that is not master copies the roster out of LSGameLoading, while the
 * master keeps the one it built. DoState_PlayLoadPC then walks that roster through SpawnPoints and
 * sends one position for each player or drone that the stage type spawns. The handlers share
 * m_UserList, m_Master and m_GameServerState, and the order of m_UserList matters because spawn
 * places are derived from it.
 */
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

public sealed partial class zelLocalRealGameServer
{
    /// <summary>
    /// Added to the position of a blue drone, so that the two teams use separate ranges of map
    /// points in group 1.
    /// </summary>
    private const int BlueDroneIndexBase = 10;
    private const int DuelSecondIndex = 11;

    /// <summary>Takes over the master's roster and starts loading the stage.</summary>
    public void Recv_GameLoading(LSGameLoading aPacket)
    {
        // The master already holds this roster, with m_Real set on those it waits for; that mark
        // is not copied here. Drones are cloned so that changes to them leave the packet alone,
        // whereas m_PlayerInfo stays shared with it.
        if (!m_Master)
        {
            m_GameServerState = State.GameLoading;
            m_UserList.Clear();
            foreach (var entry in aPacket.m_UserList)
            {
                m_UserList.Add(
                    new UserData
                    {
                        m_UserIDX = entry.m_UserIDX,
                        m_PlayerInfo = entry.m_PlayerInfo,
                        m_DroneList = entry.m_DroneList.ConvertAll(drone => drone.Clone()),
                    }
                );
                if (entry.m_UserIDX == zelGlobalData.ms_UserIdx)
                    m_CenterClientID = entry.m_PlayerInfo.m_ClientID;
            }
        }
        if (zelMainSystem.InstanceOrNull is { } flow)
            StartRoutine(flow.LoadMap(zelGlobalData.ms_PlayStageIndex));
    }

    /// <summary>The raid server has named a new master.</summary>
    public void OnRecieveRPlayMasterChangeNotiEvent(TCPObject? aSender, ulong aUserIDX)
    {
        // Read before m_Master is overwritten, because the steps below depend on the change and
        // not just on the new value.
        bool wasMaster = m_Master;
        zelGlobalData.SetRaid_LeaderIdx(aUserIDX);
        m_Master = aUserIDX == zelGlobalData.ms_UserIdx;
        if (m_Master && !wasMaster)
        {
            // A roster taken from a packet has no m_Real marks, so a client that becomes master
            // sets them for everyone before it starts to wait.
            m_UserList.ForEach(user => user.m_Real = true);
            SetRealPlayerAllWait();
        }
        // Skipped only when this client was master and remains so. If it gained or lost the role,
        // or the role passed between two others, the pending step is answered again.
        if (!(m_Master && wasMaster))
            AnswerPendingStep();

        if (zelGameSystem.InstanceOrNull is { m_GameState: zelGameSystem.GameState.PlayIng } battle)
        {
            // The master's client runs the AI of players, drones and monsters alike, and the
            // others switch it off, so that an actor is not driven from two places.
            var mode = m_Master ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;
            foreach (var actor in battle.m_PCList.Concat(battle.m_DroneList).Concat(battle.m_MonsterList))
                actor.OrNull()?.m_ActorAI.m_AutoPlayMode = mode;
        }
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                $"Re      <color=#FEC869>MasterChange idx: {zelGlobalData.ms_UserIdx} master: {aUserIDX} "
                    + $"({m_Master})  </color> state: {m_GameServerState}"
            );
    }

    /// <summary>A member has left the play; nobody waits for her any more.</summary>
    public void OnRecieveRPlayLeaveNotiEvent(TCPObject? aSender, ulong aUserIDX)
    {
        // In a raid the spawn group is the place in this list plus one: if the second of three
        // leaves before the spawn points are sent, the third moves from group 3 to group 2.
        if (User(aUserIDX) is { } user)
            m_UserList.Remove(user);
    }

    /// <summary>
    /// The two checks are independent, one on the battle's state and one on the host's, so both
    /// answers may go out. Without a network object nothing is sent.
    /// </summary>
    private void AnswerPendingStep()
    {
        var relay = ClientGameTCPNetwork.InstanceOrNull;
        if (zelGameSystem.InstanceOrNull?.m_GameState == zelGameSystem.GameState.PlayLoadPCFinish)
            relay?.Send_LCGameLoading();
        if (m_GameServerState == State.PlayerSpwan)
            relay?.Send_LCPlayerSpwan();
    }

    /// <summary>Sends where everyone spawns, from the stage's map points, and the seed that all will draw from.</summary>
    private void DoState_PlayLoadPC()
    {
        var packet = new LSSpwanPlayer { m_Random = Rng.Seed };
        var map = Scenes.Find<zelMap>();
        // An actor whose map or map point is missing still gets an entry, with position and
        // rotation left at their defaults. A stage type that SpawnPoints does not list sends an
        // empty list.
        foreach (var (clientID, group, index) in SpawnPoints(zelGameSystem.GetCurrentStageType()))
        {
            var entry = new InitPCData { m_ClientID = clientID };
            if (map?.GetMapPoint(group, index) is { } point)
                (entry.m_Pos, entry.m_Rotate) = (new(point.Node.Position), new(point.Node.EulerAngles));
            packet.m_DataList.Add(entry);
        }
        ClientGameTCPNetwork.Instance?.Send(packet);
    }

    /// <summary>
    /// Drone matches yield one point per drone, the others one per player. In a duel the first user
    /// gets index 1 and the second index 11; in a raid the third user gets group 3, index 1.
    /// </summary>
    private IEnumerable<(int ClientID, int Group, int Index)> SpawnPoints(StageType aStage)
    {
        for (int i = 0; i < m_UserList.Count; i++)
        {
            var user = m_UserList[i];
            var player = user.m_PlayerInfo!.m_ClientID;
            switch (aStage)
            {
                case StageType.PVP_Drone or StageType.ClanDronePvp:
                    foreach (var drone in user.m_DroneList)
                        yield return (drone.m_ClientID, 1, DroneSpawnIndex(user, drone));
                    break;
                case StageType.PVP_Single_1VS:
                    yield return (player, 1, i == 1 ? DuelSecondIndex : 1);
                    break;
                case StageType.Raid_Real:
                    yield return (player, i + 1, 1);
                    break;
            }
        }
    }

    private static int DroneSpawnIndex(UserData aUser, DroneInfo aDrone)
    {
        bool blue = aUser.m_PlayerInfo?.m_GameTeamType == GameTeamType.Blue;
        if (aDrone.m_ActorPlayerType != ActorPlayerType.PVPDrone)
            return blue ? DuelSecondIndex : 1;
        // Red positions 1 to 3 give indexes 2 to 4. Blue gives 14 to 16 for positions 4 to 6 of a
        // drone match, and 11 to 13 for positions 1 to 3 of a clan match.
        return aDrone.m_Position + (blue ? BlueDroneIndexBase : 1);
    }
}
