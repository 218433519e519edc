using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Several packages side by side: a column of tabs, one per package of a group or of a shop banner, and the page of
/// the chosen one. An owned level package turns its page into the list of its levels and their rewards.
/// </summary>
public sealed class zelGUILogic_PackageSeminal : WindowLogic, IPackagePage
{
    public enum InType
    {
        None,
        Normal,
        Shop,
    }

    public enum PackageType
    {
        None,
        Normal,
        Monthly,
        LevelUp,
        InShop,
    }

    public const string m_TabListItem = "PF_Tab_ListItem";
    public const string m_LevelUpListItem = "PF_PackageLevel_ListItem";

    private RowGrid m_TabGrid;
    private RowGrid m_LevelGrid;
    private Node m_Page01;
    private Node m_Page02;
    private Node m_Disable;
    private Label m_Title;
    private Picture m_PackageImg;
    private Node m_Date;
    private Label m_DateLabel;
    private Node m_Count;
    private Label m_CountLabel;
    private PackagePriceView m_Price;
    private Node m_LevelInfo;
    public InType m_InType;
    public PackageType m_PackageType;
    public PackageGroupType m_PackageGroupType;
    public List<HttpResponse.ShopPackageList.Result> m_PackageList = [];
    public int m_PackageID;
    public int m_PackageShopID;
    public zelTableShopPaid.ShopPaid? m_ShopPaidPackage;
    public HttpResponse.ShopPackageList.Result? m_ShopPackageInfo;
    public List<int> m_LevelMissionIDList = [];
    private readonly Dictionary<int, Texture> _banners = [];

    protected override void Bind(WindowBinder window)
    {
        m_TabGrid = window.Grid("Grid", scroll: "Panel");
        m_LevelGrid = window.Grid("Level_Grid", scroll: "Level_Panel");
        m_Page01 = window.Find("Page01");
        m_Page02 = window.Find("Page02");
        m_Disable = window.Find("Disable_Buy");
        m_Title = window.Label("Title_Label");
        m_PackageImg = window.Find<Picture>("PackageImg");
        m_Date = window.Find("Date_Label");
        m_DateLabel = window.Label("Date_Text");
        m_Count = window.Find("Count_Label");
        m_CountLabel = window.Label("Count_Text");
        m_Price = new PackagePriceView(window, OnClick_Buy);
        m_LevelInfo = window.Find("LevelInfo");
        window.Button("Package_Dec_Btn", OnClick_Detail);
        window.Button("Detail_Btn", OnClick_Term);
        window.Find("TermText");
        window.Button("Close_Btn", OnClick_Close);
    }

    public void DoShow(PackageGroupType aPackageGroupType, InType aInType)
    {
        m_InType = aInType;
        _banners.Clear();
        switch (aInType)
        {
            case InType.Shop:
                DoBuild_Shop();
                break;
            case InType.Normal:
                DoBuild_Normal(aPackageGroupType);
                break;
        }
        m_Window.DoShow();
    }

    private void HidePages()
    {
        m_Page01.SetActive(false);
        m_Page02.SetActive(false);
        m_PackageImg.Node.SetActive(false);
    }

    private void DoBuild_Normal(PackageGroupType aPackageGroupType)
    {
        (m_PackageGroupType, m_PackageType) = (aPackageGroupType, PackageType.Normal);
        HidePages();
        m_PackageList = aPackageGroupType switch
        {
            PackageGroupType.Growth or PackageGroupType.Month =>
            [
                .. ms_PackageList.Where(package => package.package_group == (int)aPackageGroupType),
            ],
            _ => [],
        };
        if (aPackageGroupType is not (PackageGroupType.Growth or PackageGroupType.Month))
            MissingRow("PackageGroupType is Not Setting! : " + aPackageGroupType);
        m_TabGrid.Clear();
        m_PackageList.Sort((a, b) => a.order.CompareTo(b.order));
        int first = m_PackageList.FirstOrDefault()?.package_id ?? 0;
        foreach (var package in m_PackageList)
            AddTab(package.package_id).SetPackageTab(package, package.package_id, first);
        m_TabGrid.Layout();
    }

    private void DoBuild_Shop()
    {
        HidePages();
        m_TabGrid.Clear();
        if (GetShopPackageLinkByOrder(ms_ShopPackageLinkOrder) is not { } link)
        {
            MissingRow("ShoppackageLink Order is Error! : " + ms_ShopPackageLinkOrder);
            m_TabGrid.Layout();
            return;
        }
        int first = link.m_PackageIDList.FirstOrDefault();
        foreach (int id in link.m_PackageIDList)
            AddTab(id).SetShopPackageTab(id, first);
        m_TabGrid.Layout();
    }

