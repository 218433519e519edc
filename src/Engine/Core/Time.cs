namespace Ironlark.Engine;

/// <summary>The game's only clocks.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds since the last frame; the fixed step inside <c>OnFixedUpdate</c>.</summary>
    public static float DeltaTime => Clocks.InFixedStep ? FixedDeltaTime : Clocks.Delta;

    public static float UnscaledDeltaTime => Clocks.UnscaledDelta;

    /// <summary><see cref="DeltaTime"/> averaged over the last few frames.</summary>
    public static float SmoothDeltaTime => Clocks.SmoothedDelta * Clocks.FrameScale;

    /// <summary>Scaled seconds since the world began.</summary>
    public static float Elapsed => (float)Clocks.Scaled;

    /// <summary>Real seconds since the world began.</summary>
    public static float Unscaled => (float)Clocks.Unscaled;

    /// <summary>Scaled seconds since the current scene was loaded; zero in its first frame.</summary>
    public static float SinceSceneLoad => (float)(Clocks.Scaled - World.Current.Scenes.LoadedAt);

    public static int FrameCount => Clocks.Frame;

    /// <summary>How fast game time runs, from the next frame on. Frames go on at 0.</summary>
    public static float Scale
    {
        get => Clocks.Scale;
        set => Clocks.Scale = MathF.Max(0, value);
    }

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => Clocks.Wall.GetLocalNow().DateTime;

    public static DateTime UtcNow => Clocks.Wall.GetUtcNow().UtcDateTime;

    private static FrameClocks Clocks => World.Current.Clocks;
}
