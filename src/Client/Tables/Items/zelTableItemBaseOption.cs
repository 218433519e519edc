/*
 * Computes what a piece of equipment's stat is worth at its grade and level. The grade picks one
 * column from the base values and one from the gains, and GetTotalGradeValue joins the two. Items
 * reach these rows through their option indices.
 */
namespace Ironlark.Client;

/// <summary>The stats that equipment has by its grade and level.</summary>
[Table("Table_Item_Base_Option")]
public sealed class zelTableItemBaseOption : zelTableObject<zelTableItemBaseOption>
{
    public List<ItemBaseOption> m_ItemBaseOption = [];

    /// <summary>
    /// Null for an index without a row; the item code relies on this to skip or log it.
    /// </summary>
    public ItemBaseOption? GetBaseOptionByIndex(int aIndex) => m_ItemBaseOption.Find(row => row.m_Index == aIndex);

    /// <summary>One stat: per grade, its value at level 1 and its gain per level.</summary>
    public sealed class ItemBaseOption
    {
        public int m_Index;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Grade1_value;
        public int m_Grade2_value;
        public int m_Grade3_value;
        public int m_Grade4_value;
        public int m_Grade5_value;
        public int m_Grade6_value;
        public int m_Grade7_value;
        public int m_Grade8_value;
        public int m_Grade1_add_value;
        public int m_Grade2_add_value;
        public int m_Grade3_add_value;
        public int m_Grade4_add_value;
        public int m_Grade5_add_value;
        public int m_Grade6_add_value;
        public int m_Grade7_add_value;
        public int m_Grade8_add_value;
        public int m_Limit_break_add;
        public int m_Beyond_slot_add;

        /// <summary>
        /// The grade's number selects by position, so the columns must stay in grade order.
        /// </summary>
        public int GetGradeValue(EquipGrade aGrade) =>
            Column(
                (int)aGrade,
                m_Grade1_value,
                m_Grade2_value,
                m_Grade3_value,
                m_Grade4_value,
                m_Grade5_value,
                m_Grade6_value,
                m_Grade7_value,
                m_Grade8_value
            );

        /// <summary>
        /// Listed in the same order as in GetGradeValue, so that a grade's gain belongs to its own
        /// base value.
        /// </summary>
        public int GetGradeAddValue(EquipGrade aGrade) =>
            Column(
                (int)aGrade,
                m_Grade1_add_value,
                m_Grade2_add_value,
                m_Grade3_add_value,
                m_Grade4_add_value,
                m_Grade5_add_value,
                m_Grade6_add_value,
                m_Grade7_add_value,
                m_Grade8_add_value
            );

        /// <summary>
        /// Level 1 gives the base value alone, since the gain counts from level 2: a base of 100
        /// with 15 per level gives 100 + 15 * 3 = 145 at level 4.
        /// </summary>
        public int GetTotalGradeValue(EquipGrade aGrade, int aLevel) =>
            GetGradeValue(aGrade) + GetGradeAddValue(aGrade) * (aLevel - 1);

        public int GetLimitBreakValue() => m_Limit_break_add;

        public int GetBeyondValue() => m_Beyond_slot_add;
    }
}
