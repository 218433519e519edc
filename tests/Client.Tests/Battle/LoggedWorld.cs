using Microsoft.Extensions.Logging;

namespace Ironlark.Client.Tests;

/// <summary>A bare world whose warnings and errors a test can read.</summary>
public abstract class LoggedWorld : IDisposable, ILogger
{
    protected LoggedWorld() => World = new World(new() { Logger = this });

    protected World World { get; }

    protected List<string> Lines { get; } = [];

    /// <summary>The lines of <see cref="Lines"/> that were logged as errors.</summary>
    protected List<string> ErrorLines { get; } = [];

    /// <summary>The developers' lines, written below the warnings.</summary>
    protected List<string> Notes { get; } = [];

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step(1 / 30f);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Information;

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    )
    {
        if (level == LogLevel.Information)
            Notes.Add(format(state, error));
        if (level >= LogLevel.Warning)
            Lines.Add(format(state, error));
        if (level >= LogLevel.Error)
            ErrorLines.Add(format(state, error));
    }
}
