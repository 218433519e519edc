/*
 * Runs the LAN relay on a loopback socket inside a stepped world and checks its logins, chat,
 * match start and finish, framing, shutdown, control window and connection registry. The
 * constructor puts the relay's components on one node, steps once and starts the listening; the
 * network tests then join LanPeer clients, send packets and expect the answers in order. Waiting
 * steps the world, and that is what moves the relay on. Dispose closes the peers before the world.
 */
using System.Net;
using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.Tests.ScriptedServer;
using RelayState = Ironlark.Client.zelServerMain.GameState;

namespace Ironlark.Client.Tests;

public sealed class LanRelayTests : IDisposable
{
    private readonly World _world;
    private readonly ToolLog _log = new();
    private readonly zelServerMain _main;
    private readonly zelServerSocket _socket;
    private readonly zelServerConnections _connections;
    private readonly List<LanPeer> _peers = [];

    public LanRelayTests()
    {
        _world = new World(new() { Logger = _log });
        var relay = new Node("Relay");
        _connections = relay.Add<zelServerConnections>();
        _socket = relay.Add<zelServerSocket>();
        relay.Add<zelServerNetwork>();
        _main = relay.Add<zelServerMain>();
        _world.Step(1 / 60f);
        // Port 0 lets the system pick a free port, which Join reads back from ListeningPort.
        Assert.True(_socket.StartServer(0, IPAddress.Loopback));
    }

