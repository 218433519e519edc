namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Signs in with the publisher's account id and key.</summary>
    public sealed class AuthLogin : Request
    {
        public const string command = "/auth/login";

        public string auth_id { get; set; }
        public string private_key { get; set; }
    }

    /// <summary>Asks where the content is served from.</summary>
    public sealed class ServerCdn : Request
    {
        public const string command = "/server/cdn";

        public string empty_value { get; set; }
    }

    /// <summary>Asks for the server's clock.</summary>
    public sealed class ServerTime : SessionRequest
    {
        public const string command = "/server/time";
    }

    /// <summary>Asks whether a play mode is open, which the result code answers.</summary>
    public sealed class ServerDungeon : SessionRequest
    {
        public const string command = "/server/dungeon";

        public int dungeon_type { get; set; }
    }

    /// <summary>Lists the chat servers.</summary>
    public sealed class ServerListChat : SessionRequest
    {
        public const string command = "/server/list/chat";
    }

    /// <summary>Lists the raid servers.</summary>
    public sealed class ServerListRaid : SessionRequest
    {
        public const string command = "/server/list/raid";
    }

    /// <summary>Lists the one-versus-one servers. No command carries it.</summary>
    public sealed class ServerListVs1 : SessionRequest
    {
        public const string command = "/server/list/vs1";
    }

    /// <summary>Gives a new account its nickname.</summary>
    public sealed class UserNickname : SessionRequest
    {
        public const string command = "/user/nickname";

        public string nickname { get; set; }
    }

    /// <summary>Buys another nickname.</summary>
    public sealed class UserNickname_change : SessionRequest
    {
        public const string command = "/user/nickname_change";

        public string nickname { get; set; }
    }

    /// <summary>Reads the account-wide record.</summary>
    public sealed class UserInfo : SessionRequest
    {
        public const string command = "/user/info";
    }
}
