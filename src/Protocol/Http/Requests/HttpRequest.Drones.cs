namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists a character's drones.</summary>
    public sealed class DroneList : CharacterRequest
    {
        public const string command = "/drone/list";
    }

    /// <summary>Raises a drone's rank, or from the last rank its grade.</summary>
    public sealed class DroneRankup : CharacterRequest
    {
        public const string command = "/drone/rankup";

        public int drone_id { get; set; }
    }

    /// <summary>Adds levels to one of a drone's skills.</summary>
    public sealed class DroneSkillInc : CharacterRequest
    {
        public const string command = "/drone/skill/inc";

        public int drone_id { get; set; }
        public int skill { get; set; }
        public int level { get; set; }
    }

    /// <summary>Raises one of a drone's parts.</summary>
    public sealed class DronePartInc : CharacterRequest
    {
        public const string command = "/drone/part/inc";

        public int drone_id { get; set; }
        public int part { get; set; }
    }

    /// <summary>Lists the completed drone missions.</summary>
    public sealed class DroneMissionList : CharacterRequest
    {
        public const string command = "/drone/mission/list";
    }
}
