/*
 * Checks which ships may stand on a position slot and which drones may board them, by sending the
 * requests a player would send. Equip gives ships and drones to the pilot directly; Place and
 * Board then fill a slot, and Release and Ashore empty it. Each test is one sequence in which a
 * step starts from what the accepted steps before it left, so moving a line changes what the later
 * ones should expect. A slot needs a ship before it takes a drone.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Ships on their positions and drones aboard: what may stand where, and what a refusal leaves alone.</summary>
public class ShipPlaceTests : ShipTest
{
    [Fact]
    public void ASlotTakesAShipOfThePilotWithinTheSlotsHerLevelOpens()
    {
        var ada = NewPlayerWithLooks();
        var (first, second) = Pair(Equip(ada, 0, Harrier, Harrier).Ships);
        var bea = NewPlayerWithLooks("Bea");
        var (theirs, _) = Equip(bea, 0, Harrier);

        // A level-1 pilot has one gathering slot open; level 10 opens the second.
        foreach (
            var (request, code) in new (SessionRequest, Code)[]
            {
                (Place(theirs[0]), Code.EMPTY_SHIPINFO),
                (Place(first, at: (ShipPositionType)4), Code.WRONG_POSITIONTYPE),
                (Place(first, at: ShipPositionType.UnEquip), Code.WRONG_POSITIONTYPE),
                (Place(first, slot: 0), Code.LACK_CHARACTERLEVEL),
                (Place(first, slot: -1), Code.LACK_CHARACTERLEVEL),
                (Place(first, slot: 2), Code.LACK_CHARACTERLEVEL),
            }
        )
            AssertRefused(ada, code, request);

        ada.Do(Place(first));
        AssertRefused(ada, Code.ALREADYSETTING_ANOTEHRSHIPSLOT, Place(first, at: ShipPositionType.Attack1));
        // Placing her again on the slot she already holds is accepted; it was the move to another
        // position that was refused.
        ada.Do(Place(first));
        // The second ship takes slot 1 over, which frees the first to go to slot 2 once level 10
        // has opened it. Releasing slot 1 then removes the second, so the list ends with the first
        // ship alone, at position type 0, slot 2.
        ada.Do(Place(second));
        SetLevel(ada, 10);
        ada.Do(Place(first, slot: 2));
        ada.Do(Release(1));

        var places = ada.Ask<HttpResponse.ShipListPosition>(new ShipListPosition { character_type = Player.Pilot });
        Assert.Equal([(0, 2, first)], places.result.Select(p => (p.position_type, p.position_slot, p.ship_idx)));
        AssertRefused(ada, Code.EMPTY_SHIP_INSLOT, Release(1));
    }

    [Fact]
    public void DronesOfTheAccountCrewAnOccupiedSlotThreeAtMostAndKeepTheirTimeAshore()
    {
        var ada = NewPlayerWithLooks();
        var (ships, drones) = Equip(ada, 5, Harrier);
        var (_, others) = Equip(NewPlayerWithLooks("Bea"), 1);
        Skip(TimeSpan.FromMinutes(1));
        AssertRefused(ada, Code.EMPTY_SHIP_INSLOT, Board(drones[0]));
        ada.Do(Place(ships[0]));
        if (!drones.Contains(others[0]))
            AssertRefused(ada, Code.NONE_DRONEINFO, Board(others[0]));
        AssertRefused(ada, Code.EMPTY_DRONESLOT, Ashore(drones[0]));
        foreach (var drone in drones.Take(3))
            ada.Do(Board(drone));
        AssertRefused(ada, Code.FULLSLOT_DRONE, Board(drones[3]));
        // The slot is full for this drone too, yet it gets the code for being aboard already, so
        // that check comes before the count of three.
        AssertRefused(ada, Code.EQUIPDRONE_INANOTHERSLOT, Board(drones[0]));

        // A drone taken off keeps the state and time it had; the others ashore have stood by since ever.
        Arrange(
            ada,
            pilot =>
            {
                // The crew is in boarding order, so its first entry is drones[0], the one that
                // goes ashore below.
                var aboard = pilot.Get<Fleet>().Crews[ShipPositionType.Gather][0];
                (aboard.drone_state, aboard.action_time) = ((int)ShipState.Rearrange, pilot.Now.ToWire());
            }
        );
        ada.Do(Ashore(drones[0]));
        var ashore = Crew(ada, ShipPositionType.UnEquip).Single(drone => drone.drone_id == drones[0]);
        Assert.Equal(((int)ShipState.Rearrange, -1), (ashore.drone_state, ashore.position_slot));
        // Boarding again puts the drone last, behind drones[1] and drones[2], which is why the
        // checks below read the crew from its end.
        ada.Do(Board(drones[0]));
        Assert.Equal((int)ShipState.Rearrange, Crew(ada, ShipPositionType.Gather)[^1].drone_state);
        Skip(TimeSpan.FromSeconds(30));
        Assert.Equal((int)ShipState.StandBy, Crew(ada, ShipPositionType.Gather)[^1].drone_state);
        Assert.Equal(3, Crew(ada, ShipPositionType.Gather).Count);
        Assert.DoesNotContain(Crew(ada, ShipPositionType.UnEquip), drone => drone.drone_id == drones[0]);
    }

    [Fact]
    public void AShipOutGatheringHoldsItsSlotAndItsCrew()
    {
        var ada = NewPlayerWithLooks();
        var (ships, drones) = Equip(ada, 2, Harrier, Harrier);
        ada.Do(Place(ships[0]));
        ada.Do(Board(drones[0]));
        ada.Do(Sail(ships[0]));
        // A docked ship gives way to another one placed on her slot; once she has sailed, neither
        // the slot nor the crew can be changed.
        foreach (
            var (request, code) in new (SessionRequest, Code)[]
            {
                (Board(drones[1]), Code.DISABLE_MANIPULATION_DRONE),
                (Ashore(drones[0]), Code.DISABLE_MANIPULATION_DRONE),
                (Place(ships[1]), Code.DISABLE_SETSTATE),
                (Release(1), Code.DISABLE_RELEASESTATE),
            }
        )
            AssertRefused(ada, code, request);
        // Even repeating her own placement, which is accepted in dock, is refused while she is
        // out.
        AssertRefused(ada, Code.DISABLE_SETSTATE, Place(ships[0]));
    }

    private static ShipPlaceRelease Release(int slot, ShipPositionType at = ShipPositionType.Gather) =>
        new()
        {
            character_type = Player.Pilot,
            position_type = (int)at,
            position_slot = slot,
        };

    private static (string, string) Pair(List<string> ships) => (ships[0], ships[1]);
}
