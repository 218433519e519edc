namespace Ironlark.Client;

public partial class zelActor
{
    private const float InputPauseAfterEvade = 0.1f;

    /// <summary>The player is steering.</summary>
    public bool m_InputMoveControl;
    public PlayerControlDir m_PlayerControlDirType = PlayerControlDir.None;
    public Vector3 m_PlayerControlDirVector;

    /// <summary>The attack button is held.</summary>
    public bool m_InputAttackPress;

    /// <summary>The attack button was pressed during a skill; one attack follows it.</summary>
    public bool m_ReservationNormalAttack;

    /// <summary>The direction that <see cref="SetWalkMotion"/> chooses by.</summary>
    public Vector3 m_NavDir;

    private bool IgnoresInput => m_ActorAI.m_UpdateLockTime > 0 || GetBuff_Debuff_Stun();

    public void PressControlMove(Vector3 aDir, PlayerControlDir aPlayerControlDir)
    {
        if (aDir == Vector3.Zero || m_Lock || IgnoresInput)
            return;
        if (Stage.IsDuel)
            aDir = zelGameDefines.ms_PlayerControlDirVector[(int)aPlayerControlDir];
        var changedCourse = aPlayerControlDir != m_PlayerControlDirType;
        m_ReservationNormalAttack = false;
        m_InputMoveControl = true;
        (m_PlayerControlDirType, m_PlayerControlDirVector) = (aPlayerControlDir, aDir);
        if (IsBeingPushed)
            return;
        m_SkillDamagePushData = null;
        if (m_CharacterController is null)
            return;
        if (StopPathMove())
            DropMoveOrder();
        else if (!m_ActorState.IsFree)
            return;
        StopSliding();
        LookAtDirction(aDir, false);
        // While she attacks, the stick only aims.
        if (m_InputAttackPress)
            return;
        m_ActorAI.m_NormalComboSkillIndex = 0;
        if (m_ActorState == ActorState.ContorlMove && changedCourse)
            RelayRun(Position);
        SetActorState(ActorState.ContorlMove);
    }

    public void PressControlMoveStop()
    {
        m_InputMoveControl = false;
        if (m_ActorState != ActorState.ContorlMove)
            return;
        ResetActorState();
        SetActorState(ActorState.Idle);
        OnMoving?.Invoke(this, m_ClientID, m_PlayerControlDirVector, Position, false, m_LastSpeed);
    }

    public void PressJumpButton()
    {
        if (m_ActorAI.m_UpdateLockTime > 0)
            return;
        m_ActorAI.m_NormalComboSkillIndex = 0;
        m_ReservationNormalAttack = false;
        if (!MakeWayForCommand())
        {
            NoteRefusedDodge();
            return;
        }
        FaceStick();
        AddOrder_ActorState(ActorState.Jump);
    }

    /// <summary>Evades along the stick, or else backwards. Returns whether she does.</summary>
    public bool PressEvadeButton()
    {
        m_ReservationNormalAttack = false;
        if (IgnoresInput)
            return false;
        Battle.DoReflectionSystemActive(this);
        m_ActorAI.m_NormalComboSkillIndex = 0;
        if (m_ActorState.IsSkill && m_ActiveOrder is not null)
        {
            // An evade cuts a normal attack short, and no other skill.
            if (ActiveSkill?.m_Category != SkillCategory.NormalSkill)
            {
                NoteRefusedDodge();
                return false;
            }
            CancelNormalAttack();
        }
        else if (!m_ActorState.IsSkill && !MakeWayForCommand())
        {
            NoteRefusedDodge();
            return false;
        }
        m_ActorAI.m_UpdateLockTime = InputPauseAfterEvade;
        EndCutAction();
        var steered = FaceStick();
        AddOrder_ActorState(steered ? ActorState.Evade_Front : ActorState.Evade_Back);
        if (steered)
            m_OnEvadeFront?.Invoke(this, m_ClientID);
        return true;
    }

