namespace Ironlark.Client;

/// <summary>
/// The drone of a player from the total ranking, full screen: its owner, the sheet with the server's growth of the
/// drone, and the drone itself in the lobby behind, which the player turns by dragging.
/// </summary>
public sealed class zelGUILogic_SingleDroneDetail : WindowLogic
{
    private DroneSheet m_Sheet = null!;
    private Label m_UserLevel = null!;
    private Label m_UserNickname = null!;
    private Label m_UserClanName = null!;
    private Label m_UserDroneGearScore = null!;

    public int m_DroneID;

    public DroneSheet Sheet => m_Sheet;

    protected override void Bind(WindowBinder window)
    {
        m_Sheet = new DroneSheet(window, DroneSheet.EveryRow) { m_GearScoreForm = DroneSheet.GearScoreForm.Held };
        m_Sheet.ConnectClicks(true);
        // The stats panel comes in from the left, over the drone, and stops short of the sheet.
        m_Sheet.PlaceSecondPanel(-1400, -330);
        m_UserLevel = window.Label("User_Info_Level_label");
        m_UserNickname = window.Label("User_Info_Name_label");
        m_UserClanName = window.Label("User_Info_ClanName_label");
        m_UserDroneGearScore = window.Label("User_Info_GearScore_Label");
        Listener.Of(window.Find("DroneDragArea")).Drag = (_, delta) => OnDrag_DragArea(delta);
    }

    public void DoShow()
    {
        m_Sheet.InitUI();
        SetSetup();
        m_Window.DoShow();
    }

    /// <summary>Shows the ranking row's owner and drone; without a row or a drone it keeps what it showed.</summary>
    public void SetSetup()
    {
        if (zelGlobalData.ms_SendUserDroneInfoData is not { m_DroneList: [var first, ..] } row)
            return;

        m_DroneID = m_Sheet.m_DroneID = first.m_DroneID;
        m_UserLevel.Text = $"Lv.{row.m_Level}";
        m_UserNickname.Text = row.m_Nickname;
        m_UserClanName.Text = row.m_ClanValue;
        m_UserDroneGearScore.Text = $"{row.m_RankValue:n0}";
        m_Sheet.m_HeldGearScore = row.m_RankValue;
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            lobby.StartRoutine(lobby.MakePC_SingleDroneDetail(m_DroneID));

        HttpNetwork.Instance.Send_TargetDroneInfo(
            row.m_UserIdx,
            (int)row.m_PCType,
            m_DroneID,
            Reply.Locked<HttpResponse.TargetDroneInfo>(OnResponseEvent_DronePopup).Explain(Refused.Character)
        );
    }

    private void OnResponseEvent_DronePopup(HttpResponse.TargetDroneInfo aReply)
    {
        if (aReply.result is not { } drone)
        {
            Log.Error("DroneInfo is Null");
            return;
        }
        m_Sheet.m_CommonDroneData = DroneSheet.CommonDroneData.Of(drone);
        m_Sheet.LoadDroneInfo();
    }

    private static void OnDrag_DragArea(Vector2 aDelta) =>
        zelLobbyMain.InstanceOrNull?.RotateSingleDroneDetail(aDelta.X);
}
