/*
 * Fills the two slots of the ship shop from the catalogue and takes a purchase from click to
 * booking. DoShow clears the slots, builds them and only then opens the window. A click stores the
 * slot's offer in m_SelShopPaidData and runs the checks of BuyShip; the popup's yes reads that
 * field back and sends the request. When the server has answered, OnBought books the ship and
 * refreshes the ship piece count.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The shipyard's offers: each draws a ship for its price, within the fleet that the pilot's level allows.</summary>
public sealed class zelGUILogic_ShipShop : WindowLogic
{
    /// <summary>
    /// Bind looks up the nodes Ship1 to Ship2 by this count, so raising it needs window nodes named
    /// to match.
    /// </summary>
    private const int Slots = 2;

    /// <summary>One offer's slot.</summary>
    public sealed class ShipShopData
    {
        public Label m_TitleLabel;
        public Picture m_IconTexture;
        public Button m_BuyBtn;
        public Sprite m_PriceAssetIcon;
        public Label m_PriceLabel;
        public Label m_Gradelb;
        public zelTableShopPaid.ShopPaid? m_ShopPaidData;
    }

    public readonly List<ShipShopData> m_ShipShopDataList = [];
    /// <summary>
    /// Written by a click and read once the player says yes, because the popup's callback takes no
    /// arguments.
    /// </summary>
    internal zelTableShopPaid.ShopPaid? m_SelShopPaidData;
    private Label m_MyShipPoint;

    protected override void Bind(WindowBinder window)
    {
        for (int n = 1; n <= Slots; n++)
        {
            var slot = window.Within($"Ship{n}");
            var entry = new ShipShopData
            {
                m_TitleLabel = slot.Label("Item_Tiltle_Label"),
                m_IconTexture = slot.Find<Picture>("ShopIcon_Texture"),
                m_PriceAssetIcon = slot.Sprite("Buy_Icon"),
                m_PriceLabel = slot.Label("BuyGold_Label"),
                m_Gradelb = slot.Label("Item_Grade_Label"),
            };
            // Set after the initializer because the handler captures the entry itself. The entry
            // is declared inside the loop, so each button keeps its own slot.
            entry.m_BuyBtn = slot.Button("Buy_Btn", () => OnClick_BuyBtn(entry));
            m_ShipShopDataList.Add(entry);
        }
        m_MyShipPoint = window.Label("Number_Label");
    }

    public void DoShow()
    {
        // The slots outlive one showing, so offers from the last one are dropped before DoBuild
        // assigns the current ones.
        m_ShipShopDataList.ForEach(slot => slot.m_ShopPaidData = null);
        DoBuild();
        m_Window.DoShow();
        // The shop asks the server nothing as it opens, so the cover of the way in goes with it.
        zelMainSystem.HideLock();
    }

    private void DoBuild()
    {
        var offers = zelTableShopPaid.Instance.GetShopPaidListByShopType(ShopType.Ship_Shop);
        // The lowest m_Sort_id takes the first slot: ids 30, 10 and 20 put 10 in Ship1 and 20 in
        // Ship2, and 30 is not shown.
        offers.Sort((a, b) => a.m_Sort_id.CompareTo(b.m_Sort_id));
        // A slot that the catalogue leaves without an offer keeps what it showed, and its button does nothing.
        for (int k = 0; k < m_ShipShopDataList.Count && k < offers.Count; k++)
        {
            var slot = m_ShipShopDataList[k];
            var offer = slot.m_ShopPaidData = offers[k];
            slot.m_TitleLabel.Text = offer.GetShop_name();
            slot.m_IconTexture.Texture = offer.GetIconImage();
            slot.m_PriceAssetIcon.SpriteName = SetSrpite(offer.m_Price_type);
            // The same m_Price_kor is checked against the balance in BuyShip, whatever the
            // currency, so label and check must change together.
            slot.m_PriceLabel.Text = $"{offer.m_Price_kor:n0}";
            slot.m_Gradelb.Text = offer.GetShop_des();
        }
        m_MyShipPoint.Text = $"{ms_ShipListIndex.ship_piece:n0}";
    }

    public static string SetSrpite(UserAssetType aUserAssetType) =>
        aUserAssetType switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            UserAssetType.SocialPoint => "Icon_Money_Social_Point",
            UserAssetType.Drone_PvpPoint => "Icon_Money_DroneBattle_Point",
            UserAssetType.ShipPiece => "Icon_Money_ShipPiece",
            _ => "",
        };

    private void OnClick_BuyBtn(ShipShopData aSlot)
    {
        var offer = aSlot.m_ShopPaidData!;
        m_SelShopPaidData = offer;
        BuyShip(offer);
    }

    /// <summary>The price and the fleet's limit are checked before the player is asked.</summary>
    private void BuyShip(zelTableShopPaid.ShopPaid aOffer)
    {
        // A player who can't pay stops here, before the fleet is counted or a question is asked.
        if (
            !ShopBalance.CanAfford(
                aOffer.m_Price_type,
                aOffer.m_Price_kor,
                zelGUILogic_ShopSpecial.CallBack_OnPopupClickEvent_GoShop_Mineral,
                zelGUILogic_ShopSpecial.CallBack_OnPopupClickEvent_GoShop_Gold,
                Text.LackSocialPointsToBuy,
                "UserAssetType is Not Setting! : ",
                aChecksShipPieces: true
            )
        )
            return;
        // A full fleet already counts as too many: with a limit of 3, a pilot holding 2 ships may
        // go on and one holding 3 gets the notice.
        if (ms_ShipListDetail.Count >= GetShipLevelOfPilot()!.m_Ship_limit)
        {
            Popups.Notice(Text.ShipsAreFullForLevel);
            return;
        }
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.BuyShipQuestion, aOffer.GetShop_name()),
            CallBack_OnPopupClickEvent_PurchaseCheck
        );
    }

    internal void CallBack_OnPopupClickEvent_PurchaseCheck()
    {
        if (m_SelShopPaidData is not { } offer)
        {
            DebugLog.Write("m_SelShopPaidData is Null  >>  Check!");
            return;
        }
        // The reply handler captures the local offer, so a later change of m_SelShopPaidData can't
        // alter which offer is booked.
        HttpNetwork.Instance.Send_ShopNormalBuy(
            ms_LastSelect_CharacterID,
            offer.m_Shop_id,
            Reply
                .Locked<HttpResponse.ShopNormalBuy>(reply => OnBought(offer, reply))
                .Explain(ShipRefusals.Shop)
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
        );
    }

    private void OnBought(zelTableShopPaid.ShopPaid aOffer, HttpResponse.ShopNormalBuy aReply)
    {
        // Booking comes first, so that the label below reads ship_piece after whatever the booking
        // did to it.
        BookShipPurchase(aOffer, aReply);
        m_MyShipPoint.Text = $"{ms_ShipListIndex.ship_piece:n0}";
        Popups.Rewards(Localized.Str(Text.ShipBoughtTitle), Localized.Str(Text.ShipBoughtMessage), isGroupId: false);
        CheckEventMissionClear(null, true);
        zelMainSystem.ShowMissionComplete();
    }
}
