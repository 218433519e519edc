/*
 * Drives zelGameSystem's level script by hand, without a running battle. Queue puts steps straight
 * into m_LevelList, and PrcessLevelData moves the next one into m_CurrentLevelData, where it stays
 * while it waits; a finished step leaves null there and its delay in m_DelayWaitPrcessLevel. The
 * later tests go through QueueLevelScript instead, which turns table rows into battle settings or
 * queued steps. Errors collects the logged complaints, and tests that expect some remove them at
 * the end.
 */
namespace Ironlark.Client.Tests;

/// <summary>The level script's runner: which steps wait, which end at once, and what a boss's fall leaves.</summary>
public sealed class LevelScriptTests : StateStage
{
    private readonly zelGameSystem _battle;

    /// <summary>
    /// Every test starts as the master of a local episode with an empty map. The episode type
    /// matters to the QueueLevelScript tests, where a missing start point is logged as an error.
    /// </summary>
    public LevelScriptTests()
    {
        Managers.Add<zelLocalRealGameServer>().m_Master = true;
        _battle = Managers.Add<zelGameSystem>();
        _battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
        _battle.m_Map = new Node("Map").Add<zelMap>();
    }

    /// <summary>
    /// Replaces the whole list and numbers the steps from 1 in the order given, so a test can tell
    /// by m_Index which ones are left. It bypasses QueueLevelScript, so no row is used up or
    /// complained about on the way.
    /// </summary>
    private void Queue(params (LevelDataType Type, float Delay)[] steps) =>
        _battle.m_LevelList = [
            .. steps.Select(
                (step, index) =>
                    new zelGameSystem.LevelData(
                        new zelTableStageLevel.Level
                        {
                            m_Index = index + 1,
                            m_Type = step.Type,
                            m_Delay = step.Delay,
                        }
                    )
            ),
        ];

    [Fact]
    public void AStepThatEndsAtOnceLeavesItsDelayAndAWaitingStepHoldsTheScript()
    {
        Queue((LevelDataType.PVPStart, 1.5f), (LevelDataType.MonsterClear, 0.5f), (LevelDataType.PVPStart, 2));

        _battle.PrcessLevelData();
        // The first step is already over: nothing is current, its 1.5 seconds are left to wait,
        // and two steps remain queued.
        Assert.Equal(
            (null, 1.5f, 2),
            (_battle.m_CurrentLevelData, _battle.m_DelayWaitPrcessLevel, _battle.m_LevelList.Count)
        );

        // One spawn still pending is enough to keep the clear waiting. The direct call takes the
        // step although 1.5 seconds of delay are noted, so the delay is not checked in
        // PrcessLevelData itself.
        _battle.m_CreateMonsterSwpanCount = 1;
        _battle.PrcessLevelData();
        // A second pass shows that the clear is looked at again and still holds, rather than being
        // dropped after one call.
        _battle.PrcessLevelData();
        Assert.Equal(LevelDataType.MonsterClear, _battle.m_CurrentLevelData?.m_Type);

        // With nothing left to spawn the clear ends, and the next step is taken in the same call.
        _battle.m_CreateMonsterSwpanCount = 0;
        _battle.PrcessLevelData();
        // The delay is 2, that of the last step, and not 2.5: the clear's own 0.5 is not added to
        // it.
        Assert.Equal(
            (null, 2f, 0),
            (_battle.m_CurrentLevelData, _battle.m_DelayWaitPrcessLevel, _battle.m_LevelList.Count)
        );
    }

