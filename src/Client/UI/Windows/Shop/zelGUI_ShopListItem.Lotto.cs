using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// The row as an offer of the lotto's ticket shop: the catalogue's name and price, and this season's purchases.
public sealed partial class zelGUI_ShopListItem
{
    public HttpResponse.LottoShopList.Result? m_LottoShop;

    public void InitUI_Lotto()
    {
        HideFreeButton();
        m_SoldOut.SetActive(false);
        m_Cash.SetActive(false);
        m_Price.SetActive(false);
        m_Discount.SetActive(false);
        foreach (var mark in m_Event)
            mark.SetActive(false);
        m_Eff.SetActive(false);
        m_ShopItemEventBG.SetActive(false);
        m_TarnRemainCount.Node.SetActive(false);
    }

    public void SetLottoShopList(HttpResponse.LottoShopList.Result? aLottoShop)
    {
        InitUI_Lotto();
        if (aLottoShop is null)
        {
            DebugLog.Write("LottoShopList is Null!  >>  ");
            m_BuyBtn.Node.SetActive(false);
            return;
        }
        (m_LottoShop, m_ShopType, m_ShopID, m_IsDiscount) = (aLottoShop, ShopType.Lotto, aLottoShop.shop_idx, false);
        if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(m_ShopID) is not { } offer)
        {
            DebugLog.Write("ShopPaidTable is Null! : " + m_ShopID);
            m_BuyBtn.Node.SetActive(false);
            return;
        }
        m_ShopPaid = offer;
        m_BuyBtn.Node.SetActive(true);
        m_ShopItemName.Text = offer.GetShop_name();
        m_ShopIcon.Texture = offer.GetIconImage();
        SetTexts();
        SetLottoBuyCount();
        // The button names its currency alone: a lotto row writes no amount beside it.
        if (PriceSprite(offer.m_Price_type) is { } sprite)
        {
            m_Price.SetActive(true);
            m_PriceTypeIcon.SpriteName = sprite;
        }
        else
        {
            m_Cash.SetActive(true);
            m_CashIcon.Text = CashCode;
        }
    }

    public void SetLottoBuyCount()
    {
        int limit = m_LottoShop!.buy_count;
        m_ShopCount.Node.SetActive(limit != 0);
        if (limit == 0)
            return;
        int bought = GetLottoPurchasedCountByShopID(m_ShopID);
        m_ShopCount.Text = $"{bought}/{limit}";
        m_SoldOut.SetActive(bought >= limit);
    }

    /// <summary>The season is checked again first: a sale that ended meanwhile leads back out of the shop.</summary>
    private void SendLottoBuy()
    {
        if (!IsLottoOnSale())
        {
            Popups.Ask(Text.LottoSaleOver, () => zelMainSystem.Instance.UpdateEscape());
            return;
        }
        var offer = m_ShopPaid;
        Net.Send_LottoShopBuy(
            m_ShopID,
            Reply
                .Locked<HttpResponse.LottoShopBuy>(reply => OnLottoBought(offer, reply))
                .Explain(ShopRefusals.LottoTicketBuy)
                .LiftedByGeneralPopup()
        );
    }

    /// <summary>
    /// Counts the purchase, pays its price and books the tickets. The reply lists only what was bought; were the price
    /// not booked here as the server spent it, the top menu would go on showing the Minerals the tickets cost, and
    /// the next purchase would be checked against them.
    /// </summary>
    private void OnLottoBought(zelTableShopPaid.ShopPaid aOffer, HttpResponse.LottoShopBuy aReply)
    {
        BookLottoShopPurchase(m_ShopID);
        SetLottoBuyCount();
        SpendUserAsset(aOffer.m_Price_type, 0, aOffer.m_Price_kor, true);
        BookRewards(aReply.result);
        Popups.Rewards(Localized.Str(Text.LottoTicketsBought), Localized.Str(Text.PurchaseArrived), isGroupId: false);
    }
}
