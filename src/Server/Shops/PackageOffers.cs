namespace Ironlark.Server;

/// <summary>One line of the realm's offers: a package shown at a moment, or a step or condition package's entry.</summary>
[Table("PackageOffers", "Rows")]
internal sealed record PackageOfferRow(string Kind, int Order, int Package)
{
    public const string View = "View";
    public const string StepEntry = "Step";
    public const string ConditionEntry = "Condition";

    /// <summary>The step or condition package that a Step or Condition line belongs to.</summary>
    public int Offer { get; init; }

    public PackageViewType ViewType { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The name of the step or condition package that the line belongs to.</summary>
    public string Title { get; init; } = "";

    /// <summary>The event whose count of the day opens a Condition line, and that count.</summary>
    public int Condition { get; init; }

    public int Count { get; init; }
}

/// <summary>The offers that the client reacts to: packages for moments of the game, and condition packages.</summary>
internal static class PackageOffers
{
    public static List<HttpResponse.ShopPackageView.Result> Views(GameTables tables) =>
        [
            .. tables
                .Where<PackageOfferRow>(row => row.Kind == PackageOfferRow.View)
                .OrderBy(row => row.ViewType)
                .ThenBy(row => row.Order)
                .Select(row => new HttpResponse.ShopPackageView.Result
                {
                    package_idx = row.Package,
                    view_order = row.Order,
                    view_type = (int)row.ViewType,
                }),
        ];

    /// <summary>The packages that are steps of a step package, or the step package itself.</summary>
    public static bool IsStep(GameTables tables, int package) =>
        tables
            .Where<PackageOfferRow>(row => row.Kind == PackageOfferRow.StepEntry)
            .Any(row => row.Offer == package || row.Package == package);

    /// <summary>Each step or condition package with its entries in their order.</summary>
    public static List<HttpResponse.ShopPackageList.Result> Offers(Account account, string kind) =>
        [
            .. account
                .Tables.Where<PackageOfferRow>(row => row.Kind == kind)
                .GroupBy(row => row.Offer)
                .Select(offer => new HttpResponse.ShopPackageList.Result
                {
                    order = offer.Key,
                    package_name = offer.First().Title,
                    package_id = offer.Key,
                    package_group = (int)PackageGroupType.NotGroup,
                    image_path = ShopPackages.BannerPath,
                    image_name = ShopPackages.BannerOf(offer.Key),
                    buy_count = 1,
                    start_time = account.Now.Date.ToWire(),
                    end_time = (account.Now.Date + PackageCommands.OfferPeriod).ToWire(),
                    detail_list =
                    [
                        .. offer
                            .OrderBy(row => row.Order)
                            .Select(row => new HttpResponse.ShopPackageList.DetailList
                            {
                                package_id = row.Package,
                                package_order = row.Order,
                                package_name = row.Name,
                                image_path = ShopPackages.BannerPath,
                                image_name = ShopPackages.BannerOf(row.Package),
                                buy_count = 1,
                                condition_type = row.Condition,
                                condition_count = row.Count,
                            }),
                    ],
                }),
        ];
}
