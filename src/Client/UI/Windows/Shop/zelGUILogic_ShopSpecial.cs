/*
 * Keeps the window's goods in step with the server: opening it asks for the current group, the
 * refreshes used and the slot list, and the reply fills the fields from which the grid is built. A
 * paid refresh goes from the price lookup through the question to the player and the check of
 * Minerals to the request, whose reply rebuilds the same grid. The refresh count ties these steps
 * together, since it picks the next price. The countdown runs on its own from the clock and
 * changes only its label.
 */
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
    private RewardTooltip m_ShopInfo;
    public int m_GroupID;
    public int m_RefreshCount;
    public List<zelTableShopVisit.ShopVisit> m_ShopSpecialList = [];
    /// <summary>
    /// Comes with the server's reply and is handed whole to each row beside its offer. A refresh
    /// empties it, as nothing of the new group has been sold yet.
    /// </summary>
    public List<int> m_SlotList = [];
    /// <summary>
    /// The price quoted in the question. It is kept in a field because the answer arrives in a
    /// separate callback that receives only yes or no.
    /// </summary>
    public int m_RefreshMoney;

    protected override void Bind(WindowBinder window)
    {
        m_ShopSpecialGrid = window.Grid("Special_Grid", scroll: "Special_Panel");
        m_RemainTime = window.Label("RemainTime");
        window.Button("NewOpen_Btn", OnClick_Refresh);
        m_ShopInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", m_ShopInfo.Hide);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        DoBuild();
    }

    public void DoBuild()
    {
        // A box still open from before would describe goods that the reply may be about to
        // replace.
        m_ShopInfo.Hide();
        HttpNetwork.Instance.Send_ShopBlackList(
            ms_LastSelect_CharacterID,
            Reply.LiftsLock<HttpResponse.ShopBlackList>(reply =>
            {
                (m_GroupID, m_RefreshCount, m_SlotList) = (reply.group_id, reply.refresh_count, [.. reply.slot_list]);
                // The build reads both the group and the slot list, so it has to wait until they
                // are stored.
                LoadShopSpecialItemList();
            })
        );
    }

    public void LoadShopSpecialItemList()
    {
        // Sorting by slot id makes the grid follow the slots, whatever the order of the table's
        // rows.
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
        // The label is set only in Bind, and the countdown matters only while this screen is the
        // current one.
        if (!m_Init || Flow.m_GameState != GameState.ShopSpecial)
            return;
        var now = Time.Now;
        // Whole division finds the current block, and one more gives the start of the next: at
        // 14:20, 14 / 6 is 2, and 3 * 6 is 18, so 3 hours 40 minutes are left. From 18:00 on the
        // result is 24, which AddHours carries to midnight of the next day.
        var next = now.Date.AddHours((now.Hour / WindowHours + 1) * WindowHours);
        var left = next - now;
        m_RemainTime.Text = Localized.Str(
            Text.BlackShopNewGoodsIn,
            Localized.Str(Text.HoursMinutesSeconds, left.Hours, left.Minutes, left.Seconds)
        );
    }

    private void OnClick_Refresh()
    {
        if (m_RefreshCount >= MostRefreshes)
        {
            Flow.ShowAlarmPopup(Localized.Str(Text.BlackShopNoMoreRefreshes), AlarmSeconds).Run();
            return;
        }
        // Prices are numbered from 1 by the refresh they pay for: after three refreshes the price
        // at index 4 is read. A price of 0 ends the click without a question.
        m_RefreshMoney = zelTableCommon.Instance.GetShopShopVisitRefreshMoneyByIndex(m_RefreshCount + 1);
        if (m_RefreshMoney == 0)
            return;
        // Counted from the length of the price list, while the stop above uses MostRefreshes, so
        // both have to change together. With ten prices and three refreshes used, 7 are left.
        int left = zelTableCommon.Instance.m_ShopVisitRefreshList.Count - m_RefreshCount;
        Popups.Ask(
            Localized.Str(Text.BlackShopRefreshTitle),
            Localized.Str(
                Text.QuestionWithCount,
                Localized.Str(Text.BlackShopRefreshQuestion, m_RefreshMoney),
                Localized.Str(Text.LeftToday, left)
            ),
            CallBack_OnPopupClickEvent
        );
    }

    private void CallBack_OnPopupClickEvent(bool aOK)
    {
        if (!aOK)
            return;
        // A balance equal to the price is enough. With less, the player is offered the way to the
        // Mineral tab and nothing is sent.
        if (ms_Userinfo.cash < m_RefreshMoney)
        {
            Popups.Ask(
                Localized.Str(Text.NotEnoughMineralsTitle),
                Localized.Str(Text.NotEnoughMineralsQuestion),
                CallBack_OnPopupClickEvent_GoShop_Mineral
            );
            return;
        }
        // The server's refusal for a used-up count shows the same alarm as the local limit, so the
        // player reads one message whichever side stops the refresh.
        HttpNetwork.Instance.Send_ShopBlackRefresh(
            ms_LastSelect_CharacterID,
            Reply
                .Locked<HttpResponse.ShopBlackRefresh>(OnRefreshed)
                .Explain(ShopRefusals.SpecialRefresh)
                .OnUnlogged(
                    Code.NONE_REFRESHCOUNT,
                    _ => Flow.ShowAlarmPopup(Localized.Str(Text.BlackShopNoMoreRefreshes), AlarmSeconds).Run()
                )
        );
    }

    private void OnRefreshed(HttpResponse.ShopBlackRefresh aReply)
    {
        // Read before the count is overwritten below: a fourth refresh is paid at index 4, but
        // once the reply's count of 4 is stored, the same expression would give the fifth price.
        int price = zelTableCommon.Instance.GetShopShopVisitRefreshMoneyByIndex(m_RefreshCount + 1);
        SpendUserAsset(UserAssetType.Mineral, 0, price, true);
        (m_GroupID, m_RefreshCount) = (aReply.group_id, aReply.refresh_count);
        m_SlotList.Clear();
        LoadShopSpecialItemList();
    }

    /// <summary>
    /// Names and describes what a slot sells; a row that the tables lack opens it empty. The box stands at the slot's
    /// place in its grid, moved on by a fixed step.
    /// </summary>
    public void SetShopItemInfo(UserAssetType aAssetType, int aID, Vector3 aPosition)
    {
        // Types outside this list skip the tooltip's own lookup, because the && below stops at
        // false, and go straight to the log line and the empty box.
        bool sold =
            aAssetType
            is UserAssetType.Material
                or UserAssetType.Equipment
                or UserAssetType.Drone
                or UserAssetType.DronePiece
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.SelectGachaTicket;
        // The missing row is logged below in the market's own words, and only there.
        bool described = sold && m_ShopInfo.Show(aAssetType, aID, Vector3.Zero, quiet: true);
        if (!described)
        {
            DebugLog.Write(MissingRow(aAssetType, aID));
            m_ShopInfo.Show("", "", Vector3.Zero);
        }
        // Placed last, since both ways of showing the box pass a zero position. A slot at (100,
        // -50) puts it at (185, 34), with the depth set to 0.
        m_ShopInfo.Box.LocalPosition = new Vector3(aPosition.X + InfoOffset.X, aPosition.Y + InfoOffset.Y, 0);
    }

    /// <summary>The log line that names the row a slot's goods lack.</summary>
    private static string MissingRow(UserAssetType aAssetType, int aID)
    {
        // An id may stand for a group that resolves to another id for the selected character; 0
        // means that it does not, and the id is used as given. Materials and tickets are logged by
        // other ids, so the result serves only equipment and drones.
        int group = zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, aID);
        int resolved = group != 0 ? group : aID;
        return aAssetType switch
        {
            UserAssetType.Material => "Material is None: " + aID,
            UserAssetType.Equipment => "EquipItem is None: " + resolved,
            UserAssetType.Drone or UserAssetType.DronePiece => $"DroneID is None: {resolved},  {aID}",
            UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket =>
                zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID) is { } offer
                    ? "GachaRateID is None: " + offer.m_Item_type_id
                    : "ShopPaidID is None: " + aID,
            _ => "UserAssetType is Not Setting! : " + aAssetType,
        };
    }

    public static void CallBack_OnPopupClickEvent_GoShop_Mineral(bool aOK) => GoShopOrOffer(aOK, ShopTabType.Mineral);

    public static void CallBack_OnPopupClickEvent_GoShop_Gold(bool aOK) => GoShopOrOffer(aOK, ShopTabType.Gold);

    /// <summary>
    /// Declining leads to a package offer instead of simply closing. A tab other than Mineral gets
    /// the Gold offer, which fits the two callers above; a third currency would need a case of its
    /// own.
    /// </summary>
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
