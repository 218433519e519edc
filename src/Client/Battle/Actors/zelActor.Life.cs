/*
 * Keeps an actor's HP and what follows from changing it: healing, HP relayed from the match's
 * master, the check for death and rebirth. Changes pass through SetHP, except RestoreHP, which
 * fills the HP directly. Display and death checks come after the new value is set, because they
 * read m_CurHP. After a rebirth, two routines run side by side: one ends the damage lock, the
 * other hands back control.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    private const float LifeCheckDelay = 1.2f;
    private const float SafeTimeAfterRebirth = 3;
    private const float PauseAfterRebirth = 0.2f;

    public float m_CurHP;

    /// <summary>All damage is ignored for now.</summary>
    public bool m_LockDamage;

    public void SetHP(int aHP)
    {
        m_CurHP = aHP;
        if (IsFightingDrone && Stage is StageType.Dungeon_Episode or StageType.Dungeon_Supply)
            ShowSummonedHP();
        // Caps the HP at the maximum but sets no floor, so a heavy blow may leave it negative. The
        // next step keeps the centre actor of a tutorial at 1, so it cannot die there.
        m_CurHP = MathF.Min(m_CurHP, GetMaxHP());
        if (m_CurHP <= 0 && IsCenter && zelGameSystem.IsTutorialStage())
            m_CurHP = 1;
    }

    public void RestoreHP() => m_CurHP = GetMaxHP();

    public void DoHeal(float aAddHP, SkillRow? aSkill)
    {
        if (IsDie())
        {
            DebugLog.Write($"{Node.Name} 죽은 상태라 Heal이 적용되지 않음. addhp: {aAddHP}");
            return;
        }
        ChangeHP(aAddHP);
        if (zelGameSystem.InstanceOrNull is { } battle)
        {
            // The number shown is the full heal, not the part that fitted: 300 healed at 900 of
            // 1000 HP shows 300 and leaves 1000.
            var (amount, place) = (Maths.RoundToInt(aAddHP), (m_DamageViewPoint ?? Node).Position);
            battle.StartRoutine(
                battle.DrawDamageView(this, amount, place, false, zelDamageObject.DamageStateType.Heal, aSkill, 0)
            );
        }
        if (!IsCenter)
            return;
        Hud?.m_UserHPSlider.IncUserHP(m_CurHP);
        TintScreen(static screen => screen.DoHeal());
    }

    /// <summary>Applies the HP that the master of the match has decided.</summary>
    public void AddOrder_HP(int aHP, bool aCri, int aSkillID, string? aForceDeadMotionKey)
    {
        SetHP(aHP);
        if (IsCenter)
            Battle.OnPCSupportHP(m_CurHP, GetMaxHP(), this);
        ShowRelayedHP();
        SetProgresHPBar(m_CurHP / GetMaxHP());
        CheckDie(
            aCri,
            zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1),
            IsBoss || IsRaidBoss ? BossDeathMotion : aForceDeadMotionKey
        );
        RecoverFromHit();
    }

    /// <summary>Brings a dead actor back with a share of its HP; forced, a living one too.</summary>
    public void DoRebirth(float aHPValue, bool aForce)
    {
        if (!aForce && m_ActorState is not (ActorState.Dead or ActorState.Dead_Reflection))
            return;
        // The share is a fraction of the maximum: 0.5 of 2001 HP is 1000.5, which is rounded to a
        // whole number.
        SetHP(Maths.RoundToInt(GetMaxHP() * aHPValue));
        if (IsCenter)
            TintScreen(static screen => screen.DoHeal());
        SetActorState(ActorState.Rebirth);
        m_LockDamage = true;
        StartRoutine(DelayLockDamage());
    }

    private void ChangeHP(float aAmount) => SetHP(Maths.RoundToInt(m_CurHP + aAmount));

    private void RecoverFromHit()
    {
        m_ActiveOrder?.ForgetDeadTarget();
        if (!IsDie())
            CheckActionKey();
    }

    /// <summary>Catches an actor whose HP ran out while it was busy.</summary>
    private Routine CheckLife()
    {
        yield return Wait.Seconds(LifeCheckDelay);
        // An actor still busy after the delay is left alone; OnLateUpdate catches it once it is
        // idle.
        if (m_ActorState is ActorState.None or ActorState.Idle && m_CurHP <= 0)
            CheckDieOfLastHit();
    }

    private Routine DelayLockDamage()
    {
        yield return Wait.Seconds(SafeTimeAfterRebirth);
        m_LockDamage = false;
    }

    private Routine DoActionRebirth()
    {
        m_NavMeshAgent?.Enabled = true;
        // Waits out the motion before control returns. If it takes 2 seconds, control is back at
        // 2.2, while DelayLockDamage holds damage off for 3 seconds from the rebirth.
        yield return Wait.Seconds(Motion("Rebirth", false) + PauseAfterRebirth);
        m_CharacterController?.Enabled = true;
        m_ActorAI.m_Lock = false;
        if (IsCenter)
            Hud?.DoInputSkillLock(false);
        SetActorState(ActorState.Idle);
    }
}
