using static Ironlark.Client.ClinetProtocal;
using Level = Ironlark.Client.zelTableStageLevel.Level;

namespace Ironlark.Client;

// What each level row does when it starts. Most end at once; the rest wait for what the table says ends them.
public partial class zelGameSystem
{
    [Unsaved]
    public Dictionary<int, Summon_InfiniteData> m_Summon_InfiniteMap = [];

    private static int ms_Summon_InfiniteID = 100;

    /// <summary>What brings back a monster of a random spawn when it is gone.</summary>
    public sealed class Summon_InfiniteData
    {
        public int m_Spawn_id;
        public int m_Limit_respawn;
        public int m_Pos_group_id;
        public List<int> m_Random_pos = [];
        public float m_Delay_time_min,
            m_Delay_time_max;

        public int GetRandomPos() => m_Random_pos.Count == 0 ? -1 : m_Random_pos[Rng.Range(0, m_Random_pos.Count)];
    }

    /// <summary>A group at random points, each of which comes back as often as its row allows.</summary>
    private void SpawnRandom(Level aRow)
    {
        if (zelTableStageLevel.Instance.GetSpwanGroupBySpwanID(aRow.m_Spawn_id) is not { } group)
            return;
        // Added to whatever is still on its way: a count set anew would let an earlier wave's monsters, created later,
        // take it below one, and a clear row would end before they stand.
        m_CreateMonsterSwpanCount += group.Count;
        foreach (var entry in group)
        {
            if (SpawnRecord(aRow, entry, entry.GetRandomPos(), "MonsterSpwan") is not { } info)
            {
                m_CreateMonsterSwpanCount--;
                continue;
            }
            info.aCreateDelayTime = Rng.Range(entry.m_Delay_time_min, entry.m_Delay_time_max);
            var id = ms_Summon_InfiniteID++;
            m_Summon_InfiniteMap[id] = new Summon_InfiniteData
            {
                m_Spawn_id = entry.m_Monster_id,
                m_Limit_respawn = entry.m_Limit_respawn - 1,
                m_Pos_group_id = aRow.m_Pos_group_id,
                m_Random_pos = [.. entry.m_Random_pos],
                m_Delay_time_min = entry.m_Delay_time_min,
                m_Delay_time_max = entry.m_Delay_time_max,
            };
            info.aSummon_Infinite_Spwan_ID = id;
            StartRoutine(DoCreateMonster(info, null));
        }
    }

    /// <summary>A group that walks from its points to one point of the row.</summary>
    private void SpawnFixedMove(Level aRow)
    {
        if (zelTableStageLevel.Instance.GetSpwanGroupBySpwanID(aRow.m_Spawn_id) is not { } group)
            return;
        // Added to whatever is still on its way, so that an earlier wave keeps counting.
        m_CreateMonsterSwpanCount += group.Count;
        foreach (var entry in group)
        {
            if (SpawnRecord(aRow, entry, entry.m_Pos_id, "MonsterSpwan") is not { } info)
            {
                m_CreateMonsterSwpanCount--;
                continue;
            }
            info.aCreateDelayTime = entry.m_Delay_time;
            info.aMovePoint = new(MovePointOf(aRow) ?? info.aPos.GetVector3());
            StartRoutine(DoCreateMonsterFixedMovePoint(info, null));
        }
    }

    private void SpawnGimmicks(Level aRow)
    {
        if (zelTableStageLevel.Instance.GetSpwanGroupBySpwanID(aRow.m_Spawn_id) is not { } group)
        {
            DebugLog.Error($"not find GimmickSpawn id: {aRow.m_Spawn_id}");
            return;
        }
        foreach (var entry in group)
        {
            if (SpawnRecord(aRow, entry, entry.m_Pos_id, "GimmickSpawn") is not { } info)
                continue;
            info.aCreateDelayTime = Rng.Range(0, SpawnJitter) + entry.m_Delay_time;
            StartRoutine(DoCreateGimmickMonster(info, null));
        }
    }

    private void ArmGimmick(Level aRow)
    {
        if (m_Map!.GetMapGimmick(aRow.m_Pos_group_id, aRow.m_Pos_id) is not { } gimmick)
            return;
        gimmick.m_SkillID = aRow.m_Skill_id;
        gimmick.m_SkillData = zelTableSkillBase.GetSkillDataByIDAndLevel(aRow.m_Skill_id, 1);
        gimmick.Node.SetActive(true);
        LogGimmickOn(aRow);
    }

    /// <summary>Switches on a pick-up placed in the stage, with the buff of the row's skill.</summary>
    private void ArmItemGimmick(Level aRow)
    {
        if (m_Map!.GetMapItemGimmick(aRow.m_Pos_group_id, aRow.m_Pos_id) is not { } item)
            return;
        item.m_SkillID = aRow.m_Skill_id;
        item.m_SkillData = zelTableSkillBase.GetSkillDataByIDAndLevel(aRow.m_Skill_id, 1);
        item.Node.SetActive(true);
        LogGimmickOn(aRow);
    }

