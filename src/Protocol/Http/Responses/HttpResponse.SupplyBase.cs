namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.PlaySupplyList"/>.</summary>
    public sealed class PlaySupplyList : Response
    {
        public Result result { get; set; }

        /// <summary>Progress, buffs and drone slots.</summary>
        public sealed class Result
        {
            public int stage_idx { get; set; }
            public MonthlyReward? monthly_reward { get; set; }
            public int buy_count { get; set; }
            public List<Buff> buff { get; set; }
            public List<Drone> drone { get; set; }
        }

        /// <summary>The reward of the monthly reset, when its amount is above zero.</summary>
        public sealed class MonthlyReward : AssetAmount;

        /// <summary>One digging buff and how often it was bought.</summary>
        public sealed class Buff
        {
            public int index { get; set; }
            public int count { get; set; }
        }

        /// <summary>One drone slot.</summary>
        public sealed class Drone
        {
            public int slot { get; set; }
            public int drone_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlaySupplyStart"/>.</summary>
    public sealed class PlaySupplyStart : Response
    {
        public List<AssetAmount>? result { get; set; }
        public string? result_msg { get; set; }
        public Reward? reward { get; set; }

        /// <summary>The base after a monthly reset.</summary>
        public sealed class Reward
        {
            public int stage_idx { get; set; }
            public PlaySupplyList.MonthlyReward? monthly_reward { get; set; }
            public int buy_count { get; set; }
            public List<PlaySupplyList.Buff> buff { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlaySupplyEnd"/>.</summary>
    public sealed class PlaySupplyEnd : Response
    {
        public PlayReward result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlaySupplyDrone"/>.</summary>
    public sealed class PlaySupplyDrone : Response;

    /// <summary>Answers <see cref="HttpRequest.PlaySupplyBuff"/>.</summary>
    public sealed class PlaySupplyBuff : Response
    {
        public int result { get; set; }
    }
}
