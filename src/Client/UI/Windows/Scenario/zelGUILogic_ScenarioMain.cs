using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The scenario chapters open to the pilot; the current stage of the one chosen, with its gear band, the chapter's
/// progress and the stage's first reward; its start for one sortie order; the quests; and the chapter's exploration.
/// </summary>
public sealed partial class zelGUILogic_ScenarioMain : WindowLogic
{
    public enum StageStateType
    {
        None = 0,
        AllClear = 1,
        NotClear = 2,
    }

    public const string m_SenarioStageListItem = "PF_SenarioMainStage_ListItem";

    private RowGrid m_Grid;
    private Label m_NoChapter;
    private Node m_StagePanel;
    private Label m_StageLevel;
    private List<Node> m_EasyIcon;
    private List<Node> m_NormalIcon;
    private List<Node> m_HardIcon;
    private Label m_TotalGearScore;
    private Label m_ReqGearScore;
    private Label m_Progress;
    private Node m_ClearIcon;
    private Label m_Titlelb;
    private Label m_StageDes;
    private ScenarioFirstReward m_ScenarioFirstReward;
    private Node m_FirsrClear;
    private Label m_Pricelb;

    public StageStateType m_StageStateType;
    public int m_StageIdx;
    public int m_DivisionID;
    public int m_TicketID;
    private string m_Title = "";

    protected override void Bind(WindowBinder window)
    {
        m_Grid = window.Grid("Stage_Grid", scroll: "Stage_Panel");
        m_NoChapter = window.Label("NoChapter_Label");
        m_StagePanel = window.Find("StageInfo");
        m_StageLevel = window.Label("StageLevel_Label");
        m_EasyIcon = window.Series("StageLevelIcon_Easy{0}");
        m_NormalIcon = window.Series("StageLevelIcon_Normal{0}");
        m_HardIcon = window.Series("StageLevelIcon_Hard{0}");
        m_TotalGearScore = window.Label("StageAtk_Label");
        m_ReqGearScore = window.Label("StageDef_Label");
        m_Progress = window.Label("Progress_Data");
        m_ClearIcon = window.Find("Clear_Icon");
        m_Titlelb = window.Label("StgaeTitle_Label");
        m_StageDes = window.Label("Stage_Scenario_Label");
        m_ScenarioFirstReward = ScenarioFirstReward.Bind(window.Within("Slot1"));
        m_FirsrClear = window.Find("FirstClear_Complete");
        window.Button("Start_Btn", OnClick_Start);
        m_Pricelb = window.Label("Start_Number");
        window.Button("Achievement_Btn", OnClick_Select);
        BindSearch(window);
    }

    public void DoShow()
    {
        if (ms_ScenarioBack)
        {
            // Back from the quests, which picked a stage: only the panels change.
            ms_ScenarioBack = false;
            SetScenarioInfo(ms_ScenarioStageIdx, ms_ChapterOpen);
        }
        else
            DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        m_Pricelb.Text = Localized.Str(Text.ScenarioTicketCost);
        foreach (var icon in m_EasyIcon.Concat(m_NormalIcon).Concat(m_HardIcon))
            icon.SetActive(false);
        m_ScenarioFirstReward.m_Slot.SetActive(false);
        m_ClearIcon.SetActive(false);
        m_FirsrClear.SetActive(false);
        m_NoChapter.Node.SetActive(false);
        ResetSearch();
        RequestChain
            .Of(OpeningSteps())
            .Explain(ScenarioRefusals.ChapterLists)
            .LogsAs(LogKind.Developer)
            .Locked()
            .Start(OnChaptersLoaded);
    }

    /// <summary>
    /// The chapters, unless the battle zone has just listed them, then the explorations and the cleared stages. A
    /// failed list leaves what was known before. Opened with no chapter known, the page would fail on a first chapter
    /// that is not there, so it lists them itself first.
    /// </summary>
    private static IEnumerable<ChainStep> OpeningSteps()
    {
        if (ms_ChapterOpenList.Count == 0)
            yield return ChainStep.Ask<PlayChapterOpen>(
                then => HttpNetwork.Instance.Send_PlayChapterOpen(then),
                StoreChapterOpen
            );
        yield return ChapterSearches();
        yield return ChainStep.Ask<PlayScenarioList>(
            then => HttpNetwork.Instance.Send_PlayScenarioList(ms_LastSelect_CharacterID, then),
            StoreScenarioClears
        );
    }

