namespace pn;

/// <summary>This member has loaded the stage.</summary>
[WireType(205)]
public sealed partial class RPlayLoadingDoneReq() : SocketMessage(MID.R_PLAY_LOADING_DONE_REQ);

/// <summary>All members have loaded the stage.</summary>
[WireType(206)]
public sealed partial class RPlayLoadingDoneNoti() : SocketMessage(MID.R_PLAY_LOADING_DONE_NOTI);

/// <summary>One in-match packet.</summary>
[WireType(207)]
public sealed partial class RPlayData() : SocketMessage(MID.R_PLAY_DATA)
{
    [WireField(2)]
    public byte[]? data { get; set; }
}

/// <summary>The keep-alive during a battle.</summary>
[WireType(208)]
public sealed partial class RPlayHeartBeat() : SocketMessage(MID.R_PLAY_HEARTBEAT);

/// <summary>Another player now leads.</summary>
[WireType(209)]
public sealed partial class RPlayMasterChangeNoti() : SocketMessage(MID.R_PLAY_MASTER_CHANGE_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>A player left.</summary>
[WireType(210)]
public sealed partial class RPlayLeaveNoti() : SocketMessage(MID.R_PLAY_LEAVE_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }
}

/// <summary>Reports how the battle ended.</summary>
[WireType(211)]
public sealed partial class RPlayEndReq() : SocketMessage(MID.R_PLAY_END_REQ)
{
    [WireField(2)]
    public bool clear { get; set; }

    [WireField(3)]
    public List<RaidPlayEndReq> end_info { get; } = [];
}

/// <summary>The result of the battle.</summary>
[WireType(212)]
public sealed partial class RPlayEndNoti() : SocketMessage(MID.R_PLAY_END_NOTI)
{
    [WireField(2)]
    public bool clear { get; set; }

    [WireField(3)]
    public List<RaidPlayEndNoti> end_info { get; } = [];
}

/// <summary>The raid ran out of time.</summary>
[WireType(213)]
public sealed partial class RPlayEndNotiTimeout() : SocketMessage(MID.R_PLAY_END_NOTI_TIMEOUT);
