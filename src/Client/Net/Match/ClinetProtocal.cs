/*
 * Turns received match bytes into packets and holds the text and stat codecs that the compact
 * layouts share. FromCompactBytes peeks at the leading message id, has CreatePacket pick the class
 * and lets that packet read itself; ToPacket and ToTMessage go through ObjectGraphReader instead.
 * The two routes fail differently: malformed data gives null on the compact one and an
 * InvalidDataException on the other. CompactStream calls the string and ActorAttribute pairs for
 * its fields, so the two halves of a pair must change together.
 */
using System.Text;

namespace Ironlark.Client;

/// <summary>The packets that keep the players of a match in step, and the records that they carry.</summary>
public static partial class ClinetProtocal
{
    public const int PROTOCAL_VERSION = 2;
    public const int PACKET_HEADER_SIZE = 4;

    /// <summary>Decodes a packet in the compact encoding. A malformed one is logged and yields null.</summary>
    public static PacketBase? FromCompactBytes(byte[]? data)
    {
        try
        {
            // Null data is read as an empty packet, so the first ReadInt32 hits the end and the
            // method returns null.
            using var reader = new BinaryReader(new MemoryStream(data ?? []));
            PacketBase packet = CreatePacket((MID)reader.ReadInt32());
            // The id was read only to choose the class. The packet's own layout starts at byte 0,
            // so without the rewind each field would be read four bytes late.
            reader.BaseStream.Position = 0;
            packet.Read(reader);
            return packet;
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
        {
            Log.Error($"Dropped a malformed match packet: {error.Message}");
            return null;
        }
    }

    /// <summary>Decodes a packet in the object-graph encoding of the LAN tools.</summary>
    /// <exception cref="InvalidDataException">The bytes are anything but a packet.</exception>
    public static PacketBase ToPacket(byte[] bytes) => ObjectGraphReader.Read<PacketBase>(bytes, bytes.Length);

    /// <exception cref="InvalidDataException">The bytes are anything but an envelope.</exception>
    public static TMessage ToTMessage(byte[] bytes, int size) => ObjectGraphReader.Read<TMessage>(bytes, size);

    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters: a single Hangul syllable is written as length
    /// 3 and three bytes, seven in all.
    /// </summary>
    public static void WriteString(string value, BinaryWriter writer)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    public static string ReadString(BinaryReader reader)
    {
        int length = reader.ReadInt32();
        // Checked before ReadBytes, so that a forged length cannot ask for a huge buffer. The
        // exception is one that FromCompactBytes catches.
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException($"A text of {length} bytes does not fit its packet.");
        return BytesToString(reader.ReadBytes(length));
    }

    /// <summary>Decodes UTF-8 up to the first zero byte.</summary>
    public static string BytesToString(byte[] bytes) =>
        Encoding.UTF8.GetString(bytes, 0, Array.IndexOf(bytes, (byte)0) is >= 0 and var end ? end : bytes.Length);

    /// <summary>
    /// A count, then eight bytes for each stat: two stats take 4 + 2 * 8 = 20 bytes.
    /// </summary>
    public static void Write_ActorAttribute(BinaryWriter writer, zelActorAttribute attribute)
    {
        writer.Write(attribute.m_Att.Count);
        foreach ((OptionType type, float value) in attribute.m_Att)
        {
            writer.Write((int)type);
            writer.Write(value);
        }
    }

    /// <summary>
    /// Adds to what the attribute already holds, so pass a fresh one. A count of zero or less reads
    /// nothing, and one that is too large runs into the end of the stream.
    /// </summary>
    public static void Read_ActorAttribute(BinaryReader reader, zelActorAttribute attribute)
    {
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            var type = (OptionType)CompactStream.Member(typeof(OptionType), reader.ReadInt32());
            attribute.AddValue(type, CompactStream.Finite(reader.ReadSingle()));
        }
    }

    /// <summary>
    /// A new packet class needs its entry here, or its data comes back as a plain PacketBase with
    /// the class's own fields unread.
    /// </summary>
    private static PacketBase CreatePacket(MID id) =>
        id switch
        {
            MID.LS_GAMELOADING => new LSGameLoading(),
            MID.LS_SPWAN_PLAYER => new LSSpwanPlayer(),
            MID.LS_PLAYSTART => new LSPlayStart(),
            MID.LS_LEVEL => new LSLevel(),
            MID.LC_GAMELOADING => new LCGameLoading(),
            MID.LC_PLAYERSPWAN => new LCPlayerSpwan(),
            MID.LB_CREATEMONSTER => new LBCreateMonster(),
            MID.LB_MOVE => new LBMove(),
            MID.LB_SKILL => new LBSkill(),
            MID.LB_ACTION => new LBAction(),
            MID.LB_HP => new LBHP(),
            MID.LB_DRONESPAWN => new LBDroneSpwan(),
            MID.LB_CONTRIBUTION => new LBContribution(),
            MID.LB_LOADINGINFO => new LBLoadinginfo(),
            _ => BareHeader(id),
        };

    private static PacketBase BareHeader(MID id)
    {
        Log.Error($" 프로토콜 처리가 안됨. {id}");
        return new PacketBase();
    }
}
