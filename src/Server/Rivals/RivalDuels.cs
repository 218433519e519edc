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
)
{
    /// <summary>
    /// The slots of what she wears into a duel, parted by '|'; empty when she wears all that she has. The rivals
    /// sheet dresses every slot, which no pilot of the lowest levels has found yet.
    /// </summary>
    public string DuelSlots { get; init; } = "";
}

/// <summary>Whether the generated players' duel records, and then their duel sets, are made in this database.</summary>
[Stored("rival-duels")]
internal sealed class RivalDuelRoster
{
    public bool IsMade { get; set; }
    public bool SetsMade { get; set; }
}

/// <summary>
/// The generated players as duel pilots: their records in the running season and in each season after, the honour
/// scores of their pilots and best drones, and what they wear into a duel. Nothing here is rolled, so the players' own
/// rolls stay put.
/// </summary>
internal static class RivalDuels
{
    public static void MakeOnce(Realm realm) =>
        realm.Transact(
            work =>
            {
                Make(work);
                DressForDuels(work);
            },
            new Random(0)
        );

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

    /// <summary>
    /// Takes off her duel set what the sheet leaves out of it, once, in a new database and in one made before duel
    /// sets: she keeps every piece, and wears them all everywhere else.
    /// </summary>
    private static void DressForDuels(Transaction work)
    {
        var roster = work.Documents.Get<RivalDuelRoster>();
        if (roster.SetsMade || !roster.IsMade)
            return;
        roster.SetsMade = true;
        foreach (var (account, row) in Rivals(work))
        {
            if (row.DuelSlots.Length == 0)
                continue;
            HashSet<EquipKindType> kept =
            [
                .. row.DuelSlots.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<EquipKindType>),
                .. Armoury.DroneSlots,
            ];
            var sets = DuelCommands.DuelPilot(account).Get<Armoury>().Sets;
            if (sets.GetValueOrDefault(EquipmentPlayType.Battle) is not { } set)
                continue;
            foreach (var slot in set.Keys.Where(slot => !kept.Contains(slot)).ToList())
                set.Remove(slot);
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
