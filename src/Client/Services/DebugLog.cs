using System.Runtime.CompilerServices;

namespace Ironlark.Client;

/// <summary>
/// The kind of a log line: a developer line, written only while <see cref="zelGlobalData.ms_WriteLog"/> is on, or a
/// line written always; and its level. docs/logging.md tells how a line's kind is read.
/// </summary>
public enum LogKind
{
    /// <summary>A developer line, written as information while the switch is on.</summary>
    Developer,

    /// <summary>A developer warning, written while the switch is on.</summary>
    DeveloperWarning,

    /// <summary>An error that is written only while the switch is on.</summary>
    DeveloperError,

    /// <summary>An error line, written always.</summary>
    Error,

    /// <summary>Information written always.</summary>
    Information,
}

/// <summary>The developers' log lines, written only while their switch is on.</summary>
public static class DebugLog
{
    public static void Write(string line)
    {
        if (zelGlobalData.ms_WriteLog)
            Log.Info(line);
    }

    public static void Write(ref Line line) => Write(line.Text);

    public static void Warning(string line)
    {
        if (zelGlobalData.ms_WriteLog)
            Log.Warning(line);
    }

    public static void Error(string line)
    {
        if (zelGlobalData.ms_WriteLog)
            Log.Error(line);
    }

    /// <summary>A line of the given kind: gated by the switch or not, at its level.</summary>
    public static void Write(LogKind kind, string line)
    {
        switch (kind)
        {
            case LogKind.Developer:
                Write(line);
                break;
            case LogKind.DeveloperWarning:
                Warning(line);
                break;
            case LogKind.DeveloperError:
                Error(line);
                break;
            case LogKind.Error:
                Log.Error(line);
                break;
            case LogKind.Information:
                Log.Info(line);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>An interpolated line, which is not even put together while the switch is off.</summary>
    [InterpolatedStringHandler]
    public ref struct Line
    {
        private DefaultInterpolatedStringHandler _text;

        public Line(int literalLength, int formattedCount, out bool wanted)
        {
            wanted = zelGlobalData.ms_WriteLog;
            _text = wanted ? new(literalLength, formattedCount) : default;
        }

        internal string Text => _text.ToStringAndClear();

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);
    }
}
