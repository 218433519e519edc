/*
 * Describes every command's request and response as text and compares that with a stored list,
 * line by line. Describe walks the command table, and Shape writes one line per record, then calls
 * itself for the records nested in it. A renamed, moved, retyped, added or removed key therefore
 * changes the text and fails the test until the list matches.
 */
using System.Collections;
using System.Text;

namespace Ironlark.Protocol.Tests;

/// <summary>Holds the JSON form of every command to the list that was checked key by key against the API.</summary>
public class RecordShapeTests
{
    private static readonly string Listed = Path.Combine(AppContext.BaseDirectory, "Http", "RecordShapes.txt");

    [Fact]
    public void Every_record_has_the_listed_keys_types_and_order()
    {
        string[] expected = File.ReadAllLines(Listed);
        string[] actual = Describe().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Zip stops at the shorter sequence, so without this check extra or missing lines at the
        // end would pass unnoticed.
        Assert.Equal(expected.Length, actual.Length);
        foreach (var (want, got) in expected.Zip(actual))
            Assert.Equal(want, got);
    }

    private static string Describe()
    {
        var text = new StringBuilder();
        // Shared by the whole walk, so the order of the commands decides where a nested record is
        // listed.
        var seen = new HashSet<Type>();
        foreach (var command in HttpCommand.All)
        {
            text.Append($"{(int)command.Type} {command.Path}\n");
            Shape(command.Request, "  >", text, seen);
            Shape(command.Response, "  <", text, seen);
        }
        return text.ToString();
    }

    // Nested records are listed once, under the first command that carries them.
    private static void Shape(Type record, string indent, StringBuilder text, HashSet<Type> seen)
    {
        // Members needs an instance, so a record must have a parameterless constructor. The types
        // come from the declarations, since a value on a fresh instance may be null and tell
        // nothing.
        var keys = HttpJson
            .Members(Activator.CreateInstance(record)!)
            .Select(member => (member.Key, Type: TypeOf(record, member.Key)))
            .ToList();
        text.Append($"{indent} {Name(record)}: {string.Join(", ", keys.Select(k => $"{k.Key} {Kind(k.Type)}"))}\n");
        foreach (var (_, type) in keys)
        {
            Type inner = Element(type);
            // Adding the type before descending also ends the walk for a record that contains
            // itself.
            if (IsRecord(inner) && seen.Add(inner))
                Shape(inner, indent + " ", text, seen);
        }
    }

    // A few values that the client sets itself are plain fields, which a reply may fill.
    private static Type TypeOf(Type record, string key) =>
        record.GetProperty(key)?.PropertyType ?? record.GetField(key)!.FieldType;

    /// <summary>
    /// Lists are tested before the fallback to Name, so a List&lt;int&gt; becomes "[int]" and a
    /// list of records becomes the record's name in brackets.
    /// </summary>
    private static string Kind(Type type) =>
        type == typeof(string) ? "string"
        : type == typeof(int) ? "int"
        : type == typeof(long) ? "long"
        : type == typeof(ulong) ? "ulong"
        : type == typeof(bool) ? "bool"
        : type == typeof(float) ? "float"
        : type == typeof(double) ? "double"
        : typeof(IList).IsAssignableFrom(type) ? $"[{Kind(Element(type))}]"
        : Name(type);

    private static Type Element(Type type) => type.IsGenericType ? type.GenericTypeArguments[0] : type;

    private static bool IsRecord(Type type) => type.IsClass && type != typeof(string);

    /// <summary>
    /// The prefix keeps apart nested types with the same short name: a type X declared inside
    /// HttpResponse.PlayEpisodeEnd is listed as "PlayEpisodeEnd.X".
    /// </summary>
    private static string Name(Type type) =>
        type.DeclaringType is { } outer && outer != typeof(HttpRequest) && outer != typeof(HttpResponse)
            ? $"{Name(outer)}.{type.Name}"
            : type.Name;
}
