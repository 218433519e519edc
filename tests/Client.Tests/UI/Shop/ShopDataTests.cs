using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class ShopDataTests : StateStage
{
    private readonly zelGUILogic_Shop m_Shop;

    public ShopDataTests()
        : base("shop", "lobby")
    {
        // The shop stands under the top menu, which shows a tab's points.
        Assert.True(Windows.Get<zelGUILogic_TopMenu>()!.InitWindow());
        m_Shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Shop>("GUILogic_Shop")!;
        Assert.True(m_Shop.InitWindow());
        ms_ShopNormalIndexMap.Clear();
        foreach (string path in new[] { "purchased", "index", "list", "discount" })
            Answer("/shop/normal/" + path, members: "\"result\":[],");
        Answer("/shop/free/list", members: "\"result\":[],");
        // The configuration links each of the three banners; a missing one is an error.
        ms_ShopPackageLinkList = [.. Enumerable.Range(1, 3).Select(order => new ShopPackageLink { m_Order = order })];
    }

    /// <summary>The offers of these tests have no pictures.</summary>
    private void ForgetPictures() => Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name"));

    /// <summary>The general popup logs the code by its name, as a wrong pilot's own answer would not.</summary>
    [Fact]
    public void ARefusedShopListGetsTheGeneralPopup()
    {
        Answer("/shop/normal/purchased", (int)HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE);

        m_Shop.SendShopList();
        Run();

        ExpectError("ShopNormalPurchased recv Error: ERROR_CHARACTERTYPE");
        Assert.Single(Posts);
    }

    /// <summary>
    /// A refused step of the shop's data ends the chain with the general popup, which lifts the lock, and the chain
    /// lifts it once more as it stops, the details of the other tabs and the sales in the background as well.
    /// </summary>
    [Theory]
    [InlineData("purchased", "/shop/normal/purchased")]
    [InlineData("index", "/shop/normal/index")]
    [InlineData("tab's details", "/shop/normal/list")]
    [InlineData("other tabs' details", "/shop/normal/list")]
    [InlineData("sales", "/shop/normal/discount")]
    [InlineData("free draws", "/shop/free/list")]
    public void ARefusedStepOfTheShopsDataLiftsTheLockBesidesTheGeneralPopup(string aStep, string aPath)
    {
        Answer(aPath, (int)HttpResponse.ResultCodeType.FAIL);
        ms_ShopNormalIndexMap[ShopTabType.Gold] = [new() { m_Index = 1 }];
        int lifted = zelMainSystem.LocksLifted;

        switch (aStep)
        {
            case "purchased":
            case "index":
                m_Shop.SendShopList();
                break;
            case "tab's details":
                m_Shop.BeginReqServerDataByType(ShopTabType.Gold);
                break;
            case "other tabs' details":
                m_Shop.BeginReqServerDataAll();
                break;
            default:
                m_Shop.CompleteReqServerData();
                break;
        }
        Run();

        Assert.Equal(2, zelMainSystem.LocksLifted - lifted);
        Assert.Contains("FrmPopup", Shown);
        Assert.Equal(aPath, Posts[^1].Path);
        ExpectError("recv Error: FAIL");
    }

    /// <summary>The lock goes up once for what was bought and what is on sale, and is lifted with the tab shown.</summary>
    [Fact]
    public void TheShopListHoldsOneLockThroughItsReplies()
    {
        int before = zelMainSystem.LocksShown;

        m_Shop.SendShopList();
        Run();

        Assert.Equal(1, zelMainSystem.LocksShown - before);
        Assert.False(IsLocked);
    }

    /// <summary>Details fetched on the same day of an earlier month are a month old: the shop asks for them again.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void DetailsOfAnotherMonthAreFetchedAgain(int aMonths, bool aFetched)
    {
        ms_ShopNormalIndexTime = Time.Now.AddMonths(aMonths);
        ms_ShopNormalIndexMap[ShopTabType.Package] = [];

        m_Shop.DoShow();
        Run();

        Assert.Equal(aFetched, Posts.Any(post => post.Path == "/shop/normal/purchased"));
    }

    /// <summary>
    /// A tab that the server lists nothing of still shows its catalogue offers, lifts the lock and goes on to the sales.
    /// </summary>
    [Fact]
    public void ATabTheServerListsNothingOfIsShownAllTheSame()
    {
        zelTableShopPaid.Instance.m_ShopPaid = [Offer(1, ShopTabType.Gold)];
        ms_ShopNormalIndexTime = Time.Now;
        m_Shop.m_TabType = ShopTabType.Gold;

        m_Shop.DoShow();
        Run();
        ForgetPictures();

        Assert.Equal(1, m_Shop.m_ShopItemCount);
        Assert.False(IsLocked);
        Assert.Contains(Posts, post => post.Path == "/shop/normal/discount");
    }

    /// <summary>A banner that the configuration lacks stays hidden and is an error, with the developer log off.</summary>
    [Fact]
    public void AMissingBannerLinkIsAnErrorAndItsBannerStaysHidden()
    {
        ms_WriteLog = false;
        ms_ShopPackageLinkList = [new() { m_Order = 1, m_Show = true }, new() { m_Order = 3, m_Show = true }];

        m_Shop.SetShopPackage();

        Assert.Equal(["ShopPackageLink Order is Error! : 2"], Errors);
        Errors.Clear();
        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmShop")!.Node);
        Assert.Equal(
            [true, false, true],
            ((int[])[1, 2, 3]).Select(i => window.Find($"PackageBanner0{i}_Btn").ActiveSelf).ToArray()
        );
    }

    /// <summary>A new day is noticed while a shop of several pages stands still on its first page.</summary>
    [Fact]
    public void ANewDayRefreshesAShopOfSeveralPagesAtRest()
    {
        zelTableShopPaid.Instance.m_ShopPaid = [.. Enumerable.Range(1, 9).Select(id => Offer(id, ShopTabType.Gold))];
        ms_ShopNormalIndexTime = Time.Now;
        ms_ShopNormalIndexMap[ShopTabType.Gold] = [];
        m_Shop.m_TabType = ShopTabType.Gold;
        m_Shop.DoShow();
        Run();
        Flow.m_GameState = GameState.Shop;
        Posts.Clear();

        m_Shop.m_ShopTime = Time.Now.AddDays(-1);
        Run();
        ForgetPictures();

        Assert.Equal(9, m_Shop.m_ShopItemCount);
        Assert.Contains(Posts, post => post.Path == "/shop/normal/purchased");
    }

    /// <summary>
    /// The balance is held against the price the server will take: a player who holds the sale price is asked to
    /// confirm, not told that she is short, and one who holds less is told so.
    /// </summary>
    [Theory]
    [InlineData(850, "buy")]
    [InlineData(849, "short")]
    public void ASaleIsAffordableAtItsSalePrice(int aMinerals, string aAsked)
    {
        var texts = Managers.Add<zelLanguage>();
        texts.m_Language =
        [
            new() { m_Index = Text.NotEnoughMineralsQuestion, m_English = "short" },
            new() { m_Index = Text.BuyCostumeQuestion, m_English = "buy" },
        ];
        texts.UpdateTableLanguage();
        var offer = Offer(1, ShopTabType.Mineral);
        (offer.m_Price_type, offer.m_Price_kor) = (UserAssetType.Mineral, 1000);
        zelTableShopPaid.Instance.m_ShopPaid = [offer];
        ms_ShopNormalDiscount =
        [
            new()
            {
                shop_idx = 1,
                discount = 15,
                start = FormatServerTime(Time.Now.AddDays(-1)),
                end = FormatServerTime(Time.Now.AddDays(1)),
            },
        ];
        ms_Userinfo.cash = aMinerals;
        ms_ShopNormalIndexTime = Time.Now;
        ms_ShopNormalIndexMap[ShopTabType.Mineral] = [];
        m_Shop.m_TabType = ShopTabType.Mineral;
        m_Shop.DoShow();
        Run();
        ForgetPictures();

        Tap("Buy_Btn");

        Assert.Equal(aAsked, TextOf("FrmPopupYesNo", "Main_Label"));
    }

    /// <summary>
    /// A showcase bought keeps the one lock of its purchase up while its count is fetched, and lifts it with the count.
    /// </summary>
    [Fact]
    public void AShowcaseBoughtHoldsOneLockUntilItsCountComes()
    {
        zelTableShopPaid.Instance.m_ShopPaid = [Offer(1, ShopTabType.Gold)];
        zelTableShopPaid.Instance.m_ShopPaidActionList =
        [
            new()
            {
                m_Group = zelTableShopPaid.ShopPaidAction.Group.TarnEquipment,
                m_ID = 1,
                m_TotalBuyCount = 5,
            },
        ];
        GetCharacterByType(ms_LastSelect_CharacterID)!.gold = 10;
        Answer("/shop/normal/buy", members: "\"result\":[],");
        Answer("/tarn/show", members: "\"result\":[{\"shop_idx\":1,\"remain_count\":3}],");
        ms_ShopNormalIndexTime = Time.Now;
        ms_ShopNormalIndexMap[ShopTabType.Gold] = [];
        m_Shop.m_TabType = ShopTabType.Gold;
        m_Shop.DoShow();
        Run();
        ForgetPictures();
        Tap("Buy_Btn");
        Run();
        int before = zelMainSystem.LocksShown;

        Tap("Okay_Btn");
        Run();
        ForgetPictures();

        Assert.Contains(Posts, post => post.Path == "/tarn/show");
        Assert.Equal(1, zelMainSystem.LocksShown - before);
        Assert.False(IsLocked);
        Assert.Equal(3, GetTarnShowByShopID(1)!.remain_count);
    }

    /// <summary>A refused refresh of the running months leaves those known as they were.</summary>
    [Fact]
    public void ARefusedRefreshOfTheMonthsKeepsThoseKnown()
    {
        ms_ShopPackageMonthly = [new() { shop_idx = 7 }];
        Answer("/shop/package/monthly", (int)HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE);
        Flow.ShowPackageSeminal(PackageGroupType.Month, zelGUILogic_PackageSeminal.InType.Normal).Run();
        Run();

        Windows.Bound<zelGUILogic_PackageSeminal>()!.Send_Monthly();
        Run();

        Assert.Equal([7], ms_ShopPackageMonthly.Select(month => month.shop_idx));
        ExpectError("ShopPackageMonthly recv Error");
        Assert.False(IsLocked);
    }

    /// <summary>
    /// A refresh of the missions refused halfway, at the pilot's rewarded ones, leaves the lists as they were: kept as
    /// each reply came, the account's rewarded missions would stand for the whole list and the pilot's would be lost.
    /// </summary>
    [Fact]
    public void ARefreshOfTheMissionsRefusedHalfwayKeepsThoseKnown()
    {
        (ms_MissionListCompleteRewarded, ms_MissionListCompleteUnrewarded) = ([3, 4], [5]);
        Flow.ShowPackageSeminal(PackageGroupType.Month, zelGUILogic_PackageSeminal.InType.Normal).Run();
        Run();
        Turns["/mission/list/complete/rewarded"] = new([
            System.Text.Encoding.UTF8.GetBytes("""{"result_code":0,"result":[3],"token":1}"""),
            System.Text.Encoding.UTF8.GetBytes("""{"result_code":1,"token":1}"""),
        ]);

        Windows.Bound<zelGUILogic_PackageSeminal>()!.Send_MissionList();
        Run();

        Assert.Equal([3, 4], ms_MissionListCompleteRewarded);
        Assert.Equal([5], ms_MissionListCompleteUnrewarded);
        Assert.Equal(2, Posts.Count(post => post.Path == "/mission/list/complete/rewarded"));
        ExpectError("MissionListCompleteRewarded recv Error");
        Assert.False(IsLocked);
    }

    /// <summary>A row's purchase refused is told and not logged, whether it was bought or drawn for free.</summary>
    [Theory]
    [InlineData(HttpRequest.CommandType.ShopNormalBuy, HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT, "FrmPopupYesNo")]
    [InlineData(HttpRequest.CommandType.ShopNormalBuy, HttpResponse.ResultCodeType.LACK_GOLD, "FrmPopup")]
    [InlineData(HttpRequest.CommandType.ShopFreeBuy, HttpResponse.ResultCodeType.MAXIMUM_EQUIPMENT, "FrmPopupYesNo")]
    [InlineData(HttpRequest.CommandType.ShopFreeBuy, HttpResponse.ResultCodeType.NOTTIME_SHOPFREE, "FrmPopup")]
    public void ARowsRefusedPurchaseIsToldWithoutALogLine(
        HttpRequest.CommandType aCommand,
        HttpResponse.ResultCodeType aCode,
        string aPopup
    )
    {
        bool bought = false;
        var refusals = aCommand == HttpRequest.CommandType.ShopFreeBuy ? ShopRefusals.FreeDraw : ShopRefusals.Purchase;
        HttpNetwork.OnResponseEvent answer = zelGUI_ShopListItem.TellsRefusals(
            Reply.Unlocked<HttpResponse.Response>(_ => bought = true),
            refusals
        );

        answer(null!, aCommand, new HttpResponse.Response { result_code = (int)aCode });
        Run();

        Assert.False(bought);
        Assert.Contains(aPopup, Shown);
        Assert.Empty(Errors);
    }

    private static zelTableShopPaid.ShopPaid Offer(int aID, ShopTabType aTab) =>
        new()
        {
            m_Shop_id = aID,
            m_Sort_id = aID,
            m_Shop_tap = (int)aTab,
            m_Shop_type = ShopType.Normal_Shop,
            m_Price_type = UserAssetType.Gold,
        };
}
