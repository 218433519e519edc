using System.Diagnostics;
using Ironlark.Desktop;
using Ironlark.Widgets;
using static Ironlark.Client.ClinetProtocal;
// Median seconds of a frame, a step with its drawing and swap, of the game and of the bare loop.
using Sample = (double Seconds, double BareSeconds, int Draws, int Triangles);

namespace Ironlark.Benchmarks;

/// <summary>
/// The lobby and a battle drawn in the real window at 1280 x 720, at the quality that a new player starts with, and a
/// bare loop that draws as many triangles in as many draws, in the same window size and the same run.
/// </summary>
internal static class WindowFigures
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmFrames = 30;
    private const int CountedFrames = 150;
    private const int FramesATurn = 5;
    private const double LeastFramesASecond = 30;
    private const double MostAgainstBare = 1.5;

    public static IEnumerable<Figure> Measure()
    {
        if (Display.Problem is { } problem)
        {
            yield return Figure.NotMeasured("lobby and battle in the real window", "30 frames a second", problem);
            yield break;
        }

        // Plain locals of the framework's own types, which the rig copies back from the game's copy.
        string drawer = "",
            quality = "";
        Sample lobby = default,
            battle = default;
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: resskill");
            game.ReachLobby();
            game.Settle();
            using var window = GameWindow.Open(Width, Height);
            drawer = window.Graphics.Name;
            quality = $"{zelGlobalData.ms_QualityLevel}, effects {zelGlobalData.ms_Quality_Special_Effects}";
            WidgetSystem.Current.Paints = true;
            lobby = TimeFrames(game, window);

            WidgetSystem.Current.Paints = false;
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            BattleFigures.EnterStage(game);
            zelGameSystem.Instance.m_CenterPC!.m_LockDamage = true;
            WidgetSystem.Current.Paints = true;
            battle = TimeFrames(game, window);
            WidgetSystem.Current.Paints = false;
        });

        yield return Figure.Shown("real window: drawn by", $"{drawer}, quality {quality}");
        foreach (var (place, sample) in new[] { ("lobby", lobby), ("battle", battle) })
        {
            yield return Figure.AtLeast(
                $"{place} in the real window, {sample.Triangles} triangles in {sample.Draws} draws",
                1 / sample.Seconds,
                LeastFramesASecond,
                "frames a second"
            );
            yield return Figure.AtMost(
                $"{place} frame against a bare loop of as many triangles and draws ({sample.BareSeconds * 1000:0.0} ms)",
                sample.Seconds / sample.BareSeconds,
                MostAgainstBare,
                "times"
            );
        }
    }

    /// <summary>
    /// Runs the game and the bare loop by turns, a few frames each, so that both meet the same load of the machine.
    /// </summary>
    private static Sample TimeFrames(Game game, GameWindow window)
    {
        long draws = 0,
            triangles = 0;
        for (int frame = 0; frame < WarmFrames; frame++)
        {
            window.RunFrame(Game.FrameTime, game.Host.Input);
            (draws, triangles) = (draws + window.LastFrame.Draws, triangles + window.LastFrame.Triangles);
        }
        var (meanDraws, meanTriangles) = ((int)(draws / WarmFrames), (int)(triangles / WarmFrames));
        using var bare = new BareLoop(window, meanDraws, meanTriangles);
        for (int frame = 0; frame < WarmFrames; frame++)
            bare.RunFrame(window);
        if (!bare.IsDrawn(window))
            throw new InvalidOperationException("The bare loop's wall is not drawn.");

        List<double> played = [],
            drawn = [];
        for (int turn = 0; turn < CountedFrames / FramesATurn; turn++)
        {
            for (int frame = 0; frame < FramesATurn; frame++)
                played.Add(Time(() => window.RunFrame(Game.FrameTime, game.Host.Input)));
            for (int frame = 0; frame < FramesATurn; frame++)
                drawn.Add(Time(() => bare.RunFrame(window)));
        }
        return (Median(played), Median(drawn), meanDraws, meanTriangles);
    }

    private static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
