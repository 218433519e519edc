using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Buying a package from its own window. A package priced in a game currency is bought as any entry of the shop is,
/// by its shop id, and its contents come by mail; it costs what the window shows, a running sale included. A costume
/// package bought over the costume window comes at once instead, and that window books it and puts its costume on. A
/// package priced in real money is shown and never offered: nothing here takes real money.
/// </summary>
internal static class PackagePurchase
{
    private const float MailedNoticeSeconds = 3;

    public static bool IsSoldHere(zelTableShopPaid.ShopPaid aRow) => aRow.m_Price_type != UserAssetType.Cash;

    /// <summary>Where a package's contents go once it is bought: a costume package's are given at once.</summary>
    public static int NoteOf(zelTableShopPaid.ShopPaid? aRow) =>
        aRow?.m_Item_type == UserAssetType.CostumePackage ? Text.PackageContentsAtOnce : Text.PackageContentsByMail;

    /// <summary>The price that a purchase spends, as the server reckons it.</summary>
    public static int PriceOf(zelTableShopPaid.ShopPaid aRow) =>
        GetRunningShopDiscount(aRow.m_Shop_id) is { } sale
            ? zelGUI_ShopListItem.DiscountedPrice(aRow.m_Price_kor, sale.discount)
            : aRow.m_Price_kor;

    /// <summary>
    /// Checks the balance, asks the player and buys; once the purchase is booked, the page shows it. A player short of
    /// Minerals or gold may go to their shop tab, leaving the package window.
    /// </summary>
    public static void Buy(zelTableShopPaid.ShopPaid aRow, IPackagePage aPage)
    {
        int price = PriceOf(aRow);
        bool affordable = ShopBalance.CanAfford(
            aRow.m_Price_type,
            price,
            () => OfferShop(Text.NotEnoughMineralsTitle, Text.NotEnoughMineralsQuestion, ShopTabType.Mineral, aPage),
            () => OfferShop(Text.NotEnoughGoldTitle, Text.NotEnoughGoldQuestion, ShopTabType.Gold, aPage),
            Text.LackSocialPointsToBuy,
            () => DebugLog.Write("Not Setting! : " + aRow.m_Price_type)
        );
        if (!affordable)
            return;
        Popups.AskToPay(
            Localized.Str(Text.Notice),
            Localized.Str(Text.BuyCostumeQuestion, aRow.GetShop_name()),
            aRow.m_Price_type,
            price,
            () => Send(aRow, price, aPage)
        );
    }

    private static void OfferShop(int aTitle, int aQuestion, ShopTabType aTab, IPackagePage aPage) =>
        Popups.Ask(
            Localized.Str(aTitle),
            Localized.Str(aQuestion),
            yes: () =>
            {
                aPage.DoHide();
                zelMainSystem.Instance.GoShop(aTab);
            }
        );

    /// <summary>
    /// A month's dates and a level package's levels are the server's, so the page asks for them again; any other page
    /// shows its purchase at once.
    /// </summary>
    private static void ShowBought(zelTableShopPaid.ShopPaid aRow, IPackagePage aPage)
    {
        switch (aRow.m_Item_type)
        {
            case UserAssetType.Package_Monthly:
                aPage.Send_Monthly();
                break;
            case UserAssetType.Package_Level:
                aPage.Send_MissionList();
                break;
            default:
                aPage.ShowBought();
                break;
        }
    }

    private static void Send(zelTableShopPaid.ShopPaid aRow, int aPrice, IPackagePage aPage) =>
        HttpNetwork.Instance.Send_ShopNormalBuy(
            ms_LastSelect_CharacterID,
            aRow.m_Shop_id,
            Reply
                .Locked<HttpResponse.ShopNormalBuy>(_ =>
                {
                    BookPackageBought(aRow, aPrice);
                    if (
                        aRow.m_Item_type == UserAssetType.CostumePackage
                        && zelMainSystem.Instance.m_GameState == GameState.Costume
                    )
                        Windows.Get<zelGUILogic_Costume>()!.RefreshInchargeBuyCostume(aRow);
                    else
                        zelMainSystem
                            .Instance.ShowAlarmPopup(
                                Localized.Str(Text.PackageMailed, aRow.GetShop_name()),
                                MailedNoticeSeconds
                            )
                            .Run();
                    // The lobby's package shortcuts offer a package only while it can still be bought: one
                    // bought out there leaves them at once.
                    if (zelMainSystem.Instance.m_GameState == GameState.Lobby)
                        Windows.Get<zelGUILogic_Lobby>()!.SetPackageIconList();
                    ShowBought(aRow, aPage);
                })
                .Explain(ShopRefusals.Purchase.Unlogged())
        );
}

/// <summary>A package window's page, as a purchase from it needs it.</summary>
internal interface IPackagePage
{
    void Send_Monthly();

    void Send_MissionList();

    /// <summary>Shows the page again after a purchase that needs nothing asked again.</summary>
    void ShowBought();

    void DoHide();
}

/// <summary>
/// The price of a package window's page: on the buy button in the row's own currency, or, for real money, beside the
/// note that it is not for sale here.
/// </summary>
internal sealed class PackagePriceView(WindowBinder aWindow, Action aOnBuy)
{
    private readonly Label m_BuyLabel = aWindow.Label("Buy_Label");
    private readonly Label m_CashIcon = aWindow.Label("Cash_Icon");
    private readonly Label m_CashLabel = aWindow.Label("Cash_Label");
    private readonly Sprite m_PriceIcon = aWindow.Sprite("Price_Icon");
    private readonly Node m_NotForSale = aWindow.Find("NotForSale");

    public Button BuyButton { get; } = aWindow.Button("Buy_Btn", aOnBuy);

    public void Hide()
    {
        BuyButton.Node.SetActive(false);
        m_NotForSale.SetActive(false);
    }

    public void Show(zelTableShopPaid.ShopPaid aRow)
    {
        bool soldHere = PackagePurchase.IsSoldHere(aRow);
        BuyButton.Node.SetActive(soldHere);
        m_NotForSale.SetActive(!soldHere);
        (m_CashIcon.Text, m_CashLabel.Text) = CashTexts(aRow, Device.SystemLanguageIsKorean);
        m_PriceIcon.SpriteName = zelGUI_ShopListItem.PriceSprite(aRow.m_Price_type) ?? "";
        // The window's own rule writes every price as real money: the table's figure after "USD" or "KRW". A package
        // sold here is paid in Minerals or gold, at a running sale's price, so that rule would name a currency and, on
        // sale, a sum that the purchase does not take. The label shows what the purchase spends beside its currency's
        // icon; a real-money price stays in the note of a package not sold here.
        m_BuyLabel.Text = $"{PackagePurchase.PriceOf(aRow):n0}";
    }

    /// <summary>The real-money price's currency code and figure, in dollars or, on a Korean system, in won.</summary>
    public static (string Code, string Price) CashTexts(zelTableShopPaid.ShopPaid aRow, bool aInWon) =>
        (zelGUI_ShopListItem.CashCodeFor(aInWon), zelGUI_ShopListItem.PriceText(aRow, aInWon));

    /// <summary>The button takes a click while the page offers a package sold here that is not sold out.</summary>
    public void Offer(zelTableShopPaid.ShopPaid? aOffer, bool aSoldOut) =>
        BuyButton.Interactable = aOffer is { } offer && PackagePurchase.IsSoldHere(offer) && !aSoldOut;
}
