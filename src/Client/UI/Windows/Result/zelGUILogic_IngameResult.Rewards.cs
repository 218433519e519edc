/*
 * Fills the result window's reward grid and drone panels, and turns the reward cards over.
 * BuildRewardGrid makes one slot per known drop in zelGlobalData, and DropOpen later opens these
 * slots one after another, started by OnUpdate when the experience bars are full. A tap on the
 * collider opens the rest at once. SetRewardInfo puts a tooltip above a slot and OnClick_RewardCol
 * hides it. The drone panels are filled from the episode's equipment list or from the supply info,
 * and both ways end in SetDronePanel.
 */
using System.Globalization;
using static Ironlark.Protocol.HttpResponse;
using Drop = Ironlark.Client.zelGlobalData.IngameResultDrop;

namespace Ironlark.Client;

// The rewards under their drop cards, turned one by one, and the drones that flew along.
public sealed partial class zelGUILogic_IngameResult
{
    private const float SecondsBetweenCards = 0.35f;
    private const int FirstDroneSlot = 6;
    private const int SecondDroneSlot = 7;
    private static readonly Vector3 TooltipAboveSlot = new(180, 170, 0);

    /// <summary>
    /// ListBoosterShares gets the same list that the grid shows next, so it has to run before Show
    /// for its work to be seen. Both booster flags must be set by then.
    /// </summary>
    private void BuildRewardGrid()
    {
        var drops = zelGlobalData.ms_IngameResultDrop;
        zelGlobalData.ListBoosterShares(drops, m_IsBooster_Gold, m_IsBooster_Item);
        m_Grid.Show(drops, AddRewardSlot);
    }

    /// <summary>
    /// Called by the grid for each drop. The asset type picks the kind of slot and the setter that
    /// fills it.
    /// </summary>
    private static void AddRewardSlot(RowGrid aGrid, Drop aDrop)
    {
        var type = aDrop.m_UserAssetType;
        switch (type)
        {
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.DronePiece
            or UserAssetType.SelectGachaTicket:
                RewardMaterial(aGrid)
                    .SetRewardMaterial(type, aDrop.m_ID, aDrop.m_Amount, aDrop.m_EpisodeDropType, aDrop.m_IsBooster);
                break;
            case UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery:
                RewardMaterial(aGrid).SetRewardIcon(type, aDrop.m_Amount, aDrop.m_IsBooster, aDrop.m_EpisodeDropType);
                break;
            case UserAssetType.Equipment:
                var equipment = aGrid.Add<zelGUI_EquipItem>(Slots.Equipment);
                // The state is set before the item is filled, as RewardMaterial does for material
                // slots.
                equipment.m_EquipItemState = zelGUI_EquipItem.EquipItemState.IngameResultReawrd;
                equipment.SetEquipItemByEquipID(
                    aDrop.m_ID,
                    aDrop.m_ItemIdx,
                    aDrop.m_IsBooster,
                    aDrop.m_EpisodeDropType
                );
                break;
            // An unlisted type is logged and gets no slot, so one unknown drop doesn't keep the
            // others from being shown.
            default:
                DebugLog.Write("UserAssetType is Not Setting! : " + type);
                break;
        }
    }

    private static zelGUI_MaterialItem RewardMaterial(RowGrid aGrid)
    {
        var slot = aGrid.Add<zelGUI_MaterialItem>(Slots.Material);
        slot.m_ItemState = zelGUI_MaterialItem.ItemState.IngameResultReward;
        return slot;
    }

    /// <summary>
    /// Waits after each card, the last one too: with four cards they open at 0, 0.35, 0.7 and 1.05
    /// seconds, and the collider goes at 1.4.
    /// </summary>
    private Routine DropOpen()
    {
        foreach (var slot in m_Grid.Rows<ItemSlot>())
        {
            slot.OpenDropFx();
            yield return Wait.Seconds(SecondsBetweenCards);
        }
        m_Collider.SetActive(false);
    }

