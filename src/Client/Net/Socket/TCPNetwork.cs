using pn;
using static Ironlark.Client.TCPProtobuf;

namespace Ironlark.Client;

/// <summary>The typed messages of one server connection. Sits on the same node as its transport.</summary>
public sealed partial class TCPNetwork : Component
{
    private const string TCPSendLog = "\t\t <color=#ffa500ff>send TCP {0}</color> {1}";
    private const string TCPRecvLog = "\t\t <color=#00ff00ff>recv TCP {0}</color> {1}";
    private const int ReconnectBudget = 3;

    private int m_ReConnectCount = ReconnectBudget;

    public TCPProtobuf m_Tcp { get; private set; }
    public string m_IP { get; private set; } = "";
    public int m_Port { get; private set; }

    /// <summary>A send found the connection down.</summary>
    public Action<bool>? OnRecv_ConnectCheck { get; set; }

    public void DoInit()
    {
        m_Tcp = Node.Require<TCPProtobuf>();
        m_Tcp.OnResponse = MessageProcess;
        m_Tcp.OnNetworkState = OnNetworkStateEvent;
        m_Tcp.OnRequestError = (_, _) => SocketLog.Write("Send 실패.");
    }

    public bool ConnectCheck(bool bReConnect)
    {
        if (m_Tcp.m_NetState == NetState.Connected)
            return true;
        if (bReConnect)
            OnRecv_ConnectCheck?.Invoke(true);
        return false;
    }

    /// <summary>Connects and remembers the address; false, with nothing done, when the address is incomplete.</summary>
    public bool DoConnect(string? aIP, int aPort)
    {
        if (string.IsNullOrEmpty(aIP) || aPort == 0)
            return false;
        (m_IP, m_Port) = (aIP, aPort);
        m_Tcp.DoConnect(aIP, aPort);
        return true;
    }

    public void DoConnect() => DoConnect(m_IP, m_Port);

    /// <summary>Connects again, but only once the automatic reconnects are used up.</summary>
    public void DoReConnect()
    {
        if (m_ReConnectCount == 0)
            DoConnect();
    }

    public void DisConnect() => m_Tcp.Disconnect();

    private void OnNetworkStateEvent(TCPProtobuf aSender, NetState aPrevState, NetState aCurState)
    {
        SocketLog.Write($"{Node.Name} {aCurState}");
        if (aCurState == NetState.Connected)
        {
            SocketLog.Write($"{Node.Name} 접속 성공.");
            m_ReConnectCount = ReconnectBudget;
        }
        else if (aCurState is NetState.ConnectingError or NetState.ReceiveError)
        {
            Log.Error($"서버와 연결이 끊어짐. {aCurState}");
            if (m_ReConnectCount < 1)
            {
                Log.Error("더이상 연결신청을 하지 않음.");
                return;
            }
            m_ReConnectCount--;
            DoConnect();
        }
    }

    /// <summary>Queues a request. Its reply handlers are stored only if it does go out.</summary>
    /// <param name="logged">Given to the send's log line before the message's own fields.</param>
    private bool Send(SocketMessage message, Action? storeHandlers = null, string logged = "")
    {
        if (!ConnectCheck(true))
            return false;
        storeHandlers?.Invoke();
        m_Tcp.Send(message);
        LogSent(message, logged);
        return true;
    }
}
