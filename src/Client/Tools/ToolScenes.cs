namespace Ironlark.Client;

/// <summary>The developer tools that open in place of the game. Nothing in the game leads to them.</summary>
public static class ToolScenes
{
    /// <summary>The LAN test relay, which test clients join to chat and start a match together.</summary>
    public const string LanRelay = "LanRelay";

    public static IReadOnlyList<string> All { get; } = [LanRelay];
}
