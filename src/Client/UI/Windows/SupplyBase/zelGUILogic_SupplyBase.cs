/*
 * Runs the supply base window around one chosen sector. DoShow builds the strip, which slides to
 * the open sector and calls SetSlecetStageInfo; the arrows and the quick link end there too. That
 * method stores the sector, then redraws cost, buffs, threat, drones and haul from
 * m_SupplySectorInfo and the shared player state in zelGlobalData. Any sector can be looked at,
 * but starting a run and buying buffs are enabled only while the open one is chosen. OnUpdate
 * keeps the month's countdown and the slide going.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The supply base: a month's chain of sectors on a strip, the chosen sector's cost, digging buffs, threat, drones
/// and haul, and the ways into a run.
/// </summary>
public sealed partial class zelGUILogic_SupplyBase : WindowLogic, IRewardInfoHost
{
    public const string m_ListEquipItem = Slots.Equipment;
    public const string m_ListMaterialItem = Slots.Material;

    /// <summary>
    /// Grey stands for nothing in force, a stat with no buff or drones that make no pair. The two
    /// greens mark a bought buff and a pair bonus, and the last two colours tell a plain gear score
    /// from one raised by buffs.
    /// </summary>
    private static readonly Color Grey = Color.FromBytes(191, 191, 191);
    private static readonly Color BuffGreen = Color.FromBytes(110, 173, 126);
    private static readonly Color PairGreen = Color.FromBytes(11, 184, 62);
    private static readonly Color ScoreGold = Color.FromBytes(218, 173, 66);
    private static readonly Color ScoreBuffed = Color.FromBytes(221, 55, 38);

    /// <summary>One drone place of the base.</summary>
    public sealed class DroneSlot
    {
        public required DroneFace m_Face;
        public required Node m_EquipFX;
        public required Node m_Buff;

        /// <summary>
        /// Whether this node is active is also the record of a taken place: SupplyStart counts the
        /// inactive ones as empty.
        /// </summary>
        public Node m_BG => m_Face.m_BG;

        /// <summary>Shows one placed drone, or empties the place for 0.</summary>
        public void SetDroneInfo(int aDroneId)
        {
            m_BG.SetActive(false);
            if (aDroneId == 0)
            {
                m_EquipFX.SetActive(false);
                return;
            }
            // Switched on before the lookups, so a drone that the table or the player's list lacks
            // is logged but still takes up its place.
            m_BG.SetActive(true);
            if (m_Face.ShowKind(aDroneId) is null)
            {
                DebugLog.Write("DroneTable is Null! : " + aDroneId);
                return;
            }
            if (m_Face.ShowOwned(aDroneId) is null)
                DebugLog.Write("DroneList is Null! : " + aDroneId);
        }
    }

    /// <summary>
    /// Starts as a blank stage rather than null, so that reading it before a sector is chosen does
    /// not fail.
    /// </summary>
    private zelTableStage.Stage m_SupplySectorInfo = new();
    /// <summary>
    /// The chosen sector's id, 0 until the first choice. It is what the start request sends and
    /// what IsOpenSelected compares.
    /// </summary>
    private int m_SectorIdx;
    /// <summary>
    /// Kept in place order: index 0 is Drone1 and index 1 is Drone2, which SetDroneSlot relies on.
    /// </summary>
    private readonly List<DroneSlot> m_DroneSlotList = [];
    private Label m_CurrentZone;
    private Label m_ZoneInfo;
    private Label m_InitTime;
    private Node m_HotTimeInfo;
    private Label m_HotTimeInfolb;
    private Label m_BatteryCount;
    private SlotHolder m_DropItemPos;
    private RewardTooltip m_RewardInfo;
    private Label m_StageGearScore;
    private Label m_UserGearScore;
    private Label m_StageLevel;
    private readonly List<Node> m_EasyIcon = [];
    private readonly List<Node> m_NormalIcon = [];
    private readonly List<Node> m_HardIcon = [];
    private Label m_DroneBuffName;
    private Label m_DroneBuffInfo;
    private readonly List<Label> m_BuyBuffLabelList = [];
    private Node m_ShopNewIcon;
    private Label m_CurStage;
    private Button m_NextStageBtn;
    private Button m_PrevStageBtn;
    private Button m_StartBtn;
    private Button m_BuffBuyBtn;

    /// <summary>The sector whose details are shown.</summary>
    public int SelectedSector => m_SectorIdx;

    protected override void Bind(WindowBinder window)
    {
        // The strip's fields are filled in the class's other half; the arrow buttons it switches
        // are bound further down.
        BindStrip(window);
        foreach (var n in Enumerable.Range(1, 2))
            m_DroneSlotList.Add(BindDroneSlot(window, n));
        m_CurrentZone = window.Label("Present_Position_Label");
        m_ZoneInfo = window.Label("Stage_Position_Label");
        m_InitTime = window.Label("Reset_Time");
        window.Find("Hot_Time");
        m_HotTimeInfo = window.Find("HotTime_Info");
        m_HotTimeInfolb = window.Label("HotTimeDes_Label");
        m_BatteryCount = window.Label("Energy_Label");
        m_DropItemPos = window.Holder("Item_Position");
        m_RewardInfo = RewardTooltip.Bind(window, backdrop: "Collider");
        m_StageGearScore = window.Label("ReqGearScore_Label");
        m_UserGearScore = window.Label("UesrGearScore_Label");
        m_StageLevel = window.Label("StageLevel_Label");
        // The three icon lists are filled side by side, so one index means the same place in each.
        // The index counts from 0 and the names from 1: the first easy icon goes with
        // StageLevelIcon_Normal1 and StageLevelIcon_Hard1.
        foreach (var (k, easy) in window.Series("StageLevelIcon_Easy{0}").Index())
        {
            m_EasyIcon.Add(easy);
            m_NormalIcon.Add(window.Find($"StageLevelIcon_Normal{k + 1}"));
            m_HardIcon.Add(window.Find($"StageLevelIcon_Hard{k + 1}"));
        }
        m_DroneBuffName = window.Label("Type01_Target");
        m_DroneBuffInfo = window.Label("Type02");
        // The order must match StatSheet.Stats, because a stat's index there picks its label here.
        m_BuyBuffLabelList.AddRange([
            window.Label("ATK_Number"),
            window.Label("DEF_Number"),
            window.Label("HP_Number"),
        ]);
        m_ShopNewIcon = window.Find("New_Icon");
        m_CurStage = window.Label("Return_Btn_Label");
        window.Button("Change_Btn", OnClick_FormationDrone);
        window.Button("Return_Btn", OnClick_QuickLink);
        m_NextStageBtn = window.Button("Forward_Act_Btn", OnClick_MoveNext);
        m_PrevStageBtn = window.Button("Backward_Act_Btn", OnClick_MovePrev);
        m_StartBtn = window.Button("Ready_Btn", OnClick_SupplyStart);
        m_BuffBuyBtn = window.Button("Dig_Btn", OnClick_BuffShop);
        window.Button("Detail_Btn", OnClick_Detail);
        // The collider is also the backdrop given to the reward tooltip, so a touch beside the box
        // closes it.
        window.OnClick("Collider", OnClick_ToolTipClose);
        window.Button("Energy_Icon", OnClick_HotTimeToolTip);
        window.OnClick("HotTime_Collider", OnClick_HotTimeToolTipClose);
        window.Button("Sequential_Btn", OnClick_SupplySequentialStart);
    }

    /// <summary>
    /// The place's number is part of each node name, so 1 finds Drone1_EquipFX and Drone1_BUFF.
    /// </summary>
    private static DroneSlot BindDroneSlot(WindowBinder window, int n) =>
        new()
        {
            m_Face = DroneFace.Bind(window, n, "_", "_Level_Label"),
            m_EquipFX = window.Find($"Drone{n}_EquipFX"),
            m_Buff = window.Find($"Drone{n}_BUFF"),
        };

    public void DoShow()
    {
        m_Window.DoShow();
        DoBuild();
        TutorialCheck();
        // The lock is lifted last, after the strip is built and the tutorial check made.
        zelMainSystem.HideLock();
    }

    /// <summary>Builds the strip anew, and shows a monthly prize that waits.</summary>
    public void DoBuild()
    {
        // This also draws the details, since loading the list goes on to choose the open sector.
        LoadSectorList();
        // A prize with an amount of 0 counts as none.
        if (ms_SupplyMonthlyReward is { amount: > 0 } prize)
            Flow.ShowSupplyBaseRewardPopup(prize.item_type, prize.item_id, prize.amount).Run();
    }

    /// <summary>
    /// Gates the start and buff buttons, the buff labels and the buffs' share of the gear score.
    /// Once the last sector is cleared, the open id has no row and cannot be chosen, so this is
    /// false and the start button stays off.
    /// </summary>
    private bool IsOpenSelected => m_SectorIdx == GetSupplyCurOpenStageID();

    /// <summary>Shows a sector: its cost, the buffs bought for it, its threat, the drones and its haul.</summary>
    public void SetSlecetStageInfo(int aStageid)
    {
        // Once the last sector is cleared the open sector is one past the chain's end, a stage that no table row holds;
        // choosing it would leave no sector to show and crash the details, so the sector shown stays chosen.
        if (aStageid != 0 && aStageid != m_SectorIdx && zelTableStage.Instance.GetStageByIndex(aStageid) is { } row)
            (m_SectorIdx, m_SupplySectorInfo) = (aStageid, row);
        int coin = m_SupplySectorInfo.m_Coin;
        // The sale's rate is an amount of energy taken off, not a percentage: a cost of 10 with a
        // rate of 3 shows 10 and 7.
        m_BatteryCount.Text = GetEventHotTimeByType(EventHotTime.Supply_BatteryDown) is { } sale
            ? Localized.Str(Text.SupplyEnergyCostSale, coin, coin - sale.rate)
            : Localized.Str(Text.SupplyEnergyCost, coin);

        m_ShopNewIcon.SetActive(false);
        // Every label goes back to a grey 0 first, because the loop below writes only the stats
        // that were bought. A sector that is not open therefore shows no buffs.
        foreach (var label in m_BuyBuffLabelList)
            (label.Text, label.Color) = ("0", Grey);
        bool open = IsOpenSelected;
        if (open)
        {
            foreach (var buff in ms_SupplyInfo.buff)
            {
                // A buff whose shop row is missing, or whose stat has no place in StatSheet.Stats,
                // is skipped without a log line.
                if (zelTableRemainsShop.Instance.GetRemainsShopByIndex(buff.index) is not { } shop)
                    continue;
                int at = Array.IndexOf(StatSheet.Stats, shop.m_Stat_type);
                if (at < 0)
                    continue;
                var label = m_BuyBuffLabelList[at];
                // The label shows the total, the value of one buy times the count: a value of 2
                // bought 3 times is passed on as 6.
                label.Text = GetSignString(shop.m_Buff_value * buff.count, shop.m_Stat_type, 2);
                label.Color = BuffGreen;
            }
            // The badge on the buff shop shows until the first buy, and only for the open sector.
            m_ShopNewIcon.SetActive(ms_SupplyInfo.buy_count == 0);
        }
        m_StartBtn.Interactable = open;
        m_BuffBuyBtn.Interactable = open;
        // These three read the sector stored at the top of this method, so they must come after
        // it.
        SetStageLevelInfo();
        SetDroneSlot();
        SetDropItem();
    }

    /// <summary>The open sector again, after the digging buffs changed.</summary>
    public void RefreshStageInfo() => SetSlecetStageInfo(GetSupplyCurOpenStageID());

    /// <summary>The gear score asked and the player's, with the open sector's buffs, and the threat from them.</summary>
    private void SetStageLevelInfo()
    {
        var stage = m_SupplySectorInfo;
        m_StageGearScore.Text = $"{stage.m_Gear_point_max:n0}";
        int gear = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        m_UserGearScore.Color = ScoreGold;
        // Bought buffs count only towards the open sector. The cast drops any fraction, so a bonus
        // of 12.9 adds 12.
        if (IsOpenSelected && GetSupplyBuffGearScore() is > 0 and var bought)
        {
            m_UserGearScore.Color = ScoreBuffed;
            gear += (int)bought;
        }
        m_UserGearScore.Text = $"{gear:n0}";
        // The threat is judged on the score with the buffs in it, so this must follow the addition
        // above.
        var level = EpisodeCosts.LevelOf(stage, gear, 0);
        StageDifficulty.Show(level, m_StageLevel, m_StageGearScore, m_EasyIcon, m_NormalIcon, m_HardIcon);
    }

    /// <summary>Redraws the placed drones and the bonus that the first two give as a pair.</summary>
    public void SetDroneSlot()
    {
        // Every place is emptied first, since the list may not mention each one; a place without
        // an entry stays empty.
        foreach (var slot in m_DroneSlotList)
        {
            slot.m_BG.SetActive(false);
            slot.m_Buff.SetActive(false);
        }
        if (ms_SupplyInfo.drone is not { } drones)
            return;
        // Slots count from 1, so slot 2 fills index 1. The filter drops numbers outside the bound
        // places, which would otherwise index past the list.
        foreach (var drone in drones.Where(drone => drone.slot >= 1 && drone.slot <= m_DroneSlotList.Count))
            m_DroneSlotList[drone.slot - 1].SetDroneInfo(drone.drone_id);
        m_DroneBuffInfo.Color = Grey;
        // The pair is looked up from the first two entries of the list, and the count is checked
        // first so that neither index can fail.
        if (
            drones.Count >= 2
            && zelTableRemainsBuff.Instance.GetRemainsBuffByDroneId(drones[0].drone_id, drones[1].drone_id) is { } pair
        )
        {
            m_DroneSlotList[0].m_Buff.SetActive(true);
            m_DroneSlotList[1].m_Buff.SetActive(true);
            m_DroneBuffName.Text = Localized.Str(pair.m_Buff_name_string);
            (m_DroneBuffInfo.Text, m_DroneBuffInfo.Color) = (Localized.Str(pair.m_Buff_text_string), PairGreen);
            return;
        }
        // Reached only without a pair; the info text keeps the grey set above.
        m_DroneBuffName.Text = Localized.Str(Text.SupplyNoPairBuff);
        m_DroneBuffInfo.Text = Localized.Str(Text.SupplyNoPairBuffInfo);
    }

    /// <summary>The sector's haul: the first line of its drop reward, in the slot of its kind.</summary>
    private void SetDropItem()
    {
        // Cleared before the lookup, so a sector whose reward row is missing shows an empty holder
        // rather than the last sector's haul.
        m_DropItemPos.Clear();
        int drop = m_SupplySectorInfo.m_Reward_drop_1;
        if (zelTableStageReward.Instance.GetStageRewardByID(drop) is not { } reward)
        {
            DebugLog.Write("StageRewardTable is Null! : " + drop);
            return;
        }
        var type = (UserAssetType)reward.reward_type;
        switch (type)
        {
            // These kinds share one call, which passes the type and id on as they stand. Equipment
            // needs its id resolved first and has its own case.
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.DronePiece
            or UserAssetType.SelectGachaTicket:
                m_DropItemPos.Show(node =>
                    Slots.Add(
                        node,
                        type,
                        reward.reward_id,
                        reward.amount,
                        materialState: zelGUI_MaterialItem.ItemState.SupplyBase
                    )
                );
                break;
            case UserAssetType.Equipment:
                // The reward names an item group, not an item. The group is resolved for the last
                // selected character, so the item shown can differ between characters.
                int item = zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, reward.reward_id);
                if (m_DropItemPos.TryShow<zelGUI_EquipItem>(m_ListEquipItem) is { } equipment)
                {
                    equipment.m_EquipItemState = zelGUI_EquipItem.EquipItemState.SupplyBase;
                    equipment.SetEquipItemByEquipID(item, "", false, EpisodeDropType.None);
                }
                break;
            default:
                DebugLog.Write("UserAssetType is Not Setting! : " + type);
                break;
        }
        m_DropItemPos.Node.SetActive(true);
    }

    /// <summary>The haul slot was touched: its box opens, or closes on a second touch.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot) =>
        ShowSupplyRewardInfo(aAssetType, aID, aSlot.Node.Position, false);

    /// <summary>Opens the haul's box at a place in the world, or closes it when it is open.</summary>
    /// <param name="aIsGroup">Whether the id of a drone is that of its item group.</param>
    public void ShowSupplyRewardInfo(UserAssetType aAssetType, int aID, Vector3 aPosition, bool aIsGroup)
    {
        // An open box closes on this touch whatever reward was touched; showing another takes a
        // second touch.
        if (m_RewardInfo.Box.ActiveSelf)
        {
            OnClick_ToolTipClose();
            return;
        }
        // The pattern does not match null, so a reward without a description leaves the box shut.
        // A touch on the haul slot comes in with aIsGroup false, so a drone's id is then taken as
        // its own.
        if (SupplyRewardInfo.Describe(aAssetType, aID, aIsGroup) is var (name, description))
            m_RewardInfo.Show(name, description, aPosition);
    }

    private void OnClick_ToolTipClose() => m_RewardInfo.Hide();

    private void OnClick_HotTimeToolTip() => m_HotTimeInfo.SetActive(true);

    private void OnClick_HotTimeToolTipClose() => m_HotTimeInfo.SetActive(false);

    private void SetEventHotTimeIcon()
    {
        // The text is written when the strip is loaded and only while the event runs, whereas the
        // cost label checks for the event at each redraw.
        if (GetEventHotTimeByType(EventHotTime.Supply_BatteryDown) is { } sale)
            m_HotTimeInfolb.Text = Localized.Str(Text.SupplyHotTimeInfo, sale.rate);
    }

    private void OnClick_Detail() => Flow.ShowSupplyBaseMapPopup().Run();

    private void OnClick_BuffShop() => Flow.ShowSupplyBaseDigPopup().Run();

    private void OnClick_FormationDrone() => Flow.ShowSupplyBaseFormationDronePopup().Run();

    protected override void OnUpdate()
    {
        // The lines below use labels and nodes that binding fills, so nothing runs before m_Init
        // is set.
        if (!m_Init)
            return;
        // Written on each update, so the countdown moves on while the window stays open.
        m_InitTime.Text = SupplyCalendar.MonthCountdown(Time.Now);
        // Only this call advances a slide. At updates of 0.1 seconds the progress goes 0.3, 0.6,
        // 0.9, 1.2, with the position held at the end point, and the fifth update ends the slide
        // and frees the arrows.
        SlideStrip(Time.DeltaTime);
    }

    private void TutorialCheck()
    {
        // A player who has done this lesson gets no tutorial, and the callback below is then not
        // handed over.
        if (!IsDoneTutorial(TutorialGroupState.TU_Remains))
            Flow.TutorialCheck(TutorialGroupState.TU_Remains, OnTutoCompleteEvent_TU_Supply, 0);
    }

    private void OnTutoCompleteEvent_TU_Supply(zelGUILogic_Tutorial aSender)
    {
        // The lesson is marked finished before its rewards are shown.
        FinishConditionalLesson(TutorialGroupState.TU_Remains);
        Popups.LessonRewards();
    }
}
