using Ironlark.Host;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ironlark.Desktop;

/// <summary>The real window. It shows the current world, and must be used from the thread that opened it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const int AspectWidth = 16;
    private const int AspectHeight = 9;
    private const int SmallestScale = 40;
    private const int FramesBeforeRelease = 10;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GlBackend _backend;
    private readonly TimeProvider _clock;
    private int _pixelHeight;
    private (int Width, int Height)? _pixelSize;
    private int _framesAtSize = FramesBeforeRelease + 1;
    private bool _drawnNotShown;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context, TimeProvider clock)
    {
        _window = window;
        _context = context;
        _clock = clock;
        GL gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _backend = new GlBackend(gl);
        Graphics = Describe(gl);
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, AspectWidth * SmallestScale, AspectHeight * SmallestScale);
        // A machine without gamepad support can still play.
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    /// <summary>What the last frame that was drawn cost.</summary>
    public FrameStatistics LastFrame => _backend.LastFrame;

    /// <summary>Where the game's thread spent the last frame.</summary>
    public FrameTimes LastTimes { get; private set; }

    internal float RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    /// <param name="clock">What <see cref="LastTimes"/> is read from; the system's own unless a test hands one.</param>
    /// <exception cref="StartupException">There is no display, or it has no OpenGL 3.3.</exception>
    public static GameWindow Open(int width = 1280, int height = 720, TimeProvider? clock = null)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Window* window = SDL_CreateWindow("Ironlark", width, height, Flags);
        SDL_GLContextState* context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            string? error = SDL_GetError();
            if (window is not null)
                SDL_DestroyWindow(window);
            throw Failure($"It needs OpenGL 3.3, which this display lacks ({error}).", SDL_InitFlags.SDL_INIT_VIDEO);
        }
        return new GameWindow(window, context, clock ?? TimeProvider.System);
    }

    /// <summary>
    /// Keeps the connection to the display and the GL driver for the rest of the process, for one that opens its
    /// windows one after another on this thread, as the tests do. Without it each window connects and loads the driver
    /// anew; and a display server that resets once its last client has gone, as an X server started without -noreset
    /// does, refuses a window that connects while it resets. The game keeps its one window for its whole life and
    /// needs none of this.
    /// </summary>
    /// <exception cref="StartupException">There is no display, or no GL driver for it.</exception>
    public static void KeepVideo()
    {
        StartVideo();
        if (!SDL_GL_LoadLibrary((byte*)null))
            throw Failure($"No GL driver could be loaded ({SDL_GetError()}).", SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        const string NoDisplay = "No display was found.";
        switch (VideoDriver.Choose(Environment.GetEnvironmentVariable))
        {
            case "":
                throw new StartupException(NoDisplay);
            case { } drivers:
                SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
                break;
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure(NoDisplay, started: 0);
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure(NoDisplay, SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// Adds what the player did to the input, steps the world with it and draws the result, which shows at the next
    /// frame's step or <see cref="ShowDrawn"/>. A renderer that draws on the processor finishes a picture on threads
    /// of its own after the last command, so the step runs beside that tail instead of waiting for it; the picture
    /// shows when it would have anyway, and the player's input reaches the next picture as soon as before.
    /// </summary>
    public void RunFrame(float seconds, InputFrame input)
    {
        long start = _clock.GetTimestamp();
        FitScreen();
        ReadEvents(input);
        World.Current.Step(seconds, input);
        long stepped = _clock.GetTimestamp();
        if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            return;
        ShowDrawn();
        long shown = _clock.GetTimestamp();
        Draw();
        _backend.Flush();
        _drawnNotShown = true;
        LastTimes = new FrameTimes(
            _clock.GetElapsedTime(start, stepped),
            _clock.GetElapsedTime(shown),
            _clock.GetElapsedTime(stepped, shown)
        );
        // The swaps have put the renderer's buffers for the new size in place of the old ones; a window being dragged
        // larger waits until its size holds.
        if (_framesAtSize <= FramesBeforeRelease && ++_framesAtSize > FramesBeforeRelease)
            Device.ReleaseMemory();
    }

    /// <summary>Shows the picture that the last frame drew, if it is not shown yet: before a wait, it waits no longer.</summary>
    public void ShowDrawn()
    {
        if (!_drawnNotShown)
            return;
        SDL_GL_SwapWindow(_window);
        _drawnNotShown = false;
    }

    /// <summary>Shows the world as it stands, without stepping it, and returns the picture between the bars.</summary>
    public Screenshot Capture()
    {
        FitScreen();
        Draw();
        var picture = new Screenshot(_backend.ScreenArea.Width, _backend.ScreenArea.Height, _backend.ReadScreen());
        SDL_GL_SwapWindow(_window);
        _drawnNotShown = false;
        return picture;
    }

    /// <summary>The interface follows at the world's next step.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(_window, width, height);
        SDL_SyncWindow(_window);
        // The driver adopts the new size at a swap.
        SDL_GL_SwapWindow(_window);
        _drawnNotShown = false;
        if (World.CurrentOrNull is not null)
            FitScreen();
    }

    public void Dispose()
    {
        _backend.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        Quit(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private static StartupException Failure(string reason, SDL_InitFlags started)
    {
        Quit(started);
        return new StartupException(reason);
    }

    // The library's own quit ends every part of it, whoever started that part; so the parts that a window started end
    // alone, and the library with the last of them.
    private static void Quit(SDL_InitFlags started)
    {
        SDL_QuitSubSystem(started);
        if (SDL_WasInit(0) == 0)
            SDL_Quit();
    }

    private void Draw()
    {
        RenderSystem.Current.Draw(_backend);
        _backend.EndFrame();
    }

    /// <summary>The size of the largest 16:9 area of a window of this size, which the game's screen takes.</summary>
    public static (int Width, int Height) Fit(int width, int height) =>
        (
            Math.Min(width, (int)MathF.Ceiling((float)height * AspectWidth / AspectHeight)),
            Math.Min(height, (int)MathF.Ceiling((float)width * AspectHeight / AspectWidth))
        );

    /// <summary>The game's screen is the largest 16:9 area of the window.</summary>
    private void FitScreen()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (_pixelSize is { } last && last != (width, height))
            _framesAtSize = 0;
        _pixelSize = (width, height);
        _pixelHeight = height;
        var (fittedWidth, fittedHeight) = Fit(width, height);
        _backend.ScreenArea = new PixelArea(
            (width - fittedWidth) / 2,
            (height - fittedHeight) / 2,
            fittedWidth,
            fittedHeight
        );
        Screen.Resize(fittedWidth, fittedHeight);
    }
}
