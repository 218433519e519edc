using Group = Ironlark.Client.zelTableTutorial.TutorialIngameGroup;

namespace Ironlark.Client.Tests;

/// <summary>How an in-battle story builds its speakers and hands the battle back to play at its end.</summary>
public sealed class StoryEndTests : LoggedWorld
{
    private readonly zelGameSystem _battle;
    private readonly List<Group?> _heard = [];

    public StoryEndTests()
    {
        _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        _battle.m_GameState = zelGameSystem.GameState.PlayStartStory;
        _battle.m_CurrentLevelData = new(new() { m_Type = LevelDataType.PlayerSpawn, m_Delay = 2 });
        _battle.m_OnEndStory = _heard.Add;
    }

    // The starter of a story hears of its end, also of one whose group could not be found; a run of messages is no
    // story of its own, so a starter's handler from an earlier story is not called again for it.
    [Theory]
    [InlineData(TutorialIngame_ViewType.Story, true)]
    [InlineData(TutorialIngame_ViewType.Msg, false)]
    [InlineData(null, true)]
    public void The_end_ends_the_level_row_resumes_play_and_tells_the_starter_of_a_story(
        TutorialIngame_ViewType? aType,
        bool aHeard
    )
    {
        var group = aType is { } type ? new Group { m_TutoType = type } : null;

        _battle.StartRoutine(_battle.HideEpisodeTalk(group));
        Step(40);

        Assert.Equal(aHeard ? [group] : [], _heard);
        Assert.Null(_battle.m_CurrentLevelData);
        Assert.Equal(2f, _battle.m_DelayWaitPrcessLevel);
        Assert.Equal(zelGameSystem.GameState.PlayIng, _battle.m_GameState);
    }

    // An end story's handler finishes the play; the state is not set back to play over the finish.
    [Fact]
    public void A_story_whose_handler_finished_the_play_leaves_it_finished()
    {
        _battle.m_OnEndStory = _ => _battle.m_GameState = zelGameSystem.GameState.PlayFinish;

        _battle.StartRoutine(_battle.HideEpisodeTalk(new Group { m_TutoType = TutorialIngame_ViewType.Story }));
        Step(40);

        Assert.Equal(zelGameSystem.GameState.PlayFinish, _battle.m_GameState);
    }

    // The talk window stands where the pilot is once the frame is over, a move that the frame's late work makes
    // included; the story's own wait comes after.
    [Fact]
    public void The_talk_window_takes_the_pilots_place_at_the_end_of_the_frame_it_starts_in()
    {
        var pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        _battle.m_CenterPC = pilot;
        _battle.m_EpisodeTalk = new Node("Talk").Add<zelEpisodeTalk>(talk => talk.Enabled = false);
        var mover = new Node("Mover").Add<LateMover>(mover => mover.Target = pilot.Node);

        _battle.StartRoutine(_battle.ShowEpisodeTalk(7, 5));
        Step();

        Assert.Equal(new Vector3(4, 0, 9), _battle.m_EpisodeTalk.Node.Position);
        mover.Enabled = false;
    }

    private sealed class LateMover : Component
    {
        public Node? Target;

        protected override void OnLateUpdate() => Target?.Position = new(4, 0, 9);
    }

    // The talk camera comes on with its speaker: only the pilots' talk motion switches it on by itself.
    [Fact]
    public void A_speaker_takes_its_side_with_its_talk_camera_on()
    {
        var speaker = new Node("Speaker").Add<zelActor>(actor => actor.Enabled = false);
        var holder = speaker.Node.AddChild("Talk_Camera_VMRT");
        var camera = holder.Add<Camera>();
        holder.SetActive(false);
        speaker.Node.SetActive(false);

        _battle.Callback_OnEpisodeStory_CreateActorEvent_ViewTutorial(
            speaker,
            TutorialIngame_Position.Right,
            TutorialIngame_Position.Left,
            new() { m_ActorType = TutorialIngame_ActorType.Monster, m_ActorID = 5 },
            camera
        );

        Assert.Same(speaker, _battle.m_EpisodeStory_LeftActor);
        Assert.True(speaker.Node.ActiveSelf);
        Assert.True(holder.ActiveSelf);
    }

    // A speaker that cannot be built is told to the developers alone.
    [Fact]
    public void A_speaker_without_a_talk_window_is_a_developers_line()
    {
        zelGlobalData.ms_WriteLog = true;
        try
        {
            var build = _battle.CreateEpisodeStoryActor(
                TutorialIngame_Position.Left,
                TutorialIngame_Position.Left,
                new() { m_ActorType = TutorialIngame_ActorType.Monster, m_ActorID = 5 },
                Vector3.Zero,
                (_, _, _, _, _) => { }
            );
            while (build.MoveNext()) { }
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(["EpisodeTalk null"], InfoLines);
        Assert.Empty(ErrorLines);
    }
}
