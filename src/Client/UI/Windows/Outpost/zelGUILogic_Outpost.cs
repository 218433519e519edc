/*
 * Runs the outpost window from its opening to the day's reset. DoShow notes the server time,
 * builds the map of floors, scrolls to the next one and selects it; SetStageInfo then fills the
 * floor's panel, the all-clear panel and the reward slots. Afterwards OnUpdate drives what moves:
 * the glide back to the next floor, the background tint and the countdown. Two numberings run side
 * by side: m_Index and stage_idx are table indexes, while m_Stage_id is the floor number counted
 * from 1. m_CurStageIndex holds an index and is shared by selection, glide and battle start.
 */
namespace Ironlark.Client;

/// <summary>
/// The outpost: the climb as a map of rows of five floors, the chosen floor's threat, price and rewards, and the
/// day's all-clears with their countdown.
/// </summary>
public sealed partial class zelGUILogic_Outpost : WindowLogic
{
    public const string m_Outpost_ListItem = "PF_Outpost_ListItem";
    /// <summary>
    /// The window must hold nodes numbered 1 to 8 for each part of a slot. The count also caps how
    /// many rewards a floor can show.
    /// </summary>
    private const int RewardSlots = 8;
    /// <summary>
    /// Glide progress gained per unit of frame time: at 2, the way from 0 to 1 takes half a second,
    /// however far the map has to move.
    /// </summary>
    private const float m_Reposition_Speed = 2f;
    private static readonly Color TintTop = Color.FromBytes(200, 145, 120);

    /// <summary>One reward slot of the chosen floor.</summary>
    public sealed class RewardInfo
    {
        public Node m_Reward;
        public Node m_Icon;
        public Sprite m_Grade;
        public Label m_AmountLabel;
        public Node m_MaterialIcon;
        public string m_RewardName = "";
        public string m_RewardDesc = "";
    }

    private ScrollView m_ScrollView;
    private RowGrid m_Grid;
    private Label m_RepositionLabel;
    private List<Node> m_HotTime = [];
    private Label m_Title;
    private Label m_TotalGearScore;
    private Label m_ReqGearScore;
    private Label m_StageLevel;
    private readonly List<Node> m_EasyIcon = [];
    private readonly List<Node> m_NormalIcon = [];
    private readonly List<Node> m_HardIcon = [];
    private readonly List<RewardInfo> m_RewardInfo = [];

    /// <summary>How far apart the boxes of two rewards stand, across and down.</summary>
    private const float RewardInfoPitch = 174;
    private const float RewardInfoAbove = 30;
    /// <summary>
    /// Must match how the slots are laid out in the window, since the tooltip's place is worked out
    /// from it: eight slots make two rows of four.
    /// </summary>
    private const int RewardInfoColumns = 4;
    private RewardTooltip m_RewardTip;
    private Node m_Battle;
    private Node m_Clear;
    private Node m_FreeClear;
    private Node m_AddSweep;
    private Node m_Lock;
    private Button m_BattleBtn;
    private Label m_BattleBtn_Info;
    private Label m_BattlePrice;
    private Button m_AllClearBtn;
    private Label m_AllClear_Info;
    private Label m_AllClear_Price;
    private Label m_AllClear_Num;
    private Label m_FreeAllClear_Num;
    private Label m_AllClear_ResetTime;
    private Picture m_BGTex;
    private List<zelTableStage.Stage> m_OutpostStageList = [];
    /// <summary>
    /// A table index, not a floor number. The reposition button changes it at the start of a glide,
    /// but the panel follows only when the glide ends.
    /// </summary>
    private int m_CurStageIndex;
    private float m_fLerpValue_ScrollView;
    private bool m_IsResetPosition;
    /// <summary>
    /// False from the press of the reposition button to the end of its glide, so that a second
    /// press cannot restart the movement halfway.
    /// </summary>
    private bool m_IsResetBtnActive = true;
    /// <summary>
    /// The two ends of a glide, measured as Rise: the height of the view above the bottom of the
    /// map.
    /// </summary>
    private float m_Panel_BeforePosY;
    private float m_Panel_AfterPosY;
    /// <summary>
    /// Despite its name this is a moment within the running day, the opening or the last refresh;
    /// the reset is the midnight after it.
    /// </summary>
    private DateTime m_EndTime;

