/*
 * Finds clan emblem marks by id, by type, or by type and give type. Frames and symbols share one
 * list and differ by m_Type, so the type argument decides which of them a caller gets.
 */
namespace Ironlark.Client;

/// <summary>The frames and symbols of clan emblems.</summary>
[Table("Table_Clan_Mark")]
public sealed class zelTableClanMark : zelTableObject<zelTableClanMark>
{
    public List<ClanMark> m_ClanMark = [];

    public ClanMark? GetClanMarkInfoByMarkID(int aID) => m_ClanMark.Find(row => row.m_Id == aID);

    /// <summary>
    /// Builds a new list on each call, so sorting or trimming it leaves the table alone; the rows
    /// in it are the table's own objects.
    /// </summary>
    public List<ClanMark> GetClanMarkSkinByType(ClanMarkType aMarkType) =>
        m_ClanMark.FindAll(row => row.m_Type == aMarkType);

    /// <summary>
    /// Runs the same filter as the skin method, so it is the caller who must pass a symbol type.
    /// </summary>
    public List<ClanMark> GetClanMarkSymbolByType(ClanMarkType aMarkType) => GetClanMarkSkinByType(aMarkType);

    /// <summary>
    /// Both conditions must hold; when no mark fits, the list is empty, not null.
    /// </summary>
    public List<ClanMark> GetClanMarkSkinByGiveType(ClanMarkType aMarkType, int aGiveType) =>
        m_ClanMark.FindAll(row => row.m_Type == aMarkType && row.m_Give_type == aGiveType);

    public List<ClanMark> GetClanMarkSymbolByGiveType(ClanMarkType aMarkType, int aGiveType) =>
        GetClanMarkSkinByGiveType(aMarkType, aGiveType);

    /// <summary>A frame, or a symbol with its stat bonus.</summary>
    public sealed class ClanMark
    {
        public int m_Id;
        public int m_Sort_id;
        public ClanMarkType m_Type;

        /// <summary>1 for the marks that a new clan may choose.</summary>
        public int m_Give_type;

        public string m_Name = "";
        public int m_Name_string;
        public string m_Des = "";
        public int m_Des_string;
        public string m_Icon = "";
        public int m_Option_type1;
        public int m_Sign_type1;
        public int m_Value1;
        public int m_Open_clan_level;
        public int m_Open_clan_raid;
        public int m_Price;
        public string m_Version = "";

        public string GetName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);
    }
}
