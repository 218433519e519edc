using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Ironlark.Desktop;

namespace Ironlark.Journeys;

/// <summary>
/// The one thread of the test process that uses the window system: every journey's window is opened, drawn and closed
/// on it, as the game opens its one window on one thread for its whole life, and the connection to the display and the
/// GL driver stay from one window to the next.
/// </summary>
/// <remarks>
/// Each window used to connect and load the driver anew on the thread of the journey that took the picture, and
/// unload both again: on a display that resets once its last client has gone, a window opened moments after another
/// closed now and then found no display, and a journey's thread, with the driver's own threads that it had started,
/// could end after another had loaded the driver again, which once brought the test host down. A copy of the game
/// reaches this thread through <see cref="Launch.OnWindowThread"/>: its own copy of this class would start a thread of
/// its own.
/// </remarks>
internal static class WindowThread
{
    private static readonly BlockingCollection<Action> s_work = [];
    private static readonly Lazy<Thread> s_thread = new(Start);

    // Touched on the window's thread only.
    private static bool s_keepsVideo;

    /// <summary>Runs the work on the window's thread and waits for it; what it throws is thrown here.</summary>
    public static void Run(Action work)
    {
        _ = s_thread.Value;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        s_work.Add(() =>
        {
            try
            {
                KeepVideo();
                work();
                done.SetResult();
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        done.Task.GetAwaiter().GetResult();
    }

    private static Thread Start()
    {
        var thread = new Thread(Serve) { IsBackground = true, Name = "Window" };
        // Without the first caller's execution context, which would keep that journey's copy of the game alive.
        thread.UnsafeStart();
        return thread;
    }

    private static void Serve()
    {
        while (true)
            RunNext();
    }

    // The work lives only in this frame, so that a finished journey's copy of the game is not kept by the last of it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RunNext() => s_work.Take()();

    // Where the display cannot be reached, the next window tries again.
    private static void KeepVideo()
    {
        if (s_keepsVideo)
            return;
        GameWindow.KeepVideo();
        s_keepsVideo = true;
    }
}