    // A tab is named after its package.
    private zelGUI_Tab_ListItem AddTab(int aPackageID)
    {
        var tab = m_TabGrid.Add<zelGUI_Tab_ListItem>(m_TabListItem);
        tab.Node.Name = $"{aPackageID}";
        return tab;
    }

    public void SetOffSelectTab()
    {
        foreach (var tab in m_TabGrid.Rows<zelGUI_Tab_ListItem>())
            tab.SetSelected(false);
    }

    /// <summary>Fills the page for a package of the group.</summary>
    public void LoadPackageInfo(HttpResponse.ShopPackageList.Result? aPackage)
    {
        HidePage();
        if (aPackage is null)
        {
            MissingRow("ShopPackageList is Null!    >>  ");
            return;
        }
        m_ShopPackageInfo = aPackage;
        m_PackageID = aPackage.package_id;
        if (!FillHeading())
            return;
        m_Date.SetActive(GetPackageDateShowByID(m_PackageID));
        m_DateLabel.Text = zelGUILogic_Package.PeriodText(aPackage.start_time, aPackage.end_time);
        FillByKind(aPackage);
    }

    /// <summary>Fills the page for a package of a shop banner.</summary>
    public void LoadShopPackageInfo(int aPackageID)
    {
        HidePage();
        m_Date.SetActive(false);
        m_PackageID = aPackageID;
        if (!FillHeading())
            return;
        HttpResponse.ShopPackageList.Result? record = null;
        if (
            m_ShopPaidPackage!.m_Item_type
            is UserAssetType.Package_Monthly
                or UserAssetType.Package_Level
                or UserAssetType.Package_Limit
        )
        {
            record = m_ShopPackageInfo = GetPackageByID(m_PackageID);
            if (record is null)
            {
                MissingRow("ShopPackageList is Null     >>      " + m_PackageID);
                return;
            }
        }
        FillByKind(record);
    }

    private void HidePage()
    {
        foreach (var node in new[] { m_Page01, m_Page02, m_Disable, m_LevelInfo })
            node.SetActive(false);
    }

    private bool FillHeading()
    {
        if ((m_ShopPaidPackage = zelTableShopPaid.Instance.GetShopPaidDataByShopID(m_PackageID)) is not { } row)
        {
            MissingRow("ShopPaidTable is Null! : " + m_PackageID);
            return false;
        }
        m_PackageShopID = row.m_Item_type_id;
        m_Title.Text = row.GetShop_name();
        SetPrice(row);
        return true;
    }

    // The record is null only for a package of the shop, whose details come from the shop's own list.
    private void FillByKind(HttpResponse.ShopPackageList.Result? aRecord)
    {
        var row = m_ShopPaidPackage!;
        string path = aRecord?.image_path ?? "";
        string name = aRecord?.image_name ?? "";
        int limit = aRecord?.buy_count ?? 0;
        switch (row.m_Item_type)
        {
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                m_PackageType = PackageType.InShop;
                if (GetShopNormalByID(m_PackageID) is not { } details)
                {
                    if (m_InType == InType.Shop)
                        MissingRow("ShopNormalList is Null     >>      " + m_PackageID);
                    return;
                }
                m_Date.SetActive(false);
                (path, name) = (details.image_path, details.image_name);
                ShowCount(GetShopNormalPurchasedById(m_PackageID)?.count ?? 0, details.buy_count);
                break;
            case UserAssetType.Package_Monthly:
                m_PackageType = PackageType.Monthly;
                bool running = !GetShopPackageMontlyLimit(m_PackageID);
                ShowCount(running ? limit : 0, limit);
                m_Disable.SetActive(running);
                break;
            case UserAssetType.Package_Level:
                m_PackageType = PackageType.LevelUp;
                m_LevelMissionIDList = zelTableMissionEvent.Instance.GetMissionIDByGroupID(m_PackageID);
                if (m_LevelMissionIDList.Exists(GetLevelPackagePurchased))
                {
                    m_Disable.SetActive(true);
                    m_Page02.SetActive(true);
                    LoadLevelUpPacakge();
                    return;
                }
                ShowCount(0, limit);
                break;
            case UserAssetType.Package_Limit:
                m_PackageType = PackageType.Normal;
                ShowCount(GetPackagePurchasedByID(m_PackageID)?.count ?? 0, limit);
                break;
            default:
                MissingRow("Not Setting! PackageType : " + row.m_Item_type);
                return;
        }
        m_Page01.SetActive(true);
        m_Price.Offer(row, m_Disable.ActiveSelf);
        SetBanner(path, name);
    }

