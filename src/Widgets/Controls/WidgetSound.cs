namespace Ironlark.Widgets;

/// <summary>The sounds of the interface. The game decides what a name sounds like.</summary>
public static class WidgetSound
{
    public static float Volume { get; set; } = 1;

    /// <summary>Plays the named sound at a volume.</summary>
    public static Action<string, float>? Player { get; set; }

    public static void Play(string name)
    {
        if (name.Length > 0 && Volume > 0)
            Player?.Invoke(name, Volume);
    }
}
