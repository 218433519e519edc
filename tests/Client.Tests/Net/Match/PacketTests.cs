/*
 * Holds the relay packets to their two encodings: the compact layout, written by Write and read by
 * FromCompactBytes, and the object graph, written by ToByteArray and read by ToPacket, alone or
 * inside a TMessage. Packets are sent there and back and compared by their JSON dumps, and both
 * decoders are fed broken input. They refuse it differently: FromCompactBytes answers null, while
 * ToPacket throws InvalidDataException.
 */
using System.Text.Json;
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client.Tests;

public sealed class PacketTests : IDisposable
{
    /// <summary>
    /// The float 1 in little-endian order: 0x3F800000 is stored as 00 00 80 3F.
    /// </summary>
    private const string One = "0000803F";
    private const string Origin = "00000000 00000000 00000000";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own world,
    /// disposed after it.
    /// </summary>
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The hex texts pin the layout itself, since a round trip alone would still pass if writer and
    /// reader changed together. A packet opens with its id in four little-endian bytes, so 23000000
    /// is 35, and a damage of 258, or 0x102, follows as 02010000. A text is led by its byte count:
    /// "é" is two bytes in UTF-8, hence 02000000 C3A9.
    /// </summary>
    [Fact]
    public void Packets_keep_their_layout()
    {
        (PacketBase Packet, string Hex)[] examples =
        [
            (new LBContribution { m_TotalDamage = 258 }, "23000000 02010000 00000000"),
            (
                new LBHP
                {
                    m_ClinetID = 1,
                    m_HP = 2,
                    m_Cri = true,
                    m_SkillID = 3,
                    m_ForceDeadMotionKey = "é",
                },
                "21000000 01000000 02000000 01 03000000 02000000 C3A9"
            ),
            (
                new LBMove
                {
                    m_ClinetID = 5,
                    m_Pos = new(Vector3.UnitY),
                    m_Speed = 1,
                },
                $"1E000000 05000000 00000000 {One} 00000000 {Origin} 00 {One}"
            ),
            (
                new LSSpwanPlayer { m_DataList = [new() { m_ClientID = 7 }], m_Random = 9 },
                $"0C000000 00000000 01000000 07000000 {Origin} {Origin} 09000000"
            ),
            (new LBLoadinginfo { m_UserIDX = 1UL << 32, m_State = 10 }, "24000000 0000000001000000 0A000000"),
            (
                new LBCreateMonster
                {
                    m_MonsterInfo =
                    {
                        aMonsterID = 2,
                        aClinetID = 3,
                        aLookAtCenter = true,
                        aSpawnDelayTime = 1,
                    },
                },
                $"1D000000 {Origin} 02000000 03000000 00 01 {Origin} 00000000 {One} 00000000 00000000 01000000 {Origin}"
            ),
        ];

        foreach ((PacketBase packet, string hex) in examples)
        {
            Assert.Equal(Bytes(hex), Compact(packet));
            // The added 0xFF lies behind the packet and must be passed over.
            Assert.Equal(Dump(packet), Dump(FromCompactBytes([.. Bytes(hex), 0xFF])!));
        }
        // Fields that the initializer leaves alone are written too, and two of them come out as 1,
        // so a changed default would show here.
        Assert.Equal(
            Bytes(
                $"00000000 01000000 00000000 {Origin} 00000000 07000000 02000000 03000000 00000000 01000000 04000000"
            ),
            Compact(
                new DroneInfo
                {
                    m_Drone_id = 7,
                    m_RankLevel = 2,
                    m_Level = 3,
                    m_Position = 4,
                }
            )
        );
    }

