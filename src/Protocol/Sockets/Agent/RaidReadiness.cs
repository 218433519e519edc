/*
 * Carries what a member settles before a raid starts: the placing of drones and the declaration of
 * being ready. The two requests begin with the same user_idx and ctype. Only the ready request has
 * an answer here, which returns the user with a result.
 */
namespace pn;

/// <summary>Places the drones of the member.</summary>
[WireType(97)]
public sealed partial class AgentRaidChangeSettingReq() : SocketMessage(MID.AGENT_RAID_CHANGE_SETTING_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }

    /// <summary>
    /// Starts empty and has no setter, so callers add their settings to the existing list.
    /// </summary>
    [WireField(4)]
    public List<RaidDroneSetting> drone_list { get; } = [];
}

/// <summary>Declares the player ready.</summary>
[WireType(98)]
public sealed partial class AgentRaidRoomReadyReq() : SocketMessage(MID.AGENT_RAID_ROOM_READY_REQ)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public int ctype { get; set; }
}

/// <summary>Answers <see cref="AgentRaidRoomReadyReq"/>.</summary>
[WireType(99)]
public sealed partial class AgentRaidRoomReadyRes() : SocketMessage(MID.AGENT_RAID_ROOM_READY_RES)
{
    public enum AGENT_RAID_ROOM_READY_RESULT
    {
        /// <summary>
        /// Success is 1 and an unassigned result is 0, so test for this value rather than for the
        /// absence of a known failure. The numbers match those of AGENT_RAID_MAKE_ROOM_RESULT one
        /// by one.
        /// </summary>
        AGENT_RAID_ROOM_READY_SUCCESS = 1,
        AGENT_RAID_ROOM_READY_FAILED_TOOL = 2,
        AGENT_RAID_ROOM_READY_FAILED_RANK = 3,
        AGENT_RAID_ROOM_READY_FAILED_TIME = 4,
        AGENT_RAID_ROOM_READY_FAILED_TICKET = 5,
    }

    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public AGENT_RAID_ROOM_READY_RESULT result { get; set; }
}
