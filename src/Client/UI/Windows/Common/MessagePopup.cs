namespace Ironlark.Client;

/// <summary>A popup with a title and a message, whose buttons answer a callback.</summary>
public abstract class MessagePopup : WindowLogic
{
    private Label m_Title;
    private Label m_Msg;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Title_Label");
        m_Msg = window.Label("Main_Label");
    }

    protected void Show(string aTitle, string aMsg)
    {
        m_Title.Text = aTitle;
        m_Msg.Text = aMsg;
        m_Window.DoShow();
    }

    /// <summary>Passes the answer on; the callback sets <paramref name="aVisble"/> to keep the popup open.</summary>
    protected abstract void Notify(ref bool aVisble, bool aOK);

    protected void Answer(bool aOK)
    {
        bool visible = false;
        try
        {
            Notify(ref visible, aOK);
        }
        finally
        {
            if (visible)
                m_Window.DoShow();
            else
                DoHide();
        }
    }
}
