/*
 * Fills the window that shows what one pass or five passes of a stage yielded. DoShow takes the
 * pass type, DoInit wipes the previous showing, SetData loads the new one from zelGlobalData, and
 * only then does the window appear. The order inside SetData matters: the booster flags shape the
 * panel rows, and the totals summed from the panels give the pilot and the drones their starting
 * values. SetData ends by starting a reveal routine, which turns on the experience count in
 * OnUpdate; the gold count follows it, working from the totals stored here.
 */
using DroneSlot = Ironlark.Client.zelGUILogic_IngameResult.DroneSlot;
using Drop = Ironlark.Client.zelGlobalData.IngameResultDrop;

namespace Ironlark.Client;

/// <summary>The yield of a stage passed once or five times: each pass's rewards, then the experience and gold counted up.</summary>
public sealed partial class zelGUILogic_EpisodePass : WindowLogic
{
    /// <summary>
    /// None makes DoShow return before it touches anything; the other two choose how many panels
    /// are revealed.
    /// </summary>
    public enum EpisodePassType
    {
        None = 0,
        Reward_1 = 1,
        Reward_5 = 2,
    }

    /// <summary>
    /// Serves twice: as the distance scrolled for each revealed panel and as the gap from the last
    /// panel down to the user info.
    /// </summary>
    private const float PanelHeight = 300;
    /// <summary>
    /// Bind looks up the nodes Reward_1 to Reward_5 by this count, so raising it needs matching
    /// nodes in the layout. It is also the number of passes that Reward_5 stands for.
    /// </summary>
    private const int PanelCount = 5;
    /// <summary>
    /// The slot ids 6 and 7 map to indexes 0 and 1 of m_DroneSlotList by subtracting this value.
    /// </summary>
    private const int FirstDroneSlot = 6;
    private const int SecondDroneSlot = 7;

    /// <summary>One pass's panel of rewards.</summary>
    public sealed class PassReward
    {
        public Node m_RewardBG;
        public ScrollView m_RewardPanel;
        public RowGrid m_Rewards;
        /// <summary>
        /// ShowReward_5 copies this into m_MoveScrollPerHeight as it reveals the panel.
        /// </summary>
        public float m_ScrollHeight;
    }

    private Label m_Title;
    /// <summary>
    /// Index i holds the rewards of pass i. A single pass uses only index 0.
    /// </summary>
    private readonly List<PassReward> m_PassRewardList = [];
    private Node m_UserInfo;
    private ScrollView m_ScrollView;
    /// <summary>
    /// Active from DoInit until the gold count ends; its click handler does nothing.
    /// </summary>
    private Node m_ScrollViewCol;
    private Label m_Nickname;
    private Label m_CharLevel;
    private ProgressBar m_ExpBar_Add;
    private Label m_ExpPerLabel;
    /// <summary>
    /// Keeps the ratio from before the pass while m_ExpBar_Add grows. StepExperience hides it once
    /// the growing bar drops back, which means a level was crossed.
    /// </summary>
    private ProgressBar m_ExpBar_Back;
    private Label m_GoldLabel;
    private Label m_ExpLabel;
    private Label m_AddGoldLabel;
    private Label m_AddExpLabel;
    private readonly List<DroneSlot> m_DroneSlotList = [];
    private Button m_SweepBtn;
    private Button m_Close;

