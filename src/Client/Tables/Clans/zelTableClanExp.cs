/*
 * Turns total clan experience into a level and back, and gives the member limit per level. The
 * rows must stand in ascending level order, because GetClanLevelByAccExp adds up their costs as it
 * walks the list.
 */
namespace Ironlark.Client;

/// <summary>Clan experience and size, one row per level from 1.</summary>
[Table("Table_Clan_Exp")]
public sealed class zelTableClanExp : zelTableObject<zelTableClanExp>
{
    public List<ClanExp> m_ClanExp = [];

    public const int MaxLevel = 10;

    public ClanExp? GetClanExpInfoByLevel(int aLevel) => m_ClanExp.Find(row => row.m_Level == aLevel);

    public int GetClanLevelByAccExp(int aExp)
    {
        int total = 0;
        foreach (var row in m_ClanExp)
        {
            total += row.m_Need_exp;
            if (total < aExp)
                continue;

            // With costs of 0, 100 and 200, a total of 100 meets row 2 exactly and gives level 2;
            // 150 stops at row 3, whose sum is 300, and steps back to 2.
            int level = total == aExp ? row.m_Level : row.m_Level - 1;
            return level == 0 ? MaxLevel : level;
        }
        return MaxLevel;
    }

    /// <summary>
    /// Includes the level's own cost: with those costs, level 3 gives 300.
    /// </summary>
    public int GetAccumulateExpByLevel(int aLevel) =>
        m_ClanExp.Where(row => row.m_Level <= aLevel).Sum(row => row.m_Need_exp);

    public int GetClanNeedExpByLevel(int aLevel) => GetClanExpInfoByLevel(aLevel)?.m_Need_exp ?? 0;

    public int GetClanMaxMember(int aLevel) => m_ClanExp.FindLast(row => row.m_Level == aLevel)?.m_Max_join ?? 0;

    /// <summary>The step up to one level.</summary>
    public sealed class ClanExp
    {
        public int m_Index;
        public int m_Level;
        public int m_Need_exp;
        public int m_Max_join;
    }
}
