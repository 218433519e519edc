namespace Ironlark.Client;

/// <summary>
/// A countdown of three seconds before the leader reports the room loaded. The raid flow never opens it: members
/// report on the start notice at once.
/// </summary>
public sealed class zelGUILogic_RaidReadyAlarm : WindowLogic
{
    private const int Seconds = 3;

    private Label m_ReadySecond;

    public int m_SecondTime = Seconds;

    protected override void Bind(WindowBinder window) => m_ReadySecond = window.Label("Time_Label");

    public void DoShow()
    {
        m_Window.DoShow();
        Restart(CountDown());
    }

    private Routine CountDown()
    {
        for (; m_SecondTime >= 0; m_SecondTime--)
        {
            m_ReadySecond.Text = $"{m_SecondTime}";
            yield return Wait.Seconds(1);
        }
        m_SecondTime = Seconds;
        HideByItself();
        // Sent without the input lock: the report has no reply of its own, and the raid server answers it only once
        // every member has loaded after a start, so outside a start a lock shown for it would never lift and the room
        // would take no touch again.
        if (TCPObject.IsRaidMaster())
            RaidLink.Send(() => RaidLink.Raid.Send_R_PLAY_LOADING_DONE_REQ(), locked: false);
    }
}
