/*
 * Takes a raid room from waiting to battle. A member declares or withdraws readiness, gets a Res
 * with the outcome, and a Noti names the member whose state changed. RRoomStartReq then leads to
 * either RRoomStartNoti or RRoomStartResFailed. The requests have no fields of their own, so the
 * sender must be known from the connection. All of these messages are also marked
 * IEndsAtZeroHeader.
 */
namespace pn;

/// <summary>Declares the player ready.</summary>
[WireType(196)]
public sealed partial class RRoomReadyReq() : SocketMessage(MID.R_ROOM_READY_REQ);

/// <summary>Answers <see cref="RRoomReadyReq"/>.</summary>
[WireType(197)]
public sealed partial class RRoomReadyRes() : SocketMessage(MID.R_ROOM_READY_RES)
{
    /// <summary>
    /// Values 1 to 5 line up with R_ROOM_START_RES_RESULT, but not with R_ROOM_MAKE_RES_RESULT,
    /// where 2 is a stage failure and the tool failure is 3. Convert by name, not by number.
    /// </summary>
    public enum R_ROOM_READY_RES_RESULT
    {
        R_ROOM_READY_SUCCESS = 1,
        R_ROOM_READY_FAILED_TOOL = 2,
        R_ROOM_READY_FAILED_RANK = 3,
        R_ROOM_READY_FAILED_TIME = 4,
        R_ROOM_READY_FAILED_TICKET = 5,
    }

    [WireField(2)]
    public R_ROOM_READY_RES_RESULT result { get; set; }
}

/// <summary>A member is ready.</summary>
[WireType(198)]
public sealed partial class RRoomReadyNoti() : SocketMessage(MID.R_ROOM_READY_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Withdraws readiness.</summary>
[WireType(199)]
public sealed partial class RRoomReadyCancelReq() : SocketMessage(MID.R_ROOM_READY_CANCEL_REQ);

/// <summary>Answers <see cref="RRoomReadyCancelReq"/>.</summary>
[WireType(200)]
public sealed partial class RRoomReadyCancelRes() : SocketMessage(MID.R_ROOM_READY_CANCEL_RES)
{
    public enum R_ROOM_READY_CANCEL_RES_RESULT
    {
        R_ROOM_READY_CANCEL_SUCCESS = 1,
        R_ROOM_READY_CANCEL_FAILED = 2,
    }

    [WireField(2)]
    public R_ROOM_READY_CANCEL_RES_RESULT result { get; set; }
}

/// <summary>A member is no longer ready.</summary>
[WireType(201)]
public sealed partial class RRoomReadyCancelNoti() : SocketMessage(MID.R_ROOM_READY_CANCEL_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Asks to start the battle.</summary>
[WireType(202)]
public sealed partial class RRoomStartReq() : SocketMessage(MID.R_ROOM_START_REQ);

/// <summary>The raid could not start.</summary>
[WireType(203)]
public sealed partial class RRoomStartResFailed() : SocketMessage(MID.R_ROOM_START_RES_FAILED)
{
    /// <summary>
    /// A start that goes ahead is announced by RRoomStartNoti, so a receiver should go by the
    /// message type and use this value for the reason of a failure.
    /// </summary>
    public enum R_ROOM_START_RES_RESULT
    {
        R_ROOM_START_SUCCESS = 1,
        R_ROOM_START_FAILED_TOOL = 2,
        R_ROOM_START_FAILED_RANK = 3,
        R_ROOM_START_FAILED_TIME = 4,
        R_ROOM_START_FAILED_TICKET = 5,
        /// <summary>
        /// The one case that the ready result lacks.
        /// </summary>
        R_ROOM_START_FAILED_READY = 6,
    }

    [WireField(2)]
    public R_ROOM_START_RES_RESULT result { get; set; }
}

/// <summary>The battle starts.</summary>
[WireType(204)]
public sealed partial class RRoomStartNoti() : SocketMessage(MID.R_ROOM_START_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}
