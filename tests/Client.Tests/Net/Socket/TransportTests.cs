/*
 * Drives one TCPProtobuf against a scripted loopback server and checks how it connects, frames,
 * hands out, refuses and closes. The constructor hooks the transport's callbacks to lists and a
 * counter, and the tests compare these after stepping the world, since the reports arrive as
 * frames pass. Most traffic is RJoinReq messages whose stage_id serves as a serial number, so that
 * order, loss and repetition show.
 */
using pn;
using static Ironlark.Client.TCPProtobuf;
using static Ironlark.Client.Tests.ScriptedServer;

namespace Ironlark.Client.Tests;

public sealed class TransportTests : IDisposable
{
    private readonly World _world = new();
    private readonly ScriptedServer _server = new();
    private readonly TCPProtobuf _transport;
    private readonly List<NetState> _states = [];
    /// <summary>
    /// Each entry pairs the frame in which the handler ran with the message's serial number.
    /// </summary>
    private readonly List<(int Frame, int Number)> _received = [];
    private int _drops;

    public TransportTests()
    {
        _transport = new Node("Connection").Add<TCPProtobuf>();
        _transport.OnNetworkState = (_, _, state) => _states.Add(state);
        _transport.OnDisconnect = _ => _drops++;
        _transport.OnResponse = (_, envelope) => _received.Add((Time.FrameCount, envelope.Open<RJoinReq>().stage_id));
    }

    public void Dispose()
    {
        _world.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_burst_is_handed_out_in_order_one_a_frame_and_before_the_hang_up()
    {
        Connect(_server);
        Assert.Equal([NetState.Disconnected, NetState.ConnectWait, NetState.Connected], _states);

        // All 300 frames leave in one write with the hang-up right behind, so the end can reach
        // the client while envelopes still wait to be handed out.
        _server.Send([.. Enumerable.Range(0, 300).Select(Numbered)]);
        _server.HangUp();

        // Waiting for the drop, not for the 300th envelope, makes a drop told too early show as
        // missing numbers.
        StepUntil(() => _drops > 0);
        Assert.Equal(Enumerable.Range(0, 300), _received.Select(entry => entry.Number));
        Assert.Distinct(_received.Select(entry => entry.Frame));
    }

    [Fact]
    public void A_frame_is_put_together_from_single_bytes_after_impossible_headers()
    {
        Connect(_server);

        // The first header announces 3 bytes, fewer than the header's own four, and the second is
        // -1 as a signed integer. Both are passed over and the connection lives on, unlike with
        // the 7FFFFFFF header of the broken connection test.
        foreach (byte value in (byte[])[0, 0, 0, 3, 255, 255, 255, 255, .. TCPUtils.ToFrame(Numbered(7))])
            _server.Send([value]);

        StepUntil(() => _received.Count > 0);
        Assert.Equal(7, _received.Single().Number);
    }

    [Fact]
    public void A_request_that_cannot_be_written_is_reported_and_its_neighbours_leave_once()
    {
        var givenUp = new List<MID>();
        _transport.OnRequestError = (_, request) => givenUp.Add(request.m_MID);
        // Refused because nothing is connected, and not kept for later: the first request that the
        // server reads below is number 1.
        Assert.False(_transport.Send(Numbered(0)));
        Connect(_server);

        foreach (SocketMessage request in (SocketMessage[])[Numbered(1), new RLoginRes(), Numbered(2), Numbered(3)])
            _transport.Send(request);

        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(_ => _server.Expect<RJoinReq>().stage_id).ToArray());
        Assert.Equal([MID.R_LOGIN_RES], givenUp);
    }

    [Theory]
    [InlineData(null)] // the server hangs up
    [InlineData("7FFFFFFF")] // two gigabytes announced
    [InlineData("00000004")] // a frame without an envelope
    public void A_broken_connection_is_closed_and_reported_once(string? hex)
    {
        Connect(_server);

        if (hex == null)
            _server.HangUp();
        else
            _server.Send(Convert.FromHexString(hex));

        StepUntil(() => _drops > 0);
        // Ten more frames give a second report the time to show up.
        StepFrames(10);
        Assert.Equal((1, NetState.ReceiveError, false), (_drops, _transport.m_NetState, _transport.IsConnected()));
    }

    [Fact]
    public void An_envelope_that_cannot_be_read_is_reported_and_the_next_frame_still_arrives()
    {
        Connect(_server);

        // The announced length of 6 counts the header's four bytes and the two after it, so the
        // reader knows where the next frame starts although this envelope is unreadable.
        _server.Send(Convert.FromHexString("000000060800")); // no such message id
        _server.Send(Numbered(5));

        StepUntil(() => _received.Count > 0);
        Assert.Equal((5, NetState.ReceiveError, 0), (_received.Single().Number, _transport.m_NetState, _drops));
        Assert.IsType<WireException>(_transport.getLastException());
        // The socket still receives, but after the unreadable envelope the state remains
        // ReceiveError, and Send refuses the request.
        Assert.False(_transport.Send(Numbered(6)));
    }

