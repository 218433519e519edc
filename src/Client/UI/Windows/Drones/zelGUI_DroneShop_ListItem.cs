using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// One drone of the shop: its picture, name and price, or why it cannot be bought; its button buys it, after the
/// questions about a short purse and a last confirmation.
/// </summary>
[BindsIn("PF_DroneShop_ListItem")]
public sealed class zelGUI_DroneShop_ListItem : ListRow
{
    private Label m_LblLockMsg = null!;
    private Label m_LblBuyPrice = null!;
    private Label m_LblCanNotBuy = null!;
    private Label m_LblDroneName = null!;
    private Picture m_TexDroneImg = null!;
    private Sprite m_SprBuyIcon = null!;
    private Picture m_TexBirthGradeBG = null!;
    private Node m_Lock = null!;
    private Node m_BuyBtn = null!;

    public int m_DroneID;
    public int m_ShopID;
    public zelTableShopPaid.ShopPaid? m_ShopPaid;
    public zelTableDrone.Drone? m_DroneData;

    protected override void Bind(WindowBinder row)
    {
        m_LblLockMsg = row.Label("Lock_Label");
        m_LblBuyPrice = row.Label("Number_Label");
        m_LblCanNotBuy = row.Label("Main_Label");
        m_LblDroneName = row.Label("Drone_Name_Label");
        m_TexDroneImg = row.Find<Picture>("Drone_Img");
        m_SprBuyIcon = row.Sprite("Icon");
        m_TexBirthGradeBG = row.Find<Picture>("BirthGrade_BG");
        m_Lock = row.Find("Lock");
        m_BuyBtn = row.Find("Buy_Btn");
        Listener.Of(m_BuyBtn).Click = _ => OnClick_Buy();
        Listener.Of(Node).Click = _ => OnClick_Drone();
    }

    public void SetData(int aShopID, int aDroneID, bool aIsGet)
    {
        (m_DroneID, m_ShopID) = (aDroneID, aShopID);
        m_ShopPaid = zelTableShopPaid.Instance.GetShopPaidDataByShopID(aShopID);
        if (m_ShopPaid is not { } offer)
            return;

        m_BuyBtn.SetActive(true);
        SetBuyTouchable(true);
        if (ms_PlayEpisodeList.Count < offer.m_Limit_drone_buy)
        {
            if (zelTableStage.Instance.GetStageByIndex(offer.m_Limit_drone_buy) is not { } stage)
                return;
            // The stage is named by its act as the map names it: the table's division names acts that the map never
            // shows, and would send the player looking for a stage that cannot be found.
            m_LblLockMsg.Text = Localized.Str(Text.DroneShopStageLock, stage.GetShownActName(), stage.m_Stage_slot_id);
            m_Lock.SetActive(true);
            SetBuyTouchable(false);
        }
        else
            m_Lock.SetActive(false);

        m_SprBuyIcon.SpriteName = offer.m_Price_type switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            _ => m_SprBuyIcon.SpriteName,
        };
        m_LblBuyPrice.Text = $"{offer.m_Price_kor:n0}";

        m_DroneData = zelTableDrone.Instance.GetDroneDataByID(aDroneID);
        if (m_DroneData is not { } drone)
            return;
        m_LblDroneName.Text = drone.GetName();
        m_TexDroneImg.Texture = drone.GetIconImage();
        SetDroneFrameIconImg(m_TexBirthGradeBG, drone.m_Grade);