    internal static ChainStep ChapterSearches() =>
        ChainStep.Ask<PlayChapterList>(
            then => HttpNetwork.Instance.Send_PlayChapterList(ms_LastSelect_CharacterID, then),
            StoreChapterSearches
        );

    private void OnChaptersLoaded()
    {
        LoadScenarioList();
        // With no chapter open there is nothing to show but the notice: a first chapter read from an empty list fails.
        bool any = ms_ChapterOpenList.Count > 0;
        m_NoChapter.Node.SetActive(!any);
        m_StagePanel.SetActive(any);
        if (any)
            SetScenarioInfo(CurrentStageOf(ms_ChapterOpenList[0]), ms_ChapterOpenList[0]);
    }

    /// <summary>The first stage of the chapter not cleared yet, or its last when all are.</summary>
    public static int CurrentStageOf(PlayChapterOpen.Result aChapter)
    {
        var stages = zelTableStage.Instance.GetScenarioStageByDivision(aChapter.division);
        // A chapter that the stage table holds no stage of has no last one either: reaching for it would fail the
        // whole list reply; no stage is current instead, and the panel logs the missing row.
        if (stages.Count == 0)
            return 0;
        return stages[Math.Min(aChapter.m_Progresscount, stages.Count - 1)].m_Index;
    }

    private void LoadScenarioList()
    {
        int last = ms_ChapterOpenList.Count - 1;
        m_Grid.Show<zelGUI_SenarioMainStage_ListItem, (PlayChapterOpen.Result Chapter, int Num)>(
            m_SenarioStageListItem,
            ms_ChapterOpenList.Select((chapter, n) => (chapter, n)),
            (row, entry) => row.SetSenarioStageData(entry.Chapter, entry.Num, last)
        );
    }

    /// <summary>Takes the selection mark off every chapter row, before one takes it.</summary>
    public void OnActiveScenarioStage()
    {
        foreach (var row in m_Grid.Rows<zelGUI_SenarioMainStage_ListItem>())
            row.SetActiveMark(false);
    }

    /// <summary>
    /// Shows a stage of a chapter: its texts, its gear band, the chapter's progress and the first reward; then lifts the
    /// input lock that the page's lists or a chapter's click put up.
    /// </summary>
    public void SetScenarioInfo(int aStageIndex, PlayChapterOpen.Result aChapterOpenList)
    {
        m_StageIdx = aStageIndex;
        m_DivisionID = aChapterOpenList.division;
        if (zelTableStage.Instance.GetStageByIndex(m_StageIdx) is { } stage)
        {
            m_Titlelb.Text = stage.GetDes();
            m_StageDes.Text = stage.GetIntitle();
            m_Title = stage.GetSubtitle();
            m_TicketID = stage.m_Coin;
            SetGearBand(stage);
            SetProgress(aChapterOpenList);
            SetFirstReward(stage.m_First_reward);
        }
        else
            DebugLog.Write("StageTable is Null! : " + m_StageIdx);
        SetScenarioSearch(m_DivisionID);
        zelMainSystem.HideLock();
    }

    private void SetGearBand(zelTableStage.Stage aStage)
    {
        int score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        m_TotalGearScore.Text = $"{score:n0}";
        m_ReqGearScore.Text = $"{aStage.m_Gear_point_min:n0}";
        var level = LevelOf(score, aStage.m_Gear_point_min, aStage.m_Gear_point_max);
        StageDifficulty.Show(level, m_StageLevel, m_ReqGearScore, m_EasyIcon, m_NormalIcon, m_HardIcon);
    }

    /// <summary>Easy above the band, normal within it, hard at or below its floor.</summary>
    public static StageLevelType LevelOf(int aGearScore, int aMin, int aMax) =>
        aGearScore > aMax ? StageLevelType.Easy
        : aGearScore > aMin ? StageLevelType.Normal
        : StageLevelType.Hard;

    /// <summary>The whole percent of a chapter's stages cleared, cut off, not rounded.</summary>
    public static int ProgressPercent(int aCleared, int aStages) => (int)((float)aCleared / aStages * 100f);

    private void SetProgress(PlayChapterOpen.Result aChapter)
    {
        var stages = zelTableStage.Instance.GetScenarioStageByDivision(aChapter.division);
        if (stages.Count == 0)
        {
            DebugLog.Write("Scenario StageTable is Null! : " + aChapter.division);
            return;
        }
        m_Progress.Text = Localized.Str(Text.ChapterProgress, ProgressPercent(aChapter.m_Progresscount, stages.Count));
        m_StageStateType = aChapter.m_Progresscount == stages.Count ? StageStateType.AllClear : StageStateType.NotClear;
        m_ClearIcon.SetActive(m_StageStateType == StageStateType.AllClear);
        m_FirsrClear.SetActive(m_StageStateType == StageStateType.AllClear);
    }

