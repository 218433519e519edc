using System.Diagnostics;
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
        var server = Serve();
        using (var api = SignIn(server))
        {
            using var items = JsonDocument.Parse(
                File.ReadAllBytes(Path.Combine(BuiltContent.Root, BuiltContent.TablesFolder, "Table_Item.json"))
            );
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
            before = JsonSerializer.Serialize(Holdings.Kept(api, api.Pilot));
        }

        var second = Serve();
        Assert.Contains("Another copy", second.StandardError.ReadToEnd());
        second.WaitForExit();
        Assert.Equal(1, second.ExitCode);

        server.Kill();
        server.WaitForExit();
        using var again = SignIn(Serve());
        Assert.Equal(before, JsonSerializer.Serialize(Holdings.Kept(again, again.Pilot)));
        Assert.NotNull(again.Ask<HttpResponse.PlayEpisodeEnd>(new PlayEpisodeEnd { star = 3, is_win = 1 }).result);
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

    private Process Serve()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Ironlark.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--serve", "--data-dir", _data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _started.Add(Process.Start(start)!);
        return _started[^1];
    }

    private static Api SignIn(Process server)
    {
        var api = new Api(
            server.StandardOutput.ReadLine() ?? throw new JourneyFailure(server.StandardError.ReadToEnd())
        )
        {
            Pilot = (int)PCType.Ghost,
        };
        api.SignIn("ada", "key");
        return api;
    }
}
