/*
 * Shows a titled message that a background tap or its own timer closes; each DoShow fills the
 * texts, opens the window and then starts HideAfter for the given number of seconds.
 */
namespace Ironlark.Client;

/// <summary>A message under a title that goes away by itself, or at a tap.</summary>
public sealed class zelGUILogic_AlarmTitlePopup : WindowLogic
{
    private Label m_Titlelb;
    private Label m_Msglb;

    protected override void Bind(WindowBinder window)
    {
        m_Titlelb = window.Label("Title_Label");
        m_Msglb = window.Label("Main_Label");
        window.OnClick("background", DoHide);
    }

    public void DoShow(string aTitle, string aMsg, float aKeepTime)
    {
        m_Titlelb.Text = aTitle;
        m_Msglb.Text = aMsg;
        m_Window.DoShow();
        Restart(HideAfter(aKeepTime));
    }

    private Routine HideAfter(float aSeconds)
    {
        yield return Wait.Seconds(aSeconds);
        HideByItself();
    }
}
