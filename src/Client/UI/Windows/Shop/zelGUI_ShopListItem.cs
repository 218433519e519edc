using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// One offer of the shop: its picture, name and price, a running sale, its purchase limit, the countdown of a
/// showcase to its rare piece, and a free draw when one is due.
/// </summary>
[BindsIn("PF_Shop_ListItem")]
public sealed partial class zelGUI_ShopListItem : ListRow
{
    public enum ShopType
    {
        None,
        Normal,
        Lotto,
    }

    private const string NoDescription = "0";

    private Label m_ShopItemName;
    private Label m_ShopItemDes;
    private Picture m_ShopIcon;
    private Label m_ShopCount;
    private Label m_TarnRemainCount;
    private Node m_ShopItemEventBG;
    private Label m_ShopItemDesEvent;
    private Node m_Cash;
    private Label m_CashIcon;
    private Label m_CashLabel;
    private Node m_Price;
    private Sprite m_PriceTypeIcon;
    private Label m_PriceTypeLabel;
    private Node m_Discount;
    private Label m_DiscountLabel;
    private Label m_DiscountPricelb;
    private Button m_BuyBtn;
    private Button m_FreeBtn;
    private Node m_SoldOut;
    private List<Node> m_Event = [];
    private Node m_Eff;
    private Node m_BlueBig;
    private Node m_Blue;
    private Node m_Yellow;
    private Node m_Purple;

    /// <summary>The whole card as a touch area; only a package answers it.</summary>
    private HitBox m_CardHit;

    public ShopType m_ShopType;
    public zelTableShopPaid.ShopPaid m_ShopPaid = new();
    public bool m_IsDiscount;
    public int m_DiscountPrice;
    public int m_ShopID;

    protected override void Bind(WindowBinder row)
    {
        m_ShopItemName = row.Label("Item_Tiltle_Label");
        m_ShopItemDes = row.Label("Gacha_info_Label");
        m_ShopIcon = row.Find<Picture>("ShopIcon_Texture");
        m_ShopCount = row.Label("Item_Num");
        m_TarnRemainCount = row.Label("TarnRemainCount");
        m_ShopItemEventBG = row.Find("Message_Box");
        m_ShopItemDesEvent = row.Label("Message_label");
        m_Cash = row.Find("Cash");
        m_CashIcon = row.Label("Cash_Icon");
        m_CashLabel = row.Label("Cash_Label");
        m_Price = row.Find("Price");
        m_PriceTypeIcon = row.Sprite("Buy_Icon");
        m_PriceTypeLabel = row.Label("BuyNum_Label");
        m_Discount = row.Find("Discount");
        m_DiscountLabel = row.Label("BuySale_Label");
        m_DiscountPricelb = row.Label("BuySaleReal_Label");
        m_BuyBtn = row.Button("Buy_Btn", OnClick_BuyBtn);
        m_FreeBtn = row.Button("Free_Btn", OnClick_FreeBtn);
        m_SoldOut = row.Find("SoldOut_Icon");
        m_Event = row.Series("Event0{0}");
        m_Eff = row.Find("Item_Deco_FX");
        m_BlueBig = row.Find("Blue2");
        m_Blue = row.Find("Blue1");
        m_Yellow = row.Find("Yellow");
        m_Purple = row.Find("Purple");
        // The card's listener hears only what lands on the card's own hit box: without one, a click anywhere but on
        // the button would pass through the card. The lotto shop's cards, made from the template too, open nothing,
        // so the box answers only once a package is shown.
        m_CardHit = Node.Get<HitBox>()!;
        m_CardHit.Enabled = false;
    }

    public void DoShow()
    {
        DoInit();
        Node.SetActive(true);
    }

