/*
 * Describes a player's identity, score and loadout as nested records that messages can carry;
 * VS1PlayReadyNoti sends a VS1UserInfo for the opponent. VS1UserInfo and VS1ReadyInfo are the two
 * roots, and both are built from the same smaller records for looks, stats, equipment, drones and
 * skills. Unlike the socket messages, these records have no MID, and their fields are numbered
 * from 1. An int that was never set reads as 0, which cannot be told from a 0 that was set.
 */
namespace pn;

/// <summary>One added option of an item.</summary>
[WireType(2)]
public sealed partial class VS1EquipmentOption : SocketRecord
{
    [WireField(1)]
    public int position { get; set; }

    [WireField(2)]
    public int index { get; set; }

    [WireField(3)]
    public int value { get; set; }
}

/// <summary>The awakening of an item.</summary>
[WireType(3)]
public sealed partial class VS1EquipmentAwaken : SocketRecord
{
    [WireField(1)]
    public int awaken_type { get; set; }

    [WireField(2)]
    public int awaken_level { get; set; }
}

/// <summary>One socket of an item, with its chip.</summary>
[WireType(4)]
public sealed partial class VS1EquipmentSocket : SocketRecord
{
    [WireField(1)]
    public int socket { get; set; }

    [WireField(2)]
    public int chip_id { get; set; }
}

/// <summary>One item of a player.</summary>
[WireType(5)]
public sealed partial class VS1EquipmentInfo : SocketRecord
{
    [WireField(1)]
    public int equip_id { get; set; }

    [WireField(2)]
    public int slot_id { get; set; }

    [WireField(3)]
    public int level { get; set; }

    /// <summary>
    /// Null stands for an item without this record, which differs from a record whose type and
    /// level are both 0.
    /// </summary>
    [WireField(4)]
    public VS1EquipmentAwaken? awaken { get; set; }

    /// <summary>
    /// The list exists from construction and has no setter, so callers add to it rather than assign
    /// one. No options means an empty list, not null. The other lists in these records work the
    /// same way.
    /// </summary>
    [WireField(5)]
    public List<VS1EquipmentOption> options { get; } = [];

    /// <summary>
    /// An entry carries its own socket number, so a reader need not go by its place in the list.
    /// </summary>
    [WireField(6)]
    public List<VS1EquipmentSocket> sockets { get; } = [];
}

/// <summary>One stat value.</summary>
[WireType(6)]
public sealed partial class VS1Stat : SocketRecord
{
    [WireField(1)]
    public int stat_type { get; set; }

    [WireField(2)]
    public int stat_value { get; set; }
}

/// <summary>A drone with the levels of its parts and skills.</summary>
[WireType(7)]
public sealed partial class VS1Drone : SocketRecord
{
    [WireField(1)]
    public int slot_id { get; set; }

    [WireField(2)]
    public int drone_id { get; set; }

    [WireField(3)]
    public int level { get; set; }

    /// <summary>
    /// Parts and skills are fixed fields rather than lists, so the field number tells which one a
    /// value belongs to: part1 to part3 are fields 4 to 6, and skill1 to skill6 are fields 7 to 12.
    /// An unset one is 0.
    /// </summary>
    [WireField(4)]
    public int part1 { get; set; }

    [WireField(5)]
    public int part2 { get; set; }

    [WireField(6)]
    public int part3 { get; set; }

    [WireField(7)]
    public int skill1 { get; set; }

    [WireField(8)]
    public int skill2 { get; set; }

    [WireField(9)]
    public int skill3 { get; set; }

    [WireField(10)]
    public int skill4 { get; set; }

    [WireField(11)]
    public int skill5 { get; set; }

    [WireField(12)]
    public int skill6 { get; set; }
}

/// <summary>A skill with its level.</summary>
[WireType(8)]
public sealed partial class VS1Skill : SocketRecord
{
    [WireField(1)]
    public int slot { get; set; }

    [WireField(2)]
    public int skill_id { get; set; }

    /// <summary>
    /// The level travels with the skill's id and slot here, whereas VS1Drone gives its skills one
    /// int each.
    /// </summary>
    [WireField(3)]
    public int skill_level { get; set; }
}

/// <summary>A hair or face choice.</summary>
[WireType(9)]
public sealed partial class VS1CharacterCustom : SocketRecord
{
    [WireField(1)]
    public int custom_type { get; set; }

    [WireField(2)]
    public int custom_idx { get; set; }
}

/// <summary>A matched player: identity, score and loadout.</summary>
[WireType(10)]
public sealed partial class VS1UserInfo : SocketRecord
{
    /// <summary>
    /// Identity is found only in this root: VS1ReadyInfo has no user_idx, nickname or
    /// character_type, so its user must know the player from elsewhere.
    /// </summary>
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public int character_type { get; set; }

    [WireField(4)]
    public List<VS1CharacterCustom> character_custom { get; } = [];

    [WireField(5)]
    public int character_level { get; set; }

    [WireField(6)]
    public int vs1_score { get; set; }

    [WireField(7)]
    public List<VS1Stat> user_stat { get; } = [];

    [WireField(8)]
    public List<VS1EquipmentInfo> equipment_list { get; } = [];

    [WireField(9)]
    public List<VS1Drone> drone_list { get; } = [];

    [WireField(10)]
    public List<VS1Skill> skill_list { get; } = [];
}

/// <summary>The loadout of a ready player.</summary>
[WireType(11)]
public sealed partial class VS1ReadyInfo : SocketRecord
{
    [WireField(1)]
    public int character_level { get; set; }

    [WireField(2)]
    public int vs1_score { get; set; }

    /// <summary>
    /// Field numbers differ between the two roots although the names agree: character_custom is 3
    /// here and 4 in VS1UserInfo, and skill_list is 7 here and 10 there. Copy between them by name,
    /// never by number.
    /// </summary>
    [WireField(3)]
    public List<VS1CharacterCustom> character_custom { get; } = [];

    [WireField(4)]
    public List<VS1Stat> user_stat { get; } = [];

    [WireField(5)]
    public List<VS1EquipmentInfo> equipment_list { get; } = [];

    [WireField(6)]
    public List<VS1Drone> drone_list { get; } = [];

    [WireField(7)]
    public List<VS1Skill> skill_list { get; } = [];
}
