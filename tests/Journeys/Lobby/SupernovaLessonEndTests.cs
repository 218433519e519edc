using Ironlark.Server;

namespace Ironlark.Journeys;

public class SupernovaLessonEndTests
{
    /// <summary>
    /// A new pilot wins the act's boss stage, and the lesson that follows takes her into the act's supernova: its end
    /// shows its own result, not the boss stage's, and its buttons lead to the lobby. A pilot whose game closed at the
    /// lesson's paid result, before the lesson was done, flies it again: it pays nothing more, and it ends the lesson.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPilotGoesFromTheBossStageThroughTheSupernovaLessonToTheLobby(bool aPaidBefore) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.AllowError(SupernovaWay.LaunchersWithoutASkill);
            // The lessons take her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            string again = aPaidBefore ? "-FlownAgain" : "";
            game.ReachLobby(
                prepare: api =>
                {
                    api.ClearStages(4);
                    FindAKeyOnTheFirstStage(api);
                    if (aPaidBefore)
                        game.ChangePilot(
                            api.UserIndex,
                            pilot => pilot.Get<TutorialRecord>().SupernovaLessonPaid = true
                        );
                },
                tutorialsLeft: group => group == TutorialGroupState.TU_F_SuperNova
            );
            game.Tap("Episode_Btn");
            game.WaitForState(GameState.EpisodeMain);
            game.WaitFor("FrmEpisodeMain");
            game.Settle();
            game.Launch("Stage_5");
            ActOneTests.Fight(game);
            // The Foreman may take a life of a pilot who skipped the stages before; she comes back for minerals.
            for (int revive = 0; revive < 3 && game.IsShown("FrmIngameDie"); revive++)
            {
                game.Tap("Revival_Btn");
                game.WaitForGone("FrmIngameDie");
                ActOneTests.Fight(game);
            }
            game.WaitForState(GameState.Single_IngameResult);
            game.WaitFor("FrmIngameResult");
            game.Screenshot("Tutorial/SupernovaLessonBossResult" + again);
            for (int wait = 0; wait < 60 && !game.IsShown("FrmTutorial"); wait++)
            {
                if (game.IsShown("FrmLevelup"))
                    game.Tap("FrmLevelup/BGSprite");
                game.Wait(1);
            }
            game.Screenshot("Tutorial/SupernovaLessonStart" + again);
            int goldBefore = ResultFigures.Gold;
            int levelBefore = Level();
            var standing = ResultFigures.Standing;
            FollowTheLessonIntoTheAir(game, again);
            var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)!;
            Assert.Equal(StageType.Super_Nova, stage.m_Type);
            game.WaitFor("GameEnd", stage.m_Limit_Time + 10);
            game.WaitFor("FrmIngameResult", 60);
            // From its first frame the level line names the level that the lesson left her at, beside the share she
            // had before it, and it ends where she stands now.
            Assert.Equal(ResultFigures.OpeningLevelLine(standing), game.ReadLevelLine());
            game.Snapshot("Tutorial/SupernovaLessonResultFirstFrame" + again);
            game.WaitUntil(() => !game.IsShown("FrmIngameResult/Collider"));
            game.WaitUntil(() => game.ReadLevelLine() == ResultFigures.LevelLine(ResultFigures.Standing));
            game.Settle();
            // Its own result: the supernova's rank and kills, and no gain or card while the lesson is still to be
            // done, though what it paid is booked; none of the boss stage's level-up page.
            Assert.Equal(GameState.Single_IngameResult, zelMainSystem.Instance.m_GameState);
            Assert.True(game.IsShown("FrmIngameResult/Aunit_Count_Label"));
            Assert.Equal(1, game.Network.CountOf("/play/nova/end"));
            game.ReadsNoGainBeforeTheLesson();
            Assert.Equal(aPaidBefore, ResultFigures.Gold == goldBefore);
            // The lesson takes no keys: the one that the first stage found is still the player's, as the server says.
            Assert.Equal(1, zelGlobalData.GetNovaByStageIdx(1)?.ticket);
            Assert.True(
                game.Server.Realm.Transact(work =>
                {
                    var pilot = work.Accounts.Find(zelGlobalData.ms_UserIdx)!.SelectedPilot;
                    return pilot.Nova(pilot.Tables.Stage(1)!).HasKey;
                })
            );
            game.Screenshot("Tutorial/SupernovaLessonResult" + again);
            for (int wait = 0; wait < 30 && !game.CanTap("GotoLobby_Btn"); wait++)
            {
                // The lesson's own experience may raise a level, whose page is the lesson's; the boss stage's is not
                // shown again.
                if (game.IsShown("FrmLevelup"))
                {
                    Assert.True(Level() > levelBefore, "the boss stage's level-up page came again");
                    game.Tap("FrmLevelup/BGSprite");
                }
                if (game.IsShown("FrmRewardAlarmPopup"))
                {
                    game.Screenshot("Tutorial/SupernovaLessonReward" + again);
                    game.Tap("FrmRewardAlarmPopup/Background_Black");
                }
                game.Wait(1);
            }
            game.WaitForFinish();
            game.Screenshot("Tutorial/SupernovaLessonResultPaid" + again);
            Assert.True(zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_SuperNova));
            game.LeaveForLobby("GotoLobby_Btn", GameState.Lobby);
            game.WaitFor("FrmLobby");
            game.Settle();
            game.Screenshot("Tutorial/SupernovaLessonLobby" + again);
        });

    private static int Level() => zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level;

    private static void FindAKeyOnTheFirstStage(Api api)
    {
        for (int play = 0; play < 40 && KeyOfTheFirstStage(api) != 1; play++)
        {
            api.Ask<HttpResponse.Response>(
                new HttpRequest.PlayEpisodeStart
                {
                    character_type = api.Pilot,
                    episode_idx = 1,
                    booster_list = [],
                }
            );
            api.Ask<HttpResponse.Response>(new HttpRequest.PlayEpisodeEnd { star = 3, is_win = 1 });
        }
        Assert.Equal(1, KeyOfTheFirstStage(api));
    }

    private static int? KeyOfTheFirstStage(Api api) =>
        api.Ask<HttpResponse.PlayEpisodeNova>(new HttpRequest.PlayEpisodeNova { character_type = api.Pilot })
            .result.Find(stage => stage.episode_idx == 1)
            ?.ticket;

    /// <summary>Pip's words are touched on and each framed control tapped, until the walker is in the air.</summary>
    private static void FollowTheLessonIntoTheAir(Game game, string again)
    {
        bool pictured = false;
        for (int step = 0; step < 80 && !game.IsShown("FrmAunitIngame"); step++)
        {
            game.WaitUntil(() =>
                !game.IsShown("FrmTutorial") || Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch
            );
            if (game.FindAll("FrmTutorial/ClickObj").FirstOrDefault(Sight.Shows) is { } target)
            {
                // The frame on the map lies over the supernova of the act whose boss she has just beaten.
                if (game.IsShown("FrmEpisodeMain") && !pictured)
                {
                    pictured = true;
                    Assert.Equal(1, Ironlark.Client.Windows.Bound<zelGUILogic_EpisodeMain>()!.m_ActId);
                    game.Screenshot("Tutorial/SupernovaLessonMap" + again);
                }
                game.Tap(target);
            }
            else if (game.IsShown("FrmTutorial/BG_Black"))
                game.Tap("FrmTutorial/BG_Black");
            game.Settle();
        }
        game.WaitFor("FrmAunitIngame");
        game.WaitFor("Aunit");
        game.WaitForGone("GameStart");
    }
}
