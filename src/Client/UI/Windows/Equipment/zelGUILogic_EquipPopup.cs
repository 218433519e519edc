/*
 * Shows one item from the bag and carries out what the player asks for it: compare, sell or equip.
 * DoShow stores the item's idx and the opening state, which the button handlers and the
 * positioning then read. Compare finds the worn counterpart and opens it through the flow, while
 * sell and equip send a request and change the local data only in the success callback. Those
 * callbacks work with values captured at sending, then refresh the equipment screen. SellEquip
 * also overwrites the stored idx, so the item in hand can change without a new DoShow.
 */
namespace Ironlark.Client;

/// <summary>
/// The details of an item in the bag, beside the equipment screen: compare it with the worn one, equip, sell, lock
/// and grow it.
/// </summary>
public sealed class zelGUILogic_EquipPopup : EquipDetailPopup
{
    private static readonly Vector3 BesideEquipMain = new(536, -38, 0);

    public string m_EquipIdx = "";

    /// <summary>The place that the last equip asked for.</summary>
    public EquipKindType m_EquipSlot;

    protected override string ShownIdx => m_EquipIdx;

    protected override void Bind(WindowBinder window)
    {
        BindSheet(window, comparesWithWorn: true);
        window.Button("Compare_Btn", OnClick_Compare);
        window.Button("Sell_Btn", OnClick_Sell);
        window.Button("Equip_Btn", OnClick_Equip);
    }

    public void DoShow(string aEquipIdx, PopupState aPopupState)
    {
        DoInit();
        m_Window.DoShow();
        // The state and idx are stored before the calls below, because SetPopupPosition picks its
        // place from m_PopupState and ShownIdx returns m_EquipIdx.
        m_PopupState = aPopupState;
        m_EquipIdx = aEquipIdx;
        SetData();
        SetPopupPosition();
        ConnectSheet();
    }

    public void DoInit()
    {
        m_Sheet.m_BigItemSlot_Parent.Clear();
        m_Sheet.m_Transcend.SetActive(false);
    }

    public void SetPopupPosition() =>
        m_Window.Node.LocalPosition = m_PopupState == PopupState.EquipMain ? BesideEquipMain : Vector3.Zero;

