using System.Collections.Concurrent;
using pn;

namespace Ironlark.Client;

/// <summary>The transport of one server connection. Everything it reports happens in its late update.</summary>
public sealed class TCPProtobuf : Component
{
    public enum NetState
    {
        None,
        DelayConnectWait,
        ConnectWait,
        Connected,
        ConnectingError,
        ReceiveError,
        SendError,
        Disconnected,
        NotFindNetwork,
        SystemError,
        Emulate,
    }

    /// <summary>A message waiting to leave.</summary>
    public sealed record RequestData(MID m_MID, SocketMessage m_Data);

    internal const int SendAttempts = 4;

    /// <summary>
    /// Switches the socket layer's information and warning lines on. On until the player state is made, which sets
    /// it from its own switch.
    /// </summary>
    public static bool ms_WriteLog = true;

    private readonly ConcurrentQueue<TMessage> m_RecvList = new();
    private readonly Queue<RequestData> m_RequestList = new();
    private readonly Queue<NetState> m_NextNetStateList = new();
    private readonly SendErrorCount m_RequestErrors = new();
    private SocketLink? _link;
    private Exception? lastException_;

    public Action<TCPProtobuf, string, int>? OnConnect { get; set; }

    /// <summary>A working connection broke. Not raised for <see cref="Disconnect"/>.</summary>
    public Action<TCPProtobuf>? OnDisconnect { get; set; }
    public Action<TCPProtobuf, TMessage>? OnResponse { get; set; }
    public Action<TCPProtobuf, RequestData>? OnRequestError { get; set; }

    /// <summary>Given the previous and the new state.</summary>
    public Action<TCPProtobuf, NetState, NetState>? OnNetworkState { get; set; }

    public NetState m_NetState { get; private set; }
    public string m_Address { get; private set; } = "";
    public int m_Port { get; private set; }

    /// <summary>Null without a working link.</summary>
    public SocketTraffic? Traffic => _link?.Traffic;

    // A server says why before it hangs up, so the news of a break must not overtake its last envelopes.
    private bool IsDraining => m_NetState == NetState.Connected && !m_RecvList.IsEmpty;

    /// <summary>
    /// Connects, closing any connection to another server first: a move to another raid server, or an invitation to
    /// one, would otherwise keep talking to the old server and never hear from the new one.
    /// </summary>
    public void DoConnect(string address, int port)
    {
        bool sameServer = address == m_Address && port == m_Port;
        if (sameServer && m_NetState == NetState.Connected)
        {
            SocketLog.Write($"=== DoConnect>> 이미 동일한 서버와 접속되어있음. ip: {address} {port}");
            return;
        }
        if (m_NetState == NetState.ConnectWait)
            SocketLog.Write($"=== DoConnect>> 이미 접속 시동중. ip: {address} {port}");
        SocketLog.Write($"=== DoConnect>> ip: {address} {port}");
        if (!(sameServer && m_NetState == NetState.ConnectWait))
            BeginConnect(address, port);
    }

    /// <summary>Connects without the check for the same server; a connect under way or made to it is left be.</summary>
    public void DoReConnect(string address, int port)
    {
        SocketLog.Write($"=== DoReConnect>> ip: {address} {port}");
        bool sameServer = address == m_Address && port == m_Port;
        if (!(sameServer && m_NetState is NetState.ConnectWait or NetState.Connected))
            BeginConnect(address, port);
    }

    private void BeginConnect(string address, int port)
    {
        SocketLog.Write($"BeginConnect>> Start addr: {address} port: {port}");
        Disconnect();
        (m_Address, m_Port) = (address, port);
        m_NextNetStateList.Enqueue(NetState.ConnectWait);
        _link = new SocketLink(m_RecvList, m_RequestErrors);
        _link.Open(address, port);
    }

    /// <summary>
    /// Closes the connection or cancels the attempt, so that an attempt given up cannot come up later and sign in
    /// unasked. Envelopes already received are still handed out.
    /// </summary>
    public void Disconnect()
    {
        if (_link is { IsConnected: false })
            SocketLog.Warning("Disconnect>>    이미 끊어져 있음.");
        CloseLink();
        m_NetState = NetState.None;
        m_NextNetStateList.Clear();
        m_NextNetStateList.Enqueue(NetState.Disconnected);
    }

    /// <summary>Queues a message for the end of this frame; false when not connected.</summary>
    public bool Send(SocketMessage message)
    {
        if (m_NetState != NetState.Connected)
            return false;
        m_RequestList.Enqueue(new RequestData(message.Id, message));
        return true;
    }

    public bool IsConnected() => _link?.IsConnected == true;

