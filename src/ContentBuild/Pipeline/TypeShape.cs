/*
 * Boils a type down to a hash that changes when a field's name, type or printed default changes,
 * or an enum's names or numbers. Describe walks the fields and DescribeHeld goes on into what they
 * hold, stopping at nodes and components. Both share one set of seen types, so types that hold
 * each other do not recurse forever.
 */
using System.Collections;

namespace Ironlark.ContentBuild;

/// <summary>Describes what a bundle keeps of a type: its saved members, their types and their defaults.</summary>
internal static class TypeShape
{
    public static string Of(Type type) => Hash.Of(Describe(type, []));

    private static IEnumerable<string> Describe(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return [];
        if (type.IsEnum)
            return Enum.GetNames(type).Select(name => $"{name}={Enum.Parse(type, name):D}");
        if (Values.ElementTypeOf(type) is { } element)
            return DescribeHeld(element, seen);
        // Types from other namespaces are not opened; they show only as the type name in the
        // field's line.
        if (type.Namespace?.StartsWith(nameof(Ironlark), StringComparison.Ordinal) != true)
            return [];

        // Defaults are read off a new instance. Without a public parameterless constructor there
        // is none, and the defaults print as empty.
        object? fresh = type.IsAbstract || type.GetConstructor([]) is null ? null : Activator.CreateInstance(type);
        return Fields
            .Of(type)
            .Values.SelectMany(field =>
                DescribeHeld(field.Type, seen)
                    .Prepend($"{field.Type} {field.Name} = {Print(fresh is null ? null : field.Get(fresh))}")
            );
    }

    /// <summary>What is only referred to is followed where a bundle holds it.</summary>
    private static IEnumerable<string> DescribeHeld(Type type, HashSet<Type> seen) =>
        type == typeof(Node) || type.IsAssignableTo(typeof(Component)) ? [] : Describe(type, seen);

    /// <summary>
    /// A list prints its items, since its own text would be just a type name.
    /// </summary>
    private static string Print(object? value) =>
        value is IList list ? $"[{string.Join(',', list.Cast<object?>().Select(Print))}]" : $"{value}";
}
