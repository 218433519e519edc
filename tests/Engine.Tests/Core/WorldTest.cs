using Microsoft.Extensions.Logging;

namespace Ironlark.Engine.Tests;

/// <summary>A fresh world for each test, which fails if it logs an error that the test did not take.</summary>
public abstract class WorldTest : IDisposable, ILogger
{
    protected const float Frame = 1f / 60;

    protected WorldTest() => World = Start();

    protected World World { get; private set; }
    protected string Folder { get; } = Directory.CreateTempSubdirectory("ironlark-").FullName;
    protected List<string> Errors { get; } = [];

    /// <summary>What the test's components did, in order.</summary>
    protected List<string> Trace { get; } = [];

    protected virtual HttpMessageHandler? Network => null;

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Errors);
    }

    /// <summary>Ends the world and starts another on the same folders.</summary>
    protected void Restart(Action? whileStopped = null)
    {
        World.Dispose();
        whileStopped?.Invoke();
        World = Start();
    }

    protected void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            World.Step(seconds);
    }

    /// <summary>Asserts what was traced since the last such assertion.</summary>
    protected void AssertTrace(params string[] expected)
    {
        Assert.Equal(expected, Trace);
        Trace.Clear();
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}.");

    void ILogger.Log<T>(LogLevel level, EventId id, T state, Exception? exception, Func<T, Exception?, string> format)
    {
        if (level >= LogLevel.Error)
            Errors.Add($"{format(state, exception)} {exception}");
    }

    bool ILogger.IsEnabled(LogLevel level) => true;

    IDisposable? ILogger.BeginScope<T>(T state) => null;

    private World Start() =>
        new(
            new WorldOptions
            {
                Logger = this,
                DataFolder = Folder,
                CacheFolder = Path.Combine(Folder, "cache"),
                HttpHandler = Network,
            }
        );
}
