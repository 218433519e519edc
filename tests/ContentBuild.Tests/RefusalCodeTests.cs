using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild.Tests;

/// <summary>
/// Every code that the server refuses with is one the client answers: a refusal set, an <c>On</c> handler or the
/// sign-in chain names it. A code added for a new request and named by none would reach the player as the general
/// error popup, with the code's name in the log, which no build step notices.
/// </summary>
public sealed partial class RefusalCodeTests
{
    /// <summary>
    /// The server's guards that the client's own checks keep it from meeting, so that only a faulty or hostile client
    /// sees them, answered by the general error popup.
    /// </summary>
    private static readonly string[] Guards =
    [
        "ALREADY_MAXGRADE", // the ship window offers no evolution at the top grade
        "ALREADY_SETTING_SHIP", // a placed ship is not offered for another place
        "DIFFERENT_SHIPGRADE", // the material list holds ships of the same grade only
        "EMPTY_SHIP_INSLOT", // an empty slot offers no release or exchange
        "ERROR_HONORTYPE", // a like goes only to a leader that the ranking shows
        "ERROR_PARAMETER", // a rank award or page that the window never asks for
        "NOT_MAXLEVEL_SHIP", // evolution opens at the top level only
        "NOT_START_TRAINING", // a training end is sent only for a training started
        "WRONG_POSITIONTYPE", // the positions are the formation's own
    ];

    [Fact]
    public void Every_code_the_server_refuses_with_is_named_by_the_client_or_is_a_guard()
    {
        var refused = CodesIn(Workshop.SourcePath("Server"), ServerCode()).Except(["SUCCESS"]);
        var named = CodesIn(Workshop.SourcePath("Client"), ClientName());

        Assert.Empty(refused.Except(named).Except(Guards).Order());
        // A guard that the client names now has its answer, and leaves the list.
        Assert.Empty(Guards.Intersect(named));
        Assert.Empty(Guards.Except(refused));
        Assert.Contains("LACK_GOLD", refused);
    }

    private static HashSet<string> CodesIn(string folder, Regex code) =>
        [
            .. Directory
                .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                .SelectMany(file => code.Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value)),
        ];

    /// <summary>A code as the server's handlers refuse with it: <c>Code.X</c> or <c>ResultCodeType.X</c>.</summary>
    [GeneratedRegex(@"\b(?:Code|ResultCodeType)\.([A-Z][A-Z0-9_]+)\b")]
    private static partial Regex ServerCode();

    /// <summary>A code as the client names it, bare (under a static import) or qualified.</summary>
    [GeneratedRegex(@"\b([A-Z][A-Z0-9_]{2,})\b")]
    private static partial Regex ClientName();
}
