/*
 * Carries user lookups and server announcements as socket messages: a nickname request with its
 * answer, notices, item announcements, nickname changes and kicks. The classes hold only data;
 * generated readers and writers turn them into bytes. TCPUtils.ToEnvelope copies the id given to
 * the base constructor into msgID just before encoding. That inherited msgID occupies field 1, so
 * the numbering here starts at 2.
 */
namespace pn;

/// <summary>Asks for the nickname and clan of a user.</summary>
[WireType(51)]
public sealed partial class AgentCNicknameReq() : SocketMessage(MID.AGENT_C_NICKNAME_REQ)
{
    /// <summary>
    /// The number identifies the field on the wire, so renaming the property leaves the encoding
    /// alone while renumbering it breaks peers.
    /// </summary>
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Answers <see cref="AgentCNicknameReq"/>.</summary>
[WireType(52)]
public sealed partial class AgentCNicknameRes() : SocketMessage(MID.AGENT_C_NICKNAME_RES)
{
    /// <summary>
    /// Members start at 1, so a result left unset holds 0, which is no member, and
    /// pn_serializer.ToBytes throws a WireException.
    /// </summary>
    public enum AGENT_C_NICKNAME_RESULT
    {
        AGENT_C_NICKNAME_SUCCESS = 1,
        AGENT_C_NICKNAME_NONE = 2,
        AGENT_C_NICKNAME_FAILED_SYSTEM = 3,
    }

    [WireField(2)]
    public AGENT_C_NICKNAME_RESULT result { get; set; }

    [WireField(3)]
    public ulong user_idx { get; set; }

    [WireField(4)]
    public string? nickname { get; set; }

    [WireField(5)]
    public int clan_idx { get; set; }

    [WireField(6)]
    public int rest_time { get; set; }
}

/// <summary>A notice to everyone.</summary>
[WireType(53)]
public sealed partial class AgentNotice() : SocketMessage(MID.AGENT_NOTICE)
{
    [WireField(2)]
    public string? notice_message { get; set; }
}

/// <summary>Announces that a player obtained an item.</summary>
[WireType(54)]
public sealed partial class AgentNotify() : SocketMessage(MID.AGENT_NOTIFY)
{
    /// <summary>
    /// Fields 2 to 8 match those of CChatNormalNotify, but each class is declared separately, so a
    /// change here does not reach the other.
    /// </summary>
    [WireField(2)]
    public ulong user_idx { get; set; }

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

/// <summary>A user took a new nickname.</summary>
[WireType(55)]
public sealed partial class AgentNicknameChange() : SocketMessage(MID.AGENT_NICKNAME_CHANGE)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? nickname { get; set; }
}

/// <summary>An operator removed the user.</summary>
[WireType(56)]
public sealed partial class AgentCUserKick() : SocketMessage(MID.AGENT_C_USER_KICK)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}
