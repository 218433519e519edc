namespace Ironlark.Client;

/// <summary>Pilot experience and level rewards, one row per level from 1.</summary>
[Table("Table_Character_Exp")]
public sealed class zelTableCharacterExp : zelTableObject<zelTableCharacterExp>
{
    public List<CharacterExp> m_CharacterExp = [];

    public const int MaxLevel = 50;

    public CharacterExp? GetCharacterExpDataByLevel(int aLevel) => m_CharacterExp.Find(row => row.m_Level == aLevel);

    public void GetLevelAndExpByLevelUp(int aLevel, int aExp, out int aResultLevel, out int aResultRemainExp) =>
        (aResultLevel, aResultRemainExp) = Experience.Gain(Steps, aLevel, aExp, MaxLevel);

    /// <summary>The total experience at which a level begins.</summary>
    public int GetAccumulateExpByLevel(int aLevel) => m_CharacterExp.Take(aLevel).Sum(row => row.m_Need_exp);

    /// <summary>The total experience at which a level ends; 0 for the last.</summary>
    public int GetCharacterExpByLevel(int aLevel) => Experience.EndOf(Steps, aLevel);

    public int GetLevelByExp(int aExp) => Experience.LevelOrFirst(Steps, aExp);

    /// <summary>As <see cref="GetLevelByExp"/>, but 0 once the whole table is covered.</summary>
    public int GetBeforeLevelByExp(int aExp) =>
        aExp > 0 && aExp >= m_CharacterExp.Sum(row => row.m_Need_exp) ? 0 : GetLevelByExp(aExp);

    private IEnumerable<LevelStep> Steps => m_CharacterExp.Select(row => new LevelStep(row.m_Level, row.m_Need_exp));

    /// <summary>What reaching one level takes and gives.</summary>
    public sealed class CharacterExp
    {
        public int m_Index;
        public int m_Level;
        public int m_Need_exp;
        public int m_Reward_jp;
        public int m_Reward_battery;
        public int m_Max_battery;
    }
}
