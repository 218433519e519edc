/*
 * Describes a player's loadout as small records gathered in MoLoginInfo. Items and drones are
 * listed in full once, and the slot records then point to them, by equip_idx for items and by
 * drone_id for drones. These classes derive from SocketRecord and not SocketMessage, so they carry
 * no msgID, travel only inside other records or messages, and number their fields from 1.
 */
namespace pn;

/// <summary>One added option of an item.</summary>
[WireType(34)]
public sealed partial class MoEquipmentOption : SocketRecord
{
    [WireField(1)]
    public int position { get; set; }

    [WireField(2)]
    public int index { get; set; }

    [WireField(3)]
    public int value { get; set; }
}

/// <summary>The awakening of an item.</summary>
[WireType(35)]
public sealed partial class MoEquipmentAwaken : SocketRecord
{
    [WireField(1)]
    public int awaken_type { get; set; }

    [WireField(2)]
    public int awaken_level { get; set; }
}

/// <summary>One socket of an item, with its chip.</summary>
[WireType(36)]
public sealed partial class MoEquipmentSocket : SocketRecord
{
    [WireField(1)]
    public int socket { get; set; }

    [WireField(2)]
    public int chip_id { get; set; }
}

/// <summary>One item of a player.</summary>
[WireType(37)]
public sealed partial class MoEquipment : SocketRecord
{
    [WireField(1)]
    public int equip_id { get; set; }

    /// <summary>
    /// Slots refer to an item by this text and not by equip_id, so it has to match
    /// MoEquipmentSlot.equip_idx exactly.
    /// </summary>
    [WireField(2)]
    public string? equip_idx { get; set; }

    [WireField(3)]
    public int level { get; set; }

    /// <summary>
    /// Null when no awakening was set or received, whereas the two lists below are then empty and
    /// never null.
    /// </summary>
    [WireField(4)]
    public MoEquipmentAwaken? awaken { get; set; }

    [WireField(5)]
    public List<MoEquipmentOption> options { get; } = [];

    [WireField(6)]
    public List<MoEquipmentSocket> sockets { get; } = [];
}

/// <summary>The item in one equipment slot.</summary>
[WireType(38)]
public sealed partial class MoEquipmentSlot : SocketRecord
{
    /// <summary>
    /// Repeats the key of a listed item: one with equip_idx "a7" worn in slot 2 gives a record
    /// holding "a7" and 2.
    /// </summary>
    [WireField(1)]
    public string? equip_idx { get; set; }

    [WireField(2)]
    public int equip_slot { get; set; }
}

/// <summary>A skill with its level.</summary>
[WireType(39)]
public sealed partial class MoSkill : SocketRecord
{
    [WireField(1)]
    public int skill_id { get; set; }

    [WireField(2)]
    public int skill_level { get; set; }
}

/// <summary>A drone with the levels of its parts and skills.</summary>
[WireType(40)]
public sealed partial class MoDrone : SocketRecord
{
    [WireField(1)]
    public int drone_id { get; set; }

    [WireField(2)]
    public int level { get; set; }

    /// <summary>
    /// Levels sit in fixed fields, not in a list: part n has number n + 2 and skill n has number n
    /// + 5, so skill6 is field 11. Another level would need a new number after 11.
    /// </summary>
    [WireField(3)]
    public int part1 { get; set; }

    [WireField(4)]
    public int part2 { get; set; }

    [WireField(5)]
    public int part3 { get; set; }

    [WireField(6)]
    public int skill1 { get; set; }

    [WireField(7)]
    public int skill2 { get; set; }

    [WireField(8)]
    public int skill3 { get; set; }

    [WireField(9)]
    public int skill4 { get; set; }

    [WireField(10)]
    public int skill5 { get; set; }

    [WireField(11)]
    public int skill6 { get; set; }
}

/// <summary>The drone in one position.</summary>
[WireType(41)]
public sealed partial class MoDroneSlot : SocketRecord
{
    [WireField(1)]
    public int drone_id { get; set; }

    [WireField(2)]
    public int drone_slot { get; set; }
}

/// <summary>The loadout that the agent server loads at login.</summary>
[WireType(42)]
public sealed partial class MoLoginInfo : SocketRecord
{
    [WireField(1)]
    public int level { get; set; }

    /// <summary>
    /// The reader takes these packed or one by one: stages 5 and 9 may come as a single
    /// length-delimited run or as two varint fields, and either way are appended in order.
    /// </summary>
    [WireField(2)]
    public List<int> mo_stage_id { get; } = [];

    /// <summary>
    /// Number 3 is skipped, and the numbers from here on are part of the wire form, so closing the
    /// gap would break peers.
    /// </summary>
    [WireField(4)]
    public List<MoEquipment> equipment_list { get; } = [];

    [WireField(5)]
    public List<MoSkill> skill_list { get; } = [];

    [WireField(6)]
    public List<MoDrone> drone_list { get; } = [];

    /// <summary>
    /// Holds references into equipment_list, so code that changes one list must keep the other in
    /// step.
    /// </summary>
    [WireField(7)]
    public List<MoEquipmentSlot> equipment_slot { get; } = [];

    [WireField(8)]
    public List<MoDroneSlot> drone_slot { get; } = [];
}
