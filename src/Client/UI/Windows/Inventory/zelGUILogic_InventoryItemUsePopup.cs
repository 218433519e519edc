using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Chooses how many tickets to open at once, up to the limit of one go and the free equipment room.</summary>
public sealed class zelGUILogic_InventoryItemUsePopup : WindowLogic
{
    private Node m_ItemIcon = null!;
    private Label m_ItemName = null!;
    private Label m_ItemCount = null!;
    private Label m_ItemUseNum = null!;
    private CountSlider m_Slider = null!;

    public int m_MatUseID;
    public UserAssetType m_UserAssetType;
    public int m_MatMax;
    public int m_EquipMax;
    public zelTableShopPaid.ShopPaid? m_ShoppaidInfo;

    public int m_MatUseCount => m_Slider.m_Count;

    protected override void Bind(WindowBinder window)
    {
        m_ItemIcon = window.Find("Item_Icon");
        m_ItemName = window.Label("Item_IconName");
        m_ItemCount = window.Label("Num_Label");
        m_ItemUseNum = window.Label("ItemNum_Label");
        m_Slider = new CountSlider(
            window,
            () => m_ItemUseNum.Text = Localized.Str(Text.RandomBoxAmount, m_MatUseCount),
            aSingleMoves: true
        );
        window.Button("Use_Btn", OnClick_UseItem);
        window.Button("Close_Btn", DoHide);
    }

    /// <summary>A ticket that the shop does not know stays closed: there would be nothing to open it for.</summary>
    public void DoShow(HttpResponse.InventoryList.Result aEntry)
    {
        DoBuild(aEntry);
        if (m_ShoppaidInfo is null)
            DoHide();
        else
            m_Window.DoShow();
    }

    public void DoBuild(HttpResponse.InventoryList.Result aEntry)
    {
        (m_MatUseID, m_UserAssetType, m_MatMax) = (aEntry.id, aEntry.m_UserAssetType, aEntry.amount);
        var most = zelTableCommon.Instance.m_GachaUseMax;
        m_EquipMax = most;
        m_ShoppaidInfo = zelTableShopPaid
            .Instance.GetShopPaidDataByShopID(aEntry.id)
            .OrNote($"ShopPaidID is None: {aEntry.id}");
        if (m_ShoppaidInfo is { } offer)
        {
            if (
                zelTableGachaRate
                    .Instance.GetGachaRateDataByID(offer.m_Item_type_id)
                    .OrNote($"GachaRateID is None: {offer.m_Item_type_id}") is
                { } gacha
            )
            {
                SetIconSpriteName(m_ItemIcon, aEntry.m_UserAssetType, aEntry.id, true);
                m_ItemName.Text = gacha.GetGacha_name();
            }
            // Tickets that bring equipment open no more than there is room for.
            if (offer.m_Inven_check == UserAssetType.Equipment)
                m_EquipMax = Math.Min(
                    most,
                    GetCharacterByType(ms_LastSelect_CharacterID)!.slot - ms_EquipmentList.Count
                );
            // A ticket that the shop does not know leaves the popup as it was: it stays shut.
            m_ItemCount.Text = $"{m_MatMax}";
        }
        // The popup opens at the most that can be opened; the slider spans every ticket held.
        m_Slider.Reset(m_MatMax, Math.Min(m_EquipMax, m_MatMax), m_EquipMax);
    }

    private void OnClick_UseItem()
    {
        DoHide();
        if (m_ShoppaidInfo is { m_Gacha_show: 1 } && m_MatUseCount < 2)
        {
            var ticket = m_MatUseID;
            HttpNetwork.Instance.Send_InventoryGacha(
                ms_LastSelect_CharacterID,
                ticket,
                GachaBooking.Explained(Reply.Locked<HttpResponse.InventoryGacha>(reply => OnOpened(ticket, reply)))
            );
            return;
        }
        if (m_ShoppaidInfo?.m_Inven_check == UserAssetType.Equipment && m_MatUseCount > m_EquipMax)
            return;
        Flow.ShowItemResultPopup(zelGUILogic_ItemResultPopup.PopupStateType.ItemUse).Run();
    }

    /// <summary>One ticket opened: its items are booked and revealed card by card.</summary>
    private void OnOpened(int aTicket, HttpResponse.InventoryGacha aReply)
    {
        var records = GachaBooking.Records(aReply);
        GachaBooking.Book(records);
        if (records.Count > 0)
            Flow.ShowRandomBox(
                    GachaBooking.RevealOf(records),
                    [
                        .. records.Select(record => new zelGUILogic_RandomBox.ItemInfo
                        {
                            m_UserAssetType = (UserAssetType)record.item_type,
                            m_ID = record.item_id,
                            m_ItemIdx = record.item_idx ?? "",
                            m_Amount = record.amount,
                            m_Bonus = record.m_Bonus,
                        }),
                    ],
                    null
                )
                .Run();
        GachaBooking.UseTickets(aTicket, 1);
        Windows.Get<zelGUILogic_Inventory>()!.SaveMaterialList();
    }
}
