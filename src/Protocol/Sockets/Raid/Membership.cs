namespace pn;

/// <summary>A player came in.</summary>
[WireType(181)]
public sealed partial class RRoomJoinNoti() : SocketMessage(MID.R_ROOM_JOIN_NOTI)
{
    [WireField(2)]
    public RaidUserInfo? user_info { get; set; }
}

/// <summary>The room just entered, with its other members.</summary>
[WireType(182)]
public sealed partial class RRoomInfoNoti() : SocketMessage(MID.R_ROOM_INFO_NOTI)
{
    [WireField(2)]
    public int stage_id { get; set; }

    [WireField(3)]
    public bool open { get; set; }

    [WireField(4)]
    public ulong user_idx { get; set; }

    [WireField(5)]
    public List<RaidUserInfo> user_info_list { get; } = [];
}

/// <summary>Restarts the idle time of the member.</summary>
[WireType(183)]
public sealed partial class RRoomRefreshReq() : SocketMessage(MID.R_ROOM_REFRESH_TIME_REQ);

/// <summary>The player was removed for idling.</summary>
[WireType(184)]
public sealed partial class RRoomLeaveTimeNoti() : SocketMessage(MID.R_ROOM_LEAVE_TIME_NOTI);

/// <summary>A player left.</summary>
[WireType(185)]
public sealed partial class RRoomLeaveNoti() : SocketMessage(MID.R_ROOM_LEAVE_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Another player now leads.</summary>
[WireType(186)]
public sealed partial class RRoomMasterChangeNoti() : SocketMessage(MID.R_ROOM_MASTER_CHANGE_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Removes a member.</summary>
[WireType(187)]
public sealed partial class RRoomKickReq() : SocketMessage(MID.R_ROOM_KICK_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>A member was removed.</summary>
[WireType(188)]
public sealed partial class RRoomKickNoti() : SocketMessage(MID.R_ROOM_KICK_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Leaves the room.</summary>
[WireType(189)]
public sealed partial class RRoomLeaveReq() : SocketMessage(MID.R_ROOM_LEAVE_REQ);

/// <summary>Answers <see cref="RRoomLeaveReq"/>.</summary>
[WireType(190)]
public sealed partial class RRoomLeaveRes() : SocketMessage(MID.R_ROOM_LEAVE_RES)
{
    public enum R_ROOM_LEAVE_RES_RESULT
    {
        R_ROOM_LEAVE_RES_SUCCESS = 1,
        R_ROOM_LEAVE_RES_FAILED = 2,
    }

    [WireField(2)]
    public R_ROOM_LEAVE_RES_RESULT result { get; set; }
}
