namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>Tells the LAN tool server the protocol version.</summary>
    public sealed class CMVersion() : PacketBase(MID.CM_VERSION)
    {
        public int m_Version;
    }

    /// <summary>Answers the version.</summary>
    public sealed class SMVersion() : SMessage(MID.SM_VERSION);

    /// <summary>Logs in with the pilot to show to the others, or with none, who then plays in nobody's match.</summary>
    public sealed class CMLogin() : PacketBase(MID.CM_LOGIN)
    {
        public ulong m_UserID;
        public PlayerInfo? m_PlayerInfo = new();
    }

    /// <summary>Answers the login.</summary>
    public sealed class SMLogin() : SMessage(MID.SM_LOGIN);

    /// <summary>Says a line.</summary>
    public sealed class CMChatting() : PacketBase(MID.CM_CHATTING)
    {
        public string m_Text = "";
    }

    /// <summary>A line that somebody said.</summary>
    public sealed class SBChatting() : SMessage(MID.SB_CHATTING)
    {
        public ulong m_UserID;
        public string m_Text = "";
    }

    /// <summary>The client's keep-alive.</summary>
    public sealed class CMHeartbit() : PacketBase(MID.CM_HEARTBIT);

    /// <summary>The server's keep-alive.</summary>
    public sealed class SMHeartbit() : SMessage(MID.SM_HEARTBIT);

    /// <summary>Starts a stage.</summary>
    public sealed class CMToolGO() : PacketBase(MID.CM_TOOLGO)
    {
        public int m_StageID;
    }

    /// <summary>The stage and its players.</summary>
    public sealed class SMPlayReadyNoti() : SMessage(MID.SM_PLAY_READY_NOTI)
    {
        public bool m_Master;
        public int m_StageID;
        public List<PlayerInfo> m_PlayerList = [];
    }

    /// <summary>Play starts.</summary>
    public sealed class SMPlayStartNoti() : SMessage(MID.SM_PLAY_START_NOTI);

    /// <summary>Ends the game.</summary>
    public sealed class CMGameFinish() : PacketBase(MID.CM_GAMEFINISH);

    /// <summary>The game is over.</summary>
    public sealed class SMGameResult() : SMessage(MID.SM_GAMERESULT);

    /// <summary>A player has left.</summary>
    public sealed class SMLeaveUser() : SMessage(MID.SM_LEAVEUSER);

    /// <summary>Makes the receiver the host.</summary>
    public sealed class SMSetMaster() : SMessage(MID.SM_SETMASTER);

    /// <summary>The envelope of the LAN tools' spare socket client.</summary>
    public sealed class TMessage
    {
        public MID msgID;
        public byte[] data = [];

        public byte[] ToByteArray() => ObjectGraphWriter.Write(this);

        public PacketBase ToPacket() => ClinetProtocal.ToPacket(data);
    }
}
