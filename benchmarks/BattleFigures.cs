using System.Diagnostics;
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Benchmarks;

/// <summary>
/// Fights in the first stage on the journeys' rig, without drawing. Extra enemies are spawned around the pilot, whose
/// damage is locked so that the fight goes on for as long as it is measured.
/// </summary>
internal static class BattleFigures
{
    private const int FewEnemies = 30;
    private const int ManyEnemies = 120;
    private const int WarmFrames = 150;
    private const int CountedFrames = 450;
    private const int FewBattles = 3;
    private const int ManyBattles = 30;
    private const int BatteriesAPlay = 6;
    private const float SpawnRadius = 7;
    private const float LastingHP = 1e9f;

    public static IEnumerable<Figure> Measure()
    {
        // Plain locals, which the rig copies back from the game's copy.
        double startToControl = 0,
            fewBytes = 0,
            resident = 0,
            heapAfterFew = 1,
            heapAfterMany = 1;
        int fewCount = 0,
            manyCount = 0,
            fewAttackers = 0,
            manyAttackers = 0;
        List<double> few = [],
            many = [];
        Journey.Play(game =>
        {
            // The skill pictures are not drawn yet.
            game.AllowError("load failed assetbundle name: resskill");
            game.ReachEpisodes();
            startToControl = EnterStage(game);

            zelGameSystem.Instance.m_CenterPC!.m_LockDamage = true;
            SpawnUpTo(game, FewEnemies);
            (few, fewBytes, fewAttackers) = TimeFrames(game);
            fewCount = Fighting();
            SpawnUpTo(game, ManyEnemies);
            (many, _, manyAttackers) = TimeFrames(game);
            manyCount = Fighting();
            resident = Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024);
            GiveUp(game);

            for (int battle = 2; battle <= ManyBattles; battle++)
            {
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
        if (fewAttackers == 0)
        {
            // Standing enemies cost less than fighting ones, so their times would pass for what they do not show.
            string standing =
                $"{fewCount} enemies stood by and none attacked; standing, a frame took {fewMedian:0.00} ms at the "
                + $"median, {fewWorst:0.00} ms at the 99th percentile, and {manyCount} took {growth:0.0} times as long";
            yield return Figure.NotMeasured("battle frame, 30 fighting enemies, median", "1.50 ms", standing);
            yield return Figure.NotMeasured("battle frame, 30 fighting enemies, 99th percentile", "4.00 ms", standing);
            yield return Figure.NotMeasured(
                "battle frame, 120 fighting enemies",
                "5 times the median with 30",
                standing
            );
        }
        else
        {
            yield return Figure.AtMost(
                $"battle frame, {fewCount} enemies ({fewAttackers} attacked), median",
                fewMedian,
                1.5,
                "ms"
            );
            yield return Figure.AtMost($"battle frame, {fewCount} enemies, 99th percentile", fewWorst, 4, "ms");
            yield return Figure.AtMost(
                $"battle frame, {manyCount} enemies ({manyAttackers} attacked), median against {fewCount}",
                growth,
                5,
                "times"
            );
        }
        yield return Figure.AtMost("allocation in a steady battle frame", fewBytes, 2048, "bytes", "0");
        yield return Figure.AtMost("stage start to control, fixed waits fast-forwarded", startToControl, 2, "s");
        yield return Figure.AtMost("resident memory in battle, client and server", resident, 500, "MB", "0");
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
    private static void ComeBackTomorrow(Game game)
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

    private static void GiveUp(Game game)
    {
        game.Key(Key.P);
        game.WaitFor("FrmIngamePauseMenu");
        game.Tap("Exit_Btn");
        game.Tap("FrmIngameDie/Okay_Btn");
        game.WaitForState(GameState.EpisodeMain);
    }

    private static void SpawnUpTo(Game game, int count)
    {
        var battle = zelGameSystem.Instance;
        var pilot = battle.m_CenterPC!.Node.Position;
        int kind =
            battle.m_MonsterList.FirstOrDefault(monster => monster.IsAlive)?.m_TableID
            ?? zelTableMonster.Instance.m_Monster.First(row => row.m_Type == MonsterType.NormalMonster).m_ID;
        for (int made = Fighting(); made < count; made++)
        {
            float angle = made * 2.4f;
            var place = pilot + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * SpawnRadius;
            var order = new MonsterInfo
            {
                aMonsterID = kind,
                aClinetID = 90_000 + made,
                aLookAtCenter = true,
                aPos = new V3(place),
            };
            battle.StartRoutine(battle.DoCreateMonster(order, null));
        }
        game.WaitUntil(() =>
        {
            KeepEnemiesStanding();
            return Fighting() >= count;
        });
        for (int frame = 0; frame < 3 / Game.FrameTime; frame++)
        {
            game.Step();
            KeepEnemiesStanding();
        }
    }

    /// <summary>
    /// The pilot's drones fight too, so the enemies are given HP to last and healed between frames, where it is
    /// neither timed nor counted: they take their hits as usual and are as many at the end as at the start.
    /// </summary>
    private static void KeepEnemiesStanding()
    {
        foreach (var monster in zelGameSystem.Instance.m_MonsterList)
            if (monster.IsAlive && !monster.IsDie())
            {
                monster.m_Attribute.m_Att[OptionType.HP] = LastingHP;
                monster.RestoreHP();
            }
    }

    private static int Fighting() =>
        zelGameSystem.Instance.m_MonsterList.Count(monster => monster.IsAlive && !monster.IsDie());

    /// <summary>
    /// The seconds of each frame, the bytes that a frame allocates on average, and how many enemies used a skill on
    /// the way, which shows that they fight.
    /// </summary>
    private static (List<double> Seconds, double Bytes, int Attackers) TimeFrames(Game game)
    {
        for (int frame = 0; frame < WarmFrames; frame++)
            game.Host.Step(Game.FrameTime);

        var seconds = new List<double>(CountedFrames);
        var attackers = new HashSet<zelActor>();
        long allocated = 0;
        for (int frame = 0; frame < CountedFrames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Host.Step(Game.FrameTime);
            seconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            attackers.UnionWith(
                zelGameSystem.Instance.m_MonsterList.Where(monster => monster.IsAlive && monster.m_ActorState.IsSkill)
            );
            KeepEnemiesStanding();
        }
        return (seconds, (double)allocated / CountedFrames, attackers.Count);
    }

    private static double Percentile(List<double> values, double share) =>
        values.Order().ElementAt((int)Math.Min(values.Count - 1, share * values.Count));
}
