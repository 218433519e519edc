using System.Collections.Concurrent;

namespace Ironlark.ContentBuild;

/// <summary>A member that bundles keep.</summary>
internal sealed record Field(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

/// <summary>The members that content may set, by name. A private `_value` goes by `Value`.</summary>
internal static class Fields
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Field>> Known = [];

    public static IReadOnlyDictionary<string, Field> Of(Type type) => Known.GetOrAdd(type, List);

    public static Field Find(Type type, string name, Place place) =>
        Of(type).GetValueOrDefault(name) ?? throw place.Unknown($"field of {type.Name}", name, Of(type).Keys);

    /// <summary>Sets a field that holds a plain value or a list of them.</summary>
    public static void Set(object target, string name, string text, Place place)
    {
        var field = Find(target.GetType(), name, place);
        field.Set(target, Values.Parse(field.Type, text, place));
    }

    private static Dictionary<string, Field> List(Type type)
    {
        Dictionary<string, Field> fields = [];
        foreach (var member in SavedMember.AllOf(type))
        {
            string name =
                member.Name[0] == '_' ? char.ToUpperInvariant(member.Name[1]) + member.Name[2..] : member.Name;
            fields.TryAdd(name, new Field(name, member.Type, member.Get, member.Set));
        }
        return fields;
    }
}
