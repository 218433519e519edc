namespace Ironlark.Client;

/// <summary>The way out of a raid's result: through the lobby scene, to the room or the raid page.</summary>
public static class RaidResultWay
{
    public const float CountFrom = 10;

    /// <summary>The countdown's words, in whole seconds rounded up.</summary>
    public static string Countdown(float aSecondsLeft) =>
        Str(Text.RaidResultCountdown, (int)MathF.Ceiling(aSecondsLeft));

    /// <summary>Back to the room, behind the battle's loading cover.</summary>
    public static void GoUserRoom()
    {
        zelMainSystem.ShowLoadingGameTip();
        LoadLobby(GameState.RaidReal_UserRoom);
    }

    /// <summary>
    /// The lobby's load starts at once; the flow runs it, so the popup, which the scene change takes away, does not end
    /// it.
    /// </summary>
    public static void LoadLobby(GameState aState) =>
        zelMainSystem.LoadScene(zelMainSystem.LobbyScene, zelMainSystem.LoadingGameWindow, aState, true);

    /// <summary>
    /// The ranks of damages sorted highest first: every damage equal to the best of the raid is first, and each later
    /// one takes the next number, even where it equals the one before.
    /// </summary>
    public static List<int> Ranks(IReadOnlyList<int> aDamages, int aBest)
    {
        var ranks = new List<int>(aDamages.Count);
        int rank = 1;
        foreach (int damage in aDamages)
        {
            if (damage != aBest)
                rank++;
            ranks.Add(rank);
        }
        return ranks;
    }
}
