namespace Ironlark.Journeys;

/// <summary>The screens on which a developer tries the publisher's plug-in by hand.</summary>
public sealed class PublisherSampleTests
{
    [Fact]
    public void TheSampleScreensLeadToOneAnotherAndAllLeaveEmptiesTheChatLog() =>
        Journey.Play(game =>
        {
            game.ReachTitle();
            // The game itself never goes there: a developer opens them on their own.
            zelGUISystem.Instance.HideAllGUI();
            Scenes.Load("HomeSample");
            game.WaitFor("KivoChat");
            game.WaitFor("gamecenterLinking");
            // The plug-in is set up before it is asked to sign in: its buttons come in that order.
            var buttons = game.Find("KivoChat").Parent!.Children.ToArray().Select(button => button.Name).ToList();
            Assert.Equal(["KivoInfo", "KivoChat", "initialize", "LoginWithUI", "showLinking"], buttons[..5]);
            // The home screen sets the plug-in's landscape size; the desktop window has no orientation to turn.
            Assert.Equal((960, 540), Screen.RenderSizeLimit);
            game.Screenshot("Samples/Home");

            game.Tap("KivoChat");
            game.WaitFor("AllLeave");
            // No channel was joined, and the log still goes.
            KivoChatSample.value = "an earlier line";
            game.Tap("AllLeave");
            game.Settle();
            Assert.Equal("", KivoChatSample.value);
            game.Screenshot("Samples/Chat");

            game.Tap("Home");
            game.WaitFor("KivoInfo");
            game.Tap("KivoInfo");
            game.WaitFor("getStoreId");
            game.WaitFor("isReview");
            game.Screenshot("Samples/Info");
        });
}
