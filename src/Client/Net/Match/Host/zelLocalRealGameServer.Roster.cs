/*
 * Turns the data held in zelGlobalData and in server replies into UserData entries, one per
 * participant, each with a PlayerInfo and its drones. Raids and duels add players one by one,
 * whereas drone matches build a red and a blue team through DroneTeam and AddTeamDrone. The global
 * lists must be filled before these methods run, as an empty one yields a team without drones and
 * no error. Call order matters too, since SpawnPoints places raid members and duellists by their
 * place in m_UserList.
 */
using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Fills the roster from the server's replies before the master starts a match. Ids go out in the order the steps
// run: first each record's, then its drones' in list order.
public sealed partial class zelLocalRealGameServer
{
    /// <summary>
    /// Also the limit for the clan defenders, who are counted from 1 like the player's own drones.
    /// </summary>
    private const int LastOwnPosition = 3;
    /// <summary>
    /// In a drone match the enemy's formation keeps the numbers 4 to 6, which DroneSpawnIndex later
    /// builds on.
    /// </summary>
    private const int FirstEnemyPosition = 4;
    private const int LastEnemyPosition = 6;

    /// <summary>The local player; in a raid with the drones she brings.</summary>
    public void AddCentertUser()
    {
        var player = new PlayerInfo();
        SetupCenterPlayerInfo(player);
        var user = new UserData
        {
            m_UserIDX = ms_UserIdx,
            m_PlayerInfo = player,
            m_Real = true,
        };
        // Without a network object the comparison is false, and the player is added with no
        // drones.
        if (ClientGameTCPNetwork.InstanceOrNull?.m_StageType == StageType.Raid_Real)
        {
            // A drone_id of 0 marks an empty slot, which uses up no client id.
            foreach (var raidDrone in ms_RaidDroneList.Where(entry => entry.drone_id != 0))
            {
                var drone = new DroneInfo
                {
                    m_ActorPlayerType = ActorPlayerType.PVPDrone,
                    m_Drone_id = raidDrone.drone_id,
                };
                drone.Setup(GetDroneInfo(raidDrone.drone_id));
                (drone.m_ClientID, drone.m_OwnerClientID) = (CreateClientID(), m_CenterClientID);
                player.m_DroneClinetIDList.Add(drone.m_ClientID);
                user.m_DroneList.Add(drone);
            }
        }
        m_UserList.Add(user);
    }

    /// <summary>Another raid member, with the drones of her slots.</summary>
    public void AddUser(pn.RaidUserInfo aMember, int aIndex)
    {
        var player = new PlayerInfo { m_ClientID = CreateClientID() };
        // Setup runs before spawn index and team are assigned, so whatever it fills in cannot
        // replace them.
        player.Setup(aMember);
        (player.m_SpwanIndex, player.m_GameTeamType) = (aIndex, GameTeamType.Red);
        var user = new UserData
        {
            m_UserIDX = aMember.user_idx,
            m_PlayerInfo = player,
            m_Real = true,
        };
        m_UserList.Add(user);
        foreach (var slot in aMember.drone_slot.Where(slot => slot.drone_id != 0))
        {
            // A slot gives only the drone's id, and its details are in drone_list. A slot without
            // a match is passed over silently: slots 7, 0 and 9 with details for 7 alone give one
            // drone.
            if (aMember.drone_list.Find(detail => detail.drone_id == slot.drone_id) is not { } detail)
                continue;
            var drone = new DroneInfo();
            drone.Setup(detail);
            (drone.m_ActorPlayerType, drone.m_ClientID) = (ActorPlayerType.PVPDrone, CreateClientID());
            player.m_DroneClinetIDList.Add(drone.m_ClientID);
            user.m_DroneList.Add(drone);
        }
    }

    /// <summary>The duel's opponent, whom nobody waits for.</summary>
    public void AddPVPVS1OtherUser(HttpResponse.Vs1Start.Result aOther)
    {
        // The opponent gets neither m_UserIDX nor m_Real. Add this user after the local player,
        // because SpawnPoints gives the second entry the opposite starting point.
        var player = new PlayerInfo { m_ClientID = CreateClientID(), m_GameTeamType = GameTeamType.Blue };
        player.Setup(aOther);
        m_UserList.Add(new UserData { m_PlayerInfo = player });
    }

    /// <summary>The attack formation, positions 1 to 3 of the player's line-up.</summary>
    public void DronePVP_InitRed() =>
        AddDroneTeam(
            ms_UserIdx,
            GameTeamType.Red,
            // A slot the server left empty holds no entry at all; it names no position to complain of.
            ms_DronePvp_PositionInfo
                .OfType<HttpResponse.PvpPositionInfo.Result>()
                .Select(entry => (entry.position, entry.drone_id))
        );

