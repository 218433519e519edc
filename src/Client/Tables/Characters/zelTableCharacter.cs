/*
 * Serves pilot stats by type and level or by row index, and lists the fixed pilots used by story
 * scenes and the tutorial. Stats sit on one row per pilot and level, so a level change means a
 * different row with a different index. GetCharacterOptionValue joins the table to the player's
 * state in zelGlobalData to find the selected pilot's row. Each row also caches its own skeleton:
 * run Load first, then read it with GetModel, and load again after ClearRes.
 */
namespace Ironlark.Client;

/// <summary>The pilots' base stats per level, and the ready-made pilots of the tutorial and the story.</summary>
[Table("Table_Character")]
public sealed class zelTableCharacter : zelTableObject<zelTableCharacter>
{
    public string m_AssetbundleResourceName = "";
    public int m_SinglePVP_Red_Rate = 10000;
    public int m_SinglePVP_Blue_Rate = 10000;
    public int m_DronePVP_Red_Rate = 10000;
    public int m_DronePVP_Blue_Rate = 10000;
    public float m_DashCoolTime = 8;
    public List<CharacterData> m_CharacterList = [];
    public List<PCPartsData> m_EpisodeStoryPCList = [];
    public List<PCTutorialPartsData> m_TutorialPCList = [];

    /// <summary>
    /// Scans the list for the first row that matches both type and level, and gives null without
    /// logging when there is none, unlike GetDataByIndex.
    /// </summary>
    public CharacterData? GetDataByCharType(PCType aCharacterType, int aLevel) =>
        m_CharacterList.Find(row => row.m_Type == aCharacterType && row.m_Level == aLevel);

    /// <summary>
    /// Uses the index on m_Index. A missing row is logged as an error and returned as null, so
    /// callers must still handle null.
    /// </summary>
    public CharacterData? GetDataByIndex(int aIndex)
    {
        var row = m_CharacterListMap.Find(m_CharacterList, aIndex);
        if (row is null)
            Log.Error($"Not found Index : {aIndex}");
        return row;
    }

    /// <summary>
    /// Two indexes match when their rows belong to the same pilot, whatever the levels. If either
    /// row is missing the answer is false, and the failed lookup logs an error; when the old one is
    /// missing, the new one is not looked up.
    /// </summary>
    public bool EqualsCharacterType(int aOldIndex, int aNewIndex) =>
        GetDataByIndex(aOldIndex) is { } old && old.m_Type == GetDataByIndex(aNewIndex)?.m_Type;

    /// <summary>The selected pilot's base attack, HP or defence at her level.</summary>
    public int GetCharacterOptionValue(OptionType aOptionType)
    {
        int type = zelGlobalData.ms_LastSelect_CharacterID;
        // A pilot who is not in the player's list counts as level 0. If the table has no row for
        // that level, the result below is 0.
        int level = zelGlobalData.ms_CharacterList.Find(pilot => pilot.character_type == type)?.level ?? 0;
        var row = GetDataByCharType((PCType)type, level);
        // The null-conditional reads make this a nullable int, so a missing row and an option
        // other than these three both end in the same 0.
        return aOptionType switch
            {
                OptionType.Attack => row?.m_AttackPower,
                OptionType.HP => row?.m_HP,
                OptionType.Defense => row?.m_DefensivePower,
                _ => null,
            } ?? 0;
    }

    /// <summary>
    /// Keyed by m_Index, which must differ between the levels of one pilot as well as between
    /// pilots.
    /// </summary>
    private readonly RowIndex<int, CharacterData> m_CharacterListMap = new(row => row.m_Index);

    public override void ClearRes() => m_CharacterList.ForEach(row => row.m_CacheBone = null);

    public PCPartsData? GetEpisodeStoryPCByID(int aID) => m_EpisodeStoryPCList.Find(row => row.m_ID == aID);

