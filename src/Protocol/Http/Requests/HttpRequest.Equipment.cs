namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Reads a page of a character's item indexes.</summary>
    public sealed class EquipmentListEquipindex : CharacterRequest
    {
        public const string command = "/equipment/list/equipindex";

        public int cont { get; set; }
    }

    /// <summary>Reads some items.</summary>
    public sealed class EquipmentListEquipments : CharacterRequest
    {
        public const string command = "/equipment/list/equipments";

        public List<string> equip_idx_list { get; set; }
    }

    /// <summary>Reads the awakening of some items.</summary>
    public sealed class EquipmentListAwaken : CharacterRequest
    {
        public const string command = "/equipment/list/awaken";

        public List<string> equip_idx_list { get; set; }
    }

    /// <summary>Reads the options of some items.</summary>
    public sealed class EquipmentListOptions : CharacterRequest
    {
        public const string command = "/equipment/list/options";

        public List<string> equip_idx_list { get; set; }
    }

    /// <summary>Reads the sockets of some items.</summary>
    public sealed class EquipmentListSockets : CharacterRequest
    {
        public const string command = "/equipment/list/sockets";

        public List<string> equip_idx_list { get; set; }
    }

    /// <summary>Reads what is equipped for one play type.</summary>
    public sealed class EquipmentListSlots : CharacterRequest
    {
        public const string command = "/equipment/list/slots";

        public int play_type { get; set; }
    }

    /// <summary>Puts an item or a drone into a slot.</summary>
    public sealed class EquipmentEquip : CharacterRequest
    {
        public const string command = "/equipment/equip";

        public int slot { get; set; }
        public int play_type { get; set; }
        public string equip_idx { get; set; }
    }

    /// <summary>Empties a slot.</summary>
    public sealed class EquipmentRelease : CharacterRequest
    {
        public const string command = "/equipment/release";

        public int play_type { get; set; }
        public int slot { get; set; }
    }

    /// <summary>Buys more room for equipment.</summary>
    public sealed class EquipmentSlot : CharacterRequest
    {
        public const string command = "/equipment/slot";
    }

    /// <summary>Locks or unlocks an item.</summary>
    public sealed class EquipmentLock : CharacterRequest
    {
        public const string command = "/equipment/lock";

        public string equip_idx { get; set; }
        public int locked { get; set; }
    }

    /// <summary>Sells items.</summary>
    public sealed class EquipmentSell : CharacterRequest
    {
        public const string command = "/equipment/sell";

        public List<string> equip_list { get; set; }
    }
}
