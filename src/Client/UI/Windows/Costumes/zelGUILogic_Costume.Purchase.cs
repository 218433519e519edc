using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// Wearing, taking off and buying a costume, and the replies of the chain that follows: a purchase is worn at once,
// and every change of what is worn reloads the missions under way, which count only in the costume they belong to.
public sealed partial class zelGUILogic_Costume
{
    private void Wear(int aIsEquip)
    {
        m_IsBuyEquip = false;
        SendWear(m_SelectCostumeID, aIsEquip);
    }

    private void SendWear(int aCostumeID, int aIsEquip) =>
        HttpNetwork.Instance.Send_CostumeEquip(
            ms_LastSelect_CharacterID,
            aCostumeID,
            aIsEquip,
            Reply
                .Locked<HttpResponse.CostumeEquip>(_ => OnWorn())
                .Explain(CostumeRefusals.Wear)
                .LogsAs(LogKind.DeveloperError)
        );

    private void OnClick_Buy()
    {
        if (m_ShopPaid is not { } offer)
        {
            if (ms_WriteLog)
                Log.Error("ShopData에 해당 Costume 정보가 없음 CostumeID : " + m_SelectCostumeID);
            return;
        }
        string name = zelTableCostume.Instance.GetCostumeByID(m_SelectCostumeID)!.GetName();
        if (!CanAfford(offer))
            return;
        Popups.Ask(Localized.Str(Text.Notice), Localized.Str(Text.BuyCostumeQuestion, name), () => Buy(offer));
    }

    /// <summary>Tells the player what she is short of, and offers a way to it where there is one.</summary>
    private static bool CanAfford(zelTableShopPaid.ShopPaid aOffer) =>
        ShopBalance.CanAfford(
            aOffer.m_Price_type,
            aOffer.m_Price_kor,
            Popups.OfferMinerals,
            Popups.OfferGold,
            Text.LackSocialPointsToBuy,
            () => Log.Error("Not Setting! : " + aOffer.m_Price_type)
        );

    private void Buy(zelTableShopPaid.ShopPaid aOffer) =>
        HttpNetwork.Instance.Send_ShopNormalBuy(
            ms_LastSelect_CharacterID,
            aOffer.m_Shop_id,
            Reply
                .Locked<HttpResponse.ShopNormalBuy>(reply => OnBought(aOffer, reply))
                .Explain(CostumeRefusals.CatalogueBuy)
                .LogsAs(LogKind.DeveloperError)
        );

    private void OnBought(zelTableShopPaid.ShopPaid aOffer, HttpResponse.ShopNormalBuy aReply)
    {
        CountTowardsShopMissions(aOffer);
        SpendUserAsset(aOffer.m_Price_type, 0, aOffer.m_Price_kor, true);
        if (
            aOffer.m_Price_type
            is UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Single_PvpPoint
        )
            Windows.Bound<zelGUILogic_Shop>()?.SettingMoney();
        if (m_SelectCostumeID == 0)
            DebugLog.Write("상점 코스튬 아이디를 못찾음!! ShopPaid ID : " + aOffer.m_Shop_id);
        else if (zelTableMission.Instance.GetMissionByCostumeID(m_SelectCostumeID) is { } first)
            StartMission(first.m_Id);

        SetRewards(aReply.result);
        aReply.result.ForEach(item => Grant(item, aOffer));
        m_IsBuyEquip = true;
        SendWear(m_SelectCostumeID, 1);
    }

    internal static void Grant(HttpResponse.ShopNormalBuy.Result aItem, zelTableShopPaid.ShopPaid aOffer)
    {
        var type = (UserAssetType)aItem.item_type;
        switch (type)
        {
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.Material
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpTicket
            or UserAssetType.Single_PvpTicket:
                AddUserAsset(type, aItem.item_id, aItem.amount, true);
                break;
            case UserAssetType.Costume:
                var notice = ms_GearScoreAlarmData;
                notice.Reset();
                notice.Before(EquipmentPlayType.Episode);
                AddUserAsset(UserAssetType.Costume, aItem.item_id, aItem.amount, false);
                UpdateCostumeMissionCount();
                notice.After(EquipmentPlayType.Episode);
                zelMainSystem.ShowGearScoreAlarmPopup();
                break;
            case UserAssetType.Equipment:
                AddEquipment(aItem);
                zelGUI_ShopListItem.Reveal(
                    zelGUILogic_RandomBox.ShowType.Equip_1,
                    zelGUI_ShopListItem.CardOf(aItem, withIndex: true),
                    aOffer
                );
                break;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                AddUserAsset(type, aItem.item_id, aItem.amount, false);
                zelGUI_ShopListItem.Reveal(
                    zelGUILogic_RandomBox.ShowType.Drone_1,
                    zelGUI_ShopListItem.CardOf(aItem, withIndex: false),
                    aOffer
                );
                break;
            default:
                Log.Error("ShopNormalBuy is Not UsserAssetType! : " + type);
                break;
        }
    }

