using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// One package: its name, price, period, purchases or sold-out state and banner, and for a package of steps the steps
/// already bought. Condition packages follow each other in the same window.
/// </summary>
public sealed class zelGUILogic_Package : WindowLogic
{
    /// <summary>One step of a package of steps.</summary>
    public sealed class PackageLevel
    {
        public Node m_Level;
        public Label m_LevelNum;
        public Node m_Active;
    }

    private const int StepSlots = 5;

    private Node m_Disable;
    private Label m_Title;
    private Picture m_PackageImg;
    private Node m_Date;
    private Label m_DateLabel;
    private Node m_Count;
    private Label m_CountLabel;
    private Label m_BuyLabel;
    private Label m_CashIcon;
    private Sprite m_PriceIcon;
    private Node m_LevelInfo;
    private Node m_CheckBox;
    private Node m_CheckIcon;
    public PackageType m_PackageType;
    public int m_PackageID;
    public int m_PackageShopID;
    public zelTableShopPaid.ShopPaid? m_ShopPaidPackage;
    public HttpResponse.ShopPackageList.Result? m_ShopPackageInfo;
    public List<PackageLevel> m_PackageLevel = [];
    public List<int> m_LevelMissionIDList = [];
    public string m_URL = "";

    protected override void Bind(WindowBinder window)
    {
        m_Disable = window.Find("Disable_Buy");
        m_Title = window.Label("Title_Label");
        m_PackageImg = window.Find<Picture>("PackageImg");
        m_Date = window.Find("Date_Label");
        m_DateLabel = window.Label("Date_Text");
        m_Count = window.Find("Count_Label");
        m_CountLabel = window.Label("Count_Text");
        m_BuyLabel = window.Label("Buy_Label");
        m_CashIcon = window.Label("Cash_Icon");
        m_PriceIcon = window.Sprite("Price_Icon");
        m_LevelInfo = window.Find("LevelInfo");
        m_PackageLevel =
        [
            .. Enumerable
                .Range(1, StepSlots)
                .Select(n => new PackageLevel
                {
                    m_Level = window.Find($"Level_0{n}"),
                    m_LevelNum = window.Label($"Num_0{n}"),
                    m_Active = window.Find($"Level_0{n}_Active"),
                }),
        ];
        window.Button("Package_Dec_Btn", OnClick_PackageDetail);
        window.Button("Detail_Btn", OnClick_Terms);
        window.Find("TermText");
        window.Button("Close_Btn", OnClick_Close);
        m_CheckBox = window.OnClick("Check_Box", OnClick_NotShowBtn);
        m_CheckIcon = window.Find("Check_Icon");
    }

    public void DoShow(int aPackageID, PackageType aPackageType)
    {
        m_PackageType = aPackageType;
        switch (aPackageType)
        {
            case PackageType.Condition:
                DoBuild_ConditionPackage(aPackageID);
                break;
            case PackageType.WebView:
                BuildByRow(aPackageID);
                break;
            case PackageType.Shop:
                DoBuild_ShopPackage(aPackageID);
                break;
            default:
                DoBuild_Package(aPackageID);
                break;
        }
        m_Window.DoShow();
    }

    private void BuildByRow(int aPackageID)
    {
        switch (zelTableShopPaid.Instance.GetShopPaidDataByShopID(aPackageID)?.m_Item_type)
        {
            case null:
                MissingRow("ShoppaidTable is Null! : " + aPackageID);
                break;
            case UserAssetType.Package_Monthly or UserAssetType.Package_Level or UserAssetType.Package_Limit:
                DoBuild_Package(aPackageID);
                break;
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                DoBuild_ShopPackage(aPackageID);
                break;
        }
    }

    private void Begin(int aPackageID)
    {
        m_PackageID = aPackageID;
        foreach (var hidden in new[] { m_Disable, m_LevelInfo, m_Date, m_CheckBox, m_CheckIcon, m_Count })
            hidden.SetActive(false);
        m_PackageImg.Node.SetActive(false);
        m_CheckBox.SetActive(m_PackageType == PackageType.WebView);
    }

    public void DoBuild_Package(int aPackageID)
    {
        Begin(aPackageID);
        foreach (var step in m_PackageLevel)
        {
            step.m_Level.SetActive(false);
            step.m_Active.SetActive(false);
        }
        if ((m_ShopPackageInfo = GetPackageByID(aPackageID)) is not { } package)
        {
            MissingRow("PackageList is Null! : " + aPackageID);
            return;
        }
        if ((m_ShopPaidPackage = zelTableShopPaid.Instance.GetShopPaidDataByShopID(aPackageID)) is not { } row)
        {
            MissingRow("ShopPaidTable is Null! : " + aPackageID);
            return;
        }
        m_Title.Text = row.GetShop_name();
        SetPrice(row);
        if (GetPackageDateShowByID(aPackageID))
        {
            m_Date.SetActive(true);
            m_DateLabel.Text = PeriodText(package.start_time, package.end_time);
        }
        var (path, name) = (package.image_path, package.image_name);
        switch (package.m_PackageType)
        {
            case PackageType.One or PackageType.Month or PackageType.Level:
                m_PackageShopID = row.m_Item_type_id;
                m_Count.SetActive(true);
                SetPackagePurchased();
                break;
            case PackageType.Step:
                (path, name) = ShowSteps(package);
                break;
            default:
                MissingRow("PackageType is NotSetting! : " + package.m_PackageType);
                break;
        }
        Call_TextureURL(path, name);
    }

