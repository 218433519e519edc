/*
 * Fills the detail panel for the selected stack and carries out its Combine, Sell and Use buttons.
 * SetItemInfo stores the stack in m_InventoryData, and the click handlers read it from there, so a
 * stack has to be selected before they act. Use branches on the stack's kind, then for materials
 * on the type in the table row, and ends in a popup or a change of game state. Where the target
 * screen needs a tab or index, it is set on that window before the state changes. The inventory's
 * tutorial is started and completed here too, and it builds the window itself on the Rune tab.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.MaterialType;

namespace Ironlark.Client;

// The selected stack in detail, and where its buttons lead.
public sealed partial class zelGUILogic_Inventory
{
    /// <summary>
    /// Equipment slots that a GachaTicket_10 must find free in UseTicket. With 100 slots, 89 pieces
    /// held pass (89 + 11 = 100), while 90 held are refused (101).
    /// </summary>
    private const int TenTicketDraws = 11;

    public void SetItemInfo(HttpResponse.InventoryList.Result? aEntry)
    {
        // Without a stack the tip replaces the panel, and the stack selected before stays stored.
        if (aEntry is null)
        {
            ShowPanel(false);
            return;
        }
        ShowPanel(true);
        // The panel is reused for each selection, so the marks and the use button go back to a
        // default first; the cases below then change what differs for their kind.
        m_MaterialSlot.m_MaterialIcon.SetActive(false);
        m_CombineNewIcon.SetActive(false);
        m_UseBtn.SetActive(true);
        m_Uselb.Text = Localized.Str(Text.UseItem);
        // Two fields take the same stack: m_ItemData is handed to the list rows when they are
        // filled, and m_InventoryData is what the buttons act on.
        m_ItemData = m_InventoryData = aEntry;
        var slot = m_MaterialSlot;
        switch (aEntry.m_UserAssetType)
        {
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                // A ticket's texts are two lookups away: its id finds the shop offer, and the
                // offer's m_Item_type_id finds the gacha row with name and description. A missing
                // row is noted in the log, and the combine and sell buttons are hidden either way.
                if (
                    zelTableShopPaid
                        .Instance.GetShopPaidDataByShopID(aEntry.id)
                        .OrNote($"ShopPaidID is None: {aEntry.id}")
                        is { } offer
                    && zelTableGachaRate
                        .Instance.GetGachaRateDataByID(offer.m_Item_type_id)
                        .OrNote($"GachaRateID is None: {offer.m_Item_type_id}")
                        is { } gacha
                )
                {
                    SetIconSpriteName(slot.m_Icon, aEntry.m_UserAssetType, aEntry.id, true);
                    slot.m_Frame.Node.SetActive(false);
                    Describe(aEntry, gacha.GetGacha_name(), gacha.GetDes(), gacha.GetComment());
                }
                m_CombineBtn.SetActive(false);
                m_SellBtn.SetActive(false);
                break;
            case UserAssetType.Material:
                if (
                    zelTableItemMaterial
                        .Instance.GetItemMaterialByID(aEntry.id)
                        .OrNote($"MaterialID is None: {aEntry.id}")
                    is not { } row
                )
                    return;
                SetIconSpriteName(slot.m_Icon, UserAssetType.Material, aEntry.id, true);
                SetMaterialFrame(slot.m_Frame, row.m_Grade);
                slot.m_Frame.Node.SetActive(true);
                Describe(aEntry, row.GetName(), row.GetDes(), row.GetComment());
                slot.m_MaterialIcon.SetActive(InventoryOrder.ShowsPieceMark(row));
                // Event materials have no branch in UseMaterial, so they get no use button.
                m_UseBtn.SetActive(row.m_Type != Event);
                // A mix result of 0 means that nothing can be made from the material. The new icon
                // also needs enough units: with a mix amount of 10, a stack of 9 shows the button
                // alone and a stack of 10 shows both.
                var combinable = row.m_Mix_result >= 1;
                m_CombineBtn.SetActive(combinable);
                m_CombineNewIcon.SetActive(combinable && aEntry.amount >= row.m_Mix_amount);
                m_SellBtn.SetActive(true);
                break;
            case UserAssetType.DronePiece:
                if (
                    zelTableDrone.Instance.GetDroneDataByID(aEntry.id).OrNote($"DroneID is None: {aEntry.id}")
                    is not { } drone
                )
                    return;
                SetIconSpriteName(slot.m_Icon, UserAssetType.DronePiece, aEntry.id, false);
                slot.m_Frame.Node.SetActive(false);
                Describe(aEntry, drone.GetName(), drone.GetDes(), drone.GetComment());
                slot.m_MaterialIcon.SetActive(true);
                m_CombineBtn.SetActive(false);
                m_SellBtn.SetActive(false);
                break;
            default:
                DebugLog.Write($"UserAssetType is Not Setting! : {aEntry.m_UserAssetType}");
                break;
        }
    }

    private void Describe(HttpResponse.InventoryList.Result aEntry, string aName, string aDes, string aComment)
    {
        m_MaterialSlot.m_Total.Text = $"{aEntry.amount}";
        m_MaterialSlot.m_Title.Text = aName;
        m_MaterialSlot.m_Des.Text = aDes;
        m_MaterialSlot.m_Comment.Text = aComment;
    }

    private void OnClick_Combine() =>
        Flow.ShowInventoryPopup(m_InventoryData, zelGUILogic_InventoryPopup.LabStateType.In_Inventory).Run();

    private void OnClick_Sell() =>
        Flow.ShowInventorySellPopup(m_InventoryData, zelGUILogic_InventoryPopup.LabStateType.In_Inventory).Run();

    /// <summary>Takes the stack where it is used: a screen, or the popup that opens it.</summary>
    private void OnClick_Use()
    {
        // The default case also catches the blank entry that the field starts with, provided its
        // kind is none of those named.
        var entry = m_InventoryData;
        switch (entry.m_UserAssetType)
        {
            case UserAssetType.Material:
                UseMaterial(entry);
                break;
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10:
                UseTicket(entry);
                break;
            case UserAssetType.DronePiece:
                // The index goes to the drone window before the state changes, so it is in place
                // when that screen opens. If the window can't be found, the state changes all the
                // same.
                if (Windows.Get<zelGUILogic_Drone>() is { } drones)
                    drones.m_UseDroneIndex = entry.id;
                GoTo(GameState.Drone);
                break;
            case UserAssetType.SelectGachaTicket:
                // A selection ticket goes to its own popup and skips the equipment room check of
                // UseTicket. Without a shop offer nothing opens, as the popup needs the offer's
                // m_Item_type_id.
                if (
                    zelTableShopPaid
                        .Instance.GetShopPaidDataByShopID(entry.id)
                        .OrNote($"ShopPaidTable is Null! : {entry.id}") is
                    { } offer
                )
                    Flow.ShowSelectGachaPopup(offer.m_Item_type_id, entry.id).Run();
                break;
            default:
                DebugLog.Write($"Not Setting! : {entry.m_UserAssetType}");
                break;
        }
    }

    private void UseMaterial(HttpResponse.InventoryList.Result aEntry)
    {
        if (zelTableItemMaterial.Instance.GetItemMaterialByID(aEntry.id) is not { } row)
            return;
        switch (row.m_Type)
        {
            case EquipSocketMat
            or Making_Method
            or AwakenStone
            or SocketChange_One
            or OptionChange_Total
            or SocketChange_Total
            or OptionChange_One
            or Equip_RankUp
            or Transcend_Crystal
            or Transcend_Recipe:
                GoEquipMain();
                break;
            case DroneMat or Drone_Medic:
                // DroneMat opens the parts tab and Drone_Medic the level tab; the tab has to be
                // chosen before GoTo.
                if (Windows.Get<zelGUILogic_Drone>() is { } drones)
                    drones.m_CurTabType =
                        row.m_Type == DroneMat
                            ? zelGUILogic_Drone.TabType.PartsEnhance
                            : zelGUILogic_Drone.TabType.DroneLevel;
                GoTo(GameState.Drone);
                break;
            // They are spent from a stage's launch screen, which the map leads to.
            case Booster_Exp or Booster_Gold or Booster_Item or PassTicket:
                GoTo(GameState.EpisodeMain);
                break;
            default:
                DebugLog.Write($"Not Setting! : {row.m_Type}");
                break;
        }
    }

    /// <summary>A ticket that brings equipment needs room for all of it, or the player is sent to make some.</summary>
    private void UseTicket(HttpResponse.InventoryList.Result aEntry)
    {
        var offer = zelTableShopPaid
            .Instance.GetShopPaidDataByShopID(aEntry.id)
            .OrNote($"ShopPaidTable is Null! : {aEntry.id}");
        var needed = aEntry.m_UserAssetType == UserAssetType.GachaTicket_10 ? TenTicketDraws : 1;
        // Room is the slot count of the character selected last, who must exist: a failed lookup
        // throws here.
        var room = GetCharacterByType(ms_LastSelect_CharacterID)!.slot;
        // A missing offer compares as not Equipment, so the check is passed over and the use popup
        // is asked for; that popup's DoShow looks the offer up again and stays shut without one.
        if (offer?.m_Inven_check == UserAssetType.Equipment && ms_EquipmentList.Count + needed > room)
        {
            Popups.Ask(
                Localized.Str(Text.Notice),
                EquipmentRoom.Question(needed),
                answer =>
                {
                    // A refusal leaves the player in the inventory with the ticket unspent.
                    if (answer)
                        GoEquipMain();
                }
            );
            return;
        }
        Flow.ShowInventoryItemUsePopup(aEntry).Run();
    }

    private static void GoEquipMain()
    {
        // Group and play type are overwritten before the switch, so the equipment screen does not
        // keep the values of an earlier visit.
        if (Windows.Get<zelGUILogic_EquipMain>() is { } equipment)
            (equipment.m_EquipType, equipment.m_EquipmentPlayType) = (EquipGroupType.All, EquipmentPlayType.Episode);
        GoTo(GameState.EquipMain);
    }

    private static void GoTo(GameState aState) => zelMainSystem.SetGameState(aState, aShowLoading: true);

    /// <summary>Starts the inventory's lesson on the chips' tab; false when it is done.</summary>
    private bool TutorialCheck()
    {
        // DoShow relies on this result: false makes it build the All tab, true makes it stop,
        // since the window has been built here.
        if (IsDoneTutorial(TutorialGroupState.TU_Inventory))
            return false;
        Flow.TutorialCheck(TutorialGroupState.TU_Inventory, OnTutoCompleteEvent_TU_Inventory, 0);
        // The tab must be set before DoBuild, which ends by listing whatever m_InventoryType
        // holds.
        ResetUITab(InventoryType.Rune);
        DoBuild();
        return true;
    }

    private void OnTutoCompleteEvent_TU_Inventory(zelGUILogic_Tutorial aSender)
    {
        CompleteLesson(TutorialGroupState.TU_Inventory);
        Popups.LessonRewards();
    }
}
