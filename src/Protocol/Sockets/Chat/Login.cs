/*
 * Opens a chat session in two exchanges, a login and the choice of a channel, each answered with a
 * result enum that must be set before encoding. CLoginReq adds no fields, so its body holds only
 * the inherited msgID.
 */
namespace pn;

/// <summary>Logs the user in.</summary>
[WireType(129)]
public sealed partial class CLoginReq() : SocketMessage(MID.C_LOGIN_REQ);

/// <summary>Answers <see cref="CLoginReq"/>.</summary>
[WireType(130)]
public sealed partial class CLoginRes() : SocketMessage(MID.C_LOGIN_RES)
{
    public enum C_LOGIN_RES_RESULT
    {
        CAHT_LOGIN_SUCCESS = 1,
        CHAT_LOGIN_NONE = 2,
    }

    [WireField(2)]
    public C_LOGIN_RES_RESULT result { get; set; }

    [WireField(3)]
    public int channel_limit { get; set; }
}

/// <summary>Enters a chat channel.</summary>
[WireType(131)]
public sealed partial class CChannelChoiceReq() : SocketMessage(MID.C_CHANNEL_CHOICE_REQ)
{
    [WireField(2)]
    public int channel { get; set; }
}

/// <summary>Answers <see cref="CChannelChoiceReq"/>.</summary>
[WireType(132)]
public sealed partial class CChannelChoiceRes() : SocketMessage(MID.C_CHANNEL_CHOICE_RES)
{
    /// <summary>
    /// Success is a member too, with the value 1, so compare with CHAT_CAHNNEL_CHOICE_SUCCESS and
    /// do not take a nonzero result for a failure.
    /// </summary>
    public enum C_CHANNEL_CHOICE_FAILED_REASON
    {
        CHAT_CAHNNEL_CHOICE_SUCCESS = 1,
        CHAT_CAHNNEL_CHOICE_FAILED_NONE = 2,
    }

    [WireField(2)]
    public C_CHANNEL_CHOICE_FAILED_REASON result { get; set; }
}
