namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Lists a character's ship indexes and ship pieces.</summary>
    public sealed class ShipListIndex : CharacterRequest
    {
        public const string command = "/ship/list/index";
    }

    /// <summary>Reads one ship.</summary>
    public sealed class ShipListDetail : CharacterRequest
    {
        public const string command = "/ship/list/detail";

        public string ship_idx { get; set; }
    }

    /// <summary>Lists the occupied positions.</summary>
    public sealed class ShipListPosition : CharacterRequest
    {
        public const string command = "/ship/list/position";
    }

    /// <summary>Locks a ship.</summary>
    public sealed class ShipPropertyLock : CharacterRequest
    {
        public const string command = "/ship/property/lock";

        public string ship_idx { get; set; }
    }

    /// <summary>Unlocks a ship.</summary>
    public sealed class ShipPropertyUnlock : CharacterRequest
    {
        public const string command = "/ship/property/unlock";

        public string ship_idx { get; set; }
    }

    /// <summary>Lists the drones on the ships of one position type.</summary>
    public sealed class ShipPropertyDroneList : CharacterRequest
    {
        public const string command = "/ship/property/drone/list";

        public int position_type { get; set; }
    }

    /// <summary>Puts a drone on a ship.</summary>
    public sealed class ShipPropertyDroneSet : CharacterRequest
    {
        public const string command = "/ship/property/drone/set";

        public int drone_id { get; set; }
        public int position_type { get; set; }
        public int position_slot { get; set; }
    }

    /// <summary>Takes a drone off its ship.</summary>
    public sealed class ShipPropertyDroneRelease : CharacterRequest
    {
        public const string command = "/ship/property/drone/release";

        public int drone_id { get; set; }
    }

    /// <summary>Breaks a ship up for ship pieces.</summary>
    public sealed class ShipPropertyDestroy : CharacterRequest
    {
        public const string command = "/ship/property/destroy";

        public string ship_idx { get; set; }
    }

    /// <summary>Fuses two ships into a random better one.</summary>
    public sealed class ShipEvolutionRandom : CharacterRequest
    {
        public const string command = "/ship/evolution/random";

        public string ship_idx { get; set; }
        public string sub_idx { get; set; }
    }

    /// <summary>Evolves a ship for ship pieces.</summary>
    public sealed class ShipEvolutionSpecific : CharacterRequest
    {
        public const string command = "/ship/evolution/specific";

        public string ship_idx { get; set; }
    }

    /// <summary>Puts a ship into a position.</summary>
    public sealed class ShipPlaceSet : CharacterRequest
    {
        public const string command = "/ship/place/set";

        public string ship_idx { get; set; }
        public int position_type { get; set; }
        public int position_slot { get; set; }
    }

    /// <summary>Empties a position.</summary>
    public sealed class ShipPlaceRelease : CharacterRequest
    {
        public const string command = "/ship/place/release";

        public int position_type { get; set; }
        public int position_slot { get; set; }
    }

    /// <summary>Sends a ship out to gather.</summary>
    public sealed class ShipGatheringStart : CharacterRequest
    {
        public const string command = "/ship/gathering/start";

        public string ship_idx { get; set; }
        public int position_type { get; set; }
        public int position_slot { get; set; }
    }

    /// <summary>Reads what a ship has gathered so far.</summary>
    public sealed class ShipGatheringRefresh : CharacterRequest
    {
        public const string command = "/ship/gathering/refresh";

        public string ship_idx { get; set; }
    }

    /// <summary>Calls a ship back with its load.</summary>
    public sealed class ShipGatheringReturn : CharacterRequest
    {
        public const string command = "/ship/gathering/return";

        public string ship_idx { get; set; }
    }
}
