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
