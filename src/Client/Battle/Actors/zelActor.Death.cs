/*
 * Decides whether an actor dies and clears up around its death. CheckDie chooses a motion key and
 * calls DoDead, which first gives CheatDeath a chance to save the actor, then ends its buffs and
 * fighting and sets the Dead state. DoDelete comes after the death motion and sets Delete unless
 * the body stays. DoDead may also be called directly, and then starts from the key already in
 * m_DeadMotionKey.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    private const string PlainDeathMotion = "DeadNormal";
    private const string BossDeathMotion = "DeadBoss";
    private const string DroneDeathMotion = "Dead";
    private const string DroneEscapeMotion = "Escape";

    /// <summary>The last hit, kept for a death check that comes later.</summary>
    public record struct CheckDieData(bool Cri, SkillRow? Skill, string? ForceDeadMotionKey);

    public CheckDieData m_CheckDieData;
    public string m_DeadMotionKey = PlainDeathMotion;

    /// <summary>Dies if the HP is used up. Bosses share theirs.</summary>
    public void CheckDie(bool aCritical, SkillRow? aSkill, string? aForceDeadMotionKey)
    {
        if (IsDie() || (IsBoss ? Battle.GetBossHP() : m_CurHP) > 0)
            return;
        DropOrders();
        StopPathMove();
        if (m_ActorState == ActorState.Create)
            StopRoutines(nameof(DoActionCreate));
        // The first match wins: a forced key beats everything, and a critical hit by an action
        // skill gives "DeadSkill", not "DeadCritical".
        m_DeadMotionKey =
            aForceDeadMotionKey is { Length: > 0 } ? aForceDeadMotionKey
            : IsFightingDrone ? DroneDeathMotion
            : aSkill?.m_Category == SkillCategory.ActionSkill ? "DeadSkill"
            : aCritical ? "DeadCritical"
            : PlainDeathMotion;
        DoDead();
    }

    public void CheckDieOfLastHit() =>
        CheckDie(m_CheckDieData.Cri, m_CheckDieData.Skill, m_CheckDieData.ForceDeadMotionKey);

    public void DoDead()
    {
        if (IsDie() || CheatDeath())
            return;
        // Counted now, although LeaveSuccessor starts the successor only later, in the death
        // routine.
        if (GetBuff_Passive_DeadChange() is not null)
            Battle.m_CreateMonsterSwpanCount++;
        ClearBuff();
        StopFighting();
        if (IsFightingDrone && (Stage.HasTimedSummons || Stage == StageType.Dungeon_Supply))
            Escape();
        m_BreakBoneLinkEffect.ForEach(static effect => effect.OrNull()?.Destroy());
        m_BreakBoneLinkEffect.Clear();
        // Comes after the escape choice, so a ship's plain death replaces whatever key was picked
        // before. The key has to be set before the Dead state, because the death routine reads it.
        if (IsShip)
            m_DeadMotionKey = PlainDeathMotion;
        SetActorState(ActorState.Dead);
        if (IsCenter && !Stage.IsDroneArena && Stage != StageType.Raid_Real)
        {
            StartRoutine(BossDeadTimeEffect());
            Battle.AllSingleDroneDead();
        }
    }

    /// <summary>The death of an actor that the player's counter has struck down.</summary>
    public void DoReflDead()
    {
        // Unlike DoDead, this path does not ask CheatDeath, so a revival buff does not help, and
        // it leaves m_BuffList alone.
        StopFighting();
        if (IsFightingDrone && Stage.HasTimedSummons)
            Escape();
        SetActorState(ActorState.Dead);
    }

    /// <summary>Reports the death and removes the body. A pilot's stays, so that she can be revived.</summary>
    public void DoDelete()
    {
        if (IsCenter)
            Battle.OnCenterPlayerDead();
        zelGameSystem.InstanceOrNull?.OnDeadActor(this);
        if (Stage.IsDroneArena && m_CharacterController is { } body)
            (body.Height, body.Radius) = (0.01f, 0.001f);
        // Two bodies stay: a pilot's outside the real raid, and a fighting drone's in the drone
        // arena, where its capsule has just been shrunk to almost nothing.
        var stays = (IsPilot && Stage != StageType.Raid_Real) || (IsFightingDrone && Stage.IsDroneArena);
        if (!stays)
            SetActorState(ActorState.Delete);
        if (IsBoss)
            Battle.OnBossDeadEnd(this);
        if (m_MonsterType == MonsterType.EliteMonster && Stage is StageType.Dungeon_Episode or StageType.Super_Nova)
            Hud?.m_Window.OrNull()?.Node.SetActive(true);
    }

    /// <summary>A revival buff or a support skill keeps the actor alive.</summary>
    private bool CheatDeath()
    {
        // The revival buff goes first, so the support skill is not asked when a buff can do it.
        // With m_Param1 at half of Rates.Whole, DoRebirth gets 0.5.
        if (GetBuff_Revial() is { } revival)
            DoRebirth(revival.m_SkillData!.m_Param1 / Rates.Whole, true);
        else if (m_CurHP < 0 && Battle.OnPCSupportDead(this))
            m_CurHP = 1; // before the HUD shows it, which would otherwise show the blow's negative HP
        else
            return false;
        if (IsCenter)
            Hud?.m_UserHPSlider.SetHP(m_CurHP);
        // A rescue ends everything in m_BuffList, helpful or harmful.
        ClearBuff();
        ClearOrder();
        return true;
    }

    private void StopFighting()
    {
        // Nothing here unlocks the AI again, which is why DoDead tries the rescue before it calls
        // this.
        m_ActorAI.m_Lock = true;
        ClearOrder();
        m_SkillDamagePushData = null;
    }

    private void Escape()
    {
        UpdateSummonsDroneUI(SummonsDroneUIType.CoolTimeStart);
        m_DeadMotionKey = DroneEscapeMotion;
    }

    /// <summary>
    /// Removes the actor without going through DoDead: the lock, the None state and the emptied
    /// orders keep it still while the motion plays, and m_AutoDestroy then takes it away.
    /// </summary>
    private Routine DoActionRecall()
    {
        SetHP(0);
        DebugLog.Write("DoActionRecall>>");
        m_Lock = m_ActorAI.m_Lock = true;
        m_ActorState = ActorState.None;
        CCMoveStop();
        ClearOrder();
        yield return Wait.Seconds(Motion("Recall", true));
        m_AutoDestroy = true;
    }
}
