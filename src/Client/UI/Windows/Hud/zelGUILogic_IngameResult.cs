/*
 * Fills and shows the result of a won stage, then sends the player on to the next screen. DoShow
 * fills the window through SetData before showing it, and opens the level-up window last. The
 * figures come from zelGlobalData and EpisodeEnd.ms_LevelBefore, which have to be set before
 * DoShow runs. The retry and next-stage buttons first store the stage and the kind of start for
 * the briefing; all four buttons then leave through zelGUILogic_IngameDie.LeaveBattle.
 */
namespace Ironlark.Client;

/// <summary>The result of a won stage: stars and time, the pilot's growth, the drops, and where to go next.</summary>
public sealed class zelGUILogic_IngameResult : WindowLogic, IRewardInfoHost
{
    private const string m_ListEquipItem = "PF_Equip_Item_Slot";
    private const string m_ListMaterialItem = "PF_Material_Slot";
    private const int SecondsPerMinute = 60;

    private Label m_StageName;
    private Label m_SubTitle;
    private List<Node> m_StarList = [];
    private Label m_ClearTime;
    private Label m_CharLevel;
    private ProgressBar m_ExpBar;
    private Label m_StageExp;
    private Label m_StageGold;
    private Node m_LevelUp;
    private Grid m_DropGrid;
    private Node m_DropEmpty;
    private Button m_GoNextStage;
    private Button m_GoRetry;

    protected override void Bind(WindowBinder window)
    {
        m_StageName = window.Label("StageName_Label");
        m_SubTitle = window.Label("SubTitle_Label");
        m_StarList = window.Series("Star0{0}");
        m_ClearTime = window.Label("ClearTime_Label");
        m_CharLevel = window.Label("CharLevel_Label");
        m_ExpBar = window.Find<ProgressBar>("ExpBar");
        m_StageExp = window.Label("StageExp_Label");
        m_StageGold = window.Label("StageGold_Label");
        m_LevelUp = window.Find("LevelUp_Label");
        m_DropGrid = window.Find<Grid>("Drop_Grid");
        m_DropEmpty = window.Find("Drop_Empty");
        window.Button("GoLobby_Btn", OnClick_GoLobby);
        window.Button("GoEpisode_Btn", OnClick_GoEpisode);
        m_GoRetry = window.Button("GoRetry_Btn", OnClick_GoRetry);
        m_GoNextStage = window.Button("GoNextStage_Btn", OnClick_GoNextStage);
    }

