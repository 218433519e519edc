using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>What pieces fed to a growth window give the main piece: the experience of each, and the gold they cost.</summary>
public static class GrowthFeed
{
    /// <summary>The experience that a fed piece gives: an experience piece counts as the first level of its grade.</summary>
    public static int ExpOf(zelTableItem.Item aFed, int aLevel) =>
        aFed.m_Kind == EquipKindType.Exp
            ? zelTableItemLevel.Instance.GetEnhanceExpMatEquipByGradeAndLevel(aFed.m_Grade, 1)
            : zelTableItemLevel.Instance.GetEnhanceExpByGradeAndLevel(aFed.m_Grade, aLevel);

    /// <summary>
    /// The experience that the pieces fed to the main piece give together, and the gold that feeding them costs; a
    /// piece no longer held, or without a row, counts for nothing.
    /// </summary>
    public static (int Exp, int Price) Of(zelTableItem.Item aMain, IEnumerable<string> aFed)
    {
        int exp = 0,
            price = 0;
        foreach (var idx in aFed)
        {
            if (
                GetEquipInfoByIdx(idx) is not { } fed
                || zelTableItem.Instance.GetEquipItemByID(fed.equip_id) is not { } row
            )
                continue;
            exp += ExpOf(row, fed.level);
            price += zelTableItemOffer.Instance.GetEnhanePriceByGrade(aMain.m_Grade, row.m_Grade, aMain.m_Group);
        }
        return (exp, price);
    }
}
