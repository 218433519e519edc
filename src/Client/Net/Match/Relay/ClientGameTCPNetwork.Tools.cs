using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// What the LAN test client says to the LAN test relay. The relay takes the tools' object-graph encoding inside
// one-versus-one play data, so these packets go out in that form on the raid connection, which the client joins the
// relay with; like every sent packet they come back to this relay's own processing too.
public sealed partial class ClientGameTCPNetwork
{
    public void Send_ToolVersion()
    {
        var packet = new CMVersion { m_Version = PROTOCAL_VERSION };
        NoteSend("CMVersion", "version: " + packet.m_Version);
        Send(packet);
    }

    public void Send_ToolLogin(ulong aUserID, PlayerInfo? aPlayerInfo)
    {
        NoteSend("CM_Login", "UserID: " + aUserID);
        Send(new CMLogin { m_UserID = aUserID, m_PlayerInfo = aPlayerInfo });
    }

    public void Send_ToolChatting(string aText)
    {
        NoteSend("CMChatting", "Text: " + aText);
        Send(new CMChatting { m_Text = aText });
    }

    public void Send_ToolGO(int aStageID)
    {
        NoteSend("CMToolGO", "StageID: " + aStageID);
        Send(new CMToolGO { m_StageID = aStageID });
    }

    private static bool IsToolPacket(PacketBase packet) => packet.Msg is >= MID.CM_VERSION and <= MID.CM_TOOLGO;

    private static bool SendToolPacket(PacketBase packet)
    {
        if (zelMainSystem.ms_StartType == zelMainSystem.StartType.ToolReal)
            TCPObject.Instance.m_TCPGame.Send_VS1_PLAY_DATA(packet.ToByteArray());
        return true;
    }

    // The tools' own packets are always told, whatever the developer log's switch says.
    private static void NoteSend(string packet, string detail) => Log.Info(string.Format(TCPSendLog, packet, detail));
}
