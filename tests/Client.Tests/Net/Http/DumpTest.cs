/*
 * Serves as both test fixture and logger: the world is given this object as its Logger, so each
 * message logged there lands in m_lines as formatted text, whatever its level.
 */
using Microsoft.Extensions.Logging;

namespace Ironlark.Client.Tests;

/// <summary>A world whose log the test reads, with the developer log on.</summary>
public abstract class DumpTest : IDisposable, ILogger
{
    protected readonly List<string> m_lines = [];
    private readonly World m_world;

    protected DumpTest()
    {
        m_world = new World(new() { Logger = this });
        zelGlobalData.ms_WriteLog = true;
    }

    public void Dispose()
    {
        // The flag is static, so left on it would outlast this test's world.
        zelGlobalData.ms_WriteLog = false;
        m_world.Dispose();
        GC.SuppressFinalize(this);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? error,
        Func<TState, Exception?, string> format
    ) => m_lines.Add(format(state, error));
}
