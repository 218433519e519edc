namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A package picture that has been downloaded.</summary>
    public sealed class PackageTexture
    {
        public int m_ID;
        public Texture? m_Tex;
    }

    public static List<PackageTexture> ms_PackageTextureList = [];
    public static List<HttpResponse.ShopPackageList.Result> ms_PackageList = [];
    public static List<HttpResponse.ShopPackagePurchased.Result> ms_PackagePurchasedList = [];
    public static List<HttpResponse.ShopPackageMonthly.Result> ms_ShopPackageMonthly = [];
    public static List<HttpResponse.ShopPackageView.Result> ms_PackageViewList = [];

    // What has just happened to the player, which decides the offer that the next screen shows.
    public static int ms_PrevLevel;

    /// <summary>The level that the level-up window starts from, whose packages the result offers next.</summary>
    public static void NoteLevelUpFrom(int aLevel) => ms_PrevLevel = aLevel;

    public static bool ms_LackEnergy;
    public static bool ms_EpisodeIngameDie;
    public static bool ms_LackGold_InRandomBox;
    public static bool ms_LackMineral_InRandomBox;

    /// <summary>
    /// The player, short of a currency for a random box, chose not to go to its shop (or went): a box left without
    /// going offers that currency's package when it closes.
    /// </summary>
    public static void NoteRandomBoxShortfall(UserAssetType aCurrency, bool aDeclined)
    {
        if (aCurrency == UserAssetType.Mineral)
            ms_LackMineral_InRandomBox = aDeclined;
        else if (aCurrency == UserAssetType.Gold)
            ms_LackGold_InRandomBox = aDeclined;
    }

    /// <summary>The currency whose package the closing random box offers, once; minerals before gold.</summary>
    public static UserAssetType? TakeRandomBoxShortfall()
    {
        if (ms_LackMineral_InRandomBox)
        {
            ms_LackMineral_InRandomBox = false;
            return UserAssetType.Mineral;
        }
        if (ms_LackGold_InRandomBox)
        {
            ms_LackGold_InRandomBox = false;
            return UserAssetType.Gold;
        }
        return null;
    }

    /// <summary>The player asked not to be offered a package again: the first offer among the given packages.</summary>
    public static void BookPackageNotShown(IReadOnlySet<int> aPackageIDs)
    {
        if (ms_PackageViewList.Find(view => aPackageIDs.Contains(view.package_idx)) is { } entry)
        {
            entry.m_IsPackageWebView = 1;
            Preferences.SetInt("_IsPackageWebView" + entry.view_type, 1);
            Preferences.Save();
        }
    }

    /// <summary>
    /// A package bought from its window, booked as the server books it: the price spent, the shop's count of a limited
    /// entry and the package's own count, and the shop missions. Its contents come by mail, which is told to whoever
    /// marks the mail, but for a costume package's, which the costume window books; a month's dates or a level
    /// package's missions are asked again by the window.
    /// </summary>
    public static void BookPackageBought(zelTableShopPaid.ShopPaid aRow, int aPrice)
    {
        CountTowardsShopMissions(aRow);
        SpendUserAsset(aRow.m_Price_type, 0, aPrice, true);
        BookShopPurchase(aRow.m_Shop_id);
        if (GetPackagePurchasedByID(aRow.m_Item_type_id) is { } bought)
            bought.count++;
        else
            ms_PackagePurchasedList.Add(new() { package_id = aRow.m_Item_type_id, count = 1 });
        if (aRow.m_Item_type != UserAssetType.CostumePackage)
            MailArrived.Raise();
    }

    /// <summary>After a lost episode the next screen of growth offers the defeat's package, once.</summary>
    public static void ShowDefeatPackage()
    {
        if (!ms_EpisodeIngameDie)
            return;
        ms_EpisodeIngameDie = false;
        ShowPackageViewByViewType(PackageViewType.Die_Episode);
    }

    /// <summary>After a series stopped for want of energy the stage's briefing offers energy, once.</summary>
    public static void ShowLackOfEnergyPackage()
    {
        if (!ms_LackEnergy)
            return;
        ms_LackEnergy = false;
        ShowPackageViewByViewType(PackageViewType.Lack_Energy);
    }

    public static HttpResponse.ShopPackageList.Result? GetPackageByID(int aID) =>
        ms_PackageList.Find(package => package.package_id == aID);

    public static HttpResponse.ShopPackagePurchased.Result? GetPackagePurchasedByID(int aPackageID) =>
        ms_PackagePurchasedList.Find(purchase => purchase.package_id == aPackageID);

    public static Texture? GetPackageTextureByID(int aID) =>
        ms_PackageTextureList.Find(picture => picture.m_ID == aID)?.m_Tex;

    /// <summary>Whether a monthly package can be bought: the player holds none, or it has run out.</summary>
    public static bool GetShopPackageMontlyLimit(int aShopID) =>
        ms_ShopPackageMonthly.Find(held => held.shop_idx == aShopID) is not { } held
        || ToDeviceTime(held.end_time) <= Time.Now;

    /// <summary>The whole days left of a monthly package, or on its last day the hours, at least one.</summary>
    public static void GetShopPackageMontlyRemainDay(int aShopID, out int aOutDay, out int aOutHour)
    {
        aOutDay = aOutHour = 0;
        foreach (var held in ms_ShopPackageMonthly.Where(held => held.shop_idx == aShopID))
        {
            var left = ToDeviceTime(held.end_time) - Time.Now;
            if (left.Days >= 1)
                aOutDay = left.Days;
            else
                aOutHour = left.Hours < 1 ? left.Hours + 1 : left.Hours;
        }
    }

    /// <summary>Level packages are tracked as missions: buying one starts them.</summary>
    public static bool GetLevelPackagePurchased(int aPackageID) =>
        ms_MissionListCompleteRewarded.Contains(aPackageID)
        || ms_MissionListCompleteUnrewarded.Contains(aPackageID)
        || GetMissionInfo(aPackageID) is not null;

    /// <summary>Lets the offers that the player dismissed yesterday show again.</summary>
    public static void InitWebViewPackage()
    {
        foreach (var view in ms_PackageViewList)
        {
            view.m_IsPackageWebView = 0;
            SaveSetting($"_IsPackageWebView{view.view_type}", 0);
        }
    }

    /// <summary>Raised with the package to offer: the flow opens its page.</summary>
    public static readonly StateEvent<int> PackageOffered = new();

    /// <summary>Opens the first offer for this moment that the player can still buy, if there is one.</summary>
    public static bool ShowPackageViewByViewType(PackageViewType aPackageViewType)
    {
        var packageID = ChoosePackageOffer(aPackageViewType);
        if (packageID != 0)
            PackageOffered.Raise(packageID);
        else
            DebugLog.Write("조건에 맞는 패키지 웹뷰 없음     >>  ");
        return packageID != 0;
    }

    internal static int ChoosePackageOffer(PackageViewType aMoment) =>
        ms_PackageViewList
            .Where(view => view.view_type == (int)aMoment && view.m_IsPackageWebView != 1)
            .Select(view => view.package_idx)
            .FirstOrDefault(CanBuyOffer);

    private static bool CanBuyOffer(int aID)
    {
        var itemType = zelTableShopPaid.Instance.GetShopPaidDataByShopID(aID)?.m_Item_type;
        switch (itemType)
        {
            case UserAssetType.Package_Monthly or UserAssetType.Package_Level or UserAssetType.Package_Limit:
                return GetPackageByID(aID).OrLog($"Not PackageList! : {aID}") is { } package
                    && CanBuyPackage(package, itemType.Value);
            case UserAssetType.Package_InShop or UserAssetType.CostumePackage:
                return GetShopNormalByID(aID).OrLog($"ShopNormalList is Null! : {aID}") is { } item
                    && (GetShopNormalPurchasedById(aID) is not { } bought || bought.count < item.buy_count);
            default:
                Log.Error(
                    itemType is null ? $"ShopPaidTable is Null! : {aID}" : $"ShopPaid ItemType is Error : {itemType}"
                );
                return false;
        }
    }

    private static bool CanBuyPackage(HttpResponse.ShopPackageList.Result aPackage, UserAssetType aItemType) =>
        (PackageGroupType)aPackage.package_group switch
        {
            PackageGroupType.Growth when aItemType == UserAssetType.Package_Level => !zelTableMissionEvent
                .Instance.GetMissionIDByGroupID(aPackage.package_id)
                .Any(GetLevelPackagePurchased),
            PackageGroupType.Month => GetShopPackageMontlyLimit(aPackage.package_id),
            PackageGroupType.NotGroup when aPackage.m_PackageType == PackageType.Step => aPackage.detail_list.Any(
                step => GetPackagePurchasedByID(step.package_id) is null
            ),
            PackageGroupType.Growth or PackageGroupType.NotGroup => GetPackagePurchasedByID(aPackage.package_id)
                is not { } bought
                || bought.count < aPackage.buy_count,
            _ => false,
        };

    private static void ClearPackages()
    {
        ms_PackageList.Clear();
        ms_PackagePurchasedList.Clear();
        ms_PackageViewList.Clear();
        ms_PrevLevel = 0;
        ms_LackEnergy = false;
    }

    /// <summary>Forgets the packages, before their lists are read again type by type.</summary>
    public static void ClearPackageList() => ms_PackageList.Clear();

    /// <summary>Adds the packages of one type, each marked with it.</summary>
    public static void AddShopPackageList(PackageType aType, HttpResponse.ShopPackageList aReply)
    {
        foreach (var package in aReply.result)
        {
            package.m_PackageType = aType;
            ms_PackageList.Add(package);
        }
    }

    /// <summary>Puts the packages read in the shop's order.</summary>
    /// <summary>Puts a step package's steps in their order, in the package's own list, and gives them.</summary>
    public static List<HttpResponse.ShopPackageList.DetailList> SortPackageSteps(
        HttpResponse.ShopPackageList.Result aPackage
    )
    {
        aPackage.detail_list.Sort((a, b) => a.package_order.CompareTo(b.package_order));
        return aPackage.detail_list;
    }

    public static void SortPackages() => ms_PackageList = [.. ms_PackageList.OrderBy(package => package.order)];

    public static void StoreShopPackagePurchased(HttpResponse.ShopPackagePurchased aReply) =>
        ms_PackagePurchasedList = aReply.result;

    /// <summary>The offers of each moment in their order, none of them dismissed yet.</summary>
    public static void StoreShopPackageView(HttpResponse.ShopPackageView aReply) =>
        ms_PackageViewList = [.. aReply.result.OrderBy(view => view.view_order)];

    /// <summary>At sign-in, the offers come with what the player dismissed on this device.</summary>
    public static void StoreSignInPackageView(HttpResponse.ShopPackageView aReply)
    {
        StoreShopPackageView(aReply);
        foreach (var view in ms_PackageViewList)
            view.m_IsPackageWebView = Preferences.GetInt($"_IsPackageWebView{view.view_type}", view.m_IsPackageWebView);
    }
}
