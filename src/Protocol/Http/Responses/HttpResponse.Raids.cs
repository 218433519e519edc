namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.RaidInfo"/>.</summary>
    public sealed class RaidInfo : Response
    {
        public Result result { get; set; }

        /// <summary>Rank, points and top percentage.</summary>
        public sealed class Result
        {
            public int rank { get; set; }
            public int score { get; set; }
            public int percent { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.RaidDroneInfo"/>.</summary>
    public sealed class RaidDroneInfo : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One slot.</summary>
        public sealed class Result
        {
            public int slot { get; set; }
            public int drone_id { get; set; }
        }
    }

    /// <summary>A range of a raid ranking.</summary>
    public abstract class RaidRankReply : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One place.</summary>
        public sealed class Result : RankedPlayer;
    }

    /// <summary>Answers <see cref="HttpRequest.RaidRankAll"/>.</summary>
    public sealed class RaidRankAll : RaidRankReply;

    /// <summary>Answers <see cref="HttpRequest.RaidRankFriend"/>.</summary>
    public sealed class RaidRankFriend : RaidRankReply;

    /// <summary>Answers <see cref="HttpRequest.RaidRewardList"/>.</summary>
    public sealed class RaidRewardList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One reward.</summary>
        public sealed class Result
        {
            public int season_idx { get; set; }
            public int reward_id { get; set; }
            public string reward_date { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.RaidRewardRecv"/>.</summary>
    public sealed class RaidRewardRecv : Response
    {
        public List<AssetAmount> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.RaidInviteList"/>.</summary>
    public sealed class RaidInviteList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One friend (type 1) or clan member (type 2).</summary>
        public sealed class Result
        {
            public int type { get; set; }
            public ulong user_idx { get; set; }
            public string nickname { get; set; }
            public int character_type { get; set; }
            public int level { get; set; }
            public int score { get; set; }
            public string clan_name { get; set; }
        }
    }
}
