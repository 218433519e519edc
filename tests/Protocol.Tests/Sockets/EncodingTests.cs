/*
 * Pins the wire form of the socket records byte by byte. TCPUtils.ToEnvelope and ToFrame supply
 * the message id themselves, while pn_serializer.ToBytes, used directly, refuses a message whose
 * id was never set. Input goes through FromBytes and is either written again, to compare it with
 * the plain form, or expected to raise WireException. Further tests hold the type keys that
 * Serialize and Deserialize take, and the values that a read leaves alone in a record already
 * filled.
 */
using Google.Protobuf;
using pn;

namespace Ironlark.Protocol.Tests;

public class EncodingTests
{
    /// <summary>
    /// Each message stands beside the bytes of its body, without the envelope around it. Numbers go
    /// out in field order even at 0. A port of -1 is sign-extended to 64 bits and takes ten bytes,
    /// while uint.MaxValue takes five. Floats are four bytes, lowest first, so 1 is 00 00 80 3F.
    /// </summary>
    private static readonly (SocketMessage Message, string Hex)[] Examples =
    [
        (new TestAgentUserListReq { amount = 10 }, "08 C1 A8 A5 04 10 00 18 0A"),
        (
            new TestAgentUserListRes
            {
                user_list =
                {
                    new()
                    {
                        // An empty text is not an absent one: this nickname goes out as 1A 00,
                        // where null would write nothing.
                        user_idx = 1,
                        ctype = 2,
                        nickname = "",
                    },
                },
            },
            "08 C2 A8 A5 04 12 06 08 01 10 02 1A 00"
        ),
        (new CChatNormalReq(), "08 C5 EA 01"),
        (
            new CChatNormalMsg
            {
                user_idx = 7,
                nickname = "ab",
                msg = "hi",
            },
            "08 D5 B8 02 10 07 1A 02 61 62 22 02 68 69"
        ),
        (
            new CRaidInviteNoti
            {
                nickname = "ab",
                stage_id = 5,
                port = -1,
                room_index = uint.MaxValue,
            },
            "08 E9 B8 02 12 02 61 62 18 05 28 FF FF FF FF FF FF FF FF FF 01 30 FF FF FF FF 0F"
        ),
        (new RRoomInfoNoti(), "08 80 D5 03 10 00 18 00 20 00"),
        (new RJoinRes { result = RJoinRes.R_JOIN_RES_RESULT.R_JOIN_RES_RESULT_MOVE }, "08 B2 D5 03 10 01"),
        (new VS1PlayData { data = [1, 2, 3] }, "08 85 87 03 12 03 01 02 03"),
        (new AgentVS1MatchNoti { user_idx = 7, user_info = new() }, "08 9F 27 10 07 1A 08 08 00 18 00 28 00 30 00"),
        (
            new MOMoveReq
            {
                position = new() { pos_x = 1, pos_y = 2 },
            },
            "08 9D A5 04 12 0A 0D 00 00 80 3F 15 00 00 00 40"
        ),
    ];

    [Fact]
    public void Messages_encode_to_the_bytes_that_peers_expect()
    {
        // ToEnvelope puts the id into the message before encoding it, which is why the examples
        // leave it unset.
        Assert.All(Examples, example => Assert.Equal(Bytes(example.Hex), TCPUtils.ToEnvelope(example.Message).data));
        // The frame opens with its length, highest byte first, and the length counts its own four
        // bytes: 4 + 8 = 12, or 0C. The envelope follows, with the id 10001 (91 4E) in field 1 and
        // the three bytes of the message in field 2.
        Assert.Equal(Bytes("00 00 00 0C 08 91 4E 12 03 08 91 4E"), TCPUtils.ToFrame(new Heartbeat()));
    }