    public void DoShow()
    {
        SetData();
        m_Window.DoShow();
        int level = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)?.level ?? 0;
        // A level before of 0 counts as not known and shows nothing, as does a missing pilot,
        // whose level reads 0. The window gets the first level gained: a rise from 4 to 6 passes
        // 5.
        if (EpisodeEnd.ms_LevelBefore > 0 && level > EpisodeEnd.ms_LevelBefore)
            Flow.ShowLevelup(EpisodeEnd.ms_LevelBefore + 1).Run();
    }

    private void SetData()
    {
        // An unknown stage is allowed: the names stay empty and the retry and next-stage buttons
        // are hidden.
        var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex);
        m_StageName.Text = stage?.GetIntitle() ?? "";
        m_SubTitle.Text = stage?.GetSubtitle() ?? "";
        // Counts from 0, so a count of 2 lights the stars at 0 and 1 and darkens the one at 2.
        foreach (var (k, star) in m_StarList.Index())
            star.SetActive(k < zelGlobalData.ms_StageStarCount);
        float time = zelGlobalData.ms_StagePlayTimeSec;
        // Fractions are cut, not rounded: 125.7 seconds read 02:05. There are no hours, so 3700
        // seconds read 61:40.
        m_ClearTime.Text = $"{(int)(time / SecondsPerMinute):00}:{(int)(time % SecondsPerMinute):00}";
        // Without a stored result a fresh one stands in, so the two labels below never meet a
        // null.
        var result = zelGlobalData.ms_StageResult ?? new zelGlobalData.StageClearResult();
        m_StageExp.Text = $"+{result.m_Exp:n0}";
        m_StageGold.Text = $"+{result.m_Gold:n0}";
        var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID);
        m_CharLevel.Text = (pilot?.level ?? 1).ToString();
        // A level without a row in the table needs 0, which the next line shows as a full bar and
        // which keeps it from dividing by zero. Otherwise 30 of 120 gives 0.25; the cast to float
        // keeps the division from being cut to 0.
        int need = zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(pilot?.level ?? 1)?.m_Need_exp ?? 0;
        m_ExpBar.Value = need > 0 ? Math.Clamp((pilot?.exp ?? 0) / (float)need, 0, 1) : 1;
        // The same condition as in DoShow, so the label and the level-up window appear together;
        // change both or neither.
        m_LevelUp.SetActive(EpisodeEnd.ms_LevelBefore > 0 && (pilot?.level ?? 0) > EpisodeEnd.ms_LevelBefore);
        ShowDrops();
        // The button needs a next stage that is in the table and is itself an episode; a next
        // stage of another type hides it.
        bool hasNext =
            stage is { m_Next_Index: > 0 }
            && zelTableStage.Instance.GetStageByIndex(stage.m_Next_Index) is { m_Type: StageType.Dungeon_Episode };
        m_GoNextStage.Node.SetActive(hasNext);
        m_GoRetry.Node.SetActive(stage is not null && !zelGameSystem.IsTutorialStage());
    }

    private void ShowDrops()
    {
        // Rows of an earlier showing go first, or the new drops would be added to them.
        m_DropGrid.Node.DestroyChildren();
        foreach (var drop in zelGlobalData.ms_IngameResultDrop)
        {
            if (drop.m_UserAssetType == UserAssetType.Equipment)
            {
                var row = Windows.Spawn<zelGUI_EquipItem>(m_ListEquipItem, m_DropGrid.Node);
                row.m_EquipItemState = zelGUI_EquipItem.EquipItemState.IngameResultReawrd;
                row.SetEquipItemByEquipID(drop.m_ID, drop.m_ItemIdx, aEpisodeDropType: drop.m_EpisodeDropType);
            }
            else
            {
                var row = Windows.Spawn<zelGUI_MaterialItem>(m_ListMaterialItem, m_DropGrid.Node);
                row.m_ItemState = zelGUI_MaterialItem.ItemState.IngameResultReward;
                // These three are given by kind and amount alone; the other materials also need
                // their ID.
                if (drop.m_UserAssetType is UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery)
                    row.SetRewardIcon(drop.m_UserAssetType, drop.m_Amount, aEpisodeDropType: drop.m_EpisodeDropType);
                else
                    row.SetRewardMaterial(drop.m_UserAssetType, drop.m_ID, drop.m_Amount, drop.m_EpisodeDropType);
            }
        }
        // Called once, after the last row is in, so that the grid lays out all of them.
        m_DropGrid.Reposition();
        m_DropEmpty.SetActive(zelGlobalData.ms_IngameResultDrop.Count == 0);
    }

    /// <summary>
    /// Deliberately empty in effect: a reward passed to this window changes nothing in it.
    /// </summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot) { }

    private static void Leave(GameState aState) => zelGUILogic_IngameDie.LeaveBattle(aState);

    public void OnClick_GoLobby() => Leave(GameState.Lobby);

    public void OnClick_GoEpisode() => Leave(GameState.EpisodeMain);

    /// <summary>Back to the briefing of the same stage, with the same bet.</summary>
    public void OnClick_GoRetry()
    {
        // The briefing is given no stage by Leave, so the stage and the kind of start have to be
        // stored before it is called.
        zelGlobalData.ms_SelectStageIndex = zelGlobalData.ms_PlayStageIndex;
        zelGlobalData.ms_EpisodeStartType = EpisodeStartType.Retry;
        Leave(GameState.Single_Ready);
    }

    public void OnClick_GoNextStage()
    {
        // Checked again here, as the method is public and can be called without the button; with
        // no next stage nothing is stored and the window stays.
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { m_Next_Index: > 0 } stage)
            return;
        zelGlobalData.ms_SelectStageIndex = stage.m_Next_Index;
        zelGlobalData.ms_EpisodeStartType = EpisodeStartType.NextStart;
        Leave(GameState.Single_Ready);
    }
}
