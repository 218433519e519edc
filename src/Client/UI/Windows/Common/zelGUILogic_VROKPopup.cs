/*
 * Asks for a yes before VR mode: closing only hides the popup, while OK hides it and then runs the
 * Flow routine that shows VR mode.
 */
namespace Ironlark.Client;

/// <summary>Asks before the viewing room switches to VR.</summary>
public sealed class zelGUILogic_VROKPopup : WindowLogic
{
    protected override void Bind(WindowBinder window)
    {
        window.Button("Close_Btn", DoHide);
        window.Button("Okay_Btn", OnClick_OKBtn);
    }

    public void DoShow() => m_Window.DoShow();

    private void OnClick_OKBtn()
    {
        DoHide();
        Flow.ShowVRMode().Run();
    }
}
