namespace Ironlark.Server;

/// <summary>
/// A player's drone arena record: her score and season, the opponents on offer, the match readied or under way, the
/// attacks on her defence, and the season rewards that wait or were claimed.
/// </summary>
[Stored("arena")]
internal sealed class ArenaRecord
{
    public int Score { get; set; }

    /// <summary>The season that the record stands in; 0 until she first sets a defence.</summary>
    public int Season { get; set; }

    public ArenaMatch? Ready { get; set; }
    public ArenaMatch? Open { get; set; }
    public List<ArenaAttack> History { get; set; } = [];
    public int LastHistoryId { get; set; }
    public List<ArenaOffer> Offers { get; set; } = [];
    public DateTime OffersMade { get; set; }
    public List<ArenaSeasonReward> Rewards { get; set; } = [];
    public List<ArenaSeasonReward> Claimed { get; set; } = [];
}

/// <summary>A match readied or under way: against whom, whether it is a revenge, and in which season it was readied.</summary>
internal sealed record ArenaMatch(ulong Rival, bool Revenge, int HistoryId)
{
    public int Season { get; init; }
}

/// <summary>
/// An attack of another player on this one's defence, which she can avenge once if it was lost: the revenge is fought
/// once, won (<see cref="Avenged"/>) or not.
/// </summary>
internal sealed record ArenaAttack(int Id, ulong Attacker, bool Avenged)
{
    /// <summary>Whether her defence held.</summary>
    public bool Defended { get; init; }

    /// <summary>Whether her revenge for it has been fought, won or lost.</summary>
    public bool Fought { get; init; }

    /// <summary>Whether the attack was itself a revenge, which is not avenged in turn.</summary>
    public bool Revenge { get; init; }

    public DateTime Time { get; init; }
}

/// <summary>An opponent on the player's list, and whether she has beaten him since the list was made.</summary>
internal sealed record ArenaOffer(ulong Rival, bool Beaten);

/// <summary>An award of a closed season, keyed as the client sends it back.</summary>
internal sealed record ArenaSeasonReward(int Season, int League, int AwardId, DateTime Date);
