using DroneSlot = Ironlark.Client.zelGUILogic_IngameResult.DroneSlot;
using Drop = Ironlark.Client.zelGlobalData.IngameResultDrop;

namespace Ironlark.Client;

/// <summary>The yield of a stage passed once or five times: each pass's rewards, then the experience and gold counted up.</summary>
public sealed partial class zelGUILogic_EpisodePass : WindowLogic
{
    public enum EpisodePassType
    {
        None = 0,
        Reward_1 = 1,
        Reward_5 = 2,
    }

    private const float PanelHeight = 300;
    private const int PanelCount = 5;
    private const int FirstDroneSlot = 6;
    private const int SecondDroneSlot = 7;

    /// <summary>One pass's panel of rewards.</summary>
    public sealed class PassReward
    {
        public Node m_RewardBG;
        public ScrollView m_RewardPanel;
        public Grid m_RewardGrid;
        public float m_ScrollHeight;
    }

    private Label m_Title;
    private readonly List<PassReward> m_PassRewardList = [];
    private Node m_UserInfo;
    private ScrollView m_ScrollView;
    private Node m_ScrollViewCol;
    private Label m_Nickname;
    private Label m_CharLevel;
    private ProgressBar m_ExpBar_Add;
    private Label m_ExpPerLabel;
    private ProgressBar m_ExpBar_Back;
    private Label m_GoldLabel;
    private Label m_ExpLabel;
    private Label m_AddGoldLabel;
    private Label m_AddExpLabel;
    private readonly List<DroneSlot> m_DroneSlotList = [];
    private Button m_SweepBtn;
    private Node m_NoDrone;
    private Button m_Close;

    public EpisodePassType m_EpisodePassType;
    public bool m_IsBooster_Item,
        m_IsBooster_Gold,
        m_IsBooster_Exp;
    public int m_TotalExp,
        m_TotalGold;
    public int m_ResultTotalExp,
        m_BeforeResultTotalExp;
    public bool m_IsMaxLevel;
    public int m_ShowLevelUp;
    private readonly List<Drop> m_OverlapCheckIDList = [];

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Title_Label");
        for (int n = 1; n <= PanelCount; n++)
            m_PassRewardList.Add(
                new PassReward
                {
                    m_RewardBG = window.Find($"Reward_{n}"),
                    m_RewardPanel = window.Find<ScrollView>($"RewardList_{n}"),
                    m_RewardGrid = window.Find<Grid>($"RewardList_{n}_Grid"),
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
            m_DroneSlotList.Add(BindDrone(window, n));
        m_NoDrone = window.Find("NoDrone_BG");
        m_SweepBtn = window.Button("Sweep_Btn", OnClick_Sweep);
        m_Close = window.Button("Close_Btn", OnClick_Close);
    }

    private static DroneSlot BindDrone(WindowBinder window, int n) =>
        new()
        {
            m_BG = window.Find($"Drone{n}"),
            m_Grade = window.Sprite($"Drone{n}Grade_Icon"),
            m_TypeIcon = window.Sprite($"Drone{n}Type_Icon"),
            m_RankLevel = window.Label($"Drone{n}Grade_Point"),
            m_Level = window.Label($"Drone{n}_Level"),
            m_Icon = window.Find<Picture>($"Drone{n}Item_Icon"),
            m_Frame = window.Find<Picture>($"Drone{n}Item_BackGround"),
            m_BirthGrade = window.Sprite($"Drone{n}BirthGrade_Line"),
            m_Name = window.Label($"Drone{n}_Name"),
            m_Exp = window.Find<ProgressBar>($"Drone{n}_Exp"),
            m_Exp_Back = window.Find<ProgressBar>($"Drone{n}_Exp_Bar_Back"),
        };

    public void DoShow(EpisodePassType aEpisodePassType)
    {
        if (aEpisodePassType == EpisodePassType.None)
            return;
        m_EpisodePassType = aEpisodePassType;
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
            panel.m_RewardGrid.Node.DestroyChildren();
            panel.m_RewardPanel.ResetPosition();
        }
        (m_TotalExp, m_TotalGold, m_IsMoveScroll, m_IsGoldUpdate, m_IsExpBarUpdate) = (0, 0, false, false, false);
        (m_GoldLabel.Text, m_ExpLabel.Text) = ("0", "0");
        (m_SweepBtn.Interactable, m_Close.Interactable) = (false, false);
        m_ExpBar_Back.Node.SetActive(true);
        m_AddGoldLabel.Node.SetActive(false);
        m_AddExpLabel.Node.SetActive(false);
        m_OverlapCheckIDList.Clear();
        (m_IsBooster_Item, m_IsBooster_Gold, m_IsBooster_Exp) = (false, false, false);
        m_ShowLevelUp = 0;
        // The reset above takes the list to its origin at once, where the reveal's steps start from.
        m_IsInitScrollViewPos = true;
    }

