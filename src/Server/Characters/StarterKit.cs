using System.Globalization;

namespace Ironlark.Server;

/// <summary>
/// What the content gives a new pilot: her energy, the ships of her first fleet, parted by '|', and materials as
/// "id:amount", parted by '|'.
/// </summary>
[Table("Starter")]
internal sealed record StarterSettings(int Batteries = 0, string Ships = "", string Materials = "");

/// <summary>What accounts and pilots begin with: enough for the first hour without waiting.</summary>
internal static class StarterKit
{
    private const int Minerals = 2_000;
    private const int Gold = 50_000;
    private const int ArenaTickets = 10;
    private const int RaidTickets = 10;
    private const int SkillPoints = 3;
    private const int SkillSlots = 3;
    private const int Boosters = 5;
    private const int Passes = 10;
    private const int EquipmentRoom = 100;

    public static void GiveTo(Pilot pilot)
    {
        if (pilot.Account.Record.Characters.Count == 1)
            pilot.Add(UserAssetType.Mineral, Minerals);

        // Set, not added: this gold was not earned and counts for no mission.
        pilot.Record.Gold = Gold;
        pilot.Record.EquipmentRoom = EquipmentRoom;
        pilot.Add(UserAssetType.Battery, pilot.Tables.Fields<StarterSettings>().Batteries);
        pilot.Add(UserAssetType.Drone_PvpTicket, ArenaTickets);
        pilot.Add(UserAssetType.Single_PvpTicket, ArenaTickets);
        pilot.Ticket(TicketType.Raid).Amount = RaidTickets;
        pilot.Add(UserAssetType.Material, Passes, (int)BoosterType.PASS);
        foreach (var booster in PlayBoosters.All)
            pilot.Add(UserAssetType.Material, Boosters, (int)booster);
        foreach (var (material, amount) in StarterMaterials(pilot.Tables.Fields<StarterSettings>().Materials))
            pilot.Add(UserAssetType.Material, amount, material);
        pilot.Get<SkillBook>().AddPoints(SkillPoints);
        LearnActiveSkills(pilot);
    }

    /// <summary>
    /// A player's new pilot comes with the content's ships, so that her first fleet battle can sail while her first
    /// gathering is out. The generated players' fleets are made by their own generator.
    /// </summary>
    public static void GiveFleet(Pilot pilot)
    {
        foreach (
            var ship in pilot.Tables.Fields<StarterSettings>().Ships.Split('|', StringSplitOptions.RemoveEmptyEntries)
        )
            pilot.AddShip(int.Parse(ship, CultureInfo.InvariantCulture));
    }

    private static IEnumerable<(int Id, int Amount)> StarterMaterials(string aList) =>
        aList
            .Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(':'))
            .Select(pair =>
                (int.Parse(pair[0], CultureInfo.InvariantCulture), int.Parse(pair[1], CultureInfo.InvariantCulture))
            );

    /// <summary>Skills that open at a later level are slotted too: the battle shows them locked until then.</summary>
    private static void LearnActiveSkills(Pilot pilot)
    {
        var skills = pilot.Tables.Where<SkillRow>(row =>
            row.BotType == pilot.Type && row.SkillType == SkillDesType.Active
        );
        foreach (var set in pilot.Get<SkillBook>().Sets.Values)
        {
            foreach (var (place, skill) in skills.OrderBy(row => row.SkillOpenLevel).Index())
            {
                set.Levels[skill.SkillId] = 1;
                if (place < SkillSlots)
                    set.Slots[place + 1] = skill.SkillId;
            }
        }
    }
}
