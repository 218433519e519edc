namespace Ironlark.Journeys;

public class ActOneTests
{
    /// <summary>Uses the skills in turn and holds the attack between them, until the stage ends either way.</summary>
    internal static void Fight(Game game)
    {
        Key[] skills = [Key.K, Key.L, Key.U, Key.J, Key.Space, Key.J];
        for (
            int round = 0;
            round < 240
                && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame
                && !game.IsShown("FrmIngameDie");
            round++
        )
        {
            if (game.FollowTheRoute())
                continue;
            game.Key(skills[round % skills.Length]);
            game.HoldKeys(1, Key.J);
        }
    }

    /// <summary>
    /// Follows the route and clears the waves until the stage ends; a boss is fought by keys, and a pilot who falls
    /// is revived.
    /// </summary>
    internal static void WinOnTheWay(Game game)
    {
        for (int round = 0; round < 60 && zelMainSystem.Instance.m_GameState == GameState.Single_Ingame; round++)
        {
            if (zelGameSystem.Instance.m_BossList.Count > 0)
                Fight(game);
            for (int revive = 0; revive < 3 && game.IsShown("FrmIngameDie"); revive++)
            {
                game.Tap("Revival_Btn");
                game.WaitForGone("FrmIngameDie");
                Fight(game);
            }
            game.DefeatTheEnemies();
            if (!game.FollowTheRoute())
                game.Wait(1);
        }
    }

    [Fact]
    public void ANewPilotClearsTheFirstActWithHerStartingGearByKeysAndOneReviveAtMost() =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            game.ReachEpisodes();
            int revives = 0;
            for (int stage = 1; stage <= 5; stage++)
            {
                int goldBefore = ResultFigures.Gold;
                game.Launch($"Stage_{stage}");
                Fight(game);
                // A fallen pilot is revived for minerals, as a new player would, a few times at most.
                for (int revive = 0; revive < 3 && game.IsShown("FrmIngameDie"); revive++)
                {
                    game.Tap("Revival_Btn");
                    game.WaitForGone("FrmIngameDie");
                    revives++;
                    Fight(game);
                }
                Assert.False(
                    game.IsShown("FrmIngameDie"),
                    $"the pilot fell in stage {stage} at level {zelGameSystem.Instance.m_CenterPC?.m_Level}, enemies left "
                        + string.Join(
                            " ",
                            zelGameSystem
                                .Instance.m_MonsterList.Where(m => m.IsAlive && !m.IsDie())
                                .Select(m => $"{m.m_MonsterType}:{m.m_CurHP:0}/{m.GetMaxHP():0}")
                        )
                );
                var battle = zelGameSystem.Instance;
                Assert.True(
                    zelMainSystem.Instance.m_GameState != GameState.Single_Ingame,
                    $"stage {stage} still runs at step {battle.m_CurrentLevelData?.m_Type}, "
                        + $"{battle.m_CreateMonsterSwpanCount} spawns due "
                        + string.Join(
                            " ",
                            battle.m_MonsterList.Select(m => $"{m.m_MonsterType}:{m.m_ActorState}:{m.m_CurHP:0}")
                        )
                );
                game.WaitForState(GameState.Single_IngameResult);
                game.WaitFor("FrmIngameResult");
                // Each result, the boss stage's too, reads what was booked.
                game.ReadsTheBookedGains(goldBefore);
                bool toMap = false;
                for (int wait = 0; wait < 60 && !toMap && !game.CanTap("GotoEpisode_Btn"); wait++)
                {
                    // A supernova key found on the way leads straight to the episode map.
                    if (game.IsShown("FrmSuperNovaTicketPopup"))
                    {
                        game.Tap("FrmSuperNovaTicketPopup/ColliderBG");
                        toMap = true;
                    }
                    else if (game.IsShown("FrmLevelup"))
                        game.Tap("FrmLevelup/BGSprite");
                    else if (game.FindAll("FrmEventMissionClearAlarmPopup/Close_Btn") is [var close, ..])
                        game.Tap(close);
                    else if (game.IsShown("FrmPopup"))
                        game.Tap("FrmPopup/Okay_Btn");
                    game.Wait(1);
                }
                if (!toMap)
                    game.Tap("GotoEpisode_Btn");
                game.WaitForState(GameState.EpisodeMain);
                game.WaitFor("FrmEpisodeMain");
                game.Settle();
                game.PassOverFoundEquipment();
            }
            Assert.All(Enumerable.Range(1, 5), stage => Assert.True(zelGlobalData.GetEpisode(stage)?.star > 0));
            // The Foreman may take one of her lives; more would make the first act too hard for a new player.
            Assert.InRange(revives, 0, 1);
        });
}
