/*
 * Fills one row of the clan raid ranking from two sources: rank, entries, score and reward follow
 * from the server's reply, while level, name and badge come from the clan's member list, matched
 * by user index. The ranking window calls SetClanRaidUserRankInfo once for each row it makes.
 */
namespace Ironlark.Client;

/// <summary>One member's standing in the clan's raid, with the reward of her rank.</summary>
[BindsIn(zelGUILogic_RaidClanList.m_UserRankListItem)]
public sealed class zelGUI_RaidClanListDungeonSelect_ListItem : ListRow
{
    private Label m_ClanRaidRank;
    private Label m_ClanRaidJoinNum;
    private Sprite m_UserImg;
    private Label m_UserLevel;
    private Label m_UserNickName;
    private Label m_UserClanRaidScore;
    private Label m_UserReward;

    protected override void Bind(WindowBinder row)
    {
        m_ClanRaidRank = row.Label("RaidClanDungeonRanking_Label");
        m_ClanRaidJoinNum = row.Label("RaidClanDungeon_JoinNum_Label");
        m_UserImg = row.Sprite("RaidClanUser_Img");
        m_UserLevel = row.Label("RaidClanDungeonScore_LV_Num_Label");
        m_UserNickName = row.Label("RaidClanDungeonScore_Name_Label");
        m_UserClanRaidScore = row.Label("RaidClanDungeonScore_Num");
        m_UserReward = row.Label("RaidClanDungeonRewardPoint_Label");
        Node.SetActive(true);
    }

    public void SetClanRaidUserRankInfo(int aClanRaidNum, HttpResponse.ClanRaidMembers.Result aMember)
    {
        m_ClanRaidRank.Text = Str(Text.RankFormat, aMember.rank);
        m_ClanRaidJoinNum.Text = Str(Text.ClanRaidJoins, aMember.count);
        // The raid's division serves as the league in the award table. A dash stands where no
        // award row holds the rank.
        m_UserReward.Text = RewardOf(aClanRaidNum, aMember.rank) is { } reward ? $"{reward.m_Amount}" : "-";
        m_UserClanRaidScore.Text = $"{aMember.score}";
        // Looked up last, so that a member missing from the clan's list still gets rank, entries,
        // reward and score; the personal fields are then not written.
        if (zelGlobalData.ms_ClanMemberList.Find(member => member.user_idx == aMember.user_idx) is not { } known)
            return;
        m_UserLevel.Text = $"{known.level}";
        m_UserNickName.Text = known.nickname;
        if (ClanRaidLook.BadgeOf(known.character_type) is { } badge)
            m_UserImg.SpriteName = badge;
    }

    /// <summary>The reward of a rank in a league; none where no award row holds the rank.</summary>
    public static zelTableClanRaidReward.ClanRaidReward? RewardOf(int aLeague, int aRank) =>
        ClanRaidLook.AwardFor(zelTableClanRaidAward.Instance.GetClanRaidAwardListByLeagueType(aLeague), aRank)
            is { } award
            ? zelTableClanRaidReward.Instance.GetClanRaidRewardByAwardID(award.m_Award_id)
            : null;
}
