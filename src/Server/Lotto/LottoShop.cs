/*
 * Sells lotto packages to the selected pilot and counts the purchases of each offer on the
 * account's LottoRecord. Buying checks the offer, the sale time and the limit, then takes the
 * price, adds the package's contents and raises the count. The counts hold for one season, and the
 * first command to read them in another season clears them.
 */
namespace Ironlark.Server;

/// <summary>The lotto's ticket shop: the catalogue's lotto packages, sold while a season's sale runs.</summary>
[Commands]
internal static class LottoShop
{
    /// <summary>How often a season's buyer may take each offer; offers not named here have no limit.</summary>
    private static readonly Dictionary<int, int> LimitPerSeason = new() { [7702] = 10 };

    /// <summary>
    /// The buy_count sent here is the season's limit, not the number bought. An offer without a
    /// limit sends 0, which Buy also takes as unlimited.
    /// </summary>
    public static HttpResponse.LottoShopList Offers(Account account, HttpRequest.LottoShopList _) =>
        new()
        {
            result =
            [
                .. OffersOf(account.Tables)
                    .Select(row => new HttpResponse.LottoShopList.Result
                    {
                        shop_idx = row.ShopId,
                        buy_count = LimitPerSeason.GetValueOrDefault(row.ShopId),
                        image_path = "",
                        image_name = "",
                    }),
            ],
        };

    public static HttpResponse.LottoShopPurchased Bought(Account account, HttpRequest.LottoShopPurchased _) =>
        new()
        {
            result =
            [
                .. BoughtThisSeason(account)
                    .Select(entry => new HttpResponse.LottoShopPurchased.Result
                    {
                        shop_idx = entry.Key,
                        count = entry.Value,
                    }),
            ],
        };

    public static HttpResponse.LottoShopBuy Buy(Account account, HttpRequest.LottoShopBuy request)
    {
        var row =
            OffersOf(account.Tables).Find(row => row.ShopId == request.shop_idx)
            ?? throw new Refusal(Code.NONE_GOODSINFO);
        int season = LottoCalendar.SeasonAt(account.Now);
        Require(LottoCalendar.IsOnSale(season, account.Now), Code.TIME_OVER_LOTTO);
        var bought = BoughtThisSeason(account);
        int count = bought.GetValueOrDefault(row.ShopId);
        int limit = LimitPerSeason.GetValueOrDefault(row.ShopId);
        // With a limit of 10, a count of 9 still allows the tenth purchase and a count of 10 is
        // refused.
        Require(limit == 0 || count < limit, Code.OVER_BUY_SHOP);

        var pilot = account.SelectedPilot;
        pilot.Spend(row.PriceType, row.PriceKor);
        var contents = account.Tables.Where<PackageContentRow>(item => item.PackageId == row.ItemTypeId);
        // Amounts multiply: an item of 3 in a row of 2 adds 6. The reply works out the same
        // product again, so the two must change together.
        foreach (var item in contents)
            pilot.Add(item.ItemType, item.Amount * row.Amount, item.ItemTypeId);
        // This is the record's own map, so the assignment updates the record. It counts purchases,
        // not the items they contained.
        bought[row.ShopId] = count + 1;
        return new()
        {
            next_season = season + 1,
            result =
            [
                .. contents.Select(item => new AssetAmount
                {
                    item_type = (int)item.ItemType,
                    item_id = item.ItemTypeId,
                    amount = item.Amount * row.Amount,
                }),
            ],
        };
    }

    private static List<ShopRow> OffersOf(GameTables tables) =>
        tables.Where<ShopRow>(row => row.ItemType == UserAssetType.LottoPackage);

    /// <summary>The season's purchases; a new season starts them afresh.</summary>
    private static SortedDictionary<int, int> BoughtThisSeason(Account account)
    {
        var record = account.Get<LottoRecord>();
        int season = LottoCalendar.SeasonAt(account.Now);
        // The reset happens on reading, so even listing the purchases changes the record once the
        // week has turned. Season and counts are replaced together, which keeps old counts from
        // passing for the new season's.
        if (record.BoughtIn != season)
            (record.BoughtIn, record.Bought) = (season, []);
        return record.Bought;
    }
}
