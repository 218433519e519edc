/*
 * Changes the ships in a pilot's Fleet: a lock flag, breaking down for pieces, and two ways up a
 * grade. Ships are found by index through OwnShip, which refuses an unknown one. Where the timed
 * state matters, it is settled before it is read. Both rank-ups pass through RequireReadyToRankUp,
 * and a ship must be off its position before it is broken down or ranked up.
 */
namespace Ironlark.Server;

/// <summary>Locking, breaking down and ranking up ships.</summary>
[Commands]
internal static class ShipPropertyCommands
{
    /// <summary>
    /// The flag is tested by Destroy and for the second ship of Fuse. Locking a locked ship changes
    /// nothing, and no settling is needed as the timed state is not read.
    /// </summary>
    public static HttpResponse.ShipPropertyLock Lock(Pilot pilot, HttpRequest.ShipPropertyLock request)
    {
        pilot.OwnShip(request.ship_idx).locked = 1;
        return new();
    }

    public static HttpResponse.ShipPropertyUnlock Unlock(Pilot pilot, HttpRequest.ShipPropertyUnlock request)
    {
        pilot.OwnShip(request.ship_idx).locked = 0;
        return new();
    }

    /// <summary>A free, unlocked ship broken down for the pieces that its offer names.</summary>
    public static HttpResponse.ShipPropertyDestroy Destroy(Pilot pilot, HttpRequest.ShipPropertyDestroy request)
    {
        var ship = pilot.Settle(pilot.OwnShip(request.ship_idx));
        var fleet = pilot.Get<Fleet>();
        // Places refer to ships by index, so removing a placed ship would leave a slot pointing at
        // nothing. This also bars ships out gathering, since they start from a place and Release
        // refuses them while out.
        Require(fleet.PlaceOf(request.ship_idx) is null, Code.DISBALE_ALREADYSETTING);
        Require(ship.locked == 0, Code.DISABLE_LOCK);
        Require(ship.ship_state != (int)ShipState.Rearrange, Code.REARRANGE_STATE_SHIP);
        // A ship without an offer breaks down for 0 pieces.
        var price = pilot.Tables.OfferOf(pilot.Tables.ShipOf(ship.ship_id))?.SellPrice ?? 0;
        pilot.Add(UserAssetType.ShipPiece, price);
        fleet.Ships.Remove(request.ship_idx);
        fleet.Loads.Remove(request.ship_idx);
        return new();
    }

    /// <summary>
    /// A ship at the top level becomes the next grade of its line, at level 1, for ship pieces; it keeps its skills and
    /// gains those of the next grade, which the reply lists.
    /// </summary>
    public static HttpResponse.ShipEvolutionSpecific Evolve(Pilot pilot, HttpRequest.ShipEvolutionSpecific request)
    {
        var ship = RequireReadyToRankUp(pilot, request.ship_idx);
        var row = pilot.Tables.ShipOf(ship.ship_id);
        Require(row.Grade < ShipTables.TopGrade && row.EvolutionId != 0, Code.ALREADY_MAXGRADE);
        // The price is that of the present grade's offer, or 0 without one.
        pilot.Spend(UserAssetType.ShipPiece, pilot.Tables.OfferOf(row)?.EvolutionPirceValue ?? 0);
        var next = pilot.Tables.ShipOf(row.EvolutionId);
        // The record is changed in place, so index and lock stay. A ship with two skills that
        // gains one ends with three, and the reply lists one.
        var gained = next.Skills();
        (ship.ship_id, ship.level, ship.exp, ship.skill) = (next.Id, 1, 0, [.. ship.skill, .. gained]);
        return new()
        {
            result = new()
            {
                ship_id = next.Id,
                skill = gained.ConvertAll(skill => new ShipSkill { slot = skill.slot, skill_id = skill.id }),
            },
        };
    }

    /// <summary>Two top-level ships of one grade make one new ship of the grade above, drawn at random.</summary>
    public static HttpResponse.ShipEvolutionRandom Fuse(Pilot pilot, HttpRequest.ShipEvolutionRandom request)
    {
        // One index given twice would pass the checks below and trade a single ship for a new one.
        Require(request.ship_idx != request.sub_idx, Code.ERROR_PARAMETER);
        var main = RequireReadyToRankUp(pilot, request.ship_idx);
        var material = RequireReadyToRankUp(pilot, request.sub_idx);
        Require(material.locked == 0, Code.DISABLE_LOCK);
        int grade = pilot.Tables.ShipOf(main.ship_id).Grade;
        Require(pilot.Tables.ShipOf(material.ship_id).Grade == grade, Code.DIFFERENT_SHIPGRADE);
        Require(grade < ShipTables.TopGrade, Code.ALREADY_MAXGRADE);
        // Any line counts: two ships of grade 2 draw among all rows of grade 3.
        var choices = pilot.Tables.Where<ShipRow>(row => row.Grade == grade + 1);
        Require(choices.Count > 0, Code.ALREADY_MAXGRADE);

        var fleet = pilot.Get<Fleet>();
        // Both ships go only after every check, so a refusal above costs neither.
        fleet.Ships.Remove(request.ship_idx);
        fleet.Ships.Remove(request.sub_idx);
        var (index, ship) = pilot.AddShip(pilot.Dice.Pick(choices).Id);
        return new()
        {
            result = new()
            {
                ship_idx = index,
                ship_id = ship.ship_id,
                skill = SkillsOf(ship),
            },
        };
    }

    private static FleetShip RequireReadyToRankUp(Pilot pilot, string? index)
    {
        // Settling first lets a ship whose rearranging time has run out pass as standing by.
        // OwnShip refuses a null index, which makes the later index! sound.
        var ship = pilot.Settle(pilot.OwnShip(index));
        Require(ship.level >= ShipTables.MaxLevel, Code.NOT_MAXLEVEL_SHIP);
        Require(pilot.Get<Fleet>().PlaceOf(index!) is null, Code.ALREADY_SETTING_SHIP);
        Require(ship.ship_state != (int)ShipState.Rearrange, Code.REARRANGE_STATE_SHIP);
        return ship;
    }

    private static List<ShipSkill> SkillsOf(FleetShip ship) =>
        ship.skill.ConvertAll(skill => new ShipSkill { slot = skill.slot, skill_id = skill.id });
}
