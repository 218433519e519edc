namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the player's own places.</summary>
    public sealed class HonorLikeMe : SessionRequest
    {
        public const string command = "/honor/like/me";
    }

    /// <summary>Likes the leader of a ranking.</summary>
    public sealed class HonorLikeOther : CharacterRequest
    {
        public const string command = "/honor/like/other";

        public int honor_type { get; set; }
        public ulong other_idx { get; set; }
    }

    /// <summary>Reports a character's gear score.</summary>
    public sealed class HonorRefreshCharacter : CharacterRequest
    {
        public const string command = "/honor/refresh/character";

        public int refresh_value { get; set; }
    }

    /// <summary>Reports the best drone's gear score.</summary>
    public sealed class HonorRefreshDrone : CharacterRequest
    {
        public const string command = "/honor/refresh/drone";

        public int drone_id { get; set; }
        public int refresh_value { get; set; }
    }

    /// <summary>Reads a range of the ranking by character.</summary>
    public sealed class HonorRankCharacter : CharacterRequest
    {
        public const string command = "/honor/rank/character";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Reads a range of the ranking by drone.</summary>
    public sealed class HonorRankDrone : CharacterRequest
    {
        public const string command = "/honor/rank/drone";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Reads the look of the character that stands for a clan.</summary>
    public sealed class HonorFirstClan : CharacterRequest
    {
        public const string command = "/honor/first/clan";

        public int clan_idx { get; set; }
    }

    /// <summary>Reads the look of a ranked player.</summary>
    public sealed class HonorFirstCharacter : SessionRequest
    {
        public const string command = "/honor/first/character";

        public ulong other_idx { get; set; }
        public int other_type { get; set; }
        public int play_type { get; set; }
    }
}
