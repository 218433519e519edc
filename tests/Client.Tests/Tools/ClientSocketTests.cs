using System.Net;
using System.Net.Sockets;
using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.Tests.ScriptedServer;
using static Ironlark.Client.zelClientSocket;
using NetState = Ironlark.Client.TCPProtobuf.NetState;

namespace Ironlark.Client.Tests;

public sealed class ClientSocketTests : IDisposable
{
    private readonly ToolLog _log = new();
    private readonly World _world;
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly zelClientSocket _transport;
    private readonly List<NetState> _states = [];
    private readonly List<int> _versions = [];
    private TcpClient? _peer;

    public ClientSocketTests()
    {
        _world = new World(new() { Logger = _log });
        _listener.Start();
        _transport = new Node("Transport").Add<zelClientSocket>();
        _transport.OnNetworkState = (_, previous, state) =>
        {
            Assert.Equal(previous, state);
            _states.Add(state);
        };
        _transport.OnResponse = (_, envelope) => _versions.Add(((CMVersion)envelope.ToPacket()).m_Version);
    }

    private int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        _world.Dispose();
        _peer?.Dispose();
        _listener.Dispose();
    }

    [Fact]
    public void Frames_are_put_together_false_lengths_are_passed_over_and_a_bad_body_costs_only_itself()
    {
        Connect();
        Assert.Equal([NetState.Disconnected, NetState.ConnectWait, NetState.Connected], _states);
        Assert.True(_transport.IsConnected($"{Host}:{Port}"));
        // Another address, or none, is answered by whether any connection is open.
        Assert.True(_transport.IsConnected($"{Host}:{Port + 1}"));
        Assert.True(_transport.IsConnected(""));

        byte[] bytes = [0, 0, 0, 0, 255, 255, 255, 255, .. Frame(1), 0, 0, 0, 7, 1, 2, 3, .. Frame(2)];
        foreach (byte value in bytes)
            _peer!.GetStream().Write([value]);
        StepUntil(() => _versions.Count == 2);
        Assert.Equal([1, 2], _versions);
        Assert.True(_log.Holds("recvBodyCallback>> error"));
        StepUntil(() => _states[^1] == NetState.ReceiveError);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)]
    [InlineData(1 << 20)]
    public void A_frame_length_that_cannot_be_true_ends_the_receiving(int length)
    {
        Connect();
        _peer!.GetStream().Write([.. BitConverter.GetBytes(IPAddress.HostToNetworkOrder(length)), .. Frame(1)]);
        StepUntil(() => _states[^1] == NetState.ReceiveError);
        for (int i = 0; i < 10; i++)
            _world.Step(1 / 60f);
        Assert.Empty(_versions);
    }

    [Fact]
    public void A_request_is_tried_four_times_then_given_up_and_the_transport_sends_again()
    {
        Assert.False(_transport.Send(new CMVersion(), MID.CM_VERSION));
        Connect();

        int failing = 4;
        var givenUp = new List<MID>();
        _transport.WriteFrame = (stream, frame) =>
            Interlocked.Decrement(ref failing) >= 0
                ? throw new IOException("cable out")
                : stream.WriteAsync(frame).AsTask();
        _transport.OnRequestError = (zelClientSocket _, RequestData? request, ref bool locked) =>
        {
            givenUp.Add(request!.m_MID);
            locked = false;
        };

        Assert.True(_transport.Send(new CMVersion { m_Version = 1 }, MID.CM_VERSION));
        StepUntil(() => givenUp.Count == 1);
        Assert.Equal([MID.CM_VERSION], givenUp);
        Assert.Equal(
            ["1 번째 Send 시도", "2 번째 Send 시도", "3 번째 Send 시도"],
            _log.Warnings.Where(line => line.EndsWith("시도"))
        );
        Assert.False(_transport.m_RequestLock);
        // The write could not even begin, so the frame's step was told and says so.
        Assert.True(_log.Holds("TCP 보내기 실패 CM_VERSION Connected"));

        StepUntil(() => _transport.m_NetState == NetState.SendError);
        Connect();
        Assert.True(_transport.Send(new CMVersion { m_Version = 5 }, MID.CM_VERSION));
        byte[] body = ReadFrame();
        var envelope = ToTMessage(body, body.Length);
        Assert.Equal((MID.CM_VERSION, 5), (envelope.msgID, ((CMVersion)envelope.ToPacket()).m_Version));
    }

    [Fact]
    public void A_retry_due_after_the_connection_has_failed_gives_the_request_up_and_frees_the_lock()
    {
        Connect();
        var writes = new List<TaskCompletionSource>();
        _transport.WriteFrame = (_, _) =>
        {
            var write = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (writes)
                writes.Add(write);
            return write.Task;
        };
        int givenUp = 0;
        // The receiver holds its thread until the caller has connected anew, as a loaded machine may: what the
        // failed send still had to say must not fail the new connection.
        var reconnected = new ManualResetEventSlim();
        _transport.OnRequestError = (zelClientSocket _, RequestData? _, ref bool _) =>
        {
            Interlocked.Increment(ref givenUp);
            reconnected.Wait(TimeSpan.FromSeconds(30));
        };

        Assert.True(_transport.Send(new CMVersion { m_Version = 1 }, MID.CM_VERSION));
        StepUntil(() => Count(writes) == 1);
        writes[0].SetException(new IOException("cable out"));
        StepUntil(() => Count(writes) == 2 && _transport.m_NetState == NetState.SendError);
        // The first retry fails only once the transport already knows its connection is broken.
        writes[1].SetException(new IOException("still out"));
        StepUntil(() => givenUp == 1);
        Assert.False(_transport.m_RequestLock);

        _transport.WriteFrame = (stream, frame) => stream.WriteAsync(frame).AsTask();
        Connect();
        reconnected.Set();
        Assert.True(_transport.Send(new CMVersion { m_Version = 6 }, MID.CM_VERSION));
        byte[] body = ReadFrame();
        Assert.Equal(6, ((CMVersion)ToTMessage(body, body.Length).ToPacket()).m_Version);
    }

    private static int Count(List<TaskCompletionSource> writes)
    {
        lock (writes)
            return writes.Count;
    }

    [Fact]
    public void Connecting_to_the_same_server_twice_keeps_the_connection_and_a_hang_up_is_reported()
    {
        int drops = 0;
        _transport.OnDisconnect = _ => drops++;
        Connect();
        _transport.DoConnect(Host, Port);
        Assert.Contains(_log.Notes, line => line.Contains("이미 동일한 서버와 접속되어있음"));

        _peer!.Dispose();
        StepUntil(() => _states[^1] == NetState.ReceiveError);
        // No longer connected to it: the address is answered as any open connection is.
        Assert.Equal(_transport.IsConnected(), _transport.IsConnected($"{Host}:{Port}"));
    }

    // The connect's return is noted before what it came back with: a refused one is then told as an error, always.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_connect_is_noted_as_come_back_then_told_as_an_error(bool aWriteLog)
    {
        int closed = Port;
        _listener.Stop();
        ms_WriteLog = aWriteLog;
        try
        {
            _transport.DoConnect(Host, closed);
            StepUntil(() => _states.Contains(NetState.ConnectingError));
        }
        finally
        {
            ms_WriteLog = true;
        }

        Assert.DoesNotContain(NetState.Connected, _states);
        Assert.Equal(aWriteLog, _log.Notes.Contains($"BeginConnect>> Complete addr: {Host} port: {closed}"));
        Assert.True(_log.Holds("CallBackBeginConnect>> error "));
    }

    [Fact]
    public void A_piece_that_comes_in_to_a_client_without_its_socket_is_a_system_error()
    {
        ConnectAndRead();
        // Setting the client's socket to none gives it a fresh one, so its own field is cleared.
        typeof(TcpClient)
            .GetField(
                "_clientSocket",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .SetValue(_transport.Connection, null);
        _peer!.GetStream().Write(Frame(1));
        StepUntil(() => _states.Contains(NetState.SystemError));
        for (int i = 0; i < 10; i++)
            _world.Step(1 / 60f);
        Assert.Equal([0], _versions);
        Assert.DoesNotContain(NetState.ReceiveError, _states);
    }

    /// <summary>
    /// A piece that comes in just as a disconnect lets go of its client ends the reading quietly: the disconnect's
    /// own state stands, where a system error after it would report a failure that the player did not meet.
    /// </summary>
    [Fact]
    public void A_piece_that_comes_in_to_a_client_a_disconnect_has_let_go_of_is_no_error()
    {
        ConnectAndRead();
        var client = _transport.Connection!;
        const System.Reflection.BindingFlags Private =
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        // As a disconnect leaves it between the read's end and its check: let go of, with no socket of its own.
        typeof(zelClientSocket).GetField("m_TcpClientSocket", Private)!.SetValue(_transport, null);
        typeof(TcpClient).GetField("_clientSocket", Private)!.SetValue(client, null);
        _peer!.GetStream().Write(Frame(1));
        var until = DateTime.UtcNow.AddSeconds(1);
        while (DateTime.UtcNow < until)
        {
            _world.Step(1 / 60f);
            Thread.Sleep(10);
        }
        Assert.DoesNotContain(NetState.SystemError, _states);
        Assert.DoesNotContain(NetState.ReceiveError, _states);
        Assert.Equal([0], _versions);
    }

    [Fact]
    public void A_connect_asked_for_just_after_connecting_is_not_lost()
    {
        // The caller hangs up and connects again as soon as it is told it is connected, while the task that made the
        // first connection may still be winding down: the second request must be made all the same.
        for (int round = 0; round < 5; round++)
        {
            Connect();
            _transport.Disconnect();
        }
        Connect();
        Assert.True(_transport.IsConnected($"{Host}:{Port}"));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("127.0.0.1", 70000)]
    public void A_connect_that_cannot_begin_is_reported_as_a_connecting_error(string address, int port)
    {
        // It is told only after the pauses before the connect and after its failure; the first, before the connect
        // task starts, holds up the caller.
        int caller = Environment.CurrentManagedThreadId;
        List<(int, bool)> pauses = [];
        _transport.Pause = (milliseconds, cancel) =>
        {
            lock (pauses)
                pauses.Add((milliseconds, Environment.CurrentManagedThreadId == caller));
            return Task.Delay(milliseconds, cancel);
        };
        _transport.DoConnect(address, port);
        StepUntil(() => _states.Contains(NetState.ConnectingError));
        lock (pauses)
            Assert.Equal([(10, true), (10, false), (100, false)], pauses.Take(3));
        Assert.Equal(NetState.ConnectingError, _transport.m_NetState);
        Assert.Contains(_log.Notes, line => line.StartsWith("BeginConnect>> error", StringComparison.Ordinal));
    }

    private void Connect()
    {
        _transport.DoConnect(Host, Port);
        StepUntil(() => _listener.Pending());
        _peer?.Dispose();
        _peer = _listener.AcceptTcpClient();
        StepUntil(() => _transport.m_NetState == NetState.Connected);
    }

    /// <summary>Connects, and waits for a first piece to be read, so that the reading has its stream.</summary>
    private void ConnectAndRead()
    {
        Connect();
        _peer!.GetStream().Write(Frame(0));
        StepUntil(() => _versions.Count == 1);
    }

    private static byte[] Frame(int version) =>
        pn.TCPUtils.ToFrame(
            new TMessage
            {
                msgID = MID.CM_VERSION,
                data = new CMVersion { m_Version = version }.ToByteArray(),
            }.ToByteArray()
        );

    private byte[] ReadFrame()
    {
        Task<byte[]> frame = pn.TCPUtils.ReadFrameAsync(_peer!.GetStream(), default);
        StepUntil(() => frame.IsCompleted);
        return frame.GetAwaiter().GetResult();
    }
}
