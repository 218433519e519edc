namespace Ironlark.Client.Tests;

/// <summary>An in-battle story group puts the HUD away by its own hide and brings it back by its own show.</summary>
public sealed class TutorialIngameTests() : FlowStage("hud", "tutorial")
{
    [Fact]
    public void AStoryPutsTheHudAwayAndBringsItBackThroughItsOwnHideAndShow()
    {
        const int Story = 4;
        new Node("Battle").Add<zelGameSystem>(system => system.Enabled = false);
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

    // Only the side that speaks can put the player's nickname over a line; a line that no side speaks keeps its title.
    [Theory]
    [InlineData(TutorialIngame_Position.Left, TutorialIngame_ActorType.Self, TutorialIngame_ActorType.Voice, "Vega")]
    [InlineData(TutorialIngame_Position.Right, TutorialIngame_ActorType.Self, TutorialIngame_ActorType.Voice, "Tower")]
    [InlineData(TutorialIngame_Position.Right, TutorialIngame_ActorType.Voice, TutorialIngame_ActorType.Self, "Vega")]
    [InlineData(TutorialIngame_Position.None, TutorialIngame_ActorType.Voice, TutorialIngame_ActorType.Self, "Tower")]
    public void A_dialog_line_is_titled_with_the_nickname_only_when_its_speaking_side_is_the_player(
        TutorialIngame_Position aSpeaks,
        TutorialIngame_ActorType aLeft,
        TutorialIngame_ActorType aRight,
        string aTitle
    )
    {
        Managers.Add<zelTableStage>();
        // No pilot rows: the player's side stands without a model, which the title does not need.
        Managers.Add<zelTableCharacter>();
        Managers.Add<zelTableTutorial>(table =>
            table.m_TutorialInList.Add(
                new()
                {
                    m_GroupID = 3,
                    m_TutoType = TutorialIngame_ViewType.Dialog,
                    m_TutorialTalkList =
                    [
                        new()
                        {
                            m_Title = "Tower",
                            m_ActivePosition = aSpeaks,
                            m_Left = new() { m_ActorType = aLeft },
                            m_Right = new() { m_ActorType = aRight },
                        },
                    ],
                }
            )
        );
        zelGlobalData.ms_Nickname = "Vega";
        var tutorial = Windows.Get<zelGUILogic_TutorialIngame>()!;
        Assert.True(tutorial.InitWindow());

        tutorial.DoShow(3);

        Assert.Equal(aTitle, TextOf("FrmTutorialIngame", "Dialog_Label_Title"));
    }

    // A story pilot who speaks in a tutorial dialog wears her costume, whatever the player chose for their own pilot.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_story_pilot_in_a_dialog_wears_her_costume_whatever_the_players_own_costume_option(bool aOption)
    {
        const int Storyteller = 12;
        const int Costume = 77;
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableItem>();
        Managers.Add<zelTableCostume>();
        Managers.Add<zelTableCharacterCustomizing>();
        Managers.Add<zelTableCharacter>(table =>
        {
            table.m_CharacterList.Add(
                new()
                {
                    m_Type = PCType.Rory,
                    m_Level = 1,
                    m_CacheBone = Node.CreateTemplate("Rory"),
                }
            );
            table.m_EpisodeStoryPCList.Add(
                new()
                {
                    m_ID = Storyteller,
                    m_PCType = PCType.Rory,
                    m_Costume = Costume,
                }
            );
        });
        var tutorial = Windows.Get<zelGUILogic_TutorialIngame>()!;
        Assert.True(tutorial.InitWindow());
        var speaker = new zelTableTutorial.TutorialIngameActor
        {
            m_ActorType = TutorialIngame_ActorType.PC,
            m_ActorID = Storyteller,
        };
        (zelGlobalData.ms_IsEquipCostume, zelGlobalData.ms_WriteLog) = (aOption, true);

        tutorial.StartRoutine(tutorial.CreateTuturialActor(TutorialIngame_Position.Left, speaker, (_, _, _) => { }));
        Run();

        // The content has no such costume, so asking for it is all that shows of the dressing.
        Assert.Equal(["not find Costume id: 77"], Errors);
        Errors.Clear();
    }

    // A story pilot whose type has no row is told of by that type, which is the one to look for, not the player's.
    [Fact]
    public void A_story_pilot_without_a_pilot_row_is_noted_by_her_own_type()
    {
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableCharacter>(table =>
            table.m_EpisodeStoryPCList.Add(new() { m_ID = 12, m_PCType = PCType.Samurai })
        );
        var tutorial = Windows.Get<zelGUILogic_TutorialIngame>()!;
        Assert.True(tutorial.InitWindow());
        var speaker = new zelTableTutorial.TutorialIngameActor
        {
            m_ActorType = TutorialIngame_ActorType.PC,
            m_ActorID = 12,
        };
        (zelGlobalData.ms_LastSelect_CharacterID, zelGlobalData.ms_WriteLog) = ((int)PCType.Ghost, true);

        tutorial.StartRoutine(tutorial.CreateTuturialActor(TutorialIngame_Position.Right, speaker, (_, _, _) => { }));
        Run();

        Assert.Contains("not find character table type: Samurai", Notes);
    }
}
