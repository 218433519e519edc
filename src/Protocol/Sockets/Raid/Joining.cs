/*
 * Lets a player enter an existing raid room by stage, by a list of stages, or by the room index
 * from a chat invitation. The first two ways answer with a result plus an ip and port to move to,
 * while the chat way has an answer for failure only. All six messages are marked IStrictWire as
 * well.
 */
namespace pn;

/// <summary>Joins an open room of one stage.</summary>
[WireType(214)]
public sealed partial class RJoinReq() : SocketMessage(MID.R_JOIN_REQ)
{
    [WireField(2)]
    public int stage_id { get; set; }
}

/// <summary>Answers <see cref="RJoinReq"/>.</summary>
[WireType(215)]
public sealed partial class RJoinRes() : SocketMessage(MID.R_JOIN_RES)
{
    public enum R_JOIN_RES_RESULT
    {
        R_JOIN_RES_RESULT_MOVE = 1,
        R_JOIN_RES_RESULT_FAILED_TOOL = 2,
        R_JOIN_RES_RESULT_FAILED_RANK = 3,
        R_JOIN_RES_RESULT_FAILED_TIME = 4,
        R_JOIN_RES_RESULT_FAILED_TICKET = 5,
        R_JOIN_RES_RESULT_FAILED_NONE = 6,
    }

    [WireField(2)]
    public R_JOIN_RES_RESULT result { get; set; }

    /// <summary>
    /// Marked OmitDefault together with port, unlike result. It is also a non-null string, whereas
    /// the ip of RRoomInviteApplyRes may be null.
    /// </summary>
    [WireField(3, OmitDefault = true)]
    public string ip { get; set; } = "";

    [WireField(4, OmitDefault = true)]
    public int port { get; set; }
}

/// <summary>Joins an open room of any listed stage.</summary>
[WireType(216)]
public sealed partial class RJoinQuickReq() : SocketMessage(MID.R_JOIN_QUICK_REQ)
{
    /// <summary>
    /// Starts empty and has no setter, so the caller adds each acceptable stage id to it.
    /// </summary>
    [WireField(2)]
    public List<int> stage_list { get; } = [];
}

/// <summary>Answers <see cref="RJoinQuickReq"/>.</summary>
[WireType(217)]
public sealed partial class RJoinQuickRes() : SocketMessage(MID.R_JOIN_QUICK_RES)
{
    /// <summary>
    /// Has the same numbers as R_JOIN_RES_RESULT, for example 5 for a ticket failure, but is a
    /// separate type. A new case has to be added to both to keep them aligned.
    /// </summary>
    public enum R_JOIN_QUICK_RES_RESULT
    {
        R_JOIN_QUICK_RES_RESULT_MOVE = 1,
        R_JOIN_QUICK_RES_RESULT_FAILED_TOOL = 2,
        R_JOIN_QUICK_RES_RESULT_FAILED_RANK = 3,
        R_JOIN_QUICK_RES_RESULT_FAILED_TIME = 4,
        R_JOIN_QUICK_RES_RESULT_FAILED_TICKET = 5,
        R_JOIN_QUICK_RES_RESULT_FAILED_NONE = 6,
    }

    [WireField(2)]
    public R_JOIN_QUICK_RES_RESULT result { get; set; }

    [WireField(3, OmitDefault = true)]
    public string ip { get; set; } = "";

    [WireField(4, OmitDefault = true)]
    public int port { get; set; }
}

/// <summary>Joins the room named in a chat invitation.</summary>
[WireType(218)]
public sealed partial class RJoinChatReq() : SocketMessage(MID.R_JOIN_CHAT_REQ)
{
    [WireField(2)]
    public uint room_index { get; set; }
}

/// <summary>The room of a chat invitation could not be joined.</summary>
[WireType(219)]
public sealed partial class RJoinChatRes() : SocketMessage(MID.R_JOIN_CHAT_RES);
