/*
 * Builds one log line for a message sent or received, as long as the socket layer's log switch is
 * on. Send calls LogSent once the message is queued, and Raise calls LogReceived after opening a
 * message and before its handler runs. Both drop heartbeats first, then work out a name and a
 * detail by the message's type and put them into the format strings of TCPNetwork. Types without a
 * case of their own are described by pn_serializer.
 */
using System.Text;
using pn;

namespace Ironlark.Client;

// The developer log's lines of what a connection sends and receives.
public sealed partial class TCPNetwork
{
    /// <summary>
    /// The text in logged goes in front of the detail: a setting request for stage 12 has "\t
    /// stage_id: 12" before its described fields.
    /// </summary>
    private void LogSent(SocketMessage message, string logged)
    {
        // Checked before any text is built, so a switched-off log costs no formatting.
        if (!TCPProtobuf.ms_WriteLog || message is Heartbeat or RPlayHeartBeat)
            return;
        string name = message switch
        {
            AuthReq => $"AUTH_REQ {Node.Name}",
            CLoginReq => $"C_LOGIN_REQ{Node.Name}",
            _ => $"{message.Id}",
        };
        // Play data is logged by its length alone, which keeps the bytes out of the log; null data
        // leaves the size blank.
        string detail = message switch
        {
            CChatNormalReq line => $"msg(ChatMessage): {line.msg}",
            CChatClanReq line => $"msg(ChatMessage): {line.msg}",
            RPlayData relay => $"size: {relay.data?.Length}",
            _ => pn_serializer.Describe(message),
        };
        // The message's text is an argument and not part of the format, so braces in a chat line
        // are printed as they are.
        Log.Info(string.Format(TCPSendLog, name, logged + detail));
    }

    /// <summary>Names a received message by the id that it carries itself, which need not be its envelope's.</summary>
    private void LogReceived(SocketMessage message)
    {
        // Received channel lines are left out as well, though the player's own chat requests are
        // logged by LogSent.
        if (!TCPProtobuf.ms_WriteLog || message is Heartbeat or RPlayHeartBeat or CChatNormalMsg)
            return;
        string name = message is AuthRes or AuthResFailed ? $"{message.msgID} {Node.Name}" : $"{message.msgID}";
        Log.Info(string.Format(TCPRecvLog, name, Received(message)));
    }

    /// <summary>
    /// Picks the detail by the message's type, not by its id. An empty string leaves just the name
    /// in the line, as for a room start. Play data shows the type name System.Byte[] and none of
    /// its content. A new message type needs no case here, because the last one describes it.
    /// </summary>
    private static string Received(SocketMessage message) =>
        message switch
        {
            AuthRes => "인증 성공",
            AuthResFailed => "인증 실패",
            AuthResFailedDup => "중복 로그인",
            AuthResFailedMax => "유저 가득 참.",
            CLoginRes login => $"\t channel_limit: {login.channel_limit}",
            CChatClanMsg line => $"\t msg: {line.msg}\t user_idx: {line.user_idx}",
            CChatNormalNotify found => $"\t user_idx: {found.user_idx}\t character_type: {found.character_type}"
                + $"\t nickname: {found.nickname}\t path_type: {found.path_type}\t item_type: {found.item_type}"
                + $"\t item_id: {found.item_id}\t notify_type: {found.value1}",
            RRoomInviteNoti invitation => $"\t nickname: {invitation.nickname}",
            RRoomJoinNoti join => $"\t user_info.nickname: {join.user_info?.nickname}"
                + $"\t user_info.user_idx: {join.user_info?.user_idx}"
                + $"\t user_info.character_type: {join.user_info?.character_type}",
            RRoomInfoNoti room => RoomLine(room),
            RRoomLeaveRes reply => $"\t R_ROOM_LEAVE_RES_RESULT: {reply.result}",
            RRoomChangeSettingRes reply => $"\t R_ROOM_CHANGE_SETTING_RES_RESULT: {reply.result}",
            RRoomChangeSettingNoti setting => $"\t user_idx: {setting.user_idx}",
            RRoomReadyRes reply => $"\t R_ROOM_READY_RES_RESULT: {reply.result}",
            RRoomReadyCancelRes reply => $"\t R_ROOM_READY_CANCEL_RES_RESULT: {reply.result}",
            RRoomStartResFailed or RRoomStartNoti => "",
            RPlayData => $"\t data: {typeof(byte[])}",
            RPlayEndNoti end => EndLine(end),
            RJoinRes reply => $"\t R_JOIN_RES_RESULT: {reply.result}\t ip: {reply.ip}\t port: {reply.port}",
            RJoinQuickRes reply => $"\t R_JOIN_QUICK_RES_RESULT: {reply.result}\t ip: {reply.ip}\t port: {reply.port}",
            RFriendAddRes reply => $"\t R_FRIEND_ADD_RES_RESULT: {reply.result}",
            _ => pn_serializer.Describe(message),
        };

    /// <summary>
    /// Writes the stage, then one bracketed group for each member in list order. An empty list
    /// leaves the heading with nothing after it.
    /// </summary>
    private static string RoomLine(RRoomInfoNoti room)
    {
        var line = new StringBuilder($"\t stage_id: {room.stage_id}\t UserInfoList : ");
        foreach (RaidUserInfo member in room.user_info_list)
            line.Append(
                $"\t (nickname: {member.nickname}\t user_idx: {member.user_idx}\t character_type: {member.character_type})"
            );
        return line.ToString();
    }

    /// <summary>
    /// Writes the clear flag, then the figures of each share in list order.
    /// </summary>
    private static string EndLine(RPlayEndNoti end)
    {
        var line = new StringBuilder($"\t clear: {end.clear}\t end_info: (");
        foreach (RaidPlayEndNoti share in end.end_info)
            line.Append(
                $" user_idx:{share.user_idx} bonus: {share.bonus} damage: {share.damage} rate: {share.rate} score: {share.score})"
            );
        return line.ToString();
    }
}
