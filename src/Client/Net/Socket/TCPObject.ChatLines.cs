/*
 * Turns what the chat connection receives into chat lines and events for the listeners of
 * TCPObject. WireChat ties the handlers to the chat TCPNetwork and has to run before connecting. A
 * chat message then becomes a ChattingData through one of the Add methods, and Announce passes it
 * on. Mission notices are forwarded as they are, an invitation is stored first, and an operator's
 * kick ends in a shutdown.
 */
using pn;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// What the chat server says of its own accord.
public sealed partial class TCPObject
{
    public Action<TCPObject, ChattingData>? OnRecieveChat { get; set; }
    public Action<TCPObject>? OnRecieveCMissionConnectionRefreshRes { get; set; }
    public Action<TCPObject>? OnRecieveCMissionConnectionResetNoti { get; set; }
    public Action<TCPObject, CRaidInviteNoti>? OnRecieveCRaidInviteNoti { get; set; }

    /// <summary>Adds a line that only this player sees.</summary>
    public void AddLocalSystemChattingData(string aMsg)
    {
        // The inner text fills the first place of the line's pattern and the message the second.
        Announce(AddLocalLine(zelGlobalData.Str(Text.ChatNoticeLine, zelGlobalData.Str(Text.Notice), aMsg)));
    }

    public void OnRecvEvent_ChattingNoti(string aNick, string aMsg, ulong aUserIdx) =>
        Announce(AddNormalChatData(aNick, aMsg, aUserIdx));

    /// <summary>
    /// Clan lines come without a nickname, so only the user index tells who spoke.
    /// </summary>
    public void OnRecvEvent_ClanChattingNoti(ulong aUserIdx, string aMsg) => Announce(AddClanChatData(aUserIdx, aMsg));

    private void WireChat()
    {
        TCPNetwork chat = m_TCPChatting;
        // Has to come first: it sets m_Tcp, which the next line uses.
        chat.DoInit();
        // Starts the sign-in: each successful connect sends the authentication request.
        chat.m_Tcp.OnConnect = OnChattingConnectEvent;
        chat.OnRecv_ConnectCheck = OnRecvEvent_TCPChattingConnectCheck;
        // The event slots are used for lines because each chat request overwrites the OnRecv slots
        // with its own handler.
        chat.OnRecvEvent_ChattingNoti = OnRecvEvent_ChattingNoti;
        chat.OnRecvEvent_ClanNoti = OnRecvEvent_ClanChattingNoti;
        chat.OnRecv_C_CHAT_NORMAL_NOTIFY = OnRecvEvent_C_CHAT_NORMAL_NOTIFY;
        chat.OnRecv_C_CHAT_NORMAL_NOTICE = OnRecvEvent_C_CHAT_NORMAL_NOTICE;
        chat.OnRecv_KICK_BY_TOOL_CHAT = OnRecvEvent_KICK_BY_TOOL_CHAT;
        chat.OnRecv_C_MISSION_CONNECTION_REFRESH_RES = OnRecvEvent_C_MISSION_CONNECTION_REFRESH_RES;
        chat.OnRecv_C_MISSION_CONNECTION_RESET_NOTI = OnRecvEvent_C_MISSION_CONNECTION_RESET_NOTI;
        chat.OnRecv_C_RAID_INVITE_NOTI = OnRecvEvent_C_RAID_INVITE_NOTI;
    }

    private void OnRecvEvent_C_CHAT_NORMAL_NOTIFY(CChatNormalNotify aCChatNormalNotify) =>
        Announce(AddNormalLink(aCChatNormalNotify));

    private void OnRecvEvent_C_CHAT_NORMAL_NOTICE(CChatNormalNotice aCChatNormalNotice) =>
        Announce(AddNormalNotice(aCChatNormalNotice.msg ?? ""));

    /// <summary>
    /// The shutdown flag is set by the popup's follow-up action, not at once.
    /// </summary>
    private static void OnRecvEvent_KICK_BY_TOOL_CHAT() => ShowAndQuit(Text.Notice, Text.RemovedByOperator);

    private void OnRecvEvent_C_MISSION_CONNECTION_REFRESH_RES() => OnRecieveCMissionConnectionRefreshRes?.Invoke(this);

    private void OnRecvEvent_C_MISSION_CONNECTION_RESET_NOTI() => OnRecieveCMissionConnectionResetNoti?.Invoke(this);

    private void OnRecvEvent_C_RAID_INVITE_NOTI(CRaidInviteNoti invitation)
    {
        // Stored before the event is raised, so a listener can already rely on the stored
        // invitation.
        StoreRaidInviteNoti(
            new InviteNoti
            {
                m_InviteType = InviteNoti.InviteType.Chat,
                m_StageID = invitation.stage_id,
                m_Nickname = invitation.nickname,
                m_IP = invitation.ip,
                m_Port = invitation.port,
                m_Room_Index = (int)invitation.room_index,
            }
        );
        OnRecieveCRaidInviteNoti?.Invoke(this, invitation);
    }

    /// <summary>
    /// The line is added while the argument is worked out, so it is kept even when nobody listens.
    /// </summary>
    private void Announce(ChattingData line) => OnRecieveChat?.Invoke(this, line);
}