    private void SetFirstReward(int aRewardID)
    {
        if (zelTableStageReward.Instance.GetStageRewardByID(aRewardID) is not { } reward)
        {
            DebugLog.Write("StageRewardTable is Null! : " + aRewardID);
            return;
        }
        m_ScenarioFirstReward.Show(reward.reward_type, reward.reward_id, reward.amount);
    }

    private void OnClick_Start()
    {
        if ((GetInventoryInfo(UserAssetType.Material, m_TicketID)?.amount ?? 0) <= 0)
        {
            Popups.Ok(Localized.Str(Text.NoSortieOrderTitle), Localized.Str(Text.NoSortieOrder));
            return;
        }
        // Locked, so that a second tap cannot start a second play for a second order.
        int stage = m_StageIdx;
        int ticket = m_TicketID;
        HttpNetwork.Instance.Send_PlayScenarioStart(
            ms_LastSelect_CharacterID,
            stage,
            Reply
                .Locked<PlayScenarioStart>(_ =>
                {
                    BookScenarioStart(stage, ticket);
                    Flow.GameStart_ScenarioInGame().Run();
                })
                .Explain(ScenarioRefusals.Start)
                .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow())
                .LogsAs(LogKind.Developer)
        );
    }

    private void OnClick_Select()
    {
        zelMainSystem.ShowLock();
        ms_ScenarioDivision = m_DivisionID;
        Flow.SetGameState(GameState.Scenario_Achievements, "", aShowLoading: true).Run();
    }

    /// <summary>
    /// The scenario windows' own reward slot: this page's first reward and the result's drop. A drone shows its grade,
    /// frame and kind; equipment its grade, frame and level; anything else its amount, a drone's pieces with their mark.
    /// </summary>
    public sealed class ScenarioFirstReward
    {
        public required Node m_Slot;
        public required Sprite m_Grade;
        public required Label m_Level;
        public required Sprite m_TypeIcon;
        public required Node m_ItemIcon;
        public required Label m_Num;
        public required Node m_Material;
        public required Picture m_Frame;

        public static ScenarioFirstReward Bind(WindowBinder slot) =>
            new()
            {
                m_Slot = slot.Root,
                m_Grade = slot.Sprite("Grade_Icon1"),
                m_Level = slot.Label("Level_Label"),
                m_TypeIcon = slot.Sprite("Type_Icon"),
                m_ItemIcon = slot.Find("Item_Icon1"),
                m_Num = slot.Label("Num_Label1"),
                m_Material = slot.Find("Material_Icon1"),
                m_Frame = slot.Find<Picture>("Item_BackGround1"),
            };

        /// <param name="aID">A drone's or equipment's item group, or the id itself where it is none.</param>
        public void Show(UserAssetType aType, int aID, int aAmount)
        {
            SetIconSpriteName(m_ItemIcon, aType, aID, aGroupID: true);
            m_Num.Text = $"{aAmount}";
            if (aType == UserAssetType.Drone)
                ShowDrone(ScenarioSlots.ItemOf(aID), aID);
            else if (aType == UserAssetType.Equipment)
                ShowEquipment(ScenarioSlots.ItemOf(aID));
            bool graded = aType is UserAssetType.Drone or UserAssetType.Equipment;
            ItemSlot.Show(graded, m_Grade.Node, m_Frame.Node);
            m_Level.Node.SetActive(aType == UserAssetType.Equipment);
            m_TypeIcon.Node.SetActive(aType == UserAssetType.Drone);
            m_Num.Node.SetActive(!graded);
            m_Material.SetActive(aType == UserAssetType.DronePiece);
            m_Slot.SetActive(true);
        }

        private void ShowDrone(int aDroneID, int aID)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } drone)
            {
                DebugLog.Write($"DroneID is None: {aDroneID}, {aID}");
                return;
            }
            m_TypeIcon.SpriteName = drone.GetSpriteNameByJobType();
            GetDroneGradeSprite(m_Grade, m_Frame, drone.m_Grade);
        }

        private void ShowEquipment(int aItemID)
        {
            if (zelTableItem.Instance.GetEquipItemByID(aItemID) is not { } item)
            {
                DebugLog.Write("Item(Equipment)ID is None: " + aItemID);
                return;
            }
            GetEquipGradeSprite(m_Grade, m_Frame, null, item.m_Grade, item.m_Grade_type);
        }
    }
}
