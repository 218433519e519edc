using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>
/// The black market: a group of goods that changes every six hours, each slot sold once, and new goods for a few
/// Minerals up to ten times.
/// </summary>
public sealed class zelGUILogic_ShopSpecial : WindowLogic
{
    private const int MostRefreshes = 10;
    private const float AlarmSeconds = 3;
    private const int WindowHours = 6;
    private static readonly Vector3 InfoOffset = new(85, 84, 0);

    private RowGrid m_ShopSpecialGrid;
    public string m_ShopSpecialListItem = "PF_ShopSpecial_ListItem";
    private Label m_RemainTime;
    private Node m_ShopInfoPopup;
    private Label m_ShopName;
    private Label m_ShopDesc;
    private Node m_ShopCol;
    public int m_GroupID;
    public int m_RefreshCount;
    public List<zelTableShopVisit.ShopVisit> m_ShopSpecialList = [];
    public List<int> m_SlotList = [];
    public int m_RefreshMoney;

    protected override void Bind(WindowBinder window)
    {
        m_ShopSpecialGrid = window.Grid("Special_Grid", scroll: "Special_Panel");
        m_RemainTime = window.Label("RemainTime");
        window.Button("NewOpen_Btn", OnClick_Refresh);
        m_ShopInfoPopup = window.Find("ItemInfo");
        m_ShopName = window.Label("ItemName_Label");
        m_ShopDesc = window.Label("ItemInfo_Label");
        m_ShopCol = window.OnClick("RewardCol", OnClick_ShopCol);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        DoBuild();
    }

    public void DoBuild()
    {
        m_ShopInfoPopup.SetActive(false);
        m_ShopCol.SetActive(false);
        HttpNetwork.Instance.Send_ShopBlackList(
            ms_LastSelect_CharacterID,
            Reply.Locked<HttpResponse.ShopBlackList>(reply =>
            {
                (m_GroupID, m_RefreshCount, m_SlotList) = (reply.group_id, reply.refresh_count, [.. reply.slot_list]);
                LoadShopSpecialItemList();
            })
        );
    }

    public void LoadShopSpecialItemList()
    {
        m_ShopSpecialList =
        [
            .. zelTableShopVisit.Instance.GetShopVisitByGroupID(m_GroupID).OrderBy(row => row.m_Slot_id),
        ];
        m_ShopSpecialGrid.Show<zelGUI_ShopSpecial_ListItem, zelTableShopVisit.ShopVisit>(
            m_ShopSpecialListItem,
            m_ShopSpecialList,
            (row, visit) =>
            {
                row.Node.Name = $"Slot{visit.m_Slot_id}";
                row.SetItemListInfo(visit, m_SlotList);
            }
        );
    }

    /// <summary>Counts down to the next six-hour turn of the device's clock.</summary>
    protected override void OnLateUpdate()
    {
        if (!m_Init || Flow.m_GameState != GameState.ShopSpecial)
            return;
        var now = Time.Now;
        var next = now.Date.AddHours((now.Hour / WindowHours + 1) * WindowHours);
        var left = next - now;
        m_RemainTime.Text =
            Localized.Str(Text.BlackShopNewGoods)
            + ": "
            + Localized.Str(Text.BlackShopCountdown, left.Hours, left.Minutes, left.Seconds);
    }

    private void OnClick_Refresh()
    {
        if (m_RefreshCount >= MostRefreshes)
        {
            Flow.ShowAlarmPopup(Localized.Str(Text.BlackShopNoMoreRefreshes), AlarmSeconds).Run();
            return;
        }
        m_RefreshMoney = zelTableCommon.Instance.GetShopShopVisitRefreshMoneyByIndex(m_RefreshCount + 1);
        if (m_RefreshMoney == 0)
            return;
        int left = zelTableCommon.Instance.m_ShopVisitRefreshList.Count - m_RefreshCount;
        Popups.Ask(
            Localized.Str(Text.BlackShopRefreshTitle),
            Localized.Str(Text.BlackShopRefreshPrice, m_RefreshMoney)
                + "\n"
                + Localized.Str(Text.BlackShopRefreshesLeft, left),
            CallBack_OnPopupClickEvent
        );
    }

