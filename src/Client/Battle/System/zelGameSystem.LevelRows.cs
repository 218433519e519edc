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
