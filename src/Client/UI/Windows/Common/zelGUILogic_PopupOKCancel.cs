/*
 * Asks the player to pick between two captioned buttons and reports the pick to the caller's
 * callback as false for the first and true for the second. Both DoShow forms share the same set-up
 * and differ only in whether the close button is visible. The answers go through the base class,
 * which closes the popup unless the callback asks to keep it.
 */
namespace Ironlark.Client;

/// <summary>Offers two choices with captions of the caller's, and in its three-button form a way to make neither.</summary>
public sealed class zelGUILogic_PopupOKCancel : MessagePopup
{
    public delegate void OnPopupOKCancelClickEvent(zelGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK);

    private OnPopupOKCancelClickEvent? m_OnPopupOKCancelClick;
    private Label m_Btn_1_Label;
    private Label m_Btn_2_Label;
    private Button m_Close;

    protected override void Bind(WindowBinder window)
    {
        base.Bind(window);
        m_Btn_1_Label = window.Label("Cancel_Label");
        m_Btn_2_Label = window.Label("Okay_Label");
        // Goes straight to DoHide and not through Answer, so closing this way never reaches the
        // callback.
        m_Close = window.Button("Close_Btn", DoHide);
        window.Button("Cancel_Btn", OnClick_m_Btn_1);
        window.Button("Okay_Btn", OnClick_m_Btn_2);
    }

    public void DoShow(
        OnPopupOKCancelClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg,
        string aBtn1Text,
        string aBtn2Text
    )
    {
        m_OnPopupOKCancelClick = aOnPopupClick;
        m_Btn_1_Label.Text = aBtn1Text;
        m_Btn_2_Label.Text = aBtn2Text;
        // Hidden at each two-button showing, as an earlier three-button one may have left it
        // visible.
        m_Close.Node.SetActive(false);
        Show(aButtonCaption, aMsg);
    }

    public void DoShow_ThreeButton(
        OnPopupOKCancelClickEvent? aOnPopupClick,
        string aButtonCaption,
        string aMsg,
        string aBtn1Text,
        string aBtn2Text
    )
    {
        DoShow(aOnPopupClick, aButtonCaption, aMsg, aBtn1Text, aBtn2Text);
        // Must follow DoShow, which hides this button.
        m_Close.Node.SetActive(true);
    }

    protected override void Notify(ref bool aVisble, bool aOK) =>
        m_OnPopupOKCancelClick?.Invoke(this, ref aVisble, aOK);

    private void OnClick_m_Btn_1() => Answer(false);

    private void OnClick_m_Btn_2()
    {
        // This popup offers to send an unanswered request again, and the player then waits for that.
        if (HttpNetwork.InstanceOrNull?.m_Http.m_SendLock == true)
            zelMainSystem.ShowLock();
        Answer(true);
    }
}
