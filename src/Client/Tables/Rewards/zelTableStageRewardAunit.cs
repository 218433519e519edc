/*
 * Finds the drone and material rewards of one wave by filtering the row list on stage and wave, a
 * filter that both getters share.
 */
namespace Ironlark.Client;

/// <summary>The rewards of A-unit waves.</summary>
[Table("Table_Stage_Reward_Aunit")]
public sealed class zelTableStageRewardAunit : zelTableObject<zelTableStageRewardAunit>
{
    public List<StageRewardAunit> m_StageRewardAunit = [];

    /// <summary>
    /// Reads the first matching row. An unknown wave gives a new empty list, but a found one hands
    /// out the row's own list, so a caller that changes it changes the table.
    /// </summary>
    public List<int> GetDroneRewardListByStageWave(int aStageID, int aWave) =>
        Wave(aStageID, aWave).FirstOrDefault()?.m_Drone_reward ?? [];

    /// <summary>
    /// Unlike the drone list, this reads the last matching row when a wave has several.
    /// </summary>
    public List<int> GetMaterialRewardListByStageWave(int aStageID, int aWave) =>
        Wave(aStageID, aWave).LastOrDefault()?.m_Material_reward ?? [];

    private IEnumerable<StageRewardAunit> Wave(int aStageID, int aWave) =>
        m_StageRewardAunit.Where(row => row.m_Stage_id == aStageID && row.m_Wave == aWave);

    /// <summary>The rewards of one wave.</summary>
    public sealed class StageRewardAunit
    {
        public int m_Stage_id;
        public int m_Wave;
        public List<int> m_Drone_reward = [];
        public List<int> m_Material_reward = [];
        public int m_Reward_gold;
        public int m_Reward_drop_1;
        public int m_Reward_drop_2;
        public int m_Reward_drop_3;
        public int m_Reward_drop_4;
    }
}
