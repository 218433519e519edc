using System.Collections;
using Google.Protobuf;
using pn;

namespace Ironlark.Protocol.Tests;

public class FieldNumberTests
{
    // Each record in the order of the type table, with the tags that it writes when every field holds a value.
    // Worked out from the protocol's field lists, not from our declarations, so that a wrong number shows here.
    private const string Expected = """
        TMessage 08 12
        VS1EquipmentOption 08 10 18
        VS1EquipmentAwaken 08 10
        VS1EquipmentSocket 08 10
        VS1EquipmentInfo 08 10 18 22 2A 32
        VS1Stat 08 10
        VS1Drone 08 10 18 20 28 30 38 40 48 50 58 60
        VS1Skill 08 10 18
        VS1CharacterCustom 08 10
        VS1UserInfo 08 12 18 22 28 30 3A 42 4A 52
        VS1ReadyInfo 08 10 1A 22 2A 32 3A
        RaidEquipmentOption 08 10 18
        RaidEquipmentAwaken 08 10
        RaidEquipmentSocket 08 10
        RaidEquipmentBeyond 08 10
        RaidEquipmentInfo 08 10 18 20 2A 32 3A 42
        RaidCharacterCustom 08 10
        RaidSkill 08 10 18
        RaidEverySkill 08 10
        RaidSkillTab 08 10
        RaidResearchSkill 08 10
        RaidDroneDetail 08 10 18 20 28 30 38 40 48 50 58 60
        RaidDroneSlot 08 10
        RaidUserInfo 08 12 18 20 28 30 3A 42 4A 52 5A 60 68 72 7A 82 01 88 01
        RaidLoginInfo 08 10 18 22 2A 32 3A 42 48 50 5A 62 6A 70
        RaidDroneSetting 08 10
        RaidStartReqAgent 08 10
        RaidPlayEndReq 08 10 18
        RaidPlayEndNoti 08 10 18 20 28 30 3A
        RaidPlayEndReqAgent 08 10 18 20
        RaidPlayEndItemInfo 08 10 18
        RaidPlayEndReward 08 12
        RaidPlayEndTimeoutAgent 08 10
        MoEquipmentOption 08 10 18
        MoEquipmentAwaken 08 10
        MoEquipmentSocket 08 10
        MoEquipment 08 12 18 22 2A 32
        MoEquipmentSlot 0A 10
        MoSkill 08 10
        MoDrone 08 10 18 20 28 30 38 40 48 50 58
        MoDroneSlot 08 10
        MoLoginInfo 08 10 22 2A 32 3A 42
        MOPositionTx 0D 15
        MOEquipmentTx 08 10
        MODroneTx 08 10
        MOUserInfoTx 08 12 18 20 2A 32 3A
        AgentRegServerReq 08 10 1A 22 28
        AgentRegServerRes 08 10
        AgentAuthReq 08 10 18 20
        AgentAuthRes 08 10 18 20
        AgentCNicknameReq 08 10
        AgentCNicknameRes 08 10 18 22 28 30
        AgentNotice 08 12
        AgentNotify 08 10 18 22 28 30 38 42
        AgentNicknameChange 08 10 1A
        AgentCUserKick 08 10
        AgentCMissionConnectRefreshReq 08 10 18
        AgentCMissionConnectRefreshRes 08 10
        AgentCMissionConnectResetReq 08 10
        AgentCNormalReq 08 10 1A 20 2A
        AgentCNormalMsg 08 10 1A 20 2A
        AgentCWhisperReq 08 12 1A 22
        AgentCWhisperMsg 08 12 1A 22
        AgentCClanReq 08 10 18 22
        AgentCClanMsg 08 10 18 22
        AgentCClanRegister 08 10 18
        AgentCClanWithdraw 08 10 18
        AgentCRaidInviteReq 08 12 1A 20 2A 30 38
        AgentVS1LoginReq 08 10
        AgentVS1LoginRes 08 10 18 22 28 30
        AgentVS1ReadyReq 08 10 18
        AgentVS1ReadyRes 08 10 18 20 2A
        AgentVS1ReadyCancelReq 08 18
        AgentVS1MatchReq 08 10 18 20
        AgentVS1MatchNone 08 10 18 22
        AgentVS1MatchNoti 08 10 1A
        AgentVS1MatchNotiOther 08 10 1A
        AgentVS1MatchMove 08 10 1A 20
        AgentVS1MatchFailToReady 08 10 18
        AgentVS1StartReq 08 10 18 20 28 30 38
        AgentVS1EndReq 08 10 18 20 28 30 38 40 48
        AgentRaidLoginReq 08 10
        AgentRaidLoginRes 08 10 18 22 28 30 3A
        AgentRaidMakeRoomReq 08 10 18 20 28
        AgentRaidMakeRoomRes 08 10 18 20 28
        AgentRaidRoomJoinNoti 08 10 18
        AgentRaidRoomLeaveNoti 08 10
        AgentRaidRoomRegNoti 08 10 18
        AgentRaidRoomRemoveNoti 08 10 18
        AgentRaidRoomInviteReq 08 10 1A 20 2A 30
        AgentRaidRoomInviteRes 08 10 18 22
        AgentRaidRoomInviteNoti 08 10 1A 20
        AgentRaidRoomInviteApplyReq 08 10 1A
        AgentRaidRoomInviteApplyRes 08 10 18 22 28
        AgentRaidRoomInviteRefuseReq 08 12 1A
        AgentRaidRoomInviteRefuseNoti 08 10 1A
        AgentRaidChangeSettingReq 08 10 18 22
        AgentRaidRoomReadyReq 08 10 18
        AgentRaidRoomReadyRes 08 10 18
        AgentRaidRoomJoinReq 08 10 18 20
        AgentRaidRoomJoinRes 08 10 18 20 2A 30
        AgentRaidRoomJoinQuickReq 08 10 18 20
        AgentRaidRoomJoinQuickRes 08 10 18 20 2A 30
        AgentRaidRoomStartCheckReq 08 10 18 20
        AgentRaidRoomStartCheckRes 08 10 18 20
        AgentRaidRoomStartReq 08 10 18 20 2A
        AgentRaidRoomEndReq 08 10 18 20 2A
        AgentRaidRoomEndRes 08 10 1A
        AgentRaidRoomDestroyReq 08 10 18
        AgentRaidRoomTimeoutReq 08 10 18 22
        AgentRaidFriendAddReq 08 10 1A
        AgentRaidFriendAddRes 08 10 1A 20
        AgentMoServerStageRegReq 08 10
        AgentMoLoginReq 08 10 18
        AgentMoLoginRes 08 10 18 22 28 30 3A
        AgentUserLoginReq 08 10 18 20
        AgentUserLoginRes 08 10
        AgentUserLogoutReq 08 10 18 20 28 30
        AgentUserLogoutRes 08 10
        AuthReq 08 10 18
        AuthRes 08
        AuthResFailed 08
        AuthResFailedDup 08
        AuthResFailedMax 08
        MessageSystemError 08
        KickByToolChat 08
        Heartbeat 08
        HeartbeatFail 08
        CLoginReq 08
        CLoginRes 08 10 18
        CChannelChoiceReq 08 10
        CChannelChoiceRes 08 10
        CChatNormalReq 08 12
        CChatNormalMsg 08 10 1A 22
        CChatWhisperReq 08 12 1A
        CChatWhisperMsg 08 12 1A
        CChatNormalNotice 08 12
        CChatNormalNotify 08 10 18 22 28 30 38 42
        CChatClanReq 08 12
        CChatClanMsg 08 10 1A
        CMissionConnectionRefresh 08
        CMissionConnectionRefreshRes 08
        CMissionConnectionResetNoti 08
        CRaidInviteNoti 08 12 18 22 28 30
        VS1LoginReq 08
        VS1LoginRes 08 10
        VS1PlayReadyReq 08
        VS1PlayReadyRes 08 10
        VS1PlayReadyMove 08 12 18
        VS1PlayReadyNoti 08 10 1A 20
        VS1PlayReadyNone 08
        VS1PlayRoomDestroyNoti 08
        VS1PlayReadyCancelReq 08
        VS1PlayReadyCancelRes 08
        VS1PlayStartReq 08
        VS1PlayStartRes 08 10
        VS1PlayStartNoti 08
        VS1PlayHeartbeat 08
        VS1PlayMasterChange 08 10
        VS1PlayLeave 08
        VS1PlayChatReq 08 12
        VS1PlayChatNoti 08 12
        VS1PlayEndReq 08 10 18 20
        VS1PlayEndNoti 08 10 18 20
        VS1PlayData 08 12
        VS1PlayGiveupReq 08
        VS1PlayGiveupNoti 08 10
        RLoginReq 08
        RLoginRes 08 10
        RRoomMakeReq 08 10 18
        RRoomMakeRes 08 10
        RRoomOpenReq 08
        RRoomOpenNoti 08
        RRoomInviteReq 08 12
        RRoomInviteRes 08 12 18
        RRoomInviteNoti 08 12 18
        RRoomInviteApplyReq 08 12
        RRoomInviteApplyRes 08 10 1A 20
        RRoomInviteRefuseReq 08 12
        RRoomInviteRefuseNoti 08 12
        RRoomJoinNoti 08 12
        RRoomInfoNoti 08 10 18 20 2A
        RRoomRefreshReq 08
        RRoomLeaveTimeNoti 08
        RRoomLeaveNoti 08 10
        RRoomMasterChangeNoti 08 10
        RRoomKickReq 08 10
        RRoomKickNoti 08 10
        RRoomLeaveReq 08
        RRoomLeaveRes 08 10
        RRoomChangeSettingReq 08 12
        RRoomChangeSettingRes 08 10
        RRoomChangeSettingNoti 08 10 1A 22
        RRoomChatReq 08 12
        RRoomChatNoti 08 10 1A
        RRoomReadyReq 08
        RRoomReadyRes 08 10
        RRoomReadyNoti 08 10
        RRoomReadyCancelReq 08
        RRoomReadyCancelRes 08 10
        RRoomReadyCancelNoti 08 10
        RRoomStartReq 08
        RRoomStartResFailed 08 10
        RRoomStartNoti 08 10
        RPlayLoadingDoneReq 08
        RPlayLoadingDoneNoti 08
        RPlayData 08 12
        RPlayHeartBeat 08
        RPlayMasterChangeNoti 08 10
        RPlayLeaveNoti 08 10
        RPlayEndReq 08 10 1A
        RPlayEndNoti 08 10 1A
        RPlayEndNotiTimeout 08
        RJoinReq 08 10
        RJoinRes 08 10 1A 20
        RJoinQuickReq 08 10
        RJoinQuickRes 08 10 1A 20
        RJoinChatReq 08 10
        RJoinChatRes 08
        RFriendAddReq 08 12
        RFriendAddRes 08 10
        MOLoginReq 08 10
        MOLoginRes 08 10
        MOUserInitPosNoti 08 12
        MOUserJoinNoti 08 12
        MOUserOtherNoti 08 12
        MOUserInfoReq 08 10
        MOUserInfoRes 08 12
        MOUserInfoResNone 08 10
        MOUserLeaveNoti 08 10
        MOMoveReq 08 12
        MOMoveNoti 08 10 1A
        MOEquipNoti 08 10 18 20
        TestAgentUserListReq 08 10 18
        TestVS1UserInfo 08 10 1A
        TestAgentUserListRes 08 12
        """;

