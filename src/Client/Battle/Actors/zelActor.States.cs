/*
 * Changes an actor's state and starts what the new state brings. SetActorState refuses or stores
 * the change, then calls EnterState, which acts at once or starts the routine picked by
 * RoutineOfState. CCMoveBegin and NetworkMoveBegin pass straight on to their moving states through
 * a nested SetActorState. SetLock and SetMoveLock drop the player's input and the orders, then set
 * m_Lock on the actor and its AI together.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>
    /// Skill code and ResetActorState also write this directly, which skips both the checks and
    /// EnterState.
    /// </summary>
    public ActorState m_ActorState;

    /// <summary>Held still for a scripted scene: no order runs, and few states can be entered.</summary>
    public bool m_Lock;

    /// <summary>
    /// A refused change is silent, so a caller that depends on it has to read m_ActorState
    /// afterwards.
    /// </summary>
    public void SetActorState(ActorState aActorState)
    {
        if (m_Lock && !CanEnterWhileLocked(aActorState))
            return;
        if (aActorState == m_ActorState)
        {
            // Entering Idle again only replays the motion; the HP and order checks of EnterIdle do
            // not run.
            if (aActorState == ActorState.Idle)
                m_MotionContorller?.PlayIdleMotion();
            return;
        }
        // From death the way leads only to another dead state or to Rebirth.
        if (IsDie() && !aActorState.IsDead && aActorState != ActorState.Rebirth)
            return;
        // Stored before EnterState, which reads it and may change it again.
        m_ActorState = aActorState;
        EnterState();
    }

    /// <summary>Leaves the current state without entering another.</summary>
    public void ResetActorState()
    {
        // Tested before the state is wiped below. A plain attack is no cast, so leaving one does
        // not touch the input lock.
        if (m_ActorState.IsKnocked || (m_ActorState.IsSkill && IsCast(ActiveSkill)))
            InputUILock(false, null);
        m_MoveControlData = null;
        m_ActorState = ActorState.None;
    }

    public void SetLock(bool aLock)
    {
        // A dead actor cannot be locked but can still be released.
        if (m_Lock == aLock || (aLock && IsDie()) || m_ActorState == ActorState.NotCreate)
            return;
        StopPathMove();
        if (m_ActorState.IsKnocked || m_ActorState.IsSkill)
            InputUILock(false, null);
        if (aLock)
        {
            // Has to run before ResetActorState, after which nothing shows that a skill was under
            // way.
            if (m_ActorState.IsSkill)
                BreakOffSkill();
            // EnterIdle plays the idle motion only with an empty order list, so the orders go
            // first.
            DropInputAndOrders();
            m_SkillDamagePushData = null;
            // Passing through None makes the next line a real entry; an actor already in Idle
            // would otherwise take the shortcut for an unchanged state.
            ResetActorState();
            SetActorState(ActorState.Idle);
        }
        else
        {
            UpdateSummonsDroneUI(SummonsDroneUIType.RetentionResume);
        }
        m_Lock = m_ActorAI.m_Lock = aLock;
    }

    /// <summary>A lighter lock, which leaves the state and the cameras alone.</summary>
    public void SetMoveLock(bool aLock)
    {
        // Unlike SetLock, this does not release a dead actor either.
        if (m_Lock == aLock || IsDie())
            return;
        StopPathMove();
        if (aLock)
            DropInputAndOrders();
        m_Lock = m_ActorAI.m_Lock = aLock;
    }

    private static bool CanEnterWhileLocked(ActorState aState) =>
        aState is ActorState.Create or ActorState.Idle or ActorState.Dead or ActorState.Story or ActorState.Delete;

    private void EnterState()
    {
        switch (m_ActorState)
        {
            case ActorState.None:
                m_MoveControlData = null;
                break;
            // The routine runs on Battle here. Without an entrance scene the guard fails, and
            // Create falls to the default branch and DoActionCreate.
            case ActorState.Create when HasEntranceScene:
                Battle.StartRoutine(Battle.DoPlayBossStart_SceneEffect(Battle.m_BossStart_SpawnSceneEffect, this));
                break;
            case ActorState.Idle:
                EnterIdle();
                break;
            case ActorState.CCMoveBegin:
                MotionRun();
                SetActorState(ActorState.CCMoving);
                break;
            case ActorState.CCMoveEnd:
                EndPathMove();
                break;
            case ActorState.NetworkMoveBegin:
                MotionRun();
                SetActorState(ActorState.NetworkMoving);
                break;
            case ActorState.NetworkMoveEnd:
                EndNetworkMove();
                break;
            case ActorState.ContorlMove:
                MotionRun();
                break;
            case ActorState.Dead:
                EnterDead();
                break;
            case ActorState.Delete:
                m_AutoDestroy = true;
                break;
            default:
                // A state without a routine, such as SkillWaitFinish, is simply kept until
                // something else changes it.
                if (RoutineOfState() is { } routine)
                    StartRoutine(routine);
                break;
        }
    }

    /// <summary>
    /// Iterators such as DoActionCreate do nothing when called here; their bodies run only once the
    /// routine is stepped.
    /// </summary>
    private Routine? RoutineOfState() =>
        m_ActorState switch
        {
            ActorState.Create => DoActionCreate(),
            ActorState.Hit => DoActionHit(),
            ActorState.Evade_Back or ActorState.Evade_Front => DoActionEvade(),
            ActorState.Jump => DoActionJump(),
            ActorState.CE_KnockBack => DoActionCEKnockBack(),
            ActorState.CE_KnockDown => DoActionCEKnockDown(),
            ActorState.Skill => DoActionSkillBegin(),
            ActorState.Stun => DoActionStun(),
            ActorState.Phase => DoActionPhase(),
            ActorState.Story => DoActionStroy(),
            ActorState.Rebirth => DoActionRebirth(),
            ActorState.ActionKeyReady => DoActionActionKeyReady(),
            _ => null,
        };

    private void EnterIdle()
    {
        m_MoveControlData = null;
        // An actor without HP gets a death check in place of the idle motion.
        if (m_CurHP <= 0)
        {
            CheckDieOfLastHit();
        }
        else if (m_OrderList.Count == 0)
        {
            Motion("Idle", false);
            if (m_ActiveOrder is { m_OrderType: OrderType.ActorState, m_ActorState: ActorState.Idle })
                m_ActiveOrder = null;
        }
    }

    /// <summary>Ends a timed state, unless another has taken over in the meantime.</summary>
    private void IdleIfStill(ActorState aState)
    {
        // If a spawn ends while the actor is already in Hit, IdleIfStill(Create) leaves Hit alone.
        if (m_ActorState == aState)
            SetActorState(ActorState.Idle);
    }

    private void DropInputAndOrders()
    {
        UpdateSummonsDroneUI(SummonsDroneUIType.RetentionPause);
        m_InputMoveControl = false;
        m_InputAttackPress = false;
        ClearOrder();
    }

    /// <summary>
    /// Does not go through DoActionSkillEnd, so a noted cool time stays due in m_PressSkillID.
    /// </summary>
    private void BreakOffSkill()
    {
        StopAnimation();
        StopRoutines(nameof(DoActionSkillBegin));
        m_MotionContorller?.ClearPlayEffectSmooth(0);
        // Only the skill's own motion would have switched these off again.
        foreach (var part in m_ModelRoot?.SelfAndDescendants() ?? [])
        {
            if (part.Name.EndsWith("_Heart_Ani", StringComparison.Ordinal))
                part.SetActive(false);
        }
        if (IsCenter)
            ResetNormalCamera();
    }
}
