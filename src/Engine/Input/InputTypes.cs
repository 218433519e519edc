namespace Ironlark.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen. Positions are pixels from the lower left corner.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>One step of typing, in order: either text, or a key that was pressed or is repeating.</summary>
public readonly record struct Keystroke(string? Text, Key Key, bool Shift, bool Control);
