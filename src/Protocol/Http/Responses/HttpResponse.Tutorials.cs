namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.TutorialList"/>.</summary>
    public sealed class TutorialList : Response
    {
        public List<int> result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.TutorialDone"/>.</summary>
    public sealed class TutorialDone : Response
    {
        public List<GrantedItem>? result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.TicketList"/>.</summary>
    public sealed class TicketList : Response
    {
        public List<Result> result { get; set; }

        /// <summary>One kind of ticket, with the seconds until the next is charged.</summary>
        public sealed class Result
        {
            public int type { get; set; }
            public int amount { get; set; }
            public int charge_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.TarnShow"/>.</summary>
    public sealed class TarnShow : Response
    {
        public List<Result> result { get; set; }

        /// <summary>The stock of one shop row.</summary>
        public sealed class Result
        {
            public int shop_idx { get; set; }
            public int remain_count { get; set; }
        }
    }
}
