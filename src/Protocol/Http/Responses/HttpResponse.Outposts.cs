namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.PlayOutpostList"/>.</summary>
    public sealed class PlayOutpostList : Response
    {
        public Result result { get; set; }

        /// <summary>The highest cleared stage and the sweeps used.</summary>
        public sealed class Result
        {
            public int stage_idx { get; set; }
            public int sweep { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayOutpostStart"/>.</summary>
    public sealed class PlayOutpostStart : Response
    {
        public List<AssetAmount>? result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayOutpostEnd"/>.</summary>
    public sealed class PlayOutpostEnd : Response
    {
        public PlayReward result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayOutpostSweep"/>.</summary>
    public sealed class PlayOutpostSweep : Response
    {
        public PlayReward result { get; set; }
    }
}
