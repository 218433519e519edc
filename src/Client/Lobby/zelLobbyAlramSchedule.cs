/*
 * Runs timed refresh jobs in the lobby from a fixed list that Init builds. Unless a popup is open
 * or the network is busy, Update takes the first due alarm in list order, locks it and runs its
 * work; the next is sought once Release or Reset clears that lock. Day and hour alarms compare
 * clock times, while the others count seconds down. The list starts empty, so nothing runs before
 * Init.
 */
namespace Ironlark.Client;

/// <summary>
/// Refreshes what changes with time while the player stays in the lobby: one alarm at a time, and only while no popup
/// is open and no request is under way.
/// </summary>
public sealed partial class zelLobbyAlramSchedule
{
    public enum LobbyAlramScheduleID
    {
        None = 0,
        ShopPackage = 1,
        BattleZone = 2,
        MailPush = 3,
        HotTime = 4,
        EventMission = 5,
        GearScore = 6,
    }

    public enum LobbyAlramCycleType
    {
        None = 0,
        Once = 1,
        Day = 2,
        Hour = 3,
        Repeat = 4,
    }

    /// <summary>
    /// The mail alarm measures from this minute, so it comes due after five past and not as the
    /// hour turns.
    /// </summary>
    private const int MailPushMinute = 5;

    public delegate void OnAlramScheduleWorkEvent();

    public delegate void OnAlramScheduleActionEvent();

    /// <summary>One alarm: when it is due, what it does, and whether it is still doing it.</summary>
    public sealed class LobbyAlramScheduleData(
        LobbyAlramScheduleID aID,
        LobbyAlramCycleType aCycleType,
        float aCycleTime,
        DateTime aDateTime,
        OnAlramScheduleWorkEvent aWork,
        OnAlramScheduleActionEvent aAction
    )
    {
        public LobbyAlramScheduleID m_ID = aID;
        public LobbyAlramCycleType m_CycleType = aCycleType;
        public DateTime m_EnterTime = aDateTime;
        public float m_CycleTime = aCycleTime;
        public float m_CheckTime = aCycleTime;
        public OnAlramScheduleWorkEvent OnAlramScheduleWork = aWork;
        public OnAlramScheduleActionEvent OnAlramScheduleAction = aAction;
        /// <summary>
        /// Set when the alarm is picked and held until it is released. While set, its countdown
        /// stands still, and as the current alarm it keeps any other from being picked.
        /// </summary>
        public bool m_Lock;
        /// <summary>
        /// Marks a Once alarm as spent. Its countdown goes on falling below zero, so this flag and
        /// not the time prevents a second run until Reset.
        /// </summary>
        public bool m_CycleOnce;

        public bool CountsDown => m_CycleType is not (LobbyAlramCycleType.Day or LobbyAlramCycleType.Hour);
    }

    public LobbyAlramScheduleData? m_CurrentLobbyAlramScheduleData;
    public List<LobbyAlramScheduleData> m_LobbyAlramScheduleList = [];

    public void Init()
    {
        var now = Time.Now;
        // At 10:40:20 this gives 10:05:20, so mail is due from 11:05:20. At 10:02:20 the result is
        // the same, still ahead of the clock and not due.
        var mailHour = now.Date.AddHours(now.Hour).AddMinutes(MailPushMinute).AddSeconds(now.Second);
        // Order is priority when several are due together. The clock alarms start from now, so
        // none fires at once; battle zone and gear score wait 5 and 1 seconds.
        m_LobbyAlramScheduleList =
        [
            new(
                LobbyAlramScheduleID.ShopPackage,
                LobbyAlramCycleType.Day,
                0,
                now,
                OnAlramScheduleWork_ShopPackage,
                OnAlramScheduleAction_ShopPackage
            ),
            new(
                LobbyAlramScheduleID.MailPush,
                LobbyAlramCycleType.Hour,
                0,
                mailHour,
                OnAlramScheduleWork_MailPush,
                OnAlramScheduleAction_MailPush
            ),
            new(
                LobbyAlramScheduleID.HotTime,
                LobbyAlramCycleType.Hour,
                0,
                now,
                OnAlramScheduleWork_HotTime,
                OnAlramScheduleAction_HotTime
            ),
            new(
                LobbyAlramScheduleID.EventMission,
                LobbyAlramCycleType.Day,
                0,
                now,
                OnAlramScheduleWork_EventMission,
                OnAlramScheduleAction_EventMission
            ),
            new(
                LobbyAlramScheduleID.BattleZone,
                LobbyAlramCycleType.Once,
                5,
                now,
                OnAlramScheduleWork_BattleZone,
                OnAlramScheduleAction_BattleZone
            ),
            new(
                LobbyAlramScheduleID.GearScore,
                LobbyAlramCycleType.Once,
                1,
                now,
                OnAlramScheduleWork_GearScore,
                OnAlramScheduleAction_GearScore
            ),
        ];
        DebugLog.Write("         >>          " + mailHour);
    }

