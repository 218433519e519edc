using System.Net;
using System.Net.Sockets;
using Ironlark.Client;
using pn;
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Journeys;

/// <summary>
/// The LAN test client against a LAN test relay in the same world, with a second client that the test speaks for on
/// the wire: both join, chat, and are started together.
/// </summary>
public class LanClientTests
{
    private static readonly JourneyOptions LanClient = new() { FirstScene = ToolScenes.LanClient };

    [Fact]
    public void Two_clients_join_the_relay_chat_and_are_started_on_one_stage() =>
        Journey.Play(
            LanClient,
            game =>
            {
                var client = Scenes.Find<zelPlayReal>()!;
                game.WaitUntil(() => client.m_State == zelPlayReal.State.Ready, 60);

                var relayNode = new Node("Relay");
                relayNode.Add<zelServerConnections>();
                var relay = relayNode.Add<zelServerSocket>();
                relayNode.Add<zelServerNetwork>();
                relayNode.Add<zelServerMain>();
                game.Step();
                Assert.True(relay.StartServer(0, IPAddress.Loopback));

                game.Type("PlayRealWindow/TextField4", $"{relay.ListeningPort}");
                game.TapText("Join");
                game.WaitForText("Connected.");
                game.WaitUntil(() => zelGlobalData.ms_UserIdx == client.m_UserID);

                using var other = new TcpClient();
                other.Connect(IPAddress.Loopback, relay.ListeningPort);
                Send(
                    other,
                    new CMLogin
                    {
                        m_UserID = 77,
                        m_PlayerInfo = new PlayerInfo { m_NickName = "Kite", m_PCType = PCType.Rory },
                    }
                );
                game.WaitUntil(() => relay.GetConnectionCount() == 2);
                Send(other, new CMChatting { m_Text = "hi" });
                game.WaitUntil(() => client.m_ChattingList.Contains("77 : hi"));

                // The fourth field of the window, after the address, the port and the id.
                var fields = game.Find("PlayRealWindow")
                    .GetAllInChildren<TextInput>()
                    .Where(f => f.Node.ActiveInHierarchy);
                game.Tap(fields.ElementAt(3).Node);
                game.Send(input => input.Type("hello"));
                game.TapText("Send");
                game.WaitUntil(() => client.m_ChattingList.Contains($"{client.m_UserID} : hello"));
                game.Screenshot("Tools/LanClient");

                game.TapText("GamePlay");
                game.WaitForState(GameState.LoadingGame, 30);
                var host = zelLocalRealGameServer.Instance;
                Assert.Equal(
                    ["Wren", "Kite"],
                    host.m_UserList.Select(user => ((PlayerInfo)user.m_PlayerInfo!).m_NickName)
                );
                Assert.Equal(host.m_UserList[0].m_PlayerInfo!.m_ClientID, host.m_CenterClientID);
                game.WaitUntil(() => zelGameSystem.InstanceOrNull is not null, 60);
            }
        );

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
                Assert.Equal(zelPlayReal.State.Patch, Scenes.Find<zelPlayReal>()!.m_State);
                Assert.False(game.Reads("Join"));
            }
        );

    private static void Send(TcpClient client, params PacketBase[] packets)
    {
        foreach (PacketBase packet in packets)
            client.GetStream().Write(TCPUtils.ToFrame(new VS1PlayData { data = packet.ToByteArray() }));
    }
}
