/*
 * Routes a skill lookup to the character, monster or drone table by the range that the id falls
 * in, so callers need not know whose skill it is. The special skill lookups go straight to the
 * character table. All three tables share the Skill row type, which caches its own model and buff
 * effect. Each of those can be loaded on the spot by a getter or over several frames by a routine,
 * and both ways fill the same field.
 */
namespace Ironlark.Client;

/// <summary>Finds any skill: its id says which table holds it.</summary>
public static class zelTableSkillBase
{
    /// <summary>
    /// These two bounds are the first ids of their ranges. Both lookups by id switch on them, so
    /// skill ids must be assigned to match.
    /// </summary>
    public const int FirstMonsterSkill = 100_000;
    public const int FirstDroneSkill = 1_000_000;

    /// <summary>
    /// The arms are tested from the top, so each needs only its upper bound. Id 99,999 goes to the
    /// character table, 100,000 to the monster table and 1,000,000 to the drone table; a negative
    /// id gives null.
    /// </summary>
    public static Skill? GetSkillDataByIDAndLevel(int aSkillID, int aSkillLevel) =>
        aSkillID switch
        {
            < 0 => null,
            < FirstMonsterSkill => zelTableSkillCharacter.Instance.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel),
            < FirstDroneSkill => zelTableSkillMonster.Instance.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel),
            _ => zelTableSkillDrone.Instance.GetSkillDataByIDAndLevel(aSkillID, aSkillLevel),
        };

    /// <summary>The first row of the id and level that has the type, also behind a row of another type.</summary>
    public static Skill? GetSkillDataByIDLevelAndSkillType(int aSkillID, int aSkillLevel, SkillType aSkillType) =>
        aSkillID switch
        {
            < 0 => null,
            < FirstMonsterSkill => zelTableSkillCharacter.Instance.GetSkillDataByIDLevelAndSkillType(
                aSkillID,
                aSkillLevel,
                aSkillType
            ),
            < FirstDroneSkill => zelTableSkillMonster.Instance.GetSkillDataByIDLevelAndSkillType(
                aSkillID,
                aSkillLevel,
                aSkillType
            ),
            _ => zelTableSkillDrone.Instance.GetSkillDataByIDLevelAndSkillType(aSkillID, aSkillLevel, aSkillType),
        };

    public static int GetSpecialSkillID(PCType aPCType, int aHitCount) =>
        zelTableSkillCharacter.Instance.GetSpecialSkillID(aPCType, aHitCount);

    public static zelTableSkillCharacter.SpecialSkillData? GetSpecialSkillData(PCType aPCType) =>
        zelTableSkillCharacter.Instance.GetSpecialSkillData(aPCType);

    /// <summary>One level of an attack, a buff or a passive. Chances and percentages are out of 10000.</summary>
    public sealed class Skill
    {
        /// <summary>
        /// One bundle name serves the skills of all three tables; only the version differs by row.
        /// </summary>
        private const string Bundles = "resskill";

        public string m_Memo = "";
        public int m_ID;
        public int m_SkillLevel;
        public string m_SkillLevel_Des = "";
        public int m_SkillLevel_Des_String;
        public SkillCategory m_Category;
        public float m_CoolTime;
        public int m_Next_self_buff;
        public int m_Next_buff_rate;
        public int m_Next_Buff;
        public int m_Next_active_rate;
        public int m_Next_Active;
        public int m_Link_buff;
        public SkillType m_Type;
        public int m_Damage;
        public int m_PercentDamage;
        public Kncok_Immune_Type m_Kncok_type;
        public float m_MaxSkillRange;
        public float m_Mon_dash_distance;
        public float m_Bot_dash_distance;
        public Skill_InvincibleType m_Invincible;
        public Skill_InvincibleType m_PVP_invincible;
        public int m_Look_Distance;
        public string m_ActionPrefeb = "";
        public string m_Buff_icon = "";
        public string m_Buff_eff_image = "";
        public int m_Param1;
        public int m_Param2;
        public int m_Param3;
        public int m_Param4;
        public int m_Param5;
        public string m_MotionKey = "";
        public string m_Version = zelTableObject.FirstVersion;

        /// <summary>
        /// Filled by GetSkillModel or LoadSkillModel, and set back to null by ClearRes of the table
        /// that holds the row.
        /// </summary>
        internal Node? m_CacheSkillModel;
        internal Node? m_CacheSkillBufEff;

        public string GetSkillLevel_Des() => Str(m_SkillLevel_Des_String);

        public string GetSkillLevelDesc() => GetSkillLevel_Des();

        /// <summary>
        /// Loads at once if nothing is cached, so running LoadSkillModel first spares the caller
        /// that load. A null result isn't kept and is tried again on the next call.
        /// </summary>
        public Node? GetSkillModel() => m_CacheSkillModel ??= RowAssets.Load<Node>(Bundles, m_Version, m_ActionPrefeb);

        public Node? GetSkillBuffEffectRes() =>
            m_CacheSkillBufEff ??= RowAssets.Load<Node>(Bundles, m_Version, m_Buff_eff_image);

        /// <summary>
        /// The model's request takes its frame and the routine waits one more; a bundle not loaded costs one frame.
        /// </summary>
        public Routine LoadSkillModel()
        {
            // A cached model that is no longer alive is loaded again. A skill without a model name
            // ends here without costing a frame.
            if (m_CacheSkillModel.IsAlive || m_ActionPrefeb == "")
                yield break;
            // The model stays null in this case, so a caller can't take the end of the routine as
            // proof that there is one.
            if (RowAssets.Open(Bundles, m_Version, LogKind.Developer) is not { } bundle)
            {
                yield return Wait.Frame;
                yield break;
            }
            // The model is stored before the two waits, so other code can already use it while
            // this routine is still running.
            m_CacheSkillModel = bundle.Load<Node>(m_ActionPrefeb);
            yield return Wait.Frame;
            yield return Wait.Frame;
        }

        /// <summary>The effect's request takes its frame; a bundle not loaded ends the routine at once.</summary>
        public Routine LoadSkillBuffEffectRes() =>
            RowAssets.Fill(
                m_CacheSkillBufEff,
                model => m_CacheSkillBufEff = model,
                Bundles,
                m_Version,
                m_Buff_eff_image,
                aKind: LogKind.Developer
            );
    }
}
