using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using pn;
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

/// <summary>
/// The LAN test relay's listening socket. Accepts and receives run on socket threads and only fill the registry and
/// the receive queue; the main thread hands out one received message and sends one queued frame a frame.
/// </summary>
public sealed class zelServerSocket : Component
{
    public const int BufferSize = 4096;
    private const int Backlog = 5;

    /// <summary>The pause after a failed accept, so that a failure that lasts does not spin.</summary>
    private static readonly TimeSpan AcceptRetryDelay = TimeSpan.FromMilliseconds(100);

    private readonly ConcurrentQueue<RecvData> m_RecvList = new();
    private readonly Queue<SendData> m_SendList = new();
    private Socket? m_ServerSocket;
    private CancellationTokenSource? _stopped;
    private zelServerConnections? _connections;

    public enum SendType
    {
        OnlySender,
        BroadcastAll,
        BroadcastIgnoreSender,
    }

    /// <summary>One envelope, without its length header.</summary>
    public sealed record RecvData(Socket ClientSocket, int Size, byte[] buffer);

    /// <summary>One whole frame, and whom it goes to.</summary>
    public sealed record SendData(Socket ClientSocket, SendType m_SendType, int Size, byte[] buffer);

    /// <summary>Receives each queued message: its bytes, their count and the connection it came on.</summary>
    public Action<byte[], int, Socket>? OnProcessMessage { get; set; }

    public zelServerConnections? m_ServerConnections => _connections ??= Scenes.Find<zelServerConnections>();

    /// <summary>The port listened on, which differs from the one asked for when that was 0; 0 while stopped.</summary>
    public int ListeningPort { get; private set; }

    /// <summary>Takes the next client; tests put a failing one in its place.</summary>
    internal Func<Socket, CancellationToken, ValueTask<Socket>> Accept { get; set; } =
        (listener, stopped) => listener.AcceptAsync(stopped);

    /// <summary>Listens on the address named, every local IPv4 address without one.</summary>
    /// <returns>False, with the cause logged, when the port cannot be had.</returns>
    public bool StartServer(int aPort, IPAddress? address = null)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(address ?? IPAddress.Any, aPort));
            listener.Listen(Backlog);
        }
        catch (SocketException error)
        {
            listener.Dispose();
            Log.Error($"server start failed on port {aPort}: {error.Message}");
            return false;
        }

        m_ServerSocket = listener;
        ListeningPort = ((IPEndPoint)listener.LocalEndPoint!).Port;
        _stopped = new CancellationTokenSource();
        _ = AcceptAsync(listener, _stopped.Token);
        return true;
    }

    public void StopServer()
    {
        _stopped?.Cancel();
        m_ServerConnections!.ClearAndSocketClose();
        m_ServerSocket?.Dispose();
        m_ServerSocket = null;
        ListeningPort = 0;
    }

    public int GetConnectionCount() => m_ServerConnections?.Count ?? 0;

    /// <summary>Wraps the packet in a play-data message and an envelope, and queues the frame. Main thread only.</summary>
    public void SendPacket(PacketBase aPacket, Socket aSocket, SendType aSendType)
    {
        byte[] frame;
        try
        {
            frame = TCPUtils.ToFrame(new VS1PlayData { data = aPacket.ToByteArray() });
        }
        catch (WireException error)
        {
            Log.Error(error.Message);
            return;
        }
        m_SendList.Enqueue(new SendData(aSocket, aSendType, frame.Length, frame));
    }

    protected override void OnUpdate()
    {
        if (m_RecvList.TryDequeue(out RecvData? message))
            OnProcessMessage?.Invoke(message.buffer, message.Size, message.ClientSocket);
        if (m_SendList.TryDequeue(out SendData? frame))
            ProcessSend(frame);
    }

    protected override void OnDestroy() => StopServer();

    private void ProcessSend(SendData frame)
    {
        IEnumerable<Socket> targets = frame.m_SendType switch
        {
            SendType.OnlySender => [frame.ClientSocket],
            SendType.BroadcastAll => m_ServerConnections!.Snapshot().Select(data => data.m_Socket),
            _ => m_ServerConnections!
                .Snapshot()
                .Select(data => data.m_Socket)
                .Where(socket => socket != frame.ClientSocket),
        };
        foreach (Socket socket in targets)
            _ = SendAsync(socket, frame.buffer);
    }

    private static async Task SendAsync(Socket socket, byte[] frame)
    {
        try
        {
            int sent = await socket.SendAsync(frame, SocketFlags.None).ConfigureAwait(false);
            if (sent > 0)
                DebugLog.Write($"메세지 보냄 size: {sent} handle: {socket.Handle}");
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // A peer that went away is dropped by its receive; the others carry on.
        }
    }

    private async Task AcceptAsync(Socket listener, CancellationToken stopped)
    {
        while (!stopped.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await Accept(listener, stopped).ConfigureAwait(false);
            }
            catch (SocketException error) when (!stopped.IsCancellationRequested)
            {
                // A client that went away before it was taken, or sockets running short, costs that client only: the
                // server goes on listening.
                Log.Error($"A LAN client could not be taken: {error.Message}");
                await Task.Delay(AcceptRetryDelay, CancellationToken.None).ConfigureAwait(false);
                continue;
            }
            catch (Exception error)
                when (error is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }
            m_ServerConnections!.CreateConnection(client);
            DebugLog.Write($"접속: {client.Handle}");
            _ = ReceiveAsync(client, stopped);
        }
    }

    /// <summary>
    /// Cuts the stream of one connection into frames. A frame whose length cannot be true ends that connection only.
    /// </summary>
    private async Task ReceiveAsync(Socket client, CancellationToken stopped)
    {
        var buffer = new byte[BufferSize];
        var pending = new List<byte>();
        try
        {
            for (; ; )
            {
                int count = await client.ReceiveAsync(buffer, SocketFlags.None, stopped).ConfigureAwait(false);
                if (count == 0)
                    break;
                pending.AddRange(buffer.AsSpan(0, count));
                if (!CutFrames(client, pending))
                    break;
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // A reset or a stop: the connection goes, the server stays.
        }
        m_ServerConnections!.DeleteConnection(client);
        client.Dispose();
    }

    /// <returns>False when the stream announced a frame shorter than its header or longer than the buffer.</returns>
    private bool CutFrames(Socket client, List<byte> pending)
    {
        Span<byte> header = stackalloc byte[TCPUtils.PACKET_HEADER_SIZE];
        while (pending.Count >= header.Length)
        {
            for (int i = 0; i < header.Length; i++)
                header[i] = pending[i];
            int length = BinaryPrimitives.ReadInt32BigEndian(header);
            if (length < header.Length || length > BufferSize)
            {
                Log.Error($"A LAN client announced a frame of {length} bytes and was let go.");
                return false;
            }
            if (pending.Count < length)
                break;
            byte[] body = [.. pending.GetRange(header.Length, length - header.Length)];
            pending.RemoveRange(0, length);
            m_RecvList.Enqueue(new RecvData(client, body.Length, body));
        }
        return true;
    }
}
