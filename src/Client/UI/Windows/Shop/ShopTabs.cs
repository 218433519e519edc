namespace Ironlark.Client;

/// <summary>
/// Where each shop tab stands among the shop's tab buttons ("Tab01_Btn" onwards, with their "_Active" and
/// "_NewIcon" marks): in the order of <see cref="ShopTabType"/>, from Package at the first position, so that a tab's
/// position is its value less one.
/// </summary>
public static class ShopTabs
{
    /// <summary>The tab's position among the buttons, counted from 0.</summary>
    public static int PositionOf(ShopTabType tab) => (int)tab - 1;

    /// <summary>The tab whose button stands at a position, counted from 0.</summary>
    public static ShopTabType AtPosition(int position) => (ShopTabType)(position + 1);
}
