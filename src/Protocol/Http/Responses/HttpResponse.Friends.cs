namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>One page of other players, with <c>cont</c> telling whether more follow.</summary>
    public abstract class FriendPageReply : Response
    {
        public List<Result> result { get; set; }
        public int cont { get; set; }

        /// <summary>One listed player.</summary>
        public sealed class Result : FriendRow;
    }

    /// <summary>Answers <see cref="HttpRequest.FriendListRecommend"/>.</summary>
    public sealed class FriendListRecommend : FriendPageReply;

    /// <summary>Answers <see cref="HttpRequest.FriendListRequest"/>.</summary>
    public sealed class FriendListRequest : FriendPageReply;

    /// <summary>Answers <see cref="HttpRequest.FriendListResponse"/>.</summary>
    public sealed class FriendListResponse : FriendPageReply;

    /// <summary>Answers <see cref="HttpRequest.FriendListNormal"/>.</summary>
    public sealed class FriendListNormal : Response
    {
        public List<Result> result { get; set; }
        public int cont { get; set; }

        /// <summary>One friend, with the time of the last gift.</summary>
        public sealed class Result : FriendRow
        {
            public string? gift_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.FriendListCount"/>.</summary>
    public sealed class FriendListCount : Response
    {
        public Result result { get; set; }

        /// <summary>The numbers of friends, sent requests and received requests.</summary>
        public sealed class Result
        {
            public int normal { get; set; }
            public int request { get; set; }
            public int response { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.FriendRequestApply"/>.</summary>
    public sealed class FriendRequestApply : Response;

    /// <summary>Answers <see cref="HttpRequest.FriendRequestCancel"/>.</summary>
    public sealed class FriendRequestCancel : Response;

    /// <summary>Answers <see cref="HttpRequest.FriendRequestAccept"/>.</summary>
    public sealed class FriendRequestAccept : Response;

    /// <summary>Answers <see cref="HttpRequest.FriendRequestRefuse"/>.</summary>
    public sealed class FriendRequestRefuse : Response;

    /// <summary>Answers <see cref="HttpRequest.FriendDelete"/>.</summary>
    public sealed class FriendDelete : Response;

    /// <summary>Answers <see cref="HttpRequest.FriendSearch"/>.</summary>
    public sealed class FriendSearch : Response
    {
        public Result result { get; set; }

        /// <summary>The player found.</summary>
        public sealed class Result
        {
            public ulong user_idx { get; set; }
            public int character_type { get; set; }
            public int level { get; set; }
            public string clan_name { get; set; }
            public string last_login_time { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.FriendPointSend"/>.</summary>
    public sealed class FriendPointSend : Response;

    /// <summary>Answers <see cref="HttpRequest.FriendPointSendAll"/>.</summary>
    public sealed class FriendPointSendAll : Response;
}
