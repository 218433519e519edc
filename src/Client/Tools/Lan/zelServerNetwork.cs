/*
 * Turns each envelope that zelServerSocket's OnUpdate hands over into a typed packet and acts on
 * it. OnStart hooks ProcessMessage into the socket's callback; ProcessMessage decodes, then Handle
 * picks the case by packet type. Logins go into the zelServerConnections registry and match
 * control goes to zelServerMain. Answers pass through SendPacket, which only queues them, so they
 * leave one frame per update.
 */
using System.Net.Sockets;
using pn;
using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.zelServerSocket;

namespace Ironlark.Client;

/// <summary>Reads what the LAN clients send and answers it: version, login, chat, and the start and end of a match.</summary>
public sealed class zelServerNetwork : Component
{
    public const string TCPRecvLog = "\t\t <color=#00ff00ff>recv TCP {0}</color> {1}";

    private zelServerSocket? _socket;
    private zelServerConnections? _connections;
    private zelServerMain? _main;

    public zelServerSocket? m_ServerSocket => _socket ??= Scenes.Find<zelServerSocket>();
    public zelServerConnections? m_ServerConnections => _connections ??= Scenes.Find<zelServerConnections>();
    public zelServerMain? m_ServerMain => _main ??= Scenes.Find<zelServerMain>();

    protected override void OnStart()
    {
        // Until this is set, the socket's OnUpdate still dequeues messages and discards them.
        m_ServerSocket!.OnProcessMessage = ProcessMessage;
    }

    /// <summary>Handles one envelope. One that does not decode is dropped with an error line.</summary>
    public void ProcessMessage(byte[] aBuf, int aSize, Socket aSocket)
    {
        PacketBase packet;
        try
        {
            pn.TMessage envelope = pn_serializer.FromBytes<pn.TMessage>(aBuf[..aSize]);
            if (envelope.msgID != pn.MID.VS1_PLAY_DATA)
                return;
            packet = PacketBase.ToPacket(envelope.Open<VS1PlayData>());
        }
        catch (Exception error) when (error is WireException or InvalidDataException)
        {
            Log.Error($"A LAN message was dropped: {error.Message}");
            return;
        }
        // Outside the try, so an exception thrown while handling is not logged as a message that
        // failed to decode.
        Handle(packet, aSocket);
    }

    private void Handle(PacketBase packet, Socket sender)
    {
        switch (packet)
        {
            case CMVersion version:
                Received("CMVersion", $"Version: {version.m_Version}");
                Reply(new SMVersion(), sender);
                break;
            case CMLogin login:
                Received("CMLogin", $"UserID: {login.m_UserID}");
                // Null when the connection was removed while its login sat in the receive queue;
                // the pilot is then not stored, though the answer is still queued.
                if (m_ServerConnections!.UpdateUserID(sender, login.m_UserID) is { } data)
                    data.m_PlayerInfo = login.m_PlayerInfo;
                Reply(new SMLogin(), sender);
                break;
            case CMChatting chatting:
                Received("CMChatting", $"Text: {chatting.m_Text}");
                var line = new SBChatting
                {
                    m_UserID = m_ServerConnections!.GetDataBySocket(sender)?.m_UserID ?? 0,
                    m_Text = chatting.m_Text,
                };
                // The sender gets its own line back too, with user ID 0 if it has not logged in.
                m_ServerSocket!.SendPacket(line, sender, SendType.BroadcastAll);
                break;
            case CMGameFinish finish:
                Received("CMGameFinish", "");
                m_ServerMain!.FinishGame(finish);
                // A repeated finish changes nothing while the state is still Result, because
                // SetGameState ignores the current state.
                break;
            case CMToolGO go:
                Received("CMToolGO", $"StageID: {go.m_StageID}");
                // A start that arrives during PlayInit, Playing or Result is ignored, so the
                // running match keeps its stage ID.
                if (m_ServerMain!.m_GameState == zelServerMain.GameState.Ready)
                    m_ServerMain.StartGame(go);
                break;
        }
    }

    private void Reply(SMessage answer, Socket sender) =>
        m_ServerSocket!.SendPacket(answer, sender, SendType.OnlySender);

    private static void Received(string packet, string detail) =>
        DebugLog.Write(string.Format(TCPRecvLog, packet, detail));
}
