/*
 * Detects a Linux machine that offers neither an X nor a Wayland display, and can run the program
 * again inside a virtual X server.
 */
using System.Diagnostics;

namespace Ironlark.Preview;

/// <summary>Lets the preview run on a machine without a display.</summary>
internal static class VirtualDisplay
{
    public static bool IsNeeded =>
        OperatingSystem.IsLinux()
        && new[] { "DISPLAY", "WAYLAND_DISPLAY" }.All(name =>
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))
        );

    public static int RunAgain(string[] arguments)
    {
        // Dropping the extension turns the assembly's .dll path into the name of the executable
        // beside it.
        string program = Path.ChangeExtension(typeof(VirtualDisplay).Assembly.Location, null);
        using var run = Process.Start("xvfb-run", ["-a", "-s", "-screen 0 1920x1080x24", program, .. arguments]);
        run.WaitForExit();
        return run.ExitCode;
    }
}
