/*
 * Carries a raid invitation from the invite through to its acceptance or refusal. The inviter
 * sends RRoomInviteReq and gets a result, the invited player receives RRoomInviteNoti, and then
 * answers with an apply or a refuse request. Players are identified by nickname throughout, not by
 * user_idx.
 */
namespace pn;

/// <summary>Invites a player into the room.</summary>
[WireType(174)]
public sealed partial class RRoomInviteReq() : SocketMessage(MID.R_ROOM_INVITE_REQ)
{
    [WireField(2)]
    public string? nickname { get; set; }
}

/// <summary>Answers <see cref="RRoomInviteReq"/>.</summary>
[WireType(175)]
public sealed partial class RRoomInviteRes() : SocketMessage(MID.R_ROOM_INVITE_RES)
{
    /// <summary>
    /// Every named value is a failure, so code that reads this must not take 1 for success as it
    /// would with most other results.
    /// </summary>
    public enum R_ROOM_INVITE_RES_RESULT
    {
        R_ROOM_INVITE_RES_FAILED_NONE = 1,
        R_ROOM_INVITE_RES_FAILED_TICKET = 2,
        R_ROOM_INVITE_RES_FAILED_FULL = 3,
        R_ROOM_INVITE_RES_FAILED_MASTER = 4,
    }

    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public R_ROOM_INVITE_RES_RESULT result { get; set; }
}

/// <summary>An invitation into a raid room.</summary>
[WireType(176)]
public sealed partial class RRoomInviteNoti() : SocketMessage(MID.R_ROOM_INVITE_NOTI)
{
    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public int stage_id { get; set; }
}

/// <summary>Accepts an invitation.</summary>
[WireType(177)]
public sealed partial class RRoomInviteApplyReq() : SocketMessage(MID.R_ROOM_INVITE_APPLY_REQ)
{
    [WireField(2)]
    public string? nickname { get; set; }
}

/// <summary>Answers <see cref="RRoomInviteApplyReq"/>.</summary>
[WireType(178)]
public sealed partial class RRoomInviteApplyRes() : SocketMessage(MID.R_ROOM_INVITE_APPLY_RES)
{
    public enum R_ROOM_INVITE_APPLY_RES_RESULT
    {
        /// <summary>
        /// Shares the R_ROOM_INVITE_RES_ prefix with the enum of RRoomInviteRes but not its
        /// numbers: 1 is a move here and FAILED_NONE there.
        /// </summary>
        R_ROOM_INVITE_RES_MOVE = 1,
        R_ROOM_INVITE_RES_NONE = 2,
    }

    [WireField(2)]
    public R_ROOM_INVITE_APPLY_RES_RESULT result { get; set; }

    /// <summary>
    /// Null until set, and it belongs with port: the two give the address that goes with a MOVE
    /// result.
    /// </summary>
    [WireField(3)]
    public string? ip { get; set; }

    [WireField(4)]
    public int port { get; set; }
}

/// <summary>Declines an invitation.</summary>
[WireType(179)]
public sealed partial class RRoomInviteRefuseReq() : SocketMessage(MID.R_ROOM_INVITE_REFUSE_REQ)
{
    [WireField(2)]
    public string? nickname { get; set; }
}

/// <summary>An invitation was declined.</summary>
[WireType(180)]
public sealed partial class RRoomInviteRefuseNoti() : SocketMessage(MID.R_ROOM_INVITE_REFUSE_NOTI)
{
    [WireField(2)]
    public string? nickname { get; set; }
}
