using System.Diagnostics;

namespace Ironlark.Benchmarks;

/// <summary>
/// Plays the start-up on the journeys' headless rig, as fast as the machine allows. The rig's clock advances a frame
/// per step and holds while a request is under way, so fixed waits cost only the frames that they span, while the
/// server's work is counted in full.
/// </summary>
internal static class StartupFigures
{
    private static int WarmFrames => ShortRun.Few(90, 3);
    private static int CountedFrames => ShortRun.Few(600, 3);
    private const double LobbyFrameBudget = 256;

    public static IEnumerable<Figure> Measure()
    {
        double secondStart = 0,
            touchToSelect = 0,
            titleFrameBytes = 0,
            lobbyFrameBytes = 0;
        Journey.Play(
            new JourneyOptions(),
            // The first start downloads the content, which the second finds in its cache.
            game => game.ReachTitle(),
            game =>
            {
                var clock = Stopwatch.StartNew();
                game.WaitUntil(() => State == GameState.Title);
                secondStart = (game.BootTime + clock.Elapsed).TotalSeconds;

                game.ReachTitle();
                game.Enlist();
                game.Settle();
                titleFrameBytes = MeanIdleFrame(game);

                clock.Restart();
                game.Tap("BoxCollider");
                game.WaitUntil(() => State == GameState.CharacterSelect);
                touchToSelect = clock.Elapsed.TotalSeconds;

                game.Settle();
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby);
                lobbyFrameBytes = MeanIdleFrame(game);
            }
        );

        yield return Figure.AtMost("second start to the title, fixed waits fast-forwarded", secondStart, 2, "s");
        yield return Figure.AtMost("title touch to character select", touchToSelect, 4, "s");
        yield return Figure.AtMost(
            "allocation in an idle lobby frame, painting included",
            lobbyFrameBytes,
            LobbyFrameBudget,
            "bytes",
            "0"
        );
        yield return Figure.Shown("allocation in an idle title frame, painting included", $"{titleFrameBytes:0} bytes");
    }

    private static GameState? State => zelMainSystem.InstanceOrNull?.m_GameState;

    /// <summary>
    /// Steps the game alone, without the rig's looks between frames but with the interface painted as it is for a
    /// window, and averages what a frame allocates.
    /// </summary>
    private static double MeanIdleFrame(Game game)
    {
        var widgets = Ironlark.Widgets.WidgetSystem.Current;
        widgets.Paints = true;
        for (int frame = 0; frame < WarmFrames; frame++)
            game.Host.Step(Game.FrameTime);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < CountedFrames; frame++)
            game.Host.Step(Game.FrameTime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        widgets.Paints = false;
        return (double)allocated / CountedFrames;
    }
}
