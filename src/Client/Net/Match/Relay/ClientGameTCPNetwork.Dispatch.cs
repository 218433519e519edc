/*
 * Applies one received packet to the match: MessageProcess filters it, runs the case for its class
 * and then tells the listeners. Accepted host steps move m_Phase through Roster, Spawned and
 * Playing, and the checks read that phase to refuse steps out of order. Battle packets go on to
 * DispatchBattle, while members' answers go to MessageProcess_Server on the master. Because the
 * relay echoes sent packets into its own receive queue, these cases meet this client's packets as
 * well as those of others, and several guards exist to skip the former.
 */
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

public sealed partial class ClientGameTCPNetwork
{
    /// <summary>How far the match has come, by the host packets applied so far.</summary>
    private enum Phase
    {
        /// <summary>
        /// Declared in match order, because BattleRefusal compares phases with &lt;; a new step
        /// must be inserted at its place in the sequence.
        /// </summary>
        Idle,
        Roster,
        Spawned,
        Playing,
    }

    /// <summary>
    /// Starts at Idle, returns there when the queues are cleared, and advances only after a host
    /// step has passed both Refusal and Failed.
    /// </summary>
    private Phase m_Phase;

    /// <summary>Applies one packet, unless it is out of place, out of range or out of turn.</summary>
    public void MessageProcess(PacketBase? aPacket)
    {
        // A null packet or one of the wrong class is dropped without a log line, and listeners are
        // not told.
        if (aPacket is null || !IsOfItsClass(aPacket))
            return;
        if (Refusal(aPacket) is { } reason)
        {
            Log.Warning($"Dropped a {aPacket.Msg} packet: {reason}.");
            return;
        }
        var host = zelLocalRealGameServer.Instance;
        // May be null below: start and level are checked for their phase only, not for a live
        // battle.
        var battle = zelGameSystem.InstanceOrNull;
        switch (aPacket)
        {
            case LSGameLoading roster:
                Note(TCPRecvLog, "LSGameLoading", "PlayerInfo " + RosterLines(roster));
                if (Failed(roster))
                    break;
                // Set before the host acts on the roster, so a second roster is refused from here
                // on.
                m_Phase = Phase.Roster;
                // Drone ids are noted along with the members' own, before Recv_GameLoading uses
                // the roster.
                foreach (var id in RosterIDs(roster))
                    zelLocalRealGameServer.NoteClientID(id);
                host.Recv_GameLoading(roster);
                break;
            case LSSpwanPlayer spawn:
                Note(TCPRecvLog, "LSSpwanPlayer", "");
                // Members who get the same packet start from the same seed. It is set before any
                // actor is placed, and even when the result code then stops the step.
                Rng.Seed = spawn.m_Random;
                if (Failed(spawn))
                    break;
                m_Phase = Phase.Spawned;
                // SpawnRefusal has already confirmed a live battle and that each id is in the
                // roster, which is what the ! rests on.
                foreach (var entry in spawn.m_DataList)
                    battle!.SpwanPC(entry.m_ClientID, entry.m_Pos.GetVector3(), entry.m_Rotate.GetQuaternion());
                // This only queues the answer. The echo later brings it back through this method,
                // where the master takes its own answer just as it takes the others'.
                Send_LCPlayerSpwan();
                // Only the other members take their state from the packet; the master's is left as
                // it is.
                if (!host.m_Master)
                    host.m_GameServerState = zelLocalRealGameServer.State.PlayerSpwan;
                break;
            case LSPlayStart start:
                Note(TCPRecvLog, "LSPlayStart", "");
                if (Failed(start))
                    break;
                // The phase advances even with no battle, so later level steps still pass Refusal
                // and then end at the null check.
                m_Phase = Phase.Playing;
                // The relay outlives the battle's scene: a member who has left a raid still meets the master's steps
                // that were queued for her, with no battle to take them.
                battle?.SetGameState(zelGameSystem.GameState.PlayStart);
                if (!host.m_Master)
                    host.m_GameServerState = zelLocalRealGameServer.State.PlayStart;
                break;
            case LSLevel level:
                Note(TCPRecvLog, "LS_LEVEL", $"\t LevelIndex: {level.m_LevelIndex}");
                // The master skips the level change here, though its listeners are still told of
                // the packet.
                if (!Failed(level) && !host.m_Master)
                    // As the start: a step queued for a member who has left meets no battle.
                    battle?.NetworkLevel(level.m_LevelIndex);
                break;
            case LCGameLoading or LCPlayerSpwan:
                if (host.m_Master)
                    MessageProcess_Server(aPacket);
                // Returns instead of breaking, so OnMessageProcess is not raised for members'
                // answers, on the master or elsewhere.
                return;
            default:
                // Every battle packet is refused above while no battle runs.
                DispatchBattle(aPacket, host, battle!);
                break;
        }
        // Also reached by host steps that carried an error code and by battle packets that a guard
        // in DispatchBattle skipped, so a listener cannot take this call as proof that the packet
        // had an effect.
        OnMessageProcess?.Invoke(aPacket);
    }

    /// <summary>The host's side of a member's answer: she is no longer waited for.</summary>
    public void MessageProcess_Server(PacketBase aPacket)
    {
        var (name, user) = aPacket switch
        {
            LCGameLoading loaded => ("server LCGameLoading", loaded.m_UserID),
            LCPlayerSpwan spawned => ("server LCPlayerSpwan", spawned.m_UserID),
            _ => ("", 0UL),
        };
        // An empty name marks a packet that is neither answer; nothing is logged and no wait is
        // ended.
        if (name == "")
            return;
        Note(TCPServRecvLog, name, $"\t UserID: {user}");
        zelLocalRealGameServer.Instance.SetRealPlayerWait(user);
    }

