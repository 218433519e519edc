using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// A member's clan page: rank and its change, level, name, members, mark, points and notice, and the way to the
/// members, the donations, the clan shop, the ranking, the clan battle and the mark editor. Each opening loads the
/// clan, its members, today's claimed steps and today's donations anew.
/// </summary>
public sealed class zelGUILogic_ClanMain : WindowLogic
{
    /// <summary>The clan battle opens at this clan level.</summary>
    public const int BattleLevel = 3;

    private Label m_ClnaRank;
    private Label m_ClanRankChange;
    private Label m_ClanLv;
    private Label m_ClanName;
    private Label m_ClanUser;
    private Sprite m_ClanMarkSkin;
    private Sprite m_ClanMarkSymbol;
    private Label m_MarkEffect;
    private Label m_ClanPoint;
    private Label m_UserPoint;
    private Label m_ClanWeekPoint;
    private Label m_UserWeekPoint;
    private Label m_Notice;
    private Label m_ClanBattlelb;
    private Node m_ClanBattleLock;
    private Label m_ClanBattleLocklb;
    private Node m_ClanRaidLock;
    private Node m_DonateNewIcon;

    public int m_ClanMaxMembers;
    public int m_ClanLevel;
    public int m_ClanSkinID;
    public int m_ClanSymbolID;
    public int m_ClanHavePoint;