    /// <summary>
    /// Returns the first row of the type, so a second tutorial row for the same pilot would not be
    /// reached.
    /// </summary>
    public PCTutorialPartsData? GetTutorialPC(PCType aPCType) => m_TutorialPCList.Find(row => row.m_PCType == aPCType);

    /// <summary>One pilot at one level. Rates are in hundredths of a percent.</summary>
    public sealed class CharacterData
    {
        public int m_Index;
        public PCType m_Type;
        public int m_Level;
        public string m_Name = "";
        public int m_Name_string;
        public float m_Volume = 1;
        public string m_Prefab_name = "";
        public int m_AttackPower;
        public int m_HP;
        public int m_DefensivePower;
        public int m_CriticalRate;
        public int m_CriticalDamage;
        public int m_HitRate;
        public int m_EvadeRate;
        public int m_Penetration_Rate;
        public int m_Penetration_Damage;
        public int m_MovingSpeed;
        public int m_BackMovingSpeed;
        public int m_InvincibleTime;
        public string m_Des = "";
        public int m_Des_string;
        public int m_Ability_1;
        public int m_Ability_2;
        public int m_Ability_3;
        public int m_Ability_4;
        public int m_Ability_5;
        public string m_Version = FirstVersion;

        /// <summary>
        /// Belongs to this level's row alone: a skeleton loaded through one level's row does not
        /// appear on another's, even when both name the same prefab.
        /// </summary>
        internal Node? m_CacheBone;

        public string GetCharacterName() => Str(m_Name_string);

        public string GetDes() => Str(m_Des_string);

        /// <summary>
        /// Turns hundredths of a percent into percent: 1250 gives 12.5. The float divisor matters,
        /// because integer division would cut that to 12. The getters below convert the same way.
        /// </summary>
        public float GetCriticalaRate() => m_CriticalRate / 100f;

        public float GetCriticalDamage() => m_CriticalDamage / 100f;

        public float GetHitRate() => m_HitRate / 100f;

        public float GetEvadeRate() => m_EvadeRate / 100f;

        public float GetPenetrationRate() => m_Penetration_Rate / 100f;

        public float GetPenetrationDamage() => m_Penetration_Damage / 100f;

        /// <summary>
        /// Hands over the current cache and a callback that stores the loaded skeleton on this row,
        /// which is where GetModel finds it.
        /// </summary>
        public Routine Load() =>
            RowAssets.Fill(
                m_CacheBone,
                model => m_CacheBone = model,
                Instance.m_AssetbundleResourceName,
                m_Version,
                ModelNames.Skeleton(m_Prefab_name)
            );

        public Node? GetModel() => m_CacheBone;
    }

    /// <summary>A dressed pilot who appears in story scenes.</summary>
    public sealed class PCPartsData
    {
        public int m_ID;
        public PCType m_PCType;
        public int m_Level = 1;
        public int m_Hair;
        public int m_Face;
        public int m_Weapon;
        public int m_Helmet;
        public int m_Suit;
        public int m_Pants;
        public int m_Gloves;
        public int m_Costume;
    }

    /// <summary>The pilot that the player controls in the tutorial battle.</summary>
    public sealed class PCTutorialPartsData
    {
        public PCType m_PCType;
        public int m_Level = 1;
        public List<PCEquipData> m_EquipList = [];
        public List<PCTutorialSkillData> m_SkillList = [];
    }

    /// <summary>One piece of tutorial equipment; id 0 stands for the default item.</summary>
    public sealed class PCEquipData
    {
        public EquipKindType m_EquipKindType;
        public int m_EquipID;
        public int m_Level = 1;
        public EquipAwaken m_Awaken = new();
    }

    /// <summary>The awakening of a tutorial piece.</summary>
    public sealed class EquipAwaken
    {
        public AwakenType Awaken_Type;
        public int Awaken_Grade;
    }

    /// <summary>One skill of the tutorial pilot.</summary>
    public sealed class PCTutorialSkillData
    {
        public int m_Level;
        public int m_SkillID;
    }
}