    /// <summary>Marks the steps bought, and turns the page to the first step still for sale.</summary>
    private (string Path, string Name) ShowSteps(HttpResponse.ShopPackageList.Result aPackage)
    {
        m_LevelInfo.SetActive(true);
        var steps = aPackage.detail_list;
        steps.Sort((a, b) => a.package_order.CompareTo(b.package_order));
        int bought = 0;
        for (int i = 0; i < steps.Count && i < m_PackageLevel.Count; i++)
        {
            m_PackageLevel[i].m_Level.SetActive(true);
            if (GetPackagePurchasedByID(steps[i].package_id) is null)
                continue;
            m_PackageLevel[i].m_Active.SetActive(true);
            bought++;
        }
        if (steps.Count == 0)
            return (aPackage.image_path, aPackage.image_name);
        var shown = bought >= steps.Count ? steps[^1] : steps[bought];
        m_PackageID = shown.package_id;
        if (bought >= steps.Count)
            SetPackagePurchased();
        if ((m_ShopPaidPackage = zelTableShopPaid.Instance.GetShopPaidDataByShopID(m_PackageID)) is { } row)
            m_PackageShopID = row.m_Item_type_id;
        else
            MissingRow("ShopPaidTable is Null! : " + m_PackageID);
        return (shown.image_path, shown.image_name);
    }

    public void DoBuild_ConditionPackage(int aPackageID)
    {
        Begin(aPackageID);
        m_ShopPackageInfo = null;
        if (GetShoppackageDetailListByPackageID(aPackageID) is not { } entry)
        {
            MissingRow("ShopPackage DetailList is Null! : " + aPackageID);
            return;
        }
        m_Title.Text = entry.package_name;
        if (zelTableShopPaid.Instance.GetShopPaidDataByShopID(entry.package_id) is { } row)
        {
            m_PackageShopID = row.m_Item_type_id;
            SetPrice(row);
        }
        Call_TextureURL(entry.image_path, entry.image_name);
    }

    public void DoBuild_ShopPackage(int aPackageID)
    {
        Begin(aPackageID);
        m_ShopPackageInfo = null;
        if (GetShopNormalByID(aPackageID) is not { } details)
        {
            MissingRow("ShopNormal is Null! : " + aPackageID);
            return;
        }
        if ((m_ShopPaidPackage = zelTableShopPaid.Instance.GetShopPaidDataByShopID(aPackageID)) is not { } row)
        {
            MissingRow("ShopPaidTable is Null! : " + aPackageID);
            return;
        }
        m_Title.Text = row.GetShop_name();
        SetPrice(row);
        m_PackageShopID = row.m_Item_type_id;
        m_Count.SetActive(true);
        SetPackagePurchased();
        Call_TextureURL(details.image_path, details.image_name);
    }

    /// <summary>The price in the row's own currency; a real-money price is named by its currency code.</summary>
    private void SetPrice(zelTableShopPaid.ShopPaid aRow)
    {
        bool cash = aRow.m_Price_type == UserAssetType.Cash;
        m_CashIcon.Node.SetActive(cash);
        m_PriceIcon.Node.SetActive(!cash);
        m_CashIcon.Text = "USD";
        m_PriceIcon.SpriteName = zelGUI_ShopListItem.PriceSprite(aRow.m_Price_type) ?? "";
        m_BuyLabel.Text = cash ? $"{aRow.m_Price_us}" : $"{aRow.m_Price_kor:n0}";
    }

    public static string PeriodText(string aStart, string aEnd) =>
        $"{GetStringTime_Time(ParseDate(aStart))} ~ {GetStringTime_Time(ParseDate(aEnd))}";

    private static DateTime ParseDate(string aText) =>
        DateTime.TryParse(aText, System.Globalization.CultureInfo.InvariantCulture, out var date) ? date : default;

