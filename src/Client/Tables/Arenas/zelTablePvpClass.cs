/*
 * Maps a score, class id or league to a row of the arena's class table, and gives each row its
 * texts and icons. The lookups scan in table order and return the first match or null, so row
 * order matters wherever several rows match.
 */
namespace Ironlark.Client;

/// <summary>The classes and leagues of the drone arena.</summary>
[Table("Table_Pvp_Class")]
public sealed class zelTablePvpClass : zelTableObject<zelTablePvpClass>
{
    public List<PvpClass> m_PvpClass = [];

    private const int OutOfReach = 1_000_000;

    public PvpClass? GetPvpClassByClassID(int aClassID) => m_PvpClass.Find(row => row.m_Class_id == aClassID);

    /// <summary>
    /// Both bounds count: with bands 0 to 999 and 1000 to 1999, a score of 1000 lands in the
    /// second. A score in no band gives null.
    /// </summary>
    public PvpClass? GetPvpClassByScore(int aScore) =>
        m_PvpClass.Find(row => row.m_Min <= aScore && aScore <= row.m_Max);

    public PvpClass? GetPvpClassByLeagueType(int aLeagueType) =>
        m_PvpClass.Find(row => row.m_League_type == (PvpLeagueType)aLeagueType);

    /// <summary>
    /// A league with classes starting at 1200 and 1500 gives 1200. The appended OutOfReach keeps
    /// Min from throwing on an empty sequence, so an unknown league gives 1,000,000.
    /// </summary>
    public int GetPvpClassMinPointByLeagueType(int aLeagueType) =>
        m_PvpClass
            .Where(row => (int)row.m_League_type == aLeagueType)
            .Select(row => row.m_Min)
            .Append(OutOfReach)
            .Min();

    /// <summary>A band of scores, both bounds included.</summary>
    public sealed class PvpClass
    {
        public int m_Class_id;
        public string m_Class_name = "";
        public int m_Class_name_string;
        public string m_Class_icon = "";
        public PvpLeagueType m_League_type;
        public string m_League_name = "";
        public int m_League_name_string;
        public string m_League_icon = "";
        public int m_Min;
        public int m_Max;
        public string m_Version = FirstVersion;

        internal Texture? m_CacheClassIcon;
        internal Texture? m_CacheLeagueIcon;

        public string GetClass_name() => Str(m_Class_name_string);

        public string GetLeague_name() => Str(m_League_name_string);

        /// <summary>
        /// The field goes in by reference so that Cached can fill it on this row.
        /// </summary>
        public Texture? GetClassIconImage() =>
            RowAssets.Cached(ref m_CacheClassIcon, RowAssets.InterfaceBundles, m_Version, m_Class_icon);

        public Texture? GetLeagueIconImage() =>
            RowAssets.Cached(ref m_CacheLeagueIcon, RowAssets.InterfaceBundles, m_Version, m_League_icon);
    }
}
