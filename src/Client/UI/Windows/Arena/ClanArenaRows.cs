using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>A clan of the clan battle ranking: its place, mark, name, flags, score and record.</summary>
[BindsIn("PF_ClanPVP_Rank_ListItem")]
public sealed class zelGUI_ClanPVP_Rank_ListItem : ListRow
{
    private Label m_Rank;
    private List<Node> m_RankDeco;
    private Sprite m_Skin;
    private Sprite m_Symbol;
    private Label m_Name;
    private Label m_Level;
    private Label m_Flag;
    private Label m_Score;
    private Label m_Record;

    protected override void Bind(WindowBinder row)
    {
        m_Rank = row.Label("PvpRank_Label");
        m_RankDeco = row.Series("{0}_Deco");
        m_Skin = row.Sprite("Skin");
        m_Symbol = row.Sprite("Pvp_Symbol");
        m_Name = row.Label("ClanName_label");
        m_Level = row.Label("ClanLevel_label");
        m_Flag = row.Label("PvpBooty_Label");
        m_Score = row.Label("PvpPointNum_Label");
        m_Record = row.Label("Clan_BattleRecord");
    }

    public void SetData(ClanBattleRank.Result aClan)
    {
        ArenaRankMarks.Show(m_RankDeco, m_Rank, aClan.rank);
        ClanMarks.Show(m_Skin, m_Symbol, aClan.skin, aClan.symbol);
        (m_Name.Text, m_Level.Text) = (aClan.name ?? "", $"Lv.{aClan.level}");
        m_Flag.Text = $"{aClan.flag:n0}";
        m_Score.Text = Str(Text.ArenaScore, $"{aClan.score:n0}");
        m_Record.Text = Str(Text.ClanArenaRecord, aClan.win, aClan.draw, aClan.lose);
    }
}

/// <summary>A member's share of the clan's season: her place, flags and score.</summary>
[BindsIn("PF_ClanPVP_Contribution_ListItem")]
public sealed class zelGUI_ClanPVP_Contribution_ListItem : ListRow
{
    private Label m_Rank;
    private List<Node> m_RankDeco;
    private Label m_Name;
    private Label m_Level;
    private Label m_Flag;
    private Label m_Score;
    private Picture m_CharIcon;
    private ClanBattleContribution.Result? m_Member;

    protected override void Bind(WindowBinder row)
    {
        m_Rank = row.Label("PvpRank_Label");
        m_RankDeco = row.Series("{0}_Deco");
        m_Name = row.Label("PvpUserName_Label");
        m_Level = row.Label("PvpLevel_Label");
        m_Flag = row.Label("PvpBooty_Label");
        m_Score = row.Label("PvpPointNum_Label");
        m_CharIcon = row.Find<Picture>("Pvp_UserIcon");
        row.Button("Pvp_DetailBtn", OnClick_CharInfo);
    }

    public void SetData(int aRank, ClanBattleContribution.Result aMember)
    {
        m_Member = aMember;
        zelGlobalData.SetCharIcon(m_CharIcon, aMember.character_type);
        ArenaRankMarks.Show(m_RankDeco, m_Rank, aRank);
        (m_Name.Text, m_Level.Text) = (aMember.nickname ?? "", $"Lv.{aMember.level}");
        // The contribution's flags are written bare, unlike the clans' ranking rows.
        m_Flag.Text = $"{aMember.flag}";
        m_Score.Text = Str(Text.ArenaScore, $"{aMember.score:n0}");
    }

    /// <summary>The member's profile, which comes back as a friend's does.</summary>
    private void OnClick_CharInfo()
    {
        if (m_Member is not { } member)
            return;
        HttpNetwork.Instance.Send_TargetCustomInfo(
            member.user_idx,
            member.character_type,
            Reply
                .Locked<TargetCustomInfo>(reply =>
                {
                    zelGlobalData.StoreProfileLooks(
                        reply,
                        member.user_idx,
                        member.character_type,
                        member.nickname ?? "",
                        member.level,
                        GameState.Friend
                    );
                    if (Windows.Get<zelGUILogic_OtherUserMain>() is { } profile)
                    {
                        profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
                        profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.One;
                    }
                    zelMainSystem.SetGameState(GameState.OtherUserMain, aShowLoading: true);
                })
                .Explain(Refused.Character)
        );
    }
}