    /// <summary>
    /// In VS1UserInfo, for instance, fields 1, 3, 5 and 6 are numbers and appear as 0, while the
    /// nickname in field 2 is null and the lists are empty, so neither leaves a trace.
    /// </summary>
    [Theory]
    [InlineData(typeof(RaidDroneSlot), "08 00 10 00")]
    [InlineData(typeof(VS1EquipmentOption), "08 00 10 00 18 00")]
    [InlineData(typeof(VS1EquipmentInfo), "08 00 10 00 18 00")]
    [InlineData(typeof(VS1UserInfo), "08 00 18 00 28 00 30 00")]
    [InlineData(typeof(MoEquipment), "08 00 18 00")]
    [InlineData(typeof(MoLoginInfo), "08 00")]
    public void A_new_record_writes_its_numbers_and_leaves_out_what_it_lacks(Type type, string hex) =>
        Assert.Equal(Bytes(hex), pn_serializer.ToBytes((SocketRecord)Activator.CreateInstance(type)!));

    /// <summary>
    /// Each row is read and written once, and the result must equal the last argument. Known fields
    /// come out in ascending order whatever the order of the input, and numbers that the input
    /// lacks are added as 0. In the join notice the second member replaces the number in field 1
    /// but adds to the list in field 12, giving 60 05 60 03. The wide varint 85 80 80 80 10 is 2^32
    /// + 5, whose low 32 bits leave 5. Message rows carry their id because ToBytes refuses to write
    /// without one.
    /// </summary>
    [Theory]
    // Unknown fields go last, in their order and with their wire types, groups included.
    [InlineData(typeof(RLoginRes), "08 E2 D4 03 38 05 4B 08 01 4C 10 01", "08 E2 D4 03 10 01 38 05 4B 08 01 4C")]
    // The last value wins, bytes are joined, records merge.
    [InlineData(typeof(Heartbeat), "08 91 4E 08 92 4E", "08 92 4E")]
    [InlineData(typeof(TMessage), "12 01 09 08 91 4E 12 02 01 02", "08 91 4E 12 03 09 01 02")]
    [InlineData(typeof(RaidEquipmentInfo), "2A 02 08 01 2A 02 10 02", "08 00 10 00 18 00 20 00 2A 04 08 01 10 02")]
    // A second member of a join notice merges into the first; room members never merge, whatever stands between them.
    [InlineData(
        typeof(RRoomJoinNoti),
        "08 FF D4 03 12 04 08 01 60 05 12 04 08 02 60 03",
        "08 FF D4 03 12 0E 08 02 18 00 20 00 28 00 30 00 60 05 60 03"
    )]
    [InlineData(
        typeof(RRoomChangeSettingNoti),
        "08 8B D5 03 1A 02 08 01 22 02 08 05 1A 00",
        "08 8B D5 03 10 00 1A 04 08 01 10 00 1A 04 08 00 10 00 22 18 08 05 10 00 18 00 20 00 28 00 30 00 38 00 40 00 48 00 50 00 58 00 60 00"
    )]
    [InlineData(
        typeof(RRoomInfoNoti),
        "08 80 D5 03 2A 02 08 01 10 07 2A 02 08 02",
        "08 80 D5 03 10 07 18 00 20 00 2A 0A 08 01 18 00 20 00 28 00 30 00 2A 0A 08 02 18 00 20 00 28 00 30 00"
    )]
    // Packed lists, fixed-width integers and groups are understood, and written in the plain form (but for the
    // raid's player records and play messages, below).
    [InlineData(typeof(RaidUserInfo), "08 AC 02 62 02 03 07", "08 AC 02 18 00 20 00 28 00 30 00 60 03 60 07")]
    [InlineData(typeof(RJoinQuickReq), "08 B3 D5 03 12 02 05 07", "08 B3 D5 03 10 05 10 07")]
    [InlineData(typeof(AgentUserLoginReq), "20 03 18 02 10 01 08 AD 1B", "08 AD 1B 10 01 18 02 20 03")]
    [InlineData(typeof(VS1PlayData), "08 85 87 03 12 02 01 02 12 01 03", "08 85 87 03 12 03 01 02 03")]
    [InlineData(typeof(VS1PlayHeartbeat), "08 A0 D5 03", "08 A0 D5 03")]
    [InlineData(typeof(VS1LoginRes), "08 D2 86 03 15 03 00 00 00", "08 D2 86 03 10 03")]
    [InlineData(typeof(VS1PlayMasterChange), "08 F3 86 03 11 07 00 00 00 00 00 00 00", "08 F3 86 03 10 07")]
    [InlineData(typeof(VS1PlayStartRes), "08 F0 86 03 15 01 00 00 00", "08 F0 86 03 10 01")]
    [InlineData(
        typeof(VS1PlayReadyNoti),
        "08 DE 86 03 10 00 1A 00 20 00",
        "08 DE 86 03 10 00 1A 08 08 00 18 00 28 00 30 00 20 00"
    )]
    [InlineData(
        typeof(VS1PlayReadyNoti),
        "08 DE 86 03 20 01 1A 02 08 05 10 02 1A 02 18 09",
        "08 DE 86 03 10 02 1A 08 08 05 18 09 28 00 30 00 20 01"
    )]
    [InlineData(typeof(RRoomMakeReq), "08 EB D4 03 19 01 00 00 00 00 00 00 00", "08 EB D4 03 10 00 18 01")]
    [InlineData(typeof(RRoomStartNoti), "08 98 D5 03 15 05 00 00 00", "08 98 D5 03 10 05")]
    [InlineData(typeof(RRoomReadyCancelNoti), "08 A5 D5 03 11 2C 01 00 00 00 00 00 00", "08 A5 D5 03 10 AC 02")]
    [InlineData(typeof(RRoomStartResFailed), "08 97 D5 03 15 06 00 00 00", "08 97 D5 03 10 06")]
    [InlineData(typeof(CChatNormalMsg), "08 D5 B8 02 15 07 00 00 00", "08 D5 B8 02 10 07")]
    // The raid room's kick, leave, setting, chat, ready and start messages end at a zero where a field header would
    // stand; what follows it is not read.
    [InlineData(typeof(RRoomStartReq), "08 96 D5 03 00", "08 96 D5 03")]
    [InlineData(typeof(RRoomStartResFailed), "08 97 D5 03 10 05 00 10 07", "08 97 D5 03 10 05")]
    [InlineData(typeof(RRoomReadyCancelNoti), "08 A5 D5 03 10 AC 02 00 FF", "08 A5 D5 03 10 AC 02")]
    // The raid's player records and play messages read a boolean as true for any number but 0, and a 32-bit integer
    // from the low 32 bits of a wider varint, in a list too; the room messages refuse both, below.
    [InlineData(typeof(RPlayEndReq), "08 A7 D5 03 10 02", "08 A7 D5 03 10 01")]
    [InlineData(typeof(RJoinChatReq), "08 B5 D5 03 10 87 80 80 80 10", "08 B5 D5 03 10 07")]
    [InlineData(typeof(RaidDroneSlot), "08 85 80 80 80 10 10 83 80 80 80 80 20", "08 05 10 03")]
    [InlineData(typeof(RaidUserInfo), "08 AC 02 62 05 85 80 80 80 10", "08 AC 02 18 00 20 00 28 00 30 00 60 05")]
    public void Other_forms_of_a_record_are_read(Type type, string read, string written) =>
        Assert.Equal(Bytes(written), pn_serializer.ToBytes(pn_serializer.FromBytes(type, Bytes(read))));

