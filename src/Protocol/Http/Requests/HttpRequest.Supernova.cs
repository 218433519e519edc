namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Starts a supernova stage.</summary>
    public sealed class PlayNovaStart : SessionRequest
    {
        public const string command = "/play/nova/start";

        public int episode_idx { get; set; }
        public int character_type { get; set; }
    }

    /// <summary>Ends a supernova play with the grade earned.</summary>
    public sealed class PlayNovaEnd : SessionRequest
    {
        public const string command = "/play/nova/end";

        public int rating { get; set; }
    }

    /// <summary>Pays to revive in a supernova play.</summary>
    public sealed class PlayNovaContinue : SessionRequest
    {
        public const string command = "/play/nova/continue";
    }
}
