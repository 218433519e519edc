/*
 * Carries out the skill of the active order and decides what follows it. Entering the Skill state
 * starts DoActionSkillBegin, which turns the actor, plays the motion and leaves the state at
 * SkillWaitFinish. From there the motion's end event leads to DoActionSkillEnd, or DoNextAction
 * cuts the motion short for a chained skill, the player's input or a waiting order. NoteCast has
 * to store the skill before it ends, because DoSkillResetCoolTime starts the cool time from that
 * stored id and then clears it.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>The skill whose cool time starts when it ends.</summary>
    public int m_PressSkillID;
    /// <summary>
    /// Stored and zeroed together with m_PressSkillID, where an id of 0 means that no cool time is
    /// due.
    /// </summary>
    public int m_PressSkillLevel;

    /// <summary>The motion whose end event ends the running skill.</summary>
    public string m_SkillWaitFinishMotionKey = "";

    /// <summary>Marks a skill as the one whose cool time is due, if it is of a kind that has one.</summary>
    public void NoteCast(SkillRow aSkill)
    {
        // A skill of another kind leaves the earlier note standing, so a cool time still due is
        // not lost to a plain attack.
        if (IsCast(aSkill))
            (m_PressSkillID, m_PressSkillLevel) = (aSkill.m_ID, aSkill.m_SkillLevel);
    }

    public void ForceActionSkillBegin()
    {
        CloseBossPage();
        // With no active order, or one without a skill, the state stays as it was.
        if (m_ActiveOrder is not { m_SkillData: { } skill } order)
            return;
        DebugLog.Write($"{Node.Name}  스킬 실행. {skill.m_Memo}");
        // Turning and placing come before OnSkill, which passes on the direction and position; the
        // other way round, listeners would get the old stance.
        FaceForSkill(order, skill);
        OnSkill?.Invoke(
            m_ClientID,
            order.m_Target.OrNull(),
            GetCurrentDirction(),
            Position,
            skill.m_ID,
            skill.m_SkillLevel
        );
        DoLinkBuff(skill.m_Link_buff, Node, Node.Forward, Node.Forward);
        if (skill.m_Category == SkillCategory.SpecialSkill)
            ThrowBackMonsters(order.m_Target);
        else if (skill.m_Category == SkillCategory.ActionSkill)
            BeginActionSkill(skill);

        StopAnimation();
        if (Motion(skill.m_MotionKey, true) <= 0)
        {
            // Without a playing motion no end event would come, and the actor would wait in
            // SkillWaitFinish for good, so the skill ends at once.
            DoActionSkillEnd(true);
            return;
        }
        // Written directly, past the lock and death checks of SetActorState. SkillWaitFinish has
        // no routine, so skipping EnterState loses nothing.
        m_ActorState = ActorState.SkillWaitFinish;
        m_SkillWaitFinishMotionKey = skill.m_MotionKey;
        if (skill.m_Category == SkillCategory.SpecialSkill)
            m_CameraView.OrNull()?.SetCameraView_ComboSkill();
    }

    /// <summary>Called at the moment of a motion from which the next action may cut it short.</summary>
    public void DoNextAction()
    {
        DebugLog.Write($"{Node.Name}  DoNextAction {m_ActorState}");
        // ChainFrom acts as well as answers: it gives the follow-up buff even when it returns
        // false, so it must be called just once per motion event.
        if (IsDie() || (ActiveSkill is { } skill && ChainFrom(skill)))
            return;
        // The order list is counted only after the player's input and CheckAI have been dealt
        // with, so that an order added by either is seen.
        var playerGoesOn = FollowPlayerInput();
        CheckAI();
        if (!playerGoesOn && m_OrderList.Count == 0)
        {
            DebugLog.Write("처리없음.");
            return;
        }
        // Stopped before the next order starts, so that a routine of the old action cannot run on
        // into the new one.
        StopRoutines(nameof(DoActionEvade));
        StopRoutines(nameof(DoActionSkillBegin));
        EndAction();
        if (IsCenter)
        {
            ReturnNormalCamera();
            // Charged here only for IsCenter; the note of another actor is left standing.
            DoSkillResetCoolTime();
        }
        StartNextOrder();
    }

    /// <param name="aIdle">Whether to stand idle if nothing follows.</param>
    public void DoActionSkillEnd(bool aIdle)
    {
        DebugLog.Write($"{Node.Name}  DoActionSkillEnd >>>  PressSkillID: {m_PressSkillID}");
        if (IsCenter)
        {
            ReturnNormalCamera();
            Battle.m_PlayCamera_Action?.m_Damping = LooseDamping;
        }
        if (m_LastUILockSkillData is not null)
            InputUILock(false, null);
        // Has to come before the next order starts: a NoteCast for the next skill would overwrite
        // the id, and the finished skill would get no cool time.
        DoSkillResetCoolTime();
        m_ActiveOrder?.Delete();
        m_SkillWaitFinishMotionKey = "";
        m_MoveControlData = null;

        // A held attack goes before waiting orders and steering. With aIdle false, StartNextOrder
        // is called even when the list is empty.
        if (m_InputAttackPress)
        {
            EndAction();
            m_ActorAI.Order_NormalComboSkill();
        }
        else if (m_OrderList.Count > 0 || m_InputMoveControl || !aIdle)
        {
            EndAction();
            StartNextOrder();
        }
        else if (m_ActorState.IsSkill)
        {
            // EnterIdle drops only an active order that itself asked for Idle, so the skill's
            // order is cleared here.
            m_ActiveOrder = null;
            SetActorState(ActorState.Idle);
        }
    }

    /// <summary>
    /// Zeroing the id makes a second call do nothing: if DoNextAction has charged the skill, a
    /// later DoActionSkillEnd finds 0 and returns.
    /// </summary>
    public void DoSkillResetCoolTime()
    {
        if (m_PressSkillID == 0)
            return;
        // A skill that the AI does not know counts as a cool time of 0, and the note is cleared
        // all the same.
        var coolTime = m_ActorAI.GetActionSkillByID(m_PressSkillID)?.ResetCoolTime(this) ?? 0;
        if (IsCenter)
            Hud?.StartCoolTime(m_PressSkillID, coolTime);
        m_PressSkillID = m_PressSkillLevel = 0;
    }

    public void CallbackMotion_MotionEndEvent(string aMotionKey)
    {
        if (IsHitMotion(aMotionKey))
        {
            if (m_ActorState.IsPathMove)
                MotionRun();
            else if (m_ActorState is ActorState.None or ActorState.Idle or ActorState.Dead_Reflection)
                Motion("Idle", false);
        }
        else if (aMotionKey is "RunStop" or "Phase_1")
        {
            // Lifts only the lock of the AI; the actor's own m_Lock is untouched and still limits
            // SetActorState.
            if (aMotionKey == "Phase_1")
                m_ActorAI.m_Lock = false;
            SetActorState(ActorState.Idle);
        }
        else if (m_ActorState == ActorState.SkillWaitFinish && aMotionKey == m_SkillWaitFinishMotionKey)
        {
            if (IsCenter)
                DebugLog.Write($"{Node.Name}  CallbackMotion_MotionEndEvent>>  {aMotionKey}");
            // Reached only for the motion that the skill waits on, so the late end of a motion
            // with another key cannot end it.
            DoActionSkillEnd(true);
        }
    }

    /// <summary>Action and special skills, unlike attacks, have a cool time and cannot be cancelled.</summary>
    private static bool IsCast(SkillRow? aSkill) =>
        aSkill?.m_Category is SkillCategory.ActionSkill or SkillCategory.SpecialSkill;

    private Routine DoActionSkillBegin()
    {
        ForceActionSkillBegin();
        yield break;
    }

    /// <summary>
    /// A forced placement goes before the skill's type. For PosLock_Attack the subtraction binds
    /// tighter than ??, so a missing map point gives null and the actor faces Vector3.Forward.
    /// </summary>
    private void FaceForSkill(Order aOrder, SkillRow aSkill)
    {
        if (aOrder.m_SkillForceTransform)
            TakePlaceOf(aOrder, "스킬사용전 남은 거리: ");
        else if (aSkill.m_Type == SkillType.PosLock_Attack)
            LookAtDirction(SkillPoint(aSkill.m_Param1) - Position ?? Vector3.Forward, true);
        else
            Face(aOrder.m_Target?.Node);
    }

    private void BeginActionSkill(SkillRow aSkill)
    {
        if (IsCenter)
            DebugLog.Write($"DoActionSkillBegin PressSkillID: {m_PressSkillID}");
        // Only the local player's own skills have buttons: the skill of a monster or of another player would look
        // in vain for one, or mark hers.
        if (IsCenter && m_ActorAI.GetActionSkillByID(aSkill.m_ID) is { } slot)
        {
            if (!IsFightingDrone)
                Hud?.UsedSkill(slot.m_SkillID, slot.m_SkillLevel, false);
            InputUILock(true, aSkill);
        }
        // Applies to every actor that begins an action skill, whether or not it has buttons.
        m_ActorAI.PauseActionSkills();
    }

    /// <summary>A special skill clears the stage around its target.</summary>
    private static void ThrowBackMonsters(zelActor? aSpared)
    {
        foreach (var monster in Battle.m_MonsterList)
        {
            if (
                monster.IsAlive
                && monster != aSpared
                && !monster.IsEscortDrone
                && monster.m_MonsterType
                    is not (
                        MonsterType.BossMonster
                        or MonsterType.GimmickMonster
                        or MonsterType.Indestructible_Gimmick
                        or MonsterType.InvincibleMonster
                    )
            )
                monster.DoCEKnockBack();
        }
    }

    /// <summary>Applies what a skill brings after it; returns whether that was another skill.</summary>
    private bool ChainFrom(SkillRow aSkill)
    {
        const int AimsAtNearest = 1;
        if (aSkill.m_Next_self_buff != 0)
            AddBuff(aSkill.m_Next_self_buff, Node, Node.Forward, Node.Forward);
        // The chance is rolled only if a next skill is named; the buff above does not depend on
        // it.
        if (aSkill.m_Next_Active == 0 || !Chance.Below(aSkill.m_Next_active_rate))
            return false;
        // The next skill is looked up at the level of the current one. If that row is missing,
        // DoNextAction goes on as though nothing were chained.
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkill.m_Next_Active, aSkill.m_SkillLevel) is not { } next)
        {
            DebugLog.Write($"not find Next_Active skill id: {aSkill.m_Next_Active}");
            return false;
        }
        // Only an EffectAttack whose m_Param1 is 1 gets a target; any other chained skill is
        // ordered with null.
        var target = next is { m_Type: SkillType.EffectAttack, m_Param1: AimsAtNearest } ? FindEnemy() : null;
        m_SkillWaitFinishMotionKey = "";
        // Not a reset: the skill buttons stay locked through the chain.
        m_ActorState = ActorState.None;
        // Cleared first, so that the chained skill is the one StartNextOrder finds, ahead of
        // anything that was waiting.
        ClearOrder();
        AddOrder_Skill(target, next);
        StartNextOrder();
        return true;
    }

    /// <summary>Returns whether the player has asked for something that ends the motion here.</summary>
    private bool FollowPlayerInput()
    {
        var attacks = m_InputAttackPress || m_ReservationNormalAttack;
        if (attacks)
        {
            // A reservation outlives this call only while attack is held. Reserved but released,
            // it gives one more attack and becomes false.
            m_ReservationNormalAttack &= m_InputAttackPress;
            EndAction();
            m_ActorAI.Order_NormalComboSkill();
        }
        if (m_InputMoveControl)
        {
            DebugLog.Write("방향전환");
            LookAtDirction(m_PlayerControlDirVector, false);
        }
        return attacks || m_InputMoveControl;
    }
}
