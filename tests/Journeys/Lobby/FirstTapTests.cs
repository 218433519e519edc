namespace Ironlark.Journeys;

public class FirstTapTests
{
    /// <summary>
    /// A player who clicks Episodes as soon as the lobby shows, at once or a little later, with the button held as
    /// long as a real click holds it, reaches the map with that first click.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(45)]
    public void TheFirstClickOnEpisodesRightAfterTheLobbyShowsOpensTheMap(int framesLater) =>
        Journey.Play(game =>
        {
            game.ReachTitle();
            game.Enlist(prepare: api => api.ClearStages(2));
            game.SignIn();
            game.Tap("Select_Btn");
            game.WaitUntil(() => game.CanTap("FrmLobby/Episode_Btn"));
            for (int frame = 0; frame < framesLater; frame++)
                game.Step();
            game.Press("FrmLobby/Episode_Btn");
            game.Wait(0.12f);
            game.Release();
            game.WaitForState(GameState.EpisodeMain, 5);
        });
}
