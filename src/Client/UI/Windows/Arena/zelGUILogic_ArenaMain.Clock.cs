using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

// The two countdowns, to the end of the arena's week and to the next free list of opponents, and the lesson.
public sealed partial class zelGUILogic_ArenaMain
{
    /// <summary>The opponents are renewed an hour after the last list; a second more makes sure the server agrees.</summary>
    private static readonly TimeSpan RefreshWait = TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1);

    private const int DaysPerWeek = 7;

    protected override void OnUpdate()
    {
        if (!m_Init || !m_Window.Node.ActiveInHierarchy)
            return;
        var now = Time.Now;
        m_CloseTime.Text = Str(Text.ArenaSeasonEnds, SeasonLeft(now, zelTableCommon.Instance.m_PVPDroneDay));
        if (!m_SaveRefreshTime)
            return;
        var due = m_RefreshTime + RefreshWait;
        if (due > now)
        {
            m_RemainTime.Text = RefreshLeft(due - now);
            return;
        }
        m_RefreshTime = now;
        RefreshStanding();
    }

    /// <summary>The minutes and seconds of the time left: the hour and a second just begun read 00:01.</summary>
    public static string RefreshLeft(TimeSpan aLeft) => $"{aLeft.Minutes:D2}:{aLeft.Seconds:D2}";

    /// <summary>The time to the midnight that starts the day of the week on which the arena's week ends.</summary>
    public static string SeasonLeft(DateTime aNow, DayOfWeek aEndDay)
    {
        int days = ((int)aEndDay - (int)aNow.DayOfWeek + DaysPerWeek) % DaysPerWeek;
        var left = aNow.Date.AddDays(days == 0 ? DaysPerWeek : days) - aNow;
        if (left < TimeSpan.Zero)
            left += TimeSpan.FromDays(DaysPerWeek);
        if (left.Days >= 1)
            return Str(Text.DaysHours, left.Days, left.Hours);
        return left.Hours >= 1 ? Str(Text.HoursMinutes, left.Hours, left.Minutes) : Str(Text.SpanMinutes, left.Minutes);
    }

    private void TutorialCheck()
    {
        if (!zelGlobalData.IsDoneTutorial(TU_PVPDrone))
            Flow.TutorialCheck(TU_PVPDrone, OnTutoCompleteEvent_TU_PVPDrone, 0);
    }

    public IEnumerable<zelGUILogic_Tutorial.PageEvent_Tutorial> TutorialPages => [TutorialPageEvent_Tab1];

    /// <summary>The lesson's page on opponents shows one sample opponent.</summary>
    public void TutorialPageEvent_Tab1()
    {
        m_HelpTutorial = true;
        SetMainTabListBG(MainTabType.OppositeList);
    }

    private void OnTutoCompleteEvent_TU_PVPDrone(zelGUILogic_Tutorial aSender)
    {
        zelGlobalData.FinishConditionalLesson(TU_PVPDrone);
        Popups.LessonRewards();
        m_HelpTutorial = false;
        SetMainTabListBG(MainTabType.OppositeList);
    }

    /// <summary>The lesson replayed from the help button has ended: the opponent list comes back.</summary>
    public void OnTutoCompleteEvent_Help_TU_PVPDrone(zelGUILogic_Tutorial aSender)
    {
        m_HelpTutorial = false;
        SetMainTabListBG(MainTabType.OppositeList);
    }
}
