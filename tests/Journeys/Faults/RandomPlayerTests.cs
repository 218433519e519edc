namespace Ironlark.Journeys;

/// <summary>
/// A player who does anything at all, from the lobby on. IRONLARK_RANDOM_INPUTS makes the run longer by hand;
/// IRONLARK_RANDOM_SEED picks another player.
/// </summary>
public sealed class RandomPlayerTests
{
    private const int InputsInTheSuite = 400;
    private const int MostLaunches = 12;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARandomPlayerMeetsNoFaultNoStuckLockAndNoDeadEnd(int seed)
    {
        int inputs = int.TryParse(Environment.GetEnvironmentVariable("IRONLARK_RANDOM_INPUTS"), out var many)
            ? many
            : InputsInTheSuite;
        if (int.TryParse(Environment.GetEnvironmentVariable("IRONLARK_RANDOM_SEED"), out var chosen))
            seed += chosen * 10;
        var made = new Dictionary<string, int>();
        var seen = new HashSet<string>();
        int starts = 0;
        int left = inputs,
            launches = 0;
        // When the player quits, the game starts again on the same data folder, until the inputs are used up.
        Action<Game> launch = game =>
        {
            if (left == 0)
                return;
            launches++;
            // A stage that the player plays to its end shows its result, for which the top menu has no title.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // Later starts begin at the title: the player may have left the account, or given it up.
            if (launches == 1)
                game.ReachLobby();
            else
                game.ReachTitle();
            var player = new RandomPlayer(game, seed * 100 + left);
            left -= player.Play(left);
            // A game that quits in the middle of something is rightly behind its server; the next start catches up.
            game.ComparesAccount = !RandomPlayer.HasQuit;
            starts++;
            foreach (var (kind, count) in player.Made)
                made[kind] = made.GetValueOrDefault(kind) + count;
            seen.UnionWith(player.Seen);
        };
        // After so many starts, a new player on a new machine takes over.
        for (int player = 0; left > 0; player++)
        {
            launches = 0;
            Journey.Play(new JourneyOptions { Seed = seed + player }, [.. Enumerable.Repeat(launch, MostLaunches)]);
        }
        Console.WriteLine(
            $"Random player {seed}, {starts} starts: {string.Join(", ", made.Select(kind => $"{kind.Value} {kind.Key}"))}; "
                + $"seen {seen.Count}: {string.Join(" ", seen.Order())}"
        );
    }
}
