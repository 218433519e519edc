/*
 * Tests the server from the outside: the content it serves, its answers to malformed or unhandled
 * requests, how it fails to start, and how its database is brought up to date. The request tests
 * use the server that ServerTest runs, while the database tests start further servers in a folder
 * of their own. Such a server must be disposed before its file is opened or altered, as a running
 * one holds it.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace Ironlark.Server.Tests;

public class HostingTests : ServerTest
{
    [Fact]
    public void ContentIsServedButNothingOutsideItsFolder()
    {
        // A file that can be fetched proves that the address works, so the NotFound answers below
        // are not due to a wrong address.
        File.WriteAllText(Path.Combine(Folder, BuiltContent.ServedFolder, "a.bundle"), "bytes");
        var request = new HttpRequest.ServerCdn { empty_value = "1" };
        var content = ((HttpResponse.ServerCdn)new Player(Server.Address, "").Exchange(request)).result;

        Assert.Equal((HttpStatusCode.OK, "bytes"), Player.Send(content + "/a.bundle"));
        // Steps to the parent folder are written plainly, with encoded dots, with an encoded slash
        // and with an encoded backslash; the last entry is a full path.
        foreach (var escape in new[] { "/..", "/%2e%2e", "/..%2f.", "/..%5c.", "/" + Folder })
            Assert.Equal(HttpStatusCode.NotFound, Player.Send($"{content}{escape}/tables/Table_Common.json").Status);
    }

    [Fact]
    public void TheVersionFileNamesTheContentAddressThatTheServerRunsAt()
    {
        string deployment = Path.Combine(Folder, BuiltContent.DeploymentFolder);
        Directory.CreateDirectory(deployment);
        // The stored file has a version but no patch address, so the address found in the answer
        // must have been added by the server.
        File.WriteAllText(Path.Combine(deployment, "info.xml"), "<info><version>2.3.0.0</version></info>");
        var request = new HttpRequest.ServerCdn { empty_value = "1" };
        var content = ((HttpResponse.ServerCdn)new Player(Server.Address, "").Exchange(request)).result;

        (HttpStatusCode status, string text) = Player.Send($"{content}/{BuiltContent.DeploymentName}/info.xml");
        var file = System.Xml.Linq.XElement.Parse(text);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("2.3.0.0", file.Element("version")?.Value);
        Assert.Equal($"{content}/{BuiltContent.DeploymentName}/data", file.Element("clientpatch-url")?.Value);
    }

    [Fact]
    public void NonsenseIsRefusedAndTheServerGoesOn()
    {
        var player = NewPlayer();
        var userInfo = Server.Address + HttpRequest.UserInfo.command;
        Assert.Equal(HttpStatusCode.NotFound, Player.Send(Server.Address + "/no/such", "{}").Status);
        // The path is a known command, but without a body it is not found.
        Assert.Equal(HttpStatusCode.NotFound, Player.Send(userInfo).Status);
        Assert.Equal(HttpStatusCode.BadRequest, Player.Send(userInfo, "{\"token\":").Status);
        // Padding with spaces leaves the JSON valid, so only its size can be the reason for the
        // refusal.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Player.Send(userInfo, "{}".PadRight(70_000)).Status);
        // A normal coded refusal shows that the server still works after the bad requests.
        AssertRefused(player, Code.ERROR_PARAMETER, new HttpRequest.UserNickname_change());
    }

    [Fact]
    public void NoCommandWithoutAHandlerClaimsSuccess()
    {
        var player = NewPlayer();
        // The comparison below is by order as well, so the expected list must follow the order of
        // HttpCommand.All.
        var unanswered = HttpCommand.All.Where(command => !CommandHandlers.Has(command)).ToList();
        // No screen sends these: the flag check has no answer that anyone reads, and the clan raid's team, skill, start
        // and end belong to a clan raid battle, which the game does not play.
        Assert.Equal(
            [
                HttpRequest.CommandType.ClanBattleCheckFlag,
                HttpRequest.CommandType.ClanRaidDroneSet,
                HttpRequest.CommandType.ClanRaidSkillSet,
                HttpRequest.CommandType.ClanRaidStart,
                HttpRequest.CommandType.ClanRaidEnd,
            ],
            unanswered.Select(command => command.Type)
        );
        foreach (var command in unanswered)
        {
            // An empty object is enough here, since the request fails for want of a handler
            // whatever its fields hold.
            var request = (HttpRequest.SessionRequest)HttpJson.ReadRequest(command, "{}");
            Assert.Equal(Code.FAIL, player.Try(request).GetResultCode());
            // Takes one line off the error queue per command, so a failure that logged nothing
            // would be noticed.
            Assert.True(Errors.TryDequeue(out var line) && line.Contains(command.Path));
        }
    }

    [Fact]
    public async Task ATakenPortOrDatabaseIsExplained()
    {
        // The same options mean the same data folder, and this clash is the one reported.
        var second = await Assert.ThrowsAsync<ServerStartException>(() => LocalServer.StartAsync(Options));
        Assert.Contains("Another copy", second.Message);

        // A folder of its own leaves the port as the only thing in conflict.
        var elsewhere = Options with
        {
            DataDirectory = Path.Combine(Folder, "other"),
            Port = new Uri(Server.Address).Port,
        };
        var samePort = await Assert.ThrowsAsync<ServerStartException>(() => LocalServer.StartAsync(elsewhere));
        Assert.Contains($"Port {elsewhere.Port}", samePort.Message);

        // The failed start let go of its database.
        await (await LocalServer.StartAsync(elsewhere with { Port = 0 })).DisposeAsync();
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData("a broken page")]
    [InlineData("a newer version")]
    public async Task AnUnusableDatabaseIsReportedAndLeftAlone(string fault)
    {
        var options = Options with { DataDirectory = Path.Combine(Folder, "other") };
        var path = Path.Combine(options.DataDirectory, "server.db");
        // Starting and disposing a server leaves a valid database that nothing holds open, ready
        // to be damaged.
        await (await LocalServer.StartAsync(options)).DisposeAsync();
        if (fault == "a newer version")
        {
            // Without pooling, disposing the connection really closes the file, which is read and
            // rewritten next.
            using var connection = new SqliteConnection($"Data Source={path};Pooling=false");
            connection.Open();
            // The schema version is the number of steps taken, so 999 lies beyond what this server
            // knows.
            new SqliteCommand("PRAGMA user_version = 999", connection).ExecuteNonQuery();
        }
        var bytes = File.ReadAllBytes(path);
        // Overwriting from offset 0 destroys the SQLite header. Offset 4096 starts the second page
        // at SQLite's default page size, so the header stays whole and the damage lies deeper.
        if (fault != "a newer version")
            bytes.AsSpan(fault == "a broken page" ? 4096 : 0, 200).Fill(0xEE);
        File.WriteAllBytes(path, bytes);

        var error = await Assert.ThrowsAsync<ServerStartException>(() => LocalServer.StartAsync(options));
        Assert.Contains("left as it is", error.Message);
        // Compared byte by byte, so a repair or a partial migration would fail the test.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public async Task AnOlderDatabaseTakesTheMissingStepsAllOrNone()
    {
        var options = Options with { DataDirectory = Path.Combine(Folder, "other") };
        // The sign-in is answered with a missing nickname, yet the account is stored, as the last
        // query shows. The block disposes the server before the file is opened below.
        await using (var server = await LocalServer.StartAsync(options))
            Assert.Equal(Code.EMPTY_NICKNAME, new Player(server.Address, "Ada").SignIn());

        string[] later = [.. Schema.Steps, "ALTER TABLE accounts ADD COLUMN country TEXT"];
        using var database = Database.Open(Path.Combine(options.DataDirectory, "server.db"));
        // The added column is a valid step and the one after it is not, so the failure comes after
        // a change that has to be undone.
        Assert.Throws<SqliteException>(() => Schema.Migrate(database, [.. later, "NOT SQL"]));
        Assert.Equal([Schema.Steps.Length], database.Query("PRAGMA user_version", row => row.GetInt32(0)));

        // Runs the same ALTER TABLE again. Had the failed attempt left the column behind, SQLite
        // would refuse it as a duplicate.
        Schema.Migrate(database, later);
        Assert.Equal([later.Length], database.Query("PRAGMA user_version", row => row.GetInt32(0)));
        // The old account survives the migration, with no value in the new column.
        Assert.Equal(
            ["Ada"],
            database.Query("SELECT auth_id FROM accounts WHERE country IS NULL", r => r.GetString(0))
        );
    }
}
