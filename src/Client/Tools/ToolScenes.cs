namespace Ironlark.Client;

/// <summary>The developer tools that open in place of the game. Nothing in the game leads to them.</summary>
public static class ToolScenes
{
    /// <summary>The LAN test relay, which test clients join to chat and start a match together.</summary>
    public const string LanRelay = "LanRelay";

    /// <summary>Brings the content up to date for a made-up character's game.</summary>
    public const string EditGame = "EditGame";

    /// <summary>Plays any stage with made-up players, against the local match host.</summary>
    public const string PlayOnly = "PlayOnly";

    /// <summary>A test client of the LAN relay, which chats and starts a match with the other clients.</summary>
    public const string LanClient = "LanClient";

    /// <summary>Builds any actor of the tables as the battle's centre and puts it through its motions and skills.</summary>
    public const string ActorView = "ActorView";

    /// <summary>Scatters copies of a skill effect, with or without its glow and distortion parts.</summary>
    public const string SkillEffectView = "SkillEffectView";

    /// <summary>Plays any stage story to a made-up pilot, picked from a list.</summary>
    public const string EpisodeTalk = "EpisodeTalk";

    public static IReadOnlyList<string> All { get; } =
    [LanRelay, LanClient, EditGame, PlayOnly, ActorView, SkillEffectView, EpisodeTalk];

    /// <summary>
    /// The development patch server's base address, under which each deployment has its version file. The host sets
    /// it to its content server's; a tool whose own setting is empty takes it.
    /// </summary>
    public static string PatchBase { get; set; } = "";

    /// <summary>The development patch server's address, without a path; the host sets it to its local server's.</summary>
    public static string DevServer { get; set; } = "";

    /// <summary>
    /// Whether the tools run where a developer works, on macOS or Windows, rather than on a test device: there a
    /// failed download lets a tool go on with what it has.
    /// </summary>
    public static bool RunsInEditor { get; set; } = OperatingSystem.IsMacOS() || OperatingSystem.IsWindows();
}