        if (aIsGet)
            CannotBuy(ColorType.Green, Text.DroneShopOwned);
        // A drone that names no pilot is one that every pilot may fly, as the hangar lists it: calling it another
        // pilot's would keep it from sale for good.
        if (drone.m_Drone_limit_job != PCType.None && (int)drone.m_Drone_limit_job != ms_LastSelect_CharacterID)
            CannotBuy(ColorType.Red, Text.DroneShopOtherPilot);
    }

    private void SetBuyTouchable(bool aTouchable)
    {
        foreach (var box in m_BuyBtn.GetAllInChildren<HitBox>(includeInactive: true))
            box.Enabled = aTouchable;
        if (m_BuyBtn.Get<Button>() is { } button)
            button.Interactable = aTouchable;
    }

    private void CannotBuy(ColorType aColor, int aText)
    {
        m_BuyBtn.SetActive(false);
        m_LblCanNotBuy.Color = GetLabelColorByColorType(aColor);
        m_LblCanNotBuy.Text = Localized.Str(aText);
    }

    private void OnClick_Drone()
    {
        var shop = Windows.Get<zelGUILogic_DroneShop>()!;
        shop.SetData(m_DroneID);
        if (shop.m_IsVIewDetail)
            Windows
                .Get<zelGUILogic_CommonDronePopup>()!
                .SetSetup(m_DroneID, zelGUILogic_CommonDronePopup.PopupState.DroneShop);
    }

    /// <summary>Asks about a short purse, or for a last confirmation.</summary>
    public void OnClick_Buy()
    {
        if (m_ShopPaid is not { } offer)
            return;
        var price = offer.m_Price_kor;
        switch (offer.m_Price_type)
        {
            case UserAssetType.Gold when GetCharacterByType(ms_LastSelect_CharacterID)!.gold < price:
                Popups.OfferGold();
                return;
            case UserAssetType.Mineral when ms_Userinfo.cash < price:
                Popups.OfferMinerals();
                return;
        }
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.BuyCostumeQuestion, m_DroneData!.GetName()),
            answer =>
            {
                if (answer && !zelGUILogic_DroneShop.LessonTakesConfirmation())
                    BuyDrone();
            }
        );
    }

    public void BuyDrone()
    {
        if (m_ShopPaid is not { } offer)
            return;
        HttpNetwork.Instance.Send_ShopNormalBuy(
            ms_LastSelect_CharacterID,
            offer.m_Shop_id,
            Reply
                .Locked<HttpResponse.ShopNormalBuy>(reply => OnBought(offer, reply))
                .Explain(DroneRefusals.ShopBuy)
                .LogsAs(LogKind.Developer)
                // The answer lifts the lock even where its handler sent the lesson's report or the event check.
                .LiftsLockWhoeverPutItUp()
        );
    }

    private void OnBought(zelTableShopPaid.ShopPaid aOffer, HttpResponse.ShopNormalBuy aReply)
    {
        CountTowardsShopMissions(aOffer);
        SpendUserAsset(aOffer.m_Price_type, 0, aOffer.m_Price_kor, true);
        SetRewards(aReply.result);
        foreach (var item in aReply.result)
            AddUserAsset((UserAssetType)item.item_type, item.item_id, item.amount, false);
        if (!IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone))
            Flow.Send_TutorialDone(TutorialGroupState.TU_F_EquipmentDrone, null);
        Popups.Rewards(
            Localized.Str(Text.ShopTitle),
            Localized.Str(Text.PurchaseArrived),
            isGroupId: false,
            then: zelGUILogic_DroneShop.AfterPurchaseLesson
        );
        CheckEventMissionsThenDroneMissions();
        zelMainSystem.ShowMissionComplete();
        SetData(m_ShopID, m_DroneID, true);
        Windows.Get<zelGUILogic_DroneShop>()!.RefreshDroneBuy(m_ShopID);
        SetDroneMissionValueByViewType([DroneMissionViewType.Rank, DroneMissionViewType.Collection], null);
    }

    /// <summary>
    /// Checks the event missions linked to the purchase; whenever the check answers, the drone missions are asked for
    /// again, also at once where linked missions exist and none is under way. Where the table links no mission at all
    /// the check has nothing to answer for the purchase, and nothing more is asked.
    /// </summary>
    private static void CheckEventMissionsThenDroneMissions() =>
        CheckEventMissionClear(HasLinkedEventMissions ? CallBack_Mission : null, true);

    private static void CallBack_Mission(bool bShow) => RefreshDroneMissions();

    /// <summary>Asks again which drone missions are complete; the player is not kept waiting for it.</summary>
    internal static void RefreshDroneMissions() =>
        HttpNetwork.Instance.Send_DroneMissionList(
            ms_LastSelect_CharacterID,
            Reply
                .LiftsLock<HttpResponse.DroneMissionList>(StoreDroneMissions)
                .Explain(Refused.Character)
                .LogsAs(LogKind.Developer)
        );
}
