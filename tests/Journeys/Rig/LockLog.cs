namespace Ironlark.Journeys;

public static class LockLog
{
    /// <summary>The input lock's developer lines ("ShowLock." and "HideLock.") written while <paramref name="act"/> runs.</summary>
    public static List<string> LockLines(this Game game, Action act)
    {
        bool logged = zelGlobalData.ms_WriteLog;
        zelGlobalData.ms_WriteLog = true;
        int from = game.LogLines.Count;
        try
        {
            act();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = logged;
        }
        return [.. game.LogLines.Skip(from).Where(line => line is "ShowLock." or "HideLock.")];
    }

    /// <summary>Every lock shown was lifted again, however the replies came.</summary>
    public static void AssertEveryLockLifted(List<string> lines) =>
        Assert.True(
            lines.Count(line => line == "HideLock.") >= lines.Count(line => line == "ShowLock."),
            string.Join(", ", lines)
        );
}
