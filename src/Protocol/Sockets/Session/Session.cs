namespace pn;

/// <summary>Opens a session for a user.</summary>
[WireType(120)]
public sealed partial class AuthReq() : SocketMessage(MID.AUTH_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int token { get; set; }
}

/// <summary>Answers <see cref="AuthReq"/>.</summary>
[WireType(121)]
public sealed partial class AuthRes() : SocketMessage(MID.AUTH_RES);

/// <summary>The session was refused.</summary>
[WireType(122)]
public sealed partial class AuthResFailed() : SocketMessage(MID.AUTH_RES_FAILED);

/// <summary>The user is connected already.</summary>
[WireType(123)]
public sealed partial class AuthResFailedDup() : SocketMessage(MID.AUTH_RES_FAILED_DUP);

/// <summary>The server is full.</summary>
[WireType(124)]
public sealed partial class AuthResFailedMax() : SocketMessage(MID.AUTH_RES_FAILED_MAX);

/// <summary>The server failed.</summary>
[WireType(125)]
public sealed partial class MessageSystemError() : SocketMessage(MID.MESSAGE_SYSTEM_ERROR);

/// <summary>An operator removed the user.</summary>
[WireType(126)]
public sealed partial class KickByToolChat() : SocketMessage(MID.KICK_BY_TOOL_CHAT);

/// <summary>The keep-alive of the server, and the answer to it.</summary>
[WireType(127)]
public sealed partial class Heartbeat() : SocketMessage(MID.HEARTBEAT);

/// <summary>The server hangs up for want of heartbeat answers.</summary>
[WireType(128)]
public sealed partial class HeartbeatFail() : SocketMessage(MID.HEARTBEAT_FAIL);
