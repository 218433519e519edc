/*
 * Carries two ways into an open raid room: one for a single stage, one for a list of acceptable
 * stages. Each request has its own answer type, but both answers have the same layout and the same
 * result numbers. The result is to be read first, since room_index, ip and port hold plain
 * defaults when they were not set.
 */
namespace pn;

/// <summary>Joins an open room of one stage.</summary>
[WireType(100)]
public sealed partial class AgentRaidRoomJoinReq() : SocketMessage(MID.AGENT_RAID_ROOM_JOIN_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }

    [WireField(4)]
    public int stage_id { get; set; }
}

/// <summary>Answers <see cref="AgentRaidRoomJoinReq"/>.</summary>
[WireType(101)]
public sealed partial class AgentRaidRoomJoinRes() : SocketMessage(MID.AGENT_RAID_ROOM_JOIN_RES)
{
    public enum AGENT_RAID_ROOM_JOIN_RES_RESULT
    {
        /// <summary>
        /// Joining has two good outcomes, SAME and MOVE, so a test for the value 1 alone would take
        /// a move for a failure.
        /// </summary>
        AGENT_RAID_ROOM_JOIN_RES_SAME = 1,
        AGENT_RAID_ROOM_JOIN_RES_MOVE = 2,
        /// <summary>
        /// The failures start at 3, one higher than in the ready, start check and make room
        /// results. The value 5 means FAILED_TIME here but FAILED_TICKET there.
        /// </summary>
        AGENT_RAID_ROOM_JOIN_RES_FAILED_TOOL = 3,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_RANK = 4,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_TIME = 5,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_TICKET = 6,
        AGENT_RAID_ROOM_JOIN_RES_FAILED_NONE = 7,
    }

    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public AGENT_RAID_ROOM_JOIN_RES_RESULT result { get; set; }

    /// <summary>
    /// An unset index is 0, the same as an assigned 0, so use result rather than this value to tell
    /// whether a room was found.
    /// </summary>
    [WireField(4, OmitDefault = true)]
    public uint room_index { get; set; }

    [WireField(5, OmitDefault = true)]
    public string ip { get; set; } = "";

    [WireField(6, OmitDefault = true)]
    public int port { get; set; }
}

/// <summary>Joins an open room of any listed stage.</summary>
[WireType(102)]
public sealed partial class AgentRaidRoomJoinQuickReq() : SocketMessage(MID.AGENT_RAID_ROOM_JOIN_QUICK_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }

    /// <summary>
    /// Replaces the single stage_id of AgentRaidRoomJoinReq at the same field number. The list has
    /// no setter and is empty until stages are added.
    /// </summary>
    [WireField(4)]
    public List<int> stage_list { get; } = [];
}

/// <summary>Answers <see cref="AgentRaidRoomJoinQuickReq"/>.</summary>
[WireType(103)]
public sealed partial class AgentRaidRoomJoinQuickRes() : SocketMessage(MID.AGENT_RAID_ROOM_JOIN_QUICK_RES)
{
    public enum AGENT_RAID_ROOM_JOIN_QUICK_RES_RESULT
    {
        /// <summary>
        /// Each value equals its counterpart in AGENT_RAID_ROOM_JOIN_RES_RESULT, but the enums are
        /// distinct types. An outcome added to one needs the same number in the other to keep them
        /// in step.
        /// </summary>
        AGENT_RAID_ROOM_JOIN_QUICK_RES_SAME = 1,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_MOVE = 2,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_TOOL = 3,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_RANK = 4,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_TIME = 5,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_TICKET = 6,
        AGENT_RAID_ROOM_JOIN_QUICK_RES_FAILED_NONE = 7,
    }

    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public AGENT_RAID_ROOM_JOIN_QUICK_RES_RESULT result { get; set; }

    [WireField(4, OmitDefault = true)]
    public uint room_index { get; set; }

    [WireField(5, OmitDefault = true)]
    public string ip { get; set; } = "";

    [WireField(6, OmitDefault = true)]
    public int port { get; set; }
}
