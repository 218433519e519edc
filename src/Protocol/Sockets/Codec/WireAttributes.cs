namespace pn;

/// <summary>Marks a socket record, for which a reader and a writer are generated.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WireTypeAttribute(int key) : Attribute
{
    /// <summary>The record's row in the type table.</summary>
    public int Key { get; } = key;
}

/// <summary>Gives a property of a socket record its Protocol Buffers field number.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WireFieldAttribute(int number) : Attribute
{
    public int Number { get; } = number;

    /// <summary>Leaves zero and the empty text off the wire; other fields are written whatever they hold.</summary>
    public bool OmitDefault { get; set; }
}
