namespace Ironlark.Server;

/// <summary>One thing that a crate or ticket may hold, with its weight among the rest of its gacha.</summary>
[Table("Table_Gacha_Rate", "m_GachaRate")]
internal sealed record GachaRow(int GachaId, UserAssetType ItemType, int ItemTypeId, int Amount, int Rate)
{
    /// <summary>An equipment line's grade is the last digit of its item group.</summary>
    public int Grade => ItemTypeId % 10;
}

/// <summary>Draws from the gacha tables.</summary>
internal static class Gacha
{
    /// <summary>The grade from which a piece counts as rare: A.</summary>
    public const int RareGrade = 5;

    public static List<GachaRow> Lines(GameTables tables, int gachaId) =>
        tables.Where<GachaRow>(row => row.GachaId == gachaId && row.Rate > 0);

    /// <summary>One line, each as likely as its weight.</summary>
    public static GachaRow Draw(Random dice, IReadOnlyList<GachaRow> lines)
    {
        if (lines.Count == 0)
            throw new InvalidDataException("A gacha without lines cannot be drawn from.");
        int roll = dice.Next(lines.Sum(line => line.Rate));
        foreach (var line in lines)
        {
            if (roll < line.Rate)
                return line;
            roll -= line.Rate;
        }
        return lines[^1];
    }

    public static Reward Reward(this GachaRow line) => new(line.ItemType, line.ItemTypeId, line.Amount);
}
