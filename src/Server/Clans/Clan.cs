namespace Ironlark.Server;

/// <summary>A clan: its settings, members, applicants, books and histories. Owned by its clan index.</summary>
[Stored("clan")]
internal sealed class Clan
{
    public string Name { get; set; } = "";
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public int PointTotal { get; set; }
    public int PointDaily { get; set; }

    /// <summary>The day that <see cref="PointDaily"/> counts.</summary>
    public DateTime PointDay { get; set; }

    public int ContributionWeek { get; set; }
    public int ContributionTotal { get; set; }
    public int JoinType { get; set; } = 1;
    public int JoinLevel { get; set; } = 1;
    public int Skin { get; set; }
    public int Symbol { get; set; }

    /// <summary>The marks bought with clan points.</summary>
    public List<int> Marks { get; set; } = [];

    public string Notice { get; set; } = "";
    public DateTime Founded { get; set; }
    public List<ClanMember> Members { get; set; } = [];
    public List<ClanApplication> Applications { get; set; } = [];
    public List<ClanEvent> Management { get; set; } = [];
    public List<ClanDonation> Donations { get; set; } = [];

    /// <summary>A clan whose last member left: kept for its index, never shown.</summary>
    public bool Closed { get; set; }

    public ClanMember? Member(ulong userIdx) => Members.Find(member => member.UserIdx == userIdx);

    /// <summary>
    /// Adds an event to the management history, which keeps the newest <see cref="Clans.HistoryKept"/> only, so that
    /// changes that cost nothing cannot swell the record.
    /// </summary>
    public void Record(ClanEvent happened)
    {
        Management.Add(happened);
        TrimHistory();
    }

    /// <summary>Forgets all but the newest events; a record that an older server let grow shrinks at its next read.</summary>
    public void TrimHistory()
    {
        if (Management.Count > Clans.HistoryKept)
            Management.RemoveRange(0, Management.Count - Clans.HistoryKept);
    }

    /// <summary>
    /// Adds a donation to the history, which keeps the newest <see cref="Clans.DonationsKept"/> only: fresh accounts
    /// that join, donate and leave would swell it without end.
    /// </summary>
    public void Record(ClanDonation donation)
    {
        Donations.Add(donation);
        TrimDonations();
    }

    /// <summary>Forgets all but the newest donations; a record that an older server let grow shrinks at its next read.</summary>
    public void TrimDonations()
    {
        if (Donations.Count > Clans.DonationsKept)
            Donations.RemoveRange(0, Donations.Count - Clans.DonationsKept);
    }

    public ClanMember Boss => Members.Find(member => member.Position == ClanPositionType.Boss)!;
}

internal sealed class ClanMember
{
    public ulong UserIdx { get; set; }
    public ClanPositionType Position { get; set; } = ClanPositionType.Normal;
    public DateTime Joined { get; set; }
    public int ContributionWeek { get; set; }
    public int ContributionTotal { get; set; }
}

internal sealed record ClanApplication(ulong UserIdx, DateTime Time);

internal sealed record ClanEvent(ulong UserIdx, int Action, DateTime Time);

/// <summary>
/// A donation, with the donor as she was when she gave it, so that the history is answered from the clan's record
/// alone; null in a donation that an older server kept.
/// </summary>
internal sealed record ClanDonation(
    ulong UserIdx,
    int DonateId,
    DateTime Time,
    string? Nickname = null,
    PCType CharacterType = 0,
    int Level = 0
)
{
    public static ClanDonation By(Pilot donor, int donateId) =>
        new(donor.Account.UserIdx, donateId, donor.Now, donor.Account.Nickname, donor.Type, donor.Level);
}

/// <summary>What one account does with clans: when it last left one, where it applied, and the day's donations.</summary>
[Stored("clan-player")]
internal sealed class ClanPlayer
{
    public DateTime? LeftAt { get; set; }
    public List<int> Applications { get; set; } = [];

    /// <summary>The day that <see cref="Donations"/> and <see cref="Claimed"/> count.</summary>
    public DateTime Day { get; set; }

    public int Donations { get; set; }
    public List<int> Claimed { get; set; } = [];

    /// <summary>Forgets the donations and claims of an earlier day.</summary>
    public ClanPlayer Today(DateTime now)
    {
        if (Day != now.Date)
            (Day, Donations, Claimed) = (now.Date, 0, []);
        return this;
    }
}

/// <summary>The realm's clan books: the last index given and the ranks that the last weekly reset found.</summary>
[Stored("clan-realm")]
internal sealed class ClanRealm
{
    public int LastIndex { get; set; }
    public DateTime Week { get; set; }
    public Dictionary<int, int> PreRanks { get; set; } = [];
}
