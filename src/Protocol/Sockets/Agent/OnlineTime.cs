namespace pn;

/// <summary>Books the time spent online so far.</summary>
[WireType(57)]
public sealed partial class AgentCMissionConnectRefreshReq() : SocketMessage(MID.AGENT_C_MISSION_CONNECT_REFRESH_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int elapsed_time { get; set; }
}

/// <summary>Answers <see cref="AgentCMissionConnectRefreshReq"/>.</summary>
[WireType(58)]
public sealed partial class AgentCMissionConnectRefreshRes() : SocketMessage(MID.AGENT_C_MISSION_CONNECT_REFRESH_RES)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>The time spent online starts anew.</summary>
[WireType(59)]
public sealed partial class AgentCMissionConnectResetReq() : SocketMessage(MID.AGENT_C_MISSION_CONNECT_RESET_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}
