namespace Ironlark.Client;

// Each kind of stage reads the level script its own way: what it queues, what only sets the battle up, and what
// it prepares beside, such as the coins among the machines and the stories at the start and the end.
public partial class zelGameSystem
{
    private const int LeastBossCoinShare = 10;
    private const int MostBossCoinShare = 14;

    private List<zelTableStageLevel.Level> StageScript() =>
        zelTableStageLevel.Instance.GetLevelByIndex(zelGlobalData.ms_PlayStageIndex) ?? [];

    /// <summary>The loader of the modes against the machines, the raid and the navy.</summary>
    private Routine DoSingleLoading()
    {
        yield return Wait.For(SetUpMap());
        if (m_MapStageEvent is null)
            yield break;
        if (m_Map is null)
            DebugLog.Error("DoSingleLoading>>   Map NULL");
        else
            QueueLevelScript(StageScript());
        CountMonsters();
        ChooseStories();
        if (
            !m_AlreadyStory
            && m_GameStart_SpawnSceneEffect != 0
            && zelTableSceneEffect.Instance.GetStageEffectByID(m_GameStart_SpawnSceneEffect) is { } opening
        )
        {
            yield return Wait.For(opening.Load());
            if (opening.GetStageEffectModel()?.Get<zelSceneEffectController>() is { } controller)
                yield return Wait.For(controller.Load());
        }
        if (m_StroyBegin is { } begin)
        {
            DebugLog.Write("StartPoint Story 존재");
            yield return Wait.For(LoadEpisodeStory(begin.m_ID, (PCType)zelGlobalData.ms_LastSelect_CharacterID));
        }
        if (m_StroyEnd is { } end)
        {
            DebugLog.Write("GameOver Story 존재");
            yield return Wait.For(LoadEpisodeStory(end.m_ID, (PCType)zelGlobalData.ms_LastSelect_CharacterID));
        }
        if (GetCurrentStageType() == StageType.Raid_Real)
            ClientGameTCPNetwork.Instance?.Send_LBLoadinginfo(zelGlobalData.ms_UserIdx, RaidLoadedStage);
    }

    /// <summary>The drone arenas' loader: the map and its script, whose scene effects stay queued.</summary>
    private Routine DoDronePVPLoading()
    {
        yield return Wait.For(SetUpMap());
        if (m_MapStageEvent is null)
            yield break;
        if (m_Map is null)
            DebugLog.Error("not find zelMap");
        else
            QueueLevelScript(StageScript(), ScriptReader.DroneArena);
        yield return Wait.Frame;
    }

    /// <summary>The duel's loader, which also readies the models of the monsters its script names.</summary>
    private Routine DoPVPVS1Loading()
    {
        yield return Wait.For(SetUpMap());
        if (m_MapStageEvent is null)
            yield break;
        if (m_Map is null)
            DebugLog.Error("not find zelMap");
        else
            QueueLevelScript(StageScript(), ScriptReader.Duel);
        foreach (var row in StageScript().Where(row => row.m_Type == LevelDataType.MonsterSpwan))
        {
            foreach (var member in zelTableStageLevel.Instance.GetSpwanGroupBySpwanID(row.m_Spawn_id) ?? [])
            {
                if (zelTableMonster.Instance.GetMonsterByID(member.m_Monster_id) is not { } monster)
                    continue;
                yield return Wait.For(monster.LoadMonsterModel());
                ReadyFirstMotion(monster.GetMonsterModel());
            }
        }
        yield return Wait.Frame;
    }

    /// <summary>Plays a model's first motion and stops it at once, so that its clip is ready before the fight.</summary>
    private static void ReadyFirstMotion(Node? aModel)
    {
        if (
            aModel?.FindDeep("Ani") is { } ani
            && ani.Get<zelMotionContorller>()?.m_MotionDB?.m_MotionList is [var first, ..]
            && ani.Get<AnimationPlayer>() is { } animation
        )
        {
            animation.Play(first.m_AnimationClipName);
            animation.StopAll();
        }
    }

    /// <summary>The loaders read the same script, but take different rows out of it.</summary>
    public enum ScriptReader
    {
        Single,
        DroneArena,
        Duel,
    }

