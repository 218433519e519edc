using System.Runtime.CompilerServices;

namespace Ironlark.Client;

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