    private void ShowCount(int aBought, int aLimit)
    {
        // A limit of 0 is no limit, as the shop counts it: such a package never sells out, and it shows no count.
        // Counted as a limit, it would stand as sold out before anyone had bought it; its count would read "0/0" for
        // ever, as the shop books no purchase of it.
        m_Disable.SetActive(aLimit > 0 && aBought >= aLimit);
        m_Count.SetActive(aLimit > 0);
        m_CountLabel.Text = $"{aBought}/{aLimit}";
    }

    /// <summary>
    /// A record or row that the page needs is missing: the page stays partly filled, and the developers' log says why.
    /// </summary>
    private static void MissingRow(string aLine) => DebugLog.Write(aLine);

    private void SetPrice(zelTableShopPaid.ShopPaid aRow) => m_Price.Show(aRow);

    private void LoadLevelUpPacakge()
    {
        m_LevelGrid.Clear();
        m_LevelMissionIDList = zelTableMissionEvent.Instance.GetMissionIDByGroupID(m_PackageID);
        foreach (int missionID in m_LevelMissionIDList)
        {
            var row = m_LevelGrid.Add<zelGUI_PackageLevel_ListItem>(m_LevelUpListItem);
            row.Node.Name = $"{missionID}";
            row.SetLevelPackListItem(missionID);
        }
        m_LevelGrid.Layout();
        zelMainSystem.HideLock();
    }

    /// <summary>Shows the banner from this opening's cache, or downloads it from below the content address.</summary>
    private void SetBanner(string aImagePath, string aImageName)
    {
        if (_banners.TryGetValue(m_PackageID, out var cached))
        {
            ShowBanner(m_PackageID, cached);
            return;
        }
        if (PackageBanner.AddressOf(aImagePath, aImageName) is not { } address)
        {
            DebugLog.Write($"The package banner {aImagePath} {aImageName} is not below the content address.");
            return;
        }
        DebugLog.Write("m_URL    >>  " + address);
        int packageID = m_PackageID;
        StartRoutine(
            PackageBanner.Download(
                address,
                texture =>
                {
                    // Whatever the download brings is shown and kept; one that fails leaves the clear picture that
                    // the banner started as.
                    var banner = texture ?? new Texture(4, 4);
                    (banner.Name, banner.PointFiltered) = (address, true);
                    _banners[packageID] = banner;
                    ShowBanner(packageID, banner);
                }
            )
        );
    }

    private void ShowBanner(int aPackageID, Texture aTexture)
    {
        // A download that ends after another package has taken the page is kept for that package alone.
        if (aPackageID != m_PackageID || !m_Init)
            return;
        m_PackageImg.Texture = aTexture;
        m_PackageImg.Node.SetActive(true);
    }

    private void OnClick_Detail() => Flow.ShowPackage_ListPopup(m_PackageShopID, m_PackageGroupType).Run();

    /// <summary>The terms are the publisher's page, which only a publisher's sign-in has.</summary>
    public static void OnClick_Term()
    {
        if (zelGlobalData.InstanceOrNull is { m_LoginType: LoginType.Common })
            zelMoblieBrevolt.InstanceOrNull?.Brevolt_OpenWithdrawal();
    }

    /// <summary>
    /// Asks again which monthly packages run, as after a purchase, and fills the page anew, lifting the lock before
    /// and after.
    /// </summary>
    public void Send_Monthly() =>
        RequestChain
            .Of(MonthlyPackages())
            .Locked()
            .Start(() =>
            {
                zelMainSystem.HideLock();
                LoadPackageInfo(m_ShopPackageInfo);
                // A month bought since the tabs were made shows its time left on its tab too.
                foreach (var tab in m_TabGrid.Rows<zelGUI_Tab_ListItem>())
                    tab.ShowTimeLeft();
                zelMainSystem.HideLock();
            });

    /// <summary>
    /// Asks again for the missions, which tell whether a level package is owned, and lifts the lock before it fills the
    /// page anew.
    /// </summary>
    public void Send_MissionList() =>
        RequestChain
            .Of(MissionLists(ms_LastSelect_CharacterID))
            .Explain(Refused.Character)
            .Locked()
            .Start(() =>
            {
                zelMainSystem.HideLock();
                LoadPackageInfo(m_ShopPackageInfo);
            });

    private void OnClick_Buy()
    {
        if (m_ShopPaidPackage is { } offer && m_Page01.ActiveSelf && m_Price.BuyButton.Interactable)
            PackagePurchase.Buy(offer, this);
    }

    /// <summary>The page is filled anew with its new count.</summary>
    void IPackagePage.ShowBought()
    {
        if (m_InType == InType.Shop)
            LoadShopPackageInfo(m_PackageID);
        else
            LoadPackageInfo(m_ShopPackageInfo);
    }

    private void OnClick_Close() => DoHide();

    public override void DoHide()
    {
        _banners.Clear();
        if (m_Init)
            m_PackageImg.Texture = null;
        base.DoHide();
    }
}
