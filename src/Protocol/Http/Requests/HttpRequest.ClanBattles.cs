namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads the defence formation.</summary>
    public sealed class ClanBattleDefInfo : SessionRequest
    {
        public const string command = "/clan/battle/def/info";
    }

    /// <summary>Replaces the defence formation.</summary>
    public sealed class ClanBattleDefSet : SessionRequest
    {
        public const string command = "/clan/battle/def/set";

        public int drone_id_1 { get; set; }
        public int drone_id_2 { get; set; }
        public int drone_id_3 { get; set; }
    }

    /// <summary>Reads the attack formation.</summary>
    public sealed class ClanBattleAtkInfo : SessionRequest
    {
        public const string command = "/clan/battle/atk/info";
    }

    /// <summary>Fills an attack slot, or empties it with drone 0.</summary>
    public sealed class ClanBattleAtkSet : SessionRequest
    {
        public const string command = "/clan/battle/atk/set";

        public int slot { get; set; }
        public int drone_id { get; set; }
    }

    /// <summary>Counts the flags of an opposing member.</summary>
    public sealed class ClanBattleCheckFlag : SessionRequest
    {
        public const string command = "/clan/battle/check/flag";

        public int clan_idx { get; set; }
        public ulong target_user_idx { get; set; }
        public int target_clan_idx { get; set; }
    }

    /// <summary>Chooses an opposing member and reads its defence.</summary>
    public sealed class ClanBattleReady : SessionRequest
    {
        public const string command = "/clan/battle/ready";

        public int clan_idx { get; set; }
        public ulong target_user_idx { get; set; }
        public int target_clan_idx { get; set; }
    }

    /// <summary>Spends an attack and starts the battle.</summary>
    public sealed class ClanBattleStart : SessionRequest
    {
        public const string command = "/clan/battle/start";

        public int clan_idx { get; set; }
        public ulong target_user_idx { get; set; }
        public int target_clan_idx { get; set; }
    }

    /// <summary>Reports the outcome of a clan battle.</summary>
    public sealed class ClanBattleEnd : SessionRequest
    {
        public const string command = "/clan/battle/end";

        public int is_win { get; set; }
    }
}