    /// <summary>
    /// Assert.Throws accepts only WireException itself, so an index or cast error escaping from the
    /// reader fails the row. A header is the field number times 8 plus the wire type: 17 is field 2
    /// with type 7, which does not exist, and 14 is field 2 with type 4, the end of a group. In 2A
    /// 01 08 01 the nested record is one byte long, so its header 08 fits but the value does not.
    /// </summary>
    [Theory]
    [InlineData(typeof(Heartbeat), "08 93 4E")] // no message id
    [InlineData(typeof(RLoginRes), "10 04")] // no result
    [InlineData(typeof(Heartbeat), "08 91")] // ends inside a value
    [InlineData(typeof(Heartbeat), "00 01")] // field 0
    [InlineData(typeof(Heartbeat), "0A 01 00")] // wrong wire type
    [InlineData(typeof(Heartbeat), "17 00")] // no wire type at all
    [InlineData(typeof(Heartbeat), "14")] // the end of a group that never began
    [InlineData(typeof(RRoomMakeReq), "18 02")] // no boolean
    [InlineData(typeof(RRoomMakeReq), "19 00 00 00 00 01 00 00 00")] // wider than its field
    // The raid's player records and play messages take a field only in its own wire type, here and nested.
    [InlineData(typeof(RaidDroneSlot), "0D 01 00 00 00")] // a fixed 32-bit integer
    [InlineData(typeof(RaidDroneSlot), "11 02 00 00 00 00 00 00 00")] // a fixed 64-bit integer
    [InlineData(typeof(RaidEquipmentInfo), "2B 08 01 2C")] // a record as a group
    [InlineData(typeof(RaidUserInfo), "08 01 0D 01 00 00 00")] // an index as a fixed 32-bit value
    [InlineData(typeof(TMessage), "12 FF FF FF FF 07 00")] // two gigabytes announced
    [InlineData(typeof(RaidEquipmentInfo), "2A 01 08 01")] // a value that leaves its record
    [InlineData(typeof(RaidEquipmentInfo), "2B 08 01")] // a group left open
    public void Malformed_input_is_refused(Type type, string hex) =>
        Assert.Throws<WireException>(() => pn_serializer.FromBytes(type, Bytes(hex)));

