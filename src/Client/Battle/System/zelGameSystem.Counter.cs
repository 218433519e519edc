namespace Ironlark.Client;

// An evade pressed while an enemy's attack has opened the window freezes everyone else, slows time for a moment
// and tints the map.
public partial class zelGameSystem
{
    private const float SlowScale = 0.4f;
    private const float SlowLength = 0.8f;
    private const float TutorialPauseDelay = 0.1f;

    public float m_ReflectionSystemCheckTime = 1;
    public float m_ReflectionSystemDuringTime = 5;
    public bool m_Lock_ReflectionSystem;
    public float m_ReflectionSystemStartTime;
    public float m_ReflectionSystemActive;

    [Unsaved]
    public zelActor? m_ReflectionSelfActor;

    /// <summary>Real seconds since the counter began to time scale, when it has keys enough.</summary>
    public Curve m_SlowTimeCurve = new();

    public bool IsReflectionSystemActive() => m_ReflectionSystemActive > 0;

    /// <summary>Opens the window; one that is open already is not lengthened.</summary>
    public void DoReflectionSystemBegin()
    {
        if (m_ReflectionSystemActive > 0)
            return;
        m_ReflectionSystemActive = m_ReflectionSystemCheckTime;
        if (m_CurrentStage is not { } stage)
            return;
        bool tutorial = stage.m_Index == zelTableStage.Instance.m_Tutorial_StageID;
        if (tutorial && m_CurrentLevelData?.m_Type == LevelDataType.Tuto_Reflection)
            StartRoutine(Tuto_ReflectionSystemCheck());
    }

    public Routine Tuto_ReflectionSystemCheck()
    {
        yield return Wait.Seconds(TutorialPauseDelay);
        Time.Scale = 0;
        ClearCurrentLevel();
    }

    public void DoReflectionSystemActive(zelActor aSelf)
    {
        if (m_ReflectionSystemActive <= 0 || m_ReflectionSystemStartTime > 0)
            return;
        zelGlobalData.Save_MissionUpdateData(MissionType.Ingame_Reflection_Invoke, 0, 1);
        m_ReflectionSelfActor = aSelf;
        OnPCSupportSkill(PCSupportSkillType.ReflectionSuccess, aSelf);
        (m_ReflectionSystemStartTime, m_ReflectionSystemActive) = (m_ReflectionSystemDuringTime, 0);
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("<color=#FF0000>반격 구동.</color>");
        foreach (var actor in GetAllActorList(true).Where(actor => actor != aSelf && IsFreezable(actor)))
            Freeze(actor);
        StartRoutine(DoReflectionSystemEffect(aSelf));
        m_Lock_ReflectionSystem = true;
    }

    public void DoReflectionSystemFinish()
    {
        m_Lock_ReflectionSystem = false;
        foreach (var monster in m_MonsterList.Where(monster => monster.IsAlive && monster != m_ReflectionSelfActor))
        {
            if (IsFreezable(monster) && monster.m_ActorState == zelActor.ActorState.Dead_Reflection)
                monster.DoReflDead();
        }
        m_MapRender.OrNull()?.DoReflectionSystemShaderOff(MapSettingIndex);
        m_ReflectionSelfActor = null;
    }

    /// <summary>
    /// Slows time for a moment of real time. A pause opened meanwhile keeps the game stopped: written over, the game
    /// would run on behind the open pause window. The slow motion waits it out, and goes on once the game runs again.
    /// </summary>
    public Routine DoReflectionSystemEffect(zelActor aSelf)
    {
        float elapsed = 0;
        float written = Time.Scale = SlowScale;
        // The moment starts now: the frame that led here is not part of it.
        bool started = false;
        while (true)
        {
            bool paused = Time.Scale == 0 && written != 0;
            if (!paused)
            {
                if (started)
                    elapsed += Time.UnscaledDeltaTime;
                started = true;
                if (elapsed > SlowLength)
                    break;
                written = Time.Scale = m_SlowTimeCurve.Keys.Length > 1 ? m_SlowTimeCurve.Evaluate(elapsed) : SlowScale;
            }
            yield return Wait.Frame;
        }
        Time.Scale = 1;
        DoReflectionEffectOn(aSelf);
        ms_GUIIngame?.ShowEvadeEffect();
    }

    public void DoReflectionEffectOn(zelActor aSelf) =>
        m_MapRender.OrNull()?.DoReflectionSystemShaderOn(MapSettingIndex);

    /// <summary>Counts the window and the freeze down; called by the battle every frame.</summary>
    private void UpdateReflectionSystem()
    {
        m_ReflectionSystemActive -= Time.DeltaTime;
        m_ReflectionSystemStartTime -= Time.DeltaTime;
        if (m_Lock_ReflectionSystem && m_ReflectionSystemStartTime < 0)
            DoReflectionSystemFinish();
    }

    private int MapSettingIndex => m_MapStageEvent!.m_MapSettingIndex;

    private static bool IsFreezable(zelActor aActor) =>
        aActor.m_ActorPlayerType is not (ActorPlayerType.SingleDrone or ActorPlayerType.PVPDrone)
        && aActor.m_MonsterType != MonsterType.Indestructible_Gimmick;

    private void Freeze(zelActor aActor)
    {
        aActor.m_OrderList.Clear();
        aActor.m_ActorAI.m_UpdateLockTime = m_ReflectionSystemDuringTime;
        aActor.m_ActorAI.m_CurrentActiveSkill = null;
        if (aActor.m_ActorState is >= zelActor.ActorState.CCMoveBegin and <= zelActor.ActorState.CCMoveEnd)
        {
            aActor.CCMoveStop();
            aActor.SetActorState(zelActor.ActorState.Idle);
        }
        else if (aActor.m_ActorState is not (zelActor.ActorState.Skill or zelActor.ActorState.SkillWaitFinish))
        {
            aActor.SetActorState(zelActor.ActorState.Idle);
        }
    }
}
