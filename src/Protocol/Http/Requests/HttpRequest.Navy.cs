namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists the attack targets.</summary>
    public sealed class ShipAttackList : CharacterRequest
    {
        public const string command = "/ship/attack/list";
    }

    /// <summary>Pays for new attack targets.</summary>
    public sealed class ShipAttackRefresh : CharacterRequest
    {
        public const string command = "/ship/attack/refresh";
    }

    /// <summary>Chooses a target and reads its fleet.</summary>
    public sealed class ShipAttackReady : CharacterRequest
    {
        public const string command = "/ship/attack/ready";

        public ulong target_idx { get; set; }
        public int target_type { get; set; }
    }

    /// <summary>Reads the drones on one enemy ship.</summary>
    public sealed class ShipEnemyDrone : SessionRequest
    {
        public const string command = "/ship/enemy/drone";

        public ulong target_idx { get; set; }
        public int target_type { get; set; }
        public List<int> drone_list { get; set; }
    }

    /// <summary>Sails out with one attack fleet.</summary>
    public sealed class ShipAttackStart : CharacterRequest
    {
        public const string command = "/ship/attack/start";

        public int position_type { get; set; }
    }

    /// <summary>Reports the outcome of an attack.</summary>
    public sealed class ShipAttackEnd : CharacterRequest
    {
        public const string command = "/ship/attack/end";

        public int win { get; set; }
    }

    /// <summary>Lists the raids on the player's gathering.</summary>
    public sealed class ShipDefenceList : CharacterRequest
    {
        public const string command = "/ship/defence/list";
    }

    /// <summary>Chooses a raider for revenge and reads its fleet.</summary>
    public sealed class ShipDefenceReady : CharacterRequest
    {
        public const string command = "/ship/defence/ready";

        public ulong target_idx { get; set; }
        public int target_type { get; set; }
    }

    /// <summary>Sails out for revenge.</summary>
    public sealed class ShipDefenceStart : CharacterRequest
    {
        public const string command = "/ship/defence/start";

        public int position_type { get; set; }
    }

    /// <summary>Reports the outcome of a revenge.</summary>
    public sealed class ShipDefenceEnd : CharacterRequest
    {
        public const string command = "/ship/defence/end";

        public int win { get; set; }
    }
}
