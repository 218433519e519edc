/*
 * Drives the expansion of raw markup. Expand runs Substitution once over the document, and Resolve
 * then walks the result, applying styles and swapping each block use for its body, which is
 * resolved again because it may be or hold further block uses.
 */
namespace Ironlark.ContentBuild;

/// <summary>Turns markup that uses repeats, styles and blocks into plain elements.</summary>
internal sealed class Expander(Job job, Library library)
{
    /// <summary>
    /// Plain nesting counts towards this limit as well as block uses, since Resolve adds one for
    /// both.
    /// </summary>
    private const int DeepestNesting = 100;

    /// <summary>Expands a document that brings its own blocks and uses no others.</summary>
    public static Element ExpandAlone(Job job, Element root) =>
        new Expander(job, new Library().Read([root])).Expand(root);

    public Element Expand(Element root) =>
        new Substitution(job, _ => false).Apply(root, []).ToList() is [var element]
            ? Resolve(element, 0)
            : throw root.Place.Error("one element is expected here");

    private Element Resolve(Element element, int depth)
    {
        if (depth > DeepestNesting)
            throw element.Place.Error($"the block '{element.Tag}' contains itself");

        var block = library.Block(element.Tag);
        // Styles come before instantiation, so the attributes they add reach the block as
        // parameters or forwarded settings, just like written ones.
        ApplyStyles(element, passesOnUnknown: block is not null);
        if (block is not null)
            return Resolve(new BlockCall(job, block, element).Instantiate(), depth + 1);

        for (int i = 0; i < element.Children.Count; i++)
            element.Children[i] = Resolve(element.Children[i], depth + 1);
        return element;
    }

    /// <summary>
    /// For a block use, names unknown for its tag are left in "style" for the body's root. The loop
    /// runs backwards and puts each name in front, so "a b" keeps its order.
    /// </summary>
    private void ApplyStyles(Element element, bool passesOnUnknown)
    {
        // Later styles win, and each only fills what is still unset.
        foreach (string name in Values.Words(element.Take("style") ?? "").Reverse())
        {
            if (library.Style(element.Tag, name) is { } style)
            {
                foreach (var (attribute, value) in style.Attributes.Where(pair => pair.Key is not ("name" or "for")))
                    element.Attributes.TryAdd(attribute, value);
            }
            else if (passesOnUnknown)
                element["style"] = $"{name} {element.Peek("style")}";
            else
                throw element.Place.Unknown("style", name, library.Names("style"));
        }
    }
}
