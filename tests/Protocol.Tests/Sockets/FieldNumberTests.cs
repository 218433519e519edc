/*
 * Compares the field headers that pn_serializer.ToBytes writes for each sample record with a table
 * kept as text. For every type the test builds two instances, one by Filled with a value in each
 * field and one by New with only its enumerations set, and Tags reduces the bytes of each to their
 * headers. Id adds the message number, and the lines are joined in key order to match Records. A
 * header is the field number times 8 plus the wire type, so 12 is field 2 with a length and 0D is
 * field 1 as a fixed 32-bit value.
 */
using System.Collections;
using Google.Protobuf;
using pn;

namespace Ironlark.Protocol.Tests;

// Worked out from the protocol's own lists, not from our declarations, so that a wrong number shows here: a round
// trip through our own reader and writer cannot see one.
public class FieldNumberTests
{
    // Each record in the order of the type table, with its message id, the tags that it writes when every field holds
    // a value and, after the slash, those that it writes when new: numbers go out even when 0, unless they have a
    // default, while absent texts, records and empty lists stay off the wire.
    private const string Records = """
        TMessage 08 12 / 08
        VS1EquipmentOption 08 10 18 / 08 10 18
        VS1EquipmentAwaken 08 10 / 08 10
        VS1EquipmentSocket 08 10 / 08 10
        VS1EquipmentInfo 08 10 18 22 2A 32 / 08 10 18
        VS1Stat 08 10 / 08 10
        VS1Drone 08 10 18 20 28 30 38 40 48 50 58 60 / 08 10 18 20 28 30 38 40 48 50 58 60
        VS1Skill 08 10 18 / 08 10 18
        VS1CharacterCustom 08 10 / 08 10
        VS1UserInfo 08 12 18 22 28 30 3A 42 4A 52 / 08 18 28 30
        VS1ReadyInfo 08 10 1A 22 2A 32 3A / 08 10
        RaidEquipmentOption 08 10 18 / 08 10 18
        RaidEquipmentAwaken 08 10 / 08 10
        RaidEquipmentSocket 08 10 / 08 10
        RaidEquipmentBeyond 08 10 / 08 10
        RaidEquipmentInfo 08 10 18 20 2A 32 3A 42 / 08 10 18 20
        RaidCharacterCustom 08 10 / 08 10
        RaidSkill 08 10 18 / 08 10 18
        RaidEverySkill 08 10 / 08 10
        RaidSkillTab 08 10 / 08 10
        RaidResearchSkill 08 10 / 08 10
        RaidDroneDetail 08 10 18 20 28 30 38 40 48 50 58 60 / 08 10 18 20 28 30 38 40 48 50 58 60
        RaidDroneSlot 08 10 / 08 10
        RaidUserInfo 08 12 18 20 28 30 3A 42 4A 52 5A 60 68 72 7A 82 01 88 01 / 08 18 20 28 30
        RaidLoginInfo 08 10 18 22 2A 32 3A 42 48 50 5A 62 6A 70 / 08 10 18
        RaidDroneSetting 08 10 / 08 10
        RaidStartReqAgent 08 10 / 08 10
        RaidPlayEndReq 08 10 18 / 08 10 18
        RaidPlayEndNoti 08 10 18 20 28 30 3A / 08 10 18 20 28 30
        RaidPlayEndReqAgent 08 10 18 20 / 08 10 18 20
        RaidPlayEndItemInfo 08 10 18 / 08 10 18
        RaidPlayEndReward 08 12 / 08
        RaidPlayEndTimeoutAgent 08 10 / 08 10
        MoEquipmentOption 08 10 18 / 08 10 18
        MoEquipmentAwaken 08 10 / 08 10
        MoEquipmentSocket 08 10 / 08 10
        MoEquipment 08 12 18 22 2A 32 / 08 18
        MoEquipmentSlot 0A 10 / 10
        MoSkill 08 10 / 08 10
        MoDrone 08 10 18 20 28 30 38 40 48 50 58 / 08 10 18 20 28 30 38 40 48 50 58
        MoDroneSlot 08 10 / 08 10
        MoLoginInfo 08 10 22 2A 32 3A 42 / 08
        MOPositionTx 0D 15 / 0D 15
        MOEquipmentTx 08 10 / 08 10
        MODroneTx 08 10 / 08 10
        MOUserInfoTx 08 12 18 20 2A 32 3A / 08 18 20
        AgentRegServerReq 1001 08 10 1A 22 28 / 08 10 28
        AgentRegServerRes 2001 08 10 / 08 10
        AgentAuthReq 1002 08 10 18 20 / 08 10 18 20
        AgentAuthRes 2002 08 10 18 20 / 08 10 18 20
        AgentCNicknameReq 3001 08 10 / 08 10
        AgentCNicknameRes 4001 08 10 18 22 28 30 / 08 10 18 28 30
        AgentNotice 4101 08 12 / 08
        AgentNotify 4102 08 10 18 22 28 30 38 42 / 08 10 18 28 30 38
        AgentNicknameChange 4103 08 10 1A / 08 10
        AgentCUserKick 4002 08 10 / 08 10
        AgentCMissionConnectRefreshReq 4003 08 10 18 / 08 10 18
        AgentCMissionConnectRefreshRes 4004 08 10 / 08 10
        AgentCMissionConnectResetReq 4005 08 10 / 08 10
        AgentCNormalReq 4011 08 10 1A 20 2A / 08 10 20
        AgentCNormalMsg 4012 08 10 1A 20 2A / 08 10 20
        AgentCWhisperReq 4013 08 12 1A 22 / 08
        AgentCWhisperMsg 4014 08 12 1A 22 / 08
        AgentCClanReq 4021 08 10 18 22 / 08 10 18
        AgentCClanMsg 4022 08 10 18 22 / 08 10 18
        AgentCClanRegister 4023 08 10 18 / 08 10 18
        AgentCClanWithdraw 4024 08 10 18 / 08 10 18
        AgentCRaidInviteReq 4031 08 12 1A 20 2A 30 38 / 08 20 30 38
        AgentVS1LoginReq 5001 08 10 / 08 10
        AgentVS1LoginRes 5002 08 10 18 22 28 30 / 08 10 18 28 30
        AgentVS1ReadyReq 5011 08 10 18 / 08 10 18
        AgentVS1ReadyRes 5012 08 10 18 20 2A / 08 10 18 20
        AgentVS1ReadyCancelReq 5013 08 18 / 08 18
        AgentVS1MatchReq 5021 08 10 18 20 / 08 10 18 20
        AgentVS1MatchNone 5022 08 10 18 22 / 08 10 18
        AgentVS1MatchNoti 5023 08 10 1A / 08 10
        AgentVS1MatchNotiOther 5024 08 10 1A / 08 10
        AgentVS1MatchMove 5025 08 10 1A 20 / 08 10 20
        AgentVS1MatchFailToReady 5026 08 10 18 / 08 10 18
        AgentVS1StartReq 5031 08 10 18 20 28 30 38 / 08 10 18 20 28 30 38
        AgentVS1EndReq 5032 08 10 18 20 28 30 38 40 48 / 08 10 18 20 28 30 38 40 48
        AgentRaidLoginReq 6001 08 10 / 08 10
        AgentRaidLoginRes 6002 08 10 18 22 28 30 3A / 08 10 18 28 30
        AgentRaidMakeRoomReq 6011 08 10 18 20 28 / 08 10 18 20 28
        AgentRaidMakeRoomRes 6012 08 10 18 20 28 / 08 10 18 20 28
        AgentRaidRoomJoinNoti 6021 08 10 18 / 08 10 18
        AgentRaidRoomLeaveNoti 6022 08 10 / 08 10
        AgentRaidRoomRegNoti 6023 08 10 18 / 08 10 18
        AgentRaidRoomRemoveNoti 6024 08 10 18 / 08 10 18
        AgentRaidRoomInviteReq 6031 08 10 1A 20 2A 30 / 08 10 20 30
        AgentRaidRoomInviteRes 6032 08 10 18 22 / 08 10 18
        AgentRaidRoomInviteNoti 6033 08 10 1A 20 / 08 10 20
        AgentRaidRoomInviteApplyReq 6034 08 10 1A / 08 10
        AgentRaidRoomInviteApplyRes 6035 08 10 18 22 28 / 08 10 18
        AgentRaidRoomInviteRefuseReq 6036 08 12 1A / 08
        AgentRaidRoomInviteRefuseNoti 6037 08 10 1A / 08 10
        AgentRaidChangeSettingReq 6041 08 10 18 22 / 08 10 18
        AgentRaidRoomReadyReq 6042 08 10 18 / 08 10 18
        AgentRaidRoomReadyRes 6043 08 10 18 / 08 10 18
        AgentRaidRoomJoinReq 6051 08 10 18 20 / 08 10 18 20
        AgentRaidRoomJoinRes 6052 08 10 18 20 2A 30 / 08 10 18
        AgentRaidRoomJoinQuickReq 6053 08 10 18 20 / 08 10 18
        AgentRaidRoomJoinQuickRes 6054 08 10 18 20 2A 30 / 08 10 18
        AgentRaidRoomStartCheckReq 6066 08 10 18 20 / 08 10 18 20
        AgentRaidRoomStartCheckRes 6067 08 10 18 20 / 08 10 18 20
        AgentRaidRoomStartReq 6061 08 10 18 20 2A / 08 10 18 20
        AgentRaidRoomEndReq 6062 08 10 18 20 2A / 08 10 18 20
        AgentRaidRoomEndRes 6063 08 10 1A / 08 10
        AgentRaidRoomDestroyReq 6064 08 10 18 / 08 10 18
        AgentRaidRoomTimeoutReq 6065 08 10 18 22 / 08 10 18
        AgentRaidFriendAddReq 6071 08 10 1A / 08 10
        AgentRaidFriendAddRes 6072 08 10 1A 20 / 08 10 20
        AgentMoServerStageRegReq 7001 08 10 / 08
        AgentMoLoginReq 7002 08 10 18 / 08 10 18
        AgentMoLoginRes 7003 08 10 18 22 28 30 3A / 08 10 18 28 30
        AgentUserLoginReq 3501 08 10 18 20 / 08 10 18 20
        AgentUserLoginRes 4501 08 10 / 08 10
        AgentUserLogoutReq 3502 08 10 18 20 28 30 / 08 10 18 20 28 30
        AgentUserLogoutRes 4502 08 10 / 08 10
        AuthReq 10011 08 10 18 / 08 10 18
        AuthRes 10012 08 / 08
        AuthResFailed 10013 08 / 08
        AuthResFailedDup 10014 08 / 08
        AuthResFailedMax 10015 08 / 08
        MessageSystemError 10020 08 / 08
        KickByToolChat 40101 08 / 08
        Heartbeat 10001 08 / 08
        HeartbeatFail 10002 08 / 08
        CLoginReq 30001 08 / 08
        CLoginRes 40001 08 10 18 / 08 10 18
        CChannelChoiceReq 30011 08 10 / 08 10
        CChannelChoiceRes 40011 08 10 / 08 10
        CChatNormalReq 30021 08 12 / 08
        CChatNormalMsg 40021 08 10 1A 22 / 08 10
        CChatWhisperReq 30022 08 12 1A / 08
        CChatWhisperMsg 40022 08 12 1A / 08
        CChatNormalNotice 40102 08 12 / 08
        CChatNormalNotify 40103 08 10 18 22 28 30 38 42 / 08 10 18 28 30 38
        CChatClanReq 30031 08 12 / 08
        CChatClanMsg 40031 08 10 1A / 08 10
        CMissionConnectionRefresh 30201 08 / 08
        CMissionConnectionRefreshRes 30202 08 / 08
        CMissionConnectionResetNoti 40201 08 / 08
        CRaidInviteNoti 40041 08 12 18 22 28 30 / 08 18 28 30
        VS1LoginReq 50001 08 / 08
        VS1LoginRes 50002 08 10 / 08 10
        VS1PlayReadyReq 50011 08 / 08
        VS1PlayReadyRes 50012 08 10 / 08 10
        VS1PlayReadyMove 50013 08 12 18 / 08 18
        VS1PlayReadyNoti 50014 08 10 1A 20 / 08 10 20
        VS1PlayReadyNone 50015 08 / 08
        VS1PlayRoomDestroyNoti 50016 08 / 08
        VS1PlayReadyCancelReq 50021 08 / 08
        VS1PlayReadyCancelRes 50022 08 / 08
        VS1PlayStartReq 50031 08 / 08
        VS1PlayStartRes 50032 08 10 / 08 10
        VS1PlayStartNoti 50033 08 / 08
        VS1PlayHeartbeat 50034 08 / 08
        VS1PlayMasterChange 50035 08 10 / 08 10
        VS1PlayLeave 50036 08 / 08
        VS1PlayChatReq 50041 08 12 / 08
        VS1PlayChatNoti 50042 08 12 / 08
        VS1PlayEndReq 50051 08 10 18 20 / 08 10 18 20
        VS1PlayEndNoti 50052 08 10 18 20 / 08 10 18 20
        VS1PlayData 50053 08 12 / 08
        VS1PlayGiveupReq 50054 08 / 08
        VS1PlayGiveupNoti 50055 08 10 / 08 10
        RLoginReq 60001 08 / 08
        RLoginRes 60002 08 10 / 08 10
        RRoomMakeReq 60011 08 10 18 / 08 10 18
        RRoomMakeRes 60012 08 10 / 08 10
        RRoomOpenReq 60013 08 / 08
        RRoomOpenNoti 60014 08 / 08
        RRoomInviteReq 60021 08 12 / 08
        RRoomInviteRes 60022 08 12 18 / 08 18
        RRoomInviteNoti 60023 08 12 18 / 08 18
        RRoomInviteApplyReq 60024 08 12 / 08
        RRoomInviteApplyRes 60025 08 10 1A 20 / 08 10 20
        RRoomInviteRefuseReq 60026 08 12 / 08
        RRoomInviteRefuseNoti 60027 08 12 / 08
        RRoomJoinNoti 60031 08 12 / 08
        RRoomInfoNoti 60032 08 10 18 20 2A / 08 10 18 20
        RRoomRefreshReq 60033 08 / 08
        RRoomLeaveTimeNoti 60034 08 / 08
        RRoomLeaveNoti 60035 08 10 / 08 10
        RRoomMasterChangeNoti 60036 08 10 / 08 10
        RRoomKickReq 60037 08 10 / 08 10
        RRoomKickNoti 60038 08 10 / 08 10
        RRoomLeaveReq 60039 08 / 08
        RRoomLeaveRes 60040 08 10 / 08 10
        RRoomChangeSettingReq 60041 08 12 / 08
        RRoomChangeSettingRes 60042 08 10 / 08 10
        RRoomChangeSettingNoti 60043 08 10 1A 22 / 08 10
        RRoomChatReq 60044 08 12 / 08
        RRoomChatNoti 60045 08 10 1A / 08 10
        RRoomReadyReq 60051 08 / 08
        RRoomReadyRes 60052 08 10 / 08 10
        RRoomReadyNoti 60053 08 10 / 08 10
        RRoomReadyCancelReq 60067 08 / 08
        RRoomReadyCancelRes 60068 08 10 / 08 10
        RRoomReadyCancelNoti 60069 08 10 / 08 10
        RRoomStartReq 60054 08 / 08
        RRoomStartResFailed 60055 08 10 / 08 10
        RRoomStartNoti 60056 08 10 / 08 10
        RPlayLoadingDoneReq 60061 08 / 08
        RPlayLoadingDoneNoti 60062 08 / 08
        RPlayData 60063 08 12 / 08
        RPlayHeartBeat 60064 08 / 08
        RPlayMasterChangeNoti 60065 08 10 / 08 10
        RPlayLeaveNoti 60066 08 10 / 08 10
        RPlayEndReq 60071 08 10 1A / 08 10
        RPlayEndNoti 60072 08 10 1A / 08 10
        RPlayEndNotiTimeout 60073 08 / 08
        RJoinReq 60081 08 10 / 08 10
        RJoinRes 60082 08 10 1A 20 / 08 10
        RJoinQuickReq 60083 08 10 / 08
        RJoinQuickRes 60084 08 10 1A 20 / 08 10
        RJoinChatReq 60085 08 10 / 08 10
        RJoinChatRes 60086 08 / 08
        RFriendAddReq 60091 08 12 / 08
        RFriendAddRes 60092 08 10 / 08 10
        MOLoginReq 70001 08 10 / 08 10
        MOLoginRes 70002 08 10 / 08 10
        MOUserInitPosNoti 70101 08 12 / 08
        MOUserJoinNoti 70201 08 12 / 08
        MOUserOtherNoti 70202 08 12 / 08
        MOUserInfoReq 70203 08 10 / 08 10
        MOUserInfoRes 70204 08 12 / 08
        MOUserInfoResNone 70205 08 10 / 08 10
        MOUserLeaveNoti 70206 08 10 / 08 10
        MOMoveReq 70301 08 12 / 08
        MOMoveNoti 70302 08 10 1A / 08 10
        MOEquipNoti 70401 08 10 18 20 / 08 10 18 20
        TestAgentUserListReq 9000001 08 10 18 / 08 10 18
        TestVS1UserInfo 08 10 1A / 08 10
        TestAgentUserListRes 9000002 08 12 / 08
        """;

