namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.PlayNovaStart"/>.</summary>
    public sealed class PlayNovaStart : Response
    {
        public List<AssetAmount>? result { get; set; }
        public List<AssetAmount>? nova { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayNovaEnd"/>.</summary>
    public sealed class PlayNovaEnd : Response
    {
        public Result result { get; set; }

        /// <summary>The items, gold and experience of the play.</summary>
        public sealed class Result
        {
            public List<GrantedItem> drop { get; set; }
            public List<GrantedItem>? nova { get; set; }
            public List<GrantedItem>? supernova { get; set; }
            public ClearReward clear { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.PlayNovaContinue"/>.</summary>
    public sealed class PlayNovaContinue : Response;
}
