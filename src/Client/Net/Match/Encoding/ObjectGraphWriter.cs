/*
 * Serializes an object graph by walking it depth first and writing each value as it is met. Write
 * sets up the stream, WriteGraph frames the data with header and end mark, and WriteValue picks
 * the record for each value, with WriteArray and WriteClass calling back into it for their
 * contents. Objects draw ids from _nextId, while primitives and nulls have none. ObjectGraphReader
 * relies on the same FieldsOf, short class names and key-value order, so a change to any of these
 * concerns both classes.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;

namespace Ironlark.Client;

/// <summary>
/// Writes a packet with all its fields as MS-NRBF records. Classes go by their short names and every member is
/// declared as an object; a list is an object array, and a map one of keys and values in turn.
/// </summary>
internal sealed class ObjectGraphWriter
{
    /// <summary>
    /// The header names this id as the root's, which holds because _nextId starts here and the root
    /// is the first object written.
    /// </summary>
    private const int RootId = 1;
    private const byte ObjectMember = 2;

    // The format's codes for primitive types.
    private const byte Boolean = 1;
    /// <summary>
    /// These codes follow each primitive's record type, because a member declared as a plain object
    /// does not tell what its value is.
    /// </summary>
    private const byte Byte = 2;
    private const byte Int32 = 8;
    private const byte Single = 11;
    private const byte UInt64 = 16;

    private readonly BinaryWriter _writer;
    private int _nextId = RootId;

    private ObjectGraphWriter(Stream stream) => _writer = new BinaryWriter(stream);

    public static byte[] Write(object root)
    {
        using var stream = new MemoryStream();
        new ObjectGraphWriter(stream).WriteGraph(root);
        return stream.ToArray();
    }

    /// <summary>
    /// Public instance fields, inherited ones included, are what travels; properties and private
    /// fields do not. The reader matches them by name, so their order is free to change.
    /// </summary>
    public static FieldInfo[] FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private void WriteGraph(object root)
    {
        const int NoHeaders = -1;
        const int MajorVersion = 1;
        const int MinorVersion = 0;

        Begin(SerializationRecordType.SerializedStreamHeader);
        foreach (int value in (int[])[RootId, NoHeaders, MajorVersion, MinorVersion])
            _writer.Write(value);
        WriteValue(root);
        Begin(SerializationRecordType.MessageEnd);
    }

    /// <summary>
    /// No object is written as a reference to an earlier one: one reached twice is written twice,
    /// and a cycle would recurse without end, so the graph must be a tree.
    /// </summary>
    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            case bool flag:
                BeginPrimitive(Boolean).Write(flag);
                break;
            // Unboxing to int works only for an enumeration whose underlying type is int.
            case int or Enum:
                BeginPrimitive(Int32).Write((int)value);
                break;
            case float number:
                BeginPrimitive(Single).Write(number);
                break;
            case ulong number:
                BeginPrimitive(UInt64).Write(number);
                break;
            case string text:
                BeginObject(SerializationRecordType.BinaryObjectString).Write(text);
                break;
            // Must stand before the IList case, which arrays also match and which would write each
            // byte as an object. Length comes first, then the element code and the raw bytes:
            // three bytes make a record of 1 + 4 + 4 + 1 + 3 = 13.
            case byte[] bytes:
                BeginObject(SerializationRecordType.ArraySinglePrimitive).Write(bytes.Length);
                _writer.Write([Byte, .. bytes]);
                break;
            case IDictionary map:
                WriteArray([.. map.Keys.Cast<object>().SelectMany(key => new[] { key, map[key] })]);
                break;
            case IList list:
                WriteArray([.. list]);
                break;
            default:
                WriteClass(value);
                break;
        }
    }

    private void WriteArray(object?[] items)
    {
        BeginObject(SerializationRecordType.ArraySingleObject).Write(items.Length);
        foreach (object? item in items)
            WriteValue(item);
    }

    /// <summary>
    /// The parts come in a fixed order: name, field count, field names, one type code per field,
    /// then the values in the order of the names. This record type names no library, which lets the
    /// short class name stand alone.
    /// </summary>
    private void WriteClass(object value)
    {
        FieldInfo[] fields = FieldsOf(value.GetType());
        BeginObject(SerializationRecordType.SystemClassWithMembersAndTypes).Write(value.GetType().Name);
        _writer.Write(fields.Length);
        foreach (FieldInfo field in fields)
            _writer.Write(field.Name);
        _writer.Write([.. fields.Select(_ => ObjectMember)]);
        foreach (FieldInfo field in fields)
            WriteValue(field.GetValue(value));
    }

    private void Begin(SerializationRecordType type) => _writer.Write((byte)type);

    /// <summary>
    /// The id is taken before the contents are written, so parents number below their children: a
    /// packet whose one field is a list of two strings gives packet 1, list 2 and strings 3 and 4.
    /// </summary>
    private BinaryWriter BeginObject(SerializationRecordType type)
    {
        Begin(type);
        _writer.Write(_nextId++);
        return _writer;
    }

    private BinaryWriter BeginPrimitive(byte code)
    {
        Begin(SerializationRecordType.MemberPrimitiveTyped);
        _writer.Write(code);
        return _writer;
    }
}
