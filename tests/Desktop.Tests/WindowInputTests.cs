/*
 * Puts hand-made SDL events in SDL's queue and checks what the game's static Input and its
 * components see of them. Each test opens a Stage, pushes events and then runs frames: Push just
 * queues an event, and nothing reaches the game until Stage.Run makes the window handle it. The
 * queue belongs to the whole process, so these tests rely on the assembly running its tests one at
 * a time.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Ironlark.Desktop.Tests;

public sealed class WindowInputTests
{
    [WindowFact]
    public void AClickWithinOneFrameIsSeenWhereItFellBetweenTheBars()
    {
        using var stage = new Stage(1280, 920);
        stage.Run(3);
        // Both events are queued before the next frame runs, so the press and the release fall
        // within one frame.
        foreach (SDL_EventType type in (SDL_EventType[])[SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_EVENT_MOUSE_BUTTON_UP])
            Push(
                new SDL_Event
                {
                    button = new()
                    {
                        type = type,
                        button = (byte)SDLButton.SDL_BUTTON_LEFT,
                        x = 300,
                        y = 120,
                    },
                }
            );

        stage.Run();
        // The picture of 1280 by 720 sits in a window 920 high, with bars of 100 above and below.
        // A click at y 120 is 20 below the picture's top, and counted from the bottom that is 720
        // - 20 = 700.
        Assert.Equal((TouchPhase.Began, new Vector2(300, 700)), (Input.FirstTouch?.Phase, Input.FirstTouch?.Position));
        // The release is held back for a frame of its own, so a quick click still shows both a
        // beginning and an end.
        stage.Run();
        Assert.Equal(TouchPhase.Ended, Input.FirstTouch?.Phase);
    }

    [WindowFact]
    public void KeysReachTheGameButTheFullScreenChordDoesNot()
    {
        using var stage = new Stage();
        Push(
            new SDL_Event
            {
                key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_W },
            }
        );
        Push(
            new SDL_Event
            {
                key = new()
                {
                    type = SDL_EVENT_KEY_DOWN,
                    key = SDL_Keycode.SDLK_RETURN,
                    mod = SDL_Keymod.SDL_KMOD_LALT,
                },
            }
        );

        stage.Run();

        // W shows that pushed keys do arrive, so the missing Enter is down to the Alt chord.
        Assert.True(Input.IsHeld(Key.W));
        Assert.False(Input.IsHeld(Key.Enter));
    }

    /// <summary>A key that went down once stays held, with no repeats, while the mouse presses, drags and lets go.</summary>
    [WindowFact]
    public void AKeyHeldWithoutRepeatsStaysHeldThroughTheMouse()
    {
        using var stage = new Stage();
        stage.Run(3);
        Push(
            new SDL_Event
            {
                key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_J },
            }
        );
        stage.Run();
        Assert.True(Input.IsHeld(Key.J));
        SDL_EventType[] mouse =
        [
            SDL_EVENT_MOUSE_BUTTON_DOWN,
            SDL_EVENT_MOUSE_MOTION,
            SDL_EVENT_MOUSE_MOTION,
            SDL_EVENT_MOUSE_BUTTON_UP,
        ];
        for (int step = 0; step < mouse.Length; step++)
        {
            // SDL_Event is a union, so the type is set first and then the fields that belong to
            // it. The motions, steps 1 and 2, go to x 240 and 280.
            var happened = new SDL_Event { type = (uint)mouse[step] };
            if (mouse[step] == SDL_EVENT_MOUSE_MOTION)
                (happened.motion.x, happened.motion.y) = (200 + 40 * step, 300);
            else
                (happened.button.button, happened.button.x, happened.button.y) = (
                    (byte)SDLButton.SDL_BUTTON_LEFT,
                    200,
                    300
                );
            Push(happened);
            stage.Run(5);
            Assert.True(Input.IsHeld(Key.J), $"the key was let go after {mouse[step]}");
        }
        Push(
            new SDL_Event
            {
                key = new() { type = SDL_EVENT_KEY_UP, key = SDL_Keycode.SDLK_J },
            }
        );
        stage.Run();
        Assert.False(Input.IsHeld(Key.J));
    }

    [WindowFact]
    public void TheWheelTheClipboardAndFocusReachTheGameAndLosingFocusIsNoPause()
    {
        using var stage = new Stage();
        stage.Run(3);
        // The listener joins after the first frames, so it does not record focus changes from the
        // window's opening. A pause would add a second entry and fail the comparison below.
        var heard = new Node("Listener").Add<Listener>();
        Push(
            new SDL_Event
            {
                wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, y = 2 },
            }
        );
        Push(new SDL_Event { window = new() { type = SDL_EVENT_WINDOW_FOCUS_LOST } });

        stage.Run();

        Assert.Equal(2, Input.Wheel);
        Assert.Equal(["focus False"], heard.Heard);
        Device.Clipboard = "Pilot 7, ready";
        Assert.Equal("Pilot 7, ready", Device.Clipboard);
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnFocus(bool focused) => Heard.Add($"focus {focused}");

        protected override void OnPause(bool paused) => Heard.Add($"pause {paused}");
    }

    /// <summary>
    /// SDL copies the event into its queue, so the pointer to the parameter has to hold for this
    /// call alone. A result of false means that the event was not queued.
    /// </summary>
    private static unsafe void Push(SDL_Event happened) => Assert.True(SDL3.SDL_PushEvent(&happened));
}
