/*
 * Looks up a shortcut by index and gives its title, subtitle and description as texts resolved
 * from string ids.
 */
namespace Ironlark.Client;

/// <summary>Shortcuts from missions and materials to the place where they are earned.</summary>
[Table("Table_Quick_Link")]
public sealed class zelTableQuickLink : zelTableObject<zelTableQuickLink>
{
    public List<QuickLink> m_QuickLink = [];

    /// <summary>
    /// The first row with the index wins, and an unknown index gives null, so callers must allow
    /// for a missing link.
    /// </summary>
    public QuickLink? GetQuickLinkByIndex(int aIndex) => m_QuickLink.Find(row => row.m_Index == aIndex);

    /// <summary>One destination.</summary>
    public sealed class QuickLink
    {
        public int m_Index;
        public QuickLinkType m_Type;
        public int m_Stage_index;
        public string m_Link_des = "";
        public int m_Link_des_string;
        public string m_Link_title = "";
        public int m_Link_title_string;
        public string m_Link_subtitle = "";
        public int m_Link_subtitle_string;

        /// <summary>1 shows the go button.</summary>
        public int m_Link_button;

        public int m_Open_zone;

        /// <summary>
        /// This and the two getters below go by the _string ids, not by the plain texts stored
        /// beside them.
        /// </summary>
        public string GetLink_des() => Str(m_Link_des_string);

        public string GetLink_title() => Str(m_Link_title_string);

        public string GetLink_subtitle() => Str(m_Link_subtitle_string);
    }
}
