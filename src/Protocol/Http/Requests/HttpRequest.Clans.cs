namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads when the player last left a clan.</summary>
    public sealed class ClanLeavetime : SessionRequest
    {
        public const string command = "/clan/leavetime";
    }

    /// <summary>Founds a clan.</summary>
    public sealed class ClanCreate : CharacterRequest
    {
        public const string command = "/clan/create";

        public string name { get; set; }
        public string notice { get; set; }
        public int join_level { get; set; }
        public int join_type { get; set; }
        public int skin { get; set; }
        public int symbol { get; set; }
    }

    /// <summary>Reads one clan.</summary>
    public sealed class ClanBasic : SessionRequest
    {
        public const string command = "/clan/basic";

        public int clan_idx { get; set; }
    }

    /// <summary>Lists a clan's members.</summary>
    public sealed class ClanMembers : SessionRequest
    {
        public const string command = "/clan/members";

        public int clan_idx { get; set; }
    }

    /// <summary>Reads a batch of the clans that can be joined.</summary>
    public sealed class ClanSearchList : CharacterRequest
    {
        public const string command = "/clan/search/list";

        public int clan_offset { get; set; }
    }

    /// <summary>Looks a clan's index up by name, 0 for none.</summary>
    public sealed class ClanSearchName : SessionRequest
    {
        public const string command = "/clan/search/name";

        public string name { get; set; }
    }

    /// <summary>Reads a range of the clan ranking.</summary>
    public sealed class ClanRank : SessionRequest
    {
        public const string command = "/clan/rank";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Joins a clan or applies to it.</summary>
    public sealed class ClanRegisterRequest : CharacterRequest
    {
        public const string command = "/clan/register/request";

        public int clan_idx { get; set; }
    }

    /// <summary>Withdraws an application.</summary>
    public sealed class ClanRegisterCancel : SessionRequest
    {
        public const string command = "/clan/register/cancel";

        public int clan_idx { get; set; }
    }

    /// <summary>Lists the clans that the player applied to.</summary>
    public sealed class ClanRegisterList : SessionRequest
    {
        public const string command = "/clan/register/list";
    }
}
