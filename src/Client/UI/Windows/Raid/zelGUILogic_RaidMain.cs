using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The raid page: the raid dungeons, each with its raid mission, the player's standing of the season, the rankings
/// and the season rewards under three tabs, and the two ways to start.
/// </summary>
public sealed partial class zelGUILogic_RaidMain : WindowLogic
{
    public enum RankRewardTabType
    {
        TotalRank,
        FriendRank,
        RewardList,
        None,
    }

    public const string m_DungeonListItem = "PF_Raid_Dungeon_ListItem";
    public const string m_MissionRewardListItem = "PF_Raid_MissionReward_ListItem";

    /// <summary>The colour of each raid's name, by its place in the stage table; white past the list.</summary>
    public List<Color> m_DungeonColorList = [];

    private Node m_MyInfo;
    private Label m_MyRankPercent;
    private Picture m_MyChrIcon;
    private Label m_MyLevel;
    private Label m_MyName;
    private Label m_MyRaidPoint;
    private Button m_MyRewardBtn;
    private Label m_ClanName;
    private Button m_SpeedStartBtn;
    private Button m_StartBtn;

    /// <summary>The room between two dungeons, which overlap a little, and between two missions.</summary>
    private static readonly Vector2 DungeonPadding = new(-10, 0);

    private static readonly Vector2 MissionPadding = new(10, 0);

    // The dungeons and their missions are two lists, position by position alike, each raid's mission under its
    // dungeon: a drag on either scrolls both, and a focus brings a raid's pair into view.
    private ListView<(zelTableStage.Stage Stage, int At)> DungeonCUIListView;
    private ListView<(zelTableStage.Stage Stage, int At)>? m_MissionRewardListView;
    private ScrollView m_DungeonScrollView;
    private ScrollView m_MissionRewardScrollView;
    private RewardTooltip m_ItemInfo;

    public int m_SelectRaidDungeonType;
    public List<zelTableStage.Stage> m_RaidstageList = [];
    public int m_RaidMissionID;

