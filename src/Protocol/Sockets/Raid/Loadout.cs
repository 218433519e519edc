namespace pn;

/// <summary>A hair or face choice.</summary>
[WireType(17)]
public sealed partial class RaidCharacterCustom : SocketRecord
{
    [WireField(1)]
    public int custom_type { get; set; }

    [WireField(2)]
    public int custom_idx { get; set; }
}

/// <summary>A skill with its level.</summary>
[WireType(18)]
public sealed partial class RaidSkill : SocketRecord
{
    [WireField(1)]
    public int slot { get; set; }

    [WireField(2)]
    public int skill_id { get; set; }

    [WireField(3)]
    public int skill_level { get; set; }
}

/// <summary>A skill that the member has learned.</summary>
[WireType(19)]
public sealed partial class RaidEverySkill : SocketRecord
{
    [WireField(1)]
    public int skill_id { get; set; }

    [WireField(2)]
    public int skill_level { get; set; }
}

/// <summary>The slot chosen in one skill tab.</summary>
[WireType(20)]
public sealed partial class RaidSkillTab : SocketRecord
{
    [WireField(1)]
    public int skill_tab { get; set; }

    [WireField(2)]
    public int slot_id { get; set; }
}

/// <summary>A laboratory skill with its level.</summary>
[WireType(21)]
public sealed partial class RaidResearchSkill : SocketRecord
{
    [WireField(1)]
    public int skill_id { get; set; }

    [WireField(2)]
    public int skill_level { get; set; }
}

/// <summary>A drone with the levels of its parts and skills.</summary>
[WireType(22)]
public sealed partial class RaidDroneDetail : SocketRecord, Ironlark.Protocol.IDroneBuild
{
    [WireField(1)]
    public int drone_id { get; set; }

    [WireField(2)]
    public int level { get; set; }

    [WireField(3)]
    public int rank_level { get; set; }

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

/// <summary>The drone in one position.</summary>
[WireType(23)]
public sealed partial class RaidDroneSlot : SocketRecord
{
    [WireField(1)]
    public int slot { get; set; }

    [WireField(2)]
    public int drone_id { get; set; }
}

/// <summary>A drone position as its owner sets it.</summary>
[WireType(26)]
public sealed partial class RaidDroneSetting : SocketRecord
{
    [WireField(1)]
    public int slot { get; set; }

    [WireField(2)]
    public int drone_id { get; set; }
}
