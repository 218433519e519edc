namespace Ironlark.Client.Tests;

public sealed class PackageWindowTests() : FlowStage("shop", "missions")
{
    private const int UnknownPackage = 4242;

    /// <summary>
    /// A package that the catalogue lacks, opened as an offer in the lobby, is logged for the developers while their
    /// log is on; so is the lobby that the closing offer would hand back to, when it is not there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MissingRowsAndAMissingLobbyAreLoggedForTheDevelopers(bool developerLog)
    {
        Managers.Add<zelTableShopPaid>();
        zelGlobalData.ms_WriteLog = developerLog;
        Flow.m_GameState = GameState.Lobby;

        Flow.ShowPackage(UnknownPackage, PackageType.WebView).Run();
        Run();
        Assert.Contains("FrmPackage", Shown);
        Tap("Close_Btn");

        Assert.DoesNotContain("FrmPackage", Shown);
        Assert.Equal(
            developerLog ? [$"ShoppaidTable is Null! : {UnknownPackage}", "zelGUILogic_Lobby is Null!"] : [],
            Notes.Where(note => note.Contains(" is Null!"))
        );
    }

    /// <summary>The package group window logs what it lacks for the developers, while their log is on.</summary>
    [Theory]
    [InlineData(
        PackageGroupType.NotGroup,
        zelGUILogic_PackageSeminal.InType.Normal,
        "PackageGroupType is Not Setting! : NotGroup",
        true
    )]
    [InlineData(
        PackageGroupType.None,
        zelGUILogic_PackageSeminal.InType.Shop,
        "ShoppackageLink Order is Error! : 0",
        true
    )]
    [InlineData(
        PackageGroupType.None,
        zelGUILogic_PackageSeminal.InType.Shop,
        "ShoppackageLink Order is Error! : 0",
        false
    )]
    public void TheGroupWindowLogsWhatItLacksForTheDevelopers(
        PackageGroupType group,
        zelGUILogic_PackageSeminal.InType opening,
        string line,
        bool developerLog
    )
    {
        Managers.Add<zelTableShopPaid>();
        zelGlobalData.ms_WriteLog = developerLog;

        Flow.ShowPackageSeminal(group, opening).Run();
        Run();

        Assert.Contains("FrmPackageSeminal", Shown);
        Assert.Equal(developerLog ? [line] : [], Notes.Where(note => note == line));
    }

    /// <summary>
    /// A banner link's row of a kind that no package page shows is named by its kind; only the monthly, level and
    /// limited packages of a link look for a package record.
    /// </summary>
    [Fact]
    public void ALinksRowOfAnotherKindIsLoggedByItsKind()
    {
        zelGlobalData.ms_WriteLog = true;
        Managers.Add<zelTableShopPaid>().m_ShopPaid =
        [
            new() { m_Shop_id = UnknownPackage, m_Item_type = UserAssetType.Gold },
        ];
        zelGlobalData.ms_ShopPackageLinkList = [new() { m_Order = 1, m_PackageIDList = [UnknownPackage] }];
        zelGlobalData.ms_ShopPackageLinkOrder = 1;

        Flow.ShowPackageSeminal(PackageGroupType.None, zelGUILogic_PackageSeminal.InType.Shop).Run();
        Run();

        Assert.Equal(["Not Setting! PackageType : Gold"], Notes.Where(note => note.StartsWith("Not Setting!")));
    }

    /// <summary>
    /// A package without a purchase limit is never shown sold out, as the shop counts such an offer, and shows no
    /// count; a month in force is sold out, whatever its limit.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Package_Limit, 0, false, null)]
    [InlineData(UserAssetType.Package_Limit, 2, true, "2/2")]
    [InlineData(UserAssetType.Package_Limit, 3, false, "2/3")]
    [InlineData(UserAssetType.Package_Monthly, 0, true, null)]
    [InlineData(UserAssetType.Package_Monthly, 1, true, "1/1")]
    public void APackageIsSoldOutOnlyAtALimitOrWhileItsMonthRuns(
        UserAssetType aKind,
        int aLimit,
        bool aSoldOut,
        string? aCount
    )
    {
        Managers.Add<zelTableShopPaid>().m_ShopPaid = [new() { m_Shop_id = UnknownPackage, m_Item_type = aKind }];
        zelGlobalData.ms_PackageList =
        [
            new()
            {
                package_id = UnknownPackage,
                package_group = (int)PackageGroupType.Month,
                buy_count = aLimit,
            },
        ];
        zelGlobalData.ms_PackagePurchasedList = [new() { package_id = UnknownPackage, count = 2 }];
        zelGlobalData.ms_ShopPackageMonthly =
        [
            new() { shop_idx = UnknownPackage, end_time = zelGlobalData.FormatServerTime(Time.Now.AddDays(3)) },
        ];

        Flow.ShowPackageSeminal(PackageGroupType.Month, zelGUILogic_PackageSeminal.InType.Normal).Run();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPackageSeminal")!.Node;
        Assert.Equal(aSoldOut, window.FindDeep("Disable_Buy")!.ActiveSelf);
        Assert.Equal(aCount is not null, window.FindDeep("Count_Label")!.ActiveSelf);
        if (aCount is not null)
            Assert.Equal(aCount, TextOf("FrmPackageSeminal", "Count_Text"));
    }

