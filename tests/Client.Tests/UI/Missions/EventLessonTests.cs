namespace Ironlark.Client.Tests;

/// <summary>The end of the event window's lesson.</summary>
public sealed class EventLessonTests() : FlowStage("missions")
{
    // The change of state has no wait of its own to ask for: it starts as the lesson's reward is closed.
    [Fact]
    public void TheLessonsRewardLeadsBackToTheLobbyAtOnce()
    {
        var events = new Node("GUILogic_Event").Add<zelGUILogic_Event>();

        events.CallBack_TutorialClear();

        Assert.True(Flow.m_GameStateLock);
        ForgetTheLobby();
    }

    // The window stands over the lobby, where a change to the lobby does nothing: only its own hide takes it away.
    [Fact]
    public void TheLessonsRewardOverTheLobbyTakesTheWindowAway()
    {
        Flow.m_GameState = GameState.Lobby;
        // The window follows the chat server's refresh of connection time.
        Managers.Add<TCPObject>(sockets => (sockets.m_TCPChatting, sockets.m_TCPGame) = (Connection(), Connection()));
        zelGUILogic_Event? shown = null;
        Flow.Open<zelGUILogic_Event>(events =>
            {
                shown = events;
                events.m_Window.DoShow();
            })
            .Run();
        Run();
        Assert.True(shown!.IsShown);

        shown.CallBack_TutorialClear();
        Run();

        Assert.Equal((false, GameState.Lobby), (shown.IsShown, Flow.m_GameState));
    }

    private TCPNetwork Connection()
    {
        Node node = Managers.AddChild("Connection");
        node.Add<TCPProtobuf>();
        return node.Add<TCPNetwork>();
    }
}