    // The respawn comes after the clear: a fallen monster is gone whatever lives its record has left.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void AClearCountsAFallenRandomSpawnMonsterAsGone(int aLivesLeft, bool aCleared)
    {
        // The key 5 ties this spawn record to the monster below through
        // m_Summon_Infinite_Spwan_ID, so the clear could find a life left there; it must not let
        // that count.
        _battle.m_Summon_InfiniteMap[5] = new() { m_Limit_respawn = aLivesLeft };
        var fallen = new Node("Fallen").Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            (actor.m_MonsterType, actor.m_ActorState) = (MonsterType.NormalMonster, zelActor.ActorState.Dead);
            actor.m_Summon_Infinite_Spwan_ID = 5;
        });
        _battle.m_MonsterList = [fallen];
        Queue((LevelDataType.MonsterClear, 0));

        // The first call takes the clear from the list, and the second gives it a further pass
        // over the monster list.
        _battle.PrcessLevelData();
        _battle.PrcessLevelData();

        Assert.Equal(aCleared, _battle.m_CurrentLevelData is null);
    }

    [Theory]
    [InlineData(LevelDataType.Tuto_EvadeDir, true)]
    [InlineData(LevelDataType.Tuto_SpecialSkillActive, true)]
    [InlineData(LevelDataType.Tuto_Reflection, true)]
    [InlineData(LevelDataType.Tuto_SpecialSkillLock, false)]
    [InlineData(LevelDataType.Tuto_SpecialSkillUnLock, false)]
    // Only the HUD ends the touch lesson, so without one the step stays.
    [InlineData(LevelDataType.WaitUITouth, true)]
    public void TutorialStepsWaitForTheirLessonOrEndAtOnce(LevelDataType aType, bool aWaits)
    {
        var pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        // The evade lesson hooks its listener onto the centre pilot, so she has to be set before
        // the step is taken.
        _battle.m_CenterPC = pilot;
        Queue((aType, 0));

        _battle.PrcessLevelData();

        // One call is enough to tell the two kinds apart: a step that ends at once is null again
        // when the call returns.
        Assert.Equal(aWaits, _battle.m_CurrentLevelData is not null);
        // The evade lesson listens for the pilot's first forward evade.
        Assert.Equal(aType == LevelDataType.Tuto_EvadeDir, pilot.m_OnEvadeFront is not null);
    }

    [Theory]
    [InlineData(LevelDataType.PlayerSpawn, true)]
    [InlineData(LevelDataType.MonsterClear, false)]
    public void TheEntranceWithoutAStoryEndsOnlyItsOwnStep(LevelDataType aType, bool aCleared)
    {
        var pilot = new Node("Pilot").Add<zelActor>(actor => actor.Enabled = false);
        Queue((aType, 0));
        // The step is made current by hand, without the runner, so that only CheckBeginStory can
        // end it.
        _battle.m_CurrentLevelData = _battle.m_LevelList[0];

        _battle.CheckBeginStory(pilot, "SpawnCamera", "SpawnCamera_Target");

        Assert.Equal(aCleared, _battle.m_CurrentLevelData is null);
        // Play begins in both cases; only the clearing of the step depends on its type.
        Assert.Equal(zelGameSystem.GameState.PlayIng, _battle.m_GameState);
    }

    [Fact]
    public void AFallenBossLeavesOnlyTheGameOverSteps()
    {
        // Game-over steps stand at places 3 and 5 with others before and between them, which shows
        // that the list is filtered by type and not cut at the first match.
        Queue(
            (LevelDataType.MonsterSpwan, 0),
            (LevelDataType.WallOpen, 0),
            (LevelDataType.GameOver, 0),
            (LevelDataType.MonsterClear, 0),
            (LevelDataType.GameOver, 1)
        );
        var boss = new Node("Boss").Add<zelActor>();
        boss.m_MonsterType = MonsterType.BossMonster;

        _battle.OnBossDead(boss);

        Assert.True(_battle.m_BossDead);
        // The two survivors keep their order.
        Assert.Equal([3, 5], _battle.m_LevelList.Select(step => step.m_Level.m_Index));
    }

    [Fact]
    public void ASpawnAddsToTheSpawnsStillPendingInsteadOfReplacingThem()
    {
        // Group 11 has two rows and group 12 one, so a spawn that took the wrong rows would count
        // differently.
        zelTableStageLevel.Instance.m_SpwanGroupList =
        [
            new()
            {
                m_Spwan_id = 11,
                m_Monster_id = 101,
                m_Pos_id = 11,
            },
            new()
            {
                m_Spwan_id = 11,
                m_Monster_id = 101,
                m_Pos_id = 12,
            },
            new()
            {
                m_Spwan_id = 12,
                m_Monster_id = 101,
                m_Pos_id = 13,
            },
        ];
        // The lookup by group is built from the list, so this call has to follow the assignment
        // above.
        zelTableStageLevel.Instance.InitSpwanGroupMap();
        zelTableMonster.Instance.m_Monster = [new() { m_ID = 101, m_Type = MonsterType.NormalMonster }];
        // Two spawns are pending from before. Adding the group's two gives 4, and releasing both
        // brings it back to 2; replacing the count would end at 0.
        _battle.m_CreateMonsterSwpanCount = 2;
        _battle.m_LevelList =
        [
            new(
                new zelTableStageLevel.Level
                {
                    m_Type = LevelDataType.MonsterSpwan,
                    m_Spawn_id = 11,
                    m_Pos_group_id = 1,
                }
            ),
        ];

        // This stage has no map, so no point is found and each of the group's two is released again.
        _battle.PrcessLevelData();

        Assert.Equal(2, _battle.m_CreateMonsterSwpanCount);
        Errors.RemoveAll(line => line.StartsWith("MonsterSpwan not find Map Point", StringComparison.Ordinal));
    }

    /// <summary>
    /// Parts are separated by #. An "ani" command with only one part after it is malformed and
    /// logged; an empty command or another first word passes without that complaint.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("ani#Gate", true)]
    [InlineData("talk#Gate#Open", false)]
    public void OnlyAWellFormedAnimationCommandIsTaken(string command, bool complains)
    {
        // The log is switched on first, because the complaint is read from Errors.
        zelGlobalData.ms_WriteLog = true;
        _battle.ProcessLevelCommand(command);
        // RemoveAll counts the complaints and takes them out of the list in one go.
        Assert.Equal(complains, Errors.RemoveAll(line => line.Contains("잘못된 명령 구문")) > 0);
    }

    // A camera point that the map lacks leaves the camera on the point that the script gave it before.
    [Fact]
    public void AScriptThatNamesPointsTheMapLacksIsLoggedAsAnErrorAndTheRestIsQueued()
    {
        zelGlobalData.ms_WriteLog = true;
        // A map point is found by its group and index together, so 4-4 exists while 4-5 does not,
        // though the group is the same.
        var camera = new Node("4-4").Add<zelMapPoint>(point => (point.m_Group, point.m_Index) = (4, 4));
        _battle.m_Map = new Node("Map").Add<zelMap>(map => map.m_MapPointList = [camera]);
        _battle.QueueLevelScript([
            new()
            {
                m_Index = 1,
                m_Type = LevelDataType.WaveMovePoint,
                m_Pos_group_id = 2,
                m_Pos_id = 3,
            },
            new()
            {
                m_Index = 2,
                m_Type = LevelDataType.MapPointCamera,
                m_Pos_group_id = 4,
                m_Pos_id = 4,
            },
            new()
            {
                m_Index = 3,
                m_Type = LevelDataType.MapPointCamera,
                m_Pos_group_id = 4,
                m_Pos_id = 5,
            },
            new() { m_Index = 4, m_Type = LevelDataType.MonsterClear },
        ]);

        // The wave point and camera rows are used up while the script is read, whether or not
        // their point exists; only the clear becomes a step.
        Assert.Equal(4, Assert.Single(_battle.m_LevelList).m_Level.m_Index);
        // Row 2 set the camera to 4-4, and the failed row 3 did not reset it to null.
        Assert.Same(camera.Node, _battle.m_FixedCameraTarget);
        // The errors come in row order, and the check for a start point follows after all rows.
        Assert.Equal(3, Errors.Count);
        Assert.Contains("group: 2 id: 3", Errors[0]);
        Assert.Contains("not find Camera Pos: 4-5", Errors[1]);
        // An episode stage that the script gave no start point.
        Assert.Contains("스타트 위치를 찾을수 없음.", Errors[2]);
        Errors.Clear();
    }

    // An iPhone at the lowest quality goes without the stage's start and boss scenes; a better quality, or another
    // phone, keeps them. Either way the two rows only set the battle up.
    [Theory]
    [InlineData(RuntimePlatform.IPhone, QualityLevel.Low, 0, 0)]
    [InlineData(RuntimePlatform.IPhone, QualityLevel.Medium, 31, 32)]
    [InlineData(RuntimePlatform.Android, QualityLevel.Low, 31, 32)]
    public void TheStartAndBossScenesAreTakenFromTheScript(
        RuntimePlatform aPlatform,
        QualityLevel aQuality,
        int aStartScene,
        int aBossScene
    )
    {
        ((HeadlessPlatform)Device.Platform).RunsOn = aPlatform;
        // Platform and quality have to be set before the script is queued, since the scenes are
        // chosen while its rows are read.
        zelGlobalData.ms_QualityLevel = aQuality;
        _battle.QueueLevelScript([
            new()
            {
                // The boss row stands before the start row: each scene goes to the field of its
                // row's type, whatever the order.
                m_Index = 1,
                m_Type = LevelDataType.SceneEffect_BossStart,
                m_SpawnSceneEffect = 32,
            },
            new()
            {
                m_Index = 2,
                m_Type = LevelDataType.SceneEffect_GameStart,
                m_SpawnSceneEffect = 31,
            },
            new() { m_Index = 3, m_Type = LevelDataType.MonsterClear },
        ]);

        Assert.Equal(
            (aStartScene, aBossScene, 3),
            (
                _battle.m_GameStart_SpawnSceneEffect,
                _battle.m_BossStart_SpawnSceneEffect,
                Assert.Single(_battle.m_LevelList).m_Level.m_Index
            )
        );
    }

    [Fact]
    public void AStageWithoutAScriptIsLoggedAsAnError()
    {
        zelGlobalData.ms_WriteLog = true;
        _battle.QueueLevelScript([]);

        Assert.Empty(_battle.m_LevelList);
        // Both complaints are expected, in this order: an empty script is reported and the start
        // point is still looked for.
        Assert.Equal(["not find stage level", "스타트 위치를 찾을수 없음."], Errors);
        Errors.Clear();
    }
}
