/*
 * Moves the scroll view's content by drag, glide and wheel. Between BeginDrag and EndDrag,
 * OnLateUpdate turns each frame's dragged distance into a smoothed velocity. After EndDrag it
 * calls Glide once no spring is working, which springs back from beyond an end, coasts on, or
 * comes to rest and raises Stopped. Wheel passes through the same begin and end, but leaves the
 * travel to a spring.
 */
namespace Ironlark.Widgets;

public sealed partial class ScrollView
{
    private const float SpringStrength = 13;
    private const float Friction = 4;
    private const float SlowestGlide = 20;
    private const float WheelStep = 140;

    /// <summary>Beyond its ends the content follows the finger only this much.</summary>
    private const float Resistance = 0.4f;

    private Vector2 _velocity;
    private Vector2 _draggedThisFrame;
    private bool _isSettling;

    public bool IsDragging { get; private set; }

    /// <summary>Whether there is anything to scroll to along the main direction of a movement.</summary>
    internal bool Follows(Vector2 movement)
    {
        // A movement of (3, 5) counts as vertical, and so does a tie.
        var axis = Math.Abs(movement.X) > Math.Abs(movement.Y) ? Vector2.UnitX : Vector2.UnitY;
        return Enabled
            && Vector2.Dot(axis, Axes) > 0
            && (DragsWhenFitting || Vector2.Dot(ContentBounds.Size - Panel.ClearView.Size, axis) > 1);
    }

    internal void BeginDrag()
    {
        Stop();
        IsDragging = true;
        DragStarted?.Invoke();
    }

    internal void Drag(Vector2 delta)
    {
        delta *= Axes * (Overshoot(Vector2.Zero) == Vector2.Zero ? 1 : Resistance);
        _draggedThisFrame += delta;
        MoveRelative(delta);
    }

    internal void EndDrag()
    {
        (IsDragging, _isSettling) = (false, true);
        DragFinished?.Invoke();
        // A glide that slows at the rate Friction covers about velocity / Friction: 800 units a
        // second would carry 200 further, so the child nearest to there is chosen.
        if (Node.GetInChildren<CenterOnChild>() is { Enabled: true } centering)
            centering.CenterNearest(_velocity / Friction);
    }

    internal void Wheel(float notches)
    {
        const float Nudge = 2;
        // Read before BeginDrag, whose Stop disables the spring; the distance still to go is
        // carried over, so quick notches add up.
        var pending = Node.Working<PanelSpring>() is { } spring
            ? (spring.Target - Node.LocalPosition).AsVector2()
            : default;
        var direction = Movement == Movement.Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        BeginDrag();
        if (Node.GetInChildren<CenterOnChild>() is { Enabled: true } centering)
        {
            (IsDragging, _isSettling) = (false, true);
            centering.CenterNext(pending, -Math.Sign(notches));
            return;
        }

        // Lists that load in pages wait to be pulled past their end, so the wheel pulls them just that far.
        var wanted = pending + direction * notches * WheelStep;
        // At the lower end, a notch of -1 wants 140 up. Here back is 2, so the content lies 2 past
        // the end when DragFinished fires. The remaining 138 would overshoot by 140, so the spring
        // gets -2 and returns to the end. Away from the ends, back is 0.
        var back = Overshoot(Vector2.Zero) - Overshoot(direction * Math.Sign(notches) * Nudge);
        MoveRelative(back);
        EndDrag();
        wanted -= back;
        SpringBy(wanted + Overshoot(wanted));
    }

    protected override void OnDisable() => (IsDragging, _isSettling, _velocity) = (false, false, default);

    protected override void OnLateUpdate()
    {
        float elapsed = Time.UnscaledDeltaTime;
        if (IsDragging && elapsed > 0)
            _velocity = Vector2.Lerp(_velocity, _draggedThisFrame / elapsed, Spring.Share(25, elapsed));
        else if (_isSettling && Node.Working<PanelSpring>() is null)
            Glide(elapsed);
        _draggedThisFrame = Vector2.Zero;

        if (Bar.IsAlive)
            UpdateBar(Bar);
    }

    private void Glide(float elapsed)
    {
        // A centred child may rest beyond the ends, so no overshoot is corrected then.
        bool isCentered = Node.GetInChildren<CenterOnChild>() is { Enabled: true };
        var overshoot = isCentered ? Vector2.Zero : Overshoot(Vector2.Zero);
        if (overshoot.Length() > 0.5f)
        {
            _velocity = Vector2.Zero;
            SpringBy(overshoot);
        }
        else if (_velocity.Length() > SlowestGlide)
        {
            MoveRelative(_velocity * elapsed);
            _velocity *= 1 - Spring.Share(Friction, elapsed);
            // A flick that reaches the end counts as pulling past it.
            if (Overshoot(Vector2.Zero) != Vector2.Zero)
                DragFinished?.Invoke();
        }
        else
        {
            _isSettling = false;
            Stopped?.Invoke();
        }
    }
}
