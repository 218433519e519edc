/*
 * Turns attribute texts and child elements into typed field values. Fill sends attributes through
 * FromText and children through FromElement, which in turn uses FromText for a 'value', ReadList
 * for a list, or Fill again for a nested object. Names of nodes can be resolved only once the
 * nodes exist, so components are filled from the queue that Finish empties after reading.
 */
namespace Ironlark.ContentBuild;

internal sealed partial class TemplateReader
{
    public const string TemplatePrefix = "template:";
    private const string LayersPrefix = "layers:";

    /// <summary>
    /// Keyed by the type asked for as well as the name, so repeated references share one object.
    /// FillMaterial also stores its named materials here.
    /// </summary>
    private readonly Dictionary<(Type, string), Asset> _assets = [];

    /// <summary>Sets fields from an element's attributes and children; names of nodes are sought around the owner.</summary>
    public object Fill(object target, Element element, Node? owner)
    {
        if (target is Material material)
            return FillMaterial(material, element);
        foreach (var (name, text) in element.Attributes)
        {
            var field = Fields.Find(target.GetType(), name, element.Place);
            field.Set(target, FromText(field.Type, text, element.Place, owner));
        }
        foreach (var child in element.Children)
        {
            var field = Fields.Find(target.GetType(), child.Tag, child.Place);
            // The present value is handed over so that a nested object keeps the fields that the
            // child doesn't mention. A list is built anew instead, and replaces the old one.
            field.Set(target, FromElement(field.Type, child, owner, field.Get(target)));
        }
        return target;
    }

    private object? FromElement(Type type, Element element, Node? owner, object? current = null)
    {
        if (element.Take("value") is { } text)
            return FromText(type, text, element.Place, owner);
        if (Values.ElementTypeOf(type) is { } itemType)
            return ReadList(type, itemType, element, owner);
        // A 'class' starts a fresh object even if the field already holds one.
        if (element.Take("class") is { } name)
            current = Activator.CreateInstance(ComponentTypes.Find(type, name, element.Place), nonPublic: true);
        current ??= Blank(type) ?? throw element.Place.Error($"a {type.Name} is given by 'value' or 'class'");
        return Fill(current, element, owner);
    }

    private object ReadList(Type type, Type itemType, Element element, Node? owner)
    {
        var items = element.Children.Select(item => FromElement(itemType, item, owner)).ToList();
        // 'count' is a minimum: two children with a count of 5 gain three blanks, while six
        // children stay six. Engine objects are padded with null, as an empty reference.
        while (items.Count < element.Get("count", 0))
            items.Add(itemType.IsAssignableTo(typeof(EngineObject)) ? null : Blank(itemType));
        element.RejectUnread();
        return Values.ListOf(type, items);
    }

    /// <summary>
    /// Null means that nothing can be made without more information: nodes and components belong to
    /// a tree, and an abstract type needs a 'class'.
    /// </summary>
    private static object? Blank(Type type)
    {
        if (type == typeof(string))
            return "";
        if (type.IsArray)
            return Values.ListOf(type, []);
        bool livesInTree = type == typeof(Node) || type.IsAssignableTo(typeof(Component));
        return livesInTree || type.IsAbstract ? null : Activator.CreateInstance(type, nonPublic: true);
    }

    /// <summary>
    /// The order of the tests matters. Lists are split first so that each item passes through the
    /// same rules, and the special forms of numbers and colours must be caught before Values.Parse
    /// sees them.
    /// </summary>
    private object? FromText(Type type, string text, Place place, Node? owner)
    {
        if (Values.ElementTypeOf(type) is { } item)
            return Values.ListOf(type, Values.Items(item, text).Select(one => FromText(item, one, place, owner)));
        if (type == typeof(int) && text.StartsWith('@'))
            return job.TextId(text, place);
        // The names are applied from left to right and "*" sets the whole mask, so a name with a
        // leading "-" has an effect only after the "*".
        if (type == typeof(int) && text.StartsWith(LayersPrefix, StringComparison.Ordinal))
            return LayerMask(text[LayersPrefix.Length..], place);
        if (type == typeof(Color) && !text.StartsWith('#'))
            return job.Shared(Library.LoadTheme).Color(text, place);
        if (!type.IsAssignableTo(typeof(EngineObject)))
            return Values.Parse(type, text, place);
        if (text.Length == 0)
            return null;
        if (type.IsAssignableTo(typeof(Asset)))
            return FindAsset(type, text, place);

        var node =
            FindNode(text, owner) ?? throw place.Unknown("node", text, NodesAround(owner).Select(other => other.Name));
        if (type == typeof(Node))
            return node;
        // The first component that fits wins, so on a node with several of that type the order in
        // which they were added decides.
        return node.Components.ToArray().FirstOrDefault(type.IsInstanceOfType)
            ?? throw place.Error($"'{node.Name}' has no {type.Name}");
    }

    private Node? FindNode(string reference, Node? owner)
    {
        if (reference == ".")
            return owner;
        if (_marked.TryGetValue(reference, out var marked))
            return marked;
        // This may build a library template during Finish and so queue more fillers; the loop
        // there runs until those are done too.
        if (reference.StartsWith(TemplatePrefix, StringComparison.Ordinal))
            return FindTemplate(reference[TemplatePrefix.Length..]);

        // The nearest match wins, so that repeated pieces each find their own.
        for (var scope = owner; scope is not null; scope = scope.Parent)
        {
            // For "a/b", 'b' is sought below the one 'a' that FindDeep returns; if it isn't there,
            // the search moves on to the parent scope.
            if (reference.Split('/').Aggregate((Node?)scope, (node, name) => node?.FindDeep(name)) is { } found)
                return found;
        }
        return null;
    }

    private static List<Node> NodesAround(Node? owner) => owner?.Root.SelfAndDescendants() ?? [];

    private Asset FindAsset(Type type, string name, Place place)
    {
        if ((job.Find(name, type) ?? _assets.GetValueOrDefault((type, name))) is Asset known)
            return known;
        foreach (var source in Plugins<IAssetSource>.All)
        {
            if (source.Find(job, type, name) is not { } asset)
                continue;
            // Reached only when a source first supplies the asset, since later requests for the
            // same type and name are answered from _assets.
            job.DependOnCode(source.GetType());
            return _assets[(type, name)] = asset;
        }
        throw place.Error($"unknown {type.Name} '{name}'");
    }

    /// <summary>
    /// The named layers, in order: "*" adds every layer and a name with a leading "-" takes its layer away again.
    /// </summary>
    private static int LayerMask(string names, Place place) =>
        Values
            .Words(names)
            .Aggregate(
                0,
                (mask, name) =>
                    name switch
                    {
                        "*" => Layers.All,
                        ['-', .. var left] => mask & ~(1 << LayerNamed(left, place)),
                        _ => mask | 1 << LayerNamed(name, place),
                    }
            );
}