    /// <summary>
    /// Entries outside positions 4 to 6 or without a drone are skipped without a log line. m_Real
    /// stays unset, so the enemy team is not waited for.
    /// </summary>
    public void DronePVP_InitBlue()
    {
        var (user, team) = DroneTeam(ms_DronePvpEnemyUserIdx, GameTeamType.Blue);
        foreach (var enemy in ms_DronePvpEnemyList)
        {
            if (enemy.m_Position is >= FirstEnemyPosition and <= LastEnemyPosition && enemy.m_Drone_id != 0)
                AddTeamDrone(user, team, enemy.m_Position, drone => drone.Setup(enemy));
        }
        m_UserList.Add(user);
    }

    /// <summary>
    /// The entry's slot serves as its position, so it must lie within 1 to 3 or AddDroneTeam logs
    /// and drops it.
    /// </summary>
    public void ClanPvp_InitRed() =>
        AddDroneTeam(ms_UserIdx, GameTeamType.Red, ms_ClanPvpAtkList.Select(entry => (entry.slot, entry.drone_id)));

    /// <summary>The defending line-up, whose positions are its order.</summary>
    public void ClanPvp_InitBlue()
    {
        var (user, team) = DroneTeam(ms_DronePvpEnemyUserIdx, GameTeamType.Blue);
        var position = 0;
        foreach (var entry in ms_ClanPvpMatchDrone.drone_list)
        {
            // Counted before the checks, so an empty entry still holds its place: the drones 5, 0,
            // 8 stand at positions 1 and 3. A fourth entry is logged and dropped even when it is
            // empty.
            position++;
            if (position > LastOwnPosition)
            {
                Log.Error($"잘못된 포지션 position: {position}");
                continue;
            }
            if (entry.drone_id == 0)
                continue;
            AddTeamDrone(user, team, position, drone => drone.Setup(entry));
        }
        m_UserList.Add(user);
    }

    /// <summary>The local player's own line-up, positions 1 to 3, from the drones she owns.</summary>
    private void AddDroneTeam(ulong aUserIDX, GameTeamType aTeam, IEnumerable<(int Position, int DroneID)> aLineUp)
    {
        var (user, team) = DroneTeam(aUserIDX, aTeam);
        // Marks the local player as one the master waits for; DroneTeam leaves this unset, as the
        // enemy teams need it.
        user.m_Real = true;
        foreach (var (position, droneID) in aLineUp)
        {
            // The position is checked before the drone: of (1, 7), (2, 0) and (4, 9) the first is
            // added if owned, the second is skipped silently as empty, and the third is logged.
            if (position is < 1 or > LastOwnPosition)
            {
                Log.Error($"잘못된 포지션 position: {position}");
                continue;
            }
            if (droneID == 0)
                continue;
            // The line-up holds ids only, so the stats come from the owned drones. An id that is
            // not among them costs that drone its place but not the rest of the team.
            if (GetDroneInfoInAllDroneByID(droneID) is not { } owned)
            {
                Log.Error($"DroneList is Null! : {droneID}");
                continue;
            }
            AddTeamDrone(user, team, position, drone => drone.Setup(owned));
        }
        // Added even when no drone was accepted, so the team keeps its entry in the roster.
        m_UserList.Add(user);
    }

    /// <summary>
    /// Takes the team's client id before any drone takes one, and leaves adding the user to
    /// m_UserList to the caller.
    /// </summary>
    private static (UserData User, PlayerInfo Team) DroneTeam(ulong aUserIDX, GameTeamType aTeam)
    {
        var player = new PlayerInfo { m_ClientID = CreateClientID(), m_GameTeamType = aTeam };
        return (new UserData { m_UserIDX = aUserIDX, m_PlayerInfo = player }, player);
    }

    /// <summary>
    /// aSetup copies from whichever source the caller has, and must run first: the id, team,
    /// position, owner and type assigned afterwards then hold, whatever it filled in.
    /// </summary>
    private static void AddTeamDrone(UserData aUser, PlayerInfo aTeam, int aPosition, Action<DroneInfo> aSetup)
    {
        var drone = new DroneInfo();
        aSetup(drone);
        drone.m_ClientID = CreateClientID();
        drone.m_GameTeamType = aTeam.m_GameTeamType;
        (drone.m_Position, drone.m_OwnerClientID, drone.m_ActorPlayerType) = (
            aPosition,
            aTeam.m_ClientID,
            ActorPlayerType.PVPDrone
        );
        aUser.m_DroneList.Add(drone);
    }
}
