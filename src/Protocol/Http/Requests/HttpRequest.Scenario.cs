namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Starts a scenario stage.</summary>
    public sealed class PlayScenarioStart : CharacterRequest
    {
        public const string command = "/play/scenario/start";

        public int stage_idx { get; set; }
    }

    /// <summary>Ends a scenario play, after a win and a death alike; only a win clears the stage and pays.</summary>
    public sealed class PlayScenarioEnd : SessionRequest
    {
        public const string command = "/play/scenario/end";

        public int is_win { get; set; }
    }

    /// <summary>Lists the cleared scenario stages.</summary>
    public sealed class PlayScenarioList : CharacterRequest
    {
        public const string command = "/play/scenario/list";
    }

    /// <summary>Lists the open chapters.</summary>
    public sealed class PlayChapterOpen : SessionRequest
    {
        public const string command = "/play/chapter/open";
    }

    /// <summary>Sends a drone to explore a chapter.</summary>
    public sealed class PlayChapterStart : CharacterRequest
    {
        public const string command = "/play/chapter/start";

        public int division { get; set; }
        public int drone_id { get; set; }
        public int search_type { get; set; }
    }

    /// <summary>Lists the explorations not yet collected.</summary>
    public sealed class PlayChapterList : CharacterRequest
    {
        public const string command = "/play/chapter/list";
    }

    /// <summary>Lists the drone groups that rest after exploring.</summary>
    public sealed class PlayChapterDrone : CharacterRequest
    {
        public const string command = "/play/chapter/drone";
    }

    /// <summary>Collects a finished exploration.</summary>
    public sealed class PlayChapterReward : CharacterRequest
    {
        public const string command = "/play/chapter/reward";

        public int division { get; set; }
    }

    /// <summary>Pays to finish an exploration at once.</summary>
    public sealed class PlayChapterClear : CharacterRequest
    {
        public const string command = "/play/chapter/clear";

        public int division { get; set; }
    }
}
