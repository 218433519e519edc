namespace Ironlark.Widgets;

/// <summary>What windows commonly do with their nodes.</summary>
public static class WidgetNodes
{
    /// <summary>
    /// Copies a template below a node: at its origin, unturned, unscaled, on its layer and drawn above what holds it.
    /// </summary>
    public static Node AddChild(this Node parent, Node template)
    {
        var child = template.Instantiate(parent);
        child.ResetPlacement();
        child.SetLayerDeep(parent.Layer);
        LiftAbove(Panel.Of(parent), child);
        return child;
    }

    /// <summary>
    /// Depths are absolute, and a row's own panels, such as a scroll of its own, were given theirs for the screen
    /// that the row was made for. Copied into a list that draws later, a popup's, they would lie under the card that
    /// holds them; so they move up together, in the order they had, to start just above the panel that draws the copy.
    /// </summary>
    private static void LiftAbove(Panel? host, Node copy)
    {
        if (host is null)
            return;
        var own = copy.GetAllInChildren<Panel>(includeInactive: true);
        if (own.Count == 0)
            return;
        int lift = host.Depth + 1 - own.Min(panel => panel.Depth);
        if (lift <= 0)
            return;
        foreach (var panel in own)
            panel.Depth += lift;
    }

    /// <summary>The box around all widgets at and below a node, in its own space or another node's.</summary>
    public static Box WidgetBounds(this Node node, Node? relativeTo = null, bool includeInactive = false)
    {
        Box? bounds = null;
        Enclose(node, node.MatrixTo(relativeTo ?? node), includeInactive, ref bounds);
        return bounds ?? default;
    }

    extension(Node node)
    {
        internal Matrix4x4 LocalMatrix =>
            node.LocalRotation.IsIdentity && node.LocalScale == Vector3.One
                ? Matrix4x4.CreateTranslation(node.LocalPosition)
                : Matrix4x4.CreateScale(node.LocalScale)
                    * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
                    * Matrix4x4.CreateTranslation(node.LocalPosition);
    }

    /// <summary>The first component of a kind that is switched on.</summary>
    internal static T? Working<T>(this Node node)
        where T : Component
    {
        var components = node.Components;
        for (int i = 0; i < components.Length; i++)
        {
            if (components[i] is T { Enabled: true, IsAlive: true } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// From a node's space into another's. Exact for an ancestor, even one that is scaled to nothing.
    /// </summary>
    internal static Matrix4x4 MatrixTo(this Node node, Node target)
    {
        var matrix = Matrix4x4.Identity;
        for (var step = node; step is not null; step = step.Parent)
        {
            if (step == target)
                return matrix;
            matrix *= step.LocalMatrix;
        }
        return Matrix4x4.Invert(target.LocalToWorld, out var inverse) ? matrix * inverse : matrix;
    }

    internal static Vector2 ToLocal(this Node node, Vector3 world) => node.InverseTransformPoint(world).AsVector2();

    private static void Enclose(Node node, in Matrix4x4 matrix, bool includeInactive, ref Box? bounds)
    {
        for (int i = 0; i < node.Components.Length; i++)
        {
            if (node.Components[i] is Widget { IsAlive: true } widget && (widget.Enabled || includeInactive))
                Include(ref bounds, widget.Area.Transformed(matrix));
        }
        for (int i = 0; i < node.Children.Length; i++)
        {
            var child = node.Children[i];
            if (!child.ActiveSelf && !includeInactive)
                continue;
            // A list inside a list counts for its window, not for all that it holds.
            if (child.Get<Panel>() is { Clips: true } inner)
                Include(ref bounds, inner.View.Transformed(child.LocalMatrix * matrix));
            else
                Enclose(child, child.LocalMatrix * matrix, includeInactive, ref bounds);
        }
    }

    private static void Include(ref Box? bounds, Box box) => bounds = bounds?.Union(box) ?? box;
}
