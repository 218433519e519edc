namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>Shows the waiting changes of gear score, if there are any.</summary>
    public static void ShowGearScoreAlarmPopup()
    {
        if (zelGUILogic_GearScoreAlramPopup.IsWaiting)
            Instance.ShowGearScoreAlramPopupCT().Run();
    }

    public Routine ShowGearScoreAlramPopupCT() => Open<zelGUILogic_GearScoreAlramPopup>(popup => popup.DoShow());

    /// <summary>Announces the missions that have completed, if there are any, and marks the top menu's hints.</summary>
    public static void ShowMissionComplete()
    {
        if (zelGlobalData.ms_QuestCompleteAlarmList.Count < 1)
            return;
        Windows.Bound<zelGUILogic_TopMenu>()?.SetVisible_AlarmNew(true);
        Instance.ShowMissionCompleteCT().Run();
    }

    public Routine ShowMissionCompleteCT() => Open<zelGUILogic_MissionComplete>(window => window.DoShow());

    public Routine ShowMissionClearPopup(int aMissionID) =>
        Open<zelGUILogic_MissionClearPopup>(popup => popup.DoShow(aMissionID));

    public Routine ShowEventMissionClearAlarmPopup(
        zelGUILogic_EventMissionClearAlarmPopup.PopupType aPopupType,
        int aID
    ) => ShowEventMissionClearAlarmPopup(aPopupType, [aID]);

    public Routine ShowEventMissionClearAlarmPopup(
        zelGUILogic_EventMissionClearAlarmPopup.PopupType aPopupType,
        List<int> aIDList
    ) => Open<zelGUILogic_EventMissionClearAlarmPopup>(popup => popup.DoShow(aPopupType, aIDList));

    /// <param name="aFirst">Whether the lobby asks at the day's first visit, which claims the day's reward.</param>
    public Routine ShowDailyCheckPopup(bool aFirst) =>
        Open<zelGUILogic_DailyCheck>(calendar => calendar.DoShow(aFirst));

    public Routine ShowDailyCheckItemPopup(int aDailyID) =>
        Open<zelGUILogic_DailyCheckItem>(popup => popup.DoShow(aDailyID));

    public Routine ShowEvent() => Open<zelGUILogic_Event>(events => events.DoShow());

    public Routine ShowCouponInput() => Open<zelGUILogic_CouponInput>(popup => popup.DoShow());

    [Opens(GameState.Mission)]
    private static Routine OpenMission(StateChange change)
    {
        var missions = change.Prepare<zelGUILogic_Mission>();
        // The top menu is not spared: it goes while the list is built and the end of the change shows it again.
        change.PrepareMenu();
        change.MenuState();
        change.HideTheRest();
        missions.DoShow();
        yield break;
    }
}
