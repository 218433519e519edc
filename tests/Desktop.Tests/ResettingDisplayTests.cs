using System.Diagnostics;
using System.Runtime.InteropServices;
using Ironlark.Host;

namespace Ironlark.Desktop.Tests;

/// <summary>
/// An X server started without -noreset, as xvfb-run starts Xvfb, resets once its last client has gone, and drops a
/// connection made while it resets; so the rig holds a connection of its own to a display that it is given.
/// </summary>
public sealed class ResettingDisplayTests
{
    private const int Windows = 40;

    // A name that the display knows until it resets.
    private const string Mark = "IRONLARK_NOT_RESET";

    /// <summary>Each window ends the window system with it, as each of these tests does.</summary>
    [ResettingDisplayFact]
    public void WindowsOpenedOneAfterAnotherFindTheDisplayAndItNeverResets()
    {
        Assert.Null(Display.Problem);
        string? given = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        using Process xvfb = Display.StartXvfb(resets: true, out string? name);
        try
        {
            Assert.NotNull(name);
            using var held = DisplayConnection.Open(name);
            Assert.NotNull(held);
            Assert.True(Knows(name, Mark, add: true));
            Display.SetVariable("DISPLAY", name);
            Display.SetVariable("WAYLAND_DISPLAY", null);
            int refused = 0;
            for (int i = 0; i < Windows; i++)
            {
                try
                {
                    using var stage = new Stage(320, 180);
                    stage.Run();
                }
                catch (StartupException)
                {
                    refused++;
                }
            }
            bool reset = !Knows(name, Mark, add: false);
            Assert.True(
                (refused, reset) == (0, false),
                $"{refused} of {Windows} windows found no display, and the display {(reset ? "reset" : "never reset")}."
            );
        }
        finally
        {
            Display.SetVariable("DISPLAY", given);
            Display.SetVariable("WAYLAND_DISPLAY", wayland);
            xvfb.StandardInput.Close();
            xvfb.WaitForExit();
        }
    }

    /// <summary>Whether the display knows the name, asked on a connection that ends with the question.</summary>
    private static bool Knows(string display, string name, bool add)
    {
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            return XInternAtom(connection, name, onlyIfExists: add ? 0 : 1) != 0;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    /// <summary>Needs Xvfb, beside what every window needs.</summary>
    private sealed class ResettingDisplayFactAttribute : FactAttribute
    {
        public override string? Skip =>
            !OperatingSystem.IsLinux() ? "Only the X servers of Linux are tried."
            : new WindowFactAttribute().Skip is { } reason ? reason
            : Display.HasXvfb || Display.IsRequired ? null
            : "Xvfb is not installed.";
    }
}
