/*
 * Plays the server in socket tests over a real loopback connection. Accept takes a caller, Send
 * writes frames to it and Expect reads the next one; the waits go through StepUntil, which steps
 * the current world so that the client can move on. One caller is held at a time, and Accept must
 * come before sending or reading.
 */
using System.Net;
using System.Net.Sockets;
using pn;

namespace Ironlark.Client.Tests;

/// <summary>A real loopback listener whose side of the conversation the test speaks, stepping the world as it waits.</summary>
internal sealed class ScriptedServer : IDisposable
{
    public const string Host = "127.0.0.1";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private TcpClient? _peer;

    public ScriptedServer()
    {
        _listener.Start();
        // Port 0 asked the system for a free port, so the number is known only after Start.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
    }

    public int Port { get; }
    public bool HasCaller => _listener.Server.IsBound && _listener.Pending();

    /// <summary>
    /// Steps at least one frame, even when the condition already holds.
    /// </summary>
    public static void StepUntil(Func<bool> done) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    World.Current.Step(1 / 60f);
                    return done();
                },
                TimeSpan.FromSeconds(30)
            ),
            "What the test waited for never happened."
        );

    public void Accept()
    {
        StepUntil(() => HasCaller);
        HangUp();
        _peer = _listener.AcceptTcpClient();
        _peer.NoDelay = true;
    }

    public void Send(params SocketMessage[] messages) => Send([.. messages.SelectMany(TCPUtils.ToFrame)]);

    public void Send(byte[] bytes) => _peer!.GetStream().Write(bytes);

    /// <summary>
    /// Takes exactly the next frame: a different message there fails the test and is not skipped.
    /// </summary>
    public T Expect<T>()
        where T : SocketMessage, new()
    {
        var envelope = pn_serializer.FromBytes<TMessage>(ReadFrame());
        Assert.Equal(new T().Id, envelope.msgID);
        return envelope.Open<T>();
    }

    public void ExpectHangUp() => Assert.ThrowsAny<IOException>(ReadFrame);

    public void HangUp() => _peer?.Dispose();

    /// <summary>Drops the connection at once, so that the caller's next read fails rather than ends.</summary>
    public void Reset()
    {
        // With a zero linger the close sends a reset instead of an orderly end.
        _peer!.Client.LingerState = new LingerOption(true, 0);
        _peer.Client.Close();
        HangUp();
    }

    public void Dispose()
    {
        _listener.Dispose();
        HangUp();
    }

    private byte[] ReadFrame()
    {
        Task<byte[]> frame = TCPUtils.ReadFrameAsync(_peer!.GetStream(), default);
        StepUntil(() => frame.IsCompleted);
        // GetResult rethrows the read's own exception, not an AggregateException, and ExpectHangUp
        // relies on that.
        return frame.GetAwaiter().GetResult();
    }
}