    protected override void Bind(WindowBinder window)
    {
        m_MyInfo = window.Find("Main");
        var mine = window.Within("Main");
        m_MyRankPercent = mine.Label("Rank_Label");
        m_MyChrIcon = mine.Find<Picture>("ChrImage");
        m_MyLevel = mine.Label("Level_label");
        m_MyName = mine.Label("Name_label");
        m_MyRaidPoint = mine.Label("RaidPoint_Label");
        m_MyRewardBtn = mine.Button("ShortCut_Btn", OnClick_MyRankReward);
        m_ClanName = mine.Label("ClanName_label");
        m_DungeonScrollView = window.Find<ScrollView>("Dungeon_Panel");
        m_MissionRewardScrollView = window.Find<ScrollView>("MissionReward_Panel");
        DungeonCUIListView = window.List<zelGUI_Raid_Dungeon_ListItem, (zelTableStage.Stage Stage, int At)>(
            "Dungeon_Panel",
            m_DungeonListItem,
            OnUpdateItem_RaidDungeon,
            DungeonPadding
        );
        (m_DungeonScrollView.Drives, m_MissionRewardScrollView.Drives) = (
            m_MissionRewardScrollView,
            m_DungeonScrollView
        );
        m_SpeedStartBtn = window.Button("SpeedPlay_Btn", OnClick_RaidSpeedStart);
        m_StartBtn = window.Button("Enter_Btn", OnClick_RaidStart);
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ItemCol);
        BindRankings(window);
    }

    public void DoShow()
    {
        DoBuild();
        TutorialCheck();
        m_Window.DoShow();
    }

    /// <summary>Every show starts afresh: out of the raid server and any room, and everything asked for again.</summary>
    public void DoBuild()
    {
        DisconnectTCP();
        ResetUI();
        LeaveRaidRoom();
        m_RaidstageList = zelTableStage.Instance.GetStageListByType(StageType.Raid_Real);
        DungeonCUIListView.Show(RaidsInOrder, DungeonPadding);
        bool anyOpen = m_RaidstageList.Exists(IsRaidOpen);
        if (anyOpen)
            SelectRaidDougen(
                ms_RaidDungeonType != 0 ? ms_RaidDungeonType : zelTableStage.Instance.m_First_Raid_StageID
            );
        m_StartBtn.Interactable = anyOpen;
        m_SpeedStartBtn.Interactable = anyOpen;
        ShowChain()
            .Explain(RaidRefusals.Page)
            .LogsAs(LogKind.Developer)
            .LogsEveryRefusal()
            .Locked()
            .Start(SendFirstPages);
    }

    private static void DisconnectTCP()
    {
        if (TCPObject.IsAliveRaid())
            TCPObject.GetTCPRaid().DisConnect();
    }

    private void ResetUI()
    {
        m_MyInfo.SetActive(false);
        m_ItemInfo.Hide();
        m_SelectRaidDungeonType = 0;
        DungeonCUIListView.Empty();
        m_MissionRewardListView?.Empty();
        ResetRankings();
    }

    private IEnumerable<(zelTableStage.Stage Stage, int At)> RaidsInOrder =>
        m_RaidstageList.Select((stage, at) => (stage, at));

    private void OnUpdateItem_RaidDungeon(
        zelGUI_Raid_Dungeon_ListItem aRow,
        (zelTableStage.Stage Stage, int At) aRaid
    ) => aRow.DoShow(IsRaidOpen(aRaid.Stage), aRaid.Stage, ColourAt(aRaid.At));

    private void OnUpdateItem_RaidMission(
        zelGUI_Raid_MissionReward_ListItem aRow,
        (zelTableStage.Stage Stage, int At) aRaid
    ) => aRow.DoShow(aRaid.Stage.m_Index, ColourAt(aRaid.At));

    /// <summary>The rows that a list holds now, shown or spare, in their order.</summary>
    private static IEnumerable<T> RowsUnder<T>(CUIListView aList)
        where T : ListRow => aList.GetList().Select(item => item.m_GameObject.Get<T>()).OfType<T>();

    public Color ColourAt(int aAt) => aAt < m_DungeonColorList.Count ? m_DungeonColorList[aAt] : Color.White;

    /// <summary>Marks the dungeon of that stage, open or locked.</summary>
    public void SelectRaidDougen(int aRaidDungeonType)
    {
        m_SelectRaidDungeonType = aRaidDungeonType;
        // A spare row of the list that has shown no dungeon yet is passed over.
        foreach (var row in RowsUnder<zelGUI_Raid_Dungeon_ListItem>(DungeonCUIListView))
        {
            if (row.m_RaidDungeonType != 0)
                row.SetActiveSelect(row.m_RaidDungeonType == aRaidDungeonType);
        }
    }

    /// <summary>The missions, the clan when it is not known yet, the standing and the rewards.</summary>
    private RequestChain ShowChain() => RequestChain.Of(ShowSteps());

    private IEnumerable<ChainStep> ShowSteps()
    {
        int pilot = ms_LastSelect_CharacterID;
        yield return RewardedMissions(0);
        yield return RewardedMissions(pilot);
        yield return Unrewarded(0);
        yield return Unrewarded(pilot);
        yield return Doing(0);
        yield return Doing(pilot);
        if (ms_Userinfo.clan_idx != 0 && ms_MyClanInfo.clan_idx == 0)
            yield return ClanBasicStep();
        yield return ChainStep.Ask<RaidInfo>(then => HttpNetwork.Instance.Send_RaidInfo(pilot, then), StoreRaidInfo);
        // The standing shows as soon as the rewards are known, whatever the rankings after it answer.
        yield return ChainStep.Ask<RaidRewardList>(
            then => HttpNetwork.Instance.Send_RaidRewardList(pilot, then),
            reply =>
            {
                KeepRewardList(reply);
                LoadMyRaidInfo();
            }
        );
    }

    /// <summary>
    /// The first page of each ranking, locked anew; the whole ranking's answer lifts the lock while the friends' page
    /// is asked for.
    /// </summary>
    private void SendFirstPages() =>
        RequestChain
            .Of(RankPage(RankRewardTabType.TotalRank), RankPage(RankRewardTabType.FriendRank))
            .Explain(RaidRefusals.Page)
            .LogsAs(LogKind.Developer)
            .LogsEveryRefusal()
            .LockedTillAnswered()
            .Start(LoadRaidRankRewardList);

    /// <summary>The clan's name for the standing; a refusal is only logged, and the standing follows all the same.</summary>
    private static ChainStep ClanBasicStep() =>
        new ChainStep(
            then => HttpNetwork.Instance.Send_ClanBasic(ms_Userinfo.clan_idx, then),
            reply =>
            {
                if (reply.GetResultCode() == ResultCodeType.SUCCESS)
                    StoreClanBasic((ClanBasic)reply);
                else
                    RefusalLog.Write(HttpRequest.CommandType.ClanBasic, reply.GetResultCode(), kind: LogKind.Developer);
            }
        )
        {
            Accepts = _ => true,
        };

    private static ChainStep Unrewarded(int aHolder) =>
        ChainStep.Ask<MissionListCompleteUnrewared>(
            then => HttpNetwork.Instance.Send_MissionListCompleteUnrewared(aHolder, then),
            reply => StoreMissionsUnrewarded(aHolder, reply)
        );

    private static ChainStep Doing(int aHolder) =>
        ChainStep.Ask<MissionListDoing>(
            then => HttpNetwork.Instance.Send_MissionListDoing(aHolder, then),
            reply => StoreMissionsInProgress(aHolder, reply)
        );

    /// <summary>The standing, the season reward button and the raid missions.</summary>
    private void LoadMyRaidInfo()
    {
        m_MyLevel.Text = Localized.Str(Text.RaidLevel, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
        m_MyName.Text = ms_Nickname;
        m_MyRankPercent.Text =
            ms_RaidInfo.percent < 0
                ? Localized.Str(Text.RaidNoPercent)
                : Localized.Str(Text.RaidPercent, ms_RaidInfo.percent);
        m_MyRaidPoint.Text = $"{ms_RaidInfo.score:n0}";
        SetCharIcon(m_MyChrIcon, ms_LastSelect_CharacterID);
        m_MyRewardBtn.Interactable = m_RaidRewardList.Count > 0;
        m_ClanName.Text = ms_Userinfo.clan_idx != 0 ? ms_MyClanInfo.name ?? "" : Localized.Str(Text.NoClan);
        m_MyInfo.SetActive(true);
        LoadMissions();
        int at =
            m_SelectRaidDungeonType == 0
                ? -1
                : m_RaidstageList.FindIndex(stage => stage.m_Index == m_SelectRaidDungeonType);
        if (at < 0)
            return;
        DungeonCUIListView.SetFocus(at);
        m_MissionRewardListView!.SetFocus(at);
    }

    /// <summary>The mission list is built anew for every show.</summary>
    private void LoadMissions()
    {
        m_MissionRewardListView?.Empty();
        m_MissionRewardListView = new(
            m_MissionRewardScrollView.Node,
            Windows.Template(m_MissionRewardListItem),
            (node, raid) => OnUpdateItem_RaidMission(ListRow.Of<zelGUI_Raid_MissionReward_ListItem>(node), raid),
            MissionPadding
        );
        m_MissionRewardListView.Show(RaidsInOrder);
    }

    /// <summary>Claims a raid mission's reward and books what it pays.</summary>
    public void Send_RaidMissionReward(int aRaidMissionID)
    {
        m_RaidMissionID = aRaidMissionID;
        HttpNetwork.Instance.Send_MissionComplete(
            ms_LastSelect_CharacterID,
            aRaidMissionID,
            Reply
                .Locked<MissionComplete>(OnMissionRewarded)
                .Explain(RaidRefusals.MissionClaim)
                .LogsAs(LogKind.Developer)
                .LogsEveryRefusal()
        );
    }

    private void OnMissionRewarded(MissionComplete aReply)
    {
        BookMissionClaimed(m_RaidMissionID);
        BookRewards(aReply.result);
        Popups.Rewards(Localized.Str(Text.Missions), Localized.Str(Text.MissionRewardReceived));
        UpdateRaidMission(m_RaidMissionID);
    }

    /// <summary>
    /// Draws the row of one raid mission again, found by its mission, in the colour of its own raid. The rows stand
    /// under the list in the order it recycled them, not in the raids' order, so a row's place among them names no
    /// raid: taken by that place, the colour and the row redrawn would be another raid's (or none, where no row
    /// matches), and the claimed row would go on offering its reward.
    /// </summary>
    public void UpdateRaidMission(int aMissionID)
    {
        foreach (var row in RowsUnder<zelGUI_Raid_MissionReward_ListItem>(m_MissionRewardListView!))
        {
            if (row.m_StageID == 0 || row.m_MissionID != aMissionID)
                continue;
            int at = m_RaidstageList.FindIndex(stage => stage.m_Index == row.m_StageID);
            row.DoShow(row.m_StageID, ColourAt(at));
            return;
        }
    }

    /// <summary>Describes the reward of a row's icon at the icon's place; the box stands above it.</summary>
    public void SetItemItemInfo(UserAssetType aAssetType, int aID, Node aIcon) =>
        m_ItemInfo.Show((name, description) => GetRewardInfoString(aAssetType, aID, name, description), aIcon.Position);

    private void OnClick_ItemCol() => m_ItemInfo.Hide();

    private void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Raid))
            Flow.TutorialCheck(TutorialGroupState.TU_Raid, OnTutoCompleteEvent_TU_Raid);
    }

    public void OnTutoCompleteEvent_TU_Raid(zelGUILogic_Tutorial aSender)
    {
        FinishConditionalLesson(TutorialGroupState.TU_Raid);
        Popups.LessonRewards();
    }
}
