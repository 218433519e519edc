using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The package that a moment offers: the first of its views that the player can still buy.</summary>
public sealed class PackageOfferTests : StateStage
{
    private const int Limited = 20,
        Step = 21,
        InShop = 30,
        NoPackage = 40,
        NoShopItem = 41,
        NoRow = 42,
        Currency = 43;

    public PackageOfferTests()
    {
        zelTableShopPaid.Instance.m_ShopPaid =
        [
            Row(Limited, UserAssetType.Package_Limit),
            Row(Step, UserAssetType.Package_Limit),
            Row(InShop, UserAssetType.Package_InShop),
            Row(NoPackage, UserAssetType.Package_Limit),
            Row(NoShopItem, UserAssetType.CostumePackage),
            Row(Currency, UserAssetType.Gold),
        ];
        ms_PackageList =
        [
            Package(Limited, PackageGroupType.NotGroup, PackageType.One),
            Package(Step, PackageGroupType.NotGroup, PackageType.Step, 1, 2, 3),
        ];
        SetShopNormalIndex(new() { result = [InShop] });
        AddShopNormalIndexMap(new() { result = [new() { shop_idx = InShop, buy_count = 1 }] });
    }

    /// <summary>
    /// A view that cannot be offered is passed over for the next; where a row is missing or of the wrong kind, an
    /// error line says so whatever the developer log says.
    /// </summary>
    [Theory]
    [InlineData(Limited, "")]
    [InlineData(InShop, "")]
    [InlineData(NoPackage, "Not PackageList! : 40")]
    [InlineData(NoShopItem, "ShopNormalList is Null! : 41")]
    [InlineData(NoRow, "ShopPaidTable is Null! : 42")]
    [InlineData(Currency, "ShopPaid ItemType is Error : Gold")]
    public void AViewThatCannotBeOfferedGivesWayToTheNext(int aFirst, string aError)
    {
        ms_PackagePurchasedList = [new() { package_id = Limited, count = 1 }];
        ms_ShopNormalPurchased = [new() { shop_idx = InShop, count = 1 }];
        ms_PackageViewList = [View(aFirst), View(Step)];

        Assert.Equal(Step, ChoosePackageOffer(PackageViewType.Lack_Gold));
        if (aError != "")
            ExpectError(aError);
    }

    /// <summary>A step package is bought up once every step has been bought; a dismissed view is never offered.</summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 0, true)]
    [InlineData(new[] { 1, 2, 3 }, 0, false)]
    [InlineData(new int[0], 1, false)]
    public void AStepPackageIsOfferedUntilEveryStepIsBought(int[] aBought, int aDismissed, bool aOffered)
    {
        ms_PackagePurchasedList =
        [
            .. aBought.Select(step => new HttpResponse.ShopPackagePurchased.Result { package_id = step, count = 1 }),
        ];
        var view = View(Step);
        view.m_IsPackageWebView = aDismissed;
        ms_PackageViewList = [view];

        Assert.Equal(aOffered ? Step : 0, ChoosePackageOffer(PackageViewType.Lack_Gold));
    }

    private static zelTableShopPaid.ShopPaid Row(int aID, UserAssetType aType) =>
        new() { m_Shop_id = aID, m_Item_type = aType };

    private static HttpResponse.ShopPackageList.Result Package(
        int aID,
        PackageGroupType aGroup,
        PackageType aType,
        params int[] aSteps
    ) =>
        new()
        {
            package_id = aID,
            package_group = (int)aGroup,
            m_PackageType = aType,
            buy_count = 1,
            detail_list = [.. aSteps.Select(step => new HttpResponse.ShopPackageList.DetailList { package_id = step })],
        };

    private static HttpResponse.ShopPackageView.Result View(int aID) =>
        new() { package_idx = aID, view_type = (int)PackageViewType.Lack_Gold };
}
