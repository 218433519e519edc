using System.Buffers.Binary;
using System.Net.Sockets;
using static Ironlark.Client.ClinetProtocal;
using NetState = Ironlark.Client.TCPProtobuf.NetState;

namespace Ironlark.Client;

/// <summary>
/// A client transport for the LAN tools' envelope: frames of a big-endian length that counts itself, then an envelope
/// in the object-graph encoding. Socket work runs on other threads and only fills the queues; the main thread takes
/// one envelope, one change of state and starts one request a frame. A request is tried four times before it is given
/// up. It pauses briefly: the caller before the connect task starts, and that task before it connects and after a
/// connect that cannot begin, and after each piece it receives. Its connection goes through the states of the game's own (<see cref="TCPProtobuf.NetState"/>).
/// </summary>
public sealed class zelClientSocket : Component
{
    public const int kPacketHeaderSize = 4;

    /// <summary>The largest frame taken; the LAN tools' packets are a few kilobytes at most.</summary>
    public const int MaxFrameSize = 64 * 1024;

    private const int SendAttempts = 4;

    // Pauses, in milliseconds.
    private const int BeforeConnecting = 10;
    private const int AfterFailedConnect = 100;
    private const int AfterReceiving = 1;
    private const int AfterConnectTask = 1;

    /// <summary>Takes a pause of some milliseconds; a test hands its own to count the pauses.</summary>
    internal Func<int, CancellationToken, Task> Pause { get; set; } = Task.Delay;

    private readonly object _stateLock = new();
    private readonly object _recvLock = new();
    private readonly object _sendLock = new();
    private readonly object _connectLock = new();
    private readonly CancellationTokenSource _alive = new();
    private readonly Queue<NetState> m_NextNetStateList = new();
    private readonly Queue<TMessage> m_RecvList = new();
    private readonly Queue<RequestData> m_RequestList = new();
    private TcpClient? m_TcpClientSocket;
    private CancellationTokenSource? _connection;
    private bool _connectTaskRunning;
    private Exception? lastException_;
    private RequestData? m_LastRequestData;
    private int m_RequestErrorCount;
    private bool m_CommandConnect;
    private volatile NetState _state;

    /// <summary>Informational lines; error lines are written always.</summary>
    public static bool ms_WriteLog = true;

    /// <summary>A request that failed four times; the receiver may be called on any thread and frees the lock.</summary>
    public delegate void RequestErrorHandler(zelClientSocket sender, RequestData? aMsg, ref bool aSendLock);

    public sealed class RequestData(MID id)
    {
        public MID m_MID { get; } = id;
        public object? m_Data { get; private set; }

        public void SetData(object message) => m_Data = message;
    }

    public Action<zelClientSocket, string, int>? OnConnect { get; set; }
    public Action<zelClientSocket>? OnDisconnect { get; set; }
    public Action<zelClientSocket, TMessage>? OnResponse { get; set; }
    public RequestErrorHandler? OnRequestError { get; set; }

    /// <summary>Raised for every change, with the new state as both arguments.</summary>
    public Action<zelClientSocket, NetState, NetState>? OnNetworkState { get; set; }

    public NetState m_NetState => _state;
    public string m_Address { get; private set; } = "";
    public int m_Port { get; private set; }

    /// <summary>A send is in flight, and no other request starts.</summary>
    public bool m_RequestLock;

    /// <summary>Writes a frame; tests put a failing one in its place.</summary>
    internal Func<NetworkStream, byte[], Task> WriteFrame { get; set; } =
        (stream, frame) => stream.WriteAsync(frame).AsTask();

    public void DoConnect(string aIP, int aPort)
    {
        if (_state == NetState.Connected && aIP == m_Address && aPort == m_Port)
        {
            Note($"=== DoConnect>> 이미 동일한 서버와 접속되어있음. ip: {aIP} Port: {aPort}");
            return;
        }
        if (_state == NetState.ConnectWait)
            Note($"=== DoConnect>> 이미 접속 시동중. ip: {aIP} Port: {aPort}");
        Note($"=== DoConnect>> ip: {aIP} Port: {aPort}");
        (m_Address, m_Port) = (aIP, aPort);
        // The request and the question whether a connect task still runs are one step: a task that is winding down
        // either sees the request or has already said that it is gone, and then a new one starts.
        lock (_connectLock)
        {
            m_CommandConnect = true;
            if (_connectTaskRunning)
                return;
            _connectTaskRunning = true;
        }
        Pause(BeforeConnecting, CancellationToken.None).GetAwaiter().GetResult();
        _ = Task.Run(Thread_Proc);
    }