    public void Dispose()
    {
        foreach (LanPeer peer in _peers)
            peer.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Logins_and_chat_lines_reach_everyone_with_the_senders_id()
    {
        LanPeer ada = Join(),
            bea = Join(),
            stranger = Join();

        ada.Send(new CMVersion { m_Version = 99 });
        ada.Expect<SMVersion>();
        ada.Send(new CMLogin { m_UserID = 7 });
        Assert.Equal(0, ada.Expect<SMLogin>().m_ResultCode);
        // Bea logs in with Ada's ID, and neither loses her connection: both still get the chat
        // line below.
        bea.Send(new CMLogin { m_UserID = 7 });
        bea.Expect<SMLogin>();

        ada.Send(new CMChatting { m_Text = "hi" });
        // The line also goes back to its sender, and to the stranger who never logged in.
        foreach (LanPeer peer in (LanPeer[])[ada, bea, stranger])
            Assert.Equal((7UL, "hi"), Line(peer.Expect<SBChatting>()));

        // Without a login the sender's ID is 0. The next packet that Ada gets is the chat line, so
        // the heartbeat is not passed on to her.
        stranger.Send(new CMHeartbit(), new CMChatting { m_Text = "who?" });
        Assert.Equal((0UL, "who?"), Line(ada.Expect<SBChatting>()));
        Assert.Equal(3, _socket.GetConnectionCount());
    }

    [Fact]
    public void A_start_names_the_first_master_sends_the_players_then_the_start_and_a_finish_the_results()
    {
        LanPeer first = Join(),
            second = Join(),
            third = Join(),
            unseen = Join();
        first.Send(
            new CMLogin
            {
                m_UserID = 1,
                m_PlayerInfo = new PlayerInfo { m_NickName = "Ada" },
            }
        );
        first.Expect<SMLogin>();
        second.Send(
            new CMLogin
            {
                m_UserID = 2,
                m_PlayerInfo = new PlayerInfo { m_NickName = "Bea" },
            }
        );
        second.Expect<SMLogin>();
        unseen.Send(new CMLogin { m_UserID = 4, m_PlayerInfo = null });
        unseen.Expect<SMLogin>();

        // The start comes from the third peer, which has not logged in, yet the first connection
        // becomes the master.
        third.Send(new CMToolGO { m_StageID = 1101 });
        SMPlayReadyNoti master = first.Expect<SMPlayReadyNoti>();
        SMPlayReadyNoti other = second.Expect<SMPlayReadyNoti>();
        Assert.Equal((true, false, 1101), (master.m_Master, other.m_Master, other.m_StageID));
        // The third never logged in and shows an empty pilot; the fourth logged in without one and shows none.
        Assert.Equal(["Ada", "Bea", ""], master.m_PlayerList.Select(player => player.m_NickName));
        third.Expect<SMPlayReadyNoti>();
        Assert.Equal(3, unseen.Expect<SMPlayReadyNoti>().m_PlayerList.Count);
        Assert.Same(_connections.Snapshot()[0], _main.m_Master);

        foreach (LanPeer peer in (LanPeer[])[first, second, third, unseen])
            peer.Expect<SMPlayStartNoti>();
        Assert.Equal(RelayState.Playing, _main.m_GameState);

        // A stage request during play is ignored: the next packet for each peer is the result and
        // not another ready notice, and the stage stays 1101.
        second.Send(new CMToolGO { m_StageID = 2202 }, new CMGameFinish());
        foreach (LanPeer peer in (LanPeer[])[first, second, third, unseen])
            peer.Expect<SMGameResult>();
        Assert.Equal((RelayState.Ready, 1101), (_main.m_GameState, _main.m_StageID));
        Assert.Empty(_main.m_PlayerList);
        Assert.Null(_main.m_Master);
        // The ready notices' second runs out after the match has ended: it is not started again.
        for (int frame = 0; frame < 90; frame++)
            World.Current.Step(1 / 60f);
        // Ninety steps of a sixtieth make 1.5 seconds, well past that one second.
        Assert.Equal(RelayState.Ready, _main.m_GameState);
    }

    [Fact]
    public void A_client_without_a_chosen_pilot_logs_in_with_none()
    {
        var sender = new Node("Match").Add<ClientGameTCPNetwork>();
        sender.Send_ToolLogin(4, null);
        _world.Step(1 / 60f);
        var login = Assert.IsType<CMLogin>(sender.m_LastSend);
        Assert.Equal(4UL, login.m_UserID);
        // The missing pilot must survive the trip through bytes as null and not come back as an
        // empty PlayerInfo.
        Assert.Null(Assert.IsType<CMLogin>(ToPacket(login.ToByteArray())).m_PlayerInfo);
    }

    [Fact]
    public void Frames_are_cut_however_they_arrive_and_a_false_length_ends_only_its_connection()
    {
        LanPeer whole = Join(),
            liar = Join(),
            garbled = Join();
        byte[] two = [.. LanPeer.Frame(new CMVersion()), .. LanPeer.Frame(new CMLogin { m_UserID = 5 })];
        // Sent byte by byte, the frames can reach the relay in pieces, and it must gather them
        // until each is whole. Both answers still come, in the order of the requests.
        foreach (byte value in two)
            whole.Send([value]);
        whole.Expect<SMVersion>();
        whole.Expect<SMLogin>();

        // The first four bytes are the length, high byte first, and count themselves: 4 + 3 = 7.
        // The three bytes after them make no message, so the frame is dropped, but the next one on
        // the same connection is answered.
        garbled.Send([0, 0, 0, 7, 1, 2, 3]);
        garbled.Send(new CMVersion());
        garbled.Expect<SMVersion>();
        Assert.True(_log.Holds("dropped"));

        // These bytes announce 16 * 256 + 1 = 4097 bytes. The relay hangs up on the length alone,
        // without waiting for a body.
        liar.Send([0, 0, 16, 1]);
        liar.ExpectHangUp();
        StepUntil(() => _socket.GetConnectionCount() == 2);
        whole.Send(new CMChatting { m_Text = "still here" });
        Assert.Equal("still here", garbled.Expect<SBChatting>().m_Text);
    }

    [Fact]
    public void A_client_that_cannot_be_taken_does_not_stop_the_listening()
    {
        // The listening begun in the constructor ends first, so that the new Accept is in use from
        // the first client on.
        _socket.StopServer();
        int failures = 1;
        // The count goes from 1 to 0 on the first call, which throws, and to -1 on the second,
        // which accepts as usual.
        _socket.Accept = (listener, stopped) =>
            Interlocked.Decrement(ref failures) >= 0
                ? throw new System.Net.Sockets.SocketException((int)System.Net.Sockets.SocketError.ConnectionAborted)
                : listener.AcceptAsync(stopped);
        Assert.True(_socket.StartServer(0, IPAddress.Loopback));

        // Join returns only once the connection is counted, so getting past it shows that the
        // relay accepted again after the failure.
        Join();
        Assert.True(_log.Holds("could not be taken"));
        Assert.Equal(1, _socket.GetConnectionCount());
    }

    [Fact]
    public void Stopping_in_play_closes_everyone_and_the_match_returns_to_ready()
    {
        LanPeer peer = Join();
        peer.Send(new CMToolGO { m_StageID = 3 });
        peer.Expect<SMPlayReadyNoti>();
        peer.Expect<SMPlayStartNoti>();

        // The constructor opened the socket directly and not through this switch, so the first
        // toggle turns m_StartServer on and it takes a second one to stop the server.
        _main.ToggleServer();
        Assert.True(_main.m_StartServer);
        _main.ToggleServer();
        peer.ExpectHangUp();
        StepUntil(() => _main.m_GameState == RelayState.Ready);
        Assert.Equal((0, false), (_socket.GetConnectionCount(), _main.m_StartServer));
    }

    [Fact]
    public void The_control_window_stands_framed_at_its_rectangle()
    {
        Screen.Resize(1920, 1080);
        var canvas = new Node("Canvas").Add<Canvas>();
        new Node("Window").Add<zelServerMain>(main =>
            (main.m_Canvas, main.GUIRect_Main) = (canvas, new Rect(30, 40, 340, 400))
        );
        _world.Step(1 / 60f);
        _world.Step(1 / 60f);

        Node frame = canvas.Node.Find("ServerWindow/Box0")!;
        Assert.Equal(new Vector2(340, 400), frame.Require<Picture>().Size);
        // The rectangle counts from the top left and the canvas from its centre: 30 - 960 = -930
        // and 540 - 40 = 500.
        Assert.Equal(new Vector3(-930, 500, 0), frame.Position - canvas.Node.Position);
    }

    [Fact]
    public void The_registry_keeps_two_logins_of_one_id_and_forgets_the_id_with_either()
    {
        // The sockets are never connected; they serve only as keys for the registry.
        using var a = new System.Net.Sockets.Socket(
            System.Net.Sockets.SocketType.Stream,
            System.Net.Sockets.ProtocolType.Tcp
        );
        using var b = new System.Net.Sockets.Socket(
            System.Net.Sockets.SocketType.Stream,
            System.Net.Sockets.ProtocolType.Tcp
        );
        var registry = new Node("Registry").Add<zelServerConnections>();
        Assert.Null(registry.CreateConnection(null));
        // Asking twice for one socket gives the same entry, so it is counted once.
        Assert.Same(registry.CreateConnection(a), registry.CreateConnection(a));
        registry.CreateConnection(b);
        registry.UpdateUserID(a, 9);
        registry.UpdateUserID(b, 9);
        // The later login takes over the lookup by ID.
        Assert.Same(registry.GetDataBySocket(b), registry.GetDataByUserID(9));

        registry.DeleteConnection(a);
        // Deleting the first socket also clears the ID that now leads to the second, whose own
        // entry stays and is the one still counted.
        Assert.Null(registry.GetDataByUserID(9));
        Assert.Equal(1, registry.Count);
        Assert.Null(registry.UpdateUserID(a, 4));
    }

    /// <summary>
    /// Waits until the relay has counted the new peer before another can join, so connections stand
    /// in the order of the calls. The start test relies on this when it looks for the master at the
    /// head of the snapshot.
    /// </summary>
    private LanPeer Join()
    {
        int before = _socket.GetConnectionCount();
        var peer = new LanPeer(_socket.ListeningPort);
        _peers.Add(peer);
        StepUntil(() => _socket.GetConnectionCount() > before);
        return peer;
    }

    private static (ulong, string) Line(SBChatting line) => (line.m_UserID, line.m_Text);
}
