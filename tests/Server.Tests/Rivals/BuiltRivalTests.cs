using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

/// <summary>The game's own sheet of generated players, on the game's own tables.</summary>
public class BuiltRivalTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { ContentDirectory = BuiltContent.Root };

    [Fact]
    public void EveryGeneratedPlayerShowsHerPilotGearAndDronesAndOneHoldsAnHonouredWin()
    {
        var ada = NewPlayerWithLooks();
        var sheet = Server.Realm.Tables.Rows<RivalRow>();
        Assert.InRange(sheet.Count, 5, 20);
        foreach (var row in sheet)
        {
            var found = ada.Ask<HttpResponse.FriendSearch>(new FriendSearch { nickname = row.Nickname }).result;
            Assert.Equal(((int)row.Pilot, row.Level), (found.character_type, found.level));
            var worn = ada.Ask<HttpResponse.TargetEquipmentList>(
                new TargetEquipmentList
                {
                    target_idx = found.user_idx,
                    target_c_type = found.character_type,
                    play_type = 1,
                }
            ).result;
            // Five pieces and five accessories, and a drone on each panel while she has them.
            Assert.Equal(10 + Math.Min(row.Drones, 2), worn.Count);
            var drones = ada.Ask<HttpResponse.TargetDroneList>(
                new TargetDroneList { target_idx = found.user_idx, target_c_type = found.character_type }
            ).result;
            Assert.Equal(row.Drones, drones.Count);
            foreach (int drone in drones)
                ada.Do(
                    new TargetDroneInfo
                    {
                        target_idx = found.user_idx,
                        target_c_type = found.character_type,
                        drone_id = drone,
                    }
                );
            int costume = ada.Ask<HttpResponse.TargetCostumeInfo>(
                new TargetCostumeInfo { target_idx = found.user_idx, target_c_type = found.character_type }
            ).result;
            Assert.Equal(row.Costume != 0, costume != 0);
        }

        // The last drawn season was the one before the running one.
        int season = LottoCalendar.SeasonAt(new DateTime(2026, 6, 10, 10, 0, 0)) - 1;
        var honour = ada.Ask<HttpResponse.LottoHistoryHonor>(new LottoHistoryHonor { season_idx = season });
        foreach (var row in sheet.Where(row => row.LottoOrder > 0))
            Assert.Contains(honour.result, win => win.nickname == row.Nickname && win.order <= row.LottoOrder);
    }

    /// <summary>
    /// Measured in work and not in time, which a loaded machine stretches: each step of the making runs in the one
    /// transaction that it also takes when it finds its players made, and reads and writes each row at most once.
    /// </summary>
    [Fact]
    public async Task MakingThemAddsLittleToTheStart()
    {
        var folder = Path.Combine(Folder, "counted");
        var empty = await LocalServer.StartAsync(Options with { DataDirectory = folder });
        var made = empty.Realm.DatabaseWork;
        await empty.DisposeAsync();
        var again = await LocalServer.StartAsync(Options with { DataDirectory = folder });
        var known = again.Realm.DatabaseWork;
        await again.DisposeAsync();

        using var database = Database.Open(Path.Combine(folder, "server.db"));
        int rows = database
            .Query("SELECT (SELECT COUNT(*) FROM documents) + (SELECT COUNT(*) FROM accounts)", row => row.GetInt32(0))
            .Single();
        int steps = known.Transactions;
        // A new file takes its tables in one transaction more.
        Assert.Equal(known.Transactions + 1, made.Transactions);
        Assert.InRange(made.Statements - known.Statements, rows, 2 * steps * rows);
    }
}
