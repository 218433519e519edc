namespace Ironlark.ContentBuild;

/// <summary>One instance of each class of this assembly that implements an interface.</summary>
internal static class Plugins<T>
{
    public static IReadOnlyList<T> All { get; } =
    [
        .. typeof(Plugins<>)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
