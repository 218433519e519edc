namespace Ironlark.Client;

/// <summary>Asks the player to confirm that their account is to be given up; only a click answers it.</summary>
public sealed class zelGUILogic_WithdrawalPopup : MessagePopup
{
    public delegate void OnPopupClickEvent(zelGUILogic_WithdrawalPopup aSender, ref bool aVisble, bool aOK);

    private OnPopupClickEvent? m_OnPopupClick;

    protected override void Bind(WindowBinder window)
    {
        base.Bind(window);
        window.Button("Close_Btn", () => Answer(false));
        window.Button("Okay_Btn", () => Answer(true));
    }

    public void DoShow(OnPopupClickEvent? aOnPopupClick, string aButtonCaption, string aMsg)
    {
        m_OnPopupClick = aOnPopupClick;
        Show(aButtonCaption, aMsg);
    }

    protected override void Notify(ref bool aVisble, bool aOK) => m_OnPopupClick?.Invoke(this, ref aVisble, aOK);
}