    public void SetPackagePurchased()
    {
        if (m_ShopPaidPackage is not { } row)
            return;
        int limit = m_ShopPackageInfo?.buy_count ?? 0;
        switch (row.m_Item_type)
        {
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                if (GetShopNormalByID(m_PackageID) is not { } details)
                {
                    MissingRow("ShopNormal is Null! : " + m_PackageID);
                    return;
                }
                m_Date.SetActive(false);
                int bought = GetShopNormalPurchasedById(m_PackageID)?.count ?? 0;
                // A count of 0 means no limit, as the shop counts it: such a package never sells out, and there is
                // no count of the limit to show.
                m_Disable.SetActive(details.buy_count != 0 && bought >= details.buy_count);
                m_Count.SetActive(details.buy_count != 0);
                m_CountLabel.Text = $"{bought}/{details.buy_count}";
                break;
            case UserAssetType.Package_Monthly:
                SetSoldOut(!GetShopPackageMontlyLimit(m_PackageID), limit);
                break;
            case UserAssetType.Package_Level:
                m_LevelMissionIDList = zelTableMissionEvent.Instance.GetMissionIDByGroupID(m_PackageID);
                SetSoldOut(m_LevelMissionIDList.Exists(GetLevelPackagePurchased), limit);
                break;
            case UserAssetType.Package_Limit:
                if (GetPackagePurchasedByID(m_PackageID) is not { } purchase)
                {
                    SetSoldOut(false, limit);
                    break;
                }
                if (m_ShopPackageInfo is null)
                {
                    MissingRow("m_ShopPackageInfo is Null       >>  ");
                    m_Disable.SetActive(true);
                    break;
                }
                m_Disable.SetActive(purchase.count >= limit);
                m_CountLabel.Text = $"{purchase.count}/{limit}";
                break;
            default:
                MissingRow("Not Setting! PackageType : " + row.m_Item_type);
                break;
        }
    }

    /// <summary>A record or row that the page needs is missing: the page stays partly filled, and the log says why.</summary>
    private static void MissingRow(string aLine) => Log.Warning(aLine);

    private void SetSoldOut(bool aSoldOut, int aLimit)
    {
        m_Disable.SetActive(aSoldOut);
        if (m_ShopPackageInfo is not null)
            m_CountLabel.Text = aSoldOut ? $"{aLimit}/{aLimit}" : $"0/{aLimit}";
    }

    /// <summary>Downloads the banner from below the content address; anything that would lead elsewhere is refused.</summary>
    public void Call_TextureURL(string aImagePath, string aImageName)
    {
        if (PackageBanner.AddressOf(aImagePath, aImageName) is not { } address)
        {
            DebugLog.Write($"The package banner {aImagePath} {aImageName} is not below the content address.");
            return;
        }
        m_URL = address;
        DebugLog.Write("m_URL    >>  " + address);
        int packageID = m_PackageID;
        StartRoutine(PackageBanner.Download(address, texture => ShowBanner(packageID, texture)));
    }

    private void ShowBanner(int aPackageID, Texture? aTexture)
    {
        // A download that ends after the page has moved on shows nothing.
        if (aTexture is null || aPackageID != m_PackageID || !m_Init)
            return;
        m_PackageImg.Texture = aTexture;
        m_PackageImg.Node.SetActive(true);
    }

    private void OnClick_PackageDetail() =>
        Flow.ShowPackage_ListPopup(m_PackageShopID, PackageGroupType.NotGroup).Run();

    private static void OnClick_Terms() => zelGUILogic_PackageSeminal.OnClick_Term();

    /// <summary>Asks again which monthly packages run, as after a purchase, and closes.</summary>
    public void Send_Monthly() => RequestChain.Of(MonthlyPackages()).Locked().Start(DoHide);

    /// <summary>Asks again for the missions, which tell whether a level package is owned, and closes.</summary>
    public void Send_MissionList() =>
        RequestChain.Of(MissionLists(ms_LastSelect_CharacterID)).Explain(Refused.Character).Locked().Start(DoHide);

    /// <summary>Keeps this package's offer from showing again.</summary>
    private void OnClick_NotShowBtn()
    {
        var steps = m_ShopPackageInfo is { m_PackageType: PackageType.Step } package
            ? package.detail_list.Select(step => step.package_id).ToHashSet()
            : [m_PackageID];
        BookPackageNotShown(steps);
        m_CheckIcon.SetActive(true);
        DoHide();
    }

    private void OnClick_Close()
    {
        if (m_PackageType == PackageType.Condition)
            ConditionPackageNotOpen();
        else
            DoHide();
    }

    /// <summary>Shows the next condition package, or ends the chain and remembers what was offered.</summary>
    public void ConditionPackageNotOpen()
    {
        if (NextConditionPackage())
        {
            DoShow(ms_ConditionPackageList[ms_ConditionCount].package_id, PackageType.Condition);
            return;
        }
        BookConditionPackagesOffered();
        if (Flow.m_GameState == GameState.Lobby)
            Windows.Bound<zelGUILogic_Lobby>()?.SetLobbyPopupState(zelGUILogic_Lobby.LobbyShowPopupState.Finish);
        DoHide();
    }

    public override void DoHide()
    {
        if (m_PackageType == PackageType.WebView)
        {
            if (Flow.m_GameState is GameState.Single_IngameResult or GameState.Training_IngameResult)
                Windows
                    .Bound<zelGUILogic_IngameResult>()
                    ?.SetPopupCheckState(zelGUILogic_IngameResult.PopupCheckState.Finish);
            else if (Flow.m_GameState == GameState.Lobby)
            {
                if (Windows.Bound<zelGUILogic_Lobby>() is { } lobby)
                    lobby.CheckConditionPackage();
                else
                    MissingRow("zelGUILogic_Lobby is Null!");
            }
        }
        if (Flow.m_GameState == GameState.Shop)
            Windows.Bound<zelGUILogic_Shop>()?.RefreshTab();
        if (m_Init)
            m_PackageImg.Texture = null;
        base.DoHide();
    }
}
