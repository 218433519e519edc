namespace Ironlark.Widgets;

public enum BarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Shows a value between 0 and 1.</summary>
public class ProgressBar : Component
{
    /// <summary>Covers the whole track at full value, and is filled as far as the value goes.</summary>
    public Graphic? Foreground;

    /// <summary>Rides on the end of the filled part.</summary>
    public Node? Thumb;
    public BarDirection Direction;

    [Saved]
    private float _value = 1;

    /// <summary>With more than one, the value snaps to that many evenly spaced positions.</summary>
    [Saved]
    public int Steps
    {
        get;
        set
        {
            field = value;
            MarkStale();
        }
    }

    /// <summary>Follows every real change, whether the player or code made it.</summary>
    public Action? Changed { get; set; }

    public float Value
    {
        get => Steps > 1 ? MathF.Round(_value * (Steps - 1)) / (Steps - 1) : _value;
        set
        {
            float before = Value;
            _value = Shares.Clamp(value);
            Show();
            if (Value != before)
                Changed?.Invoke();
        }
    }

    private protected bool IsHorizontal => Direction is BarDirection.LeftToRight or BarDirection.RightToLeft;
    private protected bool IsInverted => Direction is BarDirection.RightToLeft or BarDirection.TopToBottom;

    private bool _isStale = true;

    /// <summary>The stretch that the value runs along, in this node's space.</summary>
    private protected virtual Box Track =>
        Foreground is { } bar ? bar.Area.Transformed(bar.Node.MatrixTo(Node)) : Node.Get<Widget>()?.Area ?? default;

    protected override void OnLateUpdate()
    {
        if (_isStale)
            Show();
        _isStale = false;
    }

    private protected void MarkStale() => _isStale = true;

    private protected virtual void Show()
    {
        if (Foreground is { } bar)
        {
            if (bar.Fill != Fill.Radial)
                (bar.Fill, bar.InvertFill) = (IsHorizontal ? Fill.Horizontal : Fill.Vertical, IsInverted);
            bar.FillAmount = Value;
        }
        if (Thumb is not null)
            Place(Thumb, PointAt(Value));
    }

    private protected Vector2 PointAt(float value)
    {
        float along = IsInverted ? 1 - value : value;
        return Track.At(IsHorizontal ? new Vector2(along, 0.5f) : new Vector2(0.5f, along));
    }

    private protected void Place(Node node, Vector2 point) =>
        node.LocalPosition = Vector3.Transform(new Vector3(point, 0), Node.MatrixTo(node.Parent ?? Node));
}
