/*
 * Translates SDL key codes, gamepad buttons and mouse buttons into the engine's Key values, with
 * the argument's type picking the overload. The overloads are plain lookups that share no state.
 * Several inputs can give one Key, such as both Shift keys, so the result can't be turned back
 * into the physical key.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Keycode;

namespace Ironlark.Desktop;

/// <summary>The engine's names for keys and buttons. One that the game has no use for is <see cref="Key.None"/>.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters, digits and F1 to F12 are mapped by their distance from the first of their run, so
    /// Key must keep each run unbroken and in this order: SDLK_C is 2 past SDLK_A and gives Key.A +
    /// 2. The macOS guard covers both GUI keys, which give Key.None on other systems.
    /// </summary>
    public static Key Of(SDL_Keycode key) =>
        key switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(key - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.D0 + (int)(key - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(key - SDLK_F1),
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_SPACE => Key.Space,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_ESCAPE => Key.Escape,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL => Key.Control,
            SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            SDLK_LALT or SDLK_RALT => Key.Alt,
            _ => Key.None,
        };

    /// <summary>
    /// Goes by where a face button sits, not by its printed label.
    /// </summary>
    public static Key Of(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_SOUTH => Key.PadA,
            SDL_GAMEPAD_BUTTON_EAST => Key.PadB,
            SDL_GAMEPAD_BUTTON_WEST => Key.PadX,
            SDL_GAMEPAD_BUTTON_NORTH => Key.PadY,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftBumper,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightBumper,
            SDL_GAMEPAD_BUTTON_LEFT_STICK => Key.PadLeftStick,
            SDL_GAMEPAD_BUTTON_RIGHT_STICK => Key.PadRightStick,
            SDL_GAMEPAD_BUTTON_START => Key.PadStart,
            SDL_GAMEPAD_BUTTON_BACK => Key.PadBack,
            _ => Key.None,
        };

    /// <summary>
    /// The left button gives Key.None, as the extra ones do.
    /// </summary>
    public static Key Of(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
            _ => Key.None,
        };
}
