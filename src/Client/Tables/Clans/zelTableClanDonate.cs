namespace Ironlark.Client;

/// <summary>The three ways to donate to a clan.</summary>
[Table("Table_Clan_Donate")]
public sealed class zelTableClanDonate : zelTableObject<zelTableClanDonate>
{
    public List<ClanDonate> m_ClanDonate = [];

    public ClanDonate? GetClanDonateInfoGyIndex(int aIndex) => m_ClanDonate.Find(row => row.m_Index == aIndex);

    /// <summary>A donation's price, and what the clan and the donor gain.</summary>
    public sealed class ClanDonate
    {
        public int m_Index;
        public int m_Sort_id;
        public string m_Name = "";
        public int m_Name_string;
        public int m_Clan_Exp;
        public int m_Clan_Point;
        public int m_Clan_Donate;
        public int m_Price_type;
        public int m_Price;

        public string GetName() => Str(m_Name_string);
    }
}