/// <summary>An award of the clan battle ranking: the band that earns it and up to two rewards.</summary>
[BindsIn("PF_ClanPVP_Reward_ListItem")]
public sealed class zelGUI_ClanPVP_Reward_ListItem : ListRow
{
    private Label m_Ranking;
    private List<Node> m_RankDeco;
    private Label m_Name;
    private ArenaRewardSlots m_Rewards;

    protected override void Bind(WindowBinder row)
    {
        m_Ranking = row.Label("Rank_Label");
        m_RankDeco = row.Series("{0}_Deco");
        m_Name = row.Label("Award_Label");
        m_Rewards = new ArenaRewardSlots(
            row,
            (type, id, slot) =>
                Windows.Bound<zelGUILogic_ArenaClanMain>()?.SetItemItemInfo(type, id, Node.Position, slot)
        );
    }

    public void SetData(zelTablePvpClanAward.PvpClanAward aAward)
    {
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_Name.Text = Str(aAward.m_Award_name_string);
        bool medal = aAward.m_Award_type == AwardType.Ranking && aAward.m_Min != 0 && aAward.m_Min <= m_RankDeco.Count;
        if (medal)
            m_RankDeco[aAward.m_Min - 1].SetActive(true);
        m_Ranking.Node.SetActive(!medal);
        m_Ranking.Text = (aAward.m_Award_type, aAward.m_Min == aAward.m_Max) switch
        {
            (AwardType.Ranking, true) => Str(Text.ArenaRankFormat, aAward.m_Min),
            (AwardType.Ranking, false) => Str(Text.ArenaRankRange, aAward.m_Min, aAward.m_Max),
            (AwardType.Ratio, true) => $"{aAward.m_Min}%",
            (AwardType.Ratio, false) => Str(Text.ArenaShareRange, aAward.m_Min, aAward.m_Max),
            _ => m_Ranking.Text,
        };
        m_Rewards.Show(zelTablePvpClanReward.Instance.GetPvpClanRewardInfoByAwardId(aAward.m_Award_id));
    }
}

/// <summary>A closed match of the clan: the day, the opponent, the result and the flags of both sides.</summary>
[BindsIn("PF_ClanPVP_VS_Log_ListItem")]
public sealed class zelGUI_ClanPVPVSLogListItem : ListRow
{
    private Label m_Day;
    private Sprite m_Skin;
    private Sprite m_Symbol;
    private Label m_Name;
    private Node m_Win;
    private Node m_Draw;
    private Node m_Lose;
    private Label m_MyFlag;
    private Label m_VsFlag;
    private ProgressBar m_Bar;

    protected override void Bind(WindowBinder row)
    {
        m_Day = row.Label("Day_Label");
        m_Skin = row.Sprite("Clan_Skin");
        m_Symbol = row.Sprite("Clan_Symbol");
        m_Name = row.Label("Name_Label");
        m_Win = row.Find("Win");
        m_Draw = row.Find("Draw");
        m_Lose = row.Find("Lose");
        m_MyFlag = row.Label("MyBooty_Label");
        m_VsFlag = row.Label("VsBooty_Label");
        m_Bar = row.Find<ProgressBar>("Booty_Bar");
    }

    public void SetData(int aToday, ClanBattleHistory.HistoryList aMatch)
    {
        int ago = aToday - aMatch.index;
        m_Day.Text = ago <= 0 ? Str(Text.ClanArenaToday) : Str(Text.ClanArenaDaysAgo, ago);
        ClanMarks.Show(m_Skin, m_Symbol, aMatch.skin, aMatch.symbol);
        m_Name.Text = aMatch.name ?? "";
        m_Win.SetActive(aMatch.result == 1);
        m_Draw.SetActive(aMatch.result == 2);
        m_Lose.SetActive(aMatch.result == 3);
        (m_MyFlag.Text, m_VsFlag.Text) = ($"{aMatch.my_flag}", $"{aMatch.vs_flag}");
        int all = aMatch.my_flag + aMatch.vs_flag;
        m_Bar.Value = all == 0 ? 0.5f : (float)aMatch.my_flag / all;
    }
}

/// <summary>The medal of the first three places, or the place written out.</summary>
public static class ArenaRankMarks
{
    public static void Show(List<Node> aDeco, Label aRank, int aPlace)
    {
        aDeco.ForEach(deco => deco.SetActive(false));
        bool medal = aPlace >= 1 && aPlace <= aDeco.Count;
        if (medal)
            aDeco[aPlace - 1].SetActive(true);
        aRank.Node.SetActive(!medal);
        aRank.Text = Str(Text.ArenaRankFormat, aPlace);
    }
}
