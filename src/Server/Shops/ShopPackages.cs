using System.Globalization;

namespace Ironlark.Server;

/// <summary>One thing that a package holds.</summary>
[Table("Table_Shop_Package", "m_ShopPackage")]
internal sealed record PackageContentRow(int PackageId, UserAssetType ItemType, int ItemTypeId, int Amount);

/// <summary>What a monthly package gives on each day of its month.</summary>
[Table("Table_Shop_Monthly_Reward", "m_ShopMonthlyReward")]
internal sealed record MonthlyRewardRow(int PackageId, UserAssetType ItemType, int ItemTypeId, int Amount)
{
    public int ShopNameString { get; init; }
}

/// <summary>
/// Packages bought in the shop: recorded, and their contents sent by mail; a costume package's contents are given at
/// once, since the costume window books them and puts the costume on as soon as the purchase is done.
/// </summary>
internal static class ShopPackages
{
    private static readonly TimeSpan Month = TimeSpan.FromDays(30);

    /// <summary>The folder of the package banners below the content address, one picture a package named by its id.</summary>
    public const string BannerPath = "/data/packages";

    public static string BannerOf(int package) => $"Package_{package}.png";

    public static List<PackageContentRow> Contents(Pilot pilot, ShopRow row) =>
        pilot.Tables.Where<PackageContentRow>(line => line.PackageId == row.ItemTypeId);

    /// <summary>Records the purchase and hands out the contents; gives what was given at once.</summary>
    public static List<GrantedItem> Book(Pilot pilot, ShopRow row)
    {
        var purchases = pilot.Account.Get<Purchases>();
        int packageId = row.ItemTypeId;
        if (purchases.Packages.Find(package => package.package_id == packageId) is { } known)
            known.count++;
        else
            purchases.Packages.Add(new() { package_id = packageId, count = 1 });
        // A monthly item is the month itself, whose rewards come day by day; it is no letter of its own.
        var contents = Contents(pilot, row)
            .Where(line => line.ItemType != UserAssetType.Package_Monthly)
            .Select(line => new Reward(line.ItemType, line.ItemTypeId, line.Amount));
        if (row.ItemType == UserAssetType.CostumePackage)
            return pilot.Grant(contents);
        foreach (var content in contents)
            pilot.SendMail(content, row.ShopNameString);
        if (row.ItemType != UserAssetType.Package_Monthly)
            return [];
        purchases.Months.RemoveAll(month => month.shop_idx == row.ShopId);
        purchases.Months.Add(
            new()
            {
                shop_idx = row.ShopId,
                start_time = pilot.Now.ToWire(),
                end_time = (pilot.Now + Month).ToWire(),
            }
        );
        purchases.MonthlyMailed[row.ShopId] = 0;
        MailMonthly(pilot.Account);
        return [];
    }

    /// <summary>Sends each running month's rewards for every day of it begun since the last were sent.</summary>
    public static void MailMonthly(Account account)
    {
        var purchases = account.Get<Purchases>();
        foreach (var month in purchases.Months)
        {
            var start = DateTime.Parse(month.start_time, CultureInfo.InvariantCulture);
            var end = DateTime.Parse(month.end_time, CultureInfo.InvariantCulture);
            var shopRow = account.Tables.Find<ShopRow>(row => row.ShopId == month.shop_idx);
            if (shopRow is null)
                continue;
            int daysBegun = Math.Min((int)(end - start).TotalDays, (int)(account.Now - start).TotalDays + 1);
            int mailed = purchases.MonthlyMailed.GetValueOrDefault(month.shop_idx);
            var rewards = account.Tables.Where<MonthlyRewardRow>(line => line.PackageId == shopRow.ItemTypeId);
            for (; mailed < daysBegun; mailed++)
            {
                foreach (var line in rewards)
                    account.SendMail(new Reward(line.ItemType, line.ItemTypeId, line.Amount), line.ShopNameString);
            }
            purchases.MonthlyMailed[month.shop_idx] = mailed;
        }
    }
}
