namespace Ironlark.Client;

/// <summary>
/// The gamepad, read by the names that the input settings give its buttons. The window reports a pad's buttons as
/// keys of their own and its left stick beside them, so a test can play a pad without one.
/// </summary>
public static class Gamepad
{
    private static readonly Dictionary<string, Key> s_buttons = new()
    {
        ["360_AButton"] = Key.PadA,
        ["360_BButton"] = Key.PadB,
        ["360_XButton"] = Key.PadX,
        ["360_YButton"] = Key.PadY,
        ["360_LeftBumper"] = Key.PadLeftBumper,
        ["360_RightBumper"] = Key.PadRightBumper,
        ["360_StartButton"] = Key.PadStart,
        ["360_BackButton"] = Key.PadBack,
        ["360_LeftThumbstickButton"] = Key.PadLeftStick,
        ["360_RightThumbstickButton"] = Key.PadRightStick,
    };

    /// <summary>Whether the named button went down in this frame; an unknown name never does.</summary>
    public static bool GetButtonDown(string aButtonName) =>
        s_buttons.TryGetValue(aButtonName, out var key) && Input.WasPressed(key);

    public static bool GetButtonUp(string aButtonName) =>
        s_buttons.TryGetValue(aButtonName, out var key) && Input.WasReleased(key);

    /// <summary>The left stick, each axis from -1 to 1 with y up; zero inside its dead zone.</summary>
    public static Vector2 LeftStick => Input.LeftStick;
}
