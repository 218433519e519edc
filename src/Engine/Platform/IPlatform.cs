namespace Ironlark.Engine;

/// <summary>What the game asks of the machine around it.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>On while a text field has the focus, so that typed and composed text is reported.</summary>
    bool TextEntry { get; set; }

    /// <summary>Keeps the screen saver away.</summary>
    bool KeepAwake { get; set; }

    GraphicsInfo Graphics { get; }

    /// <summary>The operating system, which decides some settings of a first start.</summary>
    RuntimePlatform RunsOn => RuntimePlatforms.ThisMachine;

    /// <summary>The screen as the world now stands: RGBA bytes, bottom row first.</summary>
    byte[] ReadScreen();

    /// <summary>A short shake in the player's hands: the gamepads plugged in rumble; a machine without one stays still.</summary>
    void Vibrate();

    /// <summary>Shows a web page in the player's browser; false when no browser could be opened.</summary>
    bool OpenBrowser(Uri address);

    /// <summary>
    /// Whether the game has its process to itself, so that giving back what it no longer uses, which stops every
    /// thread of the process while it runs, stops only the game.
    /// </summary>
    bool OwnsProcess => true;
}

/// <summary>
/// The graphics hardware, as its driver describes it, and whether it is a renderer that draws on the processor, where
/// every pixel's work is the processor's. <paramref name="SupportsImageEffects"/> tells whether a camera's picture
/// can be drawn into a texture and worked over by full-screen passes before it is shown.
/// </summary>
public sealed record GraphicsInfo(
    string Name,
    string Vendor,
    string Version,
    int MemoryMegabytes,
    int MaxTextureSize,
    bool DrawsOnProcessor = false,
    bool SupportsImageEffects = true
);
