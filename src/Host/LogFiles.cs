/*
 * Builds the logger factory for a data folder: Open writes events to daily files, and the nested
 * Terminal sink prints those at Error or above on standard error.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Extensions.Logging;
using ILoggerFactory = Microsoft.Extensions.Logging.ILoggerFactory;

namespace Ironlark.Host;

/// <summary>Logs to a few size-limited files, and repeats errors on the terminal.</summary>
public static class LogFiles
{
    /// <summary>
    /// 8 &lt;&lt; 20 is 8,388,608 bytes; with five files kept, the logs stay near 40 MiB.
    /// </summary>
    private const int FileSizeLimit = 8 << 20;
    private const int FilesKept = 5;

    public static ILoggerFactory Open(DataFolders folders)
    {
        Logger logger = new LoggerConfiguration()
            .MinimumLevel.Override("Microsoft", LogEventLevel.Warning)
            .WriteTo.File(
                Path.Combine(folders.Logs, "ironlark-.log"),
                rollingInterval: RollingInterval.Day,
                fileSizeLimitBytes: FileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept
            )
            .WriteTo.Sink(new Terminal(), LogEventLevel.Error)
            .CreateLogger();
        // The caller owns the factory: disposing it also disposes the logger, which flushes and
        // closes the file.
        return new SerilogLoggerFactory(logger, dispose: true);
    }

    private sealed class Terminal : ILogEventSink
    {
        /// <summary>
        /// TrimEnd drops the line break left over when the event carries no exception.
        /// </summary>
        public void Emit(LogEvent logEvent) =>
            Console.Error.WriteLine($"{logEvent.RenderMessage()}\n{logEvent.Exception}".TrimEnd());
    }
}
