/*
 * Lists the items a selection ticket offers, lets the player pick one, and books the item and the
 * used ticket once the server replies. DoShow stores the rate and ticket ids and fills the grid
 * from the rate table; ListItemSelect then sets m_SelectedGacha, which both buttons and the
 * confirmation read. OnClick_Select asks, CallBack_SelectClickPopup sends the request, and
 * OnSelected handles the reply and ends in DoHide, which clears the choice. Equipment rows carry a
 * group id, not an item id, so ids are converted for the character in ms_LastSelect_CharacterID
 * wherever row and slot meet.
 */
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>A selection ticket's offer: the player chooses one item, looks at it, and takes it for the ticket.</summary>
public sealed class zelGUILogic_SelectGachaPopup : WindowLogic
{
    private const float AlarmSeconds = 3;

    public string m_ListEquipItem = "PF_Equip_Item_Slot_Pack";
    public string m_ListMaterialItem = "PF_Material_Slot";
    private RowGrid m_Grid;
    private Label m_TitleLabel;
    private Node m_SelectedGachaDes;
    private SlotHolder m_SelectedGachaPos;
    private Button m_SelectBtn;
    private Button m_DetailBtn;
    public List<zelTableGachaRate.GachaRate> m_GachaRateList = [];
    public int m_GachaRateID;
    public int m_UseMaterialID;
    public zelTableGachaRate.GachaRate? m_SelectedGacha;

    /// <summary>
    /// Decides which slot prefab draws a row and how it is filled. Currency shares the material
    /// slot but is filled by kind and amount alone, without an id.
    /// </summary>
    private enum Form
    {
        None,
        Material,
        Currency,
        Equipment,
    }

    /// <summary>
    /// Takes the raw number of a table row. A kind not listed, Drone for instance, gives None,
    /// which the callers log as an error instead of drawing.
    /// </summary>
    private static Form FormOf(int aItemType) =>
        (UserAssetType)aItemType switch
        {
            UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.SelectGachaTicket => Form.Material,
            UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery => Form.Currency,
            UserAssetType.Equipment => Form.Equipment,
            _ => Form.None,
        };

    protected override void Bind(WindowBinder window)
    {
        m_Grid = window.Grid("Grid", scroll: "Panel");
        m_TitleLabel = window.Label("Title_Label");
        m_SelectedGachaDes = window.Find("SelectedItemDes");
        m_SelectedGachaPos = window.Holder("SelectedItem_Pos");
        window.Button("Close_Btn", DoHide);
        m_SelectBtn = window.Button("Select_Btn", OnClick_Select);
        m_DetailBtn = window.Button("Detail_Btn", OnClick_Detail);
    }

    /// <remarks>A ticket without an offer opens empty; with the developer log on it does not open at all.</remarks>
    public void DoShow(int aGachaRateID, int aUseMaterialID)
    {
        (m_GachaRateID, m_UseMaterialID) = (aGachaRateID, aUseMaterialID);
        if (aGachaRateID <= 0 && ms_WriteLog)
            return;
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>
    /// Puts the popup in its state before a choice: empty preview, Select disabled, Detail hidden,
    /// hint visible. ListItemSelect reverses each of these once a row is chosen, so a control added
    /// to one belongs in the other too.
    /// </summary>
    private void DoBuild()
    {
        m_SelectedGachaPos.Clear();
        m_SelectBtn.Interactable = false;
        m_DetailBtn.Node.SetActive(false);
        m_SelectedGachaDes.SetActive(true);
        LoadSelectItemList();
    }

    /// <summary>
    /// Turns the group id of an equipment row into the item id for the current character.
    /// ListItemSelect goes the opposite way with GetGroupItemiDByID.
    /// </summary>
    private static int ItemOfGroup(int aGroup) =>
        zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, aGroup);

    private void LoadSelectItemList()
    {
        m_GachaRateList = zelTableGachaRate.Instance.GetGachaRateListByGachaID(m_GachaRateID);
        // This guard must stay ahead of the reads of row 0 below. Clearing the grid keeps the
        // slots of an earlier offer from staying in an empty one.
        if (m_GachaRateList.Count == 0)
        {
            m_Grid.Clear();
            DebugLog.Write("zelTableGachaRate is None: " + m_GachaRateID);
            return;
        }
        m_TitleLabel.Text = m_GachaRateList[0].GetGacha_name();
        // The first row settles the form for the whole grid, so the rows of one offer need to
        // share a form. They may still differ in kind within it: Mineral beside Gold works,
        // because FillMaterial reads the kind from each row.
        var form = FormOf(m_GachaRateList[0].m_Item_type);
        // The grid's cells keep a gap between the slots, which fill them to the edge: drawn closer, an equipment
        // slot would lie over the next one's face.
        m_Grid.Show(
            m_GachaRateList,
            (grid, row) =>
            {
                // With nothing chosen the left side is null, which equals no id, so no slot is
                // marked.
                bool chosen = m_SelectedGacha?.m_Item_type_id == row.m_Item_type_id;
                // A kind the popup does not know is an error written always; a missing row, the developers' note.
                if (form == Form.Equipment)
                    FillEquipment(grid.Add<zelGUI_EquipItem>(m_ListEquipItem), row, chosen);
                else if (form != Form.None)
                    FillMaterial(grid.Add<zelGUI_MaterialItem>(m_ListMaterialItem), row, form, chosen);
                else
                    Log.Error("UserAssetType is Not Setting! : " + row.m_Item_type_id);
            }
        );
    }

