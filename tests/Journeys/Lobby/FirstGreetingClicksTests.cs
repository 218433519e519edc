namespace Ironlark.Journeys;

/// <summary>
/// A new pilot back from her fourth stage meets the day's calendar, the drones now for sale and better gear, one after
/// another; once she has clicked them all away, a click on a lobby button does its work once.
/// </summary>
public class FirstGreetingClicksTests
{
    [Fact]
    public void TheFirstClickAfterTheGreetingsPopupsActsOnce() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            // The lessons take her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            ReturnFromTheFourthStage(game);
            CloseTheGreetingByClicks(game);

            var runs = CountClicks(game);
            game.Tap("FrmLobby/Menu_Btn");
            game.WaitFor("FrmLobbyMenuPopup/Close_Btn");
            game.Settle();
            Assert.Equal(new Dictionary<string, int> { ["Menu_Btn"] = 1 }, runs);
            game.Tap("FrmLobbyMenuPopup/Close_Btn");
            game.WaitForGone("FrmLobbyMenuPopup");
            game.Settle();
            Assert.False(zelMainSystem.Instance.IsShowPopup(), "one click opened one menu");

            runs.Clear();
            game.Tap("FrmLobby/Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            Assert.Equal(new Dictionary<string, int> { ["Episode_Btn"] = 1 }, runs);
        });

    /// <summary>From the training sortie, by the lessons' own clicks, through stages 1-1 to 1-4 and back.</summary>
    private static void ReturnFromTheFourthStage(Game game)
    {
        game.ReachFirstPilot("Skylark");
        game.Tap("Select_Btn");
        game.FlyTrainingSortie();
        game.WaitForState(GameState.Lobby);
        for (int step = 0; step < 3000; step++)
        {
            var state = zelMainSystem.Instance.m_GameState;
            if (state == GameState.Lobby && zelGlobalData.ms_PlayEpisodeList.Count == 4)
                return;
            if (state == GameState.Single_Ingame)
            {
                game.DefeatTheEnemies();
                if (!game.FollowTheRoute())
                    game.Wait(1);
            }
            else
                FirstNoticesTests.OnToTheFourthStage(game, state);
        }
        throw new JourneyFailure("The pilot did not come back to the lobby from her fourth stage.");
    }

    /// <summary>Clicks the greeting's popups away as they come, as a player reads and closes each.</summary>
    private static void CloseTheGreetingByClicks(Game game)
    {
        game.WaitFor("FrmDailyCheckItem/Background_Black");
        // The day's reward does not close at once, so that a click meant for the lobby leaves it.
        game.Wait(0.8f);
        game.Tap("FrmDailyCheckItem/Background_Black");
        game.Tap("FrmDailyCheck/Close_Btn");
        game.WaitFor("FrmRewardAlarmPopup/Background_Black");
        Assert.Equal(zelGlobalData.Str(Text.DroneShopTitle), game.TextOf("FrmRewardAlarmPopup/Title_Label"));
        game.Wait(1);
        game.Tap("FrmRewardAlarmPopup/Background_Black");
        game.WaitFor("FrmSimpleEquipPopup/Close_Btn");
        game.Screenshot("Lobby/BetterGearAfterTheDronesOnSale");
        while (game.IsShown("FrmSimpleEquipPopup"))
        {
            game.Tap("FrmSimpleEquipPopup/Close_Btn");
            game.Settle();
        }
        game.Settle();
        Assert.Equal(
            zelGUILogic_Lobby.LobbyShowPopupState.Finish,
            Ironlark.Client.Windows.Bound<zelGUILogic_Lobby>()!.m_LobbyShowPopupState
        );
        // The clicks that closed the popups reached nothing beneath them.
        Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
        Assert.False(zelMainSystem.Instance.IsShowPopup(), "the greeting is over");
    }

    /// <summary>
    /// Counts, by button, the runs of the click handlers of the lobby and its top menu. A handler attached twice, or a
    /// click delivered twice, counts two.
    /// </summary>
    private static Dictionary<string, int> CountClicks(Game game)
    {
        Dictionary<string, int> runs = [];
        foreach (var window in (string[])["FrmLobby", "FrmTopMenu"])
        {
            foreach (var listener in game.Find(window).GetAllInChildren<Listener>())
            {
                if (listener.Click is not { } handler)
                    continue;
                string name = listener.Node.Name;
                int attached = handler.GetInvocationList().Length;
                listener.Click = node =>
                {
                    runs[name] = runs.GetValueOrDefault(name) + attached;
                    handler(node);
                };
            }
        }
        return runs;
    }
}
