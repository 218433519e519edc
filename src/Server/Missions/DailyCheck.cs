namespace Ironlark.Server;

/// <summary>The attendance calendar: one mission for each day on which the player comes, starting over when full.</summary>
internal static class DailyCheck
{
    public static MissionState StateOf(Account account, MissionRow mission)
    {
        var record = account.Get<Attendance>();
        var days = account.Tables.Where<MissionRow>(row => row.ViewType == MissionViewType.Attendance);
        var day = days.Count(row => row.Id < mission.Id);
        var attendedToday = record.LastDay >= account.Now.Date;
        var next = record.DaysAttended % days.Count;

        // A full calendar stays full for the rest of its last day.
        if (day < next || (next == 0 && attendedToday))
            return MissionState.MissionRewarded;
        if (day > next)
            return MissionState.MissionNotDoing;
        return attendedToday ? MissionState.MissionDoing : MissionState.MissionUnrewarded;
    }

    public static void Attend(Account account)
    {
        var record = account.Get<Attendance>();
        record.DaysAttended++;
        record.LastDay = account.Now.Date;
    }

    [Stored("attendance")]
    private sealed class Attendance
    {
        public int DaysAttended { get; set; }
        public DateTime LastDay { get; set; }
    }
}
