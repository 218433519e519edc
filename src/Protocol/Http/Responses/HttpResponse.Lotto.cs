namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.LottoInfo"/>.</summary>
    public sealed class LottoInfo : Response
    {
        public Result? result { get; set; }
        public int season_idx { get; set; }

        /// <summary>The season's prize money and dates.</summary>
        public sealed class Result
        {
            public int gather_money { get; set; }
            public string start_date { get; set; }
            public string end_date { get; set; }
            public string raffle_date { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoTicketList"/>.</summary>
    public sealed class LottoTicketList : Response
    {
        public int current_ticket { get; set; }
        public int next_ticket { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoTicketUse"/>.</summary>
    public sealed class LottoTicketUse : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoShopList"/>.</summary>
    public sealed class LottoShopList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One row and its purchase limit.</summary>
        public sealed class Result
        {
            public int shop_idx { get; set; }
            public int buy_count { get; set; }
            public string image_path { get; set; }
            public string image_name { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoShopPurchased"/>.</summary>
    public sealed class LottoShopPurchased : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The purchases of one row.</summary>
        public sealed class Result
        {
            public int shop_idx { get; set; }
            public int count { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoShopBuy"/>.</summary>
    public sealed class LottoShopBuy : Response
    {
        public List<AssetAmount> result { get; set; }
        public int next_season { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoValueCurrent"/>.</summary>
    public sealed class LottoValueCurrent : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One ticket.</summary>
        public sealed class Result
        {
            public int auto { get; set; }
            public List<int> values { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoHistoryPrev"/>.</summary>
    public sealed class LottoHistoryPrev : Response
    {
        public List<Result> result { get; set; }
        public List<Money> money { get; set; }
        public List<int> value_list { get; set; }

        /// <summary>One ticket.</summary>
        public sealed class Result
        {
            public int auto { get; set; }
            public List<int> values { get; set; }
        }

        /// <summary>The prize of one order, 1 being the highest.</summary>
        public sealed class Money
        {
            public int order { get; set; }
            public int money { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoHistoryPast"/>.</summary>
    public sealed class LottoHistoryPast : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The wins of one prize order.</summary>
        public sealed class Result
        {
            public int order { get; set; }
            public int count { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoHistoryHonor"/>.</summary>
    public sealed class LottoHistoryHonor : Response
    {
        public List<Result> result { get; set; }
        public List<Money> money { get; set; }

        /// <summary>One winner's wins of one prize order.</summary>
        public sealed class Result
        {
            public int order { get; set; }
            public string nickname { get; set; }
            public int count { get; set; }
        }

        /// <summary>The prize of one order, 1 being the highest.</summary>
        public sealed class Money
        {
            public int order { get; set; }
            public int money { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoRewardList"/>.</summary>
    public sealed class LottoRewardList : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.LottoRewardRecv"/>.</summary>
    public sealed class LottoRewardRecv : Response;
}
