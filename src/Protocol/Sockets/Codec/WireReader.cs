using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace pn;

/// <summary>
/// Walks the fields of an encoded record. Integers may come in any width, records also as groups, except in the
/// records that take each field only in its own wire type (<see cref="IStrictWire"/>).
/// </summary>
public sealed class WireReader(byte[] bytes, bool strict = false, bool endsAtZero = false)
{
    private const uint NoGroup = 0;

    /// <summary>Whether the record being read takes each field only in its own wire type.</summary>
    private bool _strict = strict;

    /// <summary>Whether a zero where a field header would stand ends the message (<see cref="IEndsAtZeroHeader"/>).</summary>
    private bool _endsAtZero = endsAtZero;

    private readonly CodedInputStream _input = new(bytes);
    private long _end = bytes.Length;
    private uint _groupEnd = NoGroup;
    private long _fieldStart;
    private uint _tag;

    private WireType Form => GetTagWireType(_tag);

    /// <summary>Reads a field header and returns its number, or 0 at the end of the current record.</summary>
    public int NextField()
    {
        _fieldStart = _input.Position;
        if (_fieldStart >= _end)
            return _fieldStart == _end && _groupEnd == NoGroup ? 0 : throw Truncated();
        if (_endsAtZero && bytes[_fieldStart] == 0)
            return 0;

        _tag = _input.ReadTag();
        if (Form != WireType.EndGroup)
            return GetTagFieldNumber(_tag);
        return _tag == _groupEnd ? 0 : throw WrongForm();
    }

    internal ulong ReadUInt64() =>
        Form switch
        {
            WireType.Varint => _input.ReadUInt64(),
            WireType.Fixed32 when !_strict => _input.ReadFixed32(),
            WireType.Fixed64 when !_strict => _input.ReadFixed64(),
            _ => throw WrongForm(),
        };

    internal uint ReadUInt32() =>
        ReadUInt64() is var value && (_strict || value <= uint.MaxValue) ? (uint)value : throw OutOfRange();

    internal int ReadInt32() => Narrow(ReadUInt64());

    internal bool ReadBool() => ReadUInt64() is var value && (_strict || value <= 1) ? value != 0 : throw OutOfRange();

    internal float ReadFloat() => Form == WireType.Fixed32 ? _input.ReadFloat() : throw WrongForm();

    internal string ReadString() => Form == WireType.LengthDelimited ? _input.ReadString() : throw WrongForm();

    internal byte[] AppendBytes(byte[]? held)
    {
        if (Form != WireType.LengthDelimited)
            throw WrongForm();
        ByteString more = _input.ReadBytes();
        return held == null ? more.ToByteArray() : [.. held, .. more.Span];
    }

    internal void AppendInt32s(List<int> list)
    {
        if (Form != WireType.LengthDelimited)
        {
            list.Add(ReadInt32());
            return;
        }

        long end = ReadPayloadEnd();
        while (_input.Position < end)
            list.Add(Narrow(_input.ReadUInt64()));
        if (_input.Position != end)
            throw Truncated();
    }

    /// <summary>No record type contains itself, so the declarations bound the depth of this recursion.</summary>
    internal T ReadRecord<T>(T record)
        where T : SocketRecord
    {
        (long outerEnd, uint outerGroupEnd, bool outerStrict, bool outerEndsAtZero) = (
            _end,
            _groupEnd,
            _strict,
            _endsAtZero
        );
        (_end, _groupEnd) = Form switch
        {
            WireType.LengthDelimited => (ReadPayloadEnd(), NoGroup),
            WireType.StartGroup when !_strict => (_end, MakeTag(GetTagFieldNumber(_tag), WireType.EndGroup)),
            _ => throw WrongForm(),
        };
        _strict = record is IStrictWire;
        // Only a whole message ends at a zero: a nested record reads to the end of its bytes.
        _endsAtZero = false;
        record.Read(this);
        (_end, _groupEnd, _strict, _endsAtZero) = (outerEnd, outerGroupEnd, outerStrict, outerEndsAtZero);
        return record;
    }

    internal void SkipField()
    {
        if (Form > WireType.Fixed32)
            throw WrongForm();
        _input.SkipLastField();
    }

    internal void KeepField(SocketRecord owner)
    {
        SkipField();
        owner.GetExtensionObject(true)!.AddRange(bytes.AsSpan((int)_fieldStart..(int)_input.Position));
    }

    private long ReadPayloadEnd()
    {
        int length = _input.ReadLength();
        long end = _input.Position + length;
        return length >= 0 && end <= _end ? end : throw Truncated();
    }

    // A negative number arrives either sign-extended or as its 32 bits. A strict record takes the low 32 bits of
    // whatever arrives.
    private int Narrow(ulong value) =>
        _strict || (long)value is >= int.MinValue and <= uint.MaxValue ? (int)value : throw OutOfRange();

    private static WireException Truncated() => new("A field runs past the end of its record.");

    private WireException WrongForm() => new($"Field {GetTagFieldNumber(_tag)} cannot have wire type {Form}.");

    private WireException OutOfRange() => new($"The value of field {GetTagFieldNumber(_tag)} does not fit its type.");
}

/// <summary>A record that takes each of its fields only in the wire type that it writes: integers as varints, records
/// length-delimited. Any other form of a known field is refused as malformed. Its values are read as the coded-stream
/// standard reads them: a boolean is true for any number but 0, and a 32-bit integer takes the low 32 bits of a wider
/// varint.</summary>
public interface IStrictWire;

/// <summary>
/// A message whose peers may close it with a zero where the next field header would stand: its fields end there, and
/// the bytes after the zero are not read.
/// </summary>
public interface IEndsAtZeroHeader;
