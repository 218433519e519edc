/*
 * Checks how a zelGameSystem treats the actor at its centre: what it answers without one, how
 * SetCenter hands over from one actor to the next, and which stage counts as the tutorial. The
 * constructor builds a battle and a stage table whose tutorial index is 9999; the tests then set a
 * stage through Play and make actors where they need them. Two tests also write static fields of
 * zelGlobalData and zelGameSystem, and put the earlier values back in a finally block.
 */
namespace Ironlark.Client.Tests;

/// <summary>What the battle tells of its centre player, and the developers' hook that keeps others near it.</summary>
public sealed class CentrePlayerTests : LoggedWorld
{
    private readonly zelGameSystem _battle;

    public CentrePlayerTests()
    {
        // Disabled as it is added: the tests call its methods directly and run no frames.
        _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        new Node("Tables").Add<zelTableStage>(table => table.m_Tutorial_StageID = Tutorial);
    }

    [Fact]
    public void Without_a_centre_player_the_battle_answers_the_origin_and_straight_ahead()
    {
        Assert.Equal(Vector3.Zero, _battle.GetCenterPlayerPosition());
        Assert.Equal(new Vector3(0, 0, 1), _battle.GetCenterPlayerDirection());
    }

    [Fact]
    public void The_developers_creation_hook_sets_an_actor_fighting_by_itself_beside_the_centre_player()
    {
        var centre = new Node("Centre").Add<zelActor>(actor => actor.Enabled = false);
        var other = new Node("Other").Add<zelActor>(actor => actor.Enabled = false);
        // Starts at Off, so the NormalAndSkill asserted below can only come from the hook.
        other.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        _battle.m_CenterPC = centre;

        _battle.TESTPVP_OnCreateActorEvent(other, false);

        Assert.Equal(
            (AutoPlayMode.NormalAndSkill, centre.Node, true, 3f, true),
            (
                other.m_ActorAI.m_AutoPlayMode,
                other.m_FollowTarget,
                other.m_UsedFollowTarget,
                other.m_FollowOffsetDistance,
                other.m_FollowOffsetRandomRotate
            )
        );
    }

    /// <summary>
    /// Shared by the stage table and the test rows; Play's default of 101 differs from it and so
    /// gives an ordinary stage.
    /// </summary>
    private const int Tutorial = 9999;

    private zelActor Actor(string aName) => new Node(aName).Add<zelActor>(actor => actor.Enabled = false);

    private void Play(StageType aType, int aIndex = 101) =>
        _battle.m_CurrentStage = new zelTableStage.Stage { m_Index = aIndex, m_Type = aType };

    /// <summary>
    /// The tutorial is the battle's own stage: a play index left at the tutorial's, with no battle or no stage yet,
    /// is not it.
    /// </summary>
    [Theory]
    [InlineData(true, Tutorial, Tutorial, true)]
    [InlineData(true, 101, 101, false)]
    [InlineData(true, 0, Tutorial, false)]
    [InlineData(false, 0, Tutorial, false)]
    public void The_tutorial_stage_is_the_one_that_the_battle_plays(
        bool aBattle,
        int aStageIndex,
        int aPlayIndex,
        bool aTutorial
    )
    {
        int played = zelGlobalData.ms_PlayStageIndex;
        zelGlobalData.ms_PlayStageIndex = aPlayIndex;
        try
        {
            // A stage index of 0 means that no stage is set: the third row has a battle and a play
            // index of 9999, yet expects false.
            if (aStageIndex != 0)
                Play(StageType.Dungeon_Episode, aStageIndex);
            if (!aBattle)
                _battle.Node.Destroy();

            Assert.Equal(aTutorial, zelGameSystem.IsTutorialStage());
        }
        finally
        {
            zelGlobalData.ms_PlayStageIndex = played;
        }
    }

    /// <summary>The centre player's auto-play: the stored choice, off in the tutorial, always on in a raid.</summary>
    [Theory]
    [InlineData(StageType.Dungeon_Episode, 101, AutoPlayMode.Guard)]
    [InlineData(StageType.Dungeon_Episode, Tutorial, AutoPlayMode.Off)]
    [InlineData(StageType.Raid_Real, 101, AutoPlayMode.NormalAndSkill)]
    [InlineData(StageType.AUnit_Real, 101, AutoPlayMode.NormalOnly)]
    public void A_centre_player_takes_the_auto_play_of_its_mode(StageType aType, int aIndex, AutoPlayMode aMode)
    {
        var stored = zelGameSystem.ms_AutoPlayMode;
        // Guard differs from the pilot's own NormalOnly, so the result shows its source: Guard is
        // the stored choice taken over, while NormalOnly, as in the AUnit_Real row, is the pilot's
        // mode left untouched.
        zelGameSystem.ms_AutoPlayMode = AutoPlayMode.Guard;
        try
        {
            Play(aType, aIndex);
            var pilot = Actor("Pilot");
            pilot.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalOnly;

            _battle.SetCenter(pilot);

            Assert.Equal(aMode, pilot.m_ActorAI.m_AutoPlayMode);
        }
        finally
        {
            zelGameSystem.ms_AutoPlayMode = stored;
        }
    }

    /// <summary>
    /// A new centre sends the old one away, which keeps its skill and action hooks. Making the centre the centre
    /// again sends nobody away: the player would lose the very actor she steers.
    /// </summary>
    [Fact]
    public void A_new_centre_sends_the_old_one_away_and_the_same_one_stays()
    {
        Play(StageType.Raid_Real);
        var first = Actor("First");
        var second = Actor("Second");

        _battle.SetCenter(first);
        // The repeated call is the case under test: the actor is both the old and the new centre,
        // and must not be marked for destruction.
        _battle.SetCenter(first);
        Assert.False(first.m_AutoDestroy);

        _battle.SetCenter(second);
        // Of the three hooks only OnMoving is cleared on the old centre.
        Assert.Equal(
            (true, false, true, true, second),
            (
                first.m_AutoDestroy,
                first.OnMoving is not null,
                first.OnSkill is not null,
                first.OnAction is not null,
                _battle.m_CenterPC
            )
        );
    }

    [Fact]
    public void The_normal_camera_follows_the_new_centre_even_where_it_has_no_point_to_look_at()
    {
        Play(StageType.Dungeon_Episode);
        // The camera starts with a stale follow node and both flags off, so the assertion holds
        // only if SetCenter changes all three, with null for an actor that has no point to look
        // at.
        var normal = new Node("InGameCamera_Normal").Add<Camera>().Node.Add<zelLookAtCamera>();
        (normal.m_FollowObject, normal.m_FollowUsed, normal.m_Used) = (new Node("Earlier"), false, false);
        _battle.m_PlayCamera_Normal = normal;

        _battle.SetCenter(Actor("Drone"));

        Assert.Equal((null, true, true), (normal.m_FollowObject, normal.m_FollowUsed, normal.m_Used));
    }
}
