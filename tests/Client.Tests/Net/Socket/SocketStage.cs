using pn;

namespace Ironlark.Client.Tests;

/// <summary>The connection manager beside the flow controller, with a server that the test speaks for.</summary>
public abstract class SocketStage : FlowStage, IDisposable
{
    protected const ulong Me = (1UL << 40) + 1;

    /// <param name="families">Window families loaded besides the common one.</param>
    protected SocketStage(params string[] families)
        : base(families)
    {
        zelGlobalData.ms_UserIdx = Me;
        zelGlobalData.ms_Raid_State = zelGlobalData.RaidState.None;
        zelGlobalData.ms_Chat_AllTextList.Clear();
        zelMainSystem.ms_ShutDown = false;
        Sockets = Managers.Add<TCPObject>(sockets =>
            (sockets.m_TCPChatting, sockets.m_TCPGame) = (Connection(), Connection())
        );
    }

    protected TCPObject Sockets { get; }
    private protected ScriptedServer Server { get; } = new();

    void IDisposable.Dispose()
    {
        Server.Dispose();
        Dispose();
        zelMainSystem.ms_ShutDown = false;
    }

    /// <summary>Takes the next connection and its authentication request, and answers that.</summary>
    private protected static void Admit(ScriptedServer server, SocketMessage answer)
    {
        server.Accept();
        Assert.Equal(Me, server.Expect<AuthReq>().user_idx);
        server.Send(answer);
    }

    /// <summary>Sends messages and waits until all are handled, which the answer to a heartbeat after them shows.</summary>
    protected void Deliver(params SocketMessage[] messages)
    {
        Server.Send([.. messages, new Heartbeat()]);
        Server.Expect<Heartbeat>();
    }

    private TCPNetwork Connection()
    {
        Node node = Managers.AddChild("Connection");
        node.Add<TCPProtobuf>();
        return node.Add<TCPNetwork>();
    }
}
