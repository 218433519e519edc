namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.ShopNormalPurchased"/>.</summary>
    public sealed class ShopNormalPurchased : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The purchases of one row.</summary>
        public sealed class Result
        {
            public int shop_idx { get; set; }
            public int count { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopNormalIndex"/>.</summary>
    public sealed class ShopNormalIndex : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopNormalList"/>.</summary>
    public sealed class ShopNormalList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>A row's badge, lobby placement, purchase limit and banner.</summary>
        public sealed class Result
        {
            public int shop_idx { get; set; }
            public int mark { get; set; }
            public int main_view { get; set; }
            public int buy_count { get; set; }
            public string image_path { get; set; }
            public string image_name { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopNormalDiscount"/>.</summary>
    public sealed class ShopNormalDiscount : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The percentage off one row during a period.</summary>
        public sealed class Result
        {
            public int shop_idx { get; set; }
            public int discount { get; set; }
            public string start { get; set; }
            public string end { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopNormalBuy"/>.</summary>
    public sealed class ShopNormalBuy : Response
    {
        public List<Result> result { get; set; }
        public Result? bonus { get; set; }

        /// <summary>A bought item, with its skills when it is a ship.</summary>
        public sealed class Result : GrantedItem
        {
            public List<ShipSkill>? skill_list { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopFreeList"/>.</summary>
    public sealed class ShopFreeList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The takes of one free row.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public DateTime m_LastTime;

            public int shop_idx { get; set; }
            public int shop_count { get; set; }
            public string last_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ShopFreeBuy"/>.</summary>
    public sealed class ShopFreeBuy : Response
    {
        public List<GrantedItem> result { get; set; }
    }
}
