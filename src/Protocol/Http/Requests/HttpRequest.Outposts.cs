namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads a character's outpost progress.</summary>
    public sealed class PlayOutpostList : CharacterRequest
    {
        public const string command = "/play/outpost/list";
    }

    /// <summary>Starts an outpost floor.</summary>
    public sealed class PlayOutpostStart : SessionRequest
    {
        public const string command = "/play/outpost/start";

        public int stage_idx { get; set; }
        public int character_type { get; set; }
    }

    /// <summary>Ends an outpost play.</summary>
    public sealed class PlayOutpostEnd : SessionRequest
    {
        public const string command = "/play/outpost/end";

        public int is_win { get; set; }
    }

    /// <summary>Takes the rewards of every cleared floor at once.</summary>
    public sealed class PlayOutpostSweep : CharacterRequest
    {
        public const string command = "/play/outpost/sweep";
    }
}
