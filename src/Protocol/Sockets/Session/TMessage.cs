namespace pn;

/// <summary>The envelope: a message id and the encoded message.</summary>
[WireType(1)]
public sealed partial class TMessage : SocketRecord
{
    [WireField(1)]
    public MID msgID { get; set; }

    [WireField(2)]
    public byte[]? data { get; set; }
}