    private void OnClick_FxCollider()
    {
        // The running routine is stopped first, or it would go on opening cards that this loop has
        // already opened. It is found by its method name.
        StopRoutines(nameof(DropOpen));
        foreach (var slot in m_Grid.Rows<ItemSlot>())
            slot.OpenDropFx();
        m_Collider.SetActive(false);
    }

    /// <summary>
    /// The kinds that the result describes, each on its own kind of slot. A drone piece is described only on a drone's
    /// own slot, which the result's grid never holds: its material slot opens no box.
    /// </summary>
    private static readonly Dictionary<UserAssetType, Type> DescribedOn = new()
    {
        [UserAssetType.Mineral] = typeof(zelGUI_MaterialItem),
        [UserAssetType.Gold] = typeof(zelGUI_MaterialItem),
        [UserAssetType.Battery] = typeof(zelGUI_MaterialItem),
        [UserAssetType.Material] = typeof(zelGUI_MaterialItem),
        [UserAssetType.GachaTicket] = typeof(zelGUI_MaterialItem),
        [UserAssetType.GachaTicket_10] = typeof(zelGUI_MaterialItem),
        [UserAssetType.SelectGachaTicket] = typeof(zelGUI_MaterialItem),
        [UserAssetType.Equipment] = typeof(zelGUI_EquipItem),
        [UserAssetType.Drone] = typeof(zelGUI_DroneSlot),
        [UserAssetType.DronePiece] = typeof(zelGUI_DroneSlot),
    };

    /// <summary>Describes a reward above its slot, so that the slot stays in sight.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot)
    {
        // The slot must lie directly in this window's grid, be of the class listed for the type,
        // and have a description. A type missing from the table gives null and shows nothing.
        if (
            aSlot.Node.Parent == m_Grid.Node
            && DescribedOn.GetValueOrDefault(aAssetType)?.IsInstanceOfType(aSlot) == true
            && zelGlobalData.DescribeResultReward(aAssetType, aID) is var (name, description)
        )
            m_RewardInfo.Show(name, description, aSlot.Node.Position, TooltipAboveSlot);
    }

    private void OnClick_RewardCol() => m_RewardInfo.Hide();

    private void ResetDronePanels()
    {
        foreach (var slot in m_DroneSlotList)
            slot.Clear();
    }

    /// <summary>
    /// Slots 6 and 7 of the episode's equipment list map to panels 0 and 1; entries in other slots
    /// are passed over.
    /// </summary>
    private void SetEquipDroneInfo()
    {
        ResetDronePanels();
        foreach (var entry in zelGlobalData.ms_EquipmentListSlots_Episode)
        {
            if (entry.slot_id is not (FirstDroneSlot or SecondDroneSlot))
                continue;
            // The index comes as text. Empty or non-numeric text fails to parse, and like an index
            // of 0 it leaves the panel cleared.
            if (int.TryParse(entry.equip_idx, CultureInfo.InvariantCulture, out int id) && id != 0)
                SetDronePanel(entry.slot_id - FirstDroneSlot, id);
        }
    }

    private void SetSupplyEquipDroneInfo()
    {
        ResetDronePanels();
        // Without supply info the loop has nothing to go through and the panels stay cleared.
        // Supply slots count from 1, so slot 2 fills panel 1.
        foreach (var entry in zelGlobalData.ms_SupplyInfo?.drone ?? [])
        {
            if (entry.drone_id != 0)
                SetDronePanel(entry.slot - 1, entry.drone_id);
        }
    }

    private void SetDronePanel(int aPanel, int aDroneID)
    {
        // A slot number outside the bound panels is ignored. m_StageExp is read here, so it must
        // be set before the drones are.
        if (aPanel >= 0 && aPanel < m_DroneSlotList.Count)
            m_DroneSlotList[aPanel].Show(aDroneID, m_StageExp);
    }
}
