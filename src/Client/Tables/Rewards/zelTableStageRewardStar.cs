/*
 * Lists the star counts at which an act pays rewards, then the rewards at one of those counts.
 * Both match the act against the division column.
 */
namespace Ironlark.Client;

/// <summary>The rewards for collecting an act's stars.</summary>
[Table("Table_Stage_Reward_Star")]
public sealed class zelTableStageRewardStar : zelTableObject<zelTableStageRewardStar>
{
    public List<StageRewardStar> m_StageRewardStar = [];

    /// <summary>
    /// Several rows may share a star count, so repeats are dropped before sorting upwards: 20, 10,
    /// 20 gives 10, 20. GetRewardStarList returns all the rows behind one count.
    /// </summary>
    public List<int> GetStarCountListByAct(int aAct) =>
        [.. m_StageRewardStar.Where(row => row.m_Division == aAct).Select(row => row.m_Star_count).Distinct().Order()];

    public List<StageRewardStar> GetRewardStarList(int aAct, int aStarCount) =>
        m_StageRewardStar.FindAll(row => row.m_Division == aAct && row.m_Star_count == aStarCount);

    /// <summary>One reward at one star count.</summary>
    public sealed class StageRewardStar
    {
        public int m_Index;
        public int m_Reward_title;
        public int m_Reward_title_string;
        public int m_Division;
        public int m_Star_count;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;

        public string GetReward_title() => Str(m_Reward_title_string);
    }
}
