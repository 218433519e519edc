/*
 * Carries a battle from its start request to its result as typed messages, with WireType numbers
 * from 155 to 167. A start is asked for, answered and announced by three separate messages. The
 * end is reported in VS1PlayEndReq and told in VS1PlayEndNoti, which has the same three fields but
 * one more state. The classes hold data only: nothing here checks the order of messages or what a
 * sender claims.
 */
namespace pn;

/// <summary>Asks to start the battle.</summary>
[WireType(155)]
public sealed partial class VS1PlayStartReq() : SocketMessage(MID.VS1_PLAY_START_REQ);

/// <summary>Answers <see cref="VS1PlayStartReq"/>.</summary>
[WireType(156)]
public sealed partial class VS1PlayStartRes() : SocketMessage(MID.VS1_PLAY_START_RES)
{
    /// <summary>
    /// There is no member for 0, so an answer whose result was never set is neither a success nor a
    /// failure.
    /// </summary>
    public enum VS1_PLAY_START_RES_RESULT
    {
        VS1_PLAY_START_SUCCESS = 1,
        VS1_PLAY_START_FAIL = 2,
    }

    [WireField(2)]
    public VS1_PLAY_START_RES_RESULT result { get; set; }
}

/// <summary>The battle starts.</summary>
[WireType(157)]
public sealed partial class VS1PlayStartNoti() : SocketMessage(MID.VS1_PLAY_START_NOTI);

/// <summary>The keep-alive during a battle.</summary>
[WireType(158)]
public sealed partial class VS1PlayHeartbeat() : SocketMessage(MID.VS1_PLAY_HEARTBEAT);

/// <summary>Another player now leads.</summary>
[WireType(159)]
public sealed partial class VS1PlayMasterChange() : SocketMessage(MID.VS1_PLAY_MASTER_CHANGE)
{
    /// <summary>
    /// Same type and name as master_idx in VS1PlayReadyNoti, so the two compare directly; this one
    /// replaces the value given there.
    /// </summary>
    [WireField(2)]
    public ulong master_idx { get; set; }
}

/// <summary>A player left.</summary>
[WireType(160)]
public sealed partial class VS1PlayLeave() : SocketMessage(MID.VS1_PLAY_LEAVE);

/// <summary>Says a line to the room.</summary>
[WireType(161)]
public sealed partial class VS1PlayChatReq() : SocketMessage(MID.VS1_PLAY_CHAT_REQ)
{
    [WireField(2)]
    public string? message { get; set; }
}

/// <summary>A line said in the room.</summary>
[WireType(162)]
public sealed partial class VS1PlayChatNoti() : SocketMessage(MID.VS1_PLAY_CHAT_NOTI)
{
    [WireField(2)]
    public string? message { get; set; }
}

/// <summary>Reports how the battle ended.</summary>
[WireType(163)]
public sealed partial class VS1PlayEndReq() : SocketMessage(MID.VS1_PLAY_END_REQ)
{
    public enum VS1_PLAY_END_REQ_STATE
    {
        /// <summary>
        /// END and TIME have the same numbers as in VS1PlayEndNoti, 1 and 2. Change them on both
        /// sides together if a state is ever carried over by a cast.
        /// </summary>
        VS1_PLAY_END_REQ_STATE_END = 1,
        VS1_PLAY_END_REQ_STATE_TIME = 2,
    }

    [WireField(2)]
    public VS1_PLAY_END_REQ_STATE state { get; set; }

    /// <summary>
    /// Field 3 is the winner and 4 the loser, in this message and in VS1PlayEndNoti alike. Both are
    /// plain ulong values, so a swap compiles without a warning.
    /// </summary>
    [WireField(3)]
    public ulong winner_idx { get; set; }

    [WireField(4)]
    public ulong loser_idx { get; set; }
}

/// <summary>The result of the battle.</summary>
[WireType(164)]
public sealed partial class VS1PlayEndNoti() : SocketMessage(MID.VS1_PLAY_END_NOTI)
{
    public enum VS1_PLAY_END_NOTI_STATE
    {
        VS1_PLAY_END_NOTI_STATE_END = 1,
        VS1_PLAY_END_NOTI_STATE_TIME = 2,
        /// <summary>
        /// Has no counterpart in VS1PlayEndReq: giving up has a request of its own,
        /// VS1PlayGiveupReq, which carries no state.
        /// </summary>
        VS1_PLAY_END_NOTI_STATE_GIVEUP = 3,
    }

    [WireField(2)]
    public VS1_PLAY_END_NOTI_STATE state { get; set; }

    [WireField(3)]
    public ulong winner_idx { get; set; }

    [WireField(4)]
    public ulong loser_idx { get; set; }
}

/// <summary>One in-match packet.</summary>
[WireType(165)]
public sealed partial class VS1PlayData() : SocketMessage(MID.VS1_PLAY_DATA)
{
    /// <summary>
    /// The content is opaque at this level: the class holds the bytes as given and neither parses
    /// them nor limits their length. It is null until set.
    /// </summary>
    [WireField(2)]
    public byte[]? data { get; set; }
}

/// <summary>Gives the match up.</summary>
[WireType(166)]
public sealed partial class VS1PlayGiveupReq() : SocketMessage(MID.VS1_PLAY_GIVEUP_REQ);

/// <summary>A player gave up.</summary>
[WireType(167)]
public sealed partial class VS1PlayGiveupNoti() : SocketMessage(MID.VS1_PLAY_GIVEUP_NOTI)
{
    /// <summary>
    /// Names one player only, whereas VS1PlayEndNoti names both a winner and a loser.
    /// </summary>
    [WireField(2)]
    public ulong user_idx { get; set; }
}
