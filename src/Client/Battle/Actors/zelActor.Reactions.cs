namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>The side from which a hit came.</summary>
    public enum HitType
    {
        hitC,
        hitL,
        hitR,
    }

    public HitType m_HitType;
    public int m_PhaseIndex;

    /// <summary>What the skill being carried out protects its user from.</summary>
    private Skill_InvincibleType SkillProtection =>
        ActiveSkill is not { } skill ? Skill_InvincibleType.None
        : Stage.IsDuel ? skill.m_PVP_invincible
        : skill.m_Invincible;

    /// <summary>Flinches without entering a state, so that the actor can act again at once.</summary>
    public void DoHitMotion(HitType aHitType)
    {
        if (m_Boss_Page_HitMotionKey is { Length: > 0 })
        {
            Motion(m_Boss_Page_HitMotionKey, true, false);
            return;
        }
        Motion(HitMotionOf(aHitType), true);
        m_ActorState = ActorState.Idle;
    }

    public void DoHit(HitType aHitType, Node? aAttacker)
    {
        if (m_ActorState == ActorState.Hit)
        {
            StopRoutines(nameof(DoActionHit));
            ResetActorState();
        }
        if (!MakeWayForCommand())
        {
            DebugLog.Write($"DoHit not {m_ActorState}");
            return;
        }
        Face(aAttacker);
        m_HitType = aHitType;
        SetActorState(ActorState.Hit);
    }

    public void DoCEKnockBack() => Knock(ActorState.CE_KnockBack);

    public void DoCEKnockDown() => Knock(ActorState.CE_KnockDown);

    public void DoCEDown() => Stagger(ActorState.CE_Down);

    public void DoCEHit() => Stagger(ActorState.CE_Hit);

    /// <summary>Returns whether the stun took.</summary>
    public bool DoStun()
    {
        if (SkillProtection == Skill_InvincibleType.All || IsShieldedByInvincibility())
            return false;
        SetActorState(ActorState.Stun);
        return true;
    }

    public void FinishStun()
    {
        ClearOrder();
        SetActorState(ActorState.Idle);
        if (IsCenter)
            Hud?.DoInputSkillLock(false);
    }

    private static string HitMotionOf(HitType aHitType) =>
        aHitType switch
        {
            HitType.hitL => "Hit_L",
            HitType.hitR => "Hit_R",
            _ => "Hit_C",
        };

    private static bool IsHitMotion(string aMotionKey) => aMotionKey is "Hit_C" or "Hit_L" or "Hit_R";

    private bool IsShieldedByInvincibility()
    {
        if (!GetBuff_Buff_Invincible())
            return false;
        DebugLog.Write($"{Node.Name}  DoStun>>  Buff_Invincible라 처리 안됨.");
        return true;
    }

    private void Stagger(ActorState aState)
    {
        if (m_ActorState.IsFree || m_ActorState.IsPathMove)
            SetActorState(aState);
    }

    private void Knock(ActorState aState)
    {
        // An invincible actor is left just as it is: making way first would shake it out of a knock it is in, or
        // strip the effects off a skill that goes on, all for a knock that then does nothing.
        if (GetBuff_Buff_Invincible() || !MakeWayForKnock())
            return;
        ClearOrder();
        SetActorState(aState);
    }

    private bool MakeWayForKnock()
    {
        if (m_ActorState.IsKnocked)
        {
            ResetActorState();
            return true;
        }
        if (!m_ActorState.IsSkill)
            return MakeWayForCommand();
        if (SkillProtection != Skill_InvincibleType.None)
            return false;
        StopSliding();
        m_MotionContorller?.ClearPlayEffectSmooth(0);
        return true;
    }

    private Routine DoActionHit()
    {
        if (Motion(HitMotionOf(m_HitType), false) is > 0 and var length)
            yield return Wait.Seconds(length);
        IdleIfStill(ActorState.Hit);
    }

    private Routine DoActionCEKnockBack() => Reel(ActorState.CE_KnockBack, "KnockBack");

    private Routine DoActionCEKnockDown() => Reel(ActorState.CE_KnockDown, "KnockDown");

    private Routine Reel(ActorState aState, string aMotionKey)
    {
        InputUILock(true, null);
        var length = Motion(aMotionKey, true);
        if (length <= 0)
        {
            DebugLog.Write($"not find {aMotionKey}");
            InputUILock(false, null);
            SetActorState(ActorState.Idle);
            yield break;
        }
        yield return Wait.Seconds(length);
        if (m_ActorState == aState)
        {
            InputUILock(false, null);
            SetActorState(ActorState.Idle);
        }
        ContinueHeldAttack();
    }

    /// <summary>The state lasts until its buff ends.</summary>
    private Routine DoActionStun()
    {
        Motion("Stun", false);
        yield break;
    }

    /// <summary>The state lasts until the motion's end event.</summary>
    private Routine DoActionPhase()
    {
        CCMoveStop();
        StopSliding();
        ClearOrder();
        m_ActorAI.m_Lock = true;
        Motion($"Phase_{m_PhaseIndex + 1}", false);
        yield break;
    }
}
