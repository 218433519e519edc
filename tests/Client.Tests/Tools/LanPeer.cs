/*
 * Connects over real TCP, wraps each packet in a VS1PlayData frame to send it and unwraps the
 * frames that come back. Reads run as tasks while StepUntil steps the world, so the relay gets its
 * turns while the test waits.
 */
using System.Net.Sockets;
using pn;
using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.Tests.ScriptedServer;

namespace Ironlark.Client.Tests;

/// <summary>A LAN test client that the test speaks for, stepping the world while it waits.</summary>
internal sealed class LanPeer : IDisposable
{
    private readonly TcpClient _client = new() { NoDelay = true };

    public LanPeer(int port) => _client.Connect(Host, port);

    public static byte[] Frame(PacketBase packet) => TCPUtils.ToFrame(new VS1PlayData { data = packet.ToByteArray() });

    public void Send(params PacketBase[] packets) => Send([.. packets.SelectMany(Frame)]);

    public void Send(byte[] bytes) => _client.GetStream().Write(bytes);

    /// <summary>
    /// Takes the very next frame and fails on any other packet type, so packets must be expected in
    /// the order they arrive.
    /// </summary>
    public T Expect<T>()
        where T : PacketBase
    {
        Task<byte[]> frame = TCPUtils.ReadFrameAsync(_client.GetStream(), default);
        StepUntil(() => frame.IsCompleted);
        var envelope = pn_serializer.FromBytes<pn.TMessage>(frame.GetAwaiter().GetResult());
        Assert.Equal(pn.MID.VS1_PLAY_DATA, envelope.msgID);
        return Assert.IsType<T>(PacketBase.ToPacket(envelope.Open<VS1PlayData>()));
    }

    /// <summary>Waits until the relay has closed this connection.</summary>
    public void ExpectHangUp()
    {
        // A frame still unread would complete this read without a fault, so expect it first.
        Task<byte[]> frame = TCPUtils.ReadFrameAsync(_client.GetStream(), default);
        StepUntil(() => frame.IsCompleted);
        Assert.True(frame.IsFaulted);
    }

    public void Dispose() => _client.Dispose();
}
