namespace Ironlark.Client.Tests;

public sealed class ResultHandOffTests : LoggedWorld
{
    // The game's own start hands the result over and names a mode without one as an error, written whatever the
    // developer switch says; a developer tool's start opens the result itself and only notes, as a developer line,
    // the mode it has no window for.
    [Theory]
    [InlineData(zelMainSystem.StartType.CI, false, new[] { "not find type" }, new string[0])]
    [InlineData(zelMainSystem.StartType.CI, true, new[] { "not find type" }, new string[0])]
    [InlineData(zelMainSystem.StartType.ToolPlayOnly, false, new string[0], new string[0])]
    [InlineData(
        zelMainSystem.StartType.ToolPlayOnly,
        true,
        new string[0],
        new[] { "    게임 종료   not find type - Current Stage Type:Dungeon_Drone" }
    )]
    public void AModeWithoutAResultLogsItsTypeAndOpensNothing(
        zelMainSystem.StartType aStart,
        bool aWriteLog,
        string[] aErrors,
        string[] aNotes
    )
    {
        var before = zelMainSystem.ms_StartType;
        zelMainSystem.ms_StartType = aStart;
        zelGlobalData.ms_WriteLog = aWriteLog;
        try
        {
            StillFlow();
            var battle = new Node("Battle").Add<zelGameSystem>(battle =>
                battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Drone }
            );
            battle.SetGameState(zelGameSystem.GameState.PlayResultWait);
            Step(30);
            Assert.Equal(aErrors, ErrorLines);
            Assert.Equal(aNotes, InfoLines.Where(line => line.Contains("게임 종료")));
            Assert.Equal(zelGameSystem.GameState.PlayResultWait, battle.m_GameState);
        }
        finally
        {
            zelMainSystem.ms_StartType = before;
        }
    }

    // The lesson's own finish, due after five episodes until it is done, opens the result through the game flow's
    // result state, which this bare world has no windows for: the lobby journey of the lesson plays it.
    [Theory]
    [InlineData(4, false, zelGameSystem.GameState.PlayResultWait)]
    [InlineData(5, true, zelGameSystem.GameState.PlayResultWait)]
    public void ASupernovaFinishOutsideItsLessonWaitsForTheModesResult(
        int episodes,
        bool lessonDone,
        zelGameSystem.GameState after
    )
    {
        var saved = (zelGlobalData.ms_PlayEpisodeList, zelGlobalData.ms_TutorialGroupID.ToList());
        try
        {
            zelGlobalData.ms_PlayEpisodeList =
            [
                .. Enumerable
                    .Range(1, episodes)
                    .Select(index => new Protocol.HttpResponse.PlayEpisodeList.Result { episode_idx = index }),
            ];
            zelGlobalData.ms_TutorialGroupID.Remove((int)TutorialGroupState.TU_F_SuperNova);
            if (lessonDone)
                zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_F_SuperNova);
            var gimmicks = new[] { 1, 2, 3 }
                .Select(index =>
                    new Node($"Gimmick{index}").Add<zelMapGimmick>(gimmick =>
                        (gimmick.m_Group, gimmick.m_Index) = (7, index)
                    )
                )
                .ToList();
            new Node("Flow").Add<zelMainSystem>(flow => flow.Enabled = false);
            var battle = new Node("Battle").Add<zelGameSystem>(battle =>
            {
                battle.m_CurrentStage = new() { m_Type = StageType.Super_Nova };
                battle.m_Map = new Node("Map").Add<zelMap>(map => map.m_MapGimmick = [.. gimmicks]);
            });
            Step();
            gimmicks.ForEach(gimmick => gimmick.Node.SetActive(true));
            battle.SetGameState(zelGameSystem.GameState.PlayFinish);
            Step(3 * 30 + 5);
            Assert.True(after == battle.m_GameState, string.Join("\n", Lines));
            Assert.Equal([false, false, true], gimmicks.Select(gimmick => gimmick.Node.ActiveSelf));
        }
        finally
        {
            zelGlobalData.ms_PlayEpisodeList = saved.Item1;
            zelGlobalData.ms_TutorialGroupID.Clear();
            zelGlobalData.ms_TutorialGroupID.AddRange(saved.Item2);
        }
    }

    [Fact]
    public void TheEndStoryHoldsThePilotSendsTheDronesAwayAndLeavesItsTalkRunning()
    {
        new Node("Flow").Add<zelMainSystem>(flow => flow.Enabled = false);
        var (pilot, drone) = (Actor(), Actor());
        pilot.m_DestRotate = Rotations.Euler(0, 90, 0);
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
            battle.m_StroyEnd = new() { m_ID = 1 };
            (battle.m_CenterPC, battle.m_PCList, battle.m_DroneList) = (pilot, [pilot], [drone]);
        });
        battle.SetGameState(zelGameSystem.GameState.PlayEndStory);
        Step(2);
        Assert.True(drone.m_AutoDestroy);
        Assert.Equal(Quaternion.Identity, pilot.m_DestRotate);
        battle.m_OnEndStory?.Invoke(null);
        // The talk's close enters the finish, which an episode leaves at once.
        Assert.Equal(zelGameSystem.GameState.PlayResultWait, battle.m_GameState);
    }

    private static zelActor Actor() => new Node("Actor").Add<zelActor>(actor => actor.Enabled = false);
}