    /// <summary>
    /// True when connected to the server that "address:port" names, an empty text naming none; for any other server
    /// the socket's own answer.
    /// </summary>
    public bool IsConnected(string server)
    {
        int colon = server.LastIndexOf(':');
        (string address, string port) = colon < 0 ? (server, "") : (server[..colon], server[(colon + 1)..]);
        bool named = address == m_Address && (port == "" ? m_Port == 0 : int.TryParse(port, out int p) && p == m_Port);
        return m_NetState == NetState.Connected && named || IsConnected();
    }

    /// <summary>
    /// A loop-back for trying the match end without a server: a match-end request comes straight back as its notice,
    /// the player the winner. Nothing is sent.
    /// </summary>
    public bool TEST(SocketMessage message, MID id)
    {
        if (id == MID.VS1_PLAY_END_REQ)
        {
            var notice = new VS1PlayEndNoti
            {
                msgID = MID.VS1_PLAY_END_NOTI,
                loser_idx = 12315161,
                winner_idx = zelGlobalData.ms_UserIdx,
                state = VS1PlayEndNoti.VS1_PLAY_END_NOTI_STATE.VS1_PLAY_END_NOTI_STATE_END,
            };
            m_RecvList.Enqueue(new TMessage { msgID = MID.VS1_PLAY_END_NOTI, data = pn_serializer.ToBytes(notice) });
        }
        return false;
    }

    public Exception? getLastException() => lastException_;

    // A handler that throws ends this frame's step only: its envelope is gone and the rest follows next frame.
    protected override void OnLateUpdate()
    {
        if (m_RecvList.TryDequeue(out TMessage? envelope))
            OnResponse?.Invoke(this, envelope);

        if (m_NextNetStateList.TryDequeue(out NetState state))
            SetNetState(state);
        else if (!IsDraining && _link != null && _link.Reports.TryDequeue(out SocketLink.Report report))
            Apply(report);

        while (m_RequestList.TryDequeue(out RequestData? request))
            if (!send_request(request))
                Log.Error($"TCP 보내기 실패 {request.m_MID} {m_NetState}");

        if (m_NetState == NetState.Connected && _link is { IsConnected: false })
        {
            Disconnect();
            OnDisconnect?.Invoke(this);
        }
    }

    protected override void OnDestroy() => Disconnect();

    private void Apply(SocketLink.Report report)
    {
        lastException_ = report.Cause ?? lastException_;
        if (report.State == NetState.Connected)
            SocketLog.Write($"BeginConnect>> Complete addr: {m_Address} port: {m_Port}");
        else if (report.Unstarted)
            SocketLog.Write($"BeginConnect>> error {report.Cause} addr: {m_Address} port: {m_Port}");
        else if (report.State == NetState.ConnectingError)
            Log.Error($"CallBackBeginConnect>> error {report.Cause?.Message}");
        else if (report.Cause is WireException)
            Log.Error($"recvBodyCallback>> error {report.Cause}");
        if (report.Request != null)
            OnRequestError?.Invoke(this, report.Request);

        // An envelope that cannot be read leaves the stream's frames whole: the link goes on reading the next ones.
        // Every other failure ends the link. A working link that breaks is told as a drop here, not only when the
        // socket says it is closed: a server that hangs up leaves the socket saying it is connected, and the raid
        // screens would never learn that their server is gone.
        bool broken = report.Cause is not null and not WireException;
        bool dropped = m_NetState == NetState.Connected && broken;
        if (broken)
            CloseLink();
        SetNetState(report.State);
        if (dropped)
            OnDisconnect?.Invoke(this);
    }

    private void SetNetState(NetState state)
    {
        if (state == m_NetState)
            return;

        NetState previous = m_NetState;
        m_NetState = state;
        OnNetworkState?.Invoke(this, previous, state);
        if (m_NetState == NetState.Connected)
            OnConnect?.Invoke(this, m_Address, m_Port);
    }

    private bool send_request(RequestData request)
    {
        if (m_NetState != NetState.Connected || _link == null)
            return false;

        // A message that cannot be written counts as a failed send, and is tried again in the same way.
        for (; ; )
        {
            try
            {
                byte[] frame = TCPUtils.ToFrame(request.m_Data);
                if (!_link.IsConnected)
                {
                    m_NextNetStateList.Enqueue(NetState.SendError);
                    return false;
                }
                _link.Send(request, frame);
                return true;
            }
            catch (WireException error)
            {
                Log.Error(error.Message);
                if (!m_RequestErrors.Retry())
                {
                    OnRequestError?.Invoke(this, request);
                    return false;
                }
            }
        }
    }

    private void CloseLink()
    {
        _link?.Dispose();
        _link = null;
    }
}
