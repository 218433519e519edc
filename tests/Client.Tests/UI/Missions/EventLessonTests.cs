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

    // The window stands over the lobby, where a change to the lobby does nothing: it stays until its close, which ends
    // the check of the events that the lobby's event tile and the notices' way to the events wait for.
    [Fact]
    public void TheLessonsRewardOverTheLobbyLeavesTheWindowToItsClose()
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

        // As the window's lists, loaded, leave it.
        zelGlobalData.m_NewCheckState_Event = zelGlobalData.NewCheckState.NewCheck_Click_Finish;

        shown.CallBack_TutorialClear();
        Run();

        Assert.Equal((true, GameState.Lobby, false), (shown.IsShown, Flow.m_GameState, Flow.m_GameStateLock));
        shown.OnClick_Close();
        Run();
        Assert.Equal((false, zelGlobalData.NewCheckState.None), (shown.IsShown, zelGlobalData.m_NewCheckState_Event));
    }

    private TCPNetwork Connection()
    {
        Node node = Managers.AddChild("Connection");
        node.Add<TCPProtobuf>();
        return node.Add<TCPNetwork>();
    }
}
