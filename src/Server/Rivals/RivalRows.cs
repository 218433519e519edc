namespace Ironlark.Server;

/// <summary>What the generated players share: the seed of their rolls, and how far back they played the lotto.</summary>
[Table("Rivals")]
internal sealed record RivalSettings(int Seed = 1, int LottoSeasons = 0)
{
    /// <summary>The seed of the fleets, which came after the rest and so roll apart from it.</summary>
    public int FleetSeed { get; init; } = 2;
}

/// <summary>
/// One generated player. Her gear, drones, costume and skills are drawn from the game's own rows: gear of one grade
/// in every slot, drones of distinct kinds up to a grade, and skills up to a level.
/// </summary>
[Table("Rivals", "Rows")]
internal sealed record RivalRow(
    string Nickname,
    PCType Pilot,
    int Level,
    EquipGrade Gear,
    int GearLevel,
    int Drones,
    DroneGrade DroneGrade,
    int SkillLevel,
    int SeenHoursAgo
)
{
    /// <summary>Whether she wears one of her pilot's costumes.</summary>
    public int Costume { get; init; }

    /// <summary>Nicknames of other generated players whom she has as friends, parted by '|'.</summary>
    public string Friends { get; init; } = "";

    /// <summary>The tickets that she entered in each past season of the lotto.</summary>
    public int LottoTickets { get; init; }

    /// <summary>The order that one of her tickets of the last drawn season won, or 0.</summary>
    public int LottoOrder { get; init; }

    /// <summary>How many ships she owns, and their grade.</summary>
    public int Ships { get; init; }

    public int ShipGrade { get; init; } = 1;

    /// <summary>
    /// The level of her ships; 0 rolls each one's level over all of them. A newcomer's first raid needs a fleet of
    /// her own strength in the list, which a rolled level may put far above her.
    /// </summary>
    public int ShipLevel { get; init; }

    /// <summary>The raid points that she holds in every season; she is ranked by them but never awarded.</summary>
    public int RaidScore { get; init; }

    /// <summary>How many hours a player's friend request waits before she accepts it; 0 when she never does.</summary>
    public int AcceptsAfter { get; init; }

    /// <summary>1 when she asks a player who has become the friend of one of her friends to be hers too.</summary>
    public int Asks { get; init; }

    /// <summary>1 when she sends the players who are her friends points every day.</summary>
    public int Gives { get; init; }
}

/// <summary>The generated players of this database, once they are made.</summary>
[Stored("rivals")]
internal sealed class RivalRoster
{
    public bool IsMade { get; set; }
    public bool FleetsMade { get; set; }
    public List<ulong> Members { get; set; } = [];
}
