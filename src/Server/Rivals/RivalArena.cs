namespace Ironlark.Server;

/// <summary>The seed of the generated players' arena rolls, apart from the players' and the clans' own.</summary>
[Table("RivalArena")]
internal sealed record RivalArenaSettings(int Seed = 1);

/// <summary>Whether the generated players' arena records and clan defences are made.</summary>
[Stored("rival-arena")]
internal sealed class RivalArenaRoster
{
    public bool IsMade { get; set; }
}

/// <summary>
/// The generated players in the arenas: those with drones stand in the drone arena, spread from the top league down
/// in the order of the sheet, each defending with her own drones, which also defend her in clan battles. A newcomer
/// to the arena finds a few attacks of theirs on her defence already logged, so that she has something to avenge.
/// </summary>
internal static class RivalArena
{
    private const int Leagues = 5;
    private const int TopBandWidth = 300;
    private const int AttacksOnNewcomer = 3;
    private const int LostShare = 6_667;

    public static void MakeOnce(Realm realm)
    {
        var settings = realm.Tables.Fields<RivalArenaSettings>();
        realm.Transact(Make, new Random(settings.Seed));
    }

    private static void Make(Transaction work)
    {
        var roster = work.Documents.Get<RivalArenaRoster>();
        if (roster.IsMade)
            return;
        roster.IsMade = true;

        var armed = work
            .Documents.Get<RivalRoster>()
            .Members.Select(work.Accounts.Find)
            .OfType<Account>()
            .Where(rival => rival.SelectedPilot.Get<Hangar>().Drones.Count > 0)
            .ToList();
        int season = Arena.SeasonOf(work.Now, work.Tables.Common.PVPDroneDay);
        for (int n = 0; n < armed.Count; n++)
        {
            var rival = armed[n];
            var drones = rival
                .SelectedPilot.Get<Hangar>()
                .Drones.Take(ClanFormations.Slots)
                .Select(drone => drone.drone_id)
                .ToList();
            var positions = rival.Get<ArenaPositions>().Drones;
            for (int slot = 0; slot < drones.Count; slot++)
            {
                positions[1 + slot] = drones[slot];
                positions[1 + ClanFormations.Slots + slot] = drones[slot];
            }
            var record = rival.Get<ArenaRecord>();
            int league = Leagues - n * Leagues / armed.Count;
            (record.Score, record.Season) = (ScoreIn(work, league), season);
            rival.Get<ClanFormations>().Defence =
            [
                .. drones,
                .. Enumerable.Repeat(0, ClanFormations.Slots - drones.Count),
            ];
        }
    }

    /// <summary>A score inside the league's band; the top league's band is given a width.</summary>
    private static int ScoreIn(Transaction work, int league)
    {
        var classes = work.Tables.Where<PvpClassRow>(row => row.LeagueType == league);
        if (classes.Count == 0)
            return Arena.StartScore;
        int min = classes.Min(row => row.Min);
        int max = Math.Min(classes.Max(row => row.Max), min + TopBandWidth);
        return work.Dice.Next(min, max + 1);
    }

    /// <summary>Logs attacks of generated players on a defence that was just set, at least one of them won.</summary>
    public static void AttackNewcomer(Account account)
    {
        var work = account.Transaction;
        var attackers = work
            .Documents.Get<RivalRoster>()
            .Members.Select(work.Accounts.Find)
            .OfType<Account>()
            .Where(Arena.Stands)
            .ToList();
        if (attackers.Count == 0)
            return;
        var history = account.Get<ArenaRecord>();
        for (int n = 0; n < AttacksOnNewcomer; n++)
        {
            var attacker = work.Dice.Pick(attackers);
            bool defended = n > 0 && !work.Dice.Chance(LostShare);
            var time = work.Now.AddHours(-(AttacksOnNewcomer - n)).AddMinutes(-work.Dice.Next(60));
            history.History.Add(
                new ArenaAttack(++history.LastHistoryId, attacker.UserIdx, Avenged: false)
                {
                    Defended = defended,
                    Time = time,
                }
            );
        }
    }
}
