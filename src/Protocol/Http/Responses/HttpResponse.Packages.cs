namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ShopBlackList"/>.</summary>
    public sealed class ShopBlackList : Response
    {
        public int group_id { get; set; }
        public int refresh_count { get; set; }
        public List<int> slot_list { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopBlackRefresh"/>.</summary>
    public sealed class ShopBlackRefresh : Response
    {
        public int group_id { get; set; }
        public int refresh_count { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopBlackBuy"/>.</summary>
    public sealed class ShopBlackBuy : Response
    {
        public GrantedItem result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopPackageList"/>.</summary>
    public sealed class ShopPackageList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One package.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public PackageType m_PackageType;

            public int order { get; set; }
            public string package_name { get; set; }
            public int package_id { get; set; }
            public int package_group { get; set; }
            public string image_path { get; set; }
            public string image_name { get; set; }
            public int buy_count { get; set; }
            public string start_time { get; set; }
            public string end_time { get; set; }
            public List<DetailList> detail_list { get; set; }
        }

        /// <summary>One step or conditional offer of a package.</summary>
        public sealed class DetailList
        {
            public int package_id { get; set; }
            public int package_order { get; set; }
            public string package_name { get; set; }
            public string image_path { get; set; }
            public string image_name { get; set; }
            public int buy_count { get; set; }
            public int condition_type { get; set; }
            public int condition_count { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopPackagePurchased"/>.</summary>
    public sealed class ShopPackagePurchased : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The purchases of one package.</summary>
        public sealed class Result
        {
            public int package_id { get; set; }
            public int count { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopPackageView"/>.</summary>
    public sealed class ShopPackageView : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One offer and its moment.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public int m_IsPackageWebView;

            public int package_idx { get; set; }
            public int view_order { get; set; }
            public int view_type { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopPackageMonthly"/>.</summary>
    public sealed class ShopPackageMonthly : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One running month.</summary>
        public sealed class Result
        {
            public int shop_idx { get; set; }
            public string start_time { get; set; }
            public string end_time { get; set; }
        }
    }
}
