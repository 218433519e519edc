using System.Globalization;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static DateTime ms_ServerTime = ClockAtFirstUse;

    /// <summary>Device clock minus server clock. Private, so that nobody applies it with the wrong sign.</summary>
    /// <remarks>
    /// It starts at no gap rather than at the smallest span there is: taken from any date, that span overflows it, and a
    /// screen that reads the server's clock before the first report (a lobby opened without signing in) would crash.
    /// </remarks>
    private static TimeSpan ms_ServerTimeGap;

    /// <summary>
    /// The device's clock when the store is first used. The content build, which reads the store's shape, runs no
    /// engine and so has no clock.
    /// </summary>
    private static DateTime ClockAtFirstUse => World.CurrentOrNull is null ? default : Time.Now;

    /// <summary>Takes the time that the server has just reported.</summary>
    public static void SetServerTime(string aServerTime)
    {
        ms_ServerTime = ParseServerTime(aServerTime);
        ms_ServerTimeGap = Time.Now - ms_ServerTime;
    }

    /// <summary>What the server's clock shows now.</summary>
    public static DateTime GetServerNowTime() => Time.Now - ms_ServerTimeGap;

    /// <summary>What the device's clock shows at a time of the server's.</summary>
    public static DateTime ToDeviceTime(DateTime aServerTime) => aServerTime + ms_ServerTimeGap;

    public static DateTime ToDeviceTime(string aServerTime) => ToDeviceTime(ParseServerTime(aServerTime));

    /// <summary>What the server's clock shows at a time of the device's.</summary>
    public static DateTime ToServerTime(DateTime aDeviceTime) => aDeviceTime - ms_ServerTimeGap;

    /// <summary>A time of the server's, written as its replies write it.</summary>
    public static string FormatServerTime(DateTime aServerTime) =>
        aServerTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static DateTime ParseServerTime(string aText) => DateTime.Parse(aText, CultureInfo.InvariantCulture);

    private static void ClearClock()
    {
        ms_ServerTime = Time.Now;
    }
}
