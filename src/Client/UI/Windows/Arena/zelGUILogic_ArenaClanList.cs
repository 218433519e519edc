using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Today's opponents of the clan: the attacks left, the clan's own battle members with the flags each holds against
/// either opponent, each opponent's standing and members with their attack buttons, and the time left until ten.
/// </summary>
public sealed partial class zelGUILogic_ArenaClanList : WindowLogic
{
    public const string m_MyClanPvpListItem = "PF_ClanPVP_BattleClanInfo_ListItem";
    public const string m_VsClanPvpListItem = "PF_ClanPVP_ArenaMatch_ListItem";
    private const int Opponents = 2;
    private const int MostAttacks = 5;
    private static readonly TimeSpan Close = TimeSpan.FromHours(22);
    private const float RowGap = 5;

    private Node m_MyClan;
    private Sprite m_MyClanSkin;
    private Sprite m_MyClanSymbol;
    private readonly List<Label> m_MyVsPoint = [];
    private Label m_TimeLimit;
    private Label m_MyRemainCount;
    private ListView<ClanBattleMembers.Result> m_MyList;
    private readonly List<Node> m_VsPanel = [];
    private readonly List<Node> m_VsNone = [];
    private readonly List<ListView<ClanBattleMatchMembers.Result>> m_VsList = [];
    private readonly List<VsClanPvp> m_VsClanPvpList = [];

    private readonly List<ClanBattleMembers.Result>[] m_MyMembers =
    [
        [],
        [],
    ];
    private readonly List<ClanBattleMatchMembers.Result>[] m_VsMembers =
    [
        [],
        [],
    ];
    private bool m_IsClanPvpOpen;

    /// <summary>An opponent's standing in its panel.</summary>
    private sealed class VsClanPvp(WindowBinder window, int n)
    {
        private readonly Sprite m_Skin = window.Sprite($"ClanMarkSlot_Skin0{n}");
        private readonly Sprite m_Symbol = window.Sprite($"ClanMarkSlot_Symbol0{n}");
        private readonly Label m_Level = window.Label($"Clan0{n}_Level");
        private readonly Label m_Name = window.Label($"Clan0{n}_Name");
        private readonly Label m_Rank = window.Label($"ClanRank0{n}_Ranking");
        private readonly Label m_RankRate = window.Label($"ClanRank0{n}_Battle_Record");
        private readonly Label m_PvpPoint = window.Label($"ClanPoint0{n}");
        private readonly ProgressBar m_FlagBar = window.Find<ProgressBar>($"Flag_Progress_0{n}");
        private readonly Label m_VsFlag = window.Label($"FlagVsNumLabel0{n}");
        private readonly Label m_MyFlag = window.Label($"FlagMyNumLabel0{n}");

        public void Show(ClanBattleMatchList.Result aMatch)
        {
            var clan = aMatch.vs_clan;
            ClanMarks.Show(m_Skin, m_Symbol, clan.skin, clan.symbol);
            (m_Level.Text, m_Name.Text) = ($"{clan.level}", clan.name);
            m_Rank.Text = Str(Text.RankFormat, clan.rank < 1 ? "-" : $"{clan.rank}");
            m_RankRate.Text = Str(Text.ClanArenaRecord, clan.win, clan.draw, clan.lose);
            m_PvpPoint.Text = Str(Text.Points, Grouped(clan.score));
            (m_VsFlag.Text, m_MyFlag.Text) = (Grouped(clan.flag), Grouped(aMatch.clan_flag));
            int all = clan.flag + aMatch.clan_flag;
            m_FlagBar.Value = all < 1 ? 0.5f : (float)aMatch.clan_flag / all;
        }
    }

    private static HttpNetwork Net => HttpNetwork.Instance;

    protected override void Bind(WindowBinder window)
    {
        m_MyClan = window.Find("MyClan");
        m_MyClanSkin = window.Sprite("MyClanMark_Skin");
        m_MyClanSymbol = window.Sprite("MyClanMark_Symbol");
        m_MyVsPoint.Add(window.Label("Point_Label01"));
        m_MyVsPoint.Add(window.Label("Point_Label02"));
        m_TimeLimit = window.Label("LimitTimeNum_Label");
        m_MyRemainCount = window.Label("Battle_Title");
        m_MyList = window.List<zelGUI_ClanPVP_BattleClanInfo_ListItem, ClanBattleMembers.Result>(
            "Battle_Panel",
            m_MyClanPvpListItem,
            (row, member) =>
                row.SetMyClanMemberInfo(
                    m_MyMembers[0].Find(entry => entry.user_idx == member.user_idx),
                    m_MyMembers[1].Find(entry => entry.user_idx == member.user_idx)
                ),
            RowGap
        );
        for (int n = 1; n <= Opponents; n++)
        {
            int side = n - 1;
            m_VsPanel.Add(window.Find($"MatchingClan0{n}"));
            m_VsNone.Add(window.Find($"MatchingClan0{n}_None"));
            m_VsList.Add(
                window.List<zelGUI_ClanPVP_ArenaMatch_ListItem, ClanBattleMatchMembers.Result>(
                    $"Part{n}_Panel",
                    m_VsClanPvpListItem,
                    (row, member) => row.SetVsClanMemberInfo(member, zelGlobalData.ms_ClanPvpMatchList[side].vs_clan),
                    RowGap
                )
            );
            m_VsClanPvpList.Add(new VsClanPvp(window, n));
        }
    }

