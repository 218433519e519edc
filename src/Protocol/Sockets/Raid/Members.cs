/*
 * Holds a raid player's loadout in two shapes: RaidUserInfo, which room messages show to members,
 * and RaidLoginInfo, which is loaded at login. They share most of their lists but number them
 * differently, so one can't be read as the other. Lists have no setter, so building one record
 * from the other means adding the elements, not assigning the list.
 */
namespace pn;

/// <summary>A room member with all that a battle needs of her.</summary>
[WireType(24)]
public sealed partial class RaidUserInfo : SocketRecord
{
    [WireField(1)]
    public ulong user_idx { get; set; }

    [WireField(2)]
    public string? nickname { get; set; }

    [WireField(3)]
    public int character_type { get; set; }

    [WireField(4)]
    public int level { get; set; }

    [WireField(5)]
    public int costume_id { get; set; }

    [WireField(6)]
    public bool ready { get; set; }

    [WireField(7)]
    public List<RaidCharacterCustom> character_custom { get; } = [];

    [WireField(8)]
    public List<RaidEquipmentInfo> equipment_list { get; } = [];

    /// <summary>
    /// Maps positions to drone ids only; the levels are in drone_list under the same drone_id.
    /// </summary>
    [WireField(9)]
    public List<RaidDroneSlot> drone_slot { get; } = [];

    [WireField(10)]
    public List<RaidDroneDetail> drone_list { get; } = [];

    [WireField(11)]
    public List<RaidSkill> skill_list { get; } = [];

    [WireField(12)]
    public List<int> drone_mission_list { get; } = [];

    [WireField(13)]
    public List<int> costume_id_list { get; } = [];

    /// <summary>
    /// Learned skills without a slot, unlike skill_list, whose entries also say where each skill
    /// sits.
    /// </summary>
    [WireField(14)]
    public List<RaidEverySkill> every_skill_list { get; } = [];

    [WireField(15)]
    public List<RaidSkillTab> every_skill_tab_list { get; } = [];

    [WireField(16)]
    public List<RaidResearchSkill> research_skill_list { get; } = [];

    [WireField(17)]
    public List<int> costume_mission_list { get; } = [];
}

/// <summary>The loadout that the agent server loads at login.</summary>
[WireType(25)]
public sealed partial class RaidLoginInfo : SocketRecord
{
    [WireField(1)]
    public int level { get; set; }

    [WireField(2)]
    public int episode_last_stage_id { get; set; }

    [WireField(3)]
    public int costume_id { get; set; }

    [WireField(4)]
    public List<RaidCharacterCustom> character_custom { get; } = [];

    [WireField(5)]
    public List<RaidEquipmentInfo> equipment_list { get; } = [];

    [WireField(6)]
    public List<RaidSkill> skill_list { get; } = [];

    /// <summary>
    /// Drone details come before slots here (7, then 8), the reverse of RaidUserInfo, where slots
    /// are 9 and details 10.
    /// </summary>
    [WireField(7)]
    public List<RaidDroneDetail> drone_list { get; } = [];

    [WireField(8)]
    public List<RaidDroneSlot> drone_slot_list { get; } = [];

    /// <summary>
    /// From here on each number is three below its match in RaidUserInfo: this list is 9 here and
    /// 12 there, and costume_mission_list is 14 and 17.
    /// </summary>
    [WireField(9)]
    public List<int> drone_mission_list { get; } = [];

    [WireField(10)]
    public List<int> costume_id_list { get; } = [];

    [WireField(11)]
    public List<RaidEverySkill> every_skill_list { get; } = [];

    [WireField(12)]
    public List<RaidSkillTab> every_skill_tab_list { get; } = [];

    [WireField(13)]
    public List<RaidResearchSkill> research_skill_list { get; } = [];

    [WireField(14)]
    public List<int> costume_mission_list { get; } = [];
}
