/*
 * Carries the login and readiness steps that come before a versus match. Login and ready requests
 * have answers that pair a result with the user_idx and ctype concerned, while readiness is
 * withdrawn by user_idx alone. Both result enums start at 1, so an answer must have its result set
 * before it is encoded.
 */
namespace pn;

/// <summary>Logs the user in.</summary>
[WireType(69)]
public sealed partial class AgentVS1LoginReq() : SocketMessage(MID.AGENT_VS1_LOGIN_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Answers <see cref="AgentVS1LoginReq"/>.</summary>
[WireType(70)]
public sealed partial class AgentVS1LoginRes() : SocketMessage(MID.AGENT_VS1_LOGIN_RES)
{
    public enum AGENT_VS1_LOGIN_RESULT
    {
        AGENT_VS1_LOGIN_SUCCESS = 1,
        AGENT_VS1_LOGIN_NONE = 2,
        AGENT_VS1_LOGIN_SYSTEM = 3,
    }

    [WireField(2)]
    public AGENT_VS1_LOGIN_RESULT result { get; set; }

    [WireField(3)]
    public ulong user_idx { get; set; }

    [WireField(4)]
    public string? nickname { get; set; }

    [WireField(5)]
    public int ctype { get; set; }

    [WireField(6)]
    public ulong master_idx { get; set; }
}

/// <summary>Declares the player ready.</summary>
[WireType(71)]
public sealed partial class AgentVS1ReadyReq() : SocketMessage(MID.AGENT_VS1_READY_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }
}

/// <summary>Answers <see cref="AgentVS1ReadyReq"/>.</summary>
[WireType(72)]
public sealed partial class AgentVS1ReadyRes() : SocketMessage(MID.AGENT_VS1_READY_RES)
{
    /// <summary>
    /// Only the number travels, and one without a member here is refused with a WireException, so
    /// peers need a new member before it is sent.
    /// </summary>
    public enum AGENT_VS1_READY_RESULT
    {
        AGENT_VS1_READY_SUCCESS = 1,
        AGENT_VS1_READY_TICKET = 2,
        AGENT_VS1_READY_SYSTEM = 3,
        AGENT_VS1_READY_BLOCK_TOOL = 4,
        AGENT_VS1_READY_BLOCK_RANK = 5,
    }

    [WireField(2)]
    public AGENT_VS1_READY_RESULT result { get; set; }

    [WireField(3)]
    public ulong user_idx { get; set; }

    [WireField(4)]
    public int ctype { get; set; }

    /// <summary>
    /// Stays null unless assigned or read from the wire, so check it whatever the result says.
    /// </summary>
    [WireField(5)]
    public VS1ReadyInfo? user_info { get; set; }
}

/// <summary>Withdraws readiness.</summary>
[WireType(73)]
public sealed partial class AgentVS1ReadyCancelReq() : SocketMessage(MID.AGENT_VS1_READY_CANCEL_REQ)
{
    /// <summary>
    /// This message has no field 2. A user_idx sent under number 2 would not reach this property,
    /// which would stay 0.
    /// </summary>
    [WireField(3)]
    public ulong user_idx { get; set; }
}
