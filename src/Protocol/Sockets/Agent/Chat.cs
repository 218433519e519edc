/*
 * Carries channel, whisper and clan talk, along with word that a user joined or left a clan. Each
 * class passes its own MID to the SocketMessage constructor and holds only data, with its wire
 * type and field numbers in attributes. A spoken line is a Req and Msg pair whose fields agree in
 * name, type and number, so a change to one half of a pair has to be made in the other to keep
 * them alike.
 */
namespace pn;

/// <summary>Says a line in the channel.</summary>
[WireType(60)]
public sealed partial class AgentCNormalReq() : SocketMessage(MID.AGENT_C_NORMAL_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }

    [WireField(4)]
    public int channel_id { get; set; }

    [WireField(5)]
    public string? msg { get; set; }
}

/// <summary>A line said in the channel.</summary>
[WireType(61)]
public sealed partial class AgentCNormalMsg() : SocketMessage(MID.AGENT_C_NORMAL_MSG)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }

    [WireField(4)]
    public int channel_id { get; set; }

    [WireField(5)]
    public string? msg { get; set; }
}

/// <summary>Whispers to one player.</summary>
[WireType(62)]
public sealed partial class AgentCWhisperReq() : SocketMessage(MID.AGENT_C_WHISPER_REQ)
{
    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public string? msg { get; set; }

    /// <summary>
    /// Names the receiver by nickname alone, since a whisper carries no user index for either side.
    /// It is null until assigned.
    /// </summary>
    [WireField(4)]
    public string? target_nickname { get; set; }
}

/// <summary>A whispered line.</summary>
[WireType(63)]
public sealed partial class AgentCWhisperMsg() : SocketMessage(MID.AGENT_C_WHISPER_MSG)
{
    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public string? msg { get; set; }

    [WireField(4)]
    public string? target_nickname { get; set; }
}

/// <summary>Says a line to the clan.</summary>
[WireType(64)]
public sealed partial class AgentCClanReq() : SocketMessage(MID.AGENT_C_CLAN_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Takes the place that nickname has in the channel messages. A clan line carries no nickname,
    /// so a reader that shows the speaker's name has to find it through user_idx.
    /// </summary>
    [WireField(3)]
    public int clan_idx { get; set; }

    [WireField(4)]
    public string? msg { get; set; }
}

/// <summary>A line said to the clan.</summary>
[WireType(65)]
public sealed partial class AgentCClanMsg() : SocketMessage(MID.AGENT_C_CLAN_MSG)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int clan_idx { get; set; }

    [WireField(4)]
    public string? msg { get; set; }
}

/// <summary>A user joined a clan.</summary>
[WireType(66)]
public sealed partial class AgentCClanRegister() : SocketMessage(MID.AGENT_C_CLAN_REGISTER)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int clan_idx { get; set; }
}

/// <summary>A user left a clan.</summary>
[WireType(67)]
public sealed partial class AgentCClanWithdraw() : SocketMessage(MID.AGENT_C_CLAN_WITHDRAW)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Has the same name, type and number as in AgentCClanRegister, so only the message type tells
    /// leaving from joining.
    /// </summary>
    [WireField(3)]
    public int clan_idx { get; set; }
}
