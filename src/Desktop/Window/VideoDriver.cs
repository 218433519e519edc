namespace Ironlark.Desktop;

/// <summary>
/// Which display servers the window may try. On Linux each backend is tried in turn, and a library of one that has
/// no server to talk to prints its complaints on the terminal; so only those whose server the environment names are
/// tried.
/// </summary>
internal static class VideoDriver
{
    private const string ChoiceVariable = "SDL_VIDEO_DRIVER";

    /// <returns>
    /// The drivers to try, in order; null to leave the choice to the library (off Linux, or where the player has
    /// chosen); empty when there is no display to try.
    /// </returns>
    public static string? Choose(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() || IsSet(ChoiceVariable))
            return null;
        List<string> drivers = [];
        if (IsSet("WAYLAND_DISPLAY") && IsSet("XDG_RUNTIME_DIR"))
            drivers.Add("wayland");
        if (IsSet("DISPLAY"))
            drivers.Add("x11");
        return string.Join(',', drivers);

        bool IsSet(string name) => !string.IsNullOrEmpty(environment(name));
    }
}
