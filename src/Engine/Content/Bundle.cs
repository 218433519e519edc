using System.IO.Compression;
using System.Security.Cryptography;

namespace Ironlark.Engine;

/// <summary>Named templates and assets, each unpacked when first asked for. Names ignore case.</summary>
public sealed partial class Bundle : EngineObject
{
    private const int LargestUnit = 256 << 20;

    private readonly Dictionary<string, List<Entry>> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Unit> _units = [];

    private Bundle() { }

    public IEnumerable<string> Names => _entries.Keys;

    internal static ReadOnlySpan<byte> Signature => "LARK\x01"u8;

    /// <summary>Reads a bundle's index. It needs no world.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole bundle.</exception>
    public static Bundle Open(byte[] bytes)
    {
        var start = Signature.Length + SHA256.HashSizeInBytes;
        if (bytes.Length < start || !bytes.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("This is not a content bundle.");
        if (!bytes.AsSpan(Signature.Length..start).SequenceEqual(SHA256.HashData(bytes.AsSpan(start))))
            throw new InvalidDataException("The bundle is damaged: its checksum does not match.");

        var bundle = new Bundle();
        try
        {
            bundle.ReadIndex(bytes, start);
        }
        catch (Exception exception) when (exception is IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException("The bundle's index is damaged.", exception);
        }
        return bundle;
    }

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>
    /// The template (<see cref="Node"/>), the component on a template's root, or the asset of that name; null when
    /// there is none. Every call gives the same object.
    /// </summary>
    public T? Load<T>(string name)
        where T : EngineObject
    {
        if (!_entries.TryGetValue(name, out var entries))
            return null;
        foreach (var entry in entries)
        {
            if (Load<T>(entry) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The names under which there is a template or asset of a type, without unpacking any.</summary>
    public IEnumerable<string> NamesOf<T>()
        where T : EngineObject => _entries.Where(named => named.Value.Exists(CanHold<T>)).Select(named => named.Key);

    public List<T> LoadAll<T>()
        where T : EngineObject =>
        [.. _entries.Values.SelectMany(named => named).Select(Load<T>).OfType<T>().Distinct()];

    /// <summary>Ends the bundle's life and, if asked, that of the templates and assets made from it.</summary>
    public void Unload(bool withObjects = true)
    {
        World.CurrentOrNull?.Unmount(this);
        foreach (var unit in _units.Where(_ => withObjects))
        {
            (unit.Objects?[0] as Node)?.DestroyNow();
            (unit.Objects?[0] as Asset)?.Destroy();
        }
        _units.Clear();
        _entries.Clear();
        Destroyed = true;
    }

    internal List<EngineObject> ObjectsOf(int index)
    {
        var unit = _units.ElementAtOrDefault(index) ?? throw new InvalidDataException("The bundle is damaged.");
        if (unit.Objects is not null)
            return unit.Objects;

        var raw = new byte[unit.Size];
        if (!BrotliDecoder.TryDecompress(unit.Packed.Span, raw, out var size) || size != raw.Length)
            throw new InvalidDataException("The bundle is damaged.");
        var reader = new UnitReader(raw, this);
        try
        {
            reader.ReadStructure();
            unit.Objects = reader.Objects;
            reader.ReadMembers();
            // What was unpacked is kept, so the packed copy would only take room.
            unit.Packed = default;
        }
        catch (Exception exception)
        {
            unit.Objects = null;
            throw exception as InvalidDataException ?? new InvalidDataException("The bundle is damaged.", exception);
        }
        return reader.Objects;
    }

    private static bool CanHold<T>(Entry entry) =>
        entry.TypeName == TypeNameOf(typeof(Node))
            ? !typeof(T).IsAssignableTo(typeof(Asset))
            : ResolveType<Asset>(entry.TypeName).IsAssignableTo(typeof(T));

    private T? Load<T>(Entry entry)
        where T : EngineObject
    {
        if (!CanHold<T>(entry))
            return null;
        var root = ObjectsOf(entry.Unit)[0];
        return root as T ?? (root as Node)?.Get<T>();
    }

    private void ReadIndex(byte[] bytes, int start)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes) { Position = start });
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var name = reader.ReadString();
            _entries.TryAdd(name, []);
            _entries[name].Add(new Entry(reader.ReadString(), reader.ReadInt32()));
        }
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (size, length) = (reader.ReadInt32(), reader.ReadInt32());
            if (size is < 0 or > LargestUnit)
                throw new InvalidDataException("The bundle holds something too large.");
            // A copy of its own, which goes once the unit is unpacked; a slice would keep the whole bundle.
            _units.Add(new Unit(size, bytes.AsSpan((int)reader.BaseStream.Position, length).ToArray()));
            reader.BaseStream.Position += length;
        }
    }

    private sealed record Entry(string TypeName, int Unit);

    private sealed class Unit(int size, ReadOnlyMemory<byte> packed)
    {
        public int Size => size;

        public ReadOnlyMemory<byte> Packed { get; set; } = packed;

        public List<EngineObject>? Objects { get; set; }
    }
}
