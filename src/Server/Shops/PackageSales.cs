using System.Globalization;

namespace Ironlark.Server;

/// <summary>
/// The packages that their own windows sell for a game currency, besides what stands on the shop's shelves: the
/// single, monthly and level packages of the package lists, and the entries of the step and condition packages. A
/// step package is bought step by step in its order, never as a whole, and a running month is not sold again.
/// </summary>
internal static class PackageSales
{
    /// <summary>
    /// Whether a window sells the entry; the step package itself is not, only its steps are. A costume package is sold
    /// in its own window over the costume window.
    /// </summary>
    public static bool IsOffered(GameTables tables, ShopRow row) =>
        ShopRow.IsPackage(row.ItemType)
        && row.ShopTap == (int)ShopTabType.Package
        && (
            row.ItemType == UserAssetType.CostumePackage
            || PackageCommands.IsListed(tables, row)
            || tables.Where<PackageOfferRow>(line => line.Kind != PackageOfferRow.View && line.Package == row.ShopId)
                is { Count: > 0 }
        );

    /// <summary>Refuses a step out of its turn and a month that runs.</summary>
    public static void Check(Pilot pilot, ShopRow row)
    {
        var steps = pilot.Tables.Where<PackageOfferRow>(line => line.Kind == PackageOfferRow.StepEntry);
        var purchases = pilot.Account.Get<Purchases>();
        if (steps.Find(line => line.Package == row.ShopId) is { } step)
        {
            var earlier = steps.Where(line => line.Offer == step.Offer && line.Order < step.Order);
            Require(
                earlier.All(line => purchases.Packages.Exists(p => p.package_id == line.Package)),
                Code.ERROR_GOODSID
            );
        }
        if (row.ItemType == UserAssetType.Package_Monthly)
            Require(!purchases.Months.Exists(month => Runs(month, row, pilot.Now)), Code.OVER_BUY_SHOP);
    }

    private static bool Runs(RunningMonth month, ShopRow row, DateTime now) =>
        month.shop_idx == row.ShopId && DateTime.Parse(month.end_time, CultureInfo.InvariantCulture) > now;
}
