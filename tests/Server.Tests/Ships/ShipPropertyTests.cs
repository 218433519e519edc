/*
 * Checks what may happen to a ship that a pilot owns: locking, breaking down for pieces, the
 * rank-up paid in pieces and the rank-up that fuses two ships. Equip adds the ships at the start,
 * and Arrange sets levels, locks and pieces directly where playing up to them would take too long.
 * The refusals come first, each with one obstacle that the next step removes or that another ship
 * does not have, and the accepted request follows with a look at what it left. Tests that compare
 * the whole fleet note the starters first, so that the ships a new pilot comes with can be left
 * out.
 */
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>Locking, breaking down and both rank-ups, with the prices of the ship offer rows.</summary>
public class ShipPropertyTests : ShipTest
{
    // Grade E: 5 pieces when broken down, 20 for a fixed rank-up; the Harrier line's grade D is the next id.
    private const int SellPrice = 5;
    private const int EvolutionPrice = 20;

    [Fact]
    public void ALockedOrPlacedShipStaysAndAFreeOneIsBrokenDownForItsPieces()
    {
        var ada = NewPlayerWithLooks();
        var starters = Fleet(ada);
        var (ships, _) = Equip(ada, 0, Harrier, Harrier);
        ada.Do(new ShipPropertyLock { character_type = Player.Pilot, ship_idx = ships[0] });
        Assert.Equal(1, Ship(ada, ships[0]).locked);
        AssertRefused(ada, Code.DISABLE_LOCK, Destroy(ships[0]));
        AssertRefused(ada, Code.EMPTY_SHIPINFO, Destroy("nothing"));
        // Unlocking leaves ships[0] free to be broken down, while ships[1], never locked, is now
        // held back by her slot alone.
        ada.Do(new ShipPropertyUnlock { character_type = Player.Pilot, ship_idx = ships[0] });
        ada.Do(Place(ships[1]));
        AssertRefused(ada, Code.DISBALE_ALREADYSETTING, Destroy(ships[1]));

        ada.Do(Destroy(ships[0]));
        var fleet = ada.Ask<HttpResponse.ShipListIndex>(new ShipListIndex { character_type = Player.Pilot });
        Assert.Equal([ships[1]], fleet.result.Except(starters));
        // The pilot began with no pieces, so the balance is the price of the one ship broken down.
        Assert.Equal(SellPrice, fleet.ship_piece);
    }

    [Fact]
    public void AFixedRankUpTakesATopLevelShipToTheNextGradeAtLevelOneForPieces()
    {
        var ada = NewPlayerWithLooks();
        var (ships, _) = Equip(ada, 0, Harrier);
        var evolve = new ShipEvolutionSpecific { character_type = Player.Pilot, ship_idx = ships[0] };
        // The pilot has no pieces yet either, but the level is what gets reported, so it is
        // checked before the price.
        AssertRefused(ada, Code.NOT_MAXLEVEL_SHIP, evolve);
        Arrange(ada, pilot => pilot.Get<Fleet>().Ships[ships[0]].level = 10);
        AssertRefused(ada, Code.LACK_MATERIAL, evolve);
        // One piece more than the price, so that 21 - 20 = 1 is left at the end and shows that the
        // price was taken, not the whole balance.
        Arrange(ada, pilot => pilot.Get<Fleet>().Pieces = EvolutionPrice + 1);

        var skills = Ship(ada, ships[0]).skill.Select(s => s.id).ToList();
        var reply = ada.Ask<HttpResponse.ShipEvolutionSpecific>(evolve).result;
        var ship = Ship(ada, ships[0]);
        // The ship is found under her old index: the rank-up changes her in place, from id 70011
        // to 70012, and sets level and experience back.
        Assert.Equal((Harrier + 1, 1, 0), (ship.ship_id, ship.level, ship.exp));
        // She keeps her old skills in their order, and those named in the reply follow them. The
        // check after this one makes sure that the reply did name some, as an empty list would
        // pass here.
        Assert.Equal([.. skills, .. reply.skill!.Select(s => s.skill_id)], ship.skill.Select(s => s.id));
        Assert.NotEmpty(reply.skill!);
        Assert.Equal(
            1,
            ada.Ask<HttpResponse.ShipListIndex>(new ShipListIndex { character_type = Player.Pilot }).ship_piece
        );
    }

