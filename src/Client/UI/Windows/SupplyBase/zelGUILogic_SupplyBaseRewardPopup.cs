/*
 * Shows the supply base's monthly prize and the sector that is open now. DoShow opens the window,
 * then DoBuild books the prize in the global data and draws its slot, so each build with a prize
 * books once more and must run once per prize. A touch on the slot arrives through SetRewardInfo,
 * which passes the slot's position on to ShowSupplyRewardInfo. Closing goes through DoHide, which
 * clears the pending monthly reward before the window goes.
 */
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
        m_Grid.Clear();
        // Type 0 stands for no prize: nothing is booked and the grid stays empty, but the sector
        // below is still written.
        if (aItemType != 0)
        {
            var prize = new AssetAmount
            {
                item_type = aItemType,
                item_id = aID,
                amount = aAmount,
            };
            // The booking comes before the check on the type, so a prize that has no slot to draw
            // is still booked and only its picture is replaced by a log line.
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
                DebugLog.Write("UserAssetType is Not Setting! : " + type);
        }
        if (zelTableStage.Instance.GetStageByIndex(GetSupplyCurOpenStageID()) is { } stage)
            m_StartStage.Text = Localized.Str(Text.SupplyStartAt, stage.GetSubtitle());
    }

    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        var at = aSlot.Node.Position;
        ShowSupplyRewardInfo(aAssetType, aID, at.X, at.Y, at.Z, false);
    }

    /// <summary>The prize slot was touched: its box opens, or closes on a second touch.</summary>
    /// <param name="aIsGroup">Whether the id of a drone is that of its item group.</param>
    public void ShowSupplyRewardInfo(
        UserAssetType aAssetType,
        int aID,
        float aPosition_x,
        float aPosition_y,
        float aPosition_z,
        bool aIsGroup
    )
    {
        if (m_RewardInfo.Box.ActiveSelf)
        {
            m_RewardInfo.Hide();
            return;
        }
        // The positional pattern does not match null, so an item without a description opens no
        // box.
        if (SupplyRewardInfo.Describe(aAssetType, aID, aIsGroup) is var (name, description))
            m_RewardInfo.Show(name, description, new Vector3(aPosition_x, aPosition_y, aPosition_z));
    }
}
