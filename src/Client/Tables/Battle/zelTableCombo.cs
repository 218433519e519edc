namespace Ironlark.Client;

/// <summary>Stat bonuses by combo count.</summary>
[Table("Table_Combo")]
public sealed class zelTableCombo : zelTableObject<zelTableCombo>
{
    public List<Combo> m_Combo = [];

    public Combo? GetComboByComboCount(int aComboCount) => m_Combo.Find(row => row.m_Combo_count == aComboCount);

    /// <summary>The bonus at one count.</summary>
    public sealed class Combo
    {
        public int m_Combo_count;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Value;
    }
}