    /// <summary>
    /// A step package shows its steps in their order, two of three bought, and offers the third; its steps stay in
    /// that order in the package list.
    /// </summary>
    [Fact]
    public void AStepPackageOffersItsFirstStepNotBought()
    {
        const int first = 9001,
            second = 9002,
            third = 9003;
        Managers.Add<zelTableShopPaid>().m_ShopPaid =
        [
            new() { m_Shop_id = UnknownPackage, m_Item_type = UserAssetType.Package_InShop },
            new() { m_Shop_id = third, m_Item_type_id = 77 },
        ];
        var package = new HttpResponse.ShopPackageList.Result
        {
            package_id = UnknownPackage,
            m_PackageType = PackageType.Step,
            detail_list =
            [
                new() { package_id = third, package_order = 3 },
                new() { package_id = first, package_order = 1 },
                new() { package_id = second, package_order = 2 },
            ],
        };
        zelGlobalData.ms_PackageList = [package];
        zelGlobalData.ms_PackagePurchasedList =
        [
            new() { package_id = first, count = 1 },
            new() { package_id = second, count = 1 },
        ];

        Flow.ShowPackage(UnknownPackage, PackageType.Step).Run();
        Run();

        var logic = Windows.Bound<zelGUILogic_Package>()!;
        Assert.Equal((third, 77), (logic.m_PackageID, logic.m_PackageShopID));
        Assert.Equal([first, second, third], package.detail_list.Select(step => step.package_id));
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPackage")!.Node;
        Assert.Equal(
            [true, true, false],
            Enumerable.Range(1, 3).Select(n => window.FindDeep($"Level_0{n}_Active")!.ActiveSelf)
        );
    }

    /// <summary>A package of the shop without a limit shows no count, and is never sold out.</summary>
    [Fact]
    public void AShopPackageWithoutALimitShowsNoCount()
    {
        Managers.Add<zelTableShopPaid>().m_ShopPaid =
        [
            new() { m_Shop_id = UnknownPackage, m_Item_type = UserAssetType.Package_InShop },
        ];
        zelGlobalData.ms_ShopNormalIndexMap[ShopTabType.Package] =
        [
            new()
            {
                m_Index = UnknownPackage,
                m_Data = new() { shop_idx = UnknownPackage, buy_count = 0 },
            },
        ];

        Flow.ShowPackage(UnknownPackage, PackageType.Shop).Run();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPackage")!.Node;
        Assert.False(window.FindDeep("Disable_Buy")!.ActiveSelf);
        Assert.False(window.FindDeep("Count_Label")!.ActiveSelf);
    }

    /// <summary>
    /// A package sold here for Minerals, on sale, shows on its price label what the purchase spends, beside the Minerals
    /// icon: neither the table's figure nor a dollar code, which would name a price and a currency that it does not take.
    /// </summary>
    [Fact]
    public void APackageOnSaleShowsWhatItsPurchaseSpendsInItsOwnCurrency()
    {
        Managers.Add<zelTableShopPaid>().m_ShopPaid =
        [
            new()
            {
                m_Shop_id = UnknownPackage,
                m_Item_type = UserAssetType.Package_InShop,
                m_Price_type = UserAssetType.Mineral,
                m_Price_kor = 1200,
            },
        ];
        zelGlobalData.ms_ShopNormalIndexMap[ShopTabType.Package] =
        [
            new()
            {
                m_Index = UnknownPackage,
                m_Data = new() { shop_idx = UnknownPackage },
            },
        ];
        zelGlobalData.ms_ShopNormalDiscount =
        [
            new()
            {
                shop_idx = UnknownPackage,
                discount = 25,
                start = zelGlobalData.FormatServerTime(zelGlobalData.GetServerNowTime().AddDays(-1)),
                end = zelGlobalData.FormatServerTime(zelGlobalData.GetServerNowTime().AddDays(1)),
            },
        ];

        Flow.ShowPackage(UnknownPackage, PackageType.Shop).Run();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPackage")!.Node;
        Assert.Equal("900", window.FindDeep("Buy_Label")!.Require<Label>().Text);
        Assert.Equal("Icon_Money_Cash", window.FindDeep("Price_Icon")!.Require<Sprite>().SpriteName);
        Assert.False(window.FindDeep("Cash_Icon")!.ActiveInHierarchy);
    }

