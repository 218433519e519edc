namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the raid stages in progress.</summary>
    public sealed class ClanRaidStageList : SessionRequest
    {
        public const string command = "/clan/raid/stage/list";

        public int clan_idx { get; set; }
    }

    /// <summary>Reads the division reached in each raid kind.</summary>
    public sealed class ClanRaidStageDivision : SessionRequest
    {
        public const string command = "/clan/raid/stage/division";

        public int clan_idx { get; set; }
    }

    /// <summary>Spends clan points to open a stage.</summary>
    public sealed class ClanRaidStageCreate : SessionRequest
    {
        public const string command = "/clan/raid/stage/create";

        public int stage_idx { get; set; }
    }

    /// <summary>Ranks the members in one raid kind.</summary>
    public sealed class ClanRaidMembers : SessionRequest
    {
        public const string command = "/clan/raid/members";

        public int clan_idx { get; set; }
        public int stage_type { get; set; }
    }

    /// <summary>Reads the drone formation for one raid kind.</summary>
    public sealed class ClanRaidDroneList : CharacterRequest
    {
        public const string command = "/clan/raid/drone/list";

        public int stage_type { get; set; }
    }

    /// <summary>Fills one position of that formation.</summary>
    public sealed class ClanRaidDroneSet : CharacterRequest
    {
        public const string command = "/clan/raid/drone/set";

        public int stage_type { get; set; }
        public int slot { get; set; }
        public int position { get; set; }
        public int drone_id { get; set; }
    }

    /// <summary>Reads the chosen raid skill slot.</summary>
    public sealed class ClanRaidSkillSlot : CharacterRequest
    {
        public const string command = "/clan/raid/skill/slot";

        public int stage_type { get; set; }
    }

    /// <summary>Chooses the raid skill slot.</summary>
    public sealed class ClanRaidSkillSet : CharacterRequest
    {
        public const string command = "/clan/raid/skill/set";

        public int stage_type { get; set; }
        public int slot { get; set; }
    }

    /// <summary>Starts a clan raid play.</summary>
    public sealed class ClanRaidStart : CharacterRequest
    {
        public const string command = "/clan/raid/start";

        public int stage_idx { get; set; }
    }

    /// <summary>Reports the damage of a clan raid play.</summary>
    public sealed class ClanRaidEnd : CharacterRequest
    {
        public const string command = "/clan/raid/end";

        public int damage { get; set; }
    }

    /// <summary>Lists the cleared stages whose reward waits.</summary>
    public sealed class ClanRaidClearList : SessionRequest
    {
        public const string command = "/clan/raid/clear/list";

        public int clan_idx { get; set; }
        public int stage_type { get; set; }
    }

    /// <summary>Claims the reward of a cleared stage.</summary>
    public sealed class ClanRaidClearRecv : CharacterRequest
    {
        public const string command = "/clan/raid/clear/recv";

        public int clan_idx { get; set; }
        public int stage_idx { get; set; }
    }
}
