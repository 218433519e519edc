namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads another player's hair and face.</summary>
    public sealed class TargetCustomInfo : SessionRequest
    {
        public const string command = "/target/custom/info";

        public ulong target_idx { get; set; }
        public int target_c_type { get; set; }
    }

    /// <summary>Lists another player's drone ids.</summary>
    public sealed class TargetDroneList : SessionRequest
    {
        public const string command = "/target/drone/list";

        public ulong target_idx { get; set; }
        public int target_c_type { get; set; }
    }

    /// <summary>Reads one of another player's drones.</summary>
    public sealed class TargetDroneInfo : SessionRequest
    {
        public const string command = "/target/drone/info";

        public ulong target_idx { get; set; }
        public int target_c_type { get; set; }
        public int drone_id { get; set; }
    }

    /// <summary>Lists another player's completed drone missions.</summary>
    public sealed class TargetDroneMission : SessionRequest
    {
        public const string command = "/target/drone/mission";

        public ulong target_idx { get; set; }
        public int target_c_type { get; set; }
    }

    /// <summary>Reads what another player has equipped.</summary>
    public sealed class TargetEquipmentList : SessionRequest
    {
        public const string command = "/target/equipment/list";

        public ulong target_idx { get; set; }
        public int target_c_type { get; set; }
        public int play_type { get; set; }
    }

    /// <summary>Reads one of another player's items.</summary>
    public sealed class TargetEquipmentInfo : SessionRequest
    {
        public const string command = "/target/equipment/info";

        public ulong target_idx { get; set; }
        public string equip_idx { get; set; }
    }

    /// <summary>Reads the costume that another player wears, 0 for none.</summary>
    public sealed class TargetCostumeInfo : SessionRequest
    {
        public const string command = "/target/costume/info";

        public ulong target_idx { get; set; }
        public int target_c_type { get; set; }
    }

    /// <summary>Lists another player's costumes.</summary>
    public sealed class TargetCostumeList : SessionRequest
    {
        public const string command = "/target/costume/list";

        public ulong target_idx { get; set; }
        public int target_c_type { get; set; }
    }

    /// <summary>Reads the collections that count towards another player's stats.</summary>
    public sealed class TargetEvery : SessionRequest
    {
        public const string command = "/target/every";

        public ulong target_idx { get; set; }
        public int target_c_type { get; set; }
        public int play_type { get; set; }
    }
}
