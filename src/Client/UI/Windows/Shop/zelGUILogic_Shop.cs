using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The shop: nine tabs of catalogue offers in pages of eight, the tab's points in the top menu and up to three
/// banners into the packages. Each visit first brings the server's details of the shown tab, then those of the rest.
/// </summary>
public sealed partial class zelGUILogic_Shop : WindowLogic, ITutorialScreen
{
    public enum CheckDataState
    {
        None,
        FirstTab,
        TabAll,
        Complete,
    }

    /// <summary>A banner that leads to a group of packages.</summary>
    public sealed class PackageBanner
    {
        public Button m_Btn;
        public Label m_Title;
    }

    public const int SHOPITEM_MAX_COUNT = 8;
    private const int FirstWebViewLevel = 5;
    private const int LastWebViewLevel = 20;

    public ShopTabType m_TabType;
    public int m_ShopItemCount;
    private List<Node> m_TabActive = [];
    private List<Button> m_TabList = [];
    private List<Node> m_TabNewIcon = [];
    private RowGrid m_Grid;
    public string m_ShopListItemName = "PF_Shop_ListItem";
    private List<PackageBanner> m_PackageBannerList = [];
    public CheckDataState m_CheckDataState;
    public bool m_IsTabClick;
    public bool m_IsShowWebView;
    public bool m_IsRefresh;
    public DateTime m_ShopTime;
    public bool m_IsFirstEnter = true;
    private ShopTabType m_Send_TabType;
    private List<int> m_Send_ShopNormalIndex = [];

