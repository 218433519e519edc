/*
 * Lets a well-timed evade turn an enemy's attack into a counter, driven by two countdowns that
 * TickReflection lowers. DoReflectionSystemBegin opens the window, and DoReflectionSystemActive
 * spends it, holds the other actors and starts the slow motion. When the second countdown runs
 * out, the tick calls DoReflectionSystemFinish, which clears up. m_Lock_ReflectionSystem marks a
 * counter that still has to be finished.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const float SlowMotionScale = 0.4f;
    private const float SlowMotionSeconds = 0.8f;
    private const float TutorialFreezeDelay = 0.1f;

    public float m_ReflectionSystemCheckTime = 1;
    public float m_ReflectionSystemDuringTime = 5;
    /// <summary>
    /// Seconds left in the evade window. It keeps falling below zero, so only a value above zero
    /// means open.
    /// </summary>
    public float m_ReflectionSystemActive;
    /// <summary>
    /// Seconds left of the running counter, not the moment it started.
    /// </summary>
    public float m_ReflectionSystemStartTime;
    /// <summary>
    /// Set when a counter starts and cleared by its finish, so the finish runs once although the
    /// countdown stays negative.
    /// </summary>
    public bool m_Lock_ReflectionSystem;

    [Unsaved]
    public zelActor? m_ReflectionSelfActor;

    /// <summary>An enemy's attack opens a short window in which an evade becomes a counter.</summary>
    public void DoReflectionSystemBegin()
    {
        // A second attack does not lengthen a window that is already open.
        if (m_ReflectionSystemActive > 0)
            return;
        m_ReflectionSystemActive = m_ReflectionSystemCheckTime;
        if (m_CurrentStage is null)
            return;
        if (IsTutorialStage() && m_CurrentLevelData?.m_Type == LevelDataType.Tuto_Reflection)
            StartRoutine(Tuto_ReflectionSystemCheck());
    }

    public bool IsReflectionSystemActive() => m_ReflectionSystemActive > 0;

    private Routine Tuto_ReflectionSystemCheck()
    {
        yield return Wait.Seconds(TutorialFreezeDelay);
        Time.Scale = 0;
        ClearCurrentLevel();
    }

    /// <summary>An evade inside the window: everyone else stands still while the pilot strikes back.</summary>
    public void DoReflectionSystemActive(zelActor aSelf)
    {
        // Needs an open window and no running counter; a window opened during a counter cannot
        // restart it.
        if (m_ReflectionSystemActive <= 0 || m_ReflectionSystemStartTime > 0)
            return;
        zelGlobalData.Save_MissionUpdateData(MissionType.Ingame_Reflection_Invoke, 0, 1);
        m_ReflectionSelfActor = aSelf;
        OnPCSupportSkill(PCSupportSkillType.ReflectionSuccess, aSelf);
        (m_ReflectionSystemStartTime, m_ReflectionSystemActive) = (m_ReflectionSystemDuringTime, 0);
        foreach (
            var actor in GetAllActorList(aDieCheck: true).Where(actor => actor != aSelf && IsFrozenByCounter(actor))
        )
        {
            actor.ClearOrder();
            actor.m_ActorAI.m_UpdateLockTime = m_ReflectionSystemDuringTime;
            actor.m_ActorAI.m_CurrentActiveSkill = null;
            // An actor in the middle of a skill keeps its state, though its order and current
            // skill are cleared and its AI is locked for the counter's length.
            if (!actor.m_ActorState.IsSkill)
                actor.SetActorState(zelActor.ActorState.Idle);
        }
        StartRoutine(DoReflectionSystemEffect());
        m_Lock_ReflectionSystem = true;
    }

    /// <summary>
    /// Drones and indestructible gimmicks are left out of the hold and go on acting.
    /// </summary>
    private static bool IsFrozenByCounter(zelActor aActor) =>
        aActor.m_ActorPlayerType is not (ActorPlayerType.SingleDrone or ActorPlayerType.PVPDrone)
        && aActor.m_MonsterType != MonsterType.Indestructible_Gimmick;

    // Slow motion for a moment of real time. A pause opened meanwhile keeps its stop: only a running clock is slowed
    // or set going again.
    private Routine DoReflectionSystemEffect()
    {
        // Measured on the unscaled clock: at a scale of 0.4, 0.8 seconds of scaled time would last
        // 2 real seconds.
        float started = Time.Unscaled;
        SetScaleUnlessPaused(SlowMotionScale);
        while (Time.Unscaled - started <= SlowMotionSeconds)
            yield return Wait.Frame;
        SetScaleUnlessPaused(1);
        m_MapRender?.DoReflectionSystemShaderOn(m_MapStageEvent?.m_MapSettingIndex ?? 0);
    }

    private static void SetScaleUnlessPaused(float aScale)
    {
        // A scale of zero is a pause, or the tutorial's freeze, and is left as it is.
        if (Time.Scale > 0)
            Time.Scale = aScale;
    }

    /// <summary>The counter is over: the monsters it felled finish dying, and the map's colour comes back.</summary>
    public void DoReflectionSystemFinish()
    {
        m_Lock_ReflectionSystem = false;
        // Walks a copy, so a monster that leaves m_MonsterList as it dies cannot break the loop.
        foreach (
            var monster in m_MonsterList.Where(monster => monster.IsAlive && monster != m_ReflectionSelfActor).ToList()
        )
        {
            if (
                monster.m_ActorPlayerType != ActorPlayerType.SingleDrone
                && monster.m_MonsterType != MonsterType.Indestructible_Gimmick
                && monster.m_ActorState == zelActor.ActorState.Dead_Reflection
            )
                monster.DoReflDead();
        }
        m_MapRender?.DoReflectionSystemShaderOff(m_MapStageEvent?.m_MapSettingIndex ?? 0);
        m_ReflectionSelfActor = null;
    }

    private void TickReflection()
    {
        // Both countdowns fall without a floor; the lock, not the value, tells whether a finish is
        // due.
        m_ReflectionSystemActive -= Time.DeltaTime;
        m_ReflectionSystemStartTime -= Time.DeltaTime;
        if (m_Lock_ReflectionSystem && m_ReflectionSystemStartTime < 0)
            DoReflectionSystemFinish();
    }
}
