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
            AssertPlaces(
                game,
                ("KivoInfo", 10, 10, 300),
                ("KivoChat", 340, 10, 300),
                ("initialize", 10, 60, 140),
                ("setWebViewExitHandler", 10, 460, 140),
                ("getServerList", 170, 60, 140),
                ("gamecenterLinking", 500, 410, 140)
            );
            game.Screenshot("Samples/Home");

            game.Tap("KivoChat");
            game.WaitFor("AllLeave");
            // No channel was joined, and the log still goes.
            KivoChatSample.value = "an earlier line";
            game.Tap("AllLeave");
            game.Settle();
            Assert.Equal("", KivoChatSample.value);
            AssertPlaces(
                game,
                ("Home", 10, 10, 280),
                ("Join Channel", 10, 160, 140),
                ("Talk ch:default", 10, 260, 140),
                ("AllLeave", 10, 360, 140)
            );
            game.Screenshot("Samples/Chat");

            game.Tap("Home");
            game.WaitFor("KivoInfo");
            game.Tap("KivoInfo");
            game.WaitFor("getStoreId");
            game.WaitFor("isReview");
            AssertPlaces(game, ("Home", 10, 10, 300), ("getNetworkType", 10, 60, 140), ("isReview", 510, 110, 140));
            game.Screenshot("Samples/Info");
        });

    /// <summary>
    /// Buttons stand where the samples draw them on the plug-in's 960 x 540 screen, in its pixels from the top left,
    /// each 40 high; the canvas shows that screen at twice the size.
    /// </summary>
    private static void AssertPlaces(Game game, params (string Button, float X, float Y, float Width)[] places)
    {
        foreach (var (button, x, y, width) in places)
        {
            var box = game.Find(button).WidgetBounds(WidgetSystem.Current.Canvases[0].Node);
            Assert.Equal(
                (button, x, y, width, 40f),
                (button, (box.Min.X + 960) / 2, (540 - box.Max.Y) / 2, box.Size.X / 2, box.Size.Y / 2)
            );
        }
    }
}
