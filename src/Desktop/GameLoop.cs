using System.Diagnostics;
using Ironlark.Host;
using static SDL.SDL3;

namespace Ironlark.Desktop;

/// <summary>Runs the game in a window, on the real clock, until it or the player ends it.</summary>
internal static class GameLoop
{
    public static void Play(HostOptions options)
    {
        using var stop = new StopSignals();
        // This process runs only the game, and its renderer has no threads yet.
        NativeHeap.KeepLean();
        using var window = GameWindow.Open();
        using var host = new GameHost(
            options with
            {
                Platform = window,
                Clock = TimeProvider.System,
                Seed = Random.Shared.Next(),
            }
        );
        using var audio = new AudioOutput(host.World.System<AudioMixer>());
        Log.Info($"Drawing with {window.Graphics.Name}, OpenGL {window.Graphics.Version}.");

        long frameStart = Stopwatch.GetTimestamp();
        while (!host.World.QuitRequested && !stop.Received)
        {
            WaitOutFrame(window, frameStart, Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : window.RefreshRate);
            long now = Stopwatch.GetTimestamp();
            window.RunFrame((float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds, host.Input);
            frameStart = now;
        }
    }

    // Not every display waits for its refresh, and none does for a hidden window. Waiting a little less than a
    // frame leaves the pace to those that do. A frame that waits shows its picture first, so the wait delays no
    // picture.
    private static void WaitOutFrame(GameWindow window, long frameStart, float framesPerSecond)
    {
        TimeSpan left = TimeSpan.FromSeconds(0.98 / framesPerSecond) - Stopwatch.GetElapsedTime(frameStart);
        if (left <= TimeSpan.Zero)
            return;
        window.ShowDrawn();
        left = TimeSpan.FromSeconds(0.98 / framesPerSecond) - Stopwatch.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }
}
