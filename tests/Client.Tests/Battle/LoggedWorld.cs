using Microsoft.Extensions.Logging;

namespace Ironlark.Client.Tests;

/// <summary>A bare world whose warnings and errors a test can read.</summary>
public abstract class LoggedWorld : IDisposable, ILogger
{
    private readonly LogLevel _least;

    /// <param name="least">The least level kept in <see cref="Lines"/>: developer notes too, with information.</param>
    protected LoggedWorld(LogLevel least = LogLevel.Warning)
    {
        _least = least;
        // The developer log switches are the game's own statics: a test before this one may have left them on. The
        // socket layer's is off, as the player state sets it when it is made.
        zelGlobalData.ms_WriteLog = false;
        TCPProtobuf.ms_WriteLog = false;
        World = new World(new() { Logger = this });
    }

    protected World World { get; }

    protected List<string> Lines { get; } = [];

    /// <summary>The lines of <see cref="Lines"/> that were logged as errors.</summary>
    protected List<string> ErrorLines { get; } = [];

    /// <summary>The developer's information lines, kept whatever the least level of <see cref="Lines"/>.</summary>
    protected List<string> InfoLines { get; } = [];

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The flow controller that the game always holds, standing still in a state.</summary>
    protected static zelMainSystem StillFlow(GameState aState = default) =>
        new Node("Flow").Add<zelMainSystem>(flow => (flow.Enabled, flow.m_GameState) = (false, aState));

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step(1 / 30f);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= _least || level == LogLevel.Information;

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    )
    {
        if (level == LogLevel.Information)
            InfoLines.Add(format(state, error));
        if (level >= _least)
            Lines.Add(format(state, error));
        if (level >= LogLevel.Error)
            ErrorLines.Add(format(state, error));
    }
}
