namespace Ironlark.Client;

public sealed partial class zelGUI_DroneSlot
{
    private const int Exploring = 1;
    private const int Resting = 2;

    private Node m_Scenario;
    private Label m_ScenSearch;
    private Label m_ScenSearchTimer;
    private DateTime m_EndTime;

    public void SetDroneScenarioSearch(zelGUILogic_ScenarioExplore_Popup.SearchDrone aSearchDrone)
    {
        int id = aSearchDrone.m_DroneInfo.drone_id;
        if (zelTableDrone.Instance.GetDroneDataByID(id) is null)
        {
            (m_DroneID, m_DroneIconState) = (id, DroneIconState.Scenario_DroneList);
            ResetMarks();
            Log.Error(NoTableRow(id));
            return;
        }
        SetData(DroneIconState.Scenario_DroneList, id);
        m_EndTime = aSearchDrone.m_EndTime;
        m_Scenario.SetActive(aSearchDrone.m_Array is Exploring or Resting);
        m_ScenSearch.Text = Str(aSearchDrone.m_Array == Exploring ? Text.DroneExploring : Text.DroneResting);
    }

    protected override void OnUpdate()
    {
        if (m_DroneIconState != DroneIconState.Scenario_DroneList || !m_Scenario.ActiveSelf)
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
        if (Windows.Get<zelGUILogic_ScenarioExplore_Popup>() is not { } popup)
            return;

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
