/*
 * Finds the row that describes a skill, by skill id or by its place in a character's skill tree,
 * and loads the icons that rows name. Lookup by id goes through an index over the rows, while the
 * tree lookups filter the rows by character and tab and then pick from that list in table order.
 * Rows reach back to the table's Instance for the bundle name, so icons can be asked for only once
 * the table exists.
 */
namespace Ironlark.Client;

/// <summary>How skills are presented, and where they sit in a pilot's skill tree.</summary>
[Table("Table_Skill_Des")]
public sealed class zelTableSkillDes : zelTableObject<zelTableSkillDes>
{
    public string m_AssetbundleResourceName = "";
    public List<SkillDes> m_SkillDes = [];
    public List<AUnitSkillDes> m_AUnitSkillDes = [];
    public List<SkillDefaultAttackIcon> m_SkillDefaultAttackIcon = [];

    /// <summary>
    /// A row is indexed under its own id and under each linked id. A row with id 10 and links 11
    /// and 12 is therefore found by 10, 11 or 12.
    /// </summary>
    private readonly RowIndex<int, SkillDes> m_SkillDesBySkillIDMap = new(row =>
        row.m_Link_skill.Prepend(row.m_Skill_id)
    );

    /// <summary>
    /// Id 0 means no skill and returns null before the index is asked, so a row with id 0 can't be
    /// reached here.
    /// </summary>
    public SkillDes? GetSkillDesBySkillID(int aSkillID) =>
        aSkillID == 0 ? null : m_SkillDesBySkillIDMap.Find(m_SkillDes, aSkillID);

    /// <summary>
    /// Uses the character selected last, so the same tab and slot can give another row after the
    /// selection changes.
    /// </summary>
    public SkillDes? GetSkillDesByTabAndSlotID(int aTabType, int aSlotID) =>
        GetSkillDesByTabAndSlotIDAndPCType(aTabType, aSlotID, zelGlobalData.ms_LastSelect_CharacterID);

    /// <summary>
    /// Takes the tab first and the character last, while the list method takes the character first.
    /// All are plain ints, so the compiler won't notice a swap.
    /// </summary>
    public SkillDes? GetSkillDesByTabAndSlotIDAndPCType(int aTabType, int aSlotID, int aPCType) =>
        GetSkillDesListByJobType(aPCType, aTabType).Find(row => row.m_Slot_id == aSlotID);

    public List<SkillDes> GetSkillDesListByJobType(int aBotType, int aJobType) =>
        m_SkillDes.FindAll(row => row.m_Bot_type == aBotType && row.m_Job_type == aJobType);

    public SkillDes? GetSkillDesByJobType(int aBotType, int aJobType) =>
        GetSkillDesListByJobType(aBotType, aJobType).FirstOrDefault();

    public SkillDes? GetActiveSkillDesByJobType(int aBotType, int aJobType) =>
        GetSkillDesListByJobType(aBotType, aJobType).Find(row => row.m_Skill_type == SkillDesType.Active);

    /// <summary>
    /// Takes the first non-zero level in table order, not the lowest: levels 0, 5, 3 give 5. The
    /// result is 0 when no row of the tab sets one.
    /// </summary>
    public int GetJobOpenLevel(int aBotType, int aJobType) =>
        GetSkillDesListByJobType(aBotType, aJobType).Find(row => row.m_Skill_open_level != 0)?.m_Skill_open_level ?? 0;

    /// <summary>
    /// Keeps table order and drops only the zeros that lead: tabs 0, 0, 1, 1, 2 give 1, 2. Repeats
    /// are removed run by run, so the rows of one tab must stand together for it to be listed once.
    /// </summary>
    public List<int> GetJobTypeList(int aBotType) =>
        [
            .. m_SkillDes
                .Where(row => row.m_Bot_type == aBotType)
                .Select(row => row.m_Job_type)
                .SkipWhile(tab => tab == 0)
                .FirstOfEachRun(tab => tab),
        ];

    public AUnitSkillDes? GetAUnitSkillDesBySkillType(zelAUnitPlayer.SkillType aType) =>
        m_AUnitSkillDes.Find(row => row.m_SKillType == aType);

    public SkillDefaultAttackIcon? GetSkillDefaultAttackIconByPCType(PCType aPCType) =>
        m_SkillDefaultAttackIcon.Find(row => row.m_PCType == aPCType);

    /// <summary>The name, icon and place of one skill.</summary>
    public sealed class SkillDes
    {
        public string m_Skill_name = "";
        public int m_Skill_name_string;

        /// <summary>The character type whose tree holds the skill.</summary>
        public int m_Bot_type;

        public SkillDesType m_Skill_type;
        public string m_Skill_des = "";
        public int m_Skill_des_string;
        public string m_Skill_icon = "";

        /// <summary>The tab of the tree.</summary>
        public int m_Job_type;

        public string m_Tap_name = "";
        public int m_Tap_name_string;
        public int m_Job_open_level;
        public int m_Skill_open_level;
        public int m_Skill_set;
        public int m_Max_level;
        public int m_Skill_id;

        /// <summary>Further skill ids that this row describes.</summary>
        public List<int> m_Link_skill = [];

        public int m_Skill_next;
        public int m_Level_type;
        public int m_Slot_id;
        public int m_Always;
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;
        internal Texture? m_CacheIngameIcon;

        /// <summary>
        /// The shown text comes from the string id; m_Skill_name isn't read here.
        /// </summary>
        public string GetSkill_name() => Str(m_Skill_name_string);

        public string GetSkill_des() => Str(m_Skill_des_string);

        public string GetTap_name() => Str(m_Tap_name_string);

        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_Skill_icon);

        /// <summary>
        /// The in-game picture is found by name, the icon's own plus "_Ingame". A load that gives
        /// null leaves the cache empty, so the next call tries again.
        /// </summary>
        public Texture? GetIconIngameImage() =>
            m_CacheIngameIcon ??= RowAssets.Load<Texture>(
                Instance.m_AssetbundleResourceName,
                m_Version,
                $"{m_Skill_icon}_Ingame"
            );
    }

    /// <summary>The icons of an A-unit weapon.</summary>
    public sealed class AUnitSkillDes
    {
        public zelAUnitPlayer.SkillType m_SKillType;
        public string m_Skill_icon = "";
        public string m_Version = FirstVersion;

        internal Texture? m_CacheIcon;
        internal Texture? m_CacheIngameIcon;

        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_Skill_icon);

        public Texture? GetIconIngameImage() =>
            m_CacheIngameIcon ??= RowAssets.Load<Texture>(
                Instance.m_AssetbundleResourceName,
                m_Version,
                $"{m_Skill_icon}_Ingame"
            );
    }

    /// <summary>The icon of a pilot's attack button.</summary>
    public sealed class SkillDefaultAttackIcon
    {
        public PCType m_PCType;
        public string m_AttackIconImage = "";
        public string m_Version = FirstVersion;

        internal Texture? m_CacheAttackIconImage;

        public Texture? GetAttackIconImage() =>
            RowAssets.Cached(
                ref m_CacheAttackIconImage,
                Instance.m_AssetbundleResourceName,
                m_Version,
                m_AttackIconImage
            );
    }
}
