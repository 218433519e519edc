using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ironlark.Journeys;

/// <summary>Finds a display for the real window, or starts a virtual one for as long as the tests run.</summary>
public static class Display
{
    // The shell stops Xvfb when its input closes, which happens however this process ends.
    private const string XvfbScript =
        "Xvfb -displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset & read _; kill $!";

    public const string ModeVariable = "IRONLARK_TOUR";

    private static readonly Lazy<string?> Outcome = new(Prepare);
    private static Process? s_xvfb;

    /// <summary>Held by whoever uses a window.</summary>
    public static Lock Lock { get; } = new();

    /// <summary>Why there can be no window; null when there can.</summary>
    public static string? Problem => Outcome.Value;

    public static bool IsRequired => Environment.GetEnvironmentVariable("CI") == "true";

    private static string? Prepare()
    {
        if (OperatingSystem.IsMacOS())
            return "On macOS only the main thread may open a window.";
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
            return null;
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        if (!folders.Any(folder => File.Exists(Path.Combine(folder, "Xvfb"))))
            return "There is no display, and Xvfb is not installed.";

        s_xvfb = Process.Start(
            new ProcessStartInfo("sh", ["-c", XvfbScript])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        s_xvfb.BeginErrorReadLine();
        var number = s_xvfb.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || number.Result is null)
            return "There is no display, and Xvfb did not start.";

        // Native libraries do not see what Environment sets.
        SetEnvironment("DISPLAY", ":" + number.Result, overwrite: 1);
        Environment.SetEnvironmentVariable("DISPLAY", ":" + number.Result);
        return null;
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}

/// <summary>A test that needs the real window. Without a display it is skipped, except in CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public override string? Skip =>
        Display.IsRequired ? null
        : Environment.GetEnvironmentVariable(Display.ModeVariable) == "off" ? "The tour is switched off."
        : Display.Problem;
}

/// <summary>A table of cases that need the real window, skipped as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public override string? Skip =>
        Display.IsRequired ? null
        : Environment.GetEnvironmentVariable(Display.ModeVariable) == "off" ? "The tour is switched off."
        : Display.Problem;
}
