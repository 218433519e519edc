namespace Ironlark.Engine;

public sealed partial class Node
{
    /// <summary>What a copy's name ends with, so that a search by name never mistakes it for its template.</summary>
    public const string CopySuffix = "(Clone)";

    /// <summary>
    /// Copies the tree into the scene, or under a parent, with its local placement. References within the tree point
    /// at the copy. The creation hooks of its active nodes have run when this returns.
    /// </summary>
    public Node Instantiate(Node? parent = null) => CopyUnder(parent).Awaken();

    /// <summary>Copies the tree to a place in the world.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = CopyUnder(parent);
        copy.Position = position;
        copy.Rotation = rotation;
        return copy.Awaken();
    }

    /// <summary>An inert copy under the same name.</summary>
    public Node CopyAsTemplate() => TreeCopier.Copy(this);

    /// <summary>Copies a scene's tree and brings all its children to life together, as top-level nodes.</summary>
    internal void InstantiateChildren()
    {
        var copy = CopyAsTemplate();
        copy.LeaveTemplate();
        using var woken = new Rented<Component>();
        foreach (var root in copy.ChildList)
        {
            root.Attach(null);
            root.SpreadActivity(woken.List);
        }
        Component.Refresh(woken.List);
    }

    private Node CopyUnder(Node? parent)
    {
        var copy = CopyAsTemplate();
        if (parent is not { IsTemplate: true })
        {
            copy.Name += CopySuffix;
            copy.LeaveTemplate();
        }
        copy.Attach(parent);
        return copy;
    }

    private Node Awaken()
    {
        if (Parent is { Destroyed: true })
            MarkDestroyed();
        RefreshActivity();
        return this;
    }

    private void LeaveTemplate()
    {
        IsTemplate = false;
        _placementStale = true;
        foreach (var child in ChildList)
            child.LeaveTemplate();
    }
}
