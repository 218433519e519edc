/*
 * Starts a raid session: the user logs in, makes a room for a stage, and may later open it to the
 * public. Login and making a room each answer with a result, while opening is announced by
 * RRoomOpenNoti.
 */
namespace pn;

/// <summary>Logs the user in.</summary>
[WireType(168)]
public sealed partial class RLoginReq() : SocketMessage(MID.R_LOGIN_REQ);

/// <summary>Answers <see cref="RLoginReq"/>.</summary>
[WireType(169)]
public sealed partial class RLoginRes() : SocketMessage(MID.R_LOGIN_RES)
{
    public enum R_LOGIN_RES_RESULT
    {
        R_LOGIN_SUCCESS = 1,
        R_LOGIN_NONE = 2,
        R_LOGIN_ROOM_NONE = 3,
    }

    [WireField(2)]
    public R_LOGIN_RES_RESULT result { get; set; }
}

/// <summary>Makes a raid room.</summary>
[WireType(170)]
public sealed partial class RRoomMakeReq() : SocketMessage(MID.R_ROOM_MAKE_REQ)
{
    [WireField(2)]
    public int stage_id { get; set; }

    /// <summary>
    /// Sets whether the room starts public. RRoomOpenReq has no such flag, so it can only open a
    /// room, not close it.
    /// </summary>
    [WireField(3)]
    public bool open { get; set; }
}

/// <summary>Answers <see cref="RRoomMakeReq"/>.</summary>
[WireType(171)]
public sealed partial class RRoomMakeRes() : SocketMessage(MID.R_ROOM_MAKE_RES)
{
    /// <summary>
    /// The stage failure takes 2, which puts the later cases one above those of the ready and start
    /// results: a ticket failure is 6 here and 5 there.
    /// </summary>
    public enum R_ROOM_MAKE_RES_RESULT
    {
        R_ROOM_MAKE_SUCCESS = 1,
        R_ROOM_MAKE_FAILED_STAGE = 2,
        R_ROOM_MAKE_FAILED_TOOL = 3,
        R_ROOM_MAKE_FAILED_RANK = 4,
        R_ROOM_MAKE_FAILED_TIME = 5,
        R_ROOM_MAKE_FAILED_TICKET = 6,
    }

    [WireField(2)]
    public R_ROOM_MAKE_RES_RESULT result { get; set; }
}

/// <summary>Opens the room to the public.</summary>
[WireType(172)]
public sealed partial class RRoomOpenReq() : SocketMessage(MID.R_ROOM_OPEN_REQ);

/// <summary>The room is now public.</summary>
[WireType(173)]
public sealed partial class RRoomOpenNoti() : SocketMessage(MID.R_ROOM_OPEN_NOTI);
