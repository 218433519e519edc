/*
 * Carries a versus match from the search for an opponent to the report of its end. A search leads
 * either to AgentVS1MatchNone or to a match announced to both players, with the opponent's data
 * nested as a VS1UserInfo. AgentVS1MatchMove then gives the address of the match server. The start
 * and end requests are keyed by room_index and name both sides, where the earlier messages name a
 * single user_idx.
 */
namespace pn;

/// <summary>Searches for an opponent.</summary>
[WireType(74)]
public sealed partial class AgentVS1MatchReq() : SocketMessage(MID.AGENT_VS1_MATCH_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }

    [WireField(4)]
    public int search_count { get; set; }
}

/// <summary>No live opponent was found.</summary>
[WireType(75)]
public sealed partial class AgentVS1MatchNone() : SocketMessage(MID.AGENT_VS1_MATCH_NONE)
{
    public enum AGENT_VS1_MATCH_RESULT
    {
        AGENT_VS1_MATCH_WAIT = 1,
        AGENT_VS1_MATCH_VUSER = 2,
        AGENT_VS1_MATCH_NO_USER = 3,
    }

    /// <summary>
    /// The user comes before the result here, the reverse of AgentVS1LoginRes and AgentVS1ReadyRes,
    /// where field 2 is the result.
    /// </summary>
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public AGENT_VS1_MATCH_RESULT result { get; set; }

    /// <summary>
    /// Null when the message brought no such record, so test it before use.
    /// </summary>
    [WireField(4)]
    public VS1UserInfo? user_info { get; set; }
}

/// <summary>An opponent was found.</summary>
[WireType(76)]
public sealed partial class AgentVS1MatchNoti() : SocketMessage(MID.AGENT_VS1_MATCH_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public VS1UserInfo? user_info { get; set; }
}

/// <summary>Tells the opponent of the match.</summary>
[WireType(77)]
public sealed partial class AgentVS1MatchNotiOther() : SocketMessage(MID.AGENT_VS1_MATCH_NOTI_OTHER)
{
    /// <summary>
    /// Fields and numbers equal those of AgentVS1MatchNoti, so the bodies have the same shape and
    /// the envelope's id tells the two apart.
    /// </summary>
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public VS1UserInfo? user_info { get; set; }
}

/// <summary>Sends the player to the server of her match.</summary>
[WireType(78)]
public sealed partial class AgentVS1MatchMove() : SocketMessage(MID.AGENT_VS1_MATCH_MOVE)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? ip { get; set; }

    [WireField(4)]
    public int port { get; set; }
}

/// <summary>A matched player did not get ready.</summary>
[WireType(79)]
public sealed partial class AgentVS1MatchFailToReady() : SocketMessage(MID.AGENT_VS1_MATCH_FAIL_TO_READY)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }
}

/// <summary>Asks to start the battle.</summary>
[WireType(80)]
public sealed partial class AgentVS1StartReq() : SocketMessage(MID.AGENT_VS1_START_REQ)
{
    /// <summary>
    /// The reader refuses a number too wide for 32 bits: 4294967296 raises a WireException instead
    /// of wrapping to 0.
    /// </summary>
    [WireField(2)]
    public uint room_index { get; set; }

    [WireField(3)]
    public ulong master_idx { get; set; }

    [WireField(4)]
    public int master_ctype { get; set; }

    [WireField(5)]
    public ulong other_idx { get; set; }

    [WireField(6)]
    public int other_ctype { get; set; }

    /// <summary>
    /// Only the other side has a state here; the master is described by index and ctype alone.
    /// </summary>
    [WireField(7)]
    public int other_state { get; set; }
}

/// <summary>Reports how the battle ended.</summary>
[WireType(81)]
public sealed partial class AgentVS1EndReq() : SocketMessage(MID.AGENT_VS1_END_REQ)
{
    /// <summary>
    /// As with the other result enums, 0 is no member, so state has to be set before the report is
    /// encoded.
    /// </summary>
    public enum AGENT_VS1_END_STATE
    {
        AGENT_VS1_END_STATE_WIN = 1,
        AGENT_VS1_END_STATE_LOSE = 2,
        AGENT_VS1_END_STATE_TIME = 3,
        AGENT_VS1_END_STATE_GIVEUP = 4,
        AGENT_VS1_END_STATE_DESTROY = 5,
    }

    [WireField(2)]
    public uint room_index { get; set; }

    [WireField(3)]
    public AGENT_VS1_END_STATE state { get; set; }

    /// <summary>
    /// Sides are named by outcome here but by role in AgentVS1StartReq, so the user sent there as
    /// master_idx may appear here as loser_idx. Fields 4 to 6 describe the winner and 7 to 9 the
    /// loser, in the same order.
    /// </summary>
    [WireField(4)]
    public ulong winner_idx { get; set; }

    [WireField(5)]
    public int winner_ctype { get; set; }

    [WireField(6)]
    public int winner_state { get; set; }

    [WireField(7)]
    public ulong loser_idx { get; set; }

    [WireField(8)]
    public int loser_ctype { get; set; }

    [WireField(9)]
    public int loser_state { get; set; }
}
