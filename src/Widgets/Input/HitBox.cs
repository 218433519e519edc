namespace Ironlark.Widgets;

/// <summary>Makes its node touchable, and hides whatever lies beneath it from the pointer.</summary>
public sealed class HitBox : Component
{
    /// <summary>Zero follows the node's widget.</summary>
    public Vector2 Size;
    public Vector2 Center;

    /// <summary>
    /// Presses the box as a finger on its middle would, so whatever covers the box also stops the key.
    /// </summary>
    public Key Key;

    /// <summary>A second key that presses the box as <see cref="Key"/> does.</summary>
    public Key OtherKey;

    /// <summary>The rectangle in the node's own space.</summary>
    public Box Area =>
        Size == Vector2.Zero && Node.Get<Widget>() is { } widget ? widget.Area.Moved(Center) : Box.Around(Center, Size);

    /// <summary>False while the node's button is disabled: the box still covers, but reports nothing.</summary>
    public bool Responds => Node.Get<Button>() is not { Interactable: false };
}
