namespace Ironlark.Client.Tests;

public sealed class TopMenuMarkTests() : StateStage("lobby")
{
    /// <summary>
    /// A window that mails a reward, or a completed mission, marks the bar; showing the bar again on the next screen
    /// leaves the marks as they were set, until the mailbox or the hints are read afresh.
    /// </summary>
    [Fact]
    public void TheBarsMarksStayAsSetWhenItShowsAgain()
    {
        var menu = Windows.Get<zelGUILogic_TopMenu>()!;
        Assert.True(menu.InitWindow());
        zelGlobalData.ms_MailList.Clear();
        zelGlobalData.ms_AlarmList.Clear();
        menu.SetVisible_MailNew(true);
        menu.SetVisible_AlarmNew(true);

        menu.DoShow();

        var bar = menu.m_Window.Node;
        Assert.Equal(
            (true, true),
            (bar.FindDeep("Mail_NewIcon")!.ActiveSelf, bar.FindDeep("Alarm_NewIcon")!.ActiveSelf)
        );
    }
}
