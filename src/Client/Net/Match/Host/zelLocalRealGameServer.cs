using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

/// <summary>
/// The match authority. On the master it holds the roster and walks everyone through loading, spawning and the
/// play start; on the other members it mirrors what the master sends. Its packets reach the master through the
/// relay's echo, exactly as they reach the others.
/// </summary>
[WhenMissing("Failed to get zelLocalRealGameServer Instance")]
public sealed partial class zelLocalRealGameServer : SceneSingleton<zelLocalRealGameServer>
{
    private const int FirstClientID = 10000;

    public enum State
    {
        None,
        GameStart,
        GameLoading,
        PlayerSpwan,
        PlayStart,
        Finish,
    }

    /// <summary>One participant.</summary>
    public sealed class UserData
    {
        public ulong m_UserIDX;
        public ObjectInfo? m_PlayerInfo;
        public List<DroneInfo> m_DroneList = [];
        public List<ShipInfo> m_ShipList = [];

        /// <summary>A connected human, whose answers the master waits for.</summary>
        public bool m_Real;
        public bool m_Wait;

        public IEnumerable<int> ClientIDs =>
            m_DroneList.Select(drone => drone.m_ClientID).Prepend(m_PlayerInfo!.m_ClientID);
    }

    /// <summary>Process-wide, so that no two actors of any match share an id.</summary>
    private static int ms_NextClientID = FirstClientID;

    public int m_CenterClientID;
    public bool m_Master = true;
    public List<UserData> m_UserList = [];
    public State m_GameServerState;

    public static int CreateClientID() => ms_NextClientID++;

    /// <summary>
    /// Keeps ids handed out by another master out of this one's range, so that a member who takes over the match
    /// never names a new actor like a live one.
    /// </summary>
    public static void NoteClientID(int aClientID)
    {
        if (aClientID >= ms_NextClientID && aClientID < int.MaxValue)
            ms_NextClientID = aClientID + 1;
    }

    public void Clear()
    {
        m_UserList.Clear();
        m_CenterClientID = 0;
    }

    public void SetGameServerState(State aState)
    {
        if (aState == m_GameServerState)
            return;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write($"\t\t SetLocal Server State  <color=#00A3C0>{m_GameServerState}</color>");
        m_GameServerState = aState;
        switch (aState)
        {
            case State.GameStart:
                // Whatever an earlier match left queued belongs to no one now.
                ClientGameTCPNetwork.InstanceOrNull?.ClearQueues();
                SetGameServerState(State.GameLoading);
                break;
            case State.GameLoading:
                SetRealPlayerAllWait();
                DoState_PlayInit();
                break;
            case State.PlayerSpwan:
                SetRealPlayerAllWait();
                DoState_PlayLoadPC();
                break;
            case State.PlayStart:
                DoPlay();
                break;
        }
    }

    public void SetRealPlayerAllWait() => m_UserList.ForEach(user => user.m_Wait = true);

    public bool GetRealPlayerAllWait() => !m_UserList.Exists(user => user.m_Real && user.m_Wait);

    public void SetRealPlayerWait(ulong aUserIDX) => User(aUserIDX)?.m_Wait = false;

    public UserData? User(ulong aUserIDX) => m_UserList.Find(user => user.m_UserIDX == aUserIDX);

    public string GetNickNameByUserIDX(ulong aUserIDX) =>
        m_UserList.Find(user => user.m_UserIDX == aUserIDX && user.m_PlayerInfo is PlayerInfo)?.m_PlayerInfo
            is PlayerInfo player
            ? player.m_NickName
            : "not find";

    public DroneInfo? GetDroneByClientID(int aClientID)
    {
        foreach (var user in m_UserList)
        {
            if (user.m_DroneList.Find(drone => drone.m_ClientID == aClientID) is { } drone)
            {
                drone.m_OwnerClientID = user.m_PlayerInfo!.m_ClientID;
                return drone;
            }
        }
        return null;
    }

    /// <summary>Every actor id of the roster, players and drones.</summary>
    public IEnumerable<int> RosterClientIDs => m_UserList.SelectMany(user => user.ClientIDs);

    protected override void OnLateUpdate()
    {
        if (!m_Master || !GetRealPlayerAllWait())
            return;
        if (m_GameServerState == State.PlayerSpwan)
            SetGameServerState(State.PlayStart);
        else if (m_GameServerState == State.GameLoading)
            SetGameServerState(State.PlayerSpwan);
    }

    private void DoState_PlayInit() => ClientGameTCPNetwork.Instance?.Send_LSGameLoading();

    private void DoPlay() => ClientGameTCPNetwork.Instance?.Send_LSPlayStart();
}
