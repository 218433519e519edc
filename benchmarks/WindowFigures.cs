using System.Diagnostics;
using Ironlark.Desktop;
using Ironlark.Widgets;
using static Ironlark.Client.ClinetProtocal;
// One place, size and quality drawn in the real window: the median seconds of a frame (a step with its drawing and
// swap), of the bare loop of as many triangles and draws and of the least bare loop, beside the frame's cost, where
// the game's thread spent a frame, the size of the 3D picture, the frame cap and how the enemies fought.
using Sample = (
    string Place,
    string Quality,
    int Width,
    int Height,
    double Seconds,
    double LikeSeconds,
    double LeastSeconds,
    int Draws,
    int Triangles,
    double Processor,
    double LikeProcessor,
    double LeastProcessor,
    (double Step, double Submission, double Wait) Thread,
    double Headless,
    string RenderSize,
    int Cap,
    string Fight,
    int Enemies,
    int Attacked
);

namespace Ironlark.Benchmarks;

/// <summary>
/// The lobby and a battle of 30 fighting enemies drawn in the real window at 1280 x 720 and 1920 x 1080: first at the
/// quality that a new player on this machine starts with, chosen by the game from the renderer that the window reports,
/// then the battle at the best quality, at the full size of Best's resolution, chosen as the options window chooses it
/// (a preset and a start only record a resolution). Beside each, in the same window and run, two bare loops: the floor,
/// as many triangles in as many draws at the same render size, smoothed like the game, and the least frame there is, a
/// clear, one quad over the screen and the swap. Beside the wall time, the processor time of all the process's threads
/// a frame, which the load of other programs on the machine changes far less. The figures are measured in a process
/// that runs nothing else (<see cref="AloneProcess"/>): its resident memory is the client's, the local server's, the
/// renderer's buffers and the journeys' rig that plays the game. It is read in the lobby and in the battle at
/// 1280 x 720, with its peak so far (the battle comes after the lobby drawn at 1920 x 1080), and again in the same
/// state, a battle of 30 fighting enemies at the player's level and 1280 x 720, as the third and as the thirtieth
/// battle, all before Best is drawn, and once more after the Best battle, to show what that leaves behind. The long
/// run goes on to its 150th battle, and the live managed heap on the map after it is held against the heap after the
/// 20th; then the player's own ways are played at her level, 100 rounds each, with a few frames drawn at every stop:
/// from the lobby through the episode map, the briefing, the stage won and its result back to the lobby, and the stage
/// repeated by itself, a won play after another; the heap after the 100th round of each is held against the heap after
/// the 20th.
/// </summary>
internal static class WindowFigures
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];
    private static int WarmFrames => ShortRun.Few(20, 2);
    private static int CountedFrames => ShortRun.Few(90, 2);
    private static int FramesATurn => ShortRun.Few(5, 1);
    private static int PartFrames => ShortRun.Few(4, 1);
    private static int PartRounds => ShortRun.Few(8, 1);
    private const int Enemies = 30;
    private static int ThirdBattle => ShortRun.Few(3, 2);
    private static int ManyBattles => ShortRun.Few(30, 3);

    // The long run goes on to its last battle, and the live heap after it is held against the heap after the first
    // battles, once what a battle fills for good (the compiled methods' statics, the pools, the caches of models and
    // pictures) is full; the rounds of the player's way likewise.
    private static int HeapFromBattle => ShortRun.Few(20, 2);
    private static int LongBattles => ShortRun.Few(150, 4);
    private static int HeapFromRound => ShortRun.Few(20, 1);
    private static int RoundsPlayed => ShortRun.Few(100, 2);
    private static int FramesDrawnAStop => ShortRun.Few(3, 1);
    private const double MostHeapGrowth = 1;
    private static int FramesDrawnABattle => ShortRun.Few(10, 2);
    private const double LeastAtChosen = 60;
    private const double LeastAtBest = 30;
    private const double MostAgainstFloor = 1.1;
    private const int Refresh = 60;
    private const double LobbyMegabytes = 400;
    private const double BattleMegabytes = 450;
    private const double MostGrowth = 5;
    private const double Megabyte = 1024 * 1024;

    // The battle scene's own shadow: its map and the half side of its square.
    private const int FullShadowMap = 1024;
    private const float FullShadowSquare = 12;

    // How far the game lets a shadow fall beyond the casters' reach.
    private const float ShadowFall = 2;

    public static IEnumerable<Figure> Measure()
    {
        if (Display.Problem is { } problem)
        {
            // Where the tour must run, so must the window's play.
            if (ShortRun.IsOn && Display.IsRequired)
                throw new InvalidOperationException(problem);
            yield return Figure.NotMeasured("lobby and battle in the real window", "60 frames a second", problem);
            yield break;
        }

        // Plain locals of the framework's own types, which the rig copies back from the game's copy.
        string battleHolders = "",
            drawer = "",
            chosen = "",
            chosenLevel = "",
            startSize = "";
        List<Sample> samples = [];
        // What a part of the picture costs a frame: frames with it and without, and the median of their turns.
        List<(
            string Where,
            string Part,
            double With,
            double Without,
            double Difference,
            double Processor,
            int TrianglesWith,
            int TrianglesWithout
        )> costs = [];
        (double Now, double Peak, double Managed, double Live) lobbyMemory = default,
            battleMemory = default,
            afterThird = default,
            afterThirdReturned = default,
            afterMany = default,
            afterManyReturned = default,
            afterLong = default,
            afterBest = default,
            afterBestReturned = default;
        // The live managed heap after a full collection, in megabytes: after the first battles and rounds of each way
        // and after its last.
        (double From, double Last) battlesHeap = default,
            lobbyRoundsHeap = default,
            repeatRoundsHeap = default;
        Journey.Play(game =>
        {
            game.AllowError("load failed assetbundle name: resskill");
            // The top menu has no title for a stage's result, and says so at each one.
            game.AllowError("Not Setting! : Single_IngameResult");
            // This process runs only the game, as a player's does, so its heap is kept as a player's is.
            NativeHeap.KeepLean();
            using var window = GameWindow.Open(Sizes[0].Width, Sizes[0].Height);
            drawer = window.Graphics.Name;
            // The desktop layer names its renderer and its operating system, and the first start picks its quality
            // from those, as a new player's does on this machine.
            (game.Platform.Graphics, game.Platform.RunsOn) = (window.Graphics, RuntimePlatforms.ThisMachine);
            // This process runs only this game, as a player's does, so it gives memory back as a player's does.
            game.Platform.OwnsProcess = true;
            game.ReachLobby();
            game.Settle();
            chosen = Describe();
            chosenLevel = zelGlobalData.ms_QualityLevel.ToString();
            startSize = $"{zelGlobalData.ms_ResolutionW} x {zelGlobalData.ms_ResolutionH}";
            samples.AddRange(
                TimeSizes(
                    game,
                    window,
                    "lobby",
                    atFirstSize: () =>
                    {
                        lobbyMemory = Resident();
                        game.Tap("CharacterDragArea");
                        costs.AddRange(TimeParts(game, window, null, "lobby"));
                    }
                )
            );

            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            BattleFigures.EnterStage(game);
            var watch = new Fight.Watch();
            Fight.SpawnUpTo(game, Enemies, watch);
            samples.AddRange(
                TimeSizes(
                    game,
                    window,
                    "battle",
                    watch,
                    () =>
                    {
                        battleMemory = Resident();
                        battleHolders = Holders();
                        costs.AddRange(TimeParts(game, window, watch));
                    }
                )
            );
            BattleFigures.GiveUp(game);
            watch.LetGo();

            // The long run at the player's level, before anything else is drawn: battles 3 and 30 in the state of the
            // battle figure, the same crowd fighting at the first size; the live heap on the map after battle 20 and
            // after the last.
            for (int battle = 2; battle <= LongBattles; battle++)
            {
                BattleFigures.EnterStage(game);
                if (battle == ThirdBattle || battle == ManyBattles || battle == LongBattles)
                {
                    Fight.SpawnUpTo(game, Enemies, new Fight.Watch());
                    for (int frame = 0; frame < WarmFrames; frame++)
                        window.RunFrame(Game.FrameTime, game.Host.Input);
                    if (battle == ThirdBattle)
                    {
                        afterThird = Resident();
                        // What the process's allocators keep of freed memory, against what is still in use.
                        Device.ReleaseMemory();
                        afterThirdReturned = Resident();
                    }
                    else if (battle == ManyBattles)
                    {
                        afterMany = Resident();
                        Device.ReleaseMemory();
                        afterManyReturned = Resident();
                    }
                    else
                        afterLong = Resident();
                }
                else
                    for (int frame = 0; frame < FramesDrawnABattle; frame++)
                        window.RunFrame(Game.FrameTime, game.Host.Input);
                BattleFigures.GiveUp(game);
                if (battle == HeapFromBattle)
                    battlesHeap.From = LiveHeap();
                if (battle == LongBattles)
                    battlesHeap.Last = LiveHeap();
            }

            var level = zelGlobalData.ms_QualityLevel;
            if (level != QualityLevel.Best)
            {
                // The preset records its resolution; it is chosen here as on the options window, to size the screen.
                zelGlobalData.SetQualityLevel(QualityLevel.Best, aIsDefalt: true);
                ChooseRecordedResolution();
                BattleFigures.EnterStage(game);
                watch = new Fight.Watch();
                Fight.SpawnUpTo(game, Enemies, watch);
                samples.AddRange(
                    TimeSizes(game, window, "battle", watch, () => costs.AddRange(TimeParts(game, window, watch)))
                );
                BattleFigures.GiveUp(game);
                watch.LetGo();
                // Back to the player's quality, and once more the state of the battle figure, to see what Best left.
                zelGlobalData.SetQualityLevel(level, aIsDefalt: true);
                ChooseRecordedResolution();
                BattleFigures.EnterStage(game);
                Fight.SpawnUpTo(game, Enemies, new Fight.Watch());
                for (int frame = 0; frame < WarmFrames; frame++)
                    window.RunFrame(Game.FrameTime, game.Host.Input);
                afterBest = Resident();
                Device.ReleaseMemory();
                afterBestReturned = Resident();
                BattleFigures.GiveUp(game);
            }

            // The player's ways, at her level: from the lobby through the stage and back, and the stage repeated.
            void Draw()
            {
                for (int frame = 0; frame < FramesDrawnAStop; frame++)
                    window.RunFrame(Game.FrameTime, game.Host.Input);
            }
            Rounds.BackToTheLobby(game);
            for (int round = 1; round <= RoundsPlayed; round++)
            {
                Rounds.ThroughTheLobby(game, Draw);
                if (round == HeapFromRound)
                    lobbyRoundsHeap.From = LiveHeap();
            }
            lobbyRoundsHeap.Last = LiveHeap();
            Rounds.StartRepeating(game);
            for (int round = 1; round <= RoundsPlayed; round++)
            {
                Rounds.RepeatOnce(game, Draw);
                if (round == HeapFromRound)
                    repeatRoundsHeap.From = LiveHeap();
            }
            repeatRoundsHeap.Last = LiveHeap();
        });

        yield return Figure.Shown("real window: drawn by", $"{drawer}; a new player starts at {chosen}");
        yield return Figure.Shown(
            "3D render size below Best",
            $"a share of the size that the window had at the start, {startSize}; it is taken once, so at 1920 x 1080 "
                + "the Low resolution still draws half that size, a third of the larger window's side; a first start "
                + "only records its level's resolution, so the level that the game picks draws at the full size"
        );
        foreach (var sample in samples)
        {
            bool isChosen = sample.Quality == chosenLevel;
            bool isFirstSize = sample.Width == Sizes[0].Width;
            bool isBattle = sample.Place == "battle";
            string where = $"{sample.Place} at {sample.Width} x {sample.Height}, {sample.Quality}";
            string cost = $"{sample.Triangles} triangles in {sample.Draws} draws";
            string fight = isBattle ? $" ({sample.Fight})" : "";
            double framesASecond = 1 / sample.Seconds;
            string cap = sample.Cap > 0 ? $"capped at {sample.Cap}" : $"following the display, {Refresh} here";
            double shown = Math.Min(framesASecond, sample.Cap > 0 ? sample.Cap : Refresh);
            string measured = $"{framesASecond:0.0} drawn, {cap}, 3D at {sample.RenderSize}";
            yield return isFirstSize && (isChosen || isBattle)
                ? Figure.AtLeast(
                    $"{where}{fight}, {cost}; shown ({measured})",
                    shown,
                    Least(isChosen),
                    "frames a second"
                )
                : Figure.Shown($"{where}{fight}, {cost}", $"{shown:0.0} frames a second shown ({measured})");
            if (isBattle)
                yield return Figure.AtLeast(
                    "  enemies that attacked while measured",
                    sample.Attacked,
                    sample.Enemies,
                    $"of {sample.Enemies}",
                    "0"
                );
            var (step, submission, wait) = sample.Thread;
            yield return Figure.Shown(
                "  game thread a frame: step, draw submission, wait for the last picture",
                $"{step * 1000:0.0}, {submission * 1000:0.0} and {wait * 1000:0.0} ms (medians; busy "
                    + $"{(step + submission) * 1000:0.0} ms; the same step without the window, by turns: "
                    + $"{sample.Headless * 1000:0.00} ms)"
            );
            string floor =
                $"  against the floor, as many triangles and draws at the same size ({sample.LikeSeconds * 1000:0.0} ms)";
            string leastLoop = $"  against the least bare loop ({sample.LeastSeconds * 1000:0.0} ms)";
            (double againstFloor, double againstLeast) = (
                sample.Seconds / sample.LikeSeconds,
                sample.Seconds / sample.LeastSeconds
            );
            yield return Figure.Shown(
                "  processor time of all threads a frame, the frame and the two bare loops",
                $"{sample.Processor * 1000:0.0}, {sample.LikeProcessor * 1000:0.0} and {sample.LeastProcessor * 1000:0.0} ms"
            );
            yield return isChosen && isBattle && isFirstSize
                ? Figure.AtMost(floor, againstFloor, MostAgainstFloor, "times")
                : Figure.Shown(floor, $"{againstFloor:0.00} times");
            yield return Figure.Shown(leastLoop, $"{againstLeast:0.00} times");
        }

        foreach (var (where, part, with, without, difference, processor, trianglesWith, trianglesWithout) in costs)
            yield return Figure.Shown(
                $"{where}: {part}",
                $"{difference * 1000:0.0} ms a frame, {processor * 1000:0.0} ms of processor time ({with * 1000:0.0} "
                    + $"with it, {without * 1000:0.0} without; {trianglesWith} triangles against {trianglesWithout})"
            );

        yield return Figure.AtMost(
            "resident memory in the lobby, real window at 1280 x 720",
            lobbyMemory.Now,
            LobbyMegabytes,
            "MB",
            "0"
        );
        yield return Figure.AtMost("  its peak so far", lobbyMemory.Peak, LobbyMegabytes, "MB", "0");
        yield return Figure.AtMost(
            $"resident memory in a battle of {Enemies} enemies, the same ({battleMemory.Managed:0} MB managed, "
                + $"{battleMemory.Live:0} MB of it live)",
            battleMemory.Now,
            BattleMegabytes,
            "MB",
            "0"
        );
        yield return Figure.AtMost("  its peak so far", battleMemory.Peak, BattleMegabytes, "MB", "0");
        if (battleHolders != "")
            yield return Figure.Shown("  what holds it, by the process's mappings", battleHolders);
        yield return Figure.Shown(
            $"resident memory in the same state as the battle, battle {ThirdBattle} and battle {ManyBattles}",
            $"{afterThird.Now:0} MB ({afterThird.Managed:0} MB managed, {afterThird.Live:0} MB of it live) and "
                + $"{afterMany.Now:0} MB ({afterMany.Managed:0} MB managed, {afterMany.Live:0} MB live), all at "
                + chosenLevel
        );
        yield return Figure.Shown(
            $"  battle {ThirdBattle} and battle {ManyBattles} once the allocators have returned what they keep",
            $"{afterThirdReturned.Now:0} MB ({afterThirdReturned.Managed:0} MB managed) and "
                + $"{afterManyReturned.Now:0} MB ({afterManyReturned.Managed:0} MB managed), "
                + $"{(afterManyReturned.Now / afterThirdReturned.Now - 1) * 100:0.0} % more"
        );
        yield return Figure.AtMost(
            $"  battle {ManyBattles} against battle {ThirdBattle}",
            (afterMany.Now / afterThird.Now - 1) * 100,
            MostGrowth,
            "% more"
        );
        yield return Figure.Shown(
            $"  the same state at battle {LongBattles}, the long run's last",
            $"{afterLong.Now:0} MB ({afterLong.Managed:0} MB managed, {afterLong.Live:0} MB live)"
        );
        if (afterBest.Now > 0)
            yield return Figure.Shown(
                $"  the same state once more, after the Best battle at full size",
                $"{afterBest.Now:0} MB ({afterBest.Managed:0} MB managed; {afterBestReturned.Now:0} MB once the "
                    + $"allocators have returned what they keep): {afterBest.Now - afterLong.Now:0} MB more than "
                    + $"battle {LongBattles} and {afterBest.Managed - afterLong.Managed:0} MB of it managed, so the "
                    + "rest is held outside the game's heap, by the driver, after drawing Best"
            );
        yield return HeapGrowth("the long run's battles", battlesHeap, HeapFromBattle, LongBattles);
        yield return HeapGrowth(
            "rounds from the lobby through the stage, won, and its result to the lobby",
            lobbyRoundsHeap,
            HeapFromRound,
            RoundsPlayed
        );
        yield return HeapGrowth(
            "the stage repeated by itself, won each time",
            repeatRoundsHeap,
            HeapFromRound,
            RoundsPlayed
        );
    }

    private static double Least(bool isChosen) => isChosen ? LeastAtChosen : LeastAtBest;

    /// <summary>The live managed heap after a full collection and the finalizers that it queued, in megabytes.</summary>
    private static double LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
    }

    private static Figure HeapGrowth(string name, (double From, double Last) heap, int from, int last) =>
        Figure.AtMost(
            $"{name}: live managed heap after {last} against after {from} ({heap.Last:0.0} and {heap.From:0.0} MB)",
            (heap.Last / heap.From - 1) * 100,
            MostHeapGrowth,
            "% more"
        );

    private static string Describe() =>
        $"{zelGlobalData.ms_QualityLevel} ({zelGlobalData.ms_DrawingCost.Antialiasing} edges, "
        + $"shadows {zelGlobalData.ms_Quality_Shadow}, effects {zelGlobalData.ms_Quality_Special_Effects}, "
        + $"resolution {zelGlobalData.ms_Quality_Resolution})";

    /// <summary>
    /// The resident memory of the process and its peak so far, what the managed heap holds of it and what of that is
    /// still in use, in megabytes, after a full collection.
    /// </summary>
    private static (double Now, double Peak, double Managed, double Live) Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        return (
            process.WorkingSet64 / Megabyte,
            process.PeakWorkingSet64 / Megabyte,
            GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte,
            GC.GetTotalMemory(forceFullCollection: true) / Megabyte
        );
    }

    /// <summary>
    /// The resident memory of the process by what holds it, from the kernel's list of its mappings: the managed heap,
    /// the rest of the anonymous memory (the allocators of the runtime, the driver and the libraries), and the files
    /// mapped in, the largest by name.
    /// </summary>
    private static string Holders()
    {
        const string Maps = "/proc/self/smaps";
        if (!File.Exists(Maps))
            return "";
        Dictionary<string, double> resident = [];
        string mapping = "";
        foreach (string line in File.ReadLines(Maps))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length >= 5 && words[0].Contains('-') && !words[0].EndsWith(':'))
                mapping = words.Length >= 6 ? Path.GetFileName(string.Join(' ', words[5..])) : "";
            else if (words is ["Rss:", var kilobytes, "kB"])
                resident[mapping] = resident.GetValueOrDefault(mapping) + double.Parse(kilobytes) / 1024;
        }
        double anonymous = resident
            .Where(entry => entry.Key is "" or "[heap]" || entry.Key.StartsWith("[anon", StringComparison.Ordinal))
            .Sum(entry => entry.Value);
        var files = resident
            .Where(entry =>
                entry.Key is not ("" or "[heap]") && !entry.Key.StartsWith("[anon", StringComparison.Ordinal)
            )
            .OrderByDescending(entry => entry.Value)
            .ToList();
        double managed = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        return $"{anonymous:0} MB anonymous, of which the managed heap commits {managed:0} MB; {files.Sum(entry => entry.Value):0} MB of "
            + $"mapped files, most {string.Join(", ", files.Take(5).Select(entry => $"{entry.Key} {entry.Value:0}"))}";
    }

    /// <param name="atFirstSize">Called once the first size is measured, before the window grows.</param>
    private static IEnumerable<Sample> TimeSizes(
        Game game,
        GameWindow window,
        string place,
        Fight.Watch? watch = null,
        Action? atFirstSize = null
    )
    {
        var widgets = WidgetSystem.Current;
        widgets.Paints = true;
        var samples = new List<Sample>();
        if (watch is not null)
            watch.Counts = true;
        // The rig taps by the size that it set, whatever the window shows.
        var rigs = (Screen.Width, Screen.Height);
        foreach (var (width, height) in Sizes)
        {
            // The lobby slides its menus away after a while without a touch, and a touch brings them back.
            if (place == "lobby")
                game.Tap("CharacterDragArea");
            window.Resize(width, height);
            samples.Add(TimeFrames(game, window, place, watch));
            // Each size counts its own attacks.
            watch?.ForgetAttacks();
            if (watch is not null)
                watch.Counts = true;
            if (samples.Count == 1)
                atFirstSize?.Invoke();
        }
        window.Resize(Sizes[0].Width, Sizes[0].Height);
        Screen.Resize(rigs.Width, rigs.Height);
        widgets.Paints = false;
        return samples;
    }

    /// <summary>
    /// Runs the game and the two bare loops by turns, a few frames each, so that all three meet the same load of the
    /// machine.
    /// </summary>
    private static Sample TimeFrames(Game game, GameWindow window, string place, Fight.Watch? watch)
    {
        long draws = 0,
            triangles = 0;
        for (int frame = 0; frame < WarmFrames; frame++)
        {
            window.RunFrame(Game.FrameTime, game.Host.Input);
            watch?.Look();
            (draws, triangles) = (draws + window.LastFrame.Draws, triangles + window.LastFrame.Triangles);
        }
        var (meanDraws, meanTriangles) = ((int)(draws / WarmFrames), (int)(triangles / WarmFrames));
        var edges = RenderSystem.Current.Antialiasing;
        using var like = new BareLoop(window, meanDraws, meanTriangles, edges);
        using var least = new BareLoop(window, 1, 2, Antialiasing.None);
        foreach (var bare in (BareLoop[])[like, least])
        {
            for (int frame = 0; frame < WarmFrames; frame++)
                bare.RunFrame(window);
            if (!bare.IsDrawn(window))
                throw new InvalidOperationException("A bare loop's wall is not drawn.");
        }

        List<double> played = [],
            liked = [],
            leasts = [],
            playedCpu = [],
            likedCpu = [],
            leastCpu = [],
            steps = [],
            submissions = [],
            waits = [],
            headless = [];
        for (int turn = 0; turn < CountedFrames / FramesATurn; turn++)
        {
            for (int frame = 0; frame < FramesATurn; frame++)
            {
                played.Add(Time(() => window.RunFrame(Game.FrameTime, game.Host.Input), playedCpu));
                var times = window.LastTimes;
                steps.Add(times.Step.TotalSeconds);
                submissions.Add(times.Submission.TotalSeconds);
                waits.Add(times.Wait.TotalSeconds);
                watch?.Look();
            }
            for (int frame = 0; frame < FramesATurn; frame++)
                liked.Add(Time(() => like.RunFrame(window), likedCpu));
            for (int frame = 0; frame < FramesATurn; frame++)
                leasts.Add(Time(() => least.RunFrame(window), leastCpu));
            // The game's step alone, as the headless battle figure takes it, with nothing drawn.
            for (int frame = 0; frame < FramesATurn; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                game.Host.Step(Game.FrameTime);
                headless.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
                watch?.Look();
            }
        }
        return (
            place,
            zelGlobalData.ms_QualityLevel.ToString(),
            Screen.Width,
            Screen.Height,
            Median(played),
            Median(liked),
            Median(leasts),
            meanDraws,
            meanTriangles,
            playedCpu.Average(),
            likedCpu.Average(),
            leastCpu.Average(),
            (Median(steps), Median(submissions), Median(waits)),
            Median(headless),
            Screen.RenderSizeLimit is var (w, h) && (w < Screen.Width || h < Screen.Height)
                ? $"{Math.Min(w, Screen.Width)} x {Math.Min(h, Screen.Height)}"
                : $"{Screen.Width} x {Screen.Height}, the full size",
            Screen.TargetFrameRate,
            watch?.Describe() ?? "",
            watch?.Enemies ?? 0,
            watch?.Attacked ?? 0
        );
    }

    /// <summary>
    /// Puts another map, and if asked the scene's whole square with every caster in it, in place of what the quality
    /// gives the shadow, after the shadow has been fitted in each frame and before the frame is drawn.
    /// </summary>
    private sealed class ShadowTried : Component
    {
        /// <summary>The map, and the reach of the casters round the pilot; an endless reach takes every caster.</summary>
        public (RenderTexture Map, float Reach)? Force;

        /// <summary>The maps tried, which go when the trial ends.</summary>
        public List<RenderTexture> Tried { get; } = [];

        /// <summary>The map, its side, the half side of its square and the casters' reach that the level gives.</summary>
        public (RenderTexture Map, int Side, float Square, float Reach)? Level =>
            zelProjectorManager.InstanceOrNull?.m_ProjectCamera
                is { Target: { } map, Casters: CasterReach casters } camera
                ? (map, map.Width, camera.OrthographicSize, casters.Radius)
                : null;

        protected override void OnLateUpdate()
        {
            if (
                Force is not var (map, reach)
                || zelProjectorManager.InstanceOrNull is not { m_ProjectCamera: { } camera, m_Projector: { } projector }
            )
                return;
            camera.Target = map;
            projector.Material?.SetTexture("_ShadowTex", map);
            camera.Casters =
                !float.IsPositiveInfinity(reach) && camera.Casters is { } casters
                    ? casters with
                    {
                        Radius = reach,
                    }
                    : null;
            camera.OrthographicSize = projector.OrthographicSize = Math.Min(FullShadowSquare, reach + ShadowFall);
        }
    }

    /// <summary>
    /// What each part of the picture costs at the level in force, in the battle at the first size: a few frames with
    /// it and a few without by turns, each turn's median against the next's, so that a load that comes and goes meets
    /// both alike; the cost is the median of those differences. At a level with cast shadows, their reach and the size
    /// of their map are tried the same way against what the level draws.
    /// </summary>
    private static IEnumerable<(
        string Where,
        string Part,
        double With,
        double Without,
        double Difference,
        double Processor,
        int TrianglesWith,
        int TrianglesWithout
    )> TimeParts(Game game, GameWindow window, Fight.Watch? watch, string place = "battle")
    {
        var render = RenderSystem.Current;
        var edges = render.Antialiasing;
        bool shadows = zelGlobalData.ms_Quality_Shadow == Quality_Shadow.On;
        var glow = zelGlowPostEffectManager.InstanceOrNull;
        var post = Scenes.FindAll<zelPostFx>().Where(effect => effect.Enabled).ToList();
        // The interface's cameras draw onto the screen; the shadow's, also orthographic, into its map.
        var screen = Scenes
            .FindAll<Camera>()
            .Where(camera => camera is { Orthographic: true, Enabled: true, Target: null })
            .ToList();
        var shadow = new Node("Shadow tried").Add<ShadowTried>();
        List<(string Name, Action<bool> Turn, bool LeftOn)> parts = [];
        if (edges != Antialiasing.None)
            parts.Add(($"{edges} edges", on => render.Antialiasing = on ? edges : Antialiasing.None, true));
        // Where the best smooths with the pass because the renderer draws on the processor: what multisampling would
        // cost in its place.
        if (edges == Antialiasing.EdgePass && zelGlobalData.ms_QualityLevel == QualityLevel.Best)
            parts.Add(
                (
                    "multisampling in place of the smoothing pass",
                    on => render.Antialiasing = on ? Antialiasing.Multisampling : edges,
                    false
                )
            );
        else
            parts.Add(
                (
                    "an edge pass, which this level leaves out",
                    on => render.Antialiasing = on ? Antialiasing.EdgePass : edges,
                    false
                )
            );
        if (shadows && shadow.Level is { } level)
        {
            parts.Add(("cast shadows", on => zelProjectorManager.InstanceOrNull?.TurnProjector(on), true));
            var (map, side, square, reach) = level;
            var full = new RenderTexture(FullShadowMap, FullShadowMap, 0, map.ColorFormat);
            var small = new RenderTexture(side / 2, side / 2, 0, map.ColorFormat);
            shadow.Tried.AddRange([full, small]);
            parts.Add(
                (
                    $"every caster in the scene's {2 * FullShadowSquare:0} m square on a {FullShadowMap} x "
                        + $"{FullShadowMap} map, as before, in place of those within {reach:0.#} m of the pilot and in "
                        + $"view on {side} x {side} over {2 * square:0.#} m",
                    on => shadow.Force = on ? (full, float.PositiveInfinity) : null,
                    false
                )
            );
            parts.Add(
                (
                    $"casters within {reach * 1.5f:0.#} m of the pilot in place of {reach:0.#} m, on the same map",
                    on => shadow.Force = on ? (map, reach * 1.5f) : null,
                    false
                )
            );
            parts.Add(
                (
                    $"a shadow map of {FullShadowMap} x {FullShadowMap} in place of {side}",
                    on => shadow.Force = on ? (full, reach) : null,
                    false
                )
            );
            parts.Add(
                (
                    $"a shadow map of {side / 2} x {side / 2} in place of {side}",
                    on => shadow.Force = on ? (small, reach) : null,
                    false
                )
            );
        }
        if (glow is not null && zelGlobalData.ms_GlowAble)
            parts.Add(("glow", glow.TurnGlowEffect, true));
        if (post.Count > 0)
            parts.Add(("post effects", on => post.ForEach(effect => effect.Enabled = on), true));
        // Its depth of field alone: the blur last drawn stays bound, so the rest of the chain costs the same.
        if (post.Count > 0 && Scenes.Find<zelPostFxSystem>() is { DOFEnabled: true } chain)
            parts.Add(("the post effects' depth of field", on => chain.DOFEnabled = on, true));
        parts.Add(("the interface", on => screen.ForEach(camera => camera.Enabled = on), true));
        // Against the interface drawn afresh at every frame: below zero, what keeping it saves.
        parts.Add(("keeping the interface as a picture", on => render.KeepsInterface = on, true));

        string where =
            $"{place} at {Screen.Width} x {Screen.Height}, {zelGlobalData.ms_QualityLevel}, what a part costs";
        foreach (var (part, turn, leftOn) in parts)
        {
            List<double> with = [],
                without = [],
                differences = [],
                processorWith = [],
                processorWithout = [],
                processorDifferences = [];
            List<int> trianglesWith = [],
                trianglesWithout = [];
            for (int round = 0; round < PartRounds; round++)
            {
                foreach (bool on in (ReadOnlySpan<bool>)[true, false])
                {
                    turn(on);
                    // A frame to settle the switch, which the next frame shows.
                    window.RunFrame(Game.FrameTime, game.Host.Input);
                    watch?.Look();
                    List<double> turnTimes = [],
                        turnProcessor = [];
                    for (int frame = 0; frame < PartFrames; frame++)
                    {
                        turnTimes.Add(Time(() => window.RunFrame(Game.FrameTime, game.Host.Input), turnProcessor));
                        (on ? trianglesWith : trianglesWithout).Add(window.LastFrame.Triangles);
                        watch?.Look();
                    }
                    (on ? with : without).AddRange(turnTimes);
                    (on ? processorWith : processorWithout).Add(turnProcessor.Average());
                }
                // The turn with it against the turn without, which came right after.
                differences.Add(Median(with[^PartFrames..]) - Median(without[^PartFrames..]));
                processorDifferences.Add(processorWith[^1] - processorWithout[^1]);
            }
            turn(leftOn);
            yield return (
                where,
                part,
                Median(with),
                Median(without),
                Median(differences),
                Median(processorDifferences),
                (int)trianglesWith.Average(),
                (int)trianglesWithout.Average()
            );
        }
        shadow.Node.Destroy();
        foreach (var tried in shadow.Tried)
            tried.Destroy();
    }

    /// <summary>The seconds that a frame took; the processor time of all the process's threads goes to the list.</summary>
    private static double Time(Action frame, List<double> processor)
    {
        TimeSpan busy = Environment.CpuUsage.TotalTime;
        long start = Stopwatch.GetTimestamp();
        frame();
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        processor.Add((Environment.CpuUsage.TotalTime - busy).TotalSeconds);
        return seconds;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>Sizes the screen for the recorded resolution, by choosing none and then that one again.</summary>
    private static void ChooseRecordedResolution()
    {
        var resolution = zelGlobalData.ms_Quality_Resolution;
        foreach (var choice in (Quality_Resolution[])[Quality_Resolution.None, resolution])
            zelGlobalData.InitQualityLevel(
                zelGlobalData.ms_Quality_Special_Effects,
                zelGlobalData.ms_Quality_Shadow,
                choice,
                zelGlobalData.ms_Quality_ScreenPlaybackSpeed
            );
    }
}
