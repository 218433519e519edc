using System.Globalization;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// The duels' home: the season and the time to its close, the player's own record, the rankings of all pilots and of
/// friends, the season rewards, and the ready button that starts a match.
/// </summary>
public sealed partial class zelGUILogic_ArenaVSMain : WindowLogic, IArenaRewardInfo, ITutorialScreen
{
    public const string m_PF_ArenaVSListItem = "PF_ArenaVS_Ranking_ListItem";

    private Label m_Title_Label;
    private Label m_CloseTime;
    private Label m_MyInfo_Level;
    private Label m_MyInfo_Nickname;
    private Label m_MyInfo_GearScore;
    private Label m_MyInfo_Rank;
    private Label m_MyInfo_Rank_Per;
    private Label m_MyInfo_Score;
    private Label m_MyInfo_History;
    private Label m_PvpMoney;
    private Button m_BattleReady;
    private Button m_RewardBtn;
    private string m_CloseText = "";

    protected override void Bind(WindowBinder window)
    {
        m_Title_Label = window.Label("PvpTitleNum_Label");
        m_CloseTime = window.Label("PvpEndTime_Label");
        m_MyInfo_Level = window.Label("UserLevel_Label");
        m_MyInfo_Nickname = window.Label("UserName_Label");
        m_MyInfo_GearScore = window.Label("GearScorel_Label");
        m_MyInfo_Rank = window.Label("RankingNum_Label");
        m_MyInfo_Rank_Per = window.Label("RankingPer_Label");
        m_MyInfo_Score = window.Label("PvpPointNum_Label");
        m_MyInfo_History = window.Label("PvpLogNum_Label");
        m_PvpMoney = window.Label("PVPMoney_Label");
        window.Button("Reorganization_Btn", OnClick_Reorganization);
        m_BattleReady = window.Button("PvpReady_Btn", OnClick_BattleReady);
        m_RewardBtn = window.Button("Reward_Btn", OnClick_RewardBtn);
        window.Button("Shop_Btn", OnClick_GoShop);
        window.Button("Expectation_Btn", OnClick_BattleBetting);
        window.Button("Friend_Btn", OnClick_Friend);
        BindTabs(window);
    }

