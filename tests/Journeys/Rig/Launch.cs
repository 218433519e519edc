namespace Ironlark.Journeys;

/// <summary>
/// What passes between a test and its copy of the game. Every member has a type that both copies share.
/// </summary>
internal sealed class Launch(JourneyOptions options, string folder)
{
    public string Folder { get; } = folder;
    public int Seed { get; } = options.Seed;
    public string? FirstScene { get; } = options.FirstScene;
    public TimeZoneInfo ClientZone { get; } = options.ClientZone;
    public TimeZoneInfo ServerZone { get; } = options.ServerZone;

    /// <summary>Where the clock starts, and afterwards where it stopped.</summary>
    public DateTimeOffset Now { get; set; } = options.Start;

    public Barrier? Frames { get; init; }
    public TaskCompletionSource<Server.LocalServer>? SharedServer { get; init; }
    public bool IsGuest { get; init; }

    /// <summary>The window system serves one journey at a time.</summary>
    public Lock WindowLock { get; } = Display.Lock;

    /// <summary>Where every call into the window goes: the test process's one window thread.</summary>
    public Action<Action> OnWindowThread { get; } = WindowThread.Run;

    public Func<string?> WhyNoDisplay { get; } = () => Display.Problem;
}
