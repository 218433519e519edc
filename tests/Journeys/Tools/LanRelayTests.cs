using System.Net;
using System.Net.Sockets;
using Ironlark.Client;
using pn;
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Journeys;

/// <summary>The LAN test relay opened as the desktop's developer option opens it, worked through its window.</summary>
public class LanRelayTests
{
    private static readonly JourneyOptions Relay = new() { FirstScene = ToolScenes.LanRelay };

    [Fact]
    public void The_window_starts_the_relay_counts_a_client_follows_its_match_and_stops() =>
        Journey.Play(
            Relay,
            game =>
            {
                game.WaitForText("Server stopped");
                // A port that is no number is 0: whichever port is free, as side-by-side test runs need.
                game.Type("ServerWindow/TextField5", "any");
                // An address that is none starts nothing; the relay keeps to this machine unless told otherwise.
                game.Type("ServerWindow/TextField7", "nowhere");
                game.AllowError("no such address nowhere");
                game.TapText("Start");
                game.Wait(1);
                Assert.True(game.Reads("Server stopped"));
                game.Type("ServerWindow/TextField7", "127.0.0.1");
                game.TapText("Start");
                game.WaitForText("Server started.");
                int port = Scenes.Find<zelServerSocket>()!.ListeningPort;
                Assert.NotEqual(0, port);

                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                // The relay takes the connection and the messages on threads of its own.
                OtherThreads.Await(game, () => game.Reads("Count: 1"), "the relay counting the client");
                Send(client, new CMLogin { m_UserID = 42 }, new CMToolGO { m_StageID = 1101 });
                OtherThreads.Await(game, () => game.Reads("Game state: Playing"), "the match under way");
                game.Screenshot("lan-relay");

                game.TapText("Stop");
                game.WaitForText("Server stopped");
                OtherThreads.Await(game, () => game.Reads("Count: 0"), "the relay's connections closing");
                OtherThreads.Await(game, () => game.Reads("Game state: Ready"), "the match back to ready");
            }
        );

    private static void Send(TcpClient client, params PacketBase[] packets)
    {
        foreach (PacketBase packet in packets)
            client.GetStream().Write(TCPUtils.ToFrame(new VS1PlayData { data = packet.ToByteArray() }));
    }
}
