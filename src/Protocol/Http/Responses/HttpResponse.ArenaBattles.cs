namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>The chosen opponent's standing.</summary>
    public abstract class PvpReadyReply : Response
    {
        public Result result { get; set; }

        /// <summary>The opponent's rank.</summary>
        public sealed class Result
        {
            public int rank { get; set; }
        }
    }

    /// <summary>The outcome of an arena battle.</summary>
    public abstract class PvpEndReply : Response
    {
        public Result result { get; set; }

        /// <summary>The change of score, the points earned and the new rank.</summary>
        public sealed class Result
        {
            public int score { get; set; }
            public int point { get; set; }
            public int rank_league { get; set; }
            public int rank_league_percent { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PvpReady"/>.</summary>
    public sealed class PvpReady : PvpReadyReply;

    /// <summary>Answers <see cref="HttpRequest.PvpStart"/>.</summary>
    public sealed class PvpStart : Response;

    /// <summary>Answers <see cref="HttpRequest.PvpEnd"/>.</summary>
    public sealed class PvpEnd : PvpEndReply;

    /// <summary>Answers <see cref="HttpRequest.PvpRevengeReady"/>.</summary>
    public sealed class PvpRevengeReady : PvpReadyReply;

    /// <summary>Answers <see cref="HttpRequest.PvpRevengeStart"/>.</summary>
    public sealed class PvpRevengeStart : Response;

    /// <summary>Answers <see cref="HttpRequest.PvpRevengeEnd"/>.</summary>
    public sealed class PvpRevengeEnd : PvpEndReply;

    /// <summary>Answers <see cref="HttpRequest.PvpPositionInfo"/>.</summary>
    public sealed class PvpPositionInfo : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One position: 1 to 3 attack, 4 to 6 defend.</summary>
        public sealed class Result
        {
            public int position { get; set; }
            public int drone_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PvpPositionSet"/>.</summary>
    public sealed class PvpPositionSet : Response;

    /// <summary>Answers <see cref="HttpRequest.PvpRewardList"/>.</summary>
    public sealed class PvpRewardList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One reward.</summary>
        public sealed class Result
        {
            public int season_idx { get; set; }
            public int league_type { get; set; }
            public int reward_id { get; set; }
            public string reward_date { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PvpRewardRecv"/>.</summary>
    public sealed class PvpRewardRecv : Response;
}
