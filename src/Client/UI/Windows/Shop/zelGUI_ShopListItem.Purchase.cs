using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Before a purchase: room for what it brings, limits of what is held, the currency to pay with, and the player's yes.
public sealed partial class zelGUI_ShopListItem
{
    private const int HeldCap = 999_999_999;
    private const int EnergyCap = 9999;
    private const int BattleTicketCap = 999;
    private const int SlotsForTenDraws = 11;

    private static HttpNetwork Net => HttpNetwork.Instance;

    private void OnClick_BuyBtn()
    {
        var offer = m_ShopPaid;
        if (!HasRoomFor(offer) || IsAtCap(offer.m_Item_type))
            return;
        if (offer.m_Item_type == UserAssetType.Package_InShop)
        {
            Flow.ShowPackage(offer.m_Item_type_id, PackageType.Shop).Run();
            return;
        }
        if (!CanAfford(offer.m_Price_type, PriceToPay))
            return;
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.BuyCostumeQuestion, offer.GetShop_name()),
            CallBack_OnPopupClickEvent_PurchaseCheck
        );
    }

    internal void OnClick_FreeBtn()
    {
        if (!HasRoomFor(m_ShopPaid))
            return;
        Net.Send_ShopFreeBuy(
            ms_LastSelect_CharacterID,
            m_ShopID,
            TellsRefusals(Reply.Locked<HttpResponse.ShopFreeBuy>(OnFreeBought), ShopRefusals.FreeDraw)
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
        );
    }

    /// <summary>A draw needs a free equipment slot for each piece it brings.</summary>
    private static bool HasRoomFor(zelTableShopPaid.ShopPaid aOffer)
    {
        if (aOffer.m_Inven_check != UserAssetType.Equipment)
            return true;
        int held = ms_EquipmentList.Count;
        int slots = GetCharacterByType(ms_LastSelect_CharacterID)!.slot;
        int needed = aOffer.m_Item_type switch
        {
            UserAssetType.GachaTicket_10 => SlotsForTenDraws,
            UserAssetType.GachaTicket => 1,
            _ => 0,
        };
        if (needed == 0 || slots >= held + needed)
            return true;
        AskToMakeRoom(EquipmentRoom.Question(needed));
        return false;
    }

    /// <summary>
    /// Tells the player each refusal of a row's purchase without logging it, a full inventory with the way to make
    /// room. A code that the row does not name is the general error popup's, which lifts the lock itself.
    /// </summary>
    internal static Reply<T> TellsRefusals<T>(Reply<T> aReply, Refusals aRefusals)
        where T : HttpResponse.Response =>
        aReply
            .Explain(aRefusals.Unlogged())
            .LiftsLockWhenRefused()
            .LiftedByGeneralPopup()
            .OnUnlogged(Code.MAXIMUM_EQUIPMENT, _ => AskToMakeRoom(EquipmentRoom.Question()));

    private static void AskToMakeRoom(string aMessage) =>
        Popups.Ask(Localized.Str(Text.Notice), aMessage, CallBack_OnPopupClickEvent_GoEquipMain);

    /// <summary>Says so when what the offer brings is already held to its limit.</summary>
    private static bool IsAtCap(UserAssetType aItemType)
    {
        int? text = aItemType switch
        {
            UserAssetType.Mineral when ms_Userinfo.cash >= HeldCap => Text.MineralsAreFull,
            UserAssetType.Gold when GetCharacterByType(ms_LastSelect_CharacterID)!.gold >= HeldCap => Text.GoldIsFull,
            UserAssetType.Battery when GetTicketByType(TicketType.Battery) is { amount: >= EnergyCap } =>
                Text.EnergyIsFull,
            UserAssetType.Drone_PvpTicket when GetTicketByType(TicketType.Pvp) is { amount: >= BattleTicketCap } =>
                Text.ArenaTicketsAreFull,
            UserAssetType.Single_PvpTicket when GetTicketByType(TicketType.PvpVS) is { amount: >= BattleTicketCap } =>
                Text.DuelTicketsAreFull,
            _ => null,
        };
        if (text is { } full)
            Popups.Notice(full);
        return text is not null;
    }

    /// <summary>Tells the player what she is short of; for Minerals and gold it offers their tab.</summary>
    /// <remarks>
    /// It checks the price that will be spent. Held against the price before the sale, a player holding the sale
    /// price would be told she is short of what the server would have taken from her.
    /// </remarks>
    private static bool CanAfford(UserAssetType aPriceType, int aPrice) =>
        ShopBalance.CanAfford(
            aPriceType,
            aPrice,
            CallBack_OnPopupClickEvent_GoShop_Mineral,
            CallBack_OnPopupClickEvent_GoShop_Gold,
            Text.LackSocialPointsToBuy,
            "Not Setting! : "
        );

    private void CallBack_OnPopupClickEvent_PurchaseCheck(bool aOK)
    {
        if (!aOK)
            return;
        if (m_ShopPaid.m_Shop_id == 0)
        {
            DebugLog.Write("m_ShopPaid is Null  >>  Check!");
            if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(m_ShopID) is not { } found)
            {
                DebugLog.Write("ShopPaidTable is Null! : ");
                return;
            }
            m_ShopPaid = found;
        }
        switch (m_ShopType)
        {
            case ShopType.Normal:
                SendBuy();
                break;
            case ShopType.Lotto:
                SendLottoBuy();
                break;
            default:
                DebugLog.Write("ShopType is None! : " + m_ShopType);
                break;
        }
    }

    private void SendBuy()
    {
        var offer = m_ShopPaid;
        int price = PriceToPay;
        // The lock goes up once; a showcase's count, asked for after the purchase, is awaited under the same lock.
        zelMainSystem.ShowLock();
        Net.Send_ShopNormalBuy(
            ms_LastSelect_CharacterID,
            m_ShopID,
            // The shop's own rows only tell the player; the random box's buying again logs as well.
            TellsRefusals(
                Reply.Unlocked<HttpResponse.ShopNormalBuy>(reply => OnBought(offer, price, reply)),
                ShopRefusals.Purchase
            )
        );
    }

    private static void CallBack_OnPopupClickEvent_GoEquipMain(bool aOK)
    {
        if (aOK)
            zelMainSystem.Instance.GoEquipMain();
    }

    private static void CallBack_OnPopupClickEvent_GoShop_Mineral(bool aOK)
    {
        // The lotto's ticket offers are paid in Minerals and their rows stand in the ticket shop, where the shop
        // window may never have been loaded since the lobby was: turning its tab there would draw on widgets that do
        // not exist and throw. The player then stays in the ticket shop.
        if (aOK)
            Windows.Bound<zelGUILogic_Shop>()?.UpdateUIByTab(ShopTabType.Mineral);
        else
            ShowPackageViewByViewType(PackageViewType.Lack_Mineral);
    }

    private static void CallBack_OnPopupClickEvent_GoShop_Gold(bool aOK)
    {
        if (aOK)
            Windows.Get<zelGUILogic_Shop>()!.UpdateUIByTab(ShopTabType.Gold);
        else
            ShowPackageViewByViewType(PackageViewType.Lack_Gold);
    }
}
