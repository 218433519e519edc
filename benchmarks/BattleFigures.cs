using System.Diagnostics;
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Benchmarks;

/// <summary>
/// Fights in the first stage on the journeys' rig, without a window but with the interface painted as it is for one.
/// Extra enemies are spread round the pilot, whose damage is locked so that the fight goes on for as long as it is
/// measured; a frame is the step of the game alone, without the rig's looks.
/// </summary>
internal static class BattleFigures
{
    private const int FewEnemies = 30;
    private const int ManyEnemies = 120;
    private static int WarmFrames => ShortRun.Few(150, 3);
    private static int CountedFrames => ShortRun.Few(450, 3);
    private static int FewBattles => ShortRun.Few(3, 2);
    private static int ManyBattles => ShortRun.Few(30, 3);
    public const int BatteriesAPlay = 6;
    private const double FewBudget = 1;
    private const double ManyAgainstFew = 4;

    public static IEnumerable<Figure> Measure()
    {
        // Plain locals, which the rig copies back from the game's copy.
        double startToControl = 0,
            fewBytes = 0,
            heapAfterFew = 1,
            heapAfterMany = 1;
        string fewFight = "",
            manyFight = "";
        (int Enemies, int Attacked) fewAttackers = default,
            manyAttackers = default;
        List<double> few = [],
            many = [];
        Journey.Play(game =>
        {
            // The skill pictures are not drawn yet.
            game.AllowError("load failed assetbundle name: resskill");
            game.ReachEpisodes();
            startToControl = EnterStage(game);

            var watch = new Fight.Watch();
            Fight.SpawnUpTo(game, FewEnemies, watch);
            (few, fewBytes, fewFight, fewAttackers) = TimeFrames(game, watch);
            watch.ForgetAttacks();
            Fight.SpawnUpTo(game, ManyEnemies, watch);
            (many, _, manyFight, manyAttackers) = TimeFrames(game, watch);
            GiveUp(game);

            for (int battle = 2; battle <= ManyBattles; battle++)
            {
                // The long run spends the batteries and comes back the next day for more; the short one comes back
                // once all the same, so that the way back is played too.
                if (ShortRun.IsOn && battle == ManyBattles)
                    ComeBackTomorrow(game);
                EnterStage(game);
                GiveUp(game);
                if (battle == FewBattles)
                    heapAfterFew = GC.GetTotalMemory(forceFullCollection: true);
            }
            heapAfterMany = GC.GetTotalMemory(forceFullCollection: true);
        });

        double fewMedian = Percentile(few, 0.5) * 1000;
        double fewWorst = Percentile(few, 0.99) * 1000;
        double growth = Percentile(many, 0.5) * 1000 / fewMedian;
        if (fewAttackers.Attacked == 0)
        {
            // Standing enemies cost less than fighting ones, so their times would pass for what they do not show.
            string standing =
                $"none attacked ({fewFight}); a frame took {fewMedian:0.00} ms at the median, {fewWorst:0.00} ms at "
                + $"the 99th percentile, and with more enemies ({manyFight}) {growth:0.0} times as long";
            yield return Figure.NotMeasured(
                "game thread, battle frame, 30 fighting enemies, median",
                "1.00 ms",
                standing
            );
            yield return Figure.NotMeasured(
                "game thread, battle frame, 30 enemies, 99th percentile",
                "4.00 ms",
                standing
            );
            yield return Figure.NotMeasured("game thread, battle frame, 120 enemies", "4 times that of 30", standing);
        }
        else
        {
            yield return Figure.AtMost($"game thread, battle frame, {fewFight}, median", fewMedian, FewBudget, "ms");
            yield return Figure.AtMost("game thread, battle frame, the same, 99th percentile", fewWorst, 4, "ms");
            yield return Figure.AtMost(
                $"game thread, battle frame, {manyFight}, median against the 30",
                growth,
                ManyAgainstFew,
                "times"
            );
        }
        foreach (var (enemies, attacked) in ((int, int)[])[fewAttackers, manyAttackers])
            yield return Figure.AtLeast(
                $"enemies of the {enemies} that attacked while measured",
                attacked,
                enemies,
                $"of {enemies}",
                "0"
            );
        yield return Figure.AtMost(
            "allocation in a steady battle frame, painting included",
            fewBytes,
            2048,
            "bytes",
            "0"
        );
        yield return Figure.AtMost("stage start to control, fixed waits fast-forwarded", startToControl, 2, "s");
        yield return Figure.AtMost(
            $"managed heap after {ManyBattles} battles against after {FewBattles}",
            (heapAfterMany / heapAfterFew - 1) * 100,
            10,
            "% more"
        );
    }

    /// <summary>From the tap on the stage's start to the first frame that takes the pilot's keys.</summary>
    public static double EnterStage(Game game)
    {
        if (zelGlobalData.GetTicketByType(TicketType.Battery)!.amount < BatteriesAPlay)
            ComeBackTomorrow(game);
        game.Tap("Stage_1");
        game.WaitFor("FrmEpisodePopup");
        game.Settle();
        var clock = Stopwatch.StartNew();
        game.Tap("Ready_Btn");
        game.WaitUntil(() =>
            zelMainSystem.Instance.m_GameState == GameState.Single_Ingame
            && game.CanTap("Attack_Active")
            && Answers("Attack_Active")
        );
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>The HUD's controls show before they are connected, a moment after the start banner.</summary>
    private static bool Answers(string aControl) =>
        Scenes
            .FindAll<Ironlark.Widgets.Listener>()
            .Any(listener => listener.Node.Name == aControl && listener.Press is not null);

    /// <summary>The batteries recharge while the player is away, and the game asks for them on coming back.</summary>
    public static void ComeBackTomorrow(Game game)
    {
        World.Current.NotifyFocus(false);
        game.SkipTime(TimeSpan.FromDays(1));
        World.Current.NotifyFocus(true);
        game.WaitUntil(() => zelGlobalData.GetTicketByType(TicketType.Battery)!.amount >= BatteriesAPlay);
        // The supernova timer of the stage list has run out meanwhile, and the list asks to be refreshed.
        game.WaitFor("FrmPopupYesNo");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.Settle();
    }

    public static void GiveUp(Game game)
    {
        game.Key(Key.P);
        game.WaitFor("FrmIngamePauseMenu");
        game.Tap("EXIT_Btn");
        game.Tap("FrmIngameDie/Okay_Btn");
        game.WaitForState(GameState.EpisodeMain);
    }

    /// <summary>
    /// The seconds of each frame with the interface painted, the bytes that a frame allocates on average, and how the
    /// enemies fought meanwhile.
    /// </summary>
    private static (List<double> Seconds, double Bytes, string Fight, (int, int) Attackers) TimeFrames(
        Game game,
        Fight.Watch watch
    )
    {
        var widgets = Ironlark.Widgets.WidgetSystem.Current;
        widgets.Paints = true;
        for (int frame = 0; frame < WarmFrames; frame++)
        {
            game.Host.Step(Game.FrameTime);
            watch.Look();
        }

        var seconds = new List<double>(CountedFrames);
        watch.Counts = true;
        long allocated = 0;
        for (int frame = 0; frame < CountedFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Host.Step(Game.FrameTime);
            seconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            watch.Look();
        }
        widgets.Paints = false;
        return (seconds, (double)allocated / CountedFrames, watch.Describe(), (watch.Enemies, watch.Attacked));
    }

    private static double Percentile(List<double> values, double share) =>
        values.Order().ElementAt((int)Math.Min(values.Count - 1, share * values.Count));
}
