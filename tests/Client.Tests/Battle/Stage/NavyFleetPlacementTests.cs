namespace Ironlark.Client.Tests;

/// <summary>The navy's opening brings a fleet onto its points, the k-th ship on the k-th point.</summary>
public sealed class NavyFleetPlacementTests : LoggedWorld
{
    // A fleet larger than its points: read past the list, the placement would throw at the first ship without one,
    // and she and every ship after her would never come into the battle.
    [Fact]
    public void A_fleet_larger_than_its_points_brings_every_ship_on_and_keeps_the_others_where_they_are()
    {
        var battle = new Node("Battle").Add<zelGameSystem>(system => system.Enabled = false);
        var (first, second, third) = (
            Ship(GameTeamType.Red, new(1, 0, 1)),
            Ship(GameTeamType.Red, new(2, 0, 2)),
            Ship(GameTeamType.Red, new(3, 0, 3))
        );
        var blue = Ship(GameTeamType.Blue, new(4, 0, 4));
        battle.m_ShipList = [first, blue, second, third];
        var intro = new Node("Intro").Add<zelBattleShipIntro>();
        intro.m_RedPointList = [Point(new(10, 0, 0)), Point(new(20, 0, 0))];

        intro.Callback_SpwanRed();

        Assert.Equal(
            new Vector3[] { new(10, 0, 0), new(20, 0, 0), new(3, 0, 3) },
            new[] { first, second, third }.Select(ship => ship.Node.Position)
        );
        Assert.All(
            new[] { first, second, third },
            ship => Assert.Equal((true, zelActor.ActorState.Create), (ship.Node.ActiveSelf, ship.m_ActorState))
        );
        Assert.False(blue.Node.ActiveSelf, "the other fleet waits for its own moment");
    }

    private static zelActor Ship(GameTeamType aTeam, Vector3 aPlace)
    {
        var ship = new Node($"Ship{aPlace.X}").Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            actor.m_GameTeamType = aTeam;
        });
        ship.Node.Position = aPlace;
        ship.Node.SetActive(false);
        return ship;
    }

    private static Node Point(Vector3 aPlace) => new Node("Point") { Position = aPlace };
}
