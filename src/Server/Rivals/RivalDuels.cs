namespace Ironlark.Server;

/// <summary>A generated player's duel record and honour scores, as the duels sheet gives them.</summary>
[Table("RivalDuels", "Rows")]
internal sealed record RivalDuelRow(
    string Nickname,
    int Score,
    int Win,
    int Lose,
    int Streak,
    int Honour,
    int DroneHonour
);

/// <summary>Whether the generated players' duel records have been made in this database.</summary>
[Stored("rival-duels")]
internal sealed class RivalDuelRoster
{
    public bool IsMade { get; set; }
}

/// <summary>
/// The generated players as duel pilots: their records in the running season and in each season after, and the
/// honour scores of their pilots and best drones. Nothing here is rolled, so the players' own rolls stay put.
/// </summary>
internal static class RivalDuels
{
    public static void MakeOnce(Realm realm) => realm.Transact(Make, new Random(0));

    private static void Make(Transaction work)
    {
        var roster = work.Documents.Get<RivalDuelRoster>();
        if (roster.IsMade)
            return;
        roster.IsMade = true;
        Renew(work, DuelSeasons.Current(work));
        foreach (var (account, row) in Rivals(work))
        {
            var pilot = DuelCommands.DuelPilot(account);
            var scores = pilot.Get<HonourScores>();
            scores.Pilot = row.Honour;
            // Her best drone is the one of the highest grade, the higher level on a tie.
            if (
                pilot
                    .Get<Hangar>()
                    .Drones.OrderByDescending(drone => pilot.Tables.Drone(drone.drone_id).Grade)
                    .ThenByDescending(drone => drone.level)
                    .FirstOrDefault() is
                { } best
            )
                (scores.BestDroneId, scores.BestDrone) = (best.drone_id, row.DroneHonour);
        }
    }

    /// <summary>Starts the season for every generated player at her sheet's counts.</summary>
    public static void Renew(Transaction work, int season)
    {
        foreach (var (account, row) in Rivals(work))
        {
            var record = account.Get<DuelRecord>();
            record.Begin(season);
            (record.Score, record.Win, record.Lose, record.Streak) = (row.Score, row.Win, row.Lose, row.Streak);
            record.Point = row.Win * work.Tables.Common.PVPVS1WinPoint + row.Lose * work.Tables.Common.PVPVS1LosePoint;
        }
    }

    private static IEnumerable<(Account Account, RivalDuelRow Row)> Rivals(Transaction work)
    {
        var members = work.Documents.Get<RivalRoster>().Members;
        foreach (var row in work.Tables.Rows<RivalDuelRow>())
            if (work.Accounts.FindByNickname(row.Nickname) is { } account && members.Contains(account.UserIdx))
                if (account.Record.Characters.Count > 0)
                    yield return (account, row);
    }
}
