namespace Ironlark.Client;

/// <summary>Takes a coupon code. The code goes nowhere: OK only closes the popup, and the field starts empty again.</summary>
public sealed class zelGUILogic_CouponInput : WindowLogic
{
    private TextInput m_InputLabel;

    protected override void Bind(WindowBinder window)
    {
        m_InputLabel = window.Find<TextInput>("Input_Label");
        window.Button("Okay_Btn", OnClick_Ok);
    }

    public void DoShow()
    {
        m_InputLabel.Value = "";
        m_Window.DoShow();
    }

    private void OnClick_Ok() => DoHide();
}
