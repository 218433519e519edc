namespace Ironlark.Widgets;

/// <summary>
/// What a widget inherits from the nodes above it: fading, and the state of the button it belongs to.
/// </summary>
internal readonly record struct Look(float Alpha, float Light, bool Grey)
{
    public static readonly Look Plain = new(1, 1, false);

    /// <summary>The look that a node hands to itself and its children.</summary>
    public Look Through(Node node)
    {
        var look = this;
        if (node.Working<Widget>() is { } widget)
            look = look with { Alpha = Alpha * widget.Alpha };
        return node.Get<Button>()?.Restyle(look) ?? look;
    }
}