    /// <summary>
    /// Forgets the running alarm and arms the once-a-visit ones again. Locks go too: a reply that never came, its
    /// request dropped with the session, never releases its alarm, and a locked alarm never counts down, so it would
    /// not run again for the rest of the session.
    /// </summary>
    public void Reset()
    {
        // Enter times stay as they are, so an hour or day that turned before the reset still comes
        // due afterwards.
        m_CurrentLobbyAlramScheduleData = null;
        foreach (var alarm in m_LobbyAlramScheduleList)
        {
            alarm.m_Lock = false;
            if (alarm.m_CycleType == LobbyAlramCycleType.Once)
                (alarm.m_CycleOnce, alarm.m_CheckTime) = (false, alarm.m_CycleTime);
        }
    }

    public void Update()
    {
        // Both exits come before the countdown, so seconds spent in a popup or waiting for a reply
        // bring no alarm closer.
        if (zelGUIResManager.Instance.m_GUIPopupRoot.ActiveSelf)
            return;
        if (!HttpNetwork.Instance.m_Http.IsIdle())
            return;

        if (m_CurrentLobbyAlramScheduleData is not { m_Lock: true })
        {
            // The pick is already locked and re-armed when its work starts, so a work that
            // releases it at once leaves it free and the next Update picks again.
            m_CurrentLobbyAlramScheduleData = GetNextLobbyAlramScheduleData(Time.Now);
            m_CurrentLobbyAlramScheduleData?.OnAlramScheduleWork();
        }
        foreach (var alarm in m_LobbyAlramScheduleList)
        {
            if (alarm.CountsDown && !alarm.m_Lock)
                alarm.m_CheckTime -= Time.UnscaledDeltaTime;
        }
    }

    /// <summary>The first alarm that is due, now marked as running.</summary>
    public LobbyAlramScheduleData? GetNextLobbyAlramScheduleData(DateTime aNowTime)
    {
        var due = m_LobbyAlramScheduleList.Find(alarm => IsDue(alarm, aNowTime));
        if (due is null)
            return null;

        due.m_Lock = true;
        switch (due.m_CycleType)
        {
            // Must stand before the general hour case, which would store the present time. Run
            // late at 12:20, mail is measured from 12:05 and due again from 13:05 instead of
            // 13:20.
            case LobbyAlramCycleType.Hour when due.m_ID == LobbyAlramScheduleID.MailPush:
                due.m_EnterTime = aNowTime
                    .Date.AddHours(aNowTime.Hour)
                    .AddMinutes(MailPushMinute)
                    .AddSeconds(aNowTime.Second);
                break;
            case LobbyAlramCycleType.Hour or LobbyAlramCycleType.Day:
                due.m_EnterTime = aNowTime;
                break;
            case LobbyAlramCycleType.Once:
                (due.m_CycleOnce, due.m_CheckTime) = (true, due.m_CycleTime);
                break;
            default:
                due.m_CheckTime = due.m_CycleTime;
                break;
        }
        return due;
    }

    public LobbyAlramScheduleData? GetLobbyAlramScheduleByType(LobbyAlramScheduleID aID) =>
        m_LobbyAlramScheduleList.Find(alarm => alarm.m_ID == aID);

    /// <summary>
    /// Hour compares hour numbers: entered at 10:59, due at 11:00. Day compares the day of the
    /// month likewise. Mail needs a full hour since its enter time. A countdown must fall below
    /// zero; exactly zero is not yet due.
    /// </summary>
    private static bool IsDue(LobbyAlramScheduleData aAlarm, DateTime aNow) =>
        aAlarm.m_CycleType switch
        {
            LobbyAlramCycleType.Hour when aAlarm.m_ID == LobbyAlramScheduleID.MailPush => (
                aNow - aAlarm.m_EnterTime
            ).Hours >= 1,
            LobbyAlramCycleType.Hour => aAlarm.m_EnterTime.Hour != aNow.Hour,
            LobbyAlramCycleType.Day => aAlarm.m_EnterTime.Day != aNow.Day,
            LobbyAlramCycleType.Once => aAlarm.m_CheckTime < 0 && !aAlarm.m_CycleOnce,
            _ => aAlarm.m_CheckTime < 0,
        };

    /// <summary>
    /// Ends the alarm's run, so the next Update may pick again and a counting alarm resumes its
    /// countdown. An ID not in the list does nothing.
    /// </summary>
    private void Release(LobbyAlramScheduleID aID) => GetLobbyAlramScheduleByType(aID)?.m_Lock = false;
}
