/*
 * Routes the raid server's messages to their handlers. MessageProcess calls DispatchRaid last,
 * after the session and chat dispatches have declined the envelope. Nearly all cases pass the
 * envelope to Raise, which opens it as the slot's message type, logs it and runs the handler if
 * there is one. The ready notice and the play heartbeat also do work of their own here. Slots for
 * replies are filled by the Send methods of the raid requests, while the notices' slots must be
 * set by whoever listens.
 */
using pn;

namespace Ironlark.Client;

// What the raid server sends.
public sealed partial class TCPNetwork
{
    /// <summary>
    /// Filled by Send_R_LOGIN_REQ. A reply slot is not emptied when the reply has come, so a later
    /// message with the same id runs the same handler again.
    /// </summary>
    public Action<RLoginRes>? OnRecv_R_LOGIN_RES { get; set; }
    public Action<RRoomMakeRes>? OnRecv_R_ROOM_MAKE_RES { get; set; }
    /// <summary>
    /// No request fills this slot: Send_R_ROOM_OPEN_REQ takes no handler, so a listener has to be
    /// set beforehand.
    /// </summary>
    public Action<RRoomOpenNoti>? OnRecv_R_ROOM_OPEN_NOTI { get; set; }
    public Action<RRoomInviteRes>? OnRecv_R_ROOM_INVITE_RES { get; set; }
    public Action<RRoomInviteNoti>? OnRecv_R_ROOM_INVITE_NOTI { get; set; }
    public Action<RRoomInviteApplyRes>? OnRecv_R_ROOM_INVITE_APPLY_RES { get; set; }
    public Action<RRoomInviteRefuseNoti>? OnRecv_R_ROOM_INVITE_REFUSE_NOTI { get; set; }
    public Action<RRoomJoinNoti>? OnRecv_R_ROOM_JOIN_NOTI { get; set; }
    public Action<RRoomInfoNoti>? OnRecv_R_ROOM_INFO_NOTI { get; set; }
    public Action<RRoomLeaveTimeNoti>? OnRecv_R_ROOM_LEAVE_TIME_NOTI { get; set; }
    public Action<RRoomLeaveNoti>? OnRecv_R_ROOM_LEAVE_NOTI { get; set; }
    public Action<RRoomMasterChangeNoti>? OnRecv_R_ROOM_MASTER_CHANGE_NOTI { get; set; }
    public Action<RRoomKickNoti>? OnRecv_R_ROOM_KICK_NOTI { get; set; }
    public Action<RRoomLeaveRes>? OnRecv_R_ROOM_LEAVE_RES { get; set; }
    public Action<RRoomChangeSettingRes>? OnRecv_R_ROOM_CHANGE_SETTING_RES { get; set; }
    public Action<RRoomChangeSettingNoti>? OnRecv_R_ROOM_CHANGE_SETTING_NOTI { get; set; }
    public Action<RRoomChatNoti>? OnRecv_R_ROOM_CHAT_NOTI { get; set; }
    public Action<RRoomReadyRes>? OnRecv_R_ROOM_READY_RES { get; set; }
    public Action<RRoomReadyNoti>? OnRecv_R_ROOM_READY_NOTI { get; set; }
    /// <summary>
    /// The start request stores its handler here, so that handler hears of a failure only. The
    /// start notice has its own slot, which the request does not touch.
    /// </summary>
    public Action<RRoomStartResFailed>? OnRecv_R_ROOM_START_RES_FAILED { get; set; }
    public Action<RRoomStartNoti>? OnRecv_R_ROOM_START_NOTI { get; set; }
    public Action<RRoomReadyCancelRes>? OnRecv_R_ROOM_READY_CANCEL_RES { get; set; }
    public Action<RRoomReadyCancelNoti>? OnRecv_R_ROOM_READY_CANCEL_NOTI { get; set; }
    public Action<RPlayLoadingDoneNoti>? OnRecv_R_PLAY_LOADING_DONE_NOTI { get; set; }
    public Action<RPlayData>? OnRecv_R_PLAY_DATA { get; set; }
    public Action<RPlayMasterChangeNoti>? OnRecv_R_PLAY_MASTER_CHANGE_NOTI { get; set; }
    public Action<RPlayLeaveNoti>? OnRecv_R_PLAY_LEAVE_NOTI { get; set; }
    public Action<RPlayEndNoti>? OnRecv_R_PLAY_END_NOTI { get; set; }
    public Action<RPlayEndNotiTimeout>? OnRecv_R_PLAY_END_NOTI_TIMEOUT { get; set; }
    public Action<RJoinRes>? OnRecv_R_JOIN_RES { get; set; }
    public Action<RJoinQuickRes>? OnRecv_R_JOIN_QUICK_RES { get; set; }
    /// <summary>
    /// Its handler gets no message, yet the reply is still opened and logged. Send_R_JOIN_CHAT_REQ
    /// does not fill the slot.
    /// </summary>
    public Action? OnRecv_R_JOIN_CHAT_RES { get; set; }
    public Action<RFriendAddRes>? OnRecv_R_FRIEND_ADD_RES { get; set; }

