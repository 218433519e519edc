using System.Runtime.InteropServices;

namespace Ironlark.Engine;

// Every search is depth-first and looks at the node itself first, whether or not that one is active.
public sealed partial class Node
{
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>Adds a component. On an active node its creation hook has run when this returns.</summary>
    public T Add<T>()
        where T : Component, new() => (T)Adopt(new T());

    /// <summary>Adds a component whose fields are set before its creation hook runs.</summary>
    public T Add<T>(Action<T> configure)
        where T : Component, new()
    {
        var component = new T { Node = this };
        configure(component);
        return (T)Adopt(component);
    }

    public Component Add(Type type) => Adopt((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The component that the node is known to carry.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list of the caller's, for code that runs every frame.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Children)
        {
            if (includeInactive || child.ActiveSelf)
                child.GetAllInChildren(found, includeInactive);
        }
    }

    /// <summary>The child at a path of names such as "Model/Ani"; the empty path is the node itself.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (first.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first node of that name at any depth, active or not.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in Children)
        {
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This node and all below it, active or not.</summary>
    public List<Node> SelfAndDescendants()
    {
        var nodes = new List<Node>();
        Collect(nodes);
        return nodes;
    }

    /// <summary>
    /// Calls the method of that name, which takes the argument or nothing, on each of this node's components.
    /// Returns whether any had one.
    /// </summary>
    public bool SendMessage(string method, object? argument = null)
    {
        var received = false;
        for (var i = 0; i < _components.Count && ActiveInHierarchy; i++)
            received |= _components[i].Receive(method, argument);
        return received;
    }

    internal void Collect(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in Children)
            child.Collect(nodes);
    }

    internal void Remove(Component component) => _components.Remove(component);

    private Component Adopt(Component component)
    {
        component.Node = this;
        component.Destroyed = Destroyed;
        _components.Add(component);
        component.Refresh();
        return component;
    }
}
