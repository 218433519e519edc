namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const int LeastBossCoinShare = 10;
    private const int MostBossCoinShare = 14;

    /// <summary>Prepares the stage, its map, its level script and the battle windows.</summary>
    private Routine DoLoading()
    {
        m_LevelLock = true;
        m_TotalDropCoinCount = zelGlobalData.GetDropTotalCoin();
        foreach (
            var root in (Node[])[GetPCRoot(), GetMonsterRoot(), GetEffectRoot(), GetBulletRoot(), GetDamageViewRoot()]
        )
            root.SetActive(true);
        if (
            zelGlobalData.ms_PlayStageIndex == 0
            || zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { } stage
        )
        {
            yield return Wait.For(GiveUpLoading("no stage " + zelGlobalData.ms_PlayStageIndex));
            yield break;
        }
        m_CurrentStage = stage;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write($"GameStart>>   stageID: {stage.m_Index} Qaulity: {zelGlobalData.ms_QualityOption}");
        zelGlobalData.SetGearScoreLevelByStage(stage);

        switch (stage.m_Type)
        {
            case StageType.Dungeon_Episode
            or StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost
            or StageType.Scenario
            or StageType.Super_Nova
            or StageType.AUnit_Real:
                (m_KillNormalMonster, m_KillBossMonster) = (stage.m_Nor_mon_count, stage.m_Boss_mon_count);
                yield return Wait.For(DoSingleLoading());
                break;
            default:
                NotBuilt.Reach("Battle " + stage.m_Type);
                break;
        }
        if (m_MapStageEvent is null)
        {
            yield return Wait.For(GiveUpLoading("stage model " + stage.m_Stage_Model));
            yield break;
        }

        // The shooting stages have a HUD of their own, and the pilots' HUD of an earlier battle is gone.
        if (stage.m_Type is StageType.Super_Nova or StageType.AUnit_Real)
        {
            ms_GUIIngame = null;
            Windows.Get<zelGUILogic_AunitIngame>()?.InitWindow();
        }
        else
        {
            ms_GUIIngame = Windows.Get<zelGUILogic_Ingame>();
            ms_GUIIngame?.InitWindow();
        }
        Windows.Get<zelGUILogic_IngameResult>()?.InitWindow();
        SetGameState(GameState.LoadFinish);
        yield return Wait.Frame;
    }

    // A stage whose content is missing cannot be played: say so and go back to the lobby. The battle scene goes
    // with the load, so the flow controller carries the way back.
    private Routine GiveUpLoading(string aWhatIsMissing)
    {
        Log.Warning("The stage cannot be played without its " + aWhatIsMissing);
        zelMainSystem.Instance.StartRoutine(BackToLobby());
        yield break;
    }

    private static Routine BackToLobby()
    {
        var flow = zelMainSystem.Instance;
        zelGlobalData.m_IsShowLoadingGameTip = true;
        yield return Wait.For(
            flow.LoadSceneCT(zelMainSystem.LobbyScene, zelMainSystem.LoadingGameWindow, Client.GameState.Lobby, true)
        );
        zelMainSystem.HideLoadingGameTip();
        Popups.Error(Text.StageUnavailable);
    }

    /// <summary>The loader of the modes that one pilot plays against the machines.</summary>
    private Routine DoSingleLoading()
    {
        var stage = m_CurrentStage!;
        yield return Wait.For(stage.Load());
        if (stage.GetStageModel() is not { } model)
        {
            Log.Warning("배경 이벤트 데이터가 없음. name: " + stage.m_Stage_Model);
            yield break;
        }
        var copy = model.Instantiate(Node);
        copy.SetActive(true);
        copy.LocalPosition = Vector3.Zero;
        m_MapStageEvent = copy.GetInChildren<zelMapEvent>(includeInactive: true);
        if (m_MapStageEvent is null)
        {
            Log.Warning("배경 이벤트 데이터가 세팅되지 않았습니다.");
            copy.Destroy();
            yield break;
        }
        m_MapRender = Scenes.Find<zelMapRender>();
        m_MapCullingEffect = Scenes.Find<zelMapCullingEffect>();
        m_Map = Scenes.Find<zelMap>();
        if (m_Map is null)
            Log.Warning("DoSingleLoading>>   Map NULL");
        else
            QueueLevelScript(zelTableStageLevel.Instance.GetLevelByIndex(stage.m_Index) ?? []);
        CountMonsters();
        ChooseStories();
    }

    /// <summary>Queues the script's steps, and takes out those that only set the battle up.</summary>
    public void QueueLevelScript(List<zelTableStageLevel.Level> aRows)
    {
        m_Map?.InitWall();
        m_LevelList.Clear();
        foreach (var row in aRows)
        {
            var entry = new LevelData(row);
            switch (row.m_Type)
            {
                case LevelDataType.StartPoint:
                    if (m_Map?.GetMapPoint(row.m_Pos_group_id, row.m_Pos_id) is { } start)
                        (m_StartPoint, m_StartRotateY) = (start.Node.Position, start.Node.Rotation.EulerAngles.Y);
                    continue;
                case LevelDataType.WaveMovePoint:
                    if (m_Map?.GetMovePoint(row.m_Pos_group_id, row.m_Pos_id) is not { } point)
                    {
                        Log.Warning($"WaveMovePoint를 찾을수 없음. group: {row.m_Pos_group_id} id: {row.m_Pos_id}");
                        continue;
                    }
                    entry.m_Pos = point.Node.Position;
                    break;
                case LevelDataType.WallClose:
                    m_Map?.GetWall(row.m_Pos_group_id, row.m_Wall_id)?.SetWallType(zelMapWall.WallType.Wall);
                    break;
                case LevelDataType.MapPointCamera:
                    m_FixedCameraTarget = m_Map?.GetMapPoint(row.m_Pos_group_id, row.m_Pos_id)?.Node;
                    if (m_FixedCameraTarget is null)
                        Log.Warning($"not find Camera Pos: {row.m_Pos_group_id}-{row.m_Pos_id}");
                    continue;
                case LevelDataType.SceneEffect_GameStart:
                    m_GameStart_SpawnSceneEffect = row.m_SpawnSceneEffect;
                    continue;
                case LevelDataType.SceneEffect_BossStart:
                    m_BossStart_SpawnSceneEffect = row.m_SpawnSceneEffect;
                    continue;
            }
            m_LevelList.Add(entry);
        }
        if (m_StartPoint == Vector3.Zero && GetCurrentStageType() != StageType.Navy)
            Log.Warning("스타트 위치를 찾을수 없음.");
    }

    // Counts the ordinary monsters among which the stage's coins are shared, and keeps the boss's share apart.
    private void CountMonsters()
    {
        m_DropBossMonsterCount = 0;
        var rows = zelTableStageLevel.Instance.GetStageLevelByStageID(m_CurrentStage!.m_Index);
        foreach (var row in rows.Where(row => row.m_Type == LevelDataType.MonsterSpwan))
        {
            foreach (var group in zelTableStageLevel.Instance.GetStageSpwanGroupBySpwanID(row.m_Spawn_id))
            {
                if (zelTableMonster.Instance.GetMonsterByID(group.m_Monster_id) is not { } monster)
                    continue;
                if (monster.m_Type == MonsterType.BossMonster)
                    m_DropBossMonsterCount = Rng.Range(LeastBossCoinShare, MostBossCoinShare + 1);
                else
                    m_TotalMonsterCount++;
            }
        }
        m_TotalDropCoinCount -= m_DropBossMonsterCount;
    }

    private void ChooseStories()
    {
        var stage = m_CurrentStage!;
        m_AlreadyStory = zelGlobalData.GetEpisode(stage.m_Index) is not null && !zelGlobalData.m_ReplayStory;
        if (m_AlreadyStory)
        {
            (m_GameStart_SpawnSceneEffect, m_BossStart_SpawnSceneEffect) = (0, 0);
            return;
        }
        if (zelTableStageStory.Instance.GetStageStoryByStageID(stage.m_Index) is not null)
            NotBuilt.Reach("EpisodeStory");
    }

    private Routine DoLoadFinish()
    {
        yield return Wait.Frame;
        SetGameState(GameState.PlayInit);
    }

    private Routine DoPlayInit()
    {
        InitInCameraNormalCamera();
        m_Map?.DoPlayInit();
        m_MapRender?.DoPlayInit(m_MapStageEvent?.m_MapSettingIndex ?? 0);
        foreach (var entry in m_LevelList.Where(entry => entry.m_Type == LevelDataType.WallInitClose))
        {
            if (m_Map?.HideWall(entry.m_Level.m_Pos_group_id, entry.m_Level.m_Wall_id) != true)
                Log.Warning($"not find wall group: {entry.m_Level.m_Pos_group_id} id: {entry.m_Level.m_Wall_id}");
        }
        SetGameState(GameState.PlayLoadPC);
        yield return Wait.Frame;
    }

    private Routine DoPlayLoadPC()
    {
        InitCenterDataByServer();
        foreach (var entry in m_StartPlayerList)
        {
            if (entry is ClinetProtocal.PlayerInfo { m_ActorPlayerType: ActorPlayerType.PC } pilot)
                yield return Wait.For(
                    CreatePC(pilot, pilot.m_ClientID == zelLocalRealGameServer.Instance.m_CenterClientID, true, null)
                );
        }
        if (m_CenterPC.OrNull() is null && StartsWithPilot(GetCurrentStageType()))
        {
            yield return Wait.For(GiveUpLoading("pilot model"));
            yield break;
        }
        m_MapRender?.DoPlayStart();
        SetGameState(GameState.PlayStart);
    }

    private static bool StartsWithPilot(StageType aType) =>
        aType
            is StageType.Dungeon_Episode
                or StageType.Dungeon_Training
                or StageType.Dungeon_Supply
                or StageType.Dungeon_Outpost
                or StageType.Scenario;

    /// <summary>Describes the local player's pilot, to be created at the stage's start point.</summary>
    public void InitCenterDataByServer()
    {
        m_StartPlayerList.Clear();
        var pilot = new ClinetProtocal.PlayerInfo();
        zelGlobalData.SetupCenterPlayerInfo(pilot);
        pilot.m_SpwanPosition = new ClinetProtocal.V3(m_StartPoint);
        pilot.m_SpwanRotateY = m_StartRotateY;
        pilot.m_AutoPlayMode = ms_AutoPlayMode;
        m_StartPlayerList.Add(pilot);
    }

    private Routine DoPlayStart()
    {
        if (m_CenterPC.OrNull() is { } center)
            m_MapRender?.SetMapDrawTarget(center.Node);
        if (m_FixedCameraTarget is not null)
            SetInGameCamera_Normal_Target(m_FixedCameraTarget);
        ms_GUIIngame?.DoInit();
        yield return Wait.For(
            zelMainSystem.Instance.SetGameState(
                PlayStateOf(GetCurrentStageType()),
                zelMainSystem.LoadingGameWindow,
                false
            )
        );
        ChangeSingleInGameCamera(
            IsTutorialStage() ? SingleInGameCameraType.Action
            : GetCurrentStageType() == StageType.Dungeon_Episode ? LoadCameraValue()
            : SingleInGameCameraType.Normal
        );
        m_LevelLock = false;
        PrcessLevelData();
        SetGameState(GameState.PlayIng);
        yield return Wait.Frame;
    }

    private static Client.GameState PlayStateOf(StageType aType) =>
        aType switch
        {
            StageType.Dungeon_Episode => Client.GameState.Single_Ingame,
            StageType.Dungeon_Training => Client.GameState.Training_Ingame,
            StageType.Dungeon_Supply => Client.GameState.Supply_Ingame,
            StageType.Dungeon_Outpost => Client.GameState.Outpost_Ingame,
            StageType.Scenario => Client.GameState.Scenario_Ingame,
            StageType.Super_Nova or StageType.AUnit_Real => Client.GameState.Single_Ingame,
            _ => Client.GameState.None,
        };
}
