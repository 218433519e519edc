namespace Ironlark.Server;

/// <summary>What a grade and type of ship holds, earns and costs; prices are in ship pieces.</summary>
[Table("Table_Ship_Offer", "m_ShipOffer")]
internal sealed record ShipOfferRow(
    int Grade,
    int Type,
    int GatherSlot,
    int GatherExp,
    int SellPrice,
    int EvolutionPirceValue
)
{
    /// <summary>The experience that each ship of a fleet gains from a won battle.</summary>
    public int PlunderExp { get; init; }
}

/// <summary>One kind of load that a gathering brings, with its range and how the range grows with the ship's level.</summary>
[Table("Table_Ship_Gather", "m_ShipGather")]
internal sealed record ShipGatherRow(
    int GatherId,
    UserAssetType RewardType,
    int RewardId,
    int ValueMin,
    int ValueMinAdd,
    int ValueMax,
    int ValueMaxAdd,
    int Rate
)
{
    /// <summary>The amount of one load of a ship at a level, from the least to the most, both included.</summary>
    public int Roll(Random dice, int level)
    {
        int least = ValueMin + ValueMinAdd * (level - 1);
        int most = Math.Max(least, ValueMax + ValueMaxAdd * (level - 1));
        return dice.Next(least, most + 1);
    }
}

/// <summary>The experience that each ship level takes, by grade.</summary>
[Table("Table_Ship_Exp", "m_ShipExp")]
internal sealed record ShipExpRow(
    int Level,
    int NeedExp1,
    int NeedExp2,
    int NeedExp3,
    int NeedExp4,
    int NeedExp5,
    int NeedExp6
)
{
    public int Need(int grade) =>
        grade switch
        {
            1 => NeedExp1,
            2 => NeedExp2,
            3 => NeedExp3,
            4 => NeedExp4,
            5 => NeedExp5,
            _ => NeedExp6,
        };
}

/// <summary>The rows of a ship that the server decides by.</summary>
internal static class ShipTables
{
    /// <summary>The top level of a ship, and the grade above which none ranks up.</summary>
    public const int MaxLevel = 10;

    public const int TopGrade = 6;

    extension(GameTables tables)
    {
        public ShipRow ShipOf(int shipId) =>
            tables.Find<ShipRow>(row => row.Id == shipId)
            ?? throw new InvalidDataException($"There is no ship {shipId}.");

        public ShipOfferRow? OfferOf(ShipRow ship) =>
            tables.Find<ShipOfferRow>(row => row.Grade == ship.Grade && row.Type == ship.Type);

        /// <summary>The row that applies from a pilot level on.</summary>
        public ShipLevelRow? ShipLevelAt(int pilotLevel) =>
            tables.Rows<ShipLevelRow>().LastOrDefault(row => row.Level <= pilotLevel);
    }

    /// <summary>Experience spent on ship levels of a grade, up to the top level; what the top level gets is kept.</summary>
    public static (int Level, int Exp) Climb(GameTables tables, int grade, int level, int exp)
    {
        var rows = tables.Rows<ShipExpRow>();
        while (level < MaxLevel && rows.FirstOrDefault(row => row.Level == level + 1) is { } next)
        {
            if (exp < next.Need(grade))
                break;
            exp -= next.Need(grade);
            if (++level >= MaxLevel)
                return (MaxLevel, 0);
        }
        return (level, exp);
    }
}
