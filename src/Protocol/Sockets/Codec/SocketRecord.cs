using Google.Protobuf;

namespace pn;

/// <summary>Anything that travels in Protocol Buffers form: a message, its envelope, or a record inside it.</summary>
public abstract class SocketRecord
{
    private List<byte>? extensionObject;

    /// <summary>The encoded fields that a read did not know. They are written again after the known ones.</summary>
    public List<byte>? GetExtensionObject(bool createIfMissing) =>
        createIfMissing ? extensionObject ??= [] : extensionObject;

    internal abstract int Measure();

    internal abstract void Write(CodedOutputStream output);

    internal abstract void Read(WireReader reader);

    internal abstract void Describe(System.Text.StringBuilder text);

    private protected int UnknownFieldsSize => extensionObject?.Count ?? 0;

    private protected void WriteUnknownFields(CodedOutputStream output)
    {
        if (extensionObject == null)
            return;
        foreach (byte value in extensionObject)
            output.WriteRawTag(value);
    }
}

/// <summary>A record that is sent by itself, in an envelope.</summary>
public abstract class SocketMessage(MID id) : SocketRecord
{
    /// <summary>The id under which messages of this class are sent.</summary>
    public MID Id { get; } = id;

    /// <summary>The id as carried inside the message. Receivers go by the envelope's id instead.</summary>
    [WireField(1)]
    public MID msgID { get; set; }
}
