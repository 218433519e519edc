/*
 * Describes one item of a raid player as a tree: RaidEquipmentInfo is the root and holds the
 * awakening, options, sockets and transcend steps as nested records. RaidUserInfo and
 * RaidLoginInfo both carry lists of it, so a changed field number affects both. The records are
 * also marked IStrictWire, which ties each field to the wire type it is written in.
 */
namespace pn;

/// <summary>One added option of an item.</summary>
[WireType(12)]
public sealed partial class RaidEquipmentOption : SocketRecord
{
    [WireField(1)]
    public int position { get; set; }

    [WireField(2)]
    public int index { get; set; }

    [WireField(3)]
    public int value { get; set; }
}

/// <summary>The awakening of an item.</summary>
[WireType(13)]
public sealed partial class RaidEquipmentAwaken : SocketRecord
{
    [WireField(1)]
    public int awaken_type { get; set; }

    [WireField(2)]
    public int awaken_level { get; set; }
}

/// <summary>One socket of an item, with its chip.</summary>
[WireType(14)]
public sealed partial class RaidEquipmentSocket : SocketRecord
{
    [WireField(1)]
    public int socket { get; set; }

    [WireField(2)]
    public int chip_id { get; set; }
}

/// <summary>One transcend step of an item.</summary>
[WireType(15)]
public sealed partial class RaidEquipmentBeyond : SocketRecord
{
    [WireField(1)]
    public int slot { get; set; }

    [WireField(2)]
    public int level { get; set; }
}

/// <summary>One item of a player.</summary>
[WireType(16)]
public sealed partial class RaidEquipmentInfo : SocketRecord
{
    [WireField(1)]
    public int equip_id { get; set; }

    [WireField(2)]
    public int slot_id { get; set; }

    [WireField(3)]
    public int level { get; set; }

    [WireField(4)]
    public int limit_level { get; set; }

    /// <summary>
    /// The only nested part that can be null; the three lists below start empty and can only be
    /// filled in place.
    /// </summary>
    [WireField(5)]
    public RaidEquipmentAwaken? awaken { get; set; }

    [WireField(6)]
    public List<RaidEquipmentOption> options { get; } = [];

    [WireField(7)]
    public List<RaidEquipmentSocket> sockets { get; } = [];

    [WireField(8)]
    public List<RaidEquipmentBeyond> beyond { get; } = [];
}
