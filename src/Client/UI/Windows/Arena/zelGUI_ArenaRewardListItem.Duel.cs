namespace Ironlark.Client;

public sealed partial class zelGUI_ArenaRewardListItem
{
    /// <summary>A season award of the duels: its place or share, and what it pays.</summary>
    public void SetData_PVPVS(int aAwardID)
    {
        var award = zelTablePvpVs1Award.Instance.GetPvpVs1AwardByAwardID(aAwardID);
        DoInitUI();
        m_RankingNum = 0;
        if (award is not null)
            SetPlacement(award.m_Award_type, award.m_Min, award.m_Max, aWritesPoints: true);
        m_Rewards.Show(zelTablePvpVs1Reward.Instance.GetPvpVs1RewardListByAwardID(aAwardID));
    }
}