    /// <summary>Called with true while the button is held, and with false on its release.</summary>
    public void PressNormalAttackButton(bool aAuto)
    {
        m_InputAttackPress = aAuto;
        if (!aAuto || IgnoresInput)
            return;
        if (MakeWayForCommand())
            m_ActorAI.Order_NormalComboSkill();
        else if (m_ActorState.IsSkill)
            m_ReservationNormalAttack = true;
    }

    /// <summary>Returns whether the skill was accepted.</summary>
    public bool PressSkillButton(SkillRow aSkillData)
    {
        m_ReservationNormalAttack = false;
        if (IgnoresInput || !MakeWayForSkill())
            return false;
        var target = Aim(FindEnemy());
        m_ActorAI.m_NormalComboSkillIndex = 0;
        if (IsCenter)
            NoteCast(aSkillData);
        ClearOrder();
        // Also from a walk the skill starts in the next frame, rather than wait for the walk's end, where the AI of an
        // auto play would end it unused.
        ResetActorState();
        AddOrder_Skill(target, aSkillData);
        InputUILock(true, aSkillData);
        if (Stage.IsDungeon || Stage == StageType.Scenario)
            BeginPressedSkill();
        return true;
    }

    /// <summary>Faces the stick, or else the enemy. Returns the target, of which a steered attack has none.</summary>
    public zelActor? Aim(zelActor? aEnemy)
    {
        if (FaceStick())
            return null;
        Face(aEnemy?.Node);
        return aEnemy;
    }

    public void SetWalkMotion() =>
        Motion(
            zelUtils.ContAngle(Node.Forward, m_NavDir.Normalized) switch
            {
                0 or > 270 => "Fwalk",
                > 180 => "Lwalk",
                > 90 => "Bwalk",
                _ => "Rwalk",
            },
            false
        );

    private bool FaceStick()
    {
        if (m_InputMoveControl)
            LookAtDirction(m_PlayerControlDirVector, true);
        return m_InputMoveControl;
    }

    private void ContinueHeldAttack()
    {
        if (m_InputAttackPress)
            m_ActorAI.Order_NormalComboSkill();
    }

    private void NoteRefusedDodge() => DebugLog.Write($"회피 처리 안됨. 상태: {m_ActorState}");

    private bool MakeWayForSkill()
    {
        if (m_ActorState.IsSkill && IsCast(ActiveSkill))
            return false;
        // Any other skill state is cut short as an attack is: going on behind a skill without an order, or of
        // another kind, would leave the press waiting in a skill that nothing ends.
        if (m_ActorState.IsSkill)
        {
            m_MotionContorller?.ClearPlayEffectSmooth(0);
            CancelNormalAttack();
        }
        else if (m_ActorState == ActorState.Jump)
        {
            StopRoutines(nameof(DoActionJump));
            StopRoutines(nameof(DoActionEvade));
        }
        else if (m_ActorState.IsEvade)
            StopRoutines(nameof(DoActionEvade));
        else
            return MakeWayForCommand();
        EndCutAction();
        return true;
    }

    /// <summary>Stops the routines of a normal attack that the player's next command cuts short.</summary>
    private void CancelNormalAttack()
    {
        m_SkillWaitFinishMotionKey = "";
        StopRoutines(nameof(DoActionEvade));
        StopRoutines(nameof(DoActionSkillBegin));
    }

    /// <summary>Ends the action that the player's next command takes the place of: its state, order and slide.</summary>
    private void EndCutAction()
    {
        ResetActorState();
        m_ActiveOrder?.Delete();
        StopSliding();
    }

    private void BeginPressedSkill()
    {
        // A free pilot's order has begun the skill already: begun again, it would send its relay event and lay its
        // linked buff twice. A scripted lock keeps the order from starting, but not the player's own press.
        StartNextOrder();
        if (!m_Lock)
            return;
        m_ActorState = ActorState.Skill;
        ForceActionSkillBegin();
    }
}
