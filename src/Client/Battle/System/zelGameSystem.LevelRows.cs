using static Ironlark.Client.ClinetProtocal;
using Level = Ironlark.Client.zelTableStageLevel.Level;

namespace Ironlark.Client;

// What each level row does when it starts. Most end at once; the rest wait for what the table says ends them.
public partial class zelGameSystem
{
    private const float SpawnJitter = 0.2f;

    /// <summary>Monsters that spawn rows have announced and that are not there yet.</summary>
    public int m_CreateMonsterSwpanCount;

    public bool m_BossFirst,
        m_AccpetAutoSummDrone;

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

    public void WorkLevel()
    {
        if (m_CurrentLevelData?.m_Level is not { } row)
            return;
        switch (row.m_Type)
        {
            case LevelDataType.MonsterSpwan:
                SpawnGroup(row, fixedMove: false);
                break;
            case LevelDataType.MoveMonsterFixed:
                SpawnGroup(row, fixedMove: true);
                break;
            case LevelDataType.RandomSpwan:
                SpawnRandom(row);
                break;
            case LevelDataType.GimmickSpawn:
                SpawnGimmicks(row);
                break;
            case LevelDataType.WallClose:
                if (m_Map?.CloseWall(row.m_Pos_group_id, row.m_Wall_id) != true)
                    Log.Error($"not find wall group: {row.m_Pos_group_id} id: {row.m_Wall_id}");
                break;
            case LevelDataType.WallOpen:
                if (m_Map?.RockWall(row.m_Pos_group_id, row.m_Wall_id) != true)
                    Log.Error($"not find wall group: {row.m_Pos_group_id} id: {row.m_Wall_id}");
                break;
            case LevelDataType.WallInitClose:
                ClearCurrentLevel();
                PrcessLevelData();
                return;
            case LevelDataType.GimmickON:
                ArmGimmick(row);
                break;
            case LevelDataType.GimmickOFF:
                m_Map?.CloseMapGimmick(row.m_Pos_group_id, row.m_Pos_id);
                break;
            case LevelDataType.PVPStart:
                break;
            case LevelDataType.None
            or LevelDataType.GameOver
            or LevelDataType.MonsterClear
            or LevelDataType.PVPClaer
            or LevelDataType.AUnitClaer
            or LevelDataType.AUnit_Clear:
                // The runner or the stage's end decides when these are over.
                return;
            default:
                NotBuilt.Reach("Battle");
                break;
        }
        ClearCurrentLevel();
    }

    /// <summary>A group at fixed points; in a raid every client creates them from the master's packets.</summary>
    private void SpawnGroup(Level aRow, bool fixedMove)
    {
        if (!IsMaster)
            return;
        if (zelTableStageLevel.Instance.GetSpwanGroupBySpwanID(aRow.m_Spawn_id) is not { } group)
        {
            Log.Error($"not find SpwanGroup id: {aRow.m_Spawn_id}");
            return;
        }
        // Added to whatever is still on its way, so that an earlier wave keeps counting.
        m_CreateMonsterSwpanCount += group.Count;
        foreach (var entry in group)
        {
            if (SpawnRecord(aRow, entry, entry.m_Pos_id, "MonsterSpwan") is not { } info)
            {
                m_CreateMonsterSwpanCount--;
                continue;
            }
            if (zelTableMonster.Instance.GetMonsterByID(entry.m_Monster_id) is not { } monster)
            {
                m_CreateMonsterSwpanCount--;
                Log.Error($"not find monster id: {entry.m_Monster_id}");
                continue;
            }
            if (fixedMove)
            {
                info.aCreateDelayTime = entry.m_Delay_time;
                info.aMovePoint = new(MovePointOf(aRow) ?? info.aPos.GetVector3());
                StartRoutine(DoCreateMonsterFixedMovePoint(info, null));
                continue;
            }
            info.aCreateDelayTime = Rng.Range(0, SpawnJitter) + entry.m_Delay_time;
            if (GetCurrentStageType() == StageType.Raid_Real)
            {
                ClientGameTCPNetwork.InstanceOrNull?.Send_LBCreateMonster(info);
            }
            else
            {
                if (monster.m_Type == MonsterType.BossMonster)
                    (info.aTurnOFFSpwanCamera, m_BossFirst) = (m_BossFirst, true);
                StartRoutine(DoCreateMonster(info, null));
            }
            m_AccpetAutoSummDrone = true;
        }
    }

    /// <summary>A group at random points, each of which comes back as often as its row allows.</summary>
    private void SpawnRandom(Level aRow)
    {
        if (!IsMaster || zelTableStageLevel.Instance.GetSpwanGroupBySpwanID(aRow.m_Spawn_id) is not { } group)
            return;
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

    private void SpawnGimmicks(Level aRow)
    {
        if (!IsMaster)
            return;
        if (zelTableStageLevel.Instance.GetSpwanGroupBySpwanID(aRow.m_Spawn_id) is not { } group)
        {
            Log.Error($"not find GimmickSpawn id: {aRow.m_Spawn_id}");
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
        if (m_Map?.GetMapGimmick(aRow.m_Pos_group_id, aRow.m_Pos_id) is not { } gimmick)
            return;
        gimmick.m_SkillID = aRow.m_Skill_id;
        gimmick.m_SkillData = zelTableSkillBase.GetSkillDataByIDAndLevel(aRow.m_Skill_id, 1);
        gimmick.Node.SetActive(true);
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write($"GimmickON {aRow.m_Pos_group_id} {aRow.m_Pos_id}");
    }

    /// <summary>The record of one monster of a group at a map point, or null when the map lacks the point.</summary>
    private MonsterInfo? SpawnRecord(Level aRow, zelTableStageLevel.SpwanGroup aEntry, int aPoint, string aWhat)
    {
        if (m_Map?.GetMapPoint(aRow.m_Pos_group_id, aPoint) is not { } point)
        {
            Log.Error($"{aWhat} not find Map Point group: {aRow.m_Pos_group_id} pos id: {aPoint}");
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
        if (m_Map?.GetMapPoint(aRow.m_Pos_group_id, aRow.m_Move_point) is { } target)
            return target.Node.Position;
        Log.Error($"stage_level Move_point를 찾을수 없음: {aRow.m_Move_point}");
        return null;
    }

    public Routine DoCreateMonsterFixedMovePoint(MonsterInfo aInfo, OnCreateActorEvent? aOnCreate) =>
        NotBuilt.ReachWhenRun("Battle");

    public Routine DoCreateGimmickMonster(MonsterInfo aInfo, OnCreateActorEvent? aOnCreate) =>
        NotBuilt.ReachWhenRun("Battle");
}
