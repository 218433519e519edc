/*
 * Stores block, style and define elements under a composed key and falls back to an outer library
 * when a key is missing. Read gathers definitions at any depth and returns the same instance, so
 * creating and filling can be chained; Block, Style, Value and Color then look them up.
 */
namespace Ironlark.ContentBuild;

/// <summary>The blocks, styles and named values that a document may use.</summary>
internal sealed class Library(Library? outer = null)
{
    private readonly Dictionary<string, Element> _definitions = [];

    public static bool IsDefinition(Element element) => element.Tag is "block" or "style" or "define";

    /// <summary>The library of content/theme.</summary>
    public static Library LoadTheme(Job job) => new Library().Read(job.Files("theme", "*.xml").Select(job.ReadXml));

    public Library Read(IEnumerable<Element> documents)
    {
        foreach (var definition in documents.SelectMany(root => root.SelfAndDescendants()).Where(IsDefinition))
        {
            // The check searches the outer library too, so a family cannot redefine what the theme
            // holds. The same name with another "for" makes a separate key and is allowed.
            string key = Key(definition.Tag, definition.Peek("for"), definition.Require("name"));
            if (Find(key) is { } first)
                throw definition.Place.Error(
                    $"the {definition.Tag} '{definition["name"]}' is already defined at {first.Place}"
                );
            if (definition.Tag == "block" && definition.Children.Count != 1)
                throw definition.Place.Error("a block holds one element");
            _definitions[key] = definition;
        }
        return this;
    }

    public Element? Block(string name) => Find(Key("block", null, name));

    /// <summary>
    /// A style for the tag beats a general one, even when the first sits in the outer library and
    /// the second in this one.
    /// </summary>
    public Element? Style(string tag, string name) => Find(Key("style", tag, name)) ?? Find(Key("style", null, name));

    /// <summary>
    /// A define gives its kind in "for", which is why the kind takes the owner's place in the key.
    /// </summary>
    public string? Value(string kind, string name) => Find(Key("define", kind, name))?.Peek("value");

    /// <summary>"#RRGGBB", or a colour's name with an optional opacity in percent: "cyan/40".</summary>
    public Color Color(string text, Place place)
    {
        string[] parts = text.Split('/');
        string hex = text.StartsWith('#')
            ? parts[0]
            : Value("color", parts[0]) ?? throw place.Unknown("colour", parts[0], Names("define"));
        var color = Values.Parse<Color>(hex, place);
        // The percentage replaces the alpha of the parsed colour: "cyan/40" gives 0.4. It works
        // after a hex value too, as the split comes first.
        return parts is [_, var percent] ? color with { A = Values.Parse<float>(percent, place) / 100 } : color;
    }

    public IEnumerable<string> Names(string tag) =>
        _definitions
            .Values.Where(definition => definition.Tag == tag)
            .Select(definition => definition.Peek("name")!)
            .Concat(outer?.Names(tag) ?? []);

    private static string Key(string tag, string? owner, string name) => $"{tag} {owner} {name}";

    private Element? Find(string key) => _definitions.GetValueOrDefault(key) ?? outer?.Find(key);
}
