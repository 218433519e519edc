using Google.Protobuf;

namespace pn;

/// <summary>Turns socket records into bytes and back. The type table and the dispatch by key are generated.</summary>
public static partial class pn_serializer
{
    /// <summary>The type's row in the type table, or -1.</summary>
    public static int GetKey(Type type) => knownTypes.GetValueOrDefault(type, -1);

    /// <exception cref="WireException">An enumeration field holds no member.</exception>
    public static byte[] ToBytes(SocketRecord record)
    {
        var bytes = new byte[record.Measure()];
        Serialize(GetKey(record.GetType()), record, new CodedOutputStream(bytes));
        return bytes;
    }

    /// <exception cref="WireException">The bytes are no valid record of this type.</exception>
    public static T FromBytes<T>(byte[] bytes)
        where T : SocketRecord => (T)FromBytes(typeof(T), bytes);

    /// <inheritdoc cref="FromBytes{T}"/>
    public static SocketRecord FromBytes(Type type, byte[] bytes)
    {
        int key = GetKey(type);
        if (key < 1)
            throw new WireException($"{type.FullName} is no socket record.");
        try
        {
            var reader = new WireReader(
                bytes,
                strict: type.IsAssignableTo(typeof(IStrictWire)),
                endsAtZero: type.IsAssignableTo(typeof(IEndsAtZeroHeader))
            );
            return (SocketRecord)Deserialize(key, null, reader)!;
        }
        catch (InvalidProtocolBufferException error)
        {
            throw new WireException($"Malformed {type.Name}: {error.Message}", error);
        }
    }

    /// <summary>The fields of a record, apart from its message id, for the developer log. Tokens are masked.</summary>
    public static string Describe(SocketRecord record)
    {
        var text = new System.Text.StringBuilder();
        record.Describe(text);
        return text.ToString();
    }

    internal static int Delimited(int length) => CodedOutputStream.ComputeLengthSize(length) + length;

    private static SocketRecord ReadInto(SocketRecord record, WireReader reader)
    {
        record.Read(reader);
        return record;
    }

    // An enumeration value by itself travels as field 1.
    private static int Bare(object value, CodedOutputStream writer)
    {
        int number = (int)value;
        writer.WriteTag(1, WireFormat.WireType.Varint);
        return number;
    }

    private static void WritePlain(object value)
    {
        if (value.GetType() != typeof(object))
            throw new WireException($"Unexpected sub-type: {value.GetType().FullName}");
    }

    private static object ReadPlain(object? value, WireReader reader)
    {
        while (reader.NextField() != 0)
            reader.SkipField();
        return value ?? new object();
    }

    // What an enumeration is read into goes unused, but anything other than a 32-bit value is a caller's mistake.
    private static WireReader ForEnum(object? value, WireReader reader)
    {
        _ = (int)(value ?? 0);
        return reader;
    }
}
