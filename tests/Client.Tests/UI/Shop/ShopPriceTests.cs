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
}