    public void Disconnect()
    {
        TcpClient? client = m_TcpClientSocket;
        if (client is { Connected: true })
        {
            _connection?.Cancel();
            try
            {
                client.Client.Shutdown(SocketShutdown.Both);
            }
            catch (SocketException)
            {
                // Already half gone: closing it is all that is left.
            }
            client.Dispose();
            m_TcpClientSocket = null;
            Note("TCP 정상 종료.");
        }
        else if (client is not null)
            Log.Warning("Disconnect>>    이미 끊어져 있음.");

        lock (_stateLock)
        {
            m_NextNetStateList.Clear();
            _state = NetState.None;
            m_NextNetStateList.Enqueue(NetState.Disconnected);
        }
    }

    /// <returns>False, queueing nothing, unless connected.</returns>
    public bool Send(object message, MID aMsgID)
    {
        if (_state != NetState.Connected)
            return false;
        var request = new RequestData(aMsgID);
        request.SetData(message);
        m_RequestList.Enqueue(request);
        return true;
    }

    public bool IsConnected() => m_TcpClientSocket is { Connected: true };

    /// <summary>The connection, for a test that takes its socket away.</summary>
    internal TcpClient? Connection => m_TcpClientSocket;

    /// <summary>
    /// True when connected to exactly that "address:port", the empty text standing for no address and port 0;
    /// otherwise whether any connection is open. A text of any other form answers false.
    /// </summary>
    public bool IsConnected(string aAddr)
    {
        (string address, int port) target = ("", 0);
        if (aAddr.Length > 0)
        {
            int colon = aAddr.LastIndexOf(':');
            if (colon < 0 || !int.TryParse(aAddr[(colon + 1)..], out int port))
                return false;
            target = (aAddr[..colon], port);
        }
        return _state == NetState.Connected && target == (m_Address, m_Port) || IsConnected();
    }

    public Exception? getLastException() => lastException_;

    protected override void OnLateUpdate()
    {
        TMessage? envelope = null;
        lock (_recvLock)
            m_RecvList.TryDequeue(out envelope);
        if (envelope is not null)
            OnResponse?.Invoke(this, envelope);

        // The state is taken from the queue and made current in one step, so that a disconnect on the connect task,
        // which empties the queue and resets the state, cannot be undone by a state it had already thrown away.
        bool changed;
        NetState next;
        lock (_stateLock)
            changed = m_NextNetStateList.TryDequeue(out next) && SetNetState(next);
        if (changed)
            ReportNetState(next);

        RequestData? request = null;
        lock (_sendLock)
        {
            if (!m_RequestLock && m_RequestList.TryDequeue(out request))
                (m_RequestLock, m_LastRequestData) = (true, request);
        }
        if (request is not null && !send_request(request))
        {
            lock (_sendLock)
                m_RequestLock = false;
            Log.Error($"TCP 보내기 실패 {request.m_MID} {_state}");
        }

        if (_state == NetState.Connected && m_TcpClientSocket is { Connected: false })
        {
            Disconnect();
            OnDisconnect?.Invoke(this);
        }
    }

    protected override void OnDestroy()
    {
        Disconnect();
        _alive.Cancel();
        _connection?.Cancel();
    }

