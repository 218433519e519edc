namespace Ironlark.Client;

/// <summary>The server's calendar day, which decides when the supernova data is fetched again.</summary>
public static class ServerToday
{
    public static DateTime Now => zelGlobalData.GetServerNowTime();

    /// <summary>Whether a moment, in server time, lies on the server's present day.</summary>
    // The whole date, not the day of the month alone: that would take data fetched on the same day of an earlier
    // month for today's, and let a start go on with the supernova day of a month ago.
    public static bool IsSameServerDay(DateTime aMoment) => aMoment != default && aMoment.Date == Now.Date;

    /// <summary>The device's next midnight, on the server's clock: where the supernova day's countdown ends.</summary>
    public static DateTime DeviceDayEnd => zelGlobalData.ToServerTime(Time.Now.Date.AddDays(1));
}
