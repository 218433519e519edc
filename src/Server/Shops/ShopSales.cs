namespace Ironlark.Server;

/// <summary>A percentage off one catalogue entry during a period of the server's clock.</summary>
internal sealed record Sale(int ShopId, int Percent, DateTime Start, DateTime End)
{
    public bool RunsAt(DateTime now) => Start <= now && now < End;
}

/// <summary>The sales that the realm has planned. None unless someone plans one.</summary>
[Stored("shop-sales")]
internal sealed class ShopSalePlan
{
    public List<Sale> Sales { get; set; } = [];
}

/// <summary>The running sales, and what an entry costs while one runs.</summary>
[Commands]
internal static class ShopSales
{
    public static HttpResponse.ShopNormalDiscount Running(Transaction transaction, HttpRequest.ShopNormalDiscount _) =>
        new()
        {
            result =
            [
                .. Plan(transaction)
                    .Where(sale => sale.RunsAt(transaction.Now))
                    .Select(sale => new HttpResponse.ShopNormalDiscount.Result
                    {
                        shop_idx = sale.ShopId,
                        discount = sale.Percent,
                        start = sale.Start.ToWire(),
                        end = sale.End.ToWire(),
                    }),
            ],
        };

    /// <summary>The table price, less a running sale's percentage cut to a whole number as the client cuts it.</summary>
    internal static int PriceOf(Transaction transaction, ShopRow row)
    {
        var sale = Plan(transaction).Find(sale => sale.ShopId == row.ShopId && sale.RunsAt(transaction.Now));
        return sale is null ? row.PriceKor : (int)(row.PriceKor * (1f - sale.Percent / 100f));
    }

    private static List<Sale> Plan(Transaction transaction) => transaction.Documents.Get<ShopSalePlan>().Sales;
}