    private void CallBack_OnPopupClickEvent(bool aOK)
    {
        if (!aOK)
            return;
        if (ms_Userinfo.cash < m_RefreshMoney)
        {
            Popups.Ask(
                Localized.Str(Text.NotEnoughMineralsTitle),
                Localized.Str(Text.NotEnoughMineralsQuestion),
                CallBack_OnPopupClickEvent_GoShop_Mineral
            );
            return;
        }
        int price = m_RefreshMoney;
        HttpNetwork.Instance.Send_ShopBlackRefresh(
            ms_LastSelect_CharacterID,
            Reply
                .Locked<HttpResponse.ShopBlackRefresh>(reply => OnRefreshed(price, reply))
                .Explain(ShopRefusals.SpecialRefresh)
                .OnUnlogged(
                    Code.NONE_REFRESHCOUNT,
                    _ => Flow.ShowAlarmPopup(Localized.Str(Text.BlackShopNoMoreRefreshes), AlarmSeconds).Run()
                )
        );
    }

    private void OnRefreshed(int aPrice, HttpResponse.ShopBlackRefresh aReply)
    {
        SpendUserAsset(UserAssetType.Mineral, 0, aPrice, true);
        (m_GroupID, m_RefreshCount) = (aReply.group_id, aReply.refresh_count);
        m_SlotList.Clear();
        LoadShopSpecialItemList();
    }

    /// <summary>Names and describes what a slot sells, beside it; a row that the tables lack leaves it empty.</summary>
    public void SetShopItemInfo(UserAssetType aAssetType, int aID, Vector3 aPosition)
    {
        m_ShopName.Text = m_ShopDesc.Text = "";
        int character = ms_LastSelect_CharacterID;
        int ItemOf(int aGroup) =>
            zelTableItemGroup.Instance.GetItemByIndex(character, aGroup) is var id and not 0 ? id : aGroup;
        switch (aAssetType)
        {
            case UserAssetType.Material:
                if (zelTableItemMaterial.Instance.GetItemMaterialByID(aID) is { } material)
                    (m_ShopName.Text, m_ShopDesc.Text) = (material.GetName(), material.GetDes());
                else
                    DebugLog.Write("Material is None: " + aID);
                break;
            case UserAssetType.Equipment:
                int equipID = ItemOf(aID);
                if (zelTableItem.Instance.GetEquipItemByID(equipID) is { } item)
                    (m_ShopName.Text, m_ShopDesc.Text) = (item.GetName(), item.GetDes());
                else
                    DebugLog.Write("EquipItem is None: " + equipID);
                break;
            case UserAssetType.Drone or UserAssetType.DronePiece:
                int droneID = ItemOf(aID);
                if (zelTableDrone.Instance.GetDroneDataByID(droneID) is { } drone)
                    (m_ShopName.Text, m_ShopDesc.Text) = (drone.GetName(), drone.GetDes());
                else
                    DebugLog.Write($"DroneID is None: {droneID},  {aID}");
                break;
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID) is not { } offer)
                    DebugLog.Write("ShopPaidID is None: " + aID);
                else if (zelTableGachaRate.Instance.GetGachaRateDataByID(offer.m_Item_type_id) is not { } gacha)
                    DebugLog.Write("GachaRateID is None: " + offer.m_Item_type_id);
                else
                    (m_ShopName.Text, m_ShopDesc.Text) = (gacha.GetGacha_name(), gacha.GetDes());
                break;
            default:
                DebugLog.Write("UserAssetType is Not Setting! : " + aAssetType);
                break;
        }
        m_ShopInfoPopup.LocalPosition = m_ShopInfoPopup.Parent!.InverseTransformPoint(aPosition) + InfoOffset;
        m_ShopInfoPopup.SetActive(true);
        m_ShopCol.SetActive(true);
    }

    private void OnClick_ShopCol()
    {
        m_ShopInfoPopup.SetActive(false);
        m_ShopCol.SetActive(false);
    }

    public static void CallBack_OnPopupClickEvent_GoShop_Mineral(bool aOK) => GoShopOrOffer(aOK, ShopTabType.Mineral);

    public static void CallBack_OnPopupClickEvent_GoShop_Gold(bool aOK) => GoShopOrOffer(aOK, ShopTabType.Gold);

    private static void GoShopOrOffer(bool aOK, ShopTabType aTab)
    {
        if (aOK)
            zelMainSystem.Instance.GoShop(aTab);
        else
            ShowPackageViewByViewType(
                aTab == ShopTabType.Mineral ? PackageViewType.Lack_Mineral : PackageViewType.Lack_Gold
            );
    }
}