    /// <summary>The floor whose details are shown.</summary>
    public int SelectedStage => m_CurStageIndex;

    public bool IsGliding => m_IsResetPosition;

    protected override void Bind(WindowBinder window)
    {
        m_ScrollView = window.Find<ScrollView>("List");
        m_Grid = window.Grid("Grid", scroll: "List");
        window.Button("Return_Btn", OnClick_RepositionBtn);
        m_RepositionLabel = window.Label("Return_Btn_Label");
        m_HotTime = window.Series("HotTime_0{0}");
        m_Title = window.Label("Title_Label");
        m_TotalGearScore = window.Label("StageAtk_Label");
        m_ReqGearScore = window.Label("StageDef_Label");
        m_StageLevel = window.Label("StageLevel");
        // Index counts from 0 and the marks are named from 1, so the first easy mark is joined by
        // Normal1 and Hard1. The number of easy marks decides how many of the others are looked
        // up.
        foreach (var (k, easy) in window.Series("StageLevelIcon_Easy{0}").Index())
        {
            m_EasyIcon.Add(easy);
            m_NormalIcon.Add(window.Find($"StageLevelIcon_Normal{k + 1}"));
            m_HardIcon.Add(window.Find($"StageLevelIcon_Hard{k + 1}"));
        }
        for (int n = 1; n <= RewardSlots; n++)
        {
            var slot = new RewardInfo
            {
                m_Reward = window.Find($"Item_{n}"),
                m_Icon = window.Find($"Icon_{n}"),
                m_Grade = window.Sprite($"Grade_{n}"),
                m_AmountLabel = window.Label($"Item_{n}_Num_Label"),
                m_MaterialIcon = window.Find($"Material_Icon{n}"),
            };
            // The slot is declared inside the loop, so each button's handler captures its own slot
            // rather than the last one.
            window.Button($"Item_{n}", () => OnClick_AllClear_Reward_Info(slot));
            m_RewardInfo.Add(slot);
        }
        m_RewardTip = RewardTooltip.Bind(window, backdrop: "Collider");
        window.OnClick("Collider", OnClick_AllClear_Collider);
        m_Battle = window.Find("Battle");
        m_Clear = window.Find("Clear");
        m_FreeClear = window.Find("FreeClear");
        m_AddSweep = window.Find("AddSweep");
        m_Lock = window.Find("Lock");
        m_BattleBtn = window.Button("Battle_Btn", OnClick_BattleBtn);
        m_BattleBtn_Info = window.Label("Battle_Btn_Info_Label");
        m_BattlePrice = window.Label("Battle_PriceLabel");
        m_AllClearBtn = window.Button("AllClear_Btn", OnClick_AllClearBtn);
        m_AllClear_Info = window.Label("AllClear_Btnn_Info_Label");
        m_AllClear_Price = window.Label("Mineral_Num_label");
        m_AllClear_Num = window.Label("AllClear_Btn_Num_Label");
        m_FreeAllClear_Num = window.Label("FreeAllClear_Num_Label");
        m_AllClear_ResetTime = window.Label("Time_Label");
        m_BGTex = window.Find<Picture>("Outpost_Backbg");
    }

    public void DoShow()
    {
        // Must be set before the first countdown, which takes the day to count down from this
        // value.
        m_EndTime = zelGlobalData.GetServerNowTime();
        DoBuild();
        TutorialCheck();
        // Shown last, when map, selection and panels are already filled.
        m_Window.DoShow();
    }

