/*
 * Finds one price row by equipment group and grade and reads single numbers out of it. The number
 * getters that take a group go through GetItemOfferByGroupAndGrade and pick one column of the row
 * it finds. They turn a missing row into 0, so their callers cannot tell an absent row from a
 * stored 0. Code that must know the difference should call the row lookup itself, which returns
 * null.
 */
namespace Ironlark.Client;

/// <summary>Prices and level caps of equipment growth.</summary>
[Table("Table_Item_Offer")]
public sealed class zelTableItemOffer : zelTableObject<zelTableItemOffer>
{
    public List<ItemOffer> m_ItemOffer = [];

    /// <summary>
    /// Group and grade together act as the key, and the first row in table order wins if the pair
    /// occurs twice.
    /// </summary>
    public ItemOffer? GetItemOfferByGroupAndGrade(EquipGroupType aGroupType, EquipGrade aGrade) =>
        m_ItemOffer.Find(row => row.m_Item_group == aGroupType && row.m_Item_grade == aGrade);

    /// <summary>
    /// Takes the cap from the first row of the grade, whatever its group. When caps differ between
    /// groups, GetMaxLevelByGradeAndGroup gives the exact one.
    /// </summary>
    public int GetItemOfferMaxLevelByGrade(EquipGrade aEquipGrade) =>
        m_ItemOffer.Find(row => row.m_Item_grade == aEquipGrade)?.m_Max_level ?? 0;

    public int GetMaxLevelByGradeAndGroup(EquipGrade aGrade, EquipGroupType aGroupType) =>
        GetItemOfferByGroupAndGrade(aGroupType, aGrade)?.m_Max_level ?? 0;

    /// <summary>
    /// The main item's group and grade choose the row, and the material's grade chooses the column
    /// in it. Both grades have the same type, so swapping them compiles but reads another price.
    /// </summary>
    public int GetEnhanePriceByGrade(EquipGrade aMainGrade, EquipGrade aMatGrade, EquipGroupType aMainGroupType) =>
        GetItemOfferByGroupAndGrade(aMainGroupType, aMainGrade)?.PricePerMaterial(aMatGrade) ?? 0;

    public int GetRandomEvolutionPriceByGradeAndGroup(EquipGrade aMatGrade, EquipGroupType aMatGroup) =>
        GetItemOfferByGroupAndGrade(aMatGroup, aMatGrade)?.m_Random_evolution_price ?? 0;

    public int GetLockEvolutionPriceByGradeAndGroup(EquipGrade aMatGrade, EquipGroupType aMatGroup) =>
        GetItemOfferByGroupAndGrade(aMatGroup, aMatGrade)?.m_Evolution_price ?? 0;

    public int GetLockEvolutionMaterialByGradeAndGroup(EquipGrade aMatGrade, EquipGroupType aMatGroup) =>
        GetItemOfferByGroupAndGrade(aMatGroup, aMatGrade)?.m_Material_value ?? 0;

    public int GetLimitOpenPriceByGradeAndGroup(EquipGrade aMatGrade, EquipGroupType aMatGroup) =>
        GetItemOfferByGroupAndGrade(aMatGroup, aMatGrade)?.m_Level_limit_open_price ?? 0;

    public int GetSellPriceByGradeAndGroup(EquipGrade aGrade, EquipGroupType aGroupType) =>
        GetItemOfferByGroupAndGrade(aGroupType, aGrade)?.m_Sell_price ?? 0;

    public int GetRunChangeByGradeAndGroup(EquipGrade aGrade, EquipGroupType aGroupType) =>
        GetItemOfferByGroupAndGrade(aGroupType, aGrade)?.m_Rune_change ?? 0;

    /// <summary>The prices of one group at one grade.</summary>
    public sealed class ItemOffer
    {
        public EquipGroupType m_Item_group;
        public EquipGrade m_Item_grade;
        public int m_Grade1_price;
        public int m_Grade2_price;
        public int m_Grade3_price;
        public int m_Grade4_price;
        public int m_Grade5_price;
        public int m_Grade6_price;
        public int m_Grade7_price;
        public int m_Grade8_price;
        public int m_Level_limit_open_price;
        public int m_Evolution_price;
        public int m_Material_value;
        public int m_Random_evolution_price;
        public int m_Random_evolution_id;
        public int m_Sell_price;
        public int m_Max_level;
        public int m_Rune_change;
        public int m_Beyond_price;
        public int m_Beyond_evolution_value;
        public int m_Beyond_crystal_value;

        /// <summary>
        /// The grade's number selects a price by position, so the eight arguments must stay in
        /// grade order.
        /// </summary>
        public int PricePerMaterial(EquipGrade aMatGrade) =>
            Column(
                (int)aMatGrade,
                m_Grade1_price,
                m_Grade2_price,
                m_Grade3_price,
                m_Grade4_price,
                m_Grade5_price,
                m_Grade6_price,
                m_Grade7_price,
                m_Grade8_price
            );
    }
}
