/*
 * Shows what a gathering return will bring before the player confirms it. DoShow keeps the
 * caller's list, and DoBuild picks the single layout or the rows by its count. The loads are not
 * taken from that list: both layouts show the shared ms_ShipGatheringRefresh, so it has to hold
 * the current answer before DoShow runs. OK hands the same list to the steps of
 * zelGUILogic_ShipMain, and only when that chain completes are the rewards shown and the popup
 * closed.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The ships called home, with the experience and loads that each brings and every load together; OK brings them
/// home one by one. One ship has a layout of its own; several take a row each.
/// </summary>
public sealed class zelGUILogic_ShipReturnPopup : WindowLogic, IRewardInfoHost
{
    public const string m_GatherItem = "PF_Material_Slot";

    /// <summary>
    /// Bind looks for the nodes Ship1 to Ship5, so the window layout has to hold as many rows as
    /// this says.
    /// </summary>
    private const int ShipRows = 5;

    /// <summary>The labels of one returning ship.</summary>
    public sealed class ShipInfoData
    {
        public Node m_BG;
        public Label m_ShipName;
        public Label m_Exp;
        public Label m_Count;
        /// <summary>
        /// Null in the single layout, which has no locked state; only BuildRows touches the two
        /// limit members, and only on rows bound with them.
        /// </summary>
        public Node? m_LimitBG;
        public Label? m_LimitLabel;
    }

    private Node m_Part1BG;
    private ListView<HttpResponse.ShipGatheringRefresh.Result> m_Part1List;
    private ShipInfoData m_Part1ShipInfoData;
    private Node m_Part2BG;
    private ListView<HttpResponse.ShipGatheringRefresh.Result> m_Part2List;
    private readonly List<ShipInfoData> m_Part2ShipInfoDataList = [];
    private RewardTooltip m_RewardInfo;
    /// <summary>
    /// After DoShow this is the caller's own list, not a copy, so entries removed elsewhere are
    /// gone here too.
    /// </summary>
    private List<zelGUILogic_ShipMain.SendShipData> m_SendRefreshShipDataList = [];

    protected override void Bind(WindowBinder window)
    {
        var one = window.Within("Part1");
        m_Part1BG = one.Root;
        m_Part1List = LootList(one);
        m_Part1ShipInfoData = new()
        {
            m_BG = one.Root,
            m_ShipName = one.Label("Ship_Name"),
            m_Exp = one.Label("Exp_Data"),
            m_Count = one.Label("Loadage_Data"),
        };
        one.Button("Close_Btn", DoHide);
        one.Button("Okay_Btn", OnClick_OKBtn);

        var several = window.Within("Part2");
        m_Part2BG = several.Root;
        m_Part2List = LootList(several);
        for (int n = 1; n <= ShipRows; n++)
        {
            var row = several.Within($"Ship{n}");
            // The limit's text is bound from inside this node, because its name, Label, does not
            // carry the row number as the others do.
            var limit = row.Find($"Ship{n}LevelLimit");
            m_Part2ShipInfoDataList.Add(
                new()
                {
                    m_BG = row.Root,
                    m_ShipName = row.Label($"Ship{n}_Name"),
                    m_Exp = row.Label("Exp_Data"),
                    m_Count = row.Label("Loadage_Data"),
                    m_LimitBG = limit,
                    m_LimitLabel = new WindowBinder(limit).Label("Label"),
                }
            );
        }
        several.Button("Close_Btn", DoHide);
        several.Button("Okay_Btn", OnClick_OKBtn);

        m_RewardInfo = RewardTooltip.Bind(window, backdrop: "Collider");
        window.OnClick("Collider", m_RewardInfo.Hide);
    }

    /// <summary>
    /// Used for both layouts, so a load is drawn the same way whether one ship returns or several.
    /// </summary>
    private static ListView<HttpResponse.ShipGatheringRefresh.Result> LootList(WindowBinder part) =>
        part.List<zelGUI_MaterialItem, HttpResponse.ShipGatheringRefresh.Result>(
            "Bonus_Panel",
            m_GatherItem,
            (slot, load) =>
                slot.SetShipGatherItem(
                    (UserAssetType)load.item_type,
                    load.item_id,
                    load.item_amount,
                    load.multiple == 1,
                    load.item_state == 2
                ),
            gap: 5
        );

    /// <summary>Shows the fleet home's own list of the ships called home, which the return takes entries off.</summary>
    public void DoShow(List<zelGUILogic_ShipMain.SendShipData> aSendShipDataList)
    {
        m_SendRefreshShipDataList = aSendShipDataList;
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        // The window is reused, so the tooltip and both layouts are put away first; an empty list
        // then leaves both hidden.
        m_RewardInfo.Hide();
        m_Part1BG.SetActive(false);
        m_Part2BG.SetActive(false);
        if (m_SendRefreshShipDataList.Count >= 2)
        {
            BuildRows();
            m_Part2BG.SetActive(true);
            m_Part2List.Show(ms_ShipGatheringRefresh);
        }
        else if (m_SendRefreshShipDataList is [var only])
        {
            Fill(m_Part1ShipInfoData, only);
            m_Part1BG.SetActive(true);
            m_Part1List.Show(ms_ShipGatheringRefresh);
        }
    }

    /// <summary>A row for each returning ship in the order they were called, then empty rows, then locked ones.</summary>
    private void BuildRows()
    {
        // Without the pilot's ship level, open slots cannot be told from locked ones. The rows
        // stay as they are, and DoBuild still shows the loads.
        if (GetShipLevelOfPilot() is not { } level)
        {
            if (ms_WriteLog)
                Log.Info("ShipLevelData is null!!");
            return;
        }
        for (int i = 0; i < m_Part2ShipInfoDataList.Count; i++)
        {
            var row = m_Part2ShipInfoDataList[i];
            row.m_LimitBG!.SetActive(false);
            // The lock is tested before the list. With m_Gather_slot at 3, rows 0 to 2 are open
            // and rows 3 and 4 show their limit.
            if (i >= level.m_Gather_slot)
            {
                // Slots count from 1 and rows from 0, so row 3 asks for the level that opens slot
                // 4. If no level is found the label gets 0.
                int opensAt = zelTableShipLevel.Instance.GetShipLevelByGatherSlot(i + 1)?.m_Level ?? 0;
                row.m_LimitLabel!.Text = Localized.Str(Text.ShipSlotOpensAt, opensAt);
                row.m_LimitBG.SetActive(true);
            }
            else if (i >= m_SendRefreshShipDataList.Count || m_SendRefreshShipDataList[i].m_ShipIndex == "")
            {
                // Only the name label stays, to carry the notice; Fill turns these two on again
                // when the row next holds a ship.
                row.m_Exp.Node.SetActive(false);
                row.m_Count.Node.SetActive(false);
                row.m_ShipName.Text = Localized.Str(Text.ShipSlotHasNoShip);
            }
            else
                Fill(row, m_SendRefreshShipDataList[i]);
        }
    }

    /// <summary>
    /// Needs a ship whose detail, table row and offer all exist, since none of the three lookups is
    /// checked for null.
    /// </summary>
    private static void Fill(ShipInfoData aRow, zelGUILogic_ShipMain.SendShipData aShip)
    {
        var table = zelTableShip.Instance.GetShipDataByID(GetShipListDetailByIndex(aShip.m_ShipIndex)!.ship_id)!;
        var offer = zelTableShipOffer.Instance.GetShipOfferByGradeAndType(table.m_Grade, table.m_Type)!;
        aRow.m_ShipName.Text = table.GetShipName();
        // Experience is per load: an offer of 500 with 3 loads shows 1500, written with the
        // culture's digit grouping.
        aRow.m_Exp.Text = $"{offer.m_Gather_exp * aShip.m_ShipLoadageCount:n0}";
        aRow.m_Count.Text = $"{aShip.m_ShipLoadageCount}";
        // Undoes the hiding that BuildRows does for an empty slot, as the same row may have been
        // empty at the last showing.
        aRow.m_Exp.Node.SetActive(true);
        aRow.m_Count.Node.SetActive(true);
    }

    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot) =>
        m_RewardInfo.ShowRewardInfo(aAssetType, aID, aSlot.Node.Position);

    /// <summary>Brings the ships home one by one; a refusal leaves the rest in the list, and OK starts again.</summary>
    private void OnClick_OKBtn()
    {
        var home = Windows.Get<zelGUILogic_ShipMain>()!;
        // Runs at every press, so a second press after a refusal also starts from an empty reward
        // list.
        SetRewards([]);
        RequestChain
            .Of(home.ReturnSteps(m_SendRefreshShipDataList))
            .Explain(ShipRefusals.GatheringReturn)
            .LockedTillAnswered()
            .LiftsAgainAfterGeneralPopup()
            .Start(() =>
            {
                // Reached only after the last ship is answered; home is refreshed before this
                // popup hides, so the player returns to the new state.
                Popups.Rewards(Localized.Str(Text.ShipsHomeTitle), Localized.Str(Text.ShipsHomeMessage));
                home.SetReturnShip();
                DoHide();
                zelMainSystem.ShowMissionComplete();
                CheckEventMissionClear(null, true);
            });
    }
}
