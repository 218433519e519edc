namespace Ironlark.Widgets;

/// <summary>
/// While enabled, makes the scroll view above it come to rest with one of its children in the middle.
/// </summary>
public sealed class CenterOnChild : Component
{
    public float Strength = 8;

    public Action<Node>? Centered { get; set; }

    /// <summary>The child that was last chosen.</summary>
    public Node? Current { get; private set; }

    private ScrollView? View => Node.GetInParent<ScrollView>();

    public void CenterOn(Node child)
    {
        if (View is not { } view)
            return;
        view.Stop();
        PanelSpring.Begin(view.Node, view.Node.LocalPosition + new Vector3(OffsetTo(child, view), 0), Strength);
        Current = child;
        Centered?.Invoke(child);
    }

    /// <summary>
    /// Centres the child that would be nearest once the content had moved on by <paramref name="glide" />.
    /// </summary>
    public void CenterNearest(Vector2 glide = default) => CenterNext(glide, 0);

    internal void CenterNext(Vector2 glide, int step)
    {
        var children = Node.Children.ToArray().Where(child => child.ActiveSelf).ToList();
        if (View is not { } view || children.Count == 0)
            return;
        var nearest = children.MinBy(child => (OffsetTo(child, view) - glide).LengthSquared())!;
        CenterOn(children[Math.Clamp(children.IndexOf(nearest) + step, 0, children.Count - 1)]);
    }

    private static Vector2 OffsetTo(Node child, ScrollView view) =>
        (view.Panel.View.Center - child.MatrixTo(view.Node).Translation.AsVector2()) * view.Axes;
}
