using System.Globalization;

namespace Ironlark.Server;

/// <summary>The server's days, weeks and months, which all turn at local midnight.</summary>
internal static class Calendar
{
    extension(DateTime time)
    {
        /// <summary>The Monday of the week.</summary>
        public DateTime WeekStart => time.Date.AddDays(-(((int)time.DayOfWeek + 6) % 7));

        public DateTime MonthStart => new(time.Year, time.Month, 1);

        /// <summary>The form that replies carry, in which the order of texts is the order of times.</summary>
        public string ToWire() => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }
}
