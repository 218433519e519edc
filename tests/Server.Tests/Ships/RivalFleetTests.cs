/*
 * Checks that a database whose generated players lack fleets gains them at its next start, the
 * same ones a new database gets, with nothing else about those players changed. The fixture's
 * server gives the expected texts, and a second data folder is started three times: to strip the
 * fleets, to have them made, and to show that they stay as they are. Made turns the players into
 * text for comparison, and Describe leaves out the ship indexes, which may differ between
 * databases.
 */
namespace Ironlark.Server.Tests;

/// <summary>The generated players' fleets: made once, with a seed of their own, after everything else of theirs.</summary>
public class RivalFleetTests : ShipTest
{
    [Fact]
    public async Task AnOlderRosterGetsTheSameFleetsOnceAndKeepsEverythingElseItRolled()
    {
        string fresh = Made(Server, fleets: true);
        string rest = Made(Server, fleets: false);

        // A database whose players were made before they had fleets.
        string older = Path.Combine(Folder, "older");
        // The server must be disposed before the next start, which opens the same folder and reads
        // what was stored there.
        await using (var before = Start(older))
            before.Realm.Transact(work =>
            {
                // Both parts are needed for the older state: the flag says that no fleets were
                // made, and the members' ships, places and crews are emptied below.
                work.Documents.Get<RivalRoster>().FleetsMade = false;
                foreach (var member in work.Documents.Get<RivalRoster>().Members)
                {
                    var fleet = work.Accounts.Find(member)!.SelectedPilot.Get<Fleet>();
                    (fleet.Ships, fleet.Places, fleet.Crews) = ([], [], []);
                }
            });
        await using (var later = Start(older))
        {
            // The rest is compared first: had making the fleets drawn on the rolls behind the
            // other records, this text would differ.
            Assert.Equal(rest, Made(later, fleets: false));
            Assert.Equal(fresh, Made(later, fleets: true));
        }
        // One more start finds the fleets already made, so they must be neither added to nor
        // rolled again.
        await using var again = Start(older);
        Assert.Equal(fresh, Made(again, fleets: true));
    }

    /// <summary>A fleet without its indexes, which count on from what the database made before.</summary>
    private static string Describe(Fleet fleet) =>
        System.Text.Json.JsonSerializer.Serialize(
            new
            {
                Ships = fleet.Ships.Values,
                Places = fleet.Places.Select(place => (place.position_type, place.position_slot)),
                fleet.Crews,
            }
        );

    /// <summary>
    /// Only the data folder differs from the fixture's options, so differences in the texts come
    /// from the stored data and not from the settings.
    /// </summary>
    private LocalServer Start(string folder) =>
        LocalServer.StartAsync(Options with { DataDirectory = folder }).GetAwaiter().GetResult();

    /// <summary>Every generated player's fleet, or everything of hers but the fleet, as text.</summary>
    private static string Made(LocalServer server, bool fleets) =>
        server.Realm.Transact(work =>
            string.Join(
                '\n',
                work.Documents.Get<RivalRoster>()
                    .Members.Select(member => work.Accounts.Find(member)!.SelectedPilot)
                    .Select(pilot =>
                        fleets
                            ? Describe(pilot.Get<Fleet>())
                            : string.Join(
                                ' ',
                                new object[]
                                {
                                    pilot.Record,
                                    pilot.Get<Armoury>(),
                                    pilot.Get<Hangar>(),
                                    pilot.Get<SkillBook>(),
                                    pilot.Get<Wardrobe>(),
                                    pilot.Account.Get<LottoRecord>(),
                                }.Select(document =>
                                    System.Text.Json.JsonSerializer.Serialize(document, document.GetType())
                                )
                            )
                    )
            )
        );
}
