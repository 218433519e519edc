/*
 * Empties SDL's event queue once per frame and turns the events into input for the world's next
 * step. Each event goes through all four readers, and each reader ignores the types it does not
 * know. Key, pointer, text and stick changes go into the InputFrame, while quitting and focus go
 * straight to the current world. RunFrame calls FitScreen beforehand, because pointer positions
 * depend on the screen area and pixel height it sets.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Ironlark.Desktop;

public sealed unsafe partial class GameWindow
{
    private const float StickDeadZone = 0.2f;

    /// <summary>
    /// The stick's last position before the dead zone is applied. An axis event carries one axis
    /// only, so the other has to be remembered here. All gamepads share it.
    /// </summary>
    private Vector2 _stick;

    private void ReadEvents(InputFrame input)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            ReadWindowEvent(happened);
            ReadMouseEvent(happened, input);
            ReadKeyboardEvent(happened, input);
            ReadGamepadEvent(happened, input);
        }
    }

    private static void ReadWindowEvent(in SDL_Event happened)
    {
        // This only raises a flag on the world; the window stays open and the rest of the queue is
        // still read.
        if (happened.Type is SDL_EVENT_QUIT)
            World.Current.QuitRequested = true;
        else if (happened.Type is SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST)
            World.Current.NotifyFocus(happened.Type is SDL_EVENT_WINDOW_FOCUS_GAINED);
    }

    private void ReadMouseEvent(SDL_Event happened, InputFrame input)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(happened.wheel.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer moves first, so the press lands where the click happened.
                input.MovePointer(ToScreen(happened.button.x, happened.button.y));
                input.PressPointer();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.ReleasePointer();
                break;
            // The left button was caught above, so only the other buttons arrive here, and they
            // are reported as keys.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                Report(input, KeyMap.Of(happened.button.Button), happened.button.down);
                break;
        }
    }

    private void ReadKeyboardEvent(SDL_Event happened, InputFrame input)
    {
        switch (happened.Type)
        {
            // Must precede the general key case, or Alt+Enter would also reach the game as a
            // press. Holding it toggles once, as repeats are swallowed; the release of Enter is
            // still reported below.
            case SDL_EVENT_KEY_DOWN
                when KeyMap.Of(happened.key.key) == Key.Enter && (happened.key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0:
                if (!happened.key.repeat)
                    ToggleFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Report(input, KeyMap.Of(happened.key.key), happened.Type is SDL_EVENT_KEY_DOWN);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
        }
    }

    private void ReadGamepadEvent(in SDL_Event happened, InputFrame input)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(happened.gdevice.which);
                _gamepads.Add(happened.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(happened.gdevice.which));
                _gamepads.Remove(happened.gdevice.which);
                // An unplugged gamepad sends no more axis events, so a stick held at that moment
                // would stay tilted without this.
                input.LeftStick = _stick = default;
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                Report(input, KeyMap.Of((SDL_GamepadButton)happened.gbutton.button), happened.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                MoveStick((SDL_GamepadAxis)happened.gaxis.axis, happened.gaxis.value / (float)short.MaxValue);
                // The dead zone is round and does not rescale: (0.1, 0.1) has length 0.14 and
                // reads as zero, while (0.15, 0.15) has length 0.21 and passes unchanged.
                input.LeftStick = _stick.Length() < StickDeadZone ? default : _stick;
                break;
        }
    }

    /// <summary>
    /// Other axes leave the stick alone. The raw range reaches -32768, which divided by 32767 falls
    /// just below -1, hence the limit. SDL's Y grows downwards, so it is negated to make up
    /// positive.
    /// </summary>
    private void MoveStick(SDL_GamepadAxis axis, float value)
    {
        if (axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX)
            _stick.X = Math.Max(-1, value);
        else if (axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY)
            _stick.Y = -Math.Max(-1, value);
    }

    private static void Report(InputFrame input, Key key, bool isDown)
    {
        if (key == Key.None)
            return;
        if (isDown)
            input.PressKey(key);
        else
            input.ReleaseKey(key);
    }

    // This is a borderless window over the desktop; the display's mode stays as it is.
    private void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(_window, (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    /// <summary>
    /// Converts window coordinates, measured from the top left, to pixels from the bottom left of
    /// the game's screen. In a window of 800 by 600 at density 1 the screen is 450 high with bars
    /// of 75, so y = 75 gives 450 and y = 525 gives 0. Positions over the bars fall outside the
    /// screen's range.
    /// </summary>
    private Vector2 ToScreen(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(_window);
        return new Vector2(x * density - _backend.ScreenArea.X, _pixelHeight - y * density - _backend.ScreenArea.Y);
    }
}