    /// <summary>An item of a package that the tables cannot name opens its bubble all the same, empty, and logs it.</summary>
    [Fact]
    public void AnItemWithoutANameOpensAnEmptyBubble()
    {
        Managers.Add<zelTableShopPaid>();
        Managers.Add<zelTableShopPackage>().m_ShopPackage =
        [
            new()
            {
                m_Package_id = UnknownPackage,
                m_Item_type = UserAssetType.Package_InShop,
                m_Item_type_id = 5,
            },
        ];
        Flow.ShowPackage_ListPopup(UnknownPackage, PackageGroupType.NotGroup).Run();
        Run();

        Tap("Item_Icon");
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPackage_ListPopup")!.Node;
        Assert.True(window.FindDeep("ItemInfo")!.ActiveSelf);
        Assert.Equal(
            ("", ""),
            (TextOf("FrmPackage_ListPopup", "ItemName_Label"), TextOf("FrmPackage_ListPopup", "ItemInfo_Label"))
        );
        Assert.Equal(1, Errors.RemoveAll(line => line == "UserAssetType is Not Setting! : Package_InShop"));
        Errors.Remove("ShoppaidID is None: 5");
    }

    /// <summary>A banner's path and name from the server lead below the content address, or nowhere.</summary>
    [Theory]
    [InlineData("/banners", "offer.png", "http://content/local_google_1/banners/kr/offer.png")]
    [InlineData("/banners/../../elsewhere", "offer.png", null)]
    [InlineData("/banners", "..", null)]
    [InlineData("/banners", "sub/offer.png", null)]
    [InlineData("https://elsewhere.example", "offer.png", null)]
    [InlineData("/banners", "offer.png?x=1", null)]
    [InlineData("/banners", "offer.png#top", null)]
    [InlineData("\\\\elsewhere\\share", "offer.png", null)]
    [InlineData("/banners", "", null)]
    public void ABannersAddressStaysBelowTheContentAddress(string path, string name, string? address)
    {
        zelGlobalData.Instance.m_PatchURLList = ["http://content"];
        Assert.Equal(address, PackageBanner.AddressOf(path, name));
    }

    /// <summary>
    /// A banner that does not come is shown as the clear picture it started as, and logs nothing of it.
    /// </summary>
    [Fact]
    public void AGroupWindowsBannerThatDoesNotComeShowsAClearPicture()
    {
        Managers.Add<zelTableShopPaid>().m_ShopPaid =
        [
            new() { m_Shop_id = UnknownPackage, m_Item_type = UserAssetType.Package_Limit },
        ];
        zelGlobalData.ms_PackageList =
        [
            new()
            {
                package_id = UnknownPackage,
                package_group = (int)PackageGroupType.Month,
                image_path = "/banners",
                image_name = "missing.png",
            },
        ];

        zelGlobalData.Instance.m_PatchURLList = ["http://content"];
        zelGlobalData.ms_WriteLog = true;
        Flow.ShowPackageSeminal(PackageGroupType.Month, zelGUILogic_PackageSeminal.InType.Normal).Run();
        Run(1);

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPackageSeminal")!.Node;
        Assert.True(window.FindDeep("Page01")!.ActiveSelf);
        var banner = window.FindDeep("PackageImg")!;
        Assert.True(banner.ActiveSelf);
        Assert.Equal(
            (4, 4, "http://content/local_google_1/banners/kr/missing.png"),
            (
                banner.Get<Picture>()!.Texture!.Width,
                banner.Get<Picture>()!.Texture!.Height,
                banner.Get<Picture>()!.Texture!.Name
            )
        );
        Errors.RemoveAll(line => line.EndsWith("missing.png: HTTP 404", StringComparison.Ordinal));
        Assert.DoesNotContain(Notes, line => line.StartsWith("download Image fail", StringComparison.Ordinal));
    }

    /// <summary>
    /// A level row names its reward once, in the way of its kind: a currency by its name alone, and a reward of no
    /// kind not at all, only by the row's own line, leaving the label as it was. Minerals bought with money have
    /// neither an icon nor a name, and each of the two says so once.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.Costume, 0, null)]
    [InlineData(UserAssetType.Cash, 2, "5 ")]
    public void ALevelRowNamesItsRewardOnce(UserAssetType aType, int aErrors, string? aLabel)
    {
        const int mission = 77;
        zelGlobalData.ms_WriteLog = true;
        Managers.Add<zelTableMission>().m_Mission = [new() { m_Id = mission }];
        Managers.Add<zelTableMissionReward>().m_MissionReward =
        [
            new()
            {
                m_Mission_id = mission,
                m_Reward_type = aType,
                m_Reward_id = 3,
                m_Reward_value = 5,
            },
        ];
        var row = Windows.Spawn<zelGUI_PackageLevel_ListItem>("PF_PackageLevel_ListItem", Managers.AddChild("Levels"));
        var name = row.Node.FindDeep("Bonus_Title_Label")!.Get<Label>()!;
        var before = name.Text;

        row.SetLevelPackListItem(mission);

        Assert.Equal(aLabel ?? before, name.Text);
        Assert.Equal(aErrors, Errors.RemoveAll(line => line == $"Not Setting! : {aType}"));
        Assert.Equal(
            aLabel is null ? [$"UserAssetType is None!! : {aType}"] : [],
            Notes.Where(note => note.StartsWith("UserAssetType is None!!", StringComparison.Ordinal))
        );
    }
}
