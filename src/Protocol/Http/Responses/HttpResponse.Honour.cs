namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.HonorLikeMe"/>.</summary>
    public sealed class HonorLikeMe : Response
    {
        public Result result { get; set; }

        /// <summary>The places, and whether a leader was liked already.</summary>
        public sealed class Result
        {
            public int like { get; set; }
            public Character character { get; set; }
            public List<Drone> drone { get; set; }
        }

        /// <summary>The place by character, -1 when unranked.</summary>
        public sealed class Character
        {
            public int rank { get; set; }
            public int score { get; set; }
        }

        /// <summary>The place of one drone.</summary>
        public sealed class Drone
        {
            public int drone_id { get; set; }
            public int rank { get; set; }
            public int score { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.HonorLikeOther"/>.</summary>
    public sealed class HonorLikeOther : Response;

    /// <summary>Answers <see cref="HttpRequest.HonorRefreshCharacter"/>.</summary>
    public sealed class HonorRefreshCharacter : Response;

    /// <summary>Answers <see cref="HttpRequest.HonorRefreshDrone"/>.</summary>
    public sealed class HonorRefreshDrone : Response;

    /// <summary>Answers <see cref="HttpRequest.HonorRankCharacter"/>.</summary>
    public sealed class HonorRankCharacter : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One place.</summary>
        public sealed class Result : RankedPlayer;
    }

    /// <summary>Answers <see cref="HttpRequest.HonorRankDrone"/>.</summary>
    public sealed class HonorRankDrone : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One place.</summary>
        public sealed class Result
        {
            public int rank { get; set; }
            public ulong user_idx { get; set; }
            public string nickname { get; set; }
            public int drone_id { get; set; }
            public int level { get; set; }
            public int score { get; set; }
            public string clan_name { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.HonorFirstClan"/>.</summary>
    public sealed class HonorFirstClan : Response
    {
        public Result result { get; set; }

        /// <summary>The look.</summary>
        public sealed class Result
        {
            public int character_type { get; set; }
            public List<WornItem> equip_list { get; set; }
            public List<CustomChoice> custom { get; set; }
            public int costume_id { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.HonorFirstCharacter"/>.</summary>
    public sealed class HonorFirstCharacter : Response
    {
        public Result result { get; set; }

        /// <summary>The look.</summary>
        public sealed class Result
        {
            public List<WornItem> equip_list { get; set; }
            public List<CustomChoice> custom { get; set; }
            public int costume_id { get; set; }
        }
    }
}
