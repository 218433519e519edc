namespace Ironlark.Client;

/// <summary>Holds the chat and the raid connection, and turns what their servers say into player state and callbacks.</summary>
public sealed partial class TCPObject : SceneSingleton<TCPObject>
{
    public TCPNetwork m_TCPChatting;
    public TCPNetwork m_TCPGame;

    public static TCPNetwork GetTCPChatting() => Instance.m_TCPChatting;

    public static TCPNetwork GetTCPRaid() => Instance.m_TCPGame;

    public static bool IsAliveChatting() => IsUp(InstanceOrNull?.m_TCPChatting);

    public static bool IsAliveRaid() => IsUp(InstanceOrNull?.m_TCPGame);

    public static bool IsRaidMaster() => zelGlobalData.ms_UserIdx == zelGlobalData.ms_Raid_LeaderIdx;

    protected override void OnCreate()
    {
        // Both connections stay open from one scene to the next.
        Node.KeepAcrossScenes();
        // A connection that the scenes lack is left unwired, and the other is wired all the same.
        if (m_TCPChatting is not null)
            WireChat();
        if (m_TCPGame is not null)
            WireRaid();
    }

    protected override void OnUpdate() => CountRoomIdleTime();

    protected override void OnPause(bool paused)
    {
        DebugLog.Write($"Paused: {paused}");
        if (zelMainSystem.ms_StartType != zelMainSystem.StartType.CI)
            return;

        if (paused)
        {
            m_TCPChatting.DisConnect();
            m_TCPGame.DisConnect();
        }
        else
        {
            DebugLog.Write($"Resumed in {zelMainSystem.Instance.m_GameState}");
            LeaveRaidScreens();
            m_TCPChatting.DoConnect();
        }
    }

    private static bool IsUp(TCPNetwork? connection) => connection?.ConnectCheck(bReConnect: false) == true;
}
