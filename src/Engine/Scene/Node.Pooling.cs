namespace Ironlark.Engine;

public sealed partial class Node
{
    /// <summary>The template whose pool takes this copy back when it is destroyed.</summary>
    private Node? _pooledFrom;

    private string? _pooledName;

    /// <summary>
    /// Makes a copy as <see cref="Instantiate(Node?)"/> does, but one that goes back to this template's pool when it is
    /// destroyed, and that a later spawn brings back as a fresh copy: same members, placement and switches, creation
    /// hooks run again, and a new <see cref="EngineObject.Id"/>. What still refers to the destroyed copy sees it as
    /// alive once it is reused, so a holder that outlives the copy keeps a <see cref="Spawned"/> instead.
    /// </summary>
    public Node Spawn(Node? parent = null) => Spawn(parent, null);

    /// <summary>Spawns a copy at a place in the world.</summary>
    public Node Spawn(Vector3 position, Quaternion rotation, Node? parent = null) =>
        Spawn(parent, (position, rotation));

    private Node Spawn(Node? parent, (Vector3 Position, Quaternion Rotation)? place)
    {
        if (!IsTemplate || parent is { IsTemplate: true })
            return place is var (position, rotation) ? Instantiate(position, rotation, parent) : Instantiate(parent);

        var copy = World.Current.Pool.Take(this);
        if (copy is null)
        {
            copy = CopyUnder(parent);
            (copy._pooledFrom, copy._pooledName) = (this, copy.Name);
        }
        else
        {
            copy.Attach(parent);
        }
        if (place is var (at, turn))
            (copy.Position, copy.Rotation) = (at, turn);
        return copy.Awaken();
    }

    /// <summary>
    /// Hands the spawned copies that were added below this destroyed copy, where the template has nothing, back to
    /// their own pools: a mark spawned onto a floating number, say. What is left may then have the template's shape.
    /// </summary>
    internal void ReturnAddedCopies(Node template, TemplatePool pool)
    {
        for (var i = ChildList.Count - 1; i >= template.ChildList.Count; i--)
        {
            if (ChildList[i] is not { _pooledFrom: { } itsTemplate } added)
                continue;
            added.Detach();
            pool.Return(itsTemplate, added);
        }
        for (var i = 0; i < Math.Min(ChildList.Count, template.ChildList.Count); i++)
            ChildList[i].ReturnAddedCopies(template.ChildList[i], pool);
    }

    /// <summary>Whether the copy still has the template's nodes and components, in the same order.</summary>
    internal bool HasShapeOf(Node template)
    {
        if (ChildList.Count != template.ChildList.Count || _components.Count != template._components.Count)
            return false;
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].GetType() != template._components[i].GetType())
                return false;
        }
        for (var i = 0; i < ChildList.Count; i++)
        {
            if (!ChildList[i].HasShapeOf(template.ChildList[i]))
                return false;
        }
        return true;
    }

    /// <summary>Whether every component has left the per-frame lists that held it when it was destroyed.</summary>
    internal bool IsSettled()
    {
        foreach (var component in _components)
        {
            if (!component.IsUnlisted)
            {
                return false;
            }
        }
        foreach (var child in ChildList)
        {
            if (!child.IsSettled())
                return false;
        }
        return true;
    }

    /// <summary>Cancels what was due to happen to the copy later: a delayed destruction, a timed call.</summary>
    internal void CancelTimedCalls(TimedCalls calls)
    {
        calls.Cancel(this, null);
        foreach (var component in _components)
            calls.Cancel(component, null);
        foreach (var child in ChildList)
            child.CancelTimedCalls(calls);
    }

    /// <summary>
    /// Takes the template's names, switches and local placement again, and numbers nodes and components in the order
    /// in which a copy makes them. The copy stays inactive until it is attached and woken.
    /// </summary>
    internal void Revive(Node template)
    {
        Renumber();
        (Destroyed, _dying, IsTemplate, OutlivesScenes) = (false, false, false, false);
        Name = _pooledName ?? template.Name;
        (Tag, Layer, ActiveSelf) = (template.Tag, template.Layer, template.ActiveSelf);
        (LocalPosition, LocalRotation, LocalScale) = (
            template.LocalPosition,
            template.LocalRotation,
            template.LocalScale
        );
        _placementStale = true;
        for (var i = 0; i < _components.Count; i++)
            _components[i].Revive(template._components[i].Enabled);
        for (var i = 0; i < ChildList.Count; i++)
            ChildList[i].Revive(template.ChildList[i]);
    }
}

/// <summary>
/// A spawned node as it was when it was handed out: it lapses when that copy is destroyed, even after the pool has
/// brought the same object back for someone else.
/// </summary>
public readonly struct Spawned(Node node)
{
    private readonly int _id = node.Id;

    /// <summary>The node while it is still the copy that was handed out, or null.</summary>
    public Node? Node => node is { Destroyed: false } && node.Id == _id ? node : null;
}
