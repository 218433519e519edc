using System.Collections.Concurrent;
using pn;
using static Ironlark.Client.TCPProtobuf;

namespace Ironlark.Client.Tests;

public sealed class SocketLinkTests : LoggedWorld
{
    /// <summary>
    /// Several requests leave in one frame and the first write fails once: that request is written again, and the
    /// others once each, in order.
    /// </summary>
    [Fact]
    public void A_failed_write_is_tried_again_with_its_own_frame()
    {
        using var link = new SocketLink(new ConcurrentQueue<TMessage>(), new SendErrorCount());
        var stream = new FlakyStream(failures: 1);
        byte[][] frames =
        [
            [1, 1],
            [2, 2],
            [3, 3],
        ];
        foreach (byte[] frame in frames)
            link.Send(new RequestData(MID.R_JOIN_REQ, new RJoinReq()), frame);

        _ = link.WriteAsync(stream);

        Assert.True(SpinWait.SpinUntil(() => stream.Written.Count == 3, TimeSpan.FromSeconds(30)));
        Assert.Equal(frames, stream.Written);
        Assert.Empty(link.Reports);
    }

    /// <summary>A write that ends on a link already closed is not tried again and gives up no request.</summary>
    [Fact]
    public async Task A_write_that_ends_after_the_link_is_closed_fails_at_once()
    {
        var link = new SocketLink(new ConcurrentQueue<TMessage>(), new SendErrorCount());
        var stream = new FlakyStream(failures: 1);
        link.Send(new RequestData(MID.R_JOIN_REQ, new RJoinReq()), [1, 1]);
        link.Dispose();
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            await link.WriteAsync(stream).WaitAsync(TimeSpan.FromSeconds(30));
        }
        finally
        {
            TCPProtobuf.ms_WriteLog = false;
        }

        Assert.Empty(stream.Written);
        SocketLink.Report report = Assert.Single(link.Reports);
        Assert.Equal((NetState.SendError, null), (report.State, report.Request));
        Assert.DoesNotContain(Lines, line => line.EndsWith("Send 시도"));
    }

    [Fact]
    public void A_connect_that_cannot_be_started_is_told_and_reported_as_a_connecting_error()
    {
        var transport = new Node("Connection").Add<TCPProtobuf>();
        var states = new List<NetState>();
        transport.OnNetworkState = (_, _, state) => states.Add(state);
        TCPProtobuf.ms_WriteLog = true;
        try
        {
            transport.DoConnect("127.0.0.1", 70000);
            ScriptedServer.StepUntil(() => states.Contains(NetState.ConnectingError));
        }
        finally
        {
            TCPProtobuf.ms_WriteLog = false;
        }

        Assert.Equal([NetState.Disconnected, NetState.ConnectWait, NetState.ConnectingError], states);
        string line = Assert.Single(InfoLines, line => line.StartsWith("BeginConnect>> error "));
        Assert.EndsWith(" addr: 127.0.0.1 port: 70000", line);
        Assert.DoesNotContain(ErrorLines, line => line.StartsWith("CallBackBeginConnect"));
    }

    /// <summary>
    /// A request left for a socket that has found its connection gone is refused and told, without a try, and the
    /// break closes the connection in the same frame.
    /// </summary>
    [Fact]
    public void A_request_for_a_socket_that_is_no_longer_connected_is_refused_and_told()
    {
        using var server = new ScriptedServer();
        var transport = new Node("Connection").Add<TCPProtobuf>();
        int drops = 0;
        transport.OnDisconnect = _ => drops++;
        transport.DoConnect(ScriptedServer.Host, server.Port);
        server.Accept();
        ScriptedServer.StepUntil(() => transport.m_NetState == NetState.Connected);

        server.Reset();
        Assert.True(SpinWait.SpinUntil(() => !transport.IsConnected(), TimeSpan.FromSeconds(30)));
        // Two envelopes still to hand out keep the news of the break back while the request leaves.
        transport.TEST(new VS1PlayEndReq(), MID.VS1_PLAY_END_REQ);
        transport.TEST(new VS1PlayEndReq(), MID.VS1_PLAY_END_REQ);
        transport.Send(new RJoinReq());
        Step();

        Assert.Equal("TCP 보내기 실패 R_JOIN_REQ Connected", Assert.Single(ErrorLines));
        Assert.Equal((1, NetState.None), (drops, transport.m_NetState));
    }

    /// <summary>A stream whose first writes fail.</summary>
    /// <summary>
    /// The socket layer's information and warning lines follow its own switch: on until the player state is made,
    /// which then sets it from the state's switch.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_socket_lines_follow_their_own_switch_which_the_player_state_sets_as_it_is_made(bool stateSwitch)
    {
        const int Before = 70001;
        const int After = 70002;
        (TCPProtobuf.ms_WriteLog, zelGlobalData.ms_WriteLog) = (true, stateSwitch);
        try
        {
            Tell(Before);
            new Node("Global").Add<zelGlobalData>();
            Assert.Equal(stateSwitch, TCPProtobuf.ms_WriteLog);
            Tell(After);
        }
        finally
        {
            (TCPProtobuf.ms_WriteLog, zelGlobalData.ms_WriteLog) = (false, false);
        }

        int[] told = [Before, .. stateSwitch ? new[] { After } : []];
        Assert.Equal(told.Select(port => $"=== DoConnect>> ip: 127.0.0.1 {port}"), InfoLines.Where(IsConnectLine));
        Assert.Equal(told.Select(_ => "1 번째 Send 시도"), Lines.Where(line => line.EndsWith("Send 시도")));

        static bool IsConnectLine(string line) => line.StartsWith("=== DoConnect>> ip: ");

        // No port is that high, so that nothing is ever reached: the lines are written as the connect is asked for.
        static void Tell(int port)
        {
            new Node("Connection").Add<TCPProtobuf>().DoConnect("127.0.0.1", port);
            new SendErrorCount().Retry();
        }
    }

    /// <summary>The socket layer's switch is on as the game starts, before anything has set it.</summary>
    [Fact]
    public void The_socket_switch_is_on_when_the_transport_is_first_used()
    {
        var fresh = new System.Runtime.Loader.AssemblyLoadContext("Fresh", isCollectible: true);
        try
        {
            var transport = fresh
                .LoadFromAssemblyPath(typeof(TCPProtobuf).Assembly.Location)
                .GetType(typeof(TCPProtobuf).FullName!)!;
            Assert.Equal(true, transport.GetField(nameof(TCPProtobuf.ms_WriteLog))!.GetValue(null));
        }
        finally
        {
            fresh.Unload();
        }
    }

    private sealed class FlakyStream(int failures) : MemoryStream
    {
        private int _failures = failures;

        public ConcurrentQueue<byte[]> Written { get; } = new();

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken token = default)
        {
            if (_failures-- > 0)
                throw new IOException("broken pipe");
            Written.Enqueue(buffer.ToArray());
            return ValueTask.CompletedTask;
        }
    }
}
