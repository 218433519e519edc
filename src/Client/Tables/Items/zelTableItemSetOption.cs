/*
 * Looks up the bonuses of an equipment set by its id and formats bonus values for display. A set
 * is one flat row: the option type, sign type and value with the same number at the end describe
 * one bonus and must be read together. An unknown set id gives null.
 */
namespace Ironlark.Client;

/// <summary>The bonuses for wearing several awakened pieces of one set.</summary>
[Table("Table_Item_Set_Option")]
public sealed class zelTableItemSetOption : zelTableObject<zelTableItemSetOption>
{
    public List<ItemSetOption> m_ItemSetOption = [];

    public ItemSetOption? GetItemSetOptionBySetID(int aSetID) => m_ItemSetOption.Find(row => row.m_Set_id == aSetID);

    /// <summary>One set. Bonus N applies from N pieces on.</summary>
    public sealed class ItemSetOption
    {
        public int m_Set_id;
        public string m_Set_icon = "";
        public string m_Set_name = "";
        public int m_Set_name_string;
        public OptionType m_Piece_option_type1;
        public OptionType m_Piece_option_type2;
        public OptionType m_Piece_option_type3;
        public OptionType m_Piece_option_type4;
        public OptionType m_Piece_option_type5;
        public int m_Piece_sign_type1;
        public int m_Piece_sign_type2;
        public int m_Piece_sign_type3;
        public int m_Piece_sign_type4;
        public int m_Piece_sign_type5;
        public int m_Piece_value1;
        public int m_Piece_value2;
        public int m_Piece_value3;
        public int m_Piece_value4;
        public int m_Piece_value5;

        public string GetSet_name() => Str(m_Set_name_string);

        /// <summary>
        /// Works on its arguments alone, so the caller passes the sign type and value of the same
        /// bonus. A value of 30 becomes "+ 30" when flat and "30%" when a percentage; another sign
        /// type gives an empty string.
        /// </summary>
        public string GetSignString(int aSignType, int aValue) =>
            aSignType switch
            {
                SignType.Flat => $"+ {aValue}",
                SignType.Percent => $"{aValue}%",
                _ => "",
            };
    }
}
