namespace Ironlark.Engine;

/// <summary>Copies a tree of nodes into an inert one, turning references within the tree to their copies.</summary>
internal sealed class TreeCopier
{
    [ThreadStatic]
    private static TreeCopier? s_spare;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static Node Copy(Node source)
    {
        var copier = s_spare ?? new TreeCopier();
        s_spare = null;

        var root = Node.CreateTemplate(source.Name);
        copier.CopyStructure(source, root);
        foreach (var (original, copy) in copier._components)
            RecordShape.For(original.GetType()).CopyMembers(original, copy, copier);

        copier._copies.Clear();
        copier._components.Clear();
        s_spare = copier;
        return root;
    }

    /// <summary>
    /// Gives the members of a destroyed copy the values of a new copy again, which also lets go of whatever they held:
    /// false when some member cannot be renewed in place, and the copy is then of no further use.
    /// </summary>
    public bool Renew(Node template, Node copy)
    {
        Pair(template, copy);
        var renewed = RenewMembers(template, copy);
        _copies.Clear();
        return renewed;
    }

    private void Pair(Node template, Node copy)
    {
        Remember(template, copy);
        for (var i = 0; i < template.Components.Length; i++)
            Remember(template.Components[i], copy.Components[i]);
        for (var i = 0; i < template.ChildCount; i++)
            Pair(template.GetChild(i), copy.GetChild(i));
    }

    public object? CopyOf(object? original) => original is null ? null : _copies.GetValueOrDefault(original);

    public void Remember(object original, object copy) => _copies[original] = copy;

    private bool RenewMembers(Node template, Node copy)
    {
        for (var i = 0; i < template.Components.Length; i++)
        {
            var original = template.Components[i];
            if (FreshState.For(original.GetType()) is not { } state || !state.Renew(copy.Components[i], original, this))
                return false;
        }
        for (var i = 0; i < template.ChildCount; i++)
        {
            if (!RenewMembers(template.GetChild(i), copy.GetChild(i)))
                return false;
        }
        return true;
    }

    private void CopyStructure(Node source, Node copy)
    {
        Remember(source, copy);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActive(source.ActiveSelf);
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        foreach (var component in source.Components)
        {
            var twin = copy.Add(component.GetType());
            twin.Enabled = component.Enabled;
            Remember(component, twin);
            _components.Add((component, twin));
        }
        foreach (var child in source.Children)
            CopyStructure(child, copy.AddChild(child.Name));
    }
}