    public EpisodePassType m_EpisodePassType;
    public bool m_IsBooster_Item,
        m_IsBooster_Gold,
        m_IsBooster_Exp;
    /// <summary>
    /// Sums over the panels. DoInit must zero them, or a second showing would add to the first.
    /// </summary>
    public int m_TotalExp,
        m_TotalGold;
    /// <summary>
    /// Running totals over all levels, after and before the pass: the two ends that StepExperience
    /// interpolates between.
    /// </summary>
    public int m_ResultTotalExp,
        m_BeforeResultTotalExp;
    public bool m_IsMaxLevel;
    /// <summary>
    /// The first level gained, or 0 for none. StepGold opens the level-up page only from 1 upwards.
    /// </summary>
    public int m_ShowLevelUp;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Title_Label");
        for (int n = 1; n <= PanelCount; n++)
            m_PassRewardList.Add(
                new PassReward
                {
                    m_RewardBG = window.Find($"Reward_{n}"),
                    m_RewardPanel = window.Find<ScrollView>($"RewardList_{n}"),
                    m_Rewards = window.Grid($"RewardList_{n}_Grid", scroll: $"RewardList_{n}"),
                }
            );
        m_UserInfo = window.Find("UserInfo");
        m_ScrollView = window.Find<ScrollView>("Panel");
        m_ScrollViewCol = window.OnClick("Panel_Collider", () => { });
        m_Nickname = window.Label("UserNickname");
        m_CharLevel = window.Label("Level_Label");
        m_ExpBar_Add = window.Find<ProgressBar>("EXP_Bar");
        m_ExpPerLabel = window.Label("EXP_Percent_Label");
        m_ExpBar_Back = window.Find<ProgressBar>("EXP_Bar_Back");
        m_GoldLabel = window.Label("RewardGold");
        m_ExpLabel = window.Label("RewardExp");
        m_AddGoldLabel = window.Label("RewardGold_Add");
        m_AddExpLabel = window.Label("RewardExp_Add");
        for (int n = 1; n <= 2; n++)
            m_DroneSlotList.Add(DroneSlot.Bind(window, n));
        // DoInit disables both buttons. Close comes back when the experience count ends, this one
        // only after the gold count.
        m_SweepBtn = window.Button("Sweep_Btn", OnClick_Sweep);
        m_Close = window.Button("Close_Btn", OnClick_Close);
    }

    public void DoShow(EpisodePassType aEpisodePassType)
    {
        if (aEpisodePassType == EpisodePassType.None)
            return;
        m_EpisodePassType = aEpisodePassType;
        // Must precede SetData, because it clears the totals and booster flags that SetData fills.
        DoInit();
        SetData();
        m_Window.DoShow();
    }

    private void DoInit()
    {
        m_ScrollViewCol.SetActive(true);
        m_ScrollView.ResetPosition();
        foreach (var panel in m_PassRewardList)
        {
            panel.m_RewardBG.SetActive(false);
            panel.m_Rewards.Clear();
            panel.m_RewardPanel.ResetPosition();
        }
        (m_TotalExp, m_TotalGold, m_IsMoveScroll, m_IsGoldUpdate, m_IsExpBarUpdate) = (0, 0, false, false, false);
        (m_GoldLabel.Text, m_ExpLabel.Text) = ("0", "0");
        (m_SweepBtn.Interactable, m_Close.Interactable) = (false, false);
        m_ExpBar_Back.Node.SetActive(true);
        m_AddGoldLabel.Node.SetActive(false);
        m_AddExpLabel.Node.SetActive(false);
        (m_IsBooster_Item, m_IsBooster_Gold, m_IsBooster_Exp) = (false, false, false);
        m_ShowLevelUp = 0;
        // The list's origin is where the reset leaves it: its place in the layout, not the window's centre.
        m_ScrollOrigin = m_ScrollView.Node.LocalPosition;
        // Makes OnUpdate check the list against the new origin again before the first scroll step
        // of this showing.
        m_IsInitScrollViewPos = false;
    }

    private void SetData()
    {
        int passes = m_EpisodePassType == EpisodePassType.Reward_5 ? PanelCount : 1;
        m_Title.Text = Str(Text.PassResultTitle, passes);
        // The flags must be set before the panels are filled, since FillPanel passes them on.
        foreach (var booster in zelGlobalData.ms_PlayStageBoosterList)
        {
            if (booster == BoosterType.Exp)
                (m_IsBooster_Exp, m_AddExpLabel.Text) = (true, "+ 0");
            else if (booster == BoosterType.COIN)
                (m_IsBooster_Gold, m_AddGoldLabel.Text) = (true, "+ 0");
            else if (booster == BoosterType.ITEM)
                m_IsBooster_Item = true;
        }
        m_AddExpLabel.Node.SetActive(m_IsBooster_Exp);
        m_AddGoldLabel.Node.SetActive(m_IsBooster_Gold);
        var results = zelGlobalData.ms_EpisodePassDropList;
        // Stops at the shorter list: results beyond the fifth are neither shown nor summed, and
        // panels without a result stay empty.
        for (int i = 0; i < results.Count && i < m_PassRewardList.Count; i++)
        {
            FillPanel(m_PassRewardList[i], results[i].m_DropList);
            m_TotalExp += results[i].m_ClearResult.m_Exp;
            m_TotalGold += results[i].m_ClearResult.m_Gold;
        }
        // Both this and the drone slots read m_TotalExp, so they come after the loop that sums it.
        SetPilot();
        SetEquipDroneInfo();
        (m_ExpProgressPer, m_IsExpBarUpdate, m_GoldProgressPer) = (0, false, 0);
        // The user info goes under the last panel in use: index 4 for five passes, index 0 for
        // one.
        int last = m_EpisodePassType == EpisodePassType.Reward_5 ? m_PassRewardList.Count - 1 : 0;
        m_UserInfo.LocalPosition = m_PassRewardList[last].m_RewardBG.LocalPosition + new Vector3(0, -PanelHeight, 0);
        Restart(m_EpisodePassType == EpisodePassType.Reward_5 ? ShowReward_5() : ShowReward_1());
    }

    private void FillPanel(PassReward aPanel, List<Drop> aDrops)
    {
        // Runs before Show, which builds the rows from the same list.
        zelGlobalData.ListBoosterShares(aDrops, m_IsBooster_Gold, m_IsBooster_Item, aEveryDrop: true);
        aPanel.m_Rewards.Show(aDrops, AddSlot);
        aPanel.m_ScrollHeight = PanelHeight;
    }

    /// <summary>
    /// Picks the row template by asset type. A type with no case is logged and gets no row, and the
    /// remaining drops are still listed.
    /// </summary>
    private static void AddSlot(RowGrid aGrid, Drop aDrop)
    {
        var type = aDrop.m_UserAssetType;
        switch (type)
        {
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
                aGrid.Add<zelGUI_MaterialItem>(Slots.Material).SetRewardIcon(type, aDrop.m_Amount, aDrop.m_IsBooster);
                break;
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.SelectGachaTicket:
                aGrid
                    .Add<zelGUI_MaterialItem>(Slots.Material)
                    .SetRewardMaterial(type, aDrop.m_ID, aDrop.m_Amount, EpisodeDropType.None, aDrop.m_IsBooster);
                break;
            case UserAssetType.Equipment:
                var equipment = aGrid.Add<zelGUI_EquipItem>(Slots.Equipment);
                equipment.m_EquipItemState = zelGUI_EquipItem.EquipItemState.Common;
                equipment.SetEquipItemByEquipID(aDrop.m_ID, aDrop.m_ItemIdx, aDrop.m_IsBooster, EpisodeDropType.None);
                break;
            case UserAssetType.DronePiece:
                var drone = aGrid.Add<zelGUI_DroneSlot>(Slots.Drone);
                drone.SetData(zelGUI_DroneSlot.DroneIconState.IngameResult, aDrop.m_ID, true, aDrop.m_IsBooster);
                break;
            default:
                DebugLog.Write("UserAssetType is Not Setting! : " + type);
                break;
        }
    }

    private void SetPilot()
    {
        m_Nickname.Text = zelGlobalData.ms_Nickname;
        var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
        var table = zelTableCharacterExp.Instance;
        int level = pilot.level;
        // pilot.exp counts within the level, so the experience accumulated up to that level is
        // added. With 1000 accumulated and 250 in the level, the total is 1250.
        m_ResultTotalExp = table.GetAccumulateExpByLevel(level) + pilot.exp;
        int maxLevel = zelTableCommon.Instance.m_CharacterMaxLevel;
        m_IsMaxLevel = level >= maxLevel;
        // Subtracting the gain goes back to the start: 1250 less 300 gives 950. At the top level
        // both totals are equal, so the count leaves the bar where it is.
        m_BeforeResultTotalExp = m_IsMaxLevel ? m_ResultTotalExp : m_ResultTotalExp - m_TotalExp;
        int start = m_IsMaxLevel ? maxLevel : table.GetBeforeLevelByExp(m_BeforeResultTotalExp);
        m_CharLevel.Text = $"Lv. {table.GetLevelByExp(m_BeforeResultTotalExp)}";
        // A start at level 9 and a pilot now at level 10 give m_ShowLevelUp = 10.
        if (start < level)
        {
            zelGlobalData.SetMaxBatteryByLevel(level);
            m_ShowLevelUp = start + 1;
        }
        if (m_IsMaxLevel)
        {
            (m_ExpBar_Add.Value, m_ExpBar_Back.Value, m_ExpPerLabel.Text) = (0, 0, $"{0:F2}%");
            return;
        }
        // Without a row for the next level there is nothing to divide by, so the bars and the
        // percentage are left as they are.
        if (table.GetCharacterExpDataByLevel(start + 1) is not { } next)
        {
            Log.Error("CharacterExpTable is Null! : " + (start + 1));
            return;
        }
        // The share of the level filled before the pass: 950 in total, 800 accumulated and 200
        // needed give 0.75, shown as 75.00%. Without the cast, integer division would cut it to 0.
        float ratio = (m_BeforeResultTotalExp - table.GetAccumulateExpByLevel(start)) / (float)next.m_Need_exp;
        (m_ExpBar_Add.Value, m_ExpBar_Back.Value, m_ExpPerLabel.Text) = (ratio, ratio, $"{ratio * 100:F2}%");
    }

    public void SetEquipDroneInfo()
    {
        // Cleared first, so a slot whose entry is missing, unreadable or 0 stays empty.
        foreach (var slot in m_DroneSlotList)
            slot.Clear();
        foreach (var entry in zelGlobalData.ms_EquipmentListSlots_Episode)
        {
            if (
                entry.slot_id is not (FirstDroneSlot or SecondDroneSlot)
                || !int.TryParse(entry.equip_idx, out int id)
                || id == 0
            )
                continue;
            // Each drone gains what the pilot gained.
            m_DroneSlotList[entry.slot_id - FirstDroneSlot].Show(id, m_TotalExp);
        }
    }
}
