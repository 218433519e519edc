namespace Ironlark.Server;

/// <summary>
/// The two honour rankings, by the gear scores that pilots last reported: a player stands once in each, with the
/// best that any of her pilots reported, and a tie goes to the earlier player.
/// </summary>
internal static class HonourRanks
{
    /// <summary>A player's place in one honour ranking, with the pilot and drone that earned it.</summary>
    internal sealed record Place(int Rank, ulong User, PCType Pilot, int DroneId, int Score);

    public static List<Place> ByPilot(Transaction transaction) =>
        Ranked(transaction, scores => scores.Pilot, scores => 0);

    public static List<Place> ByDrone(Transaction transaction) =>
        Ranked(transaction, scores => scores.BestDroneId == 0 ? 0 : scores.BestDrone, scores => scores.BestDroneId);

    private static List<Place> Ranked(
        Transaction transaction,
        Func<HonourScores, int> score,
        Func<HonourScores, int> drone
    ) =>
        [
            .. transaction
                .Documents.All<HonourScores>()
                .Where(entry => score(entry.Value) > 0)
                .GroupBy(entry => (ulong)entry.Owner)
                .Select(player => player.MaxBy(entry => score(entry.Value)))
                .OrderByDescending(entry => score(entry.Value))
                .ThenBy(entry => entry.Owner)
                .Select(
                    (entry, n) =>
                        new Place(n + 1, (ulong)entry.Owner, (PCType)entry.Part, drone(entry.Value), score(entry.Value))
                ),
        ];
}
