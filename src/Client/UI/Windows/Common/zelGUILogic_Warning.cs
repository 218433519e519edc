/*
 * Lets the player choose between two content versions, writes the choice to the manner-mode
 * options and closes, which also books the warning as shown.
 */
namespace Ironlark.Client;

/// <summary>Asks once, at the first start, whether to show all content or the milder version.</summary>
public sealed class zelGUILogic_Warning : WindowLogic
{
    protected override void Bind(WindowBinder window)
    {
        window.Button("Ver1_Btn", OnClick_Ver1);
        window.Button("Ver2_Btn", OnClick_Ver2);
    }

    public void DoShow() => m_Window.DoShow();

    /// <summary>
    /// The booking sits here and not in Choose, so closing the window by another way through DoHide
    /// counts as shown too.
    /// </summary>
    public override void DoHide()
    {
        zelGlobalData.BookWarningShown();
        DebugLog.Write($"HideWarning  >>   {zelGlobalData.ms_ShowWarning}");
        base.DoHide();
    }

    private void OnClick_Ver1() => Choose(aShowAll: true);

    private void OnClick_Ver2() => Choose(aShowAll: false);

    private void Choose(bool aShowAll)
    {
        // One answer sets all the options alike.
        foreach (var option in Enum.GetValues<MannerModeOption>())
            zelGlobalData.SetMannerMode(option, aShowAll);
        DoHide();
    }
}
