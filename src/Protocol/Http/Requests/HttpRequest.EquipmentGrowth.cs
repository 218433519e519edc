namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Feeds items to an item to raise its level.</summary>
    public sealed class EquipmentLevelup : CharacterRequest
    {
        public const string command = "/equipment/levelup";

        public string equip_idx { get; set; }
        public List<string> sub_list { get; set; }
    }

    /// <summary>Fuses two items into a random better one.</summary>
    public sealed class EquipmentEvolutionRandom : CharacterRequest
    {
        public const string command = "/equipment/evolution/random";

        public string main_idx { get; set; }
        public string sub_idx { get; set; }
    }

    /// <summary>Evolves an item with a material.</summary>
    public sealed class EquipmentEvolution : CharacterRequest
    {
        public const string command = "/equipment/evolution";

        public string equip_idx { get; set; }
    }

    /// <summary>Tries to awaken an item. A result of 1 is success.</summary>
    public sealed class EquipmentAwaken : CharacterRequest
    {
        public const string command = "/equipment/awaken";

        public string equip_idx { get; set; }
    }

    /// <summary>Raises an item's level limit with a second item.</summary>
    public sealed class EquipmentLimit : CharacterRequest
    {
        public const string command = "/equipment/limit";

        public string main_idx { get; set; }
        public string sub_idx { get; set; }
    }

    /// <summary>Reads the beyond slots of some items.</summary>
    public sealed class EquipmentBeyondList : CharacterRequest
    {
        public const string command = "/equipment/beyond/list";

        public List<string> equip_idx_list { get; set; }
    }

    /// <summary>Gives an item its three beyond slots.</summary>
    public sealed class EquipmentBeyondReady : CharacterRequest
    {
        public const string command = "/equipment/beyond/ready";

        public string equip_idx { get; set; }
    }

    /// <summary>Opens a beyond slot.</summary>
    public sealed class EquipmentBeyondSlot : CharacterRequest
    {
        public const string command = "/equipment/beyond/slot";

        public string equip_idx { get; set; }
        public int slot { get; set; }
    }

    /// <summary>Feeds items to a beyond slot.</summary>
    public sealed class EquipmentBeyondInc : CharacterRequest
    {
        public const string command = "/equipment/beyond/inc";

        public string equip_idx { get; set; }
        public int slot { get; set; }
        public List<string> sub_list { get; set; }
    }

    /// <summary>Turns a transcended item into its successor.</summary>
    public sealed class EquipmentBeyondChange : CharacterRequest
    {
        public const string command = "/equipment/beyond/change";

        public string equip_idx { get; set; }
    }
}
