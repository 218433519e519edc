/*
 * Fills the list rows of the clan battle windows: the clan ranking, the members' contributions,
 * the awards and the daily battle log. Each row looks up its widgets in Bind and keeps them in
 * fields, so Bind has to run before a record is handed to SetData or SetVsClanRecord. Those
 * methods first hide the marks that depend on the record, then show the ones that apply, so a row
 * filled a second time carries no medal or panel over from the first. The ranking and contribution
 * rows share ArenaRankMarks for this, while the award row does it itself because it deals in bands
 * of places.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>A clan of the clan battle ranking: its place, mark, name, flags, score and record.</summary>
[BindsIn("PF_ClanPVP_Rank_ListItem")]
public sealed class zelGUI_ClanPVP_Rank_ListItem : ListRow
{
    private Label m_Rank;
    /// <summary>
    /// The medals in order of place: index 0 belongs to first place, and the length of the list
    /// decides how many places get a medal instead of a written rank.
    /// </summary>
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

    /// <summary>
    /// The medal and place are cleared before the null check, so a missing record leaves no rank
    /// showing; the other labels are only written when there is a clan.
    /// </summary>
    public void SetData(ClanBattleRank.Result? aClan)
    {
        ArenaRankMarks.Hide(m_RankDeco, m_Rank);
        if (aClan is null)
        {
            DebugLog.Write("ClanRankInfo is Null!");
            return;
        }
        ArenaRankMarks.Show(m_RankDeco, m_Rank, aClan.rank);
        ClanMarks.Show(m_Skin, m_Symbol, aClan.skin, aClan.symbol);
        (m_Name.Text, m_Level.Text) = (aClan.name, $"Lv.{aClan.level}");
        m_Flag.Text = Grouped(aClan.flag);
        m_Score.Text = Str(Text.Points, Grouped(aClan.score));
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
    /// <summary>
    /// Kept for the detail button, which does nothing until SetData has stored a member here.
    /// </summary>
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

    /// <summary>
    /// The place comes from the caller rather than from the record, and counts from 1.
    /// </summary>
    public void SetData(int aRank, ClanBattleContribution.Result? aMember)
    {
        ArenaRankMarks.Hide(m_RankDeco, m_Rank);
        if (aMember is null)
        {
            DebugLog.Write("ClanPvp Contribution is Null!");
            return;
        }
        m_Member = aMember;
        zelGlobalData.SetCharIcon(m_CharIcon, aMember.character_type);
        ArenaRankMarks.Show(m_RankDeco, m_Rank, aRank);
        (m_Name.Text, m_Level.Text) = (aMember.nickname, $"Lv.{aMember.level}");
        // The contribution's flags are written bare, unlike the clans' ranking rows.
        m_Flag.Text = $"{aMember.flag}";
        m_Score.Text = Str(Text.Points, Grouped(aMember.score));
    }

    /// <summary>The member's profile, which comes back as a friend's does.</summary>
    private void OnClick_CharInfo()
    {
        // The pattern copies the field into a local that the reply's callback captures, so the
        // profile stays that of the member pressed even if the row is given another one before the
        // reply arrives.
        if (m_Member is not { } member)
            return;
        HttpNetwork.Instance.Send_TargetCustomInfo(
            member.user_idx,
            member.character_type,
            Reply
                .Locked<TargetCustomInfo>(reply =>
                {
                    // The looks are stored and the profile window's fields are set before the
                    // change of state below, so that they are in place when the profile state
                    // begins.
                    zelGlobalData.StoreProfileLooks(
                        reply,
                        member.user_idx,
                        member.character_type,
                        member.nickname,
                        member.level,
                        GameState.Friend
                    );
                    // A window that can't be found is passed over, and the change of state still
                    // goes ahead.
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
    private ArenaRewardSlots m_Rewards;

    /// <summary>The clan awards write an amount bare, unlike the other arenas' award rows.</summary>
    public const string BareAmount = "{0}";

    protected override void Bind(WindowBinder row)
    {
        m_Ranking = row.Label("Rank_Label");
        m_RankDeco = row.Series("{0}_Deco");
        // The callback runs on a press, not here: it looks up the clan arena window and reads the
        // row's position at that moment. The window has to exist by then, since the result is used
        // without a null check.
        m_Rewards = new ArenaRewardSlots(
            row,
            (type, id, slot) =>
                Windows.Get<zelGUILogic_ArenaClanMain>()!.SetItemItemInfo(type, id, Node.Position, slot),
            BareAmount
        );
    }

    /// <summary>
    /// Medals and label are hidden before the lookup, so an ID that the table doesn't hold leaves
    /// the row without a rank.
    /// </summary>
    public void SetData(int aAwardID)
    {
        m_RankDeco.ForEach(deco => deco.SetActive(false));
        m_Ranking.Node.SetActive(false);
        if (zelTablePvpClanAward.Instance.GetPvpClanAwardInfoByAwardID(aAwardID) is not { } award)
        {
            DebugLog.Write("PvpClanAwardID is None: " + aAwardID);
            return;
        }
        // Only a ranking award can have a medal, and its lower bound alone picks which. With three
        // medals, a bound of 2 lights index 1, while a bound of 4 is written out. Zero is kept out
        // because the index is the bound minus one.
        bool medal = award.m_Award_type == AwardType.Ranking && award.m_Min != 0 && award.m_Min <= m_RankDeco.Count;
        if (medal)
            m_RankDeco[award.m_Min - 1].SetActive(true);
        m_Ranking.Node.SetActive(!medal);
        // The second part of the pair tells whether the band is a single value. A ranking band of
        // 4 to 10 is written as a range with both ends, and a ratio band of 5 to 5 as "5%".
        // Another award type keeps the text already there. The text is set even when a medal hides
        // the label.
        m_Ranking.Text = (award.m_Award_type, award.m_Min == award.m_Max) switch
        {
            (AwardType.Ranking, true) => Str(Text.RankFormat, award.m_Min),
            (AwardType.Ranking, false) => Str(Text.RankRange, award.m_Min, award.m_Max),
            (AwardType.Ratio, true) => $"{award.m_Min}%",
            (AwardType.Ratio, false) => Str(Text.ArenaShareRange, award.m_Min, award.m_Max),
            _ => m_Ranking.Text,
        };
        m_Rewards.Show(zelTablePvpClanReward.Instance.GetPvpClanRewardInfoByAwardId(award.m_Award_id));
    }
}

/// <summary>One day of the clan's battles: how long ago it was, the clan's mark and each opponent of that day.</summary>
[BindsIn("PF_ClanPVP_VS_Log_ListItem")]
public sealed class zelGUI_ClanPVP_VS_Log_ListItem : ListRow
{
    /// <summary>One opponent's panel: its mark and name, how the day ended, and the flags each side took.</summary>
    private sealed record Vs_ClanInfo(
        Sprite m_SkinIcon,
        Sprite m_SymbolIcon,
        Label m_ClanName,
        Label m_IsWin,
        Label m_Flaglb,
        ProgressBar m_FlagSlider,
        Label m_MyFlaglb
    );

    private Label m_Timelb;
    private Sprite m_MyClanSkin;
    private Sprite m_MyClanSymbol;
    /// <summary>
    /// Index 0 is the left panel and index 1 the right; SetVsClanRecord relies on this order when
    /// it switches the matching nodes, and on the length to limit how many records it shows.
    /// </summary>
    private List<Vs_ClanInfo> m_VsClanList = [];
    private Node m_VsLeft;
    private Node m_VsRight;
    /// <summary>
    /// Stands in the left panel's place on a day without a first opponent, as m_VsRight_None does
    /// for a second.
    /// </summary>
    private Node m_VsLeft_None;
    private Node m_VsRight_None;

    protected override void Bind(WindowBinder row)
    {
        m_Timelb = row.Label("Time_Label");
        m_MyClanSkin = row.Sprite("MyClan_Mark_Skin");
        m_MyClanSymbol = row.Sprite("MyClan_Mark_Symbol");
        m_VsClanList =
        [
            new(
                row.Sprite("VS_Clan01_SkinIcon"),
                row.Sprite("VS_Clan01_SymbolIcon"),
                row.Label("VS_Clan01_Name"),
                row.Label("VS_Clan01_Result_Label"),
                row.Label("Clan01_BootyNumber"),
                row.Find<ProgressBar>("Clan01_BootyProgress"),
                row.Label("MyClan_Clan01_BootyNumber")
            ),
            new(
                row.Sprite("VS_Clan02_SkinIcon"),
                row.Sprite("VS_Clan02_SymbolIcon"),
                row.Label("VS_Clan02_Name"),
                row.Label("VS_Clan02_Result_Label"),
                row.Label("Clan02_BootyNumber"),
                row.Find<ProgressBar>("Clan02_BootyProgress"),
                row.Label("MyClan_Clan02_BootyNumber")
            ),
        ];
        (m_VsLeft, m_VsRight) = (row.Find("VS_Clan01"), row.Find("VS_Clan02"));
        (m_VsLeft_None, m_VsRight_None) = (row.Find("VS_Clan01_None"), row.Find("VS_Clan02_None"));
    }

    /// <summary>
    /// Hides both panels and both placeholders; SetVsClanRecord calls it first and then turns on
    /// one of each pair.
    /// </summary>
    public void DoInitUI()
    {
        foreach (var panel in new[] { m_VsLeft, m_VsRight, m_VsLeft_None, m_VsRight_None })
            panel.SetActive(false);
    }

    /// <summary>Fills the row from one day's battles, in the order the server listed them.</summary>
    public void SetVsClanRecord(IReadOnlyList<ClanBattleHistory.HistoryList> aRecords, int aSeasonDaily)
    {
        DoInitUI();
        m_Timelb.Text = "";
        if (aRecords.Count > 0)
        {
            // The first record dates the whole row. On season day 5, an index of 3 reads as 2 days
            // ago; a difference of zero or less reads as today.
            int ago = aSeasonDaily - aRecords[0].index;
            m_Timelb.Text = ago < 1 ? Str(Text.ClanArenaToday) : Str(Text.DaysAgo, ago);
        }
        var own = zelGlobalData.ms_MyClanInfo;
        ClanMarks.Show(m_MyClanSkin, m_MyClanSymbol, own.skin, own.symbol);
        // Both placeholders start visible and the loop swaps one for a panel per record, so a
        // single record leaves the right placeholder showing and an empty list leaves both.
        m_VsLeft_None.SetActive(true);
        m_VsRight_None.SetActive(true);
        // Stops at the shorter of the two lists, so records beyond the number of panels are not
        // shown.
        for (int i = 0; i < aRecords.Count && i < m_VsClanList.Count; i++)
        {
            var (record, panel) = (aRecords[i], m_VsClanList[i]);
            ClanMarks.Show(panel.m_SkinIcon, panel.m_SymbolIcon, record.skin, record.symbol);
            panel.m_ClanName.Text = record.name;
            // The pattern doesn't match a null outcome, so text and colour are either both set or
            // both left.
            if (Outcome(record.result) is var (text, colour))
            {
                panel.m_IsWin.Text = Str(text);
                panel.m_IsWin.Color = zelGlobalData.GetLabelColorByColorType(colour);
            }
            (panel.m_Flaglb.Text, panel.m_MyFlaglb.Text) = ($"{record.vs_flag}", $"{record.my_flag}");
            int all = record.my_flag + record.vs_flag;
            // The bar shows the player's clan's share: 3 flags against 1 gives 0.75. With no flags
            // on either side it rests in the middle, which also avoids dividing by zero. The cast
            // comes before the division, as whole numbers would drop the fraction.
            panel.m_FlagSlider.Value = all < 1 ? 0.5f : (float)record.my_flag / all;
            (i == 0 ? m_VsLeft : m_VsRight).SetActive(true);
            (i == 0 ? m_VsLeft_None : m_VsRight_None).SetActive(false);
        }
    }

    /// <summary>A won day in red, a drawn or lost one in yellow; another result leaves the label as it stands.</summary>
    private static (int Text, ColorType Colour)? Outcome(int aResult) =>
        aResult switch
        {
            1 => (Text.ClanArenaDayWon, ColorType.Red),
            2 => (Text.ClanArenaDayDrawn, ColorType.Yellow),
            3 => (Text.ClanArenaDayLost, ColorType.Yellow),
            _ => null,
        };
}

/// <summary>The medal of the first three places, or the place written out.</summary>
public static class ArenaRankMarks
{
    /// <summary>A row made ready for its record: no medal and no place.</summary>
    public static void Hide(List<Node> aDeco, Label aRank)
    {
        aDeco.ForEach(deco => deco.SetActive(false));
        aRank.Node.SetActive(false);
    }

    /// <summary>
    /// Hides everything first, so a medal from an earlier place goes out before the new one is lit.
    /// </summary>
    public static void Show(List<Node> aDeco, Label aRank, int aPlace)
    {
        Hide(aDeco, aRank);
        // Places outside the medals' range fall back to the label. With three medals, place 3
        // lights index 2, while 0 and 4 are written out.
        bool medal = aPlace >= 1 && aPlace <= aDeco.Count;
        if (medal)
            aDeco[aPlace - 1].SetActive(true);
        aRank.Node.SetActive(!medal);
        aRank.Text = Str(Text.RankFormat, aPlace);
    }
}
