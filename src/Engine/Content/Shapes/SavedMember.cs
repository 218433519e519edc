using System.Reflection;

namespace Ironlark.Engine;

/// <summary>A field or property that is stored in bundles and copied with its template.</summary>
internal sealed record SavedMember(string Key, Shape Shape, Func<object, object?> Get, Action<object, object?> Set)
{
    public const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public required string Name { get; init; }
    public required Type Type { get; init; }

    /// <summary>The field that holds the member, a property's backing field included; null for another property.</summary>
    public FieldInfo? Field { get; init; }

    public static SavedMember[] AllOf(Type type)
    {
        var members = new List<SavedMember>();
        for (var owner = type; owner is not null && owner != typeof(Component); owner = owner.BaseType)
        {
            foreach (var field in owner.GetFields(Declared).OrderBy(field => field.MetadataToken))
            {
                if (IsMarked(field) || IsSavedUnmarked(field))
                    members.Add(Of(field, field.FieldType, field.GetValue, field.SetValue) with { Field = field });
            }
            members.AddRange(owner.GetProperties(Declared).Where(IsMarked).Select(Of));
        }
        return [.. members.DistinctBy(member => member.Key)];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(SavedAttribute), inherit: false);

    // A struct is saved whole, so that a positional record struct works as it looks.
    private static bool IsSavedUnmarked(FieldInfo field) =>
        (field.IsPublic || field.DeclaringType!.IsValueType)
        && !field.IsDefined(typeof(UnsavedAttribute))
        && !field.DeclaringType!.IsDefined(typeof(UnsavedAttribute), inherit: false)
        && Shape.Of(field.FieldType) is not null;

    // The backing field is preferred: a setter may expect a living node.
    private static SavedMember Of(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared) is { } backing
            ? Of(property, property.PropertyType, backing.GetValue, backing.SetValue) with
            {
                Field = backing,
            }
            : Of(property, property.PropertyType, property.GetValue, property.SetValue);

    private static SavedMember Of(MemberInfo member, Type type, Func<object, object?> get, Action<object, object?> set)
    {
        var shape =
            Shape.Of(type)
            ?? throw new InvalidOperationException(
                $"{member.DeclaringType}.{member.Name} has a type that cannot be saved."
            );
        var elements = string.Concat(type.GenericTypeArguments.Select(argument => argument.Name));
        return new SavedMember($"{member.Name}:{type.Name}{elements}", shape, get, set)
        {
            Name = member.Name,
            Type = type,
        };
    }
}