    public void DoShow()
    {
        DoInitUI();
        m_IsClanPvpOpen = ClanArenaClock.IsAttackTime(zelGlobalData.GetServerNowTime());
        if (!m_IsClanPvpOpen)
            m_TimeLimit.Text = Str(Text.ClanArenaClosedNow);
        zelGlobalData.ForgetClanBattleMembers();
        RequestChain.Of(Members()).Locked().Start(LoadVsClanInfo);
        m_Window.DoShow();
    }

    private void DoInitUI()
    {
        m_TimeLimit.Text = "";
        m_MyRemainCount.Text = "";
        m_MyClan.SetActive(false);
        m_VsPanel.ForEach(panel => panel.SetActive(false));
        m_VsNone.ForEach(none => none.SetActive(false));
        m_MyVsPoint.ForEach(point => point.Text = "");
        m_MyList.Empty();
        m_VsList.ForEach(list => list.Empty());
    }

    /// <summary>
    /// Both opponents' pairings are asked whether or not the clan has two: a second opponent not matched today is
    /// asked for by the index held from an earlier match, and its panel stays empty.
    /// </summary>
    private IEnumerable<ChainStep> Members()
    {
        int clan = zelGlobalData.ms_Userinfo.clan_idx;
        for (int side = 0; side < Opponents; side++)
        {
            if (OutOfMatches(side) is { } missing)
            {
                yield return missing;
                yield break;
            }
            int vs = zelGlobalData.ms_VsClanID[side],
                mine = side;
            yield return ChainStep.Ask<ClanBattleMembers>(
                reply => Net.Send_ClanBattleMembers(clan, vs, reply),
                reply =>
                {
                    m_MyMembers[mine] = [.. reply.result];
                    zelGlobalData.StoreClanBattleMembers(reply);
                }
            );
        }
        LoadMyClanInfo();
        for (int side = 0; side < Opponents; side++)
        {
            if (OutOfMatches(side) is { } missing)
            {
                yield return missing;
                yield break;
            }
            int vs = zelGlobalData.ms_VsClanID[side],
                theirs = side;
            yield return ChainStep.Ask<ClanBattleMatchMembers>(
                reply => Net.Send_ClanBattleMatchMembers(clan, vs, reply),
                reply => m_VsMembers[theirs] = [.. reply.result.OrderBy(member => member.position)]
            );
        }
    }

    /// <summary>
    /// A side that the held opponents do not reach ends the chain there: nothing is sent, the error is logged and the
    /// input lock comes down, with the panels as far as they were filled.
    /// </summary>
    private static ChainStep? OutOfMatches(int aSide)
    {
        if (aSide < zelGlobalData.ms_VsClanID.Length)
            return null;
        return new ChainStep(
            _ =>
            {
                Log.Error("ClanMatchList Count Error!  >>  " + aSide);
                zelMainSystem.HideLock();
            },
            _ => { }
        );
    }

    /// <summary>
    /// The clan's own members, each with her flags against both opponents, in the order of their positions. The two
    /// lists are paired by member, not by place, so that a member never shows another's flags. Without members
    /// against the first opponent, those against the second are shown alone, in the order the server gave them.
    /// </summary>
    private void LoadMyClanInfo()
    {
        var clan = zelGlobalData.ms_MyClanInfo;
        ClanMarks.Show(m_MyClanSkin, m_MyClanSymbol, clan.skin, clan.symbol);
        m_MyRemainCount.Text = $"{zelGlobalData.ms_MyClanPvpInfo.battle_count}/{MostAttacks}";
        m_MyClan.SetActive(true);
        m_MyList.Show(m_MyMembers[0].Count > 0 ? m_MyMembers[0].OrderBy(member => member.position) : m_MyMembers[1]);
    }

    private void LoadVsClanInfo()
    {
        var matches = zelGlobalData.ms_ClanPvpMatchList;
        for (int i = 0; i < Opponents; i++)
        {
            bool shown = i < matches.Count;
            m_VsNone[i].SetActive(!shown);
            m_VsPanel[i].SetActive(shown);
            if (!shown)
                continue;
            m_VsClanPvpList[i].Show(matches[i]);
            m_MyVsPoint[i].Text = Str(Text.Points, Grouped(matches[i].clan_score));
            m_VsList[i].Show(m_VsMembers[i]);
        }
    }

    /// <summary>
    /// The time left until ten at night on the device's clock: the server's gap is added to the close and to now
    /// alike, so that it cancels.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsClanPvpOpen || Flow.m_GameState != GameState.ClanPVPDrone_List)
            return;
        var now = Time.Now;
        if (TimeLeftText(now.Date + Close - now) is { } left)
            m_TimeLimit.Text = left;
        else
        {
            m_IsClanPvpOpen = false;
            m_TimeLimit.Text = Str(Text.ClanArenaClosedNow);
        }
    }

    /// <summary>Hours, minutes and seconds while an hour is left, then minutes and seconds, then seconds; null at the end.</summary>
    public static string? TimeLeftText(TimeSpan aLeft) =>
        aLeft.Hours >= 1 ? Str(Text.HoursMinutesSeconds, aLeft.Hours, aLeft.Minutes, aLeft.Seconds)
        : aLeft.Minutes >= 1 ? Str(Text.MinutesSeconds, aLeft.Minutes, aLeft.Seconds)
        : aLeft.Seconds < 1 ? null
        : Str(Text.SpanSeconds, aLeft.Seconds);
}

/// <summary>The clan arena's hours by the server's clock.</summary>
public static class ClanArenaClock
{
    /// <summary>Attacks are open from a minute past noon to a minute before ten at night.</summary>
    public static bool IsAttackTime(DateTime aServerNow) =>
        aServerNow.TimeOfDay is { Hours: >= 13 and <= 21 } or { Hours: 12, Minutes: >= 1 };
}