    private void SetData()
    {
        int passes = m_EpisodePassType == EpisodePassType.Reward_5 ? PanelCount : 1;
        m_Title.Text = string.Format(Str(Text.PassResultTitle), passes);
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
        for (int i = 0; i < results.Count && i < m_PassRewardList.Count; i++)
        {
            FillPanel(m_PassRewardList[i], results[i].m_DropList);
            m_TotalExp += results[i].m_ClearResult.m_Exp;
            m_TotalGold += results[i].m_ClearResult.m_Gold;
        }
        SetPilot();
        SetEquipDroneInfo();
        (m_ExpProgressPer, m_IsExpBarUpdate, m_GoldProgressPer) = (0, false, 0);
        int last = m_EpisodePassType == EpisodePassType.Reward_5 ? Math.Max(0, results.Count - 1) : 0;
        m_UserInfo.LocalPosition =
            m_PassRewardList[Math.Min(last, PanelCount - 1)].m_RewardBG.LocalPosition + new Vector3(0, -PanelHeight, 0);
        Restart(m_EpisodePassType == EpisodePassType.Reward_5 ? ShowReward_5() : ShowReward_1());
    }

    private void FillPanel(PassReward aPanel, List<Drop> aDrops)
    {
        m_OverlapCheckIDList.Clear();
        aDrops.AddRange(BoosterShares(aDrops));
        aDrops.Sort(
            (a, b) =>
                a.m_UserAssetType != b.m_UserAssetType
                    ? a.m_UserAssetType.CompareTo(b.m_UserAssetType)
                    : a.m_ID.CompareTo(b.m_ID)
        );
        foreach (var drop in aDrops)
        {
            if (m_IsBooster_Item && drop.m_UserAssetType == UserAssetType.Equipment)
            {
                if (
                    m_OverlapCheckIDList.Exists(seen =>
                        seen.m_UserAssetType == drop.m_UserAssetType
                        && seen.m_ID == drop.m_ID
                        && seen.m_Amount == drop.m_Amount
                    )
                )
                    drop.m_IsBooster = true;
                else
                    m_OverlapCheckIDList.Add(drop);
            }
            AddSlot(aPanel.m_RewardGrid, drop);
        }
        aPanel.m_RewardPanel.ResetPosition();
        aPanel.m_RewardGrid.Reposition();
        aPanel.m_ScrollHeight = PanelHeight;
    }

    // Halves what a booster doubled, and returns the halves that it added.
    private List<Drop> BoosterShares(List<Drop> aDrops)
    {
        List<Drop> shares = [];
        foreach (var drop in aDrops)
        {
            drop.m_IsBooster = false;
            bool doubled = drop.m_UserAssetType switch
            {
                UserAssetType.Gold => m_IsBooster_Gold,
                UserAssetType.Battery or UserAssetType.Material => m_IsBooster_Item,
                _ => false,
            };
            if (!doubled)
                continue;
            drop.m_Amount /= 2;
            shares.Add(
                new Drop
                {
                    m_UserAssetType = drop.m_UserAssetType,
                    m_ID = drop.m_ID,
                    m_ItemIdx = drop.m_ItemIdx,
                    m_Amount = drop.m_Amount,
                    m_IsBooster = true,
                }
            );
        }
        return shares;
    }

    private static void AddSlot(Grid aGrid, Drop aDrop)
    {
        var (type, parent) = (aDrop.m_UserAssetType, aGrid.Node);
        switch (type)
        {
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
                Windows
                    .Spawn<zelGUI_MaterialItem>(Slots.Material, parent)
                    .SetRewardIcon(type, aDrop.m_Amount, aDrop.m_IsBooster);
                break;
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.SelectGachaTicket:
                Windows
                    .Spawn<zelGUI_MaterialItem>(Slots.Material, parent)
                    .SetRewardMaterial(type, aDrop.m_ID, aDrop.m_Amount, EpisodeDropType.None, aDrop.m_IsBooster);
                break;
            case UserAssetType.Equipment:
                var equipment = Windows.Spawn<zelGUI_EquipItem>(Slots.Equipment, parent);
                equipment.m_EquipItemState = zelGUI_EquipItem.EquipItemState.Common;
                equipment.SetEquipItemByEquipID(aDrop.m_ID, aDrop.m_ItemIdx, aDrop.m_IsBooster, EpisodeDropType.None);
                break;
            case UserAssetType.DronePiece:
                var drone = Windows.Spawn<zelGUI_DroneSlot>(Slots.Drone, parent);
                drone.SetData(zelGUI_DroneSlot.DroneIconState.IngameResult, aDrop.m_ID, true, aDrop.m_IsBooster);
                break;
            default:
                Log.Warning("UserAssetType is Not Setting! : " + type);
                break;
        }
    }