    /// <summary>Queues the script's steps, and takes out those that only set the battle up.</summary>
    public void QueueLevelScript(List<zelTableStageLevel.Level> aRows, ScriptReader aReader = ScriptReader.Single)
    {
        var map = m_Map!;
        map.InitWall();
        m_LevelList.Clear();
        if (aReader == ScriptReader.Single && aRows.Count == 0)
            DebugLog.Error("not find stage level");
        foreach (var row in aRows)
        {
            var entry = new LevelData(row);
            switch (row.m_Type)
            {
                case LevelDataType.StartPoint when aReader == ScriptReader.Duel:
                    continue;
                case LevelDataType.StartPoint:
                    if (map.GetMapPoint(row.m_Pos_group_id, row.m_Pos_id) is { } start)
                        (m_StartPoint, m_StartRotateY) = (start.Node.Position, start.Node.Rotation.EulerAngles.Y);
                    continue;
                case LevelDataType.WaveMovePoint:
                    if (!map.GetMovePoint(row.m_Pos_group_id, row.m_Pos_id, ref entry.m_Pos))
                    {
                        DebugLog.Error(
                            $"WaveMovePoint를 찾을수 없음 <color=#FFFF00>등록할수 없음</color>. group: {row.m_Pos_group_id} id: {row.m_Pos_id}"
                        );
                        continue;
                    }
                    break;
                case LevelDataType.WallClose:
                    map.GetWall(row.m_Pos_group_id, row.m_Wall_id)?.SetWallType(zelMapWall.WallType.Wall);
                    break;
                case LevelDataType.MapPointCamera when aReader == ScriptReader.Duel:
                    break;
                case LevelDataType.SceneEffect_GameStart
                or LevelDataType.SceneEffect_BossStart when aReader != ScriptReader.Single:
                    break;
                case LevelDataType.MapPointCamera:
                    if (map.GetMapPoint(row.m_Pos_group_id, row.m_Pos_id) is { } camera)
                        m_FixedCameraTarget = camera.Node;
                    else
                        DebugLog.Error($"not find Camera Pos: {row.m_Pos_group_id}-{row.m_Pos_id}");
                    continue;
                case LevelDataType.SceneEffect_GameStart:
                    m_GameStart_SpawnSceneEffect = SceneEffectOnThisDevice(row.m_SpawnSceneEffect);
                    continue;
                case LevelDataType.SceneEffect_BossStart:
                    m_BossStart_SpawnSceneEffect = SceneEffectOnThisDevice(row.m_SpawnSceneEffect);
                    continue;
            }
            m_LevelList.Add(entry);
        }
        if (aReader == ScriptReader.Single)
            CheckStartPoint();
    }

    // An iPhone at the lowest quality plays the stage without its start and boss scenes.
    private static int SceneEffectOnThisDevice(int aSceneEffect) =>
        Device.RunsOn is RuntimePlatform.IPhone && zelGlobalData.ms_QualityLevel == QualityLevel.Low ? 0 : aSceneEffect;

    /// <summary>A story stage starts at its own start point on the map; the navy needs none.</summary>
    private void CheckStartPoint()
    {
        switch (GetCurrentStageType())
        {
            case StageType.Navy:
                break;
            case StageType.Scenario:
                if (!m_Map!.ActiveStartPoint(m_CurrentStage!.m_Index, ref m_StartPoint, ref m_StartRotateY))
                    DebugLog.Error("not find Scenario StartPoint");
                break;
            default:
                if (m_StartPoint == Vector3.Zero)
                    DebugLog.Error("스타트 위치를 찾을수 없음.");
                break;
        }
    }

    // Counts the ordinary monsters among which the stage's coins are shared, and keeps the boss's share apart.
    private void CountMonsters()
    {
        m_DropBossMonsterCount = 0;
        var rows = zelTableStageLevel.Instance.GetStageLevelByStageID(m_CurrentStage!.m_Index);
        foreach (var row in rows.Where(row => row.m_Type == LevelDataType.MonsterSpwan))
        {
            var groups = zelTableStageLevel.Instance.GetStageSpwanGroupBySpwanID(row.m_Spawn_id);
            if (groups.Count == 0)
                DebugLog.Error("not find SpwanGroup id: " + row.m_Spawn_id);
            foreach (var group in groups)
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

    /// <summary>
    /// The stories of a first play, or of a replay that asks for them; a story without lines for the pilot played is
    /// none.
    /// </summary>
    internal void ChooseStories()
    {
        var stage = m_CurrentStage!;
        m_AlreadyStory = zelGlobalData.GetEpisode(stage.m_Index) is not null && !zelGlobalData.m_ReplayStory;
        (m_StroyBegin, m_StroyEnd) = (null, null);
        if (m_AlreadyStory)
        {
            (m_GameStart_SpawnSceneEffect, m_BossStart_SpawnSceneEffect) = (0, 0);
            return;
        }
        m_StroyBegin = WithLines(zelTableStageStory.Instance.GetStartPointStageStoryByStageID(stage.m_Index));
        m_StroyEnd = WithLines(zelTableStageStory.Instance.GetGameOverStageStoryByStageID(stage.m_Index));

        static zelTableStageStory.StageStory? WithLines(zelTableStageStory.StageStory? aStory) =>
            aStory is not null
            && zelTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(
                aStory.m_Tutorial_Group_Id,
                (PCType)zelGlobalData.ms_LastSelect_CharacterID
            )
                is not null
                ? aStory
                : null;
    }
}
