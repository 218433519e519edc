namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads a page of suggested players.</summary>
    public sealed class FriendListRecommend : SessionRequest
    {
        public const string command = "/friend/list/recommend";

        public int cont { get; set; }
    }

    /// <summary>Reads a page of the requests that the player sent.</summary>
    public sealed class FriendListRequest : SessionRequest
    {
        public const string command = "/friend/list/request";

        public int cont { get; set; }
    }

    /// <summary>Reads a page of the requests that the player received.</summary>
    public sealed class FriendListResponse : SessionRequest
    {
        public const string command = "/friend/list/response";

        public int cont { get; set; }
    }

    /// <summary>Reads a page of friends.</summary>
    public sealed class FriendListNormal : SessionRequest
    {
        public const string command = "/friend/list/normal";

        public int cont { get; set; }
    }

    /// <summary>Counts friends and requests.</summary>
    public sealed class FriendListCount : SessionRequest
    {
        public const string command = "/friend/list/count";
    }

    /// <summary>Asks a player to be friends.</summary>
    public sealed class FriendRequestApply : SessionRequest
    {
        public const string command = "/friend/request/apply";

        public ulong target_idx { get; set; }
    }

    /// <summary>Withdraws a sent request.</summary>
    public sealed class FriendRequestCancel : SessionRequest
    {
        public const string command = "/friend/request/cancel";

        public ulong target_idx { get; set; }
    }

    /// <summary>Accepts a received request.</summary>
    public sealed class FriendRequestAccept : SessionRequest
    {
        public const string command = "/friend/request/accept";

        public ulong target_idx { get; set; }
    }

    /// <summary>Refuses a received request.</summary>
    public sealed class FriendRequestRefuse : SessionRequest
    {
        public const string command = "/friend/request/refuse";

        public ulong target_idx { get; set; }
    }

    /// <summary>Ends a friendship.</summary>
    public sealed class FriendDelete : SessionRequest
    {
        public const string command = "/friend/delete";

        public ulong target_idx { get; set; }
    }

    /// <summary>Looks a player up by nickname.</summary>
    public sealed class FriendSearch : SessionRequest
    {
        public const string command = "/friend/search";

        public string nickname { get; set; }
    }

    /// <summary>Sends social points to one friend.</summary>
    public sealed class FriendPointSend : SessionRequest
    {
        public const string command = "/friend/point/send";

        public ulong target_idx { get; set; }
    }

    /// <summary>Sends social points to every friend.</summary>
    public sealed class FriendPointSendAll : SessionRequest
    {
        public const string command = "/friend/point/sendall";
    }
}
