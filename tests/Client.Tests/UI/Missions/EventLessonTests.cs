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
}
