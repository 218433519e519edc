/*
 * Counts the worn pieces of each set and gives the bonus of every tier that the count reaches, so
 * that a fourth piece of armour adds to the bonuses for two and three instead of replacing them.
 */
namespace Ironlark.Client;

/// <summary>What wearing several pieces of one set gives.</summary>
public static class SetBonuses
{
    /// <summary>Awakened armour pays at two to four pieces, accessories at three to five.</summary>
    public static IEnumerable<StatBonus> Of(IReadOnlyCollection<Gear> worn)
    {
        // Armour counts under the set id of its awakening row, accessories under that of the item
        // row. The filter on Awakening keeps the Select after it from meeting null.
        var armour = worn.Where(gear => gear is { Group: EquipGroupType.Armor, Awakening: not null })
            .Select(gear => gear.Awakening!.m_Set_id);
        var accessories = worn.Where(gear => gear.Group == EquipGroupType.Accessory)
            .Select(gear => gear.Row.m_Item_set);
        return Earned(armour, fewest: 2, most: 4).Concat(Earned(accessories, fewest: 3, most: 5));
    }

    private static IEnumerable<StatBonus> Earned(IEnumerable<int> setIDs, int fewest, int most)
    {
        foreach (var (setID, count) in setIDs.CountBy(id => id))
        {
            if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(setID) is not { } set)
                continue;
            // Five armour pieces stop at 4 and give tiers 2, 3 and 4; a lone piece gives none.
            for (var pieces = fewest; pieces <= Math.Min(count, most); pieces++)
                yield return ForPieces(set, pieces);
        }
    }

    private static StatBonus ForPieces(zelTableItemSetOption.ItemSetOption set, int pieces) =>
        pieces switch
        {
            2 => new(set.m_Piece_option_type2, set.m_Piece_value2),
            3 => new(set.m_Piece_option_type3, set.m_Piece_value3),
            4 => new(set.m_Piece_option_type4, set.m_Piece_value4),
            _ => new(set.m_Piece_option_type5, set.m_Piece_value5),
        };
}
