using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ironlark.Journeys;

/// <summary>Finds a display for the real window, or starts a virtual one for as long as the tests run.</summary>
public static class Display
{
    // The shell stops Xvfb when its input closes, which happens however this process ends.
    private const string XvfbScript = "Xvfb -displayfd 1 -screen 0 1920x1080x24 -nolisten tcp {0} & read _; kill $!";

    public const string ModeVariable = "IRONLARK_TOUR";

    private static readonly Lazy<string?> Outcome = new(Prepare);
    private static Process? s_xvfb;
    private static DisplayConnection? s_held;

    /// <summary>Held by whoever uses a window.</summary>
    public static Lock Lock { get; } = new();

    /// <summary>Why there can be no window; null when there can.</summary>
    public static string? Problem => Outcome.Value;

    public static bool IsRequired => Environment.GetEnvironmentVariable("CI") == "true";

    internal static bool HasXvfb =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, "Xvfb")));

    private static string? Prepare()
    {
        if (OperatingSystem.IsMacOS())
            return "On macOS only the main thread may open a window.";
        if (!OperatingSystem.IsLinux())
            return null;
        if (IsSet("DISPLAY"))
        {
            // A display given from outside may reset once its last client has gone, as xvfb-run's does, and drops a
            // connection made while it resets. The windows of the tests come and go, some ending the window system
            // with them, and so do the programs that tests start; so this process stays a client of the display for
            // its whole life, with a connection that no window's end closes. Where the display cannot be reached,
            // the window's own opening says so.
            s_held = DisplayConnection.Open(Environment.GetEnvironmentVariable("DISPLAY"));
            return null;
        }
        if (IsSet("WAYLAND_DISPLAY"))
            return null;
        if (!HasXvfb)
            return "There is no display, and Xvfb is not installed.";

        // Ours never resets.
        s_xvfb = StartXvfb(resets: false, out string? name);
        if (name is null)
            return "There is no display, and Xvfb did not start.";
        SetVariable("DISPLAY", name);
        return null;
    }

    /// <summary>Starts Xvfb, which stops when the returned shell's input closes.</summary>
    /// <param name="resets">Whether it resets once its last client has gone, as an X server does by default.</param>
    /// <param name="name">The display's name, as DISPLAY gives it; null if it did not start.</param>
    internal static Process StartXvfb(bool resets, out string? name)
    {
        var xvfb = Process.Start(
            new ProcessStartInfo("sh", ["-c", string.Format(XvfbScript, resets ? "" : "-noreset")])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        xvfb.BeginErrorReadLine();
        var number = xvfb.StandardOutput.ReadLineAsync();
        name = number.Wait(TimeSpan.FromSeconds(30)) && number.Result is { } given ? ":" + given : null;
        return xvfb;
    }

    /// <summary>Sets, or with null removes, a variable for the window and whatever this process starts.</summary>
    internal static void SetVariable(string variable, string? value)
    {
        // Native libraries do not see what Environment sets.
        _ = value is null ? UnsetEnvironment(variable) : SetEnvironment(variable, value, overwrite: 1);
        Environment.SetEnvironmentVariable(variable, value);
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnvironment(string name);
}

/// <summary>
/// A connection to an X display of this process's own, apart from the window system's, which a window's end leaves
/// open. While it is open the display has a client, so a server that resets once its last client has gone does not.
/// </summary>
internal sealed class DisplayConnection : IDisposable
{
    private readonly nint _display;

    private DisplayConnection(nint display) => _display = display;

    /// <returns>Null where the display cannot be reached, or there is no X library to reach it with.</returns>
    public static DisplayConnection? Open(string? name)
    {
        try
        {
            nint display = XOpenDisplay(name);
            return display == 0 ? null : new DisplayConnection(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Closes it while the display is still there: the X library ends the process on a connection lost.</summary>
    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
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
