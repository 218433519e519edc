namespace Ironlark.Client;

/// <summary>Lets a lookup report a row that should have been there, and carry on without it.</summary>
public static class MissingRows
{
    public static T? OrLog<T>(this T? row, string error)
        where T : class
    {
        if (row is null)
            Log.Error(error);
        return row;
    }

    /// <summary>As <see cref="OrLog{T}"/>, for a row whose absence is worth a line of information, not an error.</summary>
    public static T? OrInfo<T>(this T? row, string note)
        where T : class
    {
        if (row is null)
            Log.Info(note);
        return row;
    }

    /// <summary>As <see cref="OrLog{T}"/>, for an error that only the developers hear of, while their log is on.</summary>
    public static T? OrDebugError<T>(this T? row, string error)
        where T : class
    {
        if (row is null)
            DebugLog.Error(error);
        return row;
    }

    /// <summary>As <see cref="OrLog{T}"/>, for a row whose absence only the developers need to hear of.</summary>
    public static T? OrNote<T>(this T? row, string note)
        where T : class
    {
        if (row is null)
            DebugLog.Write(note);
        return row;
    }
}
