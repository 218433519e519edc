using System.Globalization;

namespace Ironlark.Engine;

/// <summary>The picture that the game draws into.</summary>
public static class Screen
{
    /// <summary>In real pixels.</summary>
    public static int Width => State.Width;

    public static int Height => State.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>
    /// The most pixels that the 3D view is drawn with, if limited. The interface always uses all. Set here, it lasts
    /// for this run; <see cref="KeepRenderSizeLimit"/> keeps it for the later starts as well.
    /// </summary>
    public static (int Width, int Height)? RenderSizeLimit
    {
        get => State.RenderSizeLimit;
        set => State.RenderSizeLimit = value;
    }

    /// <summary>
    /// Sets the limit and keeps it with the preferences, as a screen resolution that a game sets stays set: every
    /// later start on the same data folder draws with it from its first frame, until it is set again.
    /// </summary>
    public static void KeepRenderSizeLimit((int Width, int Height)? limit)
    {
        State.RenderSizeLimit = limit;
        World.Current.Preferences[ScreenState.KeptLimitKey] = limit is var (width, height)
            ? string.Create(CultureInfo.InvariantCulture, $"{width}x{height}")
            : null;
    }

    /// <summary>Frames per second to aim for; 0 follows the display.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    private static ScreenState State => World.Current.Screen;

    /// <summary>For the host, when the window has changed.</summary>
    public static void Resize(int width, int height) =>
        (State.Width, State.Height) = (Math.Max(1, width), Math.Max(1, height));
}

internal sealed class ScreenState
{
    // Kept among the game's own preferences.
    public const string KeptLimitKey = "Screen.RenderSizeLimit";

    public ScreenState(PreferenceStore preferences) => RenderSizeLimit = KeptLimit(preferences[KeptLimitKey]);

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public (int Width, int Height)? RenderSizeLimit { get; set; }
    public int TargetFrameRate { get; set; }

    /// <summary>A kept limit that does not read as two sizes of a pixel or more is no limit.</summary>
    private static (int Width, int Height)? KeptLimit(string? kept) =>
        kept?.Split('x') is [var width, var height]
        && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out int w)
        && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out int h)
        && w > 0
        && h > 0
            ? (w, h)
            : null;
}