    /// <summary>
    /// A new record type needs a row in Records at the place its key gives it, and a changed field
    /// needs its row changed in both halves. A list of numbers shows the wire type of its elements,
    /// as in RaidUserInfo, where the list in field 12 appears as 60 because it is written one
    /// element at a time and not packed.
    /// </summary>
    [Fact]
    public void Every_field_goes_out_under_its_own_number_and_wire_type()
    {
        // Sorting by GetKey makes the order of the table part of the test; a type without a key
        // would get -1 and come first. Id is empty for a record that is not a message, which
        // leaves two blanks in a row, so each line is split and joined again: "MoEquipmentSlot  0A
        // 10 / 10" becomes "MoEquipmentSlot 0A 10 / 10", as the table has it.
        IEnumerable<string> written = SampleRecords
            .Types.OrderBy(pn_serializer.GetKey)
            .Select(type => $"{type.Name} {Id(type)} {Tags(Filled(type))} / {Tags(New(type))}")
            .Select(line => string.Join(" ", line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        // A raw string takes its line breaks from the source file, which may hold CRLF or LF
        // depending on the checkout, so they are brought to LF before comparing. The whole table
        // is compared as one text, so a missing, surplus or misplaced row fails as surely as a
        // wrong header.
        Assert.Equal(Records.ReplaceLineEndings("\n"), string.Join("\n", written));
    }

    /// <summary>
    /// Takes the number from the Id property of a fresh instance, since msgID is not set until
    /// something fills it. AuthReq gives 10011; TMessage carries a msgID field but is not a
    /// SocketMessage, so it gives an empty text.
    /// </summary>
    private static string Id(Type type) =>
        Activator.CreateInstance(type) is SocketMessage message ? $"{(int)message.Id}" : "";

    // Only what a writer refuses to leave unset: an enumeration holds no member until it is given one.
    private static SocketRecord New(Type type)
    {
        // Activator needs a public constructor without parameters, so every type in
        // SampleRecords.Types must have one.
        var record = (SocketRecord)Activator.CreateInstance(type)!;
        // Properties without a setter are passed over, because SetValue would throw on them. The
        // member chosen is the first of the enumeration, so a message may carry the id of another;
        // that does no harm here, since Tags drops the values and keeps only the headers.
        foreach (var property in type.GetProperties().Where(p => p.CanWrite && p.PropertyType.IsEnum))
            property.SetValue(record, Value(property.PropertyType));
        return record;
    }

    /// <summary>
    /// Gives every field something to write, so that the first half of a row shows all the headers
    /// a type can produce. The order in which reflection returns the properties does not matter,
    /// because the writer puts the fields in its own order. Nested records are created but not
    /// filled: only their outer header is listed.
    /// </summary>
    private static SocketRecord Filled(Type type)
    {
        var record = (SocketRecord)Activator.CreateInstance(type)!;
        // A list is filled in place with a single element, so its header appears once in the row.
        // The check for a list comes before the one for a setter, so a list that can be assigned
        // is still added to and not replaced. A byte array counts as an IList too but has a fixed
        // size and would refuse Add; it has to be null in a new record in order to reach the
        // setter.
        foreach (var property in type.GetProperties())
            if (property.GetValue(record) is IList list)
                list.Add(Value(property.PropertyType.GenericTypeArguments[0]));
            else if (property.CanWrite)
                property.SetValue(record, Value(property.PropertyType));
        return record;
    }

    /// <summary>
    /// Returns a boxed value of exactly the type asked for, since neither SetValue nor IList.Add
    /// turns an int into a uint or ulong. The numbers are not 0, so a field that is left out at 0
    /// still goes out. Enumerations come first because GetTypeCode reports their underlying integer
    /// type, and a plain 1 might name no member, which the writer refuses. Byte arrays need their
    /// own case because Activator cannot create an array without a length. What remains is taken to
    /// be a record and made empty.
    /// </summary>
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

    /// <summary>
    /// Walks the top level of the encoded record and lists the headers as hex, in the order
    /// written. For the bytes 08 85 87 03 12 03 01 02 03 it takes 08, skips three bytes of number,
    /// takes 12, skips the length and three bytes of data, and returns "08 12".
    /// </summary>
    private static string Tags(SocketRecord record)
    {
        byte[] bytes = pn_serializer.ToBytes(record);
        // The input is read with the Google.Protobuf reader and not with WireReader, so an error
        // shared by our own writer and reader cannot hide itself.
        var input = new CodedInputStream(bytes);
        var tags = new List<string>();
        while (!input.IsAtEnd)
        {
            // The start is noted before ReadTag because a header can be longer than one byte: from
            // field 16 on it takes two, so RaidUserInfo ends in 82 01 and 88 01.
            int start = (int)input.Position;
            input.ReadTag();
            // The raw bytes between the two positions are copied rather than the decoded number,
            // because the table shows headers as they stand on the wire. Field 16 with a length is
            // 16 * 8 + 2 = 130, which travels as 82 01. X2 gives two capital digits, as in the
            // table.
            tags.Add(string.Join(" ", bytes[start..(int)input.Position].Select(b => b.ToString("X2"))));
            // Skips the value according to the wire type of the header just read, so it must
            // follow ReadTag. A nested record is passed over as a whole by its length, which keeps
            // its inner headers out of the list.
            input.SkipLastField();
        }
        return string.Join(" ", tags);
    }
}
