namespace pn;

/// <summary>A member of a starting raid.</summary>
[WireType(27)]
public sealed partial class RaidStartReqAgent : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public int ctype { get; set; }
}

/// <summary>The damage of one member, as the leader reports it.</summary>
[WireType(28)]
public sealed partial class RaidPlayEndReq : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public int rate { get; set; }

    [WireField(3)]
    public int damage { get; set; }
}

/// <summary>The result and rewards of one member.</summary>
[WireType(29)]
public sealed partial class RaidPlayEndNoti : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public int rate { get; set; }

    [WireField(3)]
    public int damage { get; set; }

    [WireField(4)]
    public int score { get; set; }

    [WireField(5)]
    public int bonus { get; set; }

    [WireField(6)]
    public int time_bonus { get; set; }

    [WireField(7)]
    public List<RaidPlayEndItemInfo> item_list { get; } = [];
}

/// <summary>The score of one member, for the agent server.</summary>
[WireType(30)]
public sealed partial class RaidPlayEndReqAgent : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public int ctype { get; set; }

    [WireField(3)]
    public int score { get; set; }

    [WireField(4)]
    public bool user_type { get; set; }
}

/// <summary>One reward.</summary>
[WireType(31)]
public sealed partial class RaidPlayEndItemInfo : SocketRecord
{
    [WireField(1)]
    public int item_type { get; set; }

    [WireField(2)]
    public int item_id { get; set; }

    [WireField(3)]
    public int amount { get; set; }
}

/// <summary>The rewards of one member.</summary>
[WireType(32)]
public sealed partial class RaidPlayEndReward : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public List<RaidPlayEndItemInfo> item_list { get; } = [];
}

/// <summary>A member of a raid that ran out of time.</summary>
[WireType(33)]
public sealed partial class RaidPlayEndTimeoutAgent : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public int ctype { get; set; }
}