    /// <summary>
    /// The byte 13 opens a group in field 2, so this input nests half a million groups and closes
    /// none. The reader has to stop with an exception of its own: running out of stack would end
    /// the test process, since .NET cannot catch that.
    /// </summary>
    [Fact]
    public void Deep_nesting_is_refused() =>
        Assert.Throws<WireException>(() =>
            pn_serializer.FromBytes<Heartbeat>([.. Enumerable.Repeat<byte>(0x13, 500_000)])
        );

    [Fact]
    public void An_enumeration_that_was_never_set_is_not_written()
    {
        // The message names position 1 because the header 08 has already gone out when the number
        // 0 is found to match no member of MID.
        var error = Assert.Throws<WireException>(() => pn_serializer.ToBytes(new Heartbeat()));
        Assert.Equal("No wire-value is mapped to the enum pn.MID.0 at position 1", error.Message);
        // ToFrame fills in the id but not the result, so an enumeration left unset in the message
        // still stops the write.
        Assert.Throws<WireException>(() => TCPUtils.ToFrame(new RLoginRes()));
    }

    /// <summary>
    /// The keys are positions in one table: object has 0, records run from TMessage at 1 to
    /// TestAgentUserListRes at 236, and enumerations from MID at 237 to 274. A type without an
    /// entry, including a list of a known record, gives -1. DispatchTests passes some of these
    /// numbers as literals, so moving a type breaks both.
    /// </summary>
    [Theory]
    [InlineData(typeof(object), 0)]
    [InlineData(typeof(AuthReq), 120)]
    [InlineData(typeof(TestAgentUserListRes), 236)]
    [InlineData(typeof(MID), 237)]
    [InlineData(typeof(CLoginRes.C_LOGIN_RES_RESULT), 255)]
    [InlineData(typeof(MOLoginRes.MO_LOGIN_RES_RESULT), 274)]
    [InlineData(typeof(TMessage), 1)]
    [InlineData(typeof(VS1EquipmentOption), 2)]
    [InlineData(typeof(AgentRegServerReq), 47)]
    [InlineData(typeof(HeartbeatFail), 128)]
    [InlineData(typeof(CLoginReq), 129)]
    [InlineData(typeof(RLoginReq), 168)]
    [InlineData(typeof(AgentRaidLoginReq), 82)]
    [InlineData(typeof(AgentRaidFriendAddRes), 112)]
    [InlineData(typeof(AgentRaidLoginRes.AGENT_RAID_LOGIN_RESULT), 245)]
    [InlineData(typeof(AgentRaidFriendAddRes.AGENT_RAID_FRIEND_ADD_RES_RESULT), 253)]
    [InlineData(typeof(VS1LoginReq), 145)]
    [InlineData(typeof(VS1PlayGiveupNoti), 167)]
    [InlineData(typeof(VS1LoginRes.VS1_LOGIN_RES_RESULT), 257)]
    [InlineData(typeof(VS1PlayEndNoti.VS1_PLAY_END_NOTI_STATE), 261)]
    [InlineData(typeof(AgentRegServerRes.AGENT_REG_SERVER_RESULT), 238)]
    [InlineData(typeof(string), -1)]
    [InlineData(typeof(int), -1)]
    [InlineData(typeof(List<RaidUserInfo>), -1)]
    public void Types_keep_their_keys(Type type, int key) => Assert.Equal(key, pn_serializer.GetKey(type));

