namespace Ironlark.Widgets;

/// <summary>A bar whose value the player sets by pressing and dragging on its node's hit box.</summary>
public class Slider : ProgressBar, IPointerTarget
{
    private float _grip;

    /// <summary>Follows the player's changes alone.</summary>
    public Action<float>? Dragged { get; set; }

    void IPointerTarget.OnPress(bool isPressed)
    {
        if (!isPressed)
            return;
        float offset = ValueUnderPointer() - Value;
        _grip = HoldsThumb(offset) ? offset : 0;
        Follow();
    }

    void IPointerTarget.OnDrag(Vector2 delta) => Follow();

    /// <summary>Whether a press this far from the value takes hold of the thumb instead of making it jump.</summary>
    private protected virtual bool HoldsThumb(float offset) => false;

    private void Follow()
    {
        Value = ValueUnderPointer() - _grip;
        Dragged?.Invoke(Value);
    }

    private float ValueUnderPointer()
    {
        var share = (Node.ToLocal(Pointer.Current.WorldPosition) - Track.Min) / Vector2.Max(Track.Size, Vector2.One);
        float along = IsHorizontal ? share.X : share.Y;
        return IsInverted ? 1 - along : along;
    }
}