    /// <summary>The number of floors cleared: the floor number of the highest cleared, or 0.</summary>
    private static int Cleared =>
        zelGlobalData.ms_OutpostInfo.stage_idx == 0
            ? 0
            : zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_OutpostInfo.stage_idx)!.m_Stage_id;

    private void DoBuild()
    {
        m_RewardTip.Hide();
        foreach (var mark in m_HotTime)
            mark.SetActive(false);
        int cleared = Cleared;
        m_OutpostStageList = zelTableStage.Instance.GetStageListByType(StageType.Dungeon_Outpost);
        // Names the floor to play next, held at the top floor: 12 cleared of 50 gives 13, and 50
        // cleared of 50 gives 50.
        m_RepositionLabel.Text = Localized.Str(
            Text.OutpostZone,
            cleared < m_OutpostStageList.Count ? cleared + 1 : m_OutpostStageList.Count
        );
        m_Grid.Show(
            OutpostRules.Rows(m_OutpostStageList),
            (grid, floors) =>
            {
                // One list item carries a whole row of up to five floors, and each floor is put
                // into it by its slot number.
                var row = grid.Add<zelGUI_Outpost_ListItem>(m_Outpost_ListItem);
                foreach (var (slot, floor) in floors.Index())
                    row.SetData(OutpostRules.StateOf(floor.m_Stage_id, cleared), floor.m_Stage_id, floor.m_Index, slot);
            }
        );
        // Back to the start position first; the move that follows is then measured from there.
        // With 12 floors cleared, floor 13 lies in row 2, so the view rises by two row heights.
        m_ScrollView.ResetPosition();
        SetScrollViewPosition(RowOf(cleared + 1));
        SetStageInfo(NextStage(cleared));
    }

    /// <summary>The floor to offer: the one after the highest cleared, or the top once all are cleared.</summary>
    private int NextStage(int aCleared)
    {
        int stage = zelGlobalData.ms_OutpostInfo.stage_idx;
        if (aCleared == 0)
            return m_OutpostStageList[0].m_Index;
        return stage < m_OutpostStageList[^1].m_Index ? stage + 1 : stage;
    }

    /// <summary>The row of a floor counted from the bottom of the map.</summary>
    private static int RowOf(int aStageNumber) => (aStageNumber - 1) / OutpostRules.RowLength;

    /// <summary>
    /// How far the view stands above the bottom of the map, where it starts: the row of the floors 5r + 1 to 5r + 5
    /// is r rows up.
    /// </summary>
    private float Rise
    {
        get
        {
            var (content, view) = (m_ScrollView.ContentBounds, m_ScrollView.Panel.View);
            // Zero when the bottoms of view and map meet, and larger the further the map has slid
            // down: a view bottom at -300 over a map bottom at -500 gives 200.
            return view.Min.Y - content.Min.Y;
        }
        set
        {
            var (content, view) = (m_ScrollView.ContentBounds, m_ScrollView.Panel.View);
            // The furthest the view can rise. A map shorter than the view gives 0, which also
            // keeps the upper bound of the clamp from falling below its lower one.
            float top = Math.Max(content.Size.Y - view.Size.Y, 0);
            // Held within the map: the row after the last (all floors cleared) lies beyond its top, and the view
            // taken there would show nothing of it.
            m_ScrollView.MoveRelative(new(0, Rise - Math.Clamp(value, 0, top)));
            ShowTint();
        }
    }

    private float RowHeight => m_Grid.Grid.CellSize.Y;

    private void SetScrollViewPosition(int aRowFromBottom) => Rise = aRowFromBottom * RowHeight;

    // The map's tint follows the view, dragged or glided: the higher the floors in view, the warmer the light.
    private void ShowTint()
    {
        float height = m_ScrollView.ContentBounds.Size.Y;
        // Measured against the whole map, not the distance that can be scrolled, so the tint stays
        // short of its full value: a map 1000 high in a view of 400 rises 600 at most and reaches
        // 0.6.
        float t = Math.Clamp(Rise / height, 0, 1);
        m_BGTex.Color = Color.Lerp(Color.White, TintTop, t);
    }

    /// <summary>Selects a floor and shows its panel, the all-clears and its rewards.</summary>
    public void SetStageInfo(int aSelIndex)
    {
        m_RewardTip.Hide();
        m_CurStageIndex = aSelIndex;
        // All marks go dark first, so that none of the former floor's difficulty stays lit.
        foreach (var mark in m_EasyIcon.Concat(m_NormalIcon).Concat(m_HardIcon))
            mark.SetActive(false);
        ShowStage(zelTableStage.Instance.GetStageByIndex(aSelIndex)!);
        SetAllClearBtn();
        SetRewardIcon(aSelIndex);
        zelMainSystem.HideLock();
    }

    private void ShowStage(zelTableStage.Stage aStage)
    {
        int gear = zelGlobalData.GetCenterGearScore(EquipmentPlayType.Episode, zelGlobalData.GearScoreType.All);
        m_TotalGearScore.Text = $"{gear:n0}";
        m_ReqGearScore.Text = $"{aStage.m_Gear_point_min:n0}";
        // The level is judged with the same gear score that the label shows, so the two agree.
        var level = EpisodeCosts.LevelOf(aStage, gear, 0);
        StageDifficulty.Show(level, m_StageLevel, m_ReqGearScore, m_EasyIcon, m_NormalIcon, m_HardIcon);

        int cleared = Cleared;
        m_BattleBtn.Interactable = false;
        m_Lock.SetActive(false);
        m_Clear.SetActive(false);
        m_Battle.SetActive(true);
        // Only the floor right after the highest cleared can be fought. With 12 cleared, floor 13
        // gets the battle button, floor 14 the lock and floor 12 the clear mark.
        if (aStage.m_Stage_id == cleared + 1)
            m_BattleBtn.Interactable = true;
        else
        {
            m_Battle.SetActive(false);
            (cleared + 1 < aStage.m_Stage_id ? m_Lock : m_Clear).SetActive(true);
        }
        m_Title.Text = m_BattleBtn_Info.Text = aStage.GetSubtitle();
        // The energy that a battle costs; the battle button compares the same m_Coin with the
        // player's battery tickets before it sends the start.
        m_BattlePrice.Text = $"-{aStage.m_Coin}";
    }

    /// <summary>The all-clear panel: how far it reaches, the free and paid ones left and the next price.</summary>
    public void SetAllClearBtn()
    {
        var common = zelTableCommon.Instance;
        int cleared = Cleared;
        m_FreeClear.SetActive(zelGlobalData.ms_OutpostInfo.stage_idx != 0);
        // Undoes the switch-off from an earlier call or from SetEnabled; it is switched off again
        // below once no all-clear is left.
        m_AllClearBtn.Interactable = true;
        m_AddSweep.SetActive(false);
        m_AllClear_Info.Node.SetActive(false);
        // The button is hidden while nothing is cleared; shown again once a floor is, or the first clear would never
        // bring it back while the window lives.
        m_AllClearBtn.Node.SetActive(cleared >= 1);
        // With no floor cleared there is nothing to sweep, so the counts and the price below are
        // left unwritten.
        if (cleared < 1)
            return;
        m_AllClear_Info.Node.SetActive(true);
        m_AllClear_Info.Text = AllClearReach(cleared);
        int used = zelGlobalData.ms_OutpostInfo.sweep;
        int free = common.m_OutpostFreeSweepCount,
            paid = common.m_OutpostAddSweepCount;
        // With 1 free and 3 paid all-clears a day, 2 used leaves 0 free and 2 paid, with a price
        // above 0 for the next one; 0 used leaves 1 free, 3 paid and a price of 0.
        var (freeLeft, paidLeft, price) = OutpostRules.AllClears(used, free, paid, common.m_Outpost_AllClear_Price);
        m_AllClear_Price.Node.SetActive(false);
        // The paid part appears once the free all-clears are used up. Its price stays hidden, as
        // set above, when the paid ones are gone too, and the button goes dead.
        if (used >= free)
        {
            m_AddSweep.SetActive(true);
            if (paidLeft > 0)
            {
                m_AllClear_Price.Text = $"{price:n0}";
                m_AllClear_Price.Node.SetActive(true);
                m_AllClear_Num.Text = Localized.Str(Text.OutpostPaidLeft, paidLeft, paid);
            }
            else
            {
                m_AllClear_Price.Text = "0";
                m_AllClear_Num.Text = Localized.Str(Text.OutpostNoAllClearsLeft);
                m_AllClearBtn.Interactable = false;
            }
        }
        m_FreeAllClear_Num.Text = Localized.Str(Text.OutpostFreeLeft, freeLeft, free);
    }

    /// <summary>The floor's rewards, one slot each, a reward named twice shown once and eight at most.</summary>
    private void SetRewardIcon(int aSelIndex)
    {
        // Every slot is cleared, not just hidden, so that no texts of the floor shown before
        // remain in a slot that this floor leaves unused.
        foreach (var slot in m_RewardInfo)
        {
            slot.m_Reward.SetActive(false);
            (slot.m_RewardName, slot.m_RewardDesc) = ("", "");
        }
        if (zelTableStage.Instance.GetStageByIndex(aSelIndex) is not { } stage)
            return;
        HashSet<int> taken = [];
        int next = 0;
        foreach (var reward in zelTableStageReward.Instance.GetStageRewardListByID(stage.m_Reward_drop_1))
        {
            if (next >= m_RewardInfo.Count)
                break;
            // Repeats are told by reward_id alone, the first one winning: ids 5, 7, 5 fill two
            // slots.
            if (!taken.Add(reward.reward_id))
                continue;
            // The slot is spent even if FillReward finds nothing to show. It then stays hidden,
            // and the next reward takes the slot after it.
            FillReward(m_RewardInfo[next++], (UserAssetType)reward.reward_type, reward.reward_id);
        }
    }

    /// <summary>
    /// Looks up name and description by type, and only when both are found does it draw the icon
    /// and show the slot. On a missing table row or an unlisted type it returns early and leaves
    /// the slot hidden, as SetRewardIcon prepared it.
    /// </summary>
    private static void FillReward(RewardInfo aSlot, UserAssetType aType, int aID)
    {
        int id = aID;
        zelTableItem.Item? item = null;
        (string Name, string Description)? texts;
        switch (aType)
        {
            case UserAssetType.Mineral:
                texts = (Localized.Str(Text.Mineral), Localized.Str(Text.AboutMineral));
                break;
            case UserAssetType.Gold:
                texts = (Localized.Str(Text.Gold), Localized.Str(Text.AboutGold));
                break;
            case UserAssetType.Battery:
                texts = (Localized.Str(Text.Energy), Localized.Str(Text.AboutEnergy));
                break;
            case UserAssetType.Material:
                texts = zelTableItemMaterial.Instance.GetItemMaterialByID(aID) is { } material
                    ? (material.GetName(), material.GetDes())
                    : Missing("ItemMaterialTable is Null! : ", aID);
                break;
            case UserAssetType.Equipment:
                // The reward names a group, and the group gives the item for the pilot selected
                // last, so the same floor can show different equipment for different pilots.
                id = zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, aID);
                item = zelTableItem.Instance.GetEquipItemByID(id);
                texts = item is not null ? (item.GetName(), item.GetDes()) : Missing("ItemTable is Null! : ", id);
                break;
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                // A ticket takes two lookups: the reward id finds the shop entry, and that entry's
                // m_Item_type_id finds the gacha whose texts are shown. Each failure logs the id
                // that was not found.
                texts =
                    zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID) is not { } paid
                        ? Missing("ShopPaidTable is Null! : ", aID)
                    : zelTableGachaRate.Instance.GetGachaRateDataByID(paid.m_Item_type_id) is { } gacha
                        ? (gacha.GetGacha_name(), gacha.GetDes())
                    : Missing("GachaRateTabel is Null! : ", paid.m_Item_type_id);
                break;
            case UserAssetType.DronePiece:
                // The group is resolved to the pilot's drone for the texts only; id keeps the
                // group's number for the icon.
                int drone = zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, aID);
                texts = zelTableDrone.Instance.GetDroneDataByID(drone) is { } row
                    ? (row.GetName(), row.GetDes())
                    : Missing("DroneTable is Null! : ", drone);
                break;
            default:
                DebugLog.Write("Not Setting AssetType : " + aType);
                return;
        }
        // A null pair does not match the pattern, so this is where each failed lookup ends.
        if (texts is not var (name, description))
            return;
        (aSlot.m_RewardName, aSlot.m_RewardDesc) = (name, description);
        // Equipment is drawn by the item that the group gives the pilot; every other reward by its own id, which
        // for a drone piece is read as its group.
        zelGlobalData.SetIconSpriteName(aSlot.m_Icon, aType, id, aType != UserAssetType.Equipment);
        // Hidden by default, since the slot may have shown equipment for the former floor; only a
        // found item brings the grade back.
        aSlot.m_Grade.Node.SetActive(false);
        aSlot.m_AmountLabel.Text = "";
        aSlot.m_MaterialIcon.SetActive(aType == UserAssetType.DronePiece);
        if (item is not null)
        {
            aSlot.m_Grade.SpriteName = zelGlobalData.GetStringEquipGradeIcon(item.m_Grade);
            aSlot.m_Grade.Node.SetActive(true);
        }
        aSlot.m_Reward.SetActive(true);
    }

    /// <summary>
    /// Logs and returns null in one expression, so that a failed lookup can stand as a branch of
    /// the conditionals in FillReward.
    /// </summary>
    private static (string, string)? Missing(string aLine, int aID)
    {
        Log.Error(aLine + aID);
        return null;
    }

    /// <summary>
    /// The box of a reward stands by its place among the rewards, four to a row, from the first reward and 30 above
    /// it; its right edge lies there, so that the last column's stays on the screen.
    /// </summary>
    private void OnClick_AllClear_Reward_Info(RewardInfo aSlot)
    {
        // A click is ignored while a box is open, so the open one has to be closed first, and also
        // on a slot without a name.
        if (m_RewardTip.Box.ActiveSelf || aSlot.m_RewardName == "")
            return;
        int place = m_RewardInfo.IndexOf(aSlot);
        // Place 0 shifts by (0, 30). Item_6 is place 5, column 1 of row 1, and shifts by (174,
        // -144): one pitch across, and 30 less one pitch down.
        var shift = new Vector3(
            RewardInfoPitch * (place % RewardInfoColumns),
            RewardInfoAbove - RewardInfoPitch * (place / RewardInfoColumns),
            0
        );
        m_RewardTip.Show(aSlot.m_RewardName, aSlot.m_RewardDesc, m_RewardInfo[0].m_Reward.Position, shift);
    }

    private void OnClick_AllClear_Collider() => m_RewardTip.Hide();

    public void SetActiveOff()
    {
        foreach (var row in m_Grid.Rows<zelGUI_Outpost_ListItem>())
            row.SetActiveEffectOff();
    }

    /// <summary>
    /// Passes the selected index to each row, so m_CurStageIndex must already hold the new floor.
    /// </summary>
    private void SetActiveOnByReset()
    {
        foreach (var row in m_Grid.Rows<zelGUI_Outpost_ListItem>())
            row.SetActiveEffectOn(m_CurStageIndex);
    }

    /// <summary>Glides the map back to the floor to play next.</summary>
    private void OnClick_RepositionBtn()
    {
        if (!m_IsResetBtnActive)
            return;
        int stage = zelGlobalData.ms_OutpostInfo.stage_idx;
        int top = m_OutpostStageList[^1].m_Index;
        // Picks the same floor as NextStage, but reads the server's progress afresh: the first
        // floor when nothing is cleared, the top one when all are, otherwise the next.
        m_CurStageIndex =
            stage == 0 ? m_OutpostStageList[0].m_Index
            : stage >= top ? top
            : stage + 1;
        // Stays 0 if the stage is not found, which sends the glide to the bottom of the map.
        int row = 0;
        if (zelTableStage.Instance.GetStageByIndex(m_CurStageIndex) is { } target)
            row = RowOf(target.m_Stage_id);
        else
            DebugLog.Write("StageTable is Null!     >>      " + m_CurStageIndex);
        // Starts from where the view stands now, which may be anywhere after a drag. The target
        // may lie beyond the map's top, as the Rise setter clamps each step.
        m_Panel_BeforePosY = Rise;
        m_Panel_AfterPosY = row * RowHeight;
        m_fLerpValue_ScrollView = 0;
        m_IsResetBtnActive = false;
        m_IsResetPosition = true;
        // Off in all rows before on, so that the mark of the former selection does not stay beside
        // the new one.
        SetActiveOff();
        SetActiveOnByReset();
    }

    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        // The lock is set before the glide step on purpose: the last step lifts it through
        // SetStageInfo, and setting it afterwards would leave the window locked.
        if (m_IsResetPosition)
        {
            // Nothing is touched while the map glides; choosing the floor at its end lifts the lock.
            zelMainSystem.ShowLock();
            Glide();
        }
        // Needed in each frame because dragging moves the map without passing through the Rise
        // setter.
        ShowTint();
        if (zelMainSystem.Instance.m_GameState == GameState.Outpost_Ready)
            CountDown();
    }

    private void Glide()
    {
        m_fLerpValue_ScrollView += Time.DeltaTime * m_Reposition_Speed;
        float progress = Math.Clamp(m_fLerpValue_ScrollView, 0, 1);
        // Blends between the two stored ends rather than from the current position, so the speed
        // is even and the last step lands on the target.
        Rise = float.Lerp(m_Panel_BeforePosY, m_Panel_AfterPosY, progress);
        if (progress < 1)
            return;
        m_fLerpValue_ScrollView = 0;
        // The flags are cleared before the floor is selected, so IsGliding is already false while
        // the panels are filled.
        m_IsResetPosition = false;
        m_IsResetBtnActive = true;
        SetStageInfo(m_CurStageIndex);
    }

    private void CountDown()
    {
        // Counts to the midnight after m_EndTime's day: for a window opened at 14:00, 22:30 leaves
        // one hour and 30 minutes.
        var left = m_EndTime.Date.AddDays(1) - zelGlobalData.GetServerNowTime();
        m_AllClear_ResetTime.Text = OutpostRules.ResetCountdown(left);
        // Minutes is the whole-minute part, cut towards zero: 59 seconds past midnight it is still
        // 0 and nothing happens, at 60 seconds it is -1 and the refresh starts.
        if (left.Hours >= 1 || left.Minutes >= 0)
            return;
        // Moved into the new day before the request goes out, so the next frame counts to the
        // coming midnight and the refresh is not sent again.
        m_EndTime = zelGlobalData.GetServerNowTime();
        Refresh_OutPost();
    }

    private void TutorialCheck()
    {
        if (!zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Outpost))
            Flow.TutorialCheck(TutorialGroupState.TU_Outpost, OnTutoCompleteEvent_TU_Outpost, 0);
    }

    private void OnTutoCompleteEvent_TU_Outpost(zelGUILogic_Tutorial aSender)
    {
        // The lesson is marked as finished before its rewards are shown.
        zelGlobalData.FinishConditionalLesson(TutorialGroupState.TU_Outpost);
        Popups.LessonRewards();
    }

    /// <summary>How far an all-clear goes, with this many floors cleared: the outpost, then its floors.</summary>
    public static string AllClearReach(int aCleared) =>
        Localized.Str(
            Text.OutpostAllClearInfo,
            Localized.Str(Text.Outpost),
            aCleared == 1 ? Localized.Str(Text.OutpostFirstFloor) : Localized.Str(Text.OutpostAllClearReach, aCleared)
        );
}
