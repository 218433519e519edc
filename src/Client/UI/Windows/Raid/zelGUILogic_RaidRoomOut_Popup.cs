using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The warning of an idle room: the seconds left before the raid server lets the player go. Her OK tells the server
/// that she is there; without it the server's notice takes her back to the raid page.
/// </summary>
public sealed class zelGUILogic_RaidRoomOut_Popup : WindowLogic
{
    private const int IdleLimitSeconds = 60;

    private Label m_RemainTime;

    protected override void Bind(WindowBinder window)
    {
        m_RemainTime = window.Label("Main_Label");
        window.Button("Okay_Btn", OnClick_Okay);
    }

    public void DoShow()
    {
        ShowRemaining();
        m_Window.DoShow();
    }

    protected override void OnUpdate()
    {
        if (IsShown)
            ShowRemaining();
    }

    private void ShowRemaining() =>
        m_RemainTime.Text = Localized.Str(
            Text.RaidIdleWarning,
            Math.Max(0, IdleLimitSeconds - (int)ms_Raid_NotReadyTime)
        );

    private void OnClick_Okay()
    {
        if (Windows.Bound<zelGUILogic_RaidUserRoom>() is { } room)
            TCPObject.Instance.OnRaidTimeOutBeforeAlarm = room.OnRaidTimeOutBeforeAlarmEvent;
        zelGUILogic_RaidUserRoom.RefreshRoomTime(aLocked: false);
        DoHide();
    }
}
