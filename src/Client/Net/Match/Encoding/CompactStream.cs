namespace Ironlark.Client;

/// <summary>
/// Moves fields to or from their little-endian bytes, and refuses values that no sender would write: a number that is
/// not finite would put a peer's actors at no place at all and spread through their physics, and a state or kind that
/// its enumeration lacks has nothing to handle it, so the packet that carries either is dropped as malformed.
/// </summary>
internal readonly struct CompactStream
{
    private readonly BinaryReader? _reader;
    private readonly BinaryWriter? _writer;

    public CompactStream(BinaryReader reader) => _reader = reader;

    public CompactStream(BinaryWriter writer) => _writer = writer;

    public bool IsReading => _reader != null;

    public void Field(ref int value)
    {
        _writer?.Write(value);
        value = _reader?.ReadInt32() ?? value;
    }

    public void Field(ref ulong value)
    {
        _writer?.Write(value);
        value = _reader?.ReadUInt64() ?? value;
    }

    public void Field(ref bool value)
    {
        _writer?.Write(value);
        value = _reader?.ReadBoolean() ?? value;
    }

    public void Field(ref float value)
    {
        _writer?.Write(value);
        if (_reader != null)
            value = Finite(_reader.ReadSingle());
    }

    public void Field(ref string value)
    {
        if (_writer != null)
            ClinetProtocal.WriteString(value, _writer);
        else
            value = ClinetProtocal.ReadString(_reader!);
    }

    public void Field<T>(ref T value)
        where T : struct, Enum
    {
        _writer?.Write((int)(object)value);
        if (_reader != null)
            value = (T)Member(typeof(T), _reader.ReadInt32());
    }

    public void Field(RelayRecord record) => record.Layout(this);

    public void Field(zelActorAttribute stats)
    {
        if (_writer != null)
            ClinetProtocal.Write_ActorAttribute(_writer, stats);
        else
            ClinetProtocal.Read_ActorAttribute(_reader!, stats);
    }

    // Lists grow as their items arrive, so a forged count costs no more than the packet's own length.
    public void Field<T>(List<T> records)
        where T : RelayRecord, new()
    {
        int count = records.Count;
        Field(ref count);
        for (int i = 0; i < count; i++)
        {
            if (IsReading)
                records.Add(new T());
            (IsReading ? records[^1] : records[i]).Layout(this);
        }
    }

    public void Field(List<int> numbers)
    {
        int count = numbers.Count;
        Field(ref count);
        for (int i = 0; i < count; i++)
        {
            if (_writer != null)
                _writer.Write(numbers[i]);
            else
                numbers.Add(_reader!.ReadInt32());
        }
    }

    public static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new InvalidDataException($"{value} is no usable number.");

    public static object Member(Type enumeration, int number) =>
        Enum.IsDefined(enumeration, number)
            ? Enum.ToObject(enumeration, number)
            : throw new InvalidDataException($"{number} is no {enumeration.Name}.");
}
