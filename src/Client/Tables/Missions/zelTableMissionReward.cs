/*
 * Maps a mission id to its rewards. A mission may have several rows, so the single lookup returns
 * just the first, or null, and the list lookup returns them all, or an empty list.
 */
namespace Ironlark.Client;

/// <summary>What missions pay.</summary>
[Table("Table_Mission_Reward")]
public sealed class zelTableMissionReward : zelTableObject<zelTableMissionReward>
{
    public List<MissionReward> m_MissionReward = [];

    public MissionReward? GetMissionRewardByID(int aMissionID) =>
        m_MissionReward.Find(row => row.m_Mission_id == aMissionID);

    public List<MissionReward> GetMissionRewardListByID(int aMissionID) =>
        m_MissionReward.FindAll(row => row.m_Mission_id == aMissionID);

    /// <summary>One reward of a mission.</summary>
    public sealed class MissionReward
    {
        public int m_Mission_id;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Reward_value;
    }
}
