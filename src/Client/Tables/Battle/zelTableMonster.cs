/*
 * Finds monster rows by id through an index and holds each row's model and icon once they are
 * loaded. The model takes two steps: run LoadMonsterModel as a routine, then read it with
 * GetMonsterModel, which gives null before that. The icon is asked for directly through
 * GetIconImage. ClearRes drops both from every row. When log writing is on, creating the table
 * also reports rows whose id is already taken.
 */
namespace Ironlark.Client;

/// <summary>Every fighter that a stage spawns by id.</summary>
[Table("Table_Monster")]
public sealed class zelTableMonster : zelTableObject<zelTableMonster>
{
    public string m_AssetbundleResourceName = "";
    public float m_GimmickCheckArea = 10;
    public int m_Spwan_Damage_Decrease_Rate = 9000;
    public int m_ScreenBreakRateMax = 10;
    public int m_ScreenBreakRateValue = 5;
    public int m_ScreenBreakRatePower = 72;
    public List<Monster> m_Monster = [];

    /// <summary>
    /// Keyed by m_ID, so ids must be unique: of several rows with one id, a lookup can return just
    /// one.
    /// </summary>
    private readonly RowIndex<int, Monster> m_MonsterMap = new(row => row.m_ID);

    public enum PhaseType
    {
        None,
        Allow_damage,
        Damage_immunity,
    }

    public Monster? GetMonsterByID(int aID) => m_MonsterMap.Find(m_Monster, aID);

    /// <summary>
    /// Empties both cache fields, so a caller must run LoadMonsterModel again before it asks for
    /// the model.
    /// </summary>
    public override void ClearRes() =>
        m_Monster.ForEach(row => (row.m_CacheIcon, row.m_CacheMonsterModel) = (null, null));

    protected override void OnCreate()
    {
        base.OnCreate();
        // The check for repeated ids serves the log alone, so the scan is skipped when logging is
        // off; lookups work the same either way.
        if (!zelGlobalData.ms_WriteLog)
            return;
        // A row that its own id does not lead back to is hidden behind another row with that id.
        // The comparison is by reference, so two rows with equal contents still count as a repeat.
        foreach (var repeat in m_Monster.Where(row => GetMonsterByID(row.m_ID) != row))
            Log.Info($"already key : {repeat.m_ID}");
    }

    /// <summary>
    /// Returns the lowest of the types 1 to 4 that is not ignored: [1, 3] gives 2, and an empty
    /// list gives 1. If all four are ignored it falls back to 1, so the result can be a type on the
    /// list.
    /// </summary>
    internal static int FirstAllowedDieType(List<int> aIgnored) =>
        Enumerable.Range(1, 4).Except(aIgnored).FirstOrDefault(1);

    /// <summary>One monster. Rates are in hundredths of a percent.</summary>
    public sealed class Monster
    {
        public string m_Memo = "";
        public int m_ID;
        public string m_PrefabName = "";
        public int m_NameStringID;
        public MonsterType m_Type;
        public ArmorType m_Armor_type;
        public List<int> m_Dead_Ignore_Type = [];
        public float m_Push_Distance = 1;
        public ElementType m_ElementType;
        public List<SkillType> m_Immune = [];
        public List<Kncok_Immune_Type> m_Kncok_ImmuneList = [];
        public MonsterAttackType m_AttackType;
        public float m_AttackPower;
        public float m_DefensivePower;
        public float m_HP;
        public float m_HitRate;
        public float m_EvadeRate;
        public float m_CriticalRate;
        public float m_CriticalDamage;
        public float m_Penetration_Rate;
        public float m_Penetration_Damage;
        public string m_Icon = "";
        public List<int> m_SkillList = [];
        public int m_Action_01;
        public PhaseType m_Phase_Type;
        public int m_Phase_count;
        public int m_Phase_rate;
        public List<m_PhaseData> m_PhaseDataList = [];
        public string m_Version = FirstVersion;

        internal Node? m_CacheMonsterModel;
        internal Texture? m_CacheIcon;

        public string GetNameString() => Str(m_NameStringID);

        public Routine LoadMonsterModel() =>
            RowAssets.Fill(
                m_CacheMonsterModel,
                model => m_CacheMonsterModel = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.Fighter(m_PrefabName)
            );

        public Node? GetMonsterModel() => m_CacheMonsterModel;

        /// <summary>
        /// Needs no routine beforehand: the field goes in by reference, so the helper can store the
        /// texture for later calls.
        /// </summary>
        public Texture? GetIconImage() =>
            RowAssets.Cached(ref m_CacheIcon, Instance.m_AssetbundleResourceName, m_Version, m_Icon, LogKind.Developer);

        /// <summary>
        /// Kinds without a text of their own give the literal "NONE", which does not pass through
        /// the string table.
        /// </summary>
        public string GetTypeString() =>
            m_Type switch
            {
                MonsterType.NormalMonster => Str(Text.MonsterKindNormal),
                MonsterType.EliteMonster => Str(Text.MonsterKindElite),
                MonsterType.BossMonster => Str(Text.MonsterKindBoss),
                _ => "NONE",
            };

        public int GetDefaultDieType() => FirstAllowedDieType(m_Dead_Ignore_Type);
    }

    /// <summary>The skills of one phase of a fight.</summary>
    public sealed class m_PhaseData
    {
        public int m_HPRate;
        public List<int> m_Skill = [];
    }
}
