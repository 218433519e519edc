namespace Ironlark.Journeys;

/// <summary>
/// The lobby's greeting at the guide's event lesson: the events that the lesson opens hold the lobby's buttons until
/// she closes them, and a refusal of their lists lets the buttons go.
/// </summary>
public class EventLessonGreetingTests
{
    /// <summary>Replies 0.4 s late, as on the loaded machine where a player met this.</summary>
    private const int LateFrames = 12;

    /// <summary>More replies than the greeting asks for.</summary>
    private const int Replies = 400;

    /// <summary>The last of the events' lists, 5 s late: it comes after she has left the lesson's reward.</summary>
    private const int ListFrames = 150;

    /// <summary>
    /// After the guide's event lesson in the lobby, a player on a loaded machine presses Episodes as soon as it looks
    /// ready, while the events that the lesson opened still wait for their last list: the events come up over the
    /// lobby, never over a screen that she went on to, and once she has closed them the map is hers.
    /// </summary>
    [Fact]
    public void TheEventsThatTheLessonOpensComeUpOverTheLobbyWhateverShePressesMeanwhile() =>
        Journey.Play(game =>
        {
            ReachTheLesson(game);
            game.Network.Delay("/mission/list/doing", ListFrames);
            for (int reply = 0; reply < Replies; reply++)
                game.Network.Delay("", LateFrames);
            // The screens other than the lobby that the events stood over.
            var astray = new SortedSet<GameState>();
            game.Stepped += () =>
            {
                if (zelMainSystem.Instance.m_GameState != GameState.Lobby && game.IsShown("FrmEvent"))
                    astray.Add(zelMainSystem.Instance.m_GameState);
            };
            PlayToTheMap(game);
            // The lists of a window that is still on its way have come by now.
            game.Wait(5);
            Assert.True(astray.Count == 0, "the events stood over " + string.Join(", ", astray));
            Assert.True(game.CanSee("FrmEpisodeMain/Stage_4"), "something came up over the map");
        });

    /// <summary>
    /// The events' first list is refused: the window never shows and so is never closed, yet the lobby's buttons
    /// answer once she has read why, and Episodes takes her to the map.
    /// </summary>
    [Fact]
    public void ARefusedListOfTheEventsLetsTheLobbysButtonsGo() =>
        Journey.Play(game =>
        {
            ReachTheLesson(game);
            game.Network.Answer("/mission/list/complete/rewarded", """{"result_code":31}""");
            PlayToTheMap(game);
            Assert.False(game.IsShown("FrmEvent"));
        });

    /// <summary>A pilot whose next lesson is the guide's event lesson, in the lobby as it begins.</summary>
    private static void ReachTheLesson(Game game)
    {
        // She leaves the lobby before the lotto, asked once the greeting is over, has answered.
        game.AllowError(ExpectedErrors.LottoAnsweredAway);
        game.ReachTitle();
        game.Enlist(
            prepare: api => api.ClearStages(3),
            tutorialsLeft: group =>
                group >= TutorialGroupState.TU_F_Event_Mission && group <= TutorialGroupState.TU_F_SuperNova
        );
        game.SignIn();
    }

    /// <summary>Follows what is asked and presses Episodes as soon as she sees it, until the map is hers.</summary>
    private static void PlayToTheMap(Game game)
    {
        game.Tap("Select_Btn");
        game.WaitForState(GameState.Lobby);
        for (float end = Time.Unscaled + 60; !game.CanSee("FrmEpisodeMain/Stage_4"); )
        {
            Assert.True(Time.Unscaled < end, $"the map never came to hand, in {zelMainSystem.Instance.m_GameState}");
            if (game.CanSee("FrmLobby/Episode_Btn"))
                game.PressAsPlayer("FrmLobby/Episode_Btn");
            // A refusal's words come up over the lesson.
            else if (game.CanSee("FrmPopup/Okay_Btn"))
                game.PressAsPlayer("FrmPopup/Okay_Btn");
            else
                NewAccountResultTests.FollowWhatIsAsked(game, asPlayer: true);
        }
    }
}
