namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the special shop's current group and its sold slots.</summary>
    public sealed class ShopBlackList : CharacterRequest
    {
        public const string command = "/shop/black/list";
    }

    /// <summary>Pays for a new group in the special shop.</summary>
    public sealed class ShopBlackRefresh : CharacterRequest
    {
        public const string command = "/shop/black/refresh";
    }

    /// <summary>Buys one slot of the special shop.</summary>
    public sealed class ShopBlackBuy : CharacterRequest
    {
        public const string command = "/shop/black/buy";

        public int group_id { get; set; }
        public int slot_id { get; set; }
    }

    /// <summary>Lists the packages of one kind.</summary>
    public sealed class ShopPackageList : SessionRequest
    {
        public const string command = "/shop/package/list";

        public int package_type { get; set; }
    }

    /// <summary>Reads how often each package was bought.</summary>
    public sealed class ShopPackagePurchased : SessionRequest
    {
        public const string command = "/shop/package/purchased";
    }

    /// <summary>Lists the packages that are offered at given moments.</summary>
    public sealed class ShopPackageView : SessionRequest
    {
        public const string command = "/shop/package/view";
    }

    /// <summary>Lists the running monthly packages.</summary>
    public sealed class ShopPackageMonthly : SessionRequest
    {
        public const string command = "/shop/package/monthly";
    }
}
