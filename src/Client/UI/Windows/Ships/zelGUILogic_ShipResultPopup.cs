using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The end of a navy battle: won or lost, the one reward it brought, and each slot of the attack position that fought
/// with its ship's experience filling from before the battle to after it. OK goes back to the fleet.
/// </summary>
public sealed class zelGUILogic_ShipResultPopup : WindowLogic
{
    private const string m_ListMaterialItem = Slots.Material;
    private const string m_ShipItem = Slots.Ship;
    private const int Slots_ = 5;
    private const float FillDelay = 1.5f;
    private const float FillsPerSecond = 2f;

    /// <summary>One slot of the attack position: its lock, its ship, and the ship's experience.</summary>
    public sealed class ShipResult(WindowBinder slot)
    {
        public readonly SlotHolder m_ShipPos = slot.Holder("Position");
        public readonly Label m_LimitLevel = slot.Label("Lock_Label");
        public readonly Node m_Empty = slot.Find("Not_Equip_Label");
        public readonly Node m_ExpBG = slot.Find("Exp");
        private readonly ProgressBar m_CurExpBar = slot.Find<ProgressBar>("EXP_Bar");
        private readonly ProgressBar m_IncereaseExpBar = slot.Find<ProgressBar>("EXP_Bar_Back");
        private readonly Label m_ExpLabel = slot.Label("EXP_Percent_Label");

        public zelTableShip.Ship? m_ShipData;
        public int m_BeforeExp;
        public int m_AfterExp;
        public bool m_IsMaxExp;
        public bool m_IsUpdate;
        private float m_ProgressPer;

        public void Reset()
        {
            (m_ShipData, m_BeforeExp, m_AfterExp, m_IsMaxExp, m_IsUpdate, m_ProgressPer) = (
                null,
                0,
                0,
                false,
                false,
                0
            );
            m_Empty.SetActive(false);
            m_LimitLevel.Node.SetActive(false);
            m_ExpBG.SetActive(false);
            m_ShipPos.Clear();
        }

        /// <summary>The bar at a total experience: the share of its level, full at the top level.</summary>
        public void ShowExp(float aExp)
        {
            var ship = m_ShipData!;
            var table = zelTableShipExp.Instance;
            if (m_IsMaxExp || aExp >= table.GetTotalExpByLevel(ship.m_Grade, zelTableShipExp.MaxLevel))
            {
                (m_CurExpBar.Value, m_ExpLabel.Text) = (1, Localized.Str(Text.NavyExpFull));
                return;
            }
            float share = ExpShare(table, ship.m_Grade, aExp);
            (m_CurExpBar.Value, m_ExpLabel.Text) = (share, $"{share * 100:F2}%");
        }

        /// <summary>The bar before the fill; a ship at the top level has its back bar emptied.</summary>
        public void ShowStart()
        {
            if (m_IsMaxExp)
                m_IncereaseExpBar.Value = 0;
            ShowExp(m_BeforeExp);
        }

        public void ExpUpdate(float aDeltaTime)
        {
            if (m_IsMaxExp || m_ShipData is null)
            {
                ShowExp(m_AfterExp);
                m_IsUpdate = false;
                return;
            }
            m_ProgressPer = MathF.Min(1, m_ProgressPer + FillsPerSecond * aDeltaTime);
            ShowExp(m_ProgressPer < 1 ? float.Lerp(m_BeforeExp, m_AfterExp, m_ProgressPer) : m_AfterExp);
            if (m_ProgressPer >= 1)
                m_IsUpdate = false;
        }
    }

    private Node m_ResultTex_Win;
    private Node m_ResultTex_Lose;
    private Label m_SubLabel;
    private SlotHolder m_ItemPos;
    private Node m_EmptyRewardBG;
    private readonly List<ShipResult> m_ShipResultList = [];

    protected override void Bind(WindowBinder window)
    {
        m_ResultTex_Win = window.Find("Result_WinTex");
        m_ResultTex_Lose = window.Find("Result_LoseTex");
        m_SubLabel = window.Label("Sub_Label");
        window.Button("Okay_Btn", OnClick_OKBtn);
        m_ItemPos = window.Holder("Item_Position");
        m_EmptyRewardBG = window.Find("Empty_RewardBG");
        for (int n = 1; n <= Slots_; n++)
            m_ShipResultList.Add(new ShipResult(window.Within($"Ship0{n}")));
    }

    /// <summary>
    /// How far into its level a ship's total experience is. A level whose row gives no need reads as a full bar:
    /// divided by a need of 0, the bar and its label would read "NaN%".
    /// </summary>
    public static float ExpShare(zelTableShipExp aTable, ShipGrade aGrade, float aExp)
    {
        int level = aTable.GetLevelByExp(aGrade, (int)aExp);
        int need = aTable.GetShipExpByGradeandLevel(aGrade, level + 1);
        return need > 0 ? (aExp - aTable.GetTotalExpByLevel(aGrade, level)) / need : 1;
    }

    public void DoShow(InGameWinType aInGameWinType)
    {
        DoInit();
        DoBuild(aInGameWinType);
        m_Window.DoShow();
        Restart(DelayExpAni());
    }

