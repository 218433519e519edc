namespace pn;

/// <summary>A position on the stage.</summary>
[WireType(43)]
public sealed partial class MOPositionTx : SocketRecord
{
    [WireField(1)]
    public float pos_x { get; set; }

    [WireField(2)]
    public float pos_y { get; set; }
}

/// <summary>A worn item, as others see it.</summary>
[WireType(44)]
public sealed partial class MOEquipmentTx : SocketRecord
{
    [WireField(1)]
    public int equip_id { get; set; }

    [WireField(2)]
    public int slot_id { get; set; }
}

/// <summary>A drone, as others see it.</summary>
[WireType(45)]
public sealed partial class MODroneTx : SocketRecord
{
    [WireField(1)]
    public int drone_id { get; set; }

    [WireField(2)]
    public int slot_id { get; set; }
}

/// <summary>A user, as others see her.</summary>
[WireType(46)]
public sealed partial class MOUserInfoTx : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public int ctype { get; set; }

    [WireField(4)]
    public int level { get; set; }

    [WireField(5)]
    public List<MOEquipmentTx> equipment_list { get; } = [];

    [WireField(6)]
    public List<MODroneTx> drone_list { get; } = [];

    [WireField(7)]
    public MOPositionTx? position { get; set; }
}
