namespace Ironlark.Engine;

/// <summary>What the player did since the last step, as the window or a test reports it.</summary>
public sealed class InputFrame
{
    /// <summary>The gamepad's left stick, each axis from -1 to 1, Y up. It keeps its value between steps.</summary>
    public Vector2 LeftStick { get; set; }

    internal List<InputEvent> Events { get; } = [];

    /// <summary>The pointer is at these pixels from the lower left corner.</summary>
    public void MovePointer(Vector2 position) => Events.Add(new(InputEventKind.Move, Amount: position));

    public void PressPointer() => Events.Add(new(InputEventKind.Press));

    public void ReleasePointer() => Events.Add(new(InputEventKind.Release));

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => Events.Add(new(InputEventKind.Scroll, Amount: new Vector2(0, notches)));

    /// <summary>Pressing a key that is held already is its auto-repeat.</summary>
    public void PressKey(Key key) => Events.Add(new(InputEventKind.KeyDown, key));

    public void ReleaseKey(Key key) => Events.Add(new(InputEventKind.KeyUp, key));

    public void Type(string text) => Events.Add(new(InputEventKind.Text, Text: text));
}

internal enum InputEventKind
{
    Move,
    Press,
    Release,
    Scroll,
    KeyDown,
    KeyUp,
    Text,
}

internal readonly record struct InputEvent(
    InputEventKind Kind,
    Key Key = Key.None,
    Vector2 Amount = default,
    string? Text = null
);
