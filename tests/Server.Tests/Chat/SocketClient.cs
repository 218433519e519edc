using System.Net;
using System.Net.Sockets;
using pn;

namespace Ironlark.Server.Tests;

/// <summary>A bare client of a socket server, over real loopback.</summary>
internal sealed class SocketClient(IPEndPoint server) : IDisposable
{
    private readonly TcpClient _tcp = new(server.Address.ToString(), server.Port) { NoDelay = true };
    private readonly CancellationTokenSource _patience = new(TimeSpan.FromSeconds(30));

    public void Send(SocketMessage message) => Send(TCPUtils.ToFrame(message));

    public void Send(byte[] bytes) => _tcp.GetStream().Write(bytes);

    /// <summary>
    /// The next message, which must be of this type. Heartbeats in between pass unanswered, as a test that moves
    /// the server's clock brings them; one that waits for a heartbeat gets the next one.
    /// </summary>
    public async Task<T> Expect<T>()
        where T : SocketMessage, new()
    {
        TMessage envelope;
        do envelope = pn_serializer.FromBytes<TMessage>(
            await TCPUtils.ReadFrameAsync(_tcp.GetStream(), _patience.Token)
        );
        while (envelope.msgID == MID.HEARTBEAT && new T().Id != MID.HEARTBEAT);
        Assert.Equal(new T().Id, envelope.msgID);
        return envelope.Open<T>();
    }

    /// <summary>The next message but a heartbeat, of whatever type.</summary>
    public async Task<TMessage> Next()
    {
        TMessage envelope;
        do envelope = pn_serializer.FromBytes<TMessage>(
            await TCPUtils.ReadFrameAsync(_tcp.GetStream(), _patience.Token)
        );
        while (envelope.msgID == MID.HEARTBEAT);
        return envelope;
    }

    public Task<T> Ask<T>(SocketMessage request)
        where T : SocketMessage, new()
    {
        Send(request);
        return Expect<T>();
    }

    public Task ExpectHangUp() => Assert.ThrowsAnyAsync<IOException>(Expect<Heartbeat>);

    public void Dispose() => _tcp.Dispose();
}
