using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The server's side of the shop, fetched in a fixed order: what was bought and what is on sale, then the details of
// the shown tab in batches of five, those of the other tabs in the background, and last the sales and free draws.
public sealed partial class zelGUILogic_Shop
{
    private static HttpNetwork Net => HttpNetwork.Instance;

    // Every refusal of the shop's data, a wrong pilot's too, gets the general popup, which lifts the lock, and the
    // chain lifts it once more as it stops. The lock goes up once here and stays up through both replies: the tab's
    // details, or the tab itself, take it on.
    public void SendShopList()
    {
        zelMainSystem.ShowLock();
        Net.Send_ShopNormalPurchased(
            ms_LastSelect_CharacterID,
            Reply
                .Unlocked<HttpResponse.ShopNormalPurchased>(reply =>
                {
                    StoreShopPurchases(reply);
                    Net.Send_ShopNormalIndex(
                        Reply.Unlocked<HttpResponse.ShopNormalIndex>(OnShopNormalIndex).LiftsLockWhenRefused()
                    );
                })
                .LiftsLockWhenRefused()
        );
    }

    private void OnShopNormalIndex(HttpResponse.ShopNormalIndex aReply)
    {
        SetShopNormalIndex(aReply);
        m_CheckDataState = CheckDataState.FirstTab;
        BeginReqServerDataByType(m_TabType);
    }

    public void SetCheckDataState(CheckDataState aState)
    {
        if (aState == m_CheckDataState)
            return;
        m_CheckDataState = aState;
        switch (aState)
        {
            case CheckDataState.FirstTab:
                BeginReqServerDataByType(m_TabType);
                break;
            case CheckDataState.TabAll:
                BeginReqServerDataAll();
                break;
            case CheckDataState.Complete:
                CompleteReqServerData();
                break;
        }
    }

    /// <summary>Asks for the next five missing details of a tab, or shows the tab once it has them all.</summary>
    public void BeginReqServerDataByType(ShopTabType aTabType)
    {
        if (!ms_ShopNormalIndexMap.ContainsKey(aTabType))
        {
            // Nothing of this tab is on the server's list; its offers still come from the catalogue. Stopping here
            // would leave the tab empty, the rows having been cleared as the shop opened, keep the player locked out
            // until the lock gives up, and never fetch the sales and free draws of the visit.
            DebugLog.Write("not find type");
            zelMainSystem.HideLock();
            ShowTab();
            return;
        }
        if (CheckCompleteShopNormalIndexByType(aTabType, m_Send_ShopNormalIndex))
        {
            zelMainSystem.HideLock();
            ShowTab();
            return;
        }
        m_Send_TabType = aTabType;
        Net.Send_ShopNormalList(
            [.. m_Send_ShopNormalIndex],
            Reply.Locked<HttpResponse.ShopNormalList>(reply =>
            {
                AddShopNormalIndexMap(reply);
                BeginReqServerDataByType(m_Send_TabType);
            })
        );
    }

    private void ShowTab()
    {
        SetShopPackage();
        UpdateUIByTab(m_TabType);
        SetCheckDataState(CheckDataState.TabAll);
    }

    /// <summary>Fills the details of the other tabs without holding the player up; the rows shown stay as they are.</summary>
    public void BeginReqServerDataAll()
    {
        List<int> missing = [];
        if (CheckCompleteShopNormalIndex(missing))
        {
            SetCheckDataState(CheckDataState.Complete);
            return;
        }
        Net.Send_ShopNormalList(
            missing,
            Reply.Unlocked<HttpResponse.ShopNormalList>(OnResponseEvent_ShopAll).LiftsLockWhenRefused()
        );
    }

    private void OnResponseEvent_ShopAll(HttpResponse.ShopNormalList aReply)
    {
        AddShopNormalIndexMap(aReply);
        BeginReqServerDataAll();
    }

    /// <summary>The sales and the free draws, in the background; the next tab build shows them.</summary>
    public void CompleteReqServerData() =>
        Net.Send_ShopNormalDiscount(
            Reply
                .Unlocked<HttpResponse.ShopNormalDiscount>(reply =>
                {
                    StoreShopDiscounts(reply);
                    Net.Send_ShopFreeList(
                        Reply.LiftsLock<HttpResponse.ShopFreeList>(free =>
                        {
                            StoreShopFree(free);
                            m_IsRefresh = false;
                        })
                    );
                })
                .LiftsLockWhenRefused()
        );

    /// <summary>A new day while the shop is open fetches everything again.</summary>
    private void CheckDailyRefresh()
    {
        if (Flow.m_GameState != GameState.Shop || m_IsFirstEnter || m_ShopTime.Date == Time.Now.Date)
            return;
        m_ShopTime = Time.Now;
        m_IsRefresh = true;
        SendShopList();
    }
}
