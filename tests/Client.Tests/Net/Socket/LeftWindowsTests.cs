namespace Ironlark.Client.Tests;

/// <summary>
/// A window that goes with its scene takes back what it gave the sockets, which last the whole run, whether or not it
/// was hidden first: kept on, a callback would keep the window and its scene.
/// </summary>
public sealed class LeftWindowsTests() : SocketStage("raid", "social")
{
    [Fact]
    public void A_chat_window_that_goes_with_its_scene_while_it_is_up_leaves_the_chat_no_callback()
    {
        Flow.ShowChat().Run();
        Run();
        Assert.NotNull(Sockets.OnRecieveChat);
        Assert.NotNull(Sockets.OnRecieveChannelChange);

        LeaveTheScene();

        Assert.Null(Sockets.OnRecieveChat);
        Assert.Null(Sockets.OnRecieveChannelChange);
    }

    /// <summary>What a scene change does to the windows: every one is destroyed as it stands, none hidden first.</summary>
    private void LeaveTheScene()
    {
        zelGUISystem.Instance.Clear();
        zelGUIResManager.Instance.Clear("");
        Run();
    }
}
