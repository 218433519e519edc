/*
 * Carries raid room invitations from the offer to its acceptance or refusal.
 * AgentRaidRoomInviteReq is answered by a result, and AgentRaidRoomInviteNoti represents the
 * invitation itself. From there the path splits: the apply pair accepts and may return an address
 * to move to, while the refuse request declines and has a notice of its own. The notices name the
 * player concerned by a nickname hash, where the requests use nicknames. AgentCRaidInviteReq is a
 * separate form of invitation that brings the room's address along.
 */
namespace pn;

/// <summary>Invites a player into the room.</summary>
[WireType(68)]
public sealed partial class AgentCRaidInviteReq() : SocketMessage(MID.AGENT_C_RAID_INVITE_REQ)
{
    [WireField(2)]
    public string? target_nickname { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }

    [WireField(4)]
    public int stage_id { get; set; }

    /// <summary>
    /// This invitation holds ip and port itself, whereas AgentRaidRoomInviteReq has neither and
    /// leaves the address to AgentRaidRoomInviteApplyRes.
    /// </summary>
    [WireField(5)]
    public string? ip { get; set; }

    [WireField(6)]
    public int port { get; set; }

    [WireField(7)]
    public uint room_index { get; set; }
}

/// <summary>Invites a player into the room.</summary>
[WireType(90)]
public sealed partial class AgentRaidRoomInviteReq() : SocketMessage(MID.AGENT_RAID_ROOM_INVITE_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }

    [WireField(4)]
    public uint room_index { get; set; }

    /// <summary>
    /// Sits at field 5 here but at field 2 in AgentCRaidInviteReq. The two invitations share most
    /// names but not their numbers, so copy between them by name.
    /// </summary>
    [WireField(5)]
    public string? target_nickname { get; set; }

    [WireField(6)]
    public int stage_id { get; set; }
}

/// <summary>Answers <see cref="AgentRaidRoomInviteReq"/>.</summary>
[WireType(91)]
public sealed partial class AgentRaidRoomInviteRes() : SocketMessage(MID.AGENT_RAID_ROOM_INVITE_RES)
{
    public enum AGENT_RAID_ROOM_INVITE_RESULT
    {
        AGENT_RAID_ROOM_INVITE_SUCCESS = 1,
        AGENT_RAID_ROOM_INVITE_FAILED_NONE = 2,
        /// <summary>
        /// The ticket failure is 3 here but 5 or 6 in the result enums of other raid messages, so a
        /// result must not be cast from one enum to another.
        /// </summary>
        AGENT_RAID_ROOM_INVITE_FAILED_TICKET = 3,
    }

    [WireField(2)]
    public AGENT_RAID_ROOM_INVITE_RESULT result { get; set; }

    [WireField(3)]
    public ulong user_idx { get; set; }

    [WireField(4)]
    public string? target_nickname { get; set; }
}

/// <summary>An invitation into a raid room.</summary>
[WireType(92)]
public sealed partial class AgentRaidRoomInviteNoti() : SocketMessage(MID.AGENT_RAID_ROOM_INVITE_NOTI)
{
    /// <summary>
    /// A ulong hash stands where the request has the nickname as text, so a receiver has to compare
    /// hashes to learn whether it is meant.
    /// </summary>
    [WireField(2)]
    public ulong target_nickname_hash { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }

    [WireField(4)]
    public int stage_id { get; set; }
}

/// <summary>Accepts an invitation.</summary>
[WireType(93)]
public sealed partial class AgentRaidRoomInviteApplyReq() : SocketMessage(MID.AGENT_RAID_ROOM_INVITE_APPLY_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? master_nickname { get; set; }
}

/// <summary>Answers <see cref="AgentRaidRoomInviteApplyReq"/>.</summary>
[WireType(94)]
public sealed partial class AgentRaidRoomInviteApplyRes() : SocketMessage(MID.AGENT_RAID_ROOM_INVITE_APPLY_RES)
{
    public enum AGENT_RAID_ROOM_INVITE_APPLY_RESULT
    {
        /// <summary>
        /// The only outcome besides failure is a move, which is where ip and port below matter.
        /// </summary>
        AGENT_RAID_ROOM_INVITE_APPLY_MOVE = 1,
        AGENT_RAID_ROOM_INVITE_APPLY_FAILED_NONE = 2,
    }

    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public AGENT_RAID_ROOM_INVITE_APPLY_RESULT result { get; set; }

    /// <summary>
    /// Marked OmitDefault like port, and given an initial value, so it is not null on a new
    /// instance even when the result brings no address.
    /// </summary>
    [WireField(4, OmitDefault = true)]
    public string ip { get; set; } = "";

    [WireField(5, OmitDefault = true)]
    public int port { get; set; }
}

/// <summary>Declines an invitation.</summary>
[WireType(95)]
public sealed partial class AgentRaidRoomInviteRefuseReq() : SocketMessage(MID.AGENT_RAID_ROOM_INVITE_REFUSE_REQ)
{
    [WireField(2)]
    public string? nickname { get; set; }

    /// <summary>
    /// The refusal names both sides by nickname; the notice below keeps the refusing one as text
    /// and the master as a hash.
    /// </summary>
    [WireField(3)]
    public string? master_nickname { get; set; }
}

/// <summary>An invitation was declined.</summary>
[WireType(96)]
public sealed partial class AgentRaidRoomInviteRefuseNoti() : SocketMessage(MID.AGENT_RAID_ROOM_INVITE_REFUSE_NOTI)
{
    [WireField(2)]
    public ulong master_nickname_hash { get; set; }

    [WireField(3)]
    public string? refuse_nickname { get; set; }
}
