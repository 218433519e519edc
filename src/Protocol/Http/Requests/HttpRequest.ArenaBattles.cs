namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Chooses an opponent.</summary>
    public sealed class PvpReady : CharacterRequest
    {
        public const string command = "/pvp/ready";

        public ulong enemy_user_idx { get; set; }
        public int enemy_character_type { get; set; }
    }

    /// <summary>Spends a ticket and starts the battle.</summary>
    public sealed class PvpStart : CharacterRequest
    {
        public const string command = "/pvp/start";

        public ulong enemy_user_idx { get; set; }
        public int enemy_character_type { get; set; }
    }

    /// <summary>Reports the outcome of a battle.</summary>
    public sealed class PvpEnd : CharacterRequest
    {
        public const string command = "/pvp/end";

        public int is_win { get; set; }
    }

    /// <summary>Chooses an attacker for revenge.</summary>
    public sealed class PvpRevengeReady : CharacterRequest
    {
        public const string command = "/pvp/revenge/ready";

        public int history_id { get; set; }
    }

    /// <summary>Starts a revenge.</summary>
    public sealed class PvpRevengeStart : CharacterRequest
    {
        public const string command = "/pvp/revenge/start";

        public int history_id { get; set; }
    }

    /// <summary>Reports the outcome of a revenge.</summary>
    public sealed class PvpRevengeEnd : CharacterRequest
    {
        public const string command = "/pvp/revenge/end";

        public int is_win { get; set; }
    }

    /// <summary>Reads the drone positions.</summary>
    public sealed class PvpPositionInfo : SessionRequest
    {
        public const string command = "/pvp/position/info";
    }

    /// <summary>Fills a position, or empties it with drone 0.</summary>
    public sealed class PvpPositionSet : SessionRequest
    {
        public const string command = "/pvp/position/set";

        public int position { get; set; }
        public int drone_id { get; set; }
    }

    /// <summary>Lists the season rewards that wait.</summary>
    public sealed class PvpRewardList : CharacterRequest
    {
        public const string command = "/pvp/reward/list";
    }

    /// <summary>Claims one season reward.</summary>
    public sealed class PvpRewardRecv : CharacterRequest
    {
        public const string command = "/pvp/reward/recv";

        public int season_idx { get; set; }
        public int league_type { get; set; }
        public int reward_id { get; set; }
    }
}
