/*
 * Carries a raid battle from the check of each member to its end. The start check asks about one
 * user and gets a result, and the start request then names the whole party in a list. A finished
 * battle is reported with a clear flag and an entry list, and answered with rewards; running out
 * of time has a message of its own, as has dissolving the room. The messages hold no shared state
 * and are tied together by room_index.
 */
namespace pn;

/// <summary>Asks whether a member may start.</summary>
[WireType(104)]
public sealed partial class AgentRaidRoomStartCheckReq() : SocketMessage(MID.AGENT_RAID_ROOM_START_CHECK_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }

    /// <summary>
    /// Unlike the ready request, the check names the room, and the answer returns the same index
    /// along with the user.
    /// </summary>
    [WireField(4)]
    public uint room_index { get; set; }
}

/// <summary>Answers <see cref="AgentRaidRoomStartCheckReq"/>.</summary>
[WireType(105)]
public sealed partial class AgentRaidRoomStartCheckRes() : SocketMessage(MID.AGENT_RAID_ROOM_START_CHECK_RES)
{
    public enum AGENT_RAID_ROOM_START_CHECK_RES_RESULT
    {
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_SUCCESS = 1,
        /// <summary>
        /// The four failures have the same numbers, 2 to 5, as in AGENT_RAID_ROOM_READY_RESULT,
        /// though not as in the join results, where they run from 3 to 6.
        /// </summary>
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_TOOL = 2,
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_RANK = 3,
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_TIME = 4,
        AGENT_RAID_ROOM_START_CHECK_RES_FAILED_TICKET = 5,
    }

    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public uint room_index { get; set; }

    [WireField(4)]
    public AGENT_RAID_ROOM_START_CHECK_RES_RESULT result { get; set; }
}

/// <summary>Asks to start the battle.</summary>
[WireType(106)]
public sealed partial class AgentRaidRoomStartReq() : SocketMessage(MID.AGENT_RAID_ROOM_START_REQ)
{
    [WireField(2)]
    public int stage_id { get; set; }

    /// <summary>
    /// Names the room's master by hash only; the members travel in user_list.
    /// </summary>
    [WireField(3)]
    public ulong master_nickname_hash { get; set; }

    [WireField(4)]
    public uint room_index { get; set; }

    [WireField(5)]
    public List<RaidStartReqAgent> user_list { get; } = [];
}

/// <summary>Reports how the battle ended.</summary>
[WireType(107)]
public sealed partial class AgentRaidRoomEndReq() : SocketMessage(MID.AGENT_RAID_ROOM_END_REQ)
{
    [WireField(2)]
    public int stage_id { get; set; }

    [WireField(3)]
    public uint room_index { get; set; }

    /// <summary>
    /// False on a new instance, so a cleared battle must set it explicitly.
    /// </summary>
    [WireField(4)]
    public bool clear { get; set; }

    /// <summary>
    /// Filled in place, as the property has no setter. An empty list means that no entry was added,
    /// not that the list is missing.
    /// </summary>
    [WireField(5)]
    public List<RaidPlayEndReqAgent> end_info { get; } = [];
}

/// <summary>Answers <see cref="AgentRaidRoomEndReq"/>.</summary>
[WireType(108)]
public sealed partial class AgentRaidRoomEndRes() : SocketMessage(MID.AGENT_RAID_ROOM_END_RES)
{
    /// <summary>
    /// With no stage_id and no result, the answer can be matched to its request only by this index.
    /// It sits at field 2 here and at field 3 in the request.
    /// </summary>
    [WireField(2)]
    public uint room_index { get; set; }

    [WireField(3)]
    public List<RaidPlayEndReward> reward_list { get; } = [];
}

/// <summary>The room is dissolved.</summary>
[WireType(109)]
public sealed partial class AgentRaidRoomDestroyReq() : SocketMessage(MID.AGENT_RAID_ROOM_DESTROY_REQ)
{
    [WireField(2)]
    public int stage_id { get; set; }

    [WireField(3)]
    public uint room_index { get; set; }
}

/// <summary>The raid ran out of time.</summary>
[WireType(110)]
public sealed partial class AgentRaidRoomTimeoutReq() : SocketMessage(MID.AGENT_RAID_ROOM_TIMEOUT_REQ)
{
    [WireField(2)]
    public int stage_id { get; set; }

    [WireField(3)]
    public uint room_index { get; set; }

    /// <summary>
    /// Uses another element type than end_info in AgentRaidRoomEndReq, so entries of one cannot be
    /// added to the other.
    /// </summary>
    [WireField(4)]
    public List<RaidPlayEndTimeoutAgent> user_list { get; } = [];
}
