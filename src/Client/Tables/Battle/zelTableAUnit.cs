/*
 * Finds A-unit rows by id and keeps each row's loaded body model on the row itself. Run
 * LoadAUnitModel as a routine before calling GetAUnitModel, which reads the cached field and
 * starts no load, so it gives null until a model is stored. ClearRes empties the field on every
 * row, after which a row must be loaded again.
 */
namespace Ironlark.Client;

/// <summary>The A-unit frames.</summary>
[Table("Table_AUnit")]
public sealed class zelTableAUnit : zelTableObject<zelTableAUnit>
{
    public string m_AssetbundleResourceName = "";
    public List<AUnit> m_AUnitList = [];

    public AUnit? GetAUnitByID(int aID) => m_AUnitList.Find(row => row.m_ID == aID);

    public override void ClearRes() => m_AUnitList.ForEach(row => row.m_CacheAUnitModel = null);

    /// <summary>One frame.</summary>
    public sealed class AUnit
    {
        public int m_ID;
        public string m_Prefab_body = "";
        public string m_Name = "";
        public int m_Name_string;
        public MonsterType m_Type;
        public ArmorType m_Armor_type;
        public List<int> m_Dead_Ignore_Type = [];
        public List<SkillType> m_Immune = [];
        public List<Kncok_Immune_Type> m_Kncok_ImmuneList = [];
        public MonsterAttackType m_AttackType;
        public float m_Life_time = 1;
        public float m_AttackPower;
        public float m_DefensivePower;
        public float m_HP;
        public float m_HitRate;
        public float m_EvadeRate;
        public float m_CriticalRate;
        public float m_CriticalDamage;
        public List<int> m_Shoot_SkillList = [];
        public List<int> m_SkillList = [];
        public string m_Version = FirstVersion;

        internal Node? m_CacheAUnitModel;

        public string GetNameString() => Str(m_Name_string);

        /// <summary>
        /// The bundle name is shared by the whole table, while the version and prefab name come
        /// from this row. The prefab name is passed on as written, without a ModelNames step.
        /// </summary>
        public Routine LoadAUnitModel() =>
            RowAssets.Fill(
                m_CacheAUnitModel,
                model => m_CacheAUnitModel = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                m_Prefab_body,
                aAsksWhateverItNames: true
            );

        public Node? GetAUnitModel() => m_CacheAUnitModel;

        /// <summary>
        /// Follows the same rule as monsters: with types 1 and 2 ignored, the result is 3.
        /// </summary>
        public int GetDefaultDieType() => zelTableMonster.FirstAllowedDieType(m_Dead_Ignore_Type);
    }
}
