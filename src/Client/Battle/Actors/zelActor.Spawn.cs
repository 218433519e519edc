namespace Ironlark.Client;

public partial class zelActor
{
    private const float SpawnTimeWithoutMotion = 0.3f;

    /// <summary>Replaces the usual spawn motion.</summary>
    public string m_SpawnMotionKey = "";

    private bool HasEntranceScene => IsBoss && Battle.m_BossStart_SpawnSceneEffect != 0;
    private static bool IsBossBeaten => Stage.IsDungeon && Battle.m_BossDead;

    /// <summary>The spawn of a boss whose entrance a cut-scene has shown already.</summary>
    public Routine DoActionCreateAtferSceneEffect()
    {
        m_MotionContorller?.DoInit(this, Node);
        m_OnSpawnBegin?.Invoke(this);
        Appear();
        Motion("Idle", true);
        ShowGauges();
        if (IsBoss)
            Battle.m_BossGenerating = false;
        EndSpawn();
        yield break;
    }

    private Routine DoActionCreate()
    {
        m_MotionContorller?.DoInit(this, Node);
        if (IsEliteOrBoss)
        {
            Hud?.GamePlayTimeStop();
            Battle.m_BossGenerating = true;
        }
        m_OnSpawnBegin?.Invoke(this);
        if (IsMonster && IsBossBeaten)
        {
            FallWithTheBoss();
            m_AutoDestroy = true;
            yield break;
        }
        Appear();
        var spawnMotion = ChooseSpawnMotion();
        var length = Motion(spawnMotion, true);
        if (length <= 0)
            Motion("Idle", true);
        yield return Wait.Seconds(length > 0 ? length : SpawnTimeWithoutMotion);
        // A long frame skipped an event here, and the stage never started. The level script begins the pilot's spawn
        // in its late update, after the frame's animation, so her clip runs a frame behind this wait: in a slow
        // machine's third of a second the idle motion below cut it off short of its story start, whose event then
        // came from a clip no longer playing and counted for nothing. A clip with events still to come gets the one
        // frame it lags, which brings it to its length; at the usual frame rates it has sent them all by now.
        if (m_MotionContorller?.HasEventsAhead(spawnMotion) == true)
            yield return Wait.Frame;

        ShowGauges();
        if (IsEliteOrBoss)
        {
            Hud?.GamePlayTimeStart();
            zelMainSystem.Instance.HideBossTitle().Run();
            Battle.m_BossGenerating = false;
        }
        EndSpawn(aUnlocksRaidSummons: IsRaidBoss);
    }

    private Routine DoActionStroy()
    {
        m_MotionContorller?.DoInit(this, Node);
        SetVisibleRenderer(true);
        Motion("Idle", true);
        HideGauges();
        yield break;
    }

    private string ChooseSpawnMotion()
    {
        var withOthers = Stage.IsDroneArena || Stage == StageType.Raid_Real;
        return m_SpawnMotionKey is { Length: > 0 } ? m_SpawnMotionKey
            : IsFightingDrone && withOthers ? "Spawn_D"
            : IsPilot && !withOthers ? "Spawn_1"
            : "Spawn";
    }

    private void Appear()
    {
        ShowShadow();
        m_CharacterController?.Enabled = true;
        SetVisibleRenderer(true);
    }

    private void EndSpawn(bool aUnlocksRaidSummons = false)
    {
        if (IsFightingDrone && (Stage.IsVersus || Stage == StageType.Raid_Real))
            m_AutoDestroyDelayUsed = false;
        else
            UpdateSummonsDroneUI(SummonsDroneUIType.RetentionStart);
        m_OnSpawnEnd?.Invoke(this);
        if (aUnlocksRaidSummons)
            Battle.RaidSummonsButtonLock(false);

        if (m_MonsterType == MonsterType.NormalMonster && Battle.m_BossGenerating)
        {
            SetLock(true);
        }
        else if (IsBossBeaten)
        {
            FallWithTheBoss();
            DoDead();
        }
        else if (m_CurHP == 0)
        {
            DebugLog.Write($"{Node.Name}  스폰되자마자 죽음.");
            DoDead();
        }
        else
        {
            IdleIfStill(ActorState.Create);
        }
    }

    private void FallWithTheBoss()
    {
        m_CurHP = 0;
        DebugLog.Write($"{Node.Name}  보스가 죽어서 죽음.");
    }
}
