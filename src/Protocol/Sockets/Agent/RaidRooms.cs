/*
 * Carries the raid login, the making of a room and notices about rooms. Login and room making are
 * pairs of request and answer, with the result in field 2 of the answer. The notices have no
 * answer: two tell of players coming and going, two of rooms being offered or withdrawn. They name
 * players by nickname hash, and those about offers identify a room by stage and hash instead of by
 * a room index.
 */
namespace pn;

/// <summary>Logs the user in.</summary>
[WireType(82)]
public sealed partial class AgentRaidLoginReq() : SocketMessage(MID.AGENT_RAID_LOGIN_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Answers <see cref="AgentRaidLoginReq"/>.</summary>
[WireType(83)]
public sealed partial class AgentRaidLoginRes() : SocketMessage(MID.AGENT_RAID_LOGIN_RES)
{
    public enum AGENT_RAID_LOGIN_RESULT
    {
        AGENT_RAID_LOGIN_SUCCESS = 1,
        AGENT_RAID_LOGIN_NONE = 2,
        AGENT_RAID_LOGIN_SYSTEM = 3,
    }

    [WireField(2)]
    public AGENT_RAID_LOGIN_RESULT result { get; set; }

    [WireField(3)]
    public ulong user_idx { get; set; }

    [WireField(4)]
    public string? nickname { get; set; }

    [WireField(5)]
    public int ctype { get; set; }

    /// <summary>
    /// A plain uint, so an unset index cannot be told from room 0 by its value.
    /// </summary>
    [WireField(6)]
    public uint room_index { get; set; }

    /// <summary>
    /// Null on a new instance and nullable by type, so a reader has to allow for a login answer
    /// without it.
    /// </summary>
    [WireField(7)]
    public RaidLoginInfo? user_info { get; set; }
}

/// <summary>Makes a raid room.</summary>
[WireType(84)]
public sealed partial class AgentRaidMakeRoomReq() : SocketMessage(MID.AGENT_RAID_MAKE_ROOM_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }

    [WireField(4)]
    public int stage_id { get; set; }

    /// <summary>
    /// False unless set, so a room is asked for as not open by default.
    /// </summary>
    [WireField(5)]
    public bool open { get; set; }
}

/// <summary>Answers <see cref="AgentRaidMakeRoomReq"/>.</summary>
[WireType(85)]
public sealed partial class AgentRaidMakeRoomRes() : SocketMessage(MID.AGENT_RAID_MAKE_ROOM_RES)
{
    public enum AGENT_RAID_MAKE_ROOM_RESULT
    {
        AGENT_RAID_MAKE_ROOM_SUCCESS = 1,
        /// <summary>
        /// The numbers follow AGENT_RAID_ROOM_READY_RESULT, not the join results, which spend 1 and
        /// 2 on SAME and MOVE and so put FAILED_TOOL at 3.
        /// </summary>
        AGENT_RAID_MAKE_ROOM_FAILED_TOOL = 2,
        AGENT_RAID_MAKE_ROOM_FAILED_RANK = 3,
        AGENT_RAID_MAKE_ROOM_FAILED_TIME = 4,
        AGENT_RAID_MAKE_ROOM_FAILED_TICKET = 5,
    }

    [WireField(2)]
    public AGENT_RAID_MAKE_ROOM_RESULT result { get; set; }

    [WireField(3)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// The answer returns stage_id and open under the numbers they have in the request, but holds
    /// no room index, so a reader cannot learn the room's number from it.
    /// </summary>
    [WireField(4)]
    public int stage_id { get; set; }

    [WireField(5)]
    public bool open { get; set; }
}

/// <summary>A player came in.</summary>
[WireType(86)]
public sealed partial class AgentRaidRoomJoinNoti() : SocketMessage(MID.AGENT_RAID_ROOM_JOIN_NOTI)
{
    [WireField(2)]
    public ulong nickname_hash { get; set; }

    [WireField(3)]
    public uint room_index { get; set; }
}

/// <summary>A player left.</summary>
[WireType(87)]
public sealed partial class AgentRaidRoomLeaveNoti() : SocketMessage(MID.AGENT_RAID_ROOM_LEAVE_NOTI)
{
    /// <summary>
    /// Holds no room_index, unlike the join notice, so the receiver must already know which room
    /// the player was in.
    /// </summary>
    [WireField(2)]
    public ulong nickname_hash { get; set; }
}

/// <summary>A room opened to the public.</summary>
[WireType(88)]
public sealed partial class AgentRaidRoomRegNoti() : SocketMessage(MID.AGENT_RAID_ROOM_REG_NOTI)
{
    [WireField(2)]
    public int stage_id { get; set; }

    [WireField(3)]
    public ulong nickname_hash { get; set; }
}

/// <summary>A room is no longer on offer.</summary>
[WireType(89)]
public sealed partial class AgentRaidRoomRemoveNoti() : SocketMessage(MID.AGENT_RAID_ROOM_REMOVE_NOTI)
{
    [WireField(2)]
    public int stage_id { get; set; }

    /// <summary>
    /// The same stage and hash as in AgentRaidRoomRegNoti, which lets a receiver find the offer
    /// that it has to drop.
    /// </summary>
    [WireField(3)]
    public ulong nickname_hash { get; set; }
}
