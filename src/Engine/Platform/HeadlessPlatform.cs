namespace Ironlark.Engine;

/// <summary>A machine without a window, which remembers what it was asked.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Clipboard { get; set; } = "";
    public bool TextEntry { get; set; }
    public bool KeepAwake { get; set; }
    public GraphicsInfo Graphics { get; set; } = new("None", "None", "None", MemoryMegabytes: 0, MaxTextureSize: 4096);
    public List<Uri> OpenedPages { get; } = [];
    public RuntimePlatform RunsOn { get; set; } = RuntimePlatforms.ThisMachine;

    /// <summary>How often the game asked for a shake.</summary>
    public int Vibrations { get; private set; }

    /// <summary>
    /// A game without a window mostly shares its process with others, as tests run many at once, and then leaves the
    /// process's memory alone.
    /// </summary>
    public bool OwnsProcess { get; set; }

    /// <summary>A machine may have no browser to show a page in.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenBrowser(Uri address)
    {
        if (HasBrowser)
            OpenedPages.Add(address);
        return HasBrowser;
    }

    public void Vibrate() => Vibrations++;

    public byte[] ReadScreen() => new byte[Screen.Width * Screen.Height * 4];
}
