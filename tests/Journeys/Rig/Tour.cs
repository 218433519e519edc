using System.Diagnostics;
using Ironlark.Desktop;

namespace Ironlark.Journeys;

/// <summary>
/// Shows a journey in the real window. By default the window opens for each screenshot only; IRONLARK_TOUR=watch keeps
/// it open and plays at the real pace, and IRONLARK_TOUR=off never opens it. The window is used on the test process's
/// one window thread only, while the journey waits.
/// </summary>
internal sealed class Tour(Launch launch) : IDisposable
{
    private static readonly string? Mode = Environment.GetEnvironmentVariable(Display.ModeVariable);

    private readonly Stopwatch _frame = new();
    private GameWindow? _watched;

    /// <summary>Beside the content build's output.</summary>
    public static string Folder => Path.GetFullPath(Path.Combine(BuiltContent.Root, "..", "screens"));

    private bool CanOpen => Mode != "off" && launch.WhyNoDisplay() is null;

    public static string FileOf(string name) => Path.Combine(Folder, name + ".png");

    public void Photograph(string name, int width, int height)
    {
        if (!CanOpen || Mode == "watch" && launch.IsGuest)
            return;

        Screenshot picture = Take(width, height);
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(name))!);
        picture.SavePng(FileOf(name));
    }

    /// <summary>The screen as the real window draws it at that size; the game keeps its own size.</summary>
    internal Screenshot Take(int width, int height)
    {
        var size = (Screen.Width, Screen.Height);
        Screenshot picture;
        lock (launch.WindowLock)
        {
            picture = OnWindowThread(() =>
            {
                using var opened = _watched is null ? GameWindow.Open(width, height) : null;
                _watched?.Resize(width, height);
                // The interface is laid out for the game's screen, the window's 16:9 area, before it is drawn: laid
                // out for the whole of a taller window, it came out shrunk into that area.
                var (screenWidth, screenHeight) = GameWindow.Fit(width, height);
                Screen.Resize(screenWidth, screenHeight);
                return Draw(opened ?? _watched!);
            });
        }
        if (_watched is { } watched)
            launch.OnWindowThread(() => watched.Resize(size.Width, size.Height));
        Screen.Resize(size.Width, size.Height);
        return picture;
    }

    public void FollowFrame()
    {
        if (Mode != "watch" || launch.IsGuest || !CanOpen)
            return;
        if (_watched is null)
        {
            launch.WindowLock.Enter();
            _watched = OnWindowThread(() => GameWindow.Open(Screen.Width, Screen.Height));
        }
        var watched = _watched;
        launch.OnWindowThread(() => Draw(watched));
        Thread.Sleep(Math.Max(0, (int)(Game.FrameTime * 1000 - _frame.ElapsedMilliseconds)));
        _frame.Restart();
    }

    public void Dispose()
    {
        if (_watched is { } watched)
            launch.OnWindowThread(watched.Dispose);
        if (launch.WindowLock.IsHeldByCurrentThread)
            launch.WindowLock.Exit();
    }

    private static Screenshot Draw(GameWindow window)
    {
        WidgetSystem.Current.Paint();
        return window.Capture();
    }

    private T OnWindowThread<T>(Func<T> work)
    {
        T result = default!;
        launch.OnWindowThread(() => result = work());
        return result;
    }
}
