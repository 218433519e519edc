namespace Ironlark.Journeys;

/// <summary>The way from the lobby to the episode map.</summary>
public static class EpisodeWay
{
    /// <summary>Signs in as a returning player and opens the episode map with the lobby's episode button.</summary>
    public static void ReachEpisodes(this Game game, Action<Api>? prepare = null)
    {
        game.ReachLobby(prepare: prepare);
        game.Tap("Episode_Btn");
        game.WaitForState(GameState.EpisodeMain);
        game.WaitFor("FrmEpisodeMain");
        game.Settle();
    }
}