    public void DoShow()
    {
        // A betting series that goes on comes back here between its duels, and searches again at once.
        if (ms_IsArenaVsBetting)
            BattleCheck_BattleReady();
        DoInit();
        TutorialCheck();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    private void DoInit()
    {
        OpenDuelMain();
        (m_IsAllRankEnd, m_IsFriendRankEnd) = (false, false);
        m_BattleReady.Interactable = true;
        // A reward's box left open when the page was left goes, with its click catcher.
        m_ItemInfo.Hide();
        m_FriendHint.SetActive(false);
        m_HelpTutorial = false;
        DoInitUI();
        // The lock that goes up with the first request is lifted as the page shows: the page stands free while its
        // record and rewards load; the first page of the whole ranking holds the input until it is answered, and a
        // refusal lifts the lock with its popup.
        zelMainSystem.ShowLock();
        RequestChain
            .Of(OpeningSteps())
            .Explain(DuelRefusals.Page)
            .WhenRefused(zelMainSystem.HideLock)
            .Start(SetTabList);
    }

    private void DoInitUI()
    {
        m_Title_Label.Text = "-";
        (m_MyInfo_Level.Text, m_MyInfo_Nickname.Text, m_MyInfo_GearScore.Text) = ("", "", "-");
        m_MyInfo_Rank.Text = Localized.Str(Text.RankFormat, "-");
        m_MyInfo_Rank_Per.Text = Localized.Str(Text.DuelRankShareNone);
        (m_MyInfo_Score.Text, m_MyInfo_History.Text, m_PvpMoney.Text) = ("", "-", "");
    }

    /// <summary>The record, then the waiting rewards, then the first page of each ranking.</summary>
    private IEnumerable<ChainStep> OpeningSteps()
    {
        var net = HttpNetwork.Instance;
        // Before her first duel she has no record: the page goes on with what it knew.
        yield return new ChainStep(
            net.Send_Vs1Info,
            reply =>
            {
                if (reply.GetResultCode() == SUCCESS)
                {
                    StoreVs1Info((Vs1Info)reply);
                    SetMyInfo();
                    return;
                }
                RefusalLog.Write(HttpRequest.CommandType.Vs1Info, reply.GetResultCode());
                // The record of an earlier answer, when there was one; the dashes stay otherwise.
                if (ms_Vs1Info.season != 0)
                    SetMyInfo();
            }
        )
        {
            Accepts = reply => reply.GetResultCode() is SUCCESS or EMPTY_PVPVSINFO or EMPTY_PVPVSRANKINGINFO,
        };
        yield return ChainStep.Ask<Vs1RewardList>(net.Send_Vs1RewardList, KeepRewards);
        var (begin, end) = NextVs1Page(ms_Vs1Rank.Count);
        zelMainSystem.ShowLock();
        yield return ChainStep.Ask<Vs1Rank>(
            then => net.Send_Vs1Rank(begin, end, then),
            reply => m_IsAllRankEnd = StoreVs1Rank(reply)
        );
        // The friends' page asks with a lock of its own; the whole ranking's answer then lifts the lock, as it does
        // once its page is in.
        yield return ChainStep.Ask<Vs1RankFriend>(
            then =>
            {
                zelMainSystem.ShowLock();
                net.Send_Vs1RankFriend(begin, end, then);
                zelMainSystem.HideLock();
            },
            reply =>
            {
                m_IsFriendRankEnd = StoreVs1RankFriend(reply);
                zelMainSystem.HideLock();
            }
        );
    }

    private void SetMyInfo()
    {
        var info = ms_Vs1Info;
        m_Title_Label.Text = $"{info.season}";
        m_MyInfo_Level.Text = Localized.Str(Text.DuelLevel, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
        m_MyInfo_Nickname.Text = ms_Nickname;
        m_MyInfo_GearScore.Text = Grouped(GetCenterGearScore(EquipmentPlayType.Battle, GearScoreType.All));
        bool ranked = info.rank >= 1;
        m_MyInfo_Rank.Text = Localized.Str(Text.RankFormat, ranked ? info.rank : "-");
        m_MyInfo_Rank_Per.Text = ranked
            ? Localized.Str(Text.DuelRankShare, Share(info.rank_percent))
            : Localized.Str(Text.DuelRankShareNone);
        m_MyInfo_Score.Text = Grouped(info.score);
        m_MyInfo_History.Text =
            info.streak >= 1
                ? Localized.Str(Text.DuelRecordStreak, info.win, info.lose, info.streak)
                : Localized.Str(Text.DuelRecord, info.win, info.lose);
        m_PvpMoney.Text = Grouped(ms_Userinfo.vs1_point);
    }

    /// <summary>A rank's share of the players, every digit that the server gave.</summary>
    internal static string Share(float aPercent) => aPercent.ToString(CultureInfo.InvariantCulture);

    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        string close = CloseText(Time.Now, zelTableCommon.Instance.m_PVPVSSingleDay);
        if (close != m_CloseText)
            m_CloseTime.Text = m_CloseText = close;
    }

    /// <summary>
    /// The time left to the season's close, the next midnight on the device's clock that starts the season day, a
    /// week on when that is today.
    /// </summary>
    internal static string CloseText(DateTime aNow, DayOfWeek aDay)
    {
        var left = SeasonClose(aNow, aDay) - aNow;
        return Localized.Str(
            Text.ArenaSeasonEnds,
            left.TotalDays >= 1 ? Localized.Str(Text.DaysHours, (int)left.TotalDays, left.Hours)
                : left.TotalHours >= 1 ? Localized.Str(Text.HoursMinutes, left.Hours, left.Minutes)
                : Localized.Str(Text.SpanMinutes, left.Minutes)
        );
    }

    internal static DateTime SeasonClose(DateTime aNow, DayOfWeek aDay)
    {
        int days = ((int)aDay - (int)aNow.DayOfWeek + 7) % 7;
        return aNow.Date.AddDays(days == 0 ? 7 : days);
    }
}
