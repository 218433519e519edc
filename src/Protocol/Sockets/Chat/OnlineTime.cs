namespace pn;

/// <summary>Books the time spent online so far.</summary>
[WireType(141)]
public sealed partial class CMissionConnectionRefresh() : SocketMessage(MID.C_MISSION_CONNECTION_REFRESH);

/// <summary>The time spent online is booked.</summary>
[WireType(142)]
public sealed partial class CMissionConnectionRefreshRes() : SocketMessage(MID.C_MISSION_CONNECTION_REFRESH_RES);

/// <summary>The time spent online starts anew.</summary>
[WireType(143)]
public sealed partial class CMissionConnectionResetNoti() : SocketMessage(MID.C_MISSION_CONNECTION_RESET_NOTI);
