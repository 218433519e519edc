/*
 * Turns the replies to a purchase, a free draw and a showcase query into changes of the player's
 * data and of the screen. OnBought spends the price and books the purchase, then Grant splits by
 * item count: a small reply goes through GrantOne item by item, a larger one becomes a set of
 * cards through GrantDrawn and opens the random box once. Free draws share GrantOne, with
 * isPurchase false. SendBuy has put up the screen lock by hand, so each path through OnBought must
 * end with it lifted.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// After a purchase: the price is spent and what came is booked here, as the server booked it, without asking for the
// lists again; then the reward popup, the card reveal or the gear-score notice shows it.
public sealed partial class zelGUI_ShopListItem
{
    /// <summary>
    /// A reply of 9 items is booked one by one; from 10 on it is treated as a multi draw.
    /// </summary>
    private const int MostSingleReveals = 9;
    private const float PackageAlarmSeconds = 3;

    /// <summary>
    /// The offer and the price are those captured when the request was sent, so the amount booked
    /// does not depend on what the row shows by the time the reply arrives.
    /// </summary>
    private void OnBought(zelTableShopPaid.ShopPaid aOffer, int aPrice, HttpResponse.ShopNormalBuy aReply)
    {
        zelGlobalData.CountTowardsShopMissions(aOffer);
        bool showcase = IsShowcase(aOffer.m_Shop_id);
        // Read before this purchase is booked and before OnTarnShow stores a new count, so the 1
        // is the count known before the purchase.
        if (showcase && Windows.Get<zelGUILogic_RandomBox>() is { } box)
            box.m_IsShowTarnAlarm = GetTarnShowByShopID(aOffer.m_Shop_id) is { remain_count: 1 };

        SpendUserAsset(aOffer.m_Price_type, 0, aPrice, true);
        // For these point currencies the shop window's money display is refreshed here; the call
        // is skipped when that window is not bound.
        if (
            aOffer.m_Price_type
            is UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Clan_DonatePoint
                or UserAssetType.Single_PvpPoint
        )
            Windows.Bound<zelGUILogic_Shop>()?.SettingMoney();
        BookShopPurchase(aOffer.m_Shop_id);

        switch ((ShopTabType)aOffer.m_Shop_tap)
        {
            case ShopTabType.Costume:
                StartCostumeMission(aOffer);
                Grant(aOffer, aReply);
                break;
            case ShopTabType.Package:
                // The package's contents come by mail.
                Flow.ShowAlarmPopup(Localized.Str(Text.RewardReceived), PackageAlarmSeconds).Run();
                break;
            default:
                Grant(aOffer, aReply);
                break;
        }

        // Returns without hiding the lock, because the reply to this second request lifts it.
        // OnTarnShow then also redraws the row with the new count.
        if (showcase)
        {
            Net.Send_TarnShow(
                ms_LastSelect_CharacterID,
                Reply
                    .LiftsLock<HttpResponse.TarnShow>(OnTarnShow)
                    .Explain(Refused.Character.Unlogged())
                    .LiftedByGeneralPopup()
            );
            return;
        }
        // The row may be gone by the time the reply arrives. The bookings above must happen
        // regardless; only the redraw needs a living node.
        if (Node.IsAlive)
            SetData(m_ShopPaid);
        // The purchase was sent with Reply.Unlocked after a manual ShowLock, so without this call
        // the screen would stay locked.
        zelMainSystem.HideLock();
    }

    private static bool IsShowcase(int aShopID) =>
        zelTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
            zelTableShopPaid.ShopPaidAction.Group.TarnEquipment,
            aShopID
        )
            is not null;

    private static void StartCostumeMission(zelTableShopPaid.ShopPaid aOffer)
    {
        int character = ms_LastSelect_CharacterID;
        // For a costume package the first costume in its contents decides the mission. A package
        // without one, and any other item type, gives 0, which skips the lookup below.
        int costume = aOffer.m_Item_type switch
        {
            UserAssetType.CostumePackage => zelTableShopPackage
                .Instance.GetShopPackageListByPackageID(aOffer.m_Item_type_id)
                .Where(content => content.m_Item_type == UserAssetType.Costume)
                .Select(content => zelTableItemGroup.Instance.GetItemByIndex(character, content.m_Item_type_id))
                .FirstOrDefault(),
            UserAssetType.Costume => zelTableItemGroup.Instance.GetItemByIndex(character, aOffer.m_Item_type_id),
            _ => 0,
        };
        if (costume != 0 && zelTableMission.Instance.GetMissionByCostumeID(costume) is { } mission)
            StartMission(mission.m_Id);
    }

    private void Grant(zelTableShopPaid.ShopPaid aOffer, HttpResponse.ShopNormalBuy aReply)
    {
        // Several cards are revealed one by one, and no reward popup follows them.
        bool single = aReply.result.Count <= MostSingleReveals;
        SetRewards(single ? aReply.result : []);
        if (single)
        {
            // The |= operator always evaluates its right side, so each item is booked. Written
            // with ||, the loop would stop booking after the first item that wants the popup: for
            // gold followed by equipment, the equipment would be lost.
            bool popup = false;
            foreach (var item in aReply.result)
                popup |= GrantOne(item, aOffer, isPurchase: true);
            if (popup)
                ShowRewards();
            return;
        }
        List<GrantedItem> drawn = [.. aReply.result];
        if (aReply.bonus is { } bonus)
        {
            // Flagged before the cards are made, because CardOf copies the flag. Ten drawn items
            // and a bonus give eleven cards, the bonus last.
            bonus.m_Bonus = true;
            drawn.Add(bonus);
        }
        // ConvertAll runs at once and exactly once per item, which matters because GrantDrawn also
        // books the item. A lazy Select would book whenever it was enumerated, perhaps twice.
        var cards = drawn.ConvertAll(GrantDrawn);
        var show =
            zelTableShopPaid.Instance.GetActionTypeByGroupAndID(
                zelTableShopPaid.ShopPaidAction.Group.RandomBox,
                aOffer.m_Shop_id
            ) == zelTableShopPaid.ShopPaidAction.ActionType.Show_Drone10
                ? zelGUILogic_RandomBox.ShowType.Drone_10
                : zelGUILogic_RandomBox.ShowType.Equip_10;
        Flow.ShowRandomBox(show, cards, aOffer).Run();
    }

    /// <summary>Books one item of those that the reward popup lists; true when the popup should show.</summary>
    private static bool GrantOne(GrantedItem aItem, zelTableShopPaid.ShopPaid aOffer, bool isPurchase)
    {
        var type = (UserAssetType)aItem.item_type;
        switch (type)
        {
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.Material
            or UserAssetType.SocialPoint:
            case UserAssetType.Drone_PvpTicket or UserAssetType.Single_PvpTicket when isPurchase:
                // The isPurchase guard belongs to the ticket label alone; the other assets listed
                // above are booked for a free draw too.
                AddUserAsset(type, aItem.item_id, aItem.amount, true);
                return true;
            case UserAssetType.Equipment:
                AddEquipment(aItem);
                // Equipment and drones return false because the card reveal already shows them. In
                // a mixed reply, another item can still bring up the popup.
                Reveal(zelGUILogic_RandomBox.ShowType.Equip_1, CardOf(aItem, withIndex: true), aOffer);
                return false;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                AddUserAsset(type, aItem.item_id, aItem.amount, false);
                Reveal(zelGUILogic_RandomBox.ShowType.Drone_1, CardOf(aItem, withIndex: false), aOffer);
                return false;
            case UserAssetType.Costume when isPurchase:
                var notice = ms_GearScoreAlarmData;
                notice.Reset();
                // Before and After must enclose the booking: with AddUserAsset moved outside the
                // pair, both would look at the same holdings and the notice would have no change
                // to show.
                notice.Before(EquipmentPlayType.Episode);
                AddUserAsset(type, aItem.item_id, aItem.amount, false);
                notice.After(EquipmentPlayType.Episode);
                zelMainSystem.ShowGearScoreAlarmPopup();
                return true;
            // Reached for free draws only, since the guarded label above takes purchases; the
            // costume is booked without a gear-score notice.
            case UserAssetType.Costume:
                AddUserAsset(type, aItem.item_id, aItem.amount, false);
                return true;
            default:
                DebugLog.Write("ShopNormalBuy is Not UsserAssetType! : " + type);
                return false;
        }
    }

    /// <summary>Books one card of a multi draw.</summary>
    private static zelGUILogic_RandomBox.ItemInfo GrantDrawn(GrantedItem aItem)
    {
        var type = (UserAssetType)aItem.item_type;
        switch (type)
        {
            case UserAssetType.Drone or UserAssetType.DronePiece:
                AddUserAsset(type, aItem.item_id, aItem.amount, false);
                return CardOf(aItem, withIndex: false);
            // An item typed GachaTicket_10 is booked as a piece of equipment here, not as a
            // ticket.
            case UserAssetType.Equipment or UserAssetType.GachaTicket_10:
                AddEquipment(aItem);
                return CardOf(aItem, withIndex: true);
            default:
                DebugLog.Write("ShopNormalBuy is Not UsserAssetType! : " + type);
                // Nothing is booked for an unexpected type, but a card is still returned, so the
                // number of cards matches the number of items drawn.
                return new zelGUILogic_RandomBox.ItemInfo { m_Bonus = aItem.m_Bonus };
        }
    }

    /// <summary>
    /// Callers ask for the index with equipment, whose pieces are told apart by it, and leave it
    /// out for drones and drone pieces.
    /// </summary>
    internal static zelGUILogic_RandomBox.ItemInfo CardOf(GrantedItem aItem, bool withIndex) =>
        new()
        {
            m_UserAssetType = (UserAssetType)aItem.item_type,
            m_ID = aItem.item_id,
            m_ItemIdx = withIndex ? aItem.item_idx : "",
            m_Amount = aItem.amount,
            m_Bonus = aItem.m_Bonus,
        };

    internal static void Reveal(
        zelGUILogic_RandomBox.ShowType aShow,
        zelGUILogic_RandomBox.ItemInfo aCard,
        zelTableShopPaid.ShopPaid aOffer
    ) => zelMainSystem.Instance.ShowRandomBox(aShow, [aCard], aOffer).Run();

    private static void ShowRewards()
    {
        // The cards name their items by id, as the grant booked them, not by item group.
        Popups.Rewards(Localized.Str(Text.ShopTitle), Localized.Str(Text.PurchaseArrived), isGroupId: false);
        CheckEventMissionClear(null, true);
        zelMainSystem.ShowMissionComplete();
    }

    private void OnFreeBought(HttpResponse.ShopFreeBuy aReply)
    {
        zelGlobalData.CountTowardsShopMissions(m_ShopPaid);
        // m_ShopID is the free shop's ID at this point, put there by OfferFree, so the draw is
        // booked under it and not under the paid offer.
        BookFreeDraw(m_ShopID);
        Windows.Get<zelGUILogic_Shop>()!.CheckShopNewIcon();
        if (aReply.result.Count <= MostSingleReveals)
        {
            SetRewards(aReply.result);
            bool popup = false;
            foreach (var item in aReply.result)
                popup |= GrantOne(item, m_ShopPaid, isPurchase: false);
            if (popup)
                ShowRewards();
        }
        if (Node.IsAlive)
            SetData(m_ShopPaid);
    }

    private void OnTarnShow(HttpResponse.TarnShow aReply)
    {
        // Stored even when the row is gone, and ahead of SetData so that the redraw comes after
        // the new count is in place.
        StoreShowcase(aReply);
        if (Node.IsAlive)
            SetData(m_ShopPaid);
    }
}
