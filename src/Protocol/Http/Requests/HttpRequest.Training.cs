namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the open training divisions.</summary>
    public sealed class PlayTrainingDivision : SessionRequest
    {
        public const string command = "/play/training/division";
    }

    /// <summary>Lists the open event divisions.</summary>
    public sealed class PlayTrainingEvent : SessionRequest
    {
        public const string command = "/play/training/event";
    }

    /// <summary>Reads the progress in one division.</summary>
    public sealed class PlayTrainingList : CharacterRequest
    {
        public const string command = "/play/training/list";

        public int division { get; set; }
    }

    /// <summary>Starts a training stage.</summary>
    public sealed class PlayTrainingStart : CharacterRequest
    {
        public const string command = "/play/training/start";

        public int stage_idx { get; set; }
    }

    /// <summary>Ends a training play with its kill count.</summary>
    public sealed class PlayTrainingEnd : SessionRequest
    {
        public const string command = "/play/training/end";

        public int is_win { get; set; }
        public int count { get; set; }
    }
}