    /// <summary>Shows a catalogue offer as the player state now has it; called again to redraw.</summary>
    public void SetData(zelTableShopPaid.ShopPaid aShopPaidData)
    {
        m_ShopType = ShopType.Normal;
        m_ShopPaid = aShopPaidData;
        m_IsFreeItem = false;
        m_ShopItemEventBG.SetActive(false);
        m_ShopItemDesEvent.Text = "";
        foreach (var mark in m_Event)
            mark.SetActive(false);
        m_ShopCount.Node.SetActive(false);
        m_TarnRemainCount.Node.SetActive(false);
        m_SoldOut.SetActive(false);

        m_ShopIcon.Texture = aShopPaidData.GetIconImage();
        m_ShopItemName.Text = aShopPaidData.GetShop_name();
        // A package in the shop opens wherever it is touched.
        m_CardHit.Enabled = aShopPaidData.m_Item_type == UserAssetType.Package_InShop;
        if (m_CardHit.Enabled)
            Listener.Of(Node).Click = _ => OnClick_BuyBtn();
        SetServerMarks();
        SetTarnCount();
        SetDecoration();
        SetTexts();

        m_BuyBtn.Node.SetActive(true);
        HideFreeButton();
        m_ShopID = aShopPaidData.m_Shop_id;
        if (
            aShopPaidData.m_Free_shop != 0
            && zelTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
                zelTableShopPaid.ShopPaidAction.Group.Setup,
                aShopPaidData.m_Free_shop
            )
                is { } free
        )
            SetupFree(free);
        SetPrice();
        SetDiscount();
    }

    private void SetServerMarks()
    {
        int id = m_ShopPaid.m_Shop_id;
        if (GetShopNormalByID(id) is not { } details)
        {
            DebugLog.Write("ShopNormalList is Null! : " + id);
            return;
        }
        if (details.mark > 0 && details.mark <= m_Event.Count)
            m_Event[details.mark - 1].SetActive(true);
        if (details.buy_count == 0)
            return;
        int bought = GetShopNormalPurchasedById(id)?.count ?? 0;
        m_ShopCount.Text = $"{bought}/{details.buy_count}";
        m_ShopCount.Node.SetActive(true);
        m_SoldOut.SetActive(bought >= details.buy_count);
    }

    /// <summary>A showcase counts down the purchases left to its rare piece.</summary>
    private void SetTarnCount()
    {
        int id = m_ShopPaid.m_Shop_id;
        var showcase = zelTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
            zelTableShopPaid.ShopPaidAction.Group.TarnEquipment,
            id
        );
        if (showcase is null)
            return;
        if (TarnCountText(GetTarnShowByShopID(id)?.remain_count, showcase.m_TotalBuyCount) is not { } text)
            return;
        m_TarnRemainCount.Text = text;
        m_TarnRemainCount.Node.SetActive(true);
    }

    /// <summary>
    /// The count of a showcase, or null when it is hidden. Before the first purchase there is no record and the count
    /// is the showcase's total less one, whatever that total is.
    /// </summary>
    public static string? TarnCountText(int? aRemain, int aTotalBuyCount) =>
        aRemain switch
        {
            null => Localized.Str(Text.ShopTarnRemain, aTotalBuyCount - 1),
            >= 2 => Localized.Str(Text.ShopTarnRemain, aRemain - 1),
            1 => Localized.Str(Text.ShopTarnNext),
            _ => null,
        };

    private void SetDecoration()
    {
        m_Eff.SetActive(true);
        var backgrounds = new[] { m_BlueBig, m_Blue, m_Yellow, m_Purple };
        for (int i = 0; i < backgrounds.Length; i++)
            backgrounds[i].SetActive(i == m_ShopPaid.m_Eff_bg - 1);
    }

    private void SetTexts()
    {
        string description = m_ShopPaid.GetShop_des();
        m_ShopItemDes.Node.SetActive(description != NoDescription);
        if (description != NoDescription)
            m_ShopItemDes.Text = description;
        string note = m_ShopPaid.GetShop_des_event();
        if (note.Length == 0)
            return;
        m_ShopItemEventBG.SetActive(true);
        m_ShopItemDesEvent.Text = note;
    }

    /// <summary>The currency sprite of a price, or null for real money.</summary>
    public static string? PriceSprite(UserAssetType aPriceType) =>
        aPriceType switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            UserAssetType.SocialPoint => "Icon_Money_Social_Point",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point",
            UserAssetType.Clan_DonatePoint => "Icon_Money_Clan_Point",
            UserAssetType.Single_PvpPoint => "Icon_Money_SingleBattle_Point",
            UserAssetType.Cash => null,
            _ => "",
        };

    private void SetPrice()
    {
        m_Cash.SetActive(false);
        m_Price.SetActive(false);
        m_Discount.SetActive(false);
        if (PriceSprite(m_ShopPaid.m_Price_type) is { } sprite)
        {
            m_Price.SetActive(true);
            m_PriceTypeIcon.SpriteName = sprite;
        }
        else
        {
            // Shown for what it is; nothing is sold for real money here.
            m_Cash.SetActive(true);
            m_CashIcon.Text = CashCode;
        }
        m_CashLabel.Text = m_PriceTypeLabel.Text = PriceText(m_ShopPaid);
    }

    /// <summary>A Korean system is shown won prices; every other language the dollar figures.</summary>
    private static bool InWon => Device.SystemLanguageIsKorean;

    public static string CashCode => CashCodeFor(InWon);

    public static string CashCodeFor(bool aInWon) => aInWon ? "KRW" : "USD";

    public static string PriceText(zelTableShopPaid.ShopPaid aOffer) => PriceText(aOffer, InWon);

    /// <summary>The offer's price: won with thousands separators, or dollars as they stand.</summary>
    public static string PriceText(zelTableShopPaid.ShopPaid aOffer, bool aInWon) =>
        aInWon ? $"{(float)aOffer.m_Price_kor:n0}" : $"{aOffer.m_Price_us}";

    private void SetDiscount()
    {
        m_IsDiscount = false;
        if (GetRunningShopDiscount(m_ShopPaid.m_Shop_id) is not { } sale)
            return;
        m_IsDiscount = true;
        m_DiscountPrice = DiscountedPrice(m_ShopPaid.m_Price_kor, sale.discount);
        m_DiscountLabel.Text = $"{m_ShopPaid.m_Price_kor:n0}";
        m_DiscountPricelb.Text = $"{m_DiscountPrice:n0}";
        m_Cash.SetActive(false);
        m_Price.SetActive(false);
        m_Discount.SetActive(true);
    }

    /// <summary>A price less a percentage, cut to a whole number as the server cuts it.</summary>
    public static int DiscountedPrice(int aPrice, int aPercent) => (int)(aPrice * (1f - aPercent / 100f));

    /// <summary>What a purchase of this offer spends now.</summary>
    public int PriceToPay => m_IsDiscount ? m_DiscountPrice : m_ShopPaid.m_Price_kor;

    private void HideFreeButton()
    {
        m_FreeBtn.Node.SetActive(false);
        m_FreeBtn.Interactable = false;
    }
}
