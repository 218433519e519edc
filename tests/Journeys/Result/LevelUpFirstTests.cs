namespace Ironlark.Journeys;

/// <summary>The level-up window comes first among what follows a result.</summary>
public class LevelUpFirstTests
{
    /// <summary>
    /// The boss stage that raises a new pilot from level 5 to 6 and brings the supernova lesson, and the stage of act
    /// 2 that raises her from 8 to 9 and opens the supply base: each result shows the level-up window before the
    /// guide's talk or the notice of the opened content, and only the touch that closes it moves the result on.
    /// </summary>
    [Theory]
    [InlineData(4, TutorialGroupState.TU_F_SuperNova)]
    [InlineData(7, TutorialGroupState.None)]
    public void TheLevelUpWindowComesBeforeTheLessonOrTheNoticeOfWhatTheClearOpened(
        int aCleared,
        TutorialGroupState aLessonDue
    ) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            int level = WinTheNextStage(game, aCleared, aLessonDue);
            var result = Ironlark.Client.Windows.Bound<zelGUILogic_IngameResult>()!;
            game.WaitUntil(() => game.IsShown("FrmLevelup") || game.IsShown("FrmTutorial") || Notice(game), 10);
            Assert.True(game.IsShown("FrmLevelup"), "the level-up window comes first");
            Assert.False(game.IsShown("FrmTutorial") || Notice(game));
            Assert.Equal($"{level + 1}", game.TextOf("Lavel_Data"));
            game.Wait(3);
            Assert.Equal(zelGUILogic_IngameResult.PopupCheckState.LevelUp, result.CurrentPopupCheckState);
            game.Tap("FrmLevelup/BGSprite");
            game.WaitUntil(() => game.IsShown("FrmTutorial") || Notice(game), 10);
        });

    /// <summary>
    /// She clicks the result of 1-5 at a person's pace from its first frame, as it counts up: the result answers none
    /// of her clicks before its popups are through, the level-up page that opens among them takes none for its first
    /// 1.2 s, and the first click after that closes it; only then does the guide's supernova talk come.
    /// </summary>
    [Fact]
    public void ClicksThroughTheResultLeaveTheLevelUpPageItsPauseBeforeTheLesson() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            const int FramesBetweenClicks = 12;
            int level = WinTheNextStage(game, 4, TutorialGroupState.TU_F_SuperNova, aLetTheEndStoryRun: true);
            game.WaitFor("FrmIngameResult");
            int frame = 0,
                opened = -1,
                closed = -1;
            for (; frame < 30 * FramesBetweenClicks && closed < 0; frame++)
            {
                bool shown = game.IsShown("FrmLevelup");
                if (shown && opened < 0)
                {
                    opened = frame;
                    Assert.Equal($"{level + 1}", game.TextOf("Lavel_Data"));
                }
                if (!shown && opened >= 0)
                    closed = frame;
                if (opened < 0)
                    Assert.False(game.IsShown("FrmTutorial"), "the lesson came before the level-up page");
                if (frame % FramesBetweenClicks == 0)
                    game.TapAt(Vector2.Zero);
                else
                    game.Step();
            }
            Assert.True(opened >= 0 && closed >= 0, $"the level-up page opened at frame {opened}, closed at {closed}");
            float stood = (closed - opened) * Game.FrameTime;
            Assert.InRange(stood, 1.2f, 1.2f + (FramesBetweenClicks + 2) * Game.FrameTime);
            game.WaitFor("FrmTutorial");
        });

    /// <summary>
    /// She dodges with Space as a player does, through the end of the won fight and on while the result counts up:
    /// the level-up page that opens stays up to be read, her dodges long past its first pause, until she touches it.
    /// </summary>
    [Fact]
    public void ADodgeAfterTheFightLeavesTheLevelUpPageToBeRead() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            int level = WinTheNextStage(game, 7, TutorialGroupState.None);
            float opened = -1;
            for (int press = 0; press < 60 && (opened < 0 || Time.Unscaled - opened < 3); press++)
            {
                game.Key(Key.Space);
                game.Wait(0.35f);
                if (opened < 0 && game.IsShown("FrmLevelup"))
                    opened = Time.Unscaled;
                if (opened >= 0)
                    Assert.True(game.IsShown("FrmLevelup"), "a dodge closed the level-up page unread");
            }
            Assert.True(opened >= 0, "the level-up page came");
            Assert.Equal($"{level + 1}", game.TextOf("Lavel_Data"));
            game.Tap("FrmLevelup/BGSprite");
            game.WaitForGone("FrmLevelup");
        });

    /// <summary>Plays the stage after those cleared as a player does, and returns her level before it.</summary>
    internal static int WinTheNextStage(
        Game game,
        int aCleared,
        TutorialGroupState aLessonDue,
        bool aLetTheEndStoryRun = false
    )
    {
        game.AllowError(ExpectedErrors.LottoAnsweredAway);
        game.ReachLobby(prepare: api => api.ClearStages(aCleared), tutorialsLeft: group => group == aLessonDue);
        game.Tap("Episode_Btn");
        game.WaitForState(GameState.EpisodeMain);
        game.WaitFor("FrmEpisodeMain");
        game.Settle();
        var pilot = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!;
        int level = pilot.level;
        game.Launch($"Stage_{aCleared % 5 + 1}");
        // She fights as a player does, skills in turn and the attack held between them, revived for minerals if she
        // falls.
        Fight(game, aLetTheEndStoryRun);
        for (int revive = 0; revive < 3 && game.IsShown("FrmIngameDie"); revive++)
        {
            game.Tap("Revival_Btn");
            game.WaitForGone("FrmIngameDie");
            Fight(game, aLetTheEndStoryRun);
        }
        game.WaitForState(GameState.Single_IngameResult);
        Assert.Equal(level + 1, pilot.level);
        return level;
    }

    /// <summary>Fights until the stage ends; one who lets the end story run lays off the keys once the boss is down.</summary>
    private static void Fight(Game game, bool aLetTheEndStoryRun)
    {
        if (!aLetTheEndStoryRun)
        {
            ActOneTests.Fight(game);
            return;
        }
        Key[] skills = [Key.K, Key.L, Key.U, Key.J, Key.Space, Key.J];
        var battle = zelGameSystem.Instance;
        for (
            int round = 0;
            round < 400
                && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame
                && !game.IsShown("FrmIngameDie");
            round++
        )
        {
            if (battle.m_BossDead || battle.m_GameState != zelGameSystem.GameState.PlayIng)
                game.Wait(0.2f);
            else if (!game.FollowTheRoute())
            {
                game.Key(skills[round % skills.Length]);
                game.HoldKeys(1, Key.J);
            }
        }
    }

    private static bool Notice(Game game) => game.IsShown("FrmEventMissionClearAlarmPopup");
}
