/*
 * Sends the chat requests and routes the chat messages that come back. A Send method puts its
 * reply handler in an OnRecv slot through Send, which does so only on a live connection.
 * MessageProcess offers an envelope to DispatchChat after DispatchSession has declined it. The
 * matching case opens the message, logs it and runs the slot's handler. Channel and clan lines go
 * on to a second, event slot.
 */
using pn;

namespace Ironlark.Client;

// The messages of the chat server.
public sealed partial class TCPNetwork
{
    /// <summary>
    /// Filled from outside before the message is due, since the refresh request takes no handler.
    /// </summary>
    public Action? OnRecv_C_MISSION_CONNECTION_REFRESH_RES { get; set; }
    public Action<CLoginRes>? OnRecv_LOGIN_RES { get; set; }
    public Action<CChannelChoiceRes>? OnRecv_CHANNEL_CHOICE_RES { get; set; }
    public Action<CChatNormalMsg>? OnRecv_CHAT_NORMAL_MSG { get; set; }
    public Action<CChatClanMsg>? OnRecv_CHAT_CLAN_MSG { get; set; }
    public Action<CRaidInviteNoti>? OnRecv_C_RAID_INVITE_NOTI { get; set; }
    public Action? OnRecv_KICK_BY_TOOL_CHAT { get; set; }
    public Action<CChatNormalNotice>? OnRecv_C_CHAT_NORMAL_NOTICE { get; set; }
    public Action<CChatNormalNotify>? OnRecv_C_CHAT_NORMAL_NOTIFY { get; set; }
    public Action? OnRecv_C_MISSION_CONNECTION_RESET_NOTI { get; set; }

    /// <summary>Given the nickname, the text and the user index of every channel line.</summary>
    public Action<string, string, ulong>? OnRecvEvent_ChattingNoti { get; set; }

    /// <summary>Given the user index and the text of every clan line.</summary>
    public Action<ulong, string>? OnRecvEvent_ClanNoti { get; set; }

    /// <summary>
    /// The handler is in its slot before the message is queued, so even a quick reply finds it. On
    /// false the slot keeps its earlier handler; on true a null argument empties it.
    /// </summary>
    public bool Send_C_LOGIN_REQ(Action<CLoginRes>? aOnReply) =>
        Send(new CLoginReq(), () => OnRecv_LOGIN_RES = aOnReply);

    public bool Send_C_CHANNEL_CHOICE_REQ(int aChannel, Action<CChannelChoiceRes>? aOnReply) =>
        Send(new CChannelChoiceReq { channel = aChannel }, () => OnRecv_CHANNEL_CHOICE_RES = aOnReply);

    /// <summary>
    /// The handler stays in its slot after the first reply and is run for each channel line that
    /// arrives, until the next request replaces it.
    /// </summary>
    public bool Send_C_CHAT_NORMAL_REQ(string aChatMsg, Action<CChatNormalMsg>? aOnReply) =>
        Send(new CChatNormalReq { msg = aChatMsg }, () => OnRecv_CHAT_NORMAL_MSG = aOnReply);

    /// <summary>On a closed connection nothing is sent, and the connection is not asked for.</summary>
    public bool Send_C_CHAT_CLAN_REQ(string aChatMsg, Action<CChatClanMsg>? aOnReply) =>
        ConnectCheck(false) && Send(new CChatClanReq { msg = aChatMsg }, () => OnRecv_CHAT_CLAN_MSG = aOnReply);

    public bool Send_C_MISSION_CONNECTION_REFRESH() => Send(new CMissionConnectionRefresh());

    /// <summary>
    /// False means that the id is not a chat one, and lets MessageProcess try DispatchRaid next. A
    /// known id gives true even when its slot is empty.
    /// </summary>
    private bool DispatchChat(TMessage envelope) =>
        envelope.msgID switch
        {
            MID.C_MISSION_CONNECTION_REFRESH_RES => Raise<CMissionConnectionRefreshRes>(
                envelope,
                OnRecv_C_MISSION_CONNECTION_REFRESH_RES
            ),
            MID.C_LOGIN_RES => Raise(envelope, OnRecv_LOGIN_RES),
            MID.C_CHANNEL_CHOICE_RES => Raise(envelope, OnRecv_CHANNEL_CHOICE_RES),
            MID.C_CHAT_NORMAL_MSG => Raise<CChatNormalMsg>(envelope, OnChannelLine),
            MID.C_CHAT_CLAN_MSG => Raise<CChatClanMsg>(envelope, OnClanLine),
            MID.C_RAID_INVITE_NOTI => Raise(envelope, OnRecv_C_RAID_INVITE_NOTI),
            MID.KICK_BY_TOOL_CHAT => RaiseUnopened(OnRecv_KICK_BY_TOOL_CHAT),
            MID.C_CHAT_NORMAL_NOTICE => Raise(envelope, OnRecv_C_CHAT_NORMAL_NOTICE),
            MID.C_CHAT_NORMAL_NOTIFY => Raise(envelope, OnRecv_C_CHAT_NORMAL_NOTIFY),
            MID.C_MISSION_CONNECTION_RESET_NOTI => Raise<CMissionConnectionResetNoti>(
                envelope,
                OnRecv_C_MISSION_CONNECTION_RESET_NOTI
            ),
            _ => false,
        };

    /// <summary>
    /// Runs the request's handler first, then the event slot, which a chat request leaves alone.
    /// The event's handler gets "" for a missing nickname or text, while the first handler sees the
    /// message as it came.
    /// </summary>
    private void OnChannelLine(CChatNormalMsg line)
    {
        OnRecv_CHAT_NORMAL_MSG?.Invoke(line);
        OnRecvEvent_ChattingNoti?.Invoke(line.nickname ?? "", line.msg ?? "", line.user_idx);
    }

    private void OnClanLine(CChatClanMsg line)
    {
        OnRecv_CHAT_CLAN_MSG?.Invoke(line);
        OnRecvEvent_ClanNoti?.Invoke(line.user_idx, line.msg ?? "");
    }

    /// <summary>
    /// Runs the handler without opening the envelope, so the message's content is neither parsed
    /// nor logged. True is returned even without a handler, or the message would be noted as
    /// unknown.
    /// </summary>
    private static bool RaiseUnopened(Action? handler)
    {
        handler?.Invoke();
        return true;
    }
}
