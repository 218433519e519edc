using Microsoft.Extensions.Logging;

namespace Ironlark.Engine;

/// <summary>The game's log. It may be written from any thread.</summary>
public static class Log
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Records an exception, with its stack, that ended the named hook or routine.</summary>
    public static void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, $"Exception in {where}", exception);

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        World.CurrentOrNull?.Options.Logger.Log(level, exception, "{Message:l}", message);
}
