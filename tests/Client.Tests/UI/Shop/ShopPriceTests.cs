namespace Ironlark.Client.Tests;

public sealed class ShopPriceTests
{
    [Theory]
    [InlineData("ko_KR.UTF-8", 1500, "1,500", "KRW")]
    [InlineData("ko", 150, "150", "KRW")]
    [InlineData("en_US.UTF-8", 1500, "1500", "USD")]
    [InlineData("kok_IN", 1500, "1500", "USD")]
    [InlineData(null, 1500, "1500", "USD")]
    public void APriceIsWrittenAsTheSystemsLanguageReadsIt(string? locale, int price, string shown, string code)
    {
        bool won = Device.IsKoreanLocale(locale);
        var offer = new zelTableShopPaid.ShopPaid { m_Price_kor = price };
        Assert.Equal(shown, zelGUI_ShopListItem.PriceText(offer, won));
        Assert.Equal(code, zelGUI_ShopListItem.CashCodeFor(won));
    }

    /// <summary>A package's real-money price is written by the same rule as the shop's.</summary>
    [Theory]
    [InlineData(true, 12000, "KRW", "12,000")]
    [InlineData(false, 12000, "USD", "12000")]
    public void APackagesPriceIsWrittenAsTheShopsIs(bool won, int price, string code, string shown) =>
        Assert.Equal(
            (code, shown),
            PackagePriceView.CashTexts(new zelTableShopPaid.ShopPaid { m_Price_kor = price }, won)
        );

    /// <summary>
    /// A sale price, which the shop row, the crate reveal's second purchase and the server share: the percentage
    /// taken off in single precision and the fraction dropped, never one above what the server charges.
    /// </summary>
    [Theory]
    [InlineData(1000, 15, 850)]
    [InlineData(999, 15, 849)]
    [InlineData(100, 60, 39)]
    [InlineData(300, 10, 270)]
    [InlineData(20, 60, 7)]
    [InlineData(10, 80, 1)]
    public void ASalePriceDropsItsFraction(int price, int percent, int paid) =>
        Assert.Equal(paid, zelGUI_ShopListItem.DiscountedPrice(price, percent));
}
