namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the player's season record.</summary>
    public sealed class Vs1Info : SessionRequest
    {
        public const string command = "/vs1/info";
    }

    /// <summary>Spends a ticket and draws an opponent.</summary>
    public sealed class Vs1Start : CharacterRequest
    {
        public const string command = "/vs1/start";
    }

    /// <summary>Reports the outcome of a match.</summary>
    public sealed class Vs1End : SessionRequest
    {
        public const string command = "/vs1/end";

        public int is_win { get; set; }
    }

    /// <summary>Lists the season rewards that wait.</summary>
    public sealed class Vs1RewardList : SessionRequest
    {
        public const string command = "/vs1/reward/list";
    }

    /// <summary>Claims one season reward.</summary>
    public sealed class Vs1RewardRecv : SessionRequest
    {
        public const string command = "/vs1/reward/recv";

        public int season_idx { get; set; }
        public int reward_id { get; set; }
    }

    /// <summary>Reads a range of the season ranking.</summary>
    public sealed class Vs1Rank : SessionRequest
    {
        public const string command = "/vs1/rank";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Reads a range of the ranking among friends.</summary>
    public sealed class Vs1RankFriend : SessionRequest
    {
        public const string command = "/vs1/rank/friend";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Reads the fixed slots of a new betting series.</summary>
    public sealed class Vs1GambleCheck : CharacterRequest
    {
        public const string command = "/vs1/gamble/check";
    }

    /// <summary>Places the stake and the bets.</summary>
    public sealed class Vs1GambleBetting : CharacterRequest
    {
        public const string command = "/vs1/gamble/betting";

        public int betting_type { get; set; }
        public List<Vs1BettingValue> betting_value { get; set; }

        /// <summary>The predicted outcome of one match: 1 a win, 2 a loss.</summary>
        public sealed class Vs1BettingValue
        {
            public int slot { get; set; }
            public int win { get; set; }
        }
    }

    /// <summary>Ends and settles the series.</summary>
    public sealed class Vs1GambleStop : CharacterRequest
    {
        public const string command = "/vs1/gamble/stop";
    }
}