    [Fact]
    public void A_roster_arrives_whole_but_skills_travel_only_in_the_object_graph()
    {
        LSGameLoading roster = Roster();
        // The envelope is handed over with one byte too many and its true length, so ToTMessage
        // has to go by the length and not by the array's end.
        var envelope = new TMessage { msgID = MID.LS_GAMELOADING, data = roster.ToByteArray() }.ToByteArray();
        Assert.Equal(Dump(roster), Dump(ToTMessage([.. envelope, 0xFF], envelope.Length).ToPacket()));

        // The roster is encoded while it still has its skill. Cleared before this line, it would
        // match without proving that the compact form leaves skills out.
        PacketBase read = FromCompactBytes(Compact(roster))!;
        roster.m_UserList[0].m_PlayerInfo.m_Skill.Clear();
        Assert.Equal(Dump(roster), Dump(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0F000000 00000000 0100")] // cut short
    [InlineData("23000000 00000000 FFFFFF7F")] // two billion entries announced
    [InlineData("21000000 01000000 02000000 01 03000000 FFFFFF7F")] // two gigabytes of text
    [InlineData($"20000000 01000000 21000000 {Origin} {Origin}")] // no such actor state
    [InlineData($"20000000 01000000 03000000 0000C07F 00000000 00000000 {Origin}")] // a position that is no number
    [InlineData("0B000000 00000000 01000000 0100000000000000 02000000 00000000")] // a participant without a record
    public void A_malformed_packet_is_dropped(string hex) => Assert.Null(FromCompactBytes(Bytes(hex)));

    /// <summary>
    /// IsType accepts the exact type only, so a row fails once its id yields a derived packet.
    /// FFFFFFFF reads as -1 because the id is signed.
    /// </summary>
    [Theory]
    [InlineData("1C000000", 28)] // asks for the next level step, which has no decoder
    [InlineData("25000000 01020304", 37)] // past the last id, with bytes to spare
    [InlineData("FFFFFFFF", -1)]
    public void An_id_without_a_decoder_arrives_as_a_bare_header(string hex, int id) =>
        Assert.Equal(id, (int)Assert.IsType<PacketBase>(FromCompactBytes(Bytes(hex))).Msg);

    [Fact]
    public void An_object_graph_yields_only_packets()
    {
        Assert.Throws<InvalidDataException>(() => ToPacket(ObjectGraphWriter.Write(new Version())));
        Assert.Throws<InvalidDataException>(() => ToPacket(ObjectGraphWriter.Write(new V3())));
    }

    [Fact]
    public void Damage_to_either_encoding_raises_nothing_but_the_decode_error()
    {
        // The fixed seed repeats the same damage on each run, so a failing round can be found
        // again.
        var random = new Random(1);
        byte[] Damage(byte[] bytes)
        {
            // Half the draws stay below 24 and the rest take any byte, so small values come up in
            // about 55 of 100. The new byte can equal the old one, which leaves the data whole; a
            // round without an error is therefore fine.
            bytes[random.Next(bytes.Length)] = (byte)random.Next(random.Next(2) == 0 ? 24 : 256);
            return bytes;
        }

        for (int round = 0; round < 3000; round++)
        {
            // Each call builds a new roster, so damage does not pile up. An exception here fails
            // the test by itself.
            FromCompactBytes(Damage(Compact(Roster())));
            Exception? error = Record.Exception(() => ToPacket(Damage(Roster().ToByteArray())));
            Assert.True(error is null or InvalidDataException, error?.ToString());
        }
    }

    /// <summary>
    /// The one drone object sits in three places: as the pilot's m_DroneR, in m_DroneList and as
    /// the second participant's m_PlayerInfo, where the decoders must bring back a DroneInfo and
    /// not a plain player.
    /// </summary>
    private static LSGameLoading Roster()
    {
        var drone = new DroneInfo
        {
            m_ActorPlayerType = ActorPlayerType.PVPDrone,
            m_PartLevel = [new() { m_PartID = 5 }],
        };
        var pilot = new PlayerInfo
        {
            m_PCType = PCType.Ghost,
            m_NickName = "조종사",
            m_DroneR = drone,
            m_DroneClinetIDList = [10001, 10002],
            m_Skill = [new() { m_SkillID = 3 }],
            m_AutoPlayMode = AutoPlayMode.Guard,
        };
        pilot.m_EquipAddAttribute.AddValue(OptionType.HP, 1500.5f);
        return new()
        {
            m_UserList =
            [
                new()
                {
                    m_UserIDX = ulong.MaxValue,
                    m_PlayerInfo = pilot,
                    m_DroneList = [drone],
                },
                new() { m_PlayerInfo = drone },
            ],
        };
    }

    private static byte[] Compact(RelayRecord record)
    {
        using var stream = new MemoryStream();
        // BinaryWriter hands its bytes to the stream at once, so no flush is needed before
        // ToArray.
        record.Write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    // A roster declares only the base class of its actors, so they are dumped by themselves too.
    private static string Dump(PacketBase packet) =>
        JsonSerializer.Serialize<object[]>(
            [packet, .. (packet as LSGameLoading)?.m_UserList.Select(user => user.m_PlayerInfo) ?? []],
            new JsonSerializerOptions { IncludeFields = true }
        );

    /// <summary>
    /// FromHexString takes hex digits only, so the spaces that group the fields go first.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
