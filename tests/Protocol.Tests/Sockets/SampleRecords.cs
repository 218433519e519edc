/*
 * Finds the record types by their WireType attribute and builds instances for the serializer
 * tests. Make walks the properties that FieldsOf lists and asks Value for each content, and Value
 * calls Make again for nested records. All choices come from the caller's Random, so the same seed
 * gives the same record.
 */
using System.Collections;
using System.Reflection;
using pn;

namespace Ironlark.Protocol.Tests;

/// <summary>Fills socket records with random values, by reflection and so apart from the generated code.</summary>
internal static class SampleRecords
{
    public static readonly Type[] Types =
    [
        .. typeof(SocketRecord).Assembly.GetTypes().Where(type => type.IsDefined(typeof(WireTypeAttribute))),
    ];

    /// <summary>
    /// 127 is the last value that fits a one-byte varint and 128 the first that needs two.
    /// </summary>
    private static readonly long[] Edges = [0, 1, -1, 127, 128, int.MaxValue, int.MinValue, long.MaxValue];
    private static readonly string[] Texts = ["", "a", "조종사 ✈", new('x', 200)];

    public static SocketRecord Make(Type type, Random random)
    {
        var record = (SocketRecord)Activator.CreateInstance(type)!;
        foreach (var (property, field) in FieldsOf(type))
        {
            Type kind = property.PropertyType;
            // A list the constructor made is filled in place with up to two items. A reference
            // property without OmitDefault is left as constructed one time in four.
            if (property.GetValue(record) is IList list)
                for (int count = random.Next(3); count > 0; count--)
                    list.Add(Value(kind.GenericTypeArguments[0], random));
            else if (kind.IsValueType || field.OmitDefault || random.Next(4) > 0)
                property.SetValue(record, Value(kind, random));
        }
        return record;
    }

    /// <summary>
    /// Sorted by number, the order in which RoundTripTests expects protoc to find the fields.
    /// </summary>
    public static IEnumerable<(PropertyInfo Property, WireFieldAttribute Field)> FieldsOf(Type type) =>
        from property in type.GetProperties()
        let attribute = property.GetCustomAttribute<WireFieldAttribute>()
        where attribute != null
        orderby attribute.Number
        select (property, attribute);

    private static object Value(Type type, Random random)
    {
        long number = random.Next(2) == 0 ? Edges[random.Next(Edges.Length)] : random.NextInt64();
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(random.Next(Enum.GetValues(type).Length))!;
        if (type == typeof(byte[]))
            return random.GetItems<byte>([0, 8, 255], random.Next(200));

        // The casts keep the low bits, so long.MaxValue becomes -1 as an int.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => (int)number,
            TypeCode.UInt32 => (uint)number,
            TypeCode.UInt64 => (ulong)number,
            TypeCode.Boolean => number % 2 == 0,
            TypeCode.Single => (random.NextSingle() - 0.5f) * 1000,
            TypeCode.String => Texts[random.Next(Texts.Length)],
            _ => Make(type, random),
        };
    }
}
