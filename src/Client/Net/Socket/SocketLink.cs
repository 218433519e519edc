using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using pn;
using static Ironlark.Client.TCPProtobuf;

namespace Ironlark.Client;

/// <summary>
/// One attempt to reach a server, from connect to close. It works on background threads and only fills queues, which
/// the transport drains on the main thread. Once it is disposed, whatever it still had to report goes with it.
/// </summary>
internal sealed class SocketLink(ConcurrentQueue<TMessage> received, SendErrorCount errors) : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
    };
    private readonly Channel<(RequestData, byte[])> _outgoing = Channel.CreateUnbounded<(RequestData, byte[])>();
    private readonly CancellationTokenSource _closed = new();
    private int _sent;
    private int _received;
    private volatile int _port;
    private volatile bool _ended;

    /// <summary>A change of state, with its cause and, for a failed send, the request that was given up.</summary>
    /// <param name="Unstarted">A connect that could not even be started.</param>
    public readonly record struct Report(
        NetState State,
        Exception? Cause = null,
        RequestData? Request = null,
        bool Unstarted = false
    );

    public ConcurrentQueue<Report> Reports { get; } = new();

    public bool IsConnected => _socket.Connected;

    /// <summary>Null once the link has failed; the port is zero while it is still connecting.</summary>
    public SocketTraffic? Traffic => _ended ? null : new(_port, _sent, Volatile.Read(ref _received));

    public void Open(string address, int port) => Task.Run(() => RunAsync(address, port));

    public void Send(RequestData request, byte[] frame)
    {
        _sent++;
        _outgoing.Writer.TryWrite((request, frame));
    }

    public void Dispose()
    {
        if (_socket.Connected)
            try
            {
                _socket.Shutdown(SocketShutdown.Both);
            }
            catch (SocketException error)
            {
                SocketLog.Warning(error.Message);
            }
        _closed.Cancel();
        _outgoing.Writer.TryComplete();
        _socket.Dispose();
    }

    private async Task RunAsync(string address, int port)
    {
        NetworkStream stream;
        int ownPort;
        ValueTask connecting;
        try
        {
            connecting = _socket.ConnectAsync(address, port, _closed.Token);
        }
        catch (Exception error)
        {
            Reports.Enqueue(new(NetState.ConnectingError, error, Unstarted: true));
            _ended = true;
            return;
        }
        try
        {
            await connecting;
            stream = new NetworkStream(_socket);
            ownPort = ((IPEndPoint)_socket.LocalEndPoint!).Port;
        }
        catch (Exception error)
        {
            Reports.Enqueue(new(NetState.ConnectingError, error));
            _ended = true;
            return;
        }

        Reports.Enqueue(new(NetState.Connected));
        _port = ownPort;
        await Task.WhenAll(ReceiveAsync(stream), WriteAsync(stream));
    }

    private async Task ReceiveAsync(NetworkStream stream)
    {
        try
        {
            for (; ; Interlocked.Increment(ref _received))
                Deliver(await TCPUtils.ReadFrameAsync(stream, _closed.Token));
        }
        catch (Exception error)
        {
            Reports.Enqueue(new(NetState.ReceiveError, error));
            _ended = true;
        }
    }

    private void Deliver(byte[] body)
    {
        try
        {
            received.Enqueue(pn_serializer.FromBytes<TMessage>(body));
        }
        catch (WireException error)
        {
            Reports.Enqueue(new(NetState.ReceiveError, error));
        }
    }

    internal async Task WriteAsync(Stream stream)
    {
        await foreach ((RequestData request, byte[] frame) in _outgoing.Reader.ReadAllAsync())
            if (await TryWriteAsync(stream, frame) is ({ } error, bool givenUp))
                Reports.Enqueue(new(NetState.SendError, error, givenUp ? request : null));
    }

    // A failed write is tried again with its own frame. Sending the last request handed over instead would lose the
    // one that failed and send another twice when several left in one frame. A write that ends on a socket that is
    // closed, or that says it is no longer connected, fails at once: trying again cannot help, and is not counted.
    private async Task<(Exception?, bool GivenUp)> TryWriteAsync(Stream stream, byte[] frame)
    {
        for (; ; )
        {
            try
            {
                await stream.WriteAsync(frame, _closed.Token);
                if (stream is NetworkStream { Socket.Connected: false })
                    return (new SocketException((int)SocketError.NotConnected), false);
                errors.Sent();
                return (null, false);
            }
            catch (Exception error)
            {
                if (_closed.IsCancellationRequested)
                    return (error, false);
                if (!errors.Retry())
                    return (error, true);
            }
        }
    }
}
