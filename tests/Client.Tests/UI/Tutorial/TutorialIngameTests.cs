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

    // A group of no kind changes neither box: each stays as the group before left it.
    [Theory]
    [InlineData(TutorialIngame_ViewType.Dialog, true, false)]
    [InlineData(TutorialIngame_ViewType.Msg, false, true)]
    public void A_group_of_no_kind_leaves_both_boxes_as_the_last_group_left_them(
        TutorialIngame_ViewType aBefore,
        bool aDialog,
        bool aMessage
    )
    {
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableTutorial>(table =>
            table.m_TutorialInList.AddRange([
                new()
                {
                    m_GroupID = 1,
                    m_TutoType = aBefore,
                    m_TutorialTalkList = [new(), new()],
                },
                new() { m_GroupID = 2, m_TutoType = TutorialIngame_ViewType.None },
            ])
        );
        var tutorial = Windows.Get<zelGUILogic_TutorialIngame>()!;
        Assert.True(tutorial.InitWindow());
        tutorial.DoShow(1);

        tutorial.DoBuild(2);

        var root = tutorial.m_Window.Node;
        Assert.Equal((aDialog, aMessage), (root.FindDeep("DialogBG")!.ActiveSelf, root.FindDeep("MsgBG")!.ActiveSelf));
    }
}
