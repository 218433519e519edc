namespace Ironlark.Server;

/// <summary>A player's one-versus-one record of the running season, the rewards of past seasons and her bets.</summary>
[Stored("duels")]
internal sealed class DuelRecord
{
    /// <summary>The season that the counts below belong to; 0 before her first duel.</summary>
    public int Season { get; set; }

    public int Score { get; set; }
    public int Point { get; set; }
    public int Win { get; set; }
    public int Lose { get; set; }
    public int Streak { get; set; }

    /// <summary>The rival of the match under way, and the season in which it began.</summary>
    public ulong? OpenRival { get; set; }

    public int OpenSeason { get; set; }

    /// <summary>The awards of past seasons that wait to be claimed.</summary>
    public List<DuelAward> Awards { get; set; } = [];

    /// <summary>The betting series being prepared or played, or null.</summary>
    public DuelBet? Bet { get; set; }

    public bool HasPlayed => Win + Lose > 0;

    /// <summary>Starts a season with nothing played.</summary>
    public void Begin(int season) => (Season, Score, Point, Win, Lose, Streak) = (season, 0, 0, 0, 0, 0);
}

/// <summary>An award that a past season's standing earned.</summary>
internal sealed record DuelAward(int Season, int AwardId, DateTime Date);

/// <summary>
/// A betting series: its fixed slots once checked, then the stake and the predictions once placed, and the outcome
/// of each duel played since.
/// </summary>
internal sealed class DuelBet
{
    public int SlotWin { get; set; }
    public int SlotBuff { get; set; }

    /// <summary>The stake option, from 1; 0 while nothing is bet.</summary>
    public int Stake { get; set; }

    /// <summary>Slot to predicted win, for the ten slots.</summary>
    public Dictionary<int, bool> Picks { get; set; } = [];

    /// <summary>The outcomes of the series' duels, in order: true for a win.</summary>
    public List<bool> Outcomes { get; set; } = [];

    public bool IsPlaced => Stake > 0;
}
