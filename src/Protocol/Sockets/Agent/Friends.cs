/*
 * Carries a friend request and its answer. Both hold user_idx and nickname under the same field
 * numbers, and the answer adds the outcome after them.
 */
namespace pn;

/// <summary>Sends a friend request.</summary>
[WireType(111)]
public sealed partial class AgentRaidFriendAddReq() : SocketMessage(MID.AGENT_RAID_FRIEND_ADD_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }
}

/// <summary>Answers <see cref="AgentRaidFriendAddReq"/>.</summary>
[WireType(112)]
public sealed partial class AgentRaidFriendAddRes() : SocketMessage(MID.AGENT_RAID_FRIEND_ADD_RES)
{
    public enum AGENT_RAID_FRIEND_ADD_RES_RESULT
    {
        /// <summary>
        /// Numbering starts at 1, so a result that was not assigned is 0 and equals no named
        /// outcome, neither success nor failure.
        /// </summary>
        AGENT_RAID_FRIEND_ADD_RES_SUCCESS = 1,
        AGENT_RAID_FRIEND_ADD_RES_FAILED_NONE = 2,
        AGENT_RAID_FRIEND_ADD_RES_FAILED_MAX = 3,
        AGENT_RAID_FRIEND_ADD_RES_FAILED_ALREADY = 4,
    }

    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }

    [WireField(4)]
    public AGENT_RAID_FRIEND_ADD_RES_RESULT result { get; set; }
}
