namespace Ironlark.Client.Tests;

/// <summary>An in-battle story group puts the HUD away by its own hide and brings it back by its own show.</summary>
public sealed class TutorialIngameTests() : FlowStage("hud", "tutorial")
{
    [Fact]
    public void AStoryPutsTheHudAwayAndBringsItBackThroughItsOwnHideAndShow()
    {
        const int Story = 4;
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableTutorial>(table =>
            table.m_TutorialInList.Add(
                new()
                {
                    m_GroupID = Story,
                    m_TutoType = TutorialIngame_ViewType.Story,
                    m_TutorialTalkList = [new()],
                }
            )
        );
        zelGUILogic_Ingame? hud = null;
        Flow.Open<zelGUILogic_Ingame>(shown => hud = shown).Run();
        Run();
        int hidden = 0;
        hud!.m_Window.OnHide += _ => hidden++;
        var story = Windows.Get<zelGUILogic_TutorialIngame>()!;
        Assert.True(story.InitWindow());

        story.DoShow(Story);
        Assert.Equal((1, false), (hidden, hud.IsShown));

        story.EndTutorial();
        Assert.True(hud.IsShown);
    }
}