    public void OnClick_Compare()
    {
        if (zelGlobalData.GetEquipInfoByIdx(m_EquipIdx) is not { } owned)
        {
            DebugLog.Write("EquipList is None! : " + m_EquipIdx);
            return;
        }
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } item)
        {
            DebugLog.Write("ItemTable is Null! : " + owned.equip_id);
            return;
        }

        string target = WornInPlaceOf(item.m_Kind);
        // A place can be empty in two ways, as an empty string when no slot matched or as
        // EmptySlot when the slot holds nothing. Either one ends the comparison before anything
        // opens.
        if (target is "" or zelGlobalData.EmptySlot)
        {
            DebugLog.Write("비교장비 없음!");
            return;
        }
        if (Windows.Bound<zelGUILogic_DronePopupSub>() is { IsShown: true } drone)
            drone.DoHide();
        // zelGUILogic_EquipPopupSub reads this global as its ShownIdx, so it has to name the worn
        // item before the left popup opens.
        zelGlobalData.ms_EquipInfoLeftIdx = target;
        Flow.ShowEquipPopupLeft(target).Run();
    }

    /// <summary>The item worn where this kind goes; for the left earring or ring, either of the pair.</summary>
    private string WornInPlaceOf(EquipKindType aKind)
    {
        var playType = EquipReplies.ShownPlayType;
        foreach (var slot in m_Sheet.m_EquipmentListSlots)
        {
            if (zelGlobalData.IsDroneSlot(slot.slot_id))
                continue;
            // Paired kinds don't use the loop's slot at all: the first slot that isn't a drone's
            // leads here, and both places are looked up by id. The kind's number doubles as the
            // slot id, and the right partner is one higher. The left one wins when both are
            // filled.
            if (aKind is EquipKindType.EarringL or EquipKindType.RingL)
            {
                var left = zelGlobalData.GetEquipmentListSlotBySlotID((int)aKind, playType);
                var right = zelGlobalData.GetEquipmentListSlotBySlotID((int)aKind + 1, playType);
                return IsFilled(left) ? left!.equip_idx
                    : IsFilled(right) ? right!.equip_idx
                    : "";
            }
            if (slot.slot_id == (int)aKind)
                return slot.equip_idx;
        }
        return "";
    }

    private static bool IsFilled(HttpResponse.EquipmentListSlots.Result? aSlot) =>
        aSlot is not null && aSlot.equip_idx is not ("" or zelGlobalData.EmptySlot);

    public void OnClick_Sell() => Flow.ShowPopupAsset(m_EquipIdx, 0, zelGUILogic_PopupAsset.OpenType.Equip_Sell).Run();

    /// <summary>Sells one item; from grade S on it asks first. The asset popup's sale comes here too.</summary>
    public void SellEquip(string aEquipIdx)
    {
        // SendSale takes the item from this field, also when it runs later from the confirmation,
        // so a sale started by the asset popup must set it first.
        m_EquipIdx = aEquipIdx;
        var owned = zelGlobalData.GetEquipInfoByIdx(aEquipIdx)!;
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!.m_Grade >= EquipGrade.S)
            Popups.Ask(Str(Text.WarningTitle), Str(Text.SellManyQuestion, "S"), CallBack_SellCheckPopup);
        else
            SendSale();
    }

    public void CallBack_SellCheckPopup(bool aOK)
    {
        if (aOK)
            SendSale();
    }

    private void SendSale()
    {
        // The local copy ties the reply to the item that was sent, even if m_EquipIdx names
        // another by the time it arrives.
        string sold = m_EquipIdx;
        HttpNetwork.Instance.Send_EquipmentSell(
            zelGlobalData.ms_LastSelect_CharacterID,
            [sold],
            Reply.Locked<HttpResponse.EquipmentSell>(_ => OnSold(sold)).ExplainSale().LogsEveryRefusal()
        );
    }

    private void OnSold(string aEquipIdx)
    {
        Windows.Bound<zelGUILogic_PopupAsset>()?.DoHide();
        // The owned record and its table row are read before RemoveEquipmentList below, since the
        // kind, grade and group that decide the popup and the price can only be reached while the
        // item is still listed.
        var owned = zelGlobalData.GetEquipInfoByIdx(aEquipIdx)!;
        var item = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!;
        if (item.m_Kind == EquipKindType.Exp)
            Windows.Bound<zelGUILogic_EquipSimplePopup>()?.DoHide();
        else
            DoHide();

        // The gold is the offer table's, which the server pays by too.
        int price = zelTableItemOffer.Instance.GetSellPriceByGradeAndGroup(item.m_Grade, item.m_Group);
        zelGlobalData.RemoveEquipmentList([aEquipIdx]);
        zelGlobalData.AddUserAsset(UserAssetType.Gold, 0, price, true);
        EquipReplies.RefreshEquipMain();
        zelMainSystem.ShowMissionComplete();
    }

    public void OnClick_Equip() => SetEquip();

    /// <summary>Chooses the place and equips the item into the set that the equipment screen shows.</summary>
    public void SetEquip()
    {
        var owned = zelGlobalData.GetEquipInfoByIdx(m_EquipIdx)!;
        var item = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!;

        var playType = EquipReplies.ShownPlayType;
        // The chosen place depends on the set shown at this moment. It is copied to a local
        // together with the play type and idx, so that OnEquipped books exactly what the request
        // named.
        m_EquipSlot = ChoosePlace(item.m_Kind, playType);
        string equipped = m_EquipIdx;
        var slot = m_EquipSlot;
        HttpNetwork.Instance.Send_EquipmentEquip(
            zelGlobalData.ms_LastSelect_CharacterID,
            (int)slot,
            (int)playType,
            equipped,
            Reply
                .Locked<HttpResponse.EquipmentEquip>(_ => OnEquipped(equipped, slot, playType))
                .ExplainEquip()
                .LogsEveryRefusal()
        );
    }

    /// <summary>
    /// A left earring or ring goes to the empty one of the pair, or in place of the weaker of the two.
    /// </summary>
    public static EquipKindType ChoosePlace(EquipKindType aKind, EquipmentPlayType aPlayType)
    {
        // Only the left kinds stand for a pair; any other kind is its own place. A pair's slot
        // that has no record counts as free, the left being tested first.
        if (aKind is not (EquipKindType.EarringL or EquipKindType.RingL))
            return aKind;
        if (zelGlobalData.GetEquipmentListSlotBySlotID((int)aKind, aPlayType) is not { } left)
            return aKind;
        var right = aKind + 1;
        if (zelGlobalData.GetEquipmentListSlotBySlotID((int)right, aPlayType) is not { } rightSlot)
            return right;
        // Reached when at least one of the pair is free. Left filled and right empty gives the
        // right place; left empty gives the left one, even if both are empty.
        if (!IsFilled(left) || !IsFilled(rightSlot))
            return IsFilled(left) ? right : aKind;
        float leftScore = zelGlobalData.GetEquipInfoByIdx(left.equip_idx)!.m_GearScoreAll;
        float rightScore = zelGlobalData.GetEquipInfoByIdx(rightSlot.equip_idx)!.m_GearScoreAll;
        // With scores of 400 left and 500 right the left item is replaced. A tie, such as 500 and
        // 500, replaces the right one.
        return leftScore < rightScore ? aKind : right;
    }

    private void OnEquipped(string aEquipIdx, EquipKindType aSlot, EquipmentPlayType aPlayType)
    {
        // The score has to be noted before StoreSlotWorn changes the set, or ShowScoreAfter would
        // have no earlier value to compare with.
        EquipReplies.NoteScoreBefore(aPlayType);
        zelGlobalData.StoreSlotWorn(aPlayType, (int)aSlot, aEquipIdx);
        zelGlobalData.RemoveObtainBestEquip(aEquipIdx);
        zelGlobalData.Equip_DeleteNewAsset(aEquipIdx);
        EquipReplies.RefreshEquipMain();
        EquipReplies.DressLobbyPilot();
        EquipReplies.PlaySound(SoundGameState.Equipment_Equip);
        DoHide();
        EquipReplies.ShowScoreAfter(aPlayType);
    }

    protected override void RedrawAfterLock()
    {
        Windows.Bound<zelGUILogic_EquipMain>()!.SetEquipSlotByEquipIdx(m_EquipIdx);
        m_BigItemSlot?.SetEquipItemByEquipIdx(m_EquipIdx);
    }
}