    protected override void Bind(WindowBinder window)
    {
        m_TabList = window.Buttons("Tab0{0}_Btn", OnClick_Tab);
        m_TabActive = window.Series("Tab0{0}_Active");
        m_TabNewIcon = window.Series("Tab0{0}_NewIcon");
        m_PackageBannerList =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(n => new PackageBanner
                {
                    m_Btn = window.Button($"PackageBanner0{n}_Btn", () => OnClick_PackageBanner(n)),
                    m_Title = window.Label($"PackageBanner0{n}_Label"),
                }),
        ];
        m_Grid = window.Grid("Grid", scroll: "Panel");
        BindPages(window);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        m_ShopTime = Time.Now;
        m_IsRefresh = m_IsTabClick = m_IsShowWebView = false;
        if (GetCharacterByType(ms_LastSelect_CharacterID) is { level: >= FirstWebViewLevel and <= LastWebViewLevel })
            m_IsShowWebView = ShowPackageViewByViewType(PackageViewType.In_Shop);
        if (!m_IsShowWebView)
            ShowDefeatPackage();
        DoInit();
    }

    private void DoInit()
    {
        m_Grid.Clear();
        ResetPages();
        zelMainSystem.ShowMissionComplete();
        if (m_TabType == ShopTabType.None)
            m_TabType = ms_ShopTabType != ShopTabType.None ? ms_ShopTabType : ShopTabType.Package;
        ms_ShopTabType = ShopTabType.None;

        ShowTabMarks();
        foreach (var mark in m_TabNewIcon)
            mark.SetActive(false);
        bool inClan = ms_Userinfo.clan_idx != 0;
        m_TabList[ShopTabs.PositionOf(ShopTabType.Clan)].Node.SetActive(inClan);
        if (!inClan)
            m_TabActive[ShopTabs.PositionOf(ShopTabType.Clan)].SetActive(false);
        foreach (var banner in m_PackageBannerList)
            banner.m_Btn.Node.SetActive(false);
        CheckShopNewIcon();
        SettingMoney();

        // The details are fetched anew once a calendar day. The whole date is compared, not the day of the month alone:
        // details fetched on the 5th of one month would otherwise pass for today's on the 5th of the next, and show a
        // month-old list of purchases and sold-out marks.
        if (ms_ShopNormalIndexTime.Date == Time.Now.Date)
        {
            m_IsFirstEnter = false;
            m_CheckDataState = CheckDataState.FirstTab;
            BeginReqServerDataByType(m_TabType);
        }
        else
        {
            m_IsFirstEnter = true;
            SendShopList();
        }
    }

    /// <summary>
    /// Shows the tab again once a package window over it has closed. Its package offer is not opened again: the
    /// player has just closed it, and would otherwise never be rid of it.
    /// </summary>
    public void RefreshTab()
    {
        bool clicked = m_IsTabClick;
        m_IsTabClick = false;
        UpdateUIByTab(m_TabType);
        m_IsTabClick = clicked;
    }

    /// <summary>Shows a tab's offers, in the order of their sort ids.</summary>
    public void UpdateUIByTab(ShopTabType aTabType)
    {
        m_TabType = aTabType == ShopTabType.None ? ShopTabType.Package : aTabType;
        ShowTabMarks();
        if (m_IsTabClick)
            ShowPackageView();
        SettingMoney();

        var rows = zelTableShopPaid
            .Instance.GetShopPaidListByShopTab((int)m_TabType)
            .OrderBy(row => row.m_Sort_id)
            .Where(row => row.m_Sort_id != 0 && row.m_Shop_type != ShopType.Aunit_Shop);
        var made = m_Grid.Show<zelGUI_ShopListItem, zelTableShopPaid.ShopPaid>(
            m_ShopListItemName,
            rows,
            (row, offer) =>
            {
                // Named by their offers, so that they can be told apart.
                row.Node.Name = $"{offer.m_Shop_id}";
                row.DoShow();
                row.SetData(offer);
            }
        );
        m_ShopItemCount = made.Count;
        ArrangeInPages(made);
        ResetPages();
    }

    private void ShowTabMarks()
    {
        for (int i = 0; i < m_TabActive.Count; i++)
            m_TabActive[i].SetActive(i == ShopTabs.PositionOf(m_TabType));
    }

    /// <summary>Puts the shown tab's points beside the currencies of the top menu, or takes them away.</summary>
    public void SettingMoney()
    {
        var menu = Windows.Get<zelGUILogic_TopMenu>()!;
        var info = ms_Userinfo;
        switch (m_TabType)
        {
            case ShopTabType.Equipment or ShopTabType.Energy:
                menu.SetAssetByShop(UserAssetType.SocialPoint, info.sns_point);
                break;
            case ShopTabType.Pvp_Honor:
                menu.SetAssetByShop(UserAssetType.Single_PvpPoint, info.vs1_point);
                break;
            case ShopTabType.DronePvp_Honor:
                menu.SetAssetByShop(UserAssetType.Drone_PvpPoint, info.pvp_point);
                break;
            case ShopTabType.Clan:
                if (info.clan_idx != 0)
                    menu.SetAssetByShop(UserAssetType.Clan_DonatePoint, info.clan_point);
                break;
            default:
                menu.SetAssetByShop(UserAssetType.None, 0);
                break;
        }
    }

    /// <summary>Redraws the offer of a showcase once its count has changed.</summary>
    public void RefreshTarnRemainCount(int aShopID)
    {
        var showcase = zelTableShopPaid.Instance.GetShopPaidActionByGroupAndID(
            zelTableShopPaid.ShopPaidAction.Group.TarnEquipment,
            aShopID
        );
        if (showcase is null)
            return;
        foreach (var row in m_Grid.Rows<zelGUI_ShopListItem>())
        {
            if (row.m_ShopPaid.m_Shop_id == aShopID)
                row.SetData(row.m_ShopPaid);
        }
    }

    public void CheckShopNewIcon()
    {
        if (m_Init)
            m_TabNewIcon[ShopTabs.PositionOf(ShopTabType.Equipment)].SetActive(CheckNew_ShopFree_Equip());
    }

    /// <summary>Fills the banners that the configuration shows.</summary>
    public void SetShopPackage()
    {
        for (int i = 0; i < m_PackageBannerList.Count; i++)
        {
            var banner = m_PackageBannerList[i];
            banner.m_Btn.Node.SetActive(false);
            if (GetShopPackageLinkByOrder(i + 1) is not { } link)
            {
                Log.Error("ShopPackageLink Order is Error! : " + (i + 1));
                continue;
            }
            if (!link.m_Show)
                continue;
            banner.m_Btn.Node.SetActive(true);
            banner.m_Title.Text = Localized.Str(link.m_StringId);
        }
    }

    public void ShowPackageView()
    {
        var view = m_TabType switch
        {
            ShopTabType.Package => PackageViewType.In_Shop_Package,
            ShopTabType.Mineral => PackageViewType.In_Shop_Mineral,
            ShopTabType.Gold => PackageViewType.In_Shop_Gold,
            ShopTabType.Energy => PackageViewType.In_Shop_Energy,
            _ => PackageViewType.None,
        };
        if (view != PackageViewType.None)
            ShowPackageViewByViewType(view);
    }

    private void OnClick_Tab(int aPosition)
    {
        m_IsTabClick = true;
        UpdateUIByTab(ShopTabs.AtPosition(aPosition));
    }

    private void OnClick_PackageBanner(int aOrder)
    {
        ms_ShopPackageLinkOrder = aOrder;
        var group = aOrder == 3 ? PackageGroupType.Month : PackageGroupType.None;
        Flow.ShowPackageSeminal(group, zelGUILogic_PackageSeminal.InType.Shop).Run();
    }

    public IEnumerable<zelGUILogic_Tutorial.PageEvent_Tutorial> TutorialPages => [TutorialPageEvent_Tab1];

    /// <summary>The tutorial's page of the shop points at the equipment.</summary>
    public void TutorialPageEvent_Tab1() => UpdateUIByTab(ShopTabType.Equipment);
}
