/*
 * Holds the reply bodies for sign-in, server lookup and account data as plain data holders without
 * logic. Each concrete class answers the HttpRequest class of the same name and derives from
 * Response. Where a reply adds data, it sits in a result property whose shape differs by reply: a
 * nested object, a list or a bare string. The two server-list replies take theirs from one
 * abstract base.
 */
namespace Ironlark.Protocol;

public static partial class HttpResponse
{
    /// <summary>Answers <see cref="HttpRequest.AuthLogin"/>.</summary>
    public sealed class AuthLogin : Response
    {
        public Result result { get; set; }

        /// <summary>The signed-in account.</summary>
        public sealed class Result
        {
            /// <summary>
            /// Unsigned 64-bit, as in the arena replies; narrowing it to int would corrupt ids
            /// above 2,147,483,647.
            /// </summary>
            public ulong user_idx { get; set; }
            public string nickname { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ServerCdn"/>.</summary>
    public sealed class ServerCdn : Response
    {
        public string result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ServerTime"/>.</summary>
    public sealed class ServerTime : Response
    {
        public string result { get; set; }
    }

    /// <summary>Answers <see cref="HttpRequest.ServerDungeon"/>.</summary>
    public sealed class ServerDungeon : Response;

    /// <summary>A list of socket servers.</summary>
    public abstract class ServerListReply : Response
    {
        /// <summary>
        /// Chat and raid replies inherit this list and its row type, so one method that takes a
        /// ServerListReply can read either.
        /// </summary>
        public List<Result> result { get; set; }

        /// <summary>The address of one server.</summary>
        public sealed class Result
        {
            public string ip { get; set; }
            /// <summary>
            /// Held as text, so it needs parsing before use as a numeric socket port.
            /// </summary>
            public string port { get; set; }
        }
    }

    /// <summary>Answers <see cref="HttpRequest.ServerListChat"/>.</summary>
    public sealed class ServerListChat : ServerListReply;

    /// <summary>Answers <see cref="HttpRequest.ServerListRaid"/>.</summary>
    public sealed class ServerListRaid : ServerListReply;

    /// <summary>Answers <see cref="HttpRequest.UserNickname"/>.</summary>
    public sealed class UserNickname : Response;

    /// <summary>Answers <see cref="HttpRequest.UserNickname_change"/>.</summary>
    public sealed class UserNickname_change : Response;

    /// <summary>Answers <see cref="HttpRequest.UserInfo"/>.</summary>
    public sealed class UserInfo : Response
    {
        public Result result { get; set; }

        /// <summary>The account's currencies and choices.</summary>
        public sealed class Result
        {
            public int cash { get; set; }
            public int selected_character { get; set; }
            public int clan_idx { get; set; }
            public int clan_point { get; set; }
            public int vs1_character { get; set; }
            public int sns_point { get; set; }
            public int pvp_point { get; set; }
            public int vs1_point { get; set; }
            public int purchased_count { get; set; }
        }
    }
}
