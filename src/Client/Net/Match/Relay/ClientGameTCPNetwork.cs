using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

/// <summary>
/// Every packet of a match passes through here: one is sent and one dispatched per frame. A sent packet is also
/// echoed into the receive queue, so the master meets its own decisions exactly where the other members meet them;
/// only a real-time raid puts packets on the wire.
/// </summary>
[WhenMissing("Failed to get ToolClientNetwork Instance", Error = true)]
public sealed partial class ClientGameTCPNetwork : SceneSingleton<ClientGameTCPNetwork>
{
    public const int BUFFER_SIZE = 8192;

    private const string TCPRecvLog = "\t\t <color=#00fff0ff>recv TCP {0}</color> {1}";
    private const string TCPServRecvLog = "\t\t <color=#506CFF>recv TCP {0}</color> {1}";
    private const string TCPSendLog = "\t\t <color=#ffd500ff>send TCP {0}</color> {1}";

    public delegate void OnMessageProcessEvnet(PacketBase aPacket);

    public OnMessageProcessEvnet? OnMessageProcess;
    public List<PacketBase> m_SendList = [];
    public List<PacketBase> m_RecvList = [];
    public StageType m_StageType;
    public PacketBase? m_LastSend;

    private readonly byte[] m_SendBuffer = new byte[BUFFER_SIZE];

    /// <summary>The relay of the loaded scene, or null.</summary>
    public static new ClientGameTCPNetwork? Instance => InstanceOrNull;

    /// <summary>Readies the relay for a new match; nothing that an earlier one left queued reaches it.</summary>
    public void BeginMatch(StageType aStageType)
    {
        m_StageType = aStageType;
        ClearQueues();
    }

    public void ClearQueues()
    {
        m_SendList.Clear();
        m_RecvList.Clear();
        m_Phase = Phase.Idle;
    }

    public void Send(PacketBase aPacket) => m_SendList.Add(aPacket);

    public void Recv(PacketBase aPacket) => m_RecvList.Add(aPacket);

    /// <summary>A raid member's packet, forwarded by the raid server.</summary>
    public void OnRecvEvent_R_PLAY_DATA(pn.RPlayData aMessage)
    {
        if (FromCompactBytes(aMessage.data) is { } packet)
            Recv(packet);
    }

    /// <summary>A packet of the LAN tools' relay, in the object-graph encoding.</summary>
    public void OnRecvEvent_VS1_PLAY_DATA(pn.VS1PlayData aMessage)
    {
        try
        {
            Recv(PacketBase.ToPacket(aMessage));
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"Dropped a malformed match packet: {error.Message}");
        }
    }

    /// <summary>Encodes a packet and, in a real-time raid, sends it. Whether it fitted the buffer.</summary>
    public bool SendData(PacketBase? aPacket)
    {
        if (aPacket is null)
            return false;
        if (IsToolPacket(aPacket))
            return SendToolPacket(aPacket);
        byte[] data;
        try
        {
            using var stream = new MemoryStream(m_SendBuffer, writable: true);
            aPacket.Write(new BinaryWriter(stream));
            data = m_SendBuffer[..(int)stream.Position];
        }
        catch (NotSupportedException)
        {
            Log.Error($"A {aPacket.Msg} packet is longer than {BUFFER_SIZE} bytes; it is dropped.");
            return false;
        }
        if (m_StageType == StageType.Raid_Real)
            TCPObject.Instance.m_TCPGame.SendRPlayData(data);
        return true;
    }

    protected override void OnLateUpdate()
    {
        if (m_SendList.Count > 0)
        {
            m_LastSend = m_SendList[0];
            m_SendList.RemoveAt(0);
            if (SendData(m_LastSend))
                Recv(m_LastSend);
        }
        if (m_RecvList.Count > 0)
        {
            var packet = m_RecvList[0];
            m_RecvList.RemoveAt(0);
            MessageProcess(packet);
        }
    }

    private static void Note(string aFormat, string aName, string aSummary)
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(string.Format(aFormat, aName, aSummary));
    }
}
