using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>A named place in the scene, with children and components. A template is a tree of inert nodes.</summary>
public sealed partial class Node : EngineObject
{
    public const string Untagged = "Untagged";

    private static readonly List<Node> s_noChildren = [];

    // Made with the first child: most nodes that come and go in a frame, such as a sound's, have none.
    private List<Node>? _children;

    // Room for two at first, as many as the nodes made in a battle's frames carry: a sound's has its source and its
    // control.
    private readonly List<Component> _components = new(2);
    private bool _dying;

    /// <summary>Makes an active node at the origin of the current scene.</summary>
    public Node(string name)
    {
        Name = name;
        ActiveInHierarchy = true;
        World.Current.Roots.Add(this);
    }

    private Node(string name, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }

    /// <summary>A template can be searched, read and changed, but runs no hooks and is never drawn.</summary>
    public bool IsTemplate { get; private set; }

    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;

    /// <summary>The live list of children: copy it before detaching any of them in a loop.</summary>
    public ReadOnlySpan<Node> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => ChildList.Count;

    /// <summary>The children, or a shared empty list that nothing may change.</summary>
    private List<Node> ChildList => _children ?? s_noChildren;

    /// <summary>The node's own switch, whatever its ancestors say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool OutlivesScenes { get; private set; }

    /// <summary>Makes the root of a template. It needs no world.</summary>
    public static Node CreateTemplate(string name) => new(name, isTemplate: true);

    public Node GetChild(int index) => ChildList[index];

    /// <summary>Makes an empty last child on this node's layer.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name, IsTemplate)
        {
            Parent = this,
            Layer = Layer,
            ActiveInHierarchy = ActiveInHierarchy,
        };
        (_children ??= []).Add(child);
        return child;
    }

    /// <summary>Moves the node under another, or to the scene's top level.</summary>
    /// <param name="keepWorldPlacement">False keeps the local position, rotation and scale instead.</param>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || Destroyed)
            return;
        if (parent is not null && (parent.IsTemplate != IsTemplate || parent.Destroyed || parent.IsUnder(this)))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var placement = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        OutlivesScenes = parent is null && Root.OutlivesScenes;
        Detach();
        Attach(parent);
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = placement;
        InvalidatePlacement();
        RefreshActivity();
        NotifyReparented();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || Destroyed)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (var child in ChildList)
            child.SetLayerDeep(layer);
    }

    /// <summary>Lets the node's whole tree survive scene loads.</summary>
    public void KeepAcrossScenes() => Root.OutlivesScenes = true;

    /// <summary>Destroys the node and all below it at the end of the frame, or after some scaled seconds.</summary>
    public void Destroy(float delay = 0)
    {
        if (!Destroyed && !IsTemplate)
            World.Current.QueueDestroy(this, delay);
    }

    /// <summary>Detaches the children at once, so that the node can be refilled in this frame, and destroys them.</summary>
    public void DestroyChildren()
    {
        while (ChildList.Count > 0)
        {
            var child = ChildList[^1];
            child.SetActive(false);
            child.SetParent(null, keepWorldPlacement: false);
            child.Destroy();
        }
    }

    public void DestroyNow()
    {
        if (Destroyed || _dying)
            return;
        _dying = true;
        RefreshActivity();
        using var doomed = new Rented<Component>();
        GetAllInChildren(doomed.List, includeInactive: true);
        foreach (var component in doomed.List)
            component.NotifyDestroy();
        Detach();
        MarkDestroyed();
        if (_pooledFrom is { } template)
            World.Current.Pool.Return(template, this);
    }

    public override string ToString() => Path;

    private void Attach(Node? parent)
    {
        Parent = parent;
        if (parent is not null)
            (parent._children ??= []).Add(this);
        else if (!IsTemplate)
            World.Current.Roots.Add(this);
    }

    private void Detach()
    {
        if (Parent is not null)
            Parent._children?.Remove(this);
        else if (!IsTemplate)
            World.Current.Roots.Remove(this);
        Parent = null;
    }

    private void MarkDestroyed()
    {
        Destroyed = true;
        foreach (var component in _components)
            component.Destroyed = true;
        foreach (var child in ChildList)
            child.MarkDestroyed();
    }

    // The whole tree changes state before any hook runs, so that a hook sees its children as they will be.
    private void RefreshActivity()
    {
        using var changed = new Rented<Component>();
        SpreadActivity(changed.List);
        Component.Refresh(changed.List);
    }

    private void SpreadActivity(List<Component> changed)
    {
        var active = ActiveSelf && !IsTemplate && !_dying && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        changed.AddRange(_components);
        foreach (var child in ChildList)
            child.SpreadActivity(changed);
    }

    private void NotifyReparented()
    {
        if (!ActiveInHierarchy)
            return;
        using var moved = new Rented<Component>();
        GetAllInChildren(moved.List);
        foreach (var component in moved.List)
        {
            if (component.IsRunning)
                component.Call(Hook.Reparented);
        }
    }
}
