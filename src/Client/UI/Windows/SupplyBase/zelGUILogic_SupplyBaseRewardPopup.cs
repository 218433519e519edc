using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The supply base's monthly prize, booked as it shows, and the sector that the new month starts from.</summary>
public sealed class zelGUILogic_SupplyBaseRewardPopup : WindowLogic, IRewardInfoHost
{
    private Label m_StartStage;
    private RowGrid m_Grid;
    private RewardTooltip m_RewardInfo;

    protected override void Bind(WindowBinder window)
    {
        m_StartStage = window.Label("Prize_Label");
        m_Grid = window.Grid("Grid", scroll: "Panel");
        m_RewardInfo = RewardTooltip.Bind(window, backdrop: "Collider");
        window.OnClick("Collider", m_RewardInfo.Hide);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(int aItemType, int aID, int aAmount)
    {
        m_Window.DoShow();
        DoBuild(aItemType, aID, aAmount);
    }

    public override void DoHide()
    {
        ClearSupplyMonthlyReward();
        base.DoHide();
    }

    public void DoBuild(int aItemType, int aID, int aAmount)
    {
        m_RewardInfo.Hide();
        m_Grid.Clear();
        if (aItemType != 0)
        {
            var prize = new AssetAmount
            {
                item_type = aItemType,
                item_id = aID,
                amount = aAmount,
            };
            BookSupplyMonthlyReward(prize);
            var type = (UserAssetType)aItemType;
            if (Slots.ShowsReward(type, dronePieces: true))
                m_Grid.Show(
                    [prize],
                    (grid, _) =>
                        Slots.Add(
                            grid.Node,
                            type,
                            aID,
                            aAmount,
                            zelGUI_EquipItem.EquipItemState.SupplyBaseRewardPopup,
                            zelGUI_MaterialItem.ItemState.SupplyBaseRewardPopup
                        )
                );
            else
                Log.Error("UserAssetType is Not Setting! : " + type);
        }
        if (zelTableStage.Instance.GetStageByIndex(GetSupplyCurOpenStageID()) is { } stage)
            m_StartStage.Text = Localized.Str(Text.SupplyStartAt, stage.GetSubtitle());
    }

    /// <summary>
    /// The prize slot was touched: its box opens, or closes on a second touch. Only the kinds of prize below have a
    /// box; social points and arena tickets, which the grid shows too, open none.
    /// </summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        if (m_RewardInfo.Box.ActiveSelf)
        {
            m_RewardInfo.Hide();
            return;
        }
        if (IsDescribed(aAssetType))
            m_RewardInfo.Show(aAssetType, aID, aSlot.Node.Position);
    }

    public static bool IsDescribed(UserAssetType aAssetType) =>
        aAssetType
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.Material
                or UserAssetType.Equipment
                or UserAssetType.Drone
                or UserAssetType.DronePiece
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.SelectGachaTicket;
}
