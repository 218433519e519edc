namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A span in its largest unit alone.</summary>
    public static string GetStringTime_One(TimeSpan aTimeSpan) => TimeUnits(aTimeSpan).FirstOrDefault("");

    /// <summary>A span in all its units; the seconds always show.</summary>
    public static string GetStringTime(TimeSpan aTimeSpan) => string.Concat(TimeUnits(aTimeSpan));

    public static string GetStringTime_Time(DateTime aTime) => Str(Text.DateFormat, aTime.Year, aTime.Month, aTime.Day);

    public static string GetStringTime_Hour(DateTime aTime) =>
        Str(Text.DateAndHourFormat, aTime.Year, aTime.Month, aTime.Day, aTime.Hour);

    private static IEnumerable<string> TimeUnits(TimeSpan aSpan)
    {
        if (aSpan.Days >= 1)
            yield return Str(Text.SpanDays, aSpan.Days);
        if (aSpan.Hours >= 1)
            yield return Str(Text.SpanHours, aSpan.Hours);
        if (aSpan.Minutes >= 1)
            yield return Str(Text.SpanMinutes, aSpan.Minutes);
        if (aSpan.Seconds >= 0)
            yield return Str(Text.SpanSeconds, aSpan.Seconds);
    }
}
