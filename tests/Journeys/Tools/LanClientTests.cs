using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Ironlark.Client;
using pn;
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Journeys;

/// <summary>
/// Two LAN test clients, each a game of its own, against a LAN test relay that the first one runs on this machine:
/// both join, chat, and are started together on one stage.
/// </summary>
public class LanClientTests
{
    private const string RelayPort = "relay port";
    private const string SecondLoaded = "second loaded";
    private const string SecondResult = "second result";
    private const string FirstId = "1111111";
    private const string SecondId = "77";

    // The main window's fields in their order: address, port, id, chat, stage, team, player index.
    private const int Port = 1;
    private const int Id = 2;
    private const int ChatInput = 3;
    private const int PlayerIndex = 6;

    private static readonly JourneyOptions LanClient = new() { FirstScene = ToolScenes.LanClient };

    [Fact]
    public void Two_clients_join_the_relay_chat_and_both_load_the_stage_on_GamePlay()
    {
        var shared = new ConcurrentDictionary<string, int>();
        Journey.Together(LanClient, game => First(game, shared), game => Second(game, shared));
    }

    [Fact]
    public void A_version_file_that_cannot_be_had_keeps_the_client_at_its_patch() =>
        Journey.Play(
            LanClient,
            game =>
            {
                game.AllowError("패치파일을 받을수 없음.");
                game.Network.Answer("/local_google_1/info.xml", "gone", HttpStatusCode.NotFound);
                game.WaitForText(Localized.Str(Text.ToolPatchUnusable));
                game.Wait(3);
                var client = Scenes.Find<zelPlayReal>()!;
                Assert.Equal(zelPlayReal.State.Patch, client.m_State);
                Assert.False(game.Reads("Join"));
                // The patch window has a place of its own, apart from the main window's.
                Rect patch = client.GUIRect_Patch;
                Assert.NotEqual(client.GUIRect_Main, patch);
                Assert.Equal(
                    new Vector2(patch.Width, patch.Height),
                    game.Find("PlayRealWindow/Box0").Require<Picture>().Size
                );
                game.Screenshot("Tools/LanClientPatch");
            }
        );

    // Runs the relay beside its client, joins first and so is the master of the match it starts.
    private static void First(Game game, ConcurrentDictionary<string, int> shared)
    {
        var client = Scenes.Find<zelPlayReal>()!;
        game.WaitUntil(() => client.m_State == zelPlayReal.State.Ready, 60);

        Node relayNode = RelayCanvas(out Canvas canvas).AddChild("Relay");
        relayNode.Add<zelServerConnections>();
        var relay = relayNode.Add<zelServerSocket>();
        relayNode.Add<zelServerNetwork>();
        relayNode.Add<zelServerMain>(main =>
            (main.m_Canvas, main.GUIRect_Main) = (canvas, new Rect(1540, 30, 340, 400))
        );
        // Port 0 takes whichever is free, as side-by-side test runs need; the relay keeps to this machine.
        game.Type("ServerWindow/TextField5", "0");
        game.TapText("Start");
        game.WaitForText("Server started.");

        game.Type(Field(game, Port), $"{relay.ListeningPort}");
        game.TapText("Join");
        OtherThreads.Await(game, () => game.Reads("Connected."), "the relay's welcome");
        OtherThreads.Await(game, () => zelGlobalData.ms_UserIdx == client.m_UserID, "the relay's login");
        shared[RelayPort] = relay.ListeningPort;

        OtherThreads.Await(game, () => client.m_ChattingList.Contains($"{SecondId} : hi"), "the second client says hi");
        Assert.Equal(2, relay.GetConnectionCount());
        Chat(game, "hello");
        OtherThreads.Await(game, () => client.m_ChattingList.Contains($"{FirstId} : hello"), "the relay's echo");
        game.Screenshot("Tools/LanClient");

        game.TapText("GamePlay");
        bool result = false;
        SeeTheStageLoad(game, "Wren", "Tools/LanClientStage", () => result = true);
        OtherThreads.Await(game, () => shared.ContainsKey(SecondLoaded), "the second client loads the stage");

        // No client reports the end of a match; the test does, as one more peer of the relay.
        var main = Scenes.Find<zelServerMain>()!;
        Assert.Equal(zelServerMain.GameState.Playing, main.m_GameState);
        using (var reporter = new TcpClient())
        {
            reporter.Connect(IPAddress.Loopback, relay.ListeningPort);
            foreach (
                PacketBase packet in new PacketBase[]
                {
                    new CMLogin { m_UserID = 99 },
                    new CMGameFinish(),
                }
            )
                reporter.GetStream().Write(TCPUtils.ToFrame(new VS1PlayData { data = packet.ToByteArray() }));
            OtherThreads.Await(game, () => result, "the relay's result notice");
            OtherThreads.Await(game, () => shared.ContainsKey(SecondResult), "the second client's result notice");
            OtherThreads.Await(game, () => game.Reads("Game state: Ready"), "the relay's ready state");
        }

        game.TapText("Stop");
        game.WaitForText("Server stopped");
        OtherThreads.Await(game, () => game.Reads("Count: 0"), "the relay's connections closing");
        game.Screenshot("Tools/LanRelayStopped");
    }

