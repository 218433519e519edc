namespace Ironlark.Client;

public static partial class ClinetProtocal
{
    /// <summary>The header of every packet.</summary>
    public class PacketBase(MID id) : RelayRecord
    {
        public MID Msg = id;

        public PacketBase()
            : this(MID.NONE) { }

        public static PacketBase ToPacket(pn.RPlayData message) => ClinetProtocal.ToPacket(message.data ?? []);

        public static PacketBase ToPacket(pn.VS1PlayData message) => ClinetProtocal.ToPacket(message.data ?? []);

        /// <summary>The packet in the object-graph encoding of the LAN tools.</summary>
        public byte[] ToByteArray() => ObjectGraphWriter.Write(this);

        // The id is taken as it comes, known or not: one without a decoder still arrives, as a bare header.
        internal override void Layout(CompactStream stream)
        {
            int id = (int)Msg;
            stream.Field(ref id);
            Msg = (MID)id;
        }
    }

    /// <summary>A packet from the match host or the LAN tool server.</summary>
    public abstract class SMessage(MID id) : PacketBase(id)
    {
        public int m_ResultCode;

        internal override void Layout(CompactStream stream)
        {
            base.Layout(stream);
            stream.Field(ref m_ResultCode);
        }
    }
}
