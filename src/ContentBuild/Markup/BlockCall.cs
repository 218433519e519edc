/*
 * Turns one use of a block into an element tree. Instantiate fills the body with the call's
 * parameters, indexes its parts by name, replaces part references with marks, forwards the
 * remaining attributes and adopts the call's children. The steps share _parts, which must be
 * filled before links, attributes or children look a part up. The call is used up on the way:
 * parameters are removed from it, and its children go into the result uncopied.
 */
using System.Collections.Immutable;

namespace Ironlark.ContentBuild;

/// <summary>One use of a block: its body with the caller's parameters, part settings and children.</summary>
internal sealed class BlockCall(Job job, Element block, Element call)
{
    /// <summary>The attribute that lists the marks by which references find a node, whatever it is named.</summary>
    public const string Marks = "marks";

    private const string PartPrefix = "part:";

    /// <summary>
    /// One counter serves all calls, so marks stay distinct across blocks, and the interlocked
    /// increment keeps them so across threads.
    /// </summary>
    private static int _lastMark;

    private readonly Dictionary<string, Element> _parts = [];

    public static string NewMark() => $"mark:{Interlocked.Increment(ref _lastMark)}";

    public Element Instantiate()
    {
        // Take removes each parameter from the call, so that Forward later sees only what is not a
        // parameter. The block's own attribute value is the default.
        var parameters = block
            .Attributes.Where(parameter => parameter.Key != "name")
            .ToImmutableDictionary(
                parameter => parameter.Key,
                parameter => call.Take(parameter.Key) ?? parameter.Value
            );
        if (new Substitution(job, IsAddressed).Apply(block.Children[0], parameters).ToList() is not [var root])
            throw block.Place.Error("a block must give one element");

        // This list is fixed before any child is adopted, so the caller's content is never
        // searched for parts or for the slot.
        var body = root.SelfAndDescendants().ToList();
        foreach (var element in body)
        {
            // A mistake made with another file's block is the caller's.
            if (element == root || element.Place.File != call.Place.File)
                element.Place = call.Place;
            // An "in" keeps its attribute, because there it names a part of the nested block that
            // the "in" is written for.
            if (element.Tag != "in" && element.Take("part") is { } part)
                _parts[part] = element;
        }

        body.ForEach(LinkParts);
        // A size goes first, so that a width or height beside it holds.
        foreach (
            var (name, value) in call.Attributes.OrderBy(pair => !pair.Key.EndsWith("size", StringComparison.Ordinal))
        )
            Forward(name, value, root);
        AdoptChildren(root, body);
        return root;
    }

    /// <summary>
    /// Keeps a part whose condition is false when the call sets or fills it. Parameters have been
    /// taken from the call by then and do not count.
    /// </summary>
    private bool IsAddressed(string part) =>
        call.Attributes.Keys.Any(name => name.Split('.')[0] == part)
        || call.Children.Any(child => child.Tag == "in" && child.Peek("part") == part);

    private void LinkParts(Element element)
    {
        foreach (var (name, value) in element.Attributes.Where(pair => pair.Value.StartsWith(PartPrefix)).ToList())
        {
            // Cleared before the lookup, so a reference to a part that was left out disappears
            // instead of keeping its raw text.
            element[name] = null;
            if (!_parts.TryGetValue(value[PartPrefix.Length..], out var part))
                continue;
            string mark = NewMark();
            Set(part, Marks, mark);
            element[name] = mark;
        }
    }

    private void Forward(string name, string value, Element root)
    {
        // "icon.width" sets the width of part "icon", and a bare "icon" sets that part's name. If
        // "icon" is no part, the root gets the whole name.
        string[] path = name.Split('.', 2);
        if (_parts.TryGetValue(path[0], out var part))
            Set(part, path.Length == 1 ? "name" : path[1], value);
        else
            Set(root, name, value);
    }

    private static void Set(Element element, string name, string value)
    {
        if (name == "size")
            element["width"] = element["height"] = null;
        // Styles and marks add up instead of replacing. The call's style comes last, and so wins
        // in Expander.ApplyStyles.
        element[name] = name is "style" or Marks ? $"{element.Peek(name)} {value}" : value;
    }

    private void AdoptChildren(Element root, List<Element> body)
    {
        List<Element> content = [];
        foreach (var child in call.Children)
        {
            // An "in" for a part unknown here stays on the root: if the root is itself a block
            // use, the next instantiation can place it.
            if (child.Tag == "in" && _parts.TryGetValue(child.Require("part"), out var part))
                part.Children.AddRange(child.Children);
            else if (child.Tag == "in" || ComponentTypes.IsComponentTag(child.Tag))
                root.Children.Add(child);
            else
                content.Add(child);
        }

        var slot = body.Find(element => element.Tag == "children");
        var host = body.Find(element => slot is not null && element.Children.Contains(slot)) ?? root;
        // The slot marks the insertion index, so it can only be removed after the content is in.
        // Without a slot, content goes to the end of the root.
        host.Children.InsertRange(slot is null ? host.Children.Count : host.Children.IndexOf(slot), content);
        if (slot is not null)
            host.Children.Remove(slot);
    }
}
