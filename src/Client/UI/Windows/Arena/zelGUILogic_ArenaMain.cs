using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The drone arena: the player's standing and season, four tabs (opponents, rankings, season rewards, the log of
/// attacks on her defence), a paid refresh of the opponents with a free one every hour, the defence formation and the
/// honour shop.
/// </summary>
public sealed partial class zelGUILogic_ArenaMain : WindowLogic, IArenaRewardInfo, ITutorialScreen
{
    public enum MainTabType
    {
        OppositeList = 0,
        AllRankList = 1,
        RewardList = 2,
        History = 3,
    }

    public enum RankingTabType
    {
        League = 0,
        All = 1,
    }

    public enum LeagueRewardTabType
    {
        Class = 0,
        Bronze = 1,
        Silver = 2,
        Gold = 3,
        Platinum = 4,
        Dia = 5,
    }

    public const string m_Arena_Award_ListItem = "PF_Arena_Award_ListItem";
    public const string m_Arena_Reward_ListItem = "PF_Arena_Reward_ListItem";
    public const string m_Arena_History_ListItem = "PF_Arena_History_ListItem";
    public const string m_Arena_Ranking_ListItem = "PF_Arena_Ranking_ListItem";
    public const string m_Arena_User_ListItem = "PF_Arena_User_ListItem";

    private List<Node> m_MainTabActive;
    private List<Node> m_RewardTabActive;
    private Node m_RewardTabBG;
    private List<Node> m_RankingTabActive;
    private Node m_RankingTabBG;
    private Label m_PvpSeason;
    private Label m_MyInfo_Level;
    private Label m_MyInfo_Nickname;
    private Label m_MyInfo_GearScore;
    private Label m_MyInfo_RemainPoint;
    private Label m_MyInfo_ArenaPoint;
    private Picture m_MyInfo_ClassIcon;
    private Label m_MyInfo_ClassName;
    private Label m_MyInfo_LeagueState;
    private Label m_MyInfo_LeagueName;
    private Picture m_MyInfo_LeagueIcon;
    private Label m_MyInfo_LeagueRank;
    private Label m_MyInfo_LeagueRank_Per;
    private Label m_MyInfo_TotalRank_Per;
    private Label m_MyInfo_HonorPoint;
    private Node m_NotInfo;
    private Node m_MainPanel;
    private Node m_SubPanel;
    private RowGrid m_MainList;
    private RowGrid m_SubList;
    private ScrollView m_SubScroll;
    private Button m_RewardBtn;
    private Label m_CloseTime;
    private Node m_RefreshBG;
    private Node m_RefreshCaption;
    private Label m_RemainTime;
    private Button m_RefreshBtn;
    private RewardTooltip m_ItemInfo;

    private List<PvpRankReply.Result> m_PvpAllRanking = [];
    private List<PvpRankReply.Result> m_PvpLeagueRanking = [];
    private List<int> m_PvpRewardIDList = [];
    private DateTime m_RefreshTime = DateTime.MinValue;
    private bool m_SaveRefreshTime;
    public MainTabType m_MainTabType;
    public LeagueRewardTabType m_LeagueRewardTabType;
    public RankingTabType m_RankingTabType;
    private bool m_HelpTutorial;
    private bool m_IsAllRankEnd;
    private bool m_IsLeagueRankEnd;

