/*
 * Runs the desktop program as a child process in conditions that stop it from starting, or that
 * could upset its server, and checks what it reports. Start describes the process, and Fail runs
 * it to its end, demands exit code 1 and hands back the error text for the tests to compare. The
 * server test uses Start directly, since its process has to stay alive while requests are sent.
 * The choice of video drivers is tested in this process, without a child.
 */
using System.Diagnostics;

namespace Ironlark.Desktop.Tests;

/// <summary>Runs the real program where it cannot start.</summary>
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row of a theory, so no two cases share a folder. It is
    /// the child's working directory, where relative paths such as a-file/inside end up.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ironlark-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--connect=ftp://example.org", "--connect needs an address")]
    [InlineData("--data-dir=a-file/inside", "cannot be written")]
    [InlineData("--tool=Lobby", "Argument 'Lobby' not recognized")]
    [InlineData("--serve --tool=LanRelay", "--tool opens a window")]
    public void ABadOptionIsNamed(string option, string complaint)
    {
        // A plain file stands where the --data-dir row needs a folder, so nothing can be created
        // beneath it. The other rows take no notice of it.
        File.WriteAllText(Path.Combine(_folder.FullName, "a-file"), "");
        Assert.Contains(complaint, Fail(option));
    }

    [Fact]
    public void AMissingDisplayTakesOneLine() =>
        Assert.Equal(
            "Ironlark cannot start. No display was found.",
            Fail("--data-dir=data", ("SDL_VIDEO_DRIVER", "dummy"))
        );

    // Display libraries that find no server print their own complaints, unless the program leaves them untried.
    [Theory]
    [InlineData("", "")]
    [InlineData("", "wayland-0")]
    public void NoDisplayServerTakesOneLine(string x11, string wayland)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Fail returns the whole error stream, trimmed, so one extra line from a display library
        // breaks this equality.
        Assert.Equal(
            "Ironlark cannot start. No display was found.",
            Fail("--data-dir=data", ("DISPLAY", x11), ("WAYLAND_DISPLAY", wayland), ("XDG_RUNTIME_DIR", ""))
        );
    }

    /// <summary>
    /// With both servers named, Wayland comes first. Wayland without a runtime folder does not
    /// count, which leaves an empty list. A driver already chosen in SDL_VIDEO_DRIVER gives null
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(":1", null, null, null, "x11")]
    [InlineData(":1", "wayland-0", "/run/user/1", null, "wayland,x11")]
    [InlineData(null, "wayland-0", null, null, "")]
    [InlineData(null, null, "/run/user/1", null, "")]
    [InlineData(null, null, null, "x11", null)]
    public void OnlyTheDisplayServersThatTheEnvironmentNamesAreTried(
        string? x11,
        string? wayland,
        string? runtime,
        string? chosen,
        string? expected
    )
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Choose takes a lookup function, so a dictionary can stand in for the process's
        // environment, which other tests share. A name it lacks reads as null.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = x11,
            ["WAYLAND_DISPLAY"] = wayland,
            ["XDG_RUNTIME_DIR"] = runtime,
            ["SDL_VIDEO_DRIVER"] = chosen,
        };
        Assert.Equal(expected, VideoDriver.Choose(environment.GetValueOrDefault));
    }

    [WindowFact]
    public void MissingOpenGlTakesOneLine()
    {
        // The display must be there, or started, for the program to reach OpenGL.
        Assert.Null(Display.Problem);
        // The dot matches no line feed, and the anchors span the whole text, so a second line
        // fails the test.
        Assert.Matches(
            @"\AIronlark cannot start\. It needs OpenGL 3\.3.*\z",
            Fail("--data-dir=data", ("SDL_OPENGL_LIBRARY", "no-such-library"))
        );
    }

    [Theory]
    [InlineData("tr_TR.UTF-8", "Pacific/Kiritimati")]
    [InlineData("de_DE.UTF-8", "Pacific/Honolulu")]
    public async Task TheServerRunsUnderAForeignLocaleFromAFolderWithKoreanLetters(string locale, string zone)
    {
        // The name holds spaces, which Fail would split into separate options; Start passes it on
        // as one argument.
        string data = Path.Combine(_folder.FullName, "Spiel Daten 게임 데이터");
        var start = Start(["--serve", "--data-dir", data], ("LANG", locale), ("LC_ALL", locale), ("TZ", zone));
        using Process server = Process.Start(start)!;
        try
        {
            // The server's first line of output is its address, so reading it also waits until the
            // server has come that far.
            string address = (await server.StandardOutput.ReadLineAsync())!;
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            Assert.Equal(HealthCheck.Healthy, await http.GetStringAsync(address + HealthCheck.Path));

            var command = HttpCommand.Of(typeof(HttpRequest.AuthLogin));
            var login = new HttpRequest.AuthLogin { auth_id = "gül", private_key = "ışık" };
            using var reply = await http.PostAsync(address + command.Path, new StringContent(HttpJson.Write(login)));
            var answer = (HttpResponse.AuthLogin)
                HttpJson.ReadResponse(command, await reply.Content.ReadAsStringAsync());
            // A new account is made, and asks for a nickname.
            Assert.NotEqual(0ul, answer.result?.user_idx ?? 0);
            Assert.True(File.Exists(Path.Combine(data, "server", "server.db")));
        }
        finally
        {
            // The server does not stop by itself. Waiting after the kill matters, because Dispose
            // deletes the folder that the process works in.
            server.Kill();
            await server.WaitForExitAsync();
        }
    }

    /// <returns>What the program wrote as errors.</returns>
    private string Fail(string option, params (string Name, string Value)[] environment)
    {
        using Process game = Process.Start(Start(option.Split(' '), environment))!;
        // A program that starts after all would keep the test waiting, so it is killed after a
        // minute and the exit code then gives it away.
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();
        Assert.Equal(1, game.ExitCode);
        return game.StandardError.ReadToEnd().Trim();
    }

    private ProcessStartInfo Start(string[] options, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, .. options])
        {
            WorkingDirectory = _folder.FullName,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // The child's environment begins as a copy of this process's own, and these pairs add to
        // it or replace values.
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;
        return start;
    }
}