    [Fact]
    public void ARandomRankUpFusesTwoTopLevelShipsOfOneGradeIntoANewShipOfTheGradeAbove()
    {
        var ada = NewPlayerWithLooks();
        var starters = Fleet(ada);
        var (ships, _) = Equip(ada, 0, Harrier, Harrier, Harrier + 1, Harrier);
        Arrange(
            ada,
            pilot =>
            {
                foreach (var ship in ships)
                    pilot.Get<Fleet>().Ships[ship].level = 10;
                // This has to come after the loop, which would otherwise raise the ship to level
                // 10 again.
                pilot.Get<Fleet>().Ships[ships[3]].level = 9;
                pilot.Get<Fleet>().Ships[ships[1]].locked = 1;
            }
        );
        // The main ship stays the same and fit to fuse, so each code comes from the material: the
        // main ship herself, a locked one, one of another grade, one a level short and an unknown
        // index.
        foreach (
            var (material, code) in new[]
            {
                (ships[0], Code.ERROR_PARAMETER),
                (ships[1], Code.DISABLE_LOCK),
                (ships[2], Code.DIFFERENT_SHIPGRADE),
                (ships[3], Code.NOT_MAXLEVEL_SHIP),
                ("nothing", Code.EMPTY_SHIPINFO),
            }
        )
            AssertRefused(ada, code, Fuse(ships[0], material));

        Arrange(ada, pilot => pilot.Get<Fleet>().Ships[ships[1]].locked = 0);
        var made = ada.Ask<HttpResponse.ShipEvolutionRandom>(Fuse(ships[0], ships[1])).result;
        // Both fused ships are gone and the new one has an index of her own. The indexes are
        // sorted as text, so the expected order relies on a ship made later having a later index.
        Assert.Equal([ships[2], ships[3], made.ship_idx], Fleet(ada).Except(starters).Order());
        var ship = Ship(ada, made.ship_idx);
        Assert.Equal((made.ship_id, 1, 0), (ship.ship_id, ship.level, ship.exp));
        // Which ship comes out is not fixed, so only her grade is checked: 2, one above the
        // Harriers' 1.
        Assert.Equal(2, Server.Realm.Tables.ShipOf(ship.ship_id).Grade);
    }

    [Fact]
    public void NeitherRankUpTakesAPlacedShipOrOneOfTheTopGrade()
    {
        const int HarrierS = Harrier + 5;
        var ada = NewPlayerWithLooks();
        var (ships, _) = Equip(ada, 0, Harrier, Harrier, HarrierS, HarrierS);
        Arrange(
            ada,
            pilot =>
            {
                // Top level for the Harriers and plenty of pieces, so that neither level nor price
                // can be the reason for the refusals below.
                foreach (var ship in pilot.Get<Fleet>().Ships.Values)
                    ship.level = 10;
                pilot.Get<Fleet>().Pieces = 10_000;
            }
        );
        ada.Do(Place(ships[1]));
        // The placed ship is refused both as the material and, in the next line, as the main ship.
        AssertRefused(ada, Code.ALREADY_SETTING_SHIP, Fuse(ships[0], ships[1]));
        AssertRefused(ada, Code.ALREADY_SETTING_SHIP, Fuse(ships[1], ships[0]));
        AssertRefused(ada, Code.ALREADY_MAXGRADE, Fuse(ships[2], ships[3]));
        AssertRefused(
            ada,
            Code.ALREADY_MAXGRADE,
            new ShipEvolutionSpecific { character_type = Player.Pilot, ship_idx = ships[2] }
        );
    }

    private static ShipPropertyDestroy Destroy(string ship) => new() { character_type = Player.Pilot, ship_idx = ship };

    /// <summary>
    /// The order of the arguments matters to the checks: main goes out as ship_idx and material as
    /// sub_idx.
    /// </summary>
    private static ShipEvolutionRandom Fuse(string main, string material) =>
        new()
        {
            character_type = Player.Pilot,
            ship_idx = main,
            sub_idx = material,
        };
}
