namespace pn;

/// <summary>Bytes that are no valid record, or a record that cannot be written.</summary>
public sealed class WireException(string message, Exception? cause = null) : Exception(message, cause)
{
    internal static WireException UnknownMember<T>(int value) =>
        new($"No {typeof(T).FullName} enum is mapped to the wire-value {value}");

    internal static WireException NoWireValue<T>(int value, long position) =>
        new($"No wire-value is mapped to the enum {typeof(T).FullName}.{value} at position {position}");
}
