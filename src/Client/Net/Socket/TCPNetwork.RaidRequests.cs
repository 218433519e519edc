/*
 * Builds the raid server's requests and passes them to Send, which returns false and stores no
 * handler when the connection is down. A request with a reply puts its handler in the matching
 * OnRecv slot, and DispatchRaid runs it when the reply comes. The three ways into a raid, by
 * invitation, by stage and by quick join, first record the entry type in zelGlobalData. True means
 * that the request was queued, not that the server agreed.
 */
using pn;

namespace Ironlark.Client;

// What the client asks of the raid server.
public sealed partial class TCPNetwork
{
    public bool Send_R_LOGIN_REQ(Action<RLoginRes>? aOnReply) =>
        Send(new RLoginReq(), () => OnRecv_R_LOGIN_RES = aOnReply);

    public bool Send_R_ROOM_MAKE_REQ(int aStageID, bool aOpen, Action<RRoomMakeRes>? aOnReply) =>
        Send(new RRoomMakeReq { stage_id = aStageID, open = aOpen }, () => OnRecv_R_ROOM_MAKE_RES = aOnReply);

    public bool Send_R_ROOM_OPEN_REQ() => Send(new RRoomOpenReq());

    public bool Send_R_ROOM_INVITE_REQ(string aNickname, Action<RRoomInviteRes>? aOnReply) =>
        Send(new RRoomInviteReq { nickname = aNickname }, () => OnRecv_R_ROOM_INVITE_RES = aOnReply);

    /// <summary>
    /// The answer to an invitation: it names the player by nickname and takes the reply in the
    /// apply slot, apart from that of Send_R_ROOM_INVITE_REQ.
    /// </summary>
    public bool Send_R_ROOM_INVITE_APPLY_REQ(string aNickname, Action<RRoomInviteApplyRes>? aOnReply)
    {
        // Recorded before the connection check in Send, so the type is Invite even if false is
        // returned. RaiseReady sets it to None later.
        zelGlobalData.EnterRaidBy(zelGlobalData.RaidServerEnterType.Invite);
        return Send(new RRoomInviteApplyReq { nickname = aNickname }, () => OnRecv_R_ROOM_INVITE_APPLY_RES = aOnReply);
    }

    public bool Send_R_ROOM_INVITE_REFUSE_REQ(string? aNickname) =>
        Send(new RRoomInviteRefuseReq { nickname = aNickname });

    public bool Send_R_ROOM_REFRESH_TIME_REQ() => Send(new RRoomRefreshReq());

    public bool Send_R_ROOM_KICK_REQ(ulong aUserIdx) => Send(new RRoomKickReq { user_idx = aUserIdx });

    public bool Send_R_ROOM_LEAVE_REQ(Action<RRoomLeaveRes>? aOnReply) =>
        Send(new RRoomLeaveReq(), () => OnRecv_R_ROOM_LEAVE_RES = aOnReply);

    /// <param name="aStage_id">Named in the send's log line only; the server knows the room's stage.</param>
    public bool Send_R_ROOM_CHANGE_SETTING_REQ(
        int aStage_id,
        List<RaidDroneSetting> aDrones,
        Action<RRoomChangeSettingRes>? aOnReply
    )
    {
        var request = new RRoomChangeSettingReq();
        // Fills the request's own list, so entries that the caller adds or removes afterwards do
        // not change the request.
        request.drone_list.AddRange(aDrones);
        return Send(request, () => OnRecv_R_ROOM_CHANGE_SETTING_RES = aOnReply, $"\t stage_id: {aStage_id}");
    }

    public bool Send_R_ROOM_CHAT_REQ(string aMessage) => Send(new RRoomChatReq { message = aMessage });

    public bool Send_R_ROOM_READY_REQ(Action<RRoomReadyRes>? aOnReply) =>
        Send(new RRoomReadyReq(), () => OnRecv_R_ROOM_READY_RES = aOnReply);

    public bool Send_R_ROOM_READY_CANCEL_REQ(Action<RRoomReadyCancelRes>? aOnReply) =>
        Send(new RRoomReadyCancelReq(), () => OnRecv_R_ROOM_READY_CANCEL_RES = aOnReply);

    /// <summary>
    /// The handler is run for a failed start only; a start itself is told through
    /// OnRecv_R_ROOM_START_NOTI.
    /// </summary>
    public bool Send_R_ROOM_START_REQ(Action<RRoomStartResFailed>? aOnReply) =>
        Send(new RRoomStartReq(), () => OnRecv_R_ROOM_START_RES_FAILED = aOnReply);

    public bool Send_R_PLAY_LOADING_DONE_REQ() => Send(new RPlayLoadingDoneReq());

    public bool Send_R_PLAY_DATA(byte[] aData) => Send(new RPlayData { data = aData });

    /// <summary>
    /// Drops the result, so a caller that must know whether the data was queued needs
    /// Send_R_PLAY_DATA.
    /// </summary>
    public void SendRPlayData(byte[] aData) => Send_R_PLAY_DATA(aData);

    /// <summary>Kept for the answer's fail notice; no received message reaches it.</summary>
    public Action? OnRecv_R_PLAY_HEARTBEAT_FAIL { get; set; }

    /// <summary>
    /// DispatchRaid calls this for each play heartbeat received, which makes it an answer and not a
    /// timer's signal.
    /// </summary>
    public bool Send_R_PLAY_HEARTBEAT(Action? aOnFail) =>
        Send(new RPlayHeartBeat(), () => OnRecv_R_PLAY_HEARTBEAT_FAIL = aOnFail);

    public bool Send_R_PLAY_END_REQ(bool aClear, List<RaidPlayEndReq> aEndInfo)
    {
        var request = new RPlayEndReq { clear = aClear };
        request.end_info.AddRange(aEndInfo);
        return Send(request);
    }

    public bool Send_R_JOIN_REQ(int aStageID, Action<RJoinRes>? aOnReply)
    {
        zelGlobalData.EnterRaidBy(zelGlobalData.RaidServerEnterType.Common);
        return Send(new RJoinReq { stage_id = aStageID }, () => OnRecv_R_JOIN_RES = aOnReply);
    }

    /// <summary>
    /// Offers several stages in one request, in the order of the list.
    /// </summary>
    public bool Send_R_JOIN_QUICK_REQ(List<int> aStageIDs, Action<RJoinQuickRes>? aOnReply)
    {
        zelGlobalData.EnterRaidBy(zelGlobalData.RaidServerEnterType.Quick);
        var request = new RJoinQuickReq();
        request.stage_list.AddRange(aStageIDs);
        return Send(request, () => OnRecv_R_JOIN_QUICK_RES = aOnReply);
    }

    /// <summary>
    /// The cast undoes the one made when a chat invitation is stored as an InviteNoti. In an
    /// unchecked context index 4294967295 is kept there as -1 and becomes 4294967295 again here.
    /// </summary>
    public bool Send_R_JOIN_CHAT_REQ(int aRoomIndex) => Send(new RJoinChatReq { room_index = (uint)aRoomIndex });

    public bool Send_R_FRIEND_ADD_REQ(string aNickname, Action<RFriendAddRes>? aOnReply) =>
        Send(new RFriendAddReq { nickname = aNickname }, () => OnRecv_R_FRIEND_ADD_RES = aOnReply);
}