/// <summary>A developer tool's play, which opens its mode's own result window on the real layouts.</summary>
public sealed class DeveloperResultTests() : StateStage("result", "arena", "raid", "ships")
{
    // A developer tool's play ends on made-up results of its own mode, whatever an earlier play left in the state, in
    // the mode's result window with every other window hidden; the in-game and arena results enter the result state.
    [Theory]
    [InlineData(StageType.Dungeon_Episode, "FrmIngameResult", true)]
    [InlineData(StageType.Dungeon_Outpost, "FrmIngameResult", true)]
    [InlineData(StageType.PVP_Drone, "FrmArenaResult", true)]
    [InlineData(StageType.Raid_Real, "FrmRaidClear_Popup", false)]
    [InlineData(StageType.Navy, "FrmShipResultPopup", false)]
    public void ADevelopersPlayEndsOnMadeUpResultsOfItsModeNotOnAnEarlierPlays(
        StageType aType,
        string aWindow,
        bool aEntersResult
    )
    {
        const int Earlier = 7;
        Managers.Add<zelSoundSystem>();
        // The in-game result draws the pilot's way to her next level.
        zelTableCharacterExp.Instance.m_CharacterExp =
        [
            .. Enumerable
                .Range(1, 20)
                .Select(level => new zelTableCharacterExp.CharacterExp { m_Level = level, m_Need_exp = 100 }),
        ];
        var before = zelMainSystem.ms_StartType;
        zelMainSystem.ms_StartType = zelMainSystem.StartType.ToolPlayOnly;
        zelGlobalData.ms_StageResult = new() { m_Gold = Earlier, m_Exp = Earlier };
        zelGlobalData.ms_IngameResultDrop = [new() { m_Amount = Earlier }];
        zelGlobalData.ms_PvpIsWin = InGameWinType.Lose;
        zelGlobalData.ms_PvpEnd = new() { score = Earlier };
        zelGlobalData.ms_Raid_EndNoti = null;
        // A kick from an earlier test's raid room would send the clear popup straight to the lobby: this player sat
        // in no room, as a tool's raid has none.
        zelGlobalData.ms_IsKickMe = false;
        zelGlobalData.ms_UserIdx = 42;
        zelGameSystem battle;
        try
        {
            battle = new Node("Battle").Add<zelGameSystem>(battle =>
                (battle.m_CurrentStage, battle.m_InGameWin) = (new() { m_Type = aType }, InGameWinType.Win)
            );
            battle.SetGameState(zelGameSystem.GameState.PlayResultWait);
            Run(1);
        }
        finally
        {
            zelMainSystem.ms_StartType = before;
        }

        Assert.Equal([aWindow], Shown);
        Assert.Equal(
            aEntersResult ? zelGameSystem.GameState.PlayResult : zelGameSystem.GameState.PlayResultWait,
            battle.m_GameState
        );
        switch (aType)
        {
            case StageType.PVP_Drone:
                Assert.Equal(InGameWinType.Win, zelGlobalData.ms_PvpIsWin);
                Assert.True(zelGlobalData.ms_PvpEnd.score > 0);
                break;
            case StageType.Raid_Real:
                var end = zelGlobalData.ms_Raid_EndNoti!;
                Assert.True(end.clear);
                Assert.Equal([42UL], end.end_info.Select(entry => entry.user_idx));
                break;
            default:
                Assert.Empty(zelGlobalData.ms_IngameResultDrop);
                if (aType != StageType.Navy)
                    Assert.True(zelGlobalData.ms_StageResult is { m_Gold: > Earlier, m_Exp: > Earlier });
                break;
        }
    }
}