    private void DispatchBattle(PacketBase aPacket, zelLocalRealGameServer aHost, zelGameSystem aBattle)
    {
        // Handled ahead of the switch because progress is accepted with no battle running, when
        // aBattle is null in spite of its type. This branch must not touch aBattle.
        if (aPacket is LBLoadinginfo loading)
        {
            Note(TCPRecvLog, "LBLoadinginfo", $"nick: {aHost.GetNickNameByUserIDX(loading.m_UserIDX)}");
            zelGameSystem.NetworkLoadingInfo(loading.m_UserIDX, loading.m_State);
            return;
        }
        // Moves and actions sent from here come back through the echo; those for an actor this
        // holds for are not applied again.
        bool own(int aID) => zelGameSystem.IsCenterByClientID(aID);
        switch (aPacket)
        {
            // There is no owner guard here, so the client that sent the packet makes this call
            // too, from its echo.
            case LBCreateMonster create:
                Note(TCPRecvLog, "LBCreateMonster", $"\t ClinetID: {create.m_MonsterInfo.aClinetID}");
                zelLocalRealGameServer.NoteClientID(create.m_MonsterInfo.aClinetID);
                aBattle.NetworkCreateMonster(create.m_MonsterInfo);
                break;
            case LBMove move when !own(move.m_ClinetID):
                Note(
                    TCPRecvLog,
                    "LBMove",
                    $"\t ClinetID: {move.m_ClinetID}\t pos :{move.m_Pos.GetVector3()}\t RunStop :{move.m_RunStop}"
                );
                aBattle.NetworkMove(
                    move.m_ClinetID,
                    move.m_Dir.GetVector3(),
                    move.m_Pos.GetVector3(),
                    move.m_RunStop,
                    move.m_Speed
                );
                break;
            // In a real-time raid only the master flag counts: the master skips each skill packet,
            // and other members apply even those for actors that own() claims. In other stages the
            // actor decides, as for moves.
            case LBSkill skill
                when zelGameSystem.GetCurrentStageType() == StageType.Raid_Real
                    ? !aHost.m_Master
                    : !own(skill.m_ClinetID):
                Note(
                    TCPRecvLog,
                    "LBSkill",
                    $"\t ClinetID: {skill.m_ClinetID}\t TargetClinetID: {skill.m_TargetClientID}"
                        + $"\t pos :{skill.m_Pos.GetVector3()}\t SkillID :{skill.m_SkillID}"
                        + $"\t SkillLevel :{skill.m_SkillLevel}"
                );
                aBattle.NetworkSkill(
                    skill.m_ClinetID,
                    skill.m_TargetClientID,
                    skill.m_Dir.GetVector3(),
                    skill.m_Pos.GetVector3(),
                    skill.m_SkillID,
                    skill.m_SkillLevel
                );
                break;
            case LBAction action when !own(action.m_ClinetID):
                Note(
                    TCPRecvLog,
                    "LBAction",
                    $"\t ClinetID: {action.m_ClinetID}\t ActorState: {action.m_ActorState}"
                        + $"\t pos :{action.m_Pos.GetVector3()}"
                );
                aBattle.NetworkAction(
                    action.m_ClinetID,
                    action.m_ActorState,
                    action.m_Dir.GetVector3(),
                    action.m_Pos.GetVector3()
                );
                break;
            // The master skips hit points, its own echo included; the other members take the value
            // from the packet.
            case LBHP hp when !aHost.m_Master:
                Note(TCPRecvLog, "LBHP", $"\t ClinetID: {hp.m_ClinetID}\t HP: {hp.m_HP}");
                aBattle.NetworkHP(hp.m_ClinetID, hp.m_HP, hp.m_Cri, hp.m_SkillID, hp.m_ForceDeadMotionKey);
                break;
            // BattleRefusal has already limited the player index to 0 to 3.
            case LBDroneSpwan drone:
                Note(TCPRecvLog, "LBDroneSpwan", $"\t ClinetID: {drone.m_ClinetID}");
                aBattle.NetworkDroneSpwan(drone.m_ClinetID, drone.m_PlayerIndex);
                break;
            case LBContribution contribution:
                Note(TCPRecvLog, "LBContribution", "");
                aBattle.NetworkRaidContribute(contribution);
                break;
        }
    }

    /// <summary>Whether the host refused the step; a refusal is an error line, written always.</summary>
    private static bool Failed(SMessage aPacket)
    {
        // Zero is success; any other code makes the caller leave the phase and the battle alone.
        if (aPacket.m_ResultCode == 0)
            return false;
        Log.Error($"error code: {aPacket.m_ResultCode}");
        return true;
    }

    // One bracketed line per member: user index, client id, nickname, character type and level.
    private static string RosterLines(LSGameLoading aRoster) =>
        string.Concat(
            aRoster.m_UserList.Select(user =>
                user.m_PlayerInfo is PlayerInfo pilot
                    ? $"\n[{user.m_UserIDX}, {pilot.m_ClientID}, {pilot.m_NickName}, {pilot.m_PCType}, {pilot.m_PlayerLevel}]"
                    : $"\n[{user.m_UserIDX}, {user.m_PlayerInfo.m_ClientID}]"
            )
        );

    /// <summary>
    /// Yields each member's id followed by the ids of that member's drones: member 5 with drones 6
    /// and 7, then member 8 with none, gives 5, 6, 7, 8. The sequence is lazy and walks the roster
    /// again on each enumeration, so RosterRefusal copies it to a list before counting.
    /// </summary>
    private static IEnumerable<int> RosterIDs(LSGameLoading aRoster) =>
        aRoster.m_UserList.SelectMany(user =>
            user.m_DroneList.Select(drone => drone.m_ClientID).Prepend(user.m_PlayerInfo.m_ClientID)
        );
}
