/*
 * Shows a notice through the base popup and passes the answer, true from either button, to the
 * caller's callback, which is replaced at each DoShow.
 */
namespace Ironlark.Client;

/// <summary>Tells the player something; both of its buttons answer OK.</summary>
public sealed class zelGUILogic_Popup : MessagePopup
{
    public delegate void OnPopupClickEvent(zelGUILogic_Popup aSender, ref bool aVisble, bool aOK);

    private OnPopupClickEvent? m_OnPopupClick;

    protected override void Bind(WindowBinder window)
    {
        base.Bind(window);
        window.Button("Okay_Btn", () => Answer(true));
        window.Button("Close_Btn", () => Answer(true));
    }

    public void DoShow(OnPopupClickEvent? aOnPopupClick, string aButtonCaption, string aMsg)
    {
        m_OnPopupClick = aOnPopupClick;
        Show(aButtonCaption, aMsg);
    }

    /// <summary>
    /// Without a callback aVisble stays false, so Answer closes the popup.
    /// </summary>
    protected override void Notify(ref bool aVisble, bool aOK) => m_OnPopupClick?.Invoke(this, ref aVisble, aOK);
}