    [Fact]
    public void Connecting_elsewhere_moves_the_connection_and_connecting_again_does_not()
    {
        using var other = new ScriptedServer();
        Connect(_server);
        // The same address and port leave the state at Connected, with no frame stepped in
        // between.
        _transport.DoConnect(Host, _server.Port);
        Assert.Equal(NetState.Connected, _transport.m_NetState);

        Connect(other);
        _transport.Send(Numbered(1));

        other.Expect<RJoinReq>();
        _server.ExpectHangUp();
        // Leaving the old server by connecting elsewhere is no drop, so OnDisconnect stays silent.
        Assert.Equal(0, _drops);
    }

    [Fact]
    public void Disconnecting_cancels_a_connect_that_has_not_been_reported_yet()
    {
        _transport.DoConnect(Host, _server.Port);
        // This spins without stepping the world, so the socket connects while its success is still
        // unreported.
        Assert.True(SpinWait.SpinUntil(_transport.IsConnected, TimeSpan.FromSeconds(30)));

        _transport.Disconnect();

        // The listener had already completed the connection in its backlog, so it can still be
        // accepted, and the read then finds it closed.
        _server.Accept();
        _server.ExpectHangUp();
        StepFrames(10);
        Assert.Equal([NetState.Disconnected], _states);
    }

    [Fact]
    public void A_handler_that_throws_costs_only_its_own_envelope()
    {
        Connect(_server);

        // The envelope has an id but no body, which makes the handler set in the constructor throw
        // before it records anything.
        _server.Send(TCPUtils.ToFrame(pn_serializer.ToBytes(new TMessage { msgID = MID.R_JOIN_REQ })));
        _server.Send(Numbered(2));

        StepUntil(() => _received.Count > 0);
        Assert.Equal((2, NetState.Connected), (_received.Single().Number, _transport.m_NetState));
    }

    /// <summary>
    /// Another server's name still gets true while the socket is connected, so a true answer does
    /// not prove that the connection leads to the server named.
    /// </summary>
    [Fact]
    public void A_server_is_named_by_its_address_and_port()
    {
        Assert.False(_transport.IsConnected(""));
        Connect(_server);

        Assert.True(_transport.IsConnected($"{Host}:{_server.Port}"));
        Assert.True(_transport.IsConnected("elsewhere:1")); // the socket's own answer
        _transport.Disconnect();
        Assert.False(_transport.IsConnected($"{Host}:{_server.Port}"));
    }

    [Fact]
    public void Reconnecting_to_the_server_in_use_keeps_the_connection()
    {
        Connect(_server);
        _transport.DoReConnect(Host, _server.Port);
        StepFrames(5);
        Assert.Equal((NetState.Connected, 0), (_transport.m_NetState, _drops));
    }

    [Fact]
    public void The_loop_back_answers_a_match_end_with_the_player_as_winner()
    {
        var ends = new List<(ulong, ulong)>();
        // This replaces the constructor's handler, which would open the answer as an RJoinReq.
        _transport.OnResponse = (_, envelope) =>
            ends.Add((envelope.Open<VS1PlayEndNoti>().winner_idx, envelope.Open<VS1PlayEndNoti>().loser_idx));
        zelGlobalData.ms_UserIdx = 42;

        // The result is false both times and so does not tell whether an answer follows: the match
        // end gets one, the heartbeat none.
        Assert.False(_transport.TEST(new VS1PlayEndReq(), MID.VS1_PLAY_END_REQ));
        Assert.False(_transport.TEST(new Heartbeat(), MID.HEARTBEAT));
        StepFrames(3);

        Assert.Equal([(42UL, 12315161UL)], ends);
    }

    [Fact]
    public void A_manager_without_a_connection_still_wires_and_connects_the_other()
    {
        // With neither connection set, the call passes simply by not throwing.
        new Node("Bare").Add<TCPObject>().DoConnectRaidServer(Host, _server.Port);

        Node node = new("Raid");
        node.Add<TCPProtobuf>();
        var raid = node.Add<TCPNetwork>();
        var sockets = new Node("Sockets").Add<TCPObject>(sockets => sockets.m_TCPGame = raid);
        sockets.DoConnectChattingServer(Host, _server.Port);

        Assert.NotNull(raid.m_Tcp.OnDisconnect);
        Assert.False(TCPObject.IsAliveChatting());
    }

    private static SocketMessage Numbered(int number) => new RJoinReq { stage_id = number };

    /// <summary>
    /// The count drops after each step: 3 goes to 2, 1 and 0, which makes three frames. It must be
    /// at least 1, as 0 would go to -1 and run into StepUntil's timeout.
    /// </summary>
    private static void StepFrames(int count) => StepUntil(() => --count == 0);

    /// <summary>
    /// Returns once Connected has been reported, because Send refuses requests before that. A
    /// second call for the same server would cut the first connection, as Accept hangs up on the
    /// caller it holds.
    /// </summary>
    private void Connect(ScriptedServer server)
    {
        _transport.DoConnect(Host, server.Port);
        server.Accept();
        StepUntil(() => _transport.m_NetState == NetState.Connected);
    }
}
