namespace Ironlark.Client;

/// <summary>The developers' log lines, written only while their switch is on.</summary>
public static class DebugLog
{
    public static void Write(string line)
    {
        if (zelGlobalData.ms_WriteLog)
            Log.Info(line);
    }
}
