/*
 * Answers every connection question with false: ConnectCheck first calls NotBuilt.Reach, which may
 * put an alarm before the player, so IsAliveRaid (when an instance exists) and
 * Send_R_ROOM_CHAT_REQ can raise that alarm too.
 */
namespace Ironlark.Client;

public sealed partial class TCPObject : SceneSingleton<TCPObject>
{
    public TCPNetwork m_TCPChatting;
    public TCPNetwork m_TCPGame;

    public Action? m_OnChattingConnectCompleteEvent { get; set; }

    public static bool IsAliveRaid() => InstanceOrNull?.m_TCPGame.ConnectCheck(false) == true;

    public void ConnectToAnyChatServer() => NotBuilt.Reach("Sockets");
}

public sealed partial class TCPNetwork : Component
{
    public bool ConnectCheck(bool bReConnect)
    {
        NotBuilt.Reach("Sockets");
        return false;
    }

    public void DisConnect() => NotBuilt.Reach("Sockets");

    public bool Send_R_ROOM_CHAT_REQ(string aMessage) => ConnectCheck(false);
}
