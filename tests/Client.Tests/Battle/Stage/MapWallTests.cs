/*
 * Checks which of six look nodes a zelMapWall turns on for its type and for the distance of the
 * battle's m_CenterPC. The constructor gives the wall six fresh nodes, and the tests read their
 * state back through Looks as a row of digits. The wall stays at the origin, so the player's X is
 * the distance. The player is placed before SetWallType, because that call picks the looks at
 * once, without a step.
 */
namespace Ironlark.Client.Tests;

public sealed class MapWallTests : LoggedWorld
{
    private readonly zelActor _player;
    private readonly zelMapWall _wall;
    private readonly Node[] _looks;

    public MapWallTests()
    {
        var battle = new Node("Battle").Add<zelGameSystem>();
        _player = new Node("Player").Add<zelActor>(actor => actor.Enabled = false);
        battle.m_CenterPC = _player;
        // The order here must match both the tuple below and the digits of Looks, or a right
        // result would read as a wrong one.
        _looks = [.. Enumerable.Range(0, 6).Select(index => new Node($"Look{index}"))];
        _wall = new Node("1-1").Add<zelMapWall>(wall =>
            (
                wall.m_Wall_Show,
                wall.m_Wall_Idle,
                wall.m_Wall_Hide,
                wall.m_Rock_Show,
                wall.m_Rock_Idle,
                wall.m_Rock_Hide
            ) = (_looks[0], _looks[1], _looks[2], _looks[3], _looks[4], _looks[5])
        );
    }

    /// <summary>Which of wall show, idle, hide and rock show, idle, hide are on, as a string of 0s and 1s.</summary>
    private string Looks => string.Concat(_looks.Select(look => look.ActiveSelf ? '1' : '0'));

    private void StandAt(float aDistance)
    {
        // The step after the move gives the wall a frame in which to notice the crossing.
        _player.Node.Position = new(aDistance, 0, 0);
        Step();
    }

    /// <summary>
    /// The border at 30 belongs to the far side: 29.9 gives show and idle, 30 gives hide alone.
    /// </summary>
    [Theory]
    [InlineData(zelMapWall.WallType.Rock, 29.9f, "000110")]
    [InlineData(zelMapWall.WallType.Rock, 30f, "000001")]
    [InlineData(zelMapWall.WallType.Wall, 10f, "110000")]
    [InlineData(zelMapWall.WallType.Wall, 45f, "001000")]
    [InlineData(zelMapWall.WallType.None, 10f, "000000")]
    public void A_wall_shows_the_looks_of_its_type_by_the_side_the_player_is_on(
        zelMapWall.WallType aType,
        float aDistance,
        string aLooks
    )
    {
        Assert.Equal("000000", Looks);
        _player.Node.Position = new(aDistance, 0, 0);
        _wall.SetWallType(aType);
        Assert.Equal(aLooks, Looks);
    }

    [Fact]
    public void A_gate_turned_to_rock_while_shown_keeps_its_looks_until_the_player_crosses_back()
    {
        _player.Node.Position = new(10, 0, 0);
        _wall.SetWallType(zelMapWall.WallType.Wall);

        _wall.SetWallType(zelMapWall.WallType.Rock);
        // Setting a new type on the same side leaves the old looks lit; the next crossing changes
        // the rock's three and never clears the wall's two.
        Assert.Equal("110000", Looks);
        StandAt(40);
        Assert.Equal("110001", Looks);
        StandAt(10);
        Assert.Equal("110110", Looks);
    }

    [Fact]
    public void A_closed_wall_is_gone_and_ignores_the_player_until_its_type_is_set_again()
    {
        var collider = _wall.Node.Add<BoxCollider>();
        _wall.m_Col = collider;
        _player.Node.Position = new(10, 0, 0);
        _wall.SetWallType(zelMapWall.WallType.Rock);

        _wall.CloseWall();
        Assert.Equal(("000000", false), (Looks, collider.Enabled));
        // Out past 30 and back in again, so both crossings would light something if the closed
        // wall still followed the player.
        StandAt(40);
        StandAt(10);
        Assert.Equal("000000", Looks);

        _wall.SetWallType(zelMapWall.WallType.Rock);
        Assert.Equal(("000110", false), (Looks, collider.Enabled));
    }
}
