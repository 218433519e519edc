namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.MissionListCompleteRewarded"/>.</summary>
    public sealed class MissionListCompleteRewarded : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.MissionListCompleteUnrewared"/>.</summary>
    public sealed class MissionListCompleteUnrewared : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.MissionListDoing"/>.</summary>
    public sealed class MissionListDoing : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One mission's progress.</summary>
        public sealed class Result
        {
            public int id { get; set; }
            public int value { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.MissionComplete"/>.</summary>
    public sealed class MissionComplete : Response
    {
        public List<AssetAmount> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.MissionUpdate"/>.</summary>
    public sealed class MissionUpdate : Response;

    /// <summary>Answers <see cref="HttpRequest.MissionEventInit"/>.</summary>
    public sealed class MissionEventInit : Response;

    /// <summary>Answers <see cref="HttpRequest.EventMissionList"/>.</summary>
    public sealed class EventMissionList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One event group and its period.</summary>
        public sealed class Result
        {
            public int group_id { get; set; }
            public string name { get; set; }
            public int order { get; set; }
            public string start_time { get; set; }
            public string end_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.EventMissionPoint"/>.</summary>
    public sealed class EventMissionPoint : Response
    {
        public int result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.EventMissionPointList"/>.</summary>
    public sealed class EventMissionPointList : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.EventMissionPointReward"/>.</summary>
    public sealed class EventMissionPointReward : Response;

    /// <summary>Answers <see cref="HttpRequest.EventHottimeList"/>.</summary>
    public sealed class EventHottimeList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One time-limited bonus.</summary>
        public sealed class Result
        {
            public int type { get; set; }
            public int rate { get; set; }
            public string start { get; set; }
            public string end { get; set; }
        }
    }
}
