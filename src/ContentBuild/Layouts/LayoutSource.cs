/*
 * Reads the layout markup under the windows folder and pairs each screen or item with the
 * definitions of its whole family, backed by the shared theme. ReadFamily reads through the job,
 * Find looks a name up and then goes through ReadFamily, and Expand turns the chosen root into
 * plain elements.
 */
namespace Ironlark.ContentBuild;

/// <summary>A screen or an item as it is written, with the blocks of its family.</summary>
internal sealed record LayoutSource(Element Root, Library Library)
{
    public const string Folder = "windows";

    public string Name => Root.Peek("name") ?? throw Root.Place.Error($"<{Root.Tag}> needs 'name'");

    /// <summary>
    /// The second path segment is the family: "windows/shop/main.xml" gives "shop", and so does a
    /// file in a deeper folder, while a path of two segments fails.
    /// </summary>
    public static string FamilyOf(ContentTree content, SourceFile file) =>
        file.Path.Split('/') is [_, var family, _, ..]
            ? family
            : throw content.PlaceOf(file).Error("layouts belong in a family's folder");

    public static List<LayoutSource> ReadFamily(Job job, string family)
    {
        var documents = job.Files($"{Folder}/{family}", "*.xml").Select(job.ReadXml).ToList();
        var library = new Library(job.Shared(Library.LoadTheme)).Read(documents);
        return [.. documents.SelectMany(RootsOf).Select(root => new LayoutSource(root, library))];
    }

    /// <summary>Finds a layout in any family; the job then depends on that family alone.</summary>
    public static LayoutSource Find(Job job, string name, Place place)
    {
        // This query reads through job.Content and not through the job, so the search itself adds
        // no family to what the job depends on. It is lazy, so files after the match are not
        // parsed.
        var all = job
            .Content.Files(Folder, "*.xml")
            .SelectMany(file =>
                RootsOf(job.Content.ReadXml(file)).Select(root => (File: file, Name: root.Peek("name") ?? ""))
            );
        foreach (var (file, _) in all.Where(entry => entry.Name == name))
            return ReadFamily(job, FamilyOf(job.Content, file)).First(source => source.Name == name);
        throw place.Unknown("layout", name, all.Select(entry => entry.Name));
    }

    public Element Expand(Job job) => new Expander(job, Library).Expand(Root);

    /// <summary>
    /// Definitions give no root because ReadFamily has already put them in the library.
    /// </summary>
    private static IEnumerable<Element> RootsOf(Element element) =>
        element.Tag switch
        {
            "screen" or "item" => [element],
            "layouts" => element.Children.SelectMany(RootsOf),
            _ when Library.IsDefinition(element) => [],
            _ => throw element.Place.Error($"<{element.Tag}> stands outside any screen or item"),
        };
}
