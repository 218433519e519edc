namespace Ironlark.Client;

/// <summary>The cover that locks the input. Past the title it gives up by itself if nobody takes it away.</summary>
public sealed class zelGUILogic_Loading : WindowLogic
{
    private float m_CloseTime = 25;

    // Before that the tables may not be there, and start-up has time-outs of its own.
    private static bool IsPastTitle => Flow.m_GameState > GameState.Title;

    // The cover binds nothing of its own layout.
    protected override void Bind(WindowBinder window) { }

    public void DoShow()
    {
        ArmTimeOut();
        // A cover that goes up starts its look from the beginning: its fades play once and stay where they end, and
        // after one long wait every later cover would come up at full shade with its spinner, and flash on every
        // quick reply. A cover that is up already keeps its look as it stands.
        if (!IsShown)
            m_Window.Node.GetAllInChildren<Tween>(includeInactive: true).ForEach(tween => tween.Restart());
        m_Window.DoShow();
    }

    // Hiding arms the time-out afresh too, so that a cover put up during start-up and kept past the title gets its
    // whole time, not what was left over from the last one that closed by itself.
    public override void DoHide()
    {
        ArmTimeOut();
        base.DoHide();
    }

    private void ArmTimeOut()
    {
        if (IsPastTitle)
            m_CloseTime = zelTableTip.Instance?.m_LoadingCloseTime ?? zelTableTip.DefaultLoadingCloseTime;
    }

    protected override void OnLateUpdate()
    {
        if (!IsShown || !IsPastTitle)
            return;
        if (m_CloseTime < 0)
            DoHide();
        m_CloseTime -= Time.DeltaTime;
    }
}
