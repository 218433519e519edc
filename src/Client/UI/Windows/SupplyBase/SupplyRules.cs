namespace Ironlark.Client;

/// <summary>Where the sector strip stands: the open sector sits at the first place, each cell one width on.</summary>
public static class SupplyStrip
{
    public const float m_CellWidth = 437.272f;

    /// <summary>
    /// The room between two cells of the strip, which with a cell makes one cell width. Laid 590 into each other, as
    /// the strip's cells were, no template of whole units makes a cell width of 437.272: the cells would drift a little
    /// further from where each slide stops with every sector.
    /// </summary>
    public const float CellGap = 17.272f;
    public const float FirstPosition = 780f;

    /// <summary>A slide takes a third of a second.</summary>
    public const float SlideSpeed = 3f;

    /// <summary>The strip's x that puts the sector of number <paramref name="aStageNumber"/> (from 1) in place.</summary>
    public static float PositionOf(int aStageNumber) =>
        aStageNumber <= 1 ? FirstPosition : FirstPosition - m_CellWidth * (aStageNumber - 1);
}

/// <summary>The supply base's countdowns, on the device's local clock as the month and the day turn there.</summary>
public static class SupplyCalendar
{
    /// <summary>Days left in the month, counting today, or on its last day the hours and minutes to midnight.</summary>
    public static string MonthCountdown(DateTime aNow)
    {
        int daysLeft = DateTime.DaysInMonth(aNow.Year, aNow.Month) - aNow.Day;
        if (daysLeft >= 1)
            return Str(Text.SpanDays, daysLeft + 1);
        var left = aNow.Date.AddDays(1) - aNow;
        return Str(Text.SupplyLastDayLeft, left.Hours, left.Minutes);
    }

    /// <summary>
    /// The time until the day's buys start over at local midnight: hours and minutes, then minutes, then seconds, down
    /// to the day's last second, which reads 0 seconds.
    /// </summary>
    public static string BuyResetCountdown(DateTime aNow)
    {
        var left = aNow.Date.AddDays(1) - aNow;
        if ((int)left.TotalHours >= 1)
            return Str(Text.HoursAndMinutes, (int)left.TotalHours, left.Minutes);
        if (left.Minutes > 0)
            return Str(Text.MinutesShort, left.Minutes);
        return Str(Text.SecondsShort, left.Seconds);
    }

    /// <summary>Whether the day's last second has begun, when the day's buys start over.</summary>
    public static bool BuyDayIsOver(DateTime aNow) => aNow.Date.AddDays(1) - aNow < TimeSpan.FromSeconds(1);
}
