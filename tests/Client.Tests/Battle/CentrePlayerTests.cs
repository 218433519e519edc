namespace Ironlark.Client.Tests;

/// <summary>What the battle tells of its centre player, and the developers' hook that keeps others near it.</summary>
public sealed class CentrePlayerTests : LoggedWorld
{
    private readonly zelGameSystem _battle;

    public CentrePlayerTests() => _battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);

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
}
