/*
 * Stores the values that need no member list: plain values and arrays as raw memory, strings as
 * indexes into the unit's text table, and engine objects as addresses in the bundle. Shape.Choose
 * picks the class, and each Read has to take exactly what its Write put down. Raw memory carries
 * no field names, so changing the layout of a struct changes how its saved bytes are understood.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>A number, enumeration or struct without references, stored as its bytes.</summary>
internal sealed class PlainShape<T> : Shape
{
    public override void Write(object? value, UnitWriter writer)
    {
        // T may be a nullable such as int?, for which a null box unboxes to an empty value.
        var plain = (T)value!;
        writer.Write(MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<T, byte>(ref plain), Unsafe.SizeOf<T>()));
    }

    /// <summary>
    /// The value can start at any offset in the unit, so the read must not assume alignment.
    /// </summary>
    public override object? Read(UnitReader reader) =>
        Unsafe.ReadUnaligned<T>(in MemoryMarshal.GetReference(reader.Take(Unsafe.SizeOf<T>())));
}

/// <summary>An array of plain values, stored as one block.</summary>
internal sealed class PlainArrayShape<T> : Shape
{
    /// <summary>
    /// An empty array has no elements to change and can be shared. Clones are not remembered in the
    /// copier, so two members that share an array get one each.
    /// </summary>
    public override object? Copy(object? value, TreeCopier copier) =>
        value is T[] { Length: > 0 } a ? a.Clone() : value;

    public override void Write(object? value, UnitWriter writer)
    {
        writer.WriteCount((value as T[])?.Length);
        if (value is T[] array)
            writer.Write(BytesOf(array));
    }

    public override object? Read(UnitReader reader)
    {
        // The element size lets ReadCount refuse a count before the array is allocated: 10
        // elements of 4 bytes need 40 bytes left.
        if (reader.ReadCount(Unsafe.SizeOf<T>()) is not { } count)
            return null;
        var array = new T[count];
        var bytes = BytesOf(array);
        reader.Take(bytes.Length).CopyTo(bytes);
        return array;
    }

    private static Span<byte> BytesOf(T[] array) =>
        MemoryMarshal.CreateSpan(
            ref MemoryMarshal.GetArrayDataReference((Array)array),
            array.Length * Unsafe.SizeOf<T>()
        );
}

internal sealed class StringShape : Shape
{
    public override void Write(object? value, UnitWriter writer) => writer.WriteText((string?)value);

    public override object? Read(UnitReader reader) => reader.ReadText();
}

/// <summary>A reference to a node, component or asset.</summary>
internal sealed class ReferenceShape(Type type) : Shape
{
    /// <summary>
    /// A target inside the copied tree becomes its copy; one outside it, such as a shared asset,
    /// stays the original.
    /// </summary>
    public override object? Copy(object? value, TreeCopier copier) => copier.CopyOf(value) ?? value;

    public override void Write(object? value, UnitWriter writer) => writer.WriteReference((EngineObject?)value);

    public override object? Read(UnitReader reader)
    {
        var target = reader.ReadReference();
        return target is null || type.IsInstanceOfType(target)
            ? target
            : throw new InvalidDataException($"{target} is not a {type.Name}.");
    }
}
