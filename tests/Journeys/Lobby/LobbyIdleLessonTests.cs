namespace Ironlark.Journeys;

/// <summary>The lobby's idle spell beside the guide's lessons, and clicks that come at once after the mouse moves.</summary>
public class LobbyIdleLessonTests
{
    /// <summary>
    /// Each lesson of the lobby, left alone past the lobby's idle spell: its frame stays on its button, and a click
    /// that comes with the hand's first move leads to the button's screen.
    /// </summary>
    [Theory]
    [InlineData(TutorialGroupState.TU_F_Episode, 0, "Lobby_Episode", "FrmEpisodeMain", false)]
    [InlineData(TutorialGroupState.TU_F_Skill, 1, "Lobby_Skill", "FrmSkill", true)]
    [InlineData(TutorialGroupState.TU_F_Skill_Lobby, 1, "Lobby_Episode", "FrmEpisodeMain", true)]
    [InlineData(TutorialGroupState.TU_F_EquipmentDrone, 2, "Lobby_DroneShop", "FrmDroneShop", true)]
    [InlineData(TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst, 2, "Lobby_Drone", "FrmDrone", true)]
    [InlineData(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond, 2, "Lobby_Episode", "FrmEpisodeMain", true)]
    [InlineData(TutorialGroupState.TU_F_Mission_Lobby, 3, "Lobby_Mission", "FrmMission", true)]
    [InlineData(TutorialGroupState.TU_F_Event_Mission, 3, "Lobby_Event", "FrmEvent", false)]
    [InlineData(TutorialGroupState.TU_F_SuperNova, 5, "Lobby_Episode", "FrmEpisodeMain", true)]
    public void ALessonOutlastsTheIdleSpellAndItsFrameLeadsToItsScreen(
        TutorialGroupState lesson,
        int cleared,
        string frame,
        string screen,
        bool aLottoAnsweredAway
    ) =>
        Journey.Play(game =>
        {
            // Most lessons take her out of the lobby before the lotto answers; the event lesson's window opens over
            // the lobby, and the first lesson's row meets no late answer.
            if (aLottoAnsweredAway)
                game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby(
                prepare: api => api.ClearStages(cleared),
                tutorialsLeft: group => group >= lesson && group <= TutorialGroupState.TU_F_SuperNova
            );
            var framed = ReachFrame(game, frame);
            var point = Aim.At(framed).Point!.Value;
            var atRest = framed.Position;

            game.Wait(12);
            Assert.Equal(atRest, framed.Position);
            game.Screenshot($"Tutorial/AfterIdle-{frame}-{(int)lesson}");
            // The hand goes back to the mouse and clicks at once.
            game.Send(input => input.MovePointer(Canvas.ToScreen(point + new Vector2(60, -40))));
            game.TapAt(point);
            game.WaitFor(screen);
        });

    /// <summary>
    /// A lesson that comes while the idle lobby has slid its buttons away brings them back, and its frame stands on
    /// its button; a click on the lesson's dark backdrop beside the frame does nothing, and the frame still leads on.
    /// </summary>
    [Fact]
    public void ALessonBringsTheIdleLobbysButtonsBackAndAClickBesideItsFrameLeavesThemThere() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            var button = game.Find("FrmLobby/Mission_Progress");
            var atRest = button.Position;
            game.Wait(12);
            Assert.NotEqual(atRest, button.Position);

            bool done = false;
            zelMainSystem.Instance.TutorialCheck(TutorialGroupState.TU_F_Mission_Lobby, _ => done = true);
            var framed = ReachFrame(game, "Lobby_Mission");
            Assert.Equal((atRest, atRest), (button.Position, framed.Position));
            game.TapAt(Vector2.Zero);
            game.Wait(12);
            Assert.Equal((atRest, atRest), (button.Position, framed.Position));
            game.Tap("Lobby_Mission/ClickObj");
            game.WaitUntil(() => done);
        });

    /// <summary>
    /// After the idle spell, the hand moves onto a button or a lesson's frame where it stood and clicks at once, or a
    /// moment later while the buttons are still on their way back: each click is taken, at a quick and at a slow frame
    /// rate.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 10)]
    public void AfterTheIdleSpellAClickAtOnceOnAButtonIsTaken(float frameTime) =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            game.StepTime = frameTime;
            Vector2 RestOf(string name) => Aim.At(game.Find("FrmLobby/" + name)).Point!.Value;
            var (clan, menu, episodes) = (RestOf("Clan_Btn"), RestOf("Menu_Btn"), RestOf("Episode_Btn"));

            void IdleAndClick(Vector2 point, float after)
            {
                game.Wait(12);
                game.Send(input => input.MovePointer(Canvas.ToScreen(point + new Vector2(-50, 30))));
                game.Wait(after);
                game.TapAt(point);
            }

            IdleAndClick(clan, 0);
            game.WaitForText("Clear stage 2-2 to unlock this.");
            game.WaitForGone("FrmItemGetAlarm");
            // A click on the scene beside them brings the buttons back at once.
            var skills = game.Find("FrmLobby/Skill_Btn");
            var atRest = skills.Position;
            IdleAndClick(Vector2.Zero, 0);
            Assert.Equal(atRest, skills.Position);
            IdleAndClick(menu, 0.2f);
            game.WaitFor("FrmLobbyMenuPopup");
            game.Tap("FrmLobbyMenuPopup/Close_Btn");
            game.WaitForGone("FrmLobbyMenuPopup");
            // So is one on a lesson's frame, which has stood on its button all the while.
            bool done = false;
            zelMainSystem.Instance.TutorialCheck(TutorialGroupState.TU_F_Mission_Lobby, _ => done = true);
            IdleAndClick(Aim.At(ReachFrame(game, "Lobby_Mission")).Point!.Value, 0);
            game.WaitUntil(() => done);
            game.WaitForGone("FrmTutorial");
            IdleAndClick(episodes, 0);
            game.WaitForState(GameState.EpisodeMain);
        });

    /// <summary>Taps through the guide's lines until the frame shows and takes touches.</summary>
    private static Node ReachFrame(Game game, string frame)
    {
        var lesson = Ironlark.Client.Windows.Get<zelGUILogic_Tutorial>()!;
        game.WaitUntil(() => game.IsShown(frame + "/ClickObj") || game.IsShown("FrmTutorial/BG_Black"));
        while (!game.IsShown(frame + "/ClickObj"))
        {
            game.WaitUntil(() => lesson.m_IsEnableTouch);
            game.Tap("FrmTutorial/BG_Black");
            game.WaitUntil(() => game.IsShown(frame + "/ClickObj") || game.IsShown("FrmTutorial/BG_Black"));
        }
        game.WaitUntil(() => lesson.m_IsEnableTouch);
        game.Settle();
        return game.Find(frame + "/ClickObj");
    }
}
