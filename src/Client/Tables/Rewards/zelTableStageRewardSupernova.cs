/*
 * Turns a kill count into a rating, and a rating into a reward id, for one stage. The rating
 * lookup builds on the row lookup, while the reward lookup matches the grade directly.
 */
namespace Ironlark.Client;

/// <summary>The ratings of supernova stages, by kills.</summary>
[Table("Table_Stage_Reward_Supernova")]
public sealed class zelTableStageRewardSupernova : zelTableObject<zelTableStageRewardSupernova>
{
    public List<StageRewardSupernova> m_StageRewardSupernova = [];

    /// <summary>
    /// The lower bound is inclusive and the upper exclusive: a row with counts 10 and 20 holds for
    /// 10 to 19 kills. SS has no upper bound, so its next count is ignored.
    /// </summary>
    public StageRewardSupernova? GetStageRewardSupernovaByStageIDAndKillMonster(int aStageID, int aKillMonster) =>
        m_StageRewardSupernova.Find(row =>
            row.m_Stage_id == aStageID
            && row.m_Max_count <= aKillMonster
            && (row.m_Rating == IngameRankGradeType.SS || aKillMonster < row.m_Next_count)
        );

    /// <summary>
    /// Too few kills for any row, or an unknown stage, gives None.
    /// </summary>
    public IngameRankGradeType GetSuperNovaRatingByStageIDAndKillMonster(int aStageID, int aKillMonster) =>
        GetStageRewardSupernovaByStageIDAndKillMonster(aStageID, aKillMonster)?.m_Rating ?? IngameRankGradeType.None;

    public int GetSupernovaRewardIDByStageIDAndGrade(int aStageID, IngameRankGradeType aGrade) =>
        m_StageRewardSupernova.Find(row => row.m_Stage_id == aStageID && row.m_Rating == aGrade)?.m_Reward_id ?? 0;

    /// <summary>A rating, held from its own count up to the next.</summary>
    public sealed class StageRewardSupernova
    {
        public int m_Stage_id;
        public IngameRankGradeType m_Rating;
        public int m_Max_count;
        public int m_Next_count;
        public int m_Bonus_time;
        public int m_Reward_dia;
        public int m_Reward_gold;
        public int m_Reward_id;
    }
}
