using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using pn;

namespace Ironlark.Server;

/// <summary>One client of a socket server. Sending never blocks, and is safe from any thread.</summary>
public sealed class SocketPeer : IDisposable
{
    private const int MaxBacklog = 4096;
    private static readonly TimeSpan FarewellTime = TimeSpan.FromSeconds(2);

    private readonly NetworkStream _stream;
    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(MaxBacklog);
    private readonly CancellationTokenSource _hangUp = new();
    private readonly int _clientPort;
    private int _handled;
    private int _sent;
    private int _silentBeats;
    private volatile bool _closing;

    internal SocketPeer(Socket socket)
    {
        socket.NoDelay = true;
        var client = socket.RemoteEndPoint as IPEndPoint;
        (_clientPort, Address) = (client?.Port ?? 0, client?.Address ?? IPAddress.None);
        _stream = new NetworkStream(socket, ownsSocket: true);
    }

    /// <summary>Where the client connects from.</summary>
    internal IPAddress Address { get; }

    /// <summary>Zero until the client has authenticated.</summary>
    public ulong UserIndex { get; internal set; }

    internal SocketTraffic Traffic => new(_clientPort, Volatile.Read(ref _handled), Volatile.Read(ref _sent));

    /// <summary>A client that has stopped reading is hung up on rather than buffered for.</summary>
    public void Send(SocketMessage message)
    {
        Interlocked.Increment(ref _sent);
        if (!_outgoing.Writer.TryWrite(TCPUtils.ToFrame(message)))
            Close();
    }

    /// <summary>Hangs up once what was sent so far has left. Nothing more is taken from the client.</summary>
    public void Close()
    {
        _closing = true;
        if (_outgoing.Writer.TryComplete())
            _hangUp.CancelAfter(FarewellTime);
    }

    public void Dispose() => _stream.Dispose();

    /// <summary>Its authentication was refused; it may only go now.</summary>
    internal bool WasRefused { get; set; }

    internal int CountSilentBeat() => Interlocked.Increment(ref _silentBeats);

    internal async IAsyncEnumerable<TMessage> ReceiveAsync()
    {
        while (true)
        {
            byte[] body = await TCPUtils.ReadFrameAsync(_stream, _hangUp.Token);
            Interlocked.Exchange(ref _silentBeats, 0);
            if (!_closing)
                yield return pn_serializer.FromBytes<TMessage>(body);
            Interlocked.Increment(ref _handled);
        }
    }

    internal async Task WriteAsync()
    {
        try
        {
            await foreach (byte[] frame in _outgoing.Reader.ReadAllAsync())
                await _stream.WriteAsync(frame, _hangUp.Token);

            // Closing outright with input still unread would reset the connection and lose the last message.
            _stream.Socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (IsHangUp(error))
        {
            Close();
        }
    }

    internal static bool IsHangUp(Exception error) =>
        error is IOException or SocketException or OperationCanceledException or ObjectDisposedException;
}
