/*
 * Carries the exchange from login to a found match as typed messages. Each class hands its MID to
 * SocketMessage and has a WireType number of its own, here from 145 to 154. Requests and their
 * answers are separate classes that hold data only, so the order of the exchange is up to the code
 * that sends and handles them. Their own fields are numbered from 2.
 */
namespace pn;

/// <summary>Logs the user in.</summary>
[WireType(145)]
public sealed partial class VS1LoginReq() : SocketMessage(MID.VS1_LOGIN_REQ);

/// <summary>Answers <see cref="VS1LoginReq"/>.</summary>
[WireType(146)]
public sealed partial class VS1LoginRes() : SocketMessage(MID.VS1_LOGIN_RES)
{
    /// <summary>
    /// The named values start at 1, so a reply whose result was never set holds 0, which is none of
    /// them.
    /// </summary>
    public enum VS1_LOGIN_RES_RESULT
    {
        VS1_LOGIN_SUCCESS = 1,
        VS1_LOGIN_NONE = 2,
        VS1_LOGIN_MATCH_NONE = 3,
    }

    [WireField(2)]
    public VS1_LOGIN_RES_RESULT result { get; set; }
}

/// <summary>Declares the player ready.</summary>
[WireType(147)]
public sealed partial class VS1PlayReadyReq() : SocketMessage(MID.VS1_PLAY_READY_REQ);

/// <summary>Answers <see cref="VS1PlayReadyReq"/>.</summary>
[WireType(148)]
public sealed partial class VS1PlayReadyRes() : SocketMessage(MID.VS1_PLAY_READY_RES)
{
    /// <summary>
    /// Numbers are not shared with the login result: 2 is VS1_PLAY_TICKET here but VS1_LOGIN_NONE
    /// there, so a cast between the two enums changes the meaning.
    /// </summary>
    public enum VS1_PLAY_READY_RES_RESULT
    {
        VS1_PLAY_SUCCESS = 1,
        VS1_PLAY_TICKET = 2,
        VS1_PLAY_BLOCK_TOOL = 3,
        VS1_PLAY_BLOCK_RANK = 4,
    }

    [WireField(2)]
    public VS1_PLAY_READY_RES_RESULT result { get; set; }
}

/// <summary>Sends the player to the server of her match.</summary>
[WireType(149)]
public sealed partial class VS1PlayReadyMove() : SocketMessage(MID.VS1_PLAY_READY_MOVE)
{
    /// <summary>
    /// Null until set, while an unset port is 0, so the sender has to fill both.
    /// </summary>
    [WireField(2)]
    public string? ip { get; set; }

    [WireField(3)]
    public int port { get; set; }
}

/// <summary>Presents the opponent.</summary>
[WireType(150)]
public sealed partial class VS1PlayReadyNoti() : SocketMessage(MID.VS1_PLAY_READY_NOTI)
{
    [WireField(2)]
    public ulong master_idx { get; set; }

    /// <summary>
    /// Stays null unless the sender fills it, so a reader has to check before using the loadout.
    /// </summary>
    [WireField(3)]
    public VS1UserInfo? user_info { get; set; }

    [WireField(4)]
    public int auto_play { get; set; }
}

/// <summary>No match is to be had.</summary>
[WireType(151)]
public sealed partial class VS1PlayReadyNone() : SocketMessage(MID.VS1_PLAY_READY_NONE);

/// <summary>The room is dissolved.</summary>
[WireType(152)]
public sealed partial class VS1PlayRoomDestroyNoti() : SocketMessage(MID.VS1_PLAY_ROOM_DESTROY_NOTI);

/// <summary>Withdraws readiness.</summary>
[WireType(153)]
public sealed partial class VS1PlayReadyCancelReq() : SocketMessage(MID.VS1_PLAY_READY_CANCEL_REQ);

/// <summary>Answers <see cref="VS1PlayReadyCancelReq"/>.</summary>
[WireType(154)]
public sealed partial class VS1PlayReadyCancelRes() : SocketMessage(MID.VS1_PLAY_READY_CANCEL_RES);
