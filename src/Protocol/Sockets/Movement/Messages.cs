/*
 * Carries the traffic of the movement stage, where users log in, see each other, move and change
 * items. Requests end in Req and get a Res, while Noti messages report events about a user. Each
 * class ties a WireType number to the MID it hands to SocketMessage, and the two must stay
 * matched. Own fields start at 2 here, whereas the nested Tx records start at 1.
 */
namespace pn;

/// <summary>Logs the user in.</summary>
[WireType(222)]
public sealed partial class MOLoginReq() : SocketMessage(MID.MO_LOGIN_REQ)
{
    [WireField(2)]
    public int stage_id { get; set; }
}

/// <summary>Answers <see cref="MOLoginReq"/>.</summary>
[WireType(223)]
public sealed partial class MOLoginRes() : SocketMessage(MID.MO_LOGIN_RES)
{
    /// <summary>
    /// No member is zero, so a result that was never set matches none of these names.
    /// </summary>
    public enum MO_LOGIN_RES_RESULT
    {
        MO_LOGIN_SUCCESS = 1,
        MO_LOGIN_NONE = 2,
        MO_LOGIN_FAILED_INVALID_STAGE_ID = 3,
        MO_LOGIN_FAILED_STAGE = 4,
        MO_LOGIN_FAILED_FULL = 5,
    }

    [WireField(2)]
    public MO_LOGIN_RES_RESULT result { get; set; }
}

/// <summary>Where the user first appears.</summary>
[WireType(224)]
public sealed partial class MOUserInitPosNoti() : SocketMessage(MID.MO_USER_INIT_POS_NOTI)
{
    [WireField(2)]
    public MOPositionTx? position { get; set; }
}

/// <summary>A player came in.</summary>
[WireType(225)]
public sealed partial class MOUserJoinNoti() : SocketMessage(MID.MO_USER_JOIN_NOTI)
{
    [WireField(2)]
    public MOUserInfoTx? user_info { get; set; }
}

/// <summary>The users already on the stage.</summary>
[WireType(226)]
public sealed partial class MOUserOtherNoti() : SocketMessage(MID.MO_USER_OTHER_NOTI)
{
    /// <summary>
    /// Has no setter, so the list is filled in place and is empty, not null, when nobody else is
    /// there.
    /// </summary>
    [WireField(2)]
    public List<MOUserInfoTx> user_info_list { get; } = [];
}

/// <summary>Asks about one user.</summary>
[WireType(227)]
public sealed partial class MOUserInfoReq() : SocketMessage(MID.MO_USER_INFO_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Answers <see cref="MOUserInfoReq"/>.</summary>
[WireType(228)]
public sealed partial class MOUserInfoRes() : SocketMessage(MID.MO_USER_INFO_RES)
{
    [WireField(2)]
    public MOUserInfoTx? user_info { get; set; }
}

/// <summary>The user asked about is not there.</summary>
[WireType(229)]
public sealed partial class MOUserInfoResNone() : SocketMessage(MID.MO_USER_INFO_RES_NONE)
{
    /// <summary>
    /// Repeats the index from MOUserInfoReq, since this answer has no user record to identify whom
    /// it concerns.
    /// </summary>
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>A player left.</summary>
[WireType(230)]
public sealed partial class MOUserLeaveNoti() : SocketMessage(MID.MO_USER_LEAVE_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Moves the user.</summary>
[WireType(231)]
public sealed partial class MOMoveReq() : SocketMessage(MID.MO_MOVE_REQ)
{
    [WireField(2)]
    public MOPositionTx? position { get; set; }
}

/// <summary>A user moved.</summary>
[WireType(232)]
public sealed partial class MOMoveNoti() : SocketMessage(MID.MO_MOVE_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Field 3 here but field 2 in MOMoveReq, because user_idx comes first in the notice.
    /// </summary>
    [WireField(3)]
    public MOPositionTx? position { get; set; }
}

/// <summary>A user changed an item.</summary>
[WireType(233)]
public sealed partial class MOEquipNoti() : SocketMessage(MID.MO_EQUIP_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Slot precedes item here, while MOEquipmentTx numbers equip_id first. Both are int, so the
    /// compiler won't catch a swap.
    /// </summary>
    [WireField(3)]
    public int slot_id { get; set; }

    [WireField(4)]
    public int equip_id { get; set; }
}
