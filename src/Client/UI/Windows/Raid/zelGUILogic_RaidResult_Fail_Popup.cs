namespace Ironlark.Client;

/// <summary>A raid that ended without a clear: a countdown, then back to the room.</summary>
public sealed class zelGUILogic_RaidResult_Fail_Popup : WindowLogic
{
    private Label m_MainLabel;
    private float m_CountTime;
    private bool m_StartCountTime;

    protected override void Bind(WindowBinder window)
    {
        m_MainLabel = window.Label("RaidFail_Label");
        window.Button("OK_Btn", OnClick_OKBtn);
    }

    public void DoShow()
    {
        m_CountTime = RaidResultWay.CountFrom;
        m_StartCountTime = true;
        m_Window.DoShow();
        zelMainSystem.ShowMissionComplete();
        _ = zelGlobalData.CheckEventMissionClear(null, true);
    }

    public override void DoHide()
    {
        m_StartCountTime = false;
        base.DoHide();
    }

    protected override void OnUpdate()
    {
        if (!m_StartCountTime)
            return;
        if (m_CountTime < 0)
        {
            m_StartCountTime = false;
            GoRaidMain();
            return;
        }
        m_CountTime -= Time.DeltaTime;
        m_MainLabel.Text = RaidResultWay.Countdown(m_CountTime);
    }

    private void OnClick_OKBtn()
    {
        m_StartCountTime = false;
        GoRaidMain();
    }

    // The name is the game's own; the way leads back to the room, not to the raid page.
    private static void GoRaidMain() => RaidResultWay.GoUserRoom();
}
