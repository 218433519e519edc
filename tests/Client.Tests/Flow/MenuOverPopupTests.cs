namespace Ironlark.Client.Tests;

/// <summary>The top menu beside a state's own popup, on the real windows.</summary>
public sealed class MenuOverPopupTests() : StateStage("lobby", "episode", "slots")
{
    /// <summary>
    /// The state's popup goes under the menu with all its inner panels in their order, and the back key reads its new
    /// depth; a question that the state keeps up stays over the menu, and a second pass changes nothing.
    /// </summary>
    [Fact]
    public void AStatesOwnPopupLiesUnderTheMenuAndAQuestionStaysOverIt()
    {
        var change = new StateChange(GameState.Single_Ready);
        change.PrepareMenu();
        change.MenuShown();
        var briefing = change.Prepare<zelGUILogic_EpisodePopup>().m_Window;
        briefing.DoShow();
        Popups.Ask("Title", "Question?", _ => { });
        Run();
        var question = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPopupYesNo")!;
        change.Keep(question.Node.Name);
        int bar = Panel.Of(change.Menu!.m_Window.Node)!.Depth;
        int asked = Panel.Of(question.Node)!.Depth;
        var panels = briefing.Node.GetAllInChildren<Panel>(includeInactive: true);
        var before = panels.Select(panel => panel.Depth).ToList();
        Assert.True(before.Min() > bar, "the briefing starts over the menu");

        change.LayPopupsUnderMenu();
        var after = panels.Select(panel => panel.Depth).ToList();
        change.LayPopupsUnderMenu();

        Assert.Equal(bar - 1, after.Max());
        Assert.Equal(before.Select(depth => depth - before.Max() + after.Max()), after);
        Assert.Equal(Panel.Of(briefing.Node)!.Depth, briefing.m_Depth);
        Assert.Equal(after, panels.Select(panel => panel.Depth));
        Assert.Equal(asked, Panel.Of(question.Node)!.Depth);
        Errors.Clear();
    }
}
