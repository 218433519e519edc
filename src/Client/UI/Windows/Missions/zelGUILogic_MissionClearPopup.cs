/*
 * Fills two labels from the mission table, remembers the id shown, and acts on it from two
 * buttons: confirming opens the mission state on that mission's tab, cancelling hands the id to
 * the list of missions that raise no alarm.
 */
namespace Ironlark.Client;

/// <summary>Announces one cleared mission, and leads to its tab of the mission window or silences its alarm.</summary>
public sealed class zelGUILogic_MissionClearPopup : WindowLogic
{
    private Label m_MissionTitle;
    private Label m_MissionInfo;
    private int m_MissionID;

    protected override void Bind(WindowBinder window)
    {
        m_MissionTitle = window.Label("MissionTitle_Label");
        m_MissionInfo = window.Label("MissionInfo_Label");
        window.Button("Okay_Btn", OnClick_OK);
        window.Button("Cancel_Btn", OnClick_Close);
    }

    public void DoShow(int aMissionID)
    {
        SetData(aMissionID);
        m_Window.DoShow();
    }

    public void SetData(int aMissionID)
    {
        m_MissionID = aMissionID;
        if (zelTableMission.Instance.GetMissionByID(aMissionID) is not { } mission)
            return;
        m_MissionTitle.Text = mission.Get_View_name();
        m_MissionInfo.Text = mission.Get_View_des();
    }

    private void OnClick_OK()
    {
        DoHide();
        // Set before the game state changes, because the mission window reads m_TabType when its
        // lists have loaded and shows that tab.
        if (zelTableMission.Instance.GetMissionByID(m_MissionID) is { } mission)
            Windows.Get<zelGUILogic_Mission>()?.m_TabType = mission.m_View_type;
        zelMainSystem.SetGameState(GameState.Mission, aShowLoading: true);
    }

    private void OnClick_Close()
    {
        zelGlobalData.AddMissionNotAlarm(m_MissionID);
        DoHide();
    }
}