    private static void FillEquipment(zelGUI_EquipItem aSlot, zelTableGachaRate.GachaRate aRow, bool aChosen)
    {
        aSlot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.SelectGachaPopup;
        aSlot.SetEquipItemByEquipID(ItemOfGroup(aRow.m_Item_type_id), "", false, EpisodeDropType.None, aChosen);
        aSlot.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Small);
    }

    private static void FillMaterial(
        zelGUI_MaterialItem aSlot,
        zelTableGachaRate.GachaRate aRow,
        Form aForm,
        bool aChosen
    )
    {
        aSlot.m_ItemState = zelGUI_MaterialItem.ItemState.SelectGachaPopup;
        var type = (UserAssetType)aRow.m_Item_type;
        if (aForm == Form.Material)
            aSlot.SetRewardMaterial(type, aRow.m_Item_type_id, aRow.m_Amount, EpisodeDropType.None, false, aChosen);
        else
            aSlot.SetRewardIcon(type, aRow.m_Amount, false, EpisodeDropType.None, aChosen);
    }

    /// <summary>Chooses the row of a clicked slot, and shows it beside the list.</summary>
    public void ListItemSelect(int aSelectItmeID, bool aIsEquip)
    {
        // Zero counts as no item and leaves the present choice as it is.
        if (aSelectItmeID == 0)
            return;
        // Equipment slots are filled with item ids while the rows hold group ids, so the clicked
        // id is turned back into its group before the search. Other ids match the rows directly.
        int key = aIsEquip
            ? zelTableItemGroup.Instance.GetGroupItemiDByID((PCType)ms_LastSelect_CharacterID, aSelectItmeID)
            : aSelectItmeID;
        // If several rows share the id, the last one wins. If none matches, the earlier choice
        // stands, and the method gives up below only when there was no earlier choice either.
        m_SelectedGacha = m_GachaRateList.LastOrDefault(row => row.m_Item_type_id == key) ?? m_SelectedGacha;
        if (m_SelectedGacha is not { } chosen)
        {
            DebugLog.Write($"GachaRateList Null : {aSelectItmeID}GachaRateID :{m_GachaRateID}");
            return;
        }
        m_SelectedGachaPos.Clear();
        m_DetailBtn.Node.SetActive(true);
        switch (FormOf(chosen.m_Item_type))
        {
            case Form.Material or Form.Currency:
                // Only the check marks of the other slots are removed here, compared by the
                // clicked id; the clicked slot itself is left alone.
                foreach (
                    var slot in m_Grid.Rows<zelGUI_MaterialItem>().Where(slot => slot.m_MaterialID != aSelectItmeID)
                )
                    slot.SetCheckVisible(false);
                FillMaterial(
                    m_SelectedGachaPos.Show<zelGUI_MaterialItem>(m_ListMaterialItem),
                    chosen,
                    FormOf(chosen.m_Item_type),
                    false
                );
                break;
            case Form.Equipment:
                // Compared with the clicked item id, not with key, since m_EquipID is matched
                // against an item and key is a group.
                foreach (var slot in m_Grid.Rows<zelGUI_EquipItem>().Where(slot => slot.m_EquipID != aSelectItmeID))
                    slot.SetCheck(false);
                if (m_SelectedGachaPos.TryShow<zelGUI_EquipItem>(m_ListEquipItem) is { } shown)
                {
                    shown.SetEquipItemByEquipID(ItemOfGroup(chosen.m_Item_type_id));
                    shown.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Small);
                }
                break;
            default:
                Log.Error("UserAssetType is Not Setting! : " + chosen.m_Item_type);
                break;
        }
        m_SelectBtn.Interactable = true;
        m_SelectedGachaDes.SetActive(false);
    }

    private void OnClick_Select()
    {
        if (m_SelectedGacha is not { } chosen)
            return;
        var type = (UserAssetType)chosen.m_Item_type;
        // Only equipment needs a free place. With 50 slots, 49 pieces held go on to the question,
        // while 50 lead to the offer to visit the equipment window, and nothing is sent.
        if (
            type == UserAssetType.Equipment
            && ms_EquipmentList.Count >= GetCharacterByType(ms_LastSelect_CharacterID)!.slot
        )
        {
            Popups.Ask(Localized.Str(Text.Notice), EquipmentRoom.Question(1), CallBack_OnPopupClickEvent_GoEquipMain);
            return;
        }
        // Each kind is named from its own table: a material or ticket looked up among the equipment would go
        // without a name, or take that of an item that happens to share its id.
        string name = GetStringAssetName(type, chosen.m_Item_type_id);
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.SelectGachaQuestion, name),
            CallBack_SelectClickPopup
        );
    }

    private void CallBack_SelectClickPopup(bool aOK)
    {
        // The choice is checked again because the popup may have been hidden while the question
        // was open, and DoHide sets it to null.
        if (!aOK || m_SelectedGacha is not { } chosen)
            return;
        // The row's own id is sent, which for equipment is the group and not the item id shown in
        // the slot; the character id goes with it.
        HttpNetwork.Instance.Send_InventorySelect(
            ms_LastSelect_CharacterID,
            m_UseMaterialID,
            chosen.m_Item_type_id,
            Reply.Locked<HttpResponse.InventorySelect>(OnSelected).Explain(ShopRefusals.SelectGacha)
        );
    }

    private static void CallBack_OnPopupClickEvent_GoEquipMain(bool aOK)
    {
        if (aOK)
            zelMainSystem.Instance.GoEquipMain();
    }

    private void OnClick_Detail()
    {
        if (m_SelectedGacha is not { } chosen)
            return;
        // The equipment popup wants the item id, so the group is resolved first; every other kind
        // passes the row's id unchanged.
        if ((UserAssetType)chosen.m_Item_type == UserAssetType.Equipment)
            Flow.ShowCommonEquipPopup(
                    "",
                    zelGUILogic_CommonEquipPopup.PopupState.SelectGachaPopup,
                    ItemOfGroup(chosen.m_Item_type_id)
                )
                .Run();
        else
            Flow.ShowEquipSocketInfoPopup(
                    null,
                    zelGUILogic_EquipSocketInfoPopup.PopupState.SelectGachaPopup,
                    chosen.m_Item_type_id
                )
                .Run();
    }

    /// <summary>
    /// Books what the server granted before the ticket is taken, because TakeTicket refreshes the
    /// inventory window and the new items must be held by then. An empty result grants nothing, yet
    /// the ticket is still booked and the popup closes.
    /// </summary>
    private void OnSelected(HttpResponse.InventorySelect aReply)
    {
        if (aReply.result.FirstOrDefault() is { } first)
        {
            // The kind of the first entry picks the branch for all entries, though outside the
            // equipment branch each is added under its own kind.
            var kind = (UserAssetType)first.item_type;
            foreach (var item in aReply.result)
            {
                if (kind is UserAssetType.Drone or UserAssetType.DronePiece)
                    AddUserAsset((UserAssetType)item.item_type, item.item_id, item.amount, false);
                else if (kind == UserAssetType.Equipment)
                    AddEquipment(
                        item.item_idx,
                        item.item_id,
                        item.option,
                        item.socket,
                        item.awaken_type == 0
                            ? null
                            : new()
                            {
                                equipment_idx = item.item_idx,
                                awaken_type = item.awaken_type,
                                awaken_level = item.awaken_level,
                            }
                    );
                else
                    AddUserAsset((UserAssetType)item.item_type, item.item_id, item.amount, true);
            }
        }
        TakeTicket();
        Flow.ShowAlarmPopup(Localized.Str(Text.SelectGachaTaken), AlarmSeconds).Run();
        DoHide();
    }

    /// <summary>
    /// One ticket is used, when one is held; the inventory window, when it is open, lists again what is held, the grant
    /// included, either way.
    /// </summary>
    private void TakeTicket()
    {
        // The id alone is not enough, as ids may repeat between kinds: a material with the same id
        // must not be taken for the ticket.
        var ticket = ms_InventoryList.Find(held =>
            held.m_UserAssetType
                is UserAssetType.GachaTicket
                    or UserAssetType.GachaTicket_10
                    or UserAssetType.SelectGachaTicket
            && held.id == m_UseMaterialID
        );
        var inventory = Windows.Bound<zelGUILogic_Inventory>();
        // The ticket leaves the window's list only when BookTicketUsed returns true; with no
        // ticket found it is not called at all.
        if (ticket is not null && BookTicketUsed(ticket))
            inventory?.m_GachaList.Remove(ticket);
        inventory?.SaveMaterialList();
    }

    /// <summary>
    /// Forgetting the choice means the next opening marks no slot, and a question still open can no
    /// longer send a request.
    /// </summary>
    public override void DoHide()
    {
        m_SelectedGacha = null;
        base.DoHide();
    }
}
