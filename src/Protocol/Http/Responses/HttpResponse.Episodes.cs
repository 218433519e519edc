namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeList"/>.</summary>
    public sealed class PlayEpisodeList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The best stars on one stage.</summary>
        public sealed class Result
        {
            public int episode_idx { get; set; }
            public int star { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeNova"/>.</summary>
    public sealed class PlayEpisodeNova : Response
    {
        public int nova_group { get; set; }
        public List<Result> result { get; set; }

        /// <summary>One stage's nova rate and supernova ticket.</summary>
        public sealed class Result
        {
            public int episode_idx { get; set; }
            public int rate { get; set; }
            public int ticket { get; set; }
        }
    }

    /// <summary>The drops of a play. A present <c>nova</c>, even an empty one, makes it a nova play.</summary>
    public abstract class EpisodeStartReply : Response
    {
        public List<AssetAmount> result { get; set; }
        public List<AssetAmount>? nova { get; set; }
        public List<AssetAmount>? nova_fail { get; set; }
    }

    /// <summary>What a play earned. A lost play has no result.</summary>
    public abstract class EpisodeEndReply : Response
    {
        public Result result { get; set; }

        /// <summary>The items, nova progress, gold and experience of a win.</summary>
        public sealed class Result
        {
            public List<GrantedItem> drop { get; set; }
            public List<GrantedItem>? nova { get; set; }
            public List<GrantedItem>? nova_fail { get; set; }
            public int nova_ticket { get; set; }
            public int nova_rate { get; set; }
            public ClearReward clear { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeStart"/>.</summary>
    public sealed class PlayEpisodeStart : EpisodeStartReply;

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeEnd"/>.</summary>
    public sealed class PlayEpisodeEnd : EpisodeEndReply;

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeContinue"/>.</summary>
    public sealed class PlayEpisodeContinue : Response;

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeRepeatStart"/>.</summary>
    public sealed class PlayEpisodeRepeatStart : EpisodeStartReply;

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeRepeatEnd"/>.</summary>
    public sealed class PlayEpisodeRepeatEnd : EpisodeEndReply;

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeRepeatContinue"/>.</summary>
    public sealed class PlayEpisodeRepeatContinue : Response;

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodePass1"/>.</summary>
    public sealed class PlayEpisodePass1 : Response
    {
        public PlayReward result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodePass5"/>.</summary>
    public sealed class PlayEpisodePass5 : Response
    {
        public List<PlayReward> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeStarList"/>.</summary>
    public sealed class PlayEpisodeStarList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One claimed step of an act.</summary>
        public sealed class Result
        {
            public int act_id { get; set; }
            public int star { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodeStarReward"/>.</summary>
    public sealed class PlayEpisodeStarReward : Response;

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodePointList"/>.</summary>
    public sealed class PlayEpisodePointList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The clear points of one difficulty.</summary>
        public sealed class Result
        {
            public int type { get; set; }
            public int clear_point { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayEpisodePointReward"/>.</summary>
    public sealed class PlayEpisodePointReward : Response;
}
