namespace Ironlark.ContentBuild;

/// <summary>The components and assets of the engine, the toolkit and the client, by their plain names.</summary>
internal static class ComponentTypes
{
    private static readonly ILookup<string, Type> Known = new[] { typeof(Text), typeof(Widget), typeof(Node) }
        .SelectMany(type => type.Assembly.GetTypes())
        .Where(type => !type.IsAbstract && !type.Name.StartsWith('<'))
        .ToLookup(type => type.Name);

    public static bool IsComponentTag(string tag) =>
        char.IsUpper(tag[0]) || tag.StartsWith("zel", StringComparison.Ordinal);

    /// <summary>The class of that name among those that derive from <paramref name="kind"/>.</summary>
    public static Type Find(Type kind, string name, Place place) =>
        Known[name].FirstOrDefault(kind.IsAssignableFrom)
        ?? throw place.Unknown(
            kind.Name.ToLowerInvariant(),
            name,
            Known.Where(named => named.Any(kind.IsAssignableFrom)).Select(named => named.Key)
        );
}
