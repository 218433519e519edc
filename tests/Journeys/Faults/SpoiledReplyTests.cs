namespace Ironlark.Journeys;

/// <summary>
/// The random player again, heading for the first stage over and over, while replies are dropped, lost, refused,
/// garbled or held back at random. Afterwards the line is clean: the player goes on, and the rig's last look finds
/// the server's account as the client booked it, so nothing was charged or granted twice. When the player quits at a
/// failure's question, the game starts again. IRONLARK_RANDOM_SCALE makes the run longer by hand;
/// IRONLARK_RANDOM_SEED picks other players and other faults.
/// </summary>
public sealed class SpoiledReplyTests
{
    private const int SpoiledInputs = 1500;
    private const int CleanInputs = 300;
    private const int OneRequestIn = 5;
    private const int MostLaunches = 12;

    // A failure's question comes first: the player mostly tries again, and sometimes, at random, quits.
    private static readonly string[] Way =
    [
        "FrmPopupOKCancel/Okay_Btn",
        "Episode_Btn",
        "Stage_1",
        "Ready_Btn",
        "Next_Btn",
        "GotoEpisode_Btn",
    ];

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void WhateverHappensToTheRepliesThePlayerGoesOnAndNothingHappensTwice(int seed)
    {
        int scale = int.TryParse(Environment.GetEnvironmentVariable("IRONLARK_RANDOM_SCALE"), out var many) ? many : 1;
        if (int.TryParse(Environment.GetEnvironmentVariable("IRONLARK_RANDOM_SEED"), out var chosen))
            seed += chosen * 10;
        int spoiled = SpoiledInputs * scale,
            clean = CleanInputs * scale,
            launches = 0,
            requests = 0;
        bool done = false;
        string record = "";
        Action<Game> launch = game =>
        {
            if (done)
                return;
            launches++;
            game.ReachLobby();
            // What the spoiled replies make the client log.
            game.AllowError("Connection refused");
            game.AllowError("The request timed out");
            game.AllowError("알수없는 패킷");
            game.AllowError("The reply cannot be read");
            // A player who leaves the account signs in afresh, and the health check or a banner may be spoiled too.
            game.AllowError("Brevolt_HealthCheckServerFail");
            game.AllowError("Failed Load");
            // A garbled version file ends the start-up with its popup, and the next launch tries again.
            game.AllowError("A file from the content server is malformed");
            game.AllowError("패치파일을 받을수 없음");
            // A late reply may bring the lobby's lotto answers after the player has left the lobby.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            // A play that ends shows its result, for which the top menu has no title.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);

            int before = game.Network.Paths.Count;
            var player = new RandomPlayer(game, seed * 100 + launches);
            if (spoiled > 0)
            {
                game.Network.SpoilAtRandom(seed * 100 + launches, OneRequestIn);
                try
                {
                    spoiled -= PlayStages(game, player, spoiled);
                }
                catch (JourneyFailure) when (Tell(string.Join(", ", game.Network.Spoiled.TakeLast(6))))
                {
                    throw;
                }
                game.Network.SpoilAtRandom(0, 0);
            }
            if (spoiled == 0 && !RandomPlayer.HasQuit)
                clean -= PlayStages(game, player, clean);
            // A game that quits in the middle of something is rightly behind its server; the next start catches up.
            game.ComparesAccount = !RandomPlayer.HasQuit;
            done = spoiled == 0 && clean == 0 && !RandomPlayer.HasQuit;
            requests += game.Network.Paths.Count - before;
            record += $"\n  {string.Join(", ", game.Network.Spoiled)}";
        };
        Journey.Play(new JourneyOptions { Seed = seed }, [.. Enumerable.Repeat(launch, MostLaunches)]);
        Console.WriteLine($"Spoiled replies {seed}: {launches} launches, {requests} requests:{record}");
        Assert.True(done, "the player never got to play on with a clean line");
    }

    /// <summary>Says which faults came last, beside a failure.</summary>
    private static bool Tell(string what)
    {
        Console.WriteLine("Last spoiled: " + what);
        return false;
    }

    /// <summary>
    /// Mostly makes for the first stage, wins it at once and goes round again, which asks the server for much;
    /// between whiles, and on whatever popup the faults bring, the random player acts.
    /// </summary>
    /// <returns>How many inputs it made before the game quit or they were used up.</returns>
    private static int PlayStages(Game game, RandomPlayer player, int inputs)
    {
        int input = 0;
        for (; input < inputs && !RandomPlayer.HasQuit; input++)
        {
            if (zelGameSystem.InstanceOrNull is { } battle && battle.m_MonsterList.Any(enemy => !enemy.IsDie()))
                game.DefeatTheEnemies();
            if (input % 3 == 0 || !player.TapFirst(Way))
                player.Play(1);
        }
        return input;
    }
}
