namespace pn;

// The room's kick, leave, setting, chat, ready and start messages end at a zero where a field header would stand.
public sealed partial class RRoomKickReq : IEndsAtZeroHeader { }

public sealed partial class RRoomKickNoti : IEndsAtZeroHeader { }

public sealed partial class RRoomLeaveReq : IEndsAtZeroHeader { }

public sealed partial class RRoomLeaveRes : IEndsAtZeroHeader { }

public sealed partial class RRoomChangeSettingReq : IEndsAtZeroHeader { }

public sealed partial class RRoomChangeSettingRes : IEndsAtZeroHeader { }

public sealed partial class RRoomChangeSettingNoti : IEndsAtZeroHeader { }

public sealed partial class RRoomChatReq : IEndsAtZeroHeader { }

public sealed partial class RRoomChatNoti : IEndsAtZeroHeader { }

public sealed partial class RRoomReadyReq : IEndsAtZeroHeader { }

public sealed partial class RRoomReadyRes : IEndsAtZeroHeader { }

public sealed partial class RRoomReadyNoti : IEndsAtZeroHeader { }

public sealed partial class RRoomStartReq : IEndsAtZeroHeader { }

public sealed partial class RRoomStartResFailed : IEndsAtZeroHeader { }

public sealed partial class RRoomStartNoti : IEndsAtZeroHeader { }

public sealed partial class RRoomReadyCancelReq : IEndsAtZeroHeader { }

public sealed partial class RRoomReadyCancelRes : IEndsAtZeroHeader { }

public sealed partial class RRoomReadyCancelNoti : IEndsAtZeroHeader { }
