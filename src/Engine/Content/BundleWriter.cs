using System.IO.Compression;
using System.Security.Cryptography;

namespace Ironlark.Engine;

/// <summary>
/// Packs named templates and assets, and everything that they refer to, into a bundle. The same content gives the
/// same bytes.
/// </summary>
/// <remarks>
/// A bundle is a signature, the SHA-256 of the rest, the names, and the units. A unit is one template tree or one
/// asset, compressed alone so that it is unpacked only when it is first asked for.
/// </remarks>
public sealed class BundleWriter
{
    private const int CompressionQuality = 4;
    private const int CompressionWindow = 22;

    private readonly List<(string Name, int Unit)> _entries = [];
    private readonly List<EngineObject> _units = [];
    private readonly Dictionary<EngineObject, (int Unit, int Index)> _addresses = [];

    /// <summary>The classes of all the components and assets that <see cref="ToBytes"/> wrote.</summary>
    public IEnumerable<Type> WrittenTypes => _addresses.Keys.Select(written => written.GetType()).Distinct();

    /// <summary>Adds a template's root. Adding it under further names costs nothing.</summary>
    public void Add(string name, Node template)
    {
        if (!template.IsTemplate || template.Parent is not null)
            throw new ArgumentException($"{template.Path} is not the root of a template.", nameof(template));
        _entries.Add((name, AddressOf(template).Unit));
    }

    public void Add(string name, Asset asset) => _entries.Add((name, AddressOf(asset).Unit));

    public byte[] ToBytes()
    {
        // Writing a unit may discover further ones.
        var packed = new List<(int Size, byte[] Bytes)>();
        for (var i = 0; i < _units.Count; i++)
            packed.Add(Compress(UnitWriter.Write(_units[i], this)));

        var body = new MemoryStream();
        using var writer = new BinaryWriter(body);
        writer.Write(_entries.Count);
        foreach (var (name, unit) in _entries)
        {
            writer.Write(name);
            writer.Write(Bundle.TypeNameOf(_units[unit].GetType()));
            writer.Write(unit);
        }
        writer.Write(packed.Count);
        foreach (var (size, bytes) in packed)
        {
            writer.Write(size);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
        var content = body.ToArray();
        return [.. Bundle.Signature, .. SHA256.HashData(content), .. content];
    }

    /// <summary>The unit that holds an object, and the object's place among that unit's nodes and components.</summary>
    internal (int Unit, int Index) AddressOf(EngineObject target)
    {
        if (!_addresses.ContainsKey(target))
            AddUnit(((target as Component)?.Node ?? target as Node)?.Root ?? target);
        return _addresses[target];
    }

    private void AddUnit(EngineObject unit)
    {
        var index = 0;
        if (unit is Node root)
        {
            foreach (var node in root.SelfAndDescendants())
            {
                _addresses[node] = (_units.Count, index++);
                foreach (var component in node.Components)
                    _addresses[component] = (_units.Count, index++);
            }
        }
        else
        {
            _addresses[unit] = (_units.Count, index);
        }
        _units.Add(unit);
    }

    private static (int Size, byte[] Bytes) Compress(byte[] raw)
    {
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(raw.Length)];
        BrotliEncoder.TryCompress(raw, packed, out var length, CompressionQuality, CompressionWindow);
        return (raw.Length, packed[..length]);
    }
}
