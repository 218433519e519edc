using Microsoft.Extensions.Logging;

namespace Ironlark.Journeys;

/// <summary>
/// Keeps the log of the client and the server, and objects to any error that the journey did not announce.
/// </summary>
internal sealed class LogWatch : ILogger, ILoggerFactory
{
    private readonly Lock _lock = new();
    private readonly List<string> _lines = [];
    private readonly List<string> _allowed = [];
    private readonly List<string> _errors = [];
    private readonly List<string> _errorLines = [];

    public List<string> Lines
    {
        get
        {
            lock (_lock)
                return [.. _lines];
        }
    }

    public List<string> ErrorLines
    {
        get
        {
            lock (_lock)
                return [.. _errorLines];
        }
    }

    /// <summary>A watch that passes over the lines with any of these words from the start.</summary>
    public static LogWatch Passing(IEnumerable<string> words)
    {
        var watch = new LogWatch();
        watch._allowed.AddRange(words);
        return watch;
    }

    public void Allow(string words)
    {
        lock (_lock)
            _allowed.Add(words);
    }

    /// <summary>The errors since the last call.</summary>
    public List<string> TakeFaults()
    {
        lock (_lock)
        {
            var faults = _errors.FindAll(error => !_allowed.Exists(error.Contains));
            _errors.Clear();
            return faults.ConvertAll(error => $"The log reports: {error}");
        }
    }

    public void Log<TState>(
        LogLevel level,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        string line = exception is null ? formatter(state, null) : $"{formatter(state, exception)}\n{exception}";
        lock (_lock)
        {
            _lines.Add(line);
            if (level >= LogLevel.Error)
            {
                _errors.Add(line);
                _errorLines.Add(line);
            }
        }
    }

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) { }

    public void Dispose() { }
}
