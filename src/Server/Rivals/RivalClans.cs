namespace Ironlark.Server;

/// <summary>The seed of the generated clans' rolls, apart from the generated players' own.</summary>
[Table("RivalClans")]
internal sealed record RivalClanSettings(int Seed = 1);

/// <summary>One clan of generated players, as the sheet describes it.</summary>
[Table("RivalClans", "Rows")]
internal sealed record RivalClanRow(
    string Name,
    int Level,
    int Exp,
    int JoinType,
    int JoinLevel,
    int Skin,
    int Symbol,
    int Week,
    int PreRank,
    string Members,
    string Notice
)
{
    /// <summary>The symbols bought, parted by '|'.</summary>
    public string Marks { get; init; } = "";

    /// <summary>How many lines its donation history holds.</summary>
    public int Donations { get; init; }
}

/// <summary>The generated clans of this database, once they are made.</summary>
[Stored("rival-clans")]
internal sealed class RivalClanRoster
{
    public bool IsMade { get; set; }
    public List<int> Clans { get; set; } = [];
}

/// <summary>
/// The clans of the generated players: made once, after the players and with a seed of their own, from those players
/// only. A clan whose name a player took first is left out, and so is a member who is in a clan already.
/// </summary>
internal static class RivalClans
{
    public static void MakeOnce(Realm realm)
    {
        var settings = realm.Tables.Fields<RivalClanSettings>();
        realm.Transact(Make, new Random(settings.Seed));
    }

    private static void Make(Transaction work)
    {
        var roster = work.Documents.Get<RivalClanRoster>();
        if (roster.IsMade)
            return;
        roster.IsMade = true;

        var rivals = work.Documents.Get<RivalRoster>().Members;
        var taken = Clans.All(work).Select(entry => entry.Clan.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var realm = work.Documents.Get<ClanRealm>();
        foreach (var row in work.Tables.Rows<RivalClanRow>().Where(row => !taken.Contains(row.Name)))
        {
            var members = Members(work, row, rivals);
            if (members.Count == 0)
                continue;
            int index = Clans.NextIndex(work);
            roster.Clans.Add(index);
            var clan = work.Documents.Get<Clan>(index);
            clan.Name = row.Name;
            (clan.Level, clan.Exp) = (row.Level, row.Exp);
            (clan.JoinType, clan.JoinLevel) = (row.JoinType, row.JoinLevel);
            (clan.Skin, clan.Symbol, clan.Notice) = (row.Skin, row.Symbol, row.Notice);
            clan.Marks = [.. row.Marks.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
            clan.Founded = work.Now.Date.AddDays(-30 - work.Dice.Next(60));
            clan.PointDay = work.Now.Date;
            (clan.ContributionWeek, clan.ContributionTotal, clan.PointTotal) = (row.Week, row.Exp, row.Exp / 2);

            if (!members.Exists(member => member.Position == ClanPositionType.Boss))
                members[0] = (members[0].Account, ClanPositionType.Boss);
            var joined = clan.Founded;
            foreach (var (account, position) in members)
            {
                joined = joined.AddHours(1 + work.Dice.Next(48));
                Clans.Enrol(account, index, clan, position, ClanActions.RegisterFree);
                var member = clan.Member(account.UserIdx)!;
                member.Joined = joined;
                member.ContributionWeek = row.Week / members.Count;
                member.ContributionTotal = row.Exp / members.Count;
                clan.Management[^1] = clan.Management[^1] with { Time = joined };
            }
            for (int n = 0; n < row.Donations; n++)
            {
                var donor = work.Dice.Pick(clan.Members);
                var time = work.Now.AddMinutes(-work.Dice.Next(24 * 60));
                clan.Donations.Add(new ClanDonation(donor.UserIdx, 1 + work.Dice.Next(3), time));
            }
            clan.Donations.Sort((a, b) => a.Time.CompareTo(b.Time));
            if (row.PreRank > 0)
                realm.PreRanks[index] = row.PreRank;
        }
    }

    private static List<(Account Account, ClanPositionType Position)> Members(
        Transaction work,
        RivalClanRow row,
        List<ulong> rivals
    )
    {
        List<(Account, ClanPositionType)> members = [];
        foreach (var entry in row.Members.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            var account = work.Accounts.FindByNickname(parts[0]);
            if (account == null || !rivals.Contains(account.UserIdx) || account.Record.ClanIdx != 0)
                continue;
            var position = parts.Length > 1 ? Enum.Parse<ClanPositionType>(parts[1]) : ClanPositionType.Normal;
            members.Add((account, position));
        }
        return members;
    }
}
