/*
 * Sells a chosen number of units of one material. DoShow runs DoBuild, which puts the id, the
 * amount held and the unit price into fields and resets the slider to that amount; ShowCount, the
 * slider's callback, writes the number and the price. OnClick_SellItem sends the request, and
 * OnSold books the gold and the units when the reply arrives, then closes the popup. A material id
 * of 0 means that there is nothing to sell.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Sells units of a material for the gold its row names.</summary>
public sealed class zelGUILogic_InventorySellPopup : WindowLogic
{
    private Node m_ItemIcon = null!;
    private Node m_MaterialIcon = null!;
    private Picture m_Frame = null!;
    private Label m_ItemName = null!;
    private Label m_ItemSellNum = null!;
    private Label m_SellPrice = null!;
    private CountSlider m_Slider = null!;

    public zelGUILogic_InventoryPopup.LabStateType m_LabStateType;
    public int m_MatSellID;
    public int m_MatTotal;
    public int m_MatPrice;
    public HttpResponse.InventoryList.Result m_InventoryInfo = new();

    public int m_MatSellCount => m_Slider.m_Count;

    protected override void Bind(WindowBinder window)
    {
        m_ItemIcon = window.Find("Item_Icon");
        m_MaterialIcon = window.Find("Material_Icon");
        m_Frame = window.Find<Picture>("Item_BackGround");
        m_ItemName = window.Label("Item_IconName");
        m_ItemSellNum = window.Label("ItemNum_Label");
        m_SellPrice = window.Label("Gold_Label");
        m_Slider = new CountSlider(window, ShowCount);
        window.Button("Sell_Btn", OnClick_SellItem);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(HttpResponse.InventoryList.Result aEntry, zelGUILogic_InventoryPopup.LabStateType aLabState)
    {
        DoBuild(aEntry, aLabState);
        m_Window.DoShow();
    }

    public void DoBuild(HttpResponse.InventoryList.Result aEntry, zelGUILogic_InventoryPopup.LabStateType aLabState)
    {
        m_MaterialIcon.SetActive(false);
        (m_LabStateType, m_InventoryInfo) = (aLabState, aEntry);
        // Without a row there is nothing to sell: the last popup's material must not be sold in its place.
        (m_MatSellID, m_MatTotal, m_MatPrice) = (0, 0, 0);
        // The amount comes from the entry but the price from the table row; an id without a row is
        // noted and leaves all three values at 0.
        if (
            zelTableItemMaterial.Instance.GetItemMaterialByID(aEntry.id).OrNote($"MaterialID is None! : {aEntry.id}") is
            { } row
        )
        {
            (m_MatSellID, m_MatTotal, m_MatPrice) = (aEntry.id, aEntry.amount, row.m_Sell_gold);
            SetIconSpriteName(m_ItemIcon, UserAssetType.Material, aEntry.id, true);
            SetMaterialFrame(m_Frame, row.m_Grade);
            m_MaterialIcon.SetActive(InventoryOrder.ShowsPieceMark(row));
            m_ItemName.Text = row.GetName();
        }
        // Runs with or without a row: 40 units held pass 40, a missing row passes 0.
        m_Slider.Reset(m_MatTotal);
    }

    // The price of a large stack is reckoned in 64 bits: in 32 it would wrap round to a negative sum, and the gold
    // booked is held at the largest purse there is.
    private void ShowCount()
    {
        m_ItemSellNum.Text = Localized.Str(Text.RandomBoxAmount, m_MatSellCount);
        // The cast widens the price before the multiplication: 50,000 units at 50,000 gold show
        // 2,500,000,000, which is past the 32-bit limit.
        m_SellPrice.Text = $"{(long)m_MatPrice * m_MatSellCount:n0}";
    }

    private void OnClick_SellItem()
    {
        if (m_MatSellID == 0)
            return;
        // Copied because the reply arrives later, and DoBuild may by then have put another
        // material in the fields.
        var (material, count, price, caller) = (m_MatSellID, m_MatSellCount, m_MatPrice, m_LabStateType);
        HttpNetwork.Instance.Send_InventoryMaterialSell(
            ms_LastSelect_CharacterID,
            material,
            count,
            Reply
                .Locked<HttpResponse.InventoryMaterialSell>(_ => OnSold(material, count, price, caller))
                .Explain(InventoryRefusals.MaterialSale)
                .LogsAs(LogKind.Developer)
        );
    }

    private void OnSold(int aMaterial, int aCount, int aPrice, zelGUILogic_InventoryPopup.LabStateType aCaller)
    {
        // Cut to int.MaxValue before the narrowing cast: a sale worth 2,500,000,000 books
        // 2,147,483,647.
        AddUserAsset(UserAssetType.Gold, 0, (int)Math.Min((long)aCount * aPrice, int.MaxValue), true);
        MaterialBooking.Take(aMaterial, aCount, aCaller == zelGUILogic_InventoryPopup.LabStateType.In_Inventory);
        MaterialBooking.Refresh(aCaller);
        DoHide();
        zelMainSystem.ShowMissionComplete();
    }
}
