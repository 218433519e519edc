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

    /// <summary>The next message, which must be of this type.</summary>
    public async Task<T> Expect<T>()
        where T : SocketMessage, new()
    {
        var envelope = pn_serializer.FromBytes<TMessage>(
            await TCPUtils.ReadFrameAsync(_tcp.GetStream(), _patience.Token)
        );
        Assert.Equal(new T().Id, envelope.msgID);
        return envelope.Open<T>();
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