    /// <summary>Turns the mark of the costume over, as the server did, and reloads the missions under way.</summary>
    private void OnWorn()
    {
        int id = m_PackageCostumeID != 0 ? m_PackageCostumeID : m_SelectCostumeID;
        if (GetCostumeInfo(id) is { } owned)
        {
            SelectCostume(id, BookCostumeWornOrOff(owned) ? id : 0);
        }
        AfterWear();
    }

    /// <summary>What follows a change of what is worn: the rows, the sheet, a purchase's rewards and the missions.</summary>
    private void AfterWear()
    {
        SetRowStates();
        // Without this the sheet would leave out the costume just bought until the window opens again, a sum
        // lower than what the pilot owns.
        SetStatInfo();
        m_PackageCostumeID = 0;
        if (m_IsBuyEquip)
        {
            Popups.Rewards(Localized.Str(Text.ShopTitle), Localized.Str(Text.PurchaseArrived), isGroupId: false);
            CheckEventMissionClear(null, true);
            zelMainSystem.ShowMissionComplete();
        }
        m_SendBelong = true;
        HttpNetwork.Instance.Send_MissionListDoing(
            0,
            Reply
                .Locked<HttpResponse.MissionListDoing>(OnDoingReloaded)
                .Explain(Refused.Character)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    /// <summary>The account's missions replace the list, and the pilot's join them from the second reply.</summary>
    private void OnDoingReloaded(HttpResponse.MissionListDoing aReply)
    {
        if (!m_SendBelong)
        {
            StoreMissionsInProgress(ms_LastSelect_CharacterID, aReply);
            return;
        }
        m_SendBelong = false;
        StoreMissionsInProgress(0, aReply);
        // The input is free again with the account's list; the pilot's own list follows without holding it.
        HttpNetwork.Instance.Send_MissionListDoing(
            ms_LastSelect_CharacterID,
            Reply
                .LiftsLock<HttpResponse.MissionListDoing>(OnDoingReloaded)
                .Explain(Refused.Character)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnClick_GoPackage()
    {
        if (m_ShopPaid is { } offer)
            Flow.ShowPackage(offer.m_Item_type_id, PackageType.Shop).Run();
    }

    private static void OnClick_EndSale() => Popups.Alarm(Localized.Str(Text.CostumeNoLongerSold));

    /// <summary>Books a package bought in the package window, and wears its costume when it holds one.</summary>
    public void RefreshInchargeBuyCostume(zelTableShopPaid.ShopPaid aShopPaid)
    {
        if (m_ShopPaid?.m_Shop_id != aShopPaid.m_Shop_id)
            m_ShopPaid = aShopPaid;
        List<AssetAmount> contents =
            aShopPaid.m_Item_type == UserAssetType.CostumePackage
                ?
                [
                    .. zelTableShopPackage
                        .Instance.GetShopPackageListByPackageID(aShopPaid.m_Item_type_id)
                        .Select(content => Amount(content.m_Item_type, content.m_Item_type_id, content.m_Amount)),
                ]
                : [Amount(aShopPaid.m_Item_type, aShopPaid.m_Item_type_id, aShopPaid.m_Amount)];
        if (aShopPaid.m_Item_type == UserAssetType.CostumePackage)
        {
            var notice = ms_GearScoreAlarmData;
            notice.Reset();
            notice.Before(EquipmentPlayType.Episode);
            BookRewards(contents);
            notice.After(EquipmentPlayType.Episode);
            zelMainSystem.ShowGearScoreAlarmPopup();
        }
        else
        {
            BookRewards(contents);
        }
        m_PackageCostumeID = contents
            .Where(content => content.item_type == (int)UserAssetType.Costume)
            .Select(content => zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, content.item_id))
            .LastOrDefault();

        m_IsBuyEquip = true;
        // A package without a costume has nothing to put on, so no wear is asked for and the rest of the reply's steps
        // follow at once. Asked to wear costume 0, the server refuses it as no such costume: the player, who has just
        // paid, is told of an error in place of the rewards. Were it accepted, the reply would turn over the selected
        // costume's worn mark, which the server never changed.
        if (m_PackageCostumeID == 0)
        {
            AfterWear();
            return;
        }
        SendWear(m_PackageCostumeID, 1);
    }

    private static AssetAmount Amount(UserAssetType aType, int aID, int aAmount) =>
        new()
        {
            item_type = (int)aType,
            item_id = aID,
            amount = aAmount,
        };
}
