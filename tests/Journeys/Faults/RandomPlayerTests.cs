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
        string record = "";
        int left = inputs,
            launches = 0;
        // When the player quits, the game starts again on the same data folder, until the inputs are used up.
        Action<Game> launch = game =>
        {
            if (left == 0)
                return;
            launches++;
            // The skill pictures and buff objects are not drawn yet.
            game.AllowError("load failed assetbundle name: res");
            game.ReachLobby();
            var player = new RandomPlayer(game, seed * 100 + launches);
            left -= player.Play(left);
            // A game that quits in the middle of something is rightly behind its server; the next start catches up.
            game.ComparesAccount = !RandomPlayer.HasQuit;
            record +=
                $"\n  {string.Join(", ", player.Made.Select(made => $"{made.Value} {made.Key}"))}; "
                + $"seen {string.Join(" ", player.Seen)}";
        };
        Journey.Play(new JourneyOptions { Seed = seed }, [.. Enumerable.Repeat(launch, MostLaunches)]);
        Console.WriteLine($"Random player {seed}, {launches} launches: {record}");
    }
}
