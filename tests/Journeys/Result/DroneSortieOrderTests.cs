namespace Ironlark.Journeys;

/// <summary>
/// The first sortie with a drone, ended in orders that the window's own timing may give: the drone called on the
/// frame of the last kill or after the finish, frames up to a third of a second, the finish's and the result's
/// replies late, and a motion played on her the moment she is posed. Each time the pilot stands beside the result at
/// its lesson.
/// </summary>
public class DroneSortieOrderTests
{
    public enum Order
    {
        DroneCalledAtTheLastKill,
        DroneCalledAfterTheFinish,
        DroneTappedAfterTheFinish,
        LongFramesAndLateReplies,
        FramesOfEveryLength,
        AMotionRightAfterThePose,
    }

    private static readonly float[] s_frameLengths = [1f / 60, 1f / 30, 1f / 20, 1f / 10, 1f / 3];

    // The replies between the last kill and the lesson, some of them twice.
    private static readonly string[] s_replies =
    [
        "/play/episode/end",
        "/mission/update",
        "/mission/update",
        "/mission/update",
        "/ticket/list",
        "/tutorial/done",
        "/tutorial/done",
        "/mission/list/complete/unrewarded",
    ];

    [Theory]
    [InlineData(Order.DroneCalledAtTheLastKill)]
    [InlineData(Order.DroneCalledAfterTheFinish)]
    [InlineData(Order.DroneTappedAfterTheFinish)]
    [InlineData(Order.LongFramesAndLateReplies)]
    [InlineData(Order.FramesOfEveryLength)]
    [InlineData(Order.AMotionRightAfterThePose)]
    public void ThePilotStandsBesideTheResult(Order aOrder) =>
        Journey.Play(game =>
        {
            // The top menu has no title for a result, and says so.
            game.AllowError(ExpectedErrors.ResultHasNoMenuTitle);
            TutorialBattleTests.LaunchTheDronesFirstSortie(game);
            var battle = zelGameSystem.Instance;
            var dice = new Random(1);
            bool callsTheDrone =
                aOrder
                is Order.DroneCalledAtTheLastKill
                    or Order.DroneCalledAfterTheFinish
                    or Order.DroneTappedAfterTheFinish;
            bool afterTheFinish = aOrder is Order.DroneCalledAfterTheFinish or Order.DroneTappedAfterTheFinish;
            // Where the script calls the drone, the pilot fights without calling it herself.
            battle.SetAutoPlay(callsTheDrone ? AutoPlayMode.NormalOnly : AutoPlayMode.NormalAndSkill);
            if (aOrder is Order.LongFramesAndLateReplies or Order.FramesOfEveryLength)
                foreach (var path in s_replies)
                    game.Network.Delay(path, aOrder == Order.LongFramesAndLateReplies ? 30 : dice.Next(2, 60));
            if (aOrder == Order.FramesOfEveryLength)
            {
                for (int frame = 0; frame < 20000 && !game.Reads("We make a good team!"); frame++)
                {
                    game.StepTime = s_frameLengths[dice.Next(s_frameLengths.Length)];
                    game.Step();
                    if (frame % 30 == 0)
                        PlayOn(game, battle);
                }
            }
            else
            {
                game.WaitUntil(
                    () =>
                    {
                        PlayOn(game, battle);
                        return IsTheLastWave(battle);
                    },
                    StageRun.Longest
                );
                if (aOrder == Order.LongFramesAndLateReplies)
                    game.StepTime = 1f / 3;
                var hud = zelGameSystem.ms_GUIIngame!;
                var slot = hud.m_SummonsDroneList[0];
                if (callsTheDrone)
                    game.WaitUntil(() => slot.m_DroneState == zelGUILogic_Ingame.EpisodeDrone.DroneState.Active);
                if (aOrder == Order.DroneCalledAtTheLastKill)
                    Assert.True(slot.Summon(), "the drone is called");
                DefeatAtOnce(battle);
                int dronesAtTheFinish = -1;
                if (afterTheFinish)
                {
                    game.WaitUntil(() => battle.m_GameState >= zelGameSystem.GameState.PlayFinish);
                    dronesAtTheFinish = battle.m_DroneList.Count;
                    // Auto play's call, decided on the frame the play finishes, comes on the next; the HUD, still
                    // up until the result, takes a touch of the slot.
                    if (aOrder == Order.DroneCalledAfterTheFinish)
                        hud.StartRoutine(hud.AutoSpwanDrone(slot));
                    else
                        game.Tap("DroneL");
                }
                if (aOrder == Order.AMotionRightAfterThePose)
                {
                    // Whatever plays a motion on her once she is posed, even before the next frame, leaves her shown.
                    var pilot = battle.m_CenterPC!;
                    game.WaitUntil(() => pilot.m_MotionContorller!.IsPlayMotionKey("InGameResult"));
                    pilot.Motion("Idle", true);
                }
                game.WaitUntil(
                    () =>
                    {
                        PlayOn(game, battle);
                        return game.Reads("We make a good team!");
                    },
                    StageRun.Longest
                );
                if (afterTheFinish)
                {
                    Assert.True(dronesAtTheFinish == battle.m_DroneList.Count, "no drone is created after the finish");
                    Assert.False(battle.m_DroneList.Exists(drone => drone.IsAlive), "no drone stands at the result");
                }
            }
            game.StepTime = 1f / 30;
            TutorialBattleTests.AssertThePilotStandsBesideTheResult();
            game.Screenshot($"Result/DroneSortie-{aOrder}");
        });

    private static bool IsTheLastWave(zelGameSystem aBattle) =>
        aBattle.m_LevelList.All(level => level.m_Type == LevelDataType.GameOver)
        && aBattle.m_CurrentLevelData?.m_Type == LevelDataType.MonsterClear
        && aBattle.m_MonsterList.Exists(monster => monster.IsAlive && !monster.IsDie());

    /// <summary>Sends the pilot on along the stage, and passes the level-up's pages.</summary>
    private static void PlayOn(Game game, zelGameSystem aBattle)
    {
        if (aBattle.m_GameState == zelGameSystem.GameState.PlayIng)
            game.FollowTheRoute();
        if (game.IsShown("FrmLevelup") && game.CanTap("FrmLevelup/BGSprite"))
            game.Tap("FrmLevelup/BGSprite");
    }

    /// <summary>Every enemy falls in this very frame.</summary>
    private static void DefeatAtOnce(zelGameSystem aBattle)
    {
        foreach (var enemy in aBattle.m_MonsterList.Where(enemy => enemy.IsAlive && !enemy.IsDie()).ToList())
        {
            enemy.m_CurHP = 0;
            enemy.CheckDie(false, null, "");
        }
    }
}
