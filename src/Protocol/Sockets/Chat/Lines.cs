/*
 * Carries chat lines for the channel, for one player and for the clan, along with notices, item
 * announcements and raid invitations. Requests and delivered lines are separate classes: a channel
 * or clan request holds only the text, and the user_idx of the speaker appears in the delivered
 * message. Whispers go by nickname instead of user_idx.
 */
namespace pn;

/// <summary>Says a line in the channel.</summary>
[WireType(133)]
public sealed partial class CChatNormalReq() : SocketMessage(MID.C_CHAT_NORMAL_REQ)
{
    [WireField(2)]
    public string? msg { get; set; }
}

/// <summary>A line said in the channel.</summary>
[WireType(134)]
public sealed partial class CChatNormalMsg() : SocketMessage(MID.C_CHAT_NORMAL_MSG)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }

    [WireField(4)]
    public string? msg { get; set; }
}

/// <summary>Whispers to one player.</summary>
[WireType(135)]
public sealed partial class CChatWhisperReq() : SocketMessage(MID.C_CHAT_WHISPER_REQ)
{
    /// <summary>
    /// The addressee is given by name, so the receiver of the request has to resolve it to a user.
    /// </summary>
    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public string? msg { get; set; }
}

/// <summary>A whispered line.</summary>
[WireType(136)]
public sealed partial class CChatWhisperMsg() : SocketMessage(MID.C_CHAT_WHISPER_MSG)
{
    /// <summary>
    /// Shape and numbers equal CChatWhisperReq, so the envelope's id decides which of the two a
    /// body is.
    /// </summary>
    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public string? msg { get; set; }
}

/// <summary>A notice to everyone.</summary>
[WireType(137)]
public sealed partial class CChatNormalNotice() : SocketMessage(MID.C_CHAT_NORMAL_NOTICE)
{
    [WireField(2)]
    public string? msg { get; set; }
}

/// <summary>Announces that a player obtained an item.</summary>
[WireType(138)]
public sealed partial class CChatNormalNotify() : SocketMessage(MID.C_CHAT_NORMAL_NOTIFY)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Negative numbers may arrive in two forms: 18446744073709551615 and 4294967295 are both read
    /// as -1.
    /// </summary>
    [WireField(3)]
    public int character_type { get; set; }

    [WireField(4)]
    public string? nickname { get; set; }

    [WireField(5)]
    public int path_type { get; set; }

    [WireField(6)]
    public int item_type { get; set; }

    [WireField(7)]
    public int item_id { get; set; }

    [WireField(8)]
    public string? value1 { get; set; }
}

/// <summary>Says a line to the clan.</summary>
[WireType(139)]
public sealed partial class CChatClanReq() : SocketMessage(MID.C_CHAT_CLAN_REQ)
{
    [WireField(2)]
    public string? msg { get; set; }
}

/// <summary>A line said to the clan.</summary>
[WireType(140)]
public sealed partial class CChatClanMsg() : SocketMessage(MID.C_CHAT_CLAN_MSG)
{
    /// <summary>
    /// Unlike CChatNormalMsg, no nickname comes along, so a receiver that shows a name must find it
    /// by this index.
    /// </summary>
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? msg { get; set; }
}

/// <summary>An invitation into a raid room.</summary>
[WireType(144)]
public sealed partial class CRaidInviteNoti() : SocketMessage(MID.C_RAID_INVITE_NOTI)
{
    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public int stage_id { get; set; }

    /// <summary>
    /// The address, port and room_index belong together: the first two lead to the server, the last
    /// picks the room on it.
    /// </summary>
    [WireField(4)]
    public string? ip { get; set; }

    [WireField(5)]
    public int port { get; set; }

    [WireField(6)]
    public uint room_index { get; set; }
}
