/*
 * Checks which alarm the schedule picks for a given time, with four hand-made alarms and no
 * server. The choice goes by the list's order, by the time each alarm was last entered and, for a
 * Once alarm, by its countdown. A picked alarm stays locked until its action runs, which Release
 * does here in place of a reply.
 */
using static Ironlark.Client.zelLobbyAlramSchedule;

namespace Ironlark.Client.Tests;

public sealed class AlarmScheduleTests
{
    private static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0);

    private readonly zelLobbyAlramSchedule _schedule = new();

    public AlarmScheduleTests()
    {
        _schedule.m_LobbyAlramScheduleList =
        [
            Alarm(LobbyAlramScheduleID.ShopPackage, LobbyAlramCycleType.Day, 0, Start),
            Alarm(LobbyAlramScheduleID.MailPush, LobbyAlramCycleType.Hour, 0, Start.Date.AddHours(9).AddMinutes(5)),
            Alarm(LobbyAlramScheduleID.HotTime, LobbyAlramCycleType.Hour, 0, Start),
            Alarm(LobbyAlramScheduleID.BattleZone, LobbyAlramCycleType.Once, 5, Start),
        ];
    }

    /// <summary>
    /// HotTime, entered at 9:30, is due at 10:01, after only 31 minutes: a new clock hour counts,
    /// not sixty minutes passed. MailPush is not due then. At 11:05 it is, and it wins as it stands
    /// earlier in the list.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LobbyAlramScheduleID.None)]
    [InlineData(0, 20, LobbyAlramScheduleID.None)]
    [InlineData(0, 31, LobbyAlramScheduleID.HotTime)]
    [InlineData(0, 95, LobbyAlramScheduleID.MailPush)]
    [InlineData(1, 0, LobbyAlramScheduleID.ShopPackage)]
    public void TheFirstAlarmDueInTableOrderRuns(int days, int minutes, LobbyAlramScheduleID expected)
    {
        var now = Start.AddDays(days).AddMinutes(minutes);
        Assert.Equal(expected, _schedule.GetNextLobbyAlramScheduleData(now)?.m_ID ?? LobbyAlramScheduleID.None);
    }

    [Fact]
    public void AChosenAlarmIsNotDueAgainUntilItsNextPeriod()
    {
        var later = Start.AddHours(1);
        Assert.Equal(LobbyAlramScheduleID.MailPush, _schedule.GetNextLobbyAlramScheduleData(later)?.m_ID);
        Release(LobbyAlramScheduleID.MailPush);
        Assert.Equal(LobbyAlramScheduleID.HotTime, _schedule.GetNextLobbyAlramScheduleData(later)?.m_ID);
        Release(LobbyAlramScheduleID.HotTime);
        Assert.Null(_schedule.GetNextLobbyAlramScheduleData(later.AddMinutes(10)));
    }

    [Fact]
    public void AOnceAlarmRunsOncePerVisitAndAResetFreesEvenALockedAlarm()
    {
        var battleZone = _schedule.GetLobbyAlramScheduleByType(LobbyAlramScheduleID.BattleZone)!;
        // A value below zero stands for a countdown that has run out. The second time that is not
        // enough, since the alarm has had its run.
        battleZone.m_CheckTime = -0.1f;
        Assert.Same(battleZone, _schedule.GetNextLobbyAlramScheduleData(Start));
        battleZone.m_CheckTime = -0.1f;
        Assert.Null(_schedule.GetNextLobbyAlramScheduleData(Start));

        // Its reply was lost, so it is still locked: the next visit must not wait for it for ever.
        _schedule.Reset();
        Assert.False(battleZone.m_Lock);
        Assert.Equal(5, battleZone.m_CheckTime);
        battleZone.m_CheckTime = -0.1f;
        Assert.Same(battleZone, _schedule.GetNextLobbyAlramScheduleData(Start));
    }

    private void Release(LobbyAlramScheduleID aID) =>
        _schedule.GetLobbyAlramScheduleByType(aID)!.OnAlramScheduleAction();

    /// <summary>
    /// The unlocking callback looks its alarm up only when it is called: while the constructor is
    /// still making the entries, the list is not yet assigned.
    /// </summary>
    private LobbyAlramScheduleData Alarm(
        LobbyAlramScheduleID aID,
        LobbyAlramCycleType aCycle,
        float aCycleTime,
        DateTime aEnter
    ) =>
        new(
            aID,
            aCycle,
            aCycleTime,
            aEnter,
            () => { },
            () => _schedule.GetLobbyAlramScheduleByType(aID)!.m_Lock = false
        );
}
