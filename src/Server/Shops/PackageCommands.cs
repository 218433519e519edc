namespace Ironlark.Server;

/// <summary>The packages that sign-in asks about.</summary>
[Commands]
internal static class PackageCommands
{
    public static HttpResponse.ShopPackageList OnSale(HttpRequest.ShopPackageList request)
    {
        Require(Enum.IsDefined((PackageType)request.package_type), Code.ERROR_PARAMETER);
        return new() { result = [] };
    }

    public static HttpResponse.ShopPackageView Offers(HttpRequest.ShopPackageView _) => new() { result = [] };

    public static HttpResponse.ShopPackagePurchased Purchased(Account account, HttpRequest.ShopPackagePurchased _) =>
        new() { result = account.Get<Purchases>().Packages };

    public static HttpResponse.ShopPackageMonthly Months(Account account, HttpRequest.ShopPackageMonthly _)
    {
        ShopPackages.MailMonthly(account);
        return new() { result = account.Get<Purchases>().Months };
    }
}
