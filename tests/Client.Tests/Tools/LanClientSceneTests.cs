/*
 * Builds the nodes around a LAN client, adds the client and steps the world once, after which its
 * hooks stand on the relay, the raid connection's transport and the bundle loader. One test then
 * destroys the client's node and expects the hooks to be null again; the other calls two of the
 * transport's hooks directly and checks which lines reach the log. The world's HTTP handler
 * answers 404 to whatever is asked.
 */
namespace Ironlark.Client.Tests;

/// <summary>
/// The LAN client's scene goes when the match it starts loads: the relay, the raid transport and the bundle loader,
/// which last the whole run, keep none of the hooks that the client gave them.
/// </summary>
public sealed class LanClientSceneTests : IDisposable
{
    private readonly ToolLog _log = new();
    private readonly World _world;

    public LanClientSceneTests() => _world = new(new() { Logger = _log, HttpHandler = new NothingServed() });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_client_destroyed_with_its_scene_leaves_the_relay_the_transport_and_the_loader_none_of_its_hooks()
    {
        var managers = new Node("Managers");
        managers.Add<zelGlobalData>();
        var loader = managers.Add<zelAssetbundleLoader>();
        var relay = managers.AddChild("LocalRealGameServer").Add<ClientGameTCPNetwork>();
        var sockets = managers.AddChild("Sockets");
        var connections = (Connection(sockets, "Chat"), Connection(sockets, "Raid"));
        sockets.Add<TCPObject>(manager => (manager.m_TCPChatting, manager.m_TCPGame) = connections);
        var scene = new Node("LanClient");
        scene.Add<zelPlayReal>();
        _world.Step(0.02f);
        var transport = connections.Item2.m_Tcp;
        // The hooks must be seen in place first, or the null checks at the end would pass for a
        // client that had never set them.
        Assert.NotNull(relay.OnMessageProcess);
        Assert.NotNull(transport.OnConnect);
        Assert.NotNull(loader.OnDownloadComplete);

        scene.Destroy();
        // The hooks are read only after another step, so a removal that is carried out during that
        // frame still counts.
        _world.Step(0.02f);

        Assert.Null(relay.OnMessageProcess);
        Assert.Null(transport.OnConnect);
        Assert.Null(transport.OnNetworkState);
        Assert.Null(transport.OnDisconnect);
        Assert.Null(loader.OnDownloadError);
        Assert.Null(loader.OnDownloadComplete);
        Assert.Null(loader.OnDownloading);
    }

    /// <summary>The connection's own lines follow the socket layer's switch, not the developers' one.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_connection_lines_follow_the_socket_layers_switch(bool socketLog, bool developerLog)
    {
        var managers = new Node("Managers");
        managers.Add<zelGlobalData>();
        managers.Add<zelAssetbundleLoader>();
        managers.AddChild("LocalRealGameServer").Add<ClientGameTCPNetwork>();
        var sockets = managers.AddChild("Sockets");
        var connections = (Connection(sockets, "Chat"), Connection(sockets, "Raid"));
        sockets.Add<TCPObject>(manager => (manager.m_TCPChatting, manager.m_TCPGame) = connections);
        new Node("LanClient").Add<zelPlayReal>();
        _world.Step(0.02f);
        var transport = connections.Item2.m_Tcp;
        // Both switches are static and outlive this test, so they are kept here and put back even
        // if a hook throws.
        var before = (TCPProtobuf.ms_WriteLog, zelGlobalData.ms_WriteLog);
        (TCPProtobuf.ms_WriteLog, zelGlobalData.ms_WriteLog) = (socketLog, developerLog);
        try
        {
            // No socket is opened: the change from ConnectWait to Connected should write the
            // success line, and the request error the line about the failed send.
            transport.OnNetworkState!(transport, TCPProtobuf.NetState.ConnectWait, TCPProtobuf.NetState.Connected);
            transport.OnRequestError!(transport, new(pn.MID.HEARTBEAT, new pn.Heartbeat()));
        }
        finally
        {
            (TCPProtobuf.ms_WriteLog, zelGlobalData.ms_WriteLog) = before;
        }

        // The two switches are opposite in both cases, so a line that followed the developers'
        // switch would be missing in the first case and present in the second.
        Assert.Equal(socketLog, _log.Notes.Contains("LanClient 접속 성공."));
        Assert.Equal(socketLog, _log.Notes.Contains("Send 실패."));
    }

    private static TCPNetwork Connection(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.Add<TCPProtobuf>();
        return node.Add<TCPNetwork>();
    }

    private sealed class NothingServed : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.NotFound));
    }
}
