namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the tutorial groups that a character has finished.</summary>
    public sealed class TutorialList : CharacterRequest
    {
        public const string command = "/tutorial/list";
    }

    /// <summary>Reports a finished tutorial group.</summary>
    public sealed class TutorialDone : SessionRequest
    {
        public const string command = "/tutorial/done";

        public int tutorial_idx { get; set; }
        public int character_type { get; set; }
    }

    /// <summary>Reads a character's tickets.</summary>
    public sealed class TicketList : CharacterRequest
    {
        public const string command = "/ticket/list";
    }

    /// <summary>Reads the remaining stock of the limited showcase.</summary>
    public sealed class TarnShow : CharacterRequest
    {
        public const string command = "/tarn/show";
    }
}