    private static void LogGimmickOn(Level aRow)
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write($"GimmickON {aRow.m_Pos_group_id} {aRow.m_Pos_id}");
    }

    /// <summary>The record of one monster of a group at a map point, or null when the map lacks the point.</summary>
    private MonsterInfo? SpawnRecord(Level aRow, zelTableStageLevel.SpwanGroup aEntry, int aPoint, string aWhat)
    {
        if (m_Map!.GetMapPoint(aRow.m_Pos_group_id, aPoint) is not { } point)
        {
            DebugLog.Error($"{aWhat} not find Map Point group: {aRow.m_Pos_group_id} pos id: {aPoint}");
            return null;
        }
        return new MonsterInfo
        {
            aPos = new(point.Node.Position),
            aRotate = new(point.Node.EulerAngles),
            aLookAtCenter = !point.m_UsedRotate,
            aMonsterID = aEntry.m_Monster_id,
            aSpawnDelayTime = aRow.m_Spawn_Delay,
            aSpawnMotionKey = aEntry.m_Event_spawn,
            aClinetID = zelLocalRealGameServer.CreateClientID(),
        };
    }

    private Vector3? MovePointOf(Level aRow)
    {
        if (m_Map!.GetMapPoint(aRow.m_Pos_group_id, aRow.m_Move_point) is { } target)
            return target.Node.Position;
        DebugLog.Error($"stage_level Move_point를 찾을수 없음: {aRow.m_Move_point}");
        return null;
    }

    /// <summary>
    /// Creates a monster of a fixed-move row: it waits, already listed, for its delay, then walks on its own to the
    /// row's point. Each way out takes its one off the pending count.
    /// </summary>
    public Routine DoCreateMonsterFixedMovePoint(MonsterInfo aInfo, OnCreateActorEvent? aOnCreate)
    {
        if (aInfo.aCenter && m_CenterPC.OrNull() is { } previous)
        {
            previous.m_AutoDestroy = true;
            ResetCenter();
        }
        var placed = new PlacedMonster();
        yield return Wait.For(PlaceOnGround(aInfo, placed));
        if (placed is not { Row: { } row, Model: { } model })
            yield break;
        var wanted = aInfo.aPos.GetVector3();
        var actor = model.GetOrAdd<zelActor>();
        actor.m_ClientID = zelLocalRealGameServer.CreateClientID();
        model.Name = $"mon-{row.m_PrefabName}-{actor.m_ClientID}";
        m_MonsterList.Add(actor);
        m_CreateMonsterSwpanCount--;
        yield return Wait.Seconds(aInfo.aCreateDelayTime);
        if (m_GameState != GameState.PlayIng)
        {
            model.Destroy();
            yield break;
        }

        var side = aInfo.aCenter ? GameTeamType.Red : GameTeamType.Blue;
        actor.DoInit(ActorPlayerType.Monster, side, aInfo.aMonsterID, 1, null);
        model.SetActive(false);
        if (row.m_Type != MonsterType.GimmickMonster)
            yield return Wait.For(CreateHPBar(actor));
        if (aInfo.aCenter)
            SetCenter(actor);
        Face(actor, aInfo, wanted);
        actor.m_SpawnMotionKey = aInfo.aSpawnMotionKey;
        if (row.m_Type == MonsterType.BossMonster)
        {
            actor.m_DropCoinCount = zelGlobalData.GetDropBossCoin();
            m_BossList.Add(actor);
        }
        else
            actor.m_DropCoinCount = zelGlobalData.GetDropNormalCoin(m_TotalDropCoinCount, m_TotalMonsterCount);
        model.SetActive(true);
        actor.SetActorState(zelActor.ActorState.Create);
        actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        actor.m_ActorAI.m_UsedForceMoveTarget = true;
        actor.m_ActorAI.m_ForceMoveTarget = aInfo.aMovePoint.GetVector3();
        actor.m_Summon_Infinite_Spwan_ID = aInfo.aSummon_Infinite_Spwan_ID;
        aOnCreate?.Invoke(actor, aInfo.aCenter);
    }

    /// <summary>The row and the hidden clone that <see cref="PlaceOnGround"/> gave, both null when it gave up.</summary>
    private sealed class PlacedMonster
    {
        public zelTableMonster.Monster? Row;
        public Node? Model;
    }

    /// <summary>
    /// Loads the record's monster and stands a hidden clone of it on the walkable ground at the record's point. A missing
    /// row or model, or a point off the ground, is logged and takes its one off the pending count.
    /// </summary>
    private Routine PlaceOnGround(MonsterInfo aInfo, PlacedMonster aPlaced)
    {
        if (zelTableMonster.Instance.GetMonsterByID(aInfo.aMonsterID) is not { } row)
        {
            m_CreateMonsterSwpanCount--;
            DebugLog.Write("not find Monster table id: " + aInfo.aMonsterID);
            yield break;
        }
        yield return Wait.For(row.LoadMonsterModel());
        if (row.GetMonsterModel() is not { } template)
        {
            m_CreateMonsterSwpanCount--;
            DebugLog.Write("not find monster res id: " + aInfo.aMonsterID);
            yield break;
        }
        var model = template.Instantiate(GetMonsterRoot());
        model.SetActive(false);
        var wanted = aInfo.aPos.GetVector3();
        if (!zelNavUtils.GetNavPickPosition(wanted, out var onMesh, 1))
        {
            m_CreateMonsterSwpanCount--;
            model.Destroy();
            DebugLog.Write("현재 위치에 생성할수 없음 pos: " + wanted);
            yield break;
        }
        model.Position = onMesh;
        aPlaced.Row = row;
        aPlaced.Model = model;
    }
}
