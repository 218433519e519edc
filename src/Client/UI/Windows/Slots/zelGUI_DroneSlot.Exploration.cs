namespace Ironlark.Client;

public sealed partial class zelGUI_DroneSlot
{
    private const int Free = 0;
    private const int Exploring = 1;
    private const int Resting = 2;

    private Node m_Scenario;
    private Label m_ScenSearch;
    private Label m_ScenSearchTimer;
    private DateTime m_EndTime;
    private int m_Array;

    /// <summary>
    /// A drone of the exploration list, with its state: exploring or resting shows the mark and the time left, free
    /// takes the mark away, and a state of no meaning leaves the mark as it was.
    /// </summary>
    public void SetDroneScenarioSearch(zelGUILogic_ScenarioExplore_Popup.SearchDrone aSearchDrone)
    {
        int id = aSearchDrone.m_DroneInfo.drone_id;
        (m_DroneID, m_DroneIconState, m_Array) = (id, DroneIconState.Scenario_DroneList, aSearchDrone.m_Array);
        bool marked = m_Scenario.ActiveSelf;
        Node.SetActive(true);
        ResetMarks();
        m_Scenario.SetActive(marked);
        var record = zelGlobalData.GetDroneInfo(id);
        if (Fill(id, record?.level, record?.rank_level, NoTableRow(id), aReset: false) is null)
            return;

        switch (m_Array)
        {
            case Exploring or Resting:
                m_EndTime = aSearchDrone.m_EndTime;
                m_Scenario.SetActive(true);
                m_ScenSearch.Text = Str(m_Array == Exploring ? Text.DroneExploring : Text.DroneResting);
                break;
            case Free:
                m_Scenario.SetActive(false);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (m_DroneIconState != DroneIconState.Scenario_DroneList || m_Array is not (Exploring or Resting))
            return;

        m_ScenSearchTimer.Text = ExplorationTimeText(m_EndTime - zelGlobalData.GetServerNowTime());
    }

    /// <summary>
    /// The time left of an exploration or a rest, in hours and minutes or in minutes alone; days are not shown. Past
    /// the end the minutes run on below zero.
    /// </summary>
    internal static string ExplorationTimeText(TimeSpan aLeft) =>
        aLeft.Hours >= 1
            ? Str(Text.HoursAndMinutes, aLeft.Hours, aLeft.Minutes)
            : Str(Text.MinutesShort, aLeft.Minutes);

    private void BindExploration(WindowBinder row)
    {
        m_Scenario = row.Find("Scenario");
        m_ScenSearch = row.Label("Search_Label");
        m_ScenSearchTimer = row.Label("Search_Timer");
    }

    private void ToggleExploration()
    {
        var popup = Windows.Get<zelGUILogic_ScenarioExplore_Popup>()!;
        bool wasChosen = popup.GetDroneEquipByDroneID(m_DroneID);
        if (wasChosen)
            popup.RemoveDrone();
        else
        {
            popup.OffDroenSelect();
            popup.SetEquipDroneSlot(m_DroneID);
        }
        SetVisibleSelBG(!wasChosen);
    }
}
