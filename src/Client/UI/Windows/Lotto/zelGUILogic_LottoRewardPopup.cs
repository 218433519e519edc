namespace Ironlark.Client;

/// <summary>What each prize of the lotto takes and brings.</summary>
public sealed class zelGUILogic_LottoRewardPopup : WindowLogic
{
    protected override void Bind(WindowBinder window) => window.Button("Okay_Btn", DoHide);

    public void DoShow() => m_Window.DoShow();
}
