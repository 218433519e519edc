namespace Ironlark.Server;

/// <summary>The packages that sign-in asks about.</summary>
[Commands]
internal static class PackageCommands
{
    // Packages are offered for a year from the day they are asked about: the catalogue gives them no period.
    internal static readonly TimeSpan OfferPeriod = TimeSpan.FromDays(365);

    /// <summary>
    /// The catalogue's single, monthly and level packages: the lobby lists them by group, single offers with the
    /// growth packages. The order is the catalogue's across all kinds, so that no two packages share a place. The
    /// step and condition packages are the realm's offers, and a step is listed with its package alone.
    /// </summary>
    public static HttpResponse.ShopPackageList OnSale(Account account, HttpRequest.ShopPackageList request)
    {
        Require(Enum.IsDefined((PackageType)request.package_type), Code.ERROR_PARAMETER);
        if ((PackageType)request.package_type is PackageType.Step or PackageType.Condition)
        {
            var entries =
                request.package_type == (int)PackageType.Step
                    ? PackageOfferRow.StepEntry
                    : PackageOfferRow.ConditionEntry;
            return new() { result = PackageOffers.Offers(account, entries) };
        }
        if (KindOf((PackageType)request.package_type) is not { } kind)
            return new() { result = [] };
        var packages = account.Tables.Where<ShopRow>(row => IsListed(account.Tables, row)).ToList();
        return new()
        {
            result =
            [
                .. packages
                    .Index()
                    .Where(package => package.Item.ItemType == kind)
                    .Select(package => Listing(account, package.Item, order: package.Index + 1)),
            ],
        };
    }

    /// <summary>Whether the package lists hold the catalogue entry: a single, monthly or level package not of steps.</summary>
    internal static bool IsListed(GameTables tables, ShopRow row) =>
        KindsListed.Contains(row.ItemType)
        && row.PriceType != UserAssetType.Cash
        && !PackageOffers.IsStep(tables, row.ShopId);

    private static HttpResponse.ShopPackageList.Result Listing(Account account, ShopRow row, int order) =>
        new()
        {
            order = order,
            package_name = "",
            package_id = row.ShopId,
            package_group = (int)GroupOf(row.ItemType),
            image_path = ShopPackages.BannerPath,
            image_name = ShopPackages.BannerOf(row.ShopId),
            buy_count = Math.Max(row.BuyLimit, 1),
            start_time = account.Now.Date.ToWire(),
            end_time = (account.Now.Date + OfferPeriod).ToWire(),
            detail_list = [],
        };

    private static readonly UserAssetType[] KindsListed =
    [
        UserAssetType.Package_Limit,
        UserAssetType.Package_Monthly,
        UserAssetType.Package_Level,
    ];

    private static UserAssetType? KindOf(PackageType type) =>
        type switch
        {
            PackageType.One => UserAssetType.Package_Limit,
            PackageType.Month => UserAssetType.Package_Monthly,
            PackageType.Level => UserAssetType.Package_Level,
            _ => null,
        };

    private static PackageGroupType GroupOf(UserAssetType kind) =>
        kind switch
        {
            UserAssetType.Package_Monthly => PackageGroupType.Month,
            _ => PackageGroupType.Growth,
        };

    public static HttpResponse.ShopPackageView Offers(Transaction transaction, HttpRequest.ShopPackageView _) =>
        new() { result = PackageOffers.Views(transaction.Tables) };

    public static HttpResponse.ShopPackagePurchased Purchased(Account account, HttpRequest.ShopPackagePurchased _) =>
        new() { result = account.Get<Purchases>().Packages.ConvertAll(one => one.ToWire()) };

    public static HttpResponse.ShopPackageMonthly Months(Account account, HttpRequest.ShopPackageMonthly _)
    {
        ShopPackages.MailMonthly(account);
        return new() { result = account.Get<Purchases>().Months.ConvertAll(one => one.ToWire()) };
    }
}
