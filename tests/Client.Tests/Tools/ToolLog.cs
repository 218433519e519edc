/*
 * Collects formatted log lines in two lists so that tests can compare them.
 */
using Microsoft.Extensions.Logging;

namespace Ironlark.Client.Tests;

/// <summary>Keeps the developer log's lines: warnings and errors apart from the rest.</summary>
internal sealed class ToolLog : ILogger
{
    public List<string> Warnings { get; } = [];
    public List<string> Notes { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>
    /// Log does not ask this itself, so a direct call below Information still lands in Notes.
    /// </summary>
    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    )
    {
        // Writers and Holds share this lock; reading the lists directly does not take it.
        lock (this)
            (level >= LogLevel.Warning ? Warnings : Notes).Add(format(state, error));
    }

    public bool Holds(string part)
    {
        lock (this)
            return Warnings.Exists(line => line.Contains(part));
    }
}
