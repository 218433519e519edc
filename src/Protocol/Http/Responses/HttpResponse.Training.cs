namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.PlayTrainingDivision"/>.</summary>
    public sealed class PlayTrainingDivision : Response
    {
        public List<Result>? result { get; set; }

        /// <summary>One division and its play limit.</summary>
        public sealed class Result
        {
            public int division { get; set; }
            public int coin_max { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayTrainingEvent"/>.</summary>
    public sealed class PlayTrainingEvent : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One event division.</summary>
        public sealed class Result
        {
            public int division { get; set; }
            public int order { get; set; }
            public int coin_max { get; set; }
            public string config_path { get; set; }
            public string config_name { get; set; }
            public string start_time { get; set; }
            public string end_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayTrainingList"/>.</summary>
    public sealed class PlayTrainingList : Response
    {
        public Result result { get; set; }

        /// <summary>The plays made and the grades reached.</summary>
        public sealed class Result
        {
            public int division { get; set; }
            public int count { get; set; }
            public List<List> list { get; set; }
        }

        /// <summary>The best grade on one stage.</summary>
        public sealed class List
        {
            public int stage_idx { get; set; }
            public int rating { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayTrainingStart"/>.</summary>
    public sealed class PlayTrainingStart : Response
    {
        public List<AssetAmount> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayTrainingEnd"/>.</summary>
    public sealed class PlayTrainingEnd : Response
    {
        public PlayReward result { get; set; }
    }
}