    private void SetPilot()
    {
        m_Nickname.Text = zelGlobalData.ms_Nickname;
        var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID);
        var table = zelTableCharacterExp.Instance;
        int level = pilot?.level ?? 1;
        m_ResultTotalExp = table.GetAccumulateExpByLevel(level) + (pilot?.exp ?? 0);
        int maxLevel = zelTableCommon.Instance.m_CharacterMaxLevel;
        m_IsMaxLevel = level >= maxLevel;
        m_BeforeResultTotalExp = m_IsMaxLevel ? m_ResultTotalExp : m_ResultTotalExp - m_TotalExp;
        int start = m_IsMaxLevel ? maxLevel : table.GetBeforeLevelByExp(m_BeforeResultTotalExp);
        m_CharLevel.Text = $"Lv. {table.GetLevelByExp(m_BeforeResultTotalExp)}";
        if (start < level)
        {
            if (table.GetCharacterExpDataByLevel(level) is { } reached)
                zelGlobalData.m_MaxBattery = reached.m_Max_battery;
            m_ShowLevelUp = start + 1;
        }
        if (m_IsMaxLevel)
        {
            (m_ExpBar_Add.Value, m_ExpBar_Back.Value, m_ExpPerLabel.Text) = (0, 0, $"{0:F2}%");
            return;
        }
        if (table.GetCharacterExpDataByLevel(start + 1) is not { } next)
        {
            Log.Error("CharacterExpTable is Null! : " + (start + 1));
            return;
        }
        float ratio = (m_BeforeResultTotalExp - table.GetAccumulateExpByLevel(start)) / (float)next.m_Need_exp;
        (m_ExpBar_Add.Value, m_ExpBar_Back.Value, m_ExpPerLabel.Text) = (ratio, ratio, $"{ratio * 100:F2}%");
    }

    public void SetEquipDroneInfo()
    {
        FillDrones();
        m_NoDrone.SetActive(!m_DroneSlotList.Exists(slot => slot.m_IsEquip));
    }

    private void FillDrones()
    {
        foreach (var slot in m_DroneSlotList)
        {
            slot.m_BG.SetActive(false);
            (slot.m_IsEquip, slot.m_IsMax) = (false, false);
            slot.m_Exp_Back.Node.SetActive(true);
        }
        int pilotLevel = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)?.level ?? 0;
        foreach (var entry in zelGlobalData.ms_EquipmentListSlots_Episode)
        {
            if (
                entry.slot_id is not (FirstDroneSlot or SecondDroneSlot)
                || !int.TryParse(entry.equip_idx, out int id)
                || id == 0
            )
                continue;
            var slot = m_DroneSlotList[entry.slot_id - FirstDroneSlot];
            slot.m_IsEquip = true;
            slot.m_BG.SetActive(true);
            if (zelTableDrone.Instance.GetDroneDataByID(id) is not { } row)
            {
                Log.Warning("DroneTable is Null! : " + id);
                continue;
            }
            slot.m_Birth = row.m_Birth;
            slot.m_Name.Text = row.GetName();
            slot.m_Icon.Texture = row.GetIconImage();
            zelGlobalData.GetDroneGradeSprite(slot.m_Grade, slot.m_Frame, row.m_Grade);
            zelGlobalData.SetDroneBirthGrade(slot.m_BirthGrade, row.m_Birth);
            slot.m_TypeIcon.SpriteName = row.GetSpriteNameByJobType();
            if (zelGlobalData.GetDroneInfo(id) is not { } drone)
            {
                Log.Warning("DroneList is Null! : " + id);
                continue;
            }
            slot.m_Level.Text = $"Lv. {drone.level}";
            slot.m_RankLevel.Text = drone.rank_level < 1 ? "" : "+" + drone.rank_level;
            if (drone.level >= pilotLevel)
            {
                slot.m_IsMax = true;
                (slot.m_Exp.Value, slot.m_Exp_Back.Value) = (0, 0);
                continue;
            }
            var table = zelTableDroneExp.Instance;
            float ratio = table.GetDroneExpNumByBirthAndLevel(row.m_Birth, drone.before_level + 1)
                is { m_Need_exp: > 0 } need
                ? (float)drone.before_exp / need.m_Need_exp
                : 0;
            (slot.m_Exp.Value, slot.m_Exp_Back.Value) = (ratio, ratio);
            table.GetAccumulateLevelAndExp(row.m_Birth, drone.before_level, drone.before_exp, out int before);
            // Each drone gains what the pilot gained.
            (slot.m_BeforeAccumulateExp_Drone, slot.m_ResultAccumulateExp_Drone) = (before, before + m_TotalExp);
        }
    }
}