    private void DoInit()
    {
        m_ShipResultList.ForEach(slot => slot.Reset());
        m_ResultTex_Win.SetActive(false);
        m_ResultTex_Lose.SetActive(false);
        m_EmptyRewardBG.SetActive(false);
        m_ItemPos.Clear();
    }

    private void DoBuild(InGameWinType aWin)
    {
        SetMissionDoingValueByViewType(MissionType.Ship_Plunder, 0, 1);
        zelMainSystem.ShowMissionComplete();
        ShowOutcome(aWin);
        ShowLocks();
        ShowShips(aWin);
        CheckEventMissionClear(null, true);
    }

    private void ShowOutcome(InGameWinType aWin)
    {
        switch (aWin)
        {
            case InGameWinType.Win:
                m_ResultTex_Win.SetActive(true);
                if (ms_IngameResultDrop.FirstOrDefault() is not { } drop)
                {
                    m_SubLabel.Text = Localized.Str(Text.NavyNoReward);
                    m_EmptyRewardBG.SetActive(true);
                    break;
                }
                var slot = m_ItemPos.Show<zelGUI_MaterialItem>(m_ListMaterialItem);
                slot.m_ItemState = zelGUI_MaterialItem.ItemState.None;
                if (drop.m_UserAssetType is UserAssetType.Material or UserAssetType.DronePiece)
                    slot.SetRewardMaterial(
                        drop.m_UserAssetType,
                        drop.m_ID,
                        drop.m_Amount,
                        EpisodeDropType.None,
                        drop.m_Multiple
                    );
                else
                    slot.SetRewardIcon(drop.m_UserAssetType, drop.m_Amount, drop.m_Multiple, EpisodeDropType.None);
                m_SubLabel.Text = Localized.Str(Text.NavyRewardWon);
                break;
            case InGameWinType.Lose:
                m_ResultTex_Lose.SetActive(true);
                m_EmptyRewardBG.SetActive(true);
                m_SubLabel.Text = Localized.Str(Text.NavyNoReward);
                break;
        }
    }

    /// <summary>The slots that the pilot's level opens are marked open; the others say at which level they open.</summary>
    private void ShowLocks()
    {
        // The developer's navy play makes up two fleets and no pilot: with none, no level opens a slot.
        int level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        if (zelTableShipLevel.Instance.GetShipLevelByLevel(level) is not { } row)
            return;
        for (int n = 0; n < m_ShipResultList.Count; n++)
        {
            var slot = m_ShipResultList[n];
            if (n < row.m_Gather_slot)
                slot.m_Empty.SetActive(true);
            else if (zelTableShipLevel.Instance.GetShipLevelByGatherSlot(n + 1) is { } opens)
            {
                slot.m_LimitLevel.Text = Localized.Str(Text.OpensAtLevel, opens.m_Level);
                slot.m_LimitLevel.Node.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Each ship of the position that fought, with its experience before the battle worked out from the plunder
    /// experience that the end's reply gave it.
    /// </summary>
    private void ShowShips(InGameWinType aWin)
    {
        foreach (var place in GetShipListPositionListByPositionType(ms_ShipAttackPositionType))
        {
            if (GetShipListDetailByIndex(place.ship_idx) is not { } ship)
                continue;
            int index = place.position_slot - 1;
            if (index < 0 || index >= m_ShipResultList.Count)
                continue;
            if (zelTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row)
                continue;
            var slot = m_ShipResultList[index];
            slot.m_IsMaxExp = ship.level >= zelTableShipExp.MaxLevel;
            slot.m_ExpBG.SetActive(true);
            int plunder =
                aWin == InGameWinType.Win
                    ? zelTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)?.m_Plunder_exp ?? 0
                    : 0;
            slot.m_ShipData = row;
            slot.m_AfterExp = zelTableShipExp.Instance.GetTotalExpByLevel(row.m_Grade, ship.level) + ship.exp;
            slot.m_BeforeExp = slot.m_AfterExp - plunder;
            slot.m_ShipPos.Show<zelGUI_Ship_List_Slot>(m_ShipItem)
                .SetData(zelGUI_Ship_List_Slot.SlotState.ShipIngameResult, place.ship_idx, ship, place);
            slot.ShowStart();
        }
    }

    private Routine DelayExpAni()
    {
        yield return Wait.Seconds(FillDelay);
        m_ShipResultList.ForEach(slot => slot.m_IsUpdate = true);
    }

    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        foreach (var slot in m_ShipResultList.Where(slot => slot.m_IsUpdate))
            slot.ExpUpdate(Time.DeltaTime);
    }

    private void OnClick_OKBtn()
    {
        if (zelMainSystem.ms_StartType != zelMainSystem.StartType.CI)
            return;
        zelGameSystem.Instance.Node.SetActive(false);
        zelMainSystem.ShowLoadingGameTip();
        zelMainSystem.LoadScene(zelMainSystem.LobbyScene, zelMainSystem.LoadingGameWindow, GameState.Navy_Main, true);
    }
}
