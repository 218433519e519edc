namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the state of a character's supply base.</summary>
    public sealed class PlaySupplyList : CharacterRequest
    {
        public const string command = "/play/supply/list";
    }

    /// <summary>Starts a supply stage.</summary>
    public sealed class PlaySupplyStart : CharacterRequest
    {
        public const string command = "/play/supply/start";

        public int stage_idx { get; set; }
    }

    /// <summary>Ends a supply play.</summary>
    public sealed class PlaySupplyEnd : SessionRequest
    {
        public const string command = "/play/supply/end";

        public int is_win { get; set; }
    }

    /// <summary>Puts a drone into a slot of the base, or empties it with drone 0.</summary>
    public sealed class PlaySupplyDrone : CharacterRequest
    {
        public const string command = "/play/supply/drone";

        public int slot { get; set; }
        public int drone_id { get; set; }
    }

    /// <summary>Buys a digging buff. The reply holds the new purchase count.</summary>
    public sealed class PlaySupplyBuff : CharacterRequest
    {
        public const string command = "/play/supply/buff";

        public int buff_index { get; set; }
    }
}
