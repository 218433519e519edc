using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Ironlark.Journeys;

/// <summary>
/// The one thread of the test process that uses the window system: every journey's window is opened, drawn and closed
/// on it, as the game opens its one window on one thread for its whole life.
/// </summary>
/// <remarks>
/// Closing the window ends the window system's video and unloads the GL driver, and the next window loads both again.
/// Done from the journeys' own threads in turn, an opening soon after another thread's closing now and then found no
/// display, and a thread that had drawn ending after another had loaded the driver again could bring the test host
/// down. On one thread that never ends, neither happens. A copy of the game reaches it through
/// <see cref="Launch.OnWindowThread"/>: its own copy of this class would start a thread of its own.
/// </remarks>
internal static class WindowThread
{
    private static readonly BlockingCollection<Action> s_work = [];
    private static readonly Lazy<Thread> s_thread = new(Start);

    /// <summary>Runs the work on the window's thread and waits for it; what it throws is thrown here.</summary>
    public static void Run(Action work)
    {
        _ = s_thread.Value;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        s_work.Add(() =>
        {
            try
            {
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
}
