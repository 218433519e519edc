using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public const string Kind = "Desktop";

    public static string Name => Environment.MachineName;
    public static string Model => $"{Kind} {ProcessorType}";
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static string ProcessorType => RuntimeInformation.OSArchitecture.ToString();
    public static int ProcessorCount => Environment.ProcessorCount;
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
    public static GraphicsInfo Graphics => Platform.Graphics;
    public static RuntimePlatform RunsOn => Platform.RunsOn;

    /// <summary>Whether the operating system speaks Korean to its user, by the locale of the environment.</summary>
    public static bool SystemLanguageIsKorean => IsKoreanLocale(SystemLocale);

    private static string? SystemLocale =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));

    /// <summary>A locale such as "ko_KR.UTF-8" or "ko-KR".</summary>
    public static bool IsKoreanLocale(string? aLocale) =>
        aLocale is { } locale
        && (
            locale == "ko"
            || locale.StartsWith("ko_", StringComparison.Ordinal)
            || locale.StartsWith("ko-", StringComparison.Ordinal)
            || locale.StartsWith("ko.", StringComparison.Ordinal)
        );

    /// <summary>Always: the servers may be on this very machine, so only a request can tell otherwise.</summary>
    public static bool IsNetworkReachable => true;

    /// <summary>Where the game may keep files of its own; null when this run keeps nothing.</summary>
    public static string? DataFolder => World.Current.Options.DataFolder;

    public static string Clipboard
    {
        get => Platform.Clipboard;
        set => Platform.Clipboard = value;
    }

    public static IPlatform Platform => World.Current.Options.Platform;

    /// <summary>
    /// Opens a web page; false when it was refused or no browser could show it. Addresses come from servers, so
    /// anything but http and https is refused.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!WebRequest.TryParseAddress(address, out var page))
        {
            Log.Warning($"Refused to open \"{address}\": it is not a web address.");
            return false;
        }
        return Platform.OpenBrowser(page);
    }

    /// <summary>Shakes the player's controls briefly, where they can shake.</summary>
    public static void Vibrate() => Platform.Vibrate();

    /// <summary>Says that now is a good moment to collect garbage. The collector acts only if that pays.</summary>
    public static void ReclaimMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    /// <summary>
    /// Gives back all the memory that the game no longer uses, managed and native, to the system; it takes a while,
    /// so call it where a scene has just ended, such as on leaving a battle.
    /// </summary>
    public static void ReleaseMemory()
    {
        if (!Platform.OwnsProcess)
            return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}
