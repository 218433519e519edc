using System.Diagnostics;

namespace Ironlark.Benchmarks;

/// <summary>
/// Plays the start-up on the journeys' headless rig, as fast as the machine allows. The rig's clock advances a frame
/// per step and holds while a request is under way, so fixed waits cost only the frames that they span, while the
/// server's work is counted in full.
/// </summary>
internal static class StartupFigures
{
    private const int WarmFrames = 90;
    private const int CountedFrames = 600;
    private const double LobbyFrameBudget = 256;
    private const string MissingLobby = "There is no scene named " + zelMainSystem.LobbyScene;
    private const string NoLobby = "the lobby's scene, which holds the character select, is not built yet";

    public static IEnumerable<Figure> Measure()
    {
        double secondStart = 0,
            touchToSelect = 0,
            titleFrameBytes = 0,
            lobbyFrameBytes = 0,
            residentMegabytes = 0;
        bool hasLobby = false;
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
                residentMegabytes = Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024);

                // The character select lies in the lobby's scene; until that is built, the way ends where it loads.
                hasLobby = Scenes.Exists(zelMainSystem.LobbyScene);
                if (!hasLobby)
                {
                    game.AllowError(MissingLobby);
                    game.AllowError("Exception in routine SetGameState");
                    game.ComparesAccount = false;
                }
                clock.Restart();
                game.Tap("BoxCollider");
                game.WaitUntil(() =>
                    State == GameState.CharacterSelect || !hasLobby && game.LogLines.Any(l => l.Contains(MissingLobby))
                );
                touchToSelect = clock.Elapsed.TotalSeconds;
                if (!hasLobby)
                    return;

                game.Settle();
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby);
                lobbyFrameBytes = MeanIdleFrame(game);
            }
        );

        yield return Figure.AtMost("second start to the title, fixed waits fast-forwarded", secondStart, 2, "s");
        yield return hasLobby
            ? Figure.AtMost("title touch to character select", touchToSelect, 4, "s")
            : Figure.NotMeasured(
                "title touch to character select",
                "4.00 s",
                $"{NoLobby} (the sign-in up to its loading takes {touchToSelect:0.00} s)"
            );
        yield return hasLobby
            ? Figure.AtMost("allocation in an idle lobby frame", lobbyFrameBytes, LobbyFrameBudget, "bytes", "0")
            : Figure.NotMeasured(
                "allocation in an idle lobby frame",
                $"{LobbyFrameBudget} bytes",
                $"{NoLobby} (an idle title frame allocates {titleFrameBytes:0} bytes)"
            );
        yield return Figure.Shown("resident memory at the title, client and server", $"{residentMegabytes:0} MB");
    }

    private static GameState? State => zelMainSystem.InstanceOrNull?.m_GameState;

    /// <summary>Steps the game alone, without the rig's looks between frames, and averages what a frame allocates.</summary>
    private static double MeanIdleFrame(Game game)
    {
        for (int frame = 0; frame < WarmFrames; frame++)
            game.Host.Step(Game.FrameTime);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < CountedFrames; frame++)
            game.Host.Step(Game.FrameTime);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / CountedFrames;
    }
}
