namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the player's raid standing.</summary>
    public sealed class RaidInfo : CharacterRequest
    {
        public const string command = "/raid/info";
    }

    /// <summary>Reads the raid drone formation.</summary>
    public sealed class RaidDroneInfo : CharacterRequest
    {
        public const string command = "/raid/drone/info";
    }

    /// <summary>Reads a range of the raid ranking.</summary>
    public sealed class RaidRankAll : CharacterRequest
    {
        public const string command = "/raid/rank/all";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Reads a range of the ranking among friends.</summary>
    public sealed class RaidRankFriend : SessionRequest
    {
        public const string command = "/raid/rank/friend";

        public int begin { get; set; }
        public int end { get; set; }
    }

    /// <summary>Lists the season rewards that wait.</summary>
    public sealed class RaidRewardList : CharacterRequest
    {
        public const string command = "/raid/reward/list";
    }

    /// <summary>Claims one season reward.</summary>
    public sealed class RaidRewardRecv : CharacterRequest
    {
        public const string command = "/raid/reward/recv";

        public int season_idx { get; set; }
        public int reward_id { get; set; }
    }

    /// <summary>Lists the players that can be invited.</summary>
    public sealed class RaidInviteList : CharacterRequest
    {
        public const string command = "/raid/invite/list";
    }

    /// <summary>Reads the skills for a raid stage. No command carries it.</summary>
    public sealed class RaidSkillInfo : CharacterRequest
    {
        public const string command = "/raid/skill/info";

        public int stage_idx { get; set; }
    }
}
