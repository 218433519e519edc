/*
 * Prepares a supernova run: it lists the stage's sure rewards and the drops of grades B to SS, and
 * starts the stage. The choice of stage is shared through zelGlobalData.ms_SelectStageIndex, which
 * TutorialCheck may replace before DoBuild reads it. The start button checks the character and the
 * equipment room before GameStart sends the request; an accepted reply is stored and leads into
 * the game flow, while a lack of keys leads to a refresh of the day's data. The tutorial goes into
 * the game without that request. On hiding, m_CurrStage gives the act to return to.
 */
using static Ironlark.Protocol.HttpResponse;
using Drop = Ironlark.Client.zelGlobalData.IngameResultDrop;

namespace Ironlark.Client;

/// <summary>The ready screen of an act's supernova: its sure rewards, the drops of each grade, and the start.</summary>
public sealed class zelGUILogic_EpisodeSupernovaPopup : WindowLogic, IRewardInfoHost
{
    /// <summary>
    /// Free equipment places needed for a start; the check and the question to the player must use
    /// the same number.
    /// </summary>
    private const int EquipmentRoom = 3;

    private RewardTooltip m_RewardInfo;
    private RowGrid m_RewardGrid;
    private readonly List<(IngameRankGradeType Grade, RowGrid Grid)> m_Drops = [];
    private Button m_GameStart;
    private Picture m_MonsterTexture;

    public zelTableStage.Stage? m_CurrStage;
    /// <summary>
    /// Turns the popup into the first supernova's lesson: the stage is replaced, and the start
    /// button works even without ms_IsSuperNova.
    /// </summary>
    public bool m_SuperNovaTuto;

