/*
 * Runs a repeat purchase from the click to the new cards. OnClick_ReBuy checks room and money and
 * asks the player; her yes sends the purchase, and OnBoughtAgain books the reply: it counts the
 * mission, spends the price, credits the items and shows them through ShowSingle or ShowMany.
 * Offers in the TarnEquipment group then send a second request, whose reply refreshes the shop's
 * remaining count. The steps share m_ShopPaid, the offer being repeated, and m_TarnShowShopID,
 * which carries the shop ID over to that second reply.
 */
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Buying the same crate again from the reveal: the same checks as in the shop, and the new cards in the open window.
public sealed partial class zelGUILogic_RandomBox
{
    private const int SlotsForTenDraws = 11;
    private const float AlarmSeconds = 3;

    private static HttpNetwork Net => HttpNetwork.Instance;

    /// <summary>
    /// Both the balance check and the spending take their sum from here, so the two agree on
    /// whether the sale price applies.
    /// </summary>
    private int PriceToPay(zelTableShopPaid.ShopPaid aOffer) => m_IsDiscount ? m_DiscountPrice : aOffer.m_Price_kor;

    /// <summary>
    /// The checks stop at the first failure, so a player short of both room and money is asked
    /// about room only. Without an offer the click does nothing.
    /// </summary>
    internal void OnClick_ReBuy()
    {
        if (m_ShopPaid is not { } offer || !HasRoomFor(offer) || !CanAfford(offer.m_Price_type, PriceToPay(offer)))
            return;
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.RandomBoxBuyAgain, offer.GetShop_name()),
            CallBack_OnPopupClickEvent_PurchaseCheck
        );
    }

    /// <summary>
    /// Only offers marked for an equipment check are held back. When the slots do not suffice, the
    /// method itself opens the question that leads to the equipment screen, so the caller just
    /// stops on false.
    /// </summary>
    private static bool HasRoomFor(zelTableShopPaid.ShopPaid aOffer)
    {
        if (aOffer.m_Inven_check != UserAssetType.Equipment)
            return true;
        int used = ms_EquipmentList.Count;
        int slots = GetCharacterByType(ms_LastSelect_CharacterID)!.slot;
        int needed = aOffer.m_Item_type switch
        {
            UserAssetType.GachaTicket_10 => SlotsForTenDraws,
            UserAssetType.GachaTicket => 1,
            _ => 0,
        };
        // With 100 slots and 90 used, a single ticket passes, as 100 >= 91, but a ticket for ten
        // does not, as 100 < 101. Other item types need 0 and pass even when the slots are full.
        if (needed == 0 || slots >= used + needed)
            return true;
        Popups.Ask(Localized.Str(Text.Notice), EquipmentRoom.Question(needed), CallBack_OnPopupClickEvent_GoEquipMain);
        return false;
    }

    /// <summary>
    /// Checks the price that will be spent. Held against the price before the sale, a player holding the sale price
    /// would be told she is short of what the server would have taken from her.
    /// </summary>
    private bool CanAfford(UserAssetType aPriceType, int aPrice) =>
        ShopBalance.CanAfford(
            aPriceType,
            aPrice,
            CallBack_OnPopupClickEvent_GoShop_Mineral,
            CallBack_OnPopupClickEvent_GoShop_Gold,
            Text.LackSocialPoints,
            "UserAssetType is Not Setting! : ",
            Log.Error
        );

    private void CallBack_OnPopupClickEvent_PurchaseCheck(bool aOK)
    {
        if (!aOK || m_ShopPaid is not { } offer)
            return;
        // Fixed before sending and handed to the reply, so the amount spent is the one that held
        // at the time of purchase, even if the discount fields change while the request is out.
        int price = PriceToPay(offer);
        Net.Send_ShopNormalBuy(
            ms_LastSelect_CharacterID,
            offer.m_Shop_id,
            Reply
                .Locked<HttpResponse.ShopNormalBuy>(reply => OnBoughtAgain(offer, price, reply))
                .Explain(ShopRefusals.Purchase)
                .On(
                    Code.MAXIMUM_EQUIPMENT,
                    _ =>
                        Popups.Ask(
                            Localized.Str(Text.Notice),
                            EquipmentRoom.Question(),
                            CallBack_OnPopupClickEvent_GoEquipMain
                        )
                )
        );
    }

    internal void OnBoughtAgain(zelTableShopPaid.ShopPaid aOffer, int aPrice, HttpResponse.ShopNormalBuy aReply)
    {
        // The server counts the purchase towards the missions, as for the shop's own rows; left uncounted here, the
        // missions would show less than the server has booked until they were asked for again.
        CountTowardsShopMissions(aOffer);
        SpendUserAsset(aOffer.m_Price_type, 0, aPrice, true);
        if (
            aOffer.m_Price_type
            is UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Clan_DonatePoint
                or UserAssetType.Single_PvpPoint
        )
            Windows.Get<zelGUILogic_Shop>()!.SettingMoney();
        // An empty result also goes to ShowSingle, as null, and shows nothing; by then the price
        // has already been spent.
        if (aReply.result.Count <= 1)
            ShowSingle(aOffer, aReply.result.FirstOrDefault());
        else
            ShowMany(aOffer, aReply);

        // Cleared first, so that an offer outside the TarnEquipment group leaves no alarm standing
        // from an earlier purchase.
        m_IsShowTarnAlarm = false;
        if (
            zelTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
                zelTableShopPaid.ShopPaidAction.Group.TarnEquipment,
                aOffer.m_Shop_id
            )
            is null
        )
            return;
        // Reads the count held before the request below brings a new one: 1 remaining sets the
        // alarm, 2 or no record does not. Moving this after the reply would test a different
        // count.
        m_IsShowTarnAlarm = GetTarnShowByShopID(aOffer.m_Shop_id) is { remain_count: 1 };
        m_TarnShowShopID = aOffer.m_Shop_id;
        Net.Send_TarnShow(
            ms_LastSelect_CharacterID,
            Reply
                .Unlocked<HttpResponse.TarnShow>(OnTarnShow)
                .Explain(Refused.Character)
                .LiftsLockWhenRefused()
                .LiftedByGeneralPopup()
        );
    }

    /// <summary>
    /// Credits one item and shows it by kind: currencies and materials appear only as a short
    /// alarm, without new cards, while drones, drone pieces and equipment become a single card.
    /// </summary>
    private void ShowSingle(zelTableShopPaid.ShopPaid aOffer, GrantedItem? aItem)
    {
        if (aItem is null)
            return;
        var type = (UserAssetType)aItem.item_type;
        switch (type)
        {
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.Material
            or UserAssetType.SocialPoint:
                AddUserAsset(type, aItem.item_id, aItem.amount, true);
                string name = GetStringAssetName(type, aItem.item_id);
                string what =
                    type == UserAssetType.Material
                        ? Localized.Str(Text.NamedCountUngrouped, name, aItem.amount)
                        : $"{aItem.amount} {name}";
                Flow.ShowAlarmPopup(Localized.Str(Text.RandomBoxGot, what), AlarmSeconds).Run();
                break;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                AddUserAsset(type, aItem.item_id, aItem.amount, false);
                DoShowRetry(ShowType.Drone_1, [CardOf(aItem, withIndex: false)], aOffer);
                break;
            case UserAssetType.Equipment:
                AddEquipment(aItem);
                // The index goes along because the card finds its awakening by it.
                DoShowRetry(ShowType.Equip_1, [CardOf(aItem, withIndex: true)], aOffer);
                break;
            default:
                Log.Error("UserAssetType is Not Setting! : " + type);
                break;
        }
    }

    private void ShowMany(zelTableShopPaid.ShopPaid aOffer, HttpResponse.ShopNormalBuy aReply)
    {
        // Collected in a new list, so that adding the bonus leaves the reply's own list as it
        // came.
        List<GrantedItem> drawn = [.. aReply.result];
        if (aReply.bonus is { } bonus)
        {
            // The mark is set before the card is made, since CardOf copies it; the bonus ends up
            // as the last card.
            bonus.m_Bonus = true;
            drawn.Add(bonus);
        }
        List<ItemInfo> cards = [];
        foreach (var item in drawn)
        {
            var type = (UserAssetType)item.item_type;
            switch (type)
            {
                case UserAssetType.Drone or UserAssetType.DronePiece:
                    AddUserAsset(type, item.item_id, item.amount, false);
                    cards.Add(CardOf(item, withIndex: false));
                    break;
                case UserAssetType.Equipment or UserAssetType.GachaTicket_10:
                    AddEquipment(item);
                    cards.Add(CardOf(item, withIndex: true));
                    break;
                default:
                    Log.Error("UserAssetType is Not Setting! : " + type);
                    // A type not handled here is credited with nothing but still takes a blank
                    // card, so the number of cards equals the number of items drawn, bonus
                    // included.
                    cards.Add(new ItemInfo { m_Bonus = item.m_Bonus });
                    break;
            }
        }
        // The offer's RandomBox action picks the show, not the items drawn; any action other than
        // Show_Drone10 gives the equipment show.
        var show =
            zelTableShopPaid.Instance.GetActionTypeByGroupAndID(
                zelTableShopPaid.ShopPaidAction.Group.RandomBox,
                aOffer.m_Shop_id
            ) == zelTableShopPaid.ShopPaidAction.ActionType.Show_Drone10
                ? ShowType.Drone_10
                : ShowType.Equip_10;
        DoShowRetry(show, cards, aOffer);
    }

    private static ItemInfo CardOf(GrantedItem aItem, bool withIndex) =>
        new()
        {
            m_UserAssetType = (UserAssetType)aItem.item_type,
            m_ID = aItem.item_id,
            m_ItemIdx = withIndex ? aItem.item_idx : "",
            m_Amount = aItem.amount,
            m_Bonus = aItem.m_Bonus,
        };

    private void OnTarnShow(HttpResponse.TarnShow aReply)
    {
        // The reply is stored before the shop is told to refresh, and the shop ID comes from the
        // field because the reply handler is given no offer.
        StoreShowcase(aReply);
        Windows.Get<zelGUILogic_Shop>()!.RefreshTarnRemainCount(m_TarnShowShopID);
    }

    /// <summary>New cards in the open window; the sky stays as the first show turned it.</summary>
    public void DoShowRetry(ShowType aShowType, List<ItemInfo> aIDItemInfo, zelTableShopPaid.ShopPaid? aShopPaidData)
    {
        m_Window.Node.SetActive(false);
        m_Window.Node.SetActive(true);
        SetData(aShowType, aIDItemInfo, aShopPaidData);
        StartRoutine(PlaySound());
    }

    private static void CallBack_OnPopupClickEvent_GoEquipMain(bool aOK)
    {
        if (aOK)
            zelMainSystem.Instance.GoEquipMain();
    }

    private void CallBack_OnPopupClickEvent_GoShop_Mineral(bool aOK)
    {
        // Noted before the early return, so that a refusal is recorded too, with aDeclined true.
        NoteRandomBoxShortfall(UserAssetType.Mineral, aDeclined: !aOK);
        if (!aOK)
            return;
        GoToTab(ShopTabType.Mineral);
    }

    private void CallBack_OnPopupClickEvent_GoShop_Gold(bool aOK)
    {
        NoteRandomBoxShortfall(UserAssetType.Gold, aDeclined: !aOK);
        if (!aOK)
            return;
        GoToTab(ShopTabType.Gold);
    }

    /// <summary>
    /// The shop's tab, in the shop when the reveal came from there. A reveal opened elsewhere (a purchase in the
    /// costume window) goes to the shop first: turning the tab of a shop that is not on screen would leave the player
    /// where she was, with the reveal closed and no shop.
    /// </summary>
    private void GoToTab(ShopTabType aTab)
    {
        if (Windows.Bound<zelGUILogic_Shop>() is { } shop)
            shop.UpdateUIByTab(aTab);
        else
            Flow.GoShop(aTab);
        // Runs on both paths, after the shop has been turned to the tab or opened.
        DoHide();
    }
}
