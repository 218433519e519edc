using System.Globalization;

namespace Ironlark.Client;

/// <summary>The times that friend and mail rows read from the server's texts, measured on the server's clock.</summary>
public static class SocialTimes
{
    /// <summary>A time of the server's; a missing or unreadable text is the earliest time there is.</summary>
    public static DateTime Read(string? aText) =>
        DateTime.TryParse(aText, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : DateTime.MinValue;

    /// <summary>How long ago a time of the server's was.</summary>
    public static TimeSpan Since(string? aText) => zelGlobalData.GetServerNowTime() - Read(aText);

    /// <summary>How long is left until a span after a time of the server's ends; negative once it has.</summary>
    public static TimeSpan Left(string? aFrom, TimeSpan aSpan) =>
        Read(aFrom) + aSpan - zelGlobalData.GetServerNowTime();

    /// <summary>Whether a friend may be sent points again: the gift lies before the server's current day.</summary>
    public static bool MayGiftAgain(string? aGiftTime)
    {
        var (now, gift) = (zelGlobalData.GetServerNowTime(), Read(aGiftTime));
        return now > gift && (now.Day != gift.Day || (now - gift).Days >= 1);
    }

    /// <summary>The text of the time since a player was last seen.</summary>
    public static string SeenAgo(string? aLastTime)
    {
        var span = Since(aLastTime);
        return span.TotalDays >= 1 ? Str(Text.DaysAgo, (int)span.TotalDays)
            : span.TotalHours >= 1 ? Str(Text.FriendSeenHours, span.Hours, span.Minutes)
            : Str(Text.FriendSeenMinutes, span.Minutes);
    }
}
