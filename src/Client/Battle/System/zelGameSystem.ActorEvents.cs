using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// What the battle does when actors die or go, and the clearing of whole kinds.
public partial class zelGameSystem
{
    public void OnDeadActor(zelActor aDeleteActor)
    {
        if (m_GameState == GameState.PlayIng && GetCurrentStageType() == StageType.Raid_Real)
        {
            if (CheckClear(out var win))
                m_InGameWin = win;
            if (m_InGameWin != InGameWinType.None)
            {
                ClearCurrentLevel();
                m_LevelList.Clear();
                SetGameState(GameState.PlayFinish);
                return;
            }
        }
        // Treadles and wall triggers count monsters by their table ids, and a pilot's or a drone's table id can
        // equal a monster's (pilot 101 and the first tier's first enemy): only monsters are counted.
        if (aDeleteActor.m_ActorPlayerType == ActorPlayerType.Monster)
            m_OnDeadMonster?.Invoke(aDeleteActor, aDeleteActor.m_TableID);
    }

    /// <summary>Brings back a monster of a random spawn, as often as its record allows.</summary>
    public void OnDeleteActor(zelActor aDeleteActor)
    {
        if (m_GameState != GameState.PlayIng)
            return;
        var key = aDeleteActor.m_Summon_Infinite_Spwan_ID;
        if (key == 0 || !m_Summon_InfiniteMap.TryGetValue(key, out var record) || record.m_Limit_respawn < 1)
            return;
        if (m_Map!.GetMapPoint(record.m_Pos_group_id, record.GetRandomPos()) is not { } point)
        {
            DebugLog.Error("MonsterSpwan not find Map Point group: ");
            return;
        }
        var info = new MonsterInfo
        {
            aPos = new(point.Node.Position),
            aMonsterID = record.m_Spawn_id,
            aLookAtCenter = !point.m_UsedRotate,
            aRotate = new(point.Node.EulerAngles),
            aCreateDelayTime = Rng.Range(record.m_Delay_time_min, record.m_Delay_time_max),
            aSummon_Infinite_Spwan_ID = key,
        };
        record.m_Limit_respawn--;
        info.aClinetID = zelLocalRealGameServer.CreateClientID();
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                $"강제 소환 id: {record.m_Spawn_id} 남은수: {record.m_Limit_respawn} 딜레이: {info.aCreateDelayTime}"
            );
        StartRoutine(DoCreateMonster(info, null));
    }

    /// <summary>The player's drones fall with her.</summary>
    public void AllSingleDroneDead()
    {
        foreach (var drone in m_DroneList.Where(drone => drone.IsAlive).ToList())
        {
            if (drone.m_ActorPlayerType != ActorPlayerType.SingleDrone)
                drone.m_CurHP = 0;
            drone.DoDead();
        }
    }

    public void ClearMonsters()
    {
        foreach (var monster in m_MonsterList.Where(monster => monster.IsAlive))
            (monster.m_ActorAI.m_Lock, monster.m_AutoDestroy) = (true, true);
    }

    /// <summary>The drones leave on their next frame; their entries stay until the battle goes.</summary>
    public void ClearDrones() => DestroyAll(m_DroneList);

    public void ClearAUnits() => DestroyAll(m_AUnitList);

    public void ClearShips() => DestroyAll(m_ShipList);

    /// <summary>How far from a point the drones reach, bodies included, across the ground.</summary>
    public bool GetMaxDistanceDronePVP(out float aOutDis, Vector3 aCenter)
    {
        aOutDis = float.MinValue;
        bool any = false;
        foreach (var drone in m_DroneList.Where(drone => drone.IsAlive && !drone.IsDie()))
        {
            var ground = Vector2.Distance(new(drone.Position.X, drone.Position.Z), new(aCenter.X, aCenter.Z));
            aOutDis = MathF.Max(aOutDis, Extent(drone, 0) + ground);
            any = true;
        }
        if (!any)
            aOutDis = 0;
        return any;
    }

    private static float Extent(zelActor aActor, float aMargin) =>
        aActor.m_CharacterController is { } body ? body.Height + body.Radius + aMargin : aActor.m_Radius;

    private static void DestroyAll(List<zelActor> aList)
    {
        foreach (var actor in aList.Where(actor => actor.IsAlive))
            actor.m_AutoDestroy = true;
    }
}
