/*
 * Blends a node's tint or opacity between From and To: the base tween's timing calls Apply, whose
 * result the Value setter writes to the node's components.
 */
namespace Ironlark.Widgets;

/// <summary>Tints its node's widget.</summary>
public sealed class TweenColor() : Tween<Color>(Color.White)
{
    public override Color Value
    {
        get => Node.Get<Widget>()?.Color ?? Color.White;
        set => Node.Get<Widget>()?.Color = value;
    }

    /// <summary>
    /// Reuses the node's tween, so a second call turns a running one toward the new color from the
    /// current one.
    /// </summary>
    public static TweenColor Begin(Node node, float duration, Color color)
    {
        var tween = node.GetOrAdd<TweenColor>();
        tween.MoveTo(color, duration);
        return tween;
    }

    protected override void Apply(float factor) => Value = Color.Lerp(From, To, factor);
}

/// <summary>Fades its node's panel or widget, and with it everything below.</summary>
public sealed class TweenAlpha() : Tween<float>(1)
{
    public override float Value
    {
        get => Node.Get<Panel>()?.Alpha ?? Node.Get<Widget>()?.Alpha ?? 1;
        set
        {
            if (Node.Get<Panel>() is { } panel)
                panel.Alpha = value;
            else
                Node.Get<Widget>()?.Alpha = value;
        }
    }

    /// <summary>
    /// Overshoot easing passes 1, about 1.09 halfway, so a fade from 0 to 1 needs the clamp.
    /// </summary>
    protected override void Apply(float factor) => Value = Shares.Clamp(float.Lerp(From, To, factor));
}
