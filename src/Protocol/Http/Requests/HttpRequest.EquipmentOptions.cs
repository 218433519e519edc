namespace Ironlark.Protocol;

public static partial class HttpRequest
{
    /// <summary>Rolls all added options anew for Minerals.</summary>
    public sealed class EquipmentOptionChange : CharacterRequest
    {
        public const string command = "/equipment/option/change";

        public string equip_idx { get; set; }
    }

    /// <summary>Rolls all added options anew for a ticket.</summary>
    public sealed class EquipmentOptionChangeMaterial : CharacterRequest
    {
        public const string command = "/equipment/option/change/material";

        public string equip_idx { get; set; }
    }

    /// <summary>Rolls chosen options anew for a ticket each.</summary>
    public sealed class EquipmentOptionChangeOne : CharacterRequest
    {
        public const string command = "/equipment/option/change/one";

        public string equip_idx { get; set; }
        public List<int> position_list { get; set; }
    }

    /// <summary>Sets a rune into a socket.</summary>
    public sealed class EquipmentSocketEquip : CharacterRequest
    {
        public const string command = "/equipment/socket/equip";

        public string equip_idx { get; set; }
        public int socket_idx { get; set; }
        public int chip_id { get; set; }
    }

    /// <summary>Pays to take a rune out.</summary>
    public sealed class EquipmentSocketRelease : CharacterRequest
    {
        public const string command = "/equipment/socket/release";

        public string equip_idx { get; set; }
        public int socket_idx { get; set; }
    }

    /// <summary>Rolls chosen sockets anew for a ticket each.</summary>
    public sealed class EquipmentSocketChangeOne : CharacterRequest
    {
        public const string command = "/equipment/socket/change/one";

        public string equip_idx { get; set; }
        public List<int> socket_list { get; set; }
    }

    /// <summary>Rolls all sockets anew for Minerals.</summary>
    public sealed class EquipmentSocketChangeAll : CharacterRequest
    {
        public const string command = "/equipment/socket/change/all";

        public string equip_idx { get; set; }
    }

    /// <summary>Rolls all sockets anew for a ticket.</summary>
    public sealed class EquipmentSocketChangeMaterial : CharacterRequest
    {
        public const string command = "/equipment/socket/change/material";

        public string equip_idx { get; set; }
    }
}