    protected override void Bind(WindowBinder window)
    {
        m_RewardInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_RewardCol);
        m_RewardGrid = window.Grid("BefixedItem_Grid", scroll: "Befixed_Panel");
        // The grade's name is part of the node names, so S binds SList_BonusItem_Grid inside
        // SList_Bonus_Panel.
        foreach (
            var grade in (IngameRankGradeType[])
                [IngameRankGradeType.B, IngameRankGradeType.A, IngameRankGradeType.S, IngameRankGradeType.SS]
        )
            m_Drops.Add((grade, window.Grid($"{grade}List_BonusItem_Grid", scroll: $"{grade}List_Bonus_Panel")));
        m_GameStart = window.Button("Ready_Btn", OnClick_GameStart);
        Listener.Of(window.Find("MonsterDragArea")).Drag = (_, delta) =>
            zelLobbyMain.InstanceOrNull?.RotateEpisodeReadyMonster(delta.X);
        m_MonsterTexture = window.Find<Picture>("Monster_Texture");
        m_Window.OnHide += OnHide;
    }

    public void DoShow()
    {
        // Must come first: it can replace the selected stage, from which DoBuild fills the reward
        // lists.
        TutorialCheck();
        DoBuild();
        m_Window.DoShow();
        // Off before the routine starts, so that a boss left from an earlier opening is not seen
        // while the new one loads.
        m_MonsterTexture.Node.SetActive(false);
        zelLobbyMain.InstanceOrNull?.StartRoutine(LoadMonsterLoad());
    }

    /// <summary>Puts the stage's boss behind the popup, in the frame that it keeps for it.</summary>
    public Routine LoadMonsterLoad() => zelLobbyMain.ShowSingleReadyBoss(m_MonsterTexture, LogKind.Developer);

    private void DoBuild()
    {
        OnClick_RewardCol();
        m_GameStart.Interactable = zelGlobalData.ms_IsSuperNova || m_SuperNovaTuto;
        m_Drops.ForEach(drops => drops.Grid.Layout());
        SetSuperNovaStageInfo();
        zelMainSystem.HideLock();
    }

    private void SetSuperNovaStageInfo()
    {
        // An unknown index is logged and ends the fill: m_CurrStage and the lists stay as they
        // were, and DoShow still opens the window.
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex) is not { } stage)
        {
            DebugLog.Write("StageID is None: " + zelGlobalData.ms_SelectStageIndex);
            return;
        }
        m_CurrStage = stage;
        LoadSuperNovaReward(stage);
        foreach (var (grade, grid) in m_Drops)
            LoadSuperNovaDrop(grade, grid);
    }

    private void LoadSuperNovaReward(zelTableStage.Stage aStage)
    {
        var nova = zelTableStageNovaReward.Instance.GetStageNovaRewardByGroupAndStageIdx(
            zelGlobalData.ms_NovaGroup,
            aStage.m_Index
        );
        if (nova is null)
            DebugLog.Write($"StageNovaRewardTable is Null! : {zelGlobalData.ms_NovaGroup}, {aStage.m_Index}");
        // A missing row gives no steps instead of ending the method, so the grid still gets an
        // empty list.
        int[] steps = nova is null
            ? []
            :
            [
                nova.m_Betting_0,
                nova.m_Betting_1,
                nova.m_Betting_2,
                nova.m_Betting_3,
                nova.m_Betting_4,
                nova.m_Betting_5,
            ];
        // The first zero ends the list: ids 11, 12, 0, 14 give two rewards, and 14 is not used.
        m_RewardGrid.Show(
            steps.TakeWhile(id => id != 0),
            (grid, id) => AddSlot(grid, Offered(id), aNotesMissing: true)
        );
    }

    /// <summary>
    /// Turns an id into a reward that can be drawn, or into null with a log entry. AddSlot passes
    /// over a null, so one id without a usable reward does not stop those after it.
    /// </summary>
    private static zelTableStageReward.StageReward? Offered(int aID)
    {
        if (zelTableStageReward.Instance.GetStageRewardByID(aID) is not { } reward)
        {
            DebugLog.Write("StageRewardTable is Null! : " + aID);
            return null;
        }
        // Drones come only with a grade.
        if (reward.reward_type == UserAssetType.Drone || !HasSlot(reward.reward_type))
        {
            DebugLog.Write("UserAssetType is Not Setting! : " + reward.reward_type);
            return null;
        }
        return reward;
    }

    private static bool HasSlot(UserAssetType aType) =>
        zelGUI_MaterialItem.HasID(aType)
        || aType is UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery or UserAssetType.Equipment;

    private static void LoadSuperNovaDrop(IngameRankGradeType aGrade, RowGrid aGrid)
    {
        int stageIndex = zelGlobalData.ms_SelectStageIndex;
        int rewardId = zelTableStageRewardSupernova.Instance.GetSupernovaRewardIDByStageIDAndGrade(stageIndex, aGrade);
        List<zelTableStageReward.StageReward> rows = [];
        // An id of 0 means that the table names no drop for this stage and grade. The grid is then
        // shown without rows, as it is when an id has no rewards.
        if (rewardId == 0)
        {
            DebugLog.Write($"SupernovaRewardTable is None! : {stageIndex}, Grade : {aGrade}");
        }
        else
        {
            rows = zelTableStageReward.Instance.GetStageRewardListByID(rewardId);
            if (rows.Count == 0)
                DebugLog.Write("StageRewardTabel is Null! : " + rewardId);
        }
        aGrid.Show(rows, (grid, row) => AddSlot(grid, row, aNotesMissing: false));
    }

    /// <param name="aNotesMissing">
    /// Whether an equipment reward without its slot's template is noted: the sure rewards note it, the grades' drops
    /// leave it out without a word.
    /// </param>
    private static void AddSlot(RowGrid aGrid, zelTableStageReward.StageReward? aReward, bool aNotesMissing)
    {
        if (aReward is null)
            return;
        var type = aReward.reward_type;
        if (type == UserAssetType.Equipment && zelGUIResManager.Instance.GetUIRes(Slots.Equipment) is null)
        {
            if (aNotesMissing)
                DebugLog.Write("not finde ui res name: " + Slots.Equipment);
            return;
        }
        // An equipment reward holds an index that becomes an item of the last selected character;
        // the other types carry their id directly.
        int id =
            type == UserAssetType.Equipment
                ? zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, aReward.reward_id)
                : aReward.reward_id;
        // The slot is given its grid at the end because SetRewardInfo searches that grid for the
        // slot to describe.
        Slots
            .Add(
                aGrid.Node,
                type,
                id,
                aReward.amount,
                zelGUI_EquipItem.EquipItemState.SuperNovaReward,
                zelGUI_MaterialItem.ItemState.EpisodePopup_SuperNovaReward
            )
            .SetGrid(aGrid.Grid);
    }

    /// <summary>Describes a reward beside the first slot of its list that shows it and whose description is found.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        if (aSlot.m_Grid is not { } grid)
        {
            DebugLog.Write("Grid is Null!");
            return;
        }
        foreach (var slot in grid.Node.Children)
        {
            // The pattern fails when Describe gives null, and the search goes on to the next
            // child; if none fits, the box stays as it was.
            if (EpisodeRewardInfo.Describe(slot, aAssetType, aID, LogKind.Developer) is var (name, description))
            {
                m_RewardInfo.Show(name, description, slot.Position);
                return;
            }
        }
    }

    public void OnClick_RewardCol() => m_RewardInfo.Hide();

    private void TutorialCheck()
    {
        // Takes at least five played episodes and an unfinished lesson. The flag is tested again
        // below because it may have been set beforehand.
        if (
            zelGlobalData.ms_PlayEpisodeList.Count > 4
            && !zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_SuperNova)
        )
            m_SuperNovaTuto = true;
        if (!m_SuperNovaTuto)
            return;
        // Overwrites the player's choice, so the lists, the start and the way back all work with
        // the first supernova stage.
        zelGlobalData.ms_SelectStageIndex = zelTableStage.Instance.m_First_SuperNova_StageID;
        m_CurrStage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex);
        zelGlobalData.PlayStage(zelGlobalData.ms_SelectStageIndex);
        Flow.TutorialCheck(TutorialGroupState.TU_F_SuperNova, OnTutoCompleteEvent_TU_F_SuperNova);
    }

    /// <summary>The first supernova is flown at once, without a start request.</summary>
    public void OnTutoCompleteEvent_TU_F_SuperNova(zelGUILogic_Tutorial aSender) =>
        Flow.GameStart_EpisodeInGame().Run();

    public void OnClick_GameStart()
    {
        if (zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is null)
            return;
        // Checked before anything is sent; the reply can still refuse for full equipment, and
        // GameStart has a handler for that.
        if (!EpisodeRooms.HasEquipmentRoom(EquipmentRoom))
        {
            EpisodeRooms.AskForEquipmentRoom(EquipmentRoom);
            return;
        }
        GameStart();
    }

    /// <summary>
    /// Sends the selected stage and character. A lack of keys has its own handler because, besides
    /// the message, the day's data must be fetched again; the other refusals only explain or ask.
    /// </summary>
    public void GameStart() =>
        HttpNetwork.Instance.Send_PlayNovaStart(
            zelGlobalData.ms_SelectStageIndex,
            zelGlobalData.ms_LastSelect_CharacterID,
            Reply
                .Locked<PlayNovaStart>(OnStarted)
                .Explain(EpisodeStartRefusals.Stage)
                .On(
                    ResultCodeType.LACK_NOVATICKET,
                    _ =>
                    {
                        RefusalCatalogue.Tell(ResultCodeType.LACK_NOVATICKET);
                        RefreshNova();
                    }
                )
                .ExplainFullWallet()
                .On(ResultCodeType.MAXIMUM_EQUIPMENT, _ => EpisodeRooms.AskForEquipmentWindow())
                .LogsAs(LogKind.Developer)
        );

    private void OnStarted(PlayNovaStart aReply)
    {
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_SelectStageIndex);
        // Stored before the game flow starts, so that the run begins with the reply's data in
        // place.
        zelGlobalData.StoreNovaStart(aReply);
        StartNovaEpisode();
    }

    public void StartNovaEpisode()
    {
        // Set before the flow starts. The lesson has done the same in TutorialCheck, which is why
        // its completion runs the flow directly.
        zelGlobalData.PlayStage(zelGlobalData.ms_SelectStageIndex);
        Flow.GameStart_EpisodeInGame().Run();
    }

    // Without a key the day's data may be stale: the missions and the nova list are fetched again behind the notice,
    // and every reply lifts the input lock, also after the general error popup's own lift; the popup is not drawn
    // again from them.
    private static void RefreshNova() =>
        RequestChain
            .Of(zelGlobalData.RefreshNovaDay(zelGlobalData.ms_LastSelect_CharacterID))
            .Explain(Refused.Character)
            .LogsAs(LogKind.Developer)
            .LiftsLockAtEveryReply()
            .LiftsAgainAfterGeneralPopup()
            .Start();

    /// <summary>
    /// Points zelGlobalData back at the act of the stage; with no stage found, nothing is changed.
    /// </summary>
    private void OnHide(zelGUIWindow _)
    {
        if (m_CurrStage is { } stage)
            zelGlobalData.ReturnToActOf(stage);
    }
}