    /// <summary>
    /// The bytes are a valid heartbeat, so the refusal can come only from the type: SocketMessage
    /// is the base of the messages and cannot be read itself.
    /// </summary>
    [Fact]
    public void A_type_outside_the_table_is_refused() =>
        Assert.Throws<WireException>(() => pn_serializer.FromBytes(typeof(SocketMessage), Bytes("08 91 4E")));

    [Fact]
    public void A_bare_enumeration_travels_as_field_one()
    {
        // Four bytes are just enough: one for the header 08 and three for 30001 as the varint B1
        // EA 01.
        var bytes = new byte[4];
        pn_serializer.Serialize(237, MID.C_LOGIN_REQ, new CodedOutputStream(bytes));
        Assert.Equal(Bytes("08 B1 EA 01"), bytes);

        // Reading is not the mirror of writing here: Serialize writes the header itself, but
        // Deserialize expects the caller to have taken it with NextField.
        var reader = new WireReader(bytes);
        reader.NextField();
        Assert.Equal(MID.C_LOGIN_REQ, pn_serializer.Deserialize(237, null, reader));
    }

    [Fact]
    public void Reading_into_a_record_keeps_what_the_bytes_leave_out()
    {
        // The input holds only the id, so the read sets msgID and must leave the 7 standing
        // instead of resetting it to 0.
        var change = new VS1PlayMasterChange { master_idx = 7 };
        pn_serializer.Deserialize(pn_serializer.GetKey(typeof(VS1PlayMasterChange)), change, new(Bytes("08 F3 86 03")));
        Assert.Equal((MID.VS1_PLAY_MASTER_CHANGE, 7UL), (change.msgID, change.master_idx));

        // The same holds for an enumeration: the member set beforehand survives, and its absence
        // from the input is no error.
        var login = new VS1LoginRes { result = VS1LoginRes.VS1_LOGIN_RES_RESULT.VS1_LOGIN_NONE };
        pn_serializer.Deserialize(pn_serializer.GetKey(typeof(VS1LoginRes)), login, new(Bytes("08 D2 86 03")));
        Assert.Equal(VS1LoginRes.VS1_LOGIN_RES_RESULT.VS1_LOGIN_NONE, login.result);
    }

    /// <summary>
    /// Both sides are in ascending order, so a member of MID without a class, a class missing from
    /// SampleRecords.Types and two classes sharing an id all break the equality. OfType drops the
    /// plain records, which have no id.
    /// </summary>
    [Fact]
    public void Every_message_id_has_one_class() =>
        Assert.Equal(
            Enum.GetValues<MID>(),
            SampleRecords.Types.Select(Activator.CreateInstance).OfType<SocketMessage>().Select(m => m.Id).Order()
        );

    /// <summary>
    /// The blanks between the pairs are for the reader only; Convert.FromHexString rejects them, so
    /// they are removed first.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