    // Takes another id and the second made-up pilot before it joins the first one's relay.
    private static void Second(Game game, ConcurrentDictionary<string, int> shared)
    {
        var client = Scenes.Find<zelPlayReal>()!;
        game.WaitUntil(() => client.m_State == zelPlayReal.State.Ready, 60);
        // The id field is emptied before the new id is typed, and an empty id does not parse.
        game.AllowError("Fail Parse UserID");
        game.Type(Field(game, Id), SecondId);
        game.Type(Field(game, PlayerIndex), "1");
        Assert.Equal((77UL, 1), (client.m_UserID, client.m_PlayerIndex));
        Assert.Equal(1, Preferences.GetInt("_PlayReal_PlayerIndex_77"));

        OtherThreads.Await(game, () => shared.ContainsKey(RelayPort), "the first client runs the relay");
        game.Type(Field(game, Port), $"{shared[RelayPort]}");
        game.TapText("Join");
        OtherThreads.Await(game, () => game.Reads("Connected."), "the relay's welcome");
        OtherThreads.Await(game, () => zelGlobalData.ms_UserIdx == 77, "the relay's login");
        Chat(game, "hi");
        OtherThreads.Await(game, () => client.m_ChattingList.Contains($"{SecondId} : hi"), "the relay's echo");
        OtherThreads.Await(
            game,
            () => client.m_ChattingList.Contains($"{FirstId} : hello"),
            "the first client answers"
        );
        game.Screenshot("Tools/LanClientSecond");

        SeeTheStageLoad(game, "Kite", "Tools/LanClientSecondStage", () => shared[SecondResult] = 1);
        shared[SecondLoaded] = 1;
        OtherThreads.Await(game, () => shared.ContainsKey(SecondResult), "the relay's result notice");
    }

    /// <summary>
    /// The ready notice makes both pilots match users of this client's own host, in the relay's order, with this
    /// client's own pilot the centre; the start notice loads the stage, where she stands.
    /// </summary>
    private static void SeeTheStageLoad(Game game, string own, string screenshot, Action onResult)
    {
        var relay = ClientGameTCPNetwork.Instance!;
        var previous = relay.OnMessageProcess;
        relay.OnMessageProcess = packet =>
        {
            previous?.Invoke(packet);
            if (packet is SMGameResult)
                onResult();
        };
        OtherThreads.Await(
            game,
            () => zelMainSystem.InstanceOrNull?.m_GameState == GameState.LoadingGame,
            "the relay's start notice"
        );
        game.Settle();
        var host = zelLocalRealGameServer.Instance;
        Assert.Equal(["Wren", "Kite"], host.m_UserList.Select(user => ((PlayerInfo)user.m_PlayerInfo!).m_NickName));
        var centre = host.m_UserList.Single(user => user.m_PlayerInfo!.m_ClientID == host.m_CenterClientID);
        Assert.Equal((own, true), (((PlayerInfo)centre.m_PlayerInfo!).m_NickName, centre.m_Real));
        game.WaitUntil(
            () =>
                zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } pilot
                && pilot.m_ClientID == host.m_CenterClientID,
            60,
            "the stage has loaded with this client's pilot"
        );
        game.Wait(1);
        game.Screenshot(screenshot);
    }

    /// <summary>
    /// A canvas of its own for the relay's window, drawn over whatever this client shows and kept while it changes to
    /// the stage, as a relay on another machine would stay open.
    /// </summary>
    private static Node RelayCanvas(out Canvas canvas)
    {
        const int Layer = 31;
        var root = new Node("RelayCanvas") { Layer = Layer };
        root.KeepAcrossScenes();
        var camera = root.AddChild("RelayCamera").Add<Camera>();
        (camera.Depth, camera.LayerMask, camera.Clear) = (90, 1 << Layer, CameraClear.Depth);
        (camera.Orthographic, camera.Near, camera.Far) = (true, -2000, 2000);
        canvas = root.Add<Canvas>();
        canvas.Camera = camera;
        root.Add<Panel>();
        return root;
    }

    /// <summary>The address of a shown field of the main window, by its place.</summary>
    private static string Field(Game game, int index) =>
        Sight.Address(
            game.Find("PlayRealWindow")
                .GetAllInChildren<TextInput>()
                .Where(field => field.Node.ActiveInHierarchy)
                .ElementAt(index)
                .Node
        );

    private static void Chat(Game game, string text)
    {
        game.Type(Field(game, ChatInput), text);
        game.TapText("Send");
    }
}
