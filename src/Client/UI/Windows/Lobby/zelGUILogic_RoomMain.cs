using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The show room: a way back over the costume on stage, and the button of the VR view.</summary>
public sealed class zelGUILogic_RoomMain : WindowLogic
{
    private Node m_BackBtn;
    private Node m_VRMode;
    private Node m_Col;

    protected override void Bind(WindowBinder window)
    {
        m_BackBtn = window.Button("Back_Btn", OnClick_BackBtn).Node;
        m_VRMode = window.Find("VRModeBtn");
        m_Col = window.Find("Collider");
    }

    /// <summary>The room opens in its normal layout; the VR button and the collider do nothing.</summary>
    public void DoShow()
    {
        m_BackBtn.SetActive(true);
        m_VRMode.SetActive(true);
        m_Col.SetActive(false);
        m_Window.DoShow();
        Save_MissionUpdateData(MissionType.ShowRoom_Enter, 0, 1);
        Send_MissionUpdateData();
        zelMainSystem.HideLock();
    }

    /// <summary>In the VR layout the buttons give way to the full-screen collider; out of it, the cameras of the motion level out.</summary>
    public void SetVRMode(bool aVRMode)
    {
        if (!aVRMode)
            zelLobbyMain.InstanceOrNull?.ResetRotate_ShowRoomCamera();
        m_BackBtn.SetActive(!aVRMode);
        m_VRMode.SetActive(!aVRMode);
        m_Col.SetActive(aVRMode);
    }

    private void OnClick_BackBtn() => zelMainSystem.Instance.PressBack();
}
