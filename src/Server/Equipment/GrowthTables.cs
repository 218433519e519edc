namespace Ironlark.Server;

/// <summary>What one level of equipment costs in experience, and what a piece of that level yields as material.</summary>
[Table("Table_Item_Level", "m_ItemLevel")]
internal sealed record ItemLevelRow(int ItemLevel)
{
    public int Grade1 { get; init; }
    public int Grade2 { get; init; }
    public int Grade3 { get; init; }
    public int Grade4 { get; init; }
    public int Grade5 { get; init; }
    public int Grade6 { get; init; }
    public int Grade7 { get; init; }
    public int Grade8 { get; init; }
    public int Grade1Exp { get; init; }
    public int Grade2Exp { get; init; }
    public int Grade3Exp { get; init; }
    public int Grade4Exp { get; init; }
    public int Grade5Exp { get; init; }
    public int Grade6Exp { get; init; }
    public int Grade7Exp { get; init; }
    public int Grade8Exp { get; init; }
    public int GrowthGrade1Exp { get; init; }
    public int GrowthGrade2Exp { get; init; }
    public int GrowthGrade3Exp { get; init; }
    public int GrowthGrade4Exp { get; init; }
    public int GrowthGrade5Exp { get; init; }
    public int GrowthGrade6Exp { get; init; }
    public int GrowthGrade7Exp { get; init; }
    public int GrowthGrade8Exp { get; init; }
    public int BeyondOption1 { get; init; }
    public int BeyondOption2 { get; init; }
    public int BeyondOption3 { get; init; }

    /// <summary>The experience from the level before to this one, for an item of that grade.</summary>
    public int Step(EquipGrade grade) =>
        Pick((int)grade, Grade1, Grade2, Grade3, Grade4, Grade5, Grade6, Grade7, Grade8);

    /// <summary>What a piece of this level and that grade gives as material.</summary>
    public int Yield(EquipGrade grade) =>
        Pick((int)grade, Grade1Exp, Grade2Exp, Grade3Exp, Grade4Exp, Grade5Exp, Grade6Exp, Grade7Exp, Grade8Exp);

    /// <summary>What an upgrade kit of that grade gives.</summary>
    public int GrowthYield(EquipGrade grade) =>
        Pick(
            (int)grade,
            GrowthGrade1Exp,
            GrowthGrade2Exp,
            GrowthGrade3Exp,
            GrowthGrade4Exp,
            GrowthGrade5Exp,
            GrowthGrade6Exp,
            GrowthGrade7Exp,
            GrowthGrade8Exp
        );

    /// <summary>The experience from the level before to this one, for a transcend slot.</summary>
    public int BeyondStep(int slot) => Pick(slot, BeyondOption1, BeyondOption2, BeyondOption3);

    private static int Pick(int number, params int[] columns) =>
        number >= 1 && number <= columns.Length ? columns[number - 1] : 0;
}

/// <summary>The prices and level cap of growing a piece of one group and grade.</summary>
[Table("Table_Item_Offer", "m_ItemOffer")]
internal sealed record GrowthOfferRow(EquipGroupType ItemGroup, EquipGrade ItemGrade, int MaxLevel)
{
    public int Grade1Price { get; init; }
    public int Grade2Price { get; init; }
    public int Grade3Price { get; init; }
    public int Grade4Price { get; init; }
    public int Grade5Price { get; init; }
    public int Grade6Price { get; init; }
    public int Grade7Price { get; init; }
    public int Grade8Price { get; init; }
    public int LevelLimitOpenPrice { get; init; }
    public int EvolutionPrice { get; init; }
    public int MaterialValue { get; init; }
    public int RandomEvolutionPrice { get; init; }
    public int BeyondPrice { get; init; }
    public int BeyondEvolutionValue { get; init; }
    public int BeyondCrystalValue { get; init; }

    /// <summary>The gold that feeding one piece of that grade costs.</summary>
    public int PricePerMaterial(EquipGrade grade) =>
        (int)grade switch
        {
            1 => Grade1Price,
            2 => Grade2Price,
            3 => Grade3Price,
            4 => Grade4Price,
            5 => Grade5Price,
            6 => Grade6Price,
            7 => Grade7Price,
            8 => Grade8Price,
            _ => 0,
        };
}

/// <summary>The levels of a piece as the client counts them: caps, accumulated experience and the level a total buys.</summary>
internal static class GrowthRules
{
    public static GrowthOfferRow Offer(this GameTables tables, ItemRow row) =>
        tables.Find<GrowthOfferRow>(offer => offer.ItemGroup == row.Group && offer.ItemGrade == row.Grade)
        ?? throw new InvalidDataException($"There is no offer for {row.Group} {row.Grade}.");

    /// <summary>The highest level of a piece, two more for each limit break.</summary>
    public static int Cap(this GameTables tables, ItemRow row, int limitLevel) =>
        tables.Offer(row).MaxLevel + 2 * limitLevel;

    public static List<ItemLevelRow> Levels(this GameTables tables) =>
        [.. tables.Where<ItemLevelRow>(_ => true).OrderBy(level => level.ItemLevel)];

    /// <summary>The experience at which a level begins; 0 past the cap.</summary>
    public static int Accumulated(this GameTables tables, ItemRow row, int level, int limitLevel)
    {
        var levels = tables.Levels();
        if (level > tables.Cap(row, limitLevel) || !levels.Exists(entry => entry.ItemLevel == level))
            return 0;
        return levels.Take(level).Sum(entry => entry.Step(row.Grade));
    }

    /// <summary>How many levels a total of experience pays for, never beyond the cap.</summary>
    public static int LevelOf(this GameTables tables, ItemRow row, int total, int limitLevel)
    {
        int left = total;
        return tables
            .Levels()
            .Take(tables.Cap(row, limitLevel))
            .TakeWhile(entry => (left -= entry.Step(row.Grade)) >= 0)
            .Count();
    }

    /// <summary>What a piece gives when fed to another.</summary>
    public static int MaterialExp(this GameTables tables, OwnedItem item)
    {
        var row = tables.Item(item.Id);
        var levels = tables.Levels();
        return row.Kind == EquipKindType.Exp
            ? levels.Find(entry => entry.ItemLevel == 1)?.GrowthYield(row.Grade) ?? 0
            : levels.Find(entry => entry.ItemLevel == item.Level)?.Yield(row.Grade) ?? 0;
    }
}
