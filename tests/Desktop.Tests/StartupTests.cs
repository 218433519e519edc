using System.Diagnostics;

namespace Ironlark.Desktop.Tests;

/// <summary>Runs the real program where it cannot start.</summary>
public sealed class StartupTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ironlark-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--connect=ftp://example.org", "--connect needs an address")]
    [InlineData("--data-dir=a-file/inside", "cannot be written")]
    public void ABadOptionIsNamed(string option, string complaint)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "a-file"), "");
        Assert.Contains(complaint, Fail(option));
    }

    [Fact]
    public void AMissingDisplayTakesOneLine() =>
        Assert.Equal(
            "Ironlark cannot start. No display was found.",
            Fail("--data-dir=data", ("SDL_VIDEO_DRIVER", "dummy"))
        );

    [WindowFact]
    public void MissingOpenGlTakesOneLine()
    {
        // The display must be there, or started, for the program to reach OpenGL.
        Assert.Null(Display.Problem);
        Assert.Matches(
            @"\AIronlark cannot start\. It needs OpenGL 3\.3.*\z",
            Fail("--data-dir=data", ("SDL_OPENGL_LIBRARY", "no-such-library"))
        );
    }

    /// <returns>What the program wrote as errors.</returns>
    private string Fail(string option, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, option])
        {
            WorkingDirectory = _folder.FullName,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;

        using Process game = Process.Start(start)!;
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();
        Assert.Equal(1, game.ExitCode);
        return game.StandardError.ReadToEnd().Trim();
    }
}
