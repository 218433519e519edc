/*
 * Starts the desktop program as child processes in server mode, plays an account over HTTP, kills
 * the server in the middle of an episode and checks that a new process on the same data folder
 * still holds the same account. Serve starts and lists each process, so that Dispose can stop it
 * before the folder is deleted. SignIn must be the first to read a process's output, because it
 * takes the first line as the server's address.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Journeys;

/// <summary>The server as a process of its own.</summary>
public sealed class ServeTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("ironlark-serve-").FullName;
    private readonly List<Process> _started = [];

    [Fact]
    public void AnAccountIsWholeAfterTheServerIsKilledInMidPlay()
    {
        string before;
        var port = FreePort();
        var server = Serve("--port", $"{port}");
        using (var api = SignIn(server, port))
        {
            using var items = JsonDocument.Parse(
                File.ReadAllBytes(Path.Combine(BuiltContent.Root, BuiltContent.TablesFolder, "Table_Item.json"))
            );
            // CharacterInit needs hair and face indexes, so they come from the item table's
            // default set for the same pilot.
            var looks = items
                .RootElement.GetProperty("m_DefaultEquip")
                .EnumerateArray()
                .First(set => set.GetProperty("m_CharacterType").GetInt32() == api.Pilot);
            api.Ask<HttpResponse.Response>(new UserNickname { nickname = "Ada" });
            api.Ask<HttpResponse.Response>(
                new CharacterInit
                {
                    hair_idx = looks.GetProperty("m_Hair").GetInt32(),
                    face_idx = looks.GetProperty("m_Face").GetInt32(),
                }
            );
            api.Ask<HttpResponse.Response>(
                new PlayEpisodeStart
                {
                    character_type = api.Pilot,
                    episode_idx = 1,
                    booster_list = [],
                }
            );
            api.Ask<HttpResponse.Response>(new PlayEpisodeEnd { star = 3, is_win = 1 });
            api.Ask<HttpResponse.Response>(
                new PlayEpisodeStart
                {
                    character_type = api.Pilot,
                    episode_idx = 2,
                    booster_list = [],
                }
            );
            // Episode 2 is started but not ended here, so the snapshot is of an account in
            // mid-play.
            before = Whole(api);
        }

        // This process shares the data folder but is given no port, so it is the folder in use
        // that makes it exit with code 1.
        var second = Serve();
        Assert.Contains("Another copy", second.StandardError.ReadToEnd());
        second.WaitForExit();
        Assert.Equal(1, second.ExitCode);

        // Kill leaves the server no chance to save on its way out. The wait lets go of the port
        // and the folder before the next process takes them.
        server.Kill();
        server.WaitForExit();
        using var again = SignIn(Serve("--port", $"{port}"), port);
        Assert.Equal(before, Whole(again));
        // The request names no episode, so the new process must know from the stored data which
        // one was under way.
        Assert.NotNull(again.Ask<HttpResponse.PlayEpisodeEnd>(new PlayEpisodeEnd { star = 3, is_win = 1 }).result);
    }

    /// <summary>The account's holdings; the countdown to the next energy point runs on by the wall clock meanwhile.</summary>
    private static string Whole(Api api)
    {
        var kept = Holdings.Kept(api, api.Pilot);
        kept.Tickets.ForEach(ticket => ticket.charge_time = 0);
        return JsonSerializer.Serialize(kept);
    }

    public void Dispose()
    {
        foreach (var process in _started)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(_data, recursive: true);
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; the listener is stopped so that the server can
        // bind it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private Process Serve(params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Ironlark.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--serve", "--data-dir", _data, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _started.Add(Process.Start(start)!);
        return _started[^1];
    }

    private static Api SignIn(Process server, int? port = null)
    {
        // A process that ends without printing a line gives null here, and its error output
        // becomes the failure's message.
        var address = server.StandardOutput.ReadLine() ?? throw new JourneyFailure(server.StandardError.ReadToEnd());
        if (port != null)
            Assert.Equal($"http://127.0.0.1:{port}", address);
        var api = new Api(address) { Pilot = (int)PCType.Ghost };
        api.SignIn("ada", "key");
        return api;
    }
}
