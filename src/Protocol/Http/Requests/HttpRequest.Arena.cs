namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the opponents on offer.</summary>
    public sealed class PvpList : SessionRequest
    {
        public const string command = "/pvp/list";
    }

    /// <summary>Pays for new opponents.</summary>
    public sealed class PvpListRefresh : SessionRequest
    {
        public const string command = "/pvp/list/refresh";
    }

    /// <summary>Reads the player's arena record.</summary>
    public sealed class PvpInfo : CharacterRequest
    {
        public const string command = "/pvp/info";
    }

    /// <summary>Reads the clans and defence drones of some players.</summary>
    public sealed class PvpInfoEnemy : SessionRequest
    {
        public const string command = "/pvp/info/enemy";

        public List<ulong> user_idx_list { get; set; }
    }

    /// <summary>Reads the builds of one player's defence drones.</summary>
    public sealed class PvpInfoDrone : SessionRequest
    {
        public const string command = "/pvp/info/drone";

        public ulong target_idx { get; set; }
    }

    /// <summary>Lists the attacks on the player's defence.</summary>
    public sealed class PvpHistory : SessionRequest
    {
        public const string command = "/pvp/history";
    }

    /// <summary>Reads a range of the overall ranking.</summary>
    public sealed class PvpRankAll : CharacterRequest
    {
        public const string command = "/pvp/rank/all";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Reads a range of the ranking in the player's league.</summary>
    public sealed class PvpRankLeague : CharacterRequest
    {
        public const string command = "/pvp/rank/league";

        public int begin { get; set; }
        public int end { get; set; }
    }
}
