namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads how often each limited row was bought.</summary>
    public sealed class ShopNormalPurchased : CharacterRequest
    {
        public const string command = "/shop/normal/purchased";
    }

    /// <summary>Lists the shop ids on sale.</summary>
    public sealed class ShopNormalIndex : SessionRequest
    {
        public const string command = "/shop/normal/index";
    }

    /// <summary>Reads the display data of some rows.</summary>
    public sealed class ShopNormalList : SessionRequest
    {
        public const string command = "/shop/normal/list";

        public List<int> shop_idx_list { get; set; }
    }

    /// <summary>Lists the discounts.</summary>
    public sealed class ShopNormalDiscount : SessionRequest
    {
        public const string command = "/shop/normal/discount";
    }

    /// <summary>Buys one row.</summary>
    public sealed class ShopNormalBuy : CharacterRequest
    {
        public const string command = "/shop/normal/buy";

        public int shop_idx { get; set; }
    }

    /// <summary>Reads when each free row was last taken.</summary>
    public sealed class ShopFreeList : SessionRequest
    {
        public const string command = "/shop/free/list";
    }

    /// <summary>Takes one free row.</summary>
    public sealed class ShopFreeBuy : CharacterRequest
    {
        public const string command = "/shop/free/buy";

        public int shop_idx { get; set; }
    }
}
