/*
 * Rebuilds a packet from its records in two stages: NrbfDecoder parses the bytes without creating
 * the types they name, then Convert walks the records beside the types that the protocol's fields
 * declare. ToCollection and ToClass call back into Convert for their items and fields, so nesting
 * is followed by recursion. One instance serves one Read, because the budget in _valuesLeft is
 * spent along the way. A record that does not match its declared type ends the read with an
 * InvalidDataException.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Ironlark.Client;

/// <summary>Reads what <see cref="ObjectGraphWriter"/> wrote. Only the protocol's own classes are ever created.</summary>
internal sealed class ObjectGraphReader
{
    /// <summary>
    /// Keyed by short name, as ObjectGraphWriter writes it. A nested class must be public and have
    /// a public parameterless constructor to be found here.
    /// </summary>
    private static readonly Dictionary<string, Type> Allowed = typeof(ClinetProtocal)
        .GetNestedTypes()
        .Where(type => type.IsClass && type.GetConstructor([]) != null)
        .Append(typeof(zelActorAttribute))
        .ToDictionary(type => type.Name);

    /// <summary>
    /// Answers of MayBeNone, kept because a field's declaration does not change. The readers share
    /// them, hence the concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<FieldInfo, bool> s_mayBeNone = new();

    // References and runs of nulls let a few bytes stand for a vast graph.
    private int _valuesLeft = 100_000;

    public static T Read<T>(byte[] bytes, int size)
    {
        try
        {
            // Only the first size bytes count, as the buffer may be longer. A size beyond the
            // buffer throws an ArgumentException, which is rethrown below as malformed data.
            SerializationRecord root = NrbfDecoder.Decode(new MemoryStream(bytes, 0, size));
            return (T)new ObjectGraphReader().Convert(root, typeof(T));
        }
        catch (Exception error)
            when (error is SerializationException or IOException or NotSupportedException or ArgumentException)
        {
            throw new InvalidDataException($"Malformed {typeof(T).Name}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Each call costs one value, and a primitive inside a list costs two, for its record and its
    /// content: a list of three ints takes 1 + 3 * 2 = 7.
    /// </summary>
    private object Convert(object? raw, Type type)
    {
        if (--_valuesLeft < 0)
            throw new InvalidDataException("The packet holds too many values.");

        // The declared type decides which arm applies, and null matches none but the last, which
        // throws. An array's length is held against the budget before GetArray allocates it, since
        // a short run of nulls can claim a very long array.
        return raw switch
        {
            PrimitiveTypeRecord primitive => Convert(primitive.Value, type),
            int number when type.IsEnum => CompactStream.Member(type, number),
            float number when type == typeof(float) => CompactStream.Finite(number),
            bool or int or ulong or string when raw.GetType() == type => raw,
            SZArrayRecord<byte> bytes when type == typeof(byte[]) => bytes.GetArray(),
            SZArrayRecord<SerializationRecord> items when type.IsGenericType && items.Length <= _valuesLeft =>
                ToCollection(items.GetArray(), type),
            ClassRecord record => ToClass(record, type),
            _ => throw new InvalidDataException($"The packet lacks a {type.Name}."),
        };
    }

    /// <summary>
    /// Undoes the writer's flattening: the items k1, v1, k2, v2 become two map entries. A last key
    /// without a value is dropped, and a repeated key keeps its later value.
    /// </summary>
    private object ToCollection(SerializationRecord?[] items, Type type)
    {
        object collection = Activator.CreateInstance(type)!;
        Type[] kinds = type.GenericTypeArguments;
        if (collection is IDictionary map)
            for (int i = 0; i + 1 < items.Length; i += 2)
                map[Convert(items[i], kinds[0])] = Convert(items[i + 1], kinds[1]);
        else
            foreach (SerializationRecord? item in items)
                ((IList)collection).Add(Convert(item, kinds[0]));
        return collection;
    }

    /// <summary>
    /// The name is looked up and checked against the expected type before anything is created. A
    /// field that the record does not have keeps the value its constructor gave it, and members
    /// unknown to the class are ignored.
    /// </summary>
    private object ToClass(ClassRecord record, Type expected)
    {
        string name = record.TypeName.FullName;
        if (!Allowed.TryGetValue(name, out Type? type) || !type.IsAssignableTo(expected))
            throw new InvalidDataException($"{name} is no {expected.Name}.");

        object value = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in ObjectGraphWriter.FieldsOf(type).Where(field => record.HasMember(field.Name)))
        {
            object? raw = record.GetRawValue(field.Name);
            field.SetValue(value, raw is null && MayBeNone(field) ? null : Convert(raw, field.FieldType));
        }
        return value;
    }

    /// <summary>
    /// Whether a field may arrive as none: only a record that its class declares optional, such as a login's pilot.
    /// Every other field, list entries included, must be there.
    /// </summary>
    private static bool MayBeNone(FieldInfo field) =>
        s_mayBeNone.GetOrAdd(
            field,
            static field =>
                field.FieldType.IsClass
                && Allowed.ContainsValue(field.FieldType)
                && new NullabilityInfoContext().Create(field).WriteState == NullabilityState.Nullable
        );
}
