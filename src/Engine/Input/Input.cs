using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>This frame's input. The mouse is the first finger.</summary>
public static class Input
{
    /// <summary>Pixels from the window's lower left corner.</summary>
    public static Vector2 PointerPosition => State.Pointer;

    public static Vector2 PointerDelta => State.PointerDelta;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerPressed => State.PointerChanged && State.PointerHeld;
    public static bool PointerReleased => State.PointerChanged && !State.PointerHeld;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>Whether the wheel was used in this frame, also sideways only, which turns no notch.</summary>
    public static bool Scrolled => State.Scrolled;

    public static Vector2 LeftStick => State.LeftStick;

    public static int TouchCount => FirstTouch is null ? 0 : 1;

    /// <summary>The finger, from the frame of its press to the frame of its release.</summary>
    public static Touch? FirstTouch =>
        (State.PointerHeld, State.PointerChanged) switch
        {
            (true, true) => new Touch(TouchPhase.Began, PointerPosition, Vector2.Zero),
            (false, true) => new Touch(TouchPhase.Ended, PointerPosition, PointerDelta),
            (true, false) when PointerDelta == Vector2.Zero => new Touch(
                TouchPhase.Stationary,
                PointerPosition,
                default
            ),
            (true, false) => new Touch(TouchPhase.Moved, PointerPosition, PointerDelta),
            _ => null,
        };

    /// <summary>What was typed in this frame, for text fields.</summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(State.Keystrokes);

    /// <summary>Whether reported events are still waiting for a frame of their own.</summary>
    public static bool HasBacklog => State.HasBacklog;

    private static InputState State => World.Current.Input;

    public static bool IsHeld(Key key) => State.Held[(int)key];

    public static bool WasPressed(Key key) => State.Changed[(int)key] && IsHeld(key);

    public static bool WasReleased(Key key) => State.Changed[(int)key] && !IsHeld(key);
}
