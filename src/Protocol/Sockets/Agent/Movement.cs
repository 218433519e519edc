/*
 * Carries the stages that a movement server hosts and the login of a user to one stage. The login
 * request names the user and the stage, and its answer returns both beside a result and further
 * login details.
 */
namespace pn;

/// <summary>Registers the stages that a movement server hosts.</summary>
[WireType(113)]
public sealed partial class AgentMoServerStageRegReq() : SocketMessage(MID.AGENT_MO_SERVER_STAGE_REG_REQ)
{
    /// <summary>
    /// Has no setter: the list starts empty and is filled in place with Add, never replaced.
    /// </summary>
    [WireField(2)]
    public List<int> stage_id_list { get; } = [];
}

/// <summary>Logs the user in.</summary>
[WireType(114)]
public sealed partial class AgentMoLoginReq() : SocketMessage(MID.AGENT_MO_LOGIN_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int stage_id { get; set; }
}

/// <summary>Answers <see cref="AgentMoLoginReq"/>.</summary>
[WireType(115)]
public sealed partial class AgentMoLoginRes() : SocketMessage(MID.AGENT_MO_LOGIN_RES)
{
    public enum AGENT_MO_LOGIN_RESULT
    {
        AGENT_MO_LOGIN_SUCCESS = 1,
        AGENT_MO_LOGIN_NONE = 2,
        AGENT_MO_LOGIN_SYSTEM = 3,
    }

    /// <summary>
    /// Takes field 2, which holds user_idx in the request, so the two messages do not share a
    /// layout.
    /// </summary>
    [WireField(2)]
    public AGENT_MO_LOGIN_RESULT result { get; set; }

    [WireField(3)]
    public ulong user_idx { get; set; }

    [WireField(4)]
    public string? nickname { get; set; }

    [WireField(5)]
    public int ctype { get; set; }

    [WireField(6)]
    public int stage_id { get; set; }

    /// <summary>
    /// Nullable, unlike result and the ids, so a reader has to check it before use.
    /// </summary>
    [WireField(7)]
    public MoLoginInfo? login_info { get; set; }
}
