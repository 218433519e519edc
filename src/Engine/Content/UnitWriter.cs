/*
 * Writes one node tree or asset as a byte array for UnitReader. Write puts down the type name, a
 * node's name and structure, and then the members of each record through RecordShape. Texts enter
 * this body only as indexes, and the table is complete only when the body is, so WithTextsInFront
 * joins the two last. The order and width of each item must match what UnitReader takes.
 */
using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>Writes one template tree or asset: its texts, then its structure, then every saved member.</summary>
internal sealed class UnitWriter : BinaryWriter
{
    private readonly BundleWriter _bundle;
    /// <summary>
    /// A text's index is its place in insertion order, which is also the order in which the table
    /// is written.
    /// </summary>
    private readonly OrderedDictionary<string, int> _texts = [];

    private UnitWriter(BundleWriter bundle)
        : base(new MemoryStream()) => _bundle = bundle;

    public static byte[] Write(EngineObject unit, BundleWriter bundle)
    {
        using var writer = new UnitWriter(bundle);
        writer.WriteText(Bundle.TypeNameOf(unit.GetType()));
        List<EngineObject> records = [unit];
        if (unit is Node root)
        {
            writer.WriteText(root.Name);
            writer.WriteStructure(root);
            // Inactive components are included because the structure lists them too, and the
            // reader expects members for each component it made.
            records = [.. root.GetAllInChildren<Component>(includeInactive: true)];
        }
        foreach (var record in records)
            RecordShape.For(record.GetType()).WriteMembers(record, writer);
        return writer.WithTextsInFront();
    }

    public void WriteFlag(bool flag) => Write(flag);

    /// <summary>Writes a count or index, or that there is none.</summary>
    public void WriteCount(int? count) => Write7BitEncodedInt(count + 1 ?? 0);

    public void WriteText(string? text)
    {
        // The count is taken before the text is added, so it is the next free index, and a
        // repeated text keeps its first one: "a", "b", "a" give 0, 1, 0, stored as 1, 2, 1.
        if (text is not null)
            _texts.TryAdd(text, _texts.Count);
        WriteCount(text is null ? null : _texts[text]);
    }

    public void WriteReference(EngineObject? target)
    {
        // A destroyed target is stored like null, as a single number; the reader then looks for no
        // index.
        if (!target.IsAlive)
        {
            WriteCount(null);
            return;
        }
        var (unit, index) = _bundle.AddressOf(target);
        WriteCount(unit);
        WriteCount(index);
    }

    /// <summary>Leaves room for a length, which lets a reader skip a member that it does not know.</summary>
    public long BeginBlock()
    {
        // The literal is an int, so this reserves exactly the four bytes that EndBlock steps back
        // over.
        Write(0);
        return OutStream.Position;
    }

    public void EndBlock(long start)
    {
        var end = OutStream.Position;
        // With a start of 14 and an end of 20, this goes back to 10, writes 6 and returns to 20.
        // Without the return, the next write would overwrite the block.
        OutStream.Position = start - sizeof(int);
        Write((int)(end - start));
        OutStream.Position = end;
    }

    private void WriteStructure(Node node)
    {
        WriteText(node.Tag);
        WriteCount(node.Layer & (Layers.Count - 1));
        WriteFlag(node.ActiveSelf);
        WritePlain(node.LocalPosition);
        WritePlain(node.LocalRotation);
        WritePlain(node.LocalScale);
        WriteCount(node.Components.Length);
        foreach (var component in node.Components)
        {
            WriteText(Bundle.TypeNameOf(component.GetType()));
            WriteFlag(component.Enabled);
        }
        WriteCount(node.ChildCount);
        foreach (var child in node.Children)
        {
            WriteText(child.Name);
            WriteStructure(child);
        }
    }

    private void WritePlain<T>(T value)
        where T : unmanaged => Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    private byte[] WithTextsInFront()
    {
        var whole = new MemoryStream();
        using var front = new BinaryWriter(whole);
        // One is added because the reader decodes this with ReadCount, which takes it off again.
        // BinaryWriter then puts each text's UTF-8 byte length in front of it.
        front.Write7BitEncodedInt(_texts.Count + 1);
        foreach (var text in _texts.Keys)
            front.Write(text);
        ((MemoryStream)OutStream).WriteTo(whole);
        return whole.ToArray();
    }
}