    [Fact]
    public void Every_field_goes_out_under_its_own_number_and_wire_type()
    {
        IEnumerable<string> written = SampleRecords
            .Types.OrderBy(pn_serializer.GetKey)
            .Select(type => $"{type.Name} {Tags(pn_serializer.ToBytes(Filled(type)))}".TrimEnd());
        Assert.Equal(Expected.ReplaceLineEndings("\n"), string.Join("\n", written));
    }

    private static SocketRecord Filled(Type type)
    {
        var record = (SocketRecord)Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties())
            if (property.GetValue(record) is IList list)
                list.Add(Value(property.PropertyType.GenericTypeArguments[0]));
            else if (property.CanWrite)
                property.SetValue(record, Value(property.PropertyType));
        return record;
    }

    private static object Value(Type type) =>
        type.IsEnum ? Enum.GetValues(type).GetValue(0)!
        : type == typeof(byte[]) ? new byte[] { 1 }
        : Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => 1,
            TypeCode.UInt32 => 1u,
            TypeCode.UInt64 => 1ul,
            TypeCode.Boolean => true,
            TypeCode.Single => 1f,
            TypeCode.String => "x",
            _ => Activator.CreateInstance(type)!,
        };

    private static string Tags(byte[] bytes)
    {
        var input = new CodedInputStream(bytes);
        var tags = new List<string>();
        while (!input.IsAtEnd)
        {
            int start = (int)input.Position;
            input.ReadTag();
            tags.Add(string.Join(" ", bytes[start..(int)input.Position].Select(b => b.ToString("X2"))));
            input.SkipLastField();
        }
        return string.Join(" ", tags);
    }
}
