namespace Ironlark.Widgets;

/// <summary>A slider whose foreground is a handle, as long as the share of the content that is in view.</summary>
public sealed class ScrollBar : Slider
{
    private const float ShortestHandle = 40;

    [Saved]
    public float BarSize
    {
        get;
        set
        {
            field = Shares.Clamp(value);
            MarkStale();
        }
    } = 1;

    /// <summary>The stretch that the handle's middle runs along.</summary>
    private protected override Box Track => Groove.Grown(-Axis * HandleLength / 2);

    private Box Groove => Node.Get<Widget>()?.Area ?? Node.Get<HitBox>()?.Area ?? default;
    private Vector2 Axis => IsHorizontal ? Vector2.UnitX : Vector2.UnitY;
    private float GrooveLength => Vector2.Dot(Groove.Size, Axis);
    private float HandleLength => Math.Min(GrooveLength, Math.Max(ShortestHandle, GrooveLength * BarSize));

    private protected override bool HoldsThumb(float offset) =>
        Math.Abs(offset) * (GrooveLength - HandleLength) <= HandleLength / 2;

    private protected override void Show()
    {
        if (Foreground is not { } handle)
            return;
        handle.Size = handle.Size * (Vector2.One - Axis) + Axis * HandleLength;
        Place(handle.Node, PointAt(Value) - handle.Area.Center);
    }
}
