namespace Ironlark.Server;

/// <summary>
/// The monsters of the last play whose end was accepted. The client reports them to each running kill mission once
/// that end is booked; a report counts no more than the play held, once for each mission, and nothing without a play.
/// </summary>
[Stored("kill-reports")]
internal sealed class KillReports
{
    private const int NormalMonsters = 1;
    private const int BossMonsters = 3;

    public int Normal { get; set; }
    public int Boss { get; set; }

    /// <summary>The missions that have heard of this play.</summary>
    public List<int> Reported { get; set; } = [];

    /// <summary>A play's end was accepted: its stage's monsters, as often as it was played, may now be reported.</summary>
    /// <param name="normalLimit">A lower bound on the normal monsters, where the end tells how many fell.</param>
    public static void Open(Account account, StageRow stage, int times = 1, int? normalLimit = null)
    {
        var reports = account.Get<KillReports>();
        reports.Normal = Math.Min(stage.NorMonCount * times, normalLimit ?? int.MaxValue);
        reports.Boss = stage.BossMonCount * times;
        reports.Reported = [];
    }

    /// <summary>An end that the client follows with no reports.</summary>
    public static void Close(Account account)
    {
        var reports = account.Get<KillReports>();
        (reports.Normal, reports.Boss, reports.Reported) = (0, 0, []);
    }

    /// <summary>How much of a report for a kill mission counts.</summary>
    public int Take(MissionRow mission, int reported)
    {
        if (Reported.Contains(mission.Id))
            return 0;
        Reported.Add(mission.Id);
        int held = mission.MissionSubType switch
        {
            NormalMonsters => Normal,
            BossMonsters => Boss,
            _ => 0,
        };
        return Math.Min(reported, held);
    }
}
