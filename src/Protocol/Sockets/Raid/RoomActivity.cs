/*
 * Covers what members do in a raid room besides getting ready: placing drones, chatting and
 * sending friend requests. Drone and chat requests lead to notices that add the user_idx of the
 * member concerned. Reading rules differ within the group: the setting and chat messages are
 * marked IEndsAtZeroHeader, the friend messages IStrictWire.
 */
namespace pn;

/// <summary>Places the drones of the member.</summary>
[WireType(191)]
public sealed partial class RRoomChangeSettingReq() : SocketMessage(MID.R_ROOM_CHANGE_SETTING_REQ)
{
    [WireField(2)]
    public List<RaidDroneSetting> drone_list { get; } = [];
}

/// <summary>Answers <see cref="RRoomChangeSettingReq"/>.</summary>
[WireType(192)]
public sealed partial class RRoomChangeSettingRes() : SocketMessage(MID.R_ROOM_CHANGE_SETTING_RES)
{
    public enum R_ROOM_CHANGE_SETTING_RES_RESULT
    {
        R_ROOM_CHANGE_SETTING_SUCCESS = 1,
        R_ROOM_CHANGE_SETTING_FAILED_DRONE = 2,
    }

    [WireField(2)]
    public R_ROOM_CHANGE_SETTING_RES_RESULT result { get; set; }
}

/// <summary>A member placed her drones anew.</summary>
[WireType(193)]
public sealed partial class RRoomChangeSettingNoti() : SocketMessage(MID.R_ROOM_CHANGE_SETTING_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    /// <summary>
    /// Uses RaidDroneSetting, not the RaidDroneSlot of RaidUserInfo.drone_slot. The fields match
    /// but the types don't, so updating a member record means converting each entry.
    /// </summary>
    [WireField(3)]
    public List<RaidDroneSetting> drone_list { get; } = [];

    /// <summary>
    /// Gives the levels of drones by drone_id, which drone_list lacks.
    /// </summary>
    [WireField(4)]
    public List<RaidDroneDetail> drone_detail_list { get; } = [];
}

/// <summary>Says a line to the room.</summary>
[WireType(194)]
public sealed partial class RRoomChatReq() : SocketMessage(MID.R_ROOM_CHAT_REQ)
{
    [WireField(2)]
    public string? message { get; set; }
}

/// <summary>A line said in the room.</summary>
[WireType(195)]
public sealed partial class RRoomChatNoti() : SocketMessage(MID.R_ROOM_CHAT_NOTI)
{
    [WireField(2)]
    public ulong user_idx { get; set; }

    [WireField(3)]
    public string? message { get; set; }
}

/// <summary>Sends a friend request.</summary>
[WireType(220)]
public sealed partial class RFriendAddReq() : SocketMessage(MID.R_FRIEND_ADD_REQ)
{
    [WireField(2)]
    public string? nickname { get; set; }
}

/// <summary>Answers <see cref="RFriendAddReq"/>.</summary>
[WireType(221)]
public sealed partial class RFriendAddRes() : SocketMessage(MID.R_FRIEND_ADD_RES)
{
    public enum R_FRIEND_ADD_RES_RESULT
    {
        R_FRIEND_ADD_SUCCESS = 1,
        R_FRIEND_ADD_FAILED_NONE = 2,
        R_FRIEND_ADD_FAILED_MAX = 3,
        R_FRIEND_ADD_FAILED_ALREADY = 4,
    }

    /// <summary>
    /// The only field declared here. Unlike RRoomInviteRes, the answer doesn't repeat the nickname.
    /// </summary>
    [WireField(2)]
    public R_FRIEND_ADD_RES_RESULT result { get; set; }
}
