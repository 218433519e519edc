namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.PlayScenarioStart"/>.</summary>
    public sealed class PlayScenarioStart : Response;

    /// <summary>Answers <see cref="HttpRequest.PlayScenarioEnd"/>.</summary>
    public sealed class PlayScenarioEnd : Response
    {
        public PlayReward result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayScenarioList"/>.</summary>
    public sealed class PlayScenarioList : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayChapterOpen"/>.</summary>
    public sealed class PlayChapterOpen : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One chapter and its period.</summary>
        public sealed class Result
        {
            // Kept by the client; not sent.
            public int m_Progresscount;

            public int division { get; set; }
            public string start { get; set; }
            public string end { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayChapterStart"/>.</summary>
    public sealed class PlayChapterStart : Response;

    /// <summary>Answers <see cref="HttpRequest.PlayChapterList"/>.</summary>
    public sealed class PlayChapterList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One exploration.</summary>
        public sealed class Result
        {
            public int division { get; set; }
            public int drone_id { get; set; }
            public int search_type { get; set; }
            public string end_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayChapterDrone"/>.</summary>
    public sealed class PlayChapterDrone : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One resting group.</summary>
        public sealed class Result
        {
            public int drone_group_id { get; set; }
            public string reset_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayChapterReward"/>.</summary>
    public sealed class PlayChapterReward : Response
    {
        public List<GrantedItem> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayChapterClear"/>.</summary>
    public sealed class PlayChapterClear : Response;
}
