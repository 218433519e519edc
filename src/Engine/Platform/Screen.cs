namespace Ironlark.Engine;

/// <summary>The picture that the game draws into.</summary>
public static class Screen
{
    /// <summary>In real pixels.</summary>
    public static int Width => State.Width;

    public static int Height => State.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The most pixels that the 3D view is drawn with, if limited. The interface always uses all.</summary>
    public static (int Width, int Height)? RenderSizeLimit
    {
        get => State.RenderSizeLimit;
        set => State.RenderSizeLimit = value;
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
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public (int Width, int Height)? RenderSizeLimit { get; set; }
    public int TargetFrameRate { get; set; }
}
