using System.Buffers.Binary;

namespace pn;

/// <summary>Frames on a socket: a big-endian length that counts itself, then one envelope.</summary>
public static class TCPUtils
{
    public const int PACKET_HEADER_SIZE = 4;

    /// <summary>A full raid room, the largest message there is, takes some ten kilobytes.</summary>
    public const int MaxFrameSize = 1024 * 1024;

    /// <summary>Stamps the message with its id and wraps it in an envelope.</summary>
    public static TMessage ToEnvelope(SocketMessage message)
    {
        message.msgID = message.Id;
        return new TMessage { msgID = message.Id, data = pn_serializer.ToBytes(message) };
    }

    public static byte[] ToFrame(SocketMessage message) => ToFrame(pn_serializer.ToBytes(ToEnvelope(message)));

    public static byte[] ToFrame(ReadOnlySpan<byte> body)
    {
        var frame = new byte[PACKET_HEADER_SIZE + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        body.CopyTo(frame.AsSpan(PACKET_HEADER_SIZE));
        return frame;
    }

    /// <summary>Reads the body of the next frame. Headers too small to count themselves are passed over.</summary>
    /// <exception cref="IOException">The stream ended or announced an impossible frame, and is of no more use.</exception>
    public static async Task<byte[]> ReadFrameAsync(Stream stream, CancellationToken cancellation)
    {
        var header = new byte[PACKET_HEADER_SIZE];
        int length;
        do
        {
            await stream.ReadExactlyAsync(header, cancellation).ConfigureAwait(false);
            length = BinaryPrimitives.ReadInt32BigEndian(header);
        } while (length < PACKET_HEADER_SIZE);

        if (length is PACKET_HEADER_SIZE or > MaxFrameSize)
            throw new IOException($"The peer announced a frame of {length} bytes.");

        var body = new byte[length - PACKET_HEADER_SIZE];
        await stream.ReadExactlyAsync(body, cancellation).ConfigureAwait(false);
        return body;
    }

    /// <summary>Decodes the message inside an envelope.</summary>
    /// <exception cref="WireException">There is none, or it is malformed.</exception>
    public static T Open<T>(this TMessage envelope)
        where T : SocketMessage =>
        pn_serializer.FromBytes<T>(envelope.data ?? throw new WireException($"{envelope.msgID} came without data."));
}
