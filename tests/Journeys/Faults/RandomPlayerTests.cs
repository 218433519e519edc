namespace Ironlark.Journeys;

/// <summary>
/// A player who does anything at all, from the lobby on. IRONLARK_RANDOM_INPUTS makes the run longer by hand;
/// IRONLARK_RANDOM_SEED picks another player.
/// </summary>
public sealed class RandomPlayerTests
{
    private const int InputsInTheSuite = 400;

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
        Journey.Play(
            new JourneyOptions { Seed = seed },
            game =>
            {
                // The skill pictures and buff objects are not drawn yet.
                game.AllowError("load failed assetbundle name: res");
                game.ReachLobby();
                var player = new RandomPlayer(game, seed);
                player.Play(inputs);
                record =
                    string.Join(", ", player.Made.Select(made => $"{made.Value} {made.Key}"))
                    + $"; states {string.Join(" ", player.Seen)}";
            }
        );
        Console.WriteLine($"Random player {seed}: {record}");
    }
}