    // A connect asked for while the task still runs, in its pauses or its connect, is made by the same task before it
    // ends.
    private async Task Thread_Proc()
    {
        try
        {
            for (; ; )
            {
                lock (_connectLock)
                {
                    if (!m_CommandConnect || _alive.IsCancellationRequested)
                    {
                        _connectTaskRunning = false;
                        return;
                    }
                    m_CommandConnect = false;
                }
                await BeginConnect().ConfigureAwait(false);
                await Pause(AfterConnectTask, _alive.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // Destroyed: no connect is made any more.
            lock (_connectLock)
                _connectTaskRunning = false;
        }
    }

    private async Task BeginConnect()
    {
        if (_state is NetState.ConnectWait or NetState.Connected)
            return;

        Disconnect();
        string address = m_Address;
        int port = m_Port;
        Note($"BeginConnect>> Start addr: {address} port: {port}");
        Queue(NetState.ConnectWait);
        try
        {
            var client = new TcpClient { SendTimeout = 1, ReceiveTimeout = 1 };
            var connection = new CancellationTokenSource();
            (m_TcpClientSocket, _connection) = (client, connection);
            try
            {
                await Pause(BeforeConnecting, _alive.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                client.Dispose();
                throw;
            }
            ValueTask connecting = client.ConnectAsync(address, port, connection.Token);
            _ = ConnectAsync(client, connecting, address, port, connection.Token);
        }
        // An empty address, a port out of range or a client closed during the pause is a connect that cannot begin,
        // as a socket error is.
        catch (Exception error) when (error is SocketException or ArgumentException or ObjectDisposedException)
        {
            Note($"BeginConnect>> error {error} addr: {address} port: {port}");
            await Pause(AfterFailedConnect, CancellationToken.None).ConfigureAwait(false);
            Queue(NetState.ConnectingError);
        }
    }

    private async Task ConnectAsync(
        TcpClient client,
        ValueTask connecting,
        string address,
        int port,
        CancellationToken closed
    )
    {
        Exception? failure = null;
        try
        {
            await connecting.ConfigureAwait(false);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            failure = error;
        }
        // A disconnect while the connect was under way leaves the client without its socket.
        if (client.Client is null)
        {
            Log.Error("tcpclient.Client == null");
            Queue(NetState.ConnectingError);
            return;
        }
        // The connect has come back, whether it worked or not: what it came back with is told next.
        Note($"BeginConnect>> Complete addr: {address} port: {port}");
        if (failure is not null)
        {
            Log.Error($"CallBackBeginConnect>> error {failure.Message}");
            Queue(NetState.ConnectingError);
            return;
        }
        Queue(NetState.Connected);
        await ReceiveAsync(client, closed).ConfigureAwait(false);
    }

    /// <summary>One receive chain: header, body, header... until the peer closes or a frame cannot be true.</summary>
    private async Task ReceiveAsync(TcpClient client, CancellationToken closed)
    {
        var header = new byte[kPacketHeaderSize];
        try
        {
            NetworkStream stream = client.GetStream();
            for (; ; )
            {
                if (!await ReadPart(client, stream, header, closed).ConfigureAwait(false))
                    return;
                int length = BinaryPrimitives.ReadInt32BigEndian(header);
                if (length <= 0)
                    continue;
                if (length <= kPacketHeaderSize || length > MaxFrameSize)
                {
                    Queue(NetState.ReceiveError);
                    return;
                }
                var body = new byte[length - kPacketHeaderSize];
                if (!await ReadPart(client, stream, body, closed).ConfigureAwait(false))
                    return;
                await Pause(AfterReceiving, closed).ConfigureAwait(false);
                Deliver(body);
            }
        }
        catch (Exception error)
            when (error is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            if (m_TcpClientSocket == client)
            {
                lastException_ = error;
                Queue(NetState.ReceiveError);
            }
        }
    }

    /// <returns>
    /// False when a piece comes in to a client that no longer holds its socket: the chain has nothing left to read
    /// from and stops, with <see cref="NetState.SystemError"/> queued. A client that a disconnect has closed and let
    /// go also holds none; that chain stops quietly, as a failing receive on it does, or a clean close would end in an
    /// error state after the disconnect's own.
    /// </returns>
    private async Task<bool> ReadPart(TcpClient client, NetworkStream stream, byte[] part, CancellationToken closed)
    {
        for (int read = 0; read < part.Length; )
        {
            int received = await stream.ReadAsync(part.AsMemory(read), closed).ConfigureAwait(false);
            if (client.Client is null)
            {
                if (m_TcpClientSocket == client)
                    Queue(NetState.SystemError);
                return false;
            }
            if (received == 0)
                throw new EndOfStreamException();
            read += received;
            await Pause(AfterReceiving, closed).ConfigureAwait(false);
        }
        return true;
    }

    private void Deliver(byte[] body)
    {
        try
        {
            TMessage envelope = ToTMessage(body, body.Length);
            lock (_recvLock)
                m_RecvList.Enqueue(envelope);
        }
        catch (InvalidDataException error)
        {
            lastException_ = error;
            Log.Error($"recvBodyCallback>> error {error}");
            Queue(NetState.ReceiveError);
        }
    }

    private bool send_request(RequestData request)
    {
        if (_state != NetState.Connected)
            return false;

        byte[] frame;
        try
        {
            byte[] data = ObjectGraphWriter.Write(request.m_Data!);
            byte[] envelope = new TMessage { msgID = request.m_MID, data = data }.ToByteArray();
            frame = pn.TCPUtils.ToFrame(envelope);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            Log.Error(error.Message);
            SendError();
            return false;
        }

        if (m_TcpClientSocket is not { Connected: true } client)
        {
            Queue(NetState.SendError);
            return false;
        }
        // A send that cannot even begin fails here and now, so that its caller is told; one that fails later is
        // retried from its continuation.
        Task writing;
        try
        {
            writing = WriteFrame(client.GetStream(), frame);
        }
        catch (Exception error)
            when (error is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
            SendError();
            lastException_ = error;
            Queue(NetState.SendError);
            return false;
        }
        _ = SendAsync(client, writing);
        return true;
    }

    private async Task SendAsync(TcpClient client, Task writing)
    {
        try
        {
            await writing.ConfigureAwait(false);
        }
        catch (Exception error)
            when (error is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // The retry starts before the state says the send failed, so that it is not given up by a race with the
            // frame that takes the state in; a request given up has the state queued before its caller hears of it,
            // so that a connection that the caller makes anew is not failed by this one's late news.
            lastException_ = error;
            SendError(queueFailure: true);
            return;
        }

        if (!client.Connected)
        {
            // The lock is freed here too, so that a transport connected anew can send again.
            lock (_sendLock)
                (m_RequestLock, m_LastRequestData) = (false, null);
            Queue(NetState.SendError);
            return;
        }
        lock (_sendLock)
            (m_RequestLock, m_LastRequestData, m_RequestErrorCount) = (false, null, 0);
    }

    /// <summary>Retries the request in flight, or gives it up after its fourth failure. Runs on any thread.</summary>
    private void SendError(bool queueFailure = false)
    {
        RequestData? request;
        int failures;
        bool givenUp;
        lock (_sendLock)
        {
            failures = ++m_RequestErrorCount;
            request = m_LastRequestData;
            // A retry falling due once the connection is known to be broken could not even start, and would hold the
            // lock for good: the request is given up at once, so that a connection made anew can send.
            givenUp = failures >= SendAttempts || _state != NetState.Connected;
            if (givenUp)
                (m_RequestErrorCount, m_RequestLock, m_LastRequestData) = (0, false, null);
        }

        if (givenUp)
        {
            if (queueFailure)
                Queue(NetState.SendError);
            OnRequestError?.Invoke(this, request, ref m_RequestLock);
            return;
        }
        if (request is not null)
        {
            Log.Warning($"{failures} 번째 Send 시도");
            send_request(request);
        }
        if (queueFailure)
            Queue(NetState.SendError);
    }

    /// <returns>Whether the state changed; the caller then reports it, outside the lock.</returns>
    private bool SetNetState(NetState state)
    {
        if (state == _state)
            return false;
        _state = state;
        return true;
    }

    private void ReportNetState(NetState state)
    {
        OnNetworkState?.Invoke(this, state, state);
        if (state == NetState.Connected)
            OnConnect?.Invoke(this, m_Address, m_Port);
    }

    private void Queue(NetState state)
    {
        lock (_stateLock)
            m_NextNetStateList.Enqueue(state);
    }

    private static void Note(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }
}
