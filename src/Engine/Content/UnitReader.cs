/*
 * Turns the bytes of one unit back into objects in two passes that share one position.
 * ReadStructure loads the text table and makes the asset or node tree; ReadMembers must come after
 * it, because it goes on from where that stopped. Bytes are consumed through Take, which throws
 * once too few are left. Texts are indexes into the table, and references are a unit and an index
 * that the bundle resolves.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Ironlark.Engine;

/// <summary>Reads what <see cref="UnitWriter"/> wrote, trusting none of its counts.</summary>
internal sealed class UnitReader(byte[] bytes, Bundle bundle)
{
    private readonly List<string> _texts = [];
    private int _position;

    /// <summary>The unit's objects, in the order in which references count them.</summary>
    public List<EngineObject> Objects { get; } = [];

    /// <summary>Makes the objects, still empty, so that units can refer to each other in a circle.</summary>
    public void ReadStructure()
    {
        // The table's count is stored plus one and decoded by ReadCount, but each text's length is
        // a plain number of bytes. A null count compares false with 0 and ends the loop at once.
        for (var left = ReadCount(); left > 0; left--)
            _texts.Add(Encoding.UTF8.GetString(Take(ReadNumber())));

        var kind = RequireText();
        if (kind == Bundle.TypeNameOf(typeof(Node)))
            ReadNode(Node.CreateTemplate(RequireText()));
        else
            Objects.Add((Asset)RecordShape.For(Bundle.ResolveType<Asset>(kind)).Create());
    }

    public void ReadMembers()
    {
        // Nodes have no member section of their own. The remaining objects must come in the order
        // in which UnitWriter wrote its records, as nothing in the bytes names them here.
        foreach (var record in Objects.Where(found => found is not Node))
            RecordShape.For(record.GetType()).ReadMembers(record, this);
        (Objects[0] as Asset)?.OnLoaded();
    }

    public ReadOnlySpan<byte> Take(int count)
    {
        // Subtracting from the length cannot overflow, as adding a huge count to the position
        // could. A negative count arises in SkipTo when a member has read beyond its block.
        if (count < 0 || count > bytes.Length - _position)
            throw Damaged();
        _position += count;
        return bytes.AsSpan(_position - count, count);
    }

    public bool ReadFlag() => Take(1)[0] != 0;

    /// <summary>A number of elements that the remaining bytes can really hold, or null for an absent list.</summary>
    public int? ReadCount(int elementSize = 1)
    {
        var count = ReadIndex();
        // The product is a long because a billion elements of 4 bytes would overflow an int. A
        // null count makes the comparison false and is returned as null.
        return (long?)count * elementSize > bytes.Length - _position ? throw Damaged() : count;
    }

    public string? ReadText() => ReadIndex() is { } index ? _texts.ElementAtOrDefault(index) ?? throw Damaged() : null;

    /// <summary>
    /// A missing index becomes -1, which finds nothing and so counts as damage; only a missing unit
    /// means a null reference.
    /// </summary>
    public EngineObject? ReadReference() =>
        ReadIndex() is { } unit
            ? bundle.ObjectsOf(unit).ElementAtOrDefault(ReadIndex() ?? -1) ?? throw Damaged()
            : null;

    /// <summary>Returns where the block ends.</summary>
    public int BeginBlock() => ReadPlain<int>() + _position;

    public void SkipTo(int position) => Take(position - _position);

    private static InvalidDataException Damaged() => new("The bundle is damaged.");

    private void ReadNode(Node node)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        Objects.Add(node);
        node.Tag = RequireText();
        node.Layer = (ReadIndex() ?? 0) & (Layers.Count - 1);
        node.SetActive(ReadFlag());
        node.LocalPosition = ReadPlain<Vector3>();
        node.LocalRotation = ReadPlain<Quaternion>();
        node.LocalScale = ReadPlain<Vector3>();
        for (var left = ReadCount(); left > 0; left--)
        {
            var component = node.Add(Bundle.ResolveType<Component>(RequireText()));
            component.Enabled = ReadFlag();
            Objects.Add(component);
        }
        for (var left = ReadCount(); left > 0; left--)
            ReadNode(node.AddChild(RequireText()));
    }

    private string RequireText() => ReadText() ?? throw Damaged();

    private T ReadPlain<T>()
        where T : unmanaged => MemoryMarshal.Read<T>(Take(Unsafe.SizeOf<T>()));

    /// <summary>
    /// Undoes the shift by one of WriteCount: 0 means none, 1 means index 0, and 300 means index
    /// 299.
    /// </summary>
    private int? ReadIndex() => ReadNumber() is > 0 and var stored ? stored - 1 : null;

    private int ReadNumber()
    {
        // Seven bits per byte, lowest first, with the top bit set while more follow: 0xAC 0x02
        // gives 44 + (2 << 7) = 300. A fifth byte that still asks for more is refused.
        for (int number = 0, shift = 0; shift < 32; shift += 7)
        {
            var part = Take(1)[0];
            number |= (part & 0x7F) << shift;
            if (part < 0x80)
                return number;
        }
        throw Damaged();
    }
}
