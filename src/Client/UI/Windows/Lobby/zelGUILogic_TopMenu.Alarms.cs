using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The list of hints under the bell, and where each leads.
public sealed partial class zelGUILogic_TopMenu
{
    private const string AlarmRow = "PF_AlarmList_ListItem";

    private Node m_AlarmList;
    private Node m_AlarmCol;
    private RowGrid m_AlarmGrid;
    private Node m_AlarmEmpty;

    [Unsaved]
    public bool m_IsAlarmOpen;

    private void BindAlarms(WindowBinder window)
    {
        m_AlarmList = window.Find("Alarm_List");
        m_AlarmCol = window.OnClick("AlarmCol", () => SetAlarmActive(false));
        m_AlarmGrid = window.Grid("Alarm_Grid", scroll: "Alarm_Panel");
        m_AlarmEmpty = window.Find("AlarmEmpty_Label");
        window.Button("Alarm", OnClick_Alarm);
    }

    public void SetAlarmActive(bool bIsActive)
    {
        if (!m_Init)
            return;
        m_AlarmList.SetActive(bIsActive);
        m_AlarmCol.SetActive(bIsActive);
        m_IsAlarmOpen = bIsActive;
        if (!bIsActive)
            return;
        m_AlarmGrid.Layout();
    }

    public void LoadAlarmList()
    {
        if (!m_Init)
            return;
        SetAlarmActive(false);
        CheckAlarmList();
        m_AlarmGrid.Show<zelGUI_AlarmList_ListItem, Alarm>(AlarmRow, ms_AlarmList, (row, alarm) => row.SetData(alarm));
        // An empty list says so, rather than leaving the player to wonder what the bell was for.
        m_AlarmEmpty.SetActive(ms_AlarmList.Count == 0);
    }

    public void CheckAlarmList()
    {
        RefreshAlarmList();
        SetVisible_AlarmNew(ms_AlarmList.Count > 0);
    }

    /// <summary>Follows a hint: to the deck of equipment that it names, or to the missions of its kind.</summary>
    public void QuickLink_Alarm(
        AlarmQuickLinkType aAlarmQuickLinkType,
        MissionViewType aMissionViewType,
        int aMissionID
    )
    {
        switch (aAlarmQuickLinkType)
        {
            case AlarmQuickLinkType.EquipMain_Episode:
                OpenEquipment(EquipmentPlayType.Episode, always: true);
                return;
            case AlarmQuickLinkType.EquipMain_Raid:
                OpenEquipment(EquipmentPlayType.Raid, always: false);
                return;
            case AlarmQuickLinkType.EquipMain_Pvp:
                OpenEquipment(EquipmentPlayType.Battle, always: false);
                return;
            case AlarmQuickLinkType.RaidMain:
                Log.Error("Not Setting! RaidMain");
                return;
        }

        switch (aMissionViewType)
        {
            case MissionViewType.Daily
            or MissionViewType.Weekly
            or MissionViewType.Monthly
            or MissionViewType.Continuous:
                Windows.Get<zelGUILogic_Mission>()!.m_TabType = aMissionViewType;
                zelMainSystem.SetGameState(GameState.Mission, aShowLoading: true);
                break;
            case MissionViewType.Event:
                if (zelTableMissionEvent.Instance.GetMissionEventByMissionID(aMissionID) is { } row)
                    ms_CheckEventMissionData = row;
                Flow.ShowEvent().Run();
                break;
            case MissionViewType.Costume:
                zelMainSystem.SetGameState(GameState.Costume, aShowLoading: true);
                break;
            default:
                Log.Error($"Not Setting! : {aAlarmQuickLinkType}, {aMissionViewType}");
                break;
        }
    }

    private void OnClick_Alarm()
    {
        LoadAlarmList();
        SetAlarmActive(true);
    }

    /// <summary>
    /// Opens the equipment screen on a set; a screen already open only switches to that set, but for the Episode set,
    /// which opens the screen afresh. A change to the state the game is in changes nothing, so the screen open is
    /// shown again as entering it would show it: otherwise it would go on showing another set than the one it books.
    /// </summary>
    private static void OpenEquipment(EquipmentPlayType aPlayType, bool always)
    {
        var window = Windows.Get<zelGUILogic_EquipMain>()!;
        (window.m_EquipType, window.m_EquipmentPlayType) = (EquipGroupType.All, aPlayType);
        if (zelMainSystem.Instance.m_GameState != GameState.EquipMain)
            zelMainSystem.SetGameState(GameState.EquipMain, aShowLoading: true);
        else if (always)
            EquipReplies.RefreshEquipMain();
        else
            window.SetEquipPlayType();
    }
}
