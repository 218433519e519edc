namespace pn;

// The raid's player records and play messages take each field only in the wire type that they write.
public sealed partial class RFriendAddReq : IStrictWire { }

public sealed partial class RFriendAddRes : IStrictWire { }

public sealed partial class RJoinChatReq : IStrictWire { }

public sealed partial class RJoinChatRes : IStrictWire { }

public sealed partial class RJoinQuickReq : IStrictWire { }

public sealed partial class RJoinQuickRes : IStrictWire { }

public sealed partial class RJoinReq : IStrictWire { }

public sealed partial class RJoinRes : IStrictWire { }

public sealed partial class RPlayData : IStrictWire { }

public sealed partial class RPlayEndNoti : IStrictWire { }

public sealed partial class RPlayEndNotiTimeout : IStrictWire { }

public sealed partial class RPlayEndReq : IStrictWire { }

public sealed partial class RPlayHeartBeat : IStrictWire { }

public sealed partial class RPlayLeaveNoti : IStrictWire { }

public sealed partial class RPlayLoadingDoneNoti : IStrictWire { }

public sealed partial class RPlayLoadingDoneReq : IStrictWire { }

public sealed partial class RPlayMasterChangeNoti : IStrictWire { }

public sealed partial class RaidCharacterCustom : IStrictWire { }

public sealed partial class RaidDroneDetail : IStrictWire { }

public sealed partial class RaidDroneSetting : IStrictWire { }

public sealed partial class RaidDroneSlot : IStrictWire { }

public sealed partial class RaidEquipmentAwaken : IStrictWire { }

public sealed partial class RaidEquipmentBeyond : IStrictWire { }

public sealed partial class RaidEquipmentInfo : IStrictWire { }

public sealed partial class RaidEquipmentOption : IStrictWire { }

public sealed partial class RaidEquipmentSocket : IStrictWire { }

public sealed partial class RaidEverySkill : IStrictWire { }

public sealed partial class RaidLoginInfo : IStrictWire { }

public sealed partial class RaidPlayEndItemInfo : IStrictWire { }

public sealed partial class RaidPlayEndNoti : IStrictWire { }

public sealed partial class RaidPlayEndReq : IStrictWire { }

public sealed partial class RaidPlayEndReqAgent : IStrictWire { }

public sealed partial class RaidPlayEndReward : IStrictWire { }

public sealed partial class RaidPlayEndTimeoutAgent : IStrictWire { }

public sealed partial class RaidResearchSkill : IStrictWire { }

public sealed partial class RaidSkill : IStrictWire { }

public sealed partial class RaidSkillTab : IStrictWire { }

public sealed partial class RaidStartReqAgent : IStrictWire { }

public sealed partial class RaidUserInfo : IStrictWire { }
