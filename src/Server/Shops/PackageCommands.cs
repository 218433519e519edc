namespace Ironlark.Server;

/// <summary>The packages that sign-in asks about.</summary>
[Commands]
internal static class PackageCommands
{
    // Packages are offered for a year from the day they are asked about: the catalogue gives them no period.
    private static readonly TimeSpan OfferPeriod = TimeSpan.FromDays(365);

    /// <summary>
    /// The catalogue's monthly and level packages, in catalogue order: the lobby lists them by group. Single, step
    /// and condition offers are not listed.
    /// </summary>
    public static HttpResponse.ShopPackageList OnSale(Account account, HttpRequest.ShopPackageList request)
    {
        Require(Enum.IsDefined((PackageType)request.package_type), Code.ERROR_PARAMETER);
        if (KindOf((PackageType)request.package_type) is not { } kind)
            return new() { result = [] };
        var rows = account.Tables.Where<ShopRow>(row => row.ItemType == kind && row.PriceType != UserAssetType.Cash);
        return new()
        {
            result =
            [
                .. rows.Select(
                    (row, order) =>
                        new HttpResponse.ShopPackageList.Result
                        {
                            order = order + 1,
                            package_name = "",
                            package_id = row.ShopId,
                            package_group = (int)GroupOf(kind),
                            image_path = "",
                            image_name = "",
                            buy_count = Math.Max(row.BuyLimit, 1),
                            start_time = account.Now.Date.ToWire(),
                            end_time = (account.Now.Date + OfferPeriod).ToWire(),
                            detail_list = [],
                        }
                ),
            ],
        };
    }

    private static UserAssetType? KindOf(PackageType type) =>
        type switch
        {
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

    public static HttpResponse.ShopPackageView Offers(HttpRequest.ShopPackageView _) => new() { result = [] };

    public static HttpResponse.ShopPackagePurchased Purchased(Account account, HttpRequest.ShopPackagePurchased _) =>
        new() { result = account.Get<Purchases>().Packages };

    public static HttpResponse.ShopPackageMonthly Months(Account account, HttpRequest.ShopPackageMonthly _)
    {
        ShopPackages.MailMonthly(account);
        return new() { result = account.Get<Purchases>().Months };
    }
}
