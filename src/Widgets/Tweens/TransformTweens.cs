namespace Ironlark.Widgets;

/// <summary>Moves its node between two local positions.</summary>
public sealed class TweenPosition() : Tween<Vector3>(Vector3.Zero)
{
    public override Vector3 Value
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    protected override void Apply(float factor) => Value = Vector3.Lerp(From, To, factor);
}

/// <summary>Scales its node.</summary>
public sealed class TweenScale() : Tween<Vector3>(Vector3.One)
{
    public override Vector3 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    protected override void Apply(float factor) => Value = Vector3.Lerp(From, To, factor);
}

/// <summary>Turns its node between two sets of angles in degrees, which may lie whole turns apart.</summary>
public sealed class TweenRotation() : Tween<Vector3>(Vector3.Zero)
{
    public override Vector3 Value
    {
        get => Node.LocalEulerAngles;
        set => Node.LocalEulerAngles = value;
    }

    protected override void Apply(float factor) => Value = Vector3.Lerp(From, To, factor);
}
