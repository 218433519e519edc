namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the running season.</summary>
    public sealed class LottoInfo : SessionRequest
    {
        public const string command = "/lotto/info";
    }

    /// <summary>Counts the unused lotto tickets.</summary>
    public sealed class LottoTicketList : SessionRequest
    {
        public const string command = "/lotto/ticket/list";
    }

    /// <summary>Puts five numbers on a ticket.</summary>
    public sealed class LottoTicketUse : SessionRequest
    {
        public const string command = "/lotto/ticket/use";

        public int auto { get; set; }
        public List<int> numbers { get; set; }
    }

    /// <summary>Lists the rows of the lotto shop.</summary>
    public sealed class LottoShopList : SessionRequest
    {
        public const string command = "/lotto/shop/list";
    }

    /// <summary>Reads how often each lotto row was bought.</summary>
    public sealed class LottoShopPurchased : SessionRequest
    {
        public const string command = "/lotto/shop/purchased";
    }

    /// <summary>Buys one row of the lotto shop.</summary>
    public sealed class LottoShopBuy : SessionRequest
    {
        public const string command = "/lotto/shop/buy";

        public int shop_idx { get; set; }
    }

    /// <summary>Lists the player's tickets of the running season.</summary>
    public sealed class LottoValueCurrent : SessionRequest
    {
        public const string command = "/lotto/value/current";
    }

    /// <summary>Reads a finished season's draw and the player's tickets in it.</summary>
    public sealed class LottoHistoryPrev : SessionRequest
    {
        public const string command = "/lotto/history/prev";

        public int season_idx { get; set; }
    }

    /// <summary>Counts the player's wins so far.</summary>
    public sealed class LottoHistoryPast : SessionRequest
    {
        public const string command = "/lotto/history/past";
    }

    /// <summary>Lists the winners of a season.</summary>
    public sealed class LottoHistoryHonor : SessionRequest
    {
        public const string command = "/lotto/history/honor";

        public int season_idx { get; set; }
    }

    /// <summary>Lists the seasons whose prizes wait.</summary>
    public sealed class LottoRewardList : SessionRequest
    {
        public const string command = "/lotto/reward/list";
    }

    /// <summary>Collects the prizes of a season.</summary>
    public sealed class LottoRewardRecv : SessionRequest
    {
        public const string command = "/lotto/reward/recv";

        public int season_idx { get; set; }
    }
}
