using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The fleet home: its gathering positions, locked, empty or crewed, and the players to raid.</summary>
public class FleetHomeTests
{
    [Fact]
    public void TheHomeShowsItsPositionsAndTheGeneratedPlayersWithShipsOut() =>
        Journey.Play(game =>
        {
            FleetWay.Arrive(game, pilot => pilot.AddShip(FleetWay.Harrier));
            FleetWay.OpenFleet(game);
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Ship));
            // A level-1 pilot has one open position; the next opens at level 10.
            Assert.True(game.IsShown("Ship01_Empty"));
            Assert.True(game.IsShown("Ship02_Limit"));
            Assert.Equal("Opens at level 10", game.TextOf("Ship02_LimitIndex"));
            Assert.NotEmpty(zelGlobalData.ms_ShipAttackList.result);
            game.Screenshot("Ships/Main");
        });
}