    protected override void Bind(WindowBinder window)
    {
        m_ClnaRank = window.Label("ClanRank_Label");
        m_ClanRankChange = window.Label("Rank_Data");
        m_ClanLv = window.Label("ClanLv_Label");
        m_ClanName = window.Label("ClanName_Label");
        m_ClanUser = window.Label("Count_Label");
        m_ClanMarkSkin = window.Sprite("Mark_Skin");
        m_ClanMarkSymbol = window.Sprite("Mark_Symbol");
        window.Button("MarkMgr_Btn", OnClick_MarkEdit);
        m_MarkEffect = window.Label("MarkEffect_Label");
        m_ClanPoint = window.Label("ClanPoint_Label");
        m_UserPoint = window.Label("ClanUserPoint_Label");
        m_ClanWeekPoint = window.Label("ClanWeekPoint_Label");
        m_UserWeekPoint = window.Label("ClanWeekUserPoint_Label");
        m_Notice = window.Label("ClanNoticeInput_Label");
        window.Button("ClanDataBtn", OnClick_ClanInfo);
        window.Button("ClanDonationBtn", OnClick_ClanDonate);
        window.Button("ClanShopBtn", OnClick_ClanShop);
        window.Button("ClanRankingBtn", OnClick_ClanRank);
        window.Button("ClanBattleBtn", OnClick_ClanBattle);
        window.Button("ClanRaidBtn", OnClick_ClanRaid);
        m_ClanBattlelb = window.Label("ClanBattle_Label");
        m_ClanBattleLocklb = window.Label("BattleLock_Label");
        m_ClanBattleLock = window.Find("ClanBattle_Lock");
        m_ClanRaidLock = window.Find("ClanRaid_Lock");
        m_DonateNewIcon = window.Find("ClanDonation_NewIcon");
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>Clears the page and loads the clan, its members, the claimed steps and the donations anew.</summary>
    public void DoBuild()
    {
        foreach (var label in Cleared)
            label.Text = "";
        m_ClanMarkSkin.Node.SetActive(false);
        m_ClanMarkSymbol.Node.SetActive(false);
        m_DonateNewIcon.SetActive(false);
        m_ClanBattleLocklb.Node.SetActive(false);
        m_Built = false;
        RequestChain.Of(Building()).Explain(ClanRefusals.Page).LogsAs(LogKind.DeveloperError).Locked().Start(OnBuilt);
    }

    private IEnumerable<Label> Cleared =>
        [
            m_ClanLv,
            m_ClanName,
            m_ClanUser,
            m_ClnaRank,
            m_ClanRankChange,
            m_MarkEffect,
            m_Notice,
            m_ClanPoint,
            m_UserPoint,
            m_ClanWeekPoint,
            m_UserWeekPoint,
        ];

    private IEnumerable<ChainStep> Building()
    {
        var net = HttpNetwork.Instance;
        int clan = ms_Userinfo.clan_idx;
        bool found = false;
        // A success without the clan's record cannot be shown: it is told as a clan that is gone, and the lock lifts.
        yield return ChainStep.Ask<ClanBasic>(
            reply => net.Send_ClanBasic(clan, reply),
            reply => found = StoreFoundClan(reply)
        ) with
        {
            Accepts = ChainStep.IsSuccess,
        };
        if (!found)
            yield break;
        yield return ChainStep.Ask<ClanMembers>(
            reply => net.Send_ClanMembers(clan, reply),
            reply =>
            {
                StoreClanMembers(reply);
                ForgetClanDonateRewards();
            }
        );
        yield return ChainStep.Ask<ClanMemberRewardList>(net.Send_ClanMemberRewardList, StoreClanMemberRewardList);
        yield return ChainStep.Ask<ClanMemberDonateCount>(net.Send_ClanMemberDonateCount, StoreClanMemberDonateCount);
    }

    private bool m_Built;

    private bool StoreFoundClan(ClanBasic aReply)
    {
        m_Built = aReply.result is not null;
        if (m_Built)
            StoreClanBasic(aReply);
        else
            RefusalCatalogue.Tell(ResultCodeType.NONE_CLAN_INFO);
        return m_Built;
    }

    private void OnBuilt()
    {
        if (!m_Built)
            return;
        SetClanDonateNewIcon();
        SetClanBasicInfo();
    }

    /// <summary>
    /// Reads the clan's place in the week's ranking again, once a donation has moved its contribution, and shows it.
    /// Only the place is taken: what the donation booked stays as it is, whatever reply comes first. The lock has
    /// already lifted with the donation's own reply.
    /// </summary>
    // Refilled from the records held, the header kept the rank from before the donation ("Rank 5") while the
    // ranking, which orders the clans by the week's contribution, already listed the clan 4th.
    public void RefreshStanding() =>
        HttpNetwork.Instance.Send_ClanBasic(
            ms_Userinfo.clan_idx,
            Reply.Unlocked<ClanBasic>(reply =>
            {
                StoreClanRank(reply);
                SetClanBasicInfo();
            })
        );

    /// <summary>Fills the page from the clan records that the player state holds; asks nothing.</summary>
    public void SetClanBasicInfo()
    {
        var clan = ms_MyClanInfo;
        m_ClanMaxMembers = zelTableClanExp.Instance.GetClanMaxMember(clan.level);
        (m_ClanSkinID, m_ClanSymbolID, m_ClanLevel) = (clan.skin, clan.symbol, clan.level);
        ShowRank(clan.rank, clan.pre_rank);
        m_ClanLv.Text = $"{clan.level}";
        m_ClanName.Text = clan.name;
        m_ClanUser.Text = Localized.Str(Text.ClanMembersOf, ms_ClanMemberList.Count, m_ClanMaxMembers);
        ClanMarks.Show(m_ClanMarkSkin, m_ClanMarkSymbol, clan.skin, clan.symbol);
        m_MarkEffect.Text = zelTableClanMark.Instance.GetClanMarkInfoByMarkID(clan.symbol)!.GetDes();
        m_ClanHavePoint = clan.point_total;
        m_ClanPoint.Text = Grouped(clan.point_total);
        m_ClanWeekPoint.Text = Localized.Str(Text.Points, Grouped(clan.contribution_week));
        m_UserPoint.Text = Grouped(ms_Userinfo.clan_point);
        if (GetClanMemberByUserIdx(ms_UserIdx) is { } me)
            m_UserWeekPoint.Text = Localized.Str(Text.Points, Grouped(me.contribution_week));
        else
            Log.Error($"ClanMember is Null! : {ms_UserIdx}");
        m_Notice.Text = clan.notice ?? "";
        bool locked = clan.level < BattleLevel;
        m_ClanBattlelb.Color = GetLabelColorByColorType(locked ? ColorType.Gray : ColorType.Active);
        m_ClanBattleLocklb.Text = Localized.Str(Text.ClanLevelShort, BattleLevel);
        m_ClanBattleLocklb.Node.SetActive(locked);
        m_ClanBattleLock.SetActive(locked);
        m_ClanRaidLock.SetActive(true);
    }

    private void ShowRank(int aRank, int aPreRank)
    {
        var (text, change) = ClanRanks.Describe(aRank, aPreRank, ClanRanks.RankedFromOne);
        m_ClnaRank.Text = text;
        m_ClanRankChange.Text = $"({change.Text})";
        m_ClanRankChange.Color = GetLabelColorByColorType(change.Color);
    }

    /// <summary>Marks the donation button while a donation or a reached step is left today.</summary>
    public void SetClanDonateNewIcon() => m_DonateNewIcon.SetActive(GetClanDonateNew());

    /// <summary>Whether a donation, or a reward step reached and not yet claimed, is left today.</summary>
    public static bool GetClanDonateNew()
    {
        if (ms_ClanDonateCount < ClanDonationsADay)
            return true;
        for (int division = 1; division <= 3; division++)
        {
            if (ms_MyClanInfo.point_daily < zelTableClanDonateReward.Instance.GetDonateRewardStepByDivision(division))
                return false;
            if (!ms_ClanDonateRewardList.Contains(division))
                return true;
        }
        return false;
    }

    private void OnClick_MarkEdit() =>
        Flow.ShowClanMarkManage(
                m_ClanSkinID,
                m_ClanSymbolID,
                m_ClanHavePoint,
                (int)zelGUILogic_ClanMarkManage.WhereUI.ClanMain
            )
            .Run();

    private void OnClick_ClanInfo()
    {
        switch (ms_ClanMyPosition)
        {
            case ClanPositionType.Boss or ClanPositionType.Manager:
                Flow.ShowClanManageBoss(m_ClanLevel).Run();
                break;
            case ClanPositionType.Elite or ClanPositionType.Normal:
                Flow.ShowClanManagement(m_ClanLevel).Run();
                break;
        }
    }

    private void OnClick_ClanDonate() => Flow.ShowClanDonate().Run();

    private void OnClick_ClanShop() => Flow.GoShop(ShopTabType.Clan);

    private void OnClick_ClanRank() => Flow.ShowClanMainRanking().Run();

    private void OnClick_ClanBattle()
    {
        if (ms_MyClanInfo.level >= BattleLevel)
            zelMainSystem.SetGameState(GameState.ClanPVPDrone_Main, aShowLoading: true);
        else
            Popups.Alarm(Localized.Str(Text.NeedsClanLevel, BattleLevel), 3);
    }

    private void OnClick_ClanRaid() => Popups.Notice(ClanRaidAnswer);

    /// <summary>What the clan raid button tells, as every mode that is not available does; it opens nothing.</summary>
    internal static int ClanRaidAnswer => Text.NotAvailableYet;
}