    /// <summary>
    /// The envelope's id picks the message type, and false from the last case makes MessageProcess
    /// note the message as unknown. The VS1_PLAY_DATA case holds only while ListensToToolRelay is
    /// true; otherwise that id falls through to the last case too. A play heartbeat is answered at
    /// once with one of the client's own, without any listener. A new raid message needs both a
    /// slot and a case here, with the id matching the type that the slot takes, since Raise opens
    /// the envelope as that type.
    /// </summary>
    private bool DispatchRaid(TMessage envelope) =>
        envelope.msgID switch
        {
            MID.R_LOGIN_RES => Raise(envelope, OnRecv_R_LOGIN_RES),
            MID.R_ROOM_MAKE_RES => Raise(envelope, OnRecv_R_ROOM_MAKE_RES),
            MID.R_ROOM_OPEN_NOTI => Raise(envelope, OnRecv_R_ROOM_OPEN_NOTI),
            MID.R_ROOM_INVITE_RES => Raise(envelope, OnRecv_R_ROOM_INVITE_RES),
            MID.R_ROOM_INVITE_NOTI => Raise(envelope, OnRecv_R_ROOM_INVITE_NOTI),
            MID.R_ROOM_INVITE_APPLY_RES => Raise(envelope, OnRecv_R_ROOM_INVITE_APPLY_RES),
            MID.R_ROOM_INVITE_REFUSE_NOTI => Raise(envelope, OnRecv_R_ROOM_INVITE_REFUSE_NOTI),
            MID.R_ROOM_JOIN_NOTI => Raise(envelope, OnRecv_R_ROOM_JOIN_NOTI),
            MID.R_ROOM_INFO_NOTI => Raise(envelope, OnRecv_R_ROOM_INFO_NOTI),
            MID.R_ROOM_LEAVE_TIME_NOTI => Raise(envelope, OnRecv_R_ROOM_LEAVE_TIME_NOTI),
            MID.R_ROOM_LEAVE_NOTI => Raise(envelope, OnRecv_R_ROOM_LEAVE_NOTI),
            MID.R_ROOM_MASTER_CHANGE_NOTI => Raise(envelope, OnRecv_R_ROOM_MASTER_CHANGE_NOTI),
            MID.R_ROOM_KICK_NOTI => Raise(envelope, OnRecv_R_ROOM_KICK_NOTI),
            MID.R_ROOM_LEAVE_RES => Raise(envelope, OnRecv_R_ROOM_LEAVE_RES),
            MID.R_ROOM_CHANGE_SETTING_RES => Raise(envelope, OnRecv_R_ROOM_CHANGE_SETTING_RES),
            MID.R_ROOM_CHANGE_SETTING_NOTI => Raise(envelope, OnRecv_R_ROOM_CHANGE_SETTING_NOTI),
            MID.R_ROOM_CHAT_NOTI => Raise(envelope, OnRecv_R_ROOM_CHAT_NOTI),
            MID.R_ROOM_READY_RES => Raise(envelope, OnRecv_R_ROOM_READY_RES),
            MID.R_ROOM_READY_NOTI => RaiseReady(envelope),
            MID.R_ROOM_START_RES_FAILED => Raise(envelope, OnRecv_R_ROOM_START_RES_FAILED),
            MID.R_ROOM_START_NOTI => Raise(envelope, OnRecv_R_ROOM_START_NOTI),
            MID.R_ROOM_READY_CANCEL_RES => Raise(envelope, OnRecv_R_ROOM_READY_CANCEL_RES),
            MID.R_ROOM_READY_CANCEL_NOTI => Raise(envelope, OnRecv_R_ROOM_READY_CANCEL_NOTI),
            MID.R_PLAY_LOADING_DONE_NOTI => Raise(envelope, OnRecv_R_PLAY_LOADING_DONE_NOTI),
            MID.R_PLAY_DATA => Raise(envelope, OnRecv_R_PLAY_DATA),
            MID.VS1_PLAY_DATA when ListensToToolRelay => Raise(envelope, OnRecv_VS1_PLAY_DATA),
            MID.R_PLAY_HEARTBEAT => Raise<RPlayHeartBeat>(
                envelope,
                _ => Send_R_PLAY_HEARTBEAT(CallBack_OnRecv_R_PLAY_HEARTBEAT_FAIL)
            ),
            MID.R_PLAY_MASTER_CHANGE_NOTI => Raise(envelope, OnRecv_R_PLAY_MASTER_CHANGE_NOTI),
            MID.R_PLAY_LEAVE_NOTI => Raise(envelope, OnRecv_R_PLAY_LEAVE_NOTI),
            MID.R_PLAY_END_NOTI => Raise(envelope, OnRecv_R_PLAY_END_NOTI),
            MID.R_PLAY_END_NOTI_TIMEOUT => Raise(envelope, OnRecv_R_PLAY_END_NOTI_TIMEOUT),
            MID.R_JOIN_RES => Raise(envelope, OnRecv_R_JOIN_RES),
            MID.R_JOIN_QUICK_RES => Raise(envelope, OnRecv_R_JOIN_QUICK_RES),
            MID.R_JOIN_CHAT_RES => Raise<RJoinChatRes>(envelope, OnRecv_R_JOIN_CHAT_RES),
            MID.R_FRIEND_ADD_RES => Raise(envelope, OnRecv_R_FRIEND_ADD_RES),
            _ => false,
        };

    /// <summary>
    /// Given to Send_R_PLAY_HEARTBEAT with each answer, so it replaces whatever handler the fail
    /// slot held before.
    /// </summary>
    private static void CallBack_OnRecv_R_PLAY_HEARTBEAT_FAIL() => Log.Error("무응답으로 서버에서 접속 종료시킴");

    /// <summary>
    /// Stands in for a plain Raise because a ready notice also resets how the raid was entered.
    /// </summary>
    private bool RaiseReady(TMessage envelope)
    {
        // Done ahead of Raise, so the handler already runs with the entry type set to None. It
        // happens without a handler as well.
        zelGlobalData.EnterRaidBy(zelGlobalData.RaidServerEnterType.None);
        return Raise(envelope, OnRecv_R_ROOM_READY_NOTI);
    }
}