    protected override void Bind(WindowBinder window)
    {
        window.Buttons("Tab0{0}_Btn", index => OnClick_MainTab((MainTabType)index));
        m_MainTabActive = window.Series("Tab0{0}_Active");
        window.Buttons("RewardTab0{0}_Btn", index => OnClick_RewardTab((LeagueRewardTabType)index));
        m_RewardTabActive = window.Series("RewardTab0{0}_Active");
        m_RewardTabBG = window.Find("Reward_Tab");
        window.Buttons("RankingTab0{0}_Btn", index => OnClick_RankingTab((RankingTabType)index));
        m_RankingTabActive = window.Series("RankingTab0{0}_Active");
        m_RankingTabBG = window.Find("Ranking_Tab");

        m_PvpSeason = window.Label("PvpTitleNum_Label");
        m_MyInfo_Level = window.Label("UserLevel_Label");
        m_MyInfo_Nickname = window.Label("UserName_Label");
        m_MyInfo_GearScore = window.Label("GearScorel_Label");
        m_MyInfo_RemainPoint = window.Label("RemainPoint_Label");
        m_MyInfo_ArenaPoint = window.Label("ArenaPoint_Label");
        m_MyInfo_ClassIcon = window.Find<Picture>("Award_Icon");
        m_MyInfo_ClassName = window.Label("Award_Label");
        m_MyInfo_LeagueState = window.Label("LeagueState_Label");
        m_MyInfo_LeagueName = window.Label("League_Name");
        m_MyInfo_LeagueIcon = window.Find<Picture>("League_Icon");
        m_MyInfo_LeagueRank = window.Label("LeagueRanking_Label");
        m_MyInfo_LeagueRank_Per = window.Label("LeagueRankingPer_Label");
        m_MyInfo_TotalRank_Per = window.Label("TotalRanking");
        m_MyInfo_HonorPoint = window.Label("HonorPonit_Label");
        m_NotInfo = window.Find("NotInfo");
        m_MainPanel = window.Find("Panel1");
        m_SubPanel = window.Find("Panel2");
        m_MainList = window.Grid("Panel1_Grid", scroll: "Panel1");
        m_SubList = window.Grid("Panel2_Grid", scroll: "Panel2");
        m_SubScroll = window.Find<ScrollView>("Panel2");
        m_SubScroll.DragFinished = OnDragFinishedEvent;
        window.Button("Formation_Btn", OnClick_PositionInfoBtn);
        m_RewardBtn = window.Button("Reward_Btn", OnClick_RewardBtn);
        window.Button("Shop_Btn", OnClick_GoShop);
        m_CloseTime = window.Label("PvpEndTime_Label");
        m_RefreshBG = window.Find("RefreshBG");
        m_RefreshCaption = window.Find("RefreshCaption");
        m_RemainTime = window.Label("RefreshCount_Label");
        m_RefreshBtn = window.Button("Refresh_Btn", OnClick_RefreshBtn);
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ItemCol);
    }

    /// <summary>The lock that the opening request goes out under is lifted as soon as the page shows.</summary>
    public void DoShow()
    {
        Init();
        TutorialCheck();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    private void DoInitUI()
    {
        ShowNoStanding("-", "-");
        m_MainTabActive.ForEach(mark => mark.SetActive(false));
        m_RewardTabActive.ForEach(mark => mark.SetActive(false));
        m_RankingTabActive.ForEach(mark => mark.SetActive(false));
        m_RewardTabBG.SetActive(false);
        m_RankingTabBG.SetActive(false);
        m_RefreshBtn.Interactable = true;
        m_NotInfo.SetActive(false);
        m_ItemInfo.Hide();
    }

    private void Init()
    {
        DoInitUI();
        (m_HelpTutorial, m_IsAllRankEnd, m_IsLeagueRankEnd) = (false, false, false);
        (m_MainTabType, m_LeagueRewardTabType, m_RankingTabType) = (
            MainTabType.OppositeList,
            LeagueRewardTabType.Class,
            RankingTabType.League
        );
        m_PvpLeagueRanking = [];
        m_PvpAllRanking = [];
        zelGlobalData.ForgetDroneArenaPage();
        zelMainSystem.ShowLock();
        StartOpeningChain();
    }

    /// <summary>
    /// The standing as it reads before the season record comes (league and rank "-"), or without one (their own
    /// words).
    /// </summary>
    private void ShowNoStanding(string aLeague, string aRank)
    {
        m_MyInfo_ArenaPoint.Text = "-";
        m_PvpSeason.Text = "-";
        m_MyInfo_ClassIcon.Node.SetActive(false);
        m_MyInfo_ClassName.Text = "-";
        m_MyInfo_LeagueState.Text = "";
        m_MyInfo_LeagueName.Text = aLeague;
        m_MyInfo_RemainPoint.Text = "";
        m_MyInfo_LeagueIcon.Node.SetActive(false);
        m_MyInfo_LeagueRank.Text = aRank;
        m_MyInfo_LeagueRank_Per.Text = "";
        m_MyInfo_TotalRank_Per.Text = "";
        m_MyInfo_HonorPoint.Text = "0";
        m_RemainTime.Text = "";
    }

    /// <summary>The player's level, name and gear score, then her season, league, class, score and ranks.</summary>
    public void SetMyInfo()
    {
        m_MyInfo_Level.Text = $"Lv.{zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level}";
        m_MyInfo_Nickname.Text = zelGlobalData.ms_Nickname;
        m_MyInfo_GearScore.Text = Grouped(
            zelGlobalData.GetCenterGearScore(EquipmentPlayType.Battle, zelGlobalData.GearScoreType.All)
        );
        m_MyInfo_RemainPoint.Node.SetActive(false);
        if (!zelGlobalData.HasPvpInfo)
        {
            ShowNoStanding(Str(Text.ArenaNoLeague), Str(Text.ArenaNoRank));
            return;
        }
        var info = zelGlobalData.ms_PvpInfo;
        m_PvpSeason.Text = $"{info.season}";
        m_MyInfo_ArenaPoint.Text = Grouped(info.score);
        m_MyInfo_LeagueRank.Text = Str(Text.RankFormat, info.rank_league);
        m_MyInfo_LeagueRank_Per.Text = Str(Text.ArenaLeagueShare, info.rank_league_percent);
        m_MyInfo_TotalRank_Per.Text = Str(Text.ArenaOverallShare, info.rank_all_percent);
        m_MyInfo_HonorPoint.Text = Grouped(zelGlobalData.ms_Userinfo.pvp_point);
        var classes = zelTablePvpClass.Instance;
        if (classes.GetPvpClassByLeagueType(info.league) is { } league)
        {
            m_MyInfo_LeagueName.Text = league.GetLeague_name();
            m_MyInfo_LeagueIcon.Texture = league.GetLeagueIconImage();
            m_MyInfo_LeagueIcon.Node.SetActive(true);
        }
        if (classes.GetPvpClassByScore(info.score) is not { } reached)
            return;
        m_MyInfo_ClassIcon.Texture = reached.GetClassIconImage();
        m_MyInfo_ClassIcon.Node.SetActive(true);
        m_MyInfo_ClassName.Text = reached.GetClass_name();
        m_MyInfo_RemainPoint.Text = Str(Text.ArenaNextLeague, MissingPoints(info));
        m_MyInfo_RemainPoint.Node.SetActive(true);
        SetLeagueState((int)reached.m_League_type - info.league);
    }

    /// <summary>The points still wanting to the next league's lowest class; "-" once they are reached.</summary>
    private static string MissingPoints(PvpInfo.Result aInfo)
    {
        int next = aInfo.league <= (int)PvpLeagueType.Platinum ? aInfo.league + 1 : aInfo.league;
        if (zelTablePvpClass.Instance.GetPvpClassByLeagueType(next) is null)
        {
            DebugLog.Write("PvpClass is Null! : " + next);
            return "-";
        }
        int missing = zelTablePvpClass.Instance.GetPvpClassMinPointByLeagueType(next) - aInfo.score;
        return missing < 1 ? "-" : Str(Text.PointCount, missing);
    }

    /// <summary>Up in green where the score reaches a higher league than the record's, down in red for a lower one.</summary>
    private void SetLeagueState(int aDifference)
    {
        if (aDifference == 0)
        {
            m_MyInfo_LeagueState.Text = "";
            return;
        }
        bool up = aDifference > 0;
        m_MyInfo_LeagueState.Text = Str(up ? Text.ArenaPromotion : Text.ArenaRelegation);
        m_MyInfo_LeagueState.Color = zelGlobalData.GetLabelColorByColorType(up ? ColorType.Green : ColorType.Red);
    }

    /// <summary>
    /// A reward's box to the right of its row and 10 below it: the first reward's 190 from the row, the second's 507.
    /// The row's place on the canvas already counts the list's scroll.
    /// </summary>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Vector3 aPos, int aSlot)
    {
        // A reward that the tables do not describe, such as honour points, still opens its box, empty.
        m_ItemInfo.ShowRewardInfo(aAssetType, aID, aPos, InfoShift(aSlot));
        // Our rows stand wider and further right than the offsets were made for: the second reward's box would end
        // past the screen's right edge, so it is pulled back to end at it.
        m_ItemInfo.KeepOnCanvas();
    }

    public static Vector3 InfoShift(int aSlot) => new(aSlot == 0 ? 190 : 507, -10, 0);

    private void OnClick_ItemCol() => m_ItemInfo.Hide();

    /// <summary>Greys the claim button: no season reward waits. A tap on it still says so.</summary>
    public void SetDisaableRewardBtn() => m_RewardBtn.LooksDisabled = true;

    private void OnClick_PositionInfoBtn() => Flow.ShowFormationDronePopup(GameState.PVPDrone_Main).Run();

    private void OnClick_GoShop() => Flow.GoShop(ShopTabType.DronePvp_Honor);
}
