/*
 * Carries the registration of a server, the opening of a user's session, and the user's login and
 * logout. Each step is a request with its own answer. Registration and authentication answer with
 * a result that can tell failure, while the login and logout answers hold only user_idx and so can
 * do no more than confirm the user concerned.
 */
namespace pn;

/// <summary>Registers a server with the agent.</summary>
[WireType(47)]
public sealed partial class AgentRegServerReq() : SocketMessage(MID.AGENT_REG_SERVER_REQ)
{
    [WireField(2)]
    public int server_type { get; set; }

    [WireField(3)]
    public string? server_name { get; set; }

    [WireField(4)]
    public string? ip { get; set; }

    /// <summary>
    /// An int, so the type itself does not hold it to the valid port range of 0 to 65535.
    /// </summary>
    [WireField(5)]
    public int port { get; set; }
}

/// <summary>Answers <see cref="AgentRegServerReq"/>.</summary>
[WireType(48)]
public sealed partial class AgentRegServerRes() : SocketMessage(MID.AGENT_REG_SERVER_RES)
{
    public enum AGENT_REG_SERVER_RESULT
    {
        /// <summary>
        /// The answer names no server, so with several registrations under way the sender has to
        /// match it by other means, such as the connection.
        /// </summary>
        REG_SERVER_SUCCESS = 1,
        REG_SERVER_FAILED = 2,
    }

    [WireField(2)]
    public AGENT_REG_SERVER_RESULT result { get; set; }
}

/// <summary>Opens a session for a user.</summary>
[WireType(49)]
public sealed partial class AgentAuthReq() : SocketMessage(MID.AGENT_AUTH_REQ)
{
    /// <summary>
    /// Returned in the answer with user_idx, so the asker can match the two, but it moves from
    /// field 2 to field 3 there because the result comes first.
    /// </summary>
    [WireField(2)]
    public uint peer_idx { get; set; }

    [WireField(3)]
    public ulong user_idx { get; set; }

    [WireField(4)]
    public int token { get; set; }
}

/// <summary>Answers <see cref="AgentAuthReq"/>.</summary>
[WireType(50)]
public sealed partial class AgentAuthRes() : SocketMessage(MID.AGENT_AUTH_RES)
{
    public enum AGENT_AUTH_RESULT
    {
        AGENT_AUTH_SUCCESS = 1,
        AGENT_AUTH_FAILED_NONE = 2,
        /// <summary>
        /// A refused token has its own value, apart from the NONE and SYSTEM failures, so a caller
        /// can tell it from them.
        /// </summary>
        AGENT_AUTH_FAILED_TOKEN = 3,
        AGENT_AUTH_FAILED_SYSTEM = 4,
    }

    [WireField(2)]
    public AGENT_AUTH_RESULT result { get; set; }

    [WireField(3)]
    public uint peer_idx { get; set; }

    [WireField(4)]
    public ulong user_idx { get; set; }
}

/// <summary>Logs the user in.</summary>
[WireType(116)]
public sealed partial class AgentUserLoginReq() : SocketMessage(MID.AGENT_USER_LOGIN_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public ulong nickname_hash { get; set; }

    [WireField(4)]
    public int stage_id { get; set; }
}

/// <summary>Answers <see cref="AgentUserLoginReq"/>.</summary>
[WireType(117)]
public sealed partial class AgentUserLoginRes() : SocketMessage(MID.AGENT_USER_LOGIN_RES)
{
    /// <summary>
    /// No result goes with it, so a failed login cannot be expressed in this message.
    /// </summary>
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Logs the user out.</summary>
[WireType(118)]
public sealed partial class AgentUserLogoutReq() : SocketMessage(MID.AGENT_USER_LOGOUT_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public ulong nickname_hash { get; set; }

    /// <summary>
    /// The first three fields repeat those of AgentUserLoginReq under the same numbers; the two
    /// time fields follow them.
    /// </summary>
    [WireField(4)]
    public int stage_id { get; set; }

    [WireField(5)]
    public int elapsed_time { get; set; }

    /// <summary>
    /// A ulong beside the int elapsed_time, so the two are not interchangeable without a
    /// conversion.
    /// </summary>
    [WireField(6)]
    public ulong play_time_log { get; set; }
}

/// <summary>Answers <see cref="AgentUserLogoutReq"/>.</summary>
[WireType(119)]
public sealed partial class AgentUserLogoutRes() : SocketMessage(MID.AGENT_USER_LOGOUT_RES)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}
