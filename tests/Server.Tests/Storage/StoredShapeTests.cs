using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Ironlark.Server.Tests;

/// <summary>
/// What the server stores is its own record: a change of what goes over the wire must never change what an existing
/// database holds or how it reads.
/// </summary>
public class StoredShapeTests
{
    private static readonly Assembly Wire = typeof(HttpResponse).Assembly;

    [Fact]
    public void NoStoredDocumentHoldsAWireRecord()
    {
        var stored = typeof(StoredAttribute)
            .Assembly.GetTypes()
            .Where(type => type.GetCustomAttribute<StoredAttribute>() != null)
            .ToList();
        Assert.NotEmpty(stored);

        List<string> found = [];
        foreach (var document in stored)
            Walk(document, document.Name, [], found);
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>Every type a document's stored members reach, through lists, dictionaries and nullables.</summary>
    private static void Walk(Type type, string path, HashSet<Type> seen, List<string> found)
    {
        if (type.IsGenericType)
        {
            foreach (var argument in type.GetGenericArguments())
                Walk(argument, path, seen, found);
            return;
        }
        if (type.IsArray)
        {
            Walk(type.GetElementType()!, path, seen, found);
            return;
        }
        // Enumerations go in as their numbers, which the wire never renumbers; a record is the wire's own shape.
        if (type.Assembly == Wire && !type.IsEnum)
        {
            found.Add($"{path}: {type.FullName}");
            return;
        }
        if (type.Assembly != typeof(StoredAttribute).Assembly || type.IsEnum || !seen.Add(type))
            return;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.GetMethod != null && property.GetIndexParameters().Length == 0)
                Walk(property.PropertyType, $"{path}.{property.Name}", seen, found);
    }

    /// <summary>
    /// A stored record that a reply is made of carries every member into the wire's record under its own name, so
    /// the stored text that an older server wrote from the wire's record reads into it unchanged.
    /// </summary>
    [Fact]
    public void AStoredRecordAndTheWireRecordMadeOfItReadTheSame()
    {
        var records = typeof(StoredAttribute)
            .Assembly.GetTypes()
            .Where(type => type.GetConstructor(Type.EmptyTypes) != null && type.GetMethod("ToWire") is { } wire)
            .Where(type => type.GetMethod("ToWire")!.GetParameters().Length == 0)
            .ToList();
        Assert.NotEmpty(records);
        foreach (var record in records)
        {
            var stored = Filled(record, 1);
            var method = record.GetMethod("ToWire")!;
            if (method.IsGenericMethodDefinition)
                method = method.MakeGenericMethod(method.GetGenericArguments()[0].GetGenericParameterConstraints()[0]);
            var wire = method.Invoke(stored, null)!;
            var text = JsonSerializer.Serialize(stored, record);
            Assert.Equal(text, JsonSerializer.Serialize(wire, wire.GetType()));
            Assert.Equal(
                text,
                JsonSerializer.Serialize(JsonSerializer.Deserialize(text, wire.GetType()), wire.GetType())
            );
        }
    }

    /// <summary>A record with a different value in every member, and one entry in every list.</summary>
    private static object Filled(Type type, int seed)
    {
        var value = Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties().Where(property => property.CanWrite))
        {
            seed++;
            var kind = property.PropertyType;
            object member = kind switch
            {
                _ when kind == typeof(int) => seed,
                _ when kind == typeof(ulong) => (ulong)seed,
                _ when kind == typeof(string) => $"text {seed}",
                _ when kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(List<>) => ListOf(
                    kind,
                    kind.GetGenericArguments()[0],
                    seed * 10
                ),
                _ => throw new InvalidOperationException($"{type.Name}.{property.Name} needs a value here."),
            };
            property.SetValue(value, member);
        }
        return value;
    }

    private static IList ListOf(Type list, Type item, int seed)
    {
        var values = (IList)Activator.CreateInstance(list)!;
        values.Add(item == typeof(int) ? seed : Filled(item, seed));
        return values;
    }
}
