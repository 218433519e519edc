/*
 * Finds awakening rows by item id, element and level, and applies a row's bonuses to a pilot's
 * stats. The level is held in m_Grade, so GetMaxLevelByType is simply the highest m_Grade present
 * for an id and element. Setup passes the three options one by one to SetAttribute, which changes
 * the given stats at once, so a later option builds on an earlier one.
 */
namespace Ironlark.Client;

/// <summary>What each level of an awakening gives and costs.</summary>
[Table("Table_Item_Awaken")]
public sealed class zelTableItemAwaken : zelTableObject<zelTableItemAwaken>
{
    public List<ItemAwaken> m_ItemAwaken = [];

    /// <summary>
    /// All three keys must match; null means that level does not exist for the item.
    /// </summary>
    public ItemAwaken? GetItemAwakenDataByID(int aID, AwakenType aAwakenType, int aGrade) =>
        m_ItemAwaken.Find(row => row.m_Id == aID && row.m_Awaken_type == aAwakenType && row.m_Grade == aGrade);

    /// <summary>
    /// Leaves the id out, so among items that share an element and level the first row in the table
    /// is returned.
    /// </summary>
    public ItemAwaken? GetDataByTypeAndGrade(AwakenType aAwakenType, int aGrade) =>
        m_ItemAwaken.Find(row => row.m_Awaken_type == aAwakenType && row.m_Grade == aGrade);

    /// <summary>
    /// The appended 0 keeps Max from throwing on an empty sequence, and so becomes the answer for
    /// an id without rows. Grades 1, 2 and 3 give 3.
    /// </summary>
    public int GetMaxLevelByType(int aID, AwakenType aAwakenType) =>
        m_ItemAwaken
            .Where(row => row.m_Id == aID && row.m_Awaken_type == aAwakenType)
            .Select(row => row.m_Grade)
            .Append(0)
            .Max();

    /// <summary>One level of one element.</summary>
    public sealed class ItemAwaken
    {
        public int m_Id;
        public AwakenType m_Awaken_type;
        public string m_Awaken_type_icon = "";
        public int m_Grade;
        public string m_Grade_des = "";
        public int m_Grade_des_string;
        public int m_Set_id;
        public OptionType m_Option_type_1;
        public int m_Sign_type_1;
        public int m_Value_1;
        public OptionType m_Option_type_2;
        public int m_Sign_type_2;
        public int m_Value_2;
        public OptionType m_Option_type_3;
        public int m_Sign_type_3;
        public int m_Value_3;
        public int m_Action_skill;
        public OptionType m_Option_type_add;
        public int m_Sign_type_add;
        public int m_value_add;
        public string m_Option_type_add_text = "";
        public int m_Option_type_add_text_string;
        public string m_Popup_icon = "";
        public int m_Need_book;
        public int m_Need_book_value;
        public int m_Need_stone;
        public int m_Need_stone_value;
        public int m_Need_rune1;
        public int m_Need_rune1_value;
        public int m_Need_rune2;
        public int m_Need_rune2_value;
        public int m_Need_rune3;
        public int m_Need_rune3_value;
        public int m_Need_gold;

        /// <summary>The chance of success, out of 10000.</summary>
        public int m_Rate;

        public string GetGrade_des() => Str(m_Grade_des_string);

        public string GetOption_type_add_text() => Str(m_Option_type_add_text_string);

        /// <summary>
        /// Elements other than these three give an empty text.
        /// </summary>
        public string GetAwakenTypeString() =>
            m_Awaken_type switch
            {
                AwakenType.Fire => Str(Text.AwakenFire),
                AwakenType.Ice => Str(Text.AwakenIce),
                AwakenType.Lightning => Str(Text.AwakenLightning),
                _ => "",
            };

        /// <summary>Adds the three options in order, so a percentage sees the flat options before it.</summary>
        public void Setup(zelActorAttribute aAttribute, int aClientID)
        {
            // Order matters: on a stat of 1000, a flat 100 followed by 1000 as a percentage gives
            // 1100 + 110 = 1210; the other way round it would be 1000 + 100 + 100 = 1200.
            SetAttribute(m_Sign_type_1, aAttribute, m_Option_type_1, m_Value_1, aClientID);
            SetAttribute(m_Sign_type_2, aAttribute, m_Option_type_2, m_Value_2, aClientID);
            SetAttribute(m_Sign_type_3, aAttribute, m_Option_type_3, m_Value_3, aClientID);
        }

        /// <summary>
        /// Percentages are in ten-thousandths of the stat's present value: 500 on a stat of 2000
        /// adds 2000 * 0.05 = 100. The value arrives as a float, so the division keeps its
        /// fraction. Any other sign type adds nothing.
        /// </summary>
        public void SetAttribute(
            int aSign_type,
            zelActorAttribute aAttribute,
            OptionType aOptionType,
            float aValue,
            int aClientId
        )
        {
            if (aSign_type == SignType.Flat)
                aAttribute.AddValue(aOptionType, aValue);
            else if (aSign_type == SignType.Percent)
                aAttribute.AddValue(aOptionType, aAttribute.GetValue(aOptionType) * (aValue / 10000f));
        }
    }
}
