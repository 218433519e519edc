namespace Ironlark.ContentBuild;

/// <summary>Makes inert node trees from the template language.</summary>
internal sealed partial class TemplateReader(Job job)
{
    public const string Several = "several";

    private readonly Dictionary<string, Node> _borrowed = [];
    private readonly Queue<Action> _fillers = [];
    private readonly Dictionary<string, Node> _marked = [];

    public Job Job => job;

    /// <summary>Makes the nodes and components. Their fields wait for <see cref="Finish"/>, as they may refer ahead.</summary>
    public Node ReadNode(Element element, Node? parent)
    {
        string name = element.Require("name");
        var node = parent?.AddChild(name) ?? Node.CreateTemplate(name);
        Configure(node, element);
        return node;
    }

    /// <summary>Applies the attributes and children of a node's element, for elements that make their node otherwise.</summary>
    public void Configure(Node node, Element element)
    {
        node.LocalPosition = element.Get("position", node.LocalPosition);
        node.LocalRotation = element.Get("rotation", node.LocalRotation);
        node.LocalScale = element.Get("scale", node.LocalScale);
        node.Tag = element["tag"] ?? node.Tag;
        node.SetActive(element.Get("active", node.ActiveSelf));
        if (element["layer"] is { } layer)
            node.SetLayerDeep(LayerNamed(layer, element.Place));
        else if (node.Parent is { } parent && node.Layer == Layers.Default)
            node.Layer = parent.Layer;
        foreach (string mark in Values.Words(element[BlockCall.Marks] ?? ""))
            _marked[mark] = node;
        element.RejectUnread();
        foreach (var child in element.Children)
            ReadChild(child, node);
        CheckFadesHaveSomethingToFade(node, element);
    }

    /// <summary>
    /// A fade sets the alpha of its own node's panel or widget, which everything below it takes on; on a node with
    /// neither it changes nothing, and the layout stands as it was.
    /// </summary>
    private static void CheckFadesHaveSomethingToFade(Node node, Element element)
    {
        if (node.Get<Panel>() is not null || node.Get<Widget>() is not null)
            return;
        if (element.Children.Find(child => child.Tag == nameof(TweenAlpha)) is { } fade)
            throw fade.Place.Error(
                "the fade has nothing to fade: its node has no panel or widget (add a <Widget /> beside it)"
            );
    }

    public void ReadChild(Element element, Node? parent)
    {
        if (element.Tag == Several)
            element.Children.ForEach(child => ReadChild(child, parent));
        else if (parent is not null && element.Tag == "node")
            ReadNode(element, parent);
        else if (parent is not null && ComponentTypes.IsComponentTag(element.Tag))
            ReadComponent(element, parent);
        else
            Extension(element).Read(this, element, parent);
    }

    /// <summary>A template that the bundle already has, or else one of the library.</summary>
    public Node? FindTemplate(string name)
    {
        if ((job.Find(name, typeof(Node)) ?? _borrowed.GetValueOrDefault(name)) is Node known)
            return known;
        return job.Shared(SharedTemplates.Load).Find(name) is { } source
            ? _borrowed[name] = ReadNode(source, null)
            : null;
    }

    /// <summary>Has <see cref="Finish"/> set the target's fields from an element.</summary>
    public void FillLater(object target, Element element, Node? owner) =>
        _fillers.Enqueue(() => Fill(target, element, owner));

    /// <summary>Fills the fields of all that was read.</summary>
    public void Finish()
    {
        while (_fillers.TryDequeue(out var fill))
            job.Try(fill);
    }

    private void ReadComponent(Element element, Node node)
    {
        var component = node.Add(ComponentTypes.Find(typeof(Component), element.Tag, element.Place));
        if (element.Take(nameof(Component.Enabled)) is { } enabled)
            component.Enabled = Values.Parse<bool>(enabled, element.Place);
        FillLater(component, element, node);
    }

    private ITemplateElement Extension(Element element)
    {
        var known = Plugins<ITemplateElement>.All;
        var extension =
            known.FirstOrDefault(other => other.Tag == element.Tag)
            ?? throw element.Place.Unknown("element", element.Tag, known.Select(other => other.Tag).Append("node"));
        job.DependOnCode(extension.GetType());
        return extension;
    }

    private static int LayerNamed(string name, Place place) =>
        Layers.Find(name) is >= 0 and var layer
            ? layer
            : throw place.Unknown("layer", name, Enumerable.Range(0, Layers.Count).Select(Layers.NameOf));
}
