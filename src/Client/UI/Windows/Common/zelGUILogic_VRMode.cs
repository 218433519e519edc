/*
 * Shows a ten-second countdown and then closes its window; each DoShow starts the count from the
 * top.
 */
namespace Ironlark.Client;

/// <summary>Counts down while the player puts their viewer on.</summary>
public sealed class zelGUILogic_VRMode : WindowLogic
{
    private const int m_Count = 10;

    private Node m_CountBG;
    private Label m_CountLabel;

    protected override void Bind(WindowBinder window)
    {
        m_CountBG = window.Find("Step2");
        m_CountLabel = window.Label("Count_Label");
    }

    public void DoShow()
    {
        m_CountBG.SetActive(true);
        Restart(StartCount());
        m_Window.DoShow();
    }

    /// <summary>
    /// Shows 10 down to 1, a second each, and hides when the 1 has had its second, so 0 is never
    /// shown.
    /// </summary>
    private Routine StartCount()
    {
        for (int left = m_Count; left > 0; left--)
        {
            m_CountLabel.Text = left.ToString();
            yield return Wait.Seconds(1);
        }
        HideByItself();
    }
}
